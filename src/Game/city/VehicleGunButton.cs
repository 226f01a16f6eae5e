using Zarnik.Engine;

namespace YVK;

/// <summary>The car HUD's GUN button: shown only in a car with a gun, it fires that gun while held.</summary>
public sealed class VehicleGunButton : Component
{
    public GetInOutVehicleManager? hub;
    public GameObject? button;
    public string inputName = "VehicleGun";

    private bool firing;

    protected override void Update()
    {
        var armed = hub is not null && hub.m_CurrentVehicleShooting is not null;
        if (button is not null && button.ActiveSelf != armed) button.SetActive(armed);
        if (!armed) return;
        if (Input.GetButtonDown(inputName))
        {
            firing = true;
            hub!.StartShooting(0);
        }
        else if (firing && Input.GetButtonUp(inputName))
        {
            firing = false;
            hub!.StopShooting();
        }
    }

    protected override void OnDisable()
    {
        if (!firing) return;
        firing = false;
        hub?.StopShooting();
    }
}
