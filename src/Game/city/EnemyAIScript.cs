using Zarnik.Engine;

/// <summary>Marker kept on enemy templates; it does nothing itself.</summary>
public sealed class EnemyAIScript : Component
{
}
