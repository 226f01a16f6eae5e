using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The older controllers' input moves: a small step toward the camera's heading, and the fist weapon.</summary>
public static class ThirdPersonInputHooks
{
    public static void UpdateRotation(ThirdPersonMotor motor)
    {
        var cam = motor.cameraTransform;
        var d = cam is null ? new Vector3(0f, 0.5f, 0f) : cam.TransformDirection(new Vector3(0f, 0.5f, 0f));
        motor.Move(d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) * 2f : Vector3.Zero);
    }

    /// <summary>Shows or hides the right-hand item (the fist weapon's model) when the motor carries one.</summary>
    public static void ActivatFist(ThirdPersonMotor motor, bool show)
    {
        if (motor.Transform.Find("RightHandItem") is { } item) item.GameObject.SetActive(show);
    }
}
