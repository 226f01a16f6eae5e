/*
 * Paints a top-down arena plan by layering flat rectangles: wall colour over the whole area, road
 * colour inset on top, then blocks whose gaps leave the road visible. The grid and parks come from
 * ArenaDistrictLayouts for the current layout, so thumbnails and the large preview differ only by
 * that index.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>An arena's plan seen from above: its wall, its roads and its blocks, in one of the three layouts.</summary>
public sealed class ArenaLayoutPicture : Graphic
{
    public int layout;

    private static readonly Color Road = new(0.3f, 0.32f, 0.38f);
    private static readonly Color Wall = new(0.85f, 0.62f, 0.25f);
    private static readonly Color[] Blocks = [new(0.62f, 0.68f, 0.78f), new(0.55f, 0.66f, 0.5f), new(0.72f, 0.6f, 0.5f)];

    public ArenaLayoutPicture() => RaycastTarget = false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        var px = context.PixelRect;
        var m = context.Modulate;
        var lines = ArenaDistrictLayouts.RoadLines(layout);
        var cells = lines - 1;
        var wall = px.Width * 0.04f;
        context.Add(Draw2DKind.Rect, px, Wall * m);
        var inner = new UIRect(px.X + wall, px.Y + wall, px.Width - 2f * wall, px.Height - 2f * wall);
        context.Add(Draw2DKind.Rect, inner, Road * m);
        var cw = inner.Width / cells;
        var ch = inner.Height / cells;
        var gap = MathF.Min(cw, ch) * 0.16f;
        // The double modulo keeps the index in range for negative layouts too: -1 gives 2, the
        // last colour.
        var block = Blocks[((layout % Blocks.Length) + Blocks.Length) % Blocks.Length];
        for (var x = 0; x < cells; x++)
        for (var y = 0; y < cells; y++)
        {
            var park = ArenaDistrictLayouts.IsPark(layout, x, y);
            // Blocks alternate between 80% and full brightness like a chessboard; parks stay one
            // green.
            var color = park ? new Color(0.36f, 0.6f, 0.3f) : block * (0.8f + 0.2f * ((x + y) % 2));
            context.Add(Draw2DKind.Rect, new UIRect(inner.X + x * cw + gap, inner.Y + y * ch + gap, cw - 2f * gap, ch - 2f * gap), color with { A = 1f } * m);
        }
    }
}
