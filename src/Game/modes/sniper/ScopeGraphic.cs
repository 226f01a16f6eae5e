using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The rifle scope's view: black all round a round window, the window's rim, and the reticle (fine cross with thick
/// outer posts and range marks). Drawn over the whole rectangle it fills.
/// </summary>
public sealed class ScopeGraphic : Graphic
{
    public Color Reticle = new(0.02f, 0.02f, 0.02f, 0.95f);
    public Color Rim = new(0.12f, 0.12f, 0.12f);

    /// <summary>The window's radius as a share of the rectangle's height.</summary>
    public float Radius = 0.47f;

    public ScopeGraphic() => RaycastTarget = false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        var r = context.PixelRect;
        var cx = r.X + r.Width * 0.5f;
        var cy = r.Y + r.Height * 0.5f;
        var radius = r.Height * Radius;
        var halfDiagonal = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) * 0.5f;
        // One ring, thick enough to reach the corners, blacks out everything outside the window.
        var thickness = halfDiagonal - radius + 4f;
        var outer = radius + thickness;
        var black = new Color(0f, 0f, 0f, Color.A);
        context.Add(Draw2DKind.CircleOutline, new UIRect(cx - outer, cy - outer, outer * 2f, outer * 2f), black, thickness);
        context.Add(Draw2DKind.CircleOutline, new UIRect(cx - radius, cy - radius, radius * 2f, radius * 2f), Rim, MathF.Max(3f, radius * 0.04f));
        var fine = MathF.Max(1.5f, r.Height * 0.0022f);
        var post = fine * 4f;
        var gap = radius * 0.45f;
        // The fine cross through the centre, then the posts from the rim inwards.
        context.Add(Draw2DKind.Rect, new UIRect(cx - gap, cy - fine * 0.5f, gap * 2f, fine), Reticle);
        context.Add(Draw2DKind.Rect, new UIRect(cx - fine * 0.5f, cy - gap, fine, gap * 2f), Reticle);
        context.Add(Draw2DKind.Rect, new UIRect(cx - radius, cy - post * 0.5f, radius - gap, post), Reticle);
        context.Add(Draw2DKind.Rect, new UIRect(cx + gap, cy - post * 0.5f, radius - gap, post), Reticle);
        context.Add(Draw2DKind.Rect, new UIRect(cx - post * 0.5f, cy + gap, post, radius - gap), Reticle);
        for (var i = 1; i <= 4; i++)
        {
            var d = gap * i / 5f;
            var mark = radius * 0.03f;
            context.Add(Draw2DKind.Rect, new UIRect(cx - mark * 0.5f, cy + d - fine * 0.5f, mark, fine), Reticle);
            context.Add(Draw2DKind.Rect, new UIRect(cx + d - fine * 0.5f, cy - mark * 0.5f, fine, mark), Reticle);
            context.Add(Draw2DKind.Rect, new UIRect(cx - d - fine * 0.5f, cy - mark * 0.5f, fine, mark), Reticle);
        }
    }
}
