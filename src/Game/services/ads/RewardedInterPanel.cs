using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// "Ads Starting in n sec" for five seconds of real time, then closes itself. The countdown shows no ad at its end;
/// only the no-thanks button shows one (an interstitial).
/// </summary>
public class RewardedInterPanel : Component
{
    public Text? msg;
    public Text? RewardMsg;
    public int i = 5;
    public Action? Reward;
    public bool NothankAd = true;

    private Routine? countdown;

    protected override void OnEnable() => countdown = StartCoroutine(Countdown());

    private IEnumerator Countdown()
    {
        while (i > 0)
        {
            if (msg) msg!.Value = "Ads Starting in " + i + " sec";
            yield return new WaitForSecondsRealtime(1f);
            i--;
        }
        i = 5;
        GameObject.SetActive(false);
    }

    public void Nothanks()
    {
        StopCoroutine(countdown);
        i = 5;
        if (NothankAd) AdsManagerWrapper.Instance?.ShowInterstitial();
        GameObject.SetActive(false);
    }
}
