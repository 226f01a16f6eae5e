using Zarnik.Engine;

/// <summary>A panel with the rectangle banner: the top banner goes while it is open, and comes back (the rectangle going) when it closes.</summary>
// Waits for the pause and level panels of later scenes that show the rectangle banner.
public class EnableDisableRectBanner : Component
{
    protected override void OnEnable() => BrenvikAdsHelperClass.HideSmartBanner();

    protected override void OnDisable()
    {
        BrenvikAdsHelperClass.HideRectangleAd();
        BrenvikAdsHelperClass.ShowSmartBanner();
    }
}
