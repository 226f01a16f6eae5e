/*
 * Plays the later steps in the scene that GameSetup installs, through the same buttons and axes a
 * player uses. The constructor loads the scene, presses START and keeps the controller; each test
 * then calls GoTo to skip ahead to its step and uses Tap or ScriptClick to act. Results are read
 * from the step heading, the HUD objects, the player manager and the recorded trace. Since steps
 * change over time, the tests wait with StepUntil, where a condition that is always false simply
 * lets the given seconds pass.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using YVK;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The real tutorial scene's later steps played by their own controls: the flight's button, the weapon's grab,
/// the suit, the music switch, and the bike's button, ride-in attack and way back.</summary>
[Collection("World")]
public sealed class TutorialFormAndLessonStepsTests : IDisposable
{
    private readonly World world;
    private readonly TutorialController controller;

    /// <summary>
    /// The order matters: the game must be installed before its scene can load, and the trace
    /// topics are switched on first so that no report is missed. The controller instance is read
    /// only after START has been pressed and two frames have run.
    /// </summary>
    public TutorialFormAndLessonStepsTests()
    {
        world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        world.Trace.Record = true;
        world.Trace.Enable(TutorialTrace.Topic);
        world.Trace.Enable("traffic");
        world.LoadSceneNow(ZKConstants.TUTORIAL_SCENE_NAME);
        world.StepUntil(() => false, 1f);
        Object<Button>("StartTutorial").ScriptClick();
        world.Steps(2);
        controller = TutorialController.Instance!;
    }

    public void Dispose()
    {
        // Time scale and the current world are static and would otherwise carry over into the next
        // test.
        Time.TimeScale = 1f;
        world.Shutdown();
        World.Current = null;
    }

    /// <summary>
    /// Matches on name and component together, because objects of the same name may lack the wanted
    /// component; First throws if nothing matches.
    /// </summary>
    private T Object<T>(string name) where T : Component =>
        world.AllObjects().First(g => g.Name == name && g.GetComponent<T>() is not null).GetComponent<T>()!;

    private string Heading => controller.Current?.heading ?? "";

    /// <summary>
    /// Counts over the whole run. Matching the end of the line keeps step 1 from also counting step
    /// 11.
    /// </summary>
    private int Reports(int step) => world.Trace.Lines.Count(l => l.EndsWith(" tutorial report " + step, StringComparison.Ordinal));

    /// <summary>Reports the steps before <paramref name="heading"/> and waits until it shows and its controls are up.</summary>
    private void GoTo(string heading)
    {
        while (Heading != heading)
        {
            // Taken before the report, so the wait below ends on the change that this report
            // causes. The wanted heading must lie ahead, as the loop only moves forward.
            var at = controller.currentIndex;
            controller.CurrentIndexCompleted();
            world.StepUntil(() => controller.currentIndex > at, 5f);
        }
        // Step buttons answer two seconds after their step shows, so a press made sooner could be
        // lost.
        world.StepUntil(() => false, 2.1f);
    }

    private void Tap(string button)
    {
        world.Input.SetVirtualButton(button, true);
        // The button is held for one frame so that the game sees it go down before it is released.
        world.Steps(1);
        world.Input.SetVirtualButton(button, false);
    }

    [Fact]
    public void The_fly_button_starts_the_dpad_panel_only_once_the_hero_flies_and_only_once()
    {
        GoTo("FLY");
        var click = EngineObject.FindObjectOfType<FlyButtonClickedTutorial>(true)!;
        var panel = world.AllObjects().First(g => g.Name == "Tutorial Fly UI");
        Tap("FlyingInput");
        Assert.True(click.btnClicked);
        // The panel is awaited rather than checked at once, because it follows the take-off and
        // not the press.
        world.StepUntil(() => panel.ActiveSelf, 3f);
        Assert.True(panel.ActiveSelf);
        Assert.True(PlayerManager.instance!.robotController!.isFlying);
    }

    [Fact]
    public void The_weapon_press_equips_and_the_grab_reports_the_step_once_before_the_delayed_report()
    {
        GoTo("WEAPON");
        var step = controller.currentIndex;
        Object<Button>("TutWeaponButton").ScriptClick();
        // Stops at the first report, so the count of one and the weapon in hand are checked before
        // the press's delayed report is due.
        world.StepUntil(() => Reports(step) > 0, 1.6f);
        Assert.Equal(1, Reports(step));
        Assert.NotNull(PlayerManager.instance!.robot!.GetComponent<CharacterInventory>()!.currentWeapon);
        // The press's own delayed report still finds the weapon step (complete), so SHOOT is not skipped.
        world.StepUntil(() => false, 3f);
        Assert.Equal("SHOOT", Heading);
    }

    [Fact]
    public void The_suit_button_goes_once_the_cloth_change_starts_and_the_music_switch_ends_its_step_once()
    {
        GoTo("SUIT");
        // Looked up while the button is still showing, so the same object can be checked after it
        // has gone.
        var suit = Object<ControlButton>("ChangeCloth Button").GameObject;
        Tap("ChangeCloth");
        world.Steps(2);
        Assert.False(suit.ActiveSelf);
        world.StepUntil(() => Heading == "MUSIC", 5f);
        world.StepUntil(() => false, 2.1f);
        var toggle = Object<Toggle>("Tutorial Music Toggle");
        Assert.False(toggle.IsOn);
        var step = controller.currentIndex;
        toggle.ScriptClick();
        Assert.False(toggle.Interactable);
        // Any later change does nothing: the switch answered once.
        toggle.Interactable = true;
        // The switch is made interactable again by hand so that this click gets through; the count
        // of one report below proves it was ignored.
        toggle.ScriptClick();
        world.StepUntil(() => Heading != "MUSIC", 4f);
        Assert.Equal("BIKE", Heading);
        Assert.Equal(1, Reports(step));
    }

    [Fact]
    public void The_bike_button_the_ride_in_attack_and_the_robot_button_each_end_their_step()
    {
        GoTo("BIKE");
        var players = PlayerManager.instance!;
        var focus = EngineObject.FindObjectOfType<TutorialHudFocus>()!;
        Tap("ToBike");
        world.StepUntil(() => Heading == "BIKE ATTACK", 3f);
        Assert.Equal(PlayerManager.Player.bike, players.playerState);
        Assert.False(players.robot!.ActiveSelf);
        world.StepUntil(() => false, 1.5f);
        // Only the ride and the rider attack are up; ROBOT waits for its own step.
        var toRobot = UIManager.instance!.transformBikeToRobotBtn!;
        // HUD controls are hidden through their CanvasGroup, so alpha is checked here and not the
        // active flag.
        Assert.Equal(0f, toRobot.GetComponent<CanvasGroup>()!.Alpha);

        // Turns the bike toward the step's target, so that plain forward input for 1.2 s carries
        // it there; the 2 s after it let the ride run out before the attack.
        Assert.Equal("Bike Target", TutorialDebug.FaceStepTarget());
        world.Input.SetVirtualAxis("Vertical", 1f);
        world.StepUntil(() => false, 1.2f);
        world.Input.SetVirtualAxis("Vertical", 0f);
        world.StepUntil(() => false, 2f);
        var rider = Object<ControlButton>(BikeStuntInput.RiderAttackButton + " Button").GameObject;
        Tap(BikeStuntInput.RiderAttackButton);
        world.StepUntil(() => Heading == "ROBOT", 5f);
        // The trace names the wrecked car, which ties the step's end to the target and not to
        // other traffic.
        Assert.Contains(world.Trace.Lines, l => l.Contains("traffic wreck Bike Target"));
        Assert.False(rider.ActiveSelf);
        world.StepUntil(() => false, 1f);
        Assert.Equal(1f, toRobot.GetComponent<CanvasGroup>()!.Alpha);

        Tap("ToRobot");
        world.StepUntil(() => Heading == "FIRE TORCH", 3f);
        Assert.Equal("FIRE TORCH", Heading);
        Assert.Equal(PlayerManager.Player.robot, players.playerState);
        var forms = EngineObject.FindObjectOfType<TransformToRobotButtonClicked>(true)!;
        Assert.True(forms.transformedToRobot);
        // The step's script must hold the very button shown on the HUD, since disabling another
        // copy would leave this one usable.
        Assert.Same(forms.ttRobotButton, toRobot.GetComponentInChildren<ControlButton>(true));
        Assert.False(forms.ttRobotButton!.Interactable);
    }
}
