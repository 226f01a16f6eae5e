using Zarnik.Engine;

namespace YVK;

/// <summary>Left on some cars by earlier scenes; it does nothing.</summary>
// Settings only; traffic car templates of later scenes may carry it.
public sealed class TrafficCarDisabledScript : Component
{
}
