using System.Text;

namespace Zarnik.Engine.UI;

/// <summary>
/// Lines and styled runs of one text at one width, kept until an input changes, so a static label costs nothing to
/// redraw. Widths are measured at the pixel size the text is drawn at (canvas scale) and stored in canvas units.
/// </summary>
internal sealed class TextLayout : ICloneRemappable
{
    private const float FitSlack = 1e-3f;

    private readonly RichTextParser parser = new();
    private readonly StringBuilder builder = new();
    private readonly List<TextSpan> spans = new();
    private string visible = string.Empty;
    private ITextMeasurer measurer = null!;
    private float scale = 1f;
    private float maxWidth;
    private bool valid;

    // Inputs of the current result.
    private string? keySource;
    private bool keyRich;
    private bool keyWrap;
    private float keySize;
    private float keySpacing;
    private float keyWidth;
    private float keyScale;
    private ITextMeasurer? keyMeasurer;

    public List<TextLine> Lines { get; } = new();

    public List<TextRun> Runs { get; } = new();

    /// <summary>Widest line, canvas units.</summary>
    public float Width { get; private set; }

    /// <summary>Top of the first line to the bottom of the last, canvas units.</summary>
    public float Height { get; private set; }

    /// <summary>Distance between line tops, as a multiple of each line's height.</summary>
    public float LineSpacing { get; private set; } = 1f;

    /// <summary>A clone lays out afresh rather than sharing this cache.</summary>
    public object CloneRemapped(CloneMap map) => new TextLayout();

    /// <summary>Brings the layout up to date; cheap when nothing changed.</summary>
    public void Update(string source, bool rich, float fontSize, float lineSpacing, bool wrap, float width, float canvasScale, ITextMeasurer textMeasurer)
    {
        if (!wrap) width = float.PositiveInfinity;
        if (canvasScale <= 0f || float.IsNaN(canvasScale)) canvasScale = 1f;
        if (valid && ReferenceEquals(keyMeasurer, textMeasurer) && keyRich == rich && keyWrap == wrap && keySize == fontSize &&
            keySpacing == lineSpacing && keyWidth.Equals(width) && keyScale == canvasScale && string.Equals(keySource, source, StringComparison.Ordinal))
            return;
        keySource = source;
        keyRich = rich;
        keyWrap = wrap;
        keySize = fontSize;
        keySpacing = lineSpacing;
        keyWidth = width;
        keyScale = canvasScale;
        keyMeasurer = textMeasurer;
        valid = true;
        Build(source, rich, fontSize, lineSpacing, width, canvasScale, textMeasurer);
    }

    private void Build(string source, bool rich, float fontSize, float lineSpacing, float width, float canvasScale, ITextMeasurer textMeasurer)
    {
        measurer = textMeasurer;
        scale = canvasScale;
        maxWidth = width;
        LineSpacing = lineSpacing;
        Lines.Clear();
        Runs.Clear();
        parser.Parse(source, rich, fontSize, builder, spans);
        visible = builder.ToString();
        var wrapping = width > 0f && !float.IsPositiveInfinity(width);
        var p0 = 0;
        if (visible.Length > 0)
        {
            while (true)
            {
                var p1 = visible.IndexOf('\n', p0);
                if (p1 < 0) p1 = visible.Length;
                if (wrapping) BreakParagraph(p0, p1, fontSize);
                else AddLine(p0, p1, fontSize);
                if (p1 >= visible.Length) break;
                p0 = p1 + 1;
            }
        }
        var w = 0f;
        var h = 0f;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            w = MathF.Max(w, line.Width);
            h += i < Lines.Count - 1 ? line.Height * lineSpacing : line.Height;
        }
        Width = w;
        Height = h;
    }

    /// <summary>Greedy word wrap of visible[p0, p1); a word wider than the whole line is cut where it overflows.</summary>
    private void BreakParagraph(int p0, int p1, float fontSize)
    {
        var lineStart = p0;
        var firstLine = true;
        while (true)
        {
            var lastEnd = -1;
            var nextStart = -1;
            var pos = lineStart;
            while (true)
            {
                var ws = pos;
                while (ws < p1 && visible[ws] == ' ') ws++;
                if (ws >= p1) break;
                var we = ws;
                while (we < p1 && visible[we] != ' ') we++;
                if (Measure(lineStart, we) <= maxWidth + FitSlack)
                {
                    lastEnd = we;
                    pos = we;
                    continue;
                }
                if (lastEnd < 0)
                {
                    var k = ws + 1;
                    while (k < we && Measure(lineStart, k + 1) <= maxWidth + FitSlack) k++;
                    lastEnd = k;
                    nextStart = k;
                }
                else
                {
                    nextStart = ws;
                }
                break;
            }
            if (lastEnd < 0)
            {
                if (firstLine) AddLine(lineStart, lineStart, fontSize);
                return;
            }
            AddLine(lineStart, lastEnd, fontSize);
            firstLine = false;
            if (nextStart < 0) return;
            lineStart = nextStart;
        }
    }

    private void AddLine(int a, int b, float fontSize)
    {
        var first = Runs.Count;
        var x = 0f;
        var height = 0f;
        foreach (var s in spans)
        {
            var lo = Math.Max(a, s.Start);
            var hi = Math.Min(b, s.End);
            if (hi <= lo) continue;
            var text = visible.Substring(lo, hi - lo);
            var w = MeasureText(text, s.Size);
            Runs.Add(new TextRun(text, x, w, s.Size, s.Color));
            x += w;
            height = MathF.Max(height, s.Size);
        }
        if (Runs.Count == first) height = SizeAt(a, fontSize);
        Lines.Add(new TextLine(first, Runs.Count - first, x, height));
    }

    /// <summary>Font size of the style at a position (an empty line takes the size it is written in).</summary>
    private float SizeAt(int index, float fontSize)
    {
        foreach (var s in spans)
            if (index >= s.Start && index < s.End) return s.Size;
        return fontSize;
    }

    private float Measure(int a, int b)
    {
        var w = 0f;
        foreach (var s in spans)
        {
            var lo = Math.Max(a, s.Start);
            var hi = Math.Min(b, s.End);
            if (hi > lo) w += MeasureText(visible.Substring(lo, hi - lo), s.Size);
        }
        return w;
    }

    private float MeasureText(string text, float size) => measurer.Measure(text, size * scale).X / scale;
}
