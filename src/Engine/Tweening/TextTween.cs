using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// Reveals a string one visible character at a time. Rich-text tags (<c>&lt;color=#ff0000&gt;</c>, <c>&lt;/b&gt;</c>)
/// take no time and are never cut: an opening tag appears with the character after it, a closing tag with the one before.
/// </summary>
internal sealed class TextTween : Tween
{
    private readonly Action<string> setter;
    private readonly string text;

    // cuts[n] is the length of the prefix that shows n visible characters.
    private readonly int[] cuts;
    private bool reversed;
    private int shown = -1;

    public TextTween(TweenRunner runner, Action<string> setter, string text, float duration)
        : base(runner, duration, Ease.Linear) // a typewriter reads best at an even pace
    {
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.text = text ?? "";
        cuts = Cut(this.text);
    }

    private int Visible => cuts.Length - 1;

    private protected override void Capture(bool relative, bool from) => reversed = from;

    private protected override void Write(float p)
    {
        // Hiding rounds up, so that it plays as the revealing run backward. The small bias keeps frame times that
        // sum to a hair short of a whole character from holding that character back a frame.
        var count = reversed ? MathF.Ceiling((1f - p) * Visible - 1e-3f) : MathF.Floor(p * Visible + 1e-3f);
        Show(Math.Clamp((int)count, 0, Visible), force: false);
    }

    private protected override void WriteExact(bool atEnd) => Show(atEnd != reversed ? Visible : 0, force: true);

    private protected override void Shift() { }

    private protected override void Rewind() { }

    private void Show(int count, bool force)
    {
        if (count == shown && !force) return;
        shown = count;
        // The full count shows the whole string, so tags in a string with no visible character still arrive.
        setter(count >= Visible ? text : text[..cuts[count]]);
    }

    private static int[] Cut(string s)
    {
        var cuts = new List<int> { 0 };
        var i = 0;
        while (i < s.Length)
        {
            var tag = TagLength(s, i);
            if (tag > 0)
            {
                i += tag;
                continue;
            }
            // A text element keeps surrogate pairs and combining marks together.
            i += StringInfo.GetNextTextElementLength(s, i);
            while (i + 1 < s.Length && s[i + 1] == '/' && (tag = TagLength(s, i)) > 0) i += tag;
            cuts.Add(i);
        }
        return [.. cuts];
    }

    /// <summary>Length of the tag starting at <paramref name="i"/>, or 0 when no tag starts there ("a &lt; b" is text).</summary>
    private static int TagLength(string s, int i)
    {
        if (s[i] != '<') return 0;
        var j = i + 1;
        if (j < s.Length && s[j] == '/') j++;
        if (j >= s.Length || !(char.IsLetter(s[j]) || s[j] == '#')) return 0;
        for (; j < s.Length; j++)
        {
            if (s[j] == '>') return j - i + 1;
            if (s[j] == '<') return 0;
        }
        return 0;
    }
}
