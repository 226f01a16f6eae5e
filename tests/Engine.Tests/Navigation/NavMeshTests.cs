/*
 * Checks the walkable mesh: paths, area masks and costs, nearest-point sampling, raycasts, carving
 * obstacles and moving agents. Most tests share the layout that Block paints into the current
 * world's navigation data. Because a scene load drops that data, Block has to run after any load.
 * Tests with obstacles or agents then run frames of 1/30 s so the components can act on the mesh.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Navigation;

[Collection(WorldCollection.Name)]
public sealed class NavMeshTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A 40 x 40 m walkable square, a 10 x 10 m building in its middle, a road strip along z = 30..34.</summary>
    private NavMeshData Block()
    {
        var mesh = new NavMeshData(0f, 0f, 40f, 40f, 1f);
        mesh.Paint(0f, 0f, 40f, 40f, NavMesh.WalkableArea, 0f);
        // Painted after the walkable square so that the strip ends up as road. The building is
        // cleared last, as a later paint would fill it again.
        mesh.Paint(0f, 30f, 40f, 34f, NavMesh.RoadArea, 0f);
        mesh.Clear(15f, 15f, 25f, 25f);
        w.World.Navigation.Data = mesh;
        return mesh;
    }

    /// <summary>
    /// The comparisons are strict, so a path or agent may touch the walls without counting as
    /// inside.
    /// </summary>
    private static bool InBuilding(Vector3 p) => p.X > 15f && p.X < 25f && p.Z > 15f && p.Z < 25f;

    [Fact]
    public void Path_GoesRoundABuilding_WithCornersThatNeverCutThroughIt()
    {
        Block();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(20f, 0f, 5f), new Vector3(20f, 0f, 28f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.True(path.Corners.Count >= 3, "a straight line would cross the building");
        Assert.Equal(new Vector3(20f, 0f, 5f), path.Corners[0]);
        Assert.Equal(new Vector3(20f, 0f, 28f), path.Corners[^1]);
        // Each segment is sampled at steps of a fiftieth of its length, since corners outside the
        // building do not prove that the line between them is.
        for (int i = 1; i < path.Corners.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.02f)
                Assert.False(InBuilding(Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t)), $"segment {i} cuts the building");
        // The straight distance is 23 m. Going round by (15, 15) and (15, 25) takes about 11.2 +
        // 10 + 5.8 = 27 m, so the range leaves room for a path that is not quite the shortest.
        Assert.InRange(path.Length, 23.5f, 32f);
    }

    [Fact]
    public void AreaMask_AndCost_KeepPathsOffTheRoad()
    {
        Block();
        var path = new NavMeshPath();
        // All area bits set except the road's.
        int noRoad = ~(1 << NavMesh.RoadArea);

        // The road is the only way to the far strip: with it masked out the path stops short of it.
        NavMesh.CalculatePath(new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, 37f), noRoad, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.True(path.Corners[^1].Z < 30f);

        // A dear road is crossed straight, not walked along.
        NavMesh.SetAreaCost(NavMesh.RoadArea, 10f);
        // Both ends lie 1 m short of the road, and the straight 36 m line between them clears the
        // building, which ends at z = 25.
        NavMesh.CalculatePath(new Vector3(2f, 0f, 29f), new Vector3(38f, 0f, 29f), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.All(path.Corners, c => Assert.True(c.Z < 30f, "the path stays off the dear road"));
        Assert.Equal(10f, NavMesh.GetAreaCost(NavMesh.RoadArea));
        Assert.Equal(NavMesh.PedestrianArea, NavMesh.GetAreaFromName("Pedestrian"));
        // An unknown area name answers -1, which must not be used as a shift count for a mask.
        Assert.Equal(-1, NavMesh.GetAreaFromName("Water"));
    }

    [Theory]
    [InlineData(20f, 16f, 3f, true, 20f, 15f)] // inside the building: the nearest edge
    [InlineData(20f, 20f, 3f, false, 0f, 0f)] // the middle is 5 m from any edge
    [InlineData(-1f, 10f, 2f, true, 0f, 10f)] // just off the mesh
    [InlineData(10f, 10f, 0f, true, 10f, 10f)] // on the mesh: itself
    public void SamplePosition_FindsTheNearestWalkablePointWithinTheDistance(float x, float z, float max, bool found, float ex, float ez)
    {
        Block();
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, 0f, z), out var hit, max, NavMesh.AllAreas));
        // Without a find there is no position to check, and the zeros in that row are only
        // fillers.
        if (!found) return;
        Assert.Equal(ex, hit.position.X, 3);
        Assert.Equal(ez, hit.position.Z, 3);
    }

    [Fact]
    public void Queries_WithoutAMesh_AnswerNo()
    {
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 5f, NavMesh.AllAreas));
    }

    [Fact]
    public void ASceneLoad_DropsTheMeshAndItsCosts()
    {
        w.LoadEmpty();
        Block();
        // A cost other than the default of 1, so that the reset by the next load can be seen.
        NavMesh.SetAreaCost(NavMesh.RoadArea, 6f);
        w.LoadEmpty();
        Assert.Null(w.World.Navigation.Data);
        Assert.Equal(1f, NavMesh.GetAreaCost(NavMesh.RoadArea));
    }

    [Fact]
    public void Obstacle_CarvesWhileEnabled_AndARaycastStopsAtIt()
    {
        var path = new NavMeshPath();
        GameObject? go = null;
        w.Load(_ =>
        {
            go = new GameObject("Crate");
            go.Transform.Position = new Vector3(5f, 0f, 10f);
            var o = go.AddComponent<NavMeshObstacle>();
            // The crate is 2 m deep around z = 10, so its near face is at z = 9. The ray may stop
            // up to 1 m before it.
            o.size = new Vector3(10f, 1f, 2f);
        });
        // A scene load drops the mesh; the obstacle carves the new one on its next frame.
        Block();
        w.Frames();
        Assert.True(NavMesh.Raycast(new Vector3(5f, 0f, 2f), new Vector3(5f, 0f, 14f), out var hit, NavMesh.AllAreas));
        Assert.InRange(hit.position.Z, 8f, 9.1f);

        go!.SetActive(false);
        // No frame runs after the crate is switched off, so the carved ground must be walkable
        // again at once.
        Assert.False(NavMesh.Raycast(new Vector3(5f, 0f, 2f), new Vector3(5f, 0f, 14f), out _, NavMesh.AllAreas));
        NavMesh.CalculatePath(new Vector3(5f, 0f, 2f), new Vector3(5f, 0f, 14f), NavMesh.AllAreas, path);
        // Only start and end remain, which means a straight line.
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void Agent_WalksRoundTheBuildingToItsStoppingDistance()
    {
        NavMeshAgent? agent = null;
        w.Load(_ =>
        {
            agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
            agent.Transform.Position = new Vector3(20f, 0f, 5f);
            agent.speed = 4f;
            agent.stoppingDistance = 1f;
        });
        Block();
        Assert.True(agent!.SetDestination(new Vector3(20f, 0f, 28f)));
        // 600 frames are 20 s. At 4 m/s the way round of about 27 m takes roughly 7 s, so the
        // agent has long arrived when the loop ends.
        for (int i = 0; i < 30 * 20; i++)
        {
            w.Frames();
            Assert.False(InBuilding(agent.Transform.Position), "the agent walked into the building");
        }
        // The agent should rest about its stopping distance of 1 m from the target, neither on it
        // nor far short.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(20f, 0f, 28f)), 0.5f, 1.3f);
        Assert.True(agent.remainingDistance <= 1.3f);

        agent.Stop();
        var held = agent.Transform.Position;
        // A new destination given while stopped must not set the agent moving; it only walks after
        // Resume.
        agent.SetDestination(new Vector3(5f, 0f, 5f));
        w.Frames(30);
        Assert.True(Vector3.Distance(held, agent.Transform.Position) < 0.5f, "a stopped agent stays");
        agent.Resume();
        w.Frames(30);
        Assert.True(Vector3.Distance(held, agent.Transform.Position) > 1f, "a resumed agent walks on");

        Assert.True(agent.Warp(new Vector3(2f, 0f, 2f)));
        // Warp also discards the path, so the agent does not walk back towards its old
        // destination.
        Assert.False(agent.hasPath);
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.Transform.Position);
    }

    [Fact]
    public void Agents_WalkingHeadOn_PassWithoutOverlapping()
    {
        NavMeshAgent? a = null, b = null;
        w.Load(_ =>
        {
            a = new GameObject("A").AddComponent<NavMeshAgent>();
            a.Transform.Position = new Vector3(2f, 0f, 8f);
            b = new GameObject("B").AddComponent<NavMeshAgent>();
            b.Transform.Position = new Vector3(38f, 0f, 8f);
        });
        Block();
        a!.SetDestination(new Vector3(38f, 0f, 8f));
        b!.SetDestination(new Vector3(2f, 0f, 8f));
        float closest = float.MaxValue;
        for (int i = 0; i < 30 * 20; i++)
        {
            w.Frames();
            // The smallest gap is tracked over every frame, as an overlap in passing would not
            // show in the final positions.
            closest = Math.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        Assert.True(closest >= a.radius + b.radius - 0.05f, $"they came {closest} m apart");
        // Needed beside the gap check, which two agents that halted face to face would also pass.
        Assert.True(a.Transform.Position.X > 35f && b.Transform.Position.X < 5f, "both got past each other");
    }
}
