using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Picks the selected level's mission, fires its start point 4 s into the scene (earlier when the hero walks in) and
/// plays the mission-start conversation: the giver and a dummy hero speak in turns under the dialogue camera while
/// the career quest starts underneath. When the lines are done and the quest's opening cutscene has stopped, the HUD
/// returns and the quest's first line follows. A mission picked on the big map plays a shorter form of it.
/// </summary>
public sealed class CareerModeMissionManager : Component
{
    public const string TalkingState = "Talking";
    public const string IdleState = "Idle";

    /// <summary>Game seconds from the first frame to the manual start.</summary>
    public const float ManualStartDelay = 4f;

    /// <summary>Added to each line's clip length before the next line.</summary>
    public const float LineGap = 0.2f;

    /// <summary>How long a line without a clip stays.</summary>
    public const float LineWithoutClip = 3f;

    /// <summary>When a mission without a conversation closes its skip after its quest starts.</summary>
    public const float AutomaticSkipDelay = 2f;

    [RunState] public static CareerModeMissionManager? instance;

    public CareerModeMissionUI missionUI = new();
    public List<CareerModeMission?> missions = new();
    public StartQuestFromTriggerScript? startQuestFromTriggerScript;

    public int currentMissionIndex;
    public CareerModeMission? currentMission;
    public CurrentConversationDialogue currentDialogueType = CurrentConversationDialogue.PLAYER;
    public MissionStartTrigger? currentTrigger;

    /// <summary>What the talk took off the screen, to give back as it was: the coin display (with the health bar
    /// under it) and the minimap.</summary>
    private GameObject? hiddenCoinDisplay;
    private CanvasGroup? hiddenMinimap;
    private CanvasGroup? hiddenMarkers;

    private static QuestManagerScriptCareerMode? Cmm => QuestManagerScriptCareerMode.instance;

