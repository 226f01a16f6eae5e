using Zarnik.Engine;

/// <summary>
/// The rewarded ad: loads down its unit list and reloads from the first unit after every close. The cancel action
/// runs inside the close event, rewarded or not; the reward action runs from the per-frame step after the reward
/// was earned, so when both come together the cancel action runs first.
/// </summary>
public class Rewarded : AdFamilyComponent<IRewardedAd>
{
    public bool isRewarded;
    public Action? RewardHandle;
    public Action? CancelCallBackHandle;

    public bool isAdAvailable()
    {
        if (AdView is not { } ad)
        {
            if (LoadLost) AbandonLostLoad();
            if (!AdLoading) LoadAd();
            return false;
        }
        if (ad.CanShowAd()) return true;
        // The network no longer shows the held ad: drop it and load another, or no new load would ever start.
        DestroyHeld();
        AdLoading = false;
        AdCount = 0;
        LoadAd();
        return false;
    }

    public void LoadAd()
    {
        var ticket = BeginLoad();
        if (ticket < 0) return;
        AdsPlatform.Status("Rewarded Loading");
        Service.LoadRewarded(CurrentUnit, Request(), (ad, error) => OnLoaded(ticket, ad, error));
    }

    private void OnLoaded(int ticket, IRewardedAd? ad, AdError? error)
    {
        if (!TakeAnswer(ticket) || !this)
        {
            ad?.Destroy();
            return;
        }
        if (ad is null)
        {
            AdsPlatform.Status("Rewarded failed to Load");
            if (NextUnit(null)) LoadAd();
            return;
        }
        AdView = ad;
        ad.Closed += AdClosed;
        ad.FailedToShow += AdFailedtoLoad;
    }

    public void ShowAd(Action? obj, Action? cancelCallBack)
    {
        isRewarded = false;
        AdsPlatform.Status("Rewarded Show Called");
        if (!isAdAvailable()) return;
        RewardHandle = obj;
        CancelCallBackHandle = cancelCallBack;
        var ad = AdView!;
        ad.Closed += CancelCallBackCalled;
        ad.Paid += TrackAdRevenue;
        ad.Show(_ => isRewarded = true);
    }

    public void ShowAd(Action? obj) => ShowAd(obj, null);

    /// <summary>Listened to since the load, so it runs before <see cref="CancelCallBackCalled"/>.</summary>
    public void AdClosed()
    {
        AdCount = 0;
        AdLoading = false;
        LoadAd();
    }

    public void CancelCallBackCalled()
    {
        var cancel = CancelCallBackHandle;
        CancelCallBackHandle = null;
        cancel?.Invoke();
    }

    /// <summary>The held ad failed to show: handled like a load failure of its unit.</summary>
    public void AdFailedtoLoad(AdError error)
    {
        DestroyHeld();
        if (NextUnit("Rewarded Failed to Load")) LoadAd();
    }

    public void TrackAdRevenue(AdValue value) => TrackAdRevenue(AdView?.ResponseInfo, value);

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }

    protected override void ForgetAd()
    {
        if (AdView is not { } ad) return;
        ad.Closed -= AdClosed;
        ad.Closed -= CancelCallBackCalled;
        ad.FailedToShow -= AdFailedtoLoad;
        ad.Paid -= TrackAdRevenue;
        AdView = null;
        // A shown ad is spent; one being replaced before it showed is released too.
        ad.Destroy();
    }

    private void DestroyHeld() => ForgetAd();
}
