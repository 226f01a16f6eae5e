namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Fixture component that records every collision and trigger report it hears, in order.</summary>
internal sealed class ContactLog : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Lines { get; } = new();

    public List<Collision> Collisions { get; } = new();

    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The contacts of the last stay report, copied: the report itself is refilled every step.</summary>
    public List<ContactPoint>? LastStayContacts { get; private set; }

    public void OnCollisionEnter(Collision collision)
    {
        Lines.Add("CollisionEnter:" + collision.Collider.Name);
        Collisions.Add(collision);
    }

    public void OnCollisionStay(Collision collision)
    {
        Lines.Add("CollisionStay:" + collision.Collider.Name);
        LastStayContacts = collision.Contacts.ToList();
    }

    public void OnCollisionExit(Collision collision) => Lines.Add("CollisionExit:" + collision.Collider.Name);

    public void OnTriggerEnter(Collider other) => Lines.Add("TriggerEnter:" + other.Name);

    public void OnTriggerStay(Collider other) => Lines.Add("TriggerStay:" + other.Name);

    public void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.Name);
}
