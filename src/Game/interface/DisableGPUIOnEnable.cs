using Zarnik.Engine;

/// <summary>On a panel: while it is shown the gameplay HUD hides, keeping the canvases whose flag is false.</summary>
public sealed class DisableGPUIOnEnable : Component
{
    public delegate void DisableGPUI(bool enabled, bool disableMinimap, bool disableQuestCanvas, bool disableOffScreenIndicatorCanvas);

    [field: RunState]
    public static event DisableGPUI? onDisableGPUIObjectEnabledEvent;

    public bool enableGpUIOnDisable = true;
    public bool disableMinimap = true;
    public bool disableQuestCanvas = true;
    public bool disableOffScreenIndicatorCanvas = true;

    protected override void OnEnable() => onDisableGPUIObjectEnabledEvent?.Invoke(true, disableMinimap, disableQuestCanvas, disableOffScreenIndicatorCanvas);

    protected override void OnDisable()
    {
        if (enableGpUIOnDisable) onDisableGPUIObjectEnabledEvent?.Invoke(false, disableMinimap, disableQuestCanvas, disableOffScreenIndicatorCanvas);
    }
}
