using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A highlight round an object: while <see cref="Width"/> is above zero, the box of its colliders (its own and its
/// children's) is drawn in lines, widened by that many hundredths of a unit, so it stands out at a distance.
/// </summary>
public sealed class Outline : Component, IDrawable
{
    private readonly List<Collider> scratch = new();

    public float Width { get; set; }
    public float NormalWidth { get; set; }
    public float HighlightedWidth { get; set; } = 6f;
    public Color Color { get; set; } = new(1f, 0.25f, 0.2f);

    public void Draw(DrawList list)
    {
        if (Width <= 0f) return;
        scratch.Clear();
        scratch.AddRange(GetComponentsInChildren<Collider>());
        if (scratch.Count == 0) return;
        var b = scratch[0].Bounds;
        var min = b.Min;
        var max = b.Max;
        foreach (var c in scratch)
        {
            min = Vector3.Min(min, c.Bounds.Min);
            max = Vector3.Max(max, c.Bounds.Max);
        }
        var pad = new Vector3(Width * 0.01f);
        min -= pad;
        max += pad;
        Span<Vector3> p = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++) p[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) list.Line(p[i], p[i | bit], Color);
    }
}
