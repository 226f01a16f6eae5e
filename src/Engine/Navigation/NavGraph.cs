using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The walkable and drivable network as a graph: points with an area (bit n of an area mask is area n) joined by
/// two-way links costed by their length. Path queries snap both ends to the nearest point of an allowed area.
/// </summary>
public sealed class NavGraph
{
    public const int AllAreas = -1;

    private readonly List<Vector3> points = new();
    private readonly List<int> areas = new();
    private readonly List<List<int>> links = new();

    public int Count => points.Count;

    public Vector3 Point(int node) => points[node];

    public int Area(int node) => areas[node];

    public IReadOnlyList<int> Links(int node) => links[node];

    public int AddNode(Vector3 position, int area = 0)
    {
        if (area is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(area), "Areas are 0..31.");
        points.Add(position);
        areas.Add(area);
        links.Add(new List<int>(2));
        return points.Count - 1;
    }

    public void Link(int a, int b)
    {
        if (a == b) return;
        if (!links[a].Contains(b)) links[a].Add(b);
        if (!links[b].Contains(a)) links[b].Add(a);
    }

    private static bool Allowed(int area, int mask) => (mask & (1 << area)) != 0;

    /// <summary>The node of an allowed area nearest to <paramref name="p"/> on the ground (x, z), or -1.</summary>
    public int Nearest(Vector3 p, int areaMask)
    {
        var best = -1;
        var bestD = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            if (!Allowed(areas[i], areaMask)) continue;
            var dx = points[i].X - p.X;
            var dz = points[i].Z - p.Z;
            var d = dx * dx + dz * dz;
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Shortest node chain from <paramref name="from"/> to <paramref name="to"/> through allowed areas (A*), or null.</summary>
    public List<int>? FindPath(int from, int to, int areaMask)
    {
        if (from < 0 || to < 0) return null;
        var n = points.Count;
        var cost = new float[n];
        var came = new int[n];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(came, -1);
        var open = new PriorityQueue<int, float>();
        cost[from] = 0f;
        open.Enqueue(from, Ground(from, to));
        while (open.TryDequeue(out var node, out var priority))
        {
            if (node == to) break;
            if (priority - Ground(node, to) > cost[node] + 1e-3f) continue; // a stale entry
            foreach (var next in links[node])
            {
                if (!Allowed(areas[next], areaMask)) continue;
                var c = cost[node] + Vector3.Distance(points[node], points[next]);
                if (c >= cost[next]) continue;
                cost[next] = c;
                came[next] = node;
                open.Enqueue(next, c + Ground(next, to));
            }
        }
        if (float.IsPositiveInfinity(cost[to])) return null;
        var chain = new List<int>();
        for (var at = to; at != -1; at = came[at]) chain.Add(at);
        chain.Reverse();
        return chain;
    }

    private float Ground(int a, int b)
    {
        var d = points[a] - points[b];
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }
}
