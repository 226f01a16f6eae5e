using System.Collections;
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The countdown of an end screen whose buttons wait behind an ad: "Showing Ad After: 3", 2, 1 a real second apart,
/// an interstitial when the stored "CurrentLevel" is odd, and the buttons 1.5 s after that. With no ad to come the
/// buttons show at once.
/// </summary>
public sealed class LevelComplete : Component
{
    public const string AdTextPrefix = "Showing Ad After: ";

    public GameObject? Buttons;
    public GameObject? Ad;
    public Text? AdText;

    /// <summary>The buttons are up: the countdown (if any) has run out.</summary>
    public bool ButtonsShown { get; private set; }

    protected override void OnEnable()
    {
        ButtonsShown = false;
        Buttons?.SetActive(false);
        if (CustomAdsManager.IsLevelCompleteAdAvailable())
        {
            StartCoroutine(ShowAdThenButtons());
            return;
        }
        Ad?.SetActive(false);
        ShowButtons();
    }

    private IEnumerator ShowAdThenButtons()
    {
        Ad?.SetActive(true);
        for (var n = 3; n > 0; n--)
        {
            if (AdText is not null) AdText.Value = AdTextPrefix + n.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
        }
        if (Prefs.GetInt("CurrentLevel") % 2 != 0)
        {
            SniperTrace.Write($"end screen interstitial");
            CustomAdsManager.ShowGPEndAd();
        }
        Ad?.SetActive(false);
        yield return new WaitForSecondsRealtime(1.5f);
        ShowButtons();
        yield return new WaitForSecondsRealtime(0.5f);
    }

    private void ShowButtons()
    {
        SniperTrace.Write($"end screen buttons");
        Buttons?.SetActive(true);
        ButtonsShown = true;
    }
}
