using Zarnik.Engine;

namespace YVK;

/// <summary>
/// On a body that can be thrown at people: striking a figure's ragdoll bone starts a hit reaction on that bone with
/// the body's momentum, at most once per <see cref="hitInterval"/> seconds.
/// </summary>
public sealed class RigidbodyCollider : Component, ICollisionEnterHandler
{
    public Rigidbody? rb;
    public float hitInterval = 1f;
    public float hitTimer;

    protected override void OnEnable()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is null) Debug.LogWarning("Cannot find Rigidbody component.");
        hitTimer = hitInterval;
    }

    protected override void Update() => hitTimer += Time.DeltaTime;

    public void OnCollisionEnter(Collision collision)
    {
        if (!(hitTimer > hitInterval)) return;
        if (rb is not null && collision.Collider?.AttachedRigidbody is { } part && part.GetComponentInParent<Ragdoll>() is { } ragdoll)
            ragdoll.StartHitReaction(part, rb.Velocity * rb.Mass);
        hitTimer = 0f;
    }
}
