using Zarnik.Engine;

namespace YVK;

/// <summary>On a data-driven attack's state: its numbers are dropped when the state is left.</summary>
public sealed class LoadSpecialAttackData : StateMachineBehaviour
{
    public ZarnikController? playerController;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (playerController is null || !playerController) playerController = animator.GetComponent<ZarnikController>();
        playerController?.UnloadcurrentData();
    }
}
