using Zarnik.Engine;

/// <summary>
/// The interstitial: loads down its unit list, shows when asked, reloads from the first unit after every close, and
/// runs the actions given to <see cref="ShowAd"/> from its per-frame step once the ad has closed.
/// </summary>
public class Interstitial : AdFamilyComponent<IFullScreenAd>
{
    public Action? onCompleteInterstitial;
    public bool onCompleteAd;

    public bool isAdAvailable()
    {
        if (AdView is { } ad)
        {
            if (ad.CanShowAd()) return true;
            // The network no longer shows the held ad: drop it, or the slot would wait for a close that never comes.
            DestroyHeld();
            AdLoading = false;
            AdCount = 0;
            LoadAd();
            return false;
        }
        if (LoadLost) AbandonLostLoad();
        if (!AdLoading) LoadAd();
        return false;
    }

    public void LoadAd()
    {
        var ticket = BeginLoad();
        if (ticket < 0) return;
        AdsPlatform.Status("interstitial Loading");
        Service.LoadInterstitial(CurrentUnit, Request(), (ad, error) => OnLoaded(ticket, ad, error));
    }

    private void OnLoaded(int ticket, IFullScreenAd? ad, AdError? error)
    {
        if (!TakeAnswer(ticket) || !this)
        {
            ad?.Destroy();
            return;
        }
        if (ad is null)
        {
            AdsPlatform.Status("interstitial failed to load");
            if (NextUnit(null)) LoadAd();
            return;
        }
        AdView = ad;
        ad.Closed += AdClosed;
        ad.FailedToShow += AdFailedtoLoad;
    }

    public void ShowAd(Action? PerformFunction = null, Action? openFun = null)
    {
        AdsPlatform.Status("Inter Show Called");
        if (!isAdAvailable()) return;
        AdsPlatform.Status("Inter Available");
        var ad = AdView!;
        ad.Paid += TrackAdRevenue;
        onCompleteInterstitial += PerformFunction;
        onCompleteInterstitial += openFun;
        ad.Show();
    }

    public void AdClosed()
    {
        onCompleteAd = true;
        AdLoading = false;
        DestroyHeld();
        AdCount = 0;
        LoadAd();
    }

    /// <summary>The held ad failed to show: handled like a load failure of its unit.</summary>
    public void AdFailedtoLoad(AdError error)
    {
        DestroyHeld();
        if (NextUnit("Inter Failed to Load")) LoadAd();
    }

    public void TrackAdRevenue(AdValue value) => TrackAdRevenue(AdView?.ResponseInfo, value);

    protected override void Update()
    {
        if (!onCompleteAd) return;
        onCompleteAd = false;
        var actions = onCompleteInterstitial;
        onCompleteInterstitial = null;
        actions?.Invoke();
    }

    protected override void ForgetAd()
    {
        if (AdView is not { } ad) return;
        ad.Closed -= AdClosed;
        ad.FailedToShow -= AdFailedtoLoad;
        ad.Paid -= TrackAdRevenue;
        AdView = null;
        ad.Destroy();
    }

    private void DestroyHeld() => ForgetAd();
}
