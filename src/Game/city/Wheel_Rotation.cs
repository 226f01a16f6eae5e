using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Turns the first two wheel models about their vertical axis (their axle) by twice the body's speed, each
/// physics step: the hero's bike and car forms roll their wheels with it.</summary>
public sealed class Wheel_Rotation : Component
{
    public Rigidbody? rb;
    public List<Transform?> wheels = new();
    public float vel;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rb is null) return;
        vel = rb.Velocity.Length();
        if (vel <= 0f) return;
        for (var i = 0; i < Math.Min(2, wheels.Count); i++)
            wheels[i]?.Rotate(new Vector3(0f, 2f * vel, 0f), Space.Self);
    }
}
