namespace Zarnik.Engine;

/// <summary>
/// A service answer that arrives later, always on the main thread (the service completes it from its frame hook).
/// Routines can yield it, or yield <see cref="WaitAtMost"/> to give up after a span of real time.
/// </summary>
public class ServiceRequest<T> : IWait
{
    private readonly GameClock clock;
    private List<Action<T>>? continuations;

    public ServiceRequest(GameClock clock)
    {
        this.clock = clock;
        StartedAt = clock.UnscaledTime;
    }

    public bool IsDone { get; private set; }

    /// <summary>The answer; the type's default until <see cref="IsDone"/>.</summary>
    public T Result { get; private set; } = default!;

    /// <summary>Real (unscaled) time at which the request was made.</summary>
    public double StartedAt { get; }

    public double RealSecondsElapsed => clock.UnscaledTime - StartedAt;

    /// <summary>True while unanswered after <paramref name="realSeconds"/> of real time; paused games still time out.</summary>
    public bool TimedOut(float realSeconds) => !IsDone && RealSecondsElapsed >= realSeconds - 1e-6;

    /// <summary>A wait that ends with the answer or after <paramref name="realSeconds"/> of real time, whichever is first.</summary>
    public IWait WaitAtMost(float realSeconds) => new WaitUntil(() => IsDone || TimedOut(realSeconds));

    /// <summary>Runs <paramref name="continuation"/> with the answer: when it arrives, or at once if it already has.</summary>
    public void Then(Action<T> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        if (IsDone)
        {
            continuation(Result);
            return;
        }
        (continuations ??= new List<Action<T>>()).Add(continuation);
    }

    /// <summary>Answers the request (services call this from the main thread); later answers are ignored.</summary>
    public void Complete(T result)
    {
        if (IsDone) return;
        IsDone = true;
        Result = result;
        var pending = continuations;
        continuations = null;
        if (pending is null) return;
        foreach (var c in pending) c(result);
    }

    bool IWait.KeepWaiting => !IsDone;
}
