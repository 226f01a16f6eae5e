using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>
/// The heads-up display of "GamePlay": the gameplay canvas groups (shown and hidden by alpha, their pointer hits
/// switched with them), the full-screen state panels, the call-again button of a declined quest call, the info,
/// prompt and wave banners, and the on-screen controls of every hero form with their pulsing highlights. It does no
/// per-frame work: everything happens in its operations, which quest, hero and mode code reach through
/// <see cref="instance"/>.
/// </summary>
/// <remarks>A canvas group's pointer hits stand for its raycaster: showing a group sets alpha 1 and lets it catch the
/// pointer, hiding sets alpha 0 and lets the pointer through.</remarks>
public sealed partial class UIManager : Component
{
    public const string MissingGroupWarning = "Canvas Group not found, please assing missing reference";

    /// <summary>Scale a pulsed button swings to, and the seconds of one swing.</summary>
    public const float PulseScale = 1.2f;
    public const float PulseTime = 0.5f;

    /// <summary>Coins of the first reward, and the height the robot is put at when it is claimed.</summary>
    public const int FirstRewardCoins = 20000;
    public const float FirstRewardRobotHeight = 0.78f;

    [RunState]
    public static UIManager? instance;

    // ---- canvases and HUD objects ----
    public EffectsCanvasRenderer? effectsCanvasRenderer;
    public HudPanelHandler? hudPanel;
    public HudPanelHandler? coinPnl;
    public GameObject? storeButton;
    public GameObject? inventoryButton;
    public GameObject? gpuiInUIManager;
    public GameObject? fadeImage;
    public GameObject? loadingScreen;
    public GameObject? robotCanvas;
    public GameObject? robotJoyStickPrompt;
    public GameObject? warningImageObject;
    public GameObject? genericObjectiveUI;
    public Text? genericObjectiveText;

    // ---- state panels and notices ----
    public GameObject? pause;
    public GameObject? levelComplete;
    public GameObject? levelFail;
    public GameObject? rewardedVideo;
    public GameObject? rateUsPanel;
    public GameObject? VideoNotAvailable;
    public GameObject? inititalPowerUpPanel;
    public GameObject?[] objectsToDisableDuringQUestInGameTut = [];
    public GameObject? rewardUIObject;
    public Text? promptPopupText;
    public GameObject? promptPopupParent;
    public GameObject? waveCompleteUI;
    public GenericInfoPanel? infoPanel;
    public Image? weaponImage;
    public GameObject? availableMissionUI;
    public ChangeCurrentTaskSprite? currentTaskSprite;

    // ---- canvas groups ----
    public List<CanvasGroup?> gpCanvasGroups = new();
    public CanvasGroup? questPackageCanvas;
    public CanvasGroup? m_QuestManagerCanvasGroup;
    public CanvasGroup? m_QuestManagerCanvasGroupCM;
    public CanvasGroup? secretModeCanvasGroup;
    public CanvasGroup? mapCanvasGroup;
    public CanvasGroup? offscreenIndicatorCanvasGroup;
    public CanvasGroup? tutorialCanvasGroup;
    public CanvasGroup? tutorialCanvas;
    public SecretModeTimerInteractability? secretmodeTimerCareerMode;
    public SecretModeTimerInteractability? secretmodeTimerOpenWorld;
    public CanvasGroup? m_questContentCanvasGroup;
    public CanvasGroup? m_UIManagerCanvasGroup;

    // ---- state ----
    public bool keepRobotCanvasDisableAfterDialogueContinue;
    public object? m_ActiveQuest;

    /// <summary>The vehicle of the quest that announced itself last (null when it has none).</summary>
    public Transform? m_ActiveQuestVehicle;

    /// <summary>Set by career code while the active career quest has a quest vehicle.</summary>
    public bool careerQuestHasVehicle;

    public bool isCareerMode;
    public bool maskEnabled;
    public bool maskPreviouslyEnabled;
    public bool isMissionUIClicked;

