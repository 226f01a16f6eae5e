using System.Numerics;

namespace YVK;

/// <summary>How the attack camera joins a special attack: the wait before it takes over and its local pose.</summary>
public sealed class AttackCameraData
{
    public float delayBeforeEnablingCamera = 1f;
    public Vector3 cameraTargetPosition;
    public Vector3 cameraTargetLocalEulerAngles;
}
