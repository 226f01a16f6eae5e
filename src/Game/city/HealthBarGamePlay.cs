using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Fills an enemy's health bar from the health on its object.</summary>
public sealed class HealthBarGamePlay : Component
{
    public Image? healthBar;
    public EnemyHealthManager? healthManager;

    protected override void Awake() => healthManager ??= GetComponent<EnemyHealthManager>();

    // At start rather than in Awake: the builder hands the bar over after adding the component.
    protected override void Start()
    {
        if (healthBar is not null) healthBar.FillOrigin = (FillOrigin)1;
    }

    protected override void Update()
    {
        if (healthManager is null || healthBar is null || healthManager.health == 0) return;
        healthBar.FillAmount = healthManager.m_Health / (float)healthManager.health;
    }
}
