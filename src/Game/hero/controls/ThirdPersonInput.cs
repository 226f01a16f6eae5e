using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The older controllers' input: the same named controls as the hero's ("Horizontal", "Vertical"), turned into a
/// camera-relative movement for the motor unless everything but the camera is to be ignored.
/// </summary>
public sealed class ThirdPersonInput : Component
{
    public ThirdPersonMotor? motor;
    public bool ignoreAllInputsExceptCamera;

    protected override void Awake() => motor ??= GetComponent<ThirdPersonMotor>();

    protected override void Update()
    {
        if (motor is null) return;
        if (ignoreAllInputsExceptCamera)
        {
            motor.Move(Vector3.Zero);
            return;
        }
        var cam = motor.cameraTransform;
        var forward = cam is null ? Vector3.UnitZ : cam.Forward with { Y = 0f };
        var right = cam is null ? Vector3.UnitX : cam.Right with { Y = 0f };
        if (forward.LengthSquared() > 1e-6f) forward = Vector3.Normalize(forward);
        if (right.LengthSquared() > 1e-6f) right = Vector3.Normalize(right);
        motor.Move(forward * InputHandler.GetAxis("Vertical") + right * InputHandler.GetAxis("Horizontal"));
        // Running takes the remote record's speed multiplier, read each frame so a later record reaches it.
        motor.speedMultiplier = InputHandler.GetButton("Sprint") ? GlobalGameManager.Instance?.GetRobotSpeedMultiplier() ?? 1f : 1f;
    }
}
