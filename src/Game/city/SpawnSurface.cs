namespace Zarnik.Game;

/// <summary>Where a spawn point lies.</summary>
public enum SpawnSurface
{
    /// <summary>On a traffic lane, heading with the traffic; the owner is the lane id.</summary>
    Road,
    /// <summary>On a sidewalk link; the owner is the node the link starts at.</summary>
    Sidewalk,
}
