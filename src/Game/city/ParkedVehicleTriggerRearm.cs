using Zarnik.Engine;

namespace YVK;

/// <summary>On a car parked by a quest: switches its get-in trigger back on once the wait (game time) is over.</summary>
public sealed class ParkedVehicleTriggerRearm : Component
{
    public void Arm(float seconds)
    {
        CancelInvoke(nameof(Rearm));
        Invoke(nameof(Rearm), seconds);
    }

    public void Rearm() => GetComponent<VehicleComponents>()?.handleTrigger?.GameObject.SetActive(true);
}
