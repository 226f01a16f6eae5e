/*
 * Exercises Slider through its value, its pointer input and its tween. Bar builds one slider with
 * fill and handle in a fresh UIFixture; the tests then set the value directly, or move and press
 * the fixture's pointer, which runs a frame each time. The default window keeps pixels equal to
 * canvas units, so the track spans x from 100 to 500 and 4 pixels are worth 1 unit of value.
 */
using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class SliderTests
{
    /// <summary>A 0..100 slider at (100, 100) 400 wide, its fill in a fill area inset by 0, a handle beside it.</summary>
    private static Slider Bar(UIFixture f, bool filledImage = false)
    {
        Slider slider = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var back = NewImage("Slider", canvas, 100, 100, 400, 40);
            slider = back.GameObject.AddComponent<Slider>();
            var area = NewRect("Fill Area", back, 0, 0, 400, 40);
            var fill = NewImage("Fill", area, 0, 0, 0, 0);
            fill.RectTransform!.Stretch();
            if (filledImage) fill.Type = ImageType.Filled;
            var handle = NewImage("Handle", area, 0, 0, 20, 40);
            // Anchored to the left edge over the full height, so the zero in the size means the
            // height of the area, and the central pivot puts the handle's middle on the value.
            handle.RectTransform!.SetAnchor(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 0f));
            slider.MaxValue = 100f;
            slider.FillRect = fill.RectTransform;
            slider.HandleRect = handle.RectTransform;
        });
        return slider;
    }

    /// <summary>
    /// Values outside 0 to 100 go to the nearer end, and NaN, which no comparison can clamp, must
    /// end as 0.
    /// </summary>
    [Theory]
    [InlineData(false, 42.6f, 42.6f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, 250f, 100f)]
    [InlineData(true, 42.6f, 43f)]
    [InlineData(false, float.NaN, 0f)]
    public void Value_is_clamped_to_the_range_and_rounded_for_whole_numbers(bool whole, float set, float expected)
    {
        using var f = new UIFixture();
        var s = Bar(f);
        s.WholeNumbers = whole;
        s.Value = set;
        Assert.Equal(expected, s.Value);
    }

    [Fact]
    public void Only_a_real_change_notifies_and_the_silent_setter_never_does()
    {
        using var f = new UIFixture();
        var s = Bar(f);
        var heard = new List<float>();
        s.OnValueChanged.AddListener(heard.Add);

        s.Value = 30f;
        s.Value = 30f;
        s.Value = 500f;
        s.Value = 120f; // clamps to 100 again: no change
        s.SetValueWithoutNotify(10f);
        // The silent 10 lies above the new maximum, so it is cut to 5. That is a real change and
        // is heard.
        s.MaxValue = 5f; // shrinking the range moves the value
        Assert.Equal(new[] { 30f, 100f, 5f }, heard);
    }

    [Fact]
    public void Fill_width_and_handle_follow_the_value()
    {
        using var f = new UIFixture();
        var s = Bar(f);
        s.Value = 25f;
        Assert.Equal(100f, s.FillRect!.Rect.Width, 3);
        // A value of 25 lies a quarter along the track: 100 + 0.25 * 400 = 200. The fill is as
        // wide as the distance to it.
        Assert.Equal(200f, s.HandleRect!.Rect.Center.X, 3);

        using var g = new UIFixture();
        var filled = Bar(g, filledImage: true);
        filled.Value = 75f;
        Assert.Equal(0.75f, filled.FillRect!.GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(400f, filled.FillRect.Rect.Width, 3); // a filled image keeps its rectangle
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_only_while_interactable()
    {
        using var f = new UIFixture();
        var s = Bar(f);

        // (200 - 100) / 400 is a quarter of the range. The handle still sits at x = 100, so the
        // press lands on the track beside it.
        f.PointerAt(200, 120);
        f.Press();
        Assert.Equal(25f, s.Value, 3);
        f.PointerAt(400, 120);
        Assert.Equal(75f, s.Value, 3);
        f.PointerAt(900, 120); // past the end
        Assert.Equal(100f, s.Value);
        f.Release();

        s.Interactable = false;
        // Setting the value from code still works when the slider is not interactable; only the
        // pointer is ignored.
        s.Value = 10f;
        f.PointerAt(300, 120);
        f.Press();
        f.PointerAt(450, 120);
        f.Release();
        Assert.Equal(10f, s.Value);
    }

    [Fact]
    public void A_value_tween_ends_exactly_on_its_goal_runs_unscaled_and_is_killed_through_the_slider()
    {
        using var f = new UIFixture();
        var s = Bar(f);
        s.Value = 1f;
        f.World.Clock.TimeScale = 0f;

        s.TweenValue(100f, 0.5f, unscaled: true);
        // Half a second is 15 frames of 1/30 s, so 14 must fall short. The two frames that follow
        // leave one spare for float rounding of the summed time.
        for (var i = 0; i < 14; i++) f.Frame();
        Assert.True(s.Value < 100f);
        f.Frame();
        f.Frame();
        Assert.Equal(100f, s.Value);

        s.Value = 0f;
        f.World.Clock.TimeScale = 1f;
        s.TweenValue(100f, 1f);
        f.Frame();
        Assert.True(s.Value > 0f);
        // The slider itself is the key for killing. The count of 1 shows that the finished first
        // tween is no longer registered.
        Assert.Equal(1, Tweens.Kill(s));
        var stopped = s.Value;
        f.Frame();
        Assert.Equal(stopped, s.Value);
    }
}
