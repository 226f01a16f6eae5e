/*
 * Checks the rules that a generated CityLayout must keep for whatever walks, drives or is placed
 * in it. Most tests are theories that run over every name in CityTestConfigs.VariantNames and get
 * their layout through the Layout helper; tests with fixed counts or sizes use the shipped layout
 * only. The layout's lists refer to each other by index, so the tests follow ids from crossing to
 * road, from spawn point to lane and from junction to lane. No scene is built here, only plain
 * data.
 */
using System.Numerics;
using YVK;

namespace Zarnik.Game.Tests.City;

public class CityLayoutTests
{
    /// <summary>
    /// Tolerance in metres for rounding in positions and rectangle edges.
    /// </summary>
    private const float Eps = 0.01f;

    /// <summary>
    /// Variants are generated again on each call, with no seed given, so their default seed
    /// applies.
    /// </summary>
    private static CityLayout Layout(string variant) =>
        variant == "shipped" ? CityTestConfigs.ShippedLayout : CityGenerator.Generate(CityTestConfigs.Variant(variant));

    /// <summary>A digest of everything a later system reads, to compare two layouts.</summary>
    private static string Digest(CityLayout l)
    {
        // Entries are written in list order, so two layouts with the same content in another order
        // count as different. Roof details enter only by their number.
        var sb = new System.Text.StringBuilder();
        foreach (var b in l.Buildings) sb.Append($"B{b.Footprint}{b.Height}{b.FacadeColor}{b.Windows}{b.RoofDetails.Count};");
        foreach (var p in l.Props) sb.Append($"P{p};");
        foreach (var n in l.Sidewalks.Nodes) sb.Append($"N{n.Position}{string.Join(',', n.Links)};");
        foreach (var lane in l.Lanes) sb.Append($"L{string.Join(',', lane.Waypoints)};");
        foreach (var s in l.RoadSpawnPoints) sb.Append($"S{s};");
        return sb.ToString();
    }

    [Fact]
    public void SameSeed_SameLayout_OtherSeed_OtherBuildings()
    {
        // The second layout comes from a config of its own, so equal digests show that the result
        // depends on the values and the seed, not on the config instance. The first config is used
        // again for seed 43, so there the seed is the only thing that differs.
        var config = CityTestConfigs.Shipped();

        var a = CityGenerator.Generate(config, 42);
        var b = CityGenerator.Generate(CityTestConfigs.Shipped(), 42);
        var c = CityGenerator.Generate(config, 43);

        Assert.Equal(Digest(a), Digest(b));
        Assert.NotEqual(Digest(a), Digest(c));
        // The street network does not depend on the seed, only what stands beside it.
        Assert.Equal(a.Sidewalks.Count, c.Sidewalks.Count);
        // Only the counts are compared here, not the positions of the nodes or roads.
        Assert.Equal(a.Roads.Count, c.Roads.Count);
    }

    /// <summary>
    /// Checks each node and link by itself first, then the graph as a whole, because links that are
    /// all correct could still form separate islands.
    /// </summary>
    [Theory]
    [MemberData(nameof(CityTestConfigs.VariantNames), MemberType = typeof(CityTestConfigs))]
    public void SidewalkGraph_IsWalkable(string variant)
    {
        var layout = Layout(variant);
        var graph = layout.Sidewalks;
        var config = layout.Config;

        Assert.NotEmpty(graph.Nodes);
        foreach (var node in graph.Nodes)
        {
            Assert.True(node.Links.Count >= 1, $"node {node.Id} has no link");
            Assert.InRange(node.LaneCount, 1, 3);
            Assert.Equal(layout.SidewalkTop, node.Position.Y, 3);
            foreach (var link in node.Links)
            {
                // Links are stored one way, so a walker can turn back only if the target holds a
                // link to this node with the same zebra flag.
                Assert.True(graph[link.Target].Links.Any(back => back.Target == node.Id && back.Zebra == link.Zebra), $"link {node.Id}->{link.Target} has no twin");
                Assert.True(link.LineWidth > 0f && link.LaneCount >= 1);
                float length = Vector3.Distance(node.Position, graph[link.Target].Position);
                // Along a sidewalk the configured spacing holds; a zebra spans its road in one link.
                Assert.True(length <= ZKConstants.NodesMaxDistance && (link.Zebra || length <= config.sidewalkNodeSpacing + Eps), $"link {node.Id}->{link.Target} is {length} m");
                // Nodes closer than half a metre would be near-duplicates at one place.
                Assert.True(length > 0.5f, $"link {node.Id}->{link.Target} joins nodes {length} m apart");
            }
        }

        // One walkable network: every node reachable from node 0.
        var seen = new bool[graph.Count];
        // Breadth-first search from node 0. A node is marked when it is queued, not when it is
        // taken out, so it enters the queue only once and the loop ends even though the links form
        // cycles.
        var queue = new Queue<int>(new[] { 0 });
        seen[0] = true;
        while (queue.Count > 0)
            foreach (var l in graph[queue.Dequeue()].Links)
                if (!seen[l.Target])
                {
                    seen[l.Target] = true;
                    queue.Enqueue(l.Target);
                }
        Assert.All(seen, Assert.True);
    }

