/*
 * Carries a quest from being enabled to showing its target marker, through engine callbacks,
 * coroutines and named timers. OnEnable announces the quest and subscribes to the managers, then
 * Start launches QuestStartRoutine, which leads into EnableSubQuestDialoguesRoutine; that one
 * either gives play back to the hero or passes a line to the manager. When the manager reports the
 * player's line closed, EnableLocation reveals the marker. Opening, indexed, ending and skipped
 * cutscenes go through EnableCutsceneObject, which holds the cutscene state and swaps player,
 * camera and canvases. The flags locationEnabled and makeVehicleProminent are shared with the
 * quest car code and decide whether marker or car is the target.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The scene side of one running quest, on the root of its spawned objects: it announces the quest, logs its start,
/// plays the opening cutscene and later ones, offers the free or the rewarded skip, hands the after-cutscene line to
/// the manager, holds the step event pairs and switches the sub-task objects on one after another. Its quest car, route
/// target and park point are in <c>QuestScript.Vehicle.cs</c>.
/// </summary>
public sealed partial class QuestScript : Component
{
    public delegate void QuestEvent(QuestScript quest);
    public delegate void CutsceneEvent(QuestCutsceneObject cutscene, bool enabled);

    /// <summary>
    /// StartCoroutine and StopCoroutine take this routine by name, so the constant must go on
    /// naming the method; nameof makes a rename carry through.
    /// </summary>
    public const string StartRoutineName = nameof(QuestStartRoutine);
    public const string TenSecondsLogName = nameof(LogCutsceneEventAfter10sec);

    /// <summary>The far clip of cutscene cameras on a low-end device.</summary>
    public const float LowEndFarClip = 200f;

    [field: RunState] public static event QuestEvent? questEnabledEvent;
    [field: RunState] public static event QuestEvent? questInstantiated;
    [field: RunState] public static event CutsceneEvent? cutsceneEnabledEvent;
    [field: RunState] public static event Action? startCalculationEvent;
    [field: RunState] public static event Action? canSkipCutsceneEvent;
    [field: RunState] public static event Action? canSkipCutsceneEventRW;
    [field: RunState] public static event Action<bool>? MakeFireButtonProminentEvent;

    public QuestRelatedInfo questRelatedInfo = new();
    public Transform? questLocation;
    public Transform? navmeshEndingTarget;
    public Transform? vehicleParkPointOnLocationReached;
    public Transform? playerLocationAfterCMQuestComplete;
    public GameObject? questEndingCutscene;
    /// <summary>The quest's own car, taken away with the quest (absent for quests on foot).</summary>
    public GameObject? questVehicle;
    /// <summary>
    /// Entry 0 is the opening cutscene played by QuestStartRoutine; later entries are started by
    /// index from the scene data. Order matters, because currentCutsceneIndex moves one entry
    /// forward each time a cutscene ends.
    /// </summary>
    public List<QuestCutsceneObject> questCutscenesList = new();
    public QuestCutsceneObject? endingCutsceneOW;
    public GameObject? questTargetLocation;
    public GameObject?[] subQuestTasks = [];
    public List<ActiveStateSceneEvents> questStateEvents = new();
    public List<GameObject?> enemyTargetIndicators = new();
    public GameObject? activePlayerVehicle;
    public GameObject? carsContainer;
    public Camera?[] virtualCams = [];
    public Camera?[] brainCams = [];

    /// <summary>
    /// Set once questEnabledEvent has been raised, so switching the object off and on again neither
    /// announces the quest nor logs its start a second time.
    /// </summary>
    public bool questEnabled;
    /// <summary>
    /// Permission for the marker to appear, given shortly before the after-cutscene line is handed
    /// over and used up by EnableLocation when it shows the marker.
    /// </summary>
    public bool canEnableLocation;
    public bool locationEnabled;
    /// <summary>
    /// True while the quest car, not the marker, is the target. EnableLocation then keeps the
    /// marker hidden and sends the route back to the car.
    /// </summary>
    public bool makeVehicleProminent;
    public bool questComplete;
    /// <summary>
    /// Heading saved when the hero is told to get in the car and put back once he is in it; an
    /// empty string means there is nothing to restore.
    /// </summary>
    public string previousHeadingText = string.Empty;
    public Transform? pathLocationTarget;
    /// <summary>
    /// Set only through SetIsComplete and read by isQuestComplete; it is separate from
    /// questComplete, which the quest car code sets when the manager reports completion.
    /// </summary>
    public bool isComplete;
    public bool canSkipCutsceneRW;
    public bool canShowCutscenes = true;
    public int activeSubQuestIndex;
    public bool cutsceneEnabled;
    public int currentCutsceneIndex;
    public QuestCutsceneObject? currentCutscene;
    public bool isCareerMode;
    public bool locationIsNear;
    public bool locationIsFar;
    public bool dontGetInCar;
    public int cutsceneElapsedTime = 10;

    /// <summary>
    /// Holds the routine begun by EnableCutsceneAtIndex so that a skip can stop it. The opening
    /// cutscene's routine is not kept here and is stopped by name.
    /// </summary>
    private Routine? cutsceneRoutine;
    private Transform? newTransform;

    private static QuestManagerScript? Owm => QuestManagerScript.instance;

    private int QuestNumber => questRelatedInfo.questNumber;

    protected override void Awake()
    {
        if (questTargetLocation is not null) pathLocationTarget = questTargetLocation.Transform;
        // Quest number 0 never asks the game manager and keeps canShowCutscenes at its set value,
        // true by default. For higher numbers a career quest always shows its cutscenes, and a
        // missing game manager counts as a yes.
        if (QuestNumber > 0)
            canShowCutscenes = isCareerMode || HelperFunctionsZK.IsCareerModeQuestSelected()
                || (GlobalGameManager.Instance?.CanThisQuestShowCutscene(QuestNumber) ?? true);
    }

    protected override void OnEnable()
    {
        var mode = questRelatedInfo.idAndModeInfo.questModeType;
        if (mode != SelectedQuestMode.NONE && GlobalGameManager.Instance is { } ggm) ggm.currentQuestMode = mode;
        // Must be read before ListenForVehicles(true) below, which uses it to decide whether to
        // listen for the quest car being enabled.
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (!isCareerMode) UIManager.instance?.CancelCallInvoking();
        canSkipCutsceneRW = GlobalGameManager.Instance?.CanSkipGPCutsceneByRW() ?? false;
        // With no subscriber the whole block is passed over and questEnabled stays false, so a
        // later enable can still announce the quest. The logged number is one higher than
        // questNumber: 4 gives CM_Q5_ST in career mode and Q5_ST outside it, or WE_ST there while
        // the weapon-equip quest is not complete.
        if (questEnabledEvent is not null && !questEnabled)
        {
            questEnabledEvent(this);
            Log(isCareerMode ? "CM_Q" + (QuestNumber + 1) + "_ST"
                : HelperFunctionsZK.IsWeaponEquipQuestComplete() ? "Q" + (QuestNumber + 1) + "_ST" : "WE_ST");
            questEnabled = true;
        }
        if (!isCareerMode) QuestManagerScript.OnDialogueEnabledEvent += EnableLocation;
        else QuestManagerScriptCareerMode.OnDialogueEnabledEvent += EnableLocation;
        // A marker already visible in the scene counts as shown, so EnableLocation will not try to
        // reveal it again.
        if (questTargetLocation is not null && questTargetLocation.ActiveInHierarchy) locationEnabled = true;
        ListenForVehicles(true);
        questInstantiated?.Invoke(this);
    }

    protected override void OnDisable()
    {
        // Without a name this drops every timed call of the script: the rifle repeat, the
        // ten-second log, the vehicle polling and any delayed move or ending scene.
        CancelInvoke();
        // Both managers are unsubscribed whatever the mode, since removing a handler that was
        // never added does nothing. That way the result does not depend on the mode being the same
        // as at enable time.
        QuestManagerScript.OnDialogueEnabledEvent -= EnableLocation;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent -= EnableLocation;
        ListenForVehicles(false);
    }

    protected override void Start()
    {
        if (HelperFunctionsZK.isLowEndDevice())
        {
            foreach (var c in virtualCams) if (c is not null) c.FarClipPlane = LowEndFarClip;
            foreach (var c in brainCams) if (c is not null) c.FarClipPlane = LowEndFarClip;
        }
        UIManager.instance?.ChangeCurrentTaskSprite((int)TaskSpriteType.LOCATION);
        if (questRelatedInfo.enableGetInCarButtonAtQuestStart && UIManager.instance is { } ui) ui.canEnableGetInCarButton = true;
        // Started by name because EnableCutsceneObject stops it by name when a cutscene ends.
        StartCoroutine(StartRoutineName);
        if (questRelatedInfo.hardTransformToRobotOnQuestStart) PlayerManager.instance?.EnableRobotControllerManually();
    }

    protected override void Update()
    {
        // Called every frame of a cutscene with true while the time scale is 0 and false
        // otherwise, so the narrator follows a pause and its end without a separate event.
        if (cutsceneEnabled) SoundManager.Instance?.PauseNarratorDuringCutscene(Time.TimeScale == 0f);
    }

    // ---------------------------------------------------------------- asked by the managers

    public bool HasCutscenes() => questCutscenesList.Count > 0 && canShowCutscenes;

    /// <summary>
    /// Looks at the opening cutscene only, and answers false when there are no cutscenes or they
    /// may not be shown, so false does not mean that one is playing.
    /// </summary>
    public bool IsCutsceneComplete() => HasCutscenes() && !questCutscenesList[0].IsPlaying;

    public float GetCurrentCutsceneDuration() => CutsceneAt(currentCutsceneIndex)?.Duration ?? 0f;

    public float GetEndingCutsceneDuration() => endingCutsceneOW?.Duration ?? 0f;

    public void EnableEndingCutscene(bool enable)
    {
        // HasCutscenes counts the list, not the ending cutscene, so a quest with an empty
        // questCutscenesList does not play its ending one either.
        if (HasCutscenes() && endingCutsceneOW is not null) EnableCutsceneObject(endingCutsceneOW, enable);
    }

    public void DisableCurrentCutscene()
    {
        if (CutsceneAt(currentCutsceneIndex) is { } c) EnableCutsceneObject(c, false);
    }

    public bool IsCutsceneSkippedByVideo() => currentCutscene?.isSkippedByVideo() ?? false;

    public int GetQuestNumber() => QuestNumber;

    public void EnableSubQuestDialogues() => StartCoroutine(EnableSubQuestDialoguesRoutine());

    /// <summary>The next sub-task object on; the index stops at the last one.</summary>
    public void EnableCurrentSubQuetsObjects()
    {
        // With three tasks, successive calls switch on 0, 1 and 2, and further calls switch on 2
        // again. Earlier objects are left on; an empty array returns here.
        if (activeSubQuestIndex < 0 || activeSubQuestIndex >= subQuestTasks.Length) return;
        subQuestTasks[activeSubQuestIndex]?.SetActive(true);
        if (activeSubQuestIndex < subQuestTasks.Length - 1) activeSubQuestIndex++;
    }

    public void SendMessageToQuestPackage(string message) => Zarnik.Engine.Quests.QuestKit.Send(this, message);

    // ---------------------------------------------------------------- bound in the quest's scene data

    public void EnableCutsceneAtIndex(int index)
    {
        if (!HasCutscenes() || CutsceneAt(index) is null) return;
        // Set at once although the cutscene appears at least a second later, so isCutsceneActive
        // already answers true during the wait.
        cutsceneEnabled = true;
        cutsceneRoutine = StartCoroutine(EnableCutsceneRoutine(index));
    }

    public void DisableCutsceneAtIndex(int index)
    {
        if (CutsceneAt(index) is { } c) EnableCutsceneObject(c, false);
    }

    public void InvokeEventAtIndex(int index)
    {
        if (index >= 0 && index < questStateEvents.Count) questStateEvents[index].eventOnActive.Invoke();
    }

    public int GetTotalQuestStates() => questStateEvents.Count;

    public void NextTask()
    {
        // In a career quest the open-world manager is not told, even if the career manager's
        // instance is missing.
        if (CareerQuest) QuestManagerScriptCareerMode.instance?.ContinueToNextTask();
        else Owm?.ContinueToNextTask();
    }

    // A career level, or a career quest played from the big map: the career manager runs it.
    private static bool CareerQuest => HelperFunctionsZK.isCareerMode() || (HelperFunctionsZK.IsCareerModeQuestSelected() && QuestManagerScriptCareerMode.instance is not null);

    public void ResetKilledGangstersCount()
    {
        QuestConstantsZK.KILLED_GANGSTERS_COUNT = 0;
        QuestConstantsZK.KILLED_GANGSTERS2_COUNT = 0;
    }

    public void EnableWaveCompleteUI() => UIManager.instance?.EnableWaveCompleteUI();

    public void EnableEnemyTargetIndicators(bool enable)
    {
        foreach (var o in enemyTargetIndicators) o?.SetActive(enable);
    }

    public void MakeRobotFireButtonProminent(bool makeProminent) => MakeFireButtonProminentEvent?.Invoke(makeProminent);

    /// <summary>
    /// Only one prefix is used, with near before far before dontGetInCar: if near and far are both
    /// set, "X" is logged as nr_X. With no flag set the code goes out bare.
    /// </summary>
    public void LogEvent(string eventString) =>
        Log((locationIsNear ? "nr_" : locationIsFar ? "fr_" : dontGetInCar ? "dgc_" : string.Empty) + eventString);

    public void SetLocationNear(bool near) => locationIsNear = near;

    public void SetLocationFar(bool far) => locationIsFar = far;

    public void SetDontGetInCar(bool dont) => dontGetInCar = dont;

    public void AddToCoins(int coinsToAdd) => GlobalGameManager.Instance?.addToCoins(coinsToAdd, false);

    public void CompleteQuestManually() => QuestManagerScript.instance?.CompleteQuestManually();

    /// <summary>Keeps the rifle in the hero's hands every 0.2 s until the script is switched off.</summary>
    public void EquipRangedWeapon() => InvokeRepeating(nameof(ERW), 0.2f, 0.2f);

    public void ERW() => PlayerManager.instance?.EquipRifleIfNotEquipped();

    public void EnableEndingSceneWithDelay() => Invoke(nameof(EnableEndingScene), 3f);

    public void EnableEndingScene() => questEndingCutscene?.SetActive(true);

    public void ChangeRobotPosAfterFade(Transform t)
    {
        // The fade starts now and the move follows 1.5 s later. A second call within that time
        // replaces newTransform, so both pending moves go to the newer place.
        UIManager.instance?.fadeImage?.SetActive(true);
        newTransform = t;
        Invoke(nameof(ChangePos), 1.5f);
    }

    private void ChangePos()
    {
        if (newTransform is not null) ChangeRobotPosition(newTransform);
    }

    public void ChangeRobotPosition(Transform t)
    {
        var pm = PlayerManager.instance;
        if (pm is null) return;
        // The hero must be in robot form and out of flight before he is placed, so a bike is
        // transformed back and flying is ended first.
        if (pm.playerState == PlayerManager.Player.bike) pm.TTRobot();
        if (pm.isRobotFlying()) EventManager.DoFireEndFlying();
        if (pm.robot is { } robot) robot.Transform.SetPositionAndRotation(t.Position, t.Rotation);
    }

    public void EnableRobot(bool enable) => PlayerManager.instance?.EnableRobot(enable);

    public void EnablePlayerCar(bool enable) => PlayerManager.instance?.EnablePlayerCar(enable);

    public void EnableRobotControls() => UIManager.instance?.robotUI?.SetActive(true);

    public void SetTaskSprite(int index) => UIManager.instance?.ChangeCurrentTaskSprite(index);

    /// <summary>
    /// The flag is inverted: true hides the cars container and false shows it.
    /// </summary>
    public void DisbaleTraffic(bool disable) => carsContainer?.SetActive(!disable);

    public void SetIsComplete(bool complete) => isComplete = complete;

    public bool isQuestComplete() => isComplete;

    public bool isCutsceneActive() => cutsceneEnabled;

    public void SetCanEnableLocation(bool can) => canEnableLocation = can;

    public void MoveToTargetLocation()
    {
        if (!HelperFunctionsZK.isCareerMode()) Owm?.MoveRobotToTargetLocation();
    }

    public void EnablePathLine(bool enable) => mapPathCreator.instance?.EnablePathLine(enable);

    public void DisablePathCalculation()
    {
        mapPathCreator.instance?.EnablePathLine(false);
        mapPathCreator.instance?.DisablePathCalculation();
    }

    public void DisableGetINCarButton() => SetGetInCarButton(false);

    public void EnableGetINCarButton() => SetGetInCarButton(true);

    private static void SetGetInCarButton(bool interactable)
    {
        if (UIManager.instance?.getInOutCarBtn?.GetComponent<Zarnik.Engine.UI.Selectable>() is { } b) b.Interactable = interactable;
    }

    public void EnablePlayerVechicleIfNotEnabled()
    {
        var pm = PlayerManager.instance;
        // Polled every 0.1 s after a cutscene ends, until the vehicle manager reports success.
        // CancelInvoke has no name here, so success ends the polling together with the script's
        // other timed calls.
        if (pm is not null && pm.activePlayerVehicle && pm.EnableVehicle(true)) CancelInvoke();
    }

    // ---------------------------------------------------------------- cutscenes

    private QuestCutsceneObject? CutsceneAt(int index) =>
        index >= 0 && index < questCutscenesList.Count ? questCutscenesList[index] : null;

    private IEnumerator QuestStartRoutine()
    {
        // The career branch below returns without waiting out the duration, so there the cutscene
        // is ended from elsewhere. The open-world branch waits and ends it itself.
        if (HasCutscenes()) EnableCutsceneObject(questCutscenesList[0], true);
        if (CareerQuest)
        {
            // A career level's conversation waits for the opening cutscene and ends it; the weapon-equip quest has none.
            if (HelperFunctionsZK.IsWeaponEquipQuestComplete()) yield break;
            startCalculationEvent?.Invoke();
            StartCoroutine(EnableSubQuestDialoguesRoutine());
            yield break;
        }
        if (HasCutscenes())
        {
            // If the player skips during this wait, EnableCutsceneObject stops the routine, and
            // the log, canvas and dialogue steps below do not run. SkipCutScene does its own
            // version of them.
            yield return new WaitForSeconds(questCutscenesList[0].Duration);
            // Switching off stops this routine by name; it still finishes this pass.
            EnableCutsceneObject(questCutscenesList[0], false);
        }
        else
        {
            startCalculationEvent?.Invoke();
            PlayerManager.instance?.HardResetCamera();
        }
        Log("Q" + QuestNumber + "_CSC");
        UIManager.instance?.RenderQuestCanvas(true);
        StartCoroutine(EnableSubQuestDialoguesRoutine());
    }

    /// <summary>The one place a quest cutscene is switched on or off.</summary>
    public void EnableCutsceneObject(QuestCutsceneObject cutscene, bool enable)
    {
        // State and event come before the null check, so an entry with no scene object still
        // updates cutsceneEnabled and reaches listeners, while player, canvases, timers and the
        // index stay untouched.
        currentCutscene = cutscene;
        cutsceneEnabled = enable;
        cutsceneEnabledEvent?.Invoke(cutscene, enable);
        if (cutscene.cutscene is null) return;
        QuestTrace.Write($"cutscene {cutscene.cutscene.Name} {(enable ? "on" : "off")}");
        var pm = PlayerManager.instance;
        pm?.EnableCurrentPlayer(!enable);
        if (questRelatedInfo.disableTrafficDuringCutscenes && LocalGameManager.instance?.trafficContainer is { } traffic) traffic.SetActive(!enable);
        var ui = UIManager.instance;
        if (enable)
        {
            cutsceneElapsedTime = 10;
            // The first log comes after 10 s, so a shorter cutscene logs none; the switch-off
            // branch cancels the repeat.
            InvokeRepeating(TenSecondsLogName, 10f, 10f);
            OfferSkip(cutscene);
            cutscene.cutscene.SetActive(true);
            cutscene.timeLine?.Play();
            ui?.RenderAllGameplayCanvases(false);
            ui?.RenderQuestCanvas(false);
            ui?.EnableSecretModeCanvasGroup();
            if (pm?.robotCam is { } cam) cam.Enabled = false;
            return;
        }
        CancelInvoke(TenSecondsLogName);
        // Keeps the opening routine from waking after a skip and ending the cutscene a second
        // time, which would also advance the index again.
        StopCoroutine(StartRoutineName);
        if (Owm is { } owm)
        {
            owm.questUI.skipCutsceneButton?.GameObject.SetActive(false);
            owm.questUI.skipCutsceneTimer?.SetActive(false);
        }
        RewardPromptPanel.Instance?.EnableeGPCutsceneBtn(false);
        if (pm?.robotCam is { } heroCam) heroCam.Enabled = true;
        pm?.EnableActiveSpawner(true);
        ui?.RenderAllGameplayCanvases(true);
        ui?.RenderQuestCanvas(true);
        if (Prefs.GetInt(ZKConstants.zombieModePlayed) == 0) ui?.EnableOpenWorldTimer();
        if (carsContainer is not null)
        {
            carsContainer.SetActive(true);
            InvokeRepeating(nameof(EnablePlayerVechicleIfNotEnabled), 0.1f, 0.1f);
        }
        cutscene.timeLine?.Stop();
        cutscene.cutscene.SetActive(false);
        // Recorded when the cutscene ends, whether it ran out or was skipped; OfferSkip asks
        // isPlayed the next time to decide on the free skip.
        cutscene.SetIsPlayed();
        // Any cutscene ending moves the index on, and it stops at the last entry: with three
        // entries it goes 0, 1, 2 and stays at 2. Code that needs the entry just ended must read
        // it before this call.
        if (currentCutsceneIndex < questCutscenesList.Count - 1) currentCutsceneIndex++;
        carsContainer?.SetActive(false);
        pm?.HardResetCamera();
    }

    /// <summary>Seen before: free skip; else, with the remote switch and no career quest selected, a skip by video.</summary>
    private void OfferSkip(QuestCutsceneObject cutscene)
    {
        // In career mode every cutscene but an ending scene gets the free skip, seen or not. An
        // ending scene falls through to the other two tests, and if neither holds no skip is
        // offered.
        if (isCareerMode && !cutscene.isEndingScene) canSkipCutsceneEvent?.Invoke();
        else if (cutscene.isPlayed()) canSkipCutsceneEvent?.Invoke();
        else if (canSkipCutsceneRW && !HelperFunctionsZK.IsCareerModeQuestSelected()) canSkipCutsceneEventRW?.Invoke();
    }

    private void LogCutsceneEventAfter10sec()
    {
        Log(isCareerMode ? "C_Q" : "O_Q" + (QuestNumber + 1) + "CS_" + cutsceneElapsedTime);
        // Counts up in step with the repeat: outside career mode, questNumber 4 logs O_Q5CS_10,
        // then O_Q5CS_20.
        cutsceneElapsedTime += 10;
    }

    private IEnumerator EnableCutsceneRoutine(int index)
    {
        // With fades on both sides and an 8 s cutscene, it comes on at 1 + 2.5 = 3.5 s and goes
        // off at 3.5 + 8 + 2.5 = 14 s, so it stays on under the closing fade. The index was
        // checked by EnableCutsceneAtIndex before this routine began.
        yield return new WaitForSeconds(1f);
        var cutscene = questCutscenesList[index];
        if (cutscene.startingTransition == CutsceneTransition.FADEINOUT)
        {
            UIManager.instance?.fadeImage?.SetActive(true);
            yield return new WaitForSeconds(2.5f);
        }
        EnableCutsceneObject(cutscene, true);
        // The duration comes from currentCutsceneIndex, not from index, so the two must agree.
        // They do when cutscenes play in list order: after the opening one ends the index is 1,
        // and EnableCutsceneAtIndex(1) waits for entry 1.
        yield return new WaitForSeconds(GetCurrentCutsceneDuration());
        if (cutscene.endingTransition == CutsceneTransition.FADEINOUT)
        {
            UIManager.instance?.fadeImage?.SetActive(true);
            yield return new WaitForSeconds(2.5f);
        }
        EnableCutsceneObject(cutscene, false);
    }

    private IEnumerator EnableSubQuestDialoguesRoutine()
    {
        if (questRelatedInfo.enableLocationAfterCutscene && questTargetLocation is not null)
        {
            yield return new WaitForSeconds(0.5f);
            // Given before the line is handed over, because EnableLocation tests it when that line
            // closes; without it the marker would stay hidden.
            canEnableLocation = true;
            if (CareerQuest) QuestManagerScriptCareerMode.instance?.TaskAfterCutscene(questRelatedInfo.dialogueStringAfterCutscene, 0f);
            else Owm?.TaskAfterCutscene(questRelatedInfo);
            yield break;
        }
        // With no marker to reveal there is no line to wait for, so the spawner and the gameplay
        // canvases come back at once.
        PlayerManager.instance?.EnableActiveSpawner(true);
        UIManager.instance?.RenderAllGameplayCanvases(true);
    }

    /// <summary>The free skip (the skip button) and, after a rewarded video, the same with the skipped key stored.</summary>
    public void SkipCutScene()
    {
        // Stops an indexed cutscene's routine, which would otherwise wake later and switch the
        // same cutscene off again.
        if (cutsceneRoutine is not null) StopCoroutine(cutsceneRoutine);
        SoundManager.Instance?.StopNarrator();
        Log("Q" + QuestNumber + "_CS" + currentCutsceneIndex + "SK");
        Log("Q" + QuestNumber + "_CSC_" + currentCutsceneIndex);
        UIManager.instance?.RenderQuestCanvas(true);
        // Fetched before EnableCutsceneObject runs at the end, since that call moves
        // currentCutsceneIndex on. The two logs above rely on the same order: quest 4 at index 1
        // gives Q4_CS1SK and Q4_CSC_1.
        var cutscene = CutsceneAt(currentCutsceneIndex);
        // The dialogue routine can wait 0.5 s before it hands over its line, so the cutscene is
        // already switched off below by then.
        if (cutscene is { enableDialogueWhenDisabled: true }) StartCoroutine(EnableSubQuestDialoguesRoutine());
        else
        {
            PlayerManager.instance?.EnableActiveSpawner(true);
            UIManager.instance?.RenderAllGameplayCanvases(true);
        }
        if (cutscene is not null) EnableCutsceneObject(cutscene, false);
    }

    public void SkipCutSceneRW()
    {
        // Marked before SkipCutScene raises cutsceneEnabledEvent, so a listener that asks
        // IsCutsceneSkippedByVideo finds the mark in place.
        currentCutscene?.SetIsSkippedByVideo();
        SkipCutScene();
    }

    /// <summary>The target marker shows once, when the first player line after the opening cutscene closes.</summary>
    private void EnableLocation(QuestDialogueType dialogueType, bool enabled, bool playNarration) => EnableLocation(dialogueType, enabled);

    private void EnableLocation(QuestDialogueType dialogueType, bool enabled)
    {
        // Opening a line, closing another speaker's line, or closing the player's line before
        // permission is given shows nothing. After the first success locationEnabled blocks
        // repeats, so later lines leave the marker alone.
        if (questRelatedInfo.enableLocationAfterCutscene && dialogueType == QuestDialogueType.PLAYER && questTargetLocation is not null
            && !enabled && !locationEnabled && canEnableLocation && !makeVehicleProminent)
        {
            questTargetLocation.SetActive(true);
            canEnableLocation = false;
            locationEnabled = true;
        }
        // A closed line while the quest car is the target points the route back at the car.
        if (!enabled && makeVehicleProminent && activeQuestDriveableVehicle is not null) SetDriveableVehAsPathTarget();
    }

    /// <summary>
    /// Codes are dropped silently when there is no analytics instance, so quest logic never depends
    /// on logging.
    /// </summary>
    private static void Log(string code) => FbAnalytics.Instance?.LogEvent(code);
}
