using Zarnik.Engine;

namespace YVK;

/// <summary>A marker left on glide props; it does nothing.</summary>
// Empty by design; glide-only objects of the tutorial carry it.
public sealed class EnableObjectsIfGliding : Component
{
}
