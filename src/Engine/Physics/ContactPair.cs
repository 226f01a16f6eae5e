using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Two colliders that are near each other: their contacts (or, for triggers, whether they overlap) and whether they
/// touched in the last step, from which enter, stay and exit reports follow. <see cref="A"/> has the lower serial.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, ColliderProxy pa, Collider b, ColliderProxy pb, long key) => Init(a, pa, b, pb, key);

    /// <summary>Sets the pair up as new: the world reuses ended pairs, since pairs begin and end all the time.</summary>
    public void Init(Collider a, ColliderProxy pa, Collider b, ColliderProxy pb, long key)
    {
        A = a;
        B = b;
        ProxyA = pa;
        ProxyB = pb;
        GenA = pa.Generation;
        GenB = pb.Generation;
        Key = key;
        IsTrigger = false;
        Touching = false;
        WasTouching = false;
        FoundStep = -1;
        Count = 0;
        Array.Clear(Points);
        BodyA = null;
        BodyB = null;
        Friction = 0f;
        Restitution = 0f;
        RelativeVelocity = Vector3.Zero;
        PendingRelativeVelocity = Vector3.Zero;
        Retired = false;
    }

    /// <summary>Lets go of the colliders and bodies while the pair waits for reuse: a waiting pair must not keep a
    /// scene that was unloaded (and all it reaches) alive.</summary>
    public void Release()
    {
        A = B = null!;
        ProxyA = ProxyB = null!;
        BodyA = BodyB = null;
    }

    public Collider A = null!, B = null!;
    public ColliderProxy ProxyA = null!, ProxyB = null!;
    public int GenA, GenB;
    public long Key;

    public bool IsTrigger;
    public bool Touching;
    public bool WasTouching;
    public int FoundStep = -1;

    public int Count;
    public readonly ManifoldPoint[] Points = new ManifoldPoint[Narrowphase.MaxContacts];

    public BodyProxy? BodyA, BodyB;
    public float Friction, Restitution;

    /// <summary>Velocity of B relative to A at the first contact point, captured when the contact began.</summary>
    public Vector3 RelativeVelocity;
    public Vector3 PendingRelativeVelocity;

    /// <summary>Replaced by a pair of the other kind (a collider became or stopped being a trigger).</summary>
    public bool Retired;

    public bool Alive => !Retired && ProxyA.Registered && ProxyB.Registered && ProxyA.Generation == GenA && ProxyB.Generation == GenB;
}
