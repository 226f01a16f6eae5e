using Zarnik.Engine;

/// <summary>
/// Decides which quest manager runs: in career mode the open-world one is off from the first frame; otherwise the
/// quest mode becomes open world, and while a quest of one mode runs the other mode's manager is off, both coming back
/// when a quest completes or is aborted.
/// </summary>
public sealed class EnableQuestManagerBasedOnMode : Component
{
    public Component? owQuestManager;
    public Component? cmQuestManager;

    protected override void Awake()
    {
        if (HelperFunctionsZK.isCareerMode())
        {
            EnableOWQM(false);
            Enabled = false;
            return;
        }
        if (GlobalGameManager.Instance is { } ggm) ggm.currentQuestMode = SelectedQuestMode.OPENWORLD;
    }

    protected override void OnEnable()
    {
        QuestScript.questEnabledEvent += UpdateQuestManagers;
        QuestManagerScript.QuestCompleteEvent += EnableAllManagers;
        QuestManagerScript.OnQuestAbortedEvent += EnableAllManagers;
        QuestManagerScriptCareerMode.QuestCompleteEvent += EnableAllManagers;
        QuestManagerScriptCareerMode.OnQuestAbortedEvent += EnableAllManagers;
        MapBasedQuestManager.questStartedFromMapEvent += UpdateQuestManagers;
    }

    protected override void OnDisable()
    {
        QuestScript.questEnabledEvent -= UpdateQuestManagers;
        QuestManagerScript.QuestCompleteEvent -= EnableAllManagers;
        QuestManagerScript.OnQuestAbortedEvent -= EnableAllManagers;
        QuestManagerScriptCareerMode.QuestCompleteEvent -= EnableAllManagers;
        QuestManagerScriptCareerMode.OnQuestAbortedEvent -= EnableAllManagers;
        MapBasedQuestManager.questStartedFromMapEvent -= UpdateQuestManagers;
    }

    public void UpdateQuestManagers(SelectedQuestMode modeType)
    {
        if (modeType == SelectedQuestMode.OPENWORLD) EnableCMQM(false);
        else if (modeType == SelectedQuestMode.CAREER) EnableOWQM(false);
    }

    public void UpdateQuestManagers(QuestScript q) =>
        UpdateQuestManagers(GlobalGameManager.Instance?.currentQuestMode ?? SelectedQuestMode.NONE);

    public void EnableAllManagers(QuestScript? q)
    {
        EnableOWQM(true);
        EnableCMQM(true);
    }

    public void EnableOWQM(bool enable) => Switch(owQuestManager, enable);

    public void EnableCMQM(bool enable) => Switch(cmQuestManager, enable);

    private static void Switch(Component? manager, bool enable)
    {
        if (manager is null || !manager) return;
        manager.GameObject.SetActive(enable);
        manager.Enabled = enable;
    }
}
