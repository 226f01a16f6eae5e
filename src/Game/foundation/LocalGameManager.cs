using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// Manager of the open-world and career scene "GamePlay": switches on the chosen mode's root, resets the per-run
/// counters and sounds at start, counts the player's violence and raises the event that drives the wanted level, pays
/// coins with "+n" popups, pauses and resumes, fails and heals, and decides what follows a completed career level.
/// </summary>
public sealed partial class LocalGameManager : Component
{
    public delegate void PlayerCausedVoilence(VictimType victim);
    public delegate void OnGameOver();
    public delegate void GameManagerEvents();

    [RunState]
    public static LocalGameManager? instance;

    /// <summary>Violent acts other than explosions counted since the last raise (kept across scene reloads).</summary>
    [RunState]
    public static int currentVoilenceCount;

    /// <summary>Violent acts by explosion counted since the last raise.</summary>
    [RunState]
    public static int currentVoilenceCountExplosion;

    [field: RunState]
    public static event PlayerCausedVoilence? playerCausedVoilenceEvent;
    [field: RunState]
    public static event OnGameOver? GameOverEvent;
    [field: RunState]
    public static event GameManagerEvents? onTapToContinuePressedEvent;

    // ---- scene configuration ----
    public GameObject? openWorldModeObject;
    public GameObject? carrerModeObject;
    public List<GameObject?> startStuff = new();
    public List<GameObject?> objectsToToggleOffWhenShopOpened = new();
    /// <summary>The city's root, switched off while the shop is up.</summary>
    public GameObject? environment;
    public GameObject? cameraForLocationColumnRendering;
    public GameObject? arrows;
    public Text? textPoints;
    public GameObject? addObject;
    public GameObject? m_PlayerBike;
    public List<CanvasGroup?> canvasGroups = new();
    public AudioClip? completeAllMissionsClip;
    public GameObject? trafficContainer;

    /// <summary>The scene's device settings, for the quest tasks that change the view distance.</summary>
    public LowEndDeviceOptimizations? lowEndDeviceOptimizations;
    public DisableGivenObjectForGivenQuestNumber? objectsUpdaterBasedOnQuestNumber;

    /// <summary>The hero's rope ability, for the quest tasks that climb buildings.</summary>
    public YVK.RopeClimbingAbility? climbingAbility;
    /// <summary>The view's virtual-camera brain on the main camera.</summary>
    public CameraBrain? brainCam;
    public UIEvent OnStart = new();
    public UIEvent OnEnd = new();

    /// <summary>The address the rate-us button opens.</summary>
    public string storePageUrl = "https://zarnik.example/store";

    // ---- state ----
    public int maxCountBeforeInvokingVoilence = 3;
    public int maxCountBeforeInvokingVoilenceExplosion = 12;
    public int pedestrianMask;
    public bool isLevelFailed;
    public LevelFailReason levelFail = LevelFailReason.timeUp;
    public bool canCompleteLevel = true;
    public int totalEnemiesKilled;
    public int totalCarsDestroyed;
    public bool bikeDisabled;
    public int totalPointToCollect = 1000;
    public int currentPoint;
    public float startingTime;
    public float endingTime;

    /// <summary>Index of the navigation area "Pedestrian"; the city's navigation data sets it.</summary>
    [RunState]
    public static int pedestrianAreaIndex = 3;

    [RunState]
    private static void ResetRunDefaults() => pedestrianAreaIndex = 3;

    /// <summary>Seconds a coin popup stays before it pays, when the scene has no popup controller to ask.</summary>
    public float popupPayDelay = 4f;

    public const string OpeningObjectiveText = "PRESS THE JUMP BUTTON TO START GLIDING!";
    public const string OpeningObjectiveHeading = "MISSION OBJECTIVE";

    protected override void Awake()
    {
        instance = this;
        pedestrianMask = 1 << (pedestrianAreaIndex % 32);
        switch (HelperFunctionsZK.GetCurrentMode())
        {
            case CurrentMode.OPENWORLD:
                if (openWorldModeObject) openWorldModeObject!.SetActive(true);
                break;
            case CurrentMode.CAREER:
                if (carrerModeObject) carrerModeObject!.SetActive(true);
                break;
        }
    }

    // The rate-us step ends either with no popup or with its close; both lead to the next career level.
    protected override void OnEnable()
    {
        ReviewManagerScript.continueGameFlowEvent += ChangeCurrentSelectedLevel;
        RateUsScript.continueGameFlowEvent += ChangeCurrentSelectedLevel;
    }

