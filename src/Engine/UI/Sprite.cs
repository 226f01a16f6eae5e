namespace Zarnik.Engine.UI;

/// <summary>
/// A generated shape an <see cref="Image"/> fills its rectangle with. Sizes are canvas units. The outline is drawn
/// over the fill, inside the edge, in its own colour (the image colour does not tint it; canvas groups and selectable
/// tints do).
/// </summary>
public sealed record Sprite(SpriteKind Kind, float CornerRadius = 0f, Color? OutlineColor = null, float OutlineWidth = 2f)
{
    public static Sprite Solid { get; } = new(SpriteKind.Solid);

    public static Sprite Circle { get; } = new(SpriteKind.Circle);

    public static Sprite Rounded(float cornerRadius) => new(SpriteKind.RoundedRect, cornerRadius);

    public Sprite WithOutline(Color color, float width = 2f) => this with { OutlineColor = color, OutlineWidth = width };

    public bool HasOutline => OutlineColor is { A: > 0f } && OutlineWidth > 0f;
}
