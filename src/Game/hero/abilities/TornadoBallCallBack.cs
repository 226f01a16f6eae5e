/*
 * Times the two throws of ThroughTornadoBallAbility by the progress of its animation. Entering the
 * state finds the ability once, re-arms both throws and starts the hand effects, and each update
 * then releases whichever throw is due.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The tornado ball's state: twisters in both hands at its start, the right hand's thrown at 0.35 and the
/// left's at 0.55.</summary>
public sealed class TornadoBallCallBack : StateMachineBehaviour
{
    public ThroughTornadoBallAbility? ability;
    public float rightHandTime = 0.35f;
    public float leftHandTime = 0.55f;
    public bool thrownRight;
    public bool thrownLeft;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        ability ??= animator.GetComponentInChildren<ThroughTornadoBallAbility>();
        thrownRight = thrownLeft = false;
        ability?.ShowEffect(true);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (ability is null) return;
        var t = stateInfo.NormalizedTime;
        // At most one throw happens per update: if a long frame jumps from 0.3 to 0.6, the right
        // hand throws now and the left on the next update.
        if (!thrownRight && t >= rightHandTime)
        {
            thrownRight = true;
            ability.ThrowFireBall(true);
        }
        else if (!thrownLeft && t >= leftHandTime)
        {
            thrownLeft = true;
            ability.ThrowFireBall(false);
        }
    }
}
