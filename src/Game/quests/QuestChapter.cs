/*
 * Holds one chapter's data and works out its progress from questStatusList alone, while the total
 * comes from chapterQuestsList; nothing here keeps the two lists the same length.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One chapter of the open-world chain: its name, wait, narration and quests with their statuses.</summary>
[Serializable]
public sealed class QuestChapter
{
    public Sprite? chapterIcon;
    public bool isUnlocked;
    public string chapterName = "GANGSTER WARS";
    public int waitBeforeStartingChapter = 5;
    public AudioClip? chapterNarratorClip;
    public List<QuestStatus> questStatusList = new();
    public List<QuestScript?> chapterQuestsList = new();

    /// <summary>
    /// Also true for an empty status list, since All finds no entry to fail.
    /// </summary>
    public bool isChapterComplete() => questStatusList.All(s => s == QuestStatus.COMPLETE);

    /// <summary>
    /// Null slots count too.
    /// </summary>
    public int getTotalQuestsCount() => chapterQuestsList.Count;

    public void CompleteChapter()
    {
        for (var i = 0; i < questStatusList.Count; i++) questStatusList[i] = QuestStatus.COMPLETE;
    }

    /// <summary>
    /// Gives the first ACTIVE entry, or -1 when there is none, as after CompleteChapter.
    /// </summary>
    public int GetActiveQuestIndex() => questStatusList.IndexOf(QuestStatus.ACTIVE);
}
