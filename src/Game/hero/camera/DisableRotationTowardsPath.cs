using Zarnik.Engine;
using YVK;

/// <summary>While a quest step shows it, a new quest path does not turn the robot; its event list can allow it again.</summary>
public sealed class DisableRotationTowardsPath : Component
{
    protected override void OnEnable() => PlayerManager.instance?.SetCanRotateRobotTowardsPath(false);

    public void EnableRotation(bool canRotate) => PlayerManager.instance?.SetCanRotateRobotTowardsPath(canRotate);
}
