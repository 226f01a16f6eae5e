using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class LayoutCheckTests
{
    private static List<string> Problems(UIFixture f) => UILayoutCheck.Run(f.World).Select(p => p.ToString()).ToList();

    [Fact]
    public void Two_buttons_that_run_into_each_other_are_one_overlap_and_their_own_labels_none()
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var a = NewButton("A", canvas, 100, 100, 200, 80);
            NewText("A Label", a, 0, 0, 200, 80, "SHOP");
            NewText("A Badge", a, 180, -10, 30, 30, "P");
            var b = NewButton("B", canvas, 250, 150, 200, 80);
            NewText("B Label", b, 0, 0, 200, 80, "KICK");
        });
        f.Frame();

        var problems = Problems(f);
        Assert.Single(problems);
        Assert.StartsWith("overlap \"Canvas/A\"", problems[0]);
        Assert.Contains("\"Canvas/B\"", problems[0]);
    }

    [Fact]
    public void A_card_behind_its_lines_a_full_screen_dimmer_and_a_free_marker_do_not_count()
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            NewImage("Dim", canvas, 0, 0, 1920, 1080, new Color(0f, 0f, 0f, 0.7f));
            var panel = NewRect("Panel", canvas, 600, 300, 700, 400);
            NewImage("Card", panel, 0, 0, 700, 400);
            NewText("Heading", panel, 20, 20, 660, 60, "PAUSED");
            NewButton("Resume", panel, 200, 250, 300, 100);
            var marker = NewImage("Marker", canvas, 650, 310, 60, 60);
            marker.GameObject.AddComponent<LayoutFree>();
        });
        f.Frame();

        Assert.Empty(Problems(f));
    }

    [Fact]
    public void A_backdrop_painted_over_a_text_hides_it_and_counts()
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var panel = NewRect("Panel", canvas, 600, 300, 700, 400);
            NewText("Heading", panel, 20, 20, 660, 60, "PAUSED");
            NewImage("Card", panel, 0, 0, 700, 400);
        });
        f.Frame();

        Assert.Contains(Problems(f), p => p.StartsWith("overlap \"Canvas/Panel/Heading\""));
    }

    [Theory]
    [InlineData(0.78f, false)] // a modal dimmer: the HUD under it is behind the panel
    [InlineData(0.3f, true)]   // a faint tint leaves the HUD in view, under the panel's card
    public void Only_a_dark_full_screen_layer_puts_what_is_under_it_behind(float dim, bool overlaps)
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var hud = NewCanvas("HUD");
            NewButton("Shop", hud, 700, 400, 200, 80);
            var panels = NewCanvas("Panels", 10);
            NewImage("Dim", panels, 0, 0, 1920, 1080, new Color(0f, 0f, 0f, dim));
            NewImage("Card", panels, 600, 300, 700, 400);
        });
        f.Frame();

        Assert.Equal(overlaps, Problems(f).Any(p => p.Contains("\"HUD/Shop\"")));
    }

    [Theory]
    [InlineData(100f, 100f, false)] // side by side: the boxes only touch
    [InlineData(95f, 95f, false)]   // diagonal neighbours: the boxes' corners meet, the circles do not
    [InlineData(60f, 0f, true)]     // the circles themselves share a lens
    public void Round_buttons_count_by_their_shape_not_their_box(float dx, float dy, bool overlaps)
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            NewButton("A", canvas, 500, 500, 100, 100).GetComponent<Image>()!.Sprite = Sprite.Circle;
            NewButton("B", canvas, 500 + dx, 500 + dy, 100, 100).GetComponent<Image>()!.Sprite = Sprite.Circle;
        });
        f.Frame();

        Assert.Equal(overlaps, Problems(f).Count == 1);
    }

    [Theory]
    [InlineData("NEXT QUEST IN 15s", 100f, true, true)]   // too long for its box on one line
    [InlineData("NEXT QUEST IN 15s", 400f, true, false)]
    [InlineData("NEXT QUEST IN 15s", 150f, false, false)] // wraps onto two lines that fit
    public void A_text_that_runs_out_of_its_box_is_clipped(string value, float width, bool oneLine, bool clipped)
    {
        using var f = new UIFixture();
        f.Build(() =>
        {
            var text = NewText("Label", NewCanvas(), 100, 100, width, 60, value, 20f);
            text.Wrap = !oneLine;
        });
        f.Frame();

        Assert.Equal(clipped, Problems(f).Any(p => p.StartsWith("clipped \"Canvas/Label\"")));
    }

    private sealed class Region : Component, IKeepClearRegion
    {
        public bool TryGetKeepClear(out UIRect pixels, out string name)
        {
            // The window is 1280 wide against the canvas's 1920: the region is in window pixels.
            pixels = new UIRect(600f, 300f, 80f, 200f);
            name = "hero";
            return true;
        }
    }

    [Fact]
    public void An_element_over_a_kept_clear_region_covers_it_once_at_any_window_size()
    {
        using var f = new UIFixture(1280, 720);
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var map = NewButton("Minimap", canvas, 840, 600, 360, 360);
            NewImage("Minimap View", map, 5, 5, 350, 350);
            NewButton("Jump", canvas, 1700, 900, 150, 150);
            new GameObject("Hero").AddComponent<Region>();
        });
        f.Frame();

        var problems = Problems(f);
        Assert.Single(problems);
        Assert.StartsWith("covers hero", problems[0]);
        Assert.Contains("\"Canvas/Minimap\"", problems[0]);
    }
}
