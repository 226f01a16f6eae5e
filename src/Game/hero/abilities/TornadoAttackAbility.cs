/*
 * Supplies the whirlwind-specific parts of a WindowAttackAbility, whose blow TornadoAttackCalBack
 * times within the animator state. Unlike the thunder attack it leaves the camera offset alone, so
 * it has only a start hook, which restarts the particle.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The tornado attack: the hero spins up a whirlwind round himself; the blow falls between 0.74 and 0.9 of the "Tornado" state.</summary>
public sealed class TornadoAttackAbility : WindowAttackAbility
{
    public bool tornadoAttack;
    public bool tornadoAttackInput;
    public GameObject? tornadoAttackParticle;

    public override string? StartButton => "TornadoAttack";
    /// <summary>
    /// This names an animator state; the button called "Tornado" belongs to TornadoAbility, while
    /// this attack starts from "TornadoAttack".
    /// </summary>
    public override string StateName => "Tornado";
    public override SpecialAbilityType AbilityType => SpecialAbilityType.TORNADO_ATTACK;
    protected override string AnalyticsEvent => "SH_TA";
    protected override ref bool Running => ref tornadoAttack;
    protected override ref bool InputCopy => ref tornadoAttackInput;
    protected override GameObject? Particle => tornadoAttackParticle;
    protected override bool ReadInput(in InputModel model) => model.tornadoAttack;
    protected override void RaiseHubSignal() => EventManager.DoFireTornadoAttackStarted();

    protected override void OnAttackStarted() => SpecialAttackArea.Restart(tornadoAttackParticle);

    public void OnTornadoAttackComplete() => CompleteAttack();
}
