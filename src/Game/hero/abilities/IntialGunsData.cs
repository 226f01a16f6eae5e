using Zarnik.Engine;

namespace YVK;

/// <summary>Marks the object that held the first guns' data; it has no fields and does nothing.</summary>
// A marker only; the object that held the first guns' data carries it.
public sealed class IntialGunsData : Component
{
}
