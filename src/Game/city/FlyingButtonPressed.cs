using Zarnik.Engine;

namespace YVK;

/// <summary>Offers the get-in button while the hero stands by a car's door on the ground.</summary>
public sealed class FlyingButtonPressed : Component
{
    public bool inTriggerArea;

    protected override void OnEnable() => DriveVehicleScript.playerInVehicleTriggerAreaEvent += CacheInTriggerStatus;

    protected override void OnDisable() => DriveVehicleScript.playerInVehicleTriggerAreaEvent -= CacheInTriggerStatus;

    public void CacheInTriggerStatus(bool inTrigger)
    {
        inTriggerArea = inTrigger;
        var flying = PlayerManager.instance is { } pm && pm.isRobotFlying();
        GetInOutVehicleManager.instance?.EnableGetInVehicleButton(inTrigger && !flying);
    }
}
