using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Scene events raised as its object is shown and hidden.</summary>
public sealed class OnEnableDisableObject : Component
{
    public UIEvent? onEnable = new();
    public UIEvent? onDisable = new();

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable()
    {
        // Switching off only this component is not the object going away.
        if (!GameObject.ActiveInHierarchy) onDisable?.Invoke();
    }
}
