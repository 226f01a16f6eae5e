using Zarnik.Engine;

/// <summary>Hides the givers standing in the city while any quest runs, and shows them again when it ends.</summary>
public sealed class EnableDisableQuestGiversIfQuestActive : Component
{
    public GameObject?[] allQuestGivers = [];
    public bool isCareerMode;

    protected override void Awake()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (!isCareerMode) return;
        Enabled = false;
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (isCareerMode) return;
        QuestManagerScript.QuestStartEventDelegate += DisableQuestGivers;
        QuestManagerScript.OnQuestAbortedEvent += EnableQuestGiver;
        QuestManagerScript.QuestCompleteEvent += EnableQuestGiver;
    }

    protected override void OnDisable()
    {
        QuestManagerScript.QuestStartEventDelegate -= DisableQuestGivers;
        QuestManagerScript.OnQuestAbortedEvent -= EnableQuestGiver;
        QuestManagerScript.QuestCompleteEvent -= EnableQuestGiver;
    }

    public void DisableQuestGivers(QuestScript? quest) => EnableQgivers(false);

    public void EnableQuestGiver(QuestScript? quest) => EnableQgivers(true);

    public void EnableQgivers(bool enable)
    {
        foreach (var g in allQuestGivers) g?.SetActive(enable);
    }
}
