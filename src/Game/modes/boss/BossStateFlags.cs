using Zarnik.Engine;

/// <summary>Sets the boss's state flags when a state begins: whether it is busy, may be cut short and moves by
/// animation. Every state of a boss carries one, so the flags always describe the state playing.</summary>
public sealed class BossStateFlags : StateMachineBehaviour
{
    public bool isInteracting;
    public bool canIntrep;
    public bool useRootMotion;

    /// <summary>With <see cref="canIntrep"/>, the part of the state (0 to 1) before which it may not yet be cut short:
    /// a punch lands its blow before a hit or the hero walking off can stop it.</summary>
    public float canIntrepFrom;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(BossModeEnemy.IsInteractingHash, isInteracting);
        animator.SetBool(BossModeEnemy.CanIntrepHash, canIntrep && canIntrepFrom <= 0f);
        animator.SetBool(BossModeEnemy.UseRootMotionHash, useRootMotion);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (canIntrep && canIntrepFrom > 0f && stateInfo.NormalizedTime >= canIntrepFrom && !animator.GetBool(BossModeEnemy.CanIntrepHash))
            animator.SetBool(BossModeEnemy.CanIntrepHash, true);
    }
}
