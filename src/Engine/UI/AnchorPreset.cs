namespace Zarnik.Engine.UI;

/// <summary>
/// Common anchor setups. Point presets pin the element to a spot of its parent; the Stretch presets make it follow the
/// parent's width (StretchTop/Middle/Bottom), height (StretchLeft/Center/Right) or both (StretchAll).
/// </summary>
public enum AnchorPreset
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    StretchTop,
    StretchMiddle,
    StretchBottom,
    StretchLeft,
    StretchCenter,
    StretchRight,
    StretchAll,
}
