using System.Collections;
using Zarnik.Engine;

/// <summary>Brings up the top banner and its background a second (real time) after its screen starts.</summary>
// Waits for the menu and level panels of later scenes that ask for the top banner.
public class ShowBannerAdOnEnable : Component
{
    protected override void Start() => StartCoroutine(ShowAfterDelay());

    private IEnumerator ShowAfterDelay()
    {
        yield return new WaitForSecondsRealtime(1f);
        if (AdsManagerWrapper.Instance is not { } wrapper) yield break;
        if (wrapper.GetComponent<BannerBGImage>() is { } background) background.EnableBannerBGImage(true);
        wrapper.LoadAdaptiveBanner();
    }
}
