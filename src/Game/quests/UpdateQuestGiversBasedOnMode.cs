using Zarnik.Engine;

/// <summary>Tells the open-world givers which quest they offer: entry k of <see cref="allQuestInfo"/> describes the
/// quest at index k + 1, so after quest n the givers offer quest n + 1.</summary>
public sealed class UpdateQuestGiversBasedOnMode : Component
{
    public GameObject?[] cmTrigger = [];

    /// <summary>The career missions' places in the open world, where the big map's career quests are met.</summary>
    public List<CareerModePositionData> cmMissionPositions = new();
    public GameObject?[] openWorldQuestGivers = [];
    public List<AllQuestInfo> allQuestInfo = new();
    public QuestManagerScript? questMgr;
    public bool isCareerMode;
    public int currentQuestIndex;

    private bool listening;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (isCareerMode) return;
        QuestManagerScript.QuestCompleteEvent += UpdateQGiverInfo;
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        QuestManagerScript.QuestCompleteEvent -= UpdateQGiverInfo;
        listening = false;
    }

    protected override void Start()
    {
        if (isCareerMode) return;
        foreach (var place in cmMissionPositions) place.UpdatePosition();
        currentQuestIndex = Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX);
        SetOpenWorldQGiversInfo(Math.Max(currentQuestIndex - 1, 0));
        foreach (var t in cmTrigger)
            if (t?.GetComponent<QuestGiverTrigger>() is { } trigger) trigger.Enabled = true;
    }

    public void UpdateQGiverInfo(QuestScript? completedQuest)
    {
        if (completedQuest is null) return;
        var n = completedQuest.questRelatedInfo.questNumber;
        if (n < 2) return;
        currentQuestIndex = n - 2;
        if (n - 2 >= Total - 2) return;
        currentQuestIndex = n - 1;
        SetOpenWorldQGiversInfo(n - 1);
    }

    private Transform? QuestPlace(int questID) =>
        questMgr is not null && questMgr && questID >= 1 && questID <= questMgr.questUI.questGiversList.Count
            ? questMgr.questUI.questGiversList[questID - 1]?.spawnPoint : null;

    private int Total => questMgr is not null && questMgr ? questMgr.GetTotalQuests() : allQuestInfo.Count + 1;

    public void SetOpenWorldQGiversInfo(int newIndex)
    {
        // The list starts with the second quest, so its last entry is one short of the quests.
        if (newIndex >= Total || newIndex < 0 || newIndex >= allQuestInfo.Count) return;
        var entry = allQuestInfo[newIndex];
        foreach (var giver in openWorldQuestGivers)
        {
            if (giver?.GetComponentInChildren<MapIcon_Quest>(true) is { } icon)
            {
                if (entry.questInfo is not null) icon.idAndModeInfo = entry.questInfo;
                // The icon marks where the offered quest plays, not the giver beside the hero's start.
                if (QuestPlace(icon.idAndModeInfo.questID) is { } place)
                    icon.Transform.Position = place.Position with { Y = icon.Transform.Position.Y };
                if (entry.spritesInfo is not null) icon.spriteInfo = entry.spritesInfo;
                icon.ClickIcon();
                MapBasedQuestManager.instance?.ShowQuestDetails(icon);
            }
            if (giver?.GetComponent<QuestGiverTrigger>() is not { } trigger) continue;
            if (entry.questInfo is not null) trigger.questInfo = entry.questInfo;
            if (entry.spritesInfo is not null) trigger.spriteInfo = entry.spritesInfo;
        }
    }
}
