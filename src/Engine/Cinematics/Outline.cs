using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A highlight round an object's silhouette: while <see cref="Width"/> is above zero, every shape the object and its
/// children draw is drawn again a little larger (by that many hundredths of a unit each side) in a see-through
/// <see cref="Color"/>, so the figure stands out at a distance as a glowing shape of itself.
/// </summary>
public sealed class Outline : Component, IDrawable
{
    private readonly DrawList shapes = new();
    // Filled again each frame the highlight shows, without a new array each time.
    private readonly List<IDrawable> parts = new();

    public float Width { get; set; }
    public float NormalWidth { get; set; }
    public float HighlightedWidth { get; set; } = 6f;
    public Color Color { get; set; } = new(1f, 0.25f, 0.2f);

    /// <summary>How opaque the glow is over what lies behind it.</summary>
    public const float GlowAlpha = 0.45f;

    public void Draw(DrawList list)
    {
        if (Width <= 0f) return;
        shapes.Clear();
        parts.Clear();
        GameObject.CollectInChildren(parts, false);
        foreach (var d in parts)
        {
            if (ReferenceEquals(d, this) || d is ContactShadow || d is Component { IsActiveAndEnabled: false } or Component { GameObject.ActiveInHierarchy: false }) continue;
            d.Draw(shapes);
        }
        var pad = Width * 0.01f;
        var glow = Color with { A = GlowAlpha };
        foreach (var m in shapes.Meshes)
        {
            if (m.Color.A <= 0f) continue;
            var model = m.Model;
            // Grow each unit primitive by the same distance on every axis, whatever its size.
            var grow = Matrix4x4.CreateScale(Grow(model.M11, model.M12, model.M13, pad), Grow(model.M21, model.M22, model.M23, pad), Grow(model.M31, model.M32, model.M33, pad));
            list.Meshes.Add(new MeshCommand(m.Shape, grow * model, glow, Unlit: true));
        }
    }

    private static float Grow(float x, float y, float z, float pad)
    {
        var length = MathF.Sqrt(x * x + y * y + z * z);
        return length > 1e-4f ? 1f + 2f * pad / length : 1f;
    }
}
