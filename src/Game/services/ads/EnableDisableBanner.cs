using Zarnik.Engine;

/// <summary>With <see cref="hideShowBanner"/>, hides the top banner while its panel is open and asks for it again when it closes.</summary>
public class EnableDisableBanner : Component
{
    public bool hideShowBanner;

    protected override void OnEnable()
    {
        if (hideShowBanner) AdsManagerWrapper.Instance?.HideBanner();
    }

    protected override void OnDisable()
    {
        if (hideShowBanner) AdsManagerWrapper.Instance?.LoadAdaptiveBanner();
    }
}
