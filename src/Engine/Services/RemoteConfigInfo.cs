namespace Zarnik.Engine;

/// <summary>
/// What the remote-configuration service knows about its last fetch. Times are real seconds of the run clock
/// (<see cref="GameClock.UnscaledTime"/>): the engine keeps no wall clock.
/// </summary>
public sealed record RemoteConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    double ThrottledEndTime,
    double FetchTime)
{
    public static readonly RemoteConfigInfo Initial = new(LastFetchStatus.None, FetchFailureReason.None, 0d, 0d);
}
