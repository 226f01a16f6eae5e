using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The zoom ring: a dial whose notch stands at the ring's own roll, so turning the object turns the drawing
/// (the UI draws rectangles upright).</summary>
public sealed class ScopeRingGraphic : Graphic
{
    public Color Notch = GameplayHudBuilder.Gold;

    public ScopeRingGraphic() => RaycastTarget = false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        var r = context.PixelRect;
        context.Add(Draw2DKind.Circle, r, Color);
        context.Add(Draw2DKind.CircleOutline, r, Notch with { A = 0.5f }, MathF.Max(2f, r.Width * 0.04f));
        var cx = r.X + r.Width * 0.5f;
        var cy = r.Y + r.Height * 0.5f;
        // Roll about the view axis: a negative roll turns the notch clockwise on screen.
        var a = -Transform.LocalEulerAngles.Z * Mathf.Deg2Rad;
        var reach = r.Width * 0.36f;
        var size = MathF.Max(6f, r.Width * 0.12f);
        for (var i = 1; i <= 3; i++)
        {
            var d = reach * i / 3f;
            var s = size * (0.5f + i / 6f);
            context.Add(Draw2DKind.Circle, new UIRect(cx + MathF.Sin(a) * d - s * 0.5f, cy - MathF.Cos(a) * d - s * 0.5f, s, s), Notch);
        }
    }
}
