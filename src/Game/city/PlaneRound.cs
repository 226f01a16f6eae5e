using Zarnik.Engine;

namespace YVK;

/// <summary>A bullet or rocket out of a plane's launcher: it hurts what it strikes and goes back to the pool; the
/// hero's own plane and other triggers let it through.</summary>
public sealed class PlaneRound : Component, ITriggerEnterHandler
{
    public float damage = 40f;
    public bool explosive;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || other.CompareTag(ZKConstants.PLAYER_TAG)) return;
        if (other.GetComponentInParent<IHitable>() is { } target)
        {
            var hit = explosive
                ? new HitableData { damageAmount = damage, isExplosion = true, explosionForce = 800f, explosionRadius = 6f, explosionPoint = Transform.Position }
                : new HitableData { damageAmount = damage };
            CombatHits.Deliver(target, hit);
        }
        if (GetComponent<PooledProjectile>() is { } pooled) pooled.OnDestroyed();
    }
}
