using Zarnik.Engine;

/// <summary>Marks the pointer object above an enemy; its humanoid shows and hides it.</summary>
public sealed class EnemyArrow : Component
{
}
