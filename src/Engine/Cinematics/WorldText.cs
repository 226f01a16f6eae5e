using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Text pinned to a point in the world: drawn over the view at that point's place on screen, always facing
/// the viewer, and not at all while the point is behind the camera.</summary>
public sealed class WorldText : Component, IDrawable
{
    public string Text { get; set; } = string.Empty;
    public float FontSize { get; set; } = 64f;
    public Color Color { get; set; } = Color.White;
    public Color Shadow { get; set; } = new(0f, 0f, 0f, 0.7f);

    public void Draw(DrawList list)
    {
        if (Camera.Main is not { } camera || Text.Length == 0) return;
        var p = camera.WorldToScreenPoint(Transform.Position);
        if (p.Z <= 0f) return;
        // Centred on the point; the overlay measures nothing, so take the usual advance of about half the size.
        var x = p.X - Text.Length * FontSize * 0.3f;
        var y = p.Y - FontSize * 0.5f;
        list.Text(Text, x + 3f, y + 3f, FontSize, Shadow);
        list.Text(Text, x, y, FontSize, Color);
    }
}
