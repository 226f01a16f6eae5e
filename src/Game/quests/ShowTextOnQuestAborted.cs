using Zarnik.Engine;

/// <summary>A text in the world that names a quest when it is aborted (" FAILED!") or, on request, started.</summary>
/// <remarks>The next quest that starts takes the text down, so an old failure does not hang over the city.</remarks>
public sealed class ShowTextOnQuestAborted : Component
{
    public static readonly Color StartedColor = new(0.3f, 0.9f, 0.35f);

    public WorldText? textToShow;
    public bool isCareerMode;

    private bool listening;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (isCareerMode || listening) return;
        listening = true;
        QuestManagerScript.OnQuestAbortedEvent += ShowAbortedText;
        QuestScript.questEnabledEvent += HideText;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.OnQuestAbortedEvent -= ShowAbortedText;
        QuestScript.questEnabledEvent -= HideText;
    }

    private void HideText(QuestScript quest)
    {
        if (textToShow is not null && textToShow) textToShow.GameObject.SetActive(false);
    }

    public void ShowAbortedText(QuestScript? abortedQuest)
    {
        if (textToShow is null || !textToShow || abortedQuest is null) return;
        textToShow.Text = abortedQuest.questRelatedInfo.questName + " FAILED!";
        textToShow.GameObject.SetActive(true);
    }

    public void ShowStartedText(QuestScript? quest)
    {
        if (textToShow is null || !textToShow || quest is null) return;
        textToShow.Color = StartedColor;
        textToShow.Text = quest.questRelatedInfo.questName + " STARTED!";
        textToShow.GameObject.SetActive(true);
    }
}
