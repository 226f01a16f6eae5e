using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> needs to draw itself: its layout rectangle, the mapping from layout units to window
/// pixels (canvas scale and every LocalScale above), the colour modulation of tints and canvas groups, and the clip.
/// </summary>
public readonly struct GraphicDrawContext
{
    private readonly UIMapping toPixels;
    private readonly UIRect clip;
    private readonly bool clipped;

    internal GraphicDrawContext(DrawList list, UIRect layoutRect, UIMapping toPixels, float canvasScale, Color modulate, UIRect clip, bool clipped, ITextMeasurer measurer, float roll = 0f)
    {
        Roll = roll;
        List = list;
        LayoutRect = layoutRect;
        this.toPixels = toPixels;
        CanvasScale = canvasScale;
        Modulate = modulate;
        this.clip = clip;
        this.clipped = clipped;
        Measurer = measurer;
    }

    public DrawList List { get; }

    /// <summary>The graphic's rectangle in canvas units before scale: what text wraps and aligns in.</summary>
    public UIRect LayoutRect { get; }

    /// <summary>The graphic's rectangle in window pixels.</summary>
    public UIRect PixelRect => toPixels.Apply(LayoutRect);

    /// <summary>Window pixels per layout unit along each axis.</summary>
    public Vector2 PixelScale => new(MathF.Abs(toPixels.ScaleX), MathF.Abs(toPixels.ScaleY));

    /// <summary>Window pixels per canvas unit, without LocalScale: what text is measured at.</summary>
    public float CanvasScale { get; }

    /// <summary>Selectable tint times canvas-group alpha; multiply it into every colour drawn.</summary>
    public Color Modulate { get; }

    public ITextMeasurer Measurer { get; }

    /// <summary>The graphic's own turn in the canvas plane (its LocalRotation about Z), in radians, counter-clockwise
    /// on screen. Shapes that can turn (polygons, strokes) turn by it about the rectangle's centre; rectangles and
    /// text stay upright.</summary>
    public float Roll { get; }

    /// <summary>A pixel point turned by <see cref="Roll"/> about the centre of <see cref="PixelRect"/>.</summary>
    public Vector2 Turn(Vector2 pixelPoint)
    {
        if (Roll == 0f) return pixelPoint;
        var r = PixelRect;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var d = pixelPoint - c;
        var (sin, cos) = MathF.SinCos(Roll);
        // Screen y points down: counter-clockwise on screen.
        return c + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
    }

    /// <summary>The clip in window pixels, when a mask above clips.</summary>
    public UIRect? Clip => clipped ? clip : null;

    public Vector2 ToPixels(Vector2 layoutPoint) => toPixels.Apply(layoutPoint);

    public UIRect ToPixels(UIRect layoutRect) => toPixels.Apply(layoutRect);

    /// <summary>Adds a shape command in window pixels, clipped by the mask above (if any).</summary>
    public void Add(Draw2DKind kind, UIRect pixelRect, Color color, float thickness = 1f, float fill = 1f) =>
        Add(kind, pixelRect, color, null, thickness, fill);

    /// <summary>Adds a shape command clipped to <paramref name="extraClip"/> (pixels) as well as the mask above.</summary>
    public void Add(Draw2DKind kind, UIRect pixelRect, Color color, UIRect? extraClip, float thickness = 1f, float fill = 1f)
    {
        if (!Combine(pixelRect, extraClip, out var c, out var has)) return;
        List.Overlay.Add(has
            ? new Draw2DCommand(kind, pixelRect.X, pixelRect.Y, pixelRect.Width, pixelRect.Height, color, null, 0f, thickness, fill, c.X, c.Y, c.Width, c.Height)
            : new Draw2DCommand(kind, pixelRect.X, pixelRect.Y, pixelRect.Width, pixelRect.Height, color, null, 0f, thickness, fill));
    }

    /// <summary>Adds a stroke from <paramref name="from"/> to <paramref name="to"/> (pixels), clipped to <paramref name="extraClip"/> and the mask above.</summary>
    public void AddSegment(Vector2 from, Vector2 to, float thickness, Color color, UIRect? extraClip = null)
    {
        var half = thickness * 0.5f;
        var bounds = new UIRect(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Abs(to.X - from.X) + thickness, MathF.Abs(to.Y - from.Y) + thickness);
        if (!Combine(bounds, extraClip, out var c, out var has)) return;
        List.Overlay.Add(has
            ? new Draw2DCommand(Draw2DKind.Segment, from.X, from.Y, to.X - from.X, to.Y - from.Y, color, null, 0f, thickness, 1f, c.X, c.Y, c.Width, c.Height)
            : new Draw2DCommand(Draw2DKind.Segment, from.X, from.Y, to.X - from.X, to.Y - from.Y, color, null, 0f, thickness));
    }

    /// <summary>Adds a line of text with its top-left at <paramref name="pixelPosition"/>.</summary>
    public void AddText(string text, Vector2 pixelPosition, float fontPixels, Color color, Vector2 pixelSize)
    {
        if (!Combine(new UIRect(pixelPosition.X, pixelPosition.Y, pixelSize.X, pixelSize.Y), null, out var c, out var has)) return;
        List.Overlay.Add(has
            ? new Draw2DCommand(Draw2DKind.Text, pixelPosition.X, pixelPosition.Y, pixelSize.X, pixelSize.Y, color, text, fontPixels, 1f, 1f, c.X, c.Y, c.Width, c.Height)
            : new Draw2DCommand(Draw2DKind.Text, pixelPosition.X, pixelPosition.Y, pixelSize.X, pixelSize.Y, color, text, fontPixels));
    }

    /// <summary>The clip for a command covering <paramref name="bounds"/>; false when the clip leaves nothing of it to draw.</summary>
    private bool Combine(UIRect bounds, UIRect? extra, out UIRect result, out bool has)
    {
        result = default;
        has = false;
        if (clipped)
        {
            result = clip;
            has = true;
        }
        if (extra is { } e)
        {
            result = has ? result.Intersect(e) : e;
            has = true;
        }
        if (!has) return true;
        var visible = bounds.Intersect(result);
        return result.Width > 0f && result.Height > 0f && visible.Width > 0f && visible.Height > 0f;
    }
}
