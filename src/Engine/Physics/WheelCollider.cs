using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A wheel for a car: a ray-cast suspension on the <see cref="Rigidbody"/> above it. The suspension hangs from
/// <see cref="Center"/> (local to the wheel's object) down the object's up axis by up to
/// <see cref="SuspensionDistance"/>; where the wheel meets the ground, a spring pushes the body up and the tyre
/// drives, brakes and grips along the ground. The wheel neither collides nor answers queries.
/// </summary>
public sealed class WheelCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float motorTorque;
    private float brakeTorque;
    private float steerAngle;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0.01f, value); ShapeChanged(); }
    }

    /// <summary>Travel of the suspension in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>Kilograms; sets the wheel's spin inertia in the air.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>How fast a free wheel stops spinning, per second.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>Height above the ground contact, along the suspension, at which the tyre forces act; higher reduces body roll.</summary>
    public float ForceAppPointDistance { get; set; }

    public WheelFrictionCurve ForwardFriction { get; set; } = new(0.4f, 1f, 0.8f, 0.5f, 1f);

    public WheelFrictionCurve SidewaysFriction { get; set; } = new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Layers the suspension ray touches.</summary>
    public int GroundMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Drive torque on the axle, N·m (negative reverses).</summary>
    public float MotorTorque
    {
        get => motorTorque;
        set => Control(ref motorTorque, value);
    }

    /// <summary>Brake torque, N·m (never reverses the wheel).</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => Control(ref brakeTorque, value);
    }

    /// <summary>Degrees about the suspension axis; positive turns right.</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set => Control(ref steerAngle, value);
    }

    /// <summary>Revolutions per minute of the wheel.</summary>
    public float Rpm { get; internal set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>The share of the body's mass this wheel carries.</summary>
    public float SprungMass { get; internal set; }

    internal WheelHit groundHit;
    internal float compression;
    internal float spinDegrees;
    internal float angularVelocity;
    internal float previousCompression = -1f;
    internal float accLateral;
    internal float accBrake;

    /// <summary>The ground contact of the last physics step.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return IsGrounded;
    }

    /// <summary>Where the wheel is drawn: its centre on the suspension, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        var top = t.TransformPoint(center);
        position = top - up * (SuspensionDistance - compression);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Mathf.Deg2Rad);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinDegrees * Mathf.Deg2Rad);
        rotation = Quaternion.Normalize(t.Rotation * steer * spin);
    }

    /// <summary>Kept for callers that tune sub-stepping elsewhere; this wheel always runs once per physics step.</summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold) { }

    /// <summary>A new command wakes the car.</summary>
    private void Control(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        if (Live?.Body?.Live is { } body) body.World.Wake(body);
    }

    internal override ShapeKind Kind => ShapeKind.None;

    internal override WorldShape BuildShape(in Matrix4x4 matrix, Quaternion rotation, Vector3 scale)
    {
        GetWorldPose(out var p, out _);
        return WorldShape.Sphere(p, radius);
    }
}
