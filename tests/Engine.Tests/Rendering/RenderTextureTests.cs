/*
 * Checks how cameras with a target texture and reflective materials reach the draw list. The world
 * fills the list, and the tests read its Offscreen and Reflections entries after each fill. The
 * same list is reused throughout, so each fill has to replace the entries of the one before.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class RenderTextureTests
{
    [Fact]
    public void A_camera_with_a_target_renders_into_it_every_frame_when_on_and_once_per_request_when_off_and_is_never_main()
    {
        using var t = new TestWorld();
        Camera main = null!, live = null!, onDemand = null!;
        var image = new RenderTexture(64, 32);
        var mirror = new RenderTexture(16, 16);
        t.Load(_ =>
        {
            main = Camera.CreateMain();
            // Tagged and given a large depth, so it would win as main camera if its target texture
            // did not rule it out.
            live = new GameObject("Live") { Tag = "MainCamera" }.AddComponent<Camera>();
            live.Depth = 100f;
            live.TargetTexture = image;
            onDemand = new GameObject("Mirror").AddComponent<Camera>();
            onDemand.TargetTexture = mirror;
            onDemand.ClipPlane = new Vector4(0f, 1f, 0f, 0.5f);
            // A disabled camera is not drawn by the frame and appears only when its Render is
            // called.
            onDemand.Enabled = false;
        });
        Assert.Same(main, Camera.Main);
        var list = new DrawList();
        t.World.FillDrawList(list);
        Assert.Equal([image], list.Offscreen.Select(o => o.Target));

        onDemand.Transform.Position = new Vector3(0f, -2f, 0f);
        // Requested outside a fill, so it must not turn up as an extra entry in the next one.
        onDemand.Render();
        t.World.FillDrawList(list);
        Assert.Equal([image], list.Offscreen.Select(o => o.Target));

        // Asked for while the frame is filled (as a drawable does), it joins that frame with the pose it had then.
        var probe = new GameObject("Asker").AddComponent<Asker>();
        // The asker calls Render from its own Draw, which puts the request inside the fill. The
        // entry must then carry the position and clip plane set on the camera.
        probe.camera = onDemand;
        t.World.FillDrawList(list);
        var asked = Assert.Single(list.Offscreen, o => o.Target == mirror);
        Assert.Equal(new Vector3(0f, -2f, 0f), asked.View.Position);
        Assert.Equal(new Vector4(0f, 1f, 0f, 0.5f), asked.ClipPlane);
    }

    [Fact]
    public void A_shape_whose_material_holds_a_reflection_image_shows_it_at_the_global_strength()
    {
        using var t = new TestWorld();
        ShapeRenderer floor = null!;
        var image = new RenderTexture(8, 8);
        t.Load(_ =>
        {
            Camera.CreateMain();
            floor = ShapeRenderer.Add(new GameObject("Floor"), PrimitiveShape.Cylinder, Color.White);
            floor.Material = new Material("Floor");
        });
        var list = new DrawList();
        t.World.FillDrawList(list);
        Assert.Empty(list.Reflections);
        // The fill before this found no reflection, so the texture on the material is what adds
        // the entry. Its strength comes from the global shader value and not from the material.
        floor.Material!.SetRenderTexture(ShapeRenderer.ReflectionTextureProperty, image);
        Shader.SetGlobalFloat(ShapeRenderer.ReflectionFactorProperty, 0.3f);
        t.World.FillDrawList(list);
        var r = Assert.Single(list.Reflections);
        Assert.Equal((PrimitiveShape.Cylinder, image, 0.3f), (r.Shape, r.Texture, r.Strength));
    }

    /// <summary>
    /// Requests a render from its camera whenever it is drawn; with no camera set it does nothing.
    /// </summary>
    public sealed class Asker : Component, IDrawable
    {
        public Camera? camera;

        public void Draw(DrawList list) => camera?.Render();
    }
}
