using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>The settings switch for auto-aim, stored as "AutoAim" (1 on, the default, or 0).</summary>
public sealed class AutoAimToggle : Component
{
    public delegate void AutoAimToggleEvent(bool turnOnAutoAim);

    [field: RunState]
    public static event AutoAimToggleEvent? turnOnAutoAimEvent;

    public Toggle? aimToggle;

    /// <summary>The switch's caption, naming the state it is in.</summary>
    public Text? caption;

    /// <summary>What the switch shows.</summary>
    public bool isOn = true;

    protected override void Start()
    {
        isOn = Prefs.GetInt(AimLockController.PrefsKey, 1) == 1;
        if (aimToggle is not null)
        {
            aimToggle.OnValueChanged.AddListener(OnValueChanged);
            aimToggle.SetIsOnWithoutNotify(isOn);
        }
        ShowState();
    }

    /// <summary>The switch changed: tell the auto-aim and store the choice.</summary>
    public void OnValueChanged(bool value)
    {
        isOn = value;
        turnOnAutoAimEvent?.Invoke(value);
        Prefs.SetInt(AimLockController.PrefsKey, value ? 1 : 0);
        ShowState();
    }

    private void ShowState()
    {
        if (caption is not null) caption.Value = isOn ? "AUTO AIM: ON" : "AUTO AIM: OFF";
    }
}
