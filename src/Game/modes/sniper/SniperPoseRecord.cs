/// <summary>A place to stand in the sniper map: a point, a heading in degrees and, optionally, the figures to face
/// (by index in the level's figure list; the view then centres on their chests).</summary>
public sealed class SniperPoseRecord
{
    public float[] position = [0f, 0f, 0f];
    public float yaw;
    public float pitch;
    public int[]? aimAt;
}
