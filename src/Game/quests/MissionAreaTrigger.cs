using Zarnik.Engine;

/// <summary>A border volume of a mission area: an exit volume lies just outside the area, the enter volume inside.</summary>
public sealed class MissionAreaTrigger : Component, ITriggerEnterHandler
{
    public delegate void AreaTriggered(missionAreaTriggerType triggerType);

    [field: RunState] public static event AreaTriggered? areaTriggeredEvent;

    public missionAreaTriggerType areaTriggerType = missionAreaTriggerType.exit;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ZKConstants.PLAYER_TAG)) areaTriggeredEvent?.Invoke(areaTriggerType);
    }
}
