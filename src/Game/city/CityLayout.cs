namespace Zarnik.Game;

/// <summary>
/// The static city generated from a config and a seed: pure data, no scene objects. Roads, lanes and intersections
/// are for traffic; the sidewalk graph and sidewalk spawn points for pedestrians; road spawn points for police and
/// traffic; building footprints with heights for rooftops and colliders; props for street furniture.
/// </summary>
public sealed class CityLayout
{
    internal readonly List<CityRoad> roads = new();
    internal readonly List<RoadLane> lanes = new();
    internal readonly List<RoadIntersection> intersections = new();
    internal readonly List<ZebraCrossing> crossings = new();
    internal readonly List<CitySpawnPoint> roadSpawnPoints = new();
    internal readonly List<CitySpawnPoint> sidewalkSpawnPoints = new();
    internal readonly List<CityBlock> blocks = new();
    internal readonly List<BuildingLot> buildings = new();
    internal readonly List<CityProp> props = new();
    internal readonly List<ParkArea> parks = new();
    internal readonly List<CivilianMarker> civilianMarkers = new();
    internal readonly List<System.Numerics.Vector3> alivePropPoints = new();

    public CityLayout(CityConfig config, int seed)
    {
        Config = config;
        Seed = seed;
    }

    public CityConfig Config { get; }

    public int Seed { get; }

    public float HalfExtent => Config.halfExtent;

    /// <summary>Top of the asphalt; lanes, intersections and crossings lie at this height.</summary>
    public float RoadTop => 0.04f;

    /// <summary>Top of sidewalks (kerb height); sidewalk nodes lie at this height.</summary>
    public float SidewalkTop => Config.kerbHeight;

    /// <summary>Top of the ground behind the sidewalks; buildings stand on it.</summary>
    public float LotTop => Config.kerbHeight + 0.03f;

    public IReadOnlyList<CityRoad> Roads => roads;

    /// <summary>Every lane of every road; a lane's id is its index here.</summary>
    public IReadOnlyList<RoadLane> Lanes => lanes;

    public IReadOnlyList<RoadIntersection> Intersections => intersections;

    public IReadOnlyList<ZebraCrossing> Crossings => crossings;

    public SidewalkGraph Sidewalks { get; } = new();

    /// <summary>Points on lane centres every few metres, heading with the traffic.</summary>
    public IReadOnlyList<CitySpawnPoint> RoadSpawnPoints => roadSpawnPoints;

    /// <summary>Points along sidewalk links every few metres.</summary>
    public IReadOnlyList<CitySpawnPoint> SidewalkSpawnPoints => sidewalkSpawnPoints;

    public IReadOnlyList<CityBlock> Blocks => blocks;

    public IReadOnlyList<BuildingLot> Buildings => buildings;

    public IReadOnlyList<CityProp> Props => props;

    public IReadOnlyList<ParkArea> Parks => parks;

    public AirfieldArea? Airfield { get; internal set; }

    /// <summary>The sidewalk graph as the pedestrians' path list (node i of <see cref="Sidewalks"/> is entry i).</summary>
    public YVK.Traffic.TrafficPath HumanPath { get; } = new();

    /// <summary>One pedestrian-mix marker per district and quarter of the city.</summary>
    public IReadOnlyList<CivilianMarker> CivilianMarkers => civilianMarkers;

    /// <summary>Open ground (park lawns, the apron) where loose props may be dropped at start; each point's right (+x) stays on its ground for 10 m.</summary>
    public IReadOnlyList<System.Numerics.Vector3> AlivePropPoints => alivePropPoints;

    /// <summary>The whole city on the ground.</summary>
    public CityRect Extent => new(-HalfExtent, -HalfExtent, HalfExtent, HalfExtent);
}
