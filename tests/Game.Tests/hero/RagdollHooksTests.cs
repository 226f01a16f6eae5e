using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The hooks between thrown bodies, characters and their ragdolls.</summary>
[Collection("World")]
public sealed class RagdollHooksTests
{
    private static (Ragdoll Ragdoll, Rigidbody Bone, CapsuleCollider Capsule, Rigidbody Body) Figure(string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<Animator>();
        var chest = new GameObject("Chest", root.Transform);
        chest.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var bone = chest.AddComponent<Rigidbody>();
        bone.IsKinematic = true;
        chest.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.6f, 0.3f);
        var ragdoll = root.AddComponent<Ragdoll>();
        ragdoll.bodies = [bone];
        ragdoll.hitReactionHold = 0.6f;
        ragdoll.hitReactionBlend = 0.3f;
        return (ragdoll, bone, capsule, body);
    }

    [Fact]
    public void A_thrown_body_striking_two_figures_at_once_starts_only_the_first_reaction()
    {
        Ragdoll? a = null, b = null;
        GameObject? crate = null;
        var world = TestWorlds.Load(scene =>
        {
            (a, _, var ca, _) = Figure("A", new Vector3(-0.4f, 0f, 3f));
            (b, _, var cb, _) = Figure("B", new Vector3(0.4f, 0f, 3f));
            // Only the bones stand in the crate's way.
            ca.Enabled = false;
            cb.Enabled = false;
            crate = new GameObject("Crate");
            crate.Transform.Position = new Vector3(0f, 1.2f, 0f);
            var rb = crate.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Mass = 20f;
            crate.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.4f, 0.4f);
            crate.AddComponent<RigidbodyCollider>();
        });
        world.Frames(1);
        crate!.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 12f);
        world.Frames(20);

        Assert.Equal(1, (a!.IsReacting || a.IsLimp || a.IsBlendingBack ? 1 : 0) + (b!.IsReacting || b.IsLimp || b.IsBlendingBack ? 1 : 0));
    }

    [Fact]
    public void A_character_hands_its_body_to_the_ragdoll_for_the_reaction_and_takes_it_back_on_its_feet()
    {
        Ragdoll? ragdoll = null;
        Rigidbody? bone = null, body = null;
        CapsuleCollider? capsule = null;
        var world = TestWorlds.Load(scene =>
        {
            (ragdoll, bone, capsule, body) = Figure("Walker", Vector3.Zero);
            body.IsKinematic = false;
            body.UseGravity = false;
            ragdoll.GameObject.AddComponent<ThirPersonRagdollUser>();
        });
        world.Frames(2);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body!.Constraints);

        ragdoll!.StartHitReaction(bone!, new Vector3(0f, 0f, 50f));
        Assert.False(capsule!.Enabled);
        Assert.True(body.IsKinematic);
        Assert.False(body.DetectCollisions);
        world.StepUntil(() => !ragdoll.IsReacting && !ragdoll.IsBlendingBack, 3f);

        Assert.True(capsule.Enabled);
        Assert.False(body.IsKinematic);
        Assert.True(body.DetectCollisions);
    }

    [Fact]
    public void A_street_barrel_knocked_into_a_fallen_walker_starts_a_reaction_on_his_bones()
    {
        Ragdoll fallen = null!;
        Rigidbody barrel = null!;
        var world = TestWorlds.Load(_ =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            var body = EngineObject.Instantiate(PedestrianStateBuilder.CreateRagdoll(PedestrianBuilder.Kind.Worker).GameObject, new Vector3(0f, 0f, 4f), Quaternion.Identity);
            body.SetActive(true);
            fallen = body.GetComponent<Ragdoll>()!;
            var prop = EngineObject.Instantiate(StreetPropBuilder.CreateTemplates()[0], new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
            prop.SetActive(true);
            barrel = prop.GetComponent<Rigidbody>()!;
        });
        var reactions = 0;
        fallen.HitReactionStarted += () => reactions++;
        world.Frames(2);
        Assert.NotNull(barrel.GetComponent<RigidbodyCollider>());
        barrel.IsKinematic = false;
        barrel.Velocity = new Vector3(0f, 0f, 12f);
        Assert.True(world.StepUntil(() => reactions > 0, 1.5f) > 0);
        Assert.Equal(1, reactions);
    }
}
