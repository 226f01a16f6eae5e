/*
 * While a target is locked, sets the player's rotation each frame part of the way from the
 * camera's rotation to the target's direction.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>In robot form, a locked target turns the robot toward it and holds the camera behind him.</summary>
public sealed class RotateRobotTowardsTargetIfShooting : Component
{
    public ZarnikController? player;
    public ZarnikCamera? playerCamera;
    public float rotationSpeed = 10f;

    protected override void Update()
    {
        if (player is null || AimLockController.instance is not { } aim || !aim.IsLocked) return;
        if (PlayerManager.instance is { } pm && pm && pm.playerState != PlayerManager.Player.robot) return;
        var d = aim.aimLockTarget!.Transform.Position - player.Transform.Position;
        // Target and player at the same spot give no direction to look along.
        if (d.LengthSquared() < 1e-6f) return;
        var from = playerCamera is not null ? playerCamera.Transform.Rotation : player.Transform.Rotation;
        var goal = Rotations.LookRotation(d);
        // At speed 10 a 0.02 s frame blends by 0.2; the clamp stops a long frame overshooting.
        player.Transform.Rotation = System.Numerics.Quaternion.Lerp(from, goal, Math.Clamp(rotationSpeed * Time.DeltaTime, 0f, 1f));
        if (playerCamera is not null) playerCamera.lockCamera = true;
    }
}
