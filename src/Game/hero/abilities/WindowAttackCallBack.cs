using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The state behaviour of a window attack: once per entry of its state, strictly inside (start, end) of the state's
/// normalised time, it deals the attack's blow; at the state's exit it ends the attack. The ability is found among
/// the animator object's children at the first entry.
/// </summary>
public abstract class WindowAttackCallBack<TAbility> : StateMachineBehaviour where TAbility : Component
{
    public TAbility? ability;
    public float attackStartTime;
    public float attackEndTime;
    public bool attacked;

    protected WindowAttackCallBack(float start, float end)
    {
        attackStartTime = start;
        attackEndTime = end;
    }

    protected abstract void Damage(TAbility attack);

    protected virtual void Complete(TAbility attack) { }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        ability ??= animator.GetComponentInChildren<TAbility>();
        attacked = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var t = stateInfo.NormalizedTime;
        if (attacked || !(t > attackStartTime) || !(t < attackEndTime) || ability is null) return;
        attacked = true;
        Damage(ability);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (ability is not null) Complete(ability);
    }
}
