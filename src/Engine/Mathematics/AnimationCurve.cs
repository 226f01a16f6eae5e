namespace Zarnik.Engine;

/// <summary>A value along time, given by keys and read between them on a smooth step; before the first key it holds
/// the first value and after the last the last.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys.AddRange(keys);
        this.keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var t = (time - a.Time) / span;
        return a.Value + (b.Value - a.Value) * t * t * (3f - 2f * t);
    }

    /// <summary>From 0 at 0 through 1 at a quarter, −1 at three quarters, back to 0 at 1: one swing each way.</summary>
    public static AnimationCurve Swing() => new(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f));
}

public readonly record struct Keyframe(float Time, float Value);
