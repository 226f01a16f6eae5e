using Zarnik.Engine;

/// <summary>
/// What every ad component holds first: its ad object, the ordered unit list with the index being loaded or held,
/// the consent copied at each load and the loading flag. A load that the network never answers would keep the
/// flag set for good and the slot dead; such a load counts as lost after <see cref="loadTimeoutSeconds"/> of real
/// time, and the next request abandons it (its late answer is dropped) and starts again from the first unit.
/// </summary>
public abstract class AdFamilyComponent<TAd> : Component where TAd : class
{
    public TAd? AdView;
    public List<string> AdUnitID = new();
    public int AdCount;
    public bool Consent = true;
    public bool AdLoading;

    /// <summary>Real seconds after which an unanswered load is given up.</summary>
    public float loadTimeoutSeconds = 15f;

    private int loadTicket;
    private bool awaitingAnswer;
    private double loadStartedAt;

    protected static IAdsService Service => AdsPlatform.Service;

    /// <summary>A load is out and has gone unanswered for longer than the timeout.</summary>
    public bool LoadLost => AdLoading && awaitingAnswer && AdsPlatform.Now - loadStartedAt >= loadTimeoutSeconds - 1e-6;

    protected string CurrentUnit => AdUnitID[AdCount];

    /// <summary>Stops listening to the held ad and forgets it.</summary>
    protected abstract void ForgetAd();

    /// <summary>Steps 1 and 2 of every load: consent, loading flag, forget the held ad. Answers the ticket the
    /// answer must carry, or -1 when there is no unit to load.</summary>
    protected int BeginLoad()
    {
        Consent = AdsPlatform.StoredConsent;
        AdLoading = true;
        ForgetAd();
        if (AdUnitID.Count == 0)
        {
            AdLoading = false;
            return -1;
        }
        AdCount = Math.Clamp(AdCount, 0, AdUnitID.Count - 1);
        awaitingAnswer = true;
        loadStartedAt = AdsPlatform.Now;
        return ++loadTicket;
    }

    protected AdRequest Request() => AdsPlatform.Request(Consent);

    /// <summary>True when <paramref name="ticket"/> belongs to the load still wanted; that load is then answered.</summary>
    protected bool TakeAnswer(int ticket)
    {
        if (ticket != loadTicket) return false;
        awaitingAnswer = false;
        return true;
    }

    /// <summary>After a failure: the next unit when one is left (true: load it now); otherwise give up until the next request.</summary>
    protected bool NextUnit(string? giveUpLine)
    {
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            return true;
        }
        if (giveUpLine is not null) AdsPlatform.Status(giveUpLine);
        AdCount = 0;
        AdLoading = false;
        return false;
    }

    /// <summary>Gives up a lost load so a new one can start.</summary>
    protected void AbandonLostLoad()
    {
        AdsPlatform.Status(GetType().Name + " load lost, starting again");
        loadTicket++;
        awaitingAnswer = false;
        AdLoading = false;
        AdCount = 0;
    }

    /// <summary>Reports a paid impression of the ad that <paramref name="info"/> describes.</summary>
    protected static void TrackAdRevenue(AdResponseInfo? info, AdValue value) => AdRevenueTracker.Track(info, value);
}
