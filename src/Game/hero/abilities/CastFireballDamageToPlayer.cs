using Zarnik.Engine;

namespace YVK;

/// <summary>An enemy's fireball: it strikes the hero with a special hit reaction and shakes his view for 2 s.</summary>
// The bosses' pooled "BossFireBall" carries it; the mission monsters' fireballs wait on their Part.
public sealed class CastFireballDamageToPlayer : Component, ITriggerEnterHandler
{
    public GameObject? cameraShake;

    protected override void OnEnable() => cameraShake?.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || other.GameObject.GetComponent<IHitable>() is not { } hero) return;
        CombatHits.Deliver(hero, new HitableData { damageAmount = 10f, hasHitReaction = true, reactionAnimationName = "SpecialHit" }, CombatHits.Fire);
        if (cameraShake is null) return;
        cameraShake.SetActive(true);
        DelayedDeactivate.After(cameraShake, 2f);
    }
}
