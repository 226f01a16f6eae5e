using Zarnik.Engine;

/// <summary>Marks a dialogue button of a scene.</summary>
// Waits for the dialogue panels of the quests.
public sealed class DialogBtnListener : Component
{
}
