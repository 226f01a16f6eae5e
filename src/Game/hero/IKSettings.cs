using System.Numerics;

namespace YVK;

/// <summary>Right-hand IK pose data kept with the hero's assets.</summary>
public sealed class IKSettings
{
    public Vector3 righHandPosition;
    public Vector3 rightHandRotation;
}
