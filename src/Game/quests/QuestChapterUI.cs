/*
 * Groups the chapter screen's references as plain data; its one method fills in the start caption
 * and then switches that panel on.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The scene references of the chapter screen, shared by every quest row.</summary>
[Serializable]
public sealed class QuestChapterUI
{
    public Transform? chaptersContainer;
    public GameObject? chapterUIItemTemplate;
    public GameObject? chapterQuestUIItemTemplate;
    public Sprite? questCompletedBarSprite;
    public Sprite? questCompletedIconSprite;
    public Sprite? activeQuestBarSprite;
    public Sprite? activeQuestIconSprite;
    public Sprite? lockedQuestBarSprite;
    public Sprite? lockedQuestIconSprite;
    public Color chapterLockedColor = Color.Black;
    public GameObject? chapterStartUI;
    public GameObject? questManagerUI;
    public Text? chapterStartText;
    public Text? questNameText;
    public List<Button?> openQuestManagerButtons = new();
    public List<Button?> closeQuestManagerButtons = new();

    /// <summary>
    /// Does nothing unless both the label and the panel are set, so a missing label also keeps the
    /// panel from being switched on. The text goes in before activation, so code that runs on
    /// enabling already sees the new caption.
    /// </summary>
    public void EnableChapterStartUI(string text)
    {
        if (chapterStartText is null || chapterStartUI is null) return;
        chapterStartText.Value = text;
        chapterStartUI.SetActive(true);
    }
}
