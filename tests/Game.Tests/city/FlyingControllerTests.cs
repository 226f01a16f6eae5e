/*
 * Covers boarding, flying and leaving a parked plane, and firing from planes and cars, in a
 * headless world. PlaneWorld.Load builds the scene, hooks the flight, player and quest message
 * events into one log, runs a step and clears the log. Tests then place the robot with RobotTo, or
 * let Board bring it to the plane and get in, and inspect the controller, trigger and HUD objects.
 * Several inputs, such as the fire buttons and the brake, go through static calls, so each test
 * loads its own world and disposes it.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game.Tests.Foundation;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>
/// A headless "GamePlay" with a ground slab, a stand-in robot (tagged "Player", a body and a sphere) under the form
/// manager, the plane controller over stand-in HUD objects and one parked plane with its trigger 20 m east of the robot.
/// </summary>
internal sealed class PlaneWorld : IDisposable
{
    public HudWorld Hud { get; private set; } = null!;
    public PlayerManager Players { get; private set; } = null!;
    public GameObject Robot { get; private set; } = null!;
    public FlyingController Controller { get; private set; } = null!;
    public PlaneTrigger Trigger { get; private set; } = null!;
    /// <summary>
    /// Looked up through the trigger on each read, so it is usable only once Load has parked the
    /// plane.
    /// </summary>
    public FlightSystem Plane => Trigger.plane!;
    public GameObject RobotUi { get; private set; } = null!;
    public GameObject FireButton { get; private set; } = null!;
    public GameObject Fade { get; private set; } = null!;
    public List<string> Log { get; } = new();

    public static PlaneWorld Load()
    {
        var w = new PlaneWorld();
        // The callback fills w while the world is loading, so w must exist first. Its Hud property
        // is assigned only when the call returns, which is why the callback works with its own hud
        // argument.
        w.Hud = HudWorld.Load(more: hud =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            w.Robot = new GameObject("Robot");
            w.Robot.Tag = ZKConstants.PLAYER_TAG;
            w.Robot.Transform.Position = new Vector3(0f, 1f, 0f);
            // Without gravity the robot stays at the height of 1 that the tests give it, its 0.5
            // sphere clear of the slab, whose top is at 0.
            w.Robot.AddComponent<Rigidbody>().UseGravity = false;
            w.Robot.AddComponent<SphereCollider>().Radius = 0.5f;
            w.Players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            w.Players.robot = w.Robot;
            w.RobotUi = hud.Ui.robotUI = new GameObject("Robot UI");
            w.FireButton = hud.Ui.robotFireButton = new GameObject("Fire");
            w.Fade = hud.Ui.fadeImage = Hidden("Fade");
            hud.Ui.getInOutCarBtnRobot = new GameObject("Get In Car");
            w.Controller = new GameObject("FlyingController").AddComponent<FlyingController>();
            w.Controller.controllerObjects = Hidden("Flight Controls");
            w.Controller.getInPlaneButton = Hidden("Get In Plane");
            w.Controller.getInPlaneMask = Hidden("Get In Plane Mask");
            var cam = new GameObject("Flight Camera");
            // Both camera components start switched off, so a test can tell that boarding turned
            // them on.
            cam.AddComponent<VirtualCamera>().Enabled = false;
            w.Controller.flightCamera = cam.AddComponent<FlightChaseCamera>();
            w.Controller.flightCamera.Enabled = false;
            w.Trigger = PlaneBuilder.Park(1, new Vector3(20f, 0f, 0f), 0f);
            // The three hooks write to one list as events arrive, so a test can check their order
            // as well as their content.
            FlightSystem.OnFlightEnabledEvent += on => w.Log.Add("flight " + on);
            PlayerManager.playerChangedEvent += (_, t) => w.Log.Add("player " + t?.GameObject.Name);
            QuestKit.Current.Messages.Sending += a => w.Log.Add("message " + a.Composite);
        });
        // Past the form manager's start, which names the robot the player.
        w.Hud.Steps(1);
        // Throws away what set-up and the first step logged, leaving only entries that the test
        // itself causes.
        w.Log.Clear();
        return w;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>Puts the robot at <paramref name="x"/> on the line through the plane and lets the contacts run.</summary>
    public void RobotTo(float x)
    {
        Robot.Transform.Position = new Vector3(x, 1f, 0f);
        // Setting the position raises no contact by itself. The steps let the physics find the
        // overlap with the trigger, or the end of it.
        Hud.Steps(3);
    }

    public void Board()
    {
        // The plane stands at x 20, so this stops the robot 6 m short of it, at x 14, inside the
        // trigger.
        RobotTo(20f - 6f);
        Controller.GetInPlane();
        Hud.Steps(1);
    }

    /// <summary>
    /// The length of the whole velocity, so climbing, sinking and sideways drift count as well as
    /// forward flight.
    /// </summary>
    public float PlaneSpeed => Plane.Body!.Velocity.Length();

    public void Dispose() => Hud.Dispose();
}

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the tests
/// share static events and the current world.
/// </summary>
[Collection("World")]
public sealed class FlyingControllerTests
{
    [Fact]
    public void Walking_into_a_planes_trigger_offers_boarding_and_walking_out_gives_the_robot_controls_back_keeping_the_plane()
    {
        using var w = PlaneWorld.Load();
        var marker = w.Trigger.makeProminentObjects!;
        Assert.True(marker.ActiveSelf);
        w.RobotTo(14f);
        Assert.True(w.Controller.getInPlaneButton!.ActiveSelf && w.Controller.getInPlaneMask!.ActiveSelf);
        // Boarding controls and robot controls change places: while one pair is shown the other is
        // hidden, and the marker goes with the robot's.
        Assert.False(w.RobotUi.ActiveSelf || w.FireButton.ActiveSelf || marker.ActiveSelf);
        Assert.Same(w.Plane, w.Controller.currentPlane);

        // At x -10 the robot is 30 m from the plane and out of its trigger.
        w.RobotTo(-10f);
        Assert.False(w.Controller.getInPlaneButton.ActiveSelf || w.Controller.getInPlaneMask.ActiveSelf);
        Assert.True(w.RobotUi.ActiveSelf && w.FireButton.ActiveSelf && marker.ActiveSelf);
        // The reference outlives the contact, so currentPlane means the plane last offered and not
        // one that is still in reach.
        Assert.Same(w.Plane, w.Controller.currentPlane);
    }

    /// <summary>
    /// Each row breaks one condition: the first is the robot form but spinning, the second is not
    /// spinning but a bike. Boarding is offered only when both hold.
    /// </summary>
    [Theory]
    [InlineData(true, PlayerManager.Player.robot)]
    [InlineData(false, PlayerManager.Player.bike)]
    public void A_spinning_robot_or_another_form_gets_no_boarding_button(bool tornado, PlayerManager.Player form)
    {
        using var w = PlaneWorld.Load();
        // The tornado's own announcement reaches the trigger.
        EventManager.DoFireOnTornadoValueChange(tornado);
        // The form is set before the move, so it is already in place when the trigger contact
        // arrives.
        w.Players.playerState = form;
        w.RobotTo(14f);
        Assert.False(w.Controller.getInPlaneButton!.ActiveSelf);
        Assert.True(w.RobotUi.ActiveSelf);
        Assert.Null(w.Controller.currentPlane);
    }

    [Fact]
    public void Boarding_seats_the_hero_starts_the_flight_and_camera_and_ends_by_telling_the_quest_package()
    {
        using var w = PlaneWorld.Load();
        var propeller = w.Plane.Transform.Find("Spinning Propeller")!;
        Assert.False(propeller.GameObject.ActiveSelf);
        w.RobotTo(14f);
        var ui = w.Hud.Ui;
        // Starts as null, and Assert.False fails on null too. The check below therefore proves
        // both that a message was sent and that the flag was still off at that moment, while the
        // flag reads true once boarding has returned.
        bool? keepAtMessage = null;
        QuestKit.Current.Messages.Sending += _ => keepAtMessage = ui.keepRobotCanvasDisableAfterDialogueContinue;
        // Called directly instead of through Board, which also runs a step, so the assertions see
        // the state that the call itself leaves.
        w.Controller.GetInPlane();

        Assert.Equal(["flight True", "player Plane 1", "message In:Plane"], w.Log);
        Assert.False(keepAtMessage);
        Assert.True(ui.keepRobotCanvasDisableAfterDialogueContinue);
        Assert.False(w.Robot.ActiveSelf);
        Assert.Equal(w.Plane.sitPoint!.Position, w.Robot.Transform.Position);
        Assert.True(w.Fade.ActiveSelf && w.Controller.controllerObjects!.ActiveSelf);
        Assert.False(w.Controller.getInPlaneButton!.ActiveSelf || ui.getInOutCarBtnRobot!.ActiveSelf);
        Assert.True(w.Plane.Enabled && !w.Plane.Body!.IsKinematic);
        Assert.Equal(ZKConstants.PLAYER_TAG, w.Plane.GameObject.Tag);
        var cam = w.Controller.flightCamera!;
        Assert.True(cam.Enabled && cam.view!.Enabled);
        Assert.Same(w.Plane.Transform, cam.Target);
        Assert.Equal(w.Plane.Offset, cam.Offset);
        Assert.Same(w.Plane.Transform, w.Players.currentPlayer);
        // Its propeller turns once the flight is on.
        var before = propeller.LocalRotation;
        // The rotation can differ only after frames have run. The saved one is a struct and so
        // keeps its old value.
        w.Hud.Steps(2);
        Assert.True(propeller.GameObject.ActiveSelf);
        Assert.NotEqual(before, propeller.LocalRotation);
    }

    [Fact]
    public void Taking_off_out_of_the_trigger_leaves_the_robot_controls_hidden()
    {
        using var w = PlaneWorld.Load();
        w.Board();
        // Moving the plane far off stands in for a real take-off. The steps let the trigger notice
        // the exit, which for a robot on foot would bring its controls back.
        w.Plane.Transform.Position = new Vector3(20f, 30f, 200f);
        w.Hud.Steps(3);
        Assert.False(w.RobotUi.ActiveSelf || w.FireButton.ActiveSelf);
    }

    [Fact]
    public void Ending_a_flight_puts_the_plane_away_and_hides_controls_and_camera_with_or_without_a_plane()
    {
        using var w = PlaneWorld.Load();
        var controls = w.Controller.controllerObjects!;
        var cam = w.Controller.flightCamera!;
        // Nothing has been boarded yet, so the controls and camera are switched on by hand to give
        // the call something to hide.
        controls.SetActive(true);
        cam.Enabled = true;
        w.Controller.DisableCurrentPlane();
        Assert.False(controls.ActiveSelf || cam.Enabled);

        w.Board();
        // Boarding logs events of its own. Clearing them shows that ending the flight raises one
        // flight event and neither a player change nor a quest message.
        w.Log.Clear();
        w.Controller.DisableCurrentPlane();
        Assert.False(w.Plane.GameObject.ActiveSelf || controls.ActiveSelf || cam.Enabled || cam.view!.Enabled);
        Assert.Equal(["flight False"], w.Log);
    }

    /// <summary>
    /// The rows are full throttle, no throttle, and full throttle with the brake held. The last
    /// shows that the brake wins over the slider.
    /// </summary>
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(1f, true, false)]
    public void The_throttle_pushes_the_plane_past_30_and_without_it_or_with_the_brake_held_the_speed_dies_away(float slider, bool brake, bool fast)
    {
        using var w = PlaneWorld.Load();
        w.Board();
        // Starts 50 m above the slab, so the run does not begin in contact with the ground.
        w.Plane.Transform.Position = new Vector3(20f, 50f, 0f);
        if (brake) ShootingButtonScript.BrakePressed(true);
        PlaneVelocitySliderRaise(slider);
        w.Hud.Run(6f);
        // The upper bound counts as well: after 6 s of full throttle the speed must be past 30 but
        // not have run away beyond 61.
        if (fast) Assert.InRange(w.PlaneSpeed, 30f, 61f);
        else Assert.True(w.PlaneSpeed < 1f, $"speed {w.PlaneSpeed}");
        Assert.Equal(brake, w.Plane.brakesDown);
    }

    private static void PlaneVelocitySliderRaise(float value)
    {
        var slider = new GameObject("Throttle").AddComponent<Zarnik.Engine.UI.Slider>();
        slider.GameObject.AddComponent<PlaneVelocitySlider>().m_Slider = slider;
        // A step runs before the value changes, so the change reaches a component that is already
        // part of the running world.
        World.Require().Steps(1);
        slider.Value = value;
    }

    [Fact]
    public void The_last_fire_button_pressed_picks_the_gun_and_a_plane_put_away_mid_burst_fires_again_when_it_returns()
    {
        using var w = PlaneWorld.Load();
        w.Board();
        var guns = w.Plane.GetComponent<PlaneShootingScript>()!;
        var launcher = w.Plane.GetComponent<ProjectileLauncher>()!;
        ShootingButtonScript.StartShooting(0);
        // Pressed with no stop in between and before any step, so the second index replaces the
        // first before a shot can be fired.
        ShootingButtonScript.StartShooting(1);
        Assert.True(guns.shooting);
        Assert.Equal(1, guns.weaponIndex);
        w.Hud.Steps(2);
        Assert.True(launcher.weapons[1].lastFire > 0f);
        // Negative infinity is what a weapon that has not fired still holds, so gun 0 never got a
        // shot off although its button was pressed first.
        Assert.Equal(float.NegativeInfinity, launcher.weapons[0].lastFire);

        // A disabled script does not hear StopShooting, so shooting stays true and the burst goes
        // on once it is enabled again. The stop at the end arrives while it is enabled and does
        // end the burst.
        guns.Enabled = false;
        ShootingButtonScript.StopShooting();
        Assert.True(guns.shooting);
        guns.Enabled = true;
        // Kept because lastFire is already positive from the first burst. Only a later time proves
        // a new shot.
        var before = launcher.weapons[1].lastFire;
        w.Hud.Run(1f);
        Assert.True(launcher.weapons[1].lastFire > before);

        ShootingButtonScript.StopShooting();
        Assert.False(guns.shooting);
    }

    [Fact]
    public void A_vehicle_gun_fires_through_the_hub_and_stops_when_the_vehicle_is_left()
    {
        using var w = PlaneWorld.Load();
        var car = new GameObject("Gun Car");
        var launcher = car.AddComponent<ProjectileLauncher>();
        var gun = car.AddComponent<FlyPlayerShooter>();
        var hub = new GameObject("Hub").AddComponent<GetInOutVehicleManager>();
        w.Hud.Steps(1);
        // Hands the hub the car directly, so no ride has to be played. The hub finds the shooter
        // on the car and tags the car as the player.
        hub.UpdateControlValues(true, car.Transform);
        Assert.Same(gun, hub.m_CurrentVehicleShooting);
        Assert.Equal(ZKConstants.PLAYER_TAG, car.Tag);
        // The index reaches the gun unchanged. The launcher has no weapons, as the last assertion
        // shows, so the shooting flag does not depend on one.
        hub.StartShooting(2);
        Assert.True(gun.shooting);
        Assert.Equal(2, gun.index);
        hub.UpdateControlValues(false, car.Transform);
        // The car is left and then switched off before the checks, so they hold for the two steps
        // together and do not tell which one stopped the gun.
        car.SetActive(false);
        Assert.False(gun.shooting);
        Assert.Null(hub.m_CurrentVehicleShooting);
        Assert.Empty(launcher.weapons);
    }
}
