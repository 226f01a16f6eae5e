/*
 * Turns quest messages and direct calls into lines, headings, arrivals and cutscene skips while a
 * quest runs. Dispatch calls back the IQuestMessageReceiver members; a line then opens through a
 * coroutine and closes when ButtonPressed gets DialogueContinue. That press is steered by shared
 * flags, chiefly enableSubQuestDialogue, isEnemyDialogue and locationReached, so a method that
 * presses continue itself must set them first. Arriving by car takes a longer path: GetOffPrompt
 * hooks the get-out control, and GOVeh raises the event and removes the hook.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>The open-world manager's other part: the quest package's messages while a quest runs, the in-quest lines
/// and their continue press, the line after the opening cutscene and the cutscene skip hooks.</summary>
public sealed partial class QuestManagerScript
{
    /// <summary>
    /// Doubles as the mark that the get-out control is hooked: GetOffPrompt hooks only while it is
    /// null, so repeated arrivals add no second listener, and GOVeh sets it back to null.
    /// </summary>
    private Action? getOffBtnClicked;
    private HudButtonAction? getOffPress;

    public void AddMessageSystemListeners(bool add) => QuestManagerCommon.Listen(this, add);

    public void OnMessage(MessageArgs args) => QuestManagerCommon.Dispatch(this, args);

    QuestScript? IQuestMessageReceiver.ActiveQuest => activeCustomQuest;

    void IQuestMessageReceiver.CompleteQuest()
    {
        // A career quest's completion stops here; letting it through would advance and store the
        // open-world index.
        if (!HelperFunctionsZK.isCareerMode() && !HelperFunctionsZK.IsCareerModeQuestSelected()) OnQuestCompletedMessage();
    }

    /// <summary>The completion routine's entry; the completion part of the manager provides it.</summary>
    partial void OnQuestCompletedMessage();

    /// <summary>
    /// Only raises the event, which code outside this class cannot do itself; the heading on screen
    /// stays as it is.
    /// </summary>
    public void InvokeHeadingEnabledEvent(string newHeadingText) => OnHeadingEnabledEvent?.Invoke(newHeadingText);

    void IQuestMessageReceiver.ShowStepHeading(string heading)
    {
        questUI.ShowHeading(heading);
        OnHeadingEnabledEvent?.Invoke(heading);
    }

    public void EnablePlayerDialogue(string dialogueText)
    {
        questUI.EnablePlayerDialogue(dialogueText);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true);
        enableSubQuestDialogue = true;
    }

    /// <summary>
    /// Leaves enableSubQuestDialogue as it stands, so the flag's earlier value decides whether the
    /// next press closes this line or moves on to the giver's lines.
    /// </summary>
    public void EnableQuestDialogue(string bodyText) => StartCoroutine(EnableQuestDialogue(string.Empty, bodyText, false));

    public void EnableDialogue(string dialogueText) => EnableQuestDialogue(dialogueText);

    public void EnableQuestDialogue(string bodyText, bool enableSQDialogue)
    {
        StartCoroutine(EnableQuestDialogue(string.Empty, bodyText, false));
        if (enableSQDialogue) enableSubQuestDialogue = true;
    }

    public void EnableQuestDialogueDontStartQuest(string bodyText)
    {
        // With this false, UpdateDialogues closes the giver's last line without starting the
        // quest; StartQuest sets it back to true.
        startQuestOnDialogueClosed = false;
        StartCoroutine(EnableQuestDialogue(string.Empty, bodyText, false));
    }

    void IQuestMessageReceiver.ShowStepLine(string line, bool wait, bool enemy)
    {
        StartCoroutine(EnableQuestDialogue(string.Empty, line, wait));
        // Set at once, though the line itself may open only after the wait. A plain line leaves
        // isEnemyDialogue unchanged.
        enableSubQuestDialogue = true;
        if (enemy) isEnemyDialogue = true;
    }

    /// <summary>A quest line: after the wait, and after a playing cutscene, it shows and tells the listeners.</summary>
    private IEnumerator EnableQuestDialogue(string headingTxt, string bodytxt, bool waitBeforeDialogue)
    {
        // The quest is passed as a function, so BeforeLine looks up activeCustomQuest after the
        // pause and again while it waits, not just when the line was asked for.
        yield return QuestManagerCommon.BeforeLine(() => activeCustomQuest, questSettings.waitBeforeShowingNextDialogue, waitBeforeDialogue);
        questUI.EnableDialogue(headingTxt, bodytxt, false);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true);
    }

    void IQuestMessageReceiver.ReachLocation() => LocationReached();

    private void LocationReached()
    {
        mapPathCreator.instance?.EnablePathLine(false);
        var pm = PlayerManager.instance;
        pm?.DisableRobotMovement();
        var form = pm?.playerState;
        // True for a bike, a car or a flying robot; a walking robot or a missing PlayerManager
        // gives false. ContinuePressed clears it again at the end of this same call.
        locationReached = form is PlayerManager.Player.bike or PlayerManager.Player.car
            || (form == PlayerManager.Player.robot && pm!.isRobotFlying());
        locationReachedInCarMode = form == PlayerManager.Player.car;
        OnLocationReachedEvent?.Invoke();
        // Set after the event, so these values win over what its listeners set. With
        // isEnemyDialogue false, the press below closes the line without bringing on a sub-task;
        // by car it leads to GetOffPrompt instead.
        enableSubQuestDialogue = true;
        isEnemyDialogue = false;
        ButtonPressed(DialogueContinue);
    }

    private void GetOffPrompt()
    {
        UIManager.instance?.RenderAllGameplayCanvases(true);
        questUI.dialogueParent?.SetActive(false);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false);
        var pm = PlayerManager.instance;
        if (pm is not null && pm.activePlayerVehicle)
        {
            questUI.ShowHeading("GET OFF THE CAR");
            if (getOffBtnClicked is null && questUI.inOutVehicleBtn is { } getOff)
            {
                getOffBtnClicked = GetOutVehClicked;
                if (getOff.GetComponent<Zarnik.Engine.UI.Button>() is { } button) button.OnClick.AddListener(getOffBtnClicked);
                // The HUD's get-out control is an on-screen button: its press is heard beside the hub's own action.
                else if (getOff.GetComponent<HudButtonAction>() is { } press) getOffPress = getOff.AddComponent<HudButtonAction>().Configure(press.buttonName, getOffBtnClicked);
            }
        }
        else if (pm?.playerState == PlayerManager.Player.bike) questUI.ShowHeading("GET OFF THE BIKE");
    }

    /// <summary>Closes the open line; after an enemy line the quest's next sub-task comes on.</summary>
    private void UpdateSubQuestDialogue()
    {
        questUI.dialogueParent?.SetActive(false);
        questUI.sceneEventOnPlayerDialogueClosed.Invoke();
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, false);
        // The second test is needed because a finished quest's object is destroyed while the field
        // still refers to it.
        if (isEnemyDialogue && activeCustomQuest is not null && activeCustomQuest) activeCustomQuest.EnableCurrentSubQuetsObjects();
        enableSubQuestDialogue = false;
    }

    public void GetOutVehClicked() => Invoke(nameof(GOVeh), 2f);

    public void GOVeh()
    {
        // Without a listener, or when the arrival was not by car, nothing changes and the hook
        // stays. Once the flag below is cleared, a second press still waiting out its 2 s ends
        // here too.
        if (getOffCarClickedOnLocationReachedEvent is null || !locationReachedInCarMode) return;
        getOffCarClickedOnLocationReachedEvent();
        locationReachedInCarMode = false;
        if (getOffBtnClicked is not null) questUI.inOutVehicleBtn?.GetComponent<Zarnik.Engine.UI.Button>()?.OnClick.RemoveListener(getOffBtnClicked);
        if (getOffPress is not null) Destroy(getOffPress);
        getOffPress = null;
        getOffBtnClicked = null;
    }

    /// <summary>After the opening cutscene: the quest's line, whose close moves the quest to its first sub-task.</summary>
    public void TaskAfterCutscene(QuestRelatedInfo questInfo)
    {
        UIManager.instance?.RenderAllGameplayCanvases(true);
        enableSubQuestDialogue = true;
        isEnemyDialogue = true;
        if (!DialoguesOn)
        {
            if (questInfo.enableInfoPanelAfterFirstCutscene)
                UIManager.instance?.EnableInfoPanel(questInfo.dialogueStringAfterCutscene, true, questInfo.cutsceneDialogueDelay, true);
            // With dialogues off there is no line for the player to close, so the press is made
            // here and, both flags being true, brings on the first sub-task at once.
            ButtonPressed(DialogueContinue);
            return;
        }
        questUI.EnableDialogue(string.Empty, questInfo.dialogueStringAfterCutscene, false);
        OnDialogueEnabledEvent?.Invoke(QuestDialogueType.PLAYER, true);
    }

    public void ContinueToNextTask() => HelperFunctionsZK.DelayedCall(() =>
    {
        // The delayed call is given no owner, so the manager may have been destroyed during that
        // second.
        if (!this) return;
        enableSubQuestDialogue = true;
        isEnemyDialogue = true;
        questUI.questContentPanel?.SetActive(true);
        ButtonPressed(DialogueContinue);
    }, 1f);

    public void EnableDialogueContinueButton(bool enable) => questUI.dialogueContinueButton?.GameObject.SetActive(enable);

    public void MoveRobotToTargetLocation()
    {
        var pm = PlayerManager.instance;
        var end = mapPathCreator.instance?.EndTransform;
        if (pm is null || end is null) return;
        // In a car the vehicle is moved; in every other form it is the robot's transform. Without
        // a path end nothing moves.
        var t = pm.playerState == PlayerManager.Player.car && pm.activePlayerVehicle ? pm.activePlayerVehicle!.Transform : pm.robot?.Transform;
        t?.SetPositionAndRotation(end.Position, end.Rotation);
    }

    // ---------------------------------------------------------------- cutscene skips

    private bool CareerQuest => HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected();

    /// <summary>The free skip, for a cutscene the player once skipped by video.</summary>
    public void EnableSkipCutsceneButton()
    {
        if (CareerQuest || activeCustomQuest is null || !activeCustomQuest) return;
        if (activeCustomQuest.IsCutsceneSkippedByVideo()) questUI.skipCutsceneButton?.GameObject.SetActive(true);
    }

    /// <summary>The rewarded skip offer, for a cutscene not yet skipped by video.</summary>
    public void EnableSkipCutsceneTimer()
    {
        if (activeCustomQuest is null || !activeCustomQuest || activeCustomQuest.IsCutsceneSkippedByVideo()) return;
        questUI.skipCutsceneTimer?.SetActive(true);
    }

    /// <summary>
    /// Only opens the prompt; the skip itself comes through SkipCutsceneRW once the rewarded video
    /// event arrives.
    /// </summary>
    public void SkipCutsceneByVideo() => RewardPromptPanel.Instance?.EnableGP_CSPrompt();

    public void SkipCutsceneRW(RewardPromptType rewardType)
    {
        // The event carries a reward type, and other rewards must not skip a cutscene.
        if (rewardType != RewardPromptType.GP_CUTSCENE) return;
        questUI.skipCutsceneTimer?.SetActive(false);
        RewardPromptPanel.Instance?.EnableeGPCutsceneBtn(false);
        if (activeCustomQuest is not null && activeCustomQuest) activeCustomQuest.SkipCutSceneRW();
        Time.TimeScale = 1f;
    }

    public void SkipCutscene() => SkipCutScene();

    public void SkipCutScene()
    {
        if (activeCustomQuest is not null && activeCustomQuest) activeCustomQuest.SkipCutScene();
    }
}
