/*
 * Keeps one selection (mode and id, sprites, selectedQuestID) that an icon click, a newly enabled
 * quest or outside code can replace, and that the buttons then act on. Button presses and the
 * public start, abort and restart calls meet in DetailsButtonClicked. Open-world quests are
 * started and aborted directly on their manager, while career missions are asked for through
 * static events. Two layouts follow the state: UpdateUIOnQuestStart for a running quest and
 * EnableMapQuestUI for none, with isQuestActive telling the category toggles which one holds.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The big map's quest panel: a quest picked by its map icon shows its card; START runs it at once, without the call;
/// ABORT and RESTART ask first. Works for the open-world chain and for career missions offered on the map.
/// </summary>
/// <remarks>A click always takes the icon's current quest, also on the icon picked last, which the givers re-use for
/// each next quest.</remarks>
public sealed class MapBasedQuestManager : Component
{
    public const string AbortQuestion = "DO YOU WANT TO ABORT CURRENT QUEST?";
    public const string RestartQuestion = "DO YOU WANT TO RESTART CURRENT QUEST?";

    [RunState] public static MapBasedQuestManager? instance;

    /// <summary>
    /// Raised by START after the map has closed but before the quest is started, so listeners run
    /// ahead of the new quest.
    /// </summary>
    [field: RunState] public static event Action<SelectedQuestMode>? questStartedFromMapEvent;
    /// <summary>
    /// Raised first of all on a confirmed abort, while the quest and the HUD are still as they
    /// were.
    /// </summary>
    [field: RunState] public static event Action? questAbortedFromMapEvent;
    [field: RunState] public static event Action? questRestartedFromMapEvent;

    /// <summary>The career side's hooks: start mission n (and enable it when asked), abort the career quest. The
    /// career managers answer them; with none in the scene the request is only logged.</summary>
    [field: RunState] public static event Action<int, bool>? careerMissionRequestedEvent;
    [field: RunState] public static event Action? careerQuestAbortRequestedEvent;

    public MapQuestUI mapQuestUI = new();

    public MapUISideToggleType selectedMainCategory = MapUISideToggleType.NONE;
    /// <summary>
    /// Set and cleared by the two layout methods; it decides whether a category toggle folds the
    /// details card or opens an item list.
    /// </summary>
    public bool isQuestActive;
    /// <summary>
    /// Read when an icon is clicked: with the map closed, the icon picked before is not reset.
    /// </summary>
    public bool isBigMapOpen;
    /// <summary>
    /// The id as the quest lists use it, -1 until something is picked. The open-world manager is
    /// given this id minus one, the career side the id itself.
    /// </summary>
    public int selectedQuestID = -1;
    public QuestIDAndModeInfo idAndModeInfo = new();
    public QuestSpriteInfo spriteInfo = new();
    public MapIcon_Quest? previousIcon;

    private bool listening;

    /// <summary>
    /// Setting this, or SpriteInfo, changes the selection without redrawing the card or updating
    /// selectedQuestID; START and StartQuestFromGameplay read the id from here again for that
    /// reason.
    /// </summary>
    public QuestIDAndModeInfo IdAndModeInfo
    {
        get => idAndModeInfo;
        set => idAndModeInfo = value;
    }

    public QuestSpriteInfo SpriteInfo
    {
        get => spriteInfo;
        set => spriteInfo = value;
    }

    protected override void Awake()
    {
        // The first live instance keeps the slot; a later one takes it only when the holder is
        // gone.
        if (instance is null || !instance) instance = this;
        var ui = mapQuestUI;
        foreach (var toggle in ui.mainCategoryToggleList)
        {
            if (toggle?.GetComponent<Toggle>() is not { } t) continue;
            var owner = toggle;
            // The toggle's event passes just its on state, so the handler carries along which
            // category it belongs to.
            t.OnValueChanged.AddListener(on => MainToggleClicked(owner, on));
        }
        ui.btnStart?.OnClick.AddListener(() => DetailsButtonClicked(QuestDetailsButtonType.START));
        // ABORT and RESTART merely open the dialogue; the two confirm buttons below do the work.
        ui.btnAbort?.OnClick.AddListener(() => DetailsButtonClicked(QuestDetailsButtonType.ABORT));
        ui.btnRestart?.OnClick.AddListener(() => DetailsButtonClicked(QuestDetailsButtonType.RESTART));
        ui.confirmAbortQuestButton?.OnClick.AddListener(() => DetailsButtonClicked(QuestDetailsButtonType.CONFIRMABORT));
        ui.confirmRestartQuestButton?.OnClick.AddListener(() => DetailsButtonClicked(QuestDetailsButtonType.CONFIRMRESTART));
        ui.closeDialogueButton?.OnClick.AddListener(DisableMapDialogue);
    }

    protected override void OnDestroy()
    {
        // A second instance being destroyed must not clear the slot of the one in use.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        // Keeps one subscription per event, so a click or an enabled quest is not handled twice.
        if (listening) return;
        listening = true;
        MapIcon_Quest.mapQuestIconClickedEvent += ShowQuestDetails;
        QuestScript.questEnabledEvent += UpdateUIAndDetails;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MapIcon_Quest.mapQuestIconClickedEvent -= ShowQuestDetails;
        QuestScript.questEnabledEvent -= UpdateUIAndDetails;
    }

    // ---------------------------------------------------------------- selecting a quest

    public void ShowQuestDetails(MapIcon_Quest clickedQuestIcon)
    {
        // Resets the former icon only if it still exists and is a different one; clicking the same
        // icon again leaves its look alone.
        if (isBigMapOpen && previousIcon is not null && previousIcon && !ReferenceEquals(previousIcon, clickedQuestIcon)) previousIcon.ResetIcon();
        // The icon's quest is taken on every click: a giver's icon keeps its object but is given the next quest.
        previousIcon = clickedQuestIcon;
        idAndModeInfo = clickedQuestIcon.idAndModeInfo;
        spriteInfo = clickedQuestIcon.spriteInfo;
        var info = clickedQuestIcon.idAndModeInfo;
        selectedQuestID = info.questID;
        UpdateQuestAndShowDetailsBasedOnInfo(info, spriteInfo);
    }

    private void UpdateQuestAndShowDetailsBasedOnInfo(QuestIDAndModeInfo info, QuestSpriteInfo sprites)
    {
        // Any mode other than OPENWORLD is looked up in the career list.
        var list = info.questModeType == SelectedQuestMode.OPENWORLD ? mapQuestUI.openWorldQuests : mapQuestUI.careerModeQuests;
        // When the list has no quest with this id the card keeps its former content, yet the mode
        // below is still recorded.
        if (MapQuestUI.GetQuestByID(list, selectedQuestID) is { } quest)
            mapQuestUI.questDetailsUI?.SetUI(new QuestDetails(quest.questName, sprites.defaultSprite, quest.questDescription, quest.questPoints.ToString()));
        if (GlobalGameManager.Instance is { } ggm) ggm.currentQuestMode = info.questModeType;
    }

    /// <summary>
    /// Looks up by the id inside idAndModeInfo, not by selectedQuestID, so it follows a selection
    /// set through the property at once. The result is null when the list has no such quest.
    /// </summary>
    public QuestRelatedInfo? GetQuestBasedOnActiveInfo() =>
        MapQuestUI.GetQuestByID(idAndModeInfo.questModeType == SelectedQuestMode.OPENWORLD ? mapQuestUI.openWorldQuests : mapQuestUI.careerModeQuests,
            idAndModeInfo.questID);

    private void UpdateUIAndDetails(QuestScript quest)
    {
        // Until the map tutorial is complete, an enabled quest changes neither the layout nor the
        // selection.
        if (!HelperFunctionsZK.IsQuestMapTutorialComplete()) return;
        UpdateUIOnQuestStart();
        // The running-quest layout is already in place here, so a quest without map info still
        // gets ABORT and RESTART; just the selection and the card stay as they were.
        if (quest is null || !quest || quest.questRelatedInfo is not { } info || info.idAndModeInfo is null || info.questSpriteInfo is null) return;
        // The selection moves to the quest that is now running, however it was started, so that
        // ABORT and RESTART act on it and not on the icon clicked last.
        idAndModeInfo = info.idAndModeInfo;
        spriteInfo = info.questSpriteInfo;
        selectedQuestID = idAndModeInfo.questID;
        UpdateQuestAndShowDetailsBasedOnInfo(idAndModeInfo, spriteInfo);
    }

    // ---------------------------------------------------------------- layouts

    public void UpdateUIOnQuestStart()
    {
        mapQuestUI.btnStart?.GameObject.SetActive(false);
        mapQuestUI.btnAbort?.GameObject.SetActive(true);
        mapQuestUI.btnRestart?.GameObject.SetActive(true);
        foreach (var toggle in Toggles())
        {
            // The QUEST category keeps its toggle, which now folds the details card; the others
            // are hidden, and every item list is closed.
            if (toggle.toggleType != MapUISideToggleType.QUEST) toggle.GameObject.SetActive(false);
            toggle.toggleItems?.SetActive(false);
            toggle.EnableToggleItems(false);
        }
        isQuestActive = true;
    }

    public void EnableMapQuestUI()
    {
        isQuestActive = false;
        // Undoes the AllowSwitchOff that MainToggleClicked sets during a quest, so that one
        // category stays chosen again. The group is read from the first toggle, which relies on
        // the toggles sharing one group.
        if (Toggles().FirstOrDefault()?.GetComponent<Toggle>()?.Group is { } group) group.AllowSwitchOff = false;
        mapQuestUI.btnStart?.GameObject.SetActive(true);
        mapQuestUI.btnAbort?.GameObject.SetActive(false);
        mapQuestUI.btnRestart?.GameObject.SetActive(false);
        foreach (var toggle in Toggles())
        {
            toggle.GameObject.SetActive(true);
            // Just the QUEST list is opened, so the panel comes back showing the quests on offer.
            if (toggle.toggleType == MapUISideToggleType.QUEST) toggle.toggleItems?.SetActive(true);
            toggle.EnableToggleItems(true);
        }
    }

    /// <summary>
    /// Switches all three buttons together whatever isQuestActive says; the layout methods are what
    /// choose between START and the ABORT and RESTART pair.
    /// </summary>
    public void EnableQuestButtons(bool enable)
    {
        mapQuestUI.btnStart?.GameObject.SetActive(enable);
        mapQuestUI.btnAbort?.GameObject.SetActive(enable);
        mapQuestUI.btnRestart?.GameObject.SetActive(enable);
    }

    /// <summary>
    /// The quest is not looked at: an abort and a completion lead to the same idle layout.
    /// </summary>
    public void UpdateUIOnQuestAbortOrComplete(QuestScript? quest) => EnableMapQuestUI();

    public void DisableMapDialogue() => mapQuestUI.mapDialogue?.SetActive(false);

    private IEnumerable<MapMainCategoryToggle> Toggles()
    {
        foreach (var t in mapQuestUI.mainCategoryToggleList)
            if (t is not null && t) yield return t;
    }

    private void MainToggleClicked(MapMainCategoryToggle toggle, bool isOn)
    {
        if (isQuestActive)
        {
            // With a single category left visible, the group has to allow none to be on, or a
            // second tap could not fold the card.
            if (toggle.GetComponent<Toggle>()?.Group is { } group) group.AllowSwitchOff = true;
            mapQuestUI.questDetailsUI?.Expand(isOn);
        }
        else
        {
            // Every list is closed and every toggle whitened first, so at most the clicked
            // category ends up open.
            foreach (var t in Toggles())
            {
                t.toggleItems?.SetActive(false);
                t.EnableToggleItems(false);
                t.ChangeImagesColor(Color.White);
            }
            if (toggle.toggleItems is { } items)
            {
                items.SetActive(isOn);
                toggle.EnableToggleItems(isOn);
            }
        }
        toggle.ChangeImagesColor(isOn ? Color.Black : Color.White);
        // Switching a toggle off does not clear this, so it names the category switched on last.
        if (isOn) selectedMainCategory = toggle.toggleType;
    }

    // ---------------------------------------------------------------- buttons

    public void StartQuestManually() => DetailsButtonClicked(QuestDetailsButtonType.START);

    /// <summary>
    /// Goes straight to the confirmed abort, without the question; RestartCurrentQuest does the
    /// same for a restart.
    /// </summary>
    public void AbortCurrentMission() => DetailsButtonClicked(QuestDetailsButtonType.CONFIRMABORT);

    public void RestartCurrentQuest() => DetailsButtonClicked(QuestDetailsButtonType.CONFIRMRESTART);

    private static void CloseBigMap() => GameUI.instance?.ShowBigMap(false);

    /// <summary>
    /// Turns a destroyed manager into a real null, because the ?. at the callers tests for null
    /// alone and would still call into a dead object.
    /// </summary>
    private static QuestManagerScript? OpenWorld => QuestManagerScript.instance is { } m && m ? m : null;

    public void DetailsButtonClicked(QuestDetailsButtonType btnType)
    {
        switch (btnType)
        {
            case QuestDetailsButtonType.BACKTOGP:
                CloseBigMap();
                break;
            case QuestDetailsButtonType.START:
                UpdateUIOnQuestStart();
                CloseBigMap();
                // Read again from the selection, since the IdAndModeInfo setter may have replaced
                // it without touching this field.
                selectedQuestID = idAndModeInfo.questID;
                questStartedFromMapEvent?.Invoke(idAndModeInfo.questModeType);
                switch (idAndModeInfo.questModeType)
                {
                    case SelectedQuestMode.OPENWORLD:
                        FbAnalytics.Instance?.LogEvent(selectedQuestID + "MST_OW");
                        // Ids are one above the manager's index: the quest with id 3 is started as
                        // 2.
                        OpenWorld?.StartQuest(selectedQuestID - 1);
                        break;
                    case SelectedQuestMode.CAREER:
                        // The open world's own quest-starting routines are stopped before the
                        // career mission is requested.
                        OpenWorld?.StopQuestStartingRoutines();
                        FbAnalytics.Instance?.LogEvent(selectedQuestID + "MST_CM");
                        StartCareerMission(selectedQuestID, true);
                        break;
                }
                break;
            case QuestDetailsButtonType.ABORT:
                mapQuestUI.EnableDialogue((int)QuestDetailsButtonType.ABORT, AbortQuestion);
                break;
            case QuestDetailsButtonType.RESTART:
                mapQuestUI.EnableDialogue((int)QuestDetailsButtonType.RESTART, RestartQuestion);
                break;
            case QuestDetailsButtonType.CONFIRMABORT:
                questAbortedFromMapEvent?.Invoke();
                if (!HelperFunctionsZK.isCareerMode()) UIManager.instance?.CancelCallInvoking();
                PlayerManager.instance?.SetCanRotateRobotTowardsPath(true);
                // The HUD, camera and map are put back while the quest still exists; the abort
                // itself comes after.
                ResetBlock();
                EnableMapQuestUI();
                CloseBigMap();
                // Decided by the selected quest's mode, not by whether the game is in career mode,
                // as career missions can also run from the open-world map.
                if (HelperFunctionsZK.IsCareerModeQuestSelected()) AbortCareerQuest();
                else OpenWorld?.AbortCurrentQuest();
                // Runs after either kind of abort, so that the open world goes back to offering
                // quests by call.
                OpenWorld?.RestartCallRoutine();
                break;
            case QuestDetailsButtonType.CONFIRMRESTART:
                PlayerManager.instance?.SetCanRotateRobotTowardsPath(true);
                questRestartedFromMapEvent?.Invoke();
                ResetBlock();
                CloseBigMap();
                // A restart is an abort followed by a start of the same id. The panel keeps its
                // running-quest layout, so EnableMapQuestUI is not called as it is for an abort.
                if (HelperFunctionsZK.IsCareerModeQuestSelected())
                {
                    FbAnalytics.Instance?.LogEvent(selectedQuestID + "RST_CMQ");
                    AbortCareerQuest();
                    // Asks for the same mission without enabling it, unlike START, which passes
                    // true.
                    StartCareerMission(selectedQuestID, false);
                }
                else
                {
                    // The subtraction happens before the text is joined on, so id 3 logs
                    // "2RST_OWQ" here, while START logs "3MST_OW" for the same quest.
                    FbAnalytics.Instance?.LogEvent(selectedQuestID - 1 + "RST_OWQ");
                    OpenWorld?.AbortCurrentQuest();
                    OpenWorld?.StartQuest(selectedQuestID - 1);
                }
                break;
        }
    }

    /// <summary>What both confirmations put back before the quest goes.</summary>
    private void ResetBlock()
    {
        LocalGameManager.instance?.lowEndDeviceOptimizations?.ResetCameraFar();
        LocalGameManager.instance?.RevertChangesIfAny();
        // The map settings are put back only while the game UI is alive; the steps after this
        // block do not depend on it.
        if (GameUI.instance is { } map && map)
        {
            map.EnableMapInteractability(true);
            map.ropeMissionMaskObjectEnabled = false;
        }
        var ui = UIManager.instance;
        ui?.SetmaskPreviouslyEnabled(false);
        // Comes before the early return, so the dialogue closes even when there is no UI manager.
        DisableMapDialogue();
        if (ui is null) return;
        ui.EnableRobotControls(true);
        ui.EnableAllOtherControllerButtons(true);
        ui.EnableTransformationButtons(true);
        ui.keepRobotCanvasDisableAfterDialogueContinue = false;
        ui.hudPanel?.SetCanPlayCounter(true);
    }

    private static void StartCareerMission(int index, bool enableCurrentMission)
    {
        // The index is passed on as the plain quest id, without the minus one that the open-world
        // manager gets.
        if (careerMissionRequestedEvent is null) Debug.LogWarning($"No career mission manager to start mission {index}.");
        else careerMissionRequestedEvent(index, enableCurrentMission);
    }

    private static void AbortCareerQuest() => careerQuestAbortRequestedEvent?.Invoke();

    /// <summary>A quest picked at a giver's trigger: no analytics, no start event.</summary>
    public void StartQuestFromGameplay()
    {
        // Works on whatever selection is set, so the caller has to set IdAndModeInfo and
        // SpriteInfo first.
        selectedQuestID = idAndModeInfo.questID;
        // No icon click has filled the card in this case, so it is drawn here, which also records
        // the quest's mode as the current one.
        UpdateQuestAndShowDetailsBasedOnInfo(idAndModeInfo, spriteInfo);
        UpdateUIOnQuestStart();
        CloseBigMap();
        switch (idAndModeInfo.questModeType)
        {
            case SelectedQuestMode.OPENWORLD:
                OpenWorld?.StartQuest(selectedQuestID - 1);
                break;
            case SelectedQuestMode.CAREER:
                OpenWorld?.StopQuestStartingRoutines();
                StartCareerMission(selectedQuestID, false);
                break;
        }
    }
}
