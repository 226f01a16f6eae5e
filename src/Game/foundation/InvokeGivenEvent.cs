using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Raises its scene events when an animation or another event list calls it.</summary>
public sealed class InvokeGivenEvent : Component
{
    public UIEvent? Event = new();

    public void InvokeEvent() => Event?.Invoke();
}