    [Theory]
    [MemberData(nameof(CityTestConfigs.VariantNames), MemberType = typeof(CityTestConfigs))]
    public void Crossings_JoinCornerNodesAcrossTheirRoad(string variant)
    {
        // Starts from the crossing records and checks that the graph agrees with them, so a zebra
        // can be found from either side.
        var layout = Layout(variant);
        var graph = layout.Sidewalks;

        Assert.NotEmpty(layout.Crossings);
        foreach (var crossing in layout.Crossings)
        {
            var a = graph[crossing.SidewalkA];
            var b = graph[crossing.SidewalkB];
            Assert.True(a.IsCrossing && b.IsCrossing);
            Assert.Contains(a.Links, l => l.Target == b.Id && l.Zebra);
            // The zebra spans the carriageway of its road and lands on the sidewalks either side.
            var road = layout.Roads[crossing.RoadId];
            // Each end lies in the middle of its sidewalk, half a sidewalk width beyond the kerb.
            // With a half width of 7 m and 4 m sidewalks, that gives 14 + 4 = 18 m.
            Assert.Equal(road.HalfWidth * 2f + layout.Config.sidewalkWidth, Vector3.Distance(a.Position, b.Position), 2);
            Assert.True(road.Surface.Contains(crossing.Center, Eps));
        }
        foreach (var node in graph.Nodes.Where(n => n.IsCrossing))
            Assert.True(node.Links.Count >= 3, $"crossing node {node.Id} has {node.Links.Count} links");
        // Every junction corner of a four-way junction has two zebras meeting at one node.
        var fourWay = layout.Intersections.First(i => i.Roads.Count == 4);
        // Four zebras have eight ends, which must fall on four nodes, two on each. Four links per
        // corner are then two zebras and two links along the sidewalks. First throws when there is
        // no four-way junction, so every variant needs one.
        Assert.Equal(4, fourWay.Crossings.Count);
        var corners = fourWay.Crossings.SelectMany(c => new[] { layout.Crossings[c].SidewalkA, layout.Crossings[c].SidewalkB }).GroupBy(id => id).ToList();
        Assert.Equal(4, corners.Count);
        Assert.All(corners, g => Assert.Equal(2, g.Count()));
        Assert.All(corners, g => Assert.Equal(4, graph[g.Key].Links.Count));
    }

    [Theory]
    [MemberData(nameof(CityTestConfigs.VariantNames), MemberType = typeof(CityTestConfigs))]
    public void EverythingLiesInsideTheCity(string variant)
    {
        var layout = Layout(variant);
        var extent = layout.Extent;

        // Two opposite corners are enough, as a rectangle inside another one is fixed by its
        // minimum and maximum.
        Assert.All(layout.Roads, r => Assert.True(extent.Contains(r.Surface.MinX, r.Surface.MinZ) && extent.Contains(r.Surface.MaxX, r.Surface.MaxZ), r.ToString()));
        Assert.All(layout.Sidewalks.Nodes, n => Assert.True(extent.Contains(n.Position), $"node {n.Id} at {n.Position}"));
        Assert.All(layout.Buildings, b => Assert.True(extent.Contains(b.Footprint.MinX, b.Footprint.MinZ) && extent.Contains(b.Footprint.MaxX, b.Footprint.MaxZ), $"building {b.Id}"));
        Assert.All(layout.Props, p => Assert.True(extent.Contains(p.Position), p.ToString()));
        Assert.All(layout.RoadSpawnPoints.Concat(layout.SidewalkSpawnPoints), s => Assert.True(extent.Contains(s.Position)));
        Assert.All(layout.Lanes.SelectMany(l => l.Waypoints), p => Assert.True(extent.Contains(p)));
    }

