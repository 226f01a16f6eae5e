using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The start-quest card shown while the hero stands at a giver: its button starts the giver's quest at
/// once (quest id n is the quest at index n - 1).</summary>
public sealed class StartQuestFromTriggerScript : Component
{
    public GameObject? startQuestUI;
    public Image? questImage;
    public Text? qestName;
    public Button? startQuestButton;
    public int questID;
    public SelectedQuestMode mode = SelectedQuestMode.NONE;
    public string questNameStr = string.Empty;
    public QuestIDAndModeInfo? questInfo;

    /// <summary>The quests' names by id - 1, for the card.</summary>
    public List<string> questNames = new();

    protected override void Start() => startQuestButton?.OnClick.AddListener(StartQuestFromGameplay);

    protected override void OnEnable()
    {
        QuestGiverTrigger.playerInQuestGiverTriggerEvent += PlayerInQuestGiverTrigger;
        QuestScript.questEnabledEvent += DisableStartUIIfEnabled;
    }

    protected override void OnDisable()
    {
        QuestGiverTrigger.playerInQuestGiverTriggerEvent -= PlayerInQuestGiverTrigger;
        QuestScript.questEnabledEvent -= DisableStartUIIfEnabled;
    }

    public void PlayerInQuestGiverTrigger(bool inTrigger, QuestGiverTrigger? details)
    {
        startQuestUI?.SetActive(inTrigger);
        if (!inTrigger || details is null) return;
        questInfo = details.questInfo;
        questID = questInfo.questID;
        mode = questInfo.questModeType;
        if (questImage && details.spriteInfo.defaultSprite is { } sprite) questImage!.Sprite = sprite;
        var i = questID - 1;
        questNameStr = i >= 0 && i < questNames.Count ? questNames[i] : string.Empty;
        if (qestName) qestName!.Value = questNameStr;
    }

    /// <summary>The big map would start the selected quest; until it exists the open-world manager does.</summary>
    public void StartQuestFromGameplay()
    {
        if (mode == SelectedQuestMode.CAREER || QuestManagerScript.instance is not { } manager) return;
        var index = questID - 1;
        if (index < 0 || index >= manager.GetTotalQuests()) return;
        DisableQuestStartUI();
        manager.StartQuest(index);
    }

    public void DisableStartUIIfEnabled(QuestScript quest) => DisableQuestStartUI();

    public void DisableQuestStartUI() => startQuestUI?.SetActive(false);
}
