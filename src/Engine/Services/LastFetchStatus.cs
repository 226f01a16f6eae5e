namespace Zarnik.Engine;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has been asked for yet.</summary>
    None,
    Success,
    Failure,

    /// <summary>The fetch was handed over but the service has no answer yet.</summary>
    Pending,
}
