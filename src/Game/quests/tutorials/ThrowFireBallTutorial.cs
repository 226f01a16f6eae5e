/*
 * Times two throws against the progress of an animator state. OnStateEnter clears both flags so
 * that each entry can throw again, and OnStateUpdate sets a hand's flag before its throw, so
 * neither hand fires twice in one entry.
 */
using Zarnik.Engine;

/// <summary>The tutorial throw's hands: the left at 0.05 of the "FireBall" state, then the right at 0.12, one per update.</summary>
public sealed class ThrowFireBallTutorial : StateMachineBehaviour
{
    public float normalizeLeftHandTime = 0.05f;
    public float normalizeRightHandTime = 0.12f;
    public TutorialWebThrow? fireBallAbility;
    public bool firedLeftHand;
    public bool fireRightHand;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        fireBallAbility ??= animator.GetComponent<TutorialWebThrow>();
        firedLeftHand = false;
        fireRightHand = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (fireBallAbility is null || !fireBallAbility.Enabled) return;
        var t = stateInfo.NormalizedTime;
        // The else below makes the right hand wait for a later update: if the first update already
        // reads 0.2, the left throws now and the right on the next one.
        if (!firedLeftHand && t >= normalizeLeftHandTime)
        {
            firedLeftHand = true;
            fireBallAbility.ThrowRopeHere(false);
        }
        else if (firedLeftHand && !fireRightHand && t >= normalizeRightHandTime)
        {
            fireRightHand = true;
            fireBallAbility.ThrowRopeHere(true);
        }
    }
}
