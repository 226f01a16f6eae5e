using Zarnik.Engine;

/// <summary>A text in the world that names a quest when it is aborted (" FAILED!") or, on request, started.</summary>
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
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.OnQuestAbortedEvent -= ShowAbortedText;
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
