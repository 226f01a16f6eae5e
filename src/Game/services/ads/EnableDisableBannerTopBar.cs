using Zarnik.Engine;

/// <summary>Switches the top banner's background off while its panel is open.</summary>
public class EnableDisableBannerTopBar : Component
{
    protected override void OnEnable() => Background()?.EnableBannerBGImage(false);

    protected override void OnDisable() => Background()?.EnableBannerBGImage(true);

    private static BannerBGImage? Background() => AdsManagerWrapper.Instance?.GetComponent<BannerBGImage>();
}
