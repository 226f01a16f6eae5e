using Zarnik.Engine;

/// <summary>Marks the scene's edge-of-screen indicator layer; it has no behaviour.</summary>
public sealed class OffscreenIndicatorSizeHandler : Component
{
}
