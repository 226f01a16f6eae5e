namespace Zarnik.Engine;

public sealed partial class World
{
    private NavigationWorld? navigation;

    /// <summary>The world's navigation (the mesh of the loaded scene, area costs, agents); made on first use.</summary>
    public NavigationWorld Navigation => navigation ??= NavigationWorld.Ensure(this);
}
