/*
 * Checks how SectorManager divides the ground into numbered sectors and which of them it keeps
 * active around the main camera. Each test loads a small world through the Grid helper, moves the
 * camera by hand, steps the physics and reads the grid's state or what its listeners received. A
 * step lasts 0.02 s, so step counts stand for time: 100 steps are the two seconds between checks
 * for a viewer at rest. Each test shuts down the world that the helper hands it.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so the worlds they load do not
/// overlap.
/// </summary>
[Collection("World")]
public class SectorManagerTests
{
    /// <summary>The default grid (10 x 10 sectors of 100 m) at the origin, the main camera at <paramref name="viewer"/>.</summary>
    private static (World World, SectorManager Grid, Camera Camera) Grid(Vector3 viewer)
    {
        SectorManager? grid = null;
        Camera? camera = null;
        var world = TestWorlds.Load(_ =>
        {
            // The camera is placed before the grid is added, because tests read viewerSector
            // straight after loading, before any step.
            camera = Camera.CreateMain();
            camera.Transform.Position = viewer;
            grid = new GameObject("SectorManager").AddComponent<SectorManager>();
        });
        return (world, grid!, camera!);
    }

    /// <summary>
    /// The grid spans -500 to 500 on both axes, and the index is ten times the row along z plus the
    /// column along x. For (-499, 499) that is row 9, column 0, hence 90; the origin falls in row
    /// 5, column 5, hence 55.
    /// </summary>
    [Theory]
    [InlineData(-499f, -499f, 0, false)]
    [InlineData(499f, 499f, 99, false)]
    [InlineData(0f, 0f, 55, false)]
    [InlineData(-499f, 499f, 90, false)]
    [InlineData(500f, 0f, -1, false)] // exactly on the far edge
    [InlineData(500.5f, 0f, -1, true)]
    [InlineData(0f, -600f, -1, true)]
    public void GetSector_IndexesTheGrid_AndLogsOnlyPointsBeyondIt(float x, float z, int sector, bool logged)
    {
        var (world, grid, _) = Grid(Vector3.Zero);
        try
        {
            // Drops what loading logged, so that only the GetSector call below can produce the
            // message.
            world.Log.Clear();
            Assert.Equal(sector, grid.GetSector(new Vector3(x, 7f, z)));
            Assert.Equal(logged, world.Log.Contains("Out of sector net"));
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Neighbours come column by column along x, each column by rising z, with places off the grid
    /// left out. For sector 9 that gives 8 and 18 from column 8, 19 from column 9, then 9 itself.
    /// An index outside 0 to 99 gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10, 1, 11, 0 })]
    [InlineData(9, new[] { 8, 18, 19, 9 })]
    [InlineData(99, new[] { 88, 98, 89, 99 })]
    [InlineData(55, new[] { 44, 54, 64, 45, 65, 46, 56, 66, 55 })]
    [InlineData(5, new[] { 4, 14, 15, 6, 16, 5 })]
    [InlineData(100, new int[0])]
    [InlineData(-1, new int[0])]
    public void GetAroundSectors_ListsNeighboursInOrder_ThenTheSectorItself(int sector, int[] expected)
    {
        var (world, grid, _) = Grid(Vector3.Zero);
        try
        {
            Assert.Equal(expected, grid.GetAroundSectors(sector));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ViewerAtRest_KeepsItsBlock_AndChecksEveryTwoSeconds()
    {
        var (world, grid, _) = Grid(new Vector3(10f, 0f, 10f));
        try
        {
            Assert.Equal(55, grid.viewerSector);
            Assert.Equal(grid.GetAroundSectors(55), grid.activeSectors);
            world.Steps(100);
            Assert.Equal(2f, grid.sectorUpdateProc!.UpdateTime);
            Assert.Equal(100f, grid.DynamicSectorSize);
            // Sector 55 covers 0 to 100 on both axes, so its block reaches from -100 to 200. x =
            // -90 lies in sector 64, inside the block; x = -110 lies in 63, just outside.
            Assert.True(grid.IsInActiveSector(new Vector3(-90f, 0f, 140f)));
            Assert.False(grid.IsInActiveSector(new Vector3(-110f, 0f, 140f)));
            // The viewer's sector is appended to a list that already ends with it, so 55 appears
            // twice.
            Assert.Equal([.. grid.activeSectors, 55], grid.GetAllActiveSectors());
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void FastViewer_ActivatesTheBlockAhead_ReportsTheChange_AndDoublesTheSpawnDistance()
    {
        var (world, grid, camera) = Grid(new Vector3(-20f, 0f, 50f));
        try
        {
            var activated = new List<int[]>();
            var deactivated = new List<int[]>();
            grid.AddOnActivateListener(activated.Add);
            grid.AddOnDeactivateListener(deactivated.Add);
            Assert.Equal(54, grid.viewerSector);
            // 20 m/s along +x: one metre every 0.05 s, so 0.4 m per physics step.
            for (int i = 0; i < 400 && grid.viewerSector != 55; i++)
            {
                camera.Transform.Position += new Vector3(0.4f, 0f, 0f);
                world.Steps(1);
            }

            Assert.Equal(55, grid.viewerSector);
            Assert.True(grid.IsExtraSectors());
            Assert.Equal(200f, grid.DynamicSectorSize);
            Assert.InRange(grid.sectorUpdateProc!.UpdateTime, 0.39f, 0.41f);
            // The blocks of 55 and of 56, the sector ahead, overlap; together they make 12
            // sectors, columns 4 to 7 in rows 4 to 6.
            var expected = grid.GetAroundSectors(55).Union(grid.GetAroundSectors(56)).ToHashSet();
            Assert.Equal(expected, grid.activeSectors.ToHashSet());
            // Only column 3 of the old block around 54 drops out. Single also proves that each
            // listener was called exactly once.
            Assert.Equal(new[] { 43, 53, 63 }, deactivated.Single().OrderBy(s => s));
            Assert.Equal(expected.Except(grid.GetAroundSectors(54)).OrderBy(s => s), activated.Single().OrderBy(s => s));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ViewerPlacedFarOffInOneStep_TakesItsOwnBlockAtOnce_WithoutTheFastViewersExtras()
    {
        // The camera starts at the origin and snaps onto a hero 230 m away, as at the first frame of play.
        var (world, grid, camera) = Grid(Vector3.Zero);
        try
        {
            world.Steps(1);
            camera.Transform.Position = new Vector3(230f, 0f, 40f);
            // Two steps are 0.04 s, so the jump must be noticed long before the two-second check
            // of a resting viewer would come round.
            world.Steps(2);
            Assert.Equal(grid.GetSector(camera.Transform.Position), grid.viewerSector);
            Assert.False(grid.IsExtraSectors());
            Assert.Equal(100f, grid.DynamicSectorSize);
            Assert.Equal(grid.GetAroundSectors(grid.viewerSector).ToHashSet(), grid.activeSectors.ToHashSet());
            // Walking on from there is measured as usual.
            world.Steps(150);
            Assert.Equal(9, grid.activeSectors.Length);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void ViewerLeavingTheGrid_DeactivatesEverything()
    {
        var (world, grid, camera) = Grid(new Vector3(450f, 0f, 450f));
        try
        {
            int[]? gone = null;
            grid.AddOnDeactivateListener(s => gone = s);
            world.Steps(1);
            camera.Transform.Position = new Vector3(700f, 0f, 450f);
            // Three seconds, longer than the interval between checks at rest.
            world.Steps(150);
            Assert.Equal(-1, grid.viewerSector);
            Assert.Empty(grid.activeSectors);
            Assert.Equal(new[] { 88, 89, 98, 99 }, gone!.OrderBy(s => s));
            // With no active sectors left, the list holds only the appended viewer sector, which
            // is -1 off the grid.
            Assert.Equal(new[] { -1 }, grid.GetAllActiveSectors());
        }
        finally
        {
            world.Shutdown();
        }
    }
}
