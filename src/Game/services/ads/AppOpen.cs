using Zarnik.Engine;

/// <summary>
/// The app-open ad: loads down its unit list for the landscape screen and shows when asked; it loads again after a
/// show only when <see cref="OnFocus"/> is set.
/// </summary>
public class AppOpen : AdFamilyComponent<IFullScreenAd>
{
    public bool OnFocus;

    private IFullScreenAd? onScreen;

    /// <summary>An ad is held.</summary>
    public bool IsAdAvailable => AdView is not null;

    public void LoadAd()
    {
        var ticket = BeginLoad();
        if (ticket < 0) return;
        AdsPlatform.Status("Open Ad Loading ID Number" + AdCount);
        Service.LoadAppOpen(CurrentUnit, AdOrientation.LandscapeLeft, Request(), (ad, error) => OnLoaded(ticket, ad, error));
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
            if (NextUnit("App Open Failed to Load")) LoadAd();
            return;
        }
        AdsPlatform.Status("Open Ad Loaded ID Number" + AdCount);
        AdView = ad;
    }

    public void ShowAd()
    {
        if (AdView is not { } ad)
        {
            // A lost load would otherwise keep this slot empty for the rest of the run.
            if (LoadLost)
            {
                AbandonLostLoad();
                LoadAd();
            }
            return;
        }
        if (!ad.CanShowAd())
        {
            // Expired: showing it would only fail; drop it and get a fresh one.
            ForgetAd();
            AdLoading = false;
            AdCount = 0;
            LoadAd();
            return;
        }
        // The ad on screen is no longer held: a reload must not release it while it shows.
        AdView = null;
        onScreen = ad;
        ad.Paid += TrackAdRevenue;
        ad.Closed += OnScreenClosed;
        AdsPlatform.Status("Open Ad Showed");
        AdLoading = false;
        ad.Show();
        if (!AdLoading && OnFocus)
        {
            AdCount = 0;
            LoadAd();
        }
    }

    public void TrackAdRevenue(AdValue value) => TrackAdRevenue((onScreen ?? AdView)?.ResponseInfo, value);

    private void OnScreenClosed()
    {
        if (onScreen is not { } ad) return;
        ad.Paid -= TrackAdRevenue;
        ad.Closed -= OnScreenClosed;
        onScreen = null;
        ad.Destroy();
    }

    protected override void ForgetAd()
    {
        if (AdView is not { } ad) return;
        ad.Paid -= TrackAdRevenue;
        AdView = null;
        ad.Destroy();
    }
}
