namespace Zarnik.Engine;

/// <summary>
/// A full-screen ad on screen: how long it plays (<see cref="DurationSeconds"/> of real time), when it may be closed
/// and, for a rewarded ad, whether the reward was earned. A rewarded ad may be closed before the end
/// (<see cref="CloseAfterSeconds"/>), and then pays no reward. The service advances it and ends it; the close button
/// calls <see cref="Close"/>.
/// </summary>
public sealed class AdOverlay
{
    private readonly Func<AdOverlay, bool> closer;

    internal AdOverlay(AdFormat format, string adUnitId, string adSourceName, int sequence, float durationSeconds, float closeAfterSeconds, bool autoClose, Func<AdOverlay, bool> closer)
    {
        Format = format;
        AdUnitId = adUnitId;
        AdSourceName = adSourceName;
        Sequence = sequence;
        DurationSeconds = Math.Max(0f, durationSeconds);
        CloseAfterSeconds = Math.Clamp(closeAfterSeconds, 0f, DurationSeconds);
        AutoClose = autoClose;
        this.closer = closer;
        IsOpen = true;
    }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    /// <summary>The network that served the ad.</summary>
    public string AdSourceName { get; }

    /// <summary>1 for the run's first full-screen ad, 2 for the next...; views pick a creative from it.</summary>
    public int Sequence { get; }

    public bool IsRewarded => Format == AdFormat.Rewarded;

    public float DurationSeconds { get; }

    /// <summary>Real seconds after which the close button may be used.</summary>
    public float CloseAfterSeconds { get; }

    /// <summary>The service closes the ad by itself once it has played (headless runs).</summary>
    public bool AutoClose { get; }

    /// <summary>Real seconds the ad has been on screen.</summary>
    public float ElapsedSeconds { get; private set; }

    public bool IsOpen { get; private set; }

    public bool Finished => ElapsedSeconds >= DurationSeconds - 1e-4f;

    public bool RewardEarned { get; internal set; }

    /// <summary>True when the ad was closed before it finished.</summary>
    public bool ClosedEarly { get; private set; }

    public bool CanClose => IsOpen && ElapsedSeconds >= CloseAfterSeconds - 1e-4f;

    /// <summary>Whole seconds until the ad has played (a rewarded ad's "reward in N").</summary>
    public int SecondsUntilFinished => (int)MathF.Ceiling(MathF.Max(0f, DurationSeconds - ElapsedSeconds) - 1e-4f);

    /// <summary>Whole seconds until the close button may be used.</summary>
    public int SecondsUntilClosable => (int)MathF.Ceiling(MathF.Max(0f, CloseAfterSeconds - ElapsedSeconds) - 1e-4f);

    /// <summary>0 to 1: how much of the ad has played.</summary>
    public float Progress => DurationSeconds <= 0f ? 1f : Math.Clamp(ElapsedSeconds / DurationSeconds, 0f, 1f);

    /// <summary>Closes the ad (the close button); false while closing is not allowed yet or once closed.</summary>
    public bool Close() => CanClose && closer(this);

    internal void Advance(float realSeconds)
    {
        if (IsOpen && realSeconds > 0f) ElapsedSeconds += realSeconds;
    }

    internal void MarkClosed()
    {
        ClosedEarly = !Finished;
        IsOpen = false;
    }

    public override string ToString() => $"{Format} {AdUnitId} {ElapsedSeconds:0.0}/{DurationSeconds:0.0}s";
}
