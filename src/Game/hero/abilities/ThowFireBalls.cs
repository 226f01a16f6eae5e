using Zarnik.Engine;

namespace YVK;

/// <summary>The fireball state's throws: the left hand once the state reaches 0.05, then the right hand at 0.12, one
/// throw per update at most.</summary>
public sealed class ThowFireBalls : StateMachineBehaviour
{
    public float normalizeLeftHandTime = 0.05f;
    public float normalizeRightHandTime = 0.12f;
    public bool firedLeftHand;
    public bool fireRightHand;
    public FireBallThrower? fireBallAbility;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        fireBallAbility ??= animator.GetComponentInChildren<FireBallThrower>();
        firedLeftHand = false;
        fireRightHand = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The tutorial's own throw plays this state while the hero's controller is paused.
        if (fireBallAbility is null || animator.GetComponent<TutorialWebThrow>() is { Enabled: true }) return;
        var t = stateInfo.NormalizedTime;
        if (!firedLeftHand && t >= normalizeLeftHandTime)
        {
            firedLeftHand = true;
            fireBallAbility.ThrowFireBall(false);
        }
        else if (!fireRightHand && t >= normalizeRightHandTime)
        {
            fireRightHand = true;
            fireBallAbility.ThrowFireBall(true);
        }
    }
}
