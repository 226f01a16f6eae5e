using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A thick line (a rope, a cable) through <see cref="GetPosition"/> points, drawn as lit cylinders (with a thin line along them, so
/// it stays visible where the cylinders would be under a pixel). Points are in the object's own space unless
/// <see cref="UseWorldSpace"/>. When <see cref="RevealProperty"/> names a float of the material, only that fraction of
/// the line (0..1, from the first point) is drawn.
/// </summary>
public sealed class TubeRenderer : Component, IDrawable
{
    private Vector3[] positions = [];

    public bool UseWorldSpace { get; set; }

    /// <summary>Width in metres.</summary>
    public float WidthMultiplier { get; set; } = 0.05f;

    public Material SharedMaterial { get; set; } = new(Color.White);

    /// <summary>A material float (0..1) that reveals the line from its start; none draws it whole.</summary>
    public string? RevealProperty { get; set; }

    public int PositionCount
    {
        get => positions.Length;
        set
        {
            var n = Math.Max(0, value);
            if (n != positions.Length) Array.Resize(ref positions, n);
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    /// <summary>Sets the count to the array's length and copies its points.</summary>
    public void SetPositions(Vector3[] points)
    {
        PositionCount = points.Length;
        Array.Copy(points, positions, points.Length);
    }

    /// <summary>How much of the line is drawn now (0..1).</summary>
    public float Revealed => RevealProperty is { } p && SharedMaterial.HasFloat(p) ? Math.Clamp(SharedMaterial.GetFloat(p), 0f, 1f) : 1f;

    public void Draw(DrawList list)
    {
        if (positions.Length < 2) return;
        var shown = Revealed * (positions.Length - 1);
        if (shown <= 0f) return;
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        var color = SharedMaterial.Color;
        var width = MathF.Max(0.001f, WidthMultiplier);
        var from = Vector3.Transform(positions[0], toWorld);
        for (var i = 1; i < positions.Length && i - 1 < shown; i++)
        {
            var to = Vector3.Transform(positions[i], toWorld);
            var part = Math.Min(1f, shown - (i - 1));
            if (part < 1f) to = from + (to - from) * part;
            Segment(list, from, to, width, color);
            from = to;
        }
    }

    private static void Segment(DrawList list, Vector3 a, Vector3 b, float width, Color color)
    {
        var d = b - a;
        var length = d.Length();
        if (!(length > 1e-5f)) return;
        list.Line(a, b, color);
        // A unit cylinder stands along +Y: stretch it to the segment and turn +Y onto it.
        var dir = d / length;
        var rotation = Rotations.FromToRotation(Vector3.UnitY, dir);
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder,
            Matrix4x4.CreateScale(width, length, width) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) * 0.5f), color));
    }
}
