using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Edge-of-screen markers: for every registered target outside the camera's view, a round marker of its kind's colour
/// on the border of this graphic's rectangle (usually the whole canvas), in the direction of the target, with an arrow
/// tip pointing out, and under it, for a target that asks for one, its distance in metres. Targets in view get no
/// marker; a destroyed target is dropped.
/// </summary>
public sealed class OffscreenIndicator : Graphic
{
    private sealed class Entry(Transform target, int kind, bool showDistance)
    {
        public readonly Transform Target = target;
        public readonly int Kind = kind;
        public bool ShowDistance = showDistance;

        // The label is drawn every frame: it is made again only when the whole metres change.
        public float LabelMetres = float.NaN;
        public string Label = "";
    }

    private readonly List<Entry> targets = new();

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

    /// <summary>Where distances are measured from; the camera when unset or when it answers null.</summary>
    public Func<Vector3?>? DistanceOrigin { get; set; }

    /// <summary>
    /// Markers on the line across the middle of the rectangle instead of on its border, placed by bearing: straight
    /// ahead (above or below the view) at the centre, <see cref="CompassSpan"/> degrees or more to a side at that end.
    /// A short strip that keeps clear of everything else is enough room for it.
    /// </summary>
    public bool Compass { get; set; }

    /// <summary>Bearing in degrees that reaches the end of the compass line.</summary>
    public float CompassSpan { get; set; } = 150f;

    /// <summary>Distance label height in canvas units.</summary>
    public float LabelSize { get; set; } = 26f;

    public int Count => targets.Count(t => Alive(t.Target));

    public void Add(Transform target, int kind, bool showDistance = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        Remove(target);
        targets.Add(new Entry(target, kind, showDistance));
    }

    public bool Remove(Transform target) => targets.RemoveAll(t => ReferenceEquals(t.Target, target)) > 0;

    public bool Contains(Transform target) => targets.Any(t => ReferenceEquals(t.Target, target) && Alive(t.Target));

    /// <summary>Turns the distance label of a registered target on or off; false when it is not registered.</summary>
    public bool SetShowDistance(Transform target, bool show)
    {
        var entry = targets.Find(t => ReferenceEquals(t.Target, target));
        if (entry is null) return false;
        entry.ShowDistance = show;
        return true;
    }

    /// <summary>The label drawn under the target's marker ("42 m"); null when it has no marker or no label.</summary>
    public string? DistanceLabel(Transform target)
    {
        var entry = targets.Find(t => ReferenceEquals(t.Target, target));
        if (entry is null || !entry.ShowDistance || MarkerPoint(target) is null || Camera is not { } cam) return null;
        return Label(cam, entry);
    }

    private string Label(Camera cam, Entry entry)
    {
        var from = DistanceOrigin?.Invoke() ?? cam.Transform.Position;
        var metres = MathF.Round(Vector3.Distance(from, entry.Target.Position));
        if (metres != entry.LabelMetres)
        {
            entry.LabelMetres = metres;
            entry.Label = $"{metres:0} m";
        }
        return entry.Label;
    }

