using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The hero at the wheel of a taken car. Touch: the vehicle values of <see cref="GetInOutVehicleManager"/>, else the
/// virtual axes "Horizontal" and "Vertical" that the on-screen car buttons (and W, A, S, D) push, steering easing
/// toward its target by at most 0.07 a physics step. Simple: the keyboard axes, steering by at most 0.1 a step.
/// The handbrake is "Jump" (the space bar) or the brake value.
/// </summary>
public sealed class PlayerCarInput : ICarInput
{
    public const float TouchSteerStep = 0.07f;
    public const float SimpleSteerStep = 0.1f;

    private float steering;
    private float throttle;
    private bool handbrake;

    public float Steering => steering;

    public float Throttle => MathF.Max(0f, throttle);

    public float Footbrake => MathF.Max(0f, -throttle);

    public float Handbrake => handbrake ? 1f : 0f;

    /// <summary>One physics step of reading the controls.</summary>
    public void Step(ControlMode mode)
    {
        switch (mode)
        {
            case ControlMode.touch:
                var steerTarget = GetInOutVehicleManager.steerAmount != 0f ? GetInOutVehicleManager.steerAmount : InputHandler.GetAxis("Horizontal");
                steering = Mathf.MoveTowards(steering, steerTarget, TouchSteerStep);
                throttle = GetInOutVehicleManager.accelFwd != 0f ? GetInOutVehicleManager.accelFwd
                    : GetInOutVehicleManager.accelBack != 0f ? GetInOutVehicleManager.accelBack
                    : InputHandler.GetAxis("Vertical");
                handbrake = GetInOutVehicleManager.brake || InputHandler.GetButton("Jump");
                break;
            case ControlMode.simple:
                steering = Mathf.MoveTowards(steering, Input.GetAxis("Horizontal"), SimpleSteerStep);
                throttle = Input.GetAxis("Vertical");
                handbrake = Input.GetButton("Jump");
                break;
        }
    }

    public void Reset()
    {
        steering = throttle = 0f;
        handbrake = false;
    }
}
