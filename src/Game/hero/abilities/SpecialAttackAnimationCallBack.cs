using Zarnik.Engine;

namespace YVK;

/// <summary>Marks a state as a special attack: the hero's <c>specialAttack</c> flag from its entry to its exit.</summary>
public sealed class SpecialAttackAnimationCallBack : StateMachineBehaviour
{
    public ZarnikController? controller;
    public bool resetOnExit = true;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (controller is null || !controller) controller = animator.GetComponent<ZarnikController>();
        if (controller is not null) controller.specialAttack = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (resetOnExit && controller is not null) controller.specialAttack = false;
    }
}
