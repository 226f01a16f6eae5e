/*
 * Checks how Canvas and RectTransform compute rectangles in canvas units, with y growing downward,
 * and how these convert to window pixels. Each test opens a UIFixture of some window size, creates
 * its elements inside the Build callback and reads the results once the scene has loaded. No test
 * here runs a frame, so the values have to be right as soon as Build returns, and again straight
 * after a property is set. In the default 1920 by 1080 window one canvas unit equals one pixel.
 */
using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These need that, because each fixture
/// replaces and restores state shared by the process, such as TweenRunner.Current.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class RectTransformTests
{
    /// <summary>
    /// Compares the four numbers with a strict tolerance, since scaled rectangles rarely come out
    /// exact in floats. A NaN in either rectangle fails, because every comparison with NaN is
    /// false.
    /// </summary>
    private static void AssertRect(UIRect expected, UIRect actual, float tolerance = 1e-3f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance &&
            MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The factor is the width ratio and the height ratio to 1920 by 1080, mixed by match in log
    /// space. For 3840 by 1080 the ratios are 2 and 1, so a match of 0.5 gives the square root of
    /// 2, not the plain average 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(3840, 1080, 0f, 2f)] // width only
    [InlineData(3840, 1080, 1f, 1f)] // height only
    [InlineData(3840, 1080, 0.5f, 1.41421356f)] // log blend: the geometric mean of the two ratios
    public void Scale_factor_blends_width_and_height_ratios_logarithmically(int width, int height, float match, float expected)
    {
        using var f = new UIFixture(width, height);
        Canvas canvas = null!;
        f.Build(() =>
        {
            canvas = NewCanvas();
            canvas.MatchWidthOrHeight = match;
        });

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas size is the window divided by the factor: 3840 by 1080 at 1.4142 gives about
        // 2715 by 764 units.
        Assert.Equal(width / expected, canvas.Size.X, 2);
        Assert.Equal(height / expected, canvas.Size.Y, 2);
    }

    /// <summary>
    /// Expanding takes the smaller of the two ratios. For 1024 by 768 they are 0.533 and 0.711, so
    /// 0.533 wins and the canvas becomes 1920 by 1440. The larger one would leave only 1440 units
    /// of width.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1024f / 1920f)] // squarer: the width decides, the canvas grows taller than 1080
    [InlineData(2560, 1080, 1f)] // wider: the height decides
    [InlineData(1280, 720, 2f / 3f)]
    public void Expanding_canvas_always_holds_the_whole_reference_resolution(int width, int height, float expected)
    {
        using var f = new UIFixture(width, height);
        Canvas canvas = null!;
        f.Build(() =>
        {
            canvas = NewCanvas();
            canvas.Expand = true;
        });

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 1920f - 0.01f && canvas.Size.Y >= 1080f - 0.01f, $"canvas {canvas.Size}");
    }

    /// <summary>
    /// Columns are preset, position, size and expected rectangle. On an anchored edge the position
    /// is an offset from that edge: TopRight with -10 puts the right side at 1910 and the left at
    /// 1810. On a stretched axis the size is added to the parent's extent: StretchBottom with -20
    /// is 1920 - 20 = 1900 wide, centred, so x is 10.
    /// </summary>
    public static TheoryData<AnchorPreset, Vector2, Vector2, UIRect> Presets => new()
    {
        { AnchorPreset.TopLeft, new Vector2(10, 20), new Vector2(100, 50), new UIRect(10, 20, 100, 50) },
        { AnchorPreset.TopRight, new Vector2(-10, 10), new Vector2(100, 50), new UIRect(1810, 10, 100, 50) },
        { AnchorPreset.BottomLeft, new Vector2(10, -10), new Vector2(100, 50), new UIRect(10, 1020, 100, 50) },
        { AnchorPreset.BottomRight, new Vector2(-10, -10), new Vector2(100, 50), new UIRect(1810, 1020, 100, 50) },
        { AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(200, 100), new UIRect(860, 490, 200, 100) },
        { AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(-20, 80), new UIRect(10, 1000, 1900, 80) },
        { AnchorPreset.StretchLeft, new Vector2(5, 0), new Vector2(60, -100), new UIRect(5, 50, 60, 980) },
        { AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, new UIRect(0, 0, 1920, 1080) },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Anchor_presets_place_the_element_against_the_canvas(AnchorPreset preset, Vector2 position, Vector2 size, UIRect expected)
    {
        using var f = new UIFixture();
        RectTransform rt = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            rt = new GameObject("E", canvas.Transform).AddComponent<RectTransform>();
            rt.SetAnchor(preset, position, size);
        });

        AssertRect(expected, rt.Rect);
    }

    [Fact]
    public void Stretch_fills_the_parent_and_nested_elements_follow_their_parent_rect()
    {
        using var f = new UIFixture();
        RectTransform panel = null!, fill = null!, inset = null!, corner = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            panel = NewRect("Panel", canvas, 100, 100, 400, 300);
            fill = new GameObject("Fill", panel.Transform).AddComponent<RectTransform>().Stretch();
            // The insets run left, top, right, bottom: 400 - 10 - 30 = 360 wide and 300 - 20 - 40
            // = 240 high, starting at (110, 120).
            inset = new GameObject("Inset", panel.Transform).AddComponent<RectTransform>().Stretch(10, 20, 30, 40);
            // The inset ends at (470, 360), so a 50 unit square held 5 units inside that corner
            // starts at (415, 305).
            corner = new GameObject("Corner", inset.Transform).AddComponent<RectTransform>()
                .SetAnchor(AnchorPreset.BottomRight, new Vector2(-5, -5), new Vector2(50, 50));
        });

        AssertRect(new UIRect(100, 100, 400, 300), fill.Rect);
        AssertRect(new UIRect(110, 120, 360, 240), inset.Rect);
        AssertRect(new UIRect(415, 305, 50, 50), corner.Rect);
        Assert.Equal(360f, inset.Width, 3);

        // Moving the parent moves the whole subtree.
        panel.AnchoredPosition += new Vector2(50, 0);
        // Read without a frame in between, so a move two levels up must reach the grandchild at
        // once.
        AssertRect(new UIRect(465, 305, 50, 50), corner.Rect);
    }

    [Fact]
    public void An_object_without_RectTransform_passes_its_parent_rect_through()
    {
        using var f = new UIFixture();
        RectTransform child = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var panel = NewRect("Panel", canvas, 100, 100, 400, 300);
            // The group has only a plain transform. The child's insets of 10 must therefore be
            // measured from the panel, giving 400 - 20 by 300 - 20.
            var group = new GameObject("Group", panel.Transform);
            child = new GameObject("Child", group.Transform).AddComponent<RectTransform>().Stretch(10, 10, 10, 10);
        });

        AssertRect(new UIRect(110, 110, 380, 280), child.Rect);
    }

    [Fact]
    public void In_a_smaller_window_the_canvas_keeps_its_units_and_screen_rects_shrink()
    {
        using var f = new UIFixture(1280, 720);
        RectTransform topRight = null!;
        Canvas canvas = null!;
        f.Build(() =>
        {
            canvas = NewCanvas();
            topRight = new GameObject("TR", canvas.Transform).AddComponent<RectTransform>()
                .SetAnchor(AnchorPreset.TopRight, new Vector2(-10, 10), new Vector2(100, 50));
        });

        AssertRect(new UIRect(1810, 10, 100, 50), topRight.Rect);
        var k = 2f / 3f;
        // Rect stays in canvas units while ScreenRect is multiplied by the scale factor, here 720
        // / 1080 = 2/3, so the left side falls at about 1206.7 pixels.
        AssertRect(new UIRect(1810 * k, 10 * k, 100 * k, 50 * k), topRight.ScreenRect);
        Assert.Same(canvas, topRight.Canvas);
    }

    [Fact]
    public void In_a_window_of_another_aspect_right_anchored_elements_stay_on_the_right_edge()
    {
        using var f = new UIFixture(1600, 1200);
        Canvas canvas = null!;
        RectTransform right = null!;
        f.Build(() =>
        {
            canvas = NewCanvas();
            right = new GameObject("R", canvas.Transform).AddComponent<RectTransform>()
                .SetAnchor(AnchorPreset.MiddleRight, new Vector2(-10, 0), new Vector2(100, 100));
        });

        // The factor is read back rather than written out, so this test does not depend on the
        // canvas's default match. Whatever it is, the 10 unit margin becomes 10 * s pixels, while
        // the vertical centre stays at 1200 / 2.
        var s = canvas.ScaleFactor;
        Assert.Equal(1600f - 10f * s, right.ScreenRect.XMax, 2);
        Assert.Equal(600f, right.ScreenRect.Center.Y, 2);
    }

    [Fact]
    public void LocalScale_scales_about_the_pivot_and_accumulates_down_the_hierarchy()
    {
        using var f = new UIFixture();
        RectTransform panel = null!, child = null!, grandchild = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            panel = new GameObject("Panel", canvas.Transform).AddComponent<RectTransform>()
                .SetAnchor(AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(400, 300)); // (760, 390, 400, 300)
            // Doubling about the centre (960, 540) turns (760, 390, 400, 300) into (560, 240, 800,
            // 600).
            panel.Transform.LocalScale = new Vector3(2, 2, 1);
            child = NewRect("Child", panel, 0, 0, 100, 100);
            // The parent's 2 times this 0.5 gives 1, so the child covers 100 canvas units again,
            // and the grandchild's offset of 50 is not enlarged either.
            child.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            grandchild = NewRect("Grandchild", child, 50, 50, 50, 50);
        });

        AssertRect(new UIRect(560, 240, 800, 600), panel.Rect);
        AssertRect(new UIRect(560, 240, 100, 100), child.Rect);
        AssertRect(new UIRect(610, 290, 50, 50), grandchild.Rect);
        // Layout sizes ignore scale.
        Assert.Equal(100f, child.Width, 3);
        // Hit testing uses the scaled rectangle, which spans x from 560 to 660: 650 is inside and
        // 670 is outside.
        Assert.True(child.Contains(new Vector2(650, 330)));
        Assert.False(child.Contains(new Vector2(670, 330)));
    }

    [Fact]
    public void Position_is_the_canvas_pivot_point_and_setting_it_moves_the_anchored_position()
    {
        using var f = new UIFixture();
        RectTransform panel = null!, child = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            panel = new GameObject("Panel", canvas.Transform).AddComponent<RectTransform>()
                .SetAnchor(AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(400, 300));
            panel.Transform.LocalScale = new Vector3(2, 2, 1);
            // The first vector is the pivot, followed by position and size. With a central pivot,
            // the position places the middle of the child, not its corner.
            child = new GameObject("Child", panel.Transform).AddComponent<RectTransform>()
                .SetAnchor(AnchorPreset.TopLeft, new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(40, 40));
        });

        Assert.Equal(new Vector2(960, 540), panel.Position);
        // Child pivot in panel layout: (770, 400), doubled about (960, 540).
        Assert.Equal(new Vector2(580, 260), child.Position);

        child.Position = new Vector2(700, 300);

        Assert.Equal(700f, child.Position.X, 3);
        Assert.Equal(300f, child.Position.Y, 3);
        // The move of (120, 40) canvas units is divided by the parent's scale of 2, and the
        // resulting (60, 20) is added to the old (10, 10).
        Assert.Equal(new Vector2(70, 30), child.AnchoredPosition);
    }

    [Fact]
    public void SetSizeWithCurrentAnchors_keeps_anchors_and_changes_only_the_size_delta()
    {
        using var f = new UIFixture();
        RectTransform bar = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var panel = NewRect("Panel", canvas, 100, 100, 400, 300);
            bar = new GameObject("Bar", panel.Transform).AddComponent<RectTransform>().Stretch();
        });

        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        bar.Height = 50;

        Assert.Equal(Vector2.Zero, bar.AnchorMin);
        Assert.Equal(Vector2.One, bar.AnchorMax);
        // With anchors spanning the 400 by 300 panel, the size delta is the wanted size minus that
        // span: 100 - 400 and 50 - 300. The bar shrinks about its central pivot (300, 250), hence
        // the corner at (250, 225).
        Assert.Equal(new Vector2(-300, -250), bar.SizeDelta);
        AssertRect(new UIRect(250, 225, 100, 50), bar.Rect);
    }
}
