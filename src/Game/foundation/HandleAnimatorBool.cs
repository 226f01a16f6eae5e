/*
 * On state entry writes each listed bool to the animator, and on exit inverts those that ask for
 * it.
 */
using Zarnik.Engine;

/// <summary>Sets animator bools while the animation state carrying it plays.</summary>
public sealed class HandleAnimatorBool : StateMachineBehaviour
{
    public HandleBoolen[] allBools = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        foreach (var b in allBools) animator.SetBool(b.parameter, b.status);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The value before entry isn't restored: an entry with status false leaves its bool true.
        foreach (var b in allBools)
            if (b.resetOnExit) animator.SetBool(b.parameter, !b.status);
    }
}
