using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>Zeroes its data sources when a quest starts or is aborted, so a new quest counts from 0.</summary>
public sealed class ResetDataSyncsOnQuestCompleteorAbort : Component
{
    public List<QuestDataSource?> dataSyncs = new();
    public bool isCareerMode;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (isCareerMode)
        {
            QuestManagerScriptCareerMode.QuestStartEventDelegate += ResetDataSyncs;
            QuestManagerScriptCareerMode.OnQuestAbortedEvent += ResetDataSyncs;
        }
        else
        {
            QuestManagerScript.QuestStartEventDelegate += ResetDataSyncs;
            QuestManagerScript.OnQuestAbortedEvent += ResetDataSyncs;
        }
    }

    protected override void OnDisable()
    {
        QuestManagerScript.QuestStartEventDelegate -= ResetDataSyncs;
        QuestManagerScript.OnQuestAbortedEvent -= ResetDataSyncs;
        QuestManagerScriptCareerMode.QuestStartEventDelegate -= ResetDataSyncs;
        QuestManagerScriptCareerMode.OnQuestAbortedEvent -= ResetDataSyncs;
    }

    /// <summary>The quest managers' start and abort events land here; the quest itself does not matter.</summary>
    public void ResetDataSyncs(object? quest) => ResetData();

    public void ResetData()
    {
        foreach (var source in dataSyncs)
            if (source) source!.Push(0);
    }
}
