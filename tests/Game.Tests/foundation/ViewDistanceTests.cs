/*
 * Checks which far plane the main camera ends up with on ordinary and low-memory devices, after a
 * quest abort, a cutscene or a virtual camera shot, and that the big map hides the city's
 * buildings. Most tests load the gameplay scene through StartupWorlds.Installed, where the memory
 * size selects the device class. RunUntil with a condition that is never true simply runs frames
 * for the given time, which lets the scene settle before values are read.
 */
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class ViewDistanceTests
{
    /// <summary>
    /// With 8192 MB the scene keeps its far plane of 1800 and rope reach of 250, and the virtual
    /// cameras carry no lens value. With 2048 MB all three are 100.
    /// </summary>
    [Theory]
    [InlineData(8192, 1800f, 250f, null)]
    [InlineData(2048, 100f, 100f, 100f)]
    public void An_abort_from_the_big_map_puts_back_the_scenes_own_view_distance(int memoryMb, float far, float reach, float? lensFar)
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME, memoryMb);
        try
        {
            world.RunUntil(() => false, 1f);
            var settings = LocalGameManager.instance!.lowEndDeviceOptimizations!;
            Assert.NotEmpty(settings.virtualCameras);
            Assert.All(settings.virtualCameras, v => Assert.Equal(lensFar, v.FarClipPlane));

            // The tower-climbing task reaches further, then the quest is aborted on the big map.
            settings.SetCustomFar(500f);
            // The 500 set above matches neither row, so the values read afterwards can only be
            // right if the abort restored them.
            MapBasedQuestManager.instance!.DetailsButtonClicked(QuestDetailsButtonType.CONFIRMABORT);
            world.RunUntil(() => false, 0.2f);
            Assert.Equal(far, settings.mainCam!.FarClipPlane);
            Assert.Equal(reach, settings.climbingAbility!.ropeCheckDistance);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void A_cutscene_end_on_a_low_end_device_brings_the_short_view_back()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME, 2048);
        try
        {
            world.RunUntil(() => false, 1f);
            var settings = LocalGameManager.instance!.lowEndDeviceOptimizations!;
            var quest = new GameObject("Cutscene Quest").AddComponent<QuestScript>();
            // Puts the camera in the state of a running cutscene by hand; the call below with
            // false then plays the part of its end.
            settings.mainCam!.FarClipPlane = QuestScript.LowEndFarClip;
            quest.EnableCutsceneObject(new QuestCutsceneObject(), false);
            Assert.Equal(LowEndDeviceOptimizations.LowEndFar, settings.mainCam.FarClipPlane);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void A_live_virtual_camera_with_a_lens_far_plane_lends_it_to_the_brain_camera_while_it_holds_the_view()
    {
        var world = new World(new EngineOptions { Headless = true });
        try
        {
            var camera = Camera.CreateMain(farClipPlane: 1800f);
            camera.GameObject.AddComponent<CameraBrain>();
            var view = new GameObject("Shot").AddComponent<VirtualCamera>();
            view.FarClipPlane = 100f;
            world.RunUntil(() => false, 0.1f);
            Assert.Equal(100f, camera.FarClipPlane);
            // With the shot gone the camera must return to 1800, so its own far plane has to be
            // remembered while the lens value of 100 replaces it.
            view.GameObject.SetActive(false);
            world.RunUntil(() => false, 0.1f);
            Assert.Equal(1800f, camera.FarClipPlane);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_big_map_puts_the_citys_buildings_away_while_it_covers_the_view()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 0.5f);
            // The reference is taken while the map is closed and kept, so the same object is
            // checked hidden and shown again.
            var bank = ManualOptimizationsScript.instance!.bank!;
            Assert.True(bank.ActiveSelf);
            GameUI.instance!.ShowBigMap(true);
            world.RunUntil(() => false, 0.1f);
            Assert.False(bank.ActiveSelf);
            GameUI.instance.ShowBigMap(false);
            world.RunUntil(() => false, 0.1f);
            Assert.True(bank.ActiveSelf);
        }
        finally { world.Shutdown(); }
    }
}
