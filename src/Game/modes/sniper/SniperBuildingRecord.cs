/// <summary>A building of the sniper map: a block on its footprint with a flat roof the figures may stand on.</summary>
public sealed class SniperBuildingRecord
{
    public string name = string.Empty;
    public float[] center = [0f, 0f];
    public float[] size = [10f, 10f];
    public float height = 10f;
    public string color = "#888888";
}
