/*
 * Caches the gun ability found on the animator's object, or else among its children, when the
 * state is entered, and reports the reload complete to it on exit.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>On the reload state: its end reloads the gun.</summary>
public sealed class ReloadAnimatioCallBack : StateMachineBehaviour
{
    public ShooterAbility? shooterAbility;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // A reference that is set but tests false, as a destroyed component does, is looked up
        // again; a live one is kept between reloads.
        if (shooterAbility is null || !shooterAbility)
            shooterAbility = animator.GetComponent<ShooterAbility>() ?? animator.GetComponentInChildren<ShooterAbility>();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => shooterAbility?.ReloadingComplete();
}
