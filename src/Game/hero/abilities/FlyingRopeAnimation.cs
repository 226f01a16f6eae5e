using Zarnik.Engine;

namespace YVK;

/// <summary>On the rope-flight state: when the animator allows an extra move, cycles the variant 1, 2, 0, 1, ...</summary>
public sealed class FlyingRopeAnimation : StateMachineBehaviour
{
    public int index;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.GetBool("canPlayAddition")) return;
        index = (index + 1) % 3;
        animator.SetInteger("ropeRandomAnimations", index);
    }
}
