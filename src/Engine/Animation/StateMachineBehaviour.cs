namespace Zarnik.Engine;

/// <summary>
/// Script attached to an animator state. Each animator gets its own copy of the prototype held by the state (a
/// member-wise copy; override <see cref="Clone"/> when a copy needs its own collections).
/// </summary>
/// <remarks>
/// In each animator step: <see cref="OnStateExit"/> for states left in that step, then <see cref="OnStateEnter"/> for
/// states begun, then <see cref="OnStateUpdate"/> for the others still playing. A cross-fade enters its destination when
/// it starts and exits its source when it ends, so for a while both play; an instant switch exits before it enters.
/// </remarks>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The copy an animator plays.</summary>
    protected virtual StateMachineBehaviour Clone() => (StateMachineBehaviour)MemberwiseClone();

    internal StateMachineBehaviour CreateCopy() => Clone();
}