    // ---- controls of the hero's forms ----
    public GameObject? robotUI;
    public GameObject? robotFireButton;
    public GameObject? fireButtonMask;
    public Transform? robotThrowRopeButton;
    public GameObject? robotFlyingUI;
    public GameObject? flyingModeUI;
    public GameObject? transformToRobotFlyingBtn;
    public GameObject? sprintRObot;
    public GameObject? sprintClimb;
    public ControlButton? sprintButton;
    public ControlJoystick? robotJoyStick;
    public List<GameObject?> robotControlObjectsToUpdateDuringRopeQuest = new();
    public GameObject? getInOutCarBtn;
    public GameObject? getInOutCarBtnRobot;
    public GameObject? carButtonMaskRobot;
    public GameObject? transformBikeToRobotBtn;
    public GameObject? transformRobotToBikeBtn;
    public GameObject? transformRobotToFlyingBtn;
    public GameObject? bikeControls;
    public GameObject? carControls;
    public bool canEnableGetInCarButton = true;

    /// <summary>While set, the form buttons stay hidden (and the get-in button unoffered) until the weapon-equip quest is done.</summary>
    public bool formButtonsWaitForWeaponQuest = true;

    public bool KeepRobotCanvasDisableAfterDialogueContinue
    {
        get => keepRobotCanvasDisableAfterDialogueContinue;
        set => keepRobotCanvasDisableAfterDialogueContinue = value;
    }

    /// <summary>Seconds before a declined quest call rings again (the remote "callAgainTimerAfterDecline").</summary>
    public static float CallAgainWait => GlobalGameManager.Instance is { } g ? g.callAgainTimerAfterDecline : 60f;

    protected override void Awake()
    {
        instance = this;
        m_UIManagerCanvasGroup ??= GetComponent<CanvasGroup>();
        if (formButtonsWaitForWeaponQuest && !HelperFunctionsZK.IsWeaponEquipQuestComplete())
        {
            transformRobotToBikeBtn?.SetActive(false);
            transformRobotToFlyingBtn?.SetActive(false);
            canEnableGetInCarButton = false;
        }
    }

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        DisableGPUIOnEnable.onDisableGPUIObjectEnabledEvent += DisableGPUIExceptUIManager;
        QuestContentPanel.questContentEnabledEvent += CacheQuestPanel;
        EnableDisableObjectIfMapOpened.objectEnabledEvent += CacheMaskObject;
        QuestScript.MakeFireButtonProminentEvent += MakeRobotFireButtonProminent;
        QuestScript.questEnabledEvent += CacheActiveQuest;
        QuestScript.cutsceneEnabledEvent += HideHudForCutscene;
        FocusableObject.focusableObjectActivatedEvent += DisableRobotControls;
        DriveVehicleScript.playerInVehicleEvent += DisableGetInCarButtonAnimation;
        RewardPanel.panelClosedEvent += RewardClaimed;
        QuestManagerScript.QuestCompleteEvent += ResetControllersUI;
        EnableRewardUIObject.enableRewardObjectEvent += EnableRewardUI;
    }

    protected override void OnDisable()
    {
        DisableGPUIOnEnable.onDisableGPUIObjectEnabledEvent -= DisableGPUIExceptUIManager;
        QuestContentPanel.questContentEnabledEvent -= CacheQuestPanel;
        EnableDisableObjectIfMapOpened.objectEnabledEvent -= CacheMaskObject;
        QuestScript.MakeFireButtonProminentEvent -= MakeRobotFireButtonProminent;
        QuestScript.questEnabledEvent -= CacheActiveQuest;
        QuestScript.cutsceneEnabledEvent -= HideHudForCutscene;
        FocusableObject.focusableObjectActivatedEvent -= DisableRobotControls;
        Restore(hiddenForCutscene);
        Restore(hiddenForShop);
        DriveVehicleScript.playerInVehicleEvent -= DisableGetInCarButtonAnimation;
        RewardPanel.panelClosedEvent -= RewardClaimed;
        QuestManagerScript.QuestCompleteEvent -= ResetControllersUI;
        EnableRewardUIObject.enableRewardObjectEvent -= EnableRewardUI;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    // ---------------------------------------------------------------- developer probe

    /// <summary>Logs the time scale (the pause script's probe).</summary>
    public static void ProbeTimeScale() => Debug.Log("timeScale=" + Time.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
