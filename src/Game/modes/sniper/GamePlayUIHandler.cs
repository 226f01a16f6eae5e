using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper scene's screens around play: the gameplay panel, pause and resume, the complete and fail panels with
/// their music, the interstitial and rate-us rules after a win, the revive panel paid with a rewarded video, the
/// hiding of gun and controls for cutscenes, and every scene change out of the scene behind the loading screen. It
/// remembers whether a panel cut off the scope's heartbeat, so closing the panel brings the scope's sound back rather
/// than the music.
/// </summary>
public sealed class GamePlayUIHandler : SingletonBase<GamePlayUIHandler>
{
    /// <summary>Build index of "GameplaySniper": the music comes back after the end panels only there.</summary>
    public const int SniperSceneBuildIndex = 6;

    public delegate void GameStarted();

    [field: RunState]
    public static event GameStarted? gameStartedEvent;

    public GameObject? levelComplete;
    public GameObject? pauseMenu;
    public GameObject? levelFail;
    public GameObject? objective;
    public GameObject? gpPanel;
    public GameObject? rateUS;
    public GameObject? rewardedVideo;
    public GameObject? rewardedForAmmo;
    public Text? rewardedDetail;
    public FakeLoadingScript? loadingScreen;
    public int levelNoForAds;
    public bool isScopeOpen;
    public AudioSource? aud;
    public HudPanelHandler? coinPnl;
    public CanvasGroup? offScreenArrowsCanvas;
    public GameObject? inputController;
    public GameObject? gamePlay;
    public GameObject?[] objectsToDisbaleOnShootingTutorial = [];
    public Action? action;
    public Sprite? reviveSprite;

    private static SniperSoundManager? Sound => SniperSoundManager.Instance;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake()
    {
    }

    protected override void Start() => ShowGameObjective();

    protected override void OnDisable() => CancelInvoke();

    public void StartGame()
    {
        gameStartedEvent?.Invoke();
        gpPanel?.SetActive(true);
    }

    public void ShowGameObjective() => objective?.SetActive(true);

    public void HideGamePlayUI() => gpPanel?.SetActive(false);

    public void EnableOffscreenCanvas(bool enable)
    {
        if (offScreenArrowsCanvas) offScreenArrowsCanvas!.Alpha = enable ? 1f : 0f;
    }

    // ---------------------------------------------------------------- pause

    public void PauseGame()
    {
        BrenvikAdsHelperClass.HideAllBannerAds();
        pauseMenu?.SetActive(true);
        if (Sound is { } sound)
        {
            sound.ambientSource?.Stop();
            sound.PlayMusic(sound.mmSound);
            StopHeartBeatForPanel(sound);
        }
        Time.TimeScale = 0f;
        if (BrenvikAdsHelperClass.IsMMAdAvailable()) BrenvikAdsHelperClass.ShowMMAd();
    }

    public void ResumeGame()
    {
        pauseMenu?.SetActive(false);
        Time.TimeScale = 1f;
        if (Sound is not { } sound) return;
        if (!isScopeOpen)
        {
            sound.PlayMusic(SniperSoundManager.LevelMusic(sound));
            BrenvikAdsHelperClass.ShowSmartBanner();
            return;
        }
        RestoreScopeSound(sound);
    }

    private void StopHeartBeatForPanel(SniperSoundManager sound)
    {
        if (sound.heartBeat is not { IsPlaying: true } beat) return;
        beat.Stop();
        isScopeOpen = true;
    }

    private void RestoreScopeSound(SniperSoundManager sound)
    {
        sound.gamePlayAudioSource?.Stop();
        sound.heartBeat?.Play();
        sound.ambientSource?.Play();
        isScopeOpen = false;
    }

    // ---------------------------------------------------------------- cutscenes and tutorials

    public void HideGunAndGPUI(bool hide)
    {
        var rig = inputController;
        var holder = rig ? rig!.GetComponent<GunHanddle>() : null;
        var input = rig ? rig!.GetComponent<FPSInputController>() : null;
        var look = rig ? rig!.GetComponent<FPSController>() : null;
        if (hide)
        {
            holder?.HideGun();
            input?.HideAim();
            look?.HideGun(false);
            gamePlay?.SetActive(false);
            look?.StopAllProcessOfPlayerRotation();
            return;
        }
        holder?.ShowGun();
        look?.HideGun(true);
        gamePlay?.SetActive(true);
        input?.DoNotZoom();
        GameManager.Instance?.ShowOffscreenIndicators();
    }

    public void HidePlayerAndGPUI(bool hide)
    {
        if (hide) GameManager.Instance?.HideOffscreenIndication();
        else GameManager.Instance?.ShowOffscreenIndicators();
        foreach (var o in objectsToDisbaleOnShootingTutorial)
            if (o) o!.SetActive(!hide);
    }

    // ---------------------------------------------------------------- level end

