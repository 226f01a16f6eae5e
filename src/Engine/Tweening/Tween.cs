namespace Zarnik.Engine;

/// <summary>
/// Handle to one tween, created by <see cref="Tweens"/> or a <see cref="TweenRunner"/> and advanced by that runner's
/// <see cref="TweenRunner.Update"/>. Configure it fluently right after creating it. The start value is read when the
/// tween starts, after its delay; settings that shape the start (delay, relative, from) count only until then.
/// Once complete or killed the handle is inert: every control call on it does nothing.
/// </summary>
public abstract class Tween
{
    private readonly TweenRunner runner;
    private Ease ease;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private bool relative;
    private bool from;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;
    private Action? onKill;

    private float delayElapsed;
    private int loopIndex;
    private bool started;
    private bool paused;
    private bool dead;

    private protected Tween(TweenRunner runner, float duration, Ease defaultEase)
    {
        this.runner = runner;
        Duration = duration > 0f ? duration : 0f;
        ease = defaultEase;
    }

    /// <summary>Seconds of one loop, delay excluded. Zero (or a negative request) completes at the first update.</summary>
    public float Duration { get; }

    /// <summary>Seconds played in the current loop, delay excluded.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Object the tween animates: used by <see cref="Tweens.Kill"/> and checked for liveness before every write.</summary>
    public object? Target { get; private set; }

    /// <summary>Free key for <see cref="Tweens.Kill"/> and friends, besides the target.</summary>
    public object? Id { get; private set; }

    /// <summary>True when the tween runs on unscaled time, so it keeps going while the game is paused.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Still owned by its runner: neither complete nor killed.</summary>
    public bool IsActive => !dead;

    /// <summary>Active and not paused (its delay counts as playing).</summary>
    public bool IsPlaying => !dead && !paused;

    /// <summary>Reached its end, by playing out or through <see cref="Complete"/> / <c>Kill(true)</c>.</summary>
    public bool IsComplete { get; private set; }

    // ---- configuration ----

    public Tween SetEase(Ease value) { ease = value; return this; }

    /// <summary>Seconds to wait before starting (and before reading the start value).</summary>
    public Tween SetDelay(float seconds) { delay = seconds > 0f ? seconds : 0f; return this; }

    /// <summary>True: run on unscaled time, so the tween plays while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }

