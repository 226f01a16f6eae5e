using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A countdown before an interstitial: pauses the game, counts "SHOWING AD IN : 3" down in real time, shows the ad
/// when one is ready, then hides itself and brings up <see cref="tapToStart"/>, whose button resumes the game.
/// </summary>
// Waits for the interstitial countdown of the quest cutscenes, whose event the cutscene overlay hears.
public class ShowingAdDelayed : Component
{
    [field: RunState]
    public static event ShowingAdDelayedEvents? onShowingAdEvent;

    public Text? text;
    public GameObject? tapToStart;

    /// <summary>Read by nothing; part of the panel.</summary>
    public GameObject? callUI;
    public GameObject? loading;

    public int adCount;

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        onShowingAdEvent?.Invoke();
        SetText("SHOWING AD IN : 3");
        yield return new WaitForSecondsRealtime(1f);
        SetText("SHOWING AD IN : 2");
        yield return new WaitForSecondsRealtime(1f);
        SetText("SHOWING AD IN : 1");
        yield return new WaitForSecondsRealtime(1f);
        SetText("SHOWING AD");
        yield return new WaitForSecondsRealtime(0.3f);
        BrenvikAdsHelperClass.ShowVideoAd();
        adCount++;
        yield return new WaitForSecondsRealtime(1f);
        if (tapToStart)
        {
            tapToStart!.SetActive(true);
        }
        else
        {
            // Nothing would ever resume the game: do it here rather than leave it frozen.
            Debug.LogWarning("ShowingAdDelayed: no tap-to-start object; resuming the game.");
            Time.TimeScale = 1f;
        }
        GameObject.SetActive(false);
    }

    private void SetText(string value)
    {
        if (text) text!.Value = value;
    }
}
