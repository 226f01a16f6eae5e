using Zarnik.Engine;

namespace YVK;

/// <summary>The HUD parts of getting in and out: both buttons and the two control groups.</summary>
public sealed class InOutVehicleUI
{
    public GameObject? getInVehicleBtn;
    public GameObject? getOutVehicleBtn;
    public GameObject? vehicleControlsUI;
    public GameObject? playerControlsUI;
}
