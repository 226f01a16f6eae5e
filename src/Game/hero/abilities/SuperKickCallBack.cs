/*
 * Turns the foot's hit box on for part of the kick animation and frees SuperKickAbility for
 * another kick when the state ends. The ability sets superKickActive and cross-fades into the
 * state, and it refuses a new kick until the exit here clears that flag.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The super kick's state: the foot's hit box is on between its two times, off after; at the exit the kick
/// is over.</summary>
public sealed class SuperKickCallBack : StateMachineBehaviour
{
    public SuperKickAbility? superKick;
    public float enableColliderNormalizedTime = 0.35f;
    public float disableCameraNormalizeTime = 0.6f;
    public bool enableTrigger;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        superKick ??= animator.GetComponentInChildren<SuperKickAbility>();
        enableTrigger = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (superKick is null) return;
        var t = stateInfo.NormalizedTime;
        // The latch lets each switch run once: with the defaults, t = 0.4 turns the hit box on and
        // t = 0.62 turns it off.
        if (t > enableColliderNormalizedTime && t < disableCameraNormalizeTime && !enableTrigger)
        {
            superKick.HandleTriggers(true);
            enableTrigger = true;
        }
        else if (t > disableCameraNormalizeTime && enableTrigger)
        {
            superKick.HandleTriggers(false);
            enableTrigger = false;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (superKick is null) return;
        superKick.superKickActive = false;
        // Needed when the state is left before 0.6, for otherwise the hit box would stay on.
        superKick.HandleTriggers(false);
    }
}
