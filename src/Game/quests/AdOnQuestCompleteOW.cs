using Zarnik.Engine;

/// <summary>Opens the level-complete panel once an open-world quest numbered 1 or more has paid its points (the
/// weapon-equip quest goes straight on to the next call).</summary>
public sealed class AdOnQuestCompleteOW : Component
{
    public bool isCareerMode;
    public bool canShowLCPanel;

    private bool listensToOpenWorld;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (!isCareerMode)
        {
            QuestManagerScript.QuestCompleteWithSettings += CacheCompleteQuestNumebr;
            listensToOpenWorld = true;
        }
        PlayerRewardsAndEffectsAfterQuestComplete.pointsAddedEvent += EnableLCPanel;
    }

    protected override void OnDisable()
    {
        if (listensToOpenWorld) QuestManagerScript.QuestCompleteWithSettings -= CacheCompleteQuestNumebr;
        listensToOpenWorld = false;
        PlayerRewardsAndEffectsAfterQuestComplete.pointsAddedEvent -= EnableLCPanel;
    }

    public void CacheCompleteQuestNumebr(QuestScript? quest, QuestSettings settings)
    {
        if (quest is not null && quest.questRelatedInfo.questNumber >= 1) canShowLCPanel = true;
    }

    public void EnableLCPanel(QuestScript? quest) => ShowPanel();

    public void ShowPanel()
    {
        if (isCareerMode || HelperFunctionsZK.IsCareerModeQuestSelected() || !canShowLCPanel) return;
        // The manager opens the same panel when the popup closes: it opens once.
        QuestManagerScript.instance?.OpenLevelComplete();
    }
}
