using Zarnik.Engine;

/// <summary>Switches the top banner's background off while its panel is open.</summary>
// Waits for the full-screen panels of later scenes that hide the banner background.
public class EnableDisableBannerTopBar : Component
{
    protected override void OnEnable() => Background()?.EnableBannerBGImage(false);

    protected override void OnDisable() => Background()?.EnableBannerBGImage(true);

    private static BannerBGImage? Background() => AdsManagerWrapper.Instance?.GetComponent<BannerBGImage>();
}
