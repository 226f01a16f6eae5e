using Zarnik.Engine;

namespace YVK;

/// <summary>On the combo's entry state: each attack sets the animator's "combatId" and moves on, so successive attacks
/// cycle through <see cref="max"/> animations.</summary>
public sealed class CombatAttackSequencer : StateMachineBehaviour
{
    public int index;
    public int max = 3;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetInteger("combatId", index);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => index = index >= max - 1 ? 0 : index + 1;
}
