/*
 * Keeps the city's quest givers in step with quest events: a start hides them, and a completion or
 * abort shows them, all through EnableQgivers. Awake settles the mode first, and in career mode
 * the component takes itself out of play. Otherwise it follows the events of both quest managers,
 * and also passes the landing event on to the career mission manager.
 */
using Zarnik.Engine;

/// <summary>Hides the givers standing in the city while any quest of either manager runs, and shows them again when it
/// ends, a career mission's own start point with it.</summary>
public sealed class EnableDisableQuestGiversIfQuestActive : Component
{
    public GameObject?[] allQuestGivers = [];
    public bool isCareerMode;

    private bool listening;

    protected override void Awake()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (!isCareerMode) return;
        Enabled = false;
        // The whole object goes off here, so anything else on it or beneath it stops showing too.
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The listening flag keeps the handlers from being added twice, which would run each of
        // them twice per event, and tells OnDisable whether there is anything to remove.
        if (isCareerMode || listening) return;
        listening = true;
        QuestManagerScript.QuestStartEventDelegate += DisableQuestGivers;
        QuestManagerScript.OnQuestAbortedEvent += EnableQuestGiver;
        QuestManagerScript.QuestCompleteEvent += EnableQuestGiver;
        QuestManagerScriptCareerMode.QuestStartEventDelegate += DisableQuestGiversCM;
        QuestManagerScriptCareerMode.OnQuestAbortedEvent += EnableQuestGiver;
        QuestManagerScriptCareerMode.QuestCompleteEvent += EnableQuestGiver;
        BossModeStartingFlowHandler.startLevelAfterLandingEvent += EnableCurrentMission;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.QuestStartEventDelegate -= DisableQuestGivers;
        QuestManagerScript.OnQuestAbortedEvent -= EnableQuestGiver;
        QuestManagerScript.QuestCompleteEvent -= EnableQuestGiver;
        QuestManagerScriptCareerMode.QuestStartEventDelegate -= DisableQuestGiversCM;
        QuestManagerScriptCareerMode.OnQuestAbortedEvent -= EnableQuestGiver;
        QuestManagerScriptCareerMode.QuestCompleteEvent -= EnableQuestGiver;
        BossModeStartingFlowHandler.startLevelAfterLandingEvent -= EnableCurrentMission;
    }

    public void DisableQuestGivers(QuestScript? quest) => EnableQgivers(false);

    public void DisableQuestGiversCM(QuestScript? quest) => EnableQgivers(false);

    public void EnableQuestGiver(QuestScript? quest) => EnableQgivers(true);

    public void EnableCurrentMission() => CareerModeMissionManager.instance?.EnableCurrentMission();

    public void EnableQgivers(bool enable)
    {
        foreach (var g in allQuestGivers)
        {
            if (g is null || !g) continue;
            g.SetActive(enable);
            // This runs only when showing: hiding a giver leaves its target location as it is. A
            // giver without a CareerModeMission, or whose mission has no target location, is just
            // switched on.
            if (enable && g.GetComponent<CareerModeMission>()?.targetLocationTransform is { } start) start.GameObject.SetActive(true);
        }
    }
}
