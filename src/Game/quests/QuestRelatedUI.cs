using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>
/// The screen elements a quest manager drives: the incoming call, the dialogue box with its continue button, the
/// heading, the next-quest countdown, the skip-cutscene controls and the quest content panel. With quest dialogues off
/// (the remote switch, read at every line) lines go to the HUD's info panel instead of the box.
/// </summary>
[DeepCopy]
public sealed class QuestRelatedUI
{
    public List<QuestGiver?> questGiversList = new();
    public UIEvent sceneEventOnPlayerDialogueClosed = new();
    public GameObject? callUIParent;
    public Text? callerNameText;
    public Button? pickCallButton;
    public Button? declineCallButton;
    public GameObject? dialogueParent;
    public Text? questGiverNameText;
    public Text? dialogueText;
    public Text? headingText;
    public Button? dialogueContinueButton;
    public GameObject? questContentPanel;
    public GameObject? questDetailsUI;
    public GameObject? nextQuestParent;
    public Button? skipCutsceneButton;
    public GameObject? skipCutsceneTimer;
    public Text? nextQuestText;
    public List<CanvasGroup?> questRelatedCanvasGroups = new();
    public GameObject? inOutVehicleBtn;
    public UIEvent eventOnCallPicked = new();

    /// <summary>The call shown last in its world, for the call-again of a declined call.</summary>
    [RunState]
    private static (World World, QuestRelatedUI Ui, string Caller, bool Start)? lastCall;

    private Action? pickHandler;
    private Action? declineHandler;

    /// <summary>Rings the call that was shown last once more; false when there was none.</summary>
    public static bool CallAgain()
    {
        if (lastCall is not { } call || call.World != World.Current) return false;
        call.Ui.EnableCall(call.Caller, call.Start);
        return true;
    }

    /// <summary>The same panels for another manager, with its own givers and its own call handlers.</summary>
    public QuestRelatedUI ForGivers(List<QuestGiver?> givers)
    {
        var copy = (QuestRelatedUI)MemberwiseClone();
        copy.questGiversList = givers;
        copy.pickHandler = null;
        copy.declineHandler = null;
        return copy;
    }

    public void EnableCall(string callerName, bool enableQuestAfterCall)
    {
        UIManager.instance?.RenderAllGameplayCanvases(false);
        if (callerNameText) callerNameText!.Value = callerName;
        if (callUIParent) callUIParent!.SetActive(true);
        SoundManager.Instance?.PlayPhoneRinging(true);
        lastCall = (World.Require(), this, callerName, enableQuestAfterCall);
        QuestTrace.Call(callerName);
        // A handler of an earlier call goes first, so however often the phone rings a press runs one handler.
        if (pickCallButton)
        {
            if (pickHandler is not null) pickCallButton!.OnClick.RemoveListener(pickHandler);
            pickHandler = () => OnPick(enableQuestAfterCall);
            pickCallButton!.OnClick.AddListener(pickHandler);
        }
        if (declineCallButton)
        {
            if (declineHandler is not null) declineCallButton!.OnClick.RemoveListener(declineHandler);
            declineHandler = OnDecline;
            declineCallButton!.OnClick.AddListener(declineHandler);
        }
    }

    private void OnPick(bool enableQuestAfterCall)
    {
        var index = QuestManagerScript.instance is { } manager && manager ? manager.GetCurrentQuestIndex() : Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX);
        var code = HelperFunctionsZK.IsWeaponEquipQuestComplete() ? "Q_" + (index + 1) + "_CP" : "WE__CP";
        FbAnalytics.Instance?.LogEvent(code);
        PickCall(enableQuestAfterCall);
    }

    private void OnDecline()
    {
        UIManager.instance?.RenderAllGameplayCanvases(true);
        SoundManager.Instance?.PlayPhoneRinging(false);
        if (callUIParent) callUIParent!.SetActive(false);
        UIManager.instance?.EnableAvailableMissionsUI(true);
    }

    /// <summary>Hides the call; with true the quest starts. The phone rings on until the started quest stops it.</summary>
    public void PickCall(bool enableQuestAfterCall)
    {
        if (callUIParent) callUIParent!.SetActive(false);
        if (enableQuestAfterCall) eventOnCallPicked.Invoke();
    }

    public void ShowHeading(string text)
    {
        if (headingText)
        {
            headingText!.Value = text;
            headingText.GameObject.SetActive(true);
        }
        QuestTrace.Heading(text);
    }

    private static bool DialoguesOn => GlobalGameManager.Instance?.canEnableDialogueInQuests ?? true;

    /// <summary>A giver's or enemy's line (the giver's name is not shown).</summary>
    public void EnableDialogue(string questGiverName, string newDialogueText, bool showInfoUI)
    {
        if (dialogueText) dialogueText!.Value = newDialogueText;
        if (DialoguesOn) ShowBox(newDialogueText);
        else ToInfoPanel(newDialogueText, showInfoUI);
    }

    /// <summary>The giver's next starting or ending line.</summary>
    public void EnableDialogue(QuestDialogueStrings questDialogueStrings, bool isStartingDialogue)
    {
        var lines = isStartingDialogue ? questDialogueStrings.questStartingDialogues : questDialogueStrings.questEndingDialogues;
        var index = isStartingDialogue ? questDialogueStrings.currentStartingDialogueIndex : questDialogueStrings.currentEndingDialogueIndex;
        if (index < 0 || index >= lines.Length)
        {
            Debug.LogWarning($"{questDialogueStrings.questGiverName} has no {(isStartingDialogue ? "starting" : "ending")} line {index}.");
            return;
        }
        var line = lines[index];
        if (dialogueText) dialogueText!.Value = line;
        if (DialoguesOn) ShowBox(line);
        else ToInfoPanel(line, true);
    }

    /// <summary>The hero's own line; with dialogues off only the info panel shows it and the box is left alone.</summary>
    public void EnablePlayerDialogue(string newDialogueText)
    {
        if (!DialoguesOn)
        {
            ToInfoPanel(newDialogueText, true);
            return;
        }
        if (dialogueText) dialogueText!.Value = newDialogueText;
        ShowBox(newDialogueText);
    }

    public void SetNextQuestText(string newText)
    {
        if (nextQuestText) nextQuestText!.Value = newText;
    }

    public void ShowNextQuestUI(bool show)
    {
        if (nextQuestParent) nextQuestParent!.SetActive(show);
    }

    private void ShowBox(string line)
    {
        if (dialogueParent) dialogueParent!.SetActive(true);
        QuestTrace.Dialogue(line);
    }

    private static void ToInfoPanel(string line, bool showInfoUI)
    {
        UIManager.instance?.EnableInfoPanel(line, true, 0f, showInfoUI);
        if (showInfoUI) QuestTrace.Dialogue(line);
    }
}
