using Zarnik.Engine;

namespace YVK;

/// <summary>On a state that ends a busy period: clears the custom-action flag, unless the laser eye still runs.</summary>
public sealed class CancelCustomAction : StateMachineBehaviour
{
    public ZarnikController? zarnikController;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (zarnikController is null || !zarnikController) zarnikController = animator.GetComponent<ZarnikController>();
        if (zarnikController is { customAction: true, lazerEyeActive: false }) zarnikController.customAction = false;
    }
}
