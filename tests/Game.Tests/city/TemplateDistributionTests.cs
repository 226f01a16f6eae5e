/*
 * Checks TemplateDistribution, a weighted list of templates: scaling to a hundred, picking by a
 * number from 0 to 100, and blending several lists into one. Mix builds a list from raw weights,
 * which need not add up to a hundred, and Share reads one template's part back.
 */
using YVK.Traffic;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class TemplateDistributionTests
{
    private static readonly GameObject A = GameObject.CreateTemplate("A");
    private static readonly GameObject B = GameObject.CreateTemplate("B");
    private static readonly GameObject C = GameObject.CreateTemplate("C");

    private static TemplateDistribution Mix(params (GameObject T, float P)[] chances)
    {
        var d = new TemplateDistribution();
        foreach (var (t, p) in chances) d.Chances.Add(new TemplateDistribution.Chance { Template = t, Percent = p });
        return d;
    }

    /// <summary>
    /// Finds entries by reference and adds them up, so a template that is absent gives 0.
    /// </summary>
    private static float Share(TemplateDistribution d, GameObject t) => d.Chances.Where(c => ReferenceEquals(c.Template, t)).Sum(c => c.Percent);

    [Fact]
    public void Normalize_ScalesToAHundred_InPlace()
    {
        var d = Mix((A, 1f), (B, 3f));
        Assert.Same(d, d.Normalize());
        Assert.Equal(25f, Share(d, A));
        Assert.Equal(75f, Share(d, B));
        // Percentages are rounded to two decimals, so three equal parts add up to 99.99 only.
        Assert.Equal(33.33f, Mix((A, 1f), (B, 1f), (C, 1f)).Normalize().Chances[0].Percent);
    }

    [Theory]
    [InlineData(0f, "A")]
    [InlineData(24.99f, "A")]
    [InlineData(25f, "B")]
    [InlineData(99.99f, "B")]
    [InlineData(100f, "B")]
    public void Pick_WalksTheRunningSum_AndTheEndGivesTheLast(float r, string expected)
    {
        // A holds from 0 up to but not including 25, B the rest; 100 lies past each running sum
        // and falls to the last entry.
        Assert.Equal(expected, Mix((A, 25f), (B, 75f)).Pick(r)!.Name);
    }

    [Fact]
    public void MixesWithoutWeight_PickNothing_AndNormalizeLeavesThem()
    {
        Assert.Null(new TemplateDistribution().Pick(0f));
        var zero = Mix((A, 0f), (B, 0f));
        Assert.Same(zero, zero.Normalize());
        Assert.All(zero.Chances, c => Assert.Equal(0f, c.Percent));
    }

    [Fact]
    public void Blends_MergeByTemplate_CumulativelyAndByInverseDistance()
    {
        var first = TemplateDistribution.AverageDistribution([Mix((A, 100f)), Mix((B, 100f))]);
        // Blending in stages gives later mixes more weight: A and B are halved to 50 first, then
        // to 25 each, against 50 for C.
        var third = TemplateDistribution.AverageDistribution([first, Mix((C, 100f))]);
        Assert.Equal(25f, Share(third, A));
        Assert.Equal(25f, Share(third, B));
        Assert.Equal(50f, Share(third, C));

        var near = Mix((A, 1f));
        var far = Mix((B, 3f), (A, 1f));
        // Weights are 1/2 and 1/4, hence two thirds and one third. The far mix is scaled to 75 and
        // 25 first, although its raw weights are 3 and 1.
        var blend = TemplateDistribution.AverageDistanceDistribution([new(near, 2f), new(far, 4f)]);
        // Two thirds of near (all A), one third of far (75 B, 25 A).
        Assert.Equal(66.67f + 8.33f, Share(blend, A), 1);
        Assert.Equal(25f, Share(blend, B), 1);
        Assert.Equal(2, blend.Chances.Count);
        Assert.Equal(1f, near.Chances[0].Percent); // blends copy: the marker's own mix is not touched

        // A share under 0.1 percent from a distant marker is dropped.
        var thin = TemplateDistribution.AverageDistanceDistribution([new(Mix((A, 1f)), 1f), new(Mix((B, 99.95f), (C, 0.05f)), 2f)]);
        Assert.Equal(0f, Share(thin, C));
        // C's share would be about 0.017. Its entry stays at 0, and the rest is scaled to a
        // hundred again, which lifts A from 66.67 to 66.68.
        Assert.Equal("66.68% - A\n33.32% - B\n0% - C\n", thin.GetStatusForLog());
    }
}
