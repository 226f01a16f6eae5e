using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>
/// The special-attack camera. Switching its root on hands the view to its virtual camera (the director blends to
/// it) and takes the touches from the robot's controls; the camera itself then moves to the attack's local pose.
/// Resetting moves it back to its rest pose, then switches the root off and gives the controls back.
/// </summary>
public sealed class AttackCameraScript : Component
{
    public GameObject? attackCameraParent;

    /// <summary>Local pose used by the fireball attacks, and by any attack that has no camera record.</summary>
    public Transform? fireballCameraTarget;

    public Transform? fireballCamDefaultPosition;

    public Transform? cameraToMove;

    public void EnableAndMoveCamera(bool enable, AttackCameraData cameraValues, float moveDuration) =>
        Enable(enable, cameraValues.cameraTargetPosition, cameraValues.cameraTargetLocalEulerAngles, moveDuration);

    public void EnableAndMoveCamera(bool enable)
    {
        var target = fireballCameraTarget;
        Enable(enable, target?.LocalPosition ?? Vector3.Zero, target?.LocalEulerAngles ?? Vector3.Zero, 1f, move: target is not null);
    }

    public void ResetCameraPosition(Action? callBack)
    {
        if (cameraToMove is not { } cam || fireballCamDefaultPosition is not { } rest)
        {
            EnableAndMoveCamera(false);
            callBack?.Invoke();
            return;
        }
        Tweens.Kill(cam);
        Move(cam, rest.LocalPosition, rest.LocalEulerAngles, 1f, () =>
        {
            EnableAndMoveCamera(false);
            callBack?.Invoke();
        });
    }

    private void Enable(bool enable, Vector3 position, Vector3 euler, float duration, bool move = true)
    {
        attackCameraParent?.SetActive(enable);
        UIManager.instance?.EnableRobotCanvasInteractability(!enable);
        if (!enable || !move || cameraToMove is not { } cam) return;
        Tweens.Kill(cam);
        Move(cam, position, euler, duration, null);
    }

    private static void Move(Transform cam, Vector3 position, Vector3 euler, float duration, Action? done)
    {
        Tweens.To(() => cam.LocalPosition, v => cam.LocalPosition = v, position, duration).SetTarget(cam);
        var rotation = Tweens.To(() => cam.LocalRotation, q => cam.LocalRotation = q, Rotations.Euler(euler), duration).SetTarget(cam);
        if (done is not null) rotation.OnComplete(done);
    }
}
