using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The tornado ball: the hero winds up small twisters in his hands and hurls them from the pool at what the camera
/// looks at, the right hand's with a force of 2000, the left's with 3000. Its special-attack flag lasts until the
/// first physics step without the press.
/// </summary>
public sealed class ThroughTornadoBallAbility : CharacterAbility
{
    public const string StateName = "TornadoBall";

    public bool TtornadoInput;
    public ParticleEmitter? leftHandCastSpell;
    public ParticleEmitter? rightHandCastSpell;
    public bool tornadoDisabled;

    public int thrown;

    public override string? StartButton => "Ttornado";

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        TtornadoInput = c.actualInput.TtornadoInput;
        if (TtornadoInput && (c.isGrounded || c.isFlying) && c is { isAiming: false, isDead: false, customAction: false, isRopeActive: false })
        {
            tornadoDisabled = false;
            StartAttack(c);
        }
        else if (!tornadoDisabled)
        {
            c.isSpecialAttackActive = false;
            tornadoDisabled = true;
        }
    }

    private void StartAttack(ZarnikController c)
    {
        SpecialAttackArea.Stop(c);
        c.mAnimator?.CrossFade(StateName, 0.02f);
        c.isSpecialAttackActive = true;
        if (!c.isFlying) SpecialAttackArea.TurnTowardStrafe(c, 50f * c.delta);
        EventManager.DoTtornadoStarted();
    }

    /// <summary>Both hands' twisters start turning; false does nothing.</summary>
    public void ShowEffect(bool bothHand)
    {
        if (!bothHand) return;
        leftHandCastSpell?.Play();
        rightHandCastSpell?.Play();
    }

    public void ThrowFireBall(bool rightHand)
    {
        var hand = rightHand ? rightHandCastSpell : leftHandCastSpell;
        hand?.Stop();
        if (!FireBallThrower.Launch(this, "Ttornado", hand?.Transform.Position, rightHand ? 2000f : 3000f, ForceMode.Force)) return;
        thrown++;
    }

    public override void OnDead()
    {
        leftHandCastSpell?.Stop();
        rightHandCastSpell?.Stop();
    }
}
