/*
 * Runs a rope-climbing lesson from static events and delayed calls, with no per-frame update.
 * OnEnable subscribes the handlers and starts the one-time setup coroutine. A started climb swaps
 * the masks and schedules moveup; a roof trigger then advances currentBuildingIndex and schedules
 * EnableDialogue, which places the hero and brings the rope mask back for the next climb. The last
 * roof sets allBuildingsReached instead, which silences the mask steps and returns the canvases.
 * currentBuildingIndex moves on roofs and currentOffsetIndex on lifts, so the two advance
 * independently.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A quest's rope lesson over several buildings: at each one the rope button's mask ("rq1") shows; a climb started
/// on the wall swaps it for the climb button's ("rq2") and lifts the hero by the next height offset; the roof's
/// trigger ends the building and, 2 s later, puts the hero at the next one.
/// </summary>
/// <remarks>A building past the last height offset climbs without a lift (logged) rather than failing the task. The
/// robot's controls stay visible: the masks point at the real buttons.</remarks>
public sealed class ClimbBuildingsTask : Component
{
    public const string RopeMask = "rq1";
    public const string ClimbMask = "rq2";
    public const float CameraPitch = -20f;

    public GameObject?[] buildingLocationsList = [];
    public GameObject?[] buildingCamsList = [];
    public float[] heightOffsets = [30f, 90f, 150f];
    public float ropeQuestFar = 1000f;
    public string[] dialoguesWhenReachedBuilding = [];
    public AudioClip?[] audioToPlayWhenReachedBuilding = [];
    public float xRotationVal = 5f;
    public AudioSource? m_AudioSource;

    public int currentBuildingIndex;
    public int currentOffsetIndex;
    public bool allBuildingsReached;
    public BuildingTrigger? m_CurrentTrigger;
    public Button? ropeMaskBtn;
    public Transform? playerTransform;

    private bool listening;
    private bool started;

    protected override void OnEnable()
    {
        // The events are static and outlive this component, and a second subscription would run
        // each step twice per event; OnDisable clears the flag when it removes the same six
        // handlers.
        if (!listening)
        {
            listening = true;
            BuildingTrigger.playerTriggeredEvent += BuildingTopLocationTriggered;
            RopeClimbingAbility.climbOnBuildingStartedEvent += AnimateSprintClimbButton;
            GeneralDialogue.dialogueEnabledEvent += AnimateRopeButtonOnDialogueClosed;
            QuestScript.cutsceneEnabledEvent += ResetCameraFars;
            RopeMaskObject.objEnabledEvent += UpdateCam;
            PlayerDialogueCam.camEnabled += EnableBuildingCams;
        }
        // Unlike listening, this flag is not cleared on disable, so re-enabling the task restores
        // the handlers without repeating the setup.
        if (!started)
        {
            started = true;
            StartCoroutine(StartTask());
        }
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        BuildingTrigger.playerTriggeredEvent -= BuildingTopLocationTriggered;
        RopeClimbingAbility.climbOnBuildingStartedEvent -= AnimateSprintClimbButton;
        GeneralDialogue.dialogueEnabledEvent -= AnimateRopeButtonOnDialogueClosed;
        QuestScript.cutsceneEnabledEvent -= ResetCameraFars;
        RopeMaskObject.objEnabledEvent -= UpdateCam;
        PlayerDialogueCam.camEnabled -= EnableBuildingCams;
    }

    private static void Mask(string id, bool on) => TutorialMaskContainer.instance?.EnableMaskByID(id, on);

    private IEnumerator StartTask()
    {
        var pm = PlayerManager.instance;
        playerTransform = pm?.robot?.Transform;
        pm?.EnableRobotControllerManually();
        // A hero already on a rope gets 3 s before the far distance and the canvas flag are set;
        // otherwise both are set without a wait.
        if (pm?.robot?.GetComponent<RopeClimbingAbility>() is { isClimbing: true }) yield return new WaitForSeconds(3f);
        // The lesson's masks are holes over the real rope and climb buttons: the robot's controls stay on screen (the
        // darkening keeps the eye on the one to press).
        LocalGameManager.instance?.lowEndDeviceOptimizations?.SetCustomFar(ropeQuestFar);
        if (UIManager.instance is { } ui) ui.keepRobotCanvasDisableAfterDialogueContinue = true;
    }

    public void EnableRobotControls(bool enable)
    {
        if (UIManager.instance is { robotCanvas: { } canvas } ui) ui.EnableSpecificCanvasGroup(canvas.GetComponent<CanvasGroup>(), enable);
    }

    /// <summary>
    /// Acts only during the first building. The button is held uninteractable for 1 s while the
    /// camera is placed, and kept in ropeMaskBtn so the delayed call can release it.
    /// </summary>
    public void UpdateCam(Button? button)
    {
        if (currentBuildingIndex != 0) return;
        ropeMaskBtn = button;
        if (button is not null) button.Interactable = false;
        AdjustCamera();
        Invoke(nameof(MakeRopeButtonInteractable), 1f);
    }

    /// <summary>
    /// The pitch is written after the hard reset, then camera resetting is switched off until the
    /// last roof switches it on again.
    /// </summary>
    private static void AdjustCamera()
    {
        var pm = PlayerManager.instance;
        pm?.HardResetCamera();
        if (pm?.robotCam?.GetComponent<ZarnikCamera>() is { } cam) cam.mouseY = CameraPitch;
        pm?.SetCanResetRobotCamera(false);
    }

    public void MakeRopeButtonInteractable()
    {
        if (ropeMaskBtn is not null) ropeMaskBtn.Interactable = true;
    }

    /// <summary>
    /// Climb-start handler. The lift waits 0.3 s while the masks swap at once; the logged number is
    /// one-based, so index 0 gives "B_CS_1".
    /// </summary>
    public void AnimateSprintClimbButton()
    {
        if (allBuildingsReached) return;
        Invoke(nameof(moveup), 0.3f);
        Mask(RopeMask, false);
        Mask(ClimbMask, true);
        FbAnalytics.Instance?.LogEvent("B_CS_" + (currentBuildingIndex + 1));
    }

    /// <summary>
    /// Uses up one offset per lift: with the default three, climbs one to three lift by 30, 90 and
    /// 150, and a fourth only logs the warning.
    /// </summary>
    public void moveup()
    {
        if (currentOffsetIndex >= heightOffsets.Length)
        {
            Debug.LogWarning($"No height offset for climb {currentOffsetIndex + 1}; the climb goes on without a lift.");
            return;
        }
        PlayerManager.instance?.robot?.GetComponent<RopeClimbingAbility>()?.SetNewManualPosition(true, heightOffsets[currentOffsetIndex]);
        currentOffsetIndex++;
    }

    /// <summary>
    /// Logs before the index moves, so the number names the building just finished. The trigger is
    /// stored because EnableDialogue reads its position 2 s later.
    /// </summary>
    public void BuildingTopLocationTriggered(BuildingTrigger trigger)
    {
        UIManager.instance?.AnimateSprintClimbButton(false);
        m_CurrentTrigger = trigger;
        FbAnalytics.Instance?.LogEvent("B_TT_" + (currentBuildingIndex + 1));
        Mask(ClimbMask, false);
        // With three locations, the first two roofs move the index 0 to 1 and 1 to 2; the third
        // finds 2 < 2 false and ends the lesson, with no further move scheduled.
        if (currentBuildingIndex < buildingLocationsList.Length - 1)
        {
            Invoke(nameof(EnableDialogue), 2f);
            currentBuildingIndex++;
        }
        else
        {
            allBuildingsReached = true;
            PlayerManager.instance?.SetCanResetRobotCamera(true);
            if (UIManager.instance is { } ui)
            {
                ui.keepRobotCanvasDisableAfterDialogueContinue = false;
                ui.RenderAllGameplayCanvases(true);
            }
        }
        // After an advance this activates the next location; on the last roof the index is
        // unchanged. The range check covers an empty list.
        if (currentBuildingIndex >= 0 && currentBuildingIndex < buildingLocationsList.Length) buildingLocationsList[currentBuildingIndex]?.SetActive(true);
    }

    public void EnableDialogue()
    {
        if (m_CurrentTrigger?.newPositionAfterTrigger is { } spot && PlayerManager.instance?.robot is { } robot)
            robot.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        PlayerManager.instance?.HardResetCamera();
        AnimateRopeButtonOnDialogueClosed(false);
    }

    /// <summary>
    /// Only a closing dialogue (false) matters. EnableDialogue also calls it directly with false,
    /// so the rope mask returns even when no dialogue was shown.
    /// </summary>
    public void AnimateRopeButtonOnDialogueClosed(bool shown)
    {
        if (shown || allBuildingsReached) return;
        Mask(RopeMask, true);
        PlayerManager.instance?.robot?.GetComponent<RopeClimbingAbility>()?.SetNewManualPosition(false, 0f);
    }

    /// <summary>
    /// Applies the lesson's far distance again whenever a cutscene ends, so the value set in
    /// StartTask holds for the climbs that follow.
    /// </summary>
    public void ResetCameraFars(QuestCutsceneObject cutscene, bool enabled)
    {
        if (!enabled) LocalGameManager.instance?.lowEndDeviceOptimizations?.SetCustomFar(ropeQuestFar);
    }

    public void EnableBuildingCams(bool enabled) => HelperFunctionsZK.EnableObjects(buildingCamsList, enabled);
}
