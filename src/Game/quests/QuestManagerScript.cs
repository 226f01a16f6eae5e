/*
 * Runs the open-world quest chain from the stored index to the moment a quest is under way.
 * StartQuestTimer starts QuestTimerRoutine, which picks the giver, counts down and shows the call;
 * pick-up reaches EnableCurrentQuest through ButtonPressed, and StartQuest gets there without a
 * call. From then on one continue button serves giver lines, quest lines and arrivals, and
 * ContinuePressed tells them apart by the shared flags. The spawned quest comes back through
 * CacheQuest. Countdowns start only while canStartNextQuest is true, and ResetButtonListeners must
 * have run before the buttons do anything.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// The open-world quest chain of "GamePlay": while no quest runs it counts down to the next quest and rings the
/// current giver; pick-up shows the giver's lines one per continue press and the last one starts the quest, whose
/// spawned <see cref="QuestScript"/> announces itself. The weapon-equip quest comes first, with its own giver,
/// narrator and spawner. This file holds the life cycle, the call and the start; the quest package's messages and the
/// in-quest dialogue are in the other part.
/// </summary>
public sealed partial class QuestManagerScript : Component, IMessageHandler, IQuestMessageReceiver
{
    public delegate void QuestStartEvent(QuestScript? m_CurrentQuest);
    public delegate void QuestEvent(QuestScript? m_CurrentQuest);
    public delegate void QuestSettingsEvent(QuestScript? m_CurrentQuest, QuestSettings qSettings);
    public delegate void DialogueEvent(QuestDialogueType dialogueType, bool enabled);

    public const string StartCurrentQuestButton = "StartCurrentQuest";
    public const string DialogueContinue = "DialogueContinue";

    /// <summary>Game seconds after the start before the first call timer runs.</summary>
    public const float FirstTimerDelay = 6f;

    [RunState] public static QuestManagerScript? instance;

    [field: RunState] public static event QuestStartEvent? QuestStartEventDelegate;
    [field: RunState] public static event QuestEvent? QuestCompleteEvent;
    [field: RunState] public static event QuestSettingsEvent? QuestCompleteWithSettings;
    [field: RunState] public static event QuestEvent? OnQuestAbortedEvent;
    [field: RunState] public static event DialogueEvent? OnDialogueEnabledEvent;
    [field: RunState] public static event Action? OnLocationReachedEvent;
    [field: RunState] public static event Action<string>? OnHeadingEnabledEvent;
    [field: RunState] public static event Action? getOffCarClickedOnLocationReachedEvent;
    [field: RunState] public static event Action? dialogueContinueClickedEvent;

    // ---- scene data ----
    public List<QuestDefinition?> questDataList = new();
    public Zarnik.Engine.UI.UIEvent questStartedEvent = new();
    public Zarnik.Engine.UI.UIEvent dialgueContinuePressed = new();
    public Zarnik.Engine.UI.UIEvent eventsOnTimerStart = new();
    public QuestRelatedUI questUI = new();
    public Transform? openWorldQuestGiverLocation;
    public QuestSettings questSettings = new();
    public QuestJournal? playerQuestJournal;
    /// <summary>
    /// Entry i belongs with entry i of questDataList, questNarratorsList and the UI's giver list,
    /// so a quest must be added, removed or moved in all four. The weapon-equip quest has its own
    /// fields instead.
    /// </summary>
    public QuestSpawner?[] spawnerList = [];
    public List<QuestNarrator?> questNarratorsList = new();
    public AudioClip? questStartAudioClip;
    public QuestGiver? weaponEquipQuestGiver;
    public QuestNarrator? weaponEquipQuestNarrator;
    public QuestSpawner? weaponequipSpawner;
    /// <summary>
    /// The gate for countdowns. StopQuestStartingRoutines closes it and RestartCallRoutine opens
    /// it; a completed quest sets it from its own canStartNextQuestAfterCompletion, unless all
    /// quests are done.
    /// </summary>
    public bool canStartNextQuest = true;
    public bool startQuestOnDialogueClosed = true;
    public bool anyChapterStarted;
    public bool testing;
    public bool testAllQuestsComplete;
    public bool dontStartQuestAfterAbort;
    public int testQuestIndex = 1;
    public AudioClip? questCompleteAudioClip;

    // ---- run state ----
    public int currentQuestGiverIndex;
    /// <summary>
    /// Number of givers, taken in OnEnable. Completion treats index totalQuests - 1 as the last
    /// quest: with 10 givers, index 9.
    /// </summary>
    public int totalQuests;
    public QuestGiver? m_CurrentQuestGiver;
    public QuestDialogueStrings? m_CurrentQuestDialogues;
    /// <summary>
    /// A clone of the list entry, made anew for each call and each start; its Id tells the journal
    /// which quest to delete at the end.
    /// </summary>
    public QuestDefinition? activeQuest;
    /// <summary>
    /// Set when a spawned quest announces itself. An abort sets it to null, but completion destroys
    /// the object and leaves the reference, so test it for null and for being alive.
    /// </summary>
    public QuestScript? activeCustomQuest;
    public QuestNarrator? currentQuestNarrator;
    public GameObject? activePlayerVehicle;
    public bool questCompleted;
    public bool allQuestsComplete;
    /// <summary>
    /// True while the next continue press belongs to the running quest rather than to the giver's
    /// starting lines.
    /// </summary>
    public bool enableSubQuestDialogue;
    public bool isEnemyDialogue;
    public bool locationReached;
    /// <summary>
    /// Outlives locationReached, which the continue press clears: GOVeh still needs it when it runs
    /// 2 s after the get-out press.
    /// </summary>
    public bool locationReachedInCarMode;
    public bool canSkipGPCutscene;
    public bool isChapterComplete;
    public int previouslyCompletedQuestNumber;

    private bool listening;

    private static bool WeaponQuestDone => HelperFunctionsZK.IsWeaponEquipQuestComplete();

    private static bool DialoguesOn => GlobalGameManager.Instance?.canEnableDialogueInQuests ?? true;

    /// <summary>
    /// Checks the definitions only; GiverAt, NarratorAt and SpawnerAt check their own lists and
    /// give null outside them.
    /// </summary>
    private bool IndexInLists => currentQuestGiverIndex >= 0 && currentQuestGiverIndex < questDataList.Count;

    protected override void Awake()
    {
        // The first living manager stays the instance; a later one also leaves the shared cutscene
        // UI reference alone.
        if (instance is not null && instance) return;
        instance = this;
        TasksOnDialogueClosedAfterCutscene.openWorldQuestUI = questUI;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        totalQuests = questUI.questGiversList.Count;
        // Read again on each enable, so an index that StartQuest set but no completion stored is
        // lost here. The narrator below depends on it.
        currentQuestGiverIndex = StoredQuestIndex();
        currentQuestNarrator = WeaponQuestDone ? NarratorAt(currentQuestGiverIndex) : weaponEquipQuestNarrator;
        allQuestsComplete = AreAllQuestsComplete();
        AddListeners();
        if (allQuestsComplete) DisableQuestRelatedUI();
    }

    protected override void OnDisable() => RemoveListeners();

    // A stored index outside the chain (a damaged or edited save) would stop every later call: the nearest quest is taken.
    private int StoredQuestIndex()
    {
        int stored = Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX);
        // An empty list must return here: Math.Clamp with an upper bound of -1 would throw.
        if (questDataList.Count == 0 || stored >= 0 && stored < questDataList.Count) return stored;
        // With 10 quests, a stored 14 becomes 9 and a stored -3 becomes 0. The result is written
        // back, so the next read finds a valid index.
        int kept = Math.Clamp(stored, 0, questDataList.Count - 1);
        Debug.LogWarning($"Stored quest index {stored} is outside the {questDataList.Count} quests; quest {kept} is taken.");
        Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, kept);
        return kept;
    }

    protected override void Start()
    {
        var ggm = GlobalGameManager.Instance;
        if (ggm is not null) questSettings.waitBeforeCallingAgain = ggm.callAgainTimerAfterDecline;
        // The form buttons stay locked until the weapon-equip quest's completion turns them on
        // again.
        if (!WeaponQuestDone && UIManager.instance is { formButtonsWaitForWeaponQuest: true } ui) ui.EnableAllTransformationButtons(false);
        // The countdown comes on top of this delay: with waitBeforeNextQuest at 10, the first call
        // rings about 16 s after the start.
        if (!AreAllQuestsComplete() && !HelperFunctionsZK.isCareerMode()) Invoke(nameof(StartQuestTimer), FirstTimerDelay);
        // The search includes inactive objects, so a panel already hidden in the scene is found
        // too.
        if (FindObjectOfType<QuestContentPanel>(true) is { } panel)
        {
            questUI.questContentPanel = panel.GameObject;
            panel.GameObject.SetActive(false);
            panel.details?.SetActive(false);
        }
        if (ggm is not null)
        {
            // Setting these after the timer was scheduled is early enough, since that timer's
            // countdown reads waitBeforeNextQuest only when it fires.
            questSettings.waitBeforeFirstCall = ggm.m_JsonData.waitBeforeFirstQuestCall;
            questSettings.waitBeforeNextQuest = ggm.m_JsonData.waitBeforeNextQuest;
        }
        questUI.skipCutsceneButton?.OnClick.AddListener(SkipCutscene);
        // The rewarded skip offer lives on the reward prompt's canvas, which outlives the scene.
        if (RewardPromptPanel.Instance?.gpCutsceneTimerObject is { } offer) questUI.skipCutsceneTimer = offer;
    }

    private void AddListeners()
    {
        // Keeps subscriptions single: a second round would make each event run its handler twice.
        if (listening) return;
        listening = true;
        QuestScript.questEnabledEvent += CacheQuest;
        QuestScript.canSkipCutsceneEvent += EnableSkipCutsceneButton;
        // Kept in a field so that RemoveListeners takes off the same pair, even if the answer has
        // changed by then.
        canSkipGPCutscene = GlobalGameManager.Instance?.CanSkipGPCutsceneByRW() ?? false;
        if (canSkipGPCutscene)
        {
            QuestScript.canSkipCutsceneEventRW += EnableSkipCutsceneTimer;
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += SkipCutsceneRW;
        }
        QuestContentPanel.questContentEnabledEvent += UpdateQuestContentPanelReference;
        // A respawn passes the same checks as any other request, so it brings no call while the
        // gate is closed and no second countdown.
        PlayerSpawnScript.playerRespawnedAfterDeathEvent += StartQuestTimer;
        // First link of the way to the next call: the reward popup closes, the level-complete
        // panel opens, and its closing restarts the countdown if the finished quest allows it.
        PlayerRewardsAndEffectsAfterQuestComplete.questCompletePopupClosedEvent += ShowLevelCompletePanel;
        LevelCompleteUI.unlockPanelClosed_SEvent += OnLevelCompletePanelClosed;
        DriveVehicleScript.playerInVehicleEvent += UpdateControlValues;
        AddMessageSystemListeners(true);
    }

    private void RemoveListeners()
    {
        if (!listening) return;
        listening = false;
        AddMessageSystemListeners(false);
        QuestScript.questEnabledEvent -= CacheQuest;
        QuestScript.canSkipCutsceneEvent -= EnableSkipCutsceneButton;
        if (canSkipGPCutscene)
        {
            QuestScript.canSkipCutsceneEventRW -= EnableSkipCutsceneTimer;
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= SkipCutsceneRW;
        }
        QuestContentPanel.questContentEnabledEvent -= UpdateQuestContentPanelReference;
        PlayerSpawnScript.playerRespawnedAfterDeathEvent -= StartQuestTimer;
        PlayerRewardsAndEffectsAfterQuestComplete.questCompletePopupClosedEvent -= ShowLevelCompletePanel;
        LevelCompleteUI.unlockPanelClosed_SEvent -= OnLevelCompletePanelClosed;
        DriveVehicleScript.playerInVehicleEvent -= UpdateControlValues;
        // Clears the continue button completely. After a re-enable it does nothing until
        // ResetButtonListeners runs again, from the next countdown, SkipToCallUI or StartQuest.
        questUI.dialogueContinueButton?.OnClick.RemoveAllListeners();
    }

    // ---------------------------------------------------------------- the call timer

    private Routine? timerRoutine;

    private void StartQuestTimer()
    {
        if (StartQuestTutorialAfterQuestComplete.holdsCalls || EnableTaskOnQuestComplete.holdsCalls) return;
        // One countdown at a time: the level-complete panel and the rating question may both ask for the next call.
        if (canStartNextQuest && timerRoutine is not { IsDone: false }) timerRoutine = StartCoroutine(QuestTimerRoutine());
        // Also raised when no new countdown began, because the gate is closed or one is already
        // running; only the holdsCalls return above skips it.
        eventsOnTimerStart.Invoke();
    }

    public void RestartCallRoutine()
    {
        if (AreAllQuestsComplete()) return;
        canStartNextQuest = true;
        StartQuestTimer();
    }

    /// <summary>
    /// Reads the stored flag each time, whereas the allQuestsComplete field holds what OnEnable or
    /// the last completion found.
    /// </summary>
    public bool AreAllQuestsComplete() => Prefs.GetInt(ZKConstants.ALL_QUESTS_COMPLETE) != 0;

    public void StopQuestStartingRoutines()
    {
        canStartNextQuest = false;
        // The first call's timer is still pending for a quest started within the first seconds.
        CancelInvoke(nameof(StartQuestTimer));
        // Also cuts off quest lines still waiting to open. The completion cleanup survives,
        // because it runs on QuestCompletionRunner.
        StopAllCoroutines();
        // The stopped countdown can no longer hide its own panel.
        questUI.nextQuestParent?.SetActive(false);
    }

    public void CanStartNextQuest()
    {
        // Opens the gate without asking for a call; RestartCallRoutine does both.
        if (!AreAllQuestsComplete()) canStartNextQuest = true;
    }

    public void SetCanStartNextQuest(bool canStart) => canStartNextQuest = canStart;

    private IEnumerator QuestTimerRoutine()
    {
        // Leftover flags would send the first press after pick-up to the old quest's branch
        // instead of the giver's lines.
        ClearQuestFlags();
        ResetButtonListeners();
        if (allQuestsComplete) yield break;
        if (!ChooseGiver()) yield break;
        // A wait of 3 shows 3, 2 and 1 for a second each before the call rings; 0 rings without a
        // pause.
        yield return ShowNextQuestTimerRoutine(questSettings.waitBeforeNextQuest);
        ShowCall();
    }

    private IEnumerator ShowNextQuestTimerRoutine(int waitTime) => QuestManagerCommon.NextQuestCountdown(questUI, questStartAudioClip, waitTime);

    private void ClearQuestFlags()
    {
        // While this is true UpdateDialogues ignores presses, so it must be false before a new
        // giver speaks.
        questCompleted = false;
        enableSubQuestDialogue = false;
        isEnemyDialogue = false;
    }

    /// <summary>The caller: the weapon-equip giver until that quest is done, else the giver at the index; the
    /// definition at the index is cloned either way. False when the index is outside the lists.</summary>
    private bool ChooseGiver()
    {
        if (!IndexInLists)
        {
            Debug.LogWarning($"Quest index {currentQuestGiverIndex} is outside the {questDataList.Count} quests.");
            return false;
        }
        m_CurrentQuestGiver = WeaponQuestDone ? GiverAt(currentQuestGiverIndex) : weaponEquipQuestGiver;
        // The index must be valid even while the weapon-equip giver calls, because the definition
        // is taken from the list in both cases.
        activeQuest = questDataList[currentQuestGiverIndex]?.Clone();
        return true;
    }

    private void ShowCall()
    {
        UIManager.instance?.RenderAllGameplayCanvases(false);
        questUI.EnableCall(m_CurrentQuestGiver?.displayName ?? string.Empty, true);
    }

    /// <summary>Rings again after a decline or a cancel; the giver of the current index calls.</summary>
    public void CallAgain()
    {
        if (!IndexInLists) return;
        // While the weapon-equip quest is not done its giver calls again, as the timer's call did.
        m_CurrentQuestGiver = WeaponQuestDone ? GiverAt(currentQuestGiverIndex) : weaponEquipQuestGiver;
        activeQuest = questDataList[currentQuestGiverIndex]?.Clone();
        // Rings at once, with no countdown and without resetting flags or button listeners.
        ShowCall();
    }

    public void SkipToCallUI()
    {
        StopAllCoroutines();
        questUI.nextQuestParent?.SetActive(false);
        ClearQuestFlags();
        // Must come before ChooseGiver, which replaces the reference to the earlier giver.
        m_CurrentQuestGiver?.GameObject.SetActive(false);
        if (!ChooseGiver()) return;
        ShowCall();
        ResetButtonListeners();
    }

    public void ResetButtonListeners()
    {
        // Runs before every call and start, so old listeners go first; otherwise one pick-up would
        // start the quest twice and one press would skip a line.
        questUI.eventOnCallPicked.RemoveAllListeners();
        questUI.eventOnCallPicked.AddListener(() => ButtonPressed(StartCurrentQuestButton));
        if (questUI.dialogueContinueButton is { } b)
        {
            b.OnClick.RemoveAllListeners();
            b.OnClick.AddListener(() => ButtonPressed(DialogueContinue));
        }
    }

    // ---------------------------------------------------------------- pick-up, lines and the start

    public void ButtonPressed(string? buttonName)
    {
        // Code calls this as well as the buttons, to make a press on the player's behalf. A null
        // or unknown name does nothing.
        switch (buttonName)
        {
            case StartCurrentQuestButton:
                TimeManager.instance?.QuestStarted();
                questStartedEvent.Invoke();
                EnableCurrentQuest();
                break;
            case DialogueContinue:
                ContinuePressed();
                break;
        }
    }

    private void EnableCurrentQuest()
    {
        // The new quest is not spawned yet, so listeners get the quest cached before it, or null.
        // The event goes out even when the index check below stops the start.
        QuestStartEventDelegate?.Invoke(activeCustomQuest);
        if (!IndexInLists) return;
        var index = currentQuestGiverIndex;
        m_CurrentQuestGiver = WeaponQuestDone ? GiverAt(index) : weaponEquipQuestGiver;
        currentQuestNarrator = WeaponQuestDone ? NarratorAt(index) : weaponEquipQuestNarrator;
        if (WeaponQuestDone && currentQuestNarrator is not null)
        {
            // The question is asked by quest number, one above the index: index 0 asks about quest
            // 1. When the answer is no, narration starts at entry 1 with cutscene audio off.
            var show = GlobalGameManager.Instance?.CanThisQuestShowCutscene(index + 1) ?? true;
            currentQuestNarrator.canPlayCutsceneAudio = show;
            currentQuestNarrator.currentNarrationIndex = show ? 0 : 1;
        }
        if (index > 0 && !HelperFunctionsZK.IsQuestMapTutorialComplete()) HelperFunctionsZK.SetQuestMapTutorialComplete();
        currentQuestNarrator?.GameObject.SetActive(true);
        if (m_CurrentQuestGiver is null) return;
        m_CurrentQuestGiver.GameObject.SetActive(true);
        m_CurrentQuestDialogues = m_CurrentQuestGiver.GetComponent<QuestDialogueStrings>();
        // Cloned again because StartQuest comes here without ChooseGiver having run.
        activeQuest = questDataList[index]?.Clone();
        SoundManager.Instance?.PlayPhoneRinging(false);
        // Has no effect on the giver's lines; it is set so that the first quest line to close
        // brings on the first sub-task.
        isEnemyDialogue = true;
        // Opens the giver's first line without waiting for a real press. A giver without
        // QuestDialogueStrings has no lines and goes straight to starting the quest.
        ButtonPressed(DialogueContinue);
    }

    private void ContinuePressed()
    {
        // Both events go out before the flags are read, so a listener can still change which
        // branch this press takes.
        dialgueContinuePressed.Invoke();
        dialogueContinueClickedEvent?.Invoke();
        // With both flags false it is a giver's line. An arrival by car has locationReached and
        // the car flag true and gets the prompt. An arrival by bike, in flight or on foot, like
        // any quest line, closes the line.
        if (!enableSubQuestDialogue && !locationReached) UpdateDialogues();
        else if (locationReached && locationReachedInCarMode) GetOffPrompt();
        else UpdateSubQuestDialogue();
        locationReached = false;
        questUI.questContentPanel?.SetActive(true);
    }

    /// <summary>The giver's next starting line; after the last one the giver starts the quest.</summary>
    private void UpdateDialogues()
    {
        if (m_CurrentQuestGiver is null || questCompleted) return;
        var lines = m_CurrentQuestDialogues;
        // With 3 lines, a press at index 1 shows index 2; the next press finds 2 < 2 false and
        // goes on to start the quest.
        if (lines is not null && lines.currentStartingDialogueIndex < lines.totalStartingDialogues - 1)
        {
            lines.currentStartingDialogueIndex++;
            StartCoroutine(EnableQuestDialogue(lines, false));
            return;
        }
        questUI.dialogueParent?.SetActive(false);
        if (startQuestOnDialogueClosed) m_CurrentQuestGiver.StartCurrentQuest();
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false);
    }

    private IEnumerator EnableQuestDialogue(QuestDialogueStrings lines, bool waitBeforeDialogue)
    {
        if (waitBeforeDialogue) yield return new WaitForSeconds(questSettings.waitBeforeShowingNextDialogue);
        if (questUI.questContentPanel is not null)
        {
            questUI.EnableDialogue(lines, true);
            // With dialogues on, a giver's line is not a quest line: no narration, no dialogue camera.
            if (!DialoguesOn) OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true);
        }
    }

    /// <summary>Starts quest <paramref name="ID"/> at once (map, giver trigger, restart): no call, the hero back at the
    /// giver spot in robot form.</summary>
    public void StartQuest(int ID)
    {
        DisableOtherControllerAndEnableRobot();
        // No countdown may have run yet, in which case the continue button would still have no
        // listener.
        ResetButtonListeners();
        // Not stored here; completion stores ID + 1. While the weapon-equip quest is not done, its
        // giver and narrator are used whatever the ID.
        currentQuestGiverIndex = ID;
        // Closes the gate too, so no countdown can begin during this quest until something opens
        // it again.
        StopQuestStartingRoutines();
        // A call ringing meanwhile goes: the quest is under way without it.
        if (questUI.callUIParent is { ActiveSelf: true } call)
        {
            call.SetActive(false);
            SoundManager.Instance?.PlayPhoneRinging(false);
        }
        questCompleted = false;
        isEnemyDialogue = false;
        // What the last quest left open must not swallow the new giver's first line.
        enableSubQuestDialogue = false;
        locationReached = false;
        startQuestOnDialogueClosed = true;
        questStartedEvent.Invoke();
        EnableCurrentQuest();
    }

    private void DisableOtherControllerAndEnableRobot()
    {
        var pm = PlayerManager.instance;
        if (pm is null) return;
        FlyingController.instance?.DisableCurrentPlane();
        if (pm.playerState == PlayerManager.Player.bike) pm.TTRobot();
        else if (pm.playerState == PlayerManager.Player.car) pm.EnableRobotControllerManually();
        // A robot on a wall lets go of it first, as a jump would.
        else if (pm.robotController is { isClimbing: true } climber && climber.GetComponent<CharacterInput>() is { } input) input.jumpInput = true;
        if (pm.robot is { } robot && openWorldQuestGiverLocation is { } spot)
        {
            // Placed after the vehicle forms were left and before the robot is switched on, so it
            // appears at the giver's spot. Without a spot the robot stays where it is and the
            // player references are not changed.
            robot.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            robot.SetActive(true);
            pm.activePlayer = pm.currentPlayer = robot.Transform;
        }
    }

    private void CacheQuest(QuestScript quest)
    {
        // Whichever quest announces itself last counts as the running one. Cutscene keys join the
        // object's name and the position: "Bank" with two cutscenes gives "Bank0" and "Bank1".
        activeCustomQuest = quest;
        QuestManagerCommon.InitCutsceneKeys(quest);
    }

    private void UpdateQuestContentPanelReference(GameObject newPanel, GameObject? detailsUI)
    {
        // Fills empty references only, so a panel already found in Start is kept.
        questUI.questContentPanel ??= newPanel;
        questUI.questDetailsUI ??= detailsUI;
    }

    /// <summary>The vehicle the hero last got into or out of (the in-vehicle event's listener).</summary>
    public void UpdateControlValues(bool inVehicle, Transform? currentPlayerVehicle) => activePlayerVehicle = currentPlayerVehicle?.GameObject;

    public void DisableQuestRelatedUI() => EnableQuestCanvasGroups(false);

    public void EnableQuestRelatedUI() => EnableQuestCanvasGroups(true);

    private void EnableQuestCanvasGroups(bool enable)
    {
        foreach (var g in questUI.questRelatedCanvasGroups)
            if (g is not null) UIManager.ApplyGroup(g, enable);
    }

    // ---------------------------------------------------------------- accessors

    public int GetCurrentQuestIndex() => currentQuestGiverIndex;

    /// <summary>
    /// Counts the list as it is now, unlike totalQuests, which dates from the last enable.
    /// </summary>
    public int GetTotalQuests() => questUI.questGiversList.Count;

    public QuestScript? GetCurrentQuest() => activeCustomQuest;

    public GameObject? GetActivePlayerVehicle() => activePlayerVehicle;

    /// <summary>
    /// True only from LocationReached until the continue press it makes itself has finished, so in
    /// practice it is the listeners called in between that see it.
    /// </summary>
    public bool IsLocationReached() => locationReached;

    public bool IsChapterComplete() => false;

    public bool IsChapterComplete(int chapterToCheck) => false;

    public void UpdateChapterCompleteStatus() => isChapterComplete = true;

    /// <summary>
    /// Null for an index outside the list as well as for an empty entry, so callers need just one
    /// null test.
    /// </summary>
    private QuestGiver? GiverAt(int i) => i >= 0 && i < questUI.questGiversList.Count ? questUI.questGiversList[i] : null;

    private QuestNarrator? NarratorAt(int i) => i >= 0 && i < questNarratorsList.Count ? questNarratorsList[i] : null;
}
