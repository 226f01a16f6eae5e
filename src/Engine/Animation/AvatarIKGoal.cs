namespace Zarnik.Engine;

/// <summary>The limb ends an IK pass may place.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
