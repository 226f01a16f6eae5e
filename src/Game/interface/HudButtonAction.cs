using Zarnik.Engine;

/// <summary>Runs an action when a named button goes down while this object is shown: the on-screen button of that name,
/// its keys and its pad button alike. Runs at any time scale, so it works on a paused screen.</summary>
public sealed class HudButtonAction : Component
{
    public string buttonName = string.Empty;
    public Action? action;

    public HudButtonAction Configure(string name, Action run)
    {
        buttonName = name;
        action = run;
        return this;
    }

    protected override void Update()
    {
        if (buttonName.Length > 0 && Input.GetButtonDown(buttonName)) action?.Invoke();
    }
}
