using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class RaycastTests
{
    private static string[] Names(UIFixture f, float x, float y) => f.UI.RaycastAll(new Vector2(x, y)).Select(r => r.GameObject.Name).ToArray();

    [Theory]
    [InlineData(0, 5, "B")]
    [InlineData(5, 0, "A")]
    [InlineData(3, 3, "B")] // equal orders: the canvas enabled later is on top
    public void Higher_sorting_order_is_hit_first_whatever_the_creation_order(int orderA, int orderB, string top)
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            NewImage("A", NewCanvas("CA", orderA), 0, 0, 200, 200);
            NewImage("B", NewCanvas("CB", orderB), 0, 0, 200, 200);
        });

        var hits = Names(f, 50, 50);
        Assert.Equal(2, hits.Length);
        Assert.Equal(top, hits[0]);
    }

    [Fact]
    public void Within_a_canvas_later_in_hierarchy_order_is_on_top()
    {
        using var f = new UIFixture();
        Image a = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            a = NewImage("A", canvas, 0, 0, 300, 300);
            NewImage("A1", a, 0, 0, 100, 100);
            NewImage("B", canvas, 50, 50, 100, 100);
        });

        Assert.Equal(new[] { "B", "A1", "A" }, Names(f, 60, 60));

        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "A1", "A", "B" }, Names(f, 60, 60));
    }

    [Fact]
    public void Hits_skip_inactive_objects_disabled_graphics_and_graphics_that_are_no_raycast_target()
    {
        using var f = new UIFixture();
        Image back = null!, inactive = null!, disabled = null!, ghost = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            back = NewImage("Back", canvas, 0, 0, 300, 300);
            inactive = NewImage("Inactive", canvas, 0, 0, 300, 300);
            disabled = NewImage("Disabled", canvas, 0, 0, 300, 300);
            ghost = NewImage("Ghost", canvas, 0, 0, 300, 300);
        });
        inactive.GameObject.SetActive(false);
        disabled.Enabled = false;
        ghost.RaycastTarget = false;

        Assert.Equal(new[] { "Back" }, Names(f, 10, 10));
        Assert.Empty(Names(f, 310, 10));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_unless_a_child_group_ignores_it()
    {
        using var f = new UIFixture();
        CanvasGroup overlayGroup = null!, childGroup = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            NewImage("Back", canvas, 0, 0, 400, 400);
            var overlay = NewImage("Overlay", canvas, 0, 0, 400, 400);
            overlayGroup = overlay.GameObject.AddComponent<CanvasGroup>();
            var child = NewImage("Child", overlay, 0, 0, 100, 100);
            childGroup = child.GameObject.AddComponent<CanvasGroup>();
        });

        Assert.Equal(new[] { "Child", "Overlay", "Back" }, Names(f, 50, 50));

        overlayGroup.BlocksRaycasts = false;
        Assert.Equal(new[] { "Back" }, Names(f, 50, 50));

        childGroup.IgnoreParentGroups = true;
        Assert.Equal(new[] { "Child", "Back" }, Names(f, 50, 50));

        // A disabled group has no effect.
        overlayGroup.Enabled = false;
        Assert.Equal(new[] { "Child", "Overlay", "Back" }, Names(f, 50, 50));
    }

    [Fact]
    public void A_circle_catches_only_its_inside_and_a_mask_clips_what_lies_below_it()
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var knob = NewImage("Knob", canvas, 0, 0, 100, 100);
            knob.Sprite = Sprite.Circle;
            var viewport = NewImage("Viewport", canvas, 200, 0, 100, 100);
            viewport.GameObject.AddComponent<RectMask>();
            NewImage("Item", viewport, 50, 0, 100, 100); // half outside the viewport
        });

        Assert.Equal(new[] { "Knob" }, Names(f, 50, 50));
        Assert.Empty(Names(f, 5, 5));
        Assert.Equal(new[] { "Item", "Viewport" }, Names(f, 280, 50));
        Assert.Empty(Names(f, 320, 50));
    }

    [Theory]
    [InlineData(0f, 4f, 4f, true)]    // no threshold: the whole rectangle
    [InlineData(0.5f, 4f, 4f, false)] // a clear rounded corner
    [InlineData(0.5f, 96f, 96f, false)]
    [InlineData(0.5f, 4f, 50f, true)] // the straight edge between corners
    [InlineData(0.5f, 50f, 50f, true)]
    [InlineData(0.5f, 15f, 15f, true)] // inside the corner's arc
    public void A_hit_threshold_lets_presses_in_a_rounded_images_clear_corners_pass(float threshold, float x, float y, bool hit)
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var image = NewImage("Pill", NewCanvas(), 0, 0, 100, 100);
            image.Sprite = Sprite.Rounded(30f);
            image.AlphaHitTestMinimumThreshold = threshold;
        });
        Assert.Equal(hit, Names(f, x, y).Contains("Pill"));
    }

    [Fact]
    public void Hits_scale_with_the_window_and_report_canvas_units()
    {
        using var f = new UIFixture(1280, 720);
        f.Build(() => NewImage("E", NewCanvas(), 960, 540, 300, 300));

        var hit = Assert.Single(f.UI.RaycastAll(new Vector2(700, 400)));
        Assert.Equal(1050f, hit.CanvasPosition.X, 3);
        Assert.Equal(600f, hit.CanvasPosition.Y, 3);
        Assert.Empty(f.UI.RaycastAll(new Vector2(630, 400)));
    }

    [Fact]
    public void Disabling_a_canvas_removes_it_from_hits_and_IsPointerOverUI_follows_the_pointer()
    {
        using var f = new UIFixture();
        Canvas canvas = null!;
        f.Build(() =>
        {
            canvas = NewCanvas();
            NewImage("E", canvas, 0, 0, 100, 100);
        });

        f.PointerAt(50, 50);
        Assert.True(f.UI.IsPointerOverUI());
        Assert.Equal("E", f.UI.HoveredObject?.Name);
        f.PointerAt(150, 50);
        Assert.False(f.UI.IsPointerOverUI());

        canvas.Enabled = false;
        Assert.Empty(f.UI.RaycastAll(new Vector2(50, 50)));
        Assert.Empty(f.UI.Canvases);
    }
}
