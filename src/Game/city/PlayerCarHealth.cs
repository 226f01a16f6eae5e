using Zarnik.Engine;

namespace YVK;

/// <summary>The health of a player car in a mission: it fills the HUD's power bar and fails the level when it runs out.</summary>
public sealed class PlayerCarHealth : Component
{
    public float totalHealth = 1000f;
    public float currentHealth;

    protected override void Start() => currentHealth = totalHealth;

    protected override void Update()
    {
        if (PermenentUIPanelHandler.Instance is not { hud: { powerPanelFiller: { } bar } } || totalHealth <= 0f) return;
        bar.FillAmount = Mathf.Lerp(bar.FillAmount, currentHealth / totalHealth, 2f * Time.FixedDeltaTime);
    }

    /// <summary>Damage only while alive; the hit that empties the health fails the level, once.</summary>
    public void ApplyDamage(int damage)
    {
        if (currentHealth <= 0f) return;
        currentHealth -= damage;
        if (currentHealth <= 0f) Death();
    }

    public void Death() => LocalGameManager.instance?.Fail(LevelFailReason.healthDown);
}
