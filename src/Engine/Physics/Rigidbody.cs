using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Puts its object under the physics step: gravity, forces, contacts. The colliders on its object and below move with
/// it (those below a nearer body move with that one). A kinematic body is moved by game code (best by
/// <see cref="MovePosition"/>), pushes dynamic bodies and is never pushed. Velocities are world space; angular
/// velocity is in radians per second. Position constraints hold world axes, rotation constraints the body's own axes.
/// </summary>
public sealed class Rigidbody : Component
{
    internal BodyProxy? proxy;
    internal Vector3 velocity;
    internal Vector3 angularVelocity;
    internal Vector3 forceAccum;
    internal Vector3 torqueAccum;
    internal Vector3 accelAccum;
    internal Vector3 angularAccelAccum;

    private float mass = 1f;
    private bool isKinematic;
    private bool detectCollisions = true;
    private RigidbodyConstraints constraints;
    private Vector3 customCom;
    private bool hasCustomCom;
    private Vector3 customInertia;
    private bool hasCustomInertia;

    internal BodyProxy? Live => proxy is { Registered: true } p && p.Owner == this ? p : null;

    // ---------------------------------------------------------------- settings

    /// <summary>Kilograms; mass ratios decide who yields in a collision.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-7f, value);
            if (Live is { } p) p.MassDirty = true;
        }
    }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Angular speed cap in radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    /// <summary>Fastest speed (m/s) at which contacts push an overlapping body out.</summary>
    public float MaxDepenetrationVelocity { get; set; } = 10f;

    /// <summary>Mass-normalised kinetic energy below which the body may fall asleep.</summary>
    public float SleepThreshold { get; set; } = 0.005f;

    public RigidbodyInterpolation Interpolation { get; set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
            }
            if (Live is { } p) p.World.BodyTypeChanged(this, p);
        }
    }

    /// <summary>When false the body's colliders neither collide nor trigger (queries still see them).</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (Live is { } p) p.World.BodyCollidersChanged(p);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            velocity *= LinearMask;
            if ((value & RigidbodyConstraints.FreezeRotation) != 0)
            {
                var q = Transform.Rotation;
                var local = Vector3.Transform(angularVelocity, Quaternion.Inverse(q)) * AngularMaskLocal;
                angularVelocity = Vector3.Transform(local, q);
            }
            if (Live is { } p) p.World.Wake(p);
        }
    }

    internal Vector3 LinearMask => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    internal Vector3 AngularMaskLocal => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    // ---------------------------------------------------------------- state

    /// <summary>The object's world position; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            WakeUp();
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            WakeUp();
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Centre of mass in the object's local space: the volume centre of its colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (hasCustomCom) return customCom;
            return Live is { } p ? p.World.MassProperties(this, p).ComLocal : Vector3.Zero;
        }
        set
        {
            customCom = value;
            hasCustomCom = true;
            if (Live is { } p) p.MassDirty = true;
        }
    }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>Principal moments of inertia (kg·m²) about the body's own axes; computed from the colliders unless set.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            if (hasCustomInertia) return customInertia;
            return Live is { } p ? p.World.MassProperties(this, p).InertiaLocalDiag : new Vector3(0.1f * mass);
        }
        set
        {
            customInertia = Vector3.Max(value, new Vector3(1e-7f));
            hasCustomInertia = true;
            if (Live is { } p) p.MassDirty = true;
        }
    }

    internal bool HasCustomCom => hasCustomCom;

    internal Vector3 CustomCom => customCom;

    internal bool HasCustomInertia => hasCustomInertia;

    internal Vector3 CustomInertia => customInertia;

    /// <summary>Back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        hasCustomCom = false;
        if (Live is { } p) p.MassDirty = true;
    }

    /// <summary>Back to the inertia computed from the colliders.</summary>
    public void ResetInertiaTensor()
    {
        hasCustomInertia = false;
        if (Live is { } p) p.MassDirty = true;
    }

    // ---------------------------------------------------------------- forces

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: forceAccum += force; break;
            case ForceMode.Acceleration: accelAccum += force; break;
            case ForceMode.Impulse: velocity += force / mass * LinearMask; break;
            case ForceMode.VelocityChange: velocity += force * LinearMask; break;
        }
        if (force != Vector3.Zero) WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>A torque about world axes (N·m, or rad/s² and rad/s for the mass-free modes).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: torqueAccum += torque; break;
            case ForceMode.Acceleration: angularAccelAccum += torque; break;
            case ForceMode.Impulse: angularVelocity += InverseInertiaWorld().Transform(torque); break;
            case ForceMode.VelocityChange: angularVelocity += MaskAngular(torque); break;
        }
        if (torque != Vector3.Zero) WakeUp();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>A force at a world point: pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: the force, scaled down linearly to zero at
    /// <paramref name="explosionRadius"/> (0 = no fall-off), acts at the body's point nearest the blast, along the
    /// line from a point <paramref name="upwardsModifier"/> below the blast (so a positive modifier lifts).
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        var near = NearestPoint(explosionPosition);
        var distance = Vector3.Distance(near, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var scale = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var dir = near - from;
        if (dir.LengthSquared() < 1e-10f) dir = WorldCenterOfMass - from;
        if (dir.LengthSquared() < 1e-10f) dir = Vector3.UnitY;
        AddForceAtPosition(Vector3.Normalize(dir) * (explosionForce * scale), near, mode);
    }

    /// <summary>Velocity of the body's material point at a world position.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    // ---------------------------------------------------------------- moves

    /// <summary>Moves the body to a position during the next physics step: a kinematic body sweeps there and pushes
    /// what it meets; a dynamic one is placed there keeping its velocity.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Live is { } p)
        {
            p.HasMoveTarget = true;
            p.TargetPos = position;
            p.World.Wake(p);
        }
        else
        {
            Transform.Position = position;
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Live is { } p)
        {
            p.HasRotateTarget = true;
            p.TargetRot = Quaternion.Normalize(rotation);
            p.World.Wake(p);
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    // ---------------------------------------------------------------- sleep

    public bool IsSleeping() => Live is { Sleeping: true };

    /// <summary>Stops the body until something touches, pushes or moves it.</summary>
    public void Sleep()
    {
        if (Live is not { } p) return;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        p.Sleeping = true;
    }

    public void WakeUp()
    {
        if (Live is { } p) p.World.Wake(p);
    }

    // ---------------------------------------------------------------- queries

    /// <summary>The point of the body's colliders' bounds nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position)
    {
        var best = WorldCenterOfMass;
        var bestD = float.MaxValue;
        foreach (var c in Colliders())
        {
            var q = c.ClosestPointOnBounds(position);
            var d = Vector3.DistanceSquared(q, position);
            if (d < bestD)
            {
                bestD = d;
                best = q;
            }
        }
        return best;
    }

    /// <summary>Casts the body's colliders along <paramref name="direction"/>; the body itself is never hit.</summary>
    public bool SweepTest(Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        var world = Live?.World ?? PhysicsWorld.Ensure(World.Require());
        var found = false;
        var best = maxDistance;
        foreach (var c in Colliders())
        {
            if (c.IsTrigger) continue;
            if (world.Cast(c.CurrentShape(), direction, best, Physics.AllLayers, queryTriggerInteraction, this, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                best = h.Distance;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Where the body is drawn between steps: <paramref name="alpha"/> 0 = previous step, 1 = the latest.</summary>
    public Vector3 InterpolatedPosition(float alpha)
    {
        if (Live is not { } p) return Transform.Position;
        return Interpolation switch
        {
            RigidbodyInterpolation.Interpolate => Vector3.Lerp(p.PrevPos, p.CurPos, Math.Clamp(alpha, 0f, 1f)),
            RigidbodyInterpolation.Extrapolate => p.CurPos + velocity * (alpha * World.Require().Clock.FixedDeltaTime),
            _ => p.CurPos,
        };
    }

    public Quaternion InterpolatedRotation(float alpha)
    {
        if (Live is not { } p) return Transform.Rotation;
        return Interpolation == RigidbodyInterpolation.Interpolate ? Quaternion.Slerp(p.PrevRot, p.CurRot, Math.Clamp(alpha, 0f, 1f)) : p.CurRot;
    }

    // ---------------------------------------------------------------- internals

    internal IEnumerable<Collider> Colliders() => Live is { } p ? p.Colliders : GetComponentsInChildren<Collider>();

    private Vector3 NearestPoint(Vector3 position)
    {
        var best = WorldCenterOfMass;
        var bestD = float.MaxValue;
        foreach (var c in Colliders())
        {
            if (c.IsTrigger || c.Kind == ShapeKind.None) continue;
            var q = c.ClosestPoint(position);
            var d = Vector3.DistanceSquared(q, position);
            if (d < bestD)
            {
                bestD = d;
                best = q;
            }
        }
        return best;
    }

    internal Mat3 InverseInertiaWorld()
    {
        if (Live is { } p)
        {
            var props = p.World.MassProperties(this, p);
            var r = Mat3.FromQuaternion(Transform.Rotation);
            return Mat3.Rotate(r, props.InvInertiaLocal.Masked(AngularMaskLocal));
        }
        return Mat3.Diagonal(new Vector3(1f / (0.1f * mass))).Masked(AngularMaskLocal);
    }

    private Vector3 MaskAngular(Vector3 w)
    {
        if (constraints == RigidbodyConstraints.None) return w;
        var q = Transform.Rotation;
        return Vector3.Transform(Vector3.Transform(w, Quaternion.Inverse(q)) * AngularMaskLocal, q);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected sealed override void OnEnable() => PhysicsWorld.Ensure(World.Require()).AddBody(this);

    protected sealed override void OnDisable()
    {
        if (Live is { } p) p.World.RemoveBody(this, p);
    }
}
