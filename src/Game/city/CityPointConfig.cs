namespace Zarnik.Game;

/// <summary>A point on the ground in the config file; the block holding it is meant.</summary>
public sealed class CityPointConfig
{
    public float x;
    public float z;
}
