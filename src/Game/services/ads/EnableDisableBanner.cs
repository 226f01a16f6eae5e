using Zarnik.Engine;

/// <summary>With <see cref="hideShowBanner"/>, hides the top banner while its panel is open and asks for it again when it closes.</summary>
// Waits for the panels of later scenes that hide the top banner while open.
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
