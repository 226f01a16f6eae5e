namespace Zarnik.Engine.UI;

/// <summary>
/// While enabled, draws every graphic at and below its object in grey: each colour (and outline colour) is replaced
/// by its luminance, and given back when the effect is disabled. Colours changed by code while the effect is on are
/// taken as the new originals only once the effect is off and on again.
/// </summary>
public sealed class GreyScaleEffect : Component
{
    private readonly List<(Graphic Graphic, Color Color, Sprite? Sprite)> saved = new();

    public static Color Grey(Color c)
    {
        var y = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(y, y, y, c.A);
    }

    protected override void OnEnable()
    {
        saved.Clear();
        foreach (var g in GetComponentsInChildren<Graphic>(true))
        {
            var sprite = g is Image image ? image.Sprite : null;
            saved.Add((g, g.Color, sprite));
            g.Color = Grey(g.Color);
            if (g is Image img && sprite is { OutlineColor: { } outline }) img.Sprite = sprite with { OutlineColor = Grey(outline) };
        }
    }

    protected override void OnDisable()
    {
        foreach (var (g, color, sprite) in saved)
        {
            if (!g) continue;
            g.Color = color;
            if (g is Image img) img.Sprite = sprite;
        }
        saved.Clear();
    }
}
