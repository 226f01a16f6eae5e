using Zarnik.Engine;

/// <summary>The map layer: flat shapes and icons that only the map cameras draw.</summary>
public static class MapLayers
{
    public const int Map = 9;
    public const string MapName = "Map";

    public static int MapMask => 1 << Map;

    public static void Register() => LayerMask.SetLayerName(Map, MapName);
}
