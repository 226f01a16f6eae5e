using YVK;
using Zarnik.Engine;

/// <summary>
/// On a gang van: it listens to its car's destroyed callback for a van. The car's own damage handling sends
/// "Destroyed:Van" when a van is wrecked and never calls that callback, so this adds nothing and the quest package hears
/// of each van exactly once.
/// </summary>
public sealed class GangsterVanScript : Component
{
    protected override void Start()
    {
        if (GetComponent<TrafficCarHealth>() is { } health) health.trafficCarDestroyedEvent += SendMessageIfGangsterCarDestroyed;
    }

    private void SendMessageIfGangsterCarDestroyed(TrafficCarType type)
    {
        if (type == TrafficCarType.GANGSTERVAN) QuestKillReports.VanDestroyed();
    }
}
