using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class MenuToolkitTests
{
    // A 400-wide viewport at the top left holding a 1000-wide strip of two buttons at its ends; more of the scene
    // may be built beside it on the same canvas.
    private static (ScrollRect Scroll, RectTransform Content) Strip(UIFixture f, Action<Canvas, ScrollRect>? more = null)
    {
        ScrollRect scroll = null!;
        RectTransform content = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var view = NewImage("View", canvas, 0, 0, 400, 200);
            view.GameObject.AddComponent<RectMask>();
            scroll = view.GameObject.AddComponent<ScrollRect>();
            content = NewRect("Content", view, 0, 0, 1000, 200);
            scroll.Content = content;
            NewButton("First", content, 0, 0, 100, 200);
            NewButton("Last", content, 900, 0, 100, 200);
            more?.Invoke(canvas, scroll);
        });
        return (scroll, content);
    }

    [Fact]
    public void Dragging_scrolls_the_content_and_stops_where_its_far_end_meets_the_viewport()
    {
        using var f = new UIFixture();
        var (scroll, content) = Strip(f);
        Assert.Equal((-600f, 0f), scroll.Range(0));

        f.PointerAt(300, 100);
        f.Press();
        f.Frame();
        f.PointerAt(100, 100);
        f.Frame();
        Assert.Equal(-200f, content.AnchoredPosition.X, 3);
        Assert.Equal(1f / 3f, scroll.HorizontalNormalizedPosition, 3);

        // Far past the end: held at the last item.
        f.PointerAt(-2000, 100);
        f.Frame();
        f.Release();
        f.Frame();
        Assert.Equal(-600f, content.AnchoredPosition.X, 3);

        scroll.HorizontalNormalizedPosition = 0f;
        Assert.Equal(0f, content.AnchoredPosition.X, 3);

        // The wheel scrolls only with the pointer over the list.
        f.PointerAt(200, 100);
        f.Devices.MouseWheel = -1f;
        f.Frame();
        Assert.Equal(-scroll.WheelStep, content.AnchoredPosition.X, 3);
        f.PointerAt(600, 100);
        f.Frame();
        Assert.Equal(-scroll.WheelStep, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_linked_bar_follows_the_content_however_it_moves_and_dragging_the_bar_scrolls_the_list()
    {
        using var f = new UIFixture();
        Scrollbar bar = null!;
        var (scroll, content) = Strip(f, (canvas, scroll) =>
        {
            var track = NewImage("Track", canvas, 0, 220, 400, 20);
            bar = track.GameObject.AddComponent<Scrollbar>();
            bar.Vertical = false;
            bar.HandleRect = NewRect("Handle", track, 0, 0, 10, 20);
            scroll.HorizontalScrollbar = bar;
        });
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(0f, bar.Value);

        // Code that moves the content itself, as a centring list does: the bar catches up on the next frame.
        content.AnchoredPosition = new Vector2(-300f, 0f);
        f.Frame();
        Assert.Equal(0.5f, bar.Value, 3);

        bar.Value = 1f;
        Assert.Equal(-600f, content.AnchoredPosition.X, 3);
        // Dragging on the bar's track: its left end shows the list's start.
        f.PointerAt(40, 230);
        f.Press();
        f.Frame();
        f.PointerAt(10, 230);
        f.Frame();
        f.Release();
        f.Frame();
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_text_box_that_fits_its_text_lets_a_long_text_scroll_and_keeps_a_short_one_at_the_box_height()
    {
        using var f = new UIFixture();
        ScrollRect scroll = null!;
        Text text = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var view = NewImage("View", canvas, 0, 0, 200, 60);
            view.GameObject.AddComponent<RectMask>();
            scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            scroll.Vertical = true;
            text = NewText("Text", view, 0, 0, 200, 60, "short");
            scroll.Content = text.GetComponent<RectTransform>();
            text.GameObject.AddComponent<FitHeightToText>().text = text;
        });
        f.Frame();
        Assert.Equal(60f, scroll.Content!.SizeDelta.Y, 3);
        Assert.Equal((0f, 0f), scroll.Range(1));

        text.Value = string.Join(" ", Enumerable.Repeat("a long line of words", 12));
        f.Frame();
        var height = scroll.Content.SizeDelta.Y;
        Assert.True(height > 60f && MathF.Abs(height - text.PreferredHeight) < 1f, $"box {height}, text {text.PreferredHeight}");
        var (min, max) = scroll.Range(1);
        Assert.Equal(height - 60f, max - min, 1);

        text.Value = "short again";
        f.Frame();
        Assert.Equal(60f, scroll.Content.SizeDelta.Y, 3);
    }

    [Fact]
    public void Grey_scale_greys_every_colour_below_it_and_gives_the_colours_back_when_off()
    {
        using var f = new UIFixture();
        Image face = null!, badge = null!;
        GreyScaleEffect grey = null!;
        var orange = new Color(1f, 0.5f, 0f, 0.8f);
        f.Build(() =>
        {
            var canvas = NewCanvas();
            face = NewImage("Face", canvas, 0, 0, 100, 100, orange);
            face.Sprite = Sprite.Rounded(8f).WithOutline(Color.Red, 3f);
            badge = NewImage("Badge", face, 10, 10, 20, 20, Color.Blue);
            grey = face.GameObject.AddComponent<GreyScaleEffect>();
        });

        Assert.Equal(GreyScaleEffect.Grey(orange), face.Color);
        Assert.Equal(face.Color.R, face.Color.B, 5);
        Assert.Equal(0.8f, face.Color.A, 5);
        Assert.Equal(GreyScaleEffect.Grey(Color.Red), face.Sprite!.OutlineColor);
        Assert.Equal(GreyScaleEffect.Grey(Color.Blue), badge.Color);

        grey.Enabled = false;
        Assert.Equal(orange, face.Color);
        Assert.Equal(Color.Red, face.Sprite!.OutlineColor);
        Assert.Equal(Color.Blue, badge.Color);
    }

    [Fact]
    public void A_pulse_plays_on_unscaled_time_and_stopping_puts_the_scale_back()
    {
        using var f = new UIFixture();
        UITweenAnimation pulse = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var button = NewButton("Play", canvas, 0, 0, 100, 50);
            pulse = button.GameObject.AddComponent<UITweenAnimation>();
            pulse.Kind = UITweenAnimationKind.Pulse;
            pulse.PulseScale = 1.2f;
            pulse.Duration = 0.5f;
        });
        Time.TimeScale = 0f;
        for (var i = 0; i < 15; i++) f.Frame();
        Assert.Equal(1.2f, pulse.Transform.LocalScale.X, 2);
        for (var i = 0; i < 15; i++) f.Frame();
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 2);
        for (var i = 0; i < 7; i++) f.Frame();
        Assert.InRange(pulse.Transform.LocalScale.X, 1.05f, 1.15f);

        pulse.GameObject.SetActive(false);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
        Assert.False(pulse.IsPlaying);
    }

    [Fact]
    public void A_slide_comes_in_from_its_offset_and_only_the_named_animations_play_by_id()
    {
        using var f = new UIFixture();
        UITweenAnimation slide = null!, other = null!;
        GameObject root = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            root = canvas.GameObject;
            slide = NewRect("Panel", canvas, 100, 100, 300, 300).GameObject.AddComponent<UITweenAnimation>();
            slide.Kind = UITweenAnimationKind.SlideIn;
            slide.AutoPlay = false;
            slide.Id = "open";
            slide.Offset = new Vector2(0f, 200f);
            other = NewRect("Other", canvas, 0, 0, 10, 10).GameObject.AddComponent<UITweenAnimation>();
            other.Kind = UITweenAnimationKind.Pulse;
            other.AutoPlay = false;
        });
        f.Frame();
        Assert.Equal(1, UITweenAnimation.PlayById(root, "open"));
        Assert.False(other.IsPlaying);
        var rt = slide.GetComponent<RectTransform>()!;
        Assert.Equal(300f, rt.AnchoredPosition.Y, 3);
        for (var i = 0; i < 15; i++) f.Frame();
        Assert.Equal(new Vector2(100f, 100f), rt.AnchoredPosition);
    }

    [Theory]
    [InlineData("https://zarnik.example.com/privacy", true)]
    [InlineData("  http://zarnik.example.com/store?id=1  ", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://zarnik.example.com/", false)]
    [InlineData("/privacy", false)]
    [InlineData("https://user:secret@zarnik.example.com/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_addresses_with_a_host_are_web_addresses(string? text, bool safe)
    {
        Assert.Equal(safe, WebAddress.TryParse(text, out var uri));
        Assert.Equal(safe, uri is not null);
    }

    [Fact]
    public void The_local_opener_records_safe_addresses_and_refuses_the_rest()
    {
        var opener = new LocalUrlOpener();
        Assert.True(opener.Open(new Uri("https://zarnik.example.com/a")));
        Assert.False(opener.Open(new Uri("file:///tmp/x")));
        Assert.Equal(["https://zarnik.example.com/a"], opener.Opened.Select(u => u.AbsoluteUri));
    }
}
