using Zarnik.Engine;
using YVK;

/// <summary>
/// Starts the data-driven special attacks. Every physics step it takes the entry the input latched, if the hero may
/// attack now (on the ground, outside a custom action, the rope, aiming and death): it loads the attack's numbers by
/// animation name, announces the start and plays the animation (at once, or after the attack camera's delay). What
/// the attack then does is up to the animation's events. A refused latch is simply lost with the step.
/// </summary>
public sealed class AllSpecialAttacksHandler : CharacterAbility
{
    public const string BeamInputName = "KamehamehaAttack";

    public delegate void SpecialAttackStarted(SpecialAttackInputs attackInput);

    public delegate void BeamActive(bool isActive);

    [field: RunState]
    public static event SpecialAttackStarted? specialAttackStartedEvent;

    [field: RunState]
    public static event BeamActive? beamActiveEvent;

    /// <summary>The beam entry, when it was the last entry looked at in the previous step.</summary>
    public SpecialAttackInputs? beamInputs;

    private Tween? pendingPlay;

    public override void FixedUpdateSteps()
    {
        if (!CanDoSpecialAttack() || playerController is not { } c) return;
        if (beamInputs is not null) beamActiveEvent?.Invoke(beamInputs.value);
        foreach (var entry in c.allSpecialAttacks)
        {
            if (entry.InputName == BeamInputName)
            {
                beamInputs = entry;
                beamActiveEvent?.Invoke(entry.value);
            }
            else
            {
                beamInputs = null;
            }
            if (!entry.value) continue;
            DoAttack(entry);
            return;
        }
    }

    public bool CanDoSpecialAttack() =>
        playerController is { isGrounded: true, customAction: false, isRopeActive: false, isAiming: false, isDead: false };

    public void DoAttack(SpecialAttackInputs specialAtack)
    {
        if (playerController is not { } c) return;
        if (!string.IsNullOrEmpty(specialAtack.animationName)) c.LoadSpecialAttackData(specialAtack.animationName);
        specialAttackStartedEvent?.Invoke(specialAtack);
        var animation = specialAtack.animationName;
        if (!specialAtack.adjustCameraBeforeAttack)
        {
            c.mAnimator?.Play(animation);
            return;
        }
        // Without a record the camera falls back to its own pose and this wait (see the animation events' handler).
        var delay = c.currentAttackData?.cameraValues.delayBeforeEnablingCamera ?? new AttackCameraData().delayBeforeEnablingCamera;
        pendingPlay?.Kill();
        pendingPlay = Tweens.DelayedCall(delay, () =>
        {
            if (this && c) c.mAnimator?.Play(animation);
        });
    }

    public override void OnDead() { }
}
