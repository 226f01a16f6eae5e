using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace SniperGame;

/// <summary>The sniper levels' show/hide events: raised whenever the component itself switches, too.</summary>
public sealed class OnEnableDisableObject : Component
{
    public UIEvent? onEnable = new();
    public UIEvent? onDisable = new();

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();
}
