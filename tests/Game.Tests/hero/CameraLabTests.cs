/*
 * Drives the camera lab through its VIEW button and watches the cameras follow the moving glider.
 * Load registers and opens the scene, View clicks the button once, and CameraLab.Instance then
 * exposes the current view, its caption, the camera and the glider. The first test goes round the
 * views and checks the framing, the second stays on the offset follow for a whole run past the
 * gate and the robot.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The camera lab as a developer sees it: the VIEW button steps the views, each follows or frames the glider.</summary>
[Collection("World")]
public sealed class CameraLabTests
{
    private static World Load()
    {
        var world = new World(new EngineOptions());
        world.Scenes.Register(CameraLabScene.SceneName, CameraLabScene.Build);
        world.LoadSceneNow(CameraLabScene.SceneName);
        world.Frames(2);
        return world;
    }

    /// <summary>
    /// Asserts that the click was accepted, so a button that cannot be pressed fails here and not
    /// in a later check.
    /// </summary>
    private static void View(World world) => Assert.True(GameObject.Find(CameraLabScene.ViewButtonName)!.GetComponent<Selectable>()!.ScriptClick());

    [Fact]
    public void Each_view_keeps_the_glider_in_sight_and_the_top_view_stays_its_width_on_any_window()
    {
        var world = Load();
        var lab = CameraLab.Instance!;
        var glider = lab.runner!;
        var camera = lab.view!;
        // The lab starts at view 0 and each pass ends with a click, so i and the current view stay
        // in step; after the last click the index has wrapped to 0.
        for (var i = 0; i < CameraLab.ViewNames.Length; i++)
        {
            Assert.Equal(i, lab.current);
            Assert.Equal(CameraLab.ViewNames[i], lab.caption!.Value);
            world.Frames(60);
            var seen = camera.WorldToScreenPoint(glider.Position);
            // A positive Z means in front of the camera; X and Y must lie inside the 1280 by 720
            // window.
            Assert.True(seen.Z > 0f && seen.X is > 0f and < 1280f && seen.Y is > 0f and < 720f, $"{CameraLab.ViewNames[i]}: glider at {seen}");
            View(world);
        }
        Assert.Equal(0, lab.current);

        while (lab.current != 5) View(world);
        world.Frames(2);
        Assert.True(camera.Orthographic);
        // At 1280 by 720 this is 70 / 1280 * 0.8 * 720 = 31.5. Multiplied by width over height it
        // gives 56 for any window, which is why the visible width stays the same.
        Assert.Equal(70f / Screen.Width * 0.8f * Screen.Height, camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_offset_follow_stops_backing_up_past_the_finish_gate_and_the_spinning_robot_blasts_the_glider_as_it_passes()
    {
        var world = Load();
        var lab = CameraLab.Instance!;
        View(world);
        var offset = lab.offset!;
        var hits = lab.runner!.GameObject.GetComponent<RangeTarget>()!;
        var sawHeld = false;
        // Holds the camera's z from the previous held frame. Any comparison with NaN is false, so
        // sawHeld has to skip the check on the first one.
        var heldZ = float.NaN;
        for (var f = 0; f < 30 * 16; f++)
        {
            world.Frames(1);
            if (!offset.zMove)
            {
                // Inside the gate's zone the camera never moves back along z.
                if (sawHeld) Assert.True(lab.view!.Transform.Position.Z >= heldZ - 1e-3f);
                sawHeld = true;
                heldZ = lab.view!.Transform.Position.Z;
            }
        }
        Assert.True(sawHeld, $"the camera never entered the finish gate; at {lab.view!.Transform.Position}, glider {lab.runner.Position}, view {lab.current}");
        Assert.True(offset.zMove, "leaving the gate lets it move again");
        // One hit over the whole run: the blast must not repeat while the glider passes.
        Assert.Equal(1, hits.hits);
        Assert.True(hits.records[0] is { damageAmount: 100f, isExplosion: true, explosionForce: 2000f, explosionRadius: 20f });
    }
}
