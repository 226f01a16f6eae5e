using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A block of text laid out in its rectangle: aligned 9 ways, optionally word-wrapped to the rectangle's width, with
/// rich-text colour and size tags (see <see cref="RichTextParser"/>). Each run of one style becomes its own draw command.
/// Sizes are canvas units; the font scales with the canvas and with LocalScale.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly ITextMeasurer FallbackMeasurer = new FixedAdvanceTextMeasurer();

    private string value = string.Empty;
    private TextLayout layout = new();
    private TextLayout? unwrapped;
    private TextLayout? probe;
    private (string Source, float Font, float Scale, float Width, float Height, float Minimum) sizeKey;
    private float fittedSize;

    /// <summary>
    /// No text is drawn smaller than this many window pixels (0: no floor) as far as its box holds it: on a small
    /// window a label grows toward the floor until its lines would leave its rectangle, and never past it.
    /// </summary>
    [field: RunState]
    public static float MinimumPixels { get; set; }

    /// <summary>The text, with markup when <see cref="RichText"/> is on.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 32f;

    /// <summary>Name of the font face; none draws in the host's default face.</summary>
    public string? Font { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; off, lines only break at '\n'.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between line tops as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool RichText { get; set; } = true;

    /// <summary>Width of the widest line when nothing wraps, canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            Context(out var measurer, out var scale, out _);
            unwrapped ??= new TextLayout();
            unwrapped.Update(value, RichText, FontSize, LineSpacing, false, 0f, scale, measurer);
            return unwrapped.Width;
        }
    }

    /// <summary>Height of the text as laid out in the current rectangle, canvas units.</summary>
    public float PreferredHeight => CurrentLayout().Height;

    /// <summary>Lines as laid out in the current rectangle.</summary>
    public int LineCount => CurrentLayout().Lines.Count;

    protected internal override void OnDraw(in GraphicDrawContext context)
    {
        var rect = context.LayoutRect;
        layout.Update(value, RichText, SizeFor(context.CanvasScale, rect.Width, rect.Height, context.Measurer), LineSpacing, Wrap, rect.Width, context.CanvasScale, context.Measurer);
        if (layout.Lines.Count == 0) return;
        var baseColor = Color;
        var modulate = context.Modulate;
        var pixelScale = context.PixelScale;
        // Shadow and outline copies go first so the text itself draws over them.
        Span<Vector2> buffer = stackalloc Vector2[4];
        foreach (var effect in GameObject.GetComponents<TextShadow>())
        {
            if (!effect.Enabled) continue;
            foreach (var offset in effect.Offsets(buffer))
                DrawRuns(context, rect, effect.EffectColor * modulate, offset * pixelScale, true);
        }
        DrawRuns(context, rect, baseColor * modulate, Vector2.Zero, false);
    }

    private void DrawRuns(in GraphicDrawContext context, UIRect rect, Color tint, Vector2 pixelOffset, bool flat)
    {
        var baseColor = Color;
        var modulate = context.Modulate;
        var pixelScale = context.PixelScale;
        var h = Horizontal(Alignment);
        var v = Vertical(Alignment);
        var y = rect.Y + (rect.Height - layout.Height) * v;
        var runs = layout.Runs;
        foreach (var line in layout.Lines)
        {
            var x = rect.X + (rect.Width - line.Width) * h;
            for (var i = line.FirstRun; i < line.FirstRun + line.RunCount; i++)
            {
                var run = runs[i];
                // An effect copy takes the effect's colour whatever the run's colour tag says.
                var color = flat ? tint with { A = tint.A * baseColor.A }
                    : (run.Color is { } tag ? tag with { A = tag.A * baseColor.A } : baseColor) * modulate;
                if (color.A <= 0f) continue;
                // Smaller runs share the line's bottom, roughly its baseline.
                var top = new Vector2(x + run.X, y + line.Height - run.Size);
                context.AddText(run.Text, context.ToPixels(top) + pixelOffset, run.Size * pixelScale.Y, color, new Vector2(run.Width * pixelScale.X, run.Size * pixelScale.Y));
            }
            y += line.Height * layout.LineSpacing;
        }
    }

    /// <summary>The box the laid-out lines cover inside <paramref name="rect"/> (layout units); false when nothing shows.</summary>
    internal bool TryInk(in UIRect rect, float canvasScale, ITextMeasurer measurer, out UIRect ink)
    {
        layout.Update(value, RichText, SizeFor(canvasScale, rect.Width, rect.Height, measurer), LineSpacing, Wrap, rect.Width, canvasScale, measurer);
        ink = default;
        if (layout.Lines.Count == 0 || layout.Width <= 0f) return false;
        var h = Horizontal(Alignment);
        var y = rect.Y + (rect.Height - layout.Height) * Vertical(Alignment);
        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        foreach (var line in layout.Lines)
        {
            if (line.Width <= 0f) continue;
            var x = rect.X + (rect.Width - line.Width) * h;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + line.Width);
        }
        if (right <= left) return false;
        ink = new UIRect(left, y, right - left, layout.Height);
        return true;
    }

    private TextLayout CurrentLayout()
    {
        Context(out var measurer, out var scale, out var width, out var height);
        layout.Update(value, RichText, SizeFor(scale, width, height, measurer), LineSpacing, Wrap, width, scale, measurer);
        return layout;
    }

    private void Context(out ITextMeasurer measurer, out float scale, out float width) => Context(out measurer, out scale, out width, out _);

    private void Context(out ITextMeasurer measurer, out float scale, out float width, out float height)
    {
        var canvas = UILayout.Resolve(Transform, out var rect, out _);
        measurer = canvas?.World.TextMeasurer ?? World.Current?.TextMeasurer ?? FallbackMeasurer;
        scale = canvas?.ScaleFactor ?? 1f;
        width = rect.Width;
        height = rect.Height;
    }

    /// <summary>The font size drawn in a box of <paramref name="width"/> x <paramref name="height"/>: <see cref="FontSize"/>,
    /// raised toward <see cref="MinimumPixels"/> as far as the lines still fit the box.</summary>
    private float SizeFor(float canvasScale, float width, float height, ITextMeasurer measurer)
    {
        var minimum = MinimumPixels;
        if (minimum <= 0f || canvasScale <= 0f || FontSize <= 0f || minimum / canvasScale <= FontSize) return FontSize;
        var key = (value, FontSize, canvasScale, width, height, minimum);
        if (key == sizeKey) return fittedSize;
        sizeKey = key;
        probe ??= new TextLayout();
        var grow = minimum / canvasScale / FontSize;
        if (!Wrap)
        {
            probe.Update(value, RichText, FontSize, LineSpacing, false, width, canvasScale, measurer);
            if (probe.Width > 0f) grow = MathF.Min(grow, width / probe.Width);
            if (probe.Height > 0f) grow = MathF.Min(grow, height / probe.Height);
        }
        else
        {
            // Wrapped lines reflow as the size grows: halve the growth until the block fits.
            for (var i = 0; i < 5 && grow > 1.001f; i++)
            {
                probe.Update(value, RichText, FontSize * grow, LineSpacing, true, width, canvasScale, measurer);
                if (probe.Width <= width && probe.Height <= height) break;
                grow = i == 4 ? 1f : 1f + (grow - 1f) * 0.5f;
            }
        }
        fittedSize = FontSize * MathF.Max(1f, grow);
        return fittedSize;
    }

    private static float Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private static float Vertical(TextAnchor a) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };
}
