using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A collision as its receiver sees it: the other collider and body, the contact points (normals pointing towards the
/// receiver) and the relative velocity when it began. Exit reports carry no contacts.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts;

    internal Collision(Collider thisCollider, Collider other, Vector3 relativeVelocity, ContactPoint[] contacts, Vector3 impulse)
    {
        ThisCollider = thisCollider;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        this.contacts = contacts;
        Impulse = impulse;
    }

    /// <summary>The collider that was hit (the other one).</summary>
    public Collider Collider { get; }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody is { } rb ? rb.Transform : Collider.Transform;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>Velocity of the other side relative to the receiver at the contact, as the contact began.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Total impulse the solver applied this step, as it acted on the receiver.</summary>
    public Vector3 Impulse { get; }

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public int ContactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];

    /// <summary>Copies the contacts into <paramref name="into"/> (cleared first) and returns their count.</summary>
    public int GetContacts(List<ContactPoint> into)
    {
        into.Clear();
        into.AddRange(contacts);
        return contacts.Length;
    }

    public override string ToString() => $"Collision with {Collider.Name} ({contacts.Length} contacts)";
}
