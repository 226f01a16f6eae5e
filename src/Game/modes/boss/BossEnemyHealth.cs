using YVK;
using Zarnik.Engine;

/// <summary>
/// A boss's health as boss mode sees it: the record's health, a named bar on the HUD that follows the damage, and one
/// announcement of the death through <see cref="bossDeadEvent"/>.
/// </summary>
public sealed class BossEnemyHealth : Component
{
    public delegate void BossEnemyHealthEvent(Transform bossTransform);

    [field: RunState]
    public static event BossEnemyHealthEvent? bossDeadEvent;

    public Health? health;
    public string bossName = string.Empty;
    public BossHealthUIItem? healthItem;
    public bool isDead;

    private Health? subscribed;

    protected override void OnEnable()
    {
        health ??= GetComponent<Health>();
        if (health is null) return;
        health.OnDamaged += OnDamage;
        health.OnDead += OnDead;
        subscribed = health;
    }

    protected override void OnDisable()
    {
        if (subscribed is null) return;
        subscribed.OnDamaged -= OnDamage;
        subscribed.OnDead -= OnDead;
        subscribed = null;
    }

    protected override void Start()
    {
        health = GetComponent<Health>() ?? health;
        healthItem = BossHealthUI.Instance?.CreateUIItem(bossName, 1);
        if (health is null) return;
        health.maxHealth = GlobalGameManager.Instance?.remoteSettingsBossMode.bossModeRemoteSettings.enemyHealthInBossMode ?? 1000f;
        health.currentHealth = health.maxHealth;
    }

    // Heard before the clamp: a blow past zero leaves the bar alone, the death follows at once.
    public void OnDamage()
    {
        if (health is null || health.currentHealth < 0f || health.maxHealth <= 0f) return;
        healthItem?.UpdateHealth(health.currentHealth / health.maxHealth);
    }

    public void OnDead(bool dead)
    {
        if (isDead) return;
        if (healthItem) healthItem!.GameObject.SetActive(false);
        BossTrace.Write($"{bossName} dead");
        bossDeadEvent?.Invoke(Transform);
        isDead = true;
    }
}
