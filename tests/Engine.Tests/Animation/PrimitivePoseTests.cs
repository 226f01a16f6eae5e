/*
 * Checks the poses that PrimitivePose computes from a tag, a phase in cycles and an intensity. One
 * theory sweeps all the tags for finite, bounded angles; the facts then pin down leg and arm
 * directions, the look of single poses and the blend between two tags. Evaluate is called
 * directly, so no world or scene is needed.
 */
namespace Zarnik.Engine.Tests.Animation;

public sealed class PrimitivePoseTests
{
    public static TheoryData<string> Tags()
    {
        var data = new TheoryData<string>();
        foreach (var tag in PoseTags.All) data.Add(tag);
        // An unlisted tag must go through the same checks, since a caller may pass any string.
        data.Add("no such tag");
        return data;
    }

    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_tag_gives_finite_angles_within_a_turn_over_its_whole_cycle(string tag)
    {
        foreach (var intensity in new[] { 0f, 0.5f, 1f, 2f, 7f, float.NaN })
        {
            // Phases run from -0.1 to 2.1 in steps of 0.05, covering a negative phase, two whole
            // cycles and a little beyond.
            for (var i = -2; i <= 42; i++)
            {
                var angles = PrimitivePose.Evaluate(tag, i / 20f, intensity).ToArray();
                // The finite check is there for a clear rule on NaN and infinity; the limit of 180
                // degrees applies to either sign.
                Assert.All(angles, a => Assert.True(float.IsFinite(a) && MathF.Abs(a) <= 180f, $"{tag} at {i / 20f}: {a}"));
            }
        }
        Assert.All(PrimitivePose.Evaluate(tag, float.PositiveInfinity).ToArray(), a => Assert.True(float.IsFinite(a)));
    }

    [Fact]
    public void Locomotion_swings_legs_in_opposition_wider_with_speed_and_a_cycle_repeats()
    {
        var slow = PrimitivePose.Evaluate(PoseTags.Run, 0.25f, 0.5f);
        var fast = PrimitivePose.Evaluate(PoseTags.Run, 0.25f, 1f);
        var sprint = PrimitivePose.Evaluate(PoseTags.Sprint, 0.25f, 1f);

        Assert.True(fast.LeftUpperLeg > 0f && fast.RightUpperLeg < 0f);
        Assert.True(fast.LeftUpperArm < 0f, "arms swing against the legs");
        Assert.True(slow.LeftUpperLeg < fast.LeftUpperLeg && fast.LeftUpperLeg < sprint.LeftUpperLeg);
        // Intensity 0 must flatten the swing fully, even at phase 0.25 where the run above swings
        // its legs apart.
        Assert.Equal(0f, PrimitivePose.Evaluate(PoseTags.Walk, 0.25f, 0f).LeftUpperLeg);
        // Phases 0.3 and 1.3 are the same point of the cycle. Three decimals are compared because
        // their float fractions differ slightly.
        Assert.All(PrimitivePose.Evaluate(PoseTags.Run, 0.3f).ToArray().Zip(PrimitivePose.Evaluate(PoseTags.Run, 1.3f).ToArray()),
            p => Assert.Equal(p.First, p.Second, 3));
    }

    [Fact]
    public void Signature_poses_read_as_intended()
    {
        var fly = PrimitivePose.Evaluate(PoseTags.Fly, 0.5f);
        Assert.True(fly.RightUpperArm > 160f && fly.LeftUpperArm < 30f && fly.BodyPitch > 60f);
        var glide = PrimitivePose.Evaluate(PoseTags.Glide, 0.5f);
        Assert.True(glide.LeftArmSpread > 80f && glide.RightArmSpread > 80f);
        var punch = PrimitivePose.Evaluate(PoseTags.Punch, 0.45f);
        Assert.True(punch.RightUpperArm >= 89f && punch.RightLowerArm < 1f);
        var kick = PrimitivePose.Evaluate(PoseTags.Kick, 0.45f);
        Assert.True(kick.RightUpperLeg > 80f);
        var shoot = PrimitivePose.Evaluate(PoseTags.Shoot, 0.5f);
        Assert.InRange(shoot.RightUpperArm, 85f, 95f);
        Assert.Equal(-90f, PrimitivePose.Evaluate(PoseTags.Dead, 0.3f).BodyPitch);
        // An unknown tag falls back to the idle pose instead of throwing.
        Assert.Equal(PrimitivePose.Evaluate(PoseTags.Idle, 0.3f), PrimitivePose.Evaluate("unknown", 0.3f));
    }

    [Fact]
    public void An_animator_pose_blends_toward_the_next_tag_by_its_weight()
    {
        // The last argument is the blend weight, so 0.5 must give the mean of both poses; below, 0
        // and 1 must give exactly one of them.
        var pose = new AnimatorPose(PoseTags.Idle, 0f, 1f, PoseTags.Dead, 0f, 1f, 0.5f);
        var idle = PrimitivePose.Evaluate(PoseTags.Idle, 0f);
        var dead = PrimitivePose.Evaluate(PoseTags.Dead, 0f);

        var mid = PrimitivePose.Evaluate(pose);

        Assert.Equal((idle.BodyPitch + dead.BodyPitch) / 2f, mid.BodyPitch, 4);
        Assert.Equal(idle, PrimitivePose.Evaluate(pose with { BlendWeight = 0f }));
        Assert.Equal(dead, PrimitivePose.Evaluate(pose with { BlendWeight = 1f }));
    }
}
