using Zarnik.Engine;

/// <summary>Rectangle-banner housekeeping of a panel: hide it on opening and on closing, and bring the top banner back on closing, as flagged.</summary>
// Waits for the developer panel's rectangle-banner controls.
public class ShowRect : Component
{
    /// <summary>Read by nothing; kept with the other flags of the panel.</summary>
    public bool showRectOnEnable;
    public bool hideRectOnDisable;
    public bool showBannerOnDisable;
    public bool hideSmartBannerOnEnable;

    protected override void OnEnable()
    {
        if (hideSmartBannerOnEnable) BrenvikAdsHelperClass.HideAllBannerAds();
    }

    protected override void OnDisable()
    {
        if (hideRectOnDisable) BrenvikAdsHelperClass.HideAllBannerAds();
        if (showBannerOnDisable) CustomAdsManager.ShowBannerAd();
    }
}
