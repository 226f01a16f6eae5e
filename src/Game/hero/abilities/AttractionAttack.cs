using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The attraction attack: the hero stops, raises his hands and switches on the attraction field in front of him; the
/// field's trigger (<see cref="CanTrigger"/>) catches, spins, flings and burns the first thing it touches. The attack
/// ends <see cref="ResetInvokeTime"/> after the field came on.
/// </summary>
public sealed class AttractionAttack : CharacterAbility
{
    public const string StateName = "Attraction";

    public bool AttractionAttackLocalBool;
    public float ResetInvokeTime = 5f;
    public GameObject? AttackCollider;

    public override string? StartButton => "AttractionAttackInput";

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        AttractionAttackLocalBool = c.actualInput.Attraction_AttackBool;
        if (!AttractionAttackLocalBool || !(c.isGrounded || c.isFlying) || c is not { customAction: false, isAiming: false, isDead: false, isRopeActive: false }) return;
        StartAttack(c);
        AttackCollider?.SetActive(true);
    }

    private void StartAttack(ZarnikController c)
    {
        ReduceBGMVolume();
        c.customAction = true;
        c.isSpecialAttackActive = true;
        SpecialAttackArea.Stop(c);
        c.mAnimator?.CrossFade(StateName, 0.02f);
        if (!c.isFlying) SpecialAttackArea.TurnTowardStrafe(c, 50f * c.delta);
        EventManager.DoRunAttrectionEffectStarted();
        SpecialAttackArea.Log("SH_AA");
    }

    /// <summary>Called by the field as it comes on: the attack ends after its own delay.</summary>
    public void RestAttackStatesDelay() => Invoke(nameof(ResetAttackStates), ResetInvokeTime);

    public void ResetAttackStates()
    {
        ResetBGMVolume();
        AttackCollider?.SetActive(false);
        if (playerController is { } c)
        {
            c.customAction = false;
            c.isSpecialAttackActive = false;
        }
    }

    public override void OnDead() { }
}
