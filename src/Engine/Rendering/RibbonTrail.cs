using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A streak left behind a moving object: the places it passed in the last <see cref="Lifetime"/> seconds joined by
/// glowing segments that narrow and fade toward the oldest, so fast movement reads as a smooth ribbon of light.
/// The trail starts afresh whenever the object is switched on.
/// </summary>
public sealed class RibbonTrail : Component, IDrawable
{
    public float Lifetime { get; set; } = 0.35f;
    public float Width { get; set; } = 0.14f;
    public Color StartColor { get; set; } = new(1f, 0.8f, 0.4f, 0.85f);
    public Color EndColor { get; set; } = new(1f, 0.45f, 0.1f, 0f);

    /// <summary>Closer points than this are not kept: a still object leaves no trail.</summary>
    public float MinSpacing { get; set; } = 0.05f;

    private const int MaxPoints = 48;
    private readonly Vector3[] points = new Vector3[MaxPoints];
    private readonly double[] times = new double[MaxPoints];
    private int head;
    private int count;

    public int PointCount => count;

    protected override void OnEnable() => count = 0;

    protected override void LateUpdate()
    {
        var now = Time.UnscaledTime;
        var at = Transform.Position;
        while (count > 0 && now - times[Index(count - 1)] > Lifetime) count--;
        if (count > 0 && Vector3.DistanceSquared(points[head], at) < MinSpacing * MinSpacing)
        {
            // Standing still: keep the newest point at the object without growing the trail.
            points[head] = at;
            times[head] = now;
            return;
        }
        head = (head + 1) % MaxPoints;
        points[head] = at;
        times[head] = now;
        count = Math.Min(count + 1, MaxPoints);
    }

    // The i-th newest point (0 is the newest).
    private int Index(int i) => ((head - i) % MaxPoints + MaxPoints) % MaxPoints;

    public void Draw(DrawList list)
    {
        if (count < 2) return;
        var now = Time.UnscaledTime;
        for (var i = 0; i < count - 1; i++)
        {
            var a = points[Index(i)];
            var b = points[Index(i + 1)];
            var along = b - a;
            var length = along.Length();
            if (length < 1e-4f) continue;
            // How old the segment is, 0 new to 1 about to go.
            var age = Math.Clamp((float)((now - times[Index(i)]) / Lifetime), 0f, 1f);
            var fade = Math.Clamp((float)i / (count - 1) * 0.5f + age * 0.5f, 0f, 1f);
            var color = Lerp(StartColor, EndColor, fade);
            if (color.A <= 0.01f) continue;
            var w = Width * (1f - 0.8f * fade);
            var rotation = Rotations.FromToRotation(Vector3.UnitZ, along / length);
            var model = Matrix4x4.CreateScale(w, w, length + w * 0.5f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, model, color, Unlit: true));
        }
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
