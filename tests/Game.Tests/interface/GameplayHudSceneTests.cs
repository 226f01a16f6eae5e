/*
 * Runs the installed city scene after the weapon quest and checks that the HUD follows pausing,
 * the hero's form, climbing and the prominent fire button. Keys are pressed through the Tap
 * helper, while climbing and prominence are set directly on the hero and the UI manager. Each test
 * lets the scene run for a while before its first check and shuts the world down in a finally
 * block.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class GameplayHudSceneTests
{
    /// <summary>
    /// Holds the button for one frame and releases it for the next, so that a second tap of the
    /// same button counts as a new press.
    /// </summary>
    private static void Tap(World world, string button)
    {
        world.Input.SetVirtualButton(button, true);
        world.RunFrame(StartupWorlds.Frame, new DeviceSnapshot());
        world.Input.SetVirtualButton(button, false);
        world.RunFrame(StartupWorlds.Frame, new DeviceSnapshot());
    }

    [Fact]
    public void In_the_city_the_pause_key_pauses_and_resumes_and_the_form_keys_switch_the_hud_with_the_hero()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // The condition is never met, so this runs for the full second and gives the scene
            // time to settle.
            world.RunUntil(() => false, 1f);
            var ui = UIManager.instance!;
            Assert.NotNull(ui);
            Assert.True(ui.robotUI!.ActiveInHierarchy);
            Assert.False(ui.bikeControls!.ActiveInHierarchy);

            Tap(world, "Pause");
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(ui.pause!.ActiveSelf);
            // While paused, the gameplay groups are hidden by their alpha, which goes back to 1 on
            // resuming.
            Assert.All(ui.gpCanvasGroups, g => Assert.Equal(0f, g!.Alpha));
            // Time scale is 0 at this point, so the pause key must still be read while game time
            // stands still.
            Tap(world, "Pause");
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(ui.pause.ActiveSelf);
            Assert.All(ui.gpCanvasGroups, g => Assert.Equal(1f, g!.Alpha));

            Tap(world, "ToBike");
            Assert.Equal(PlayerManager.Player.bike, PlayerManager.instance!.playerState);
            Assert.True(ui.bikeControls.ActiveInHierarchy);
            Assert.True(ui.transformBikeToRobotBtn!.ActiveInHierarchy);
            Assert.False(ui.robotUI.ActiveInHierarchy);

            Tap(world, "ToRobot");
            Assert.Equal(PlayerManager.Player.robot, PlayerManager.instance.playerState);
            Assert.True(ui.robotUI.ActiveInHierarchy);
            Assert.False(ui.bikeControls.ActiveInHierarchy);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void In_the_city_a_prominent_fire_button_stands_alone_the_fly_button_leaves_while_climbing_and_both_go_with_the_robot_form()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            var ui = UIManager.instance!;
            var fire = ui.robotFireButton!;
            ui.MakeRobotFireButtonProminent(true);
            // Again a condition that never holds, so the full 1.6 s pass before the HUD is
            // checked.
            world.RunUntil(() => false, 1.6f);
            // The robot controls are hidden while the fire button stays active in the hierarchy,
            // so the button can't depend on their being shown.
            Assert.False(ui.robotUI!.ActiveInHierarchy);
            Assert.True(fire.ActiveInHierarchy);
            Assert.True(fire.Transform.GetChild(0).GameObject.ActiveSelf, "the finger hint shows");

            // Ends the prominence before the form checks, where the robot controls have to come
            // back along with the fire button.
            ui.MakeRobotFireButtonProminent(false);

            // The fly button makes no sense on the rope or a wall.
            var fly = ui.robotFlyingUI!;
            var hero = PlayerManager.instance!.robotController!;
            // The rope ability writes the flag every step; switched off, the flag is the test's to set.
            hero.GetComponent<RopeClimbingAbility>()!.isAbilityActive = false;
            hero.isClimbing = true;
            // The HUD needs a frame to pick up the flag, so one runs after each change before the
            // fly button is read.
            world.RunFrame(StartupWorlds.Frame, new DeviceSnapshot());
            Assert.False(fly.ActiveSelf);
            hero.isClimbing = false;
            world.RunFrame(StartupWorlds.Frame, new DeviceSnapshot());
            Assert.True(fly.ActiveSelf);

            Tap(world, "ToBike");
            Assert.Equal(PlayerManager.Player.bike, PlayerManager.instance!.playerState);
            Assert.False(fire.ActiveInHierarchy);
            Tap(world, "ToRobot");
            Assert.True(fire.ActiveInHierarchy);
            Assert.True(ui.robotUI.ActiveInHierarchy);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