    /// <summary>Plays <paramref name="count"/> loops in all; a negative count loops forever, 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(count, 1);
        loopType = type;
        return this;
    }

    public Tween SetTarget(object? target) { Target = target; return this; }

    public Tween SetId(object? id) { Id = id; return this; }

    /// <summary>Treats the end value as an offset from the start value read at start.</summary>
    public Tween SetRelative() { relative = true; return this; }

    /// <summary>Plays from the end value back to the value read at start.</summary>
    public Tween From() { from = true; return this; }

    /// <summary>Runs once, when the delay is over and the start value has been read.</summary>
    public Tween OnStart(Action callback) { onStart += callback; return this; }

    /// <summary>Runs once in every update the tween plays, after the value was written.</summary>
    public Tween OnUpdate(Action callback) { onUpdate += callback; return this; }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public Tween OnStepComplete(Action callback) { onStepComplete += callback; return this; }

    /// <summary>Runs once, after the exact end value has been written and OnUpdate has run.</summary>
    public Tween OnComplete(Action callback) { onComplete += callback; return this; }

    /// <summary>Runs once when the tween leaves its runner, whether completed or killed; not when its target died.</summary>
    public Tween OnKill(Action callback) { onKill += callback; return this; }

    // ---- control ----

    /// <summary>Stops the tween for good. With <paramref name="complete"/>, first jumps to the exact end value and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (dead) return;
        if (complete)
        {
            Finish();
            return;
        }
        Die(notify: TargetAlive());
    }

    /// <summary>Jumps to the exact end value (of the last loop; of the current one when looping forever), runs OnComplete and ends.</summary>
    public void Complete() => Kill(complete: true);

    public Tween Pause() { paused = true; return this; }

    public Tween Play() { paused = false; return this; }

    /// <summary>Rewinds to the start of the first loop with the values read at the first start, replays the delay and plays.</summary>
    public void Restart()
    {
        if (dead) return;
        paused = false;
        delayElapsed = 0f;
        Elapsed = 0f;
        loopIndex = 0;
        if (!started) return;
        Rewind();
        if (!TargetAlive()) { Die(notify: false); return; }
        WriteExact(atEnd: false);
    }

    // ---- value access, supplied by each kind of tween ----

    /// <summary>Reads the start value and settles the two ends of the first loop.</summary>
    private protected abstract void Capture(bool relative, bool from);

    /// <summary>Writes the value at eased progress <paramref name="p"/> from the loop's start to its end.</summary>
    private protected abstract void Write(float p);

    /// <summary>Writes the loop's start or end value exactly, with no interpolation.</summary>
    private protected abstract void WriteExact(bool atEnd);

    /// <summary>Moves both ends on by one loop's change, for <see cref="LoopType.Incremental"/>.</summary>
    private protected abstract void Shift();

    /// <summary>Puts the ends back to those of the first loop.</summary>
    private protected abstract void Rewind();

    // ---- stepping, called by the runner ----

    internal void Advance(float dt)
    {
        if (dead || paused) return;
        if (!(dt > 0f)) dt = 0f; // also turns NaN into 0
        if (!TargetAlive()) { Die(notify: false); return; }

        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
        }
        if (!started && !Start()) return;
        if (Duration <= 0f)
        {
            Finish();
            return;
        }

        var time = Elapsed + dt;
        while (time >= Duration)
        {
            var last = loops >= 0 && loopIndex >= loops - 1;
            Elapsed = Duration;
            WriteExact(atEnd: !Backward);
            if (last)
            {
                onUpdate?.Invoke();
                if (dead) return;
                onStepComplete?.Invoke();
                if (dead) return;
                End();
                return;
            }
            onStepComplete?.Invoke();
            if (dead || !TargetAlive()) { if (!dead) Die(notify: false); return; }
            time -= Duration;
            loopIndex++;
            if (loopType == LoopType.Incremental) Shift();
        }

        Elapsed = time;
        var p = Elapsed / Duration;
        Write(Easing.Evaluate(ease, Backward ? 1f - p : p));
        onUpdate?.Invoke();
    }

    /// <summary>Ends the tween with no callbacks, after one of them threw.</summary>
    internal void Abort() => Die(notify: false);

    // Odd loops of a yoyo play the curve in reverse, so the turn-around mirrors the way out.
    private bool Backward => loopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    private bool TargetAlive() => Target is null || runner.IsTargetAlive(Target);

    /// <summary>Reads the start value and runs OnStart; false when OnStart killed the tween.</summary>
    private bool Start()
    {
        started = true;
        Capture(relative, from);
        onStart?.Invoke();
        return !dead;
    }

    /// <summary>Jumps to the final value and completes; shared by zero-length tweens and forced completion.</summary>
    private void Finish()
    {
        if (!TargetAlive()) { Die(notify: false); return; }
        if (!started && !Start()) return;

        var lastLoop = loops < 0 ? loopIndex : loops - 1;
        if (loopType == LoopType.Incremental)
        {
            for (; loopIndex < lastLoop; loopIndex++) Shift();
        }
        loopIndex = lastLoop;
        Elapsed = Duration;
        WriteExact(atEnd: !Backward);
        onUpdate?.Invoke();
        if (dead) return;
        End();
    }

    private void End()
    {
        IsComplete = true;
        onComplete?.Invoke();
        if (!dead) Die(notify: true);
    }

    private void Die(bool notify)
    {
        dead = true;
        if (notify) onKill?.Invoke();
    }
}
