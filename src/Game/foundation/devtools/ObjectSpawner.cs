using Zarnik.Engine;

/// <summary>Kept so scene data that names it still loads; it does nothing.</summary>
public sealed class ObjectSpawner : Component
{
}
