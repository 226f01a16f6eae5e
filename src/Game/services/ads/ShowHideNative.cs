using Zarnik.Engine;

/// <summary>Placeholder of a native-ad panel; it does nothing.</summary>
// Settings only; panels of later scenes may carry it.
public class ShowHideNative : Component
{
    public bool showHideOnEnableDisable = true;
    public bool hideOnlyOnEnable;
}
