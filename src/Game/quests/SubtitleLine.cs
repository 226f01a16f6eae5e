using Zarnik.Engine;

/// <summary>One narrated subtitle: its text, its voice clip and how long it stays up.</summary>
public sealed class SubtitleLine
{
    public string text = string.Empty;
    public AudioClip? clip;
    public float duration = 5f;
}
