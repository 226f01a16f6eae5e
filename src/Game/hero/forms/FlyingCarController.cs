using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Flies the hero's flying-car form: it hovers without gravity, "Vertical" drives it forward and back, "Horizontal"
/// turns it, and "UpDown" (the RISE and SINK buttons, R and Q) climbs and sinks, never below
/// <see cref="minimumHeight"/> over where it took off nor above <see cref="ceiling"/> of it.
/// </summary>
public sealed class FlyingCarController : Component
{
    /// <summary>Metres per second.</summary>
    public float topSpeed = 28f;

    public float climbSpeed = 8f;

    /// <summary>How quickly the climb rate follows RISE and SINK, metres per second each second.</summary>
    public float climbResponse = 24f;
    public float acceleration = 10f;

    /// <summary>Degrees per second at full lock.</summary>
    public float turnRate = 70f;

    public float minimumHeight = 0.3f;
    public float ceiling = 120f;
    public Rigidbody? body;

    private float ground;
    private Vector3 velocity;
    private float heading;

    public Vector3 FlightVelocity => velocity;

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        velocity = Vector3.Zero;
        ground = Transform.Position.Y;
        heading = Transform.EulerAngles.Y;
        if (body is null) return;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    protected override void FixedUpdate()
    {
        if (body is null || body.IsKinematic) return;
        var dt = Time.FixedDeltaTime;
        var throttle = Math.Clamp(InputHandler.GetAxis("Vertical"), -1f, 1f);
        var steer = Math.Clamp(InputHandler.GetAxis("Horizontal"), -1f, 1f);
        var lift = Math.Clamp(InputHandler.GetAxis("UpDown"), -1f, 1f);
        heading += steer * turnRate * dt;
        var turn = Rotations.Euler(0f, heading, 0f);
        body.MoveRotation(turn);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);

        var height = Transform.Position.Y - ground;
        var climb = lift * climbSpeed;
        if (height <= minimumHeight && climb < 0f) climb = 0f;
        if (height >= ceiling && climb > 0f) climb = 0f;
        // Across and up apart: letting go of RISE stops the climb at once, whatever the speed ahead.
        var flat = Vectors.MoveTowards(velocity with { Y = 0f }, forward * (throttle * topSpeed), acceleration * dt);
        velocity = flat with { Y = Mathf.MoveTowards(velocity.Y, climb, climbResponse * dt) };
        body.Velocity = velocity;
        body.AngularVelocity = Vector3.Zero;
    }
}
