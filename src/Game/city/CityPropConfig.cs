namespace Zarnik.Game;

/// <summary>Street furniture density.</summary>
public sealed class CityPropConfig
{
    /// <summary>Distance between street lamps along a sidewalk.</summary>
    public float lampSpacing = 32f;

    /// <summary>Distance between street trees along a sidewalk (before the district's chance thins them).</summary>
    public float treeSpacing = 16f;

    /// <summary>Chance of a street tree at each slot, per district.</summary>
    public float treeChanceDowntown = 0.35f;
    public float treeChanceMidrise = 0.6f;
    public float treeChanceLowrise = 0.85f;

    /// <summary>Trees per 100 m² of park lawn.</summary>
    public float parkTreeDensity = 0.45f;

    /// <summary>Groups of traffic cones along kerbs (3 to 5 cones each).</summary>
    public int coneGroups = 16;

    public float benchSpacing = 24f;
}
