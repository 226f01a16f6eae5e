using System.Numerics;

namespace Zarnik.Game;

/// <summary>
/// One two-way road between two neighbouring intersections, straight along x or z. Lanes run on the right of the
/// centre line in their direction of travel.
/// </summary>
public sealed class CityRoad
{
    internal readonly List<RoadLane> lanes = new();

    public int Id { get; init; }

    /// <summary>Intersection at <see cref="Start"/>.</summary>
    public int From { get; init; }

    /// <summary>Intersection at <see cref="End"/>.</summary>
    public int To { get; init; }

    /// <summary>Centre of the <see cref="From"/> intersection, at road height.</summary>
    public Vector3 Start { get; init; }

    public Vector3 End { get; init; }

    /// <summary>True for a road running along x (east-west), false along z.</summary>
    public bool AlongX { get; init; }

    /// <summary>Index of the grid line the road lies on.</summary>
    public int Line { get; init; }

    public int LanesPerDirection { get; init; }

    public float LaneWidth { get; init; }

    /// <summary>Half the carriageway, centre line to kerb.</summary>
    public float HalfWidth => LanesPerDirection * LaneWidth;

    /// <summary>Asphalt of the road itself, from intersection centre to intersection centre.</summary>
    public CityRect Surface { get; init; }

    /// <summary>The carriageway between the two intersection boxes (no junction area).</summary>
    public CityRect Carriageway { get; init; }

    public IReadOnlyList<RoadLane> Lanes => lanes;

    public Vector3 Direction => Vector3.Normalize(End - Start);

    public float Length => Vector3.Distance(Start, End);

    /// <summary>Right-hand side of travel along <paramref name="direction"/> on the ground (+x when heading +z).</summary>
    public static Vector3 RightOf(Vector3 direction) => new(direction.Z, 0f, -direction.X);

    public override string ToString() => $"road {Id} ({(AlongX ? "x" : "z")} line {Line}, {From}->{To})";
}
