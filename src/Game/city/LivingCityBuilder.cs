using System.Numerics;
using YVK.Traffic;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The pedestrian side of the generated city: the sidewalk graph as the walkers' path list, one mix marker per district
/// and quarter of the city, and the open ground where loose props (barrels, crates, bins) may be dropped at start.
/// </summary>
internal static class LivingCityBuilder
{
    /// <summary>Spacing of the loose-prop points; they sit this far inside their ground so the side prop 10 m right of them stays on it.</summary>
    private const float PropPointSpacing = 14f;
    private const float PropPointInset = 12f;

    public static void Build(CityLayout layout)
    {
        WritePath(layout.Sidewalks, layout.HumanPath);
        PlaceMarkers(layout);
        PlacePropPoints(layout);
    }

    /// <summary>Copies the sidewalk graph into <paramref name="path"/>: node i is list entry i, each link keeps its lane width.</summary>
    public static void WritePath(SidewalkGraph graph, TrafficPath path)
    {
        path.Clear();
        foreach (var node in graph.Nodes)
        {
            var links = new PathLink[node.Links.Count];
            for (int i = 0; i < links.Length; i++) links[i] = new PathLink { index = node.Links[i].Target, lineWidth = node.Links[i].LineWidth };
            path.Add(new PathPoint { Point = node.Position, laneCount = node.LaneCount, links = links });
        }
    }

    private static void PlaceMarkers(CityLayout layout)
    {
        // Blocks grouped by district and quarter; the marker stands at the block nearest the group's middle.
        var groups = new SortedDictionary<(CityDistrict, int), List<CityBlock>>();
        foreach (var block in layout.Blocks)
        {
            if (block.District == CityDistrict.Airfield || block.Sidewalks.Count == 0) continue;
            int quarter = (block.Bounds.CenterX >= 0f ? 1 : 0) + (block.Bounds.CenterZ >= 0f ? 2 : 0);
            if (!groups.TryGetValue((block.District, quarter), out var list)) groups[(block.District, quarter)] = list = new List<CityBlock>();
            list.Add(block);
        }
        foreach (var ((district, _), blocks) in groups)
        {
            var mean = Vector3.Zero;
            foreach (var b in blocks) mean += b.Bounds.Center();
            mean /= blocks.Count;
            var best = blocks[0];
            foreach (var b in blocks)
                if (Vector3.DistanceSquared(b.Bounds.Center(), mean) < Vector3.DistanceSquared(best.Bounds.Center(), mean)) best = b;
            layout.civilianMarkers.Add(new CivilianMarker(best.Bounds.Center(layout.SidewalkTop), district));
        }
    }

    private static void PlacePropPoints(CityLayout layout)
    {
        foreach (var park in layout.Parks) AddGrid(layout, park.Lawn, park);
        if (layout.Airfield is { } airfield) AddGrid(layout, airfield.Apron, null);
    }

    private static void AddGrid(CityLayout layout, CityRect ground, ParkArea? park)
    {
        var inner = new CityRect(ground.MinX + 2f, ground.MinZ + 2f, ground.MaxX - PropPointInset, ground.MaxZ - 2f);
        if (inner.IsEmpty) return;
        for (float x = inner.MinX; x <= inner.MaxX; x += PropPointSpacing)
            for (float z = inner.MinZ; z <= inner.MaxZ; z += PropPointSpacing)
            {
                // Keep the pond and its rim clear.
                if (park is not null && Vector2.Distance(new Vector2(x, z), new Vector2(park.PondCenter.X, park.PondCenter.Z)) < park.PondRadius + PropPointInset) continue;
                layout.alivePropPoints.Add(new Vector3(x, layout.LotTop, z));
            }
    }
}
