using Zarnik.Engine;

/// <summary>Marks a dialogue button of a scene.</summary>
public sealed class DialogBtnListener : Component
{
}
