/// <summary>How far the player may look away from the start view, in degrees.</summary>
public sealed class SniperLookRecord
{
    public float minX = -60f;
    public float maxX = 60f;
    public float minY = -40f;
    public float maxY = 20f;
}
