/*
 * Drives the vehicle forms in the loaded scene through virtual buttons and axes, lets simulated
 * time pass, then compares positions, headings and poses with those noted earlier. A test first
 * switches form, then reads the active player from the manager, since that transform is the one
 * that moves. An axis keeps the value it was given while time runs, so the tests set it back to
 * zero to end a movement. The scene is loaded anew for each test case and shut down after it,
 * because the managers are reached through static instances.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The bike and flying-car forms move on the movement axes in the whole "GamePlay" scene, with the chase camera on them.</summary>
[Collection("World")]
public sealed class FormRideTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the scene is already loaded when
    /// the constructor starts to move the player.
    /// </summary>
    private readonly World world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);

    public FormRideTests()
    {
        // The condition never holds, so this call is a plain wait for the full time; the same form
        // is used throughout these tests.
        world.RunUntil(() => false, 1f);
        // Down on the street, where there is room to ride.
        world.AllObjects().SelectMany(g => g.Components).OfType<PlayerSpawnScript>().First().SpawnAtHospital();
        world.RunUntil(() => false, 0.5f);
    }

    public void Dispose() => world.Shutdown();

    /// <summary>
    /// Read from the static instance at each use, so nothing here holds on to a manager of its own.
    /// </summary>
    private static PlayerManager Players => PlayerManager.instance!;

    /// <summary>
    /// Holds the button for one frame and leaves it released for another, so the game sees both the
    /// press and the release, and a later tap starts from a released button.
    /// </summary>
    private void Tap(string button)
    {
        world.Input.SetVirtualButton(button, true);
        world.RunUntil(() => false, StartupWorlds.Frame);
        world.Input.SetVirtualButton(button, false);
        world.RunUntil(() => false, StartupWorlds.Frame);
    }

    [Theory]
    [InlineData("bike")]
    [InlineData("car")]
    public void The_bike_and_the_car_form_ride_ahead_on_the_throttle_turn_on_the_steering_and_the_camera_follows(string form)
    {
        // The bike is reached through its button and the car by a direct call on the manager; the
        // rest of the test is the same for both.
        if (form == "bike") Tap("ToBike");
        else Players.TTCar();
        world.RunUntil(() => false, StartupWorlds.Frame);
        var bike = Players.activePlayer!;
        Assert.Same((form == "bike" ? Players.bike! : Players.car!).Transform, bike);
        // Position and heading are noted before any throttle, so the later checks measure only
        // what the axes brought about.
        var start = bike.Position;
        var heading = bike.EulerAngles.Y;
        var wheels = bike.GameObject.GetComponents<Wheel_Rotation>().SelectMany(w => w.wheels).Select(w => w!).ToList();
        world.Input.SetVirtualAxis("Vertical", 1f);
        world.RunUntil(() => false, 2f);
        // More than 10 m in 2 s asks for an average above 5 m/s, standing start included.
        Assert.True(Vector3.Distance(start, bike.Position) > 10f, $"rode {start} to {bike.Position}");
        // Every wheel rolls, about its axle only: over three physics steps at speed, a good part of a turn.
        var before = wheels.Select(w => w.LocalRotation).ToList();
        world.RunUntil(() => false, 0.06f);
        Assert.Equal(form == "bike" ? 2 : 4, wheels.Count);
        for (var i = 0; i < wheels.Count; i++)
        {
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them, so below 0.99 means a turn of more than about 16 degrees. The absolute value
            // is needed because a quaternion and its negative are the same rotation.
            Assert.True(MathF.Abs(Quaternion.Dot(before[i], wheels[i].LocalRotation)) < 0.99f, $"{wheels[i].GameObject.Name} did not turn");
            // The wheel's own Y axis is its axle. Rolling must leave it along the parent's X axis,
            // in either direction; 0.999 allows a tilt of about 2.5 degrees.
            var axle = Vector3.Transform(Vector3.UnitY, wheels[i].LocalRotation);
            Assert.True(MathF.Abs(axle.X) > 0.999f, $"{wheels[i].GameObject.Name} axle {axle}");
        }
        world.Input.SetVirtualAxis("Horizontal", 1f);
        world.RunUntil(() => false, 0.5f);
        // DeltaAngle gives the signed shortest way round, so a heading that goes from 350 to 15
        // counts as +25 and not as -335. The throttle is still on during the turn.
        Assert.True(Mathf.DeltaAngle(heading, bike.EulerAngles.Y) > 20f, $"turned from {heading} to {bike.EulerAngles.Y}");
        // A chase camera left behind would be some 40 m back by now.
        Assert.True(Vector3.Distance(Players.robotCam!.Transform.Position, bike.Position) < 20f, "the camera stays with the bike");
        world.Input.SetVirtualAxis("Horizontal", 0f);
        world.Input.SetVirtualAxis("Vertical", 0f);
    }

    [Fact]
    public void The_flying_car_climbs_on_rise_never_sinks_below_its_take_off_and_flies_ahead()
    {
        Tap("ToFlyingCar");
        var car = Players.activePlayer!;
        // The height right after the change of form is the floor that the next check holds the car
        // to, with half a metre of slack.
        var ground = car.Position.Y;
        world.Input.SetVirtualAxis("UpDown", -1f);
        world.RunUntil(() => false, 1f);
        Assert.True(car.Position.Y > ground - 0.5f, "sank below its take-off");
        world.Input.SetVirtualAxis("UpDown", 1f);
        world.RunUntil(() => false, 1.5f);
        Assert.True(car.Position.Y > ground + 5f);
        world.Input.SetVirtualAxis("UpDown", 0f);
        world.RunUntil(() => false, 0.5f);
        // Measured only after half a second without lift, so that what is left of the climb does
        // not count as a change of height in level flight.
        var start = car.Position;
        var wings = car.GameObject.GetComponentInChildren<ParagliderWings>()!;
        world.Input.SetVirtualAxis("Vertical", 1f);
        world.RunUntil(() => false, 2f);
        // Past a walking pace the glider's wings have spread.
        Assert.Equal(1f, wings.Spread);
        world.Input.SetVirtualAxis("Vertical", 0f);
        var flown = car.Position - start;
        Assert.True(flown.Length() > 15f);
        Assert.True(MathF.Abs(flown.Y) < 1f, $"level flight holds its height: {flown}");
        // With the throttle released, four seconds are enough for the wings to fold fully, back to
        // exactly 0.
        world.RunUntil(() => false, 4f);
        Assert.Equal(0f, wings.Spread);
    }

    [Theory]
    [InlineData("ToBike", PoseTags.Ride)]
    [InlineData("ToFlyingCar", PoseTags.Drive)]
    public void A_form_carries_the_robot_as_its_rider_and_the_chase_camera_frames_him(string button, string pose)
    {
        Tap(button);
        world.RunUntil(() => false, 1f);
        var form = Players.activePlayer!;
        // The rider is a child of the form, found by name, with a rig of its own; its pose tag
        // tells riding from driving.
        var rider = form.Find(FormBodies.RiderName)!.GameObject.GetComponent<RobotRig>()!;
        Assert.True(rider.IsActiveAndEnabled);
        Assert.NotNull(rider.Joints);
        Assert.Equal(pose, rider.GetComponent<Animator>()!.CurrentPose.Tag);
        // The rider's head lies inside the view, in front of the camera and within its frame.
        var head = rider.Joints!.Head.Position;
        var view = Camera.Main!.WorldToViewportPoint(head);
        // Viewport X and Y run from 0 to 1 across the picture and Z is the distance in front of
        // the camera, so the head must be over 2 m away and clear of the edges.
        Assert.True(view.Z > 2f && view.X is > 0.2f and < 0.8f && view.Y is > 0.2f and < 0.9f, $"the rider's head at {view}");
    }

    [Fact]
    public void On_the_bike_the_riders_hands_hold_the_grips_of_its_bar()
    {
        Tap("ToBike");
        world.RunUntil(() => false, 1f);
        var bike = Players.activePlayer!;
        var joints = bike.Find(FormBodies.RiderName)!.GameObject.GetComponent<RobotRig>()!.Joints!;
        var left = bike.Find("Left Grip")!.Position;
        var right = bike.Find("Right Grip")!.Position;
        // The 0.2 m allowance is between the hand joint and the grip, and each hand is checked
        // against the grip on its own side.
        Assert.True(Vector3.Distance(joints.LeftHand.Position, left) < 0.2f, $"left hand {joints.LeftHand.Position}, grip {left}");
        Assert.True(Vector3.Distance(joints.RightHand.Position, right) < 0.2f, $"right hand {joints.RightHand.Position}, grip {right}");
    }
}
