/*
 * Checks the rifle's zoom and the look input on a scene built by hand, apart from the full sniper
 * scene. Rig registers a builder and loads it, which is when the input and gun variables get their
 * values, then runs two frames before handing them over. Two tests drive CameraToZoom and follow
 * the gun's state through the tween, and the third counts look events while the shared time scale
 * is changed. Each test ends by shutting its world down.
 */
using System.Numerics;
using Marvost.Hero;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperSmallRigTests
{
    // A rig of its own on an empty scene: input, look, shooter and one rifle with its gun camera and two poses.
    private static (World World, FPSEngineInputManager Input, FPSEngineGun Gun) Rig()
    {
        var world = new World(new EngineOptions { Headless = true });
        FPSEngineInputManager input = null!;
        FPSEngineGun gun = null!;
        world.Scenes.Register("Rig", _ =>
        {
            var player = new GameObject("Player");
            input = player.AddComponent<FPSEngineInputManager>();
            player.AddComponent<FPSEngineCharacterController>();
            var shooter = player.AddComponent<FPSEngineShooterController>();
            var rifle = new GameObject("Rifle", player.Transform);
            rifle.SetActive(false);
            gun = rifle.AddComponent<FPSEngineGun>();
            gun.normalCameraPosition = new GameObject("Normal", rifle.Transform).Transform;
            gun.zoomCameraPosition = new GameObject("Zoomed", rifle.Transform).Transform;
            gun.zoomCameraPosition!.LocalPosition = new Vector3(0f, 0f, 0.3f);
            gun.gunViewCamera = new GameObject("Gun Camera").AddComponent<Camera>();
            shooter.Guns = [rifle];
        });
        world.LoadSceneNow("Rig");
        world.RunFrames(2);
        return (world, input, gun);
    }

    [Fact]
    public void A_second_zoom_in_during_the_first_starts_no_tween_and_the_end_switches_the_gun_camera_off()
    {
        var (world, _, gun) = Rig();

        Assert.Equal(new[] { "Enemy", "Head" }, gun.enemiesArray);
        gun.CameraToZoom(true);
        world.RunFrames(1);
        Assert.Equal(FPSEngineGun.GunsStates.ZOOMING_IN, gun.gunnCurrentState);
        // This request arrives while the state is still ZOOMING_IN, so it must be dropped: the
        // active tween count stays at 1 instead of rising to 2.
        gun.CameraToZoom(true);
        Assert.Equal(1, TweenRunner.Current.ActiveCount);
        world.RunSeconds(0.3f);
        Assert.Equal(FPSEngineGun.GunsStates.ZOOMED_IN, gun.gunnCurrentState);
        Assert.False(gun.gunViewCamera!.Enabled);
        world.Shutdown();
    }

    [Fact]
    public void A_zoom_out_while_reloading_runs()
    {
        var (world, _, gun) = Rig();

        // The state is forced by hand so that the zoom-out starts from RELOADING, showing that a
        // reload does not block the way back to ZOOMED_OUT.
        gun.gunnCurrentState = FPSEngineGun.GunsStates.RELOADING;
        gun.CameraToZoom(false);
        world.RunSeconds(0.3f);
        Assert.Equal(FPSEngineGun.GunsStates.ZOOMED_OUT, gun.gunnCurrentState);
        Assert.True(gun.gunViewCamera!.Enabled);
        world.Shutdown();
    }

    [Fact]
    public void With_time_stopped_no_look_event_is_raised()
    {
        var (world, input, _) = Rig();

        var looks = 0;
        input.mouseInputEvent += _ => looks++;
        Time.TimeScale = 0f;
        world.RunFrames(3);
        Assert.Equal(0, looks);
        // Normal time returns for the second half, where three frames raise exactly three events.
        // That proves the zero above came from the stopped clock and not from a dead subscription.
        Time.TimeScale = 1f;
        world.RunFrames(3);
        Assert.Equal(3, looks);
        world.Shutdown();
    }
}
