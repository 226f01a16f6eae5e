/*
 * Carries one loaded ad's data and its one-way path from showable to shown, expired or destroyed.
 * Show hands the ad to the service, which checks CanShowAd, marks it shown and calls the Raise
 * methods as the overlay opens, pays and closes. Destroy silences all of these events.
 */
namespace Zarnik.Engine;

/// <summary>A full-screen ad loaded from the simulated network: shows once, expires, raises its events through the service.</summary>
public sealed class SimulatedFullScreenAd : IRewardedAd
{
    private readonly SimulatedAdsService service;

    internal SimulatedFullScreenAd(SimulatedAdsService service, AdFormat format, string adUnitId, AdResponseInfo responseInfo, AdValue value, double loadedAt, double expiresAt)
    {
        this.service = service;
        Format = format;
        AdUnitId = adUnitId;
        ResponseInfo = responseInfo;
        Value = value;
        LoadedAt = loadedAt;
        ExpiresAt = expiresAt;
    }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public AdResponseInfo ResponseInfo { get; }

    /// <summary>What its impression pays.</summary>
    public AdValue Value { get; }

    /// <summary>Real time of the load and of the expiry.</summary>
    public double LoadedAt { get; }

    /// <summary>
    /// Expire can only bring this forward, never extend it.
    /// </summary>
    public double ExpiresAt { get; private set; }

    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Worked out on each read from unscaled time, so a paused game does not keep an ad fresh; the
    /// exact expiry moment already counts as expired.
    /// </summary>
    public bool IsExpired => service.Now >= ExpiresAt;

    public bool CanShowAd() => !WasShown && !IsDestroyed && !IsExpired;

    /// <summary>
    /// Without a callback, a rewarded ad still plays and earns its reward, but nobody is told of
    /// it.
    /// </summary>
    public void Show() => service.Present(this, null);

    public void Show(Action<AdReward> onUserEarnedReward) => service.Present(this, onUserEarnedReward);

    public void Destroy()
    {
        if (IsDestroyed) return;
        // Set before the service takes the overlay down, so OverlayClosed handlers already see the
        // ad as destroyed.
        IsDestroyed = true;
        service.Released(this);
    }

    /// <summary>Ends the ad's showable life now (tests: the network no longer allows it).</summary>
    public void Expire() => ExpiresAt = Math.Min(ExpiresAt, service.Now);

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public event Action<AdValue>? Paid;

    internal void MarkShown() => WasShown = true;

    internal void RaiseOpened()
    {
        if (!IsDestroyed) Opened?.Invoke();
    }

    internal void RaiseClosed()
    {
        if (!IsDestroyed) Closed?.Invoke();
    }

    /// <summary>
    /// The refusal arrives at least a frame after Show, and the ad may have been destroyed in
    /// between.
    /// </summary>
    internal void RaiseFailedToShow(AdError error)
    {
        if (!IsDestroyed) FailedToShow?.Invoke(error);
    }

    internal void RaisePaid()
    {
        if (!IsDestroyed) Paid?.Invoke(Value);
    }

    public override string ToString() => $"{SimulatedAdsService.FormatName(Format)} {AdUnitId}";
}
