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
public sealed class UIManager : Component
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
        DriveVehicleScript.playerInVehicleEvent += DisableGetInCarButtonAnimation;
    }

    protected override void OnDisable()
    {
        DisableGPUIOnEnable.onDisableGPUIObjectEnabledEvent -= DisableGPUIExceptUIManager;
        QuestContentPanel.questContentEnabledEvent -= CacheQuestPanel;
        DriveVehicleScript.playerInVehicleEvent -= DisableGetInCarButtonAnimation;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    // ---------------------------------------------------------------- canvas visibility

    /// <summary>Shows (alpha 1, catches the pointer) or hides (alpha 0, lets it through) one group.</summary>
    public static void ApplyGroup(CanvasGroup group, bool enable)
    {
        group.Alpha = enable ? 1f : 0f;
        group.BlocksRaycasts = enable;
    }

    public void EnableSpecificCanvasGroup(CanvasGroup? cg, bool enable)
    {
        if (!cg)
        {
            Debug.LogWarning(MissingGroupWarning);
            return;
        }
        ApplyGroup(cg!, enable);
    }

    public void RenderAllGameplayCanvases(bool render)
    {
        var alpha = render ? 1f : 0f;
        foreach (var group in gpCanvasGroups)
        {
            // A hole in the list ends the whole operation: later groups and the HUD objects keep their state.
            if (!group) return;
            if (keepRobotCanvasDisableAfterDialogueContinue && robotCanvas && ReferenceEquals(group!.GameObject, robotCanvas)) continue;
            group!.Alpha = alpha;
            group.BlocksRaycasts = render;
            if (group.GameObject.ActiveInHierarchy && group.GetComponent<EnableDisableGivenObjects>() is { } linked) linked.EnableObjects(render);
        }
        if (m_questContentCanvasGroup) m_questContentCanvasGroup!.Alpha = alpha;
        if (gpuiInUIManager) gpuiInUIManager!.SetActive(render);
        if (storeButton) storeButton!.SetActive(render);
    }

    public void RenderQuestCanvas(bool render)
    {
        if (questPackageCanvas) ApplyGroup(questPackageCanvas!, render);
    }

    public void RenderQMCanvas(bool render)
    {
        if (m_QuestManagerCanvasGroup) EnableSpecificCanvasGroup(m_QuestManagerCanvasGroup, render);
        if (m_QuestManagerCanvasGroupCM) EnableSpecificCanvasGroup(m_QuestManagerCanvasGroupCM, render);
    }

    public void RenderUIForTutorial(bool render)
    {
        foreach (var group in gpCanvasGroups)
            if (group) ApplyGroup(group!, render);
        EnableUIManagerCanvas(true);
    }

    public void RenderUIForQuestTutorial(bool render)
    {
        RenderUIForTutorial(render);
        foreach (var o in objectsToDisableDuringQUestInGameTut)
            if (o) o!.SetActive(!render);
        if (mapCanvasGroup) EnableSpecificCanvasGroup(mapCanvasGroup, true);
    }

    /// <summary>Hides (or restores) the gameplay HUD while a panel is up, keeping the canvases whose flag is false visible.</summary>
    public void DisableGPUIExceptUIManager(bool disable, bool disableMinimap, bool disableQuestCanvas, bool disableOffScreenIndicatorCanvas)
    {
        RenderAllGameplayCanvases(!disable);
        if (!disableMinimap) EnableSpecificCanvasGroup(mapCanvasGroup, true);
        if (disableQuestCanvas) RenderQuestCanvas(!disable);
        else
        {
            RenderQuestCanvas(true);
            EnableSpecificCanvasGroup(m_QuestManagerCanvasGroup, true);
            EnableSpecificCanvasGroup(m_QuestManagerCanvasGroupCM, true);
            EnableSpecificCanvasGroup(m_questContentCanvasGroup, true);
        }
        if (!disableOffScreenIndicatorCanvas) EnableSpecificCanvasGroup(offscreenIndicatorCanvasGroup, true);
        if (m_UIManagerCanvasGroup) ApplyGroup(m_UIManagerCanvasGroup!, true);
        if (storeButton) storeButton!.SetActive(!disable);
    }

    public void EnableMapCanvas(bool enable) => EnableSpecificCanvasGroup(mapCanvasGroup, enable);

    public void EnableTutorialCanvas(bool enable)
    {
        if (tutorialCanvas) ApplyGroup(tutorialCanvas!, enable);
    }

    public void EnableUIManagerCanvas(bool enable)
    {
        if (m_UIManagerCanvasGroup) ApplyGroup(m_UIManagerCanvasGroup!, enable);
    }

    public bool isUIManagerCanvasEnabled() => m_UIManagerCanvasGroup is { } g && g && g.Alpha == 1f;

    /// <summary>The robot canvas catches the pointer or lets it through; its alpha stays.</summary>
    public void EnableRobotCanvasInteractability(bool enable)
    {
        if (robotCanvas && robotCanvas!.GetComponent<CanvasGroup>() is { } g) g.BlocksRaycasts = enable;
    }

    public void RenderEffectsCanvas(bool enable) => effectsCanvasRenderer?.RenderEffectsCanvas(enable);

    public void EnableSecretModeCanvasGroup()
    {
        if (isCareerMode)
        {
            secretmodeTimerCareerMode?.DisableInteractability(false);
            secretmodeTimerOpenWorld?.DisableInteractability(true);
        }
        if (secretModeCanvasGroup) EnableSpecificCanvasGroup(secretModeCanvasGroup, true);
    }

    public void EnableOpenWorldTimer()
    {
        secretmodeTimerCareerMode?.DisableInteractability(true);
        secretmodeTimerOpenWorld?.DisableInteractability(false);
    }

    public void EnableRewardUI()
    {
        if (rewardUIObject) RenderAllGameplayCanvases(false);
    }

    // ---------------------------------------------------------------- state panels

    public void UIHandler(UIState uState)
    {
        switch (uState)
        {
            case UIState.pause:
                ResetAll();
                pause?.SetActive(true);
                if (maskEnabled)
                {
                    EnableSpecificCanvasGroup(tutorialCanvasGroup, false);
                    maskPreviouslyEnabled = true;
                }
                break;
            case UIState.gamePlay:
                ResetAll();
                break;
            case UIState.levelComplete:
                LocalGameManager.instance?.InvokeGameOverEvent();
                ResetAll();
                levelComplete?.SetActive(true);
                break;
            case UIState.levelFail:
                LocalGameManager.instance?.InvokeGameOverEvent();
                ResetAll();
                levelFail?.SetActive(true);
                break;
            case UIState.rewardedVideo:
                ResetAll();
                rewardedVideo?.SetActive(true);
                break;
            case UIState.resume:
                ResetAll();
                if (maskPreviouslyEnabled)
                {
                    EnableSpecificCanvasGroup(tutorialCanvasGroup, true);
                    maskPreviouslyEnabled = false;
                }
                break;
            case UIState.rateUS:
                ResetAll();
                rateUsPanel?.SetActive(true);
                break;
        }
    }

    public void ResetAll()
    {
        pause?.SetActive(false);
        levelComplete?.SetActive(false);
        levelFail?.SetActive(false);
        rewardedVideo?.SetActive(false);
        rateUsPanel?.SetActive(false);
    }

    public void VideoNotAvailablePanelShow() => VideoNotAvailable?.SetActive(true);

    /// <summary>Id of the notice's closing tween animations.</summary>
    public const string VideoNoticeCloseAnimationId = "2";

    public void OnRewardedVideoClose()
    {
        if (VideoNotAvailable) StartCoroutine(CloseVideoNotAvailable());
    }

    private IEnumerator CloseVideoNotAvailable()
    {
        UITweenAnimation.PlayById(VideoNotAvailable!, VideoNoticeCloseAnimationId);
        yield return new WaitForSecondsRealtime(0f);
        VideoNotAvailable?.SetActive(false);
    }

    public void powerUpClosePressed()
    {
        inititalPowerUpPanel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void powerupYesPressed()
    {
        inititalPowerUpPanel?.SetActive(false);
        CustomAdsManager.ShowRewardedVideo();
        CustomAdsManager.loadRewardedVideo();
        Time.TimeScale = 1f;
    }

    public void EnableWaveCompleteUI() => waveCompleteUI?.SetActive(true);

    public void WaveUIShown()
    {
        waveCompleteUI?.SetActive(false);
        QuestKit.Send(this, "Spawn:Wave");
    }

    public void EnableInfoPanel(string dialogueText, bool playNarration, float delay, bool showInfoUI) =>
        infoPanel?.EnablePanel(dialogueText, playNarration, delay, showInfoUI);

    public void DisableInfoPanel() => infoPanel?.DisablePanel();

    public void EnablePromptPopup(string msg)
    {
        if (promptPopupText) promptPopupText!.Value = msg;
        promptPopupParent?.SetActive(true);
    }

    public void ShowSubtitle(string subtitleText) { }

    public void HideSubtitle() { }

    public void changeWeaponSprite(Sprite? newSprite)
    {
        if (weaponImage && newSprite is not null) weaponImage!.Sprite = newSprite;
    }

    /// <summary>The first reward: coins with a popup in the middle of the screen (paid when the popup fades), the HUD
    /// back, the robot on the ground, and the weapon-equip step 4 s later.</summary>
    public void RewardClaimed()
    {
        LocalGameManager.instance?.AddPointsAtScreenCentre(FirstRewardCoins);
        RenderAllGameplayCanvases(true);
        if (PlayerManager.instance?.robot is { } robot)
        {
            var p = robot.Transform.Position;
            robot.Transform.Position = new Vector3(p.X, FirstRewardRobotHeight, p.Z);
        }
        Invoke(nameof(StartEquipWeaponTutorial), 4f);
    }

    public void StartEquipWeaponTutorial() => QuestKit.Send(this, "Conversation:Complete");

    // ---------------------------------------------------------------- quest call and tutorial bookkeeping

    /// <summary>Shows the available-mission button after a declined call; outside career mode the phone rings again
    /// after the call-again wait unless the player takes the mission first.</summary>
    public void EnableAvailableMissionsUI(bool enable)
    {
        availableMissionUI?.SetActive(enable);
        if (isCareerMode) return;
        if (enable) isMissionUIClicked = false;
        Invoke(nameof(CallAgain), CallAgainWait);
    }

    public void CancelCallInvoking()
    {
        if (availableMissionUI && availableMissionUI!.ActiveSelf) availableMissionUI.SetActive(false);
        CancelInvoke(nameof(CallAgain));
    }

    /// <summary>The player took the offered mission: the pending ring is cancelled and the call made at once.</summary>
    public void PlayMissionPressed()
    {
        isMissionUIClicked = true;
        CancelCallInvoking();
        QuestRelatedUI.CallAgain();
    }

    public void CallAgain()
    {
        if (isMissionUIClicked) return;
        availableMissionUI?.SetActive(false);
        QuestRelatedUI.CallAgain();
    }

    public void SetmaskPreviouslyEnabled(bool enabled)
    {
        maskEnabled = false;
        maskPreviouslyEnabled = enabled;
    }

    public void CacheMaskObject(bool enabled) => maskEnabled = enabled;

    public void CacheActiveQuest(object? activeQuest, Transform? questVehicle = null)
    {
        m_ActiveQuest = activeQuest;
        m_ActiveQuestVehicle = questVehicle;
    }

    public void CacheQuestPanel(GameObject? newPanel, object? details) => m_questContentCanvasGroup = newPanel?.GetComponent<CanvasGroup>();

    /// <summary>The quest HUD's task icon (location, enemy, follow a person).</summary>
    public void ChangeCurrentTaskSprite(int spriteType) => currentTaskSprite?.ChangeSprite((TaskSpriteType)spriteType);

    // ---------------------------------------------------------------- robot controls

    private static bool RobotFlying => PlayerManager.instance?.isRobotFlying() ?? false;

    public void EnableRobotControls(bool enable)
    {
        robotUI?.SetActive(enable);
        if (!RobotFlying) robotFireButton?.SetActive(enable);
    }

    /// <summary>A camera focus target hides the robot controls while it is shown.</summary>
    public void DisableRobotControls(object? fObject, bool enableFocus)
    {
        var show = !enableFocus;
        if (RobotFlying) robotFireButton?.SetActive(false);
        else
        {
            robotUI?.SetActive(show);
            robotFireButton?.SetActive(show);
        }
        storeButton?.SetActive(show);
        if (gpuiInUIManager) gpuiInUIManager!.SetActive(show);
    }

    public void DisableAllRobotUI(bool disable) => robotUI?.SetActive(disable);

    public void UpdateFlyingUI(bool isFlying) => robotFlyingUI?.SetActive(!isFlying);

    public void EnableClimbingSprint(bool enable)
    {
        if (!sprintClimb || !sprintRObot) return;
        sprintClimb!.SetActive(enable);
        sprintRObot!.SetActive(!enable);
    }

    public void EnableControlsForRopeQuest(bool enable)
    {
        foreach (var o in robotControlObjectsToUpdateDuringRopeQuest)
            if (o) o!.SetActive(enable);
        sprintClimb?.SetActive(!enable);
        robotThrowRopeButton?.GameObject.SetActive(!enable);
    }

    public void ResetRobotJoyStickInputs() => robotJoyStick?.ResetInputs();

    public void ResetSprintInput() => sprintButton?.ReleaseAll();

    /// <summary>Starts (or stops) the endless scale pulse of a button and shows (or hides) its highlight, the first child.
    /// A stopped pulse leaves the button at the scale it had.</summary>
    public void Animate(bool animate, Transform? btn)
    {
        if (btn is null) return;
        if (animate) StartPulse(btn);
        else Tweens.Kill(btn);
        if (btn.ChildCount > 0) btn.GetChild(0).GameObject.SetActive(animate);
    }

    private static void StartPulse(Transform btn)
    {
        // One pulse per button: a second start must not stack a second tween on the first.
        Tweens.Kill(btn);
        Tweens.To(() => btn.LocalScale, v => btn.LocalScale = v, new Vector3(PulseScale, PulseScale, PulseScale), PulseTime)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(btn);
    }

    public void AnimateRopeButton(bool animate) => Animate(animate, robotThrowRopeButton);

    public void AnimateSprintClimbButton(bool animate) { }

    public void MakeRobotFireButtonProminent(bool makeProminent) => StartCoroutine(FireButtonProminence(makeProminent));

    private IEnumerator FireButtonProminence(bool makeProminent)
    {
        robotUI?.SetActive(!makeProminent);
        var finger = robotFireButton is { } fire && fire && fire.Transform.ChildCount > 0 ? fire.Transform.GetChild(0).GameObject : null;
        if (!makeProminent)
        {
            finger?.SetActive(false);
            fireButtonMask?.SetActive(false);
            yield break;
        }
        var button = robotFireButton?.GetComponent<Selectable>();
        if (button is not null) button.Interactable = false;
        yield return new WaitForSeconds(1.5f);
        if (button is not null) button.Interactable = true;
        fireButtonMask?.SetActive(true);
        finger?.SetActive(true);
    }

    // ---------------------------------------------------------------- form buttons and the get-in flag

    public void EnableAllTransformationButtons(bool enable)
    {
        transformRobotToBikeBtn?.SetActive(enable);
        transformRobotToFlyingBtn?.SetActive(enable);
    }

    public void EnableTransformationButtons(bool enable)
    {
        transformBikeToRobotBtn?.SetActive(enable);
        transformRobotToBikeBtn?.SetActive(enable);
        transformRobotToFlyingBtn?.SetActive(enable);
    }

    public void EnableTTBikeBtn(bool enable) => transformRobotToBikeBtn?.SetActive(enable);

    public void EnableButton(GameObject? btn, bool enable) => btn?.SetActive(enable);

    public void EnableAllOtherControllerButtons(bool enable)
    {
        EnableAllTransformationButtons(enable);
        if (CheckIfCanEnableButton()) canEnableGetInCarButton = enable;
    }

    public bool CheckIfCanEnableButton()
    {
        var career = HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected();
        return !(career && careerQuestHasVehicle);
    }

    public bool CanEnableGICarBtn() => canEnableGetInCarButton;

    public void SetCanEnableInCarBtn(bool enableGetINCarBtn) => canEnableGetInCarButton = enableGetINCarBtn;

    // ---------------------------------------------------------------- vehicle prompts and pulses

    public void GetInVehiclePrompt(PlayerManager.Player playerState, bool playerInVehicleArea)
    {
        if (playerState != PlayerManager.Player.robot) return;
        robotUI?.SetActive(!playerInVehicleArea);
        robotFireButton?.SetActive(!playerInVehicleArea);
        if (getInOutCarBtnRobot is { } getIn)
        {
            if (playerInVehicleArea) StartPulse(getIn.Transform);
            else Tweens.Kill(getIn.Transform);
        }
        getInOutCarBtnRobot?.SetActive(playerInVehicleArea);
        carButtonMaskRobot?.SetActive(playerInVehicleArea);
    }

    public void GetOutOfVehiclePrompt(PlayerManager.Player playerState)
    {
        GameObject? pulsed;
        switch (playerState)
        {
            case PlayerManager.Player.car:
                carControls?.SetActive(false);
                pulsed = getInOutCarBtn;
                break;
            case PlayerManager.Player.bike:
                bikeControls?.SetActive(false);
                pulsed = transformBikeToRobotBtn;
                break;
            default:
                return;
        }
        if (pulsed is null) return;
        pulsed.SetActive(true);
        Animate(true, pulsed.Transform);
    }

    public void TransformToRobotPrompt(bool enable)
    {
        flyingModeUI?.SetActive(!enable);
        storeButton?.SetActive(!enable);
        inventoryButton?.SetActive(!enable);
        robotFireButton?.SetActive(false);
        transformToRobotFlyingBtn?.SetActive(enable);
        if (transformToRobotFlyingBtn is null) return;
        // Pulsed either way: the prompt keeps the swing going while it is hidden.
        StartPulse(transformToRobotFlyingBtn.Transform);
        if (transformToRobotFlyingBtn.Transform.ChildCount > 0) transformToRobotFlyingBtn.Transform.GetChild(0).GameObject.SetActive(enable);
    }

    public void DisableGetInCarButtonAnimation()
    {
        if (getInOutCarBtnRobot) Tweens.Kill(getInOutCarBtnRobot!.Transform);
        carButtonMaskRobot?.SetActive(false);
        carControls?.SetActive(true);
        StopPulseAndHint(getInOutCarBtn);
    }

    /// <summary>Entering the active quest's vehicle ends the get-in prompts; any other vehicle leaves them pulsing.</summary>
    public void DisableGetInCarButtonAnimation(bool inVehicle, Transform? currentPlayerVehicle)
    {
        if (!inVehicle || currentPlayerVehicle is null || m_ActiveQuestVehicle is null) return;
        if (ReferenceEquals(currentPlayerVehicle, m_ActiveQuestVehicle)) DisableGetInCarButtonAnimation();
    }

    public void DisableTransformationButtonAnimationsOnly()
    {
        StopPulseAndHint(transformBikeToRobotBtn);
        StopPulseAndHint(getInOutCarBtn);
    }

    public void DisableTransformationButtonAnimations()
    {
        DisableTransformationButtonAnimationsOnly();
        Invoke(nameof(EnableControlBtns), 2f);
    }

    public void EnableControlBtns()
    {
        bikeControls?.SetActive(true);
        carControls?.SetActive(true);
    }

    /// <summary>A quest completed: controls back, pulses off, and the form buttons back when the quest asks for it.</summary>
    public void ResetControllersUI(bool hadQuestVehicle, bool enableTransformationButtonsOnComplete)
    {
        if (hadQuestVehicle)
        {
            robotUI?.SetActive(true);
            if (!RobotFlying) robotFireButton?.SetActive(true);
            DisableGetInCarButtonAnimation();
        }
        carControls?.SetActive(true);
        if (getInOutCarBtn?.GetComponentInChildren<Selectable>(true) is { } b) b.Interactable = true;
        bikeControls?.SetActive(true);
        DisableTransformationButtonAnimations();
        if (enableTransformationButtonsOnComplete) EnableAllOtherControllerButtons(true);
    }

    private static void StopPulseAndHint(GameObject? button)
    {
        if (!button) return;
        Tweens.Kill(button!.Transform);
        if (button.Transform.ChildCount > 0) button.Transform.GetChild(0).GameObject.SetActive(false);
    }

    // ---------------------------------------------------------------- developer probe

    /// <summary>Logs the time scale (the pause script's probe).</summary>
    public static void ProbeTimeScale() => Debug.Log("timeScale=" + Time.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
