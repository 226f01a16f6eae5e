using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// Hit points of the hero (with <see cref="isPlayer"/>) and of bosses and other enemies. Every damage raises
/// <see cref="OnDamaged"/> with the value not yet clamped, then clamps, then raises <see cref="OnDead"/> when nothing
/// is left. A dead health still takes hits and raises its events again; listeners guard themselves.
/// </summary>
public sealed class Health : Component, IHitable
{
    public UIEvent<HitableData> enemyApplyDamageEvent = new();
    public float maxHealth = 100f;
    public float currentHealth;
    public bool isPlayer;
    public bool isDead;
    public Animator? anim;

    /// <summary>Every damage, before the clamp.</summary>
    public event Action? OnDamaged;

    public event Action? OnHealed;

    /// <summary>Nothing left; true when the killing hit was a fire hit.</summary>
    public event Action<bool>? OnDead;

    /// <summary>Every record hit on an enemy's health, before the damage.</summary>
    public event Action<HitableData>? OnDamagedH;

    public GameObject? hitVFX;
    public AudioSource? damageAudio;
    public ZarnikController? zarnikController;

    /// <summary>A damage happened since the last frame (drives the red flash).</summary>
    public bool damaged;
    public Image? damageImage;
    public Color flashColor = new(1f, 0f, 0f, 0.35f);
    public float flashSpeed = 10f;

    // Filled before any Start runs, so a start-up value written by another component's Start is not overwritten.
    protected override void Awake() => currentHealth = maxHealth;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (isPlayer) zarnikController = GetComponent<ZarnikController>();
    }

    /// <summary>Only a health with a flash image (the hero's) drives the HUD: the flash, then the health bar.</summary>
    protected override void Update()
    {
        if (damageImage is null) return;
        damageImage.Color = damaged ? flashColor : Color.Lerp(damageImage.Color, Color.Clear, flashSpeed * Time.DeltaTime);
        damaged = false;
        // While the hero drives a mission car the bar is the car's.
        if (YVK.PlayerCarHealth.Driven is not null || HealthBar() is not { } bar || maxHealth <= 0f) return;
        bar.FillAmount = Mathf.Lerp(bar.FillAmount, currentHealth / maxHealth, 2f * Time.FixedDeltaTime);
    }

    /// <summary>The persistent HUD's power bar.</summary>
    private static Image? HealthBar() =>
        PermenentUIPanelHandler.Instance is { hud: { } hud } && hud && hud.powerPanelFiller ? hud.powerPanelFiller : null;

    public void ApplyDamage(HitableData hitableData)
    {
        if (!isPlayer) OnDamagedH?.Invoke(hitableData);
        ApplyDamage(hitableData.damageAmount, hitableData.hasFire);
        if (!isPlayer) enemyApplyDamageEvent.Invoke(hitableData);
        if (!isPlayer || currentHealth <= 0f || !hitableData.hasHitReaction) return;
        if (zarnikController is not { } hero || hero.isSpecialAttackActive || hero.specialAttack || hero.customAction) return;
        anim?.Play(hitableData.reactionAnimationName);
        hero.cameraTrans?.GetComponent<ZarnikCamera>()?.SetCustomAttackOffset(3f, 0f, 0f);
    }

    public void ApplyDamage(float amount, bool fire)
    {
        // Exactly zero passes on purpose: a dead health keeps raising its events, which HardDie relies on.
        if (currentHealth < 0f) return;
        currentHealth -= amount;
        OnDamaged?.Invoke();
        currentHealth = Math.Clamp(currentHealth, 0f, maxHealth);
        damageAudio?.Play();
        damaged = true;
        if (currentHealth > 0f) return;
        OnDead?.Invoke(fire);
        isDead = true;
    }

    /// <summary>Kills at once through the ordinary damage path, so every death listener runs.</summary>
    public void HardDie()
    {
        currentHealth = 0f;
        ApplyDamage(10f, false);
    }

    /// <summary>Back to full. The health is alive again before its listeners hear of it.</summary>
    public void HealPlayer()
    {
        currentHealth = maxHealth;
        isDead = false;
        OnHealed?.Invoke();
    }

    public void ShowHitImpect(float time)
    {
        CancelInvoke(nameof(hitImpect));
        Invoke(nameof(hitImpect), time);
    }

    public void hitImpect() => hitVFX?.SetActive(true);

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;
}
