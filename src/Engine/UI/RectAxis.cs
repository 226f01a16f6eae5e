/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors rewrites SizeDelta.X (Horizontal) or
 * SizeDelta.Y (any other value).
 */
namespace Zarnik.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
