/*
 * Drives a Ragdoll through its states on a minimal figure: one kinematic body for the hips, and an
 * arm bone that has no body of its own. The constructor builds the figure over a ground box and
 * keeps the parts the tests inspect. Time is advanced by StepUntil, with a condition that is never
 * true when a fixed time should pass, or with a state of the ragdoll when its change is awaited.
 * The checks follow who controls the bones: the animator while the hips are kinematic, physics
 * while they are limp.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.PhysicsLayer;

/// <summary>Bone bodies going limp and handing the figure back to its animation.</summary>
[Collection(WorldCollection.Name)]
public sealed class RagdollTests : IDisposable
{
    private readonly TestWorld w = new();
    private Ragdoll ragdoll = null!;
    private Rigidbody hips = null!;
    private Transform arm = null!;
    private Animator animator = null!;

    public RagdollTests()
    {
        w.Load(_ =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 50f);
            var root = new GameObject("Figure");
            animator = root.AddComponent<Animator>();
            var h = new GameObject("Hips", root.Transform);
            h.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
            hips = h.AddComponent<Rigidbody>();
            // Starts held, as in normal animation; going limp must clear this flag and blending
            // back must set it again.
            hips.IsKinematic = true;
            // With its centre at 0.9 and a height of 1.7, the box starts 0.05 above the ground,
            // tall and narrow enough to topple.
            h.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.7f, 0.3f);
            arm = new GameObject("Arm", h.Transform).Transform;
            ragdoll = root.AddComponent<Ragdoll>();
            ragdoll.bodies = [hips];
            // The arm has no Rigidbody, so only the ragdoll can turn it back to rest.
            ragdoll.looseBones = [arm];
            ragdoll.buckle = 2f;
        });
    }

    public void Dispose() => w.Dispose();

    [Fact]
    public void Going_limp_frees_the_bodies_stops_the_animation_and_folds_loose_bones_back_to_rest()
    {
        // Bends the arm 1.5 radians, about 86 degrees, away from the identity rotation it was
        // built with and must return to.
        arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.5f);
        ragdoll.GoLimp();
        ragdoll.SetVelocity(new Vector3(0f, 0f, 4f));
        Assert.True(ragdoll.IsLimp);
        Assert.False(hips.IsKinematic);
        Assert.False(animator.Enabled);
        // The condition is never met, so the full 2 s are simulated.
        w.World.StepUntil(() => false, 2f, TestWorld.Frame);
        Assert.True(hips.Transform.Position.Z > 1f, "thrown forward");
        Assert.True(Rotations.Angle(arm.LocalRotation, Quaternion.Identity) < 1f);
        // Folded over rather than balancing on its end.
        Assert.True(Vector3.Dot(hips.Transform.Up, Vector3.UnitY) < 0.5f);
    }

    [Fact]
    public void Blending_back_moves_the_bones_to_rest_over_the_time_then_hands_over_to_the_animation()
    {
        ragdoll.GoLimp();
        ragdoll.SetVelocity(new Vector3(3f, 0f, 0f));
        w.World.StepUntil(() => false, 1f, TestWorld.Frame);
        int ended = 0;
        ragdoll.BlendedBack += () => ended++;
        // Taken after the fall and before the blend starts, as the pose the blend sets out from.
        var from = hips.Transform.LocalPosition;
        ragdoll.BlendBack(1f);
        Assert.True(hips.IsKinematic);
        w.World.StepUntil(() => false, 0.5f, TestWorld.Frame);
        var half = hips.Transform.LocalPosition;
        // Halfway through, the remaining distance to rest must be 30 to 70 percent of the starting
        // one. The wide band leaves room for a blend that is not linear.
        Assert.InRange(Vector3.Distance(half, new Vector3(0f, 0.9f, 0f)), 0.3f * Vector3.Distance(from, new Vector3(0f, 0.9f, 0f)), 0.7f * Vector3.Distance(from, new Vector3(0f, 0.9f, 0f)));
        Assert.Equal(0, ended);
        // Brings the total to 1.1 s, just past the blend time of 1 s, so the event must have come
        // exactly once.
        w.World.StepUntil(() => false, 0.6f, TestWorld.Frame);
        Assert.Equal(1, ended);
        // Compared without tolerance: the blend has to end on the rest position itself, not merely
        // near it.
        Assert.Equal(new Vector3(0f, 0.9f, 0f), hips.Transform.LocalPosition);
        Assert.True(animator.Enabled);
        Assert.False(ragdoll.IsLimp);
    }

    [Fact]
    public void A_hit_reaction_goes_limp_under_the_blow_then_blends_back_and_says_so_at_each_turn()
    {
        var turns = new List<string>();
        ragdoll.HitReactionStarted += () => turns.Add("hit");
        ragdoll.TransitionStarted += () => turns.Add("transition");
        ragdoll.BlendedBack += () => turns.Add("back");
        ragdoll.hitReactionHold = 1f;
        ragdoll.hitReactionBlend = 0.5f;
        // A body that is not in the ragdoll's list is refused, with no event raised.
        var stranger = new GameObject("Crate").AddComponent<Rigidbody>();
        Assert.False(ragdoll.StartHitReaction(stranger, Vector3.UnitZ));
        Assert.Empty(turns);

        Assert.True(ragdoll.StartHitReaction(hips, new Vector3(0f, 0f, 300f)));
        Assert.True(ragdoll.IsLimp);
        Assert.True(ragdoll.IsReacting);
        // Half of the 1 s hold, so the figure is still limp and only the first event has come.
        w.World.StepUntil(() => false, 0.5f, TestWorld.Frame);
        Assert.True(hips.Transform.Position.Z > 0.3f, "pushed by the blow");
        Assert.Equal(["hit"], turns);
        // Stops as soon as blending begins; about 0.5 s of the hold is left, well within the limit
        // of 1 s.
        w.World.StepUntil(() => ragdoll.IsBlendingBack, 1f, TestWorld.Frame);
        Assert.Equal(["hit", "transition"], turns);
        w.World.StepUntil(() => !ragdoll.IsBlendingBack, 1f, TestWorld.Frame);
        Assert.Equal(["hit", "transition", "back"], turns);
        Assert.True(animator.Enabled);
        Assert.True(hips.IsKinematic);
    }
}
