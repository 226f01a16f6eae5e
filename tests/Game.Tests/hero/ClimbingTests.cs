/*
 * Checks wall climbing at two levels: the wall sensor alone, in front of a single box wall, and
 * the whole hero, who flies to a building on his rope. Sensors and OnWall build these scenes and
 * keep the world in a field, so that Dispose can end it whatever the test's outcome. Sensor tests
 * step and query through Check, because the grace depends on how long ago the last check was. Hero
 * tests start at the landing that OnWall returns, so those about moving or leaving the wall first
 * let the climbing delay of about a second run out.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The wall sensor's grace and the climb: pinned after landing, up by the stick, over the top, off the wall.</summary>
[Collection("World")]
public sealed class ClimbingTests : IDisposable
{
    private World? world;

    /// <summary>
    /// xUnit calls this after each test, failed ones included. The stick test ends with the stick
    /// and sprint still pushed, so both are let go here. The world is null if loading failed.
    /// </summary>
    public void Dispose()
    {
        world?.Input.SetVirtualAxis("Vertical", 0f);
        world?.Input.SetVirtualButton("Sprint", false);
        world?.Shutdown();
    }

    /// <summary>
    /// The wall's near face lies at z = 1 and it spans heights 0 to 10. With the body at the
    /// origin, the sensor points at heights 2 and 1 both have wall ahead of them.
    /// </summary>
    private (ClimbingSensors Sensors, GameObject Body) Sensors()
    {
        ClimbingSensors? sensors = null;
        GameObject? body = null;
        world = TestWorlds.Load(_ =>
        {
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(0f, 5f, 1.5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
            body = new GameObject("Body");
            sensors = body.AddComponent<ClimbingSensors>();
            sensors.TopPoint = GameObject.Create("Top", new Vector3(0f, 2f, 0f), body.Transform).Transform;
            sensors.BottomPoint = GameObject.Create("Bottom", new Vector3(0f, 1f, 0f), body.Transform).Transform;
            sensors.playerTransform = body.Transform;
        });
        world.Frames(1);
        return (sensors!, body!);
    }

    /// <summary>
    /// Steps before it asks, so consecutive calls are exactly one frame apart. A test that needs
    /// another gap calls CheckWall itself.
    /// </summary>
    private bool Check(ClimbingSensors s)
    {
        world!.Frames(1);
        s.CheckWall(out var wall, out _);
        return wall;
    }

    [Fact]
    public void Ten_grace_checks_bridge_a_gap_and_are_shared_by_every_loss_until_used_up()
    {
        var (s, body) = Sensors();
        Assert.True(Check(s));
        body.Transform.Position = new Vector3(0f, 0f, -5f);
        // Four checks of a gap, then the wall again: the count is kept.
        for (var i = 0; i < 4; i++) Assert.True(Check(s));
        body.Transform.Position = Vector3.Zero;
        Assert.True(Check(s));
        body.Transform.Position = new Vector3(0f, 0f, -5f);
        // Four grace checks went before, so these six are numbers 5 to 10. Had seeing the wall in
        // between refilled the count, the check after them would still pass.
        for (var i = 0; i < 6; i++) Assert.True(Check(s), $"grace check {i + 5}");
        Assert.False(Check(s));
        Assert.Equal(0, s.timer);
        // Used up, the next loss has its ten again.
        body.Transform.Position = Vector3.Zero;
        Assert.True(Check(s));
        body.Transform.Position = new Vector3(0f, 0f, -5f);
        for (var i = 0; i < 10; i++) Assert.True(Check(s));
        Assert.False(Check(s));
    }

    [Fact]
    public void A_check_long_after_the_last_has_no_grace_and_switched_off_sensors_see_no_wall_without_stamping_the_time()
    {
        var (s, body) = Sensors();
        Assert.True(Check(s));
        world!.Frames(16);
        body.Transform.Position = new Vector3(0f, 0f, -5f);
        // Asked directly, because Check would add a frame to the 16 that have gone by without one.
        s.CheckWall(out var wall, out _);
        Assert.False(wall);

        body.Transform.Position = Vector3.Zero;
        Assert.True(Check(s));
        var stamped = s.lastCheckTime;
        s.DisableSensorsForJumpOffTheWall();
        // The body still stands before the wall, so only the switch-off can make this false, and
        // the grace does not cover for it.
        Assert.False(Check(s));
        Assert.Equal(stamped, s.lastCheckTime);
        // Back after their second.
        world!.Frames(31);
        Assert.True(Check(s));
    }

    [Fact]
    public void The_top_edge_is_only_the_lower_ray_seeing_the_wall()
    {
        var (s, body) = Sensors();
        // Puts the upper point at 10.5, above the wall's top at 10, and the lower one at 9.5,
        // still facing it.
        body.Transform.Position = new Vector3(0f, 8.5f, 0f);
        world!.Frames(1);
        s.CheckWall(out var wall, out var top);
        Assert.False(wall);
        Assert.True(top);
    }

    /// <summary>
    /// Returns as soon as the rope flight ends in climbing, with the delay still to run. The dress
    /// callback runs while the scene is being built, early enough to subscribe to events.
    /// </summary>
    private RopeWorlds.Roper OnWall(float height, Action<ZarnikController>? dress = null)
    {
        var r = RopeWorlds.Load(c =>
        {
            RopeWorlds.Building(wallZ: 12f, height: height);
            dress?.Invoke(c);
        });
        // Stored before the flight is asserted, so Dispose shuts the world down even if he misses
        // the wall.
        world = r.World;
        r.Tap("Rope");
        Assert.True(r.Until(() => r.Rope.isClimbing, 5f), "the flight never reached the wall");
        return r;
    }

    [Fact]
    public void At_the_top_right_after_landing_he_waits_out_the_climbing_delay_then_goes_over_the_edge_in_a_fifth_of_a_second()
    {
        var triggers = new List<string>();
        var r = OnWall(2.5f);
        var landed = r.World.Clock.FrameTime;
        var pinned = r.Position;
        Assert.True(r.Rope.climbToTop || r.Until(() => r.Rope.climbToTop, 0.1f), $"no top edge seen at {r.Position}, hit {r.Rope.target.Point}, wall {r.Rope.hasWall}");
        var drift = 0f;
        var top = Vector3.Zero;
        // The condition doubles as a recorder: each frame he still climbs, it updates the largest
        // drift and the point he should end over. Both therefore hold the values of his last
        // climbing frame when it stops.
        Assert.True(r.Until(() =>
        {
            if (!r.Rope.isClimbing) return true;
            drift = MathF.Max(drift, Vector3.Distance(pinned, r.Position));
            top = r.Controller.Transform.TransformPoint(new Vector3(0f, HeroRopeBuilder.TopSensorHeight, 10f));
            return false;
        }, 2f));
        var waited = r.World.Clock.FrameTime - landed;
        Assert.InRange(waited, 0.95, 1.1);
        Assert.True(drift < 0.05f, $"he moved {drift} m while the delay ran");

        r.Frames(7);
        // Heights are zeroed on both sides, so only the horizontal place is compared; the height
        // is checked a second later, against the 2.5 m roof.
        Assert.True(Vector3.Distance(new Vector3(top.X, 0f, top.Z), new Vector3(r.Position.X, 0f, r.Position.Z)) < 0.05f, $"at {r.Position}, expected over {top}");
        Assert.True(r.Body.UseGravity);
        Assert.Equal(HeroRopeStates.ClimbOver, StateName(r));
        r.Seconds(1f);
        Assert.Equal(2.5f, r.Position.Y, 0.1f);
        Assert.False(r.Controller.isClimbing);
    }

    /// <summary>
    /// Tries a fixed list of names, and a state outside it reads as "?". Add a name here before a
    /// test expects it.
    /// </summary>
    private static string StateName(RopeWorlds.Roper r)
    {
        var info = r.Controller.mAnimator!.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { HeroRopeStates.ClimbOver, HeroRopeStates.ClimbOverSprint, "Land", "Idle", "Fall", HeroRopeStates.Hang })
            if (info.IsName(name)) return name;
        return "?";
    }

    [Fact]
    public void The_stick_climbs_him_by_root_motion_and_sprint_adds_half_and_is_announced()
    {
        var sprints = new List<bool>();
        var r = OnWall(40f, _ => RopeClimbingAbility.sprintDuringClimbingEvent += sprints.Add);
        r.Seconds(1.2f);
        var y = r.Position.Y;
        r.World.Input.SetVirtualAxis("Vertical", 1f);
        r.Seconds(1f);
        var climbed = r.Position.Y - y;
        // The lower bound leaves room for the climb to get going within the measured second.
        Assert.InRange(climbed, 0.7f * HeroRopeStates.ClimbSpeed * 3.5f, 1.05f * HeroRopeStates.ClimbSpeed * 3.5f);
        Assert.DoesNotContain(true, sprints);

        r.World.Input.SetVirtualButton("Sprint", true);
        // Half a second of sprint passes unmeasured, so the change of pace does not dilute the
        // comparison.
        r.Seconds(0.5f);
        y = r.Position.Y;
        r.Seconds(1f);
        Assert.True(r.Position.Y - y > 1.3f * climbed, $"sprint climbed {r.Position.Y - y}, a walk {climbed}");
        // The full stick gives 1 and sprint adds half of it.
        Assert.Equal(1.5f, r.Rope.vertical);
        Assert.True(sprints[^1]);
        Assert.True(r.Controller.isClimbing);
        Assert.False(r.Body.UseGravity);
    }

    [Fact]
    public void A_jump_keeps_him_on_the_wall_a_quarter_second_while_he_turns_then_he_falls()
    {
        var r = OnWall(40f);
        r.Seconds(1.2f);
        var y = r.Position.Y;
        r.Tap("Jump");
        var pressed = r.World.Clock.FrameTime;
        Assert.True(r.Until(() => r.Body.UseGravity, 1f));
        // Gravity coming back marks the moment he lets go. It can only be seen on a whole frame,
        // hence the range around a quarter second, and the tiny extra absorbs rounding.
        Assert.InRange(r.World.Clock.FrameTime - pressed, 0.2, 0.3 + 1e-6);
        Assert.Equal(y, r.Position.Y, 0.1f);
        r.Seconds(0.5f);
        Assert.False(r.Controller.isClimbing);
        Assert.True(r.Position.Y < y - 0.5f);
        // A dot product above 0.9 means within about 26 degrees of straight away from the wall,
        // which stands towards positive z.
        Assert.True(Vector3.Dot(r.Controller.Transform.Forward, -Vector3.UnitZ) > 0.9f, "he does not face away from the wall");
    }

    [Fact]
    public void Switched_off_sensors_drop_a_climber_whose_delay_has_run_out()
    {
        var r = OnWall(40f);
        r.Seconds(1.2f);
        r.Rope.climbingSensor!.DisableSensorsForJumpOffTheWall();
        r.Frames(2);
        Assert.False(r.Rope.isClimbing);
        Assert.True(r.Body.UseGravity);
    }
}