    [Theory]
    [MemberData(nameof(CityTestConfigs.VariantNames), MemberType = typeof(CityTestConfigs))]
    public void Buildings_KeepOffRoadsSidewalksAndEachOther(string variant)
    {
        var layout = Layout(variant);
        var s = layout.Config.sidewalkWidth;
        // Growing each road by the sidewalk width covers carriageway and sidewalks in one
        // rectangle, so a single overlap test keeps buildings off both.
        var streets = layout.Roads.Select(r => r.Surface.Expand(s)).ToList();

        Assert.NotEmpty(layout.Buildings);
        foreach (var b in layout.Buildings)
        {
            Assert.True(b.Height > 0f && b.Footprint.Width >= 4f && b.Footprint.Depth >= 4f);
            Assert.DoesNotContain(streets, r => r.Overlaps(b.Footprint, Eps));
        }
        var all = layout.Buildings.ToList();
        // Starting j at i + 1 compares each pair once and never a building with itself.
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                Assert.False(all[i].Footprint.Overlaps(all[j].Footprint, Eps), $"buildings {i} and {j} overlap");
        // Nothing stands on a sidewalk node either.
        Assert.DoesNotContain(layout.Sidewalks.Nodes, n => all.Any(b => b.Footprint.Contains(n.Position)));
    }

    [Theory]
    [MemberData(nameof(CityTestConfigs.VariantNames), MemberType = typeof(CityTestConfigs))]
    public void RoadsHaveLanesBothWays_AndSpawnPointsLieOnThem(string variant)
    {
        var layout = Layout(variant);
        var spacing = layout.Config.spawnPointSpacing;

        foreach (var road in layout.Roads)
        {
            Assert.True(road.Lanes.Count(l => l.Forward) >= 1 && road.Lanes.Count(l => !l.Forward) >= 1, road.ToString());
            foreach (var lane in road.Lanes)
            {
                // The waypoints must stay on the road, on the proper side and in driving order.
                // The side is tested at the first waypoint only.
                Assert.All(lane.Waypoints, p => Assert.True(road.Surface.Contains(p, Eps)));
                // Right-hand traffic: the lane lies on the right of its direction.
                var side = Vector3.Dot(lane.Waypoints[0] - road.Start, CityRoad.RightOf(lane.Direction));
                // RightOf turns with the lane's direction, so the same positive sign is right for
                // forward and backward lanes.
                Assert.True(side > 0f);
                for (int w = 1; w < lane.Waypoints.Count; w++)
                    Assert.True(Vector3.Dot(lane.Waypoints[w] - lane.Waypoints[w - 1], lane.Direction) > 0f);
            }
        }
        foreach (var sp in layout.RoadSpawnPoints)
        {
            // Owner is an index into Lanes here, and the lane's RoadId leads on to the road.
            var lane = layout.Lanes[sp.Owner];
            var road = layout.Roads[lane.RoadId];
            Assert.True(road.Surface.Contains(sp.Position, Eps), $"road spawn {sp.Position} is off {road}");
            // A dot product of 1 requires the heading to be a unit vector pointing the lane's way.
            Assert.Equal(1f, Vector3.Dot(sp.Heading, lane.Direction), 3);
        }
        // No gap along a lane longer than the spacing.
        foreach (var group in layout.RoadSpawnPoints.GroupBy(p => p.Owner))
        {
            // GroupBy keeps the list order, so this compares neighbours only if the spawn points
            // of a lane are stored in order along it.
            var pts = group.ToList();
            for (int k = 1; k < pts.Count; k++) Assert.True(Vector3.Distance(pts[k].Position, pts[k - 1].Position) <= spacing + Eps);
        }
        // Sidewalk areas are held by the blocks, so they are gathered first; a point may lie in
        // any of them.
        var sidewalkAreas = layout.Blocks.SelectMany(b => b.Sidewalks).ToList();
        Assert.NotEmpty(layout.SidewalkSpawnPoints);
        Assert.All(layout.SidewalkSpawnPoints, sp => Assert.Contains(sidewalkAreas, r => r.Contains(sp.Position, Eps)));
        Assert.All(layout.Sidewalks.Nodes, n => Assert.Contains(sidewalkAreas, r => r.Contains(n.Position, Eps)));
    }

    [Fact]
    public void Intersections_ConnectEveryIncomingLane_AndJunctionsHaveLights()
    {
        var layout = CityTestConfigs.ShippedLayout;

        foreach (var node in layout.Intersections)
        {
            Assert.True(node.Roads.Count >= 2, $"intersection {node.Id} is a dead end");
            // A road also has lanes that leave the junction; only those that end at this node need
            // a way onwards.
            var incoming = node.Roads.SelectMany(r => layout.Roads[r].Lanes).Where(l => l.ToIntersection == node.Id);
            foreach (var lane in incoming)
            {
                var ways = node.Connections.Where(c => c.FromLane == lane.Id).ToList();
                Assert.NotEmpty(ways);
                foreach (var way in ways)
                {
                    // The waypoints must match exactly: a connection begins at the stop point of
                    // the incoming lane and ends on the first waypoint of the outgoing one, so a
                    // car changes from one path to the next without a jump.
                    Assert.Equal(lane.StopPoint, way.Waypoints[0]);
                    Assert.Equal(layout.Lanes[way.ToLane].Waypoints[0], way.Waypoints[^1]);
                    Assert.Equal(node.Id, layout.Lanes[way.ToLane].FromIntersection);
                }
            }
            int lights = layout.Props.Count(p => p.Kind == PropKind.TrafficLight && p.IntersectionId == node.Id);
            // One light per road that meets here, so three at a lit T-junction, and none where the
            // junction is unlit.
            Assert.Equal(node.HasTrafficLights ? node.Roads.Count : 0, lights);
        }
        // Makes sure that the loop above has met both kinds of junction.
        Assert.Contains(layout.Intersections, i => i.Roads.Count == 3);
        Assert.Contains(layout.Intersections, i => i.Roads.Count == 4);
    }

