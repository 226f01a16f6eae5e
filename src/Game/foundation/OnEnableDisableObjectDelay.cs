using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Raises its enable events a few seconds after its object is shown; hiding it cancels that.</summary>
public sealed class OnEnableDisableObjectDelay : Component
{
    public int delay;
    public UIEvent? onEnable = new();
    public UIEvent? onDisable = new();

    protected override void OnEnable() => Invoke(nameof(AfterDelay), delay);

    protected override void OnDisable()
    {
        CancelInvoke();
        onDisable?.Invoke();
    }

    public void AfterDelay() => onEnable?.Invoke();
}
