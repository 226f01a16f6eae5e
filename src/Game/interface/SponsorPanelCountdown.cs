using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// On the sponsor panel: counts down in real time while the panel is up, then starts the menu's sponsor-ad routine,
/// so the player sees what is coming before the interstitial covers the screen.
/// </summary>
public sealed class SponsorPanelCountdown : Component
{
    public float seconds = 2f;
    public Text? countdownText;

    protected override void OnEnable() => StartCoroutine(CountDown());

    private IEnumerator CountDown()
    {
        for (var left = (int)MathF.Ceiling(seconds); left > 0; left--)
        {
            if (countdownText) countdownText!.Value = "AD STARTS IN " + left;
            yield return new WaitForSecondsRealtime(Math.Min(1f, seconds));
        }
        MainMenuUIHandler.instance?.ShowMMAd();
    }
}