    protected override void OnDisable()
    {
        ReviewManagerScript.continueGameFlowEvent -= ChangeCurrentSelectedLevel;
        RateUsScript.continueGameFlowEvent -= ChangeCurrentSelectedLevel;
    }

    protected override void Start()
    {
        QuestConstantsZK.KILLED_GANGSTERS_COUNT = 0;
        TimeManager.HideOverlays(false);
        QuestConstantsZK.KILLED_GANGSTERS2_COUNT = 0;
        isLevelFailed = false;
        if (GlobalSoundManager.Instance is { } menuSound) menuSound.stopBGSound();
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        HelperFunctionsZK.EnableObjects(startStuff, true);
        BrenvikAdsHelperClass.HideAllBannerAds();
        CustomAdsManager.ShowBannerAd();
        if (PermenentUIPanelHandler.Instance is { PlayerPower: { } power } && power) power.SetActive(true);
        if (SoundManager.Instance is { } sound)
        {
            sound.CityBgSound(sound.citybg, false);
            sound.MisssionBgSound(sound.enemyShooting, false);
        }
        // CONTINUE belongs to the menu's road; in play the shop closes with BACK.
        ZKShop.ZarnikShop.Instance?.UpdateButtonsGP();
        Invoke(nameof(ShowObjective), 2f);
        if (textPoints is not null) textPoints.Value = currentPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FbAnalytics.Instance?.LogEvent(HelperFunctionsZK.isCareerMode() ? "ZK_CM_ST" : "ZK_OW_ST");
        if (!trafficContainer) trafficContainer = GameObject.Find("TrafficCarsContainer");
    }

