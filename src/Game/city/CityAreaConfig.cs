namespace Zarnik.Game;

/// <summary>A rectangle on the ground in the config file (x and z bounds, metres).</summary>
public sealed class CityAreaConfig
{
    public float minX;
    public float minZ;
    public float maxX;
    public float maxZ;

    public CityRect ToRect() => new(minX, minZ, maxX, maxZ);
}
