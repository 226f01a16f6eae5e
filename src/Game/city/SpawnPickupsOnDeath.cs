using Zarnik.Engine;

namespace YVK;

/// <summary>Kept for scene data: it only hangs an empty handler on a traffic car's wreck callback.</summary>
// Waits for the traffic car templates that scene data wires to a wreck callback.
public sealed class SpawnPickupsOnDeath : Component
{
    public enum SpawnerType
    {
        GANGSTER = 0,
        TRAFFIC_CAR = 1,
        NONE = 2,
    }

    public SpawnerType spawnerType = SpawnerType.NONE;

    protected override void Start()
    {
        if (GetComponent<TrafficCarHealth>() is { } health) health.trafficCarDestroyedEvent += _ => { };
    }
}
