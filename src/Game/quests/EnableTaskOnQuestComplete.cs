using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A one-time task that becomes performable once quest <see cref="questNumber"/> has completed, stored so it
/// is performed at most once per installation.</summary>
/// <remarks>Its two stored flags carry the object's name, so two such tasks in a scene keep their own.</remarks>
public sealed class EnableTaskOnQuestComplete : Component
{
    public const string CanPerformKey = "canPerformTask";
    public const string PerformedKey = "taskPerformed";
    public const float PerformDelay = 1f;

    public SelectedQuestMode modeForTask = SelectedQuestMode.OPENWORLD;
    public int questNumber;
    public bool enableObjects;
    public bool disableObjects;
    public UIEvent eventToInvoke = new();
    public List<GameObject?> objectsToEnable = new();
    public List<GameObject?> objectsToDisable = new();
    public bool canPerformTask;
    public bool isCareerMode;

    /// <summary>A task became performable at its quest's completion and has not run yet: the next call waits for it
    /// (the completion's own clean-up would allow it again 3 s on), and the task's events start the chain again.</summary>
    [field: RunState] public static bool holdsCalls { get; private set; }

    private bool listening;

    public string CanPerformPref => CanPerformKey + "_" + GameObject.Name;

    public string PerformedPref => PerformedKey + "_" + GameObject.Name;

    private bool Watches => !isCareerMode && modeForTask == SelectedQuestMode.OPENWORLD;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (!Watches || listening) return;
        listening = true;
        QuestManagerScript.QuestCompleteEvent += CacheQuestDetails;
        canPerformTask = Prefs.GetInt(CanPerformPref) == 1 && Prefs.GetInt(PerformedPref) == 0;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.QuestCompleteEvent -= CacheQuestDetails;
    }

    public void CacheQuestDetails(QuestScript? quest)
    {
        if (quest is null || quest.questRelatedInfo.questNumber != questNumber || Prefs.GetInt(PerformedPref) != 0) return;
        QuestManagerScript.instance?.StopQuestStartingRoutines();
        canPerformTask = true;
        holdsCalls = true;
        Prefs.SetInt(CanPerformPref, 1);
    }

    public void PerformTask() => Invoke(nameof(EnableTask), PerformDelay);

    public void EnableTask()
    {
        if (!canPerformTask) return;
        holdsCalls = false;
        QuestManagerScript.instance?.StopQuestStartingRoutines();
        eventToInvoke.Invoke();
        if (enableObjects) HelperFunctionsZK.EnableObjects(objectsToEnable, true);
        if (disableObjects) HelperFunctionsZK.EnableObjects(objectsToDisable, false);
        canPerformTask = false;
        Prefs.SetInt(PerformedPref, 1);
    }
}
