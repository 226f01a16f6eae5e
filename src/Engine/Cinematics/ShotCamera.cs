using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A camera pose that a real camera can take: it sits at <see cref="FollowOffset"/> from <see cref="Follow"/> (in the
/// followed object's frame) or at its own place when nothing is followed, and faces <see cref="LookAt"/> when set,
/// else the way its object faces. A <see cref="ShotDirector"/> picks the live one.
/// </summary>
public sealed class ShotCamera : Component
{
    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }
    public Vector3 FollowOffset { get; set; } = new(0f, 0.3f, -2f);
    public float FieldOfView { get; set; } = 50f;
    public int Priority { get; set; }

    public Vector3 PosePosition => Follow is { } f && f.GameObject ? f.TransformPoint(FollowOffset) : Transform.Position;

    public Quaternion PoseRotation
    {
        get
        {
            if (LookAt is not { } target || !target.GameObject) return Transform.Rotation;
            var to = target.Position - PosePosition;
            return to.LengthSquared() < 1e-8f ? Transform.Rotation : Rotations.LookRotation(Vector3.Normalize(to));
        }
    }

    /// <summary>Stops following and looking; the pose holds where it was.</summary>
    public void Hold()
    {
        var position = PosePosition;
        var rotation = PoseRotation;
        Follow = null;
        LookAt = null;
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
