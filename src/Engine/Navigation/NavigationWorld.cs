using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The navigation state of one world: the mesh the loaded scene generated, the area costs, the live agents and the
/// search buffers reused by every path query. A scene load drops the mesh and the costs with the scene.
/// </summary>
public sealed class NavigationWorld : IEngineSystem
{
    /// <summary>Cells a path search may open before it settles for the nearest point it reached.</summary>
    public const int MaxSearchNodes = 20000;

    /// <summary>
    /// Overweighting the distance estimate a little makes the search head for the target instead of flooding the
    /// sidewalks round a dear road; paths come out at most this factor longer than the cheapest.
    /// </summary>
    public const float HeuristicWeight = 1.2f;

    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    private readonly float[] areaCosts = new float[NavMesh.MaxAreas];
    internal readonly List<NavMeshAgent> agents = new();
    private NavMeshData? data;

    // Search buffers, stamped per query so nothing is cleared between searches.
    private int[] stamp = Array.Empty<int>();
    private float[] cost = Array.Empty<float>();
    private int[] parent = Array.Empty<int>();
    private bool[] closed = Array.Empty<bool>();
    private int query;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cellPath = new();

    private NavigationWorld() => Array.Fill(areaCosts, 1f);

    public static NavigationWorld Ensure(World world)
    {
        var n = world.GetSystem<NavigationWorld>();
        if (n is not null) return n;
        n = new NavigationWorld();
        world.AddSystem(n);
        return n;
    }

    /// <summary>The mesh of the loaded scene, or none.</summary>
    public NavMeshData? Data
    {
        get => data;
        set
        {
            data = value;
            if (value is null) return;
            stamp = new int[value.CellCount];
            cost = new float[value.CellCount];
            parent = new int[value.CellCount];
            closed = new bool[value.CellCount];
            query = 0;
        }
    }

    /// <summary>Path queries run since the world started (the bench reads it).</summary>
    public int QueryCount { get; private set; }

    public IReadOnlyList<NavMeshAgent> Agents => agents;

    public float GetAreaCost(int area) => area is >= 0 and < NavMesh.MaxAreas ? areaCosts[area] : 1f;

    public void SetAreaCost(int area, float value)
    {
        if (area is < 0 or >= NavMesh.MaxAreas) throw new ArgumentOutOfRangeException(nameof(area), "no navigation area " + area);
        // A cost below 1 would make the distance estimate overshoot and the search return longer paths.
        areaCosts[area] = Math.Max(1f, value);
    }

    /// <summary>The mesh and the costs its scene set go with the scene.</summary>
    void IEngineSystem.SceneUnloading(Scene scene)
    {
        Data = null;
        Array.Fill(areaCosts, 1f);
    }

