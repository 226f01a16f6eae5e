/*
 * Paints one quest row from a status and handles its task line. The screen calls InitUI when it
 * builds the row and again on each refresh, so the method has to bear repetition. Opening the
 * line, by the toggle or through EnableSubQuestTask, first moves it out of the row into the shared
 * list and then reports tutorial step 2.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A quest's row under its chapter: name (or the unlock hint), points, the bar and icon of its status, and on
/// the active row a toggle that opens the line with the running quest's heading.</summary>
public sealed class ChapterQuestUIItem : Component
{
    public QuestChapterUI? m_QuestChaptersUI;
    public Toggle? toggleQuestTaskbutton;
    public GameObject? taskToggleObject;
    public GameObject? outlineImageObject;
    public Text? questNumberText;
    public Text? taskText;
    public Text? coinsText;
    public Image? questSpriteBarImage;
    public Image? questSpriteIconImage;
    public bool isActive;

    /// <summary>
    /// InitUI runs for the active row on each refresh; without this flag every pass would add
    /// another listener and one click would be handled several times.
    /// </summary>
    private bool taskToggleWired;

    public void InitUI(QuestChapterUI chapterUI, QuestStatus questStatus)
    {
        // The first sprite set and container passed in are kept; later calls cannot swap them.
        m_QuestChaptersUI ??= chapterUI;
        var ui = m_QuestChaptersUI;
        switch (questStatus)
        {
            case QuestStatus.LOCKED:
                isActive = false;
                Look(ui.lockedQuestBarSprite, ui.lockedQuestIconSprite);
                outlineImageObject?.SetActive(false);
                break;
            case QuestStatus.ACTIVE:
                isActive = true;
                Look(ui.activeQuestBarSprite, ui.activeQuestIconSprite);
                outlineImageObject?.SetActive(true);
                if (toggleQuestTaskbutton is { } toggle)
                {
                    toggle.GameObject.SetActive(true);
                    if (!taskToggleWired)
                    {
                        taskToggleWired = true;
                        toggle.OnValueChanged.AddListener(TaskToggled);
                    }
                }
                break;
            case QuestStatus.COMPLETE:
                toggleQuestTaskbutton?.GameObject.SetActive(false);
                outlineImageObject?.SetActive(false);
                isActive = false;
                Look(ui.questCompletedBarSprite, ui.questCompletedIconSprite);
                break;
        }
    }

    private void Look(Sprite? bar, Sprite? icon)
    {
        // A missing sprite leaves the previous picture in place.
        if (questSpriteBarImage && bar is not null) questSpriteBarImage!.Sprite = bar;
        if (questSpriteIconImage && icon is not null) questSpriteIconImage!.Sprite = icon;
    }

    private void TaskToggled(bool isOn)
    {
        // Moving comes before showing, so the line appears at its place in the list.
        MoveTaskLine();
        taskToggleObject?.SetActive(isOn);
        if (isOn) ChapterBasedQuestUIScript.AskTutorial(2);
    }

    public void EnableSubQuestTask()
    {
        MoveTaskLine();
        taskToggleObject?.SetActive(true);
        ChapterBasedQuestUIScript.AskTutorial(2);
    }

    /// <summary>The task line sits in the list right under its row.</summary>
    private void MoveTaskLine()
    {
        if (taskToggleObject is null || m_QuestChaptersUI?.chaptersContainer is not { } container) return;
        // Once in the list the line is not moved again.
        if (ReferenceEquals(taskToggleObject.Transform.Parent, container)) return;
        taskToggleObject.Transform.SetParent(container, false);
        // With the row at sibling index 3 the line goes to 4 and later rows shift down, which is
        // the order ChapterListLayout stacks by.
        taskToggleObject.Transform.SetSiblingIndex(Transform.GetSiblingIndex() + 1);
    }
}
