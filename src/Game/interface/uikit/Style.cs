using Zarnik.Engine;

/// <summary>One text look: face, size, colour, and an optional shadow and outline.</summary>
public sealed class Style
{
    public string? font;
    public int fontSize = 32;
    public Color fontColor = Color.White;
    public bool ifShadow;
    public Color shadowColor = new(0f, 0f, 0f, 0.5f);
    public bool ifOutline;
    public Color outlineColor = Color.Black;
}
