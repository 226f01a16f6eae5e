/*
 * Tests TwoBoneIK on three plain transforms, without a model. Arm builds a fresh world and limb
 * for each case, and each test disposes that world when it ends. The first two tests call Solve
 * with a target, weight and bend hint; the last one stores a goal on an Animator and lets
 * ReachGoal read it, move the arm and clear the weights.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Animation;

/// <summary>The limb solver on a bare arm: a shoulder, an elbow 0.3 below it and a hand 0.3 below that.</summary>
[Collection("World")]
public sealed class TwoBoneIKTests
{
    /// <summary>
    /// The hand's offset in the lower bone's own space. The solver takes this offset rather than
    /// the hand transform, so it must match the hand's LocalPosition.
    /// </summary>
    private static readonly Vector3 Tip = new(0f, -0.3f, 0f);

    /// <summary>
    /// The caller owns the returned world and must dispose it. The shoulder is at height 1.5 and
    /// the whole arm is 0.6 long.
    /// </summary>
    private static (TestWorld World, Transform Upper, Transform Lower, Transform Hand) Arm()
    {
        var world = new TestWorld();
        world.LoadEmpty();
        var upper = new GameObject("UpperArm").Transform;
        upper.Position = new Vector3(0f, 1.5f, 0f);
        var lower = new GameObject("LowerArm", upper).Transform;
        lower.LocalPosition = new Vector3(0f, -0.3f, 0f);
        // A slight bend forward, as an animated arm has.
        lower.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
        var hand = new GameObject("Hand", lower).Transform;
        hand.LocalPosition = Tip;
        return (world, upper, lower, hand);
    }

    /// <summary>
    /// The last three numbers are the expected hand position; NaN in the first marks the row where
    /// nothing may move. In the third row the target is 3 ahead but the arm is 0.6 long, so the
    /// hand ends at z = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.4f, 0.2f, 1f, 0.3f, 1.4f, 0.2f)] // in reach: the hand is there
    [InlineData(0f, 1.5f, 0.45f, 1f, 0f, 1.5f, 0.45f)] // straight ahead at shoulder height
    [InlineData(0f, 1.5f, 3f, 1f, 0f, 1.5f, 0.6f)] // out of reach: stretched toward it
    [InlineData(0.3f, 1.4f, 0.2f, 0f, float.NaN, 0f, 0f)] // weight 0: the pose is kept
    public void The_hand_reaches_its_target_as_far_as_the_weight_and_the_arm_allow(float x, float y, float z, float weight, float ex, float ey, float ez)
    {
        var (world, upper, lower, hand) = Arm();
        using var _ = world;
        var before = hand.Position;
        var moved = TwoBoneIK.Solve(upper, lower, Tip, new Vector3(x, y, z), weight, -Vector3.UnitZ);
        if (float.IsNaN(ex))
        {
            Assert.False(moved);
            Assert.Equal(before, hand.Position);
            return;
        }
        Assert.True(moved);
        Assert.True(Vector3.Distance(hand.Position, new Vector3(ex, ey, ez)) < 0.02f, $"hand at {hand.Position}");
        // Solving may only turn the bones; a solver that moved the elbow to fit the target would
        // fail here.
        Assert.True(Vector3.Distance(upper.Position, lower.Position) is > 0.299f and < 0.301f, "the bones keep their length");
    }

    [Fact]
    public void A_straight_arm_bends_toward_the_hint_and_half_a_weight_goes_half_way()
    {
        var (world, upper, lower, hand) = Arm();
        using var _ = world;
        // A straight arm has no bend to follow, so only the hint can tell which way the elbow
        // goes.
        lower.LocalRotation = Quaternion.Identity;
        var start = hand.Position;
        var target = new Vector3(0f, 1.2f, 0f);
        Assert.True(TwoBoneIK.Solve(upper, lower, Tip, target, 0.5f, -Vector3.UnitZ));
        // The hand starts at height 0.9 and the target is at 1.2, so half the weight puts it at
        // 1.05.
        Assert.True(Vector3.Distance(hand.Position, Vector3.Lerp(start, target, 0.5f)) < 0.01f);
        // With the hand 0.45 below the shoulder, two bones of 0.3 push the elbow about 0.2 off the
        // line, so the limit of 0.05 leaves ample room.
        Assert.True(lower.Position.Z < -0.05f, $"elbow at {lower.Position}: it should bend back");
    }

    [Fact]
    public void A_recorded_goal_moves_the_arm_and_turns_the_hand_once_then_is_used_up()
    {
        var (world, upper, lower, hand) = Arm();
        using var _ = world;
        var animator = upper.GameObject.AddComponent<Animator>();
        var goalTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // This goal is about 0.41 from the shoulder, within the arm's 0.6, so the hand can reach
        // it exactly.
        animator.SetIKPosition(AvatarIKGoal.LeftHand, new Vector3(0.2f, 1.3f, 0.3f));
        animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
        animator.SetIKRotation(AvatarIKGoal.LeftHand, goalTurn);
        animator.SetIKRotationWeight(AvatarIKGoal.LeftHand, 1f);

        Assert.True(TwoBoneIK.ReachGoal(animator, AvatarIKGoal.LeftHand, upper, lower, Tip, -Vector3.UnitZ, hand));
        Assert.True(Vector3.Distance(hand.Position, new Vector3(0.2f, 1.3f, 0.3f)) < 0.01f);
        // A quaternion and its negative are the same turn, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(hand.Rotation, goalTurn)) > 0.9999f);
        // Both weights drop to 0 once used, so the second call below finds no goal and returns
        // false.
        Assert.Equal(0f, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
        Assert.Equal(0f, animator.GetIKRotationWeight(AvatarIKGoal.LeftHand));
        Assert.False(TwoBoneIK.ReachGoal(animator, AvatarIKGoal.LeftHand, upper, lower, Tip, -Vector3.UnitZ, hand));
    }
}
