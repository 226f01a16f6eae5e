using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A plane button of the HUD: a fire button (press: <see cref="shootingButtonClickedEvent"/> with its weapon index,
/// release: <see cref="stopShootingEvent"/>) or the brake (<see cref="brakeButtonClickedEvent"/> down and up). The
/// button's press and release are those of its input name, so a key does the same.
/// </summary>
public sealed class ShootingButtonScript : Component
{
    public delegate void ShootingButtonClicked(int btnIndex);

    public delegate void StopShootingClicked();

    public delegate void BrakeButtonClicked(bool brakeDown);

    [field: RunState]
    public static event ShootingButtonClicked? shootingButtonClickedEvent;

    [field: RunState]
    public static event StopShootingClicked? stopShootingEvent;

    [field: RunState]
    public static event BrakeButtonClicked? brakeButtonClickedEvent;

    public string buttonName = string.Empty;
    public int weaponIndex;
    public bool isBrake;

    public static void StartShooting(int index) => shootingButtonClickedEvent?.Invoke(index);

    public static void StopShooting() => stopShootingEvent?.Invoke();

    public static void BrakePressed(bool isBrakeDown) => brakeButtonClickedEvent?.Invoke(isBrakeDown);

    protected override void Update()
    {
        if (buttonName.Length == 0) return;
        if (Input.GetButtonDown(buttonName))
        {
            if (isBrake) BrakePressed(true);
            else StartShooting(weaponIndex);
        }
        if (Input.GetButtonUp(buttonName))
        {
            if (isBrake) BrakePressed(false);
            else StopShooting();
        }
    }
}