    // ---------------------------------------------------------------- sampling

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        if (data is null || !(maxDistance >= 0f)) return false;
        int index = NearestCell(source, maxDistance, areaMask);
        if (index < 0) return false;
        var p = ClampToCell(source, index);
        hit = new NavMeshHit { position = p, distance = Vector3.Distance(source, p), mask = 1 << data.areas[index], hit = true };
        return true;
    }

    /// <summary>The walkable cell nearest to <paramref name="source"/> within the distance, or -1.</summary>
    private int NearestCell(Vector3 source, float maxDistance, int areaMask)
    {
        var d = data!;
        float size = d.CellSize;
        int cx = (int)MathF.Floor((source.X - d.MinX) / size);
        int cz = (int)MathF.Floor((source.Z - d.MinZ) / size);
        int rings = (int)MathF.Ceiling(maxDistance / size) + 1;
        int best = -1;
        float bestD = float.MaxValue;
        for (int r = 0; r <= rings; r++)
        {
            for (int z = cz - r; z <= cz + r; z++)
                for (int x = cx - r; x <= cx + r; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != r || !d.Walkable(x, z, areaMask)) continue;
                    int i = z * d.Width + x;
                    float dist = Vector3.Distance(source, ClampToCell(source, i));
                    if (dist <= maxDistance && dist < bestD)
                    {
                        bestD = dist;
                        best = i;
                    }
                }
            // Everything in later rings lies at least (r - 1) cells off on the ground plane.
            if (best >= 0 && bestD <= (r - 1) * size) break;
        }
        return best;
    }

    private Vector3 ClampToCell(Vector3 p, int index)
    {
        var d = data!;
        int x = index % d.Width, z = index / d.Width;
        float x0 = d.MinX + x * d.CellSize, z0 = d.MinZ + z * d.CellSize;
        return new Vector3(Math.Clamp(p.X, x0, x0 + d.CellSize), d.heights[index], Math.Clamp(p.Z, z0, z0 + d.CellSize));
    }

    // ---------------------------------------------------------------- ray cast

    /// <summary>Walks the ground line from source to target; true when it leaves the walkable cells (hit at the last walkable point).</summary>
    public bool Raycast(Vector3 source, Vector3 target, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        if (data is null || !data.TryCell(source, out var sx, out var sz) || !data.Walkable(sx, sz, areaMask))
        {
            hit = new NavMeshHit { position = source, hit = true };
            return true;
        }
        var flat = new Vector3(target.X - source.X, 0f, target.Z - source.Z);
        float length = flat.Length();
        float step = data.CellSize * 0.25f;
        int steps = Math.Max(1, (int)MathF.Ceiling(length / step));
        var last = source;
        for (int s = 1; s <= steps; s++)
        {
            var p = source + flat * (s / (float)steps);
            if (!data.TryCell(p, out var x, out var z) || !data.Walkable(x, z, areaMask))
            {
                hit = new NavMeshHit { position = last, distance = Vector3.Distance(source, last), mask = 0, hit = true };
                return true;
            }
            last = new Vector3(p.X, data.heights[z * data.Width + x], p.Z);
        }
        hit = new NavMeshHit { position = last, distance = length, hit = false };
        return false;
    }

    // ---------------------------------------------------------------- paths

    /// <summary>
    /// A* over the cells (8 neighbours, no corner cutting, each step weighted by the cost of the cell entered), then
    /// the cell chain is pulled straight wherever a straight line crosses no dearer area.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        QueryCount++;
        if (data is null) return false;
        var d = data;
        int start = NearestCell(source, d.CellSize * 2f, areaMask);
        if (start < 0) return false;
        int goal = NearestCell(target, d.CellSize * 2f, areaMask);
        int gx = goal >= 0 ? goal % d.Width : (int)MathF.Floor((target.X - d.MinX) / d.CellSize);
        int gz = goal >= 0 ? goal / d.Width : (int)MathF.Floor((target.Z - d.MinZ) / d.CellSize);

        query++;
        if (query == int.MaxValue)
        {
            Array.Clear(stamp);
            query = 1;
        }
        open.Clear();
        Touch(start, 0f, -1);
        open.Enqueue(start, Heuristic(start, gx, gz));
        int nearest = start;
        float nearestH = Heuristic(start, gx, gz);
        int opened = 0;
        bool reached = false;
        while (open.TryDequeue(out int current, out _))
        {
            if (closed[current]) continue;
            closed[current] = true;
            if (current == goal)
            {
                reached = true;
                nearest = current;
                break;
            }
            float h = Heuristic(current, gx, gz);
            if (h < nearestH)
            {
                nearestH = h;
                nearest = current;
            }
            if (++opened > MaxSearchNodes) break;
            int cx = current % d.Width, cz = current / d.Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!d.Walkable(nx, nz, areaMask)) continue;
                    if (dx != 0 && dz != 0 && (!d.Walkable(cx + dx, cz, areaMask) || !d.Walkable(cx, cz + dz, areaMask))) continue;
                    int n = nz * d.Width + nx;
                    if (stamp[n] == query && closed[n]) continue;
                    float g = cost[current] + (dx != 0 && dz != 0 ? Sqrt2 : 1f) * areaCosts[d.areas[n]];
                    if (stamp[n] == query && g >= cost[n]) continue;
                    Touch(n, g, current);
                    open.Enqueue(n, g + Heuristic(n, gx, gz));
                }
        }

        cellPath.Clear();
        for (int c = nearest; c >= 0; c = parent[c]) cellPath.Add(c);
        cellPath.Reverse();
        var end = reached ? ClampToCell(target, goal) : d.CellCenter(nearest % d.Width, nearest / d.Width);
        path.corners.Add(ClampToCell(source, start));
        int anchor = 0;
        while (anchor < cellPath.Count - 1)
        {
            // Reach as far along the chain as a straight line allows; the first cell it cannot reach ends the leg.
            int next = anchor + 1;
            var from = anchor == 0 ? path.corners[0] : CellPoint(cellPath[anchor]);
            for (int j = anchor + 2; j < cellPath.Count; j++)
            {
                var to = j == cellPath.Count - 1 ? end : CellPoint(cellPath[j]);
                if (!StraightAllowed(from, to, anchor, j, areaMask)) break;
                next = j;
            }
            if (next < cellPath.Count - 1) path.corners.Add(CellPoint(cellPath[next]));
            anchor = next;
        }
        path.corners.Add(end);
        path.status = reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    private Vector3 CellPoint(int index) => data!.CellCenter(index % data.Width, index / data.Width);

    private void Touch(int index, float g, int from)
    {
        stamp[index] = query;
        cost[index] = g;
        parent[index] = from;
        closed[index] = false;
    }

    private float Heuristic(int index, int gx, int gz)
    {
        int dx = Math.Abs(index % data!.Width - gx), dz = Math.Abs(index / data.Width - gz);
        return HeuristicWeight * (Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz));
    }

    /// <summary>A straight line may replace the cells between two path cells when it stays on walkable cells no dearer than the dearest it skips.</summary>
    private bool StraightAllowed(Vector3 from, Vector3 to, int i, int j, int areaMask)
    {
        var d = data!;
        float limit = 1f;
        for (int k = i; k <= j; k++) limit = Math.Max(limit, areaCosts[d.areas[cellPath[k]]]);
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        int steps = Math.Max(1, (int)MathF.Ceiling(flat.Length() / (d.CellSize * 0.25f)));
        for (int s = 0; s <= steps; s++)
        {
            var p = from + flat * (s / (float)steps);
            if (!d.TryCell(p, out var x, out var z)) return false;
            int c = z * d.Width + x;
            if (!d.Walkable(c, areaMask) || areaCosts[d.areas[c]] > limit) return false;
        }
        return true;
    }

    internal bool IsWalkable(Vector3 p, int areaMask) => data is not null && data.TryCell(p, out var x, out var z) && data.Walkable(x, z, areaMask);

    internal float HeightAt(Vector3 p, float fallback) => data is not null && data.TryCell(p, out var x, out var z) ? data.heights[z * data.Width + x] : fallback;
}
