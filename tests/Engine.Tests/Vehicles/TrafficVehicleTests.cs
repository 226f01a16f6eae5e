/*
 * Drives TrafficVehicle along three connected lanes and checks distance keeping, signals, bends
 * and removal from a lane. The constructor builds main, bend and exit, connects them in that order
 * and loads an empty scene. Each driving test then places cars with Car and advances the world by
 * frames or seconds. Distance is measured along a car's current lane, so it starts afresh when the
 * lane changes.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Vehicles;

/// <summary>Vehicles on a straight 200 m lane that leads round a bend into a second lane.</summary>
[Collection(WorldCollection.Name)]
public sealed class TrafficVehicleTests : IDisposable
{
    private sealed class Signal : ITrafficSignal
    {
        /// <summary>
        /// False until set, so a new Signal starts out red.
        /// </summary>
        public bool AllowsPassage { get; set; }
    }

    private readonly TestWorld w = new();
    private readonly TrafficNetwork network = new();
    private readonly TrafficLane main;
    private readonly TrafficLane bend;
    private readonly TrafficLane exit;

    public TrafficVehicleTests()
    {
        main = network.Add([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 200f)], 12f);
        var curve = new List<Vector3>();
        for (var i = 0; i <= 8; i++)
        {
            // Nine points on a quarter circle of radius 10, 11.25 degrees apart, run from (0, 200)
            // to (10, 210) in x and z, exactly where main ends and exit begins.
            var a = i / 8f * MathF.PI * 0.5f;
            curve.Add(new Vector3(10f - 10f * MathF.Cos(a), 0f, 200f + 10f * MathF.Sin(a)));
        }
        bend = network.Add(curve, 6f, throughJunction: true);
        exit = network.Add([new Vector3(10f, 0f, 210f), new Vector3(300f, 0f, 210f)], 12f);
        TrafficNetwork.Connect(main, bend);
        TrafficNetwork.Connect(bend, exit);
        w.LoadEmpty();
    }

    public void Dispose() => w.Dispose();

    private TrafficVehicle Car(TrafficLane lane, float at, float speed = 0f)
    {
        var v = new GameObject("Car").AddComponent<TrafficVehicle>();
        v.Place(lane, at, speed);
        return v;
    }

    /// <summary>
    /// Distances refer to the middle of a car, so half of each length is taken off. The result
    /// means something only when both cars are on the same lane, and it is negative when they
    /// overlap.
    /// </summary>
    private static float Gap(TrafficVehicle back, TrafficVehicle front) => front.Distance - back.Distance - (back.length + front.length) * 0.5f;

    [Fact]
    public void A_car_stops_behind_a_stopped_car_and_follows_it_off()
    {
        var ahead = Car(main, 120f);
        ahead.maxSpeed = 0f;
        var behind = Car(main, 20f, 12f);
        var least = float.MaxValue;
        for (var i = 0; i < 30 * 25; i++)
        {
            w.Frames();
            // Tracked on every step, because the final gap alone would hide a car that came too
            // close and then settled.
            least = MathF.Min(least, Gap(behind, ahead));
        }
        Assert.True(behind.Speed < 0.1f, $"still at {behind.Speed} m/s");
        Assert.InRange(Gap(behind, ahead), 1f, behind.minGap + 1f);
        Assert.True(least > 0.5f, $"came within {least} m");
        Assert.True(behind.IsBraking);

        ahead.maxSpeed = 12f;
        w.Seconds(6f);
        Assert.True(behind.Speed > 3f && Gap(behind, ahead) > 2f);
    }

    [Fact]
    public void A_red_signal_holds_a_car_at_the_stop_line_until_it_turns_green()
    {
        var signal = new Signal();
        main.Signal = signal;
        var car = Car(main, 100f, 12f);
        w.Seconds(20f);
        // The stop line is the end of the lane at 200, and it is the front of the car, not its
        // middle, that must stay within the last 5 metres before it.
        var front = car.Distance + car.length * 0.5f;
        Assert.Same(main, car.Lane);
        Assert.True(car.Speed < 0.1f);
        Assert.InRange(front, 195f, 200f);

        signal.AllowsPassage = true;
        w.Seconds(10f);
        Assert.Same(exit, car.Lane);
    }

    [Fact]
    public void A_car_too_close_to_stop_when_the_light_changes_drives_on()
    {
        var signal = new Signal { AllowsPassage = true };
        main.Signal = signal;
        var car = Car(main, 190f, 12f);
        // The light turns red before any frame has run. Stopping from 12 m/s within 10 m would
        // take 144 / 20 = 7.2 m/s² or more, so the car has to go on.
        signal.AllowsPassage = false;
        w.Seconds(3f);
        Assert.NotSame(main, car.Lane);
    }

    [Fact]
    public void A_car_keeps_to_its_lanes_through_the_bend_and_slows_for_it()
    {
        var car = Car(main, 150f, 12f);
        var worst = 0f;
        var slowest = float.MaxValue;
        for (var i = 0; i < 30 * 12; i++)
        {
            w.Frames();
            // The distance to the nearest of the three lanes is used, so the check also holds
            // while the car passes from one lane to the next.
            var off = MathF.Min(main.DistanceTo(car.Transform.Position, out _), MathF.Min(bend.DistanceTo(car.Transform.Position, out _), exit.DistanceTo(car.Transform.Position, out _)));
            worst = MathF.Max(worst, off);
            if (car.Lane == bend) slowest = MathF.Min(slowest, car.Speed);
        }
        Assert.Same(exit, car.Lane);
        Assert.True(worst < 0.01f, $"{worst} m off");
        // The bend was added with 6 against 12 for the straight lanes, so the lowest speed on it
        // should lie near 6.
        Assert.InRange(slowest, 3f, 7f);
        // Heading east on the exit lane.
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void A_car_sees_the_car_round_the_bend()
    {
        var ahead = Car(exit, 8f);
        ahead.maxSpeed = 0f;
        var behind = Car(main, 160f, 12f);
        var least = float.MaxValue;
        for (var i = 0; i < 30 * 25; i++)
        {
            w.Frames();
            // The cars are on different lanes, so their Distance values cannot be compared, and
            // the straight line between them is measured instead.
            least = MathF.Min(least, Vector3.Distance(behind.Transform.Position, ahead.Transform.Position) - (behind.length + ahead.length) * 0.5f);
        }
        Assert.True(behind.Speed < 0.1f);
        Assert.InRange(least, 0.5f, behind.minGap + 1f);
    }

    [Fact]
    public void Switching_a_car_off_takes_it_off_its_lane_for_the_others()
    {
        var ahead = Car(main, 60f);
        ahead.maxSpeed = 0f;
        var behind = Car(main, 10f, 8f);
        ahead.Enabled = false;
        Assert.DoesNotContain(ahead, main.Vehicles);
        w.Seconds(12f);
        // Even at 12 m/s the car gets no further than 10 + 144 = 154 m, so it is still on main,
        // and a value over 70 means it drove past the spot at 60.
        Assert.True(behind.Distance > 70f);
    }

    [Fact]
    public void A_lane_needs_two_points()
    {
        // Assert.Throws accepts this exact exception type only, not one derived from it.
        Assert.Throws<ArgumentException>(() => network.Add([Vector3.Zero], 10f));
    }
}
