using Zarnik.Engine;

namespace YVK;

/// <summary>At the fireball state's entry: fire on the hands, and the hero is in a custom action.</summary>
public sealed class AddFireToHands : StateMachineBehaviour
{
    public FireBallThrower? fireBallAbility;
    public ZarnikController? playerController;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        fireBallAbility ??= animator.GetComponentInChildren<FireBallThrower>();
        playerController ??= animator.GetComponentInChildren<ZarnikController>();
        fireBallAbility?.ShowEffect(true);
        if (playerController is not null) playerController.customAction = true;
    }
}
