namespace Zarnik.Engine;

/// <summary>
/// One layer of a playing animator: the current state, the state a cross-fade leads to, and a pending request from
/// code. <see cref="Step"/> runs the fixed order: request or transitions, time, events, behaviours.
/// </summary>
internal sealed class AnimatorLayerRuntime
{
    /// <summary>Slack for times built from float deltas, so landing on 1.0 counts as reaching it.</summary>
    internal const double Epsilon = 1e-6;

    /// <summary>At most this many loops of one state raise their events in one step.</summary>
    private const int MaxLoopsPerStep = 64;

    private readonly Dictionary<AnimatorState, AnimatorStateRuntime> byState;
    private readonly Dictionary<int, AnimatorStateRuntime> byHash = new();
    private readonly List<AnimatorStatePlayback> exits = new();

    private AnimatorStateRuntime? requestTarget;
    private double requestTime;
    private float requestFade;
    private bool requestFadeNormalized;

    public AnimatorLayerRuntime(AnimatorControllerLayer layer, int index, Dictionary<AnimatorState, AnimatorStateRuntime> byState,
        AnimatorStateRuntime defaultState, AnimatorTransitionRuntime[] anyState)
    {
        Layer = layer;
        Index = index;
        this.byState = byState;
        DefaultState = defaultState;
        AnyState = anyState;
        foreach (var rs in byState.Values)
        {
            byHash[rs.State.NameHash] = rs;
            byHash[rs.FullPathHash] = rs;
        }
        Current = new AnimatorStatePlayback(defaultState, 0);
        Weight = index == 0 ? 1f : layer.DefaultWeight;
    }

    public AnimatorControllerLayer Layer { get; }

    public int Index { get; }

    public AnimatorStateRuntime DefaultState { get; }

    public AnimatorTransitionRuntime[] AnyState { get; }

    public IEnumerable<AnimatorStateRuntime> States => byState.Values;

    public AnimatorStatePlayback Current { get; private set; }

    /// <summary>The destination of the cross-fade in progress, or null.</summary>
    public AnimatorStatePlayback? Next { get; private set; }

    public float FadeSeconds { get; private set; }

    public float FadeElapsed { get; private set; }

