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
}
