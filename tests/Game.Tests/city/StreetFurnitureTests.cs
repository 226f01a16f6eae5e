/*
 * Checks two pieces of street furniture in a loaded TrafficWorld: the lamp cycle of TrafficLights,
 * and ResetPositionIfOutOfView, which puts a knocked pole back. The light test builds its three
 * lamps by hand, runs for a given time and reads which are lit. The prop tests get a pole from
 * Prop, displace it with Knock, and let time pass while the player's distance and view decide the
 * outcome.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>The traffic lights' timetable and the knocked props that go back when nobody sees them.</summary>
[Collection("World")]
public sealed class StreetFurnitureTests
{
    /// <summary>
    /// The samples fit a cycle of 25 s: ten of red, one of yellow, ten of green, then four single
    /// seconds of off, on, off, on. So 36.5 s is 11.5 s into the second round, steady green again,
    /// while the green at 22.5 s is a blink and lets nobody pass.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "R", false)]
    [InlineData(9.9f, "R", false)]
    [InlineData(10.5f, "Y", false)]
    [InlineData(11.5f, "G", true)]
    [InlineData(20.9f, "G", true)]
    [InlineData(21.5f, "", false)]
    [InlineData(22.5f, "G", false)]
    [InlineData(23.5f, "", false)]
    [InlineData(24.5f, "G", false)]
    [InlineData(25.5f, "R", false)]
    [InlineData(36.5f, "G", true)]
    public void The_lamps_follow_the_timetable_and_only_a_steady_green_lets_traffic_through(float seconds, string lit, bool passes)
    {
        using var t = TrafficWorld.Load();
        var pole = new GameObject("Light");
        var lights = pole.AddComponent<TrafficLights>();
        lights.Red = new GameObject("Red", pole.Transform);
        lights.Yellow = new GameObject("Yellow", pole.Transform);
        lights.Green = new GameObject("Green", pole.Transform);
        t.Run(seconds);
        // Lit lamps are joined into one string, so two at once would read "RY" and fail.
        var shown = (lights.Red.ActiveSelf ? "R" : "") + (lights.Yellow.ActiveSelf ? "Y" : "") + (lights.Green.ActiveSelf ? "G" : "");
        Assert.Equal(lit, shown);
        Assert.Equal(passes, lights.AllowsPassage);
    }

    /// <summary>
    /// The body starts kinematic so the pole rests at its place until Knock frees it. The caller
    /// must dispose the returned world.
    /// </summary>
    private static (TrafficWorld, ResetPositionIfOutOfView) Prop(Vector3 at)
    {
        var t = TrafficWorld.Load();
        var go = new GameObject("Pole");
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 5f, 0.3f);
        var prop = go.AddComponent<ResetPositionIfOutOfView>();
        t.Hud.Steps(1);
        return (t, prop);
    }

    /// <summary>
    /// Does by hand what a collision would leave behind: a freed, shifted and tilted pole marked as
    /// collided. ResetPos then starts the repeated check.
    /// </summary>
    private static void Knock(ResetPositionIfOutOfView prop)
    {
        prop.m_RB!.IsKinematic = false;
        prop.Transform.Position += new Vector3(2f, 0f, 0f);
        prop.Transform.Rotation = Rotations.Euler(0f, 0f, 80f);
        prop.collided = true;
        prop.ResetPos();
    }

    [Theory]
    [InlineData(30f, false, false)] // near, unseen
    [InlineData(80f, true, false)] // far, in view
    [InlineData(80f, false, true)]
    public void A_knocked_prop_goes_back_only_when_far_and_out_of_view(float distance, bool inView, bool reset)
    {
        var (t, prop) = Prop(new Vector3(0f, 2.5f, distance));
        using var _ = t;
        t.Look(atCar: inView);
        Knock(prop);
        t.Run(3.1f);
        Assert.Equal(reset, prop.Transform.Position == new Vector3(0f, 2.5f, distance));
        Assert.Equal(reset, prop.m_RB!.IsKinematic);
        Assert.Equal(!reset, prop.collided);
    }

    [Fact]
    public void Two_checks_stop_together_at_the_first_reset()
    {
        var (t, prop) = Prop(new Vector3(0f, 2.5f, 30f));
        using var _ = t;
        t.Look(atCar: false);
        Knock(prop);
        // Starts a second check beside the one Knock began.
        prop.ResetPos();
        t.Run(2.1f);
        Assert.True(prop.collided);
        // The pole is now 130 m away instead of near, so the next check may reset it.
        t.Player.Position = new Vector3(0f, 0f, -100f);
        t.Run(1.1f);
        Assert.False(prop.collided);
        // Shifted again without being marked; a check still running would put it back within the
        // three seconds below.
        prop.Transform.Position += Vector3.UnitX;
        t.Run(3f);
        Assert.NotEqual(new Vector3(0f, 2.5f, 30f), prop.Transform.Position);
    }
}
