/*
 * Runs the boss scene's panels from three static events: the hero's death, a boss's death and an
 * empty gun. OnEnable subscribes and OnDisable unsubscribes. Each handler hands its panel to
 * Later, which ties the delayed step to this component so that OnDestroy can cancel it. Start
 * binds the buttons to ButtonClicked, which logs the press and then starts a rewarded offer,
 * closes a prompt or loads a scene. A granted reward sets the time scale back to 1, hides its
 * panel and raises a static event, and other components do the actual healing and ammunition
 * reset.
 */
using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The boss scene's panels: revive 3 s after the hero dies, restore ammunition 1 s after the guns run dry, level
/// complete 6 s after the level's last boss dies, level failed when the revive is declined; restart and home. The
/// waits run in real time, so they also run while a panel has stopped play.
/// </summary>
public sealed class BossModeGPUIHandler : Component
{
    public delegate void BossModeUIEvents();

    public const float ReviveDelay = 3f;
    public const float AmmoDelay = 1f;
    public const float CompleteDelay = 6f;
    public const string HealthRestoredText = "CONGRATULATIONS! YOUR HEALTH HAS BEEN RESTORED!";
    public const string AmmoRestoredText = "CONGRATULATIONS! AMMO HAS BEEN RESTORED!";

    /// <summary>
    /// Raised by RestoreHealth once play runs again; BossModeRewardedCallBackHandler answers it by
    /// healing the hero.
    /// </summary>
    [field: RunState]
    public static event BossModeUIEvents? healthRestoreEvent;

    /// <summary>
    /// Raised by RestoreAmmo; BossModePlayerAmmoHandler answers it by resetting its counter text
    /// and its out-of-ammo flag.
    /// </summary>
    [field: RunState]
    public static event BossModeUIEvents? ammoRestoredEvent;

    [RunState]
    public static BossModeGPUIHandler? instance;

    public UIEvent eventOnLevelComplete = new();
    public GameObject? reviveHealthDownPanel;
    public GameObject? restoreAmmoPanel;
    public GameObject? levelComplete;
    public GameObject? levelFailed;
    public GameObject? loadingScreen;
    public GameObject?[] objectstoDisableOnLevelComplete = [];
    public Button? restoreHealthButton;
    public Button? restoreAmmoButton;
    public Button? closeRestoreHealthPromptButton;
    public Button? closeRestoreAmmoPromptButton;
    public Button?[] restartLevelButtons = [];
    public Button?[] homeButtons = [];
    public bool canCompleteLevel;
    /// <summary>
    /// Goes up by one per bossDeadEvent and is not reset in this class, so it counts the deaths
    /// seen by this instance.
    /// </summary>
    public int diedEnemiesCount;

    /// <summary>
    /// The first instance to wake keeps the slot; a later one leaves it alone, and OnDestroy clears
    /// it only for its owner.
    /// </summary>
    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        // Cancels the steps queued by Later, which would otherwise stop time and open panels for a
        // destroyed handler.
        Tweens.Kill(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        // These events are static and outlive the scene's objects, so each += here needs its
        // matching -= in OnDisable, or a disabled handler would go on opening panels.
        EventManager.onPlayerDied += ShowRestoreHealthPanel;
        BossEnemyHealth.bossDeadEvent += ShowLevelCompletePanel;
        BossModePlayerAmmoHandler.outOfAmmoEvent += ShowOutOfAmmoPanel;
    }

    protected override void OnDisable()
    {
        EventManager.onPlayerDied -= ShowRestoreHealthPanel;
        BossEnemyHealth.bossDeadEvent -= ShowLevelCompletePanel;
        BossModePlayerAmmoHandler.outOfAmmoEvent -= ShowOutOfAmmoPanel;
    }

