using System.Collections;
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The intro's controller: plays the story's timeline, logs how long it was watched, and leaves for the main menu
/// behind the loading screen when the story ends or is skipped (a skip stores that the intro was seen).
/// </summary>
public sealed class IntroCutsceneScript : Component
{
    public const string TimelineName = "Intro";

    public TimelinePlayer? cutsceneTimeline;
    public FakeLoadingScript? loadingScreen;
    public GameObject? CutsceneCompleteScreen;
    public GameObject? skipBtnAnimation, blackBG;
    public Text? showingAdText;
    public int waitBeforeSkippingAd = 5;
    public float waitBeforeStartingFill = 10f;
    public int sec = 30;

    private bool leaving;

    public static IntroCutsceneScript? Instance => FindObjectOfType<IntroCutsceneScript>();

    protected override void Start()
    {
        cutsceneTimeline ??= GetComponent<TimelinePlayer>();
        if (cutsceneTimeline)
        {
            CutsceneTrace.Write($"play {TimelineName}");
            cutsceneTimeline!.Play();
        }
        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        GlobalSoundManager.Instance?.stopBGSound();
        if (SoundManager.Instance?.bgMission is { } mission) mission.Pause();
        yield return new WaitForSeconds(waitBeforeStartingFill);
        InvokeRepeating(nameof(LogEventAfter30sec), 30f, 30f);
        Log(HelperFunctionsZK.isCareerMode() ? "CS_S_CM" : "CS_S_OW");
        AdsManagerWrapper.Instance?.LoadAdaptiveBanner();
    }

    public void LogEventAfter30sec()
    {
        Log("MCS_" + sec.ToString(CultureInfo.InvariantCulture));
        sec += 30;
    }

    public void LoadTutorialAfterRewarded() => LoadTutorial(false);

    public void LoadTutorialWithoutRewarded() => LoadTutorial(true);

    public void LoadTutorial(bool showAd)
    {
        if (leaving) return;
        leaving = true;
        CancelInvoke();
        if (cutsceneTimeline && cutsceneTimeline!.IsPlaying)
        {
            cutsceneTimeline.Stop();
            CutsceneTrace.Write($"end {TimelineName}");
        }
        GlobalSoundManager.Instance?.stopBGSound();
        if (SoundManager.Instance is { } sound)
        {
            sound.StopNarrator();
            sound.CityBgSound(sound.citybg, false);
            sound.MisssionBgSound(sound.enemyShooting, false);
        }
        Log(HelperFunctionsZK.isCareerMode() ? "CS_C_CM" : "CS_C_OW");
        Prefs.SetInt(ZKConstants.INTRO_CS_SHOWN, 1);
        ToMainMenu();
    }

    /// <summary>The story reached its end: on to the menu without marking the intro seen.</summary>
    public void LoadTutorialRoutine()
    {
        if (leaving) return;
        leaving = true;
        CancelInvoke();
        CutsceneTrace.Write($"end {TimelineName}");
        CutsceneCompleteScreen?.SetActive(true);
        ToMainMenu();
    }

    public void PauseTimeLine(bool pause)
    {
        var narration = SoundManager.Instance?.questNarratorSource2;
        if (pause)
        {
            narration?.Pause();
            cutsceneTimeline?.Pause();
        }
        else
        {
            narration?.UnPause();
            cutsceneTimeline?.Resume();
        }
        CutsceneTrace.Write($"{(pause ? "pause" : "resume")} {TimelineName}");
    }

    public void AnimationComplete()
    {
    }

    /// <summary>Called by the timeline as each shot begins.</summary>
    public void Shot(string camera) => CutsceneTrace.Write($"shot {camera}");

    private void ToMainMenu()
    {
        // The skip offers belong to this scene; none stays up over the menu.
        RewardPromptPanel.Instance?.HideIntroSkip();
        FakeLoadingScript.ShowThenOrRun(loadingScreen, () => SceneManager.LoadScene(ZKConstants.MAINMENU_SCENE_NAME));
    }

    private static void Log(string code) => FbAnalytics.Instance?.LogEvent(code);
}