    /// <summary>The complete screen 1.5 s of game time later; it waits while the time scale is 0.</summary>
    public void LevelComplete(int levelNo)
    {
        levelNoForAds = levelNo;
        gpPanel?.SetActive(false);
        if (Sound?.heartBeat is { IsPlaying: true } beat) beat.Stop();
        Invoke(nameof(ShowLevelCompelteAfterDelay), 1.5f);
    }

    public void ShowLevelCompelteAfterDelay()
    {
        levelComplete?.SetActive(true);
        RateUS();
        if (Sound is { } sound)
        {
            sound.PauseMusic();
            sound.crowdScreaming?.Stop();
            sound.ambientSource?.Stop();
        }
        Invoke(nameof(ResumeGamePlayMusic), 5f);
    }

    public void ResumeGamePlayMusic()
    {
        if (SceneManager.ActiveScene?.BuildIndex != SniperSceneBuildIndex || Sound is not { } sound) return;
        sound.PlayMusic(sound.mmSound);
        sound.ResumeMusic();
    }

    public void LevelFail()
    {
        var level = GameManager.Instance?.GetCurrentSelectedLevelNo ?? 0;
        FbAnalytics.Instance?.LogEvent("S_L" + level.ToString(CultureInfo.InvariantCulture) + "_F");
        levelFail?.SetActive(true);
        gpPanel?.SetActive(false);
        if (Sound is { } sound)
        {
            sound.ambientSource?.Stop();
            sound.PauseMusic();
            sound.heartBeat?.Stop();
        }
        Invoke(nameof(ResumeGamePlayMusic), 5f);
    }

    /// <summary>Whether a won level is followed by an interstitial: every time outside downtown and the airport,
    /// there after every fifth level.</summary>
    public static bool InterstitialAfter(int mode, int levelNo) => mode is not (0 or 1) || (levelNo + 1) % 5 == 0;

    public void ShowCompleteAd() => ShowAdI();

    private void ShowAdI()
    {
        var mode = GameManager.Instance?.GetCurrentSelectedModeNo ?? DataManager.Instance?.selectedMode ?? 0;
        if (InterstitialAfter(mode, levelNoForAds)) BrenvikAdsHelperClass.ShowVideoAd();
    }

    /// <summary>The scene's own rate-us panel after level indices 4 and 9, once per installation (the panel stores
    /// "rate_us" when it shows).</summary>
    public void RateUS()
    {
        var level = DataManager.Instance?.currentLevelSelected ?? GameManager.Instance?.GetCurrentSelectedLevelNo ?? 0;
        if (level is 4 or 9 && !Prefs.HasKey("rate_us")) rateUS?.SetActive(true);
    }

    // ---------------------------------------------------------------- revive

    public void ShowRewardedVideoPanel(string val, Action act)
    {
        BrenvikAdsHelperClass.HideAllBannerAds();
        FbAnalytics.Instance?.LogEvent("S_RS_HD");
        rewardedVideo?.SetActive(true);
        if (rewardedDetail) rewardedDetail!.Value = val;
        action = act;
        if (Sound is { } sound)
        {
            sound.ambientSource?.Stop();
            sound.PlayMusic(sound.mmSound);
            StopHeartBeatForPanel(sound);
        }
        Time.TimeScale = 0f;
    }

    /// <summary>The revive pays only when the video's reward arrives; with none ready the player is told so and the
    /// panel stays.</summary>
    public void WatchVideo()
    {
        FbAnalytics.Instance?.LogEvent("HD_WV_CL");
        if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(Revive, null);
        else RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();
    }

    private void Revive()
    {
        RewardPromptPanel.Instance?.EnablePrompt("REVIVE SUCCESSFULL", "CONGRATULATIONS! YOU HAVE BEEN REVIVED!", reviveSprite, RewardPromptType.NONE, false, false);
        FbAnalytics.Instance?.LogEvent("S_R_HD");
        action?.Invoke();
        rewardedVideo?.SetActive(false);
        Time.TimeScale = 1f;
        if (Sound is not { } sound) return;
        if (!isScopeOpen) sound.PlayMusic(sound.gamePlaySoundClip);
        else RestoreScopeSound(sound);
    }

    public void CloseRewardedVideoPanel()
    {
        FbAnalytics.Instance?.LogEvent("HD_WV_CD");
        GameManager.Instance?.LevelFail();
        rewardedVideo?.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>The ammunition video declined: the fail panel over a game left frozen, as the ammunition panel set it.</summary>
    public void CloseAmmoRewardedVideoPanel()
    {
        FbAnalytics.Instance?.LogEvent("AM_WV_CD");
        GameManager.Instance?.LevelFail();
        rewardedForAmmo?.SetActive(false);
        levelFail?.SetActive(true);
    }

    // ---------------------------------------------------------------- leaving the scene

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

    /// <summary>Replays the level just won, whatever the selection moved on to.</summary>
    public void RestartLevelComplete()
    {
        if (DataManager.Instance is { } data) data.currentLevelSelected = levelNoForAds;
        Restart();
    }
}
