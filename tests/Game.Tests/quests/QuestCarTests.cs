/*
 * Checks how a quest steers the player between its marked car, its target and the two prompts that
 * ask him to change form. QuestCarWorld.Load builds the scene, leaves the quest object inactive
 * until its fields are filled, then shows a heading, activates the quest and enables its car, so a
 * test begins with the route on the car. Ride stands in for getting in or out by passing the news
 * to the receivers in turn, while other tests call the prompts directly. Results are read from the
 * route's end, the heading, the recorded trace and the messages sent. A step is 0.02 s of real
 * time, which the waits in the tests are built on.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

/// <summary>
/// A car quest in a headless "GamePlay": the open-world manager with its heading, the HUD manager, the form manager
/// with a stand-in robot and bike, the route, both quest prompts and a quest whose marked quest car is the first route
/// target; its marker stands 50 m north and its park point 60 m north.
/// </summary>
internal sealed class QuestCarWorld : IDisposable
{
    public World World = null!;
    public QuestManagerScript Manager = null!;
    public UIManager Ui = null!;
    public PlayerManager Players = null!;
    public QuestScript Quest = null!;
    public QuestDriveableVehicle Car = null!;
    public GameObject CarMark = null!;
    public GameObject Marker = null!;
    public GameObject OtherCar = null!;
    public PromptToGoInRobotModeOnLocationReached Location = null!;
    public PromptToGoRobotWhenGettingInQuestCar CarPrompt = null!;
    public List<string> Messages = new();

    /// <summary>
    /// Read from the shared instance at each use, so it must be used while this world is loaded.
    /// </summary>
    public mapPathCreator Route => mapPathCreator.instance!;
    public string Heading => Manager.questUI.headingText!.Value;
    public IEnumerable<string> Trace => World.Trace.Lines;

    public static QuestCarWorld Load(string heading = "REACH THE GANG")
    {
        // Made before the load so that the callback can fill it. World is assigned when the load
        // returns, so the callback must not use it.
        var w = new QuestCarWorld();
        w.World = TestWorlds.Load(_ =>
        {
            new GameObject("GGM").AddComponent<GlobalGameManager>().currentGameMode = CurrentMode.OPENWORLD;
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            w.Manager = new GameObject("Manager").AddComponent<QuestManagerScript>();
            w.Manager.questUI.headingText = new GameObject("Heading").AddComponent<Text>();
            w.Manager.questUI.dialogueContinueButton = new GameObject("Continue").AddComponent<Button>();
            var uiObject = new GameObject("UIManager");
            uiObject.AddComponent<Canvas>();
            w.Ui = uiObject.AddComponent<UIManager>();
            w.Ui.robotUI = new GameObject("Robot UI");
            w.Ui.robotFireButton = new GameObject("Fire");
            new GameObject("Route").AddComponent<mapPathCreator>();
            var robot = new GameObject("Robot");
            robot.Tag = ZKConstants.PLAYER_TAG;
            w.Players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            w.Players.robot = robot;
            w.Players.bike = new GameObject("Bike");
            w.Players.bike.AddComponent<Rigidbody>();
            w.Ui.transformToRobotFlyingBtn = new GameObject("ToRobot Button");
            w.Ui.transformToRobotFlyingBtn.AddComponent<HudButtonAction>().Configure("ToRobot", () => { });
            (w.CarPrompt, w.Location) = QuestPromptsBuilder.Build(w.Ui, w.Players);

            var root = new GameObject("Car Quest");
            // Kept inactive while the children and fields are put in place; the quest becomes
            // active further down, after the heading is shown.
            root.SetActive(false);
            w.Quest = root.AddComponent<QuestScript>();
            w.Quest.questRelatedInfo.idAndModeInfo.questModeType = SelectedQuestMode.NONE;
            w.Quest.questRelatedInfo.makeCarProminentOnQuestStart = true;
            w.Marker = new GameObject("Marker", root.Transform);
            w.Marker.Transform.Position = new Vector3(0f, 0f, 50f);
            w.Marker.SetActive(false);
            w.Quest.questTargetLocation = w.Marker;
            var park = new GameObject("Park Point", root.Transform);
            park.Transform.Position = new Vector3(0f, 0f, 60f);
            w.Quest.vehicleParkPointOnLocationReached = park.Transform;
            var car = new GameObject("Quest Car", root.Transform);
            car.SetActive(false);
            car.AddComponent<VehicleComponents>().handleTrigger = new GameObject("Handle", car.Transform).Transform;
            w.Car = car.AddComponent<QuestDriveableVehicle>();
            w.CarMark = new GameObject("Car Mark", car.Transform);
            w.CarMark.SetActive(false);
            // Switching this mark on and off is how the car is made to stand out, so its state
            // tells whether the quest still points at the car.
            w.Car.makeCarProminentObjects = [w.CarMark];
            // The quest car has this component and the other car does not, so in Ride the in-car
            // event and message come from the quest car alone.
            car.AddComponent<InvokeGivenEventWhenInCar>();
            w.Quest.questVehicle = car;
            // Stands outside the quest's hierarchy, so it is still there after the quest object is
            // destroyed, which the parking test relies on. Its Rigidbody lets the prompt test see
            // that the car is stopped.
            w.OtherCar = new GameObject("Other Car");
            w.OtherCar.AddComponent<VehicleComponents>().handleTrigger = new GameObject("Other Handle", w.OtherCar.Transform).Transform;
            w.OtherCar.AddComponent<Rigidbody>();
            // Collects the messages as text such as "In:Car", in the order sent, so tests can
            // count them.
            QuestKit.Current.Messages.Sending += a => w.Messages.Add(a.Composite);
        }, sceneName: ZKConstants.GAMEPLAY_SCENE_NAME);
        // Switched on after the load, so lines traced while the scene was being built are not in
        // the record. The output goes nowhere because the tests read the recorded lines.
        w.World.Trace.Record = true;
        w.World.Trace.Output = TextWriter.Null;
        w.World.Trace.Enable("quest,analytics");
        w.World.Steps(1);
        // Shown before the quest is activated, so this is the text in place when the quest first
        // puts a heading aside. An empty string gives the case where there is nothing to keep.
        w.Manager.questUI.ShowHeading(heading);
        w.Quest.GameObject.SetActive(true);
        w.Quest.EnableDriveableVehicle();
        w.World.Steps(1);
        return w;
    }

    /// <summary>The hero sits in (or leaves) a car, as the get-in sequence announces it.</summary>
    public void Ride(GameObject car, bool inside)
    {
        // Four receivers have to agree on who sits where: the form manager, the quest manager, the
        // quest's route and the car's own event component. Leaving one out would test a state the
        // get-in sequence does not produce.
        Players.UpdateControlValues(inside, car.Transform);
        Manager.UpdateControlValues(inside, car.Transform);
        Quest.UpdateQuestVehiclePath(inside, car.Transform);
        foreach (var c in car.GetComponents<InvokeGivenEventWhenInCar>()) c.InCar(inside, car.Transform);
    }

    public void Dispose() => World.Shutdown();
}

[Collection("World")]
public sealed class QuestCarTests
{
    [Fact]
    public void The_route_turns_from_the_marked_car_to_the_target_when_the_hero_sits_in_it_and_back_when_he_leaves_or_takes_another()
    {
        using var w = QuestCarWorld.Load();
        // Quest start: the marked car is the target, the marker off.
        Assert.Same(w.Car.Transform, w.Route.EndTransform);
        Assert.True(w.CarMark.ActiveSelf && w.Quest.makeVehicleProminent);
        Assert.False(w.Marker.ActiveSelf);
        // What a closed line does while the car is the target: "GET IN THE CAR", the old heading kept aside.
        w.Quest.SetDriveableVehAsPathTarget();
        Assert.Equal(QuestHeading.GetInTheCar, w.Heading);
        // This saved text is what sitting in the car later puts back, and its presence decides
        // whether the car stops being the target.
        Assert.Equal("REACH THE GANG", w.Quest.previousHeadingText);

        // Another car keeps the route on the quest car.
        w.Ride(w.OtherCar, true);
        Assert.Same(w.Car.Transform, w.Route.EndTransform);
        Assert.Equal(QuestHeading.GetInTheCar, w.Heading);
        w.Ride(w.OtherCar, false);

        // In the quest car: the target, its marker, the heading back, the car no longer marked; the robot's controls
        // stay hidden at the wheel.
        w.Ui.robotUI!.SetActive(false);
        w.Ride(w.Car.GameObject, true);
        Assert.Same(w.Marker.Transform, w.Route.EndTransform);
        Assert.True(w.Marker.ActiveSelf);
        Assert.False(w.Ui.robotUI.ActiveSelf);
        // With a heading to restore, getting in completes the "get in the car" stage: mark and
        // flag both go off, and that is why leaving later does not turn the route back.
        Assert.False(w.CarMark.ActiveSelf || w.Quest.makeVehicleProminent);
        Assert.Equal("REACH THE GANG", w.Heading);
        Assert.Contains(w.Trace, l => l.EndsWith("analytics event IN_CAR"));
        Assert.Equal(1, w.Messages.Count(m => m == "In:Car"));

        // Out and in again: not the target any more, so the route stays; "In:Car" is not sent twice.
        w.Ride(w.Car.GameObject, false);
        w.Ride(w.Car.GameObject, true);
        Assert.Same(w.Marker.Transform, w.Route.EndTransform);
        Assert.Equal(1, w.Messages.Count(m => m == "In:Car"));
        // The analytics event is logged at both entries while the message went out once, so the
        // once-only rule covers the message and not the event.
        Assert.Equal(2, w.Trace.Count(l => l.EndsWith("analytics event IN_CAR")));
    }

    [Fact]
    public void With_no_heading_put_aside_sitting_in_keeps_the_car_the_target_so_leaving_it_asks_to_get_in_again()
    {
        // Nothing is put aside here: the heading is empty and SetDriveableVehAsPathTarget is not
        // called before the ride.
        using var w = QuestCarWorld.Load(heading: string.Empty);
        w.Ride(w.Car.GameObject, true);
        // The route moves to the marker, yet the flag stays set because no saved heading was
        // restored. On leaving, that flag sends the route back to the car.
        Assert.True(w.Quest.makeVehicleProminent);
        Assert.Same(w.Marker.Transform, w.Route.EndTransform);
        w.Ride(w.Car.GameObject, false);
        Assert.Contains(w.Trace, l => l.EndsWith("analytics event OUT_OF_CAR"));
        Assert.Same(w.Car.Transform, w.Route.EndTransform);
        Assert.Equal(QuestHeading.GetInTheCar, w.Heading);
        Assert.True(w.CarMark.ActiveSelf);
    }

    [Theory]
    [InlineData(PlayerManager.Player.robot, true)]
    [InlineData(PlayerManager.Player.bike, false)]
    [InlineData(PlayerManager.Player.none, false)]
    public void Coming_to_the_quest_car_as_the_robot_offers_it_and_in_another_form_the_route_goes_on_to_the_target(PlayerManager.Player form, bool offered)
    {
        using var w = QuestCarWorld.Load();
        w.Ui.getInOutCarBtnRobot = new GameObject("Get In");
        w.Ui.getInOutCarBtnRobot.SetActive(false);
        w.Players.playerState = form;
        w.Quest.PromptToGetInVehicle(true, w.Car.Transform);
        Assert.Equal(offered, w.Ui.getInOutCarBtnRobot.ActiveSelf);
        // When the car is offered it stays the route's end and the marker stays off; otherwise the
        // button stays hidden, the route goes to the marker and the marker lights up.
        Assert.Same(offered ? w.Car.Transform : w.Marker.Transform, w.Route.EndTransform);
        Assert.Equal(!offered, w.Marker.ActiveSelf);
    }

    [Fact]
    public void The_heading_shown_before_the_first_prompt_comes_back_when_the_robot_walks_up_even_after_several_prompts()
    {
        using var w = QuestCarWorld.Load();
        var seen = new List<(bool, Transform?)>();
        PromptToGoRobotWhenGettingInQuestCar.SwitchedToRobotInCarTriggerEvent += (a, t) => seen.Add((a, t));
        w.Manager.questUI.ShowHeading("FIND THE CAR");
        // The first prompt saves "FIND THE CAR". The second finds "get off the bike" on screen and
        // must not save that over it, or the wrong text would come back at the end.
        w.Players.playerState = PlayerManager.Player.bike;
        w.CarPrompt.UpdateTriggerStatus(true, w.Car.Transform);
        Assert.Equal(QuestHeading.GetOffTheBike, w.Heading);
        Assert.True(w.Players.bike!.GetComponent<Rigidbody>()!.IsKinematic);
        w.Players.playerState = PlayerManager.Player.car;
        // The prompt finds the body to stop through this field, so it has to be set before the
        // call.
        w.Players.activePlayerVehicle = w.OtherCar;
        w.CarPrompt.UpdateTriggerStatus(true, w.Car.Transform);
        Assert.Equal(QuestHeading.GetOffTheCar, w.Heading);
        Assert.True(w.OtherCar.GetComponent<Rigidbody>()!.IsKinematic);

        w.Players.playerState = PlayerManager.Player.robot;
        w.Players.activePlayerVehicle = null;
        // The cut of 15 is the length of " quest heading " with its spaces, which leaves the bare
        // text. The last two entries show the order, as the final heading alone would hide the
        // restored one.
        w.CarPrompt.UpdateTriggerStatus(true, w.Car.Transform);
        // The saved heading first; the quest car's own offer (it is still the target) follows it.
        var headings = w.Trace.Where(l => l.Contains(" quest heading ")).Select(l => l[(l.IndexOf(" quest heading ") + 15)..]).ToList();
        Assert.Equal(["FIND THE CAR", QuestHeading.GetInTheCar], headings[^2..]);
        // Three prompts were raised but one event, so the two in other forms stayed silent.
        Assert.Equal([(true, w.Car.Transform)], seen);
    }

    [Fact]
    public void In_career_the_robot_on_foot_at_the_quest_car_raises_no_prompt_event()
    {
        using var w = QuestCarWorld.Load();
        var seen = 0;
        PromptToGoRobotWhenGettingInQuestCar.SwitchedToRobotInCarTriggerEvent += (_, _) => seen++;
        w.CarPrompt.isCareerMode = true;
        w.CarPrompt.UpdateTriggerStatus(true, w.Car.Transform);
        Assert.Equal(0, seen);
        Assert.Null(w.CarPrompt.triggeredVehicleWithQuestCar);
        // The same call with the flag off does raise the event, which shows that career mode was
        // what held it back.
        w.CarPrompt.isCareerMode = false;
        w.CarPrompt.UpdateTriggerStatus(true, w.Car.Transform);
        Assert.Equal(1, seen);
        Assert.Same(w.Car.Transform, w.CarPrompt.triggeredVehicleWithQuestCar);
    }

    [Theory]
    [InlineData(PlayerManager.Player.robot, null)]
    [InlineData(PlayerManager.Player.car, QuestHeading.GetOffTheCar)]
    [InlineData(PlayerManager.Player.bike, QuestHeading.GetOffTheBike)]
    public void Reaching_the_location_on_foot_starts_the_mission_at_once_otherwise_two_seconds_after_the_switch_to_robot(
        PlayerManager.Player form, string? heading)
    {
        using var w = QuestCarWorld.Load(heading: "GO");
        var bikePrompts = 0;
        PromptToGoInRobotModeOnLocationReached.BikeDialogueEnableEvent += () => bikePrompts++;
        w.Players.playerState = form;
        if (form == PlayerManager.Player.car) w.Players.activePlayerVehicle = w.OtherCar;
        w.Location.UpdatePrompt();
        // A function and not a number, so each call counts the messages sent up to that moment.
        var started = () => w.Messages.Count(m => m == QuestConstantsZK.START_MISSION_STRING);
        // A null heading marks the on-foot case: the mission has started without a single step and
        // the heading is untouched.
        if (heading is null)
        {
            Assert.Equal(1, started());
            Assert.Equal("GO", w.Heading);
            return;
        }
        Assert.Equal(heading, w.Heading);
        Assert.Equal(form == PlayerManager.Player.bike ? 1 : 0, bikePrompts);
        // 1.2 s pass with no start, so the two-second wait does not run from the arrival but from
        // the switch to robot.
        w.World.Steps(60);
        Assert.Equal(0, started());
        // Announced twice on purpose: the second one must neither start the mission again nor
        // restart the wait.
        w.Location.SwitchedToRobot();
        w.Location.SwitchedToRobot();
        // 99 steps are 1.98 s, just short of the two seconds, and two more make 2.02 s. The 200
        // steps after that would show a second start.
        w.World.Steps(99);
        Assert.Equal(0, started());
        w.World.Steps(2);
        Assert.Equal(1, started());
        w.World.Steps(200);
        Assert.Equal(1, started());
    }

    [Fact]
    public void Arriving_in_flight_the_mission_waits_until_the_robot_has_stopped_flying()
    {
        using var w = QuestCarWorld.Load(heading: "GO");
        var controller = w.Players.robot!.AddComponent<ZarnikController>();
        w.Players.robotController = controller;
        w.Players.playerState = PlayerManager.Player.robot;
        // The form is already robot, so this flag alone separates the case from arriving on foot,
        // where the mission starts at once.
        controller.isFlying = true;
        w.Location.UpdatePrompt();
        Assert.Equal(QuestHeading.TransformIntoRobot, w.Heading);
        var button = w.Ui.transformToRobotFlyingBtn!;
        button.SetActive(true);
        var started = () => w.Messages.Count(m => m == QuestConstantsZK.START_MISSION_STRING);

        // The press is heard while he still flies: nothing starts until he no longer does.
        button.GetComponent<FlyingToRobotTransformButton>()!.ButtonClicked();
        // 4 s, twice the usual delay, so the wait cannot have begun at the press.
        w.World.Steps(200);
        Assert.Equal(0, started());
        Assert.True(button.ActiveSelf);

        controller.isFlying = false;
        // Two steps are enough for the end of the flight to be noticed and the button hidden; the
        // 120 after them are 2.4 s, past the two-second delay.
        w.World.Steps(2);
        Assert.False(button.ActiveSelf);
        w.World.Steps(120);
        Assert.Equal(1, started());
    }

    [Fact]
    public void No_prompt_waiting_means_the_switch_to_robot_starts_nothing()
    {
        using var w = QuestCarWorld.Load();
        // The switch is announced with no UpdatePrompt before it, and 4 s follow, so a start that
        // ignored the missing prompt would have shown up.
        w.Location.SwitchedToRobot();
        w.World.Steps(200);
        Assert.DoesNotContain(QuestConstantsZK.START_MISSION_STRING, w.Messages);
    }

    [Fact]
    public void Parking_takes_the_cars_trigger_away_for_two_seconds_of_game_time_even_if_the_quest_goes_first()
    {
        using var w = QuestCarWorld.Load();
        // Parking moves the car the hero sits in, not the quest's own, so he has to be seated in
        // the other car first.
        w.Ride(w.OtherCar, true);
        // Set before parking so that the whole wait runs at half speed. A timer on real time would
        // end after 2 s and be caught by the check at 3.9 s.
        Time.TimeScale = 0.5f;
        w.Quest.UpdateCarPosition();
        var handle = w.OtherCar.GetComponent<VehicleComponents>()!.handleTrigger!.GameObject;
        Assert.Equal(new Vector3(0f, 0f, 60f), w.OtherCar.Transform.Position);
        Assert.False(handle.ActiveSelf);
        Assert.Contains(w.Trace, l => l.EndsWith("quest parked Other Car"));
        // The trigger has to come back although the quest is gone, so the wait must not depend on
        // the quest object staying alive.
        EngineObject.Destroy(w.Quest.GameObject);
        // 3.9 s of real time is 1.95 s of game time.
        w.World.Steps(195);
        Assert.False(handle.ActiveSelf);
        // 205 steps in all: 4.1 s of real time, or 2.05 s of game time, just past the two seconds.
        w.World.Steps(10);
        Assert.True(handle.ActiveSelf);
    }
}
