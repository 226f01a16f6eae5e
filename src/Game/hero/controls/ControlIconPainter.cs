using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// Draws shapes for an icon in unit coordinates: (0, 0) is the top-left and (1, 1) the bottom-right of the largest
/// square centred in the graphic's rectangle. Convex polygons are filled in thin horizontal slices, which is all the
/// overlay needs to show triangles and slanted bars.
/// </summary>
internal readonly struct ControlIconPainter
{
    private readonly GraphicDrawContext context;
    private readonly Vector2 origin;
    private readonly float size;
    private readonly Color modulate;

    public ControlIconPainter(in GraphicDrawContext context)
    {
        this.context = context;
        var px = context.PixelRect;
        size = MathF.Min(px.Width, px.Height);
        origin = new Vector2(px.X + (px.Width - size) * 0.5f, px.Y + (px.Height - size) * 0.5f);
        modulate = context.Modulate;
    }

    private UIRect R(float x, float y, float w, float h) => new(origin.X + x * size, origin.Y + y * size, w * size, h * size);

    private Vector2 P(float x, float y) => new(origin.X + x * size, origin.Y + y * size);

    public void Box(float x, float y, float w, float h, Color c) => context.Add(Draw2DKind.Rect, R(x, y, w, h), c * modulate);

    public void Round(float x, float y, float w, float h, float radius, Color c) =>
        context.Add(Draw2DKind.RoundedRect, R(x, y, w, h), c * modulate, 1f, MathF.Min(radius * size, MathF.Min(w, h) * size * 0.5f));

    public void Disc(float cx, float cy, float r, Color c) => context.Add(Draw2DKind.Circle, R(cx - r, cy - r, 2f * r, 2f * r), c * modulate);

    public void Ellipse(float x, float y, float w, float h, Color c) => context.Add(Draw2DKind.Circle, R(x, y, w, h), c * modulate);

    public void Ring(float cx, float cy, float r, float thickness, Color c) =>
        context.Add(Draw2DKind.CircleOutline, R(cx - r, cy - r, 2f * r, 2f * r), c * modulate, MathF.Max(1f, thickness * size));

    /// <summary>A bar from one point to another, <paramref name="thickness"/> wide.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        if (d.LengthSquared() < 1e-8f) return;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (thickness * 0.5f);
        Poly(c, (x0 + n.X, y0 + n.Y), (x1 + n.X, y1 + n.Y), (x1 - n.X, y1 - n.Y), (x0 - n.X, y0 - n.Y));
    }

    /// <summary>Fills a convex polygon given in order (either winding).</summary>
    public void Poly(Color c, params ReadOnlySpan<(float X, float Y)> points)
    {
        if (points.Length < 3) return;
        Span<Vector2> p = stackalloc Vector2[points.Length];
        float top = float.MaxValue, bottom = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            p[i] = context.Turn(P(points[i].X, points[i].Y));
            top = MathF.Min(top, p[i].Y);
            bottom = MathF.Max(bottom, p[i].Y);
        }
        var height = bottom - top;
        if (height <= 0f) return;
        var slices = Math.Clamp((int)MathF.Ceiling(height / 1.5f), 3, 96);
        var step = height / slices;
        var color = c * modulate;
        for (var s = 0; s < slices; s++)
        {
            var y = top + (s + 0.5f) * step;
            float left = float.MaxValue, right = float.MinValue;
            for (var i = 0; i < p.Length; i++)
            {
                var a = p[i];
                var b = p[(i + 1) % p.Length];
                if ((a.Y > y) == (b.Y > y)) continue;
                var x = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
            }
            if (right <= left) continue;
            // A hair of overlap hides the seams between slices.
            context.Add(Draw2DKind.Rect, new UIRect(left, top + s * step, right - left, step + 0.6f), color);
        }
    }
}
