using System.Collections;
using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The screen shown when a level or quest ends: a short reveal in real time (title, buttons, three stars, the
/// mission-complete line), an ad countdown when an interstitial is ready, the screen's coins, and the way on for the
/// mode: the next career mission or the rate-us question, the next sniper or boss level, or the open world after the
/// last of them. In "GamePlay" it hides the HUD's level objects while it is up and prices a failed level by its time.
/// </summary>
public sealed class LevelCompleteUI : Component
{
    /// <summary>The sniper sub-mode the secret-mode offer plays (the zombie waves).</summary>
    public const int SecretModeSubMode = 2;

    public const string FailedTitle = "LEVEL FAILED";
    public const string AdCountdownPrefix = "SHOWING AD IN: ";
    public const string AdShowingText = "SHOWING AD";

    /// <summary>Coins per second of a failed timed mission.</summary>
    public const int FailedCoinsPerSecond = 5;

    [field: RunState]
    public static event Action? showRateUsPopupEvent;
    [field: RunState]
    public static event Action? unlockPanelClosed_SEvent;

    public UIEvent unlockPanelClosedEvent = new();
    public bool isFailedPanel;
    public bool isSniperScene;
    public Text? titleText;
    public Text? titleBG;
    public GameObject? buttons;
    public GameObject?[] stars = [];
    public GameObject? missionCompleteText;
    public GameObject? levelCompleteBG;
    public GameObject? nextButton;
    public Text? total;
    public Text? time;
    public Text? level;
    public Text? rewarde;
    public Text? totalCoins_C;
    public GameObject? doubleCoinsPanel;
    public Text? showingAdText;
    public Selectable?[] levelFailedButtons = [];
    public int totalCoins;
    public bool levelObjectsUpdated;

    /// <summary>The level this showing was for, taken when the reveal reaches its mode branch.</summary>
    public int rememberedLevel;

    // One way on per showing: the review's "go on" and the screen's own continue both lead here.
    private bool wentOn;

    protected override void OnEnable()
    {
        wentOn = false;
        levelCompleteBG?.SetActive(true);
        EnableMIssionCompleteText(false);
        if (HelperFunctionsZK.IsGamplaySceneLoaded() && LocalGameManager.instance is { } lgm)
        {
            lgm.UpdateLevelCompleteObjects(true);
            levelObjectsUpdated = true;
            if (lgm.isLevelFailed)
            {
                if (titleBG) titleBG!.Value = FailedTitle;
                nextButton?.SetActive(false);
                // With no end time recorded the difference would be negative: such a failure pays nothing.
                var coins = Math.Max(0, (int)(lgm.endingTime - lgm.startingTime) * FailedCoinsPerSecond);
                var text = coins.ToString(CultureInfo.InvariantCulture);
                SetText(time, text);
                SetText(level, "0");
                SetText(rewarde, "0");
                totalCoins = coins;
                SetText(totalCoins_C, text);
            }
            SetText(total, "0");
        }
        StartCoroutine(Reveal());
    }

    protected override void OnDisable()
    {
        if (!levelObjectsUpdated) return;
        levelObjectsUpdated = false;
        LocalGameManager.instance?.UpdateLevelCompleteObjects(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text) text!.Value = value;
    }

    public void EnableMIssionCompleteText(bool enable) => missionCompleteText?.SetActive(enable);

    // ---------------------------------------------------------------- the reveal

    private static CurrentMode Mode => GlobalGameManager.Instance?.currentGameMode ?? CurrentMode.OPENWORLD;

    private IEnumerator Reveal()
    {
        if (GlobalSoundManager.Instance is { completeText: { } clip } sound) sound.playThisEffect(clip);
        titleText?.GameObject.SetActive(true);
        yield return new WaitForSecondsRealtime(0.25f);
        buttons?.SetActive(true);
        switch (Mode)
        {
            case CurrentMode.CAREER:
                yield return new WaitForSecondsRealtime(0.5f);
                yield return Career();
                break;
            case CurrentMode.SNIPER:
            case CurrentMode.BOSS:
                yield return new WaitForSecondsRealtime(0.5f);
                yield return SniperOrBoss();
                break;
            default:
                StartCoroutine(Stars());
                if (BrenvikAdsHelperClass.VideoAdAvailable())
                {
                    StartCoroutine(OpenWorldCountdown());
                    yield break;
                }
                showingAdText?.GameObject.SetActive(false);
                continuePressed();
                HideStars();
                break;
        }
    }

    private IEnumerator Career()
    {
        rememberedLevel = GlobalGameManager.Instance?.selectedLevelIndex ?? 0;
        StartCoroutine(Stars());
        if (BrenvikAdsHelperClass.IsMMAdAvailable())
        {
            showingAdText?.GameObject.SetActive(true);
            yield return Countdown();
        }
        levelCompleteBG?.SetActive(false);
        showingAdText?.GameObject.SetActive(false);
        BrenvikAdsHelperClass.HideRectangleAd();
        BrenvikAdsHelperClass.ShowVideoAd();
        yield return new WaitForSecondsRealtime(1f);
        PayAfter(1f);
        continuePressed();
    }

    private IEnumerator SniperOrBoss()
    {
        var ggm = GlobalGameManager.Instance;
        rememberedLevel = Mode == CurrentMode.SNIPER
            ? DataManager.Instance?.currentLevelSelected ?? ggm?.selectedLevelIndexS ?? 0
            : ggm?.selectedBossLevelIndex ?? 0;
        if (!isFailedPanel) StartCoroutine(Stars());
        // A screen that carries its own countdown (LevelComplete) runs the ad and shows the buttons itself: one
        // countdown and one interstitial per showing.
        var ownCountdown = GetComponent<LevelComplete>() is not null;
        if (!ownCountdown && BrenvikAdsHelperClass.IsMMAdAvailable())
        {
            showingAdText?.GameObject.SetActive(true);
            yield return Countdown();
        }
        BrenvikAdsHelperClass.HideRectangleAd();
        if (!ownCountdown) BrenvikAdsHelperClass.ShowVideoAd();
        if (isFailedPanel)
        {
            showingAdText?.GameObject.SetActive(false);
            foreach (var b in levelFailedButtons)
                if (b) b!.Interactable = true;
            yield break;
        }
        levelCompleteBG?.SetActive(false);
        yield return new WaitForSecondsRealtime(1f);
        PayAfter(1f);
        if (Mode == CurrentMode.SNIPER) continuePressedSniper();
        else continuePressedBoss();
    }

    /// <summary>Pays the screen's coins a second after the way on starts. The hub runs the wait: the way on may load
    /// the next scene first, and a wait of this panel's own would die with it and the coins with it.</summary>
    private void PayAfter(float seconds)
    {
        var amount = totalCoins;
        if (GlobalGameManager.Instance is not { } hub) return;
        hub.StartCoroutine(Pay(hub, amount, seconds));
    }

    private static IEnumerator Pay(GlobalGameManager hub, int amount, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        hub.addToCoins(amount, false);
    }

    private IEnumerator Countdown()
    {
        for (var n = 3; n > 0; n--)
        {
            SetText(showingAdText, AdCountdownPrefix + n.ToString(CultureInfo.InvariantCulture) + "S");
            yield return new WaitForSecondsRealtime(1f);
        }
        SetText(showingAdText, AdShowingText);
    }

    private IEnumerator OpenWorldCountdown()
    {
        showingAdText?.GameObject.SetActive(true);
        yield return Countdown();
        levelCompleteBG?.SetActive(false);
        BrenvikAdsHelperClass.HideRectangleAd();
        BrenvikAdsHelperClass.ShowVideoAd();
        yield return new WaitForSecondsRealtime(1f);
        showingAdText?.GameObject.SetActive(false);
        continuePressed();
        HideStars();
    }

    private IEnumerator Stars()
    {
        HideStars();
        yield return new WaitForSecondsRealtime(0.5f);
        ShowStar(0);
        yield return new WaitForSecondsRealtime(0.5f);
        ShowStar(1);
        yield return new WaitForSecondsRealtime(0.5f);
        ShowStar(2);
        yield return new WaitForSecondsRealtime(0.2f);
        EnableMIssionCompleteText(true);
    }

    private void ShowStar(int index)
    {
        if (index < stars.Length) stars[index]?.SetActive(true);
    }

    private void HideStars()
    {
        foreach (var s in stars) s?.SetActive(false);
    }

    // ---------------------------------------------------------------- the way on

    /// <summary>The continue of the open world and career mode.</summary>
    public void continuePressed()
    {
        if (!HelperFunctionsZK.IsGamplaySceneLoaded()) return;
        if (HelperFunctionsZK.isCareerMode())
        {
            // The panel stays up: the next mission's start or the rating popup takes over.
            if (ReviewManagerScript.instance is { completedQuestNumberOW: not -1 } review) review.ShowRateUs();
            else LocalGameManager.instance?.ChangeCurrentSelectedLevel();
            return;
        }
        if (UIManager.instance is { } ui)
        {
            ui.levelComplete?.SetActive(false);
            ui.RenderEffectsCanvas(false);
            ui.EnableUIManagerCanvas(true);
        }
        showRateUsPopupEvent?.Invoke();
        unlockPanelClosedEvent.Invoke();
        unlockPanelClosed_SEvent?.Invoke();
    }

    public void continuePressedSniper()
    {
        // The secret mode's zombie waves are a detour from the city: a win goes back there, sniper progress untouched.
        if (DataManager.Instance is { selectedMode: SecretModeSubMode })
        {
            if (wentOn) return;
            wentOn = true;
            var back = GameObject.GetComponent<TakingToGameplay>() ?? GameObject.AddComponent<TakingToGameplay>();
            back.LoadGameplay();
            return;
        }
        var popup = ReviewManagerScript.instance?.ShowRateUsSniper(rememberedLevel) ?? false;
        DataManager.Instance?.NextLevelUnlock();
        GlobalGameManager.Instance?.LevelCompleteSniper();
        if (!popup) ContinueSniper();
    }

    /// <summary>The next sniper level, or the open world after the last one.</summary>
    /// <remarks>Whether the level was the last is decided by the level that was played, not by the selection after
    /// the advance: the advance stops at the last level, so asking afterwards would skip it.</remarks>
    public void ContinueSniper()
    {
        if (wentOn) return;
        wentOn = true;
        var ggm = GlobalGameManager.Instance;
        var last = ggm is not null && rememberedLevel >= ggm.totalSniperModeLevels - 1;
        if (!last)
        {
            LoadThroughLoading(ZKConstants.SNIPER_MODE_SCENE_NAME);
            return;
        }
        if (ggm is null) return;
        ggm.currentGameMode = CurrentMode.OPENWORLD;
        LoadThroughLoading(OpenWorldSceneName);
    }

    public void continuePressedBoss()
    {
        var ggm = GlobalGameManager.Instance;
        var ratingTookOver = false;
        if (ggm is not null && ggm.CanShowUnlockPanelForSelectedBossModeLevel())
        {
            ReviewManagerScript.instance?.ShowRateUsBoss();
            ratingTookOver = true;
        }
        ggm?.LevelCompleteBoss();
        if (!ratingTookOver) ContinueBossMode();
    }

    /// <summary>The next boss level, or the open world after the last one (decided by the level played, as for the sniper).</summary>
    public void ContinueBossMode()
    {
        var ggm = GlobalGameManager.Instance;
        var last = ggm is not null && rememberedLevel >= ggm.totalBossModeLevels - 1;
        if (!last)
        {
            LoadThroughLoading(ZKConstants.BOSS_MODE_SCENE_NAME);
            return;
        }
        if (ggm is null) return;
        ggm.currentGameMode = CurrentMode.OPENWORLD;
        LoadThroughLoading(OpenWorldSceneName);
    }

    private static string OpenWorldSceneName =>
        Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN) == 1 ? ZKConstants.GAMEPLAY_SCENE_NAME : ZKConstants.TUTORIAL_SCENE_NAME;

    private static string LevelLogSuffix => (Prefs.GetInt("CurrentLevel") + 1).ToString(CultureInfo.InvariantCulture);

    public void homeButtonPressed()
    {
        FbAnalytics.Instance?.LogEvent("ZK_L_HB_" + LevelLogSuffix);
        if (isSniperScene) LoadThroughLoading(ZKConstants.MAINMENU_SCENE_NAME);
        else LocalGameManager.instance?.OnBack();
    }

    public void retryPressed()
    {
        FbAnalytics.Instance?.LogEvent("ZK_L_RB_" + LevelLogSuffix);
        if (isSniperScene) LoadThroughLoading(ZKConstants.MAINMENU_SCENE_NAME);
        else LocalGameManager.instance?.Reset();
    }

    public void RestartBossMode()
    {
        FbAnalytics.Instance?.LogEvent("ZK_L_HB_" + LevelLogSuffix);
        LoadThroughLoading(ZKConstants.MAINMENU_SCENE_NAME);
    }

    /// <summary>The double-coins offer: the gift popup's gift 1, whose rewarded video doubles the screen's coins.</summary>
    public void DoubleCoinsViedoClick()
    {
        if (!CustomAdsManager.isRewardedVideoLoaded()) return;
        if (GlobalGiftManager.Instance is { } gifts) gifts.initGiftSystemAndGiveGift(1, false, null, DoubleTheCoins);
        else BrenvikAdsHelperClass.ShowRewardedVideo(DoubleTheCoins, null);
    }

    /// <summary>Pays the screen's coins again a real second later. The hub runs the wait, so the reward arrives even
    /// when the screen has closed while the video played.</summary>
    public void DoubleTheCoins()
    {
        if (GlobalGameManager.Instance is { } hub) hub.StartCoroutine(Doubling(hub));
    }

    private IEnumerator Doubling(GlobalGameManager hub)
    {
        yield return new WaitForSecondsRealtime(1f);
        if (doubleCoinsPanel) doubleCoinsPanel!.SetActive(false);
        hub.addToCoins(totalCoins, false);
    }

    /// <summary>Leaves the scene behind its loading screen when it has one, else at once.</summary>
    private static void LoadThroughLoading(string sceneName)
    {
        Time.TimeScale = 1f;
        FakeLoadingScript.ShowThenOrRun(FindObjectOfType<FakeLoadingScript>(includeInactive: true), () => SceneManager.LoadScene(sceneName));
    }
}
