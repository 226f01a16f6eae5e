using Zarnik.Engine;

namespace YVK;

/// <summary>On the "ChangeCloth" state: the changing-cloth flag for its run and the blast, once, inside its window.</summary>
public sealed class ChanngeClothAnimCallBack : StateMachineBehaviour
{
    public ChangeCharacterMaterialAbility? changeCloth;
    public ZarnikController? zarnikController;
    public float minTime = 0.35f;
    public float maxTime = 0.6f;
    public bool effectCalled;
    public float radius = 5f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (changeCloth is null || !changeCloth) changeCloth = animator.GetComponentInChildren<ChangeCharacterMaterialAbility>();
        if (zarnikController is null || !zarnikController) zarnikController = animator.GetComponent<ZarnikController>();
        if (zarnikController is not null) zarnikController.isChangingCloth = true;
        effectCalled = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var t = stateInfo.NormalizedTime;
        if (minTime < t && t < maxTime && !effectCalled)
        {
            effectCalled = true;
            changeCloth?.PlayParticle();
        }
        if (t > 0.9f && zarnikController is not null) zarnikController.isChangingCloth = false;
    }

    // A change cut short (a death, a hit) must not leave the flag set and the hero stuck.
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (zarnikController is not null) zarnikController.isChangingCloth = false;
    }
}
