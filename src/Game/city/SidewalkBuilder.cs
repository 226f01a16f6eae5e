using System.Numerics;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Builds the pedestrian graph. Every area enclosed by roads (and the outside of the network) gets one sidewalk ring,
/// traced around the road graph with the area on the left and offset to the sidewalk's centre line. Rings carry a
/// node where each zebra crossing lands and at every corner, and are subdivided to the configured spacing; zebra
/// links then join the rings across the roads.
/// </summary>
internal static class SidewalkBuilder
{
    private const float MergeDistance = 0.01f;
    private const float ZebraSnap = 0.05f;

    public static void Build(CityLayout layout, CityGrid grid)
    {
        var config = layout.Config;
        var graph = layout.Sidewalks;
        float s = config.sidewalkWidth;
        int loopId = 0;

        foreach (var loop in TraceFaces(layout))
        {
            var points = new List<Vector3>();
            for (int k = 0; k < loop.Count; k++)
            {
                var (road, forward) = loop[k];
                var u = layout.intersections[forward ? road.From : road.To];
                var v = layout.intersections[forward ? road.To : road.From];
                var d = forward ? road.Direction : -road.Direction;
                var n = LeftOf(d);
                float o = road.HalfWidth + s * 0.5f;
                float length = Vector3.Distance(u.Position, v.Position);
                Vector3 At(float t) => new Vector3(u.Position.X, layout.SidewalkTop, u.Position.Z) + n * o + d * t;

                float reachU = RoadNetworkBuilder.BoxReach(grid, u.GridX, u.GridZ, road.AlongX);
                float reachV = RoadNetworkBuilder.BoxReach(grid, v.GridX, v.GridZ, road.AlongX);
                if (reachU > 0f) points.Add(At(reachU + s * 0.5f));
                if (reachV > 0f) points.Add(At(length - reachV - s * 0.5f));

                var (next, nextForward) = loop[(k + 1) % loop.Count];
                var dNext = nextForward ? next.Direction : -next.Direction;
                // Turning right means going round the outside of a corner: the ring bends beyond it.
                if (Vector3.Dot(dNext, CityRoad.RightOf(d)) > 0.5f) points.Add(At(length + next.HalfWidth + s * 0.5f));
            }
            Dedupe(points);
            if (points.Count < 3) continue;

            int first = -1, previous = -1;
            for (int k = 0; k < points.Count; k++)
            {
                var a = points[k];
                var b = points[(k + 1) % points.Count];
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / config.sidewalkNodeSpacing - 1e-4f));
                for (int st = 0; st < steps; st++)
                {
                    var node = graph.Add(Vector3.Lerp(a, b, st / (float)steps), config.sidewalkLaneCount, loopId);
                    if (previous >= 0) graph.Link(previous, node.Id, config.sidewalkLaneCount, config.sidewalkLineWidth, zebra: false);
                    else first = node.Id;
                    previous = node.Id;
                }
            }
            graph.Link(previous, first, config.sidewalkLaneCount, config.sidewalkLineWidth, zebra: false);
            loopId++;
        }

        foreach (var crossing in layout.crossings)
        {
            var road = layout.roads[crossing.RoadId];
            var offset = crossing.Across * (road.HalfWidth + s * 0.5f);
            var centre = new Vector3(crossing.Center.X, layout.SidewalkTop, crossing.Center.Z);
            int a = Snap(graph, centre - offset, crossing);
            int b = Snap(graph, centre + offset, crossing);
            graph.Link(a, b, config.sidewalkLaneCount, config.sidewalkLineWidth, zebra: true);
            graph[a].IsCrossing = true;
            graph[b].IsCrossing = true;
            crossing.SidewalkA = a;
            crossing.SidewalkB = b;
        }
    }

    private static Vector3 LeftOf(Vector3 d) => new(-d.Z, 0f, d.X);

    private static int Snap(SidewalkGraph graph, Vector3 p, ZebraCrossing crossing)
    {
        int id = graph.Nearest(p);
        if (id < 0 || Vector3.Distance(graph[id].Position, p) > ZebraSnap)
            throw new InvalidOperationException($"zebra crossing {crossing.Id} has no sidewalk node at {p}");
        return id;
    }

    private static void Dedupe(List<Vector3> points)
    {
        for (int k = points.Count - 1; k > 0; k--)
            if (Vector3.Distance(points[k], points[k - 1]) < MergeDistance) points.RemoveAt(k);
        while (points.Count > 1 && Vector3.Distance(points[0], points[^1]) < MergeDistance) points.RemoveAt(points.Count - 1);
    }

    /// <summary>
    /// Faces of the planar road graph, each as its boundary of directed roads with the face on the left: at every
    /// intersection take the leftmost way on. Inner faces come out anticlockwise seen from above, the outer one clockwise.
    /// </summary>
    private static List<List<(CityRoad Road, bool Forward)>> TraceFaces(CityLayout layout)
    {
        var used = new HashSet<(int, bool)>();
        var faces = new List<List<(CityRoad, bool)>>();
        foreach (var start in layout.roads)
            foreach (bool startForward in new[] { true, false })
            {
                if (used.Contains((start.Id, startForward))) continue;
                var face = new List<(CityRoad, bool)>();
                var road = start;
                bool forward = startForward;
                while (used.Add((road.Id, forward)))
                {
                    face.Add((road, forward));
                    var d = forward ? road.Direction : -road.Direction;
                    var at = layout.intersections[forward ? road.To : road.From];
                    (road, forward) = NextLeftmost(layout, at, d);
                }
                faces.Add(face);
            }
        return faces;
    }

    private static (CityRoad, bool) NextLeftmost(CityLayout layout, RoadIntersection at, Vector3 d)
    {
        foreach (var wanted in new[] { LeftOf(d), d, CityRoad.RightOf(d), -d })
            foreach (var id in at.Roads)
            {
                var r = layout.roads[id];
                bool forward = r.From == at.Id;
                var away = forward ? r.Direction : -r.Direction;
                if (Vector3.Dot(away, wanted) > 0.9f) return (r, forward);
            }
        throw new InvalidOperationException($"intersection {at.Id} has no road out");
    }
}
