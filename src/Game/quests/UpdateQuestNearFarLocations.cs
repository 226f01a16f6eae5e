using Zarnik.Engine;

/// <summary>Moves a quest's anchors to their far placements when the remote switch says locations are far.</summary>
public sealed class UpdateQuestNearFarLocations : Component
{
    public Transform? cutsceneToRelocate;
    public Transform? task1;
    public Transform? task2;
    public Transform? targetLocation;
    public QuestPositions? questPositionsNear;
    public QuestPositions? questPositionsFar;
    public bool makeLocationFar;
    public QuestScript? m_Quest;

    protected override void Awake()
    {
        m_Quest = GetComponent<QuestScript>();
        makeLocationFar = GlobalGameManager.Instance?.areLocationsFar ?? false;
        if (makeLocationFar && questPositionsFar is not null && questPositionsFar) questPositionsFar.UpdatePositions(this);
        if (m_Quest is not null) m_Quest.locationIsFar = makeLocationFar;
    }
}
