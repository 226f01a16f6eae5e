/*
 * Checks the draw commands that a UI tree turns into: their order, colours, shapes, clip
 * rectangles and turning. Each test builds a small tree through the fixture, changes some
 * properties and reads the list from Draw. One test measures allocation instead of content. Screen
 * coordinates start at the top left, with y growing downwards.
 */
using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class DrawTests
{
    [Fact]
    public void Canvas_group_alphas_multiply_into_every_command_below_them()
    {
        using var f = new UIFixture();
        CanvasGroup outer = null!, inner = null!;
        f.Build(() =>
        {
            var panel = NewImage("Panel", NewCanvas(), 0, 0, 400, 400, new Color(1f, 1f, 1f, 0.8f));
            outer = panel.GameObject.AddComponent<CanvasGroup>();
            var item = NewImage("Item", panel, 0, 0, 100, 100, new Color(1f, 0f, 0f, 0.8f));
            inner = item.GameObject.AddComponent<CanvasGroup>();
            NewText("Label", item, 0, 0, 100, 100, "x");
        });
        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;

        var alphas = f.Draw().Select(c => c.Color.A).ToArray();
        // In hierarchy order: panel 0.8 × 0.5 = 0.4, item 0.8 × 0.5 × 0.5 = 0.2, label 0.5 × 0.5 =
        // 0.25.
        Assert.Equal(new[] { 0.4f, 0.2f, 0.25f }, alphas, new FloatComparer());

        inner.IgnoreParentGroups = true;
        // The item now drops the outer 0.5, and so does the label below it: 0.8 × 0.5 = 0.4 and
        // 0.5.
        Assert.Equal(new[] { 0.4f, 0.4f, 0.5f }, f.Draw().Select(c => c.Color.A).ToArray(), new FloatComparer());

        outer.Alpha = 0f;
        Assert.Equal(2, f.Draw().Count); // the faded panel emits nothing; the child that ignores it still draws
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_each_canvas_in_hierarchy_order()
    {
        // The x position serves as each image's name in the expected lists. B1 shows up as 5, its
        // own 3 plus the 2 of its parent B.
        using var f = new UIFixture();
        Canvas top = null!;
        f.Build(() =>
        {
            top = NewCanvas("Top", 10);
            NewImage("T", top, 1, 0, 10, 10);
            var bottom = NewCanvas("Bottom", 0);
            var b = NewImage("B", bottom, 2, 0, 10, 10);
            NewImage("B1", b, 3, 0, 5, 5);
            NewImage("B2", bottom, 4, 0, 10, 10);
            var nested = NewCanvas("Nested", 20);
            // Nested hangs below B but is drawn by its own sorting order of 20, after Top, and its
            // image stays at x = 5 without B's offset.
            nested.Transform.SetParent(b.Transform, false);
            NewImage("N", nested, 5, 0, 10, 10);
            var hidden = NewImage("Hidden", bottom, 6, 0, 10, 10);
            hidden.GameObject.SetActive(false);
        });

        Assert.Equal(new[] { 2f, 3f + 2f, 4f, 1f, 5f }, f.Draw().Select(c => c.X));

        top.SortingOrder = -1;
        // Top moves to the front of the list with -1. The first 5 is B1, the second is N.
        Assert.Equal(new[] { 1f, 2f, 5f, 4f, 5f }, f.Draw().Select(c => c.X));
    }

    /// <summary>
    /// The bar covers x 100 to 300 and y 100 to 200. A quarter from the right is 50 wide and starts
    /// at 300 - 50 = 250; half from the bottom starts at y = 150. Linear fills shrink the rectangle
    /// and leave the fill at 1, while the radial one keeps the full rectangle and passes the
    /// fraction on.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, Draw2DKind, UIRect, float> Fills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, 0.25f, Draw2DKind.Rect, new UIRect(100, 100, 50, 100), 1f },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, Draw2DKind.Rect, new UIRect(250, 100, 50, 100), 1f },
        { FillMethod.Vertical, FillOrigin.Bottom, 0.5f, Draw2DKind.Rect, new UIRect(100, 150, 200, 50), 1f },
        { FillMethod.Vertical, FillOrigin.Top, 0.5f, Draw2DKind.Rect, new UIRect(100, 100, 200, 50), 1f },
        { FillMethod.Radial360, FillOrigin.Left, 0.3f, Draw2DKind.RadialRect, new UIRect(100, 100, 200, 100), 0.3f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Filled_images_draw_the_filled_part(FillMethod method, FillOrigin origin, float amount, Draw2DKind kind, UIRect rect, float fill)
    {
        using var f = new UIFixture();
        Image bar = null!;
        f.Build(() => bar = NewImage("Bar", NewCanvas(), 100, 100, 200, 100));
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;

        var c = Assert.Single(f.Draw());
        Assert.Equal(kind, c.Kind);
        Assert.Equal(rect, new UIRect(c.X, c.Y, c.Width, c.Height));
        Assert.Equal(fill, c.Fill, 4);

        bar.FillAmount = 0f;
        // An empty bar must give no command at all, not one of zero width.
        Assert.Empty(f.Draw());
    }

    [Fact]
    public void Shapes_scale_their_radius_and_outline_and_a_linear_fill_clips_the_shape()
    {
        // At this screen size the canvas scales by 2/3, so 300 becomes 200, the radius of 30
        // becomes 20 and the outline of 6 becomes 4.
        using var f = new UIFixture(1280, 720);
        Image rounded = null!, dial = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            rounded = NewImage("Rounded", canvas, 0, 0, 300, 150);
            rounded.Sprite = Sprite.Rounded(30).WithOutline(Color.Black, 6);
            dial = NewImage("Dial", canvas, 300, 0, 300, 300);
            dial.Sprite = Sprite.Circle;
            dial.Type = ImageType.Filled;
            dial.FillAmount = 0.5f;
        });

        var commands = f.Draw();

        Assert.Equal(new[] { Draw2DKind.RoundedRect, Draw2DKind.RoundedRectOutline, Draw2DKind.Circle }, commands.Select(c => c.Kind));
        Assert.Equal(20f, commands[0].Fill, 3);
        Assert.Equal(4f, commands[1].Thickness, 3);
        Assert.Equal(Color.Black, commands[1].Color);
        var circle = commands[2];
        Assert.Equal(new UIRect(200, 0, 200, 200), new UIRect(circle.X, circle.Y, circle.Width, circle.Height));
        // Shrinking a circle's rectangle would squash it, so the command keeps the full 200 × 200
        // and the half fill is a clip of 100 × 200 on the left.
        Assert.Equal(new UIRect(200, 0, 100, 200), new UIRect(circle.ClipX, circle.ClipY, circle.ClipW, circle.ClipH));
        Assert.True(float.IsPositiveInfinity(commands[0].ClipW));
    }

    [Fact]
    public void A_mask_clips_the_commands_below_it_and_nested_masks_intersect()
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var view = NewImage("View", NewCanvas(), 100, 100, 200, 200);
            view.GameObject.AddComponent<RectMask>();
            // Positions add up, so Inner covers 200 to 400 on both axes. Its overlap with View,
            // 100 to 300, is 200 to 300, the clip Deep must get.
            var inner = NewImage("Inner", view, 100, 100, 200, 200);
            inner.GameObject.AddComponent<RectMask>();
            NewImage("Deep", inner, 0, 0, 50, 50);
            NewImage("Gone", inner, 300, 300, 50, 50); // clipped away entirely
        });

        var commands = f.Draw();

        Assert.Equal(3, commands.Count);
        // An infinite clip width means unclipped: a mask acts on what is below it, not on the
        // image of its own object.
        Assert.True(float.IsPositiveInfinity(commands[0].ClipW));
        Assert.Equal(new UIRect(100, 100, 200, 200), new UIRect(commands[1].ClipX, commands[1].ClipY, commands[1].ClipW, commands[1].ClipH));
        Assert.Equal(new UIRect(200, 200, 100, 100), new UIRect(commands[2].ClipX, commands[2].ClipY, commands[2].ClipW, commands[2].ClipH));
    }

    [Fact]
    public void Redrawing_an_unchanged_hud_allocates_next_to_nothing()
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            for (var i = 0; i < 100; i++)
            {
                var panel = NewImage("P" + i, canvas, i * 10, i * 5, 200, 60);
                NewButton("B" + i, panel, 10, 10, 40, 40);
                NewText("T" + i, panel, 60, 10, 120, 40, $"<color=yellow>{i}</color> pts and more words");
            }
        });
        f.PointerAt(30, 30);
        // Two draws before the measurement let buffers and caches grow, so that only the cost of a
        // repeated frame is counted.
        f.Draw();
        f.Draw();

        // Counts this thread's allocations alone, so other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Draw();
        f.UI.BeginFrame();
        // Read before the assertion, whose interpolated message may allocate too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 4096, $"{allocated} bytes for a frame of 300 elements");
    }

    [Theory]
    [InlineData(0f, 200f, 100f)]
    [InlineData(90f, 100f, 0f)]
    [InlineData(180f, 0f, 100f)]
    public void A_graphic_turned_about_its_z_axis_draws_its_strokes_turned_about_its_centre(float degrees, float endX, float endY)
    {
        using var f = new UIFixture();
        Pointer pointer = null!;
        f.Build(() => pointer = NewRect("Pointer", NewCanvas(), 0, 0, 200, 200).GameObject.AddComponent<Pointer>());
        pointer.Transform.LocalRotation = Rotations.Euler(0f, 0f, degrees);

        // The rectangle's centre is (100, 100). Width and height hold the offset from the stroke's
        // start to its end and can be negative: at 180 degrees the width is -100, which puts the
        // end at x = 0.
        var stroke = Assert.Single(f.Draw());
        // From the centre to the right edge when upright; a quarter turn points it up the screen.
        Assert.Equal(100f, stroke.X, 0.01f);
        Assert.Equal(100f, stroke.Y, 0.01f);
        Assert.Equal(endX, stroke.X + stroke.Width, 0.01f);
        Assert.Equal(endY, stroke.Y + stroke.Height, 0.01f);
    }

    /// <summary>
    /// Draws one stroke from the centre to the middle of the right edge. Both ends go through Turn,
    /// because PixelRect is the upright rectangle.
    /// </summary>
    private sealed class Pointer : Graphic
    {
        protected internal override void OnDraw(in GraphicDrawContext context)
        {
            var r = context.PixelRect;
            var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
            context.AddSegment(context.Turn(centre), context.Turn(new Vector2(r.XMax, centre.Y)), 2f, Color.White);
        }
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Being within a tolerance does not split numbers into fixed groups, so no hash of the
        /// value could match for all equal pairs; a constant does.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
