using Zarnik.Engine;

/// <summary>
/// The one door to ads. Everything forwards to <see cref="AdsManagerWrapper.Instance"/>; without a wrapper (a run
/// that skipped the consent scene) every call does nothing and every availability answers false.
/// </summary>
public static class BrenvikAdsHelperClass
{
    private static AdsManagerWrapper? Wrapper => AdsManagerWrapper.Instance;

    // The components load by themselves.
    public static void LoadAllAds()
    {
    }

    public static void LoadSmartBanner()
    {
    }

    public static void LoadBanner(string bannerAdUnit, AdSize adSize, AdPosition position)
    {
    }

    public static void LoadRewardedVideo()
    {
    }

    public static void ShowSmartBanner() => Wrapper?.LoadAdaptiveBanner();

    public static void ShowBanner(string bannerAdUnit) => Wrapper?.LoadAdaptiveBanner();

    public static void HideBanner(string adUnit) => Wrapper?.HideBanner();

    /// <summary>Hides the top banner: panels that bring up the rectangle banner call it, and show the top one again when they close.</summary>
    public static void HideSmartBanner() => Wrapper?.HideBanner();

    public static void HideRectangleAd() => Wrapper?.HideRectBanner();

    /// <summary>Hides the rectangle banner only: the top banner stays.</summary>
    public static void HideAllBannerAds() => HideRectangleAd();

    /// <summary>Shows the medium rectangle at the bottom-right corner (after hiding any rectangle on screen).</summary>
    public static void ShowRectBanner()
    {
        HideRectangleAd();
        Wrapper?.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
    }

    public static bool IsMMAdAvailable() => Wrapper?.IsInterstitialAvailable() ?? false;

    public static bool IsSSAdAvailable() => Wrapper?.IsInterstitialAvailable() ?? false;

    public static bool VideoAdAvailable() => Wrapper?.IsInterstitialAvailable() ?? false;

    public static void ShowVideoAd() => Wrapper?.ShowInterstitial();

    public static void ShowMMAd() => Wrapper?.ShowInterstitial();

    public static void ShowSSAd() => Wrapper?.ShowInterstitial();

    public static void ShowCpAd()
    {
    }

    public static void ShowAppOpenAd() => Wrapper?.ShowAppOpen();

    public static bool IsRewardedAvailable() => Wrapper?.IsRewardedVideoAvailable() ?? false;

    /// <summary>When a rewarded ad is ready: <paramref name="skipOrCloseAction"/> runs when it closes, rewarded or
    /// not; <paramref name="action"/> runs in the frame after the reward was earned (so possibly after the close
    /// action). When none is ready neither runs.</summary>
    public static void ShowRewardedVideo(Action? action, Action? skipOrCloseAction) => Wrapper?.ShowRewardedVideo(action, skipOrCloseAction);

    /// <summary>Developer entry point: a rewarded ad with no actions (scripts: "call BrenvikAdsHelperClass.ShowRewardedVideo").</summary>
    public static void ShowRewardedVideo() => ShowRewardedVideo(null, null);

    public static void ShowRewardedInterstitial(Action? action, string msg, bool noThanksAd)
    {
    }
}
