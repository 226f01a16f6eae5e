using Zarnik.Engine;

namespace YVK;

/// <summary>Puts the robot, still, at a car's entrance point (scene event lists call it).</summary>
public sealed class ChangePlayerPositionToCarEntrancePoint : Component
{
    public Transform? targetPoint;

    public void ChangePosition()
    {
        if (targetPoint is null || PlayerManager.instance?.robot is not { } robot) return;
        if (robot.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        robot.Transform.SetPositionAndRotation(targetPoint.Position, targetPoint.Rotation);
    }
}
