using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class PointerEventTests
{
    private static PointerRecorder Record(Component on, List<string> log)
    {
        var r = on.GameObject.AddComponent<PointerRecorder>();
        r.Log = log;
        return r;
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_object_and_its_ancestors()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var panel = NewImage("Panel", canvas, 0, 0, 400, 400);
            var item = NewImage("Item", panel, 0, 0, 100, 100);
            Record(panel, log);
            Record(item, log);
        });

        f.PointerAt(50, 50);
        Assert.Equal(new[] { "Panel.Enter", "Item.Enter" }, log);
        log.Clear();
        f.PointerAt(300, 300);
        Assert.Equal(new[] { "Item.Exit" }, log);
        log.Clear();
        f.PointerAt(600, 300);
        Assert.Equal(new[] { "Panel.Exit" }, log);
    }

    [Fact]
    public void Events_go_to_the_first_handler_on_the_hit_object_or_its_ancestors_with_canvas_positions()
    {
        using var f = new UIFixture(1280, 720);
        var log = new List<string>();
        PointerRecorder pad = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var outer = NewImage("Outer", canvas, 0, 0, 600, 600);
            var padImage = NewImage("Pad", outer, 0, 0, 300, 300);
            NewImage("Icon", padImage, 0, 0, 50, 50);
            Record(outer, log);
            pad = Record(padImage, log);
        });

        f.PointerAt(20, 20);
        log.Clear();
        f.Press();

        Assert.Equal(new[] { "Pad.Down" }, log);
        Assert.Equal("Pad", pad.Last!.PointerPress?.Name);
        Assert.Equal(new Vector2(30, 30), pad.Last.CanvasPosition);
        Assert.Equal("Icon", pad.Last.CurrentRaycast?.GameObject.Name);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_moves_with_the_pointer_and_ends_on_release()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        PointerRecorder stick = null!;
        f.Build(() => stick = Record(NewImage("Stick", NewCanvas(), 0, 0, 300, 300), log));

        f.PointerAt(100, 100);
        log.Clear();
        f.Press();
        f.PointerAt(102, 101); // under the threshold
        Assert.Equal(new[] { "Stick.Down" }, log);

        f.PointerAt(120, 100);
        Assert.Equal(new[] { "Stick.Down", "Stick.BeginDrag", "Stick.Drag" }, log);
        Assert.True(stick.Last!.IsDragging);

        f.PointerAt(500, 100); // off the object: the drag carries on
        Assert.Equal(new Vector2(380, 0), stick.Last.Delta);
        f.Frame(); // no movement, no drag event
        f.Release();

        Assert.Equal(new[] { "Stick.Down", "Stick.BeginDrag", "Stick.Drag", "Stick.Exit", "Stick.Drag", "Stick.Up", "Stick.EndDrag" }, log);
    }

    [Fact]
    public void Dragging_a_parent_takes_the_press_away_from_the_button_under_the_pointer()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        Button button = null!;
        var clicks = 0;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var scroller = NewImage("Scroller", canvas, 0, 0, 400, 400);
            Record(scroller, log);
            button = NewButton("Item", scroller, 0, 0, 200, 200);
        });
        button.OnClick.AddListener(() => clicks++);

        f.PointerAt(50, 50);
        f.Press();
        Assert.True(button.IsPointerDown);
        f.PointerAt(50, 120);
        f.Release();

        Assert.False(button.IsPointerDown);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "Scroller.Enter", "Scroller.BeginDrag", "Scroller.Drag", "Scroller.EndDrag" }, log);
    }
}
