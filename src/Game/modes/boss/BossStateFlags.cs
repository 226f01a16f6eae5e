using Zarnik.Engine;

/// <summary>Sets the boss's state flags when a state begins: whether it is busy, may be cut short and moves by
/// animation. Every state of a boss carries one, so the flags always describe the state playing.</summary>
public sealed class BossStateFlags : StateMachineBehaviour
{
    public bool isInteracting;
    public bool canIntrep;
    public bool useRootMotion;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(BossModeEnemy.IsInteractingHash, isInteracting);
        animator.SetBool(BossModeEnemy.CanIntrepHash, canIntrep);
        animator.SetBool(BossModeEnemy.UseRootMotionHash, useRootMotion);
    }
}
