using YVK;
using Zarnik.Engine;

/// <summary>The trigger round a quest car: the hero coming near it (in any form) is announced; in career the robot on
/// foot is offered the get-in button.</summary>
public sealed class QuestDriveableVehicleTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public delegate void PlayerInVehicleTrigger(bool inTrigger, Transform triggeredVehicle);

    [field: RunState]
    public static event PlayerInVehicleTrigger? playerInVehicleTriggerEvent;

    public VehicleComponents? m_VehicleComponents;

    /// <summary>Where the robot is put to get in.</summary>
    public Transform? getInCarTransform;

    protected override void Awake() => m_VehicleComponents ??= GetComponentInParent<VehicleComponents>();

    public void OnTriggerEnter(Collider other) => Touch(other, true);

    public void OnTriggerExit(Collider other) => Touch(other, false);

    private void Touch(Collider other, bool inside)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG) || m_VehicleComponents is null || playerInVehicleTriggerEvent is null) return;
        playerInVehicleTriggerEvent(inside, m_VehicleComponents.Transform);
        if (!(HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected())) return;
        if (PlayerManager.instance is not { playerState: PlayerManager.Player.robot } pm || pm.isRobotFlying() || UIManager.instance is not { } ui) return;
        if (inside) ui.canEnableGetInCarButton = true;
        ui.GetInVehiclePrompt(PlayerManager.Player.robot, inside);
    }
}
