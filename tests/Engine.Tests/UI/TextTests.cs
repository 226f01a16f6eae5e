/*
 * Checks how Text parses tags, wraps, aligns and scales, mainly through the draw commands it
 * emits. Single builds one label at (100, 100), the test may change a property, and TextCommands
 * then draws the overlay and keeps the text commands, one per run of equal style on a line. No
 * frame is run, so a changed property has to show in the next draw. LineCount and the preferred
 * sizes are in canvas units, while commands carry window pixels.
 */
using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

/// <summary>The headless measurer advances 0.55 em per glyph: at 20 units a glyph is 11 wide.</summary>
[Collection(WorldCollection.Name)]
public sealed class TextTests
{
    private static List<Draw2DCommand> TextCommands(UIFixture f) => f.Draw().Where(c => c.Kind == Draw2DKind.Text).ToList();

    private static Text Single(UIFixture f, string value, float w = 800, float h = 100, float fontSize = 20)
    {
        Text text = null!;
        f.Build(() => text = NewText("T", NewCanvas(), 100, 100, w, h, value, fontSize));
        return text;
    }

    [Fact]
    public void Each_coloured_run_is_its_own_command_at_its_x_offset()
    {
        using var f = new UIFixture();
        Single(f, "Hi <color=#FF0000>red</color> end");

        var runs = TextCommands(f);

        Assert.Equal(new[] { "Hi ", "red", " end" }, runs.Select(r => r.Text));
        // Three glyphs of 11 take 33, so the runs start at 100, 133 and 166. The spaces around the
        // tags count as glyphs.
        Assert.Equal(new[] { 100f, 133f, 166f }, runs.Select(r => r.X));
        Assert.All(runs, r => Assert.Equal(100f, r.Y));
        Assert.Equal(new[] { Color.White, Color.Red, Color.White }, runs.Select(r => r.Color));
    }

