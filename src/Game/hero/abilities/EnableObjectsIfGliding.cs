using Zarnik.Engine;

namespace YVK;

/// <summary>A marker left on glide props; it does nothing.</summary>
public sealed class EnableObjectsIfGliding : Component
{
}
