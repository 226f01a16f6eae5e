using YVK;
using Zarnik.Engine;

/// <summary>Listens to every hit on the boss's health; the hook is there for hit effects and does nothing yet.</summary>
public sealed class HandlePlayerAttacksImpactOnBossEnemies : Component
{
    private Health? health;

    protected override void Start()
    {
        health = GetComponent<Health>();
        health?.enemyApplyDamageEvent.AddListener(HandleAttacksImpact);
    }

    protected override void OnDestroy() => health?.enemyApplyDamageEvent.RemoveListener(HandleAttacksImpact);

    public void HandleAttacksImpact(HitableData hitData)
    {
    }
}
