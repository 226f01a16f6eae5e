/*
 * Drives the animator's hand IK from two scene transforms: Awake takes the animator from the same
 * object, replacing any value set before, and OnAnimatorIK writes the weights first, then the
 * targets.
 */
using Zarnik.Engine;

/// <summary>Puts both hands on two given points (a steering wheel, a handle) while <see cref="useIk"/> is on.</summary>
public sealed class IkSetter : Component, IAnimatorIKHandler
{
    public Animator? anim;
    public Transform? leftHandPosition;
    public Transform? rightHandPosition;
    public bool useIk;

    protected override void Awake() => anim = GetComponent<Animator>();

    public void OnAnimatorIK(int layerIndex)
    {
        if (anim is null) return;
        // One missing target releases both hands, not just its own.
        var on = useIk && leftHandPosition is not null && rightHandPosition is not null;
        var weight = on ? 1f : 0f;
        foreach (var goal in new[] { AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand })
        {
            // Written even when off: the zero weight hands the arms back to the animation.
            anim.SetIKPositionWeight(goal, weight);
            anim.SetIKRotationWeight(goal, weight);
        }
        if (!on) return;
        anim.SetIKPosition(AvatarIKGoal.LeftHand, leftHandPosition!.Position);
        anim.SetIKRotation(AvatarIKGoal.LeftHand, leftHandPosition.Rotation);
        anim.SetIKPosition(AvatarIKGoal.RightHand, rightHandPosition!.Position);
        anim.SetIKRotation(AvatarIKGoal.RightHand, rightHandPosition.Rotation);
    }
}
