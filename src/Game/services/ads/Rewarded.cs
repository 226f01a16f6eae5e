using Zarnik.Engine;

/// <summary>
/// The rewarded ad: loads down its unit list and reloads from the first unit after every close. The cancel action
/// runs inside the close event, rewarded or not; the reward action runs from the per-frame step after the reward
/// was earned, so when both come together the cancel action runs first.
/// </summary>
public class Rewarded : FullScreenAdComponent<IRewardedAd>
{
    public bool isRewarded;
    public Action? RewardHandle;
    public Action? CancelCallBackHandle;

    protected override string StatusName => "Rewarded";

    protected override string GiveUpLine => "Rewarded Failed to Load";

    protected override void RequestAd(AdRequest request, Action<IRewardedAd?, AdError?> answered) =>
        Service.LoadRewarded(CurrentUnit, request, answered);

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
    public override void AdClosed()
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

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }

    protected override void Unlisten(IRewardedAd ad) => ad.Closed -= CancelCallBackCalled;
}
