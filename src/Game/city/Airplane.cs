using Zarnik.Engine;

namespace YVK;

/// <summary>Marks a plane of the scene; it has no behaviour of its own.</summary>
public sealed class Airplane : Component
{
}
