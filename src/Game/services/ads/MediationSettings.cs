using Zarnik.Engine;

/// <summary>A second set of ad identifiers and banner defaults, kept for reference; the ad components carry their own units.</summary>
// Kept for reference; nothing reads these identifiers.
public static class MediationSettings
{
    public static readonly string AppID = "zarnik-app-0001";
    public static readonly string BannerID = "zarnik/banner/top";
    public static readonly string RectangleID = "zarnik/banner/rectangle";
    public static readonly string RewardedID = "zarnik/rewarded/all";
    public static readonly string InterstitialID1 = "zarnik/interstitial/high";
    public static readonly string InterstitialID2 = "zarnik/interstitial/medium";
    public static readonly string InterstitialID3 = "zarnik/interstitial/low";
    public static readonly string InterstitialID4 = "zarnik/interstitial/all";
    public static readonly string TestDeviceID = string.Empty;
    public static readonly AdPosition AdaptiveBannerPosition = AdPosition.Top;
    public static readonly AdPosition BannerPosition = AdPosition.Top;
    public static readonly AdSize SmartBannerSize = AdSize.SmartBanner;
    public static readonly bool Consent;
}
