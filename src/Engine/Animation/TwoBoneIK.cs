using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The limb solver of jointed bodies: turns an upper and a lower bone so the limb's tip reaches a point, and the end
/// bone takes a rotation. Rigs pose their joints from the animation first and then call it for each IK goal the
/// animator's IK pass recorded (<see cref="ReachGoal"/>), so an arm reaches a grip and keeps the pose elsewhere.
/// </summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> so the tip (<paramref name="tipInLower"/>, a point in
    /// the lower bone's frame) moves toward <paramref name="target"/> by <paramref name="weight"/>. The middle joint
    /// bends on the side it points to now; a limb held straight bends toward <paramref name="bendHint"/>. A target out
    /// of reach gets the limb stretched toward it. Returns false when nothing was moved.
    /// </summary>
    public static bool Solve(Transform upper, Transform lower, Vector3 tipInLower, Vector3 target, float weight, Vector3 bendHint)
    {
        if (!(weight > 0f) || !float.IsFinite(target.X + target.Y + target.Z)) return false;
        weight = MathF.Min(weight, 1f);
        var root = upper.Position;
        var joint = lower.Position;
        var tip = lower.TransformPoint(tipInLower);
        var goal = Vector3.Lerp(tip, target, weight);
        var l1 = Vector3.Distance(root, joint);
        var l2 = tipInLower.Length();
        var toGoal = goal - root;
        if (!(toGoal.LengthSquared() > 1e-8f) || !(l1 > 1e-4f) || !(l2 > 1e-4f)) return false;
        var d = Math.Clamp(toGoal.Length(), MathF.Abs(l1 - l2) + 1e-3f, l1 + l2 - 1e-3f);
        var dir = Vector3.Normalize(toGoal);
        var bend = Perpendicular(joint - root, dir);
        if (bend.LengthSquared() < 1e-6f) bend = Perpendicular(bendHint, dir);
        if (bend.LengthSquared() < 1e-6f) return false;
        bend = Vector3.Normalize(bend);
        var along = (l1 * l1 - l2 * l2 + d * d) / (2f * d);
        var wantJoint = root + dir * along + bend * MathF.Sqrt(MathF.Max(0f, l1 * l1 - along * along));
        upper.Rotation = Rotations.FromToRotation(joint - root, wantJoint - root) * upper.Rotation;
        var nowJoint = lower.Position;
        lower.Rotation = Rotations.FromToRotation(lower.TransformPoint(tipInLower) - nowJoint, goal - nowJoint) * lower.Rotation;
        return true;
    }

    /// <summary>
    /// Applies the animator's recorded goal for one limb: its position (as far as the position weight says, through
    /// <see cref="Solve"/>) and, when <paramref name="end"/> is given, its rotation on the end bone by the rotation
    /// weight. <paramref name="endInGoal"/> is the end bone's rotation within the goal's frame (a rig's hands need not
    /// be built in the goals' convention). The goal is used up: both weights drop to 0, so a goal lasts the frame its
    /// IK pass set it.
    /// </summary>
    public static bool ReachGoal(Animator animator, AvatarIKGoal goal, Transform? upper, Transform? lower, Vector3 tipInLower,
        Vector3 bendHint, Transform? end = null, Quaternion? endInGoal = null)
    {
        var positionWeight = animator.GetIKPositionWeight(goal);
        var rotationWeight = animator.GetIKRotationWeight(goal);
        animator.SetIKPositionWeight(goal, 0f);
        animator.SetIKRotationWeight(goal, 0f);
        if (upper is null || lower is null) return false;
        var moved = Solve(upper, lower, tipInLower, animator.GetIKPosition(goal), positionWeight, bendHint);
        if (end is null || !(rotationWeight > 0f)) return moved;
        var want = Quaternion.Normalize(animator.GetIKRotation(goal) * (endInGoal ?? Quaternion.Identity));
        if (!float.IsFinite(want.X + want.Y + want.Z + want.W)) return moved;
        end.Rotation = Quaternion.Slerp(end.Rotation, want, MathF.Min(rotationWeight, 1f));
        return true;
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 unitAxis) => v - unitAxis * Vector3.Dot(v, unitAxis);
}