    /// <summary>Where the target's marker sits, as a fraction of the rectangle (0..1, top-left origin); null when the
    /// target is in view, not registered or gone.</summary>
    public Vector2? MarkerPoint(Transform target)
    {
        if (!Contains(target) || Camera is not { } cam || !cam) return null;
        var rect = Rect;
        return Place(cam, target, rect) is var (p, _) ? new Vector2((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height) : null;
    }

    protected internal override void OnDraw(in GraphicDrawContext context)
    {
        targets.RemoveAll(t => !Alive(t.Target));
        if (Camera is not { } cam || !cam) return;
        var rect = context.LayoutRect;
        foreach (var entry in targets)
        {
            var (target, kind) = (entry.Target, entry.Kind);
            if (!target.GameObject.ActiveInHierarchy || Place(cam, target, rect) is not var (at, dir)) continue;
            var color = KindColors.Length == 0 ? Color : KindColors[Math.Clamp(kind, 0, KindColors.Length - 1)];
            color = color with { A = color.A * Color.A };
            var r = MarkerSize * 0.5f;
            var tip = at + dir * (r + 14f);
            var side = new Vector2(-dir.Y, dir.X) * (r * 0.6f);
            var a = context.ToPixels(at + side);
            var b = context.ToPixels(at - side);
            var c = context.ToPixels(tip);
            Triangle(context, a, b, c, color);
            context.Add(Draw2DKind.Circle, context.ToPixels(new UIRect(at.X - r, at.Y - r, 2f * r, 2f * r)), color);
            var inner = r * 0.45f;
            context.Add(Draw2DKind.Circle, context.ToPixels(new UIRect(at.X - inner, at.Y - inner, 2f * inner, 2f * inner)), new Color(1f, 1f, 1f, color.A));
            if (entry.ShowDistance) DrawLabel(context, Label(cam, entry), at, Compass ? new Vector2(0f, -1f) : dir, r, color.A);
        }
    }

    // On the side of the marker that faces the screen's centre, clear of the marker, so it never leaves the rectangle.
    private void DrawLabel(in GraphicDrawContext context, string text, Vector2 at, Vector2 outward, float radius, float alpha)
    {
        var font = LabelSize * context.CanvasScale;
        var size = context.Measurer.Measure(text, font);
        var box = new Vector2(size.X + 12f, size.Y + 4f);
        var scale = context.PixelScale;
        var reach = radius * MathF.Max(scale.X, scale.Y) + 4f + MathF.Abs(outward.X) * box.X * 0.5f + MathF.Abs(outward.Y) * box.Y * 0.5f;
        var centre = context.ToPixels(at) - outward * reach;
        var rect = new UIRect(centre.X - box.X * 0.5f, centre.Y - box.Y * 0.5f, box.X, box.Y);
        context.Add(Draw2DKind.RoundedRect, rect, new Color(0.04f, 0.05f, 0.09f, 0.7f * alpha), 1f, MathF.Min(box.Y * 0.5f, 10f));
        context.AddText(text, new Vector2(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f), font, new Color(1f, 1f, 1f, alpha), size);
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

    /// <summary>The marker's centre and the way its tip points, in layout units; null when the target is in view.</summary>
    private (Vector2 At, Vector2 Dir)? Place(Camera cam, Transform target, UIRect rect)
    {
        var aim = target.Position + new Vector3(0f, AimHeight, 0f);
        var v = cam.WorldToViewportPoint(aim);
        var behind = v.Z <= 0f;
        if (!behind && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f) return null;
        if (Compass) return CompassPlace(cam, aim, v, behind, rect);
        // From the view's centre towards the target; behind the camera the projection flips, so flip it back.
        var d = new Vector2(v.X - 0.5f, 0.5f - v.Y);
        if (behind) d = -d;
        if (d.LengthSquared() < 1e-8f) d = new Vector2(0f, 1f);
        var half = new Vector2(rect.Width * 0.5f - Margin, rect.Height * 0.5f - Margin);
        var scale = MathF.Min(half.X / MathF.Max(1e-6f, MathF.Abs(d.X * rect.Width)), half.Y / MathF.Max(1e-6f, MathF.Abs(d.Y * rect.Height)));
        var at = rect.Center + new Vector2(d.X * rect.Width, d.Y * rect.Height) * scale;
        return (at, Vector2.Normalize(at - rect.Center));
    }

    private (Vector2 At, Vector2 Dir) CompassPlace(Camera cam, Vector3 aim, Vector3 v, bool behind, UIRect rect)
    {
        var to = aim - cam.Transform.Position;
        var side = Vector3.Dot(to, cam.Transform.Right);
        var ahead = Vector3.Dot(to, cam.Transform.Forward with { Y = 0f });
        var bearing = MathF.Atan2(side, ahead) * (180f / MathF.PI);
        var t = Math.Clamp(bearing / MathF.Max(1f, CompassSpan), -1f, 1f);
        var at = new Vector2(rect.Center.X + (rect.Width * 0.5f - Margin) * t, rect.Center.Y);
        // Within the view's width the target is above or below it; past it, to a side.
        var sideways = behind || v.X is < 0f or > 1f;
        var dir = sideways ? new Vector2(MathF.Sign(bearing) is 0 ? 1f : MathF.Sign(bearing), 0f) : new Vector2(0f, v.Y > 1f ? -1f : 1f);
        return (at, dir);
    }
}
