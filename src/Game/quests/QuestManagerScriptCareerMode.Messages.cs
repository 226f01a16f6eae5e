/*
 * Turns quest messages and continue presses into dialogue lines, prompts and quest steps. Messages
 * go to QuestManagerCommon, and the receiver methods here start a completion, report an arrival or
 * show a step line. Lines mostly open through coroutines and close through ButtonPressed, which
 * this code also calls itself in place of a real press. There enableSubQuestDialogue,
 * locationReached and locationReachedInCarMode choose between the giver's conversation, the
 * get-off prompt and a step line, while isEnemyDialogue decides whether closing a step line brings
 * the next sub-task. These flags must therefore be set before the press is made.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>The career manager's second part: the quest package's messages, the continue press and the lines it
/// opens and closes, and the operations quest scene data calls.</summary>
public sealed partial class QuestManagerScriptCareerMode
{
    /// <summary>
    /// Heading put up by UpdateDialogues when a press finds no giver, as after MeetTheAgentLine is
    /// closed before one is loaded.
    /// </summary>
    public const string MeetTheAgentHeading = "MEET THE <color=yellow>AGENT</color>";
    public const string MeetTheAgentLine = "MEET THE AGENT, HE HAS AN IMPORTANT TASK FOR YOU!";

    /// <summary>
    /// Non-null only while the listener sits on the in/out button, which keeps it from being added
    /// twice and lets GOVeh remove the same delegate.
    /// </summary>
    private Action? getOffBtnClicked;

    public void AddMessageSystemListeners(bool add) => QuestManagerCommon.Listen(this, add);

    public void OnMessage(MessageArgs args) => QuestManagerCommon.Dispatch(this, args);

    QuestScript? IQuestMessageReceiver.ActiveQuest => activeCustomQuest;

    /// <summary>
    /// With neither career mode nor a career quest selected, QuestCompleteRoutine is still started,
    /// but it ends at its own mode check and completes nothing.
    /// </summary>
    void IQuestMessageReceiver.CompleteQuest()
    {
        if (HelperFunctionsZK.isCareerMode() || !HelperFunctionsZK.IsCareerModeQuestSelected()) StartCompletion(QuestCompleteRoutine());
        else StartCompletion(QuestCompleteOWMode());
    }

    void IQuestMessageReceiver.ReachLocation() => LocationReached();

    private void LocationReached()
    {
        mapPathCreator.instance?.EnablePathLine(false);
        var pm = PlayerManager.instance;
        pm?.DisableRobotMovement();
        var form = pm?.playerState;
        // On foot the flag keeps its value.
        if (form is PlayerManager.Player.bike or PlayerManager.Player.car || (pm is not null && pm.isRobotFlying())) locationReached = true;
        // Assigned on every arrival, so coming on foot or by bike also clears a value left from an
        // earlier arrival by car.
        locationReachedInCarMode = form == PlayerManager.Player.car;
        OnLocationReachedEvent?.Invoke();
        // Raised before the press below, so that press closes a step line or shows the car prompt
        // instead of advancing the giver's conversation. With isEnemyDialogue down, it brings no
        // new sub-task.
        enableSubQuestDialogue = true;
        isEnemyDialogue = false;
        ButtonPressed(DialogueContinue);
        questUI.questContentPanel?.SetActive(true);
    }

    // ---------------------------------------------------------------- the continue press

    public void ButtonPressed(string? buttonName)
    {
        if (!HelperFunctionsZK.isCareerMode() && !HelperFunctionsZK.IsCareerModeQuestSelected()) return;
        switch (buttonName)
        {
            case StartCurrentQuestButton:
                questUI.callUIParent?.SetActive(false);
                EnableCurrentQuestFromCall();
                break;
            case DialogueContinue:
                // Both events run before the flags are read, so a listener that changes a flag
                // also changes which branch this press takes.
                dialgueContinuePressed.Invoke();
                onDialogueContinueSceneEvent.Invoke();
                // Both flags down: the giver's conversation. Arrived by car: the get-off prompt,
                // which leaves enableSubQuestDialogue up, so the next press closes the step line.
                // Arrived by bike: locationReached is up but the car flag is down, so the step
                // line closes at once.
                if (!enableSubQuestDialogue && !locationReached) UpdateDialogues();
                else if (locationReached && locationReachedInCarMode) GetOffPrompt();
                else UpdateSubQuestDialogue();
                // An arrival counts for one press only; otherwise later presses would repeat the
                // car prompt.
                locationReached = false;
                questUI.questContentPanel?.SetActive(true);
                break;
        }
    }

    /// <summary>The giver's next line; after the last (or with none loaded) the giver's quest starts.</summary>
    private void UpdateDialogues()
    {
        if (m_CurrentQuestGiver is null || questCompleted)
        {
            questUI.dialogueParent?.SetActive(false);
            OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false, false);
            if (CareerModeMissionManager.instance?.GetCurrentMission() is { skipConversationAutomatically: false }) questUI.ShowHeading(MeetTheAgentHeading);
            return;
        }
        var lines = m_CurrentQuestDialogues;
        if (lines is not null && lines.currentStartingDialogueIndex < lines.totalStartingDialogues - 1)
        {
            lines.currentStartingDialogueIndex++;
            StartCoroutine(EnableQuestDialogue(lines, false));
            return;
        }
        questUI.dialogueParent?.SetActive(false);
        if (startQuestOnDialogueClosed) m_CurrentQuestGiver.StartCurrentQuest();
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false, true);
    }

    private IEnumerator EnableQuestDialogue(QuestDialogueStrings lines, bool waitBeforeDialogue)
    {
        if (waitBeforeDialogue) yield return new WaitForSeconds(questSettings.waitBeforeShowingNextDialogue);
        if (questUI.questContentPanel is not null) questUI.EnableDialogue(lines, true);
        if (!DialoguesOn) OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true, true);
    }

    /// <summary>
    /// The flags go up at once, even while the line is still waiting to appear. A false enemy value
    /// does not lower isEnemyDialogue, so an earlier true stays in force.
    /// </summary>
    void IQuestMessageReceiver.ShowStepLine(string line, bool wait, bool enemy)
    {
        StartCoroutine(EnableQuestDialogue(string.Empty, line, wait));
        enableSubQuestDialogue = true;
        if (enemy) isEnemyDialogue = true;
    }

    /// <summary>A quest line after the wait and after a playing cutscene: in the dialogue box, or (dialogues off) only
    /// to the event's listeners.</summary>
    private IEnumerator EnableQuestDialogue(string headingTxt, string bodytxt, bool waitBeforeDialogue)
    {
        // The quest is passed as a function, so BeforeLine reads the field at the moment it calls
        // it, not the value held when the coroutine began.
        yield return QuestManagerCommon.BeforeLine(() => activeCustomQuest, questSettings.waitBeforeShowingNextDialogue, waitBeforeDialogue);
        if (DialoguesOn) questUI.EnableDialogue(headingTxt, bodytxt, false);
        else OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true, true);
    }

    /// <summary>
    /// Shows its line whether or not dialogues are on, and sets the map path only afterwards;
    /// without a current mission the path target is null.
    /// </summary>
    private IEnumerator EnableStartingDialogue(string headingTxt, string bodytxt, bool waitBeforeDialogue)
    {
        questUI.questContentPanel?.SetActive(false);
        yield return QuestManagerCommon.BeforeLine(() => activeCustomQuest, questSettings.waitBeforeShowingNextDialogue, waitBeforeDialogue);
        questUI.EnableDialogue(headingTxt, bodytxt, true);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true, false);
        mapPathCreator.instance?.SetTarget(CareerModeMissionManager.instance?.GetCurrentMission()?.targetLocationTransform);
    }

    private void GetOffPrompt()
    {
        UIManager.instance?.RenderAllGameplayCanvases(true);
        questUI.dialogueParent?.SetActive(false);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false, true);
        var pm = PlayerManager.instance;
        if (pm is not null && pm.activePlayerVehicle)
        {
            questUI.ShowHeading("GET OFF THE CAR");
            // A second prompt before the player gets out finds the delegate set and adds no
            // further listener.
            if (getOffBtnClicked is null && questUI.inOutVehicleBtn?.GetComponent<Zarnik.Engine.UI.Button>() is { } button)
            {
                getOffBtnClicked = GetOutVehClicked;
                button.OnClick.AddListener(getOffBtnClicked);
            }
        }
        else if (pm?.playerState == PlayerManager.Player.bike) questUI.ShowHeading("GET OFF THE BIKE");
    }

    /// <summary>Closes the open step line; after an enemy line the quest's next sub-task comes on and the form buttons
    /// go.</summary>
    private void UpdateSubQuestDialogue()
    {
        questUI.dialogueParent?.SetActive(false);
        questUI.sceneEventOnPlayerDialogueClosed.Invoke();
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false, true);
        if (isEnemyDialogue)
        {
            if (activeCustomQuest is not null && activeCustomQuest) activeCustomQuest.EnableCurrentSubQuetsObjects();
            UIManager.instance?.EnableTransformationButtons(false);
        }
        // With the flag down, the next press belongs to the giver's conversation until another
        // step line raises it. isEnemyDialogue keeps its value.
        enableSubQuestDialogue = false;
    }

    /// <summary>
    /// GOVeh runs two game seconds after the click, and each click queues its own call.
    /// </summary>
    public void GetOutVehClicked() => Invoke(nameof(GOVeh), 2f);

    public void GOVeh()
    {
        // Two quick clicks queue two calls: the first lowers the flag below, so the second returns
        // here without moving the car again.
        if (!locationReachedInCarMode) return;
        // The car is moved only if it is still the active vehicle after the delay and the quest
        // has a park point; the flag and listener are cleared in either case.
        if (activeCustomQuest is { } quest && quest && quest.vehicleParkPointOnLocationReached is { } park && PlayerManager.instance?.activePlayerVehicle is { } car && car)
            car.Transform.SetPositionAndRotation(park.Position, park.Rotation);
        locationReachedInCarMode = false;
        if (getOffBtnClicked is not null) questUI.inOutVehicleBtn?.GetComponent<Zarnik.Engine.UI.Button>()?.OnClick.RemoveListener(getOffBtnClicked);
        getOffBtnClicked = null;
    }

    // ---------------------------------------------------------------- operations of quest scene data

    public void EnableQuestDialogue(string bodyText) => StartCoroutine(EnableQuestDialogue(string.Empty, bodyText, false));

    /// <summary>
    /// With enableSQDialogue true, the next press closes this as a step line; false leaves the flag
    /// as it was, so it may already be up.
    /// </summary>
    public void EnableQuestDialogue(string bodyText, bool enableSQDialogue)
    {
        StartCoroutine(EnableQuestDialogue(string.Empty, bodyText, false));
        if (enableSQDialogue) enableSubQuestDialogue = true;
    }

    /// <summary>
    /// The flag makes UpdateDialogues close the conversation without calling the giver's
    /// StartCurrentQuest, and it stays down after this line is closed.
    /// </summary>
    public void EnableQuestDialogueDontStartQuest(string bodyText)
    {
        startQuestOnDialogueClosed = false;
        EnableQuestDialogue(bodyText);
    }

    public void EnableDialogue(string dialogueText) => StartCoroutine(EnableQuestDialogue("..", dialogueText, false));

    /// <summary>
    /// Opens the line directly, with no BeforeLine wait and no check of DialoguesOn.
    /// </summary>
    public void EnablePlayerDialogue(string dialogueText)
    {
        questUI.EnablePlayerDialogue(dialogueText);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true, true);
        enableSubQuestDialogue = true;
    }

    /// <summary>
    /// Raises no step flag, so with none already up the closing press goes to UpdateDialogues.
    /// </summary>
    public void EnableMeetWithAgentDialogue()
    {
        SoundManager.Instance?.PlayNarrator(meetAgentAudioClip);
        StartCoroutine(EnableStartingDialogue("..", MeetTheAgentLine, false));
    }

    /// <summary>The quest's line after the conversation or its opening cutscene; closing it brings the first sub-task.</summary>
    public void TaskAfterCutscene(string dialogueText, float delay)
    {
        // Both flags are needed: the first sends the closing press to UpdateSubQuestDialogue, the
        // second makes that method enable the sub-task's objects.
        enableSubQuestDialogue = true;
        isEnemyDialogue = true;
        if (!DialoguesOn)
        {
            UIManager.instance?.EnableInfoPanel(dialogueText, true, delay, true);
            // With dialogues off there is no box to close, so the press is made here and the
            // sub-task starts while the info panel shows the text.
            ButtonPressed(DialogueContinue);
            return;
        }
        questUI.EnableDialogue(string.Empty, dialogueText, false);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true, true);
    }

    /// <summary>
    /// Brings the next sub-task by the same flags and press as TaskAfterCutscene, but with no line
    /// shown.
    /// </summary>
    public void ContinueToNextTask() => HelperFunctionsZK.DelayedCall(() =>
    {
        // The manager can be destroyed during the one-second delay, for example by a scene change,
        // and the callback must then do nothing.
        if (!this) return;
        enableSubQuestDialogue = true;
        isEnemyDialogue = true;
        ButtonPressed(DialogueContinue);
    }, 1f);

    public void InvokeQuestEvent(MessageArgs args)
    {
    }
}
