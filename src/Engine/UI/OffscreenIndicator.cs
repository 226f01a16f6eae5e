using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Edge-of-screen markers: for every registered target outside the camera's view, a round marker of its kind's colour
/// on the border of this graphic's rectangle (usually the whole canvas), in the direction of the target, with an arrow
/// tip pointing out. Targets in view get no marker; a destroyed target is dropped.
/// </summary>
public sealed class OffscreenIndicator : Graphic
{
    private readonly List<(Transform Target, int Kind)> targets = new();

    public OffscreenIndicator() => RaycastTarget = false;

    public Camera? Camera { get; set; }

    /// <summary>Colour by marker kind; a kind past the list takes the last colour.</summary>
    public Color[] KindColors { get; set; } = [new(0.95f, 0.25f, 0.2f)];

    /// <summary>Marker diameter in canvas units.</summary>
    public float MarkerSize { get; set; } = 44f;

    /// <summary>Distance of the marker centre from the border, in canvas units.</summary>
    public float Margin { get; set; } = 40f;

    /// <summary>Height above the target's origin that is aimed at (a figure's chest).</summary>
    public float AimHeight { get; set; } = 1.2f;

    public int Count => targets.Count(t => Alive(t.Target));

    public void Add(Transform target, int kind)
    {
        ArgumentNullException.ThrowIfNull(target);
        Remove(target);
        targets.Add((target, kind));
    }

    public bool Remove(Transform target) => targets.RemoveAll(t => ReferenceEquals(t.Target, target)) > 0;

    public bool Contains(Transform target) => targets.Any(t => ReferenceEquals(t.Target, target) && Alive(t.Target));

    /// <summary>Where the target's marker sits, as a fraction of the rectangle (0..1, top-left origin); null when the
    /// target is in view, not registered or gone.</summary>
    public Vector2? MarkerPoint(Transform target)
    {
        if (!Contains(target) || Camera is not { } cam || !cam) return null;
        var rect = Rect;
        return Place(cam, target, rect) is { } p ? new Vector2((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height) : null;
    }

    protected internal override void OnDraw(in GraphicDrawContext context)
    {
        targets.RemoveAll(t => !Alive(t.Target));
        if (Camera is not { } cam || !cam) return;
        var rect = context.LayoutRect;
        foreach (var (target, kind) in targets)
        {
            if (!target.GameObject.ActiveInHierarchy || Place(cam, target, rect) is not { } at) continue;
            var color = KindColors.Length == 0 ? Color : KindColors[Math.Clamp(kind, 0, KindColors.Length - 1)];
            color = color with { A = color.A * Color.A };
            var r = MarkerSize * 0.5f;
            var dir = Vector2.Normalize(at - rect.Center);
            var tip = at + dir * (r + 14f);
            var side = new Vector2(-dir.Y, dir.X) * (r * 0.6f);
            var a = context.ToPixels(at + side);
            var b = context.ToPixels(at - side);
            var c = context.ToPixels(tip);
            Triangle(context, a, b, c, color);
            context.Add(Draw2DKind.Circle, context.ToPixels(new UIRect(at.X - r, at.Y - r, 2f * r, 2f * r)), color);
            var inner = r * 0.45f;
            context.Add(Draw2DKind.Circle, context.ToPixels(new UIRect(at.X - inner, at.Y - inner, 2f * inner, 2f * inner)), new Color(1f, 1f, 1f, color.A));
        }
    }

    // Filled as thin strips: the draw list has rectangles and circles, not polygons.
    private static void Triangle(in GraphicDrawContext context, Vector2 a, Vector2 b, Vector2 tip, Color color)
    {
        const int strips = 6;
        for (var i = 0; i < strips; i++)
        {
            var t = (i + 0.5f) / strips;
            var p = Vector2.Lerp((a + b) * 0.5f, tip, t);
            var w = Vector2.Distance(a, b) * (1f - t);
            var size = MathF.Max(2f, w * 0.7f);
            context.Add(Draw2DKind.Circle, new UIRect(p.X - size * 0.5f, p.Y - size * 0.5f, size, size), color);
        }
    }

    private static bool Alive(Transform t) => !t.GameObject.IsDestroyed;

    private Vector2? Place(Camera cam, Transform target, UIRect rect)
    {
        var v = cam.WorldToViewportPoint(target.Position + new Vector3(0f, AimHeight, 0f));
        var behind = v.Z <= 0f;
        if (!behind && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f) return null;
        // From the view's centre towards the target; behind the camera the projection flips, so flip it back.
        var d = new Vector2(v.X - 0.5f, 0.5f - v.Y);
        if (behind) d = -d;
        if (d.LengthSquared() < 1e-8f) d = new Vector2(0f, 1f);
        var half = new Vector2(rect.Width * 0.5f - Margin, rect.Height * 0.5f - Margin);
        var scale = MathF.Min(half.X / MathF.Max(1e-6f, MathF.Abs(d.X * rect.Width)), half.Y / MathF.Max(1e-6f, MathF.Abs(d.Y * rect.Height)));
        return rect.Center + new Vector2(d.X * rect.Width, d.Y * rect.Height) * scale;
    }
}
