/// <summary>A flat rectangle of the sniper map: centre and size on the ground, and a colour.</summary>
public sealed class SniperAreaRecord
{
    public float[] center = [0f, 0f];
    public float[] size = [0f, 0f];
    public string? color;
}
