/*
 * Animates one value between two stored endpoints: Capture reads the getter once and fixes them,
 * so it must run before Write, WriteExact, Shift or Rewind, and the delegates supply all
 * arithmetic on T.
 */
namespace Zarnik.Engine;

/// <summary>A tween that drives one value of type <typeparamref name="T"/> through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T goal;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private readonly Func<T, T, T> diff;

    private T start = default!;
    private T end = default!;
    /// <summary>
    /// Endpoints as captured, kept because Shift overwrites start and end.
    /// </summary>
    private T firstStart = default!;
    private T firstEnd = default!;

    public ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T goal, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> diff)
        : base(runner, duration, Ease.OutQuad)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.goal = goal;
        this.lerp = lerp;
        this.add = add;
        this.diff = diff;
    }

    private protected override void Capture(bool relative, bool from)
    {
        var current = getter();
        // With current 2 and goal 5, relative targets 7; from then swaps the ends, running 7 to 2.
        var target = relative ? add(current, goal) : goal;
        (start, end) = from ? (target, current) : (current, target);
        (firstStart, firstEnd) = (start, end);
    }

    private protected override void Write(float p) => setter(lerp(start, end, p));

    /// <summary>
    /// Bypasses lerp, so the stored endpoint is set without rounding.
    /// </summary>
    private protected override void WriteExact(bool atEnd) => setter(atEnd ? end : start);

    private protected override void Shift()
    {
        // Taken before start is overwritten; if diff yields end minus start, 2 to 5 becomes 5 to
        // 8.
        var step = diff(start, end);
        start = end;
        end = add(end, step);
    }

    private protected override void Rewind() => (start, end) = (firstStart, firstEnd);
}
