namespace Zarnik.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer hits of everything below this element to its rectangle (scroll views, meters).
/// The element's own graphic is not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
