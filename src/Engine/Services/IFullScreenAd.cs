namespace Zarnik.Engine;

/// <summary>
/// A loaded full-screen ad (interstitial or app-open; rewarded ads add a reward). It shows once; every event is
/// raised on the main thread.
/// </summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    string AdUnitId { get; }

    AdResponseInfo ResponseInfo { get; }

    /// <summary>True while the ad can still be shown: loaded, not shown yet, not expired, not destroyed.</summary>
    bool CanShowAd();

    void Show();

    /// <summary>Releases the ad; it raises nothing afterwards.</summary>
    void Destroy();

    event Action? Opened;

    /// <summary>The player closed the ad (or the service closed it for a headless run).</summary>
    event Action? Closed;

    event Action<AdError>? FailedToShow;

    /// <summary>The impression was paid for.</summary>
    event Action<AdValue>? Paid;
}
