using Zarnik.Engine;

/// <summary>
/// A rewarded interstitial slot. Nothing in the game leads to it and <see cref="LoadAd"/> loads nothing, so it never
/// holds an ad; the rest is kept so the slot can be switched on by giving it a load.
/// </summary>
// Owned by the ad wrapper's format list; nothing in the game asks for this format.
public class RewardedInterstitial : AdFamilyComponent<IRewardedAd>
{
    public bool isRewarded;
    public Action? RewardHandle;

    public void LoadAd()
    {
    }

    /// <summary>Load completion: keeps the ad, or steps through the units without loading again.</summary>
    public void OnLoadCompleted(IRewardedAd? ad, AdError? error)
    {
        if (ad is not null)
        {
            AdView = ad;
            return;
        }
        if (AdCount < AdUnitID.Count - 1)
        {
            AdCount++;
            return;
        }
        AdsPlatform.Status("RewardInterStitial Failed to Load");
        AdCount = 0;
        AdLoading = false;
    }

    public bool IsAdAvailable() => AdView is not null;

    public void ShowAd(Action? _Reward)
    {
        if (AdView is not { } ad) return;
        RewardHandle = _Reward;
        AdsPlatform.Status("RewardInterStitial Showed");
        AdLoading = false;
        ad.Show(_ => isRewarded = true);
        AdCount = 0;
    }

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }

    protected override void ForgetAd() => AdView = null;
}
