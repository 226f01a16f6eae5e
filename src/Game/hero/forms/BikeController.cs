using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Rides the hero's bike form from the movement axes ("Vertical" throttle and brake, "Horizontal" steering, the same
/// the on-screen bike buttons and W, A, S, D push): speed eases toward the throttle's share of
/// <see cref="topSpeed"/>, and the bike turns with the steering, tighter at low speed. Gravity keeps it on the road.
/// </summary>
public sealed class BikeController : Component
{
    /// <summary>Metres per second.</summary>
    public float topSpeed = 24f;

    public float reverseSpeed = 5f;

    /// <summary>Metres per second gained (or lost) each second.</summary>
    public float acceleration = 9f;

    public float brakeDeceleration = 18f;

    /// <summary>Degrees per second at full lock.</summary>
    public float turnRate = 85f;

    public Rigidbody? body;

    public float Speed { get; private set; }

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    private float heading;

    protected override void OnEnable()
    {
        Speed = 0f;
        heading = Transform.EulerAngles.Y;
    }

    /// <summary>Turns the bike to face <paramref name="yaw"/> degrees at once (a placement, not a steer).</summary>
    public void SetHeading(float yaw)
    {
        heading = yaw;
        Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        body?.MoveRotation(Transform.Rotation);
    }

    protected override void FixedUpdate()
    {
        if (body is null || body.IsKinematic) return;
        var dt = Time.FixedDeltaTime;
        var throttle = Math.Clamp(InputHandler.GetAxis("Vertical"), -1f, 1f);
        var steer = Math.Clamp(InputHandler.GetAxis("Horizontal"), -1f, 1f);
        var target = throttle >= 0f ? throttle * topSpeed : throttle * reverseSpeed;
        var rate = throttle < 0f && Speed > 0.5f || throttle > 0f && Speed < -0.5f ? brakeDeceleration : acceleration;
        Speed = Mathf.MoveTowards(Speed, target, rate * dt);

        // Steering bites with speed, and a standing bike still turns a little.
        var grip = Math.Clamp(MathF.Abs(Speed) / 6f, 0.25f, 1f) * MathF.Sign(Speed == 0f ? 1f : Speed);
        // The heading is kept here and set whole each step, so contacts cannot spin the bike.
        heading += steer * turnRate * grip * dt;
        var turn = Rotations.Euler(0f, heading, 0f);
        body.MoveRotation(turn);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        body.Velocity = forward * Speed + new Vector3(0f, body.Velocity.Y, 0f);
        body.AngularVelocity = Vector3.Zero;
    }
}
