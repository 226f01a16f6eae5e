/*
 * Exercises the HUD manager's prompts: button pulses, the panels swapped out while a prompt is up,
 * the get-in flag and the pause key. Most tests hang the nodes they need on the manager in the
 * `more` callback, while the scene is being built, then call a manager method and read active
 * flags, scales or running tweens. Time moves when a test steps frames, so the frame counts decide
 * which delayed effects have happened. The tests share a collection because prefs, the time scale,
 * the tweens and the manager instance are static, and xUnit does not run tests of one collection
 * in parallel.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class HudControlsTests
{
    /// <summary>A button node with a hidden highlight as its first child.</summary>
    private static GameObject Node(string name)
    {
        // The highlight has to be created before the face: the tests read it as GetChild(0), so
        // another order would make them check the wrong node.
        var node = new GameObject(name);
        var hint = new GameObject(name + " Highlight", node.Transform);
        hint.SetActive(false);
        new GameObject(name + " Face", node.Transform);
        return node;
    }

    [Fact]
    public void A_stopped_pulse_keeps_the_scale_it_reached_and_hides_the_highlight()
    {
        using var hud = HudWorld.Load();
        var rope = Node("Rope");
        hud.Ui.robotThrowRopeButton = rope.Transform;
        hud.Steps(1);

        hud.Ui.AnimateRopeButton(true);
        Assert.True(rope.Transform.GetChild(0).GameObject.ActiveSelf);
        // 0.25 s over 0.02 s frames is 12.5, which MathF.Round takes to the even 12, so the pulse
        // is stopped after 0.24 s, part of the way through a swing.
        hud.Run(0.25f);
        hud.Ui.AnimateRopeButton(false);
        var held = rope.Transform.LocalScale.X;
        hud.Run(1f);

        // The range lies clear of both ends of the swing, 1 and 1.2, so a stop that snapped the
        // scale back to rest or on to its peak would fail here.
        Assert.InRange(held, 1.05f, 1.15f);
        // Exact equality is intended: 50 frames have passed since the stop, and a tween still
        // writing the scale would have moved it.
        Assert.Equal(held, rope.Transform.LocalScale.X);
        Assert.False(rope.Transform.GetChild(0).GameObject.ActiveSelf);
        // Stopping again, with nothing running, changes nothing.
        hud.Ui.AnimateRopeButton(false);
        Assert.Equal(held, rope.Transform.LocalScale.X);
    }

    [Fact]
    public void A_pulse_swings_between_one_and_the_pulse_scale_for_as_long_as_it_runs()
    {
        using var hud = HudWorld.Load();
        var button = Node("Button");
        hud.Steps(1);
        hud.Ui.Animate(true, button.Transform);
        var seen = new List<float>();
        // 200 frames are 4 s, long enough to catch both the peak and a return to rest.
        for (var i = 0; i < 200; i++)
        {
            hud.Steps(1);
            seen.Add(button.Transform.LocalScale.X);
        }
        // Samples fall on frames and can miss the exact peak, hence the slack below 1.2; the
        // sliver above it allows for float rounding.
        Assert.InRange(seen.Max(), 1.19f, 1.2001f);
        // The first 30 samples (0.6 s) are dropped because the pulse starts near 1. The low value
        // must come from swinging back, not from the start.
        Assert.InRange(seen.Skip(30).Min(), 0.999f, 1.02f);
    }

    [Theory]
    [InlineData(PlayerManager.Player.bike)]
    [InlineData(PlayerManager.Player.car)]
    [InlineData(PlayerManager.Player.flyingcar)]
    public void The_get_in_prompt_is_for_the_robot_only(PlayerManager.Player form)
    {
        using var hud = HudWorld.Load(more: h =>
        {
            h.Ui.robotUI = new GameObject("Robot UI");
            h.Ui.getInOutCarBtnRobot = Node("Get In");
            h.Ui.getInOutCarBtnRobot.SetActive(false);
        });
        // For a vehicle form the call must change nothing, even with true passed: the robot UI
        // stays up and the button stays hidden. The same call for the robot then swaps the two and
        // starts the pulse.
        hud.Ui.GetInVehiclePrompt(form, true);
        Assert.True(hud.Ui.robotUI!.ActiveSelf);
        Assert.False(hud.Ui.getInOutCarBtnRobot!.ActiveSelf);

        hud.Ui.GetInVehiclePrompt(PlayerManager.Player.robot, true);
        Assert.False(hud.Ui.robotUI.ActiveSelf);
        Assert.True(hud.Ui.getInOutCarBtnRobot.ActiveSelf);
        Assert.True(Tweens.IsTweening(hud.Ui.getInOutCarBtnRobot.Transform));
    }

    [Fact]
    public void The_flying_to_robot_prompt_pulses_even_while_hidden_and_shows_pulsing_later()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            h.Ui.flyingModeUI = new GameObject("Flying UI");
            h.Ui.transformToRobotFlyingBtn = Node("To Robot");
        });
        var button = hud.Ui.transformToRobotFlyingBtn!;
        // Passing false hides the button and leaves the flying UI up, yet still starts the tween.
        // The later call with true therefore shows a button that is already pulsing, and the tween
        // must survive that second call.
        hud.Ui.TransformToRobotPrompt(false);
        Assert.False(button.ActiveSelf);
        Assert.True(hud.Ui.flyingModeUI!.ActiveSelf);
        Assert.True(Tweens.IsTweening(button.Transform));

        hud.Ui.TransformToRobotPrompt(true);
        Assert.True(button.ActiveSelf);
        Assert.True(button.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(hud.Ui.flyingModeUI.ActiveSelf);
        Assert.True(Tweens.IsTweening(button.Transform));
    }

    [Fact]
    public void Only_the_active_quest_vehicle_ends_the_get_in_pulses()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            h.Ui.getInOutCarBtn = Node("Get Out");
            h.Ui.getInOutCarBtnRobot = Node("Get In");
            h.Ui.carControls = new GameObject("Car Controls");
        });
        var questCar = new GameObject("Quest Car").Transform;
        var otherCar = new GameObject("Other Car").Transform;
        // Records which vehicle belongs to the quest; the transform given to
        // DisableGetInCarButtonAnimation is judged against it.
        hud.Ui.CacheActiveQuest("quest", questCar);
        hud.Ui.GetInVehiclePrompt(PlayerManager.Player.robot, true);
        hud.Ui.GetOutOfVehiclePrompt(PlayerManager.Player.car);

        // A different car must leave both pulses running and the car controls hidden, as the
        // prompts left them. Without this half, a version that ignored its vehicle argument would
        // pass.
        hud.Ui.DisableGetInCarButtonAnimation(true, otherCar);
        Assert.True(Tweens.IsTweening(hud.Ui.getInOutCarBtnRobot!.Transform));
        Assert.True(Tweens.IsTweening(hud.Ui.getInOutCarBtn!.Transform));
        Assert.False(hud.Ui.carControls!.ActiveSelf);

        hud.Ui.DisableGetInCarButtonAnimation(true, questCar);
        Assert.False(Tweens.IsTweening(hud.Ui.getInOutCarBtnRobot.Transform));
        Assert.False(Tweens.IsTweening(hud.Ui.getInOutCarBtn.Transform));
        Assert.False(hud.Ui.getInOutCarBtn.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(hud.Ui.carControls.ActiveSelf);
    }

    [Fact]
    public void A_fire_prompt_withdrawn_within_its_wait_still_comes_back_when_the_wait_ends()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            h.Ui.robotUI = new GameObject("Robot UI");
            var fire = Node("Fire");
            fire.AddComponent<Button>();
            h.Ui.robotFireButton = fire;
            h.Ui.fireButtonMask = new GameObject("Fire Mask");
            h.Ui.fireButtonMask.SetActive(false);
        });
        var fire = hud.Ui.robotFireButton!;
        var hint = fire.Transform.GetChild(0).GameObject;
        // The mask, like the highlight, starts hidden, so finding it active at the end shows that
        // the finished wait turned it on.
        hud.Steps(1);

        hud.Ui.MakeRobotFireButtonProminent(true);
        Assert.False(hud.Ui.robotUI!.ActiveSelf);
        Assert.False(fire.GetComponent<Button>()!.Interactable);
        hud.Run(1f);
        // Withdrawing the prompt hides the highlight and restores the robot UI at once, but does
        // not cancel the wait already under way.
        hud.Ui.MakeRobotFireButtonProminent(false);
        Assert.False(hint.ActiveSelf);
        Assert.True(hud.Ui.robotUI.ActiveSelf);

        // Brings the total to 80 frames, 1.6 s after the prompt. By then the wait has ended,
        // making the button interactable and showing the highlight again although the prompt was
        // withdrawn.
        hud.Run(0.6f);
        Assert.True(fire.GetComponent<Button>()!.Interactable);
        Assert.True(hint.ActiveSelf);
        Assert.True(hud.Ui.fireButtonMask!.ActiveSelf);
    }

    [Fact]
    public void A_career_quest_with_a_vehicle_keeps_the_get_in_flag_while_the_form_buttons_hide()
    {
        using var hud = HudWorld.Load(CurrentMode.CAREER, more: h =>
        {
            h.Ui.transformRobotToBikeBtn = new GameObject("To Bike");
            h.Ui.transformRobotToFlyingBtn = new GameObject("To Flying");
            // Switched off so that the buttons are not already hidden at load; the assertions
            // below then measure the call itself.
            h.Ui.formButtonsWaitForWeaponQuest = false;
        });
        hud.Ui.careerQuestHasVehicle = true;
        hud.Ui.canEnableGetInCarButton = true;
        hud.Ui.EnableAllOtherControllerButtons(false);
        Assert.False(hud.Ui.transformRobotToBikeBtn!.ActiveSelf);
        Assert.False(hud.Ui.transformRobotToFlyingBtn!.ActiveSelf);
        Assert.True(hud.Ui.canEnableGetInCarButton);

        // The same call with this flag cleared drops the get-in flag, which shows that the quest's
        // vehicle is what preserved it the first time.
        hud.Ui.careerQuestHasVehicle = false;
        hud.Ui.EnableAllOtherControllerButtons(false);
        Assert.False(hud.Ui.canEnableGetInCarButton);
    }

    [Fact]
    public void Until_the_weapon_quest_is_done_the_form_buttons_start_hidden_and_the_get_in_button_is_not_offered()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            h.Ui.transformRobotToBikeBtn = new GameObject("To Bike");
            h.Ui.transformRobotToFlyingBtn = new GameObject("To Flying");
        });
        // The test calls nothing on the manager and steps no frame first, so the hidden buttons
        // are the result of loading alone.
        Assert.False(hud.Ui.transformRobotToBikeBtn!.ActiveSelf);
        Assert.False(hud.Ui.transformRobotToFlyingBtn!.ActiveSelf);
        Assert.False(hud.Ui.CanEnableGICarBtn());
    }

    [Fact]
    public void A_completed_quest_brings_the_vehicle_controls_back_two_seconds_after_a_get_out_prompt()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            h.Ui.bikeControls = new GameObject("Bike Controls");
            h.Ui.transformBikeToRobotBtn = Node("Bike To Robot");
        });
        hud.Steps(1);
        hud.Ui.GetOutOfVehiclePrompt(PlayerManager.Player.bike);
        Assert.False(hud.Ui.bikeControls!.ActiveSelf);
        Assert.True(Tweens.IsTweening(hud.Ui.transformBikeToRobotBtn!.Transform));

        // The pulse ends at once, but the controls wait: they are still hidden right after the
        // call and are back after 105 frames (2.1 s), just past the two-second delay.
        hud.Ui.DisableTransformationButtonAnimations();
        Assert.False(Tweens.IsTweening(hud.Ui.transformBikeToRobotBtn.Transform));
        Assert.False(hud.Ui.bikeControls.ActiveSelf);
        hud.Run(2.1f);
        Assert.True(hud.Ui.bikeControls.ActiveSelf);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    public void In_the_game_scene_the_pause_key_pauses_and_a_second_press_resumes(KeyCode key)
    {
        // Uses the installed gameplay scene instead of HudWorld, because the key has to travel
        // from device input to the manager.
        var world = Zarnik.Game.Tests.Foundation.StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            var idle = new DeviceSnapshot();
            // A snapshot lists the keys held in a frame. One frame of `pressed` followed by idle
            // frames makes a full press and release, so the second press counts as a new one.
            var pressed = new DeviceSnapshot();
            pressed.KeysHeld.Add(key);
            void Frames(DeviceSnapshot d, int n)
            {
                for (var i = 0; i < n; i++) world.RunFrame(1f / 30f, d);
            }
            // One second of idle frames lets the scene start up before the first press.
            Frames(idle, 30);
            Frames(pressed, 1);
            Frames(idle, 2);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(UIManager.instance!.pause!.ActiveSelf);
            // This press arrives while the time scale is 0, so reading the key must not depend on
            // game time advancing.
            Frames(pressed, 1);
            Frames(idle, 2);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(UIManager.instance.pause.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
