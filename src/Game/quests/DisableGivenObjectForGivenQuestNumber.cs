using Zarnik.Engine;

/// <summary>Switches two lists of scene objects while quest <see cref="questNum"/> runs, and puts them back 1.5 s after
/// that quest completes or is aborted or restarted from the map.</summary>
/// <remarks>The revert follows the configured quest's own end; waiting for another quest to be instantiated first
/// would leave the change in the city after the quest is over.</remarks>
public sealed class DisableGivenObjectForGivenQuestNumber : Component
{
    public const float RevertDelay = 1.5f;

    public int questNum;
    public List<GameObject?> objectsToEnable = new();
    public List<GameObject?> objectsToDisable = new();
    public bool changesDone;
    public int startedQuestNumber;

    private bool listening;

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        QuestScript.questInstantiated += EnableDisableObjects;
        QuestManagerScript.QuestCompleteEvent += RevertChanges;
        QuestManagerScript.OnQuestAbortedEvent += RevertChanges;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestScript.questInstantiated -= EnableDisableObjects;
        QuestManagerScript.QuestCompleteEvent -= RevertChanges;
        QuestManagerScript.OnQuestAbortedEvent -= RevertChanges;
    }

    public void EnableDisableObjects(QuestScript quest)
    {
        startedQuestNumber = quest.questRelatedInfo.questNumber;
        if (startedQuestNumber != questNum) return;
        CancelInvoke(nameof(Revert));
        DOChanges();
    }

    public void DOChanges()
    {
        HelperFunctionsZK.EnableObjects(objectsToEnable, true);
        HelperFunctionsZK.EnableObjects(objectsToDisable, false);
        changesDone = true;
    }

    public void Revert()
    {
        if (!changesDone) return;
        HelperFunctionsZK.EnableObjects(objectsToEnable, false);
        HelperFunctionsZK.EnableObjects(objectsToDisable, true);
        changesDone = false;
    }

    /// <summary>The configured quest completed or was aborted.</summary>
    public void RevertChanges(QuestScript? quest)
    {
        if (changesDone && quest is not null && quest.questRelatedInfo.questNumber == questNum) RevertChanges();
    }

    /// <summary>The revert request: both lists go back 1.5 s later.</summary>
    public void RevertChanges()
    {
        if (!changesDone) return;
        CancelInvoke(nameof(Revert));
        Invoke(nameof(Revert), RevertDelay);
    }
}
