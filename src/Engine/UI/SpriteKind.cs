namespace Zarnik.Engine.UI;

public enum SpriteKind
{
    /// <summary>The plain rectangle.</summary>
    Solid,
    /// <summary>A rectangle with rounded corners.</summary>
    RoundedRect,
    /// <summary>The circle (or ellipse) inscribed in the rectangle; only its inside catches the pointer.</summary>
    Circle,
}
