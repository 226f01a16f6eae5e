/*
 * Holds the body's pivots in one object, filled by RobotRigBuilder.Build and then turned by
 * RobotRig. The members have to stay fields, because the builder passes many of them as out
 * arguments, which a property does not allow.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The pivots of the robot's body, named after the animator's bones so <c>Animator.GetBoneTransform</c> finds them.</summary>
[DeepCopy]
public sealed class RobotRigJoints
{
    /// <summary>
    /// The null! only quiets the compiler; these are null until Build assigns them.
    /// </summary>
    public Transform Hips = null!;
    public Transform Spine = null!;
    public Transform Head = null!;
    public Transform LeftShoulder = null!;
    public Transform LeftUpperArm = null!;
    public Transform LeftLowerArm = null!;
    public Transform LeftHand = null!;
    public Transform RightShoulder = null!;
    public Transform RightUpperArm = null!;
    public Transform RightLowerArm = null!;
    public Transform RightHand = null!;
    public Transform LeftUpperLeg = null!;
    public Transform LeftLowerLeg = null!;
    public Transform LeftFoot = null!;
    public Transform RightUpperLeg = null!;
    public Transform RightLowerLeg = null!;
    public Transform RightFoot = null!;
    public Transform LeftEye = null!;
    public Transform RightEye = null!;
}
