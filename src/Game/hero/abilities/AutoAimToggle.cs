using Zarnik.Engine;

namespace YVK;

/// <summary>The settings switch for auto-aim, stored as "AutoAim" (1 on, the default, or 0).</summary>
public sealed class AutoAimToggle : Component
{
    public delegate void AutoAimToggleEvent(bool turnOnAutoAim);

    [field: RunState]
    public static event AutoAimToggleEvent? turnOnAutoAimEvent;

    /// <summary>What the switch shows.</summary>
    public bool isOn = true;

    protected override void Start() => isOn = Prefs.GetInt(AimLockController.PrefsKey, 1) == 1;

    /// <summary>The switch changed: tell the auto-aim and store the choice.</summary>
    public void OnValueChanged(bool value)
    {
        isOn = value;
        turnOnAutoAimEvent?.Invoke(value);
        Prefs.SetInt(AimLockController.PrefsKey, value ? 1 : 0);
    }
}
