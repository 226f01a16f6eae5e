using Zarnik.Engine;

/// <summary>On entry picks one of three variants of a state: its float parameter becomes 0, 1 or 2.</summary>
public sealed class RandomAnimationStateBehaviour : StateMachineBehaviour
{
    public string variableName = "FlyAnimation";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(variableName, GameRandom.Range(0, 3));
}
