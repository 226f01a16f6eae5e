using Zarnik.Engine;

/// <summary>Placeholder of a native-ad panel; it does nothing.</summary>
public class ShowHideNative : Component
{
    public bool showHideOnEnableDisable = true;
    public bool hideOnlyOnEnable;
}
