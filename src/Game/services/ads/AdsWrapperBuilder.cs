using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Builds the persistent ads block of the consent scene: the wrapper object with its five ad components and their
/// unit lists, the banner background, the black backdrop, the views that draw the simulated network's ads, and the
/// per-screen hooks. A copy built by a reloaded consent scene removes itself.
/// </summary>
public static class AdsWrapperBuilder
{
    public const int BackdropSortingOrder = 29990;

    public static readonly string[] InterstitialUnits = ["zarnik/interstitial/high", "zarnik/interstitial/medium", "zarnik/interstitial/all"];
    public static readonly string[] RewardedUnits = ["zarnik/rewarded/high", "zarnik/rewarded/all"];
    public static readonly string[] AppOpenUnits = ["zarnik/app-open/all"];
    public static readonly string[] TopBannerUnits = ["zarnik/banner/top-high", "zarnik/banner/top-all"];
    public static readonly string[] RectBannerUnits = ["zarnik/banner/rectangle"];

    public static AdsManagerWrapper Create()
    {
        var go = new GameObject("AdsManagerWrapper");
        var wrapper = go.AddComponent<AdsManagerWrapper>();
        var bannerBackground = go.AddComponent<BannerBGImage>();
        wrapper.bannerBGImage = bannerBackground;

        wrapper._inter = go.AddComponent<Interstitial>();
        wrapper._inter.AdUnitID = [.. InterstitialUnits];
        wrapper._rewarded = go.AddComponent<Rewarded>();
        wrapper._rewarded.AdUnitID = [.. RewardedUnits];
        wrapper._appOpen = go.AddComponent<AppOpen>();
        wrapper._appOpen.AdUnitID = [.. AppOpenUnits];
        wrapper._banner = new GameObject("Top Banner", go.Transform).AddComponent<BannerAd>();
        wrapper._banner.AdUnitID = [.. TopBannerUnits];
        wrapper._rectBanner = new GameObject("Rect Banner", go.Transform).AddComponent<BannerAd>();
        wrapper._rectBanner.AdUnitID = [.. RectBannerUnits];
        wrapper._rectBanner.BannerSize = AdSize.MediumRectangle;
        wrapper._rectBanner.BannerPos = AdPosition.BottomRight;

        AdBannerView.Create(go.Transform, out var band);
        bannerBackground.bannerBG = band;

        var backdrop = UiFactory.Canvas("Ad Backdrop Canvas", BackdropSortingOrder, go.Transform);
        var black = UiFactory.Fill(backdrop.Transform, "Ad Black Backdrop");
        UiFactory.Image(black, Color.Black);
        black.GameObject.SetActive(false);
        wrapper.blackBG = black.GameObject;

        AdScreenView.Create(go.Transform);

        new GameObject("CustomAdsManager").AddComponent<CustomAdsManager>();
        return wrapper;
    }
}
