namespace Zarnik.Engine;

/// <summary>
/// Fetch settings of the remote-configuration service, in milliseconds. A fetch time-out of 0 (or less) means the
/// service's own default, never "fail at once"; the minimum fetch interval is the cache age of a fetch that names none.
/// </summary>
public sealed record RemoteConfigSettings(long FetchTimeoutMs, long MinimumFetchIntervalMs)
{
    public const long DefaultFetchTimeoutMs = 60_000;
    public const long DefaultMinimumFetchIntervalMs = 12 * 60 * 60 * 1000;

    public static readonly RemoteConfigSettings Default = new(DefaultFetchTimeoutMs, DefaultMinimumFetchIntervalMs);

    /// <summary>The time-out in force, in real seconds.</summary>
    public double EffectiveFetchTimeoutSeconds => (FetchTimeoutMs > 0 ? FetchTimeoutMs : DefaultFetchTimeoutMs) / 1000d;
}
