using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>Fills a bar with the health on the same object, after all per-frame work.</summary>
public sealed class HealthUIUpdater : Component
{
    public Health? health;
    public Image? healthUI;

    protected override void Start() => health = GetComponent<Health>();

    protected override void LateUpdate()
    {
        if (health is null || healthUI is null || health.maxHealth <= 0f) return;
        healthUI.FillAmount = health.currentHealth / health.maxHealth;
    }
}
