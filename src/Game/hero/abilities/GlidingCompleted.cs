using Zarnik.Engine;

namespace YVK;

/// <summary>On the landing after a glide: shows the hero's landing effect.</summary>
public sealed class GlidingCompleted : StateMachineBehaviour
{
    private ZarnikController? controller;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        controller ??= animator.GetComponent<ZarnikController>();
        controller?.PlayParticle();
    }
}
