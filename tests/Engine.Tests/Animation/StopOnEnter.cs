namespace Zarnik.Engine.Tests.Animation;

/// <summary>Disables the animator as soon as its state begins.</summary>
internal sealed class StopOnEnter : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.Enabled = false;
}
