using Zarnik.Engine;

/// <summary>Marks a coin trigger of a scene.</summary>
// Waits for the coin triggers that the quests and the tutorial place.
public sealed class AddToCoinsOnTrigger : Component
{
}
