using Zarnik.Engine;

namespace YVK;

/// <summary>On a state that ends a busy period: clears the custom-action flag, unless the laser eye still runs.</summary>
// Waits for the animator states that end a busy period, named in the hero's controller data.
public sealed class CancelCustomAction : StateMachineBehaviour
{
    public ZarnikController? zarnikController;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (zarnikController is null || !zarnikController) zarnikController = animator.GetComponent<ZarnikController>();
        if (zarnikController is { customAction: true, lazerEyeActive: false }) zarnikController.customAction = false;
    }
}
