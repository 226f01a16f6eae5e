using Zarnik.Engine;

namespace YVK;

/// <summary>Marks a climbable building in scene data; it carries nothing and nothing asks for it.</summary>
public sealed class DummyClimableBuilding : Component
{
}
