using Zarnik.Engine;

namespace YVK;

/// <summary>A damage collider of the bike's attacks: while it is switched on, whatever it sweeps through takes a hit
/// (the hero and his bike excepted).</summary>
public sealed class BikeAttackHit : Component, ITriggerEnterHandler
{
    public float damage = 150f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ZKConstants.PLAYER_TAG) || other.GetComponentInParent<IHitable>() is not { } target) return;
        CombatHits.Deliver(target, new HitableData { damageAmount = damage });
    }
}
