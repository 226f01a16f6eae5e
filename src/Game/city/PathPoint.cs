using System.Numerics;

namespace YVK.Traffic;

/// <summary>
/// A node of the sidewalk graph on the sidewalk's centre line: two links on a plain sidewalk or bend, three or more at a
/// crossing, one at a dead end. Nodes are told apart by identity, never by value.
/// </summary>
public sealed class PathPoint
{
    public Vector3 Point;
    public PathLink[] links = Array.Empty<PathLink>();

    /// <summary>Walking lanes here, numbered 1 to laneCount.</summary>
    public int laneCount;

    public float speedLimit = float.MaxValue;
}
