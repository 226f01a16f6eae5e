/*
 * Checks which camera counts as the main one and what sky its view receives. Cameras are created
 * in the Load callback, then switched off or given new render settings, and the result is read
 * back at once through Camera.Main or ViewSetup without running frames in between.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class MainCameraTests
{
    [Fact]
    public void The_deepest_tagged_camera_is_main_while_it_is_on_and_the_scene_camera_comes_back_after()
    {
        using var t = new TestWorld();
        Camera scene = null!, overlay = null!, untagged = null!;
        t.Load(_ =>
        {
            scene = Camera.CreateMain();
            untagged = new GameObject("Side").AddComponent<Camera>();
            // Deeper than the overlay's 10, yet the overlay is main: the tag is considered before
            // depth. This camera only takes over once both of the others are off.
            untagged.Depth = 50f;
            overlay = new GameObject("Shop Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            overlay.Depth = 10f;
        });
        Assert.Same(overlay, Camera.Main);
        overlay.GameObject.SetActive(false);
        Assert.Same(scene, Camera.Main);
        scene.GameObject.SetActive(false);
        Assert.Same(untagged, Camera.Main);
    }

    [Fact]
    public void Only_the_main_view_gets_the_sky_and_a_flat_sky_material_darkens_it_and_hides_the_sun()
    {
        using var t = new TestWorld();
        Camera main = null!, side = null!;
        t.Load(_ =>
        {
            main = Camera.CreateMain();
            side = new GameObject("Side").AddComponent<Camera>();
        });
        var day = new SkyGradient(Color.Blue, Color.White, Color.Gray, Color.Yellow, 4f);
        RenderSettings.Sky = day;
        Assert.Equal(day, main.ViewSetup().Sky);
        Assert.Null(side.ViewSetup().Sky);

        var night = new Color(0.1f, 0.1f, 0.3f);
        // The gradient set above stays in place, so this shows the material winning over it: the
        // horizon turns to the night colour and the sun size drops from 4 to 0.
        RenderSettings.Skybox = new Material(night);
        var view = main.ViewSetup();
        Assert.Equal(night, view.Background);
        Assert.Equal(night, view.Sky!.Value.Horizon);
        Assert.Equal(0f, view.Sky!.Value.SunSize);
    }
}
