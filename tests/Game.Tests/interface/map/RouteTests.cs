/*
 * Checks how mapPathCreator turns a target into a line on the minimap and, if switched on, on the
 * road. Load builds a small road graph in the HUD world, and tests set a target and run time past
 * the two-second beat on which the route is worked out. The beat uses game time, so a pause stops
 * it. The last test leaves the HUD out and checks the path search on the generated city.
 */
using System.Numerics;
using Zarnik.Engine;

using YVK;
using Zarnik.Game;

namespace Zarnik.Game.Tests.Interface.Map;

[Collection("World")]
public sealed class RouteTests
{
    private static readonly Vector3 Corner = new(100f, 0f, 0f);

    /// <summary>A HUD world whose roads are an L from (0,0) east to (100,0) and north to (100,100), plus a lone node
    /// far away; the route starts at the origin.</summary>
    private static (HudWorld Hud, mapPathCreator Route) Load(Action<HudWorld, mapPathCreator>? more = null)
    {
        mapPathCreator route = null!;
        var hud = HudWorld.Load(more: h =>
        {
            var graph = new NavGraph();
            // -1 means there is no node to link back to yet, so the chain starts with the second
            // point.
            var previous = -1;
            foreach (var p in new[] { Vector3.Zero, new Vector3(50f, 0f, 0f), Corner, new Vector3(100f, 0f, 50f), new Vector3(100f, 0f, 100f) })
            {
                var node = graph.AddNode(p);
                if (previous >= 0) graph.Link(previous, node);
                previous = node;
            }
            // Linked to nothing, so a target near it cannot be reached from the L.
            graph.AddNode(new Vector3(-800f, 0f, -800f));
            World.Require().NavigationGraph = graph;
            route = new GameObject("Route").AddComponent<mapPathCreator>();
            // The start stands 12 above the ground, which shows that the line's height does not
            // come from it.
            route.StartTransform = GameObject.Create("Hero", new Vector3(0f, 12f, 0f)).Transform;
            more?.Invoke(h, route);
        });
        return (hud, route);
    }

    private static Transform Target(float x, float z) => GameObject.Create("Target", new Vector3(x, 0f, z)).Transform;

    [Fact]
    public void A_route_follows_the_roads_on_the_two_second_beat_and_announces_itself_once_per_target()
    {
        var (hud, route) = Load();
        using var _ = hud;
        var events = new List<LineRenderer?>();
        mapPathCreator.pathCalculationStartedEvent += (started, line) => events.Add(line);
        route.SetTarget(Target(100f, 100f));
        hud.Run(1.9f);
        Assert.Equal(0, route.minimapLineRenderer!.PositionCount);

        // The beat is not reset by a new target: it is drawn 0.1 s later.
        route.SetTarget(Target(100f, 60f));
        hud.Run(0.1f);
        var line = route.minimapLineRenderer.GetPositions();
        // The node at (50, 0) lies on a straight stretch and gives no point. The line ends at the
        // target itself, between the nodes at z = 50 and 100.
        Assert.Equal(new[] { new Vector3(0f, -100f, 0f), Corner with { Y = -100f }, new Vector3(100f, -100f, 60f) }, line);
        // Only one event for two targets, because the first was replaced before a beat reached it.
        Assert.Equal([route.minimapLineRenderer], events);
        Assert.Equal(new Vector3(0f, route.onRoadYPosition, 0f), route.wayPoint[0]);

        // Two more beats pass with the same target and must not announce it again.
        hud.Run(4f);
        Assert.Single(events);
        route.SetTarget(Target(100f, 100f));
        hud.Run(2f);
        Assert.Equal(2, events.Count);
        Assert.Equal(new Vector3(100f, -100f, 100f), route.minimapLineRenderer.GetPositions()[^1]);
    }

    [Fact]
    public void A_target_without_a_way_keeps_the_last_route_and_a_paused_game_asks_nothing()
    {
        var (hud, route) = Load();
        using var _ = hud;
        var events = 0;
        mapPathCreator.pathCalculationStartedEvent += (_, _) => events++;
        route.SetTarget(Target(100f, 60f));
        hud.Run(2f);
        var drawn = route.minimapLineRenderer!.GetPositions();

        route.SetTarget(Target(-790f, -790f));
        hud.Run(2f);
        Assert.Equal(drawn, route.minimapLineRenderer.GetPositions());
        // The unreachable target is announced too, although no line is drawn for it.
        Assert.Equal(2, events);

        route.SetTarget(Target(60f, 0f));
        Time.TimeScale = 0f;
        // Long enough for two beats if the pause did not stop them.
        hud.Run(5f);
        Assert.Equal(drawn, route.minimapLineRenderer.GetPositions());
        Time.TimeScale = 1f;
        hud.Run(2f);
        Assert.Equal(new Vector3(60f, -100f, 0f), route.minimapLineRenderer.GetPositions()[^1]);

        route.StartCalculation(false);
        Assert.True(route.minimapLineRenderer.Enabled);
        route.ResetPath();
        Assert.Equal(0, route.minimapLineRenderer.PositionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_remote_switch_decides_whether_the_route_also_lies_on_the_road(bool remote)
    {
        var (hud, route) = Load((h, r) =>
        {
            h.Hub.showOnRoadPathLine = remote;
            // This component applies the hub's switch to the route, so a step is run before the
            // road line is read.
            r.GameObject.AddComponent<PathCreatorABTest>().pathCreator = r;
        });
        using var _ = hud;
        hud.Steps(1);
        var road = route.onRoadLineRenderer!;
        Assert.Equal(remote, road.GameObject.ActiveSelf);
        route.SetTarget(Target(100f, 60f));
        hud.Run(2f);
        // Start, corner and target when the switch is on. When it is off, the road line stays
        // empty.
        Assert.Equal(remote ? 3 : 0, road.PositionCount);
        if (remote)
        {
            Assert.All(road.GetPositions(), p => Assert.Equal(route.onRoadYPosition, p.Y));
            Assert.Equal(5f, road.StartWidth);
        }

        route.EnablePathLine(false);
        Assert.False(route.minimapLineRenderer!.Enabled);
        // With the switch off, the road renderer's own flag is left as it was, since its object is
        // already inactive.
        Assert.Equal(!remote, road.Enabled);
        route.EnablePathLine(true);
        route.DisablePathCalculation();
        Assert.False(road.Enabled);
        Assert.Equal(0, route.minimapLineRenderer.PositionCount);
    }

    [Fact]
    public void In_the_generated_city_every_turn_of_a_route_lies_on_a_street()
    {
        var layout = CityGenerator.Generate(CityConfig.LoadDefault());
        var world = new World(new EngineOptions()) { NavigationGraph = CityRoadGraph.Build(layout) };
        // The path search needs a current world. It is cleared at the end so that the next test
        // does not meet it.
        World.Current = world;
        var path = new NavMeshPath();
        Assert.True(NavGraphPaths.CalculatePath(new Vector3(-300f, 0f, -250f), new Vector3(320f, 0f, 280f), NavGraphPaths.AllAreas, path));
        Assert.True(path.Corners.Count > 3);
        // The first and last corners are the asked-for points and may lie off the streets, so only
        // the turns between them are checked, with 0.5 of tolerance.
        foreach (var corner in path.Corners.ToArray()[1..^1])
            Assert.Contains(layout.Roads, r => r.Surface.Contains(corner, 0.5f));
        World.Current = null;
    }
}
