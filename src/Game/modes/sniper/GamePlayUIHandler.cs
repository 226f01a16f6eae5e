using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper scene's screens around play: the gameplay panel, the complete and fail panels, the revive panel paid
/// with a rewarded video, and every scene change out of the scene behind the loading screen.
/// </summary>
public sealed class GamePlayUIHandler : SingletonBase<GamePlayUIHandler>
{
    public delegate void GameStarted();

    [field: RunState]
    public static event GameStarted? gameStartedEvent;

    public GameObject? levelComplete;
    public GameObject? levelFail;
    public GameObject? gpPanel;
    public GameObject? rewardedVideo;
    public GameObject? rewardedForAmmo;
    public Text? rewardedDetail;
    public FakeLoadingScript? loadingScreen;
    public CanvasGroup? offScreenArrowsCanvas;
    public int levelNoForAds;
    public Action? action;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake()
    {
    }

    protected override void OnDisable() => CancelInvoke();

    public void StartGame()
    {
        gameStartedEvent?.Invoke();
        gpPanel?.SetActive(true);
    }

    public void HideGamePlayUI() => gpPanel?.SetActive(false);

    public void EnableOffscreenCanvas(bool enable)
    {
        if (offScreenArrowsCanvas) offScreenArrowsCanvas!.Alpha = enable ? 1f : 0f;
    }

    /// <summary>The complete screen 1.5 s of game time later; it waits while the time scale is 0.</summary>
    public void LevelComplete(int levelNo)
    {
        levelNoForAds = levelNo;
        gpPanel?.SetActive(false);
        Invoke(nameof(ShowLevelCompelteAfterDelay), 1.5f);
    }

    public void ShowLevelCompelteAfterDelay() => levelComplete?.SetActive(true);

    public void LevelFail()
    {
        var level = GameManager.Instance?.GetCurrentSelectedLevelNo ?? 0;
        FbAnalytics.Instance?.LogEvent("S_L" + level.ToString(CultureInfo.InvariantCulture) + "_F");
        levelFail?.SetActive(true);
        gpPanel?.SetActive(false);
    }

    // ---------------------------------------------------------------- revive

    public void ShowRewardedVideoPanel(string val, Action act)
    {
        BrenvikAdsHelperClass.HideAllBannerAds();
        FbAnalytics.Instance?.LogEvent("S_RS_HD");
        rewardedVideo?.SetActive(true);
        if (rewardedDetail) rewardedDetail!.Value = val;
        action = act;
        Time.TimeScale = 0f;
    }

    public void WatchVideo()
    {
        FbAnalytics.Instance?.LogEvent("HD_WV_CL");
        if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(Revive, null);
    }

    private void Revive()
    {
        RewardPromptPanel.Instance?.EnablePrompt("REVIVE SUCCESSFULL", "CONGRATULATIONS! YOU HAVE BEEN REVIVED!", null, RewardPromptType.NONE, false, false);
        FbAnalytics.Instance?.LogEvent("S_R_HD");
        action?.Invoke();
        rewardedVideo?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void CloseRewardedVideoPanel()
    {
        FbAnalytics.Instance?.LogEvent("HD_WV_CD");
        GameManager.Instance?.LevelFail();
        rewardedVideo?.SetActive(false);
        Time.TimeScale = 1f;
    }

    // ---------------------------------------------------------------- leaving the scene

    /// <summary>The ammunition video declined: play resumes only to fail the level.</summary>
    public void CloseAmmoRewardedVideoPanel()
    {
        rewardedForAmmo?.SetActive(false);
        Time.TimeScale = 1f;
        GameManager.Instance?.LevelFail();
    }

    public void NextLevel(CurrentMode mode)
    {
        if (mode == CurrentMode.BOSS) UseFakeLoadingThenLoadScene(ZKConstants.BOSS_MODE_SCENE_NAME);
        else if (mode == CurrentMode.SNIPER) UseFakeLoadingThenLoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
    }

    public void UseFakeLoadingThenLoadScene(string sceneName)
    {
        Time.TimeScale = 1f;
        FakeLoadingScript.ShowThenOrRun(loadingScreen, () => SceneManager.LoadScene(sceneName));
    }

    public void MainMenu() => UseFakeLoadingThenLoadScene(ZKConstants.MAINMENU_SCENE_NAME);

    public void QuitGame() => MainMenu();

    public void Restart() => UseFakeLoadingThenLoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
}
