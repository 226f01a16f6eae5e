using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Path queries on the current world's road graph (<see cref="World.NavigationGraph"/>), for routes across the whole
/// city that the walking mesh (<see cref="NavMesh"/>) is too fine for. A path runs from the source to its nearest
/// allowed node, along the graph, to the target's nearest node and on to the target; its corners keep only the points
/// where the way turns.
/// </summary>
public static class NavGraphPaths
{
    public const int AllAreas = NavGraph.AllAreas;

    /// <summary>Turns smaller than this (radians) are not corners.</summary>
    private const float StraightTolerance = 0.02f;

    /// <summary>True with a complete path; false (and no corners) when there is no graph, no allowed node or no way.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        if (World.Current?.NavigationGraph is not { Count: > 0 } graph) return false;
        var chain = graph.FindPath(graph.Nearest(sourcePosition, areaMask), graph.Nearest(targetPosition, areaMask), areaMask);
        if (chain is null) return false;
        var raw = new List<Vector3>(chain.Count + 2) { sourcePosition };
        foreach (var node in chain) raw.Add(graph.Point(node));
        raw.Add(targetPosition);
        path.corners.AddRange(Corners(raw));
        path.status = NavMeshPathStatus.PathComplete;
        return true;
    }

    private static Vector3[] Corners(List<Vector3> raw)
    {
        var kept = new List<Vector3>(raw.Count) { raw[0] };
        for (var i = 1; i < raw.Count; i++)
        {
            var p = raw[i];
            if (Vector3.DistanceSquared(p, kept[^1]) < 1e-4f) continue;
            if (kept.Count >= 2 && Straight(kept[^2], kept[^1], p)) kept[^1] = p;
            else kept.Add(p);
        }
        return kept.ToArray();
    }

    private static bool Straight(Vector3 a, Vector3 b, Vector3 c)
    {
        var u = new Vector2(b.X - a.X, b.Z - a.Z);
        var v = new Vector2(c.X - b.X, c.Z - b.Z);
        if (u.LengthSquared() < 1e-6f || v.LengthSquared() < 1e-6f) return true;
        var angle = MathF.Abs(MathF.Atan2(u.X * v.Y - u.Y * v.X, Vector2.Dot(u, v)));
        return angle < StraightTolerance;
    }
}
