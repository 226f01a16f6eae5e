using Zarnik.Engine;

/// <summary>Put on an animator state: tells listeners when the state is entered.</summary>
public sealed class InvokeEventOnStateEnter : StateMachineBehaviour
{
    [field: RunState]
    public static event Action<Animator>? onStateEnterEvent;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => onStateEnterEvent?.Invoke(animator);
}
