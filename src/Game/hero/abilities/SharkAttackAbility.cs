/*
 * Gives WindowAttackAbility the names, flags and hooks of the shark attack. Running and InputCopy
 * hand over the fields by reference, so the base can write them directly, while OnAttackStarted
 * and OnAttackEnded bracket the camera offset.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The shark attack: a wave bursts out of the ground round the hero; the blow falls between 0.45 and 0.6 of the "Shark" state.</summary>
public sealed class SharkAttackAbility : WindowAttackAbility
{
    public bool sharkAttack;
    public bool sharkAttackInput;
    public GameObject? sharkAttackParticle;

    public override string? StartButton => "SharkAttack";
    public override string StateName => "Shark";
    public override SpecialAbilityType AbilityType => SpecialAbilityType.SHARK_ATTACK;
    protected override string AnalyticsEvent => "SH_WA";
    protected override ref bool Running => ref sharkAttack;
    protected override ref bool InputCopy => ref sharkAttackInput;
    protected override GameObject? Particle => sharkAttackParticle;
    protected override bool ReadInput(in InputModel model) => model.sharkAttack;
    protected override void RaiseHubSignal() => EventManager.DoFireSharkAttack();

    protected override void OnAttackStarted()
    {
        SpecialAttackArea.Restart(sharkAttackParticle);
        SetCameraCustomAttackOffset(3f);
    }

    /// <summary>
    /// Undoes the offset of 3 set in OnAttackStarted; the two must stay paired or the camera keeps
    /// the attack's offset afterwards.
    /// </summary>
    protected override void OnAttackEnded() => SetCameraCustomAttackOffset(0f);

    public void OnSharkAttackComplete() => CompleteAttack();
}
