using Zarnik.Engine;

/// <summary>
/// The interstitial: loads down its unit list, shows when asked, reloads from the first unit after every close, and
/// runs the actions given to <see cref="ShowAd"/> from its per-frame step once the ad has closed.
/// </summary>
public class Interstitial : FullScreenAdComponent<IFullScreenAd>
{
    public Action? onCompleteInterstitial;
    public bool onCompleteAd;

    protected override string StatusName => "interstitial";

    protected override string GiveUpLine => "Inter Failed to Load";

    protected override void RequestAd(AdRequest request, Action<IFullScreenAd?, AdError?> answered) =>
        Service.LoadInterstitial(CurrentUnit, request, answered);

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

    public override void AdClosed()
    {
        onCompleteAd = true;
        AdLoading = false;
        ForgetAd();
        AdCount = 0;
        LoadAd();
    }

    protected override void Update()
    {
        if (!onCompleteAd) return;
        onCompleteAd = false;
        var actions = onCompleteInterstitial;
        onCompleteInterstitial = null;
        actions?.Invoke();
    }
}
