/*
 * Checks path queries over a graph of linked nodes. WithGraph builds the road with Chain, hangs
 * the graph on a new world and makes that world current, which is how the static NavGraphPaths
 * queries come to see it. Each test therefore sets World.Current before it asks.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Navigation;

[Collection(WorldCollection.Name)]
public sealed class NavGraphPathsTests
{
    /// <summary>An L of road from (0,0) east to (100,0) then north to (100,100), sampled every 25 m, and a far island.</summary>
    private static World WithGraph(int roadArea = 0)
    {
        var world = new World(new EngineOptions());
        var graph = new NavGraph();
        var previous = -1;
        for (var x = 0; x <= 100; x += 25) previous = Chain(graph, previous, new Vector3(x, 0f, 0f), roadArea);
        // Starts at 25 because the corner node (100, 0, 0) already exists, and previous still
        // holds it, so the two arms are joined.
        for (var z = 25; z <= 100; z += 25) previous = Chain(graph, previous, new Vector3(100f, 0f, z), roadArea);
        graph.AddNode(new Vector3(-500f, 0f, -500f), 3);
        world.NavigationGraph = graph;
        World.Current = world;
        return world;
    }

    private static int Chain(NavGraph graph, int previous, Vector3 p, int area)
    {
        var node = graph.AddNode(p, area);
        // The first node has no predecessor, marked by -1, and gets no link.
        if (previous >= 0) graph.Link(previous, node);
        return node;
    }

    [Fact]
    public void A_path_follows_the_graph_and_keeps_only_its_turns()
    {
        WithGraph();
        var path = new NavMeshPath();
        Assert.True(NavGraphPaths.CalculatePath(new Vector3(-3f, 0f, 2f), new Vector3(104f, 0f, 97f), NavGraphPaths.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // The path keeps the exact start and end, and of the nine road nodes only the two ends and
        // the corner; those lying on a straight run are dropped.
        Assert.Equal(
            new[] { new Vector3(-3f, 0f, 2f), Vector3.Zero, new Vector3(100f, 0f, 0f), new Vector3(100f, 0f, 100f), new Vector3(104f, 0f, 97f) },
            path.Corners.ToArray());
    }

    /// <summary>
    /// Nodes have area 0 or 3. The first mask allows neither; the second allows both, but nothing
    /// links the road to the island.
    /// </summary>
    [Theory]
    [InlineData(1 << 1)]          // no node of an allowed area
    [InlineData((1 << 0) | (1 << 3))] // the target snaps to the island: no way there
    public void A_query_without_a_way_answers_false_with_no_corners(int mask)
    {
        WithGraph();
        var path = new NavMeshPath();
        Assert.False(NavGraphPaths.CalculatePath(Vector3.Zero, new Vector3(-480f, 0f, -480f), mask, path));
        Assert.Empty(path.Corners);
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
    }

    [Fact]
    public void Without_a_graph_there_is_no_path()
    {
        World.Current = new World(new EngineOptions());
        var path = new NavMeshPath();
        Assert.False(NavGraphPaths.CalculatePath(Vector3.Zero, Vector3.One, NavGraphPaths.AllAreas, path));
        Assert.Empty(path.Corners);
    }
}
