/*
 * Checks the ranges, repeatability and unit shapes of RandomSource. Sources are built with fixed
 * seeds, so a test that samples thousands of draws gives the same result on each run. Int ranges
 * exclude their max, while float ranges include both ends, which is tested with seeds whose first
 * draw lies exactly at an end.
 */
namespace Zarnik.Engine.Tests.Core;

public sealed class RandomSourceTests
{
    // Seeds whose first unit draw is exactly 1, and exactly 0 (found by search; the seeded generator is stable).
    private const int SeedDrawingOne = 24917099;
    private const int SeedDrawingZero = 7416653;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(0, 10)]
    public void Int_ranges_cover_min_to_max_minus_one_and_never_answer_max(int min, int max)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // Every value must turn up, not just stay in bounds: for 0 to 10 the set has to be exactly
        // 0 to 9.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    /// <summary>
    /// Equal or reversed bounds give min instead of throwing: Range(5, 2) is 5.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    public void An_empty_int_range_answers_its_min(int min, int max) => Assert.Equal(min, new RandomSource(7).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.8435133f, -0.022388235f)]
    [InlineData(-1e6f, 0.05f)]
    [InlineData(-7531.0527f, 5.167846f)]
    [InlineData(3f, 3f)]
    public void Float_ranges_stay_within_both_ends(float min, float max)
    {
        var random = new RandomSource(7);
        for (var i = 0; i < 20000; i++) Assert.InRange(random.Range(min, max), min, max);
        Assert.InRange(random.Value, 0f, 1f);
    }

    /// <summary>
    /// The uneven pairs provoke float rounding. For -1e6 and 0.05, max - min rounds to
    /// 1000000.0625, and adding that to min gives 0.0625, which is above max; Range must still
    /// answer exactly 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 5f)]
    [InlineData(-2.8435133f, -0.022388235f)]
    [InlineData(-1e6f, 0.05f)]
    [InlineData(-7531.0527f, 5.167846f)]
    public void Both_ends_of_a_float_range_are_reachable_and_never_overshot(float min, float max)
    {
        Assert.Equal(max, new RandomSource(SeedDrawingOne).Range(min, max));
        Assert.Equal(min, new RandomSource(SeedDrawingZero).Range(min, max));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_Reseed_restarts_them()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        // ToArray fixes the draws now; a lazy query would draw new numbers from the source each
        // time it was read.
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => new RandomSource(43).Range(0, 1000)));
    }

    [Fact]
    public void Unit_shapes_stay_in_their_bounds()
    {
        var random = new RandomSource(7);
        for (var i = 0; i < 2000; i++)
        {
            // The small margins here and below allow for float rounding in the computed lengths.
            Assert.True(random.InsideUnitSphere.Length() <= 1f + 1e-6f);
            Assert.InRange(random.OnUnitSphere.Length(), 0.9999f, 1.0001f);
            Assert.True(random.InsideUnitCircle.Length() <= 1f + 1e-6f);
            Assert.InRange(random.Rotation.Length(), 0.9999f, 1.0001f);
        }
    }
}
