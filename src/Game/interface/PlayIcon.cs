using Zarnik.Engine.UI;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>A "play" triangle pointing right, drawn as thin vertical strips (the UI has no triangle primitive).</summary>
public sealed class PlayIcon : Graphic
{
    private const int Strips = 14;

    public PlayIcon() => RaycastTarget = false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        var px = context.PixelRect;
        var color = Color * context.Modulate;
        var w = px.Width / Strips;
        for (var i = 0; i < Strips; i++)
        {
            // Full height at the left edge, a point at the right.
            var h = px.Height * (1f - (i + 0.5f) / Strips);
            context.Add(Draw2DKind.Rect, new UIRect(px.X + i * w, px.Y + (px.Height - h) * 0.5f, w + 0.5f, h), color);
        }
    }
}
