using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A chapter's row in the quest-manager panel: number, name, icon, lock or tick, and the quest rows it
/// expands to.</summary>
public sealed class ChapterUIItem : Component
{
    public Text? chapterNumberText;
    public Text? chapterNameText;
    public Toggle? chapterCollapseToggle;
    public Image? chapterIconImage;
    public Image? chapterBarImage;
    public Image? chapterLockImage;
    public Image? chapterCompleteIconImage;
    public List<ChapterQuestUIItem>? m_chapterQuests;

    /// <summary>Set once the collapse toggle has its listener, so a refresh or a later unlock never adds another.</summary>
    public bool toggleWired;

    public void InitChapterUI(QuestChapter questChapter, int chapterNumber, bool unlocked)
    {
        if (questChapter.isChapterComplete()) chapterCompleteIconImage?.GameObject.SetActive(true);
        if (chapterNumberText) chapterNumberText!.Value = "CHAPTER-" + (chapterNumber + 1);
        if (chapterNameText) chapterNameText!.Value = questChapter.chapterName;
        if (chapterIconImage && questChapter.chapterIcon is not null) chapterIconImage!.Sprite = questChapter.chapterIcon;
        if (unlocked) WireToggle();
    }

    /// <summary>Gives the collapse toggle its one listener.</summary>
    public void WireToggle()
    {
        if (toggleWired || chapterCollapseToggle is null) return;
        toggleWired = true;
        chapterCollapseToggle.OnValueChanged.AddListener(EnableChapterQuests);
    }

    public void EnableChapterQuests(bool enable)
    {
        if (m_chapterQuests is null) return;
        var active = ChapterBasedQuestUIScript.instance?.ActiveRowOf(this) ?? -1;
        for (var i = 0; i < m_chapterQuests.Count; i++)
        {
            var row = m_chapterQuests[i];
            if (!row) continue;
            row.GameObject.SetActive(enable);
            if (i == active && row.toggleQuestTaskbutton is { IsOn: true }) row.taskToggleObject?.SetActive(enable);
        }
    }

    public void AddToChapterQuests(ChapterQuestUIItem quest) => (m_chapterQuests ??= new List<ChapterQuestUIItem>()).Add(quest);

    public List<ChapterQuestUIItem>? GetChapterQuests() => m_chapterQuests;

    public ChapterQuestUIItem? GetChapterQuestByIndex(int index) =>
        m_chapterQuests is { } list && index >= 0 && index < list.Count ? list[index] : null;
}