    [Fact]
    public void Tag_colours_keep_their_alpha_times_the_text_alpha_and_size_runs_share_the_line_bottom()
    {
        using var f = new UIFixture();
        var text = Single(f, "A<size=40><color=#00FF0080>B</color></size><color=yellow>C");
        text.Color = new Color(1f, 1f, 1f, 0.5f);

        var runs = TextCommands(f);

        Assert.Equal(new[] { "A", "B", "C" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { 20f, 40f, 20f }, runs.Select(r => r.FontSize));
        Assert.Equal(new[] { 100f, 111f, 133f }, runs.Select(r => r.X));
        Assert.Equal(new[] { 120f, 100f, 120f }, runs.Select(r => r.Y));
        // The tag's alpha byte 80 is 128 of 255, and it is multiplied by the label's 0.5, to about
        // 0.251.
        Assert.Equal(128f / 255f * 0.5f, runs[1].Color.A, 4);
        Assert.Equal(Color.Yellow with { A = 0.5f }, runs[2].Color);
        Assert.Equal(40f, text.PreferredHeight);
    }

    /// <summary>
    /// A tag counts only if its name is known, its value parses and a closing tag has an opening
    /// one; otherwise its characters are drawn. Bold is removed without splitting the run, while a
    /// changed size starts a second one. An unclosed colour lasts to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> move", true, "bold move", 1)]
    [InlineData("a <i>b</i>", true, "a <i>b</i>", 1)]
    [InlineData("x</color></b></size>", true, "x</color></b></size>", 1)]
    [InlineData("<color=nope>y", true, "<color=nope>y", 1)]
    [InlineData("<size=abc>z<size=-3>", true, "<size=abc>z<size=-3>", 1)]
    [InlineData("<color=red>open to the end", true, "open to the end", 1)]
    [InlineData("a < b > c", true, "a < b > c", 1)]
    [InlineData("<size=50%>half</size>full", true, "halffull", 2)]
    [InlineData("<color=red>off</color>", false, "<color=red>off</color>", 1)]
    public void Known_tags_are_stripped_and_anything_else_stays_as_text(string value, bool rich, string visible, int runCount)
    {
        using var f = new UIFixture();
        var text = Single(f, value);
        text.RichText = rich;

        var runs = TextCommands(f);

        Assert.Equal(visible, string.Concat(runs.Select(r => r.Text)));
        Assert.Equal(runCount, runs.Count);
    }

    /// <summary>
    /// Ten glyphs fit. "aa bb cc" takes 8 and " dd" would make 11, so seven pairs need three lines.
    /// A single word of 25 is cut into 10, 10 and 5. An empty line between two breaks still counts,
    /// but an empty string has no lines and no height.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", true, 2)]
    [InlineData("aaaa bbbb", true, 1)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaa", true, 3)] // a word wider than the line is cut
    [InlineData("aa bb cc dd ee ff gg", true, 3)]
    [InlineData("a\nb\n\nc", true, 4)]
    [InlineData("aaaa bbbb cccc dddd", false, 1)]
    [InlineData("<color=red>aaaa</color> bb<b>bb</b> cccc", true, 2)] // tags take no room
    [InlineData("", true, 0)]
    public void Word_wrap_breaks_lines_to_the_rect_width(string value, bool wrap, int lines)
    {
        using var f = new UIFixture();
        var text = Single(f, value, w: 110); // ten glyphs
        text.Wrap = wrap;

        Assert.Equal(lines, text.LineCount);
        Assert.Equal(lines * 20f, text.PreferredHeight);
        var commands = TextCommands(f);
        // The rectangle ends at 100 + 110 = 210. An empty text yields no commands, and the check
        // then passes without testing anything.
        Assert.All(commands, c => Assert.True(!wrap || c.X + c.Width <= 210.01f, $"'{c.Text}' overflows"));
    }

    [Fact]
    public void Wrapped_lines_drop_the_breaking_spaces_and_stack_by_line_spacing()
    {
        using var f = new UIFixture();
        var text = Single(f, "aaaa bbbb cccc", w: 110);
        text.LineSpacing = 1.5f;

        var runs = TextCommands(f);

        Assert.Equal(new[] { "aaaa bbbb", "cccc" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { 100f, 130f }, runs.Select(r => r.Y));
        // Spacing widens the step between lines to 30, but the last line adds only its own 20: 30
        // + 20 = 50.
        Assert.Equal(50f, text.PreferredHeight);
        // The preferred width is that of the unwrapped text, 14 glyphs of 11, even though wrapping
        // is on.
        Assert.Equal(154f, text.PreferredWidth, 3);
    }

    /// <summary>
    /// The block is 44 by 20 in a 200 by 100 rectangle. Centred, it starts at 100 + (200 - 44) / 2
    /// = 178 and 100 + (100 - 20) / 2 = 140; at the lower right, at 300 - 44 = 256 and 200 - 20 =
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 178f, 140f)]
    [InlineData(TextAnchor.LowerRight, 256f, 180f)]
    [InlineData(TextAnchor.UpperCenter, 178f, 100f)]
    [InlineData(TextAnchor.MiddleLeft, 100f, 140f)]
    public void Alignment_places_the_block_in_the_rect(TextAnchor alignment, float x, float y)
    {
        using var f = new UIFixture();
        var text = Single(f, "abcd", w: 200, h: 100);
        text.Alignment = alignment;

        var run = Assert.Single(TextCommands(f));

        Assert.Equal(x, run.X, 3);
        Assert.Equal(y, run.Y, 3);
    }

    [Fact]
    public void In_a_smaller_window_font_and_positions_scale_but_wrapping_stays_the_same()
    {
        using var f = new UIFixture(1280, 720);
        Text text = null!;
        // At 30 units a glyph is 16.5 wide, so 165 again holds ten. Drawing multiplies by 2/3: the
        // font becomes 20 pixels and the lines step by 20.
        f.Build(() => text = NewText("T", NewCanvas(), 300, 150, 165, 100, "aaaa bbbb cccc", 30f));

        var runs = TextCommands(f);

        Assert.Equal(2, text.LineCount);
        Assert.Equal(new[] { "aaaa bbbb", "cccc" }, runs.Select(r => r.Text));
        Assert.Equal(20f, runs[0].FontSize, 3);
        Assert.Equal(new Vector2(200, 100), new Vector2(runs[0].X, runs[0].Y));
        Assert.Equal(120f, runs[1].Y, 3);
    }

    [Fact]
    public void Text_follows_LocalScale_of_its_parents_without_rewrapping()
    {
        using var f = new UIFixture();
        Text text = null!;
        RectTransform panel = null!;
        f.Build(() =>
        {
            panel = NewRect("Panel", NewCanvas(), 100, 100, 110, 100); // pivot top-left
            text = NewText("T", panel, 0, 0, 110, 100, "aaaa bbbb cccc");
        });
        // Scaling after the build enlarges the glyphs and the line step to 40, but lines are still
        // broken against the unscaled width of 110.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);

        var runs = TextCommands(f);

        Assert.Equal(2, text.LineCount);
        Assert.Equal(new[] { 40f, 40f }, runs.Select(r => r.FontSize));
        Assert.Equal(new[] { 100f, 140f }, runs.Select(r => r.Y));
    }

    [Theory]
    // A 960x540 window draws the 1920x1080 canvas at half scale: a 20-unit label would be 10 px.
    [InlineData(960, 540, "KEY", 400f, 40f, true, 13f)] // room in the box: up to the floor
    [InlineData(960, 540, "FIRE BOMB", 110f, 40f, false, 11.1f)] // a tight box: only as far as it holds the line
    [InlineData(960, 540, "FIRE BOMB", 90f, 40f, false, 10f)] // already wider than its box: left as it is
    [InlineData(960, 540, "KEY", 400f, 22f, false, 11f)] // a low box holds the height
    [InlineData(960, 540, "A LONG LINE THAT WRAPS ONTO TWO", 240f, 60f, true, 13f)] // wrapped, and still fits
    [InlineData(1920, 1080, "KEY", 400f, 40f, false, 20f)] // a large window: already above the floor
    public void On_a_small_window_text_grows_toward_the_smallest_legible_size_as_far_as_its_box_holds_it(
        int width, int height, string value, float w, float h, bool wrap, float pixels)
    {
        using var f = new UIFixture(width, height);
        // The floor of 13 pixels equals 26 units at half scale. "FIRE BOMB" is 99 units wide at
        // size 20, so a 110 box allows 20 * 110 / 99 = 22.2 units, or 11.1 pixels. The long line
        // at size 26 breaks into 16 and 14 glyphs, and its two lines need 52 of the 60 units of
        // height.
        Text.MinimumPixels = 13f;
        Text text = null!;
        f.Build(() =>
        {
            text = NewText("T", NewCanvas(), 0, 0, w, h, value, 20f);
            text.Wrap = wrap;
        });
        var runs = TextCommands(f);
        Assert.NotEmpty(runs);
        // A float as third argument is an absolute tolerance; the integers in other tests are
        // numbers of decimal places.
        Assert.All(runs, r => Assert.Equal(pixels, r.FontSize, 0.1f));
    }
}
