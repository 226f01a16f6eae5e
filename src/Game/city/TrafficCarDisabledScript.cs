using Zarnik.Engine;

namespace YVK;

/// <summary>Left on some cars by earlier scenes; it does nothing.</summary>
public sealed class TrafficCarDisabledScript : Component
{
}
