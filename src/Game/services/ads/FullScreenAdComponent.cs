using Zarnik.Engine;

/// <summary>
/// The shared load-and-hold cycle of the full-screen formats: availability (a held ad the network no longer shows
/// is dropped and replaced, a lost load is abandoned), loading down the unit list, taking the answer, and the
/// held ad's close and show-failure handlers.
/// </summary>
public abstract class FullScreenAdComponent<TAd> : AdFamilyComponent<TAd> where TAd : class, IFullScreenAd
{
    /// <summary>Name used in the status lines ("interstitial", "Rewarded").</summary>
    protected abstract string StatusName { get; }

    /// <summary>Line logged when every unit failed to show.</summary>
    protected abstract string GiveUpLine { get; }

    /// <summary>Asks the network for an ad of this format at <see cref="AdFamilyComponent{TAd}.CurrentUnit"/>.</summary>
    protected abstract void RequestAd(AdRequest request, Action<TAd?, AdError?> answered);

    /// <summary>The held ad closed.</summary>
    public abstract void AdClosed();

    public bool isAdAvailable()
    {
        if (AdView is { } ad)
        {
            if (ad.CanShowAd()) return true;
            // The network no longer shows the held ad: drop it, or the slot would wait for a close that never comes.
            ForgetAd();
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
        AdsPlatform.Status(StatusName + " Loading");
        RequestAd(Request(), (ad, error) => OnLoaded(ticket, ad));
    }

    private void OnLoaded(int ticket, TAd? ad)
    {
        if (!TakeAnswer(ticket) || !this)
        {
            ad?.Destroy();
            return;
        }
        if (ad is null)
        {
            AdsPlatform.Status(StatusName + " failed to load");
            if (NextUnit(null)) LoadAd();
            return;
        }
        AdView = ad;
        ad.Closed += AdClosed;
        ad.FailedToShow += AdFailedtoLoad;
    }

    /// <summary>The held ad failed to show: handled like a load failure of its unit.</summary>
    public void AdFailedtoLoad(AdError error)
    {
        ForgetAd();
        if (NextUnit(GiveUpLine)) LoadAd();
    }

    public void TrackAdRevenue(AdValue value) => TrackAdRevenue(AdView?.ResponseInfo, value);

    protected override void ForgetAd()
    {
        if (AdView is not { } ad) return;
        ad.Closed -= AdClosed;
        ad.FailedToShow -= AdFailedtoLoad;
        ad.Paid -= TrackAdRevenue;
        Unlisten(ad);
        AdView = null;
        // A shown ad is spent; one being replaced before it showed is released too.
        ad.Destroy();
    }

    /// <summary>Stops the format's own listening to <paramref name="ad"/>.</summary>
    protected virtual void Unlisten(TAd ad)
    {
    }
}
