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
}
