using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The health of a player car in a mission: while the hero drives it, it fills the HUD's power bar (the hero's own
/// health bar the rest of the time) and gunfire at the car lands here; it fails the level when it runs out.
/// </summary>
public sealed class PlayerCarHealth : Component
{
    public float totalHealth = 100f;
    public float currentHealth;

    /// <summary>The mission car the hero is driving now, if any: the power bar is its.</summary>
    [RunState] public static PlayerCarHealth? Driven;

    protected override void Start() => currentHealth = totalHealth;

    protected override void OnEnable() => DriveVehicleScript.playerInVehicleEvent += OnPlayerInVehicle;

    protected override void OnDisable()
    {
        DriveVehicleScript.playerInVehicleEvent -= OnPlayerInVehicle;
        if (ReferenceEquals(Driven, this)) Driven = null;
    }

    private void OnPlayerInVehicle(bool inVehicle, Transform? vehicle)
    {
        if (inVehicle && ReferenceEquals(vehicle, Transform)) Driven = this;
        else if (ReferenceEquals(Driven, this)) Driven = null;
    }

    protected override void Update()
    {
        if (!ReferenceEquals(Driven, this) || PermenentUIPanelHandler.Instance is not { hud: { powerPanelFiller: { } bar } } || totalHealth <= 0f) return;
        bar.FillAmount = Mathf.Lerp(bar.FillAmount, currentHealth / totalHealth, 2f * Time.FixedDeltaTime);
    }

    /// <summary>Damage only while alive; the hit that empties the health fails the level, once.</summary>
    public void ApplyDamage(int damage)
    {
        if (currentHealth <= 0f) return;
        currentHealth -= damage;
        World.Current?.Trace.Write(CombatHits.TraceTopic, $"mission car {GameObject.Name} hit {damage} health {currentHealth:0}");
        if (currentHealth <= 0f) Death();
    }

    public void Death() => LocalGameManager.instance?.Fail(LevelFailReason.healthDown);
}
