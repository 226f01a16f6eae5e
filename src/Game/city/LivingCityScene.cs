using System.Numerics;
using YVK;
using YVK.Global;
using YVK.Traffic;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Puts the living city into a scene built on a generated layout: the navigation mesh and its road cost, the object
/// pool, the sector grid at the city centre, the pedestrian templates with one mix marker per district and quarter,
/// the pedestrian spawner on the sidewalk graph, and the loose props dropped on open ground.
/// </summary>
public static class LivingCityScene
{
    /// <summary>Walkers route round roads where they can: a metre of road counts as this many of sidewalk.</summary>
    public const float RoadCost = 8f;

    /// <summary>The mixes of the districts, by template kind and weight.</summary>
    public static readonly IReadOnlyDictionary<CityDistrict, (PedestrianBuilder.Kind Kind, float Weight)[]> Mixes =
        new Dictionary<CityDistrict, (PedestrianBuilder.Kind, float)[]>
        {
            [CityDistrict.Downtown] = [(PedestrianBuilder.Kind.Office, 45f), (PedestrianBuilder.Kind.Casual, 30f), (PedestrianBuilder.Kind.Tourist, 25f)],
            [CityDistrict.Midrise] = [(PedestrianBuilder.Kind.Casual, 35f), (PedestrianBuilder.Kind.Worker, 25f), (PedestrianBuilder.Kind.Office, 20f), (PedestrianBuilder.Kind.Elder, 20f)],
            [CityDistrict.Lowrise] = [(PedestrianBuilder.Kind.Casual, 30f), (PedestrianBuilder.Kind.Elder, 35f), (PedestrianBuilder.Kind.Jogger, 20f), (PedestrianBuilder.Kind.Worker, 15f)],
            [CityDistrict.Park] = [(PedestrianBuilder.Kind.Jogger, 45f), (PedestrianBuilder.Kind.Elder, 30f), (PedestrianBuilder.Kind.Tourist, 25f)],
        };

    public static NavigationManager Create(CityLayout layout, GameObject? player)
    {
        CityNavMesh.Install(layout);
        var cost = new GameObject("RoadAreaCost").AddComponent<SetNavMeshAreaCost>();
        cost.indexOfNavmeshAreaToChange = NavMesh.RoadArea;
        cost.newCost = RoadCost;

        // The scene's own pool: nothing else in a scene makes one, and the last scene's went with it.
        new GameObject("PoolManager").AddComponent<PoolManager>();

        var grid = new GameObject("SectorManager").AddComponent<SectorManager>();
        grid.Transform.Position = layout.Extent.Center();
        grid.SectorLineCount = Math.Max(1, (int)MathF.Ceiling(layout.Extent.Width / grid.SectorSize));

        var templates = PedestrianBuilder.CreateTemplates();
        var markers = new GameObject("CiviliansWeightPoints");
        foreach (var m in layout.CivilianMarkers)
        {
            if (!Mixes.TryGetValue(m.District, out var mix)) continue;
            var go = new GameObject("Weights " + m.District, markers.Transform);
            go.Transform.Position = m.Position;
            var marker = go.AddComponent<CivilianWeightObject>();
            foreach (var (kind, weight) in mix)
                marker.Distribution.Chances.Add(new TemplateDistribution.Chance { Template = templates[kind], Percent = weight });
        }

        var spawner = new GameObject("NavigationManager").AddComponent<NavigationManager>();
        spawner.humanNavigationPath = layout.HumanPath;
        spawner.CiviliansWeightPoints = markers;
        spawner.player = player;
        spawner.CollisionDetectionLayes = (1 << PedestrianBuilder.CharacterLayer) | (1 << HeroBuilder.PlayerLayer);

        var props = new GameObject("AliveCityManager").AddComponent<AliveCityManager>();
        props.templatesToSpawn = StreetPropBuilder.CreateTemplates();
        var pointsRoot = new GameObject("AlivePropPoints", props.Transform);
        var points = new List<Transform>();
        foreach (var p in layout.AlivePropPoints) points.Add(GameObject.Create("Point " + points.Count, p, pointsRoot.Transform).Transform);
        props.pointsToTransformAt = points.ToArray();
        return spawner;
    }
}
