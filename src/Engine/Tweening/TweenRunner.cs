using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Owns and advances tweens, independent of scenes. The engine calls <see cref="Update"/> once per frame on
/// <see cref="Current"/>. Tweens may be started, killed or completed from their own callbacks during an update:
/// a tween started there first advances on the next update.
/// </summary>
public sealed class TweenRunner
{
    private static TweenRunner current = new();

    private readonly List<Tween> tweens = [];
    private readonly List<Tween> added = [];
    private bool updating;

    /// <summary>The runner behind <see cref="Tweens"/>. A default one exists from the start; never null.</summary>
    public static TweenRunner Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Asked before every write for a tween's non-null target; false kills the tween silently, with no callbacks,
    /// so nothing is written into a destroyed object. Default: every target is alive.
    /// </summary>
    public Func<object, bool> IsTargetAlive { get; set; } = static _ => true;

    /// <summary>Tweens neither complete nor killed, those started during this update included.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in tweens) if (t.IsActive) count++;
            foreach (var t in added) if (t.IsActive) count++;
            return count;
        }
    }

    /// <summary>Advances every live tween by one frame: scaled time, or unscaled for tweens set to ignore the time scale.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (updating) throw new InvalidOperationException("TweenRunner.Update was called from inside a tween callback.");
        updating = true;
        try
        {
            // Callbacks may kill any tween, so the list is only compacted afterwards.
            for (var i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (!t.IsActive) continue;
                try
                {
                    t.Advance(t.IgnoreTimeScale ? unscaledDelta : scaledDelta);
                }
                catch
                {
                    // A tween whose callback threw would throw again every frame.
                    t.Abort();
                    throw;
                }
            }
        }
        finally
        {
            updating = false;
            tweens.RemoveAll(static t => !t.IsActive);
            foreach (var t in added) if (t.IsActive) tweens.Add(t);
            added.Clear();
        }
    }

    // ---- starting tweens ----

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(this, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Add, TweenMath.Diff));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(this, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Add, TweenMath.Diff));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(this, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Add, TweenMath.Diff));

    /// <summary>Rotates along the shorter arc (spherical interpolation).</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion>(this, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Add, TweenMath.Diff));

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTween<Color>(this, getter, setter, end, duration, TweenMath.Lerp, TweenMath.Add, TweenMath.Diff));

    /// <summary>Turns <paramref name="transform"/> by <paramref name="degrees"/> about its own <paramref name="localAxis"/>;
    /// its target is the transform, so killing the transform's tweens stops it.</summary>
    public Tween RotateBy(Transform transform, Vector3 localAxis, float degrees, float duration) =>
        Add(new RotateByTween(this, transform, localAxis, degrees, duration)).SetTarget(transform);

    /// <summary>Calls <paramref name="callback"/> once <paramref name="delay"/> seconds have passed; by default in unscaled time, so it fires while paused.</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(new DelayedCallTween(this, delay)).SetUpdate(ignoreTimeScale).OnComplete(callback);
    }

    /// <summary>Reveals <paramref name="endText"/> character by character over <paramref name="duration"/>, rich-text tags whole; eases linearly unless told otherwise.</summary>
    public Tween Text(Action<string> setter, string endText, float duration) =>
        Add(new TextTween(this, setter, endText, duration));

    // ---- finding tweens by target or id ----

    /// <summary>Kills every live tween whose Target or Id equals <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        foreach (var t in Matching(target))
        {
            if (!t.IsActive) continue; // an earlier callback may have ended it
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Completes every live tween whose Target or Id equals <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target) => Kill(target, complete: true);

    public bool IsTweening(object target)
    {
        if (target is null) return false;
        foreach (var t in tweens) if (t.IsActive && Matches(t, target)) return true;
        foreach (var t in added) if (t.IsActive && Matches(t, target)) return true;
        return false;
    }

    /// <summary>Kills every live tween (OnKill runs for those whose target is alive).</summary>
    public void KillAll()
    {
        foreach (var t in Snapshot(static _ => true)) t.Kill();
    }

    private Tween Add(Tween tween)
    {
        (updating ? added : tweens).Add(tween);
        return tween;
    }

    private static bool Matches(Tween t, object key) => Equals(t.Target, key) || Equals(t.Id, key);

    private List<Tween> Matching(object key) =>
        key is null ? [] : Snapshot(t => Matches(t, key));

    // Killing runs callbacks, which may start tweens, so work from a copy.
    private List<Tween> Snapshot(Func<Tween, bool> where)
    {
        var result = new List<Tween>();
        foreach (var t in tweens) if (t.IsActive && where(t)) result.Add(t);
        foreach (var t in added) if (t.IsActive && where(t)) result.Add(t);
        return result;
    }
}
