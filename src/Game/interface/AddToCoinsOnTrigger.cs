using Zarnik.Engine;

/// <summary>Marks a coin trigger of a scene.</summary>
public sealed class AddToCoinsOnTrigger : Component
{
}
