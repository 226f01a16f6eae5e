using System.Numerics;

namespace Zarnik.Game;

/// <summary>An axis-aligned rectangle on the ground (x, z), in metres.</summary>
public readonly record struct CityRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public float Area => Math.Max(0f, Width) * Math.Max(0f, Depth);

    public float CenterX => (MinX + MaxX) * 0.5f;

    public float CenterZ => (MinZ + MaxZ) * 0.5f;

    public bool IsEmpty => Width <= 0f || Depth <= 0f;

    public Vector3 Center(float y = 0f) => new(CenterX, y, CenterZ);

    public static CityRect FromCenter(float x, float z, float width, float depth) =>
        new(x - width * 0.5f, z - depth * 0.5f, x + width * 0.5f, z + depth * 0.5f);

    public bool Contains(float x, float z, float tolerance = 0f) =>
        x >= MinX - tolerance && x <= MaxX + tolerance && z >= MinZ - tolerance && z <= MaxZ + tolerance;

    public bool Contains(Vector3 p, float tolerance = 0f) => Contains(p.X, p.Z, tolerance);

    /// <summary>True when the interiors share an area wider than <paramref name="tolerance"/> on both axes (touching edges do not overlap).</summary>
    public bool Overlaps(CityRect other, float tolerance = 0f) =>
        MathF.Min(MaxX, other.MaxX) - MathF.Max(MinX, other.MinX) > tolerance &&
        MathF.Min(MaxZ, other.MaxZ) - MathF.Max(MinZ, other.MinZ) > tolerance;

    /// <summary>Grown by <paramref name="d"/> on every side (shrunk when negative).</summary>
    public CityRect Expand(float d) => new(MinX - d, MinZ - d, MaxX + d, MaxZ + d);

    public CityRect Intersect(CityRect other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinZ, other.MinZ), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxZ, other.MaxZ));

    /// <summary>This rectangle minus <paramref name="cut"/>: up to four non-overlapping pieces (itself when they do not overlap).</summary>
    public IEnumerable<CityRect> Subtract(CityRect cut)
    {
        if (!Overlaps(cut))
        {
            yield return this;
            yield break;
        }
        var i = Intersect(cut);
        // Full-width bands below and above the cut, then the pieces left and right of it.
        if (i.MinZ > MinZ) yield return new CityRect(MinX, MinZ, MaxX, i.MinZ);
        if (i.MaxZ < MaxZ) yield return new CityRect(MinX, i.MaxZ, MaxX, MaxZ);
        if (i.MinX > MinX) yield return new CityRect(MinX, i.MinZ, i.MinX, i.MaxZ);
        if (i.MaxX < MaxX) yield return new CityRect(i.MaxX, i.MinZ, MaxX, i.MaxZ);
    }

    /// <summary>Every piece of <paramref name="pieces"/> with all of <paramref name="cuts"/> taken out; slivers thinner than <paramref name="minSize"/> are dropped.</summary>
    public static List<CityRect> SubtractAll(IEnumerable<CityRect> pieces, IEnumerable<CityRect> cuts, float minSize = 0.01f)
    {
        var current = pieces.ToList();
        foreach (var cut in cuts)
        {
            var next = new List<CityRect>(current.Count + 2);
            foreach (var p in current) next.AddRange(p.Subtract(cut));
            current = next;
        }
        current.RemoveAll(r => r.Width < minSize || r.Depth < minSize);
        return current;
    }
}
