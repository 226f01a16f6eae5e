using Zarnik.Engine;

namespace YVK;

/// <summary>The run smash: the hero dashes and slams, a shock ring running out from where he lands; the blow falls between 0.35 and 0.6 of the "RunSmash" state.</summary>
public sealed class RunAttckAbility : WindowAttackAbility
{
    public bool runAttack;
    public bool runAttackInput;
    public GameObject? eunAttackParticle;
    public GameObject? SoundEffect;

    public override string? StartButton => "RunAttack";
    public override string StateName => "RunSmash";
    public override SpecialAbilityType AbilityType => SpecialAbilityType.RUN_ATTACK;
    protected override string AnalyticsEvent => "SH_RS";
    protected override ref bool Running => ref runAttack;
    protected override ref bool InputCopy => ref runAttackInput;
    protected override GameObject? Particle => eunAttackParticle;
    protected override bool ReadInput(in InputModel model) => model.runAttack;
    protected override void RaiseHubSignal() => EventManager.DoFireRunSmash();

    protected override void OnAttackStarted() => SoundEffect?.SetActive(true);

    protected override void BeforeDamage() => SpecialAttackArea.Restart(eunAttackParticle);

    protected override void OnAttackEnded() => SoundEffect?.SetActive(false);

    public void OnRunAttackComplete() => CompleteAttack();
}
