using Zarnik.Engine;

namespace YVK;

/// <summary>A vehicle's motor as its props see it: <see cref="velocity"/> is the vehicle's current speed, taken from
/// its rigid body each physics step.</summary>
public sealed class CarMotor : Component
{
    public float velocity;
    public Rigidbody? body;

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    protected override void OnDisable() => velocity = 0f;

    protected override void FixedUpdate() => velocity = body is null ? 0f : body.Velocity.Length();
}