    private void ShowObjective()
    {
        if (SoundManager.Instance is { } sound && completeAllMissionsClip is not null) sound.PlayNarrator(completeAllMissionsClip);
        ObjectiveManager.instance?.StartText(OpeningObjectiveText, OpeningObjectiveHeading);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---------------------------------------------------------------- violence and game over

    /// <summary>Counts one violent act; explosions and other hits count apart, each raising the event at its threshold.</summary>
    public void InvokeplayerVoilenceEvent(VictimType victim, HitableData? hitData)
    {
        World.Current?.Trace.Write(TraceTopics.Event, "violence report " + victim);
        if (hitData is { isExplosion: true })
        {
            currentVoilenceCountExplosion++;
            if (currentVoilenceCountExplosion >= maxCountBeforeInvokingVoilenceExplosion)
            {
                RaiseViolence(victim);
                currentVoilenceCountExplosion = 0;
            }
            return;
        }
        currentVoilenceCount++;
        if (currentVoilenceCount >= maxCountBeforeInvokingVoilence)
        {
            RaiseViolence(victim);
            currentVoilenceCount = 0;
        }
    }

    private static void RaiseViolence(VictimType victim)
    {
        World.Current?.Trace.Write(TraceTopics.Event, "playerCausedVoilenceEvent " + victim);
        playerCausedVoilenceEvent?.Invoke(victim);
    }

    public void InvokeGameOverEvent() => GameOverEvent?.Invoke();

    // ---------------------------------------------------------------- coins

    /// <summary>Shows "+i" at the point and pays <paramref name="i"/> when the popup's time is over (game time).</summary>
    public void AddPoints(int i, Vector3 popUpPosition)
    {
        var popups = TextPopupController.Instance;
        popups?.CreatePopup(popUpPosition, "+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(PayAfter(i, popups?.popupDisableTimer ?? popupPayDelay));
    }

    /// <summary>As <see cref="AddPoints(int, Vector3)"/> with the popup in the middle of the screen.</summary>
    public void AddPointsAtScreenCentre(int i)
    {
        var popups = TextPopupController.Instance;
        popups?.CreatePopup("+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(PayAfter(i, popups?.popupDisableTimer ?? popupPayDelay));
    }

    /// <summary>Pays <paramref name="i"/> after 1 s, without a popup.</summary>
    public void AddPoints(int i) => StartCoroutine(PayAfter(i, 1f));

    // Each call pays its own amount, however many overlap.
    private static IEnumerator PayAfter(int amount, float delay)
    {
        yield return new WaitForSeconds(delay);
        GlobalGameManager.Instance?.addToCoins(amount, true);
    }

    // ---------------------------------------------------------------- fail, heal, level-complete objects

    public void Fail(LevelFailReason levelFailReason)
    {
        levelFail = levelFailReason;
        SoundManager.Instance?.PauseAll();
        isLevelFailed = true;
    }

    public void UpdateLevelCompleteObjects(bool disable)
    {
        foreach (var g in canvasGroups)
        {
            if (!g) continue;
            g!.Alpha = disable ? 0f : 1f;
            g.BlocksRaycasts = !disable;
        }
        if (disable && m_PlayerBike && m_PlayerBike!.ActiveInHierarchy)
        {
            m_PlayerBike.SetActive(false);
            bikeDisabled = true;
        }
        else if (!disable && bikeDisabled && m_PlayerBike && !m_PlayerBike!.ActiveSelf)
        {
            m_PlayerBike.SetActive(true);
            bikeDisabled = false;
        }
    }

    // ---------------------------------------------------------------- level end and scene changes

    public void ChangeCurrentSelectedLevel()
    {
        if (!HelperFunctionsZK.isCareerMode()) return;
        FbAnalytics.Instance?.LogEvent("ZK_L_NB_" + Prefs.GetInt("CurrentLevel").ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartMissionDelay();
    }

    /// <summary>What follows a completed career level.</summary>
    public void StartMissionDelay()
    {
        var ggm = GlobalGameManager.Instance;
        if (ggm is null) return;
        var last = ggm.isLastLevelSelected();
        var played = Prefs.GetInt(ZKConstants.zombieModePlayed) != 0;
        var secretAfterCareer = HelperFunctionsZK.LoadSecretModeAfterCareerMode();
        if (ggm.disableZombieMode)
        {
            Action next;
            if (last)
            {
                next = () =>
                {
                    Prefs.SetInt("SelectedMode", 2);
                    ggm.currentGameMode = CurrentMode.SNIPER;
                    ggm.LevelComplete(false);
                    SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
                };
            }
            else
            {
                if (canCompleteLevel) ggm.LevelComplete(false);
                next = ReloadActiveScene;
            }
            LoadBehindLoadingScreen(next);
            return;
        }
        if (TimeManager.instance is { isSecretModeAvailable: true } countdown && !played && !secretAfterCareer)
        {
            UpdateLevelCompleteObjects(false);
            UIManager.instance?.levelComplete?.SetActive(false);
            countdown.QuestComplete();
            return;
        }
        if (last && !played)
        {
            Prefs.SetInt("SelectedMode", 2);
            TimeManager.instance?.loading?.SetActive(true);
            SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
            return;
        }
        if (last && !secretAfterCareer)
        {
            Prefs.SetInt("SelectedMode", 0);
            ggm.currentGameMode = CurrentMode.OPENWORLD;
            ggm.LevelComplete(false);
            ReloadActiveScene();
            return;
        }
        // The cases left without a step: a level that is not the last goes on like the switch-on branch; after the
        // last level the player returns to the main menu.
        if (!last)
        {
            if (canCompleteLevel) ggm.LevelComplete(false);
            LoadBehindLoadingScreen(ReloadActiveScene);
        }
        else
        {
            LoadBehindLoadingScreen(() => SceneManager.LoadScene(ZKConstants.MAINMENU_SCENE_NAME));
        }
    }

    /// <summary>The loading screen the HUD shows before a scene change; the scene builder sets it.</summary>
    public FakeLoadingScript? loadingScreen;

    private void LoadBehindLoadingScreen(Action next) => FakeLoadingScript.ShowThenOrRun(loadingScreen, next);

    private static void ReloadActiveScene()
    {
        var index = SceneManager.ActiveScene?.BuildIndex ?? -1;
        if (index >= 0) SceneManager.LoadScene(index);
    }

    public void OnBack()
    {
        SoundManager.Instance?.ResumeAll();
        LoadBehindLoadingScreen(() =>
        {
            FbAnalytics.Instance?.LogEvent("BackToMM");
            Time.TimeScale = 1f;
            VeyMessagingSystem.Instance?.forceResetAllPanels();
            SceneManager.LoadScene(ZKConstants.MAINMENU_SCENE_NAME);
            ClickSound();
        });
    }

    private static void ClickSound()
    {
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
    }

    public void Reset()
    {
        Time.TimeScale = 1f;
        VeyMessagingSystem.Instance?.forceResetAllPanels();
        ReloadActiveScene();
    }

    public void StartNextLevel()
    {
        Time.TimeScale = 1f;
        Prefs.SetInt("NextLevelClicked", 1);
        ClickSound();
        VeyMessagingSystem.Instance?.forceResetAllPanels();
        ReloadActiveScene();
    }

    public void OnClose()
    {
        CustomAdsManager.ShowGPEndAd();
        VeyMessagingSystem.Instance?.forceResetAllPanels();
        SceneManager.LoadScene(ZKConstants.GAMEPLAY_SCENE_NAME);
    }

    // ---------------------------------------------------------------- pause and resume

    public void OnPause()
    {
        FbAnalytics.Instance?.LogEvent("App_Paused");
        ClickSound();
        AudioListener.Volume = 1f;
        Time.TimeScale = 0f;
        SoundManager.Instance?.PauseAll();
        UIManager.instance?.UIHandler(UIState.pause);
        CustomAdsManager.ShowGPEndAd();
    }

    public void OnResume()
    {
        SoundManager.Instance?.ResumeAll();
        AudioListener.Volume = 1f;
        ClickSound();
        Time.TimeScale = 1f;
        UIManager.instance?.UIHandler(UIState.resume);
    }

    /// <summary>The level-end panel, or the rate-us question first once the player is past the first levels.</summary>
    public void ShowPanel()
    {
        var state = Prefs.GetInt("Rate") == 1 || Prefs.GetInt("CurrentLevel") < 2 ? UIState.levelComplete : UIState.rateUS;
        UIManager.instance?.UIHandler(state);
    }

    /// <summary>The rewarded offer when a video and a connection are there; otherwise the level-end panel, with less to collect.</summary>
    public void ShowRewardedPanel()
    {
        // A loaded video came over the network, so it answers for the connection as well.
        if (CustomAdsManager.isRewardedVideoLoaded())
        {
            UIManager.instance?.UIHandler(UIState.rewardedVideo);
            return;
        }
        UIManager.instance?.UIHandler(UIState.levelComplete);
        RewardedVideoPanelClose();
    }

    // ---------------------------------------------------------------- in-play ad screen

    public void EnableAdObject()
    {
        if (UIManager.instance is { } ui && ui)
        {
            if (!ui.isUIManagerCanvasEnabled()) ui.EnableUIManagerCanvas(true);
            ui.EnableTutorialCanvas(false);
        }
        if (addObject) addObject!.SetActive(true);
        SoundManager.Instance?.PauseNarrator(true);
    }

    public void ResumeGameAfterAd()
    {
        if (UIManager.instance is { } ui && ui) ui.EnableTutorialCanvas(true);
        Time.TimeScale = 1f;
        SoundManager.Instance?.PauseNarrator(false);
        onTapToContinuePressedEvent?.Invoke();
    }

    // ---------------------------------------------------------------- level missions and other handlers

    public void TurnOnArrows(bool onOf)
    {
        if (arrows) arrows!.SetActive(onOf);
    }

    public void ToggleObjectsOnShopOpen(bool isShopEnabled) => HelperFunctionsZK.EnableObjects(objectsToToggleOffWhenShopOpened, isShopEnabled);

    public void EnableLocationCamera(bool enable)
    {
        if (cameraForLocationColumnRendering) cameraForLocationColumnRendering!.SetActive(enable);
    }

    public void OnRateUS()
    {
        Application.OpenURL(storePageUrl);
        Prefs.SetInt("Rate", 1);
        UIManager.instance?.UIHandler(UIState.levelComplete);
    }

    public void OnLater() => UIManager.instance?.UIHandler(UIState.levelComplete);

    public void OnWacthVideo()
    {
        if (levelFail != LevelFailReason.healthDown) return;
        if (CustomAdsManager.isRewardedVideoLoaded())
        {
            GlobalGiftManager.Instance?.initGiftSystemAndGiveGift(1, false, null);
        }
        else
        {
            UIManager.instance?.VideoNotAvailablePanelShow();
        }
    }

    /// <summary>Back from a death: the fail is over, the current player is whole again and play runs.</summary>
    public void HealPlayer()
    {
        isLevelFailed = false;
        if (PlayerManager.instance?.currentPlayer?.GameObject.GetComponent<Health>() is { } health)
        {
            // The robot heals through his own health, so his controller hears it and stands up; a vehicle form's
            // health is simply filled.
            if (health.isPlayer) health.HealPlayer();
            else health.currentHealth = VehicleHealAmount;
        }
        Time.TimeScale = 1f;
    }

    public const float VehicleHealAmount = 20000f;

    public void RewardedVideoPanelClose() => totalPointToCollect = Math.Max(0, totalPointToCollect - 500);

    public void ResetPanels()
    {
    }

    /// <summary>The quest-number switches put back what the running quest changed (the big map's abort or restart).</summary>
    public void RevertChangesIfAny()
    {
        if (objectsUpdaterBasedOnQuestNumber is { } updater && updater) updater.RevertChanges();
    }
}