    /// <summary>How far the cross-fade has come, 0 to 1 (0 without one).</summary>
    public float FadeWeight => Next is null ? 0f : FadeSeconds <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeSeconds, 0f, 1f);

    public float Weight { get; set; }

    public AnimatorStateRuntime? Find(int hash) => byHash.TryGetValue(hash, out var s) ? s : null;

    public void Reset()
    {
        Current = new AnimatorStatePlayback(DefaultState, 0);
        Next = null;
        FadeSeconds = FadeElapsed = 0f;
        requestTarget = null;
        Weight = Index == 0 ? 1f : Layer.DefaultWeight;
    }

    /// <summary>Queues a jump to <paramref name="target"/> for the next step (negative infinity: keep it playing if
    /// it already is, else start at 0).</summary>
    public void RequestPlay(AnimatorStateRuntime target, double normalizedTime)
    {
        requestTarget = target;
        requestTime = normalizedTime;
        requestFade = -1f;
    }

    /// <summary>Queues a cross-fade for the next step: <paramref name="fade"/> seconds, or a fraction of the source
    /// state's length when <paramref name="normalized"/>.</summary>
    public void RequestCrossFade(AnimatorStateRuntime target, float fade, bool normalized, double normalizedOffset)
    {
        requestTarget = target;
        requestTime = normalizedOffset;
        requestFade = MathF.Max(0f, float.IsFinite(fade) ? fade : 0f);
        requestFadeNormalized = normalized;
    }

    public AnimatorStateInfo Info(AnimatorStatePlayback p) =>
        new(p.State.State, p.State.FullPathHash, p.State.FullPath, (float)p.Time, p.SpeedMultiplier);

    // ---------------------------------------------------------------- step

    /// <summary>One step of <paramref name="dt"/> seconds (already scaled by the animator's speed). False when a
    /// callback rebound the animator and the step must stop.</summary>
    public bool Step(Animator animator, AnimatorRuntime rt, float dt)
    {
        exits.Clear();
        if (requestTarget is not null) ApplyRequest();
        else if (Next is null) TryTransition(rt);

        var current = Current;
        var next = Next;
        Advance(current, rt, dt);
        if (next is not null)
        {
            Advance(next, rt, dt);
            FadeElapsed += MathF.Abs(dt);
        }
        if (!animator.RaiseEvents(current)) return false;
        if (next is not null && !animator.RaiseEvents(next)) return false;
        if (next is not null && FadeElapsed >= FadeSeconds - 1e-6f) FinishFade();

        // Behaviours: states left this step, then states begun, then the rest.
        foreach (var p in exits)
        {
            if (!p.Entered) continue;
            if (!animator.CallBehaviours(p, this, BehaviourCall.Exit)) return false;
        }
        var wasEntered0 = Current.Entered;
        var wasEntered1 = Next?.Entered ?? false;
        var a = Current;
        var b = Next;
        if (!a.Entered)
        {
            a.Entered = true;
            if (!animator.CallBehaviours(a, this, BehaviourCall.Enter)) return false;
        }
        if (b is { Entered: false })
        {
            b.Entered = true;
            if (!animator.CallBehaviours(b, this, BehaviourCall.Enter)) return false;
        }
        if (wasEntered0 && !animator.CallBehaviours(a, this, BehaviourCall.Update)) return false;
        if (b is not null && wasEntered1 && !animator.CallBehaviours(b, this, BehaviourCall.Update)) return false;
        return true;
    }

    private void ApplyRequest()
    {
        var target = requestTarget!;
        requestTarget = null;
        if (requestFade < 0f)
        {
            if (double.IsNegativeInfinity(requestTime))
            {
                if (Next is null && Current.State == target) return;
                if (Next is not null && Next.State == target)
                {
                    FinishFade();
                    return;
                }
            }
            SwitchTo(target, double.IsFinite(requestTime) ? requestTime : 0);
            return;
        }

        if (Next is not null && Next.State == target) return;
        if (Next is null && Current.State == target && double.IsNegativeInfinity(requestTime)) return;
        var seconds = requestFadeNormalized ? requestFade * Current.State.State.Length : requestFade;
        var offset = double.IsFinite(requestTime) ? requestTime : 0;
        if (Next is not null)
        {
            // An interrupted cross-fade keeps whichever side weighs more as the source.
            if (FadeWeight >= 0.5f)
            {
                exits.Add(Current);
                Current = Next;
            }
            else
            {
                exits.Add(Next);
            }
            Next = null;
        }
        StartFade(target, seconds, offset);
    }

    private void TryTransition(AnimatorRuntime rt)
    {
        var cur = Current;
        foreach (var t in AnyState)
        {
            if (t.Destination == cur.State && !t.Transition.CanTransitionToSelf) continue;
            if (!rt.Holds(t)) continue;
            Fire(rt, t);
            return;
        }
        foreach (var t in cur.State.Transitions)
        {
            if (!ExitTimeReached(t.Transition, cur) || !rt.Holds(t)) continue;
            Fire(rt, t);
            return;
        }
    }

    private void Fire(AnimatorRuntime rt, AnimatorTransitionRuntime t)
    {
        rt.ConsumeTriggers(t);
        var tr = t.Transition;
        var seconds = tr.HasFixedDuration ? tr.Duration : tr.Duration * Current.State.State.Length;
        StartFade(t.Destination, seconds, tr.Offset);
    }

    private void StartFade(AnimatorStateRuntime target, float seconds, double offset)
    {
        if (seconds <= 0f)
        {
            SwitchTo(target, offset);
            return;
        }
        Next = new AnimatorStatePlayback(target, offset);
        FadeSeconds = seconds;
        FadeElapsed = 0f;
    }

    private void SwitchTo(AnimatorStateRuntime target, double time)
    {
        if (Next is not null) exits.Add(Next);
        exits.Add(Current);
        Next = null;
        Current = new AnimatorStatePlayback(target, time);
    }

    private void FinishFade()
    {
        exits.Add(Current);
        Current = Next!;
        Next = null;
        FadeSeconds = FadeElapsed = 0f;
    }

    internal static bool ExitTimeReached(AnimatorStateTransition t, AnimatorStatePlayback p)
    {
        if (!t.HasExitTime) return true;
        double e = t.ExitTime;
        if (p.State.State.Loop && e < 1)
        {
            // Below one cycle on a loop: the exit point passes once per loop, and only a step that passed it counts.
            var lo = p.LastIntervalClosed ? p.PreviousTime - Epsilon : p.PreviousTime + Epsilon;
            return p.Time >= p.PreviousTime && Math.Floor(p.Time + Epsilon - e) > Math.Floor(lo - e);
        }
        return p.Time + Epsilon >= e;
    }

    private static void Advance(AnimatorStatePlayback p, AnimatorRuntime rt, float dt)
    {
        var state = p.State;
        p.SpeedMultiplier = rt.FloatOr(state.SpeedParameter, 1f);
        var delta = (double)dt * state.State.Speed * p.SpeedMultiplier / state.State.Length;
        p.PreviousTime = p.Time;
        p.Time += delta;
        p.LastDelta = delta;
        p.LastIntervalClosed = p.StartsClosed;
        p.StartsClosed = false;
    }

    /// <summary>The events of <paramref name="p"/> passed in its last advance, in time order, loops included.</summary>
    /// <summary>Fills <paramref name="into"/> (cleared first) with the events the playback crossed this step, in order.</summary>
    public static void EventsCrossed(AnimatorStatePlayback p, List<AnimationEvent> into)
    {
        into.Clear();
        var events = p.State.Events;
        if (events.Length == 0) return;
        var prev = p.PreviousTime;
        var cur = p.Time;
        if (cur < prev || (cur == prev && !p.LastIntervalClosed)) return;
        var lo = p.LastIntervalClosed ? prev - Epsilon : prev + Epsilon;
        var hi = cur + Epsilon;
        double first = 0, last = 0;
        if (p.State.State.Loop)
        {
            // An event at 1 stands for the end of a cycle, so entering at 0 raises only those at 0.
            first = Math.Max(0, Math.Floor(lo));
            last = Math.Floor(hi);
            if (last - first > MaxLoopsPerStep) first = last - MaxLoopsPerStep;
        }
        for (var k = first; k <= last; k++)
        {
            foreach (var e in events)
            {
                var at = k + e.NormalizedTime;
                if (at > hi) return;
                if (at > lo) into.Add(e);
            }
        }
    }
}
