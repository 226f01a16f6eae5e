/*
 * Raises the controller's customAction flag when the animator enters the state and lowers it on
 * exit, so abilities that test the flag, such as the fire throws, cannot start in between.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>On a busy state: the hero's custom-action flag from its entry to its exit.</summary>
public sealed class CustomActionCallBack : StateMachineBehaviour
{
    public ZarnikController? playerController;
    public bool resetOnExit = true;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (playerController is null || !playerController) playerController = animator.GetComponent<ZarnikController>();
        if (playerController is not null) playerController.customAction = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // With resetOnExit off the flag outlives the state, and other code has to lower it.
        if (resetOnExit && playerController is not null) playerController.customAction = false;
    }
}
