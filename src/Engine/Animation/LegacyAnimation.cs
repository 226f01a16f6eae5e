namespace Zarnik.Engine;

/// <summary>
/// The older clip player: plays one named clip at a time, looping or once, with no state machine. Drawing reads
/// <see cref="CurrentClip"/> and <see cref="ClipTime"/>.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private readonly Dictionary<string, (float Length, bool Loop)> clips = new(StringComparer.Ordinal);

    public string CurrentClip { get; private set; } = string.Empty;

    /// <summary>Seconds into the clip playing.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Clips played by their names, in order.</summary>
    public List<string> History { get; } = new();

    public void AddClip(string name, float length, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        clips[name] = (Math.Max(0.01f, length), loop);
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Plays <paramref name="name"/> from its start, unless it is already playing; false for an unknown clip.</summary>
    public bool Play(string name)
    {
        if (!clips.ContainsKey(name)) return false;
        if (CurrentClip == name && IsPlaying(name)) return true;
        CurrentClip = name;
        ClipTime = 0f;
        History.Add(name);
        return true;
    }

    public bool IsPlaying(string name) =>
        CurrentClip == name && clips.TryGetValue(name, out var c) && (c.Loop || ClipTime < c.Length);

    protected override void Update()
    {
        if (CurrentClip.Length == 0 || !clips.TryGetValue(CurrentClip, out var c)) return;
        ClipTime = c.Loop ? (ClipTime + Time.DeltaTime) % c.Length : Math.Min(c.Length, ClipTime + Time.DeltaTime);
    }
}
