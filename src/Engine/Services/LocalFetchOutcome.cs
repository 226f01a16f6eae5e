namespace Zarnik.Engine;

/// <summary>What the local remote-configuration service makes of the next fetch (set in "services.json" or by tests).</summary>
public enum LocalFetchOutcome
{
    /// <summary>The fetch delivers the configuration of "remote-config.json" (none when the file is missing).</summary>
    Success,

    /// <summary>The fetch task faults; status failure, reason error.</summary>
    Failure,

    /// <summary>The fetch task faults; status failure, reason throttled.</summary>
    Throttled,

    /// <summary>The fetch task ends while the status still reads pending; nothing new is fetched.</summary>
    Pending,

    /// <summary>The fetch task is cancelled; status failure, reason other.</summary>
    Canceled,
}
