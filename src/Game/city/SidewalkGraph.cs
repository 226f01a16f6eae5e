using System.Numerics;

namespace Zarnik.Game;

/// <summary>
/// The pedestrian graph: nodes on both sidewalks of every road, linked both ways along each sidewalk and across roads
/// on zebra crossings. Spatial queries use a bucket grid on the ground plane.
/// </summary>
public sealed class SidewalkGraph
{
    private const float BucketSize = 25f;

    private readonly List<SidewalkNode> nodes = new();
    private readonly Dictionary<(int, int), List<int>> buckets = new();

    public IReadOnlyList<SidewalkNode> Nodes => nodes;

    public int Count => nodes.Count;

    public SidewalkNode this[int id] => nodes[id];

    internal SidewalkNode Add(Vector3 position, int laneCount, int loop)
    {
        var node = new SidewalkNode { Id = nodes.Count, Position = position, LaneCount = laneCount, Loop = loop };
        nodes.Add(node);
        var key = KeyOf(position);
        if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<int>();
        list.Add(node.Id);
        return node;
    }

    /// <summary>Links <paramref name="a"/> and <paramref name="b"/> both ways (once).</summary>
    internal void Link(int a, int b, int laneCount, float lineWidth, bool zebra)
    {
        if (a == b || nodes[a].IsLinkedTo(b)) return;
        nodes[a].links.Add(new SidewalkLink(b, laneCount, lineWidth, zebra));
        nodes[b].links.Add(new SidewalkLink(a, laneCount, lineWidth, zebra));
    }

    /// <summary>The node nearest to <paramref name="position"/> on the ground plane (first of equals), or -1 for an empty graph.</summary>
    public int Nearest(Vector3 position)
    {
        if (nodes.Count == 0) return -1;
        var (cx, cz) = KeyOf(position);
        int best = -1;
        float bestD = float.MaxValue;
        // Ring r covers everything nearer than r buckets; stop once the best is inside the covered disc.
        for (int r = 0; ; r++)
        {
            for (int x = cx - r; x <= cx + r; x++)
                for (int z = cz - r; z <= cz + r; z++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != r || !buckets.TryGetValue((x, z), out var list)) continue;
                    foreach (var id in list)
                    {
                        float d = GroundDistanceSquared(nodes[id].Position, position);
                        if (d < bestD || (d == bestD && id < best))
                        {
                            bestD = d;
                            best = id;
                        }
                    }
                }
            if (best >= 0 && MathF.Sqrt(bestD) <= r * BucketSize) return best;
            if (r > 4096) return best;
        }
    }

    /// <summary>Ids of the nodes within <paramref name="radius"/> of <paramref name="position"/> on the ground plane, in id order.</summary>
    public List<int> WithinRadius(Vector3 position, float radius)
    {
        var result = new List<int>();
        if (radius < 0f) return result;
        var (x0, z0) = KeyOf(position - new Vector3(radius, 0f, radius));
        var (x1, z1) = KeyOf(position + new Vector3(radius, 0f, radius));
        float r2 = radius * radius;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (buckets.TryGetValue((x, z), out var list))
                    foreach (var id in list)
                        if (GroundDistanceSquared(nodes[id].Position, position) <= r2) result.Add(id);
        result.Sort();
        return result;
    }

    private static float GroundDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    private static (int, int) KeyOf(Vector3 p) => ((int)MathF.Floor(p.X / BucketSize), (int)MathF.Floor(p.Z / BucketSize));
}
