using System.Numerics;
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class OffscreenIndicatorTests
{
    [Theory]
    [InlineData(0f, 0f, 50f, null, null)] // ahead, in view: no marker
    [InlineData(200f, 0f, 50f, 1f, 0.5f)] // far right: on the right edge, halfway up
    [InlineData(-200f, 0f, 50f, 0f, 0.5f)] // far left
    [InlineData(0f, 0f, -50f, 0.5f, 1f)] // straight behind: on the bottom edge
    public void A_target_out_of_view_gets_a_marker_on_the_border_towards_it(float x, float y, float z, float? u, float? v)
    {
        using var f = new UIFixture();
        OffscreenIndicator indicator = null!;
        GameObject target = null!;
        f.Build(() =>
        {
            var cam = Camera.CreateMain();
            var canvas = NewCanvas();
            var layer = new GameObject("Markers", canvas.Transform).AddComponent<RectTransform>();
            layer.AnchorMin = Vector2.Zero;
            layer.AnchorMax = Vector2.One;
            layer.SizeDelta = Vector2.Zero;
            indicator = layer.GameObject.AddComponent<OffscreenIndicator>();
            indicator.Camera = cam;
            indicator.Margin = 0f;
            indicator.AimHeight = 0f;
            target = new GameObject("Target");
            target.Transform.Position = new Vector3(x, y, z);
        });
        indicator.Add(target.Transform, 0);
        f.Frame();
        var p = indicator.MarkerPoint(target.Transform);
        if (u is null)
        {
            Assert.Null(p);
            return;
        }
        Assert.NotNull(p);
        Assert.Equal(u.Value, p!.Value.X, 2);
        Assert.Equal(v!.Value, p.Value.Y, 2);

        indicator.Remove(target.Transform);
        Assert.Null(indicator.MarkerPoint(target.Transform));
        Assert.Equal(0, indicator.Count);
    }

    [Theory]
    [InlineData(200f, 50f, true)] // ahead and to the right, out of view: right of centre
    [InlineData(-200f, 50f, false)] // to the left
    [InlineData(5f, -50f, true)] // behind, a little to the right: at the right end
    public void On_the_compass_line_a_marker_sits_by_bearing(float x, float z, bool right)
    {
        using var f = new UIFixture();
        var (indicator, _) = Markers(f, compass: true);
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(x, 0f, z);
        indicator.Add(target.Transform, 0);
        f.Frame();
        var p = indicator.MarkerPoint(target.Transform)!.Value;
        Assert.Equal(0.5f, p.Y, 3);
        Assert.Equal(right, p.X > 0.5f);
        if (z < 0f) Assert.True(MathF.Abs(p.X - 0.5f) > 0.45f, $"behind, at {p.X}");
    }

    [Fact]
    public void A_target_component_puts_its_marker_and_label_up_while_enabled_and_takes_them_away()
    {
        using var f = new UIFixture();
        var (indicator, _) = Markers(f, compass: false);
        var enemy = new GameObject("Enemy");
        enemy.Transform.Position = new Vector3(0f, 0f, -42f);
        var target = new GameObject("Indicator Target", enemy.Transform).AddComponent<OffscreenIndicatorTarget>();
        f.Frame();
        Assert.Same(indicator, target.RegisteredWith);
        // Measured from the hero, not the camera behind him.
        Assert.Equal("40 m", indicator.DistanceLabel(target.Transform));
        Assert.Contains(f.Draw(), c => c.Kind == Draw2DKind.Text && c.Text == "40 m");

        target.ShowDistance = false;
        f.Frame();
        Assert.True(indicator.Contains(target.Transform));
        Assert.Null(indicator.DistanceLabel(target.Transform));
        Assert.DoesNotContain(f.Draw(), c => c.Kind == Draw2DKind.Text);

        target.Enabled = false;
        Assert.False(indicator.Contains(target.Transform));
        target.Enabled = true;
        Assert.True(indicator.Contains(target.Transform));
        Assert.Null(indicator.DistanceLabel(target.Transform));
    }

    [Fact]
    public void A_target_enabled_before_any_indicator_exists_finds_the_one_built_later()
    {
        using var f = new UIFixture();
        OffscreenIndicatorTarget target = null!;
        f.Build(() =>
        {
            Camera.CreateMain();
            var enemy = new GameObject("Enemy");
            enemy.Transform.Position = new Vector3(0f, 0f, -30f);
            target = enemy.AddComponent<OffscreenIndicatorTarget>();
        });
        f.Frame();
        Assert.Null(target.RegisteredWith);
        var layer = new GameObject("Markers", NewCanvas().Transform).AddComponent<RectTransform>();
        var indicator = layer.GameObject.AddComponent<OffscreenIndicator>();
        indicator.Camera = Camera.Main;
        for (var i = 0; i < 20; i++) f.Frame();
        Assert.Same(indicator, target.RegisteredWith);
    }

    private static (OffscreenIndicator Indicator, GameObject Hero) Markers(UIFixture f, bool compass)
    {
        OffscreenIndicator indicator = null!;
        GameObject hero = null!;
        f.Build(() =>
        {
            var cam = Camera.CreateMain();
            var layer = new GameObject("Markers", NewCanvas().Transform).AddComponent<RectTransform>();
            layer.AnchorMin = Vector2.Zero;
            layer.AnchorMax = Vector2.One;
            layer.SizeDelta = Vector2.Zero;
            indicator = layer.GameObject.AddComponent<OffscreenIndicator>();
            indicator.Camera = cam;
            indicator.Compass = compass;
            indicator.Margin = 0f;
            indicator.AimHeight = 0f;
            hero = new GameObject("Hero");
            hero.Transform.Position = new Vector3(0f, 0f, -2f);
            indicator.DistanceOrigin = () => hero.Transform.Position;
        });
        return (indicator, hero);
    }
}
