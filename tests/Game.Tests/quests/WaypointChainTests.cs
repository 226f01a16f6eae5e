/*
 * Moves a rider body through trigger boxes and checks the analytics events and the chain-end event
 * that follow; a separate test hits a gang van and counts its quest messages. Load builds the
 * chain and returns the world's trace list with a list that grows by one at each chain end, and
 * Pass takes the rider through one waypoint. Load leaves the rider untagged, so a test must set
 * the player tag before a pass counts.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

/// <summary>Waypoint chains passed by a body tagged "Player", and the gang van's one message.</summary>
[Collection("World")]
public sealed class WaypointChainTests
{
    /// <summary>
    /// Places the waypoints 20 apart along z (20, 40 and 60 for a count of three), with only the
    /// first active. The later ones rely on the chain to switch them on as the one before is
    /// passed.
    /// </summary>
    private static (World World, List<WayPointScript> Points, GameObject Rider, List<string> Trace, List<int> Ends) Load(int count)
    {
        var points = new List<WayPointScript>();
        GameObject rider = null!;
        var ends = new List<int>();
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            var chain = new GameObject("Chain").AddComponent<HandleWayPointsScript>();
            for (var i = 0; i < count; i++)
            {
                var wp = new GameObject("WP " + i);
                wp.Transform.Position = new Vector3(0f, 0f, 20f * (i + 1));
                var box = wp.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(6f, 4f, 2f);
                points.Add(wp.AddComponent<WayPointScript>());
                if (i > 0) wp.SetActive(false);
            }
            chain.wayPointsList = [.. points];
            rider = new GameObject("Rider");
            rider.AddComponent<Rigidbody>().UseGravity = false;
            rider.AddComponent<SphereCollider>().Radius = 0.5f;
            HandleWayPointsScript.allWPTraversedEvent += () => ends.Add(1);
        });
        world.Trace.Record = true;
        world.Trace.Output = TextWriter.Null;
        world.Trace.Enable(TraceTopics.Analytics);
        world.Steps(1);
        return (world, points, rider, world.Trace.Lines, ends);
    }

    /// <summary>
    /// Puts the rider at the waypoint's centre, then 8 further along z. The box reaches 1 from its
    /// centre and the rider's sphere 0.5, so 8 is clear of it and still 12 short of the next
    /// waypoint. The steps after each move let the physics notice the entry and the exit.
    /// </summary>
    private static void Pass(World world, GameObject rider, WayPointScript wp)
    {
        rider.Transform.Position = wp.Transform.Position;
        world.Steps(2);
        rider.Transform.Position = wp.Transform.Position + new Vector3(0f, 0f, 8f);
        world.Steps(2);
    }

    [Fact]
    public void Three_waypoints_passed_in_turn_log_each_and_end_the_chain_once()
    {
        var (world, points, rider, trace, ends) = Load(3);
        using var _ = new Disposer(world);
        rider.Tag = ZKConstants.PLAYER_TAG;
        foreach (var p in points) Pass(world, rider, p);
        // The event name is the text after a trace line's last space. WP_0_T passes the filter by
        // its prefix and All_WP_T by its suffix; the last waypoint logs All_WP_T in place of a
        // numbered event.
        Assert.Equal(["WP_0_T", "WP_1_T", "All_WP_T"], trace.Select(l => l[(l.LastIndexOf(' ') + 1)..]).Where(e => e.EndsWith("WP_T") || e.StartsWith("WP_")).ToList());
        Assert.Single(ends);
        Assert.All(points, p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void One_waypoint_ends_the_chain_at_once_and_a_body_not_tagged_player_leaves_it_armed()
    {
        var (world, points, rider, trace, ends) = Load(1);
        using var _ = new Disposer(world);
        Pass(world, rider, points[0]);
        Assert.Empty(ends);
        Assert.True(points[0].GameObject.ActiveSelf);
        rider.Tag = ZKConstants.PLAYER_TAG;
        Pass(world, rider, points[0]);
        Assert.Single(ends);
        // The leading space matters: All_WP_T also contains "WP_", but after an underscore, so
        // this search finds only numbered events.
        Assert.DoesNotContain(trace, l => l.Contains(" WP_"));
        Assert.Contains(trace, l => l.EndsWith("All_WP_T"));
    }

    [Fact]
    public void A_wrecked_gang_van_tells_the_quest_package_once()
    {
        var messages = new List<string>();
        TrafficCarHealth van = null!;
        var world = TestWorlds.Load(_ =>
        {
            var template = TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Sedan, "Black", new Color(0.1f, 0.1f, 0.1f), TrafficCarType.GANGSTERVAN, gangVan: true);
            var car = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            car.AddComponent<GangsterVanScript>();
            van = car.GetComponent<TrafficCarHealth>()!;
            QuestKit.Current.Messages.Sending += a => messages.Add(a.Composite);
        }, sceneName: ZKConstants.GAMEPLAY_SCENE_NAME);
        using var _ = new Disposer(world);
        world.Steps(2);
        van.OnHit(new Hit { damage = 10f });
        // The second hit comes before the world has stepped, and the ten steps after it give a
        // repeated message time to show up in the count.
        van.OnHit(new Hit { damage = 10f });
        world.Steps(10);
        Assert.Equal(1, messages.Count(m => m == QuestConstantsZK.GANGSTER_VAN_DESTROYED));
    }

    /// <summary>
    /// Lets a using declaration shut the world down when a test leaves its scope, also when an
    /// assertion throws.
    /// </summary>
    private sealed class Disposer(World world) : IDisposable
    {
        public void Dispose() => world.Shutdown();
    }
}
