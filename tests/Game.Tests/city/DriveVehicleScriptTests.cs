/*
 * Plays whole car rides in a headless DrivingWorld and checks what each leaves behind. A ride is
 * asked for through the hub, DriveVehicleScript walks the hero to the door and seats him, and
 * RunUntil steps the physics while noting status changes. Tests that start the hero away from the
 * door call OnTriggerStay by hand to supply the contact with the handle trigger. Events and
 * Statuses grow over the whole test, so later assertions count earlier rides too.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.City;

/// <summary>Getting into a traffic car and out again: the approach path, the steps, the events and the clean-up.</summary>
[Collection("World")]
public sealed class DriveVehicleScriptTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1,0")]
    [InlineData(2, "2,1,0")]
    [InlineData(3, "3,4,5,0")]
    [InlineData(4, "4,5,0")]
    [InlineData(5, "5,0")]
    [InlineData(-1, "0")]
    public void The_way_round_runs_back_from_the_first_two_points_and_forward_round_the_far_side_from_the_rest(int nearest, string path)
    {
        // Not read again: it keeps a loaded world open for the objects created below and disposes
        // it when the test ends.
        using var w = Zarnik.Game.Tests.Interface.HudWorld.Load();
        var ring = new GameObject("Car").AddComponent<VehicleWayPoints>();
        for (var i = 0; i < 6; i++)
        {
            // Six points 60 degrees apart on a circle of radius 3, so point 3 lies at (-3, 0, 0),
            // straight across from point 0.
            var angle = i * MathF.PI / 3f;
            ring.wayPoints.Add(GameObject.Create("P" + i, new Vector3(MathF.Cos(angle) * 3f, 0f, MathF.Sin(angle) * 3f)).Transform);
        }
        Transform? hero = null;
        // Scaling by 1.2 puts the hero 3.6 from the centre on the same ray, 0.6 from the chosen
        // point and over 3 from its neighbours, so the nearest is never a tie. With -1 he stays
        // null, and the path is point 0 alone.
        if (nearest >= 0) hero = GameObject.Create("Hero", ring.wayPoints[nearest]!.Position * 1.2f).Transform;
        // The range drops the leading P, so "P4" becomes "4" and the path can be compared as plain
        // indices.
        var names = ring.GetWayPointsToTraverse(hero).Select(t => t.GameObject.Name[1..]);
        Assert.Equal(path, string.Join(',', names));
    }

    [Fact]
    public void A_ride_goes_through_every_step_in_order_throws_the_driver_out_and_announces_in_and_out_once()
    {
        using var d = DrivingWorld.Load();
        // Fetched before the ride, because getting in clears Parts.driver and the thrown-out
        // driver could no longer be reached through the car.
        var driver = d.Parts.driver!.GameObject.GetComponent<NPCDriver>()!;
        var entrance = d.Parts.entrancePoint!.Position;
        d.GetIn();
        Assert.True(driver.ThrownOut);
        Assert.Null(d.Parts.driver);
        // Out at the car's entrance point, no longer a part of the car, gone 5 s on.
        Assert.Null(driver.Transform.Parent);
        Assert.True(Vector3.Distance(entrance, driver.Transform.Position) < 0.01f);
        // Lying on his back as a person does: no part of him held up off the ground.
        var parts = driver.GameObject.GetComponentsInChildren<ShapeRenderer>(true);
        var highest = parts.MaxBy(r => r.Transform.Position.Y)!;
        // Checking only the highest part covers the rest. Height is taken from the entrance point,
        // and a figure left standing or sitting would exceed the 0.3 m limit.
        Assert.True(highest.Transform.Position.Y - entrance.Y < 0.3f, $"{highest.GameObject.Name} {highest.Transform.Position.Y - entrance.Y:0.00} m up");
        Assert.Equal([(true, d.Car.Transform)], d.Events);
        // Seated, the car listens to the hub's input with its controller on, while the hero's
        // collider and body mesh are off and the vehicle camera and controls are on. The
        // assertions after the exit check that the hero and car are switched back.
        Assert.Same(d.Hub.carInput, d.Controller.input);
        Assert.True(d.Controller.Enabled);
        Assert.False(d.Robot.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(d.Drive.bodyMesh!.ActiveSelf);
        Assert.True(d.VehicleCam.Enabled);
        Assert.True(d.Hub.m_inOutVehicleUI.vehicleControlsUI!.ActiveSelf);
        Assert.False(d.Hub.m_inOutVehicleUI.playerControlsUI!.ActiveSelf);

        d.Hub.GetOutVehicle();
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Idle, 6f));
        // RunUntil adds a status only when it differs from the last one seen after a step. The
        // list therefore spans GetIn and the exit together, starts with the Idle before the walk
        // and would miss a status that lasted less than one step.
        Assert.Equal(
            [PlayerCarStatus.Idle, PlayerCarStatus.OpenDoor, PlayerCarStatus.inCar, PlayerCarStatus.RollDoor, PlayerCarStatus.Sit,
             PlayerCarStatus.OutCar, PlayerCarStatus.CloseDoor, PlayerCarStatus.Idle],
            d.Statuses);
        Assert.Equal([(true, d.Car.Transform), (false, d.Car.Transform)], d.Events);
        Assert.Null(d.Robot.Transform.Parent);
        Assert.True(d.Robot.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(d.Drive.bodyMesh!.ActiveSelf);
        Assert.False(d.Robot.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(d.VehicleCam.Enabled);
        Assert.False(d.Controller.Enabled);
        Assert.Equal(TrafficCarBuilder.Tag, d.Car.Tag);
        // Out by the driver's door, upright.
        Assert.True(Vector3.Distance(d.Robot.Transform.Position, d.Car.Transform.TransformPoint(new Vector3(-1.45f, 0f, 0.15f))) < 0.4f);
        Assert.Equal(0f, d.Robot.Transform.EulerAngles.X, 3);

        // A second ride starts a fresh path and announces itself again, once each way.
        d.Hud.Run(2f);
        Assert.True(driver.IsDestroyed);
        // The first ride's controller reference must be gone before the next request, so that the
        // second ride has to pick the car up anew.
        Assert.Null(d.Drive.carController);
        d.Hub.GetInVehicle();
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Sit && d.Drive.trafficComponentsDisabled, 10f));
        d.Hub.GetOutVehicle();
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Idle, 6f));
        // Two rides with one event in and one out each make 2 * 2 = 4 entries, two of them out.
        Assert.Equal(4, d.Events.Count);
        Assert.Equal(2, d.Events.Count(e => !e.In));
    }

    [Fact]
    public void The_minimap_and_shop_cannot_be_opened_during_the_walk_to_the_door_and_answer_again_once_seated()
    {
        // Starts behind the car on its right, while the driver's door is on the left, so the walk
        // lasts long enough to be observed.
        using var d = DrivingWorld.Load(robotLocal: new Vector3(2.5f, 0f, -3.5f));
        var map = new GameObject("Map UI").AddComponent<GameUI>();
        map.openMinimapButton = new GameObject("Map Button").AddComponent<Button>();
        map.openShopbutton = new GameObject("Shop Button").AddComponent<Button>();
        var handle = d.Parts.handleTrigger!.GameObject.GetComponent<BoxCollider>()!;
        d.Drive.OnTriggerStay(handle);
        d.Hub.GetInVehicle();
        // Contact, request, contact is the order a hero standing in the trigger would produce. The
        // contact after the request is the one that finds a ride asked for.
        d.Drive.OnTriggerStay(handle);
        // Stops at the first step of the walk, because the buttons answer again by the time he is
        // seated and a longer run would miss the locked spell.
        Assert.True(d.RunUntil(() => d.Drive.isTraversing, 1f));
        Assert.False(map.openMinimapButton.Interactable);
        Assert.False(map.openShopbutton.Interactable);
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Sit && d.Drive.trafficComponentsDisabled, 8f));
        Assert.True(map.openMinimapButton.Interactable);
        Assert.True(map.openShopbutton.Interactable);
    }

    [Fact]
    public void A_forced_exit_while_seated_puts_the_hero_out_at_once_with_one_out_event_and_drops_the_car_a_second_later()
    {
        using var d = DrivingWorld.Load();
        d.GetIn();
        // No frame runs between this call and the assertions below, so they show that the exit is
        // complete when the call returns.
        d.Drive.GetOutOfCarAutomatically();
        Assert.Equal(PlayerCarStatus.Idle, d.Drive.playerCarStatus);
        Assert.False(d.Drive.gettingOnCar);
        Assert.False(d.Hub.driving);
        Assert.Null(d.Robot.Transform.Parent);
        Assert.Equal([true, false], d.Events.Select(e => e.In));
        Assert.Same(d.Car.Transform, d.Events[1].Car);
        Assert.False(d.Controller.Enabled);

        // The normal exit path must not announce the ride's end a second time, nor a later forced exit.
        d.Hud.Run(0.5f);
        d.Drive.GetOutOfCarAutomatically();
        // Only 0.5 s have passed, so the car's components are still held. The next run brings the
        // total to 1.7 s, and even counted from the second forced exit its 1.2 s are past the
        // one-second delay.
        Assert.NotNull(d.Drive.v_Components);
        d.Hud.Run(1.2f);
        Assert.Null(d.Drive.v_Components);
        Assert.Equal(2, d.Events.Count);
    }

    [Fact]
    public void A_forced_exit_with_no_ride_announces_nothing()
    {
        using var d = DrivingWorld.Load();
        // The hero stands in the handle trigger but never asked for a ride. The short run
        // afterwards would also catch an event raised late.
        d.Drive.GetOutOfCarAutomatically();
        d.Hud.Run(0.2f);
        Assert.Empty(d.Events);
    }

    [Fact]
    public void The_walk_from_the_far_side_of_the_car_arrives_at_the_door_instead_of_stalling_on_its_last_leg()
    {
        // Beside the right rear corner: the way round is 4, 5, 0, and the last leg must close to the door.
        using var d = DrivingWorld.Load(robotLocal: new Vector3(2.5f, 0f, -3.5f));
        d.Drive.OnTriggerStay(d.Parts.handleTrigger!.GameObject.GetComponent<BoxCollider>()!);
        d.Hub.GetInVehicle();
        d.Drive.OnTriggerStay(d.Parts.handleTrigger!.GameObject.GetComponent<BoxCollider>()!);
        Assert.Equal(3, d.Drive.totalPoints);
        // The 3 s allowed are well under the 7 s after which a walk is given up, so a stall fails
        // here.
        Assert.True(d.RunUntil(() => d.Drive.wpTraversed, 3f), "the walk stalled");
        // Still getting in means that the walk ended by arriving and was not abandoned.
        Assert.True(d.Drive.gettingOnCar);
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Sit, 6f));
    }

    [Fact]
    public void The_car_is_held_still_while_the_hero_gets_in_and_drives_on_its_own_after_a_given_up_walk()
    {
        using var d = DrivingWorld.Load(robotLocal: new Vector3(2.5f, 0f, -3.5f));
        var trigger = d.Parts.handleTrigger!.GameObject.GetComponent<BoxCollider>()!;
        d.Hub.GetInVehicle();
        d.Drive.OnTriggerStay(trigger);
        var traffic = d.Car.GetComponent<TrafficVehicle>()!;
        // Holding the car takes both: a kinematic body ignores forces, and the disabled traffic
        // script stops steering it.
        Assert.True(d.Car.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(traffic.Enabled);
        // Nothing can reach the door: the walk gives up after its 7 s.
        d.Drive.moveSpeed = 0f;
        // The two waits bracket the time limit: the walk must still be going after 6.5 s and be
        // over by 7.5 s. The first wait is meant to run out and return false.
        Assert.False(d.RunUntil(() => !d.Drive.gettingOnCar, 6.5f));
        Assert.True(d.RunUntil(() => !d.Drive.gettingOnCar, 1f));
        Assert.False(d.Hub.driving);
        Assert.True(traffic.Enabled);
        // The hero was never seated, so listeners must not hear of a ride's end that had no
        // beginning.
        Assert.Empty(d.Events);
    }
}
