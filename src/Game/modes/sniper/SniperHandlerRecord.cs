/// <summary>A level script over a group of the level's figures (by index): alert them at the start, show them one
/// after another, or fail the level when one reaches its path's end.</summary>
public sealed class SniperHandlerRecord
{
    public int[] enemies = [];
    public bool useEvent;
    public bool failOnPathEnd;
    public bool oneAfterOther;
    public float delay = 1f;
}
