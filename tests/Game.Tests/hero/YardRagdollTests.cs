/*
 * Loads the rope drag scene, clicks the crate button and follows the hero from the blow through
 * lying limp to standing again. Both waits end on a condition with a time limit, and the condition
 * is then asserted, so a wait that runs out fails with its own message.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The older hero in the yard, knocked down by a crate from the chute's CRATE button, and back on his feet.</summary>
[Collection("World")]
public sealed class YardRagdollTests
{
    [Fact]
    public void A_crate_that_strikes_him_hands_him_to_his_ragdoll_with_his_body_and_capsule_off_until_he_is_up_again()
    {
        var world = new World(new EngineOptions());
        world.Scenes.Register(RopeDragScene.SceneName, RopeDragScene.Build);
        world.LoadSceneNow(RopeDragScene.SceneName);
        world.RunFrames(10, 1f / 30f);
        var hero = GameObject.Find("Older Hero")!;
        var ragdoll = hero.GetComponent<Ragdoll>()!;
        var capsule = hero.GetComponent<CapsuleCollider>()!;
        var body = hero.GetComponent<Rigidbody>()!;
        var hips = hero.GetComponent<RobotRig>()!.Joints!.Hips;
        // Taken before the crate is released, as the standing pose that the hips must return to
        // within 0.3.
        var rest = hips.LocalPosition;
        var hits = 0;
        ragdoll.HitReactionStarted += () => hits++;

        Assert.True(GameObject.Find("Yard Crate Button")!.GetComponent<Selectable>()!.ScriptClick());
        Assert.True(world.StepUntil(() => hits > 0, 3f) > 0 && hits > 0, "the crate never struck him");
        world.RunFrames(2, 1f / 30f);
        Assert.False(capsule.Enabled);
        Assert.True(body.IsKinematic);
        Assert.True(ragdoll.IsLimp);
        // All three conditions are needed: an enabled capsule alone would not show that the blend
        // has ended, and the hips are compared with the standing pose only after it.
        world.StepUntil(() => capsule.Enabled && !ragdoll.IsLimp && !ragdoll.IsBlendingBack, 4f);
        Assert.True(capsule.Enabled && !ragdoll.IsLimp && !ragdoll.IsBlendingBack, "never back on his feet");
        Assert.True(Vector3.Distance(hips.LocalPosition, rest) < 0.3f, $"hips at {hips.LocalPosition}, standing at {rest}");
        Assert.False(body.IsKinematic);
    }
}