    [Fact]
    public void Districts_RiseTowardsTheCentre_WithParksAndAnAirfield()
    {
        var layout = CityTestConfigs.ShippedLayout;
        // Average throws on an empty sequence, so a district without buildings fails the test as
        // well.
        float Mean(CityDistrict d) => layout.Buildings.Where(b => b.District == d).Average(b => b.Height);

        Assert.True(Mean(CityDistrict.Downtown) > 2f * Mean(CityDistrict.Midrise));
        // Together with the line before, downtown must average more than 2 * 1.5 = 3 times the
        // lowrise height.
        Assert.True(Mean(CityDistrict.Midrise) > 1.5f * Mean(CityDistrict.Lowrise));
        Assert.Equal(2, layout.Parks.Count);
        Assert.All(layout.Parks, p => Assert.DoesNotContain(layout.Buildings, b => b.Footprint.Overlaps(p.Lawn)));
        var airfield = Assert.IsType<AirfieldArea>(layout.Airfield);
        // Width is the extent along X, so the runway has to lie in that direction.
        Assert.True(airfield.Runway.Width >= 500f, "runway long enough for planes");
        Assert.DoesNotContain(layout.Roads, r => r.Surface.Overlaps(airfield.Area));
        // The airfield's own buildings may stand in its area, but the next check keeps them off
        // the runway and the apron too.
        Assert.DoesNotContain(layout.Buildings, b => b.District != CityDistrict.Airfield && b.Footprint.Overlaps(airfield.Area));
        Assert.DoesNotContain(layout.Buildings, b => b.Footprint.Overlaps(airfield.Runway) || b.Footprint.Overlaps(airfield.Apron));
        Assert.Contains(layout.Props, p => p.Kind == PropKind.Tree && p.Tag == "treesandpoles");
        Assert.Contains(layout.Props, p => p.Kind == PropKind.Cone && p.Tag == "Cone");
    }

    [Fact]
    public void FromAnywhereInTheCity_SidewalkNodesLieBetween100And250MetresAway()
    {
        var layout = CityTestConfigs.ShippedLayout;
        // 20 steps on each axis give 400 viewpoints, 50 m apart, across the whole city.
        for (float x = -475f; x <= 475f; x += 50f)
            for (float z = -475f; z <= 475f; z += 50f)
            {
                var viewer = new Vector3(x, 0f, z);
                // Nodes within 250 m less those within 100 m leaves the ring between the two.
                int far = layout.Sidewalks.WithinRadius(viewer, 250f).Count - layout.Sidewalks.WithinRadius(viewer, 100f).Count;
                Assert.True(far >= 20, $"only {far} nodes 100-250 m from {viewer}");
            }
    }

    [Fact]
    public void GraphQueries_MatchABruteForceSearch()
    {
        var graph = CityTestConfigs.ShippedLayout.Sidewalks;
        // The probes are the centre, an uneven position, a spot by the corner raised 5 m and a
        // point far outside the city. Distances are measured on the ground plane, so the height
        // must make no difference.
        var probes = new[] { Vector3.Zero, new Vector3(123.4f, 0f, -321f), new Vector3(-499f, 5f, 499f), new Vector3(2000f, 0f, 0f) };
        static float D(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

        foreach (var p in probes)
        {
            // On equal distances the lowest id wins, and Nearest has to break ties in the same
            // way.
            var best = graph.Nodes.OrderBy(n => D(n.Position, p)).ThenBy(n => n.Id).First();
            Assert.Equal(best.Id, graph.Nearest(p));
            var within = graph.Nodes.Where(n => D(n.Position, p) <= 60f).Select(n => n.Id).ToList();
            // The lists are compared in order, so WithinRadius must return ids in node order and
            // include a node at exactly 60 m.
            Assert.Equal(within, graph.WithinRadius(p, 60f));
        }
        // An empty graph answers -1 instead of throwing, and a negative radius finds nothing.
        Assert.Equal(-1, new SidewalkGraph().Nearest(Vector3.Zero));
        Assert.Empty(graph.WithinRadius(Vector3.Zero, -1f));
    }
}
