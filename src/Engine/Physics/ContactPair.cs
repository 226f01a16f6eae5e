using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Two colliders that are near each other: their contacts (or, for triggers, whether they overlap) and whether they
/// touched in the last step, from which enter, stay and exit reports follow. <see cref="A"/> has the lower serial.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, ColliderProxy pa, Collider b, ColliderProxy pb, long key)
    {
        A = a;
        B = b;
        ProxyA = pa;
        ProxyB = pb;
        GenA = pa.Generation;
        GenB = pb.Generation;
        Key = key;
    }

    public readonly Collider A, B;
    public readonly ColliderProxy ProxyA, ProxyB;
    public readonly int GenA, GenB;
    public readonly long Key;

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
