/*
 * Supplies the thunder-specific parts of a WindowAttackAbility: button, animator state, input,
 * particle and events. Starting the attack offsets the camera and restarts the particle, and
 * ending it takes the offset away. ThunderAttackCallBack times the blow within the state.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The thunder attack: bolts fall round the hero, the camera drawn back; the blow falls between 0.2 and 0.8 of the "Thunder" state.</summary>
public sealed class ThunderAttackAbility : WindowAttackAbility
{
    public bool tunderAttack;
    public bool thunderAttackInput;
    public GameObject? tunderAttackParticle;

    public override string? StartButton => "ThunderAttack";
    public override string StateName => "Thunder";
    public override SpecialAbilityType AbilityType => SpecialAbilityType.THUNDER_ATTACK;
    protected override string AnalyticsEvent => "SH_RA";
    /// <summary>
    /// Returns the field by reference, so what the base class writes through it lands in
    /// tunderAttack itself.
    /// </summary>
    protected override ref bool Running => ref tunderAttack;
    protected override ref bool InputCopy => ref thunderAttackInput;
    protected override GameObject? Particle => tunderAttackParticle;
    protected override bool ReadInput(in InputModel model) => model.thunderAttack;
    protected override void RaiseHubSignal() => EventManager.DoFireThunderAttackStarted();

    protected override void OnAttackStarted()
    {
        SetCameraCustomAttackOffset(3f);
        SpecialAttackArea.Restart(tunderAttackParticle);
    }

    /// <summary>
    /// Undoes the offset of 3 set at the start, which would otherwise outlast the attack.
    /// </summary>
    protected override void OnAttackEnded() => SetCameraCustomAttackOffset(0f);

    public void OnThunderAttackComplete() => CompleteAttack();
}
