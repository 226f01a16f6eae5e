/// <summary>A scenery piece of one sniper level: a barrel or a parked plane.</summary>
public sealed class SniperPropRecord
{
    public string kind = "barrel";
    public float[] position = [0f, 0f, 0f];
    public float yaw;
}
