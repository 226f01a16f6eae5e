using Zarnik.Engine;

/// <summary>Marks the end spot of a career mission in scene data; it has no behaviour of its own.</summary>
public sealed class CareerModeMissionEnd : Component
{
}
