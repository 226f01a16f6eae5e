using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A collider's state inside one physics world. It lives in its own object, which clones share by reference and
/// then replace (the owner check), so a copied collider never inherits its original's registration.
/// </summary>
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider owner, PhysicsWorld world, int serial)
    {
        Owner = owner;
        World = world;
        Serial = serial;
        Transform = owner.Transform;
    }

    public readonly Collider Owner;

    /// <summary>The collider's transform (a component never changes object), kept to poll it cheaply.</summary>
    public readonly Transform Transform;
    public readonly PhysicsWorld World;

    /// <summary>Registration order in the world; orders pairs so every run solves them in the same order.</summary>
    public readonly int Serial;

    public bool Registered;

    /// <summary>Bumped on each registration so pairs made before a disable are known as stale.</summary>
    public int Generation;

    public Rigidbody? Body;

    /// <summary>Where the collider lives: in the grid (static and kinematic) or in the moving list (dynamic).</summary>
    public ColliderPlacement Placement;

    public WorldShape Shape;

    /// <summary>The transform matrix the shape was built from; a different matrix means the collider moved.</summary>
    public Matrix4x4 Matrix;

    /// <summary>Bounds used by the broad phase: the shape's, grown by this step's motion.</summary>
    public Vector3 BMin, BMax;

    public int ListIndex = -1;
    public int CellX0, CellZ0, CellX1, CellZ1;
    public bool InLarge;
    public int QueryStamp;

    /// <summary>Waiting in the world's list of changed colliders.</summary>
    public bool Pending;

    /// <summary>The physics step in which the collider last moved or changed.</summary>
    public int UpdatedStep = -1;

    /// <summary>Radius of the shape about its body's centre of mass, for the speculative margin of rotating bodies.</summary>
    public float Reach;

    public HashSet<Collider>? Ignored;

    public ListenerCache Listeners;
}
