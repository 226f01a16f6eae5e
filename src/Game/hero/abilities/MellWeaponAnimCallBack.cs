using Zarnik.Engine;

namespace YVK;

/// <summary>On the melee swing states: the blade's hit box is on for the whole state.</summary>
public sealed class MellWeaponAnimCallBack : StateMachineBehaviour
{
    /// <summary>Shared by every copy: the melee ability found first (found again once it is destroyed).</summary>
    public static MelleAbility? meeleAbility;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (meeleAbility is null || !meeleAbility) meeleAbility = animator.GetComponentInChildren<MelleAbility>();
        meeleAbility?.EnableDisableTrigger(true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (meeleAbility is null || !meeleAbility) return;
        meeleAbility.EnableDisableTrigger(false);
    }
}
