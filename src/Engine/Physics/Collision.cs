using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A collision as its receiver sees it: the other collider and body, the contact points (normals pointing towards the
/// receiver) and the relative velocity when it began. Exit reports carry no contacts. Stay reports come every physics
/// step for as long as a contact lasts, so one report object is refilled for each of them: read a stay report in its
/// callback, don't keep it.
/// </summary>
public sealed class Collision
{
    private ContactPoint[] contacts;
    private int count;
    private ContactView? view;

    internal Collision(Collider thisCollider, Collider other, Vector3 relativeVelocity, ContactPoint[] contacts, Vector3 impulse)
    {
        ThisCollider = thisCollider;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        this.contacts = contacts;
        count = contacts.Length;
        Impulse = impulse;
    }

    /// <summary>An empty report to be refilled (<see cref="Refill"/>).</summary>
    internal Collision()
    {
        contacts = [];
        ThisCollider = Collider = null!;
    }

    /// <summary>Makes this report another one; <see cref="Buffer"/> then takes its <paramref name="contactCount"/> contacts.</summary>
    internal void Refill(Collider thisCollider, Collider other, Vector3 relativeVelocity, int contactCount, Vector3 impulse)
    {
        ThisCollider = thisCollider;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        if (contacts.Length < contactCount) contacts = new ContactPoint[Math.Max(contactCount, 4)];
        count = contactCount;
    }

    /// <summary>Where a refilled report's contacts are written.</summary>
    internal Span<ContactPoint> Buffer => contacts.AsSpan(0, count);

    /// <summary>The collider that was hit (the other one).</summary>
    public Collider Collider { get; private set; }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; private set; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody is { } rb ? rb.Transform : Collider.Transform;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>Velocity of the other side relative to the receiver at the contact, as the contact began.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Total impulse the solver applied this step, as it acted on the receiver.</summary>
    public Vector3 Impulse { get; private set; }

    public IReadOnlyList<ContactPoint> Contacts => count == contacts.Length ? contacts : view ??= new ContactView(this);

    public int ContactCount => count;

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)count ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Copies the contacts into <paramref name="into"/> (cleared first) and returns their count.</summary>
    public int GetContacts(List<ContactPoint> into)
    {
        into.Clear();
        into.AddRange(contacts.AsSpan(0, count));
        return count;
    }

    public override string ToString() => $"Collision with {Collider.Name} ({count} contacts)";

    private sealed class ContactView(Collision owner) : IReadOnlyList<ContactPoint>
    {
        public ContactPoint this[int index] => owner.GetContact(index);

        public int Count => owner.count;

        public IEnumerator<ContactPoint> GetEnumerator()
        {
            for (var i = 0; i < owner.count; i++) yield return owner.contacts[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
