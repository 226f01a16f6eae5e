using Zarnik.Engine;

/// <summary>An authored closed loop of waypoints, in walking order.</summary>
public sealed class WaypointLoop : Component
{
    public Transform[] waypoints = Array.Empty<Transform>();
}
