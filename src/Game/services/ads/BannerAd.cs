using Zarnik.Engine;

/// <summary>
/// A banner (the wrapper has two: the top strip and the rectangle). <see cref="ShowAd"/> makes a view of the first
/// unit with the given size and position and loads it; the service puts it on screen once loaded. A show while a
/// view is loading or on screen changes nothing; <see cref="HideAd"/> destroys the view, and the next show loads a
/// new one.
/// </summary>
public class BannerAd : AdFamilyComponent<IBannerView>
{
    public AdSize BannerSize = AdSize.SmartBanner;
    public AdPosition BannerPos = AdPosition.Top;
    public bool AdHideCalled;

    private int ticket;

    public void ShowAd(AdPosition adPosition, AdSize _adSize)
    {
        // A view whose load the network never answered would block every later show.
        if (LoadLost) AbandonLostLoad();
        if (AdLoading) return;
        BannerSize = _adSize;
        BannerPos = adPosition;
        AdHideCalled = false;
        AdCount = 0;
        LoadAd();
    }

    public void LoadAd()
    {
        ticket = BeginLoad();
        if (ticket < 0) return;
        AdsPlatform.Status(Name + " Loading with ID Number" + AdCount);
        var view = Service.CreateBanner(CurrentUnit, BannerSize, BannerPos);
        AdView = view;
        view.Loaded += AdLoaded;
        view.LoadFailed += AdFailedtoLoad;
        view.Paid += TrackAdRevenue;
        view.Load(Request());
    }

    public void AdLoaded()
    {
        if (!TakeAnswer(ticket)) return;
        AdsPlatform.Status(Name + " Loaded with ID Number" + AdCount);
        if (AdHideCalled)
        {
            AdLoading = false;
            ForgetAd();
        }
    }

    public void AdFailedtoLoad(AdError error)
    {
        if (!TakeAnswer(ticket)) return;
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            LoadAd();
            return;
        }
        if (AdView is { } view) view.LoadFailed -= AdFailedtoLoad;
        AdsPlatform.Status(Name + " Failed to Load");
        AdLoading = false;
        AdCount = 0;
    }

    public void HideAd()
    {
        AdHideCalled = true;
        AdLoading = false;
        ForgetAd();
    }

    public void TrackAdRevenue(AdValue value) => TrackAdRevenue(AdView?.ResponseInfo, value);

    protected override void ForgetAd()
    {
        if (AdView is not { } view) return;
        view.Loaded -= AdLoaded;
        view.LoadFailed -= AdFailedtoLoad;
        view.Paid -= TrackAdRevenue;
        AdView = null;
        view.Destroy();
    }
}
