using System.Numerics;

namespace Zarnik.Game;

/// <summary>A zebra crossing across one road next to an intersection, joining a sidewalk node on each side.</summary>
public sealed class ZebraCrossing
{
    public int Id { get; init; }

    public int IntersectionId { get; init; }

    public int RoadId { get; init; }

    /// <summary>Middle of the crossing, at road height.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Unit direction across the road (from side A to side B).</summary>
    public Vector3 Across { get; init; }

    /// <summary>Kerb to kerb.</summary>
    public float Length { get; init; }

    /// <summary>Extent along the road.</summary>
    public float Width { get; init; }

    public int SidewalkA { get; internal set; } = -1;

    public int SidewalkB { get; internal set; } = -1;
}
