using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The skip countdown: shows "TAP TO SKIP IN n SECONDS" once a second of game time (so it halts while play is
/// paused), then hides itself and reveals the skip button.
/// </summary>
public class RewardedVideoTimer : Component
{
    public RewardPromptType rewardType = RewardPromptType.INTROCUTSCENE;
    public GameObject? skipButton;
    public GameObject? timerUI;
    public int timeInSeconds = 30;
    public Text? timerText;
    public bool startTimerInEnable;

    private Routine? countdown;

    public static string CountdownText(int n) => "TAP TO SKIP IN <color=yellow>" + n + " SECONDS </color>";

    protected override void OnEnable()
    {
        if (startTimerInEnable) StartTimer();
    }

    protected override void Start()
    {
        if (!startTimerInEnable) StartTimer();
    }

    public void StartTimer()
    {
        StopCoroutine(countdown);
        if (GlobalGameManager.Instance is { } ggm)
        {
            var s = ggm.rVideoSettings;
            timeInSeconds = rewardType switch
            {
                RewardPromptType.INTROCUTSCENE => s.skipIntroCutsceneTime,
                RewardPromptType.TUTORIAL => s.skipTutorialTime,
                RewardPromptType.GP_CUTSCENE => s.skipGpCutsceneTime,
                _ => timeInSeconds,
            };
        }
        countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        timerUI?.SetActive(true);
        for (var n = timeInSeconds; n > 0; n--)
        {
            if (timerText) timerText!.Value = CountdownText(n);
            yield return new WaitForSeconds(1f);
        }
        timerUI?.SetActive(false);
        skipButton?.SetActive(true);
    }
}
