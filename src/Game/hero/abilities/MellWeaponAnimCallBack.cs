using Zarnik.Engine;

namespace YVK;

/// <summary>On the melee swing states: the blade's hit box is on for the whole state.</summary>
public sealed class MellWeaponAnimCallBack : StateMachineBehaviour
{
    /// <summary>Shared by every copy: the melee ability found first (found again once it is destroyed or in a new run).</summary>
    [RunState]
    public static MelleAbility? meeleAbility;
    [RunState]
    private static World? foundIn;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (meeleAbility is null || !meeleAbility || !ReferenceEquals(foundIn, World.Current))
        {
            meeleAbility = animator.GetComponentInChildren<MelleAbility>();
            foundIn = World.Current;
        }
        meeleAbility?.EnableDisableTrigger(true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (meeleAbility is null || !meeleAbility) return;
        meeleAbility.EnableDisableTrigger(false);
    }
}
