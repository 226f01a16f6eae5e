using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A five-pointed star in the graphic's colour, with a darker rim: the level screen's stars.</summary>
public sealed class StarGraphic : Graphic
{
    public StarGraphic() => RaycastTarget = false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        var p = new ControlIconPainter(context);
        Draw(p, 0.5f, 0.53f, 0.5f, (Color * 0.55f) with { A = Color.A });
        Draw(p, 0.5f, 0.53f, 0.42f, Color);
    }

    // The star is five convex points around a convex pentagon, which is what the painter can fill.
    private static void Draw(in ControlIconPainter p, float cx, float cy, float r, Color c)
    {
        var inner = r * 0.45f;
        Span<(float X, float Y)> outer = stackalloc (float X, float Y)[5];
        Span<(float X, float Y)> hub = stackalloc (float X, float Y)[5];
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var b = a + MathF.PI / 5f;
            outer[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            hub[i] = (cx + inner * MathF.Cos(b), cy + inner * MathF.Sin(b));
        }
        p.Poly(c, hub);
        for (var i = 0; i < 5; i++) p.Poly(c, hub[(i + 4) % 5], outer[i], hub[i]);
    }
}
