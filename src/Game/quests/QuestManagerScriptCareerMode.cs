/*
 * Carries a career quest from the scene's start to the point where its giver is told to begin.
 * OnEnable settles the mode, the quest index and the narrator and subscribes to the static quest
 * and vehicle events; Start relies on that, then schedules the weapon-equip call or binds the
 * continue button. StartQuest goes straight to the giver, while QuestTimerRoutine and SkipToCallUI
 * first show the phone call and move on through ButtonPressed. These roads share
 * currentQuestGiverIndex, m_CurrentQuestGiver and activeQuest, and the running QuestScript reaches
 * the manager separately, through CacheQuest.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// The quest manager of career mode: each career level is one quest, started by the career mission manager's
/// conversation and finished with the level-complete panel. Before the first level the weapon-equip quest comes as a
/// phone call 7 s into the scene. A career quest picked on the open world's big map runs here too, without the level's
/// timers and progress. This file holds the life cycle and the start; the package's messages, the dialogue and the
/// completion are in the other parts.
/// </summary>
public sealed partial class QuestManagerScriptCareerMode : Component, IMessageHandler, IQuestMessageReceiver
{
    public delegate void QuestEvent(QuestScript? m_CurrentQuest);
    public delegate void DialogueEvent(QuestDialogueType dialogueType, bool enabled, bool playNarration);

    public const string StartCurrentQuestButton = QuestManagerScript.StartCurrentQuestButton;
    public const string DialogueContinue = QuestManagerScript.DialogueContinue;

    /// <summary>Game seconds from the first frame to the weapon-equip call's countdown.</summary>
    public const float WeaponQuestCallDelay = 7f;

    /// <summary>
    /// Taken by the first manager to wake and cleared only by that same one, so a second copy
    /// neither replaces it nor wipes it when destroyed.
    /// </summary>
    [RunState] public static QuestManagerScriptCareerMode? instance;

    [field: RunState] public static event QuestEvent? QuestStartEventDelegate;
    [field: RunState] public static event QuestEvent? QuestCompleteEvent;
    [field: RunState] public static event DialogueEvent? OnDialogueEnabledEvent;
    [field: RunState] public static event Action? OnLocationReachedEvent;
    [field: RunState] public static event QuestEvent? OnQuestAbortedEvent;
    [field: RunState] public static event Action<string>? OnHeadingEnabledEvent;
#pragma warning disable CS0067 // kept for listeners in scene data; nothing in the game raises it
    [field: RunState] public static event Action? getOffCarClickedOnLocationReachedEvent;
#pragma warning restore CS0067

    // ---- scene data ----
    public Zarnik.Engine.UI.UIEvent questStartedEvent = new();
    public Zarnik.Engine.UI.UIEvent dialgueContinuePressed = new();
    public Zarnik.Engine.UI.UIEvent onDialogueContinueSceneEvent = new();
    public QuestRelatedUI questUI = new();
    public QuestSettings questSettings = new();
    public QuestJournal? playerQuestJournal;
    public QuestSpawner?[] spawnerList = [];
    /// <summary>
    /// Runs parallel to questUI.questGiversList: entry i speaks for giver i. A shorter list or a
    /// null entry only means that quest has no narrator.
    /// </summary>
    public List<QuestNarrator?> questNarratorsList = new();
    public AudioClip? questStartAudioClip;
    public AudioClip? questCompleteAudioClip;
    public AudioClip? meetAgentAudioClip;
    public QuestSpawner? weaponequipSpawner;
    public QuestGiver? weaponEquipQuestGiver;
    public QuestNarrator? weaponEquipQuestNarrator;
    public bool testWeaponEquipComplete;

    // ---- run state ----
    public int currentQuestGiverIndex;
    /// <summary>
    /// Counted once per OnEnable; GiverAt checks the live list instead, so givers added later can
    /// be started without being counted here.
    /// </summary>
    public int totalQuests;
    public QuestGiver? m_CurrentQuestGiver;
    public QuestDialogueStrings? m_CurrentQuestDialogues;
    /// <summary>
    /// A clone of the giver's first quest rather than the giver's own object; null when there is no
    /// giver or it has no quests.
    /// </summary>
    public QuestDefinition? activeQuest;
    /// <summary>
    /// Set whenever a QuestScript announces itself, in either mode. It can be null or no longer
    /// usable, so callers here test both before using it.
    /// </summary>
    public QuestScript? activeCustomQuest;
    public bool questCompleted;
    public bool enableSubQuestDialogue;
    public bool isEnemyDialogue;
    public bool locationReached;
    public bool locationReachedInCarMode;
    public bool startQuestOnDialogueClosed = true;
    public GameObject? activePlayerVehicle;
    public QuestNarrator? currentQuestNarrator;
    public bool isCareerMode;
    public bool allQuestsComplete;
    public bool anyChapterStarted;
    public bool isChapterComplete;

    /// <summary>
    /// True while the subscriptions common to both modes are in place, so that a repeated OnEnable
    /// cannot add them twice and OnDisable removes only what was added.
    /// </summary>
    private bool listening;

    /// <summary>
    /// Asked anew at each use, so the same code picks the weapon-equip giver before that quest is
    /// done and the level's giver afterwards.
    /// </summary>
    private static bool WeaponQuestDone => HelperFunctionsZK.IsWeaponEquipQuestComplete();

    /// <summary>
    /// Without a game manager the dialogues count as switched on.
    /// </summary>
    private static bool DialoguesOn => GlobalGameManager.Instance?.canEnableDialogueInQuests ?? true;

    protected override void Awake()
    {
        if (instance is not null && instance) return;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        totalQuests = questUI.questGiversList.Count;
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (isCareerMode)
        {
            // Without a game manager the first level, index 0, is used.
            currentQuestGiverIndex = GlobalGameManager.Instance?.selectedLevelIndex ?? 0;
            if (!WeaponQuestDone)
            {
                // The index already points at the chosen level, but the weapon-equip narrator
                // speaks until that quest is done.
                currentQuestNarrator = weaponEquipQuestNarrator;
                weaponEquipQuestNarrator?.GameObject.SetActive(true);
            }
            else currentQuestNarrator = NarratorAt(currentQuestGiverIndex);
            QuestContentPanel.questContentEnabledEvent += UpdateQuestContentPanelReference;
            if (GlobalGameManager.Instance is { } ggm) ggm.currentQuestMode = SelectedQuestMode.CAREER;
        }
        // Everything below is needed outside career mode too, because a career quest picked on the
        // big map also runs through this manager.
        if (listening) return;
        listening = true;
        QuestScript.questEnabledEvent += CacheQuest;
        QuestScript.canSkipCutsceneEvent += EnableSkipCutsceneButton;
        DriveVehicleScript.playerInVehicleEvent += UpdateControlValues;
        AddMessageSystemListeners(true);
    }

    protected override void OnDisable()
    {
        // Mirrors the career-only subscription in OnEnable, so isCareerMode must keep its value
        // between the two or the static event would hold on to this manager.
        if (isCareerMode) QuestContentPanel.questContentEnabledEvent -= UpdateQuestContentPanelReference;
        if (!listening) return;
        listening = false;
        AddMessageSystemListeners(false);
        QuestScript.questEnabledEvent -= CacheQuest;
        QuestScript.canSkipCutsceneEvent -= EnableSkipCutsceneButton;
        DriveVehicleScript.playerInVehicleEvent -= UpdateControlValues;
        // Only this manager's own: the open-world manager shares the button.
        UnbindContinueButton();
    }

    protected override void Start()
    {
        if (FindObjectOfType<QuestContentPanel>(true) is { } panel)
        {
            questUI.questContentPanel = panel.GameObject;
            panel.GameObject.SetActive(false);
            panel.details?.SetActive(false);
        }
        // In the open world the scene's waits stay and the continue button is left alone until
        // ResetButtonListeners binds it for a picked quest.
        if (!isCareerMode) return;
        if (!WeaponQuestDone)
        {
            UIManager.instance?.EnableAllTransformationButtons(false);
            // Invoke needs a method name, hence the small StartQuestRt wrapper around the
            // coroutine. The two waits add up: 7 s here, then the countdown of
            // waitBeforeFirstCall. Returning now is fine for the continue button, since
            // QuestTimerRoutine binds it when the call appears.
            Invoke(nameof(StartQuestRt), WeaponQuestCallDelay);
            return;
        }
        if (GlobalGameManager.Instance is { } ggm)
        {
            questSettings.waitBeforeFirstCall = ggm.m_JsonData.waitBeforeFirstQuestCall;
            questSettings.waitBeforeNextQuest = ggm.m_JsonData.waitBeforeNextQuest;
        }
        BindContinueButton();
    }

    /// <summary>
    /// Kept in a field because removing a listener needs the very delegate that was added; a new
    /// lambda would not match it.
    /// </summary>
    private Action? continueHandler;

    private void BindContinueButton()
    {
        if (questUI.dialogueContinueButton is not { } b) return;
        // Clearing first means that binding again, as each call does, still gives one action per
        // press. It also drops handlers the other manager added in code to the shared button.
        b.OnClick.RemoveAllListeners();
        continueHandler ??= () => ButtonPressed(DialogueContinue);
        b.OnClick.AddListener(continueHandler);
    }

    private void UnbindContinueButton()
    {
        // The handler is null if this manager never bound the button, and then there is nothing to
        // remove.
        if (continueHandler is not null) questUI.dialogueContinueButton?.OnClick.RemoveListener(continueHandler);
    }

    // ---------------------------------------------------------------- the weapon-equip call

    public void StartQuestRt() => StartCoroutine(QuestTimerRoutine());

    private IEnumerator QuestTimerRoutine()
    {
        ClearQuestFlags();
        // The giver and the quest's clone are fixed before the countdown, so a level index changed
        // during the wait does not alter who calls.
        m_CurrentQuestGiver = WeaponQuestDone ? GiverAt(currentQuestGiverIndex) : weaponEquipQuestGiver;
        activeQuest = m_CurrentQuestGiver?.quests.FirstOrDefault()?.Clone();
        // The scene's own wait: the remote one is taken only once the weapon-equip quest is done.
        yield return ShowNextQuestTimerRoutine(questSettings.waitBeforeFirstCall);
        UIManager.instance?.RenderAllGameplayCanvases(false);
        questUI.EnableCall(m_CurrentQuestGiver?.displayName ?? string.Empty, true);
        // The call's own pick handler goes: picking starts the quest at once, without giver lines.
        questUI.pickCallButton?.OnClick.RemoveAllListeners();
        questUI.pickCallButton?.OnClick.AddListener(CallPicked);
        BindContinueButton();
    }

    private void CallPicked()
    {
        // The event name carries the level index: level index 3 logs "CM_3CP". For the
        // weapon-equip call it is the index of the selected level.
        if (isCareerMode) FbAnalytics.Instance?.LogEvent("CM_" + currentQuestGiverIndex + "CP");
        questUI.callUIParent?.SetActive(false);
        questUI.eventOnCallPicked.Invoke();
        SoundManager.Instance?.PlayPhoneRinging(false);
        // Picking up counts as a press of the continue button, so the call and the dialogue share
        // one path onward.
        ButtonPressed(DialogueContinue);
    }

    private IEnumerator ShowNextQuestTimerRoutine(int waitTime) => QuestManagerCommon.NextQuestCountdown(questUI, questStartAudioClip, waitTime);

    private void ClearQuestFlags()
    {
        questCompleted = false;
        enableSubQuestDialogue = false;
        isEnemyDialogue = false;
    }

    // ---------------------------------------------------------------- the start

    /// <summary>The secret-mode countdown hears of a quest start here.</summary>
    public void InvokeQuestStartedEvent()
    {
        QuestTrace.Write("career quest started " + currentQuestGiverIndex);
        if (TimeManager.instance is { } time && time) time.QuestStarted();
    }

    /// <summary>Starts career quest <paramref name="newQuestIndex"/> at once, the hero in robot form at the mission's
    /// dialogue spot.</summary>
    public void StartQuest(int newQuestIndex)
    {
        DisableOtherControllersAndEnableRobot();
        questCompleted = false;
        isEnemyDialogue = false;
        startQuestOnDialogueClosed = true;
        // Raised before the index changes, so a listener that reads currentQuestGiverIndex still
        // finds the previous quest.
        questStartedEvent.Invoke();
        currentQuestGiverIndex = newQuestIndex;
        currentQuestNarrator = NarratorAt(newQuestIndex);
        EnableCurrentQuest(newQuestIndex);
    }

    /// <summary>
    /// Gets the hero out of a plane, bike or car first, then moves the robot to the giver's spot
    /// and enables it. Moving comes after leaving the vehicle, so that the exit does not decide
    /// where the robot ends up.
    /// </summary>
    private void DisableOtherControllersAndEnableRobot()
    {
        FlyingController.instance?.DisableCurrentPlane();
        var pm = PlayerManager.instance;
        if (pm is null) return;
        if (pm.playerState == PlayerManager.Player.bike) pm.TTRobot();
        else if (pm.playerState == PlayerManager.Player.car) pm.robot?.GetComponent<DriveVehicleScript>()?.GetOutOfCarAutomatically();
        CareerModeMissionManager.instance?.ChangeRobotPosToQuestGiverLocation();
        pm.EnableRobot(true);
        // Catches any state that is still not robot, for example one that was neither bike nor car
        // above.
        if (pm.playerState != PlayerManager.Player.robot) pm.TTRobot();
    }

    private void EnableCurrentQuest(int index)
    {
        // Raised before the giver is looked up, so listeners hear of it even when the index has no
        // giver. It passes the quest cached so far, which is null before the first one.
        QuestStartEventDelegate?.Invoke(activeCustomQuest);
        currentQuestGiverIndex = index;
        m_CurrentQuestGiver = GiverAt(index);
        currentQuestNarrator = NarratorAt(index);
        if (m_CurrentQuestGiver is null)
        {
            Debug.LogWarning($"Career quest {index} has no giver ({totalQuests} givers).");
            return;
        }
        // Givers are built switched off, so the object is turned on before its quest is started.
        m_CurrentQuestGiver.GameObject.SetActive(true);
        UIManager.instance?.RenderAllGameplayCanvases(false);
        activeQuest = m_CurrentQuestGiver.quests.FirstOrDefault()?.Clone();
        questUI.dialogueParent?.SetActive(false);
        m_CurrentQuestGiver.StartCurrentQuest();
    }

    private void CacheQuest(QuestScript quest)
    {
        activeCustomQuest = quest;
        // An open-world quest is cached too (the plane's boarding is forwarded through here), but its cutscene keys
        // belong to the open-world manager: a second start of them would garble the stored keys.
        if (!isCareerMode && quest.questRelatedInfo.idAndModeInfo.questModeType != SelectedQuestMode.CAREER) return;
        // Reached by any quest in career mode, including the weapon-equip quest whose mode is
        // NONE, and by CAREER quests in the open world.
        QuestManagerCommon.InitCutsceneKeys(quest);
    }

    private void UpdateQuestContentPanelReference(GameObject newPanel, GameObject? detailsUI)
    {
        // Fills only empty references: a panel set by the scene or found in Start stays.
        questUI.questContentPanel ??= newPanel;
        questUI.questDetailsUI ??= detailsUI;
    }

    /// <summary>
    /// The transform alone decides: a null one clears the vehicle.
    /// </summary>
    public void UpdateControlValues(bool inVehicle, Transform? currentPlayerVehicle) => activePlayerVehicle = currentPlayerVehicle?.GameObject;

    // Career cutscenes offer no skip button through this manager.
    public void EnableSkipCutsceneButton()
    {
    }

    // ---------------------------------------------------------------- the call road of a quest picked on the big map

    public void ResetButtonListeners()
    {
        // Old listeners go first, so repeated picks on the map do not start the quest several
        // times from one call.
        questUI.eventOnCallPicked.RemoveAllListeners();
        questUI.eventOnCallPicked.AddListener(() => ButtonPressed(StartCurrentQuestButton));
        BindContinueButton();
    }

    public void SkipToCallUI()
    {
        // Ends a countdown still running on this component, which would otherwise bring up a
        // second call later.
        StopAllCoroutines();
        questUI.nextQuestParent?.SetActive(false);
        ClearQuestFlags();
        m_CurrentQuestGiver?.GameObject.SetActive(false);
        // The caller must have set currentQuestGiverIndex by now; the previous giver was switched
        // off just above, before its reference is lost.
        m_CurrentQuestGiver = GiverAt(currentQuestGiverIndex);
        activeQuest = m_CurrentQuestGiver?.quests.FirstOrDefault()?.Clone();
        UIManager.instance?.RenderAllGameplayCanvases(false);
        questUI.EnableCall(m_CurrentQuestGiver?.displayName ?? string.Empty, true);
        ResetButtonListeners();
    }

    private void EnableCurrentQuestFromCall()
    {
        var giver = WeaponQuestDone ? GiverAt(currentQuestGiverIndex) : weaponEquipQuestGiver;
        // Without a giver the previous giver, lines and quest stay as they were.
        if (giver is null) return;
        m_CurrentQuestGiver = giver;
        giver.GameObject.SetActive(true);
        m_CurrentQuestDialogues = giver.GetComponent<QuestDialogueStrings>();
        activeQuest = giver.quests.FirstOrDefault()?.Clone();
        currentQuestNarrator?.GameObject.SetActive(true);
        SoundManager.Instance?.PlayPhoneRinging(false);
    }

    // ---------------------------------------------------------------- other components' calls

    public void SendMessageToQuestPackage(string message)
    {
        if (activeCustomQuest is { } quest && quest) quest.SendMessageToQuestPackage(message);
    }

    /// <summary>
    /// Sends the journal its completion message in the form "message:parameter".
    /// </summary>
    public void TestQuestComplete() => QuestKit.Send(this, QuestJournal.CompleteMessage + ":" + QuestJournal.CompleteParameter);

    public void MoveRobotToTargetLocation()
    {
        var pm = PlayerManager.instance;
        var end = mapPathCreator.instance?.EndTransform;
        // Does nothing without an active player or a path end on the map.
        if (pm?.activePlayer is null || end is null) return;
        pm.activePlayer.SetPositionAndRotation(end.Position, end.Rotation);
    }

    public void EnableNarrator() => currentQuestNarrator?.GameObject.SetActive(true);

    public void EnableSubQuestDialogues()
    {
        if (activeCustomQuest is { } quest && quest) quest.EnableSubQuestDialogues();
    }

    public void InvokeHeadingEnabledEvent(string newHeadingText) => OnHeadingEnabledEvent?.Invoke(newHeadingText);

    /// <summary>
    /// Shows the heading and tells the listeners, whereas InvokeHeadingEnabledEvent only tells the
    /// listeners.
    /// </summary>
    void IQuestMessageReceiver.ShowStepHeading(string heading)
    {
        questUI.ShowHeading(heading);
        OnHeadingEnabledEvent?.Invoke(heading);
    }

    public void EnableDialogueContinueButton(bool enable) => questUI.dialogueContinueButton?.GameObject.SetActive(enable);

    public void DisableQuestRelatedUI() => EnableQuestCanvasGroups(false);

    public void EnableQuestRelatedUI() => EnableQuestCanvasGroups(true);

    private void EnableQuestCanvasGroups(bool enable)
    {
        foreach (var g in questUI.questRelatedCanvasGroups)
            if (g is not null) UIManager.ApplyGroup(g, enable);
    }

    // ---------------------------------------------------------------- accessors

    public GameObject? GetActivePlayerVehicle() => activePlayerVehicle;

    public QuestScript? GetCurrentCustomQuest() => activeCustomQuest;

    public int GetTotalQuests() => totalQuests;

    public bool IsLocationReached() => locationReached;

    public float GetCurrentCutsceneDuration() => activeCustomQuest is { } q && q ? q.GetCurrentCutsceneDuration() : 0f;

    public bool AreAllQuestsComplete() => Prefs.GetInt(ZKConstants.ALL_QUESTS_COMPLETE) != 0;

    /// <summary>
    /// Out-of-range indexes give null instead of throwing: with 10 givers, 0 to 9 are looked up
    /// while -1 and 10 return null. An entry in range may be null as well, so callers check either
    /// way.
    /// </summary>
    private QuestGiver? GiverAt(int i) => i >= 0 && i < questUI.questGiversList.Count ? questUI.questGiversList[i] : null;

    private QuestNarrator? NarratorAt(int i) => i >= 0 && i < questNarratorsList.Count ? questNarratorsList[i] : null;

    private QuestSpawner? SpawnerAt(int i) => i >= 0 && i < spawnerList.Length ? spawnerList[i] : null;
}
