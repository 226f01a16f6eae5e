using Zarnik.Engine;

/// <summary>Holds the character in place (no root motion) while the animation state carrying it plays.</summary>
public sealed class RootMotionOff : StateMachineBehaviour
{
    public float ColliderTestTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.ApplyRootMotion = false;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.ApplyRootMotion = true;
}
