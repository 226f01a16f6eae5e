/*
 * Places a boss and a hero at chosen distances and checks what the boss decides to do. Arena.At
 * builds either BossModeEnemy, with skills, punches and stun, or the simpler BossEnemyAI, and
 * returns a disposable holder for the world and both figures. Tests then step time, move a figure
 * or apply damage, and read the outcome from the animator, the agent and the health components.
 * Most distances only make sense beside the reach values that At sets, so changing those means
 * checking the cases again.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The bosses' decisions by distance, their hit reactions and stun, and the simple controller's states.</summary>
[Collection("World")]
public sealed class BossAiTests
{
    private sealed class Arena : IDisposable
    {
        public World World = null!;
        public GameObject Hero = null!;
        public GameObject Boss = null!;

        /// <summary>
        /// Just one of Ai and Simple fits a given arena, depending on the flag passed to At.
        /// </summary>
        public BossModeEnemy Ai => Boss.GetComponent<BossModeEnemy>()!;
        public BossEnemyAI Simple => Boss.GetComponent<BossEnemyAI>()!;
        public Animator Anim => Boss.GetComponent<Animator>()!;

        /// <summary>
        /// The boss stands at the origin, turned 180 degrees, and the hero at minus distance on Z,
        /// so the distance is the gap between them on the ground.
        /// </summary>
        public static Arena At(float distance, float heroHeight = 0f, bool simple = false)
        {
            var a = new Arena();
            a.World = TestWorlds.Load(_ =>
            {
                BossArenaBuilder.Arena();
                if (simple)
                {
                    var players = HeroBuilder.CreatePlayer(new Vector3(0f, heroHeight, -distance), 0f, null);
                    a.Hero = players.robot!;
                    // Kinematic, so that gravity does not pull down a hero placed in the air.
                    a.Hero.GetComponent<Rigidbody>()!.IsKinematic = true;
                }
                else
                {
                    a.Hero = new GameObject("Hero") { Layer = HeroBuilder.PlayerLayer };
                    a.Hero.Transform.Position = new Vector3(0f, heroHeight, -distance);
                    a.Hero.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 0.9f, 0f);
                    a.Hero.AddComponent<Health>().maxHealth = 1000f;
                }
                // A hero in the air meets the boss on a ledge, so both stay within the laser's reach.
                var at = heroHeight > 0f ? new Vector3(0f, heroHeight - 10f, 0f) : Vector3.Zero;
                // With a height of 50 the boss stands at 40, ten units below the hero. At a ground
                // distance of 15 the straight gap is about 18.
                a.Boss = BossBuilder.Boss(new GameObject("Level").Transform, "Doll", at, 180f, a.Hero.Transform, simple);
                // The geometry cases move the boss by hand.
                if (simple)
                {
                    a.Boss.GetComponent<NavMeshAgent>()!.Enabled = false;
                    a.Simple.meleeAttackDistance = 2f;
                }
                // These values split the range: about 2 units is punching reach, 8 to 10 is the
                // skill band, and the boss walks elsewhere. The tests pick 1.5, 9 and 12 to fall
                // clearly inside one of them.
                if (!simple)
                {
                    // The Part's own distances, not the giants' scene values.
                    a.Ai.nearRangeAttackDisatance = 2f;
                    a.Ai.farRangeMinDistance = 8f;
                    a.Ai.farRangeAttackDistance = 10f;
                }
            });
            return a;
        }

        public string State => BossRig.KnownStateOf(Anim);

        public void Dispose() => World.Shutdown();
    }

    [Fact]
    public void At_mid_range_the_first_skill_is_always_skill_zero_and_during_its_cooldown_the_boss_walks()
    {
        using var a = Arena.At(9f);
        a.World.RunFrames(2);
        Assert.Same(a.Ai.enemySkillAttacks[0], a.Ai.currentSkillAttack);
        Assert.Equal("JumpAttack", a.State);
        Assert.False(a.Ai.isFirstAttack);
        // Back at 9 units with the skill still cooling down: walking, not another skill.
        a.World.RunSeconds(2.2f);
        // Both figures return to their starting places, since the leap may have moved the boss and
        // the test needs the 9 unit gap again.
        a.Boss.Transform.Position = Vector3.Zero;
        a.Hero.Transform.Position = new Vector3(0f, 0f, -9f);
        var skill = a.Ai.currentSkillAttack;
        // A punch begun beside the hero lands its blow first, then the walk cuts it short.
        Assert.True(a.World.StepUntil(() => a.Anim.GetFloat("moveAmount") == 1f, 1f) >= 0);
        a.World.RunFrames(3);
        Assert.Same(skill, a.Ai.currentSkillAttack);
        Assert.Equal(1f, a.Anim.GetFloat("moveAmount"));
        Assert.Equal(a.Hero.Transform.Position.X, a.Boss.GetComponent<NavMeshAgent>()!.destination.X, 2);
    }

    [Fact]
    public void Far_off_the_boss_walks_and_up_close_it_stops_and_plays_its_melee_attacks_in_turn()
    {
        using var a = Arena.At(12f);
        a.World.RunFrames(2);
        Assert.Null(a.Ai.currentSkillAttack);
        Assert.Equal(1f, a.Anim.GetFloat("moveAmount"));
        Assert.False(a.Boss.GetComponent<NavMeshAgent>()!.isStopped);

        // The hero is at -12, so the gap becomes 1.5, inside the melee reach of 2.
        a.Boss.Transform.Position = new Vector3(0f, 0f, -10.5f);
        var played = new List<string>();
        for (var i = 0; i < 300; i++)
        {
            a.World.RunFrames(1);
            // Only changes of state are recorded, so a punch lasting many frames appears once.
            if (played.Count == 0 || played[^1] != a.State) played.Add(a.State);
        }
        Assert.True(a.Boss.GetComponent<NavMeshAgent>()!.isStopped);
        Assert.Equal(0f, a.Anim.GetFloat("moveAmount"));
        // States played between the punches are filtered out, leaving just the order of the
        // punches.
        var punches = played.Where(s => s.StartsWith("Punch")).ToList();
        Assert.Equal(["Punch1", "Punch2", "Punch3"], punches.Take(3));
    }

    [Fact]
    public void A_punch_staggers_and_stuns_for_five_real_seconds_while_bullets_and_beams_do_not()
    {
        // At 30 units the boss is beyond its skill and melee reach, so a state change after a hit
        // comes from the hit itself.
        using var a = Arena.At(30f);
        a.World.RunFrames(2);
        var health = a.Boss.GetComponent<Health>()!;
        var stars = a.Ai.attackObjects!.stunEnemy!;
        health.ApplyDamage(new HitableData { damageAmount = 10f, isRangedWeapon = true });
        health.ApplyDamage(new HitableData { damageAmount = 10f, isLazer = true });
        a.World.RunFrames(2);
        Assert.False(stars.ActiveSelf);
        Assert.NotEqual(BossModeEnemy.ExplosionStagger, a.State);

        // With neither the ranged nor the laser flag set, the damage counts as a punch.
        health.ApplyDamage(new HitableData { damageAmount = 10f });
        a.World.RunFrames(1);
        Assert.True(stars.ActiveSelf);
        Assert.Equal(BossModeEnemy.ExplosionStagger, a.State);
        // The stagger's own event starts the stun; it ends 5 s of real time later, also in slowed play.
        Assert.True(a.World.StepUntil(() => a.Ai.stunEnabled, 2f) > 0);
        // At quarter speed the 5.2 seconds run below are only 1.3 seconds of game time, so a stun
        // counted in game time would still be active at the end.
        Time.TimeScale = 0.25f;
        a.World.RunSeconds(4.8f);
        Assert.True(a.Ai.stunEnabled);
        a.World.RunSeconds(0.4f);
        Assert.False(a.Ai.stunEnabled);
        Assert.False(stars.ActiveSelf);
    }

    [Fact]
    public void Punches_tapped_as_fast_as_the_hero_can_stagger_the_boss_but_every_punch_it_begins_lands()
    {
        using var a = Arena.At(1.5f);
        var health = a.Boss.GetComponent<Health>()!;
        // Enough health to outlast all the taps, so the boss cannot die during the test.
        health.maxHealth = health.currentHealth = 1e6f;
        var hero = a.Hero.GetComponent<Health>()!;
        var states = new List<string>();
        for (var t = 0f; t < 20f; t += 0.35f)
        {
            health.ApplyDamage(new HitableData { damageAmount = 1f });
            // Ten steps of 0.035 seconds fill the 0.35 seconds between taps, and the state is
            // sampled after each step so that short ones are not missed.
            for (var f = 0; f < 10; f++)
            {
                a.World.RunSeconds(0.035f);
                if (states.Count == 0 || states[^1] != a.State) states.Add(a.State);
            }
        }
        Assert.True(states.Count(s => s is BossModeEnemy.ExplosionStagger or BossModeEnemy.FireStagger) >= 4);
        // Each punch it begins lands its 50-point blow before a tap can cut it short.
        var punches = states.Count(s => s.StartsWith("Punch"));
        Assert.True(punches >= 4, $"punches {punches}");
        // One punch is allowed for, as the last may still be under way when time ends. Four
        // punches must therefore have cost the hero at least 150.
        Assert.True(hero.currentHealth <= hero.maxHealth - 50f * (punches - 1), $"hero health {hero.currentHealth} after {punches} punches");
    }

    [Fact]
    public void A_leap_landing_strikes_the_hero_once_for_each_of_his_colliders_in_reach()
    {
        using var a = Arena.At(30f);
        a.Hero.Transform.Position = new Vector3(0f, 0f, -2f);
        // A second collider beside the capsule: the landing hits once for each, so 2 × 70 = 140 is
        // lost.
        a.Hero.AddComponent<SphereCollider>().Radius = 0.3f;
        a.World.RunFrames(1);
        var hero = a.Hero.GetComponent<Health>()!;
        // Set by hand because the landing is called directly, without a skill having been chosen
        // first.
        a.Ai.skillDamage = 70f;
        a.Ai.GroundedEffectDoll();
        Assert.Equal(1000f - 140f, hero.currentHealth);
    }

    /// <summary>
    /// The cases cover plain chasing at 8 and 15 units, running at 25, the laser at a hero high
    /// above, and melee at 1.5, inside the reach of 2.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, false, BossEnemyAI.State.Chase)]
    [InlineData(15f, 0f, false, BossEnemyAI.State.Chase)]
    [InlineData(25f, 0f, true, BossEnemyAI.State.Chase)]
    [InlineData(15f, 50f, false, BossEnemyAI.State.LaserAttack)]
    [InlineData(1.5f, 0f, false, BossEnemyAI.State.MeleeAttack)]
    public void The_simple_boss_chases_strikes_up_close_and_only_shoots_at_a_hero_high_in_the_air(float distance, float height, bool runs, BossEnemyAI.State state)
    {
        using var a = Arena.At(distance, height, simple: true);
        a.World.RunFrames(1);
        // Cleared between the two frames, so the trigger read below can only have been set by the
        // second one.
        a.Anim.ResetTrigger("Run");
        a.World.RunFrames(1);
        Assert.Equal(state, a.Simple.currentState);
        Assert.Equal(runs, a.Anim.IsTriggerSet("Run"));
        if (state != BossEnemyAI.State.LaserAttack) return;
        a.World.RunFrames(1);
        // The animator may already have used up the trigger, so being in the state counts as well.
        Assert.True(a.Anim.IsTriggerSet("Attack3") || a.State == "Attack3");
        // The hero is still ten units higher, but the straight gap grows from about 18 to about
        // 21, which is enough to end the laser attack.
        a.Hero.Transform.Position = a.Boss.Transform.Position + new Vector3(0f, 10f, -18.5f);
        a.World.RunFrames(1);
        Assert.Equal(BossEnemyAI.State.Chase, a.Simple.currentState);
    }

    [Fact]
    public void The_simple_boss_leaves_melee_only_beyond_five_units_past_its_reach()
    {
        using var a = Arena.At(1.5f, 0f, simple: true);
        a.World.RunFrames(2);
        Assert.Equal(BossEnemyAI.State.MeleeAttack, a.Simple.currentState);
        var hero = a.Hero.Transform.Position;
        // Melee begins within 2 units but ends only past 2 + 5 = 7, which keeps the boss from
        // flickering between states at the edge. At 6.5 it stays in melee, and at 7.5 it chases.
        a.Boss.Transform.Position = hero + new Vector3(0f, 0f, 6.5f);
        a.World.RunFrames(1);
        Assert.Equal(BossEnemyAI.State.MeleeAttack, a.Simple.currentState);
        a.Boss.Transform.Position = a.Hero.Transform.Position + new Vector3(0f, 0f, 7.5f);
        a.World.RunFrames(1);
        Assert.Equal(BossEnemyAI.State.Chase, a.Simple.currentState);
    }
}
