/*
 * Tests cutting rectangles out of one another, by area and by overlap.
 */
namespace Zarnik.Game.Tests.City;

public class CityRectTests
{
    [Theory]
    [InlineData(20f, 20f, 30f, 30f)]   // hole in the middle
    [InlineData(-10f, 40f, 110f, 60f)] // band across
    [InlineData(90f, 90f, 120f, 120f)] // corner
    [InlineData(-5f, -5f, 105f, 105f)] // covers all
    [InlineData(200f, 200f, 210f, 210f)] // misses
    [InlineData(0f, 0f, 100f, 10f)]    // strip along one side
    public void Subtract_LeavesDisjointPiecesCoveringExactlyTheRest(float x0, float z0, float x1, float z1)
    {
        var rect = new CityRect(0f, 0f, 100f, 100f);
        var cut = new CityRect(x0, z0, x1, z1);

        var pieces = rect.Subtract(cut).ToList();

        // The factor drops the intersection when the rectangles miss each other, so the full 10000
        // must remain. The hole in the middle leaves 10000 - 100 = 9900.
        Assert.Equal(rect.Area - rect.Intersect(cut).Area * (rect.Overlaps(cut) ? 1f : 0f), pieces.Sum(p => p.Area), 2);
        Assert.All(pieces, p => Assert.False(p.Overlaps(cut)));
        // The area sum alone could hide two overlapping pieces balanced by a gap, so each pair is
        // tested as well.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(pieces[i].Overlaps(pieces[j]));
    }

    [Fact]
    public void SubtractAll_DropsSlivers()
    {
        // The cut leaves a strip 0.5 wide and 10 long, which is under the minimum size of 1.
        var pieces = CityRect.SubtractAll(new[] { new CityRect(0f, 0f, 10f, 10f) }, new[] { new CityRect(0.5f, -1f, 11f, 11f) }, minSize: 1f);

        Assert.Empty(pieces);
    }
}
