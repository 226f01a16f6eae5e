/*
 * Checks a top-down orthographic camera used as a map, first its conversion between world and
 * viewport, then what it shows inside a UI image. The second test puts one line on a map layer and
 * one on the default layer, and gives the two cameras opposite masks. The UI overlay must then
 * hold only the map line and the world's draw list only the other.
 */
using System.Numerics;
using Zarnik.Engine.Tests.UI;
using Zarnik.Engine.UI;

namespace Zarnik.Engine.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class MapViewTests
{
    /// <summary>
    /// Looks straight down from above (10, 20) on the ground. With an aspect of 1 the view spans
    /// twice the size both ways, so a size of 50 covers 100 m.
    /// </summary>
    private static Camera TopDown(float size)
    {
        var cam = new GameObject("Map Camera").AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = size;
        cam.AspectRatio = 1f;
        cam.Transform.Position = new Vector3(10f, 100f, 20f);
        cam.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        return cam;
    }

    /// <summary>
    /// The point lies 10 m along x and 20 m along z from the camera. Over 100 m that is 0.1 and 0.2
    /// from the middle at 0.5, giving 0.6 and 0.7, or 0.4 and 0.3 when the size is negative.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.6f, 0.7f)]  // +x right, +z up
    [InlineData(-50f, 0.4f, 0.3f)] // a negative size turns the view a half turn
    public void An_orthographic_camera_maps_the_ground_to_its_viewport_and_back(float size, float vx, float vy)
    {
        using var ui = new UIFixture();
        Camera cam = null!;
        ui.Build(() => cam = TopDown(size));
        var world = new Vector3(10f + 10f, 0f, 20f + 20f);
        var v = cam.WorldToViewportPoint(world);
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        // Orthographic rays are parallel, so the ray's origin already has the x and z of the
        // ground point and its direction is straight down.
        var ray = cam.ViewportPointToRay(new Vector2(v.X, v.Y));
        Assert.Equal(-1f, ray.Direction.Y, 4);
        Assert.Equal(world.X, ray.Origin.X, 3);
        Assert.Equal(world.Z, ray.Origin.Z, 3);
    }

    [Fact]
    public void A_camera_image_draws_only_the_flat_drawables_of_its_mask_and_the_main_view_only_the_rest()
    {
        using var ui = new UIFixture(1920, 1080);
        const int mapLayer = 9;
        LineRenderer onMap = null!, inWorld = null!;
        ui.Build(() =>
        {
            var main = Camera.CreateMain();
            // The exact complement of the map camera's mask, so a drawable belongs to one view or
            // the other and not to both.
            main.CullingMask = ~(1 << mapLayer);
            var cam = TopDown(50f);
            cam.CullingMask = 1 << mapLayer;
            var canvas = UIFixture.NewCanvas();
            UIFixture.NewRect("View", canvas, 100f, 100f, 400f, 400f).GameObject.AddComponent<CameraImage>().Camera = cam;
            onMap = new GameObject("Map Line") { Layer = mapLayer }.AddComponent<LineRenderer>();
            // Lies 200 m below the camera, but depth does not change the scale of an orthographic
            // view, so the pixel length stays the same.
            onMap.SetPositions([new Vector3(10f, -100f, 20f), new Vector3(30f, -100f, 20f)]);
            onMap.StartColor = onMap.EndColor = new Color(1f, 0f, 0f);
            inWorld = new GameObject("Road Line").AddComponent<LineRenderer>();
            inWorld.SetPositions([new Vector3(10f, 0f, 20f), new Vector3(30f, 0f, 20f)]);
            inWorld.StartColor = inWorld.EndColor = new Color(0f, 0f, 1f);
        });
        ui.Frame();
        var overlay = ui.Draw();
        var segment = Assert.Single(overlay, c => c.Kind == Draw2DKind.Segment);
        // Centre of the 400 px view, 20 m at 4 px a metre to the right; the red map line, not the blue road one.
        Assert.Equal(300f, segment.X, 2);
        Assert.Equal(300f, segment.Y, 2);
        Assert.Equal(80f, segment.Width, 2);
        Assert.Equal(0f, segment.Height, 2);
        Assert.Equal(1f, segment.Color.R);

        var list = new DrawList();
        ui.World.FillDrawList(list);
        // Only one mesh may be left for the main view, and its blue colour identifies it as the
        // road line.
        var strip = Assert.Single(list.Meshes);
        Assert.Equal(1f, strip.Color.B);
    }
}
