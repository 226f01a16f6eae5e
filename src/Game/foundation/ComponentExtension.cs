/*
 * Calls an action with values running from start to end, once a frame, in a coroutine on the given
 * component. The public overloads differ in what they let a caller leave out, and all of them pass
 * through the private Tween into Run.
 */
using System.Collections;
using Zarnik.Engine;

/// <summary>A value tween run as a routine on any component: scene fades and small animations use it.</summary>
public static class ComponentExtension
{
    /// <summary>
    /// Enum values start at 0, so -1 cannot clash with a real easing type.
    /// </summary>
    private const int Linear = -1;

    public static Routine Tween(this Component self, float start, float end, float duration, Action<float>? action) =>
        self.Tween(start, end, duration, action, null, Linear);

    public static Routine Tween(this Component self, float start, float end, float duration, Action<float>? action, Action? onCompleteDelegate) =>
        self.Tween(start, end, duration, action, onCompleteDelegate, Linear);

    public static Routine Tween(this Component self, float start, float end, float duration, Action<float>? action, Easing.Type easingType) =>
        self.Tween(start, end, duration, action, null, (int)easingType);

    public static Routine Tween(this Component self, float start, float end, float duration, Action<float>? action, Action? onCompleteDelegate, Easing.Type easingType) =>
        self.Tween(start, end, duration, action, onCompleteDelegate, (int)easingType);

    private static Routine Tween(this Component self, float start, float end, float duration, Action<float>? action, Action? onCompleteDelegate, int easingType) =>
        self.StartCoroutine(Run(start, end, duration, action, onCompleteDelegate, easingType));

    private static IEnumerator Run(float start, float end, float duration, Action<float>? action, Action? onComplete, int easingType)
    {
        // Without an action the routine ends here, and onComplete is not called either.
        if (action is null) yield break;
        Func<float, float> curve = easingType == Linear ? t => t : Easing.interpolation[(Easing.Type)easingType];
        var elapsed = 0f;
        // From 10 to 20 over 2 s, linear, an elapsed 0.5 gives 12.5. A duration of zero or less
        // skips the loop, so nothing is divided by zero and the end value comes at once.
        while (elapsed < duration)
        {
            // The clamp cuts the overshooting curves at the two ends.
            var fraction = Math.Clamp(curve(elapsed / duration), 0f, 1f);
            action(start + (end - start) * fraction);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        action(end);
        onComplete?.Invoke();
    }
}
