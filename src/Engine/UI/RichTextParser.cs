using System.Globalization;
using System.Text;

namespace Zarnik.Engine.UI;

/// <summary>
/// Splits marked-up text into visible characters and styled spans. Known tags: <c>&lt;color=#RRGGBB&gt;</c>,
/// <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c> … <c>&lt;/color&gt;</c>, <c>&lt;size=N&gt;</c> (canvas units, or
/// N% of the current size) … <c>&lt;/size&gt;</c>, and <c>&lt;b&gt;</c> … <c>&lt;/b&gt;</c>, which draws in the same font and is
/// only stripped, and <c>&lt;link="name"&gt;</c> … <c>&lt;/link&gt;</c>, stripped too (see <see cref="LinkedText"/>). Anything else in angle brackets, a malformed value or a closing tag with nothing open stays as text.
/// Unclosed tags run to the end, so a typewriter reveal can cut the text anywhere.
/// </summary>
internal sealed class RichTextParser
{
    private readonly List<Color> colors = new();
    private readonly List<float> sizes = new();
    private int bold;

    public void Parse(string source, bool rich, float baseSize, StringBuilder visible, List<TextSpan> spans)
    {
        visible.Clear();
        spans.Clear();
        colors.Clear();
        sizes.Clear();
        bold = 0;
        var spanStart = 0;
        for (var i = 0; i < source.Length; i++)
        {
            var ch = source[i];
            if (ch == '\r') continue;
            if (rich && ch == '<')
            {
                var close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    var size = CurrentSize(baseSize);
                    var color = CurrentColor;
                    if (TryApply(source.AsSpan(i + 1, close - i - 1), baseSize))
                    {
                        if (size != CurrentSize(baseSize) || color != CurrentColor)
                        {
                            if (visible.Length > spanStart) spans.Add(new TextSpan(spanStart, visible.Length - spanStart, size, color));
                            spanStart = visible.Length;
                        }
                        i = close;
                        continue;
                    }
                }
            }
            visible.Append(ch);
        }
        if (visible.Length > spanStart) spans.Add(new TextSpan(spanStart, visible.Length - spanStart, CurrentSize(baseSize), CurrentColor));
    }

    private Color? CurrentColor => colors.Count > 0 ? colors[^1] : null;

    private float CurrentSize(float baseSize) => sizes.Count > 0 ? sizes[^1] : baseSize;

    private bool TryApply(ReadOnlySpan<char> tag, float baseSize)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Pop(ref bold);
        // Link tags only name a stretch for LinkedText; they draw nothing of their own.
        if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase)) return true;
        if (tag.StartsWith("link=", StringComparison.OrdinalIgnoreCase)) return Unquote(tag[5..]).Length > 0;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Pop(colors);
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Pop(sizes);
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!Color.TryParse(Unquote(tag[6..]).ToString(), out var c)) return false;
            colors.Add(c);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            var percent = value.EndsWith("%");
            if (percent) value = value[..^1];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !(n > 0f) || float.IsInfinity(n)) return false;
            sizes.Add(percent ? CurrentSize(baseSize) * n / 100f : n);
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return value;
    }

    private static bool Pop(ref int depth)
    {
        if (depth == 0) return false;
        depth--;
        return true;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}
