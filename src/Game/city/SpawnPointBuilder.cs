/*
 * Fills the layout's road and sidewalk spawn lists by cutting lane segments and non-zebra sidewalk
 * links into equal steps no longer than the configured spacing.
 */
using System.Numerics;
using Zarnik.Game;

namespace YVK;

/// <summary>Spawn points every few metres along every lane and every sidewalk link.</summary>
internal static class SpawnPointBuilder
{
    public static void Build(CityLayout layout)
    {
        float spacing = layout.Config.spawnPointSpacing;
        // Only a lane's last segment adds its end point, since each inner waypoint is already the
        // next segment's start.
        foreach (var lane in layout.lanes)
            for (int w = 0; w + 1 < lane.Waypoints.Count; w++)
                AddAlong(layout.roadSpawnPoints, lane.Waypoints[w], lane.Waypoints[w + 1], spacing, SpawnSurface.Road, lane.Id, includeEnd: w + 2 == lane.Waypoints.Count);

        var graph = layout.Sidewalks;
        // Links come in twins, so the id comparison handles each pair once, from the lower id.
        foreach (var node in graph.Nodes)
            foreach (var link in node.Links)
                if (!link.Zebra && link.Target > node.Id)
                    AddAlong(layout.sidewalkSpawnPoints, node.Position, graph[link.Target].Position, spacing, SpawnSurface.Sidewalk, node.Id, includeEnd: false);
    }

    private static void AddAlong(List<CitySpawnPoint> into, Vector3 a, Vector3 b, float spacing, SpawnSurface surface, int owner, bool includeEnd)
    {
        float length = Vector3.Distance(a, b);
        if (length < 1e-3f) return;
        var heading = (b - a) / length;
        // Length 10 with spacing 4 gives 3 steps of 3.33; the small subtraction stops rounding
        // noise from adding a step to exact multiples.
        int steps = Math.Max(1, (int)MathF.Ceiling(length / spacing - 1e-4f));
        for (int s = 0; s < steps + (includeEnd ? 1 : 0); s++)
            into.Add(new CitySpawnPoint(Vector3.Lerp(a, b, s / (float)steps), heading, surface, owner));
    }
}
