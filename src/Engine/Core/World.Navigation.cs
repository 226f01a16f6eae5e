namespace Zarnik.Engine;

public sealed partial class World
{
    /// <summary>The navigation graph of this world's city, for <see cref="NavMesh"/> queries; none until a scene sets it.</summary>
    public NavGraph? NavigationGraph { get; set; }
}
