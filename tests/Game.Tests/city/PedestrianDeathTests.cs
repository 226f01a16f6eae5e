/*
 * Follows each kind of pedestrian death (plain, fire, explosion and rope) from the fatal hit to
 * the return of its ragdoll or body. A test spawns a pedestrian, kills it, and steps time to just
 * before and just after each expected moment. Plain and explosive deaths swap the pedestrian for a
 * ragdoll at once, a rope kill does so after a short delay, and a burning one keeps its own body
 * until a skeleton replaces it. Pedestrians are pooled, so timers left from one death must not
 * touch the same object in its next use.
 */
using System.Numerics;
using YVK;
using YVK.Global;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>Deaths by kind: what falls, what burns, when it is paid and reported, and when everything is back in its pool.</summary>
[Collection("World")]
public sealed class PedestrianDeathTests
{
    /// <summary>
    /// Returns the first ragdoll in use, or null when there is none; pooled ones are inactive and
    /// are skipped. Tests keep a single death going at a time, so the first is the one they mean.
    /// </summary>
    private static RagolScriptNPC? ActiveRagdoll() =>
        EngineObject.FindObjectsOfType<RagolScriptNPC>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy);

    [Fact]
    public void A_plain_kill_drops_a_limp_ragdoll_pays_twenty_and_reports_five_seconds_later_even_when_paused()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, 5f));
        int coins = t.Hud.Coins;
        npc.ApplyDamage(new HitableData { damageAmount = 100f });
        Assert.False(npc.GameObject.ActiveSelf);
        var ragdoll = ActiveRagdoll();
        Assert.NotNull(ragdoll);
        Assert.True(ragdoll!.GetComponent<Ragdoll>()!.IsLimp);
        Assert.False(ragdoll.ragdollRBS[0].IsKinematic);
        Assert.Equal(new Vector3(0f, 0f, 5f), ragdoll.Transform.Position);

        // With game time stopped, the violence report must still arrive between 4.9 and 5.1 s,
        // which shows that its timer ignores the time scale. The scale is static and is set back
        // to 1 before the ragdoll's own timer is measured.
        Time.TimeScale = 0f;
        t.Run(4.9f);
        Assert.Equal(0, LocalGameManager.currentVoilenceCount);
        t.Run(0.2f);
        Assert.Equal(1, LocalGameManager.currentVoilenceCount);
        Time.TimeScale = 1f;
        // The ragdoll's return counts game time: 5 s of play after the pause.
        t.Run(4.8f);
        Assert.True(ragdoll.GameObject.ActiveSelf);
        Assert.Equal(coins + StateControllerNPC.KillCoins, t.Hud.Coins);
        t.Run(0.3f);
        Assert.False(ragdoll.GameObject.ActiveSelf);
        // A returned ragdoll must be kinematic again, or its next user would receive bones that
        // are still being simulated.
        Assert.True(ragdoll.ragdollRBS[0].IsKinematic);
    }

    [Fact]
    public void A_fire_kill_burns_standing_plays_the_death_after_half_a_second_and_leaves_a_skeleton_at_eight_and_a_half()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Brave, new Vector3(0f, 0f, 5f));
        npc.ChangeStateControllerType(NPCStateControllerType.Pedestrian, out _);
        t.Run(0.1f);
        npc.ApplyDamage(new HitableData { damageAmount = 100f, hasFire = true });
        Assert.True(npc.GameObject.ActiveSelf);
        Assert.Null(ActiveRagdoll()); // the unused ragdoll went straight back
        var hips = npc.anim!.GetBoneTransform(HumanBodyBones.Hips)!;
        Assert.NotNull(npc.deathParticles);
        Assert.True(npc.deathParticles!.Transform.IsChildOf(hips));
        Assert.True(npc.deathParticles.ActiveSelf);
        // The readings add up to 0.45, 0.55, 8.45 and 8.55 s after the hit, one pair around the
        // start of the death animation and one around the swap to the skeleton.
        t.Run(0.45f);
        Assert.False(npc.anim.GetCurrentAnimatorStateInfo(0).IsName(PedestrianAnimations.SparksDeath));
        t.Run(0.1f);
        Assert.True(npc.anim.GetCurrentAnimatorStateInfo(0).IsName(PedestrianAnimations.SparksDeath));
        t.Run(7.9f);
        Assert.True(npc.GameObject.ActiveSelf);
        t.Run(0.1f);
        Assert.False(npc.GameObject.ActiveSelf);
        Assert.Contains(t.Hud.World.AllObjects(), o => o.Name.StartsWith("skeleton", StringComparison.Ordinal) && o.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blast_throws_the_ragdoll_away_from_it_at_twenty(bool flat)
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, 5f));
        // The blast is 3 m behind the victim along Z, so the throw must go toward positive Z. The
        // rise of 1.5 to 4 over those 3 m gives slopes of 0.5 to 1.33, and the check adds 0.01 on
        // either side.
        npc.ApplyDamage(new HitableData { damageAmount = 100f, isExplosion = true, removeUpwardModifier = flat, explosionPoint = new Vector3(0f, 0.9f, 2f) });
        Assert.False(npc.GameObject.ActiveSelf);
        var v = ActiveRagdoll()!.ragdollRBS[0].Velocity;
        Assert.Equal(StateControllerNPC.ExplosionThrow, v.Length(), 2);
        Assert.True(v.Z > 0f);
        if (flat) Assert.Equal(0f, v.Y, 3);
        // 3 m from the blast, rising between 1.5 and 4 before normalising.
        else Assert.InRange(v.Y / new Vector2(v.X, v.Z).Length(), 0.49f, 1.34f);
    }

    [Fact]
    public void A_rope_kill_pulls_the_ragdoll_toward_the_hero_at_forty_after_a_fifth_of_a_second()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, 8f));
        npc.RopeKill();
        Assert.False(npc.GameObject.ActiveSelf);
        Assert.Null(ActiveRagdoll());
        // 0.22 s is just past the delay of a fifth of a second. The hero stands at a smaller Z
        // than the victim, so a pull toward him shows as negative Z speed.
        t.Run(0.22f);
        var body = ActiveRagdoll()!.ragdollRBS[0];
        Assert.True(body.Velocity.Z < -30f, $"pulled toward the hero: {body.Velocity}");
    }

    [Fact]
    public void The_timers_of_a_burning_pedestrian_leave_it_alone_once_it_is_reused()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, 5f));
        npc.ApplyDamage(new HitableData { damageAmount = 100f, hasFire = true });
        // Its sector goes inactive at once; the spawner hands the same body out again.
        PoolManager.Instance.ReturnToPool(npc.GameObject);
        var again = t.Spawn(PedestrianWorld.Coward, new Vector3(10f, 0f, 5f));
        // The test means something only if the pool really returns the same object, because the
        // old timers are bound to it.
        Assert.Same(npc, again);
        Assert.Null(again.deathParticles);
        again.ChangeStateControllerType(NPCStateControllerType.Pedestrian, out _);
        // Nine seconds outlast the half-second animation timer and the 8.5 s skeleton timer of the
        // earlier death; neither may act on the new pedestrian.
        t.Run(9f);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.True(again.IsAlive());
        Assert.False(again.anim!.GetCurrentAnimatorStateInfo(0).IsName(PedestrianAnimations.SparksDeath));
        Assert.False(again.anim.GetCurrentAnimatorStateInfo(0).IsName("Dead"));
    }

    [Fact]
    public void Many_fire_deaths_never_drain_the_ragdoll_pool()
    {
        using var t = PedestrianWorld.Load();
        for (int i = 0; i < 30; i++)
            t.Spawn(PedestrianWorld.Coward, new Vector3(i, 0f, 5f)).ApplyDamage(new HitableData { damageAmount = 100f, hasFire = true });
        // A fire death takes a ragdoll and gives it straight back, so 30 deaths keep reusing the
        // same few. If they were held, the number of instances would grow with the deaths.
        Assert.True(EngineObject.FindObjectsOfType<RagolScriptNPC>(true).Count(r => !r.GameObject.IsTemplate) <= 3);
    }
}
