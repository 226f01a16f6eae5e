using Zarnik.Engine;

namespace YVK;

/// <summary>The fireball's pooled explosion: on every activation it damages every receiver in its radius, from the
/// place it now stands.</summary>
public sealed class ExplosionEffectScript : Component
{
    public int explosionObjectsLayer = Physics.AllLayers;
    public HitableData hitData = new();
    public float explosionRadius = 50f;
    public float damage = 100f;

    public void SetDamage(float newDamage) => damage = newDamage;

    protected override void OnEnable()
    {
        var here = Transform.Position;
        hitData = new HitableData { damageAmount = damage, isExplosion = true, explosionPoint = here, explosionRadius = explosionRadius, explosionForce = 2000f };
        // A receiver with several colliders in range is hit once per collider.
        foreach (var c in Physics.OverlapSphere(here, explosionRadius, explosionObjectsLayer))
            if (c.GetComponent<IHitable>() is { } target) CombatHits.Deliver(target, hitData);
    }
}
