/*
 * Checks where NavigationManager puts the lanes of a sidewalk and which link a walker takes next.
 * Graph builds a small TrafficPath by hand, and WithSpawner loads a world with a
 * NavigationManager, runs the test's body on it and shuts the world down again.
 * CalcTargetSidewalkPoint is tested for the start and end of one segment, GetNextRoute for the
 * nodes and lane that follow. Where the route may be picked at random, the call is repeated many
 * times.
 */
using System.Numerics;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class SidewalkLaneTests
{
    /// <summary>A graph from node positions and each node's link targets (every link 1.0 wide, 2 lanes).</summary>
    private static TrafficPath Graph(Vector3[] points, int[][] links, int lanes = 2)
    {
        var path = new TrafficPath();
        // Links run one way, so a sidewalk walked in both directions has to be listed at both of
        // its nodes, as in [[1], [0]].
        for (int i = 0; i < points.Length; i++)
            path.Add(new PathPoint { Point = points[i], laneCount = lanes, links = links[i].Select(t => new PathLink { index = t, lineWidth = 1f }).ToArray() });
        return path;
    }

    /// <summary>
    /// The result is handed out before the world goes down, so callers can assert on plain values
    /// afterwards; bodies that assert for themselves just return 0.
    /// </summary>
    private static T WithSpawner<T>(Func<NavigationManager, T> body)
    {
        NavigationManager? nav = null;
        var world = TestWorlds.Load(_ => nav = new GameObject("NavigationManager").AddComponent<NavigationManager>());
        try
        {
            return body(nav!);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// The offset is the link's width plus 0.3 per lane, measured to the lane's middle: 1 + 0.3 *
    /// 0.5 = 1.15 for lane 1 and 1 + 0.3 * 1.5 = 1.45 for lane 2. Walking toward +Z, the right-hand
    /// side is +X.
    /// </summary>
    [Theory]
    [InlineData(1, 1.15f)]
    [InlineData(2, 1.45f)]
    public void StraightSidewalk_LanesLieToTheWalkersRight_AtTheirOffsets(int lane, float offset)
    {
        var path = Graph([new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f)], [[1], [0, 2], [1]]);
        var (start, end) = WithSpawner(nav =>
        {
            nav.CalcTargetSidewalkPoint(path, path[0], path[1], lane, out var s, out var e);
            return (s, e);
        });
        Assert.Equal(offset, start.X, 4);
        Assert.Equal(offset, end.X, 4);
        Assert.Equal(0f, start.Z, 4);
        // Neither node is a crossing, so the segment keeps its full length.
        Assert.Equal(10f, end.Z, 4);
    }

    [Fact]
    public void CrossingNode_CutsTheSegmentShortByLanesTimesSpacing()
    {
        // Node 1 has three links: a crossing with 2 lanes, so segments toward it end 0.6 before it.
        var path = Graph([new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f), new(10f, 0f, 10f)], [[1], [0, 2, 3], [1], [1]]);
        var end = WithSpawner(nav =>
        {
            nav.CalcTargetSidewalkPoint(path, path[0], path[1], 1, out _, out var e);
            return e;
        });
        // Two lanes at 0.3 each take 0.6 off the end along the walk; the sideways offset stays
        // that of a plain sidewalk.
        Assert.Equal(10f - 0.6f, end.Z, 4);
        Assert.Equal(1.15f, end.X, 4);
    }

    [Fact]
    public void RightAngleBend_StretchesTheLaneTermBySqrtTwo_AlongTheBisector()
    {
        // North, then east at node 1.
        var path = Graph([new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f)], [[1], [0, 2], [1]]);
        var end = WithSpawner(nav =>
        {
            nav.CalcTargetSidewalkPoint(path, path[0], path[1], 1, out _, out var e);
            return e;
        });
        var offset = end - path[1].Point;
        // Only the lane term is stretched, not the width: 1 + 0.15 * 1.4142 gives about 1.212. On
        // the bisector x and z share it equally, about 0.857 each.
        Assert.Equal(1f + 0.3f * 0.5f * MathF.Sqrt(2f), offset.Length(), 4);
        // Inside the bend: toward +x and back toward -z, on the bisector.
        Assert.Equal(offset.X, -offset.Z, 4);
        Assert.True(offset.X > 0f);
    }

    [Fact]
    public void TwoLinksToOneNeighbour_GiveAFiniteSegment()
    {
        // Both links of a node lead to the same neighbour, so there are no two directions to
        // bisect. Normalising a vector of zero length would give NaN, which IsFinite catches.
        var path = Graph([new(0f, 0f, 0f), new(0f, 0f, 10f)], [[1, 1], [0, 0]]);
        var (start, end) = WithSpawner(nav =>
        {
            nav.CalcTargetSidewalkPoint(path, path[0], path[1], 1, out var s, out var e);
            return (s, e);
        });
        Assert.True(float.IsFinite(start.X) && float.IsFinite(start.Z) && float.IsFinite(end.X) && float.IsFinite(end.Z));
    }

    [Fact]
    public void NextRoute_TurnsBackAtDeadEnds_AndAtNodesWithoutLinks()
    {
        var path = Graph([new(0f, 0f, 0f), new(0f, 0f, 10f), new(0f, 0f, 20f)], [[1], [0, 2], []]);
        WithSpawner(nav =>
        {
            // Repeated because a single call could turn back by chance even if other routes were
            // possible.
            for (int i = 0; i < 20; i++)
            {
                var from = path[1];
                var to = path[0];
                int line = 2;
                // The ref arguments move on one link: the node just reached becomes from, and the
                // next target becomes to. Node 0 links only to node 1, so the walker has to go
                // back there.
                nav.GetNextRoute(path, ref from, ref to, ref line);
                Assert.Same(path[0], from);
                Assert.Same(path[1], to);

                from = path[1];
                to = path[2];
                // Node 2 has no links at all, so the way back comes from the node the walker
                // arrived from.
                nav.GetNextRoute(path, ref from, ref to, ref line);
                Assert.Same(path[2], from);
                Assert.Same(path[1], to);
            }
            return 0;
        });
    }

    [Fact]
    public void NextRoute_KeepsTheLaneOnAPlainSidewalk_ClampedToTheNextNode_AndPicksAfreshOtherwise()
    {
        var path = new TrafficPath();
        // 0 - 1 - 2 in a row; node 2 has a single lane, node 0 three.
        path.Add(new PathPoint { Point = new(0f, 0f, 0f), laneCount = 3, links = [new PathLink { index = 1, lineWidth = 1f }] });
        path.Add(new PathPoint { Point = new(0f, 0f, 10f), laneCount = 2, links = [new PathLink { index = 0, lineWidth = 1f }, new PathLink { index = 2, lineWidth = 1f }] });
        path.Add(new PathPoint { Point = new(0f, 0f, 20f), laneCount = 1, links = [new PathLink { index = 1, lineWidth = 1f }] });
        WithSpawner(nav =>
        {
            var from = path[0];
            var to = path[1];
            int line = 2;
            nav.GetNextRoute(path, ref from, ref to, ref line);
            Assert.Same(path[2], to);
            // Node 2 has a single lane, so lane 2 cannot be carried on to it and becomes 1.
            Assert.Equal(1, line); // kept, clamped to one lane

            var lanes = new HashSet<int>();
            // From node 1 the walk goes on to node 0, which has three lanes. If they are equally
            // likely, 60 draws miss one of them less than once in a billion runs.
            for (int i = 0; i < 60; i++)
            {
                // Leaving a dead end (not exactly two links) picks any lane of the next node.
                from = path[2];
                to = path[1];
                line = 1;
                nav.GetNextRoute(path, ref from, ref to, ref line);
                lanes.Add(line);
            }
            // Lanes count from 1, and both ends of the range must turn up.
            Assert.Equal(new[] { 1, 2, 3 }, lanes.Order());
            return 0;
        });
    }
}
