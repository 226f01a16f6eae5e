using YVK;
using Zarnik.Engine;

/// <summary>At the end of a waypoint chain: the gangsters' location shows, the route leads there and the hero is put on it.</summary>
public sealed class EnableGangstersLocationOnAllWpTraversed : Component
{
    public Transform? targetLocation;
    public List<Action> eventOnAllWPTraversed = new();

    protected override void OnEnable() => HandleWayPointsScript.allWPTraversedEvent += EnableLocation;

    protected override void OnDisable() => HandleWayPointsScript.allWPTraversedEvent -= EnableLocation;

    public void EnableLocation()
    {
        if (targetLocation is null) return;
        targetLocation.GameObject.SetActive(true);
        mapPathCreator.instance?.SetTarget(targetLocation);
        PlayerManager.instance?.robot?.SetActive(true);
        QuestManagerScript.instance?.MoveRobotToTargetLocation();
        foreach (var a in eventOnAllWPTraversed) a();
    }
}