    private static bool CareerLevel => HelperFunctionsZK.isCareerMode() && HelperFunctionsZK.IsWeaponEquipQuestComplete();

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        MissionStartTrigger.startMissionTriggeredEvent += EnableMissionUI;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent += StartSkippedMission;
        MapBasedQuestManager.careerMissionRequestedEvent += StartMissionFromMap;
        MapBasedQuestManager.careerQuestAbortRequestedEvent += AbortQuestFromMap;
    }

    protected override void OnDisable()
    {
        MissionStartTrigger.startMissionTriggeredEvent -= EnableMissionUI;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent -= StartSkippedMission;
        MapBasedQuestManager.careerMissionRequestedEvent -= StartMissionFromMap;
        MapBasedQuestManager.careerQuestAbortRequestedEvent -= AbortQuestFromMap;
        // The coin display outlives the scene: a talk cut short by leaving must not take it along.
        RestoreOverlaidHud();
    }

    /// <summary>The big map's START or RESTART of career mission <paramref name="index"/>.</summary>
    private void StartMissionFromMap(int index, bool enableCurrentMission)
    {
        Cmm?.ResetButtonListeners();
        StartMissionByIndex(index);
        if (enableCurrentMission) EnableCurrentMission();
    }

    private static void AbortQuestFromMap() => Cmm?.AbortCurrentQuest();

    protected override void Start()
    {
        if (!CareerLevel) return;
        foreach (var m in missions) m?.GameObject.SetActive(false);
        var index = GlobalGameManager.Instance?.selectedLevelIndex ?? 0;
        if (index < 0 || index >= missions.Count || missions[index] is not { } mission)
        {
            Debug.LogWarning($"Career level {index} has no mission ({missions.Count} missions).");
            return;
        }
        currentMissionIndex = index;
        currentMission = mission;
        if (mission.skipConversationAutomatically) mission.IsConversationSkipped = false;
        if (missionUI.missionNameText is { } title) title.Value = mission.missionName;
        mission.GameObject.SetActive(true);
        FbAnalytics.Instance?.LogEvent("CM_M_" + (currentMissionIndex + 1) + "ST");
        Invoke(nameof(StartCMQuestManually), ManualStartDelay);
    }

    private void StartCMQuestManually()
    {
        var trigger = currentMission?.targetLocationTransform?.GameObject.GetComponent<MissionStartTrigger>();
        if (trigger is null) Debug.LogWarning($"Career mission {currentMissionIndex + 1} has no start trigger: its quest cannot start.");
        trigger?.TriggerManually();
    }

    public void EnableMissionUI(MissionStartTrigger msTrigger)
    {
        if (!HelperFunctionsZK.isCareerMode()) return;
        currentTrigger = msTrigger;
        FbAnalytics.Instance?.LogEvent("CM_M_" + (currentMissionIndex + 1) + "TR");
        if (currentMission is null) return;
        if (currentMission.skipConversationAutomatically)
        {
            // No conversation: the quest starts at once, as it would at the conversation's first step.
            StartSkippedMission(QuestDialogueType.PLAYER, false, false);
            return;
        }
        StartCoroutine(CareerConversation());
    }

    /// <summary>The start of a mission without a conversation, once: the quest starts and the skip closes the staging
    /// 2 s later.</summary>
    public void StartSkippedMission(QuestDialogueType dialogueType, bool enabled, bool playNarration)
    {
        if (enabled || currentMission is not { skipConversationAutomatically: true } mission || mission.IsConversationSkipped) return;
        if (currentTrigger is null) return;
        mission.IsConversationSkipped = true;
        Cmm?.InvokeQuestStartedEvent();
        Cmm?.StartQuest(currentMissionIndex);
        Invoke(nameof(SkipConversationScene), AutomaticSkipDelay);
    }

    private IEnumerator CareerConversation()
    {
        var mission = currentMission!;
        var cmm = Cmm;
        OpenTalk(mission, openWorld: false);
        yield return PlayLines(mission);
        yield return new WaitForSeconds(1f);
        while (cmm is not null && cmm && !cmm.isCurrentCutscenePlayed()) yield return null;
        cmm?.DisableCurrentCutscene();
        missionUI.missionStartUIParent?.SetActive(false);
        RestoreOverlaidHud();
        EnableStaging(false);
        if (mission.playerPositionAfterConversationInCareerMode is { } after) PlayerManager.instance?.EnableRobotAtPosition(after);
        LocalGameManager.instance?.EnableLocationCamera(true);
        UIManager.instance?.EnableAllTransformationButtons(true);
        UIManager.instance?.RenderQuestCanvas(true);
        ShowHeadingAgain(cmm);
        cmm?.EnableSubQuestDialogues();
        QuestTrace.Write("career conversation end " + (currentMissionIndex + 1));
    }

    /// <summary>The talk's opening, in both forms: the quest started under it, the HUD and the hero away, the staging
    /// placed and the start trigger off.</summary>
    private void OpenTalk(CareerModeMission mission, bool openWorld)
    {
        Cmm?.InvokeQuestStartedEvent();
        LocalGameManager.instance?.EnableLocationCamera(false);
        if (!openWorld) mission.missionStartTrigger?.SetActive(false);
        UIManager.instance?.RenderAllGameplayCanvases(false);
        HideOverlaidHud();
        PlayerManager.instance?.EnableRobot(false);
        missionUI.missionStartUIParent?.SetActive(true);
        Cmm?.StartQuest(currentMissionIndex);
        // The quest's own panels and heading wait until the talk is over.
        UIManager.instance?.RenderQuestCanvas(false);
        Cmm?.questUI.headingText?.GameObject.SetActive(false);
        PlaceStaging(mission, openWorld);
        mission.missionStartTrigger?.SetActive(false);
    }

    /// <summary>Opens mission <paramref name="index"/> from the big map, with its conversation.</summary>
    public void StartMissionByIndex(int index)
    {
        if (index < 0 || index >= missions.Count || missions[index] is not { } mission) return;
        currentMissionIndex = index;
        currentMission = mission;
        DisableAllQGiversExceptGiven(mission);
        if (missionUI.missionNameText is { } title) title.Value = mission.missionName;
        if (!mission.skipConversationAutomatically) StartCoroutine(OpenWorldConversation());
        else mission.IsConversationSkipped = false;
    }

    private IEnumerator OpenWorldConversation()
    {
        var mission = currentMission!;
        var cmm = Cmm;
        OpenTalk(mission, openWorld: true);
        mission.targetLocationTransform?.GameObject.SetActive(false);
        yield return PlayLines(mission);
        yield return new WaitForSeconds(1f);
        missionUI.missionStartUIParent?.SetActive(false);
        RestoreOverlaidHud();
        UIManager.instance?.RenderQuestCanvas(true);
        ShowHeadingAgain(cmm);
        EnableStaging(false);
        cmm?.DisableCurrentCutscene();
        cmm?.EnableNarrator();
        UIManager.instance?.EnableAllTransformationButtons(true);
        cmm?.EnableSubQuestDialogues();
        if (mission.playerPositionAfterConversationInCareerMode is { } after && PlayerManager.instance?.robot is { } robot)
            robot.Transform.SetPositionAndRotation(after.Position, after.Rotation);
        LocalGameManager.instance?.EnableLocationCamera(true);
        PlayerManager.instance?.EnableRobot(true);
    }

    /// <summary>The lines in turn: the speaker's bubble and "Talking", the other's "Idle", the line's clip, its
    /// length and a short gap; the speaker carries over to the next conversation of the scene.</summary>
    private IEnumerator PlayLines(CareerModeMission mission)
    {
        for (var i = 0; i < mission.missionStartingDialogues.Length; i++)
        {
            var line = mission.missionStartingDialogues[i];
            var npc = currentDialogueType == CurrentConversationDialogue.NPC;
            Play(npc ? missionUI.playerAnimator : mission.missionGiverAnimator, IdleState);
            Play(npc ? mission.missionGiverAnimator : missionUI.playerAnimator, TalkingState);
            (npc ? missionUI.playerDialogue : missionUI.questGiverDialogue)?.SetActive(false);
            (npc ? missionUI.questGiverDialogue : missionUI.playerDialogue)?.SetActive(true);
            if ((npc ? missionUI.questGiverDialogueText : missionUI.playerDialogueText) is { } text) text.Value = line;
            QuestTrace.Write($"career line {(npc ? "giver" : "hero")} {line}");
            var clip = i < mission.narratorDialogues.Length ? mission.narratorDialogues[i] : null;
            SoundManager.Instance?.PlayNarrator(clip);
            // A line without its clip still gets time to be read.
            yield return new WaitForSeconds(clip is not null ? clip.Length + LineGap : LineWithoutClip);
            currentDialogueType = npc ? CurrentConversationDialogue.PLAYER : CurrentConversationDialogue.NPC;
        }
        missionUI.playerDialogue?.SetActive(false);
        missionUI.questGiverDialogue?.SetActive(false);
        Play(mission.missionGiverAnimator, IdleState);
        Play(missionUI.playerAnimator, IdleState);
    }

    private static void Play(Animator? animator, string state)
    {
        if (animator is not null && animator && animator.GameObject.ActiveInHierarchy) animator.Play(state);
    }

    private void PlaceStaging(CareerModeMission mission, bool parented)
    {
        if (missionUI.dummyPlayer is { } dummy && mission.dummyPlayerDialoguePosition is { } at)
            HelperFunctionsZK.SetPositionRotation(dummy, at, parented);
        if (missionUI.dialogueCam is { } cam && mission.dialogueCameraPosition is { } camAt)
            HelperFunctionsZK.SetPositionRotation(cam, camAt, parented);
        EnableStaging(true);
    }

    private void EnableStaging(bool enable)
    {
        missionUI.dummyPlayer?.GameObject.SetActive(enable);
        missionUI.dialogueCam?.GameObject.SetActive(enable);
    }

    /// <summary>Ends the conversation at once; the quest it started keeps running.</summary>
    public void SkipConversationScene()
    {
        StopAllCoroutines();
        var cmm = Cmm;
        var mission = currentMission;
        if (mission is { skipConversationAutomatically: false }) cmm?.DisableCurrentCutscene();
        if (HelperFunctionsZK.isCareerMode())
        {
            missionUI.missionStartUIParent?.SetActive(false);
            EnableStaging(false);
            if (mission?.playerPositionAfterConversationInCareerMode is { } after) PlayerManager.instance?.EnableRobotAtPosition(after);
            UIManager.instance?.EnableAllTransformationButtons(true);
            cmm?.EnableSubQuestDialogues();
        }
        else
        {
            cmm?.EnableNarrator();
            mission?.missionStartTrigger?.SetActive(false);
            mission?.targetLocationTransform?.GameObject.SetActive(false);
            missionUI.missionStartUIParent?.SetActive(false);
            startQuestFromTriggerScript?.DisableQuestStartUI();
            EnableStaging(false);
            if (mission?.playerPositionAfterConversationInCareerMode is { } after && PlayerManager.instance?.robot is { } robot)
                robot.Transform.SetPositionAndRotation(after.Position, after.Rotation);
            PlayerManager.instance?.EnableRobot(true);
            UIManager.instance?.EnableAllTransformationButtons(true);
            cmm?.EnableSubQuestDialogues();
        }
        UIManager.instance?.RenderAllGameplayCanvases(true);
        UIManager.instance?.RenderQuestCanvas(true);
        RestoreOverlaidHud();
        ShowHeadingAgain(cmm);
        LocalGameManager.instance?.EnableLocationCamera(true);
    }

    /// <summary>The coin display, its health bar, the minimap and the enemy markers' strip are not gameplay canvases
    /// and would sit over or under the letterbox and the title: away for the talk, each only if it was up.</summary>
    private void HideOverlaidHud()
    {
        if (PermenentUIPanelHandler.Instance?.hud is { } coins && coins && coins.GameObject.ActiveSelf)
        {
            hiddenCoinDisplay = coins.GameObject;
            hiddenCoinDisplay.SetActive(false);
        }
        if (UIManager.instance?.mapCanvasGroup is { } map && map && map.Alpha > 0f)
        {
            hiddenMinimap = map;
            UIManager.instance.EnableSpecificCanvasGroup(map, false);
        }
        if (UIManager.instance?.offscreenIndicatorCanvasGroup is { } markers && markers && markers.Alpha > 0f)
        {
            hiddenMarkers = markers;
            UIManager.instance.EnableSpecificCanvasGroup(markers, false);
        }
    }

    private void RestoreOverlaidHud()
    {
        if (hiddenCoinDisplay is { } coins && coins) coins.SetActive(true);
        if (hiddenMinimap is { } map && map) UIManager.instance?.EnableSpecificCanvasGroup(map, true);
        if (hiddenMarkers is { } markers && markers) UIManager.instance?.EnableSpecificCanvasGroup(markers, true);
        hiddenCoinDisplay = null;
        hiddenMinimap = null;
        hiddenMarkers = null;
    }

    private static void ShowHeadingAgain(QuestManagerScriptCareerMode? cmm)
    {
        if (cmm?.questUI.headingText is { } heading && !string.IsNullOrEmpty(heading.Value)) heading.GameObject.SetActive(true);
    }

    public void EnableCurrentMission() => currentMission?.GameObject.SetActive(true);

    public void ChangeRobotPosToQuestGiverLocation()
    {
        if (currentMission?.dummyPlayerDialoguePosition is { } at && PlayerManager.instance?.robot is { } robot)
            robot.Transform.SetPositionAndRotation(at.Position, at.Rotation);
    }

    public void DisableAllQGiversExceptGiven(CareerModeMission missionToKeepActive)
    {
        foreach (var m in missions)
            if (m is not null && m != missionToKeepActive) m.GameObject.SetActive(false);
    }

    public CareerModeMission? GetCurrentMission() => currentMission;

    public Transform? GetMissionTriggerTransform() => currentMission?.missionStartTrigger?.Transform;
}
