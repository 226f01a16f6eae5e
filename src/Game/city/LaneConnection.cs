using System.Numerics;

namespace Zarnik.Game;

/// <summary>A path through an intersection from the stop line of one lane to the start of another.</summary>
public sealed class LaneConnection
{
    public int FromLane { get; init; }

    public int ToLane { get; init; }

    public TurnKind Turn { get; init; }

    /// <summary>From the incoming lane's stop point to the outgoing lane's first waypoint, both included.</summary>
    public IReadOnlyList<Vector3> Waypoints { get; init; } = Array.Empty<Vector3>();
}
