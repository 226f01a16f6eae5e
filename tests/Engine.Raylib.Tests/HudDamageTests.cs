namespace Zarnik.Engine.Raylib.Tests;

public class HudDamageTests
{
    private const int S = 32;

    /// <summary>One frame: each box is (x, y, w, h, fingerprint).</summary>
    private static void Frame(HudDamage damage, int width, int height, params (float X, float Y, float W, float H, int Print)[] boxes)
    {
        damage.Begin(width, height);
        foreach (var b in boxes) damage.Add(b.X, b.Y, b.W, b.H, b.Print);
        damage.End();
    }

    private static readonly (float, float, float, float, int) Bar = (10f, 10f, 100f, 20f, 1);
    private static readonly (float, float, float, float, int) Map = (200f, 100f, 50f, 50f, 2);

    [Fact]
    public void FirstFrame_RedrawsEverything_AStillHudNothing()
    {
        var damage = new HudDamage(S);
        Frame(damage, 320, 192, Bar, Map);
        Assert.Equal(new[] { (0, 0, 320, 192) }, damage.Dirty);
        Frame(damage, 320, 192, Bar, Map);
        Assert.Empty(damage.Dirty);
        // Shown: the squares painted, as row runs (the bar's first row, the map's two rows).
        Assert.Equal(new[] { (0, 0, 128, 32), (192, 96, 64, 32), (192, 128, 64, 32) }, damage.Shown);
    }

    [Fact]
    public void AChangedCommand_RedrawsOnlyItsSquares_AndAMovedOneWhereItLeftAndWhereItCame()
    {
        var damage = new HudDamage(S);
        Frame(damage, 320, 192, Bar, Map);
        Frame(damage, 320, 192, Bar, (200f, 100f, 50f, 50f, 3)); // the map turned
        Assert.Equal(new[] { (192, 96, 64, 64) }, damage.Dirty); // two rows joined into one rectangle
        Frame(damage, 320, 192, (10f, 100f, 20f, 20f, 1), (200f, 100f, 50f, 50f, 3)); // the bar moved down
        Assert.Equal(new[] { (0, 0, 128, 32), (0, 96, 32, 32) }, damage.Dirty);
    }

    [Fact]
    public void OrderOfOverlappingCommands_Counts_AndAGoneCommandClearsItsSquares()
    {
        var damage = new HudDamage(S);
        var a = (0f, 0f, 20f, 20f, 5);
        var b = (0f, 0f, 20f, 20f, 6);
        Frame(damage, 64, 64, a, b);
        Frame(damage, 64, 64, b, a); // same shapes, other one on top
        Assert.Equal(new[] { (0, 0, 32, 32) }, damage.Dirty);
        Frame(damage, 64, 64, b);
        Frame(damage, 64, 64);
        Assert.Equal(new[] { (0, 0, 32, 32) }, damage.Dirty);
        Assert.Empty(damage.Shown);
    }

    [Theory]
    [InlineData(640, 192)] // a new window size
    [InlineData(0, 0)] // invalidated: the picture's texture was lost
    public void ANewWindowOrALostPicture_RedrawsEverything(int width, int height)
    {
        var damage = new HudDamage(S);
        Frame(damage, 320, 192, Bar, Map);
        if (width == 0) { damage.Invalidate(); (width, height) = (320, 192); }
        Frame(damage, width, height, Bar, Map);
        Assert.Equal(new[] { (0, 0, width, height) }, damage.Dirty);
    }

    [Fact]
    public void Edges_SpillAPixel_AndBoxesPastTheWindowAreClipped()
    {
        var damage = new HudDamage(S);
        Frame(damage, 100, 40, (0f, 0f, S, 10f, 1), (5f, 5f, 0f, 10f, 3), (float.NaN, 0f, 5f, 5f, 4));
        // A box ending on a square's line touches the next square; empty and broken boxes paint nothing.
        Assert.Equal(new[] { (0, 0, 64, 32) }, damage.Shown);
        Frame(damage, 100, 40, (90f, 30f, 50f, 50f, 2));
        // Past the corner: cut to the window, the last column and row short.
        Assert.Equal(new[] { (64, 0, 36, 32), (64, 32, 36, 8) }, damage.Shown);
    }
}
