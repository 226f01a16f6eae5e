using Zarnik.Engine;

/// <summary>The weapon step's grab: halfway through the state the gun goes into the hand.</summary>
public sealed class TutorialAnimationGun : StateMachineBehaviour
{
    public float Grab = 0.5f;
    public float End = 0.9f;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime >= Grab) animator.GetComponent<ChangeWeaponTutorial>()?.TurnOnWeapon();
    }
}
