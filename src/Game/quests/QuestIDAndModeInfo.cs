/// <summary>Which quest an icon, trigger or map entry offers: the open-world index + 1, or the career mission index.</summary>
public sealed class QuestIDAndModeInfo
{
    public int questID;
    public SelectedQuestMode questModeType = SelectedQuestMode.OPENWORLD;
}
