/*
 * Checks the strings a text reveal hands to its setter, with a runner stepped by hand. Reveal
 * plays one tween out and returns them in order for comparison. xUnit makes a new instance per
 * test, so no tween carries over.
 */
namespace Zarnik.Engine.Tests.Tweening;

public class TextTweenTests
{
    private readonly TweenRunner runner = new();

    /// <summary>Every distinct string the setter received, in order, playing the reveal in small steps.</summary>
    private List<string> Reveal(string text, Func<Tween, Tween>? configure = null)
    {
        var seen = new List<string>();
        // Many steps show the same text, so a string is kept just when it differs from the last
        // one.
        var tween = runner.Text(s => { if (seen.Count == 0 || seen[^1] != s) seen.Add(s); }, text, 1f);
        configure?.Invoke(tween);
        // A 1 ms step is far shorter than one character's share of the second, so none is skipped;
        // the cap of 2000 stops a tween that never ends from hanging the test.
        for (var i = 0; i < 2000 && runner.ActiveCount > 0; i++) runner.Update(0.001f, 0.001f);
        return seen;
    }

    [Fact]
    public void Tags_arrive_whole_with_the_characters_they_wrap()
    {
        Assert.Equal(["", "<b>a", "<b>ab</b>", "<b>ab</b>c"], Reveal("<b>ab</b>c"));
    }

    [Theory]
    [InlineData("Hi <color=#ff0000>red</color> and <#00ff00>green</color>!")]
    [InlineData("<size=40><b>Big</b></size> deal")]
    [InlineData("<color=red></color>x")]
    public void No_step_ever_cuts_a_tag_in_half(string text)
    {
        var seen = Reveal(text);

        Assert.Equal(text, seen[^1]);
        foreach (var s in seen)
        {
            Assert.StartsWith(s, text);
            Assert.Equal(s.Count(c => c == '<'), s.Count(c => c == '>'));
        }
        var visible = text.Count(c => c == '<') > 0 ? StripTags(text).Length : text.Length;
        // "<color=red></color>x" has one visible character, so it must give two strings: nothing,
        // then the whole text.
        Assert.Equal(visible + 1, seen.Count); // one step per visible character, from nothing
    }

    [Fact]
    public void Lone_angle_brackets_and_surrogate_pairs_count_as_single_characters()
    {
        var seen = Reveal("a < b \U0001F600!");

        Assert.Equal(["", "a", "a ", "a <", "a < ", "a < b", "a < b ", "a < b \U0001F600", "a < b \U0001F600!"], seen);
    }

    [Fact]
    public void Text_reveal_is_linear_by_default_and_from_hides_it_again()
    {
        var shown = "";
        runner.Text(s => shown = s, "abcdefghij", 1f);
        for (var i = 0; i < 50; i++) runner.Update(0.01f, 0.01f);
        Assert.Equal("abcde", shown);

        Assert.Equal(["abc", "ab", "a", ""], Reveal("abc", t => t.From()));
    }

    private static string StripTags(string s) => System.Text.RegularExpressions.Regex.Replace(s, "<[^<>]+>", "");
}
