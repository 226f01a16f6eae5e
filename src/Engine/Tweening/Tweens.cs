using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Starts and finds tweens on <see cref="TweenRunner.Current"/>. Every tween starts playing at once; chain settings on the returned handle.</summary>
public static class Tweens
{
    /// <summary>Tweens a float from its value at start (after any delay) to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        TweenRunner.Current.To(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        TweenRunner.Current.To(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        TweenRunner.Current.To(getter, setter, end, duration);

    /// <summary>Rotates along the shorter arc (spherical interpolation).</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        TweenRunner.Current.To(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        TweenRunner.Current.To(getter, setter, end, duration);

    /// <summary>Turns a transform by an angle about its own axis; running turns add up. Targets the transform.</summary>
    public static Tween RotateBy(Transform transform, Vector3 localAxis, float degrees, float duration) =>
        TweenRunner.Current.RotateBy(transform, localAxis, degrees, duration);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, by default unscaled so it fires while paused.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        TweenRunner.Current.DelayedCall(delay, callback, ignoreTimeScale);

    /// <summary>Reveals <paramref name="endText"/> character by character, never splitting a rich-text tag; linear unless eased.</summary>
    public static Tween Text(Action<string> setter, string endText, float duration) =>
        TweenRunner.Current.Text(setter, endText, duration);

    /// <summary>Kills the tweens whose Target or Id equals <paramref name="target"/>; with <paramref name="complete"/>, they jump to their end first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    public static bool IsTweening(object target) => TweenRunner.Current.IsTweening(target);

    /// <summary>Completes the tweens whose Target or Id equals <paramref name="target"/>; returns how many.</summary>
    public static int Complete(object target) => TweenRunner.Current.Complete(target);

    public static void KillAll() => TweenRunner.Current.KillAll();
}
