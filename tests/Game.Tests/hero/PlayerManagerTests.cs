/*
 * Checks how the player manager swaps the hero between robot, bike, car and flying car, carries
 * position and health across, and hands control to a driven vehicle. Build loads a world with a
 * floor, a camera and the player, and subscribes Record to the static change event before the
 * player exists, so the start-up announcement is captured too. Tests then call the manager
 * directly and compare its state, the forms and the recorded events. One group of rows checks its
 * angle clamp alone.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;
using Player = YVK.PlayerManager.Player;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class PlayerManagerTests : IDisposable
{
    /// <summary>
    /// One entry for each change event: the two arguments, then the manager's state, current player
    /// and active flag as they were during the call.
    /// </summary>
    private readonly List<(Camera? Camera, Transform? Player, Player State, Transform? Current, bool Active)> events = new();
    private World? world;
    private PlayerManager? manager;

    /// <summary>
    /// The event is static, so a listener left behind would keep this test instance reachable and
    /// could be called by a later test.
    /// </summary>
    public void Dispose() => PlayerManager.playerChangedEvent -= Record;

    // What the manager looks like while its listeners run.
    private void Record(Camera? cam, Transform? player) =>
        events.Add((cam, player, manager!.playerState, manager.currentPlayer, player?.GameObject.ActiveInHierarchy ?? false));

    private PlayerManager Build(float robotMaxHealth = 2000f)
    {
        world = TestWorlds.Load(_ =>
        {
            // Listen from inside the new world: a new world starts with no listeners.
            PlayerManager.playerChangedEvent += Record;
            HeroWorlds.Floor(200f);
            var camera = HeroWorlds.MakeCamera();
            manager = HeroBuilder.CreatePlayer(new Vector3(10f, 0f, 5f), 90f, camera);
            manager.robot!.GetComponent<Health>()!.maxHealth = robotMaxHealth;
        });
        // Two steps let the start code run, so a test receives a manager that has already
        // announced the robot once.
        world.Steps(2);
        return manager!;
    }

    /// <summary>
    /// Single throws when a form is missing or listed twice, so the lookup also checks the list.
    /// </summary>
    private GameObject Form(Player form) => manager!.playerDataList.Single(d => d.playerType == form).player!;

    [Fact]
    public void At_start_the_robot_is_the_player_with_2000_health_whatever_its_maximum()
    {
        // A maximum of 500 lies below the expected 2000, which shows that the starting health is
        // not capped by it.
        var m = Build(robotMaxHealth: 500f);
        Assert.Equal(2000f, m.robot!.GetComponent<Health>()!.currentHealth);
        Assert.Equal(Player.robot, m.playerState);
        Assert.Same(m.robot.Transform, m.currentPlayer);
        Assert.Same(m.robotCam, m.activeCamera);
        var first = Assert.Single(events);
        Assert.Same(m.robotCam, first.Camera);
        Assert.Same(m.robot.Transform, first.Player);
        Assert.All([Player.bike, Player.car, Player.flyingcar], f => Assert.False(Form(f).ActiveSelf));
    }

    [Theory]
    [InlineData(Player.bike)]
    [InlineData(Player.car)]
    [InlineData(Player.flyingcar)]
    public void A_switch_places_the_form_where_the_robot_stood_carries_the_health_and_announces_itself_last(Player form)
    {
        var m = Build();
        var robot = m.robot!;
        // 2000 - 766 = 1234, a value unlikely to match a default by chance.
        robot.GetComponent<Health>()!.ApplyDamage(766f, false);
        var stood = robot.Transform.Position;
        // Drops the start-up announcement, so that Single below counts only the switch.
        events.Clear();

        m.EnablePlayer(form);

        var body = Form(form);
        Assert.True(body.ActiveSelf);
        Assert.False(robot.ActiveSelf);
        // The form appears one unit above the robot's position and keeps the yaw of 90 degrees
        // given at the build.
        Assert.Equal(stood + new Vector3(0f, 1f, 0f), body.Transform.Position);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(1234f, body.GetComponent<Health>()!.currentHealth);
        var e = Assert.Single(events);
        // These values were read inside the listener, so they prove that state, current player and
        // activation were already in place when the event was raised.
        Assert.Equal((body.Transform, form, body.Transform, true), (e.Player, e.State, e.Current, e.Active));
        Assert.Same(body.Transform, m.activePlayer);
        Assert.Same(body.Transform, m.activeCopCarTarget);

        // Damage taken in the form stays with the hero when the robot comes back.
        body.GetComponent<Health>()!.ApplyDamage(334f, false);
        m.EnablePlayer(Player.robot);
        Assert.Equal(900f, robot.GetComponent<Health>()!.currentHealth);
        Assert.True(robot.ActiveSelf);
        Assert.False(body.ActiveSelf);
        Assert.Equal(Player.robot, m.playerState);
    }

    [Fact]
    public void Form_to_form_switches_carry_the_current_health_not_a_stale_bike_value()
    {
        var m = Build();
        // The bike leaves with 2000 - 500 = 1500 and the robot then drops to 800. The car must get
        // 800; 1500 would be the old bike value.
        m.EnablePlayer(Player.bike);
        Form(Player.bike).GetComponent<Health>()!.ApplyDamage(500f, false);
        m.EnablePlayer(Player.robot);
        m.robot!.GetComponent<Health>()!.ApplyDamage(700f, false);
        m.EnablePlayer(Player.car);
        Assert.Equal(800f, Form(Player.car).GetComponent<Health>()!.currentHealth);
    }

    [Fact]
    public void The_bike_needs_the_robot_on_the_ground()
    {
        var m = Build();
        // Set by hand with no step before the call, so the physics cannot overwrite the flag.
        m.robotController!.isGrounded = false;
        m.TTBike();
        Assert.Equal(Player.robot, m.playerState);
        m.robotController.isGrounded = true;
        m.TTBike();
        Assert.Equal(Player.bike, m.playerState);
    }

    [Fact]
    public void A_driven_vehicle_is_the_active_transform_only_while_driven()
    {
        var m = Build();
        var vehicle = new GameObject("Taxi");
        m.UpdateControlValues(true, vehicle.Transform);
        Assert.Equal(Player.car, m.playerState);
        Assert.Same(vehicle.Transform, m.GetActivePlayerTransform());

        // Giving up control returns to the robot and clears the vehicle, so the active transform
        // falls back to the robot's.
        m.UpdateControlValues(false, vehicle.Transform);
        Assert.Equal(Player.robot, m.playerState);
        Assert.Null(m.activePlayerVehicle);
        Assert.Same(m.robot!.Transform, m.GetActivePlayerTransform());
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, false)]
    [InlineData(RigidbodyConstraints.FreezeAll, true)]
    public void Bringing_back_a_vehicle_frees_a_held_body(RigidbodyConstraints constraints, bool expected)
    {
        var m = Build();
        var vehicle = new GameObject("Taxi");
        var body = vehicle.AddComponent<Rigidbody>();
        // The body is kinematic in both rows, so the constraints alone decide the outcome:
        // FreezeAll makes it dynamic again and returns true, None leaves it kinematic and returns
        // false.
        body.IsKinematic = true;
        body.Constraints = constraints;
        m.UpdateControlValues(true, vehicle.Transform);
        // Puts the current player away first, so there is something for EnableVehicle to bring
        // back.
        m.EnableCurrentPlayer(false);

        Assert.Equal(expected, m.EnableVehicle(true));
        Assert.True(vehicle.ActiveSelf);
        Assert.Equal(!expected, body.IsKinematic);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        Assert.False(m.EnableVehicle(false));
    }

    /// <summary>
    /// Angles are brought into -180 to 180 before clamping. 200 becomes -160 and clamps to -60,
    /// where clamping first would give 60; -300 becomes 60, which already lies within 20 to 80.
    /// </summary>
    [Theory]
    [InlineData(10f, -60f, 60f, 10f)]
    [InlineData(350f, -60f, 60f, -10f)]
    [InlineData(200f, -60f, 60f, -60f)]
    [InlineData(100f, -60f, 60f, 60f)]
    [InlineData(-30f, 20f, 80f, 20f)]
    [InlineData(-300f, 20f, 80f, 60f)]
    [InlineData(5f, 0f, 90f, 5f)]
    [InlineData(-5f, 0f, 90f, 0f)]
    public void Clamp_angle_wraps_before_it_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, PlayerManager.ClampAngle(angle, min, max), 0.001f);
}
