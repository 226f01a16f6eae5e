using Zarnik.Engine;

namespace YVK;

/// <summary>The older controllers' camera moves: behind the hero at once, or slowly for a glide.</summary>
public static class ThirdPersonCameraHooks
{
    public static void LockToPlayer(ThirdPersonCamera camera) => Lock(camera, 0.5f, 5f);

    public static void GlidingLock(ThirdPersonCamera camera) => Lock(camera, 2f, 23f);

    private static void Lock(ThirdPersonCamera camera, float seconds, float vertical)
    {
        var yaw = (camera.startTarget ?? camera.target) is { } t ? Rotations.ToEuler(t.Rotation).Y + 5f : camera.horizontalAngle;
        Tweens.To(() => camera.horizontalAngle, a => camera.horizontalAngle = a, yaw, seconds).SetTarget(camera);
        camera.verticalAngle = vertical;
    }
}
