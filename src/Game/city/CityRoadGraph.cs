using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The city's roads as a navigation graph: every intersection is a node, and every road a chain of nodes along its
/// centre line between its two intersections, so a query snaps to the road nearest to each end and runs along the
/// streets.
/// </summary>
public static class CityRoadGraph
{
    public const int RoadArea = 0;

    /// <summary>Metres between the nodes along a road.</summary>
    public const float Spacing = 20f;

    public static NavGraph Build(CityLayout layout)
    {
        var graph = new NavGraph();
        var atIntersection = new int[layout.Intersections.Count];
        for (var i = 0; i < layout.Intersections.Count; i++)
            atIntersection[i] = graph.AddNode(layout.Intersections[i].Position with { Y = layout.RoadTop }, RoadArea);
        foreach (var road in layout.Roads)
        {
            var previous = atIntersection[road.From];
            var steps = Math.Max(1, (int)MathF.Ceiling(road.Length / Spacing));
            for (var k = 1; k < steps; k++)
            {
                var p = Vector3.Lerp(road.Start, road.End, k / (float)steps) with { Y = layout.RoadTop };
                var node = graph.AddNode(p, RoadArea);
                graph.Link(previous, node);
                previous = node;
            }
            graph.Link(previous, atIntersection[road.To]);
        }
        return graph;
    }
}