    protected override void Start()
    {
        Bind(restoreHealthButton, BossModeUIButtonNames.RESTORE_HEALTH);
        Bind(restoreAmmoButton, BossModeUIButtonNames.RESTORE_AMMO);
        Bind(closeRestoreHealthPromptButton, BossModeUIButtonNames.CLOSE_HEALTH_PANEL);
        Bind(closeRestoreAmmoPromptButton, BossModeUIButtonNames.CLOSE_AMMO_PANEL);
        foreach (var b in restartLevelButtons) Bind(b, BossModeUIButtonNames.RESTART);
        foreach (var b in homeButtons) Bind(b, BossModeUIButtonNames.HOME);
    }

    /// <summary>
    /// A button left unassigned is skipped. The lambda captures the name, so many restart or home
    /// buttons can share one case in ButtonClicked.
    /// </summary>
    private void Bind(Button? button, BossModeUIButtonNames name) => button?.OnClick.AddListener(() => ButtonClicked(name));

    /// <summary>
    /// Zero-based, and 0 when there is no game manager, so the scene then behaves as the first
    /// level.
    /// </summary>
    private static int LevelIndex => GlobalGameManager.Instance?.selectedBossLevelIndex ?? 0;

    private static string LevelText => LevelIndex.ToString(CultureInfo.InvariantCulture);

    private static void Log(string code) => FbAnalytics.Instance?.LogEvent(code);

    /// <summary>
    /// SetTarget is what lets Tweens.Kill(this) find the call; a delay started without it would
    /// survive OnDestroy.
    /// </summary>
    private void Later(float seconds, Action step) => Tweens.DelayedCall(seconds, step).SetTarget(this);

    public void ButtonClicked(BossModeUIButtonNames buttonType)
    {
        switch (buttonType)
        {
            case BossModeUIButtonNames.RESTORE_HEALTH:
                Log("RH_PR_BM");
                RestoreHealth_RV();
                break;
            case BossModeUIButtonNames.RESTORE_AMMO:
                Log("RA_PR_BM");
                RestoreAmmo_RV();
                break;
            case BossModeUIButtonNames.CLOSE_HEALTH_PANEL:
                Log("CH_PR_BM");
                NoThanksPressed_RestoreHealth();
                break;
            case BossModeUIButtonNames.CLOSE_AMMO_PANEL:
                Log("CA_PR_BM");
                NoThanksPressed_RestoreAmmo();
                break;
            case BossModeUIButtonNames.RESTART:
                // Uses the zero-based index, while the completion code adds one: for index 2 this
                // logs RP_BL_2 and completion logs BM_L_3_CM.
                Log("RP_BL_" + LevelText);
                UseFakeLoadingThenLoadScene(ZKConstants.BOSS_MODE_SCENE_NAME);
                break;
            case BossModeUIButtonNames.HOME:
                Log("HP_BL_" + LevelText);
                UseFakeLoadingThenLoadScene(ZKConstants.MAINMENU_SCENE_NAME);
                break;
        }
    }

    // ---------------------------------------------------------------- death and revive

    public void ShowRestoreHealthPanel() => Later(ReviveDelay, () =>
    {
        // Play stops only when the panel appears, so the scene keeps moving during the delay after
        // the death.
        Time.TimeScale = 0f;
        reviveHealthDownPanel?.SetActive(true);
    });

    public void RestoreHealth_RV() => Rewarded(RestoreHealth);

    public void RestoreHealth()
    {
        Time.TimeScale = 1f;
        reviveHealthDownPanel?.SetActive(false);
        RewardPromptPanel.Instance?.EnableNotificationPopup(HealthRestoredText, RewardPromptType.NONE);
        healthRestoreEvent?.Invoke();
    }

    /// <summary>
    /// Leaves the time scale at the 0 set by the revive panel, so play stays stopped behind the
    /// level-failed panel.
    /// </summary>
    public void NoThanksPressed_RestoreHealth()
    {
        reviveHealthDownPanel?.SetActive(false);
        UIManager.instance?.RenderAllGameplayCanvases(false);
        levelFailed?.SetActive(true);
    }

    // ---------------------------------------------------------------- ammunition

