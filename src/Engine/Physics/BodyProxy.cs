using System.Numerics;

namespace Zarnik.Engine;

/// <summary>A body's state inside one physics world (see <see cref="ColliderProxy"/> for why it is a separate object).</summary>
internal sealed class BodyProxy
{
    public BodyProxy(Rigidbody owner, PhysicsWorld world)
    {
        Owner = owner;
        World = world;
    }

    public readonly Rigidbody Owner;
    public readonly PhysicsWorld World;
    public bool Registered;
    public readonly List<Collider> Colliders = new();
    public readonly List<WheelCollider> Wheels = new();

    public bool Sleeping;
    public float SleepTimer;

    /// <summary>The pose last read from or written to the transform; anything else there was set by game code.</summary>
    public Vector3 LastPos;
    public Quaternion LastRot = Quaternion.Identity;

    /// <summary>Poses before and after the last step, for drawing between steps.</summary>
    public Vector3 PrevPos, CurPos;
    public Quaternion PrevRot = Quaternion.Identity, CurRot = Quaternion.Identity;

    // Mass properties in the body's frame.
    public bool MassDirty = true;
    public Vector3 ComLocal;
    public Vector3 InertiaLocalDiag = Vector3.One;
    public Mat3 InvInertiaLocal = Mat3.Identity;

    // Solver state of the current step.
    public bool Dynamic;

    /// <summary>Velocities the solver works on during a step (copied from and back to the body).</summary>
    public Vector3 V, W;
    public Vector3 X;
    public Quaternion Q = Quaternion.Identity;
    public Vector3 InvMassVec;
    public Mat3 InvInertiaWorld = Mat3.Zero;
    public Vector3 AngularMask = Vector3.One;

    public bool HasMoveTarget;
    public bool HasRotateTarget;
    public Vector3 TargetPos;
    public Quaternion TargetRot = Quaternion.Identity;
    public bool MovedThisStep;

    public int WheelsGrounded;

    public ListenerCache Listeners;
}
