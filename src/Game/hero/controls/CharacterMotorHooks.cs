using Zarnik.Engine;

namespace YVK;

/// <summary>The older controllers' motor move: turn about the vertical to a camera's heading, keeping pitch and roll.</summary>
public static class CharacterMotorHooks
{
    public static void RotateInCameraDirection(ThirdPersonMotor motor, bool lateCamera)
    {
        if (motor.cameraTransform is not { } cam) return;
        if (lateCamera && (motor.InCustomAction || !motor.isGrounded)) return;
        var e = Rotations.ToEuler(motor.Transform.Rotation);
        motor.Transform.Rotation = Rotations.Euler(e.X, Rotations.ToEuler(cam.Rotation).Y, e.Z);
    }
}
