/*
 * Takes one traffic car out of traffic, gives it back, tips it over and drives it, checking what
 * each change leaves behind. Each test loads its own TrafficWorld, where the car stands 20 m north
 * of the player and camera, and disposes it at the end. The tests flip switches on the car's
 * CarController, then either read the body, wheels and components at once or run simulated seconds
 * first. Giving back is tested on a car that was handed over before, so the order of the two calls
 * matters.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>The hand-over switches of a traffic car, its despawn check once given back, righting it, and driving it.</summary>
[Collection("World")]
public sealed class TrafficCarUpkeepTests
{
    /// <summary>
    /// Settable pedals: the controller keeps the one object it is given, so a test can change the
    /// pedals between runs without assigning the input again.
    /// </summary>
    private sealed class Pedals : ICarInput
    {
        public float Steering { get; set; }
        public float Throttle { get; set; }
        public float Footbrake { get; set; }
        public float Handbrake { get; set; }
    }

    /// <summary>
    /// The rows are opposites: handed over, the body weighs 800 and moves freely on its wheel
    /// colliders; given back, it weighs 2500, is frozen on all axes and has its simple colliders on
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(true, 800f, RigidbodyConstraints.None)]
    [InlineData(false, 2500f, RigidbodyConstraints.FreezeAll)]
    public void The_traffic_switch_sets_the_body_wheels_and_components(bool handOver, float mass, RigidbodyConstraints constraints)
    {
        using var t = TrafficWorld.Load();
        var c = t.Controller;
        // The copy's switches reach the copy's own parts.
        Assert.Same(t.Car.Transform, c.wheelCollidersToDisableDuringDrive[0]!.Parent);
        Assert.Same(t.Car.Transform, c.m_WheelColliders[0]!.Transform.Parent!.Parent);
        Assert.Same(t.Traffic, c.carComponentsToDisableDuringDrive[0]);
        // The give-back row hands the car over first, so that the call under test has something to
        // undo.
        if (!handOver) c.DisableTrafficComponents(true, false);
        // Set in both rows, so that the last check of the controller shows the give-back turning
        // it off and the hand-over leaving it on.
        c.Enabled = true;
        c.DisableTrafficComponents(handOver, false);
        Assert.Equal(mass, t.Body.Mass);
        Assert.Equal(constraints, t.Body.Constraints);
        Assert.False(t.Body.IsKinematic);
        Assert.All(c.m_WheelMeshes, m => Assert.Equal(handOver, m!.ActiveSelf));
        Assert.All(c.m_WheelColliders, w => Assert.Equal(handOver, w!.Enabled));
        Assert.All(c.wheelCollidersToDisableDuringDrive, w => Assert.Equal(!handOver, w!.GameObject.ActiveSelf));
        // Off in both rows: giving the car back starts the despawn check but not the traffic
        // driving, which takes the separate call further down.
        Assert.False(t.Traffic.Enabled);
        Assert.Equal(!handOver, c.despawnScript!.Enabled);
        Assert.Equal(handOver, c.Enabled);

        c.EnableTrafficComponentsOnly(false);
        Assert.True(t.Traffic.Enabled);
    }

    [Fact]
    public void A_drive_only_car_keeps_its_wheel_models_and_a_police_car_taken_twice_switches_only_its_own_components()
    {
        using var t = TrafficWorld.Load();
        var c = t.Controller;
        c.driveOnlyVehicle = true;
        c.DisableTraffic(true);
        Assert.All(c.m_WheelMeshes, m => Assert.False(m!.ActiveSelf));
        Assert.Equal(1, c.enabledCount);

        var siren = t.Car.AddComponent<CarAudio>();
        c.copVehicle = true;
        c.componentsToEnable = [siren];
        c.DisableTraffic(false);
        Assert.False(siren.Enabled);
        // A full give-back would have set the mass to 2500, so 800 shows that only the siren was
        // switched.
        Assert.Equal(800f, t.Body.Mass); // the rest stayed as the first hand-over left it
    }

    [Theory]
    [InlineData(100f, false, false)] // near
    [InlineData(400f, true, false)] // far but in view
    [InlineData(400f, false, true)]
    public void A_car_given_back_is_switched_off_only_far_and_out_of_view(float distance, bool inView, bool despawned)
    {
        using var t = TrafficWorld.Load();
        t.Controller.DisableTraffic(true);
        t.Controller.Enabled = true;
        t.Controller.DisableTraffic(false);
        t.Car.Transform.Position = new Vector3(0f, 0f, distance);
        t.Look(atCar: inView);
        // Just past the two-second interval, so one despawn check has been made.
        t.Run(2.1f);
        Assert.Equal(!despawned, t.Car.ActiveSelf);
        if (!despawned) return;
        // The car that was switched off is ready for traffic again: its driving is on and its own
        // despawn check is off.
        Assert.True(t.Traffic.Enabled);
        Assert.False(t.Car.GetComponent<DespawnTrafficCarIfOutOfRange>()!.Enabled);
    }

    [Fact]
    public void A_car_kept_near_is_checked_again_every_two_seconds()
    {
        using var t = TrafficWorld.Load();
        t.Controller.DisableTraffic(true);
        t.Controller.DisableTraffic(false);
        t.Look(atCar: false);
        // Checks fall at about 2 s and 4 s and find the car near. The next is due at 6 s, which
        // the later 1.2 s run reaches at 6.2 s.
        t.Run(5f);
        Assert.True(t.Car.ActiveSelf);
        t.Car.Transform.Position = new Vector3(0f, 0f, 350f);
        t.Run(1.2f);
        Assert.False(t.Car.ActiveSelf);
    }

    [Fact]
    public void A_car_on_its_side_for_three_seconds_in_all_is_put_upright_three_metres_up()
    {
        using var t = TrafficWorld.Load();
        var car = t.Car.Transform;
        var tilt = t.Car.GetComponent<ResetAICarRotationIfTilted>()!;
        t.Body.Constraints = RigidbodyConstraints.FreezePosition; // out of traffic, held in the air for the test
        car.Position = new Vector3(0f, 4f, 20f);
        // The heading of 40 degrees is there to show that righting the car clears the roll and
        // keeps the yaw.
        car.Rotation = Rotations.Euler(0f, 40f, 90f);
        t.Run(2f);
        car.Rotation = Rotations.Euler(0f, 40f, 0f);
        t.Run(1f);
        Assert.InRange(tilt.resetTime, 1.9f, 2.1f); // upright time does not clear it
        car.Rotation = Rotations.Euler(0f, 40f, 270f);
        // Brings the time on its side to 2 + 0.9 = 2.9 s, just short of the limit; the 0.3 s run
        // below takes it past 3 s.
        t.Run(0.9f);
        var before = car.Position;
        Assert.InRange(car.EulerAngles.Z, 269f, 271f);
        t.Run(0.3f);
        // DeltaAngle is needed because an upright car may read as just under 360 degrees rather
        // than 0.
        Assert.InRange(Math.Abs(Mathf.DeltaAngle(car.EulerAngles.Z, 0f)), 0f, 0.5f);
        Assert.InRange(Mathf.DeltaAngle(car.EulerAngles.Y, 40f), -0.5f, 0.5f);
        Assert.InRange(car.Position.Y - before.Y, 2.9f, 3.1f);
        Assert.Equal(0f, tilt.resetTime, 1);
    }

    [Fact]
    public void A_handed_over_car_drives_brakes_and_reverses_on_its_wheels_from_any_input()
    {
        using var t = TrafficWorld.Load();
        var c = t.Controller;
        var pedals = new Pedals { Throttle = 1f };
        c.DisableTraffic(true);
        c.Enabled = true;
        c.input = pedals;
        t.Run(4f);
        // The car starts at Z = 20, so that much is taken off to get the distance driven.
        var ahead = t.Car.Transform.Position.Z - 20f;
        Assert.True(ahead > 5f, $"moved {ahead} m");
        Assert.True(c.ForwardSpeed > 3f);
        // The road's top is at Y = 0, so this fails if the wheel models sink to the ground.
        Assert.All(c.m_WheelMeshes, m => Assert.True(m!.Transform.Position.Y > 0.2f));

        pedals.Throttle = 0f;
        pedals.Footbrake = 1f;
        // Three steps are too short to stop the car, so the brake lights are read before the same
        // held pedal turns to reversing.
        t.Hud.Steps(3);
        Assert.All(c.brakeLights, l => Assert.True(l!.ActiveSelf));
        t.Run(4f);
        Assert.True(c.ForwardSpeed < 0f, "reverses once stopped");
        Assert.All(c.reverseLights, l => Assert.True(l!.ActiveSelf));

        pedals.Footbrake = 0f;
        pedals.Throttle = 1f;
        pedals.Steering = 1f;
        var heading = t.Car.Transform.EulerAngles.Y;
        t.Run(3f);
        // A positive difference is a clockwise turn, and DeltaAngle keeps it right if the heading
        // passes 360 degrees.
        Assert.True(Mathf.DeltaAngle(heading, t.Car.Transform.EulerAngles.Y) > 10f, "turns right");
    }
}
