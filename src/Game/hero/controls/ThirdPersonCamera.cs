using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The older controllers' orbit camera: it looks at its target from <see cref="distance"/> at a horizontal
/// and a vertical angle, which the look pad turns and the hooks tween.</summary>
public sealed class ThirdPersonCamera : Component
{
    public Transform? target;
    public Transform? startTarget;
    public float horizontalAngle;
    public float verticalAngle = 15f;
    public float distance = 6f;
    public float height = 1.6f;

    protected override void Awake() => startTarget ??= target;

    protected override void LateUpdate()
    {
        horizontalAngle += InputHandler.GetAxis("Mouse X") * 2f;
        verticalAngle = Math.Clamp(verticalAngle - InputHandler.GetAxis("Mouse Y") * 2f, -20f, 70f);
        if (target is null) return;
        var rotation = Rotations.Euler(verticalAngle, horizontalAngle, 0f);
        var pivot = target.Position + Vector3.UnitY * height;
        Transform.SetPositionAndRotation(pivot - Vector3.Transform(Vector3.UnitZ, rotation) * distance, rotation);
    }
}
