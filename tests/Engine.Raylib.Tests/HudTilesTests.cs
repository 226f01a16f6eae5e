namespace Zarnik.Engine.Raylib.Tests;

public class HudTilesTests
{
    [Fact]
    public void MarkedTiles_JoinIntoRowRuns_ClippedToTheWindow()
    {
        var tiles = new HudTiles();
        tiles.Reset(200, 100); // 4 x 2 tiles, the last column and row cut short
        tiles.Mark(10f, 10f, 100f, 20f); // tiles 0 and 1 of row 0
        tiles.Mark(195f, 90f, 50f, 50f); // past the corner: the last tile only
        tiles.Mark(5f, 5f, 0f, 10f); // empty: nothing
        var runs = new List<(int X, int Y, int Width, int Height)>();
        tiles.Runs(runs);
        Assert.Equal(new[] { (0, 0, 128, 64), (192, 64, 8, 36) }, runs);

        tiles.Reset(200, 100);
        tiles.Runs(runs);
        Assert.Empty(runs);
    }

    [Fact]
    public void AnEdgeOnATileLine_MarksTheNeighbourToo()
    {
        // Antialiased edges spill a pixel: a rectangle ending exactly at x = 64 still touches the second tile.
        var tiles = new HudTiles();
        tiles.Reset(256, 64);
        tiles.Mark(0f, 0f, 64f, 10f);
        var runs = new List<(int X, int Y, int Width, int Height)>();
        tiles.Runs(runs);
        Assert.Equal(new[] { (0, 0, 128, 64) }, runs);
    }
}