    public void ShowOutOfAmmoPanel(bool outOfAmmo)
    {
        // The event carries a flag; false asks for nothing and must not open the panel.
        if (!outOfAmmo) return;
        Later(AmmoDelay, () =>
        {
            Time.TimeScale = 0f;
            restoreAmmoPanel?.SetActive(true);
        });
    }

    public void RestoreAmmo_RV() => Rewarded(RestoreAmmo);

    public void RestoreAmmo()
    {
        Time.TimeScale = 1f;
        restoreAmmoPanel?.SetActive(false);
        RewardPromptPanel.Instance?.EnableNotificationPopup(AmmoRestoredText, RewardPromptType.NONE);
        ammoRestoredEvent?.Invoke();
    }

    /// <summary>
    /// Unlike declining the revive, this resumes play, with the gameplay canvases shown and the gun
    /// still empty. The ammo handler's later reports can open the panel again.
    /// </summary>
    public void NoThanksPressed_RestoreAmmo()
    {
        restoreAmmoPanel?.SetActive(false);
        UIManager.instance?.RenderAllGameplayCanvases(true);
        Time.TimeScale = 1f;
    }

    // No network or no video: the prompt's alert, and the panel stays for another try.
    private void Rewarded(Action reward)
    {
        // Without a manager there is nothing to run the connection check on, so the offer is made
        // directly.
        if (GlobalGameManager.Instance is not { } ggm)
        {
            Offer(reward);
            return;
        }
        // The answer arrives through a callback, so this method returns before the offer or the
        // alert is made. The coroutine runs on the manager, so killing this component's tweens
        // does not stop it.
        ggm.StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            if (!connected) RewardPromptPanel.Instance?.ShowInternetNotAvailableMessage();
            else Offer(reward);
        }));
    }

    private static void Offer(Action reward)
    {
        // The reward is only handed over as a callback here; time scale and panel stay as they are
        // until it is invoked.
        if (!BrenvikAdsHelperClass.IsRewardedAvailable()) RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();
        else BrenvikAdsHelperClass.ShowRewardedVideo(reward, null);
    }

    // ---------------------------------------------------------------- level complete

    public void ShowLevelCompletePanel(Transform bossTransform)
    {
        diedEnemiesCount++;
        // BossLevelRule decides from the level and the deaths so far, so a level with several
        // bosses can pass through here without completing.
        if (!BossLevelRule.Completes(LevelIndex, diedEnemiesCount)) return;
        canCompleteLevel = true;
        Log("BM_L_" + (LevelIndex + 1).ToString(CultureInfo.InvariantCulture) + "_CM");
        // Despite the array's name the objects stay active: only a Button on them is made
        // non-interactable, and entries without one are left as they are.
        foreach (var o in objectstoDisableOnLevelComplete)
            if (o is not null && o && o.GetComponent<Button>() is { } b) b.Interactable = false;
        // Listeners run at once, while the panel waits for CompleteDelay, so the boss's fall can
        // be seen first.
        eventOnLevelComplete.Invoke();
        Later(CompleteDelay, () =>
        {
            UIManager.instance?.RenderAllGameplayCanvases(false);
            Time.TimeScale = 0f;
            levelComplete?.SetActive(true);
        });
    }

    /// <summary>
    /// Loads the same scene as a restart and leaves the selected level index untouched.
    /// </summary>
    public void NextLevel() => UseFakeLoadingThenLoadScene(ZKConstants.BOSS_MODE_SCENE_NAME);

    public void UseFakeLoadingThenLoadScene(string sceneName)
    {
        var screen = loadingScreen?.GetComponentInChildren<FakeLoadingScript>(true);
        // With no loading screen, or none carrying the script, the scene is loaded straight away
        // so the button still works.
        if (loadingScreen is null || screen is null)
        {
            SceneManager.LoadScene(sceneName);
            return;
        }
        FakeLoadingScript.ShowThenOrRun(screen, () => SceneManager.LoadScene(sceneName));
    }
}
