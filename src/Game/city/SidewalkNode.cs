using System.Numerics;

namespace Zarnik.Game;

/// <summary>A node of the pedestrian graph on a sidewalk's centre line (at sidewalk height).</summary>
public sealed class SidewalkNode
{
    internal readonly List<SidewalkLink> links = new();

    public int Id { get; init; }

    public Vector3 Position { get; init; }

    public IReadOnlyList<SidewalkLink> Links => links;

    /// <summary>Walking lanes beside the link line.</summary>
    public int LaneCount { get; init; }

    /// <summary>True where a zebra crossing starts (a corner of a block at a junction).</summary>
    public bool IsCrossing { get; internal set; }

    /// <summary>The sidewalk ring the node belongs to (one per area enclosed by roads, plus the outer one).</summary>
    public int Loop { get; init; }

    public bool IsLinkedTo(int other)
    {
        foreach (var l in links)
            if (l.Target == other) return true;
        return false;
    }
}
