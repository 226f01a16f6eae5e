namespace Zarnik.Engine;

/// <summary>
/// The ads service: initialisation with a status per mediation adapter, banners of a size and position, and
/// interstitial, rewarded and app-open ads that load for a unit and then show once. Answers come on later frames, on
/// the main thread. A service that draws its own ads in the game window publishes the full-screen ad on screen as
/// <see cref="Overlay"/> and the banners on screen as <see cref="VisibleBanners"/> for the game to draw.
/// </summary>
public interface IAdsService
{
    /// <summary>The name the ad-revenue attribution service knows this ads service's revenue by.</summary>
    string MonetizationNetwork { get; }

    /// <summary>The mediation layer's name for revenue reports.</summary>
    string MediationNetwork { get; }

    /// <summary>Asks for every event on the main thread. Kept for the callers that set it; this engine has only the main thread.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    bool IsInitialized { get; }

    void Initialize(Action<AdsInitializationStatus> onComplete);

    void SetRequestConfiguration(AdRequestConfiguration configuration);

    void LoadInterstitial(string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);

    /// <summary>A banner view, not loaded yet: call <see cref="IBannerView.Load"/>.</summary>
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>The screen's width in dp, for full-width banner sizes.</summary>
    int ScreenWidthDp { get; }

    /// <summary>Window pixels per dp.</summary>
    float PixelsPerDp { get; }

    /// <summary>The full-screen ad on screen, or none.</summary>
    AdOverlay? Overlay { get; }

    IReadOnlyList<IBannerView> VisibleBanners { get; }

    event Action<AdOverlay>? OverlayShown;

    event Action<AdOverlay>? OverlayClosed;
}
