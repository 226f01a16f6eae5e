using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A text that shows the name of the quest that announced itself last.</summary>
public sealed class QuestNameTextScript : Component
{
    public Text? m_Text;

    protected override void OnEnable()
    {
        QuestScript.questEnabledEvent += ShowName;
        // Shown after the quest announced itself: take the one running now.
        var running = QuestManagerScriptCareerMode.instance?.activeCustomQuest ?? QuestManagerScript.instance?.activeCustomQuest;
        if (running is { } quest && quest) ShowName(quest);
    }

    protected override void OnDisable() => QuestScript.questEnabledEvent -= ShowName;

    private void ShowName(QuestScript quest)
    {
        if (m_Text is not null) m_Text.Value = quest.questRelatedInfo.questName;
    }
}
