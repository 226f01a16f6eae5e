using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Runs its event list when the open-world manager's player dialogue closes. It leaves that list when it is
/// disabled or destroyed, so the objects of a finished quest are not called after they are gone.</summary>
public sealed class TasksOnDialogueClosedAfterCutscene : Component
{
    public UIEvent eventToInvoke = new();

    /// <summary>The open-world manager's quest UI; the manager sets it.</summary>
    [RunState]
    public static QuestRelatedUI? openWorldQuestUI;

    private QuestRelatedUI? listening;

    protected override void OnEnable()
    {
        if (HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected() || openWorldQuestUI is null) return;
        listening = openWorldQuestUI;
        listening.sceneEventOnPlayerDialogueClosed.AddListener(Task);
    }

    protected override void OnDisable()
    {
        listening?.sceneEventOnPlayerDialogueClosed.RemoveListener(Task);
        listening = null;
    }

    public void Task() => eventToInvoke.Invoke();
}
