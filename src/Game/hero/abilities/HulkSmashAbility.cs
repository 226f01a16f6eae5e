using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The ground smash: while "HulkSmash" is held on the ground, the hero pounds the ground again each time the last
/// smash has ended; the blow falls between 0.5 and 0.7 of the "HulkSmash" state. Its boss-mode damage is read once,
/// at the scene's start.
/// </summary>
public sealed class HulkSmashAbility : WindowAttackAbility
{
    public bool hulksmashActive;
    public bool hulksmashInput;
    public GameObject? hulkSmashParticle;
    public GameObject? hulkSmashSoundEffect;
    public float bossModeDamage = 600f;

    public override string? StartButton => "HulkSmash";
    public override string StateName => "HulkSmash";
    public override SpecialAbilityType AbilityType => SpecialAbilityType.GROUNDSMASH_ATTACK;
    protected override string AnalyticsEvent => "SH_GS";
    protected override ref bool Running => ref hulksmashActive;
    protected override ref bool InputCopy => ref hulksmashInput;
    protected override GameObject? Particle => hulkSmashParticle;
    protected override bool ReadInput(in InputModel model) => model.hulkSmash;
    protected override void RaiseHubSignal() => EventManager.DoFireHulkSmashStarted();

    protected override void Start() => bossModeDamage = HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.GROUNDSMASH_ATTACK);

    protected override void OnAttackStarted()
    {
        Invoke(nameof(DeactivateSoundEffect), 1.75f);
    }

    protected override void BeforeDamage()
    {
        SpecialAttackArea.Restart(hulkSmashParticle);
        hulkSmashSoundEffect?.SetActive(true);
    }

    protected override float Damage() => isBossMode ? bossModeDamage : SpecialAttackArea.OpenWorldDamage;

    public void OnHulkSmashComplete() => CompleteAttack();

    public void DeactivateSoundEffect() => hulkSmashSoundEffect?.SetActive(false);
}
