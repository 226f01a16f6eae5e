using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Columns of the XZ plane holding the colliders that rarely move (static ones and kinematic bodies'). A collider
/// sits in every column its bounds cover; one spanning too many columns (a ground slab) goes to a short list tested
/// by every query instead.
/// </summary>
internal sealed class SpatialGrid
{
    private const int LargeCellCount = 64;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly float inverse;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        inverse = 1f / cellSize;
    }

    public float CellSize { get; }

    public List<Collider> Large { get; } = new();

    public int Count { get; private set; }

    /// <summary>Columns ever occupied; rays and sweeps stop walking past them.</summary>
    public int MinX { get; private set; } = int.MaxValue;
    public int MinZ { get; private set; } = int.MaxValue;
    public int MaxX { get; private set; } = int.MinValue;
    public int MaxZ { get; private set; } = int.MinValue;

    public bool IsEmpty => MinX > MaxX;

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    public int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverse, -1e9f, 1e9f));

    public void Insert(Collider c, ColliderProxy p)
    {
        Count++;
        int x0 = Cell(p.BMin.X), z0 = Cell(p.BMin.Z), x1 = Cell(p.BMax.X), z1 = Cell(p.BMax.Z);
        p.CellX0 = x0;
        p.CellZ0 = z0;
        p.CellX1 = x1;
        p.CellZ1 = z1;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > LargeCellCount)
        {
            p.InLarge = true;
            Large.Add(c);
            return;
        }
        p.InLarge = false;
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!cells.TryGetValue(Key(x, z), out var list)) cells[Key(x, z)] = list = new List<Collider>(4);
            list.Add(c);
        }
        if (x0 < MinX) MinX = x0;
        if (z0 < MinZ) MinZ = z0;
        if (x1 > MaxX) MaxX = x1;
        if (z1 > MaxZ) MaxZ = z1;
    }

    public void Remove(Collider c, ColliderProxy p)
    {
        Count--;
        if (p.InLarge)
        {
            Large.Remove(c);
            p.InLarge = false;
            return;
        }
        for (var x = p.CellX0; x <= p.CellX1; x++)
        for (var z = p.CellZ0; z <= p.CellZ1; z++)
            if (cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
    }

    /// <summary>Moves a collider whose bounds changed; nothing to do while it stays in the same columns.</summary>
    public void Update(Collider c, ColliderProxy p)
    {
        int x0 = Cell(p.BMin.X), z0 = Cell(p.BMin.Z), x1 = Cell(p.BMax.X), z1 = Cell(p.BMax.Z);
        if (!p.InLarge && x0 == p.CellX0 && z0 == p.CellZ0 && x1 == p.CellX1 && z1 == p.CellZ1) return;
        Remove(c, p);
        Insert(c, p);
    }

    /// <summary>Adds every collider whose bounds meet the box and whose stamp differs, stamping it.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> into, int stamp)
    {
        foreach (var c in Large) Take(c, min, max, into, stamp);
        if (IsEmpty) return;
        int x0 = Math.Max(Cell(min.X), MinX), z0 = Math.Max(Cell(min.Z), MinZ);
        int x1 = Math.Min(Cell(max.X), MaxX), z1 = Math.Min(Cell(max.Z), MaxZ);
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!cells.TryGetValue(Key(x, z), out var list)) continue;
            for (var i = 0; i < list.Count; i++) Take(list[i], min, max, into, stamp);
        }
    }

    private static void Take(Collider c, Vector3 min, Vector3 max, List<Collider> into, int stamp)
    {
        var p = c.proxy!;
        if (p.QueryStamp == stamp) return;
        if (p.BMin.X > max.X || p.BMax.X < min.X || p.BMin.Y > max.Y || p.BMax.Y < min.Y || p.BMin.Z > max.Z || p.BMax.Z < min.Z) return;
        p.QueryStamp = stamp;
        into.Add(c);
    }

    /// <summary>The range [t0, t1] of a ray over which its XZ track lies within the occupied columns grown by <paramref name="grow"/>.</summary>
    public bool ClipRay(Vector3 o, Vector3 d, float maxDist, float grow, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = maxDist;
        if (IsEmpty) return false;
        var min = new Vector3(MinX * CellSize - grow, float.NegativeInfinity, MinZ * CellSize - grow);
        var max = new Vector3((MaxX + 1) * CellSize + grow, float.PositiveInfinity, (MaxZ + 1) * CellSize + grow);
        var o2 = new Vector3(o.X, 0f, o.Z);
        var d2 = new Vector3(d.X, 0f, d.Z);
        min.Y = -1f;
        max.Y = 1f;
        if (!Geometry.RayAabb(o2, d2, min, max, maxDist, out t0)) return false;
        // Exit: march from the far side.
        var far = float.IsPositiveInfinity(maxDist) ? 1e7f : maxDist;
        var end = o2 + d2 * far;
        if (Geometry.RayAabb(end, -d2, min, max, far, out var back)) t1 = far - back;
        else t1 = far;
        return t1 >= t0;
    }
}
