using YVK;
using Zarnik.Engine;

/// <summary>The get-in lesson's mask: while this is on, the "GetInCar" mask shows as long as the hero stands in the
/// quest car's trigger without driving; once <see cref="DisableMask"/> has run it stays hidden.</summary>
public sealed class KeepMaskEnabledIfPlayerNotInVehicle : Component
{
    public const string MaskId = "GetInCar";

    public bool checkTriggerStatus = true;

    protected override void OnEnable() => QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent += OnTrigger;

    protected override void OnDisable() => QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent -= OnTrigger;

    private void OnTrigger(bool inTrigger, Transform vehicle)
    {
        var inCar = PlayerManager.instance is { playerState: PlayerManager.Player.car };
        TutorialMaskContainer.instance?.EnableMaskByID(MaskId, checkTriggerStatus && inTrigger && !inCar);
    }

    public void DisableMask()
    {
        checkTriggerStatus = false;
        TutorialMaskContainer.instance?.EnableMaskByID(MaskId, false);
    }
}
