using Zarnik.Engine;

/// <summary>A waypoint of a quest ride: the hero passing through it announces it once and it goes away.</summary>
public sealed class WayPointScript : Component, ITriggerEnterHandler
{
    [field: RunState]
    public static event Action? wpTriggeredEvent;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG)) return;
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        wpTriggeredEvent?.Invoke();
        GameObject.SetActive(false);
    }
}
