using System.Numerics;

namespace Zarnik.Game;

/// <summary>
/// One traffic lane of a road in one direction: waypoints from the exit of the intersection it leaves to the stop
/// line of the one it enters, at road height.
/// </summary>
public sealed class RoadLane
{
    public int Id { get; init; }

    public int RoadId { get; init; }

    /// <summary>True when the lane runs from the road's start to its end.</summary>
    public bool Forward { get; init; }

    /// <summary>0 is the lane next to the centre line.</summary>
    public int Index { get; init; }

    public int FromIntersection { get; init; }

    public int ToIntersection { get; init; }

    public Vector3 Direction { get; init; }

    public float Width { get; init; }

    public IReadOnlyList<Vector3> Waypoints { get; init; } = Array.Empty<Vector3>();

    /// <summary>The last waypoint, on the stop line.</summary>
    public Vector3 StopPoint => Waypoints[^1];
}
