namespace Zarnik.Engine;

/// <summary>Why the last fetch failed; <see cref="None"/> unless the status is a failure.</summary>
public enum FetchFailureReason
{
    None,

    /// <summary>Too many fetches: the service refuses until <see cref="RemoteConfigInfo.ThrottledEndTime"/>.</summary>
    Throttled,
    Error,
    Other,
}
