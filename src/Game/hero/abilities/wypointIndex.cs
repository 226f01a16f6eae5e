using Zarnik.Engine;

namespace YVK;

/// <summary>A tornado way point's place in its chain.</summary>
public sealed class wypointIndex : Component
{
    public int index;
}
