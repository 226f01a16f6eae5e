namespace Zarnik.Engine;

/// <summary>
/// What a layer plays at the moment it was read. <see cref="NormalizedTime"/> counts cycles: its whole part is the
/// number of loops done and it keeps growing past 1 (also for states that do not loop, which hold their last pose).
/// The default value (no state) has zero hashes.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, int fullPathHash, string fullPath, float normalizedTime, float speedMultiplier)
    {
        State = state;
        FullPathHash = fullPathHash;
        FullPath = fullPath;
        NormalizedTime = normalizedTime;
        SpeedMultiplier = speedMultiplier;
    }

    internal AnimatorState? State { get; }

    /// <summary>Hash of "Layer.State" (with any group names between).</summary>
    public int FullPathHash { get; }

    public int ShortNameHash => State?.NameHash ?? 0;

    public int TagHash => State is null ? 0 : AnimationHash.Of(State.Tag);

    public string Name => State?.Name ?? string.Empty;

    public string FullPath { get; }

    public string Tag => State?.Tag ?? string.Empty;

    public float NormalizedTime { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length => State?.Length ?? 0f;

    /// <summary>The state's own speed.</summary>
    public float Speed => State?.Speed ?? 0f;

    /// <summary>The value of the state's speed parameter (1 without one).</summary>
    public float SpeedMultiplier { get; }

    public bool Loop => State?.Loop ?? false;

    public bool IsValid => State is not null;

    /// <summary>True for the state's short name or its full path.</summary>
    public bool IsName(string name)
    {
        if (State is null) return false;
        var h = AnimationHash.Of(name);
        return h == State.NameHash || h == FullPathHash;
    }

    public bool IsTag(string tag) => State is not null && State.Tag == tag;

    public override string ToString() => State is null ? "(none)" : $"{FullPath} @{NormalizedTime:0.###}";
}
