namespace Zarnik.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie slice of the rectangle, clockwise from the top.</summary>
    Radial360,
}
