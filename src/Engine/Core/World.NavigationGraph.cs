namespace Zarnik.Engine;

public sealed partial class World
{
    /// <summary>The road graph of this world's city, for <see cref="NavGraphPaths"/> queries; none until a scene sets it.</summary>
    public NavGraph? NavigationGraph { get; set; }
}
