/*
 * Turns an easing type into a function by looking up the engine's curve at the same position in an
 * array. The dictionary is filled once, when the class is initialised, and callers then only read
 * it.
 */
using EngineEase = Zarnik.Engine.Ease;
using EngineEasing = Zarnik.Engine.Easing;

/// <summary>The easing curves scene tweens pick by number; each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// The numbers count up from Linear = 0, so inserting or reordering a name shifts the meaning
    /// of numbers already stored.
    /// </summary>
    public enum Type
    {
        Linear,
        QuadraticIn, QuadraticOut, QuadraticInOut,
        CubicIn, CubicOut, CubicInOut,
        QuarticIn, QuarticOut, QuarticInOut,
        SinusoidalIn, SinusoidalOut, SinusoidalInOut,
        ExponentialIn, ExponentialOut, ExponentialInOut,
        CircularIn, CircularOut, CircularInOut,
        ElasticIn, ElasticOut, ElasticInOut,
        BackIn, BackOut, BackInOut,
        BounceIn, BounceOut, BounceInOut,
    }

    /// <summary>
    /// Must match Type entry for entry: ElasticIn is 19 and finds InElastic at index 19. It must
    /// also stay above interpolation, whose initialiser reads it, as static fields are set in
    /// textual order.
    /// </summary>
    private static readonly EngineEase[] Curves =
    [
        EngineEase.Linear,
        EngineEase.InQuad, EngineEase.OutQuad, EngineEase.InOutQuad,
        EngineEase.InCubic, EngineEase.OutCubic, EngineEase.InOutCubic,
        EngineEase.InQuart, EngineEase.OutQuart, EngineEase.InOutQuart,
        EngineEase.InSine, EngineEase.OutSine, EngineEase.InOutSine,
        EngineEase.InExpo, EngineEase.OutExpo, EngineEase.InOutExpo,
        EngineEase.InCirc, EngineEase.OutCirc, EngineEase.InOutCirc,
        EngineEase.InElastic, EngineEase.OutElastic, EngineEase.InOutElastic,
        EngineEase.InBack, EngineEase.OutBack, EngineEase.InOutBack,
        EngineEase.InBounce, EngineEase.OutBounce, EngineEase.InOutBounce,
    ];

    /// <summary>Each type's function of t in 0..1.</summary>
    public static readonly IReadOnlyDictionary<Type, Func<float, float>> interpolation =
        Enum.GetValues<Type>().ToDictionary(type => type, type =>
        {
            var ease = Curves[(int)type];
            return (Func<float, float>)(t => EngineEasing.Evaluate(ease, t));
        });
}
