/*
 * Static calls pass through BrenvikAdsHelperClass to the ads wrapper and never read the instance,
 * so they don't depend on this component being alive. The component itself keeps one persistent
 * registration: the first to awake holds it across scene loads, and later ones remove themselves.
 */
using Zarnik.Engine;

/// <summary>The per-screen ad hooks that menus and gameplay call; most forward to the facade and several do nothing.</summary>
public class CustomAdsManager : Component
{
    [RunState]
    private static CustomAdsManager? current;

    public static CustomAdsManager? instance
    {
        // Turns a reference that fails the engine's truth test into a plain null, so the pattern
        // match in Awake lets a new component take over.
        get => current ? current : null;
        private set => current = value;
    }

    protected override void Awake()
    {
        if (instance is { } other && other != this)
        {
            // Only the component goes; its object may carry other things.
            Destroy(this);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is not the registered one, so its destruction leaves the survivor
        // in place.
        if (current == this) instance = null;
    }

    public void ShowBanner() => ShowBannerAd();

    public static void ShowBannerAd()
    {
        BrenvikAdsHelperClass.LoadSmartBanner();
        // This call brings up the banner; the load before it has an empty body.
        BrenvikAdsHelperClass.ShowSmartBanner();
    }

    public static void HideBanner() => BrenvikAdsHelperClass.HideSmartBanner();

    public static void ShowCharacterSelectionAd() => BrenvikAdsHelperClass.ShowVideoAd();

    public static void ShowGPEndAd() => BrenvikAdsHelperClass.ShowVideoAd();

    public static void ShowMainMenuAd()
    {
    }

    public static void ShowBikeSelectionAd()
    {
    }

    public static void ShowLevelSelectionAd()
    {
    }

    public static void ShowGPStartAdd()
    {
    }

    public static void loadRewardedVideo()
    {
    }

    /// <summary>
    /// Answers true without checking for a held ad.
    /// </summary>
    public static bool IsLevelCompleteAdAvailable() => true;

    public static bool isRewardedVideoLoaded() => BrenvikAdsHelperClass.IsRewardedAvailable();

    /// <summary>
    /// Passes no actions, so watching this ad grants nothing.
    /// </summary>
    public static void ShowRewardedVideo() => BrenvikAdsHelperClass.ShowRewardedVideo(null, null);
}
