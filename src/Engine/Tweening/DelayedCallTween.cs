namespace Zarnik.Engine;

/// <summary>A tween with no value: its duration is the wait, and its OnComplete is the call.</summary>
internal sealed class DelayedCallTween : Tween
{
    public DelayedCallTween(TweenRunner runner, float delay) : base(runner, delay, Ease.Linear)
    {
    }

    private protected override void Capture(bool relative, bool from) { }

    private protected override void Write(float p) { }

    private protected override void WriteExact(bool atEnd) { }

    private protected override void Shift() { }

    private protected override void Rewind() { }
}
