using Zarnik.Engine;

/// <summary>Reports a tutorial mask object being shown or hidden, so the big map and the pause can hide and restore it.</summary>
public sealed class EnableDisableObjectIfMapOpened : Component
{
    public delegate void ObjectEnabled(bool enabled);

    [field: RunState]
    public static event ObjectEnabled? objectEnabledEvent;

    protected override void OnEnable() => objectEnabledEvent?.Invoke(true);

    protected override void OnDisable() => objectEnabledEvent?.Invoke(false);
}
