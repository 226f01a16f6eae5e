using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The big map's quest panel: side tabs, the start, abort and restart buttons, the details card, the quests it
/// can show, and the confirmation dialogue.</summary>
[Serializable]
public sealed class MapQuestUI
{
    public List<MapMainCategoryToggle?> mainCategoryToggleList = new();
    public Button? btnStart;
    public Button? btnAbort;
    public Button? btnRestart;
    public Button? backToGP;
    public QuestDetailsUI? questDetailsUI;
    public List<QuestRelatedInfo?> openWorldQuests = new();
    public List<QuestRelatedInfo?> careerModeQuests = new();
    public GameObject? mapDialogue;
    public Text? mapDialogueText;
    public Button? closeDialogueButton;
    public Button? confirmAbortQuestButton;
    public Button? confirmRestartQuestButton;

    public static QuestRelatedInfo? GetQuestByID(List<QuestRelatedInfo?> list, int id) => list.FirstOrDefault(q => q is not null && q.questNumber == id);

    /// <summary>Opens the dialogue for an abort (2) or a restart (3) with its question.</summary>
    public void EnableDialogue(int type, string bodyText)
    {
        if (mapDialogueText) mapDialogueText!.Value = bodyText;
        if (type == (int)QuestDetailsButtonType.RESTART)
        {
            confirmRestartQuestButton?.GameObject.SetActive(true);
            confirmAbortQuestButton?.GameObject.SetActive(false);
        }
        else if (type == (int)QuestDetailsButtonType.ABORT)
        {
            confirmRestartQuestButton?.GameObject.SetActive(false);
            confirmAbortQuestButton?.GameObject.SetActive(true);
        }
        mapDialogue?.SetActive(true);
    }
}
