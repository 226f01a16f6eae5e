using Zarnik.Engine;

/// <summary>A marker some buttons carry; it does nothing.</summary>
public sealed class DisableButtonIfInteractable : Component
{
}
