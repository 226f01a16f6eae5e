using YVK;
using Zarnik.Engine;

/// <summary>A career mission's start point: the hero walking in, or the manual start, fires it once.</summary>
public sealed class MissionStartTrigger : Component, ITriggerEnterHandler
{
    public delegate void StartMissionTriggered(MissionStartTrigger msTrigger);

    [field: RunState] public static event StartMissionTriggered? startMissionTriggeredEvent;

    public bool triggered;

    protected override void OnEnable()
    {
        // Outside career mode the point only marks the place; a map-started mission begins through the manager.
        if (!HelperFunctionsZK.isCareerMode()) Destroy(this);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ZKConstants.PLAYER_TAG)) return;
        if (!HelperFunctionsZK.isCareerMode() && !HelperFunctionsZK.IsCareerModeQuestSelected()) return;
        Fire();
    }

    public void TriggerManually() => Fire();

    private void Fire()
    {
        if (triggered) return;
        triggered = true;
        startMissionTriggeredEvent?.Invoke(this);
        GameObject.SetActive(false);
    }
}
