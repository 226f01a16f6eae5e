using System.Numerics;

namespace Zarnik.Game;

/// <summary>Where road lines meet: a junction (3 or 4 roads) or a corner of the network (2).</summary>
public sealed class RoadIntersection
{
    internal readonly List<int> roads = new();
    internal readonly List<LaneConnection> connections = new();
    internal readonly List<int> crossings = new();

    public int Id { get; init; }

    /// <summary>Grid line indices of the x-line and z-line crossing here.</summary>
    public int GridX { get; init; }

    public int GridZ { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>The junction box: the carriageways' overlap.</summary>
    public CityRect Box { get; init; }

    /// <summary>Roads that end here.</summary>
    public IReadOnlyList<int> Roads => roads;

    public IReadOnlyList<LaneConnection> Connections => connections;

    /// <summary>Zebra crossings across the roads leaving this intersection.</summary>
    public IReadOnlyList<int> Crossings => crossings;

    /// <summary>Junctions of three or more roads carry traffic lights.</summary>
    public bool HasTrafficLights => roads.Count >= 3;
}
