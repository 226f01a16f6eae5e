namespace Zarnik.Engine;

/// <summary>
/// Remote configuration: the client hands over defaults, fetches the configuration, activates what was fetched and
/// reads values by key. Fetched values are invisible until activated; a key the active configuration lacks reads
/// as its default, else as <see cref="RemoteConfigValue.Missing"/>. Every asynchronous answer arrives on a later
/// frame, on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    RemoteConfigSettings Settings { get; }

    /// <summary>Fetch time-out and minimum fetch interval; a time-out of 0 means the service default.</summary>
    void SetSettings(RemoteConfigSettings settings);

    /// <summary>Replaces the defaults. Values are texts, flags, integers, numbers or JSON texts.</summary>
    ServiceRequest<ServiceTaskOutcome> SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches unless the last successful fetch is younger than <paramref name="cacheAge"/> (zero: always).</summary>
    ServiceRequest<ServiceTaskOutcome> Fetch(TimeSpan cacheAge);

    /// <summary>Fetches with the minimum fetch interval as the cache age.</summary>
    ServiceRequest<ServiceTaskOutcome> Fetch();

    /// <summary>Makes the last fetched configuration the active one; answers whether anything was activated.</summary>
    ServiceRequest<bool> Activate();

    RemoteConfigValue GetValue(string key);

    /// <summary>True when the active (fetched and activated) configuration holds <paramref name="key"/>.</summary>
    bool ContainsKey(string key);

    /// <summary>Keys of the active configuration.</summary>
    IReadOnlyCollection<string> Keys { get; }

    RemoteConfigInfo Info { get; }
}
