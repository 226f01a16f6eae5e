/*
 * Runs the arena scene in a headless world and checks how its monster, dragon and mechs attack,
 * take damage and die. ArenaWorld installs the game, loads the scene and runs two frames, so a
 * test can find its enemies among the living objects. Tests then hit an enemy or let time pass,
 * and read its fields, the hero's health, the kill counter or the animation clip.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>The mission monsters, dragons and mechs in the developer arena.</summary>
[Collection("World")]
public sealed class MissionMonsterTests
{
    private sealed class ArenaWorld : IDisposable
    {
        /// <summary>
        /// Each world gets its own temporary data folder, so nothing saved by one test is read by
        /// another.
        /// </summary>
        public readonly string Folder = Directory.CreateTempSubdirectory("arena").FullName;
        public World World = null!;
        public readonly List<int> Reports = new();

        public static ArenaWorld Start()
        {
            var a = new ArenaWorld();
            a.World = new World(new EngineOptions { Headless = true, DataFolder = a.Folder });
            GameSetup.Install(a.World);
            a.World.LoadSceneNow(MonsterArenaScene.SceneName);
            a.World.RunFrames(2);
            return a;
        }

        public T Find<T>() where T : class => EngineObject.FindObjectOfType<T>()!;

        public Health Hero => PlayerManager.instance!.robot!.GetComponent<Health>()!;

        public void Dispose()
        {
            // The world stops before its folder is deleted, so it cannot be using files that are
            // being removed.
            World.Shutdown();
            Directory.Delete(Folder, true);
        }
    }

    [Fact]
    public void A_monster_kill_counts_at_once_reports_three_seconds_later_and_a_second_lethal_hit_repeats_nothing()
    {
        using var a = ArenaWorld.Start();
        var monster = a.Find<EnemyBehaviorSK>();
        var source = monster.GameObject.AddComponent<Zarnik.Engine.Quests.QuestDataSource>();
        source.counterName = QuestConstantsZK.KilledGangstersCounter;
        var pushes = new List<(float, int)>();
        a.World.Quests.Counters.Pushed += (_, v) => pushes.Add((Time.UnscaledTime, v));
        var before = QuestConstantsZK.KILLED_GANGSTERS_COUNT;
        // The fraction is dropped: 40.9 takes 40 from 100, which leaves exactly 60.
        monster.ApplyDamage(new HitableData { damageAmount = 40.9f });
        Assert.Equal(60f, monster.currentHealth);
        Assert.False(monster.isDead);
        Assert.True(monster.isWalk);
        monster.ApplyDamage(new HitableData { damageAmount = 60f });
        var died = Time.UnscaledTime;
        Assert.True(monster.isDead);
        Assert.Equal(before + 1, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
        // Health still falls, from 0 to -60, and the bar follows it, but the counter does not move
        // again.
        monster.ApplyDamage(new HitableData { damageAmount = 60f });
        Assert.Equal(-60f, monster.currentHealth);
        Assert.Equal(-60f, monster.healthBar!.value);
        Assert.Equal(before + 1, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
        // The counter rose at the moment of death; its push to the quests must come between 2.9 s
        // and 3.1 s, and only once despite the extra hit.
        a.World.RunSeconds(2.9f);
        Assert.Empty(pushes);
        a.World.RunSeconds(0.2f);
        var (at, value) = Assert.Single(pushes);
        Assert.Equal(3f, at - died, 1);
        Assert.Equal(before + 1, value);
    }

    [Fact]
    public void The_dragon_breathes_every_four_seconds_once_woken_even_after_the_hero_leaves_its_reach()
    {
        using var a = ArenaWorld.Start();
        var dragon = a.Find<EnemyDragonBehaviour>();
        // Only the dragon hurts the hero here.
        EngineObject.Destroy(a.Find<EnemyBehaviorSK>().GameObject);
        foreach (var m in EngineObject.FindObjectsOfType<MechEnemyAi>()) EngineObject.Destroy(m.GameObject);
        var hits = new List<float>();
        var hero = a.Hero;
        var last = hero.currentHealth;
        // 17 s at 30 frames a second. After 9 s the hero is moved far away, and the loop goes on
        // to see whether the breathing stops.
        for (var i = 0; i < 30 * 17; i++)
        {
            a.World.RunFrames(1);
            if (i == 30 * 9) PlayerManager.instance!.robot!.Transform.Position = new Vector3(0f, 0f, -80f);
            // A loss of about 40 in one frame while the breath effect shows counts as one breath;
            // smaller losses are ignored.
            if (hero.currentHealth < last - 39f && dragon.vfx!.ActiveSelf) hits.Add(Time.GameTime);
            last = hero.currentHealth;
        }
        Assert.True(dragon.isActivateEnemy);
        // Four breaths 4 s apart span 12 s, more than the 9 s before the hero was moved, so at
        // least one must have come after he left.
        Assert.True(hits.Count >= 4, $"{hits.Count} breaths");
        for (var i = 1; i < hits.Count; i++) Assert.Equal(4f, hits[i] - hits[i - 1], 1);
    }

    [Fact]
    public void A_mech_is_worn_down_by_take_damage_and_killed_only_by_apply_damage()
    {
        using var a = ArenaWorld.Start();
        var mech = EngineObject.FindObjectsOfType<MechEnemyAi>().Single(m => m.modelType == MechEnemyAi.ModelType.mech);
        // TakeDamage only lowers the number: even at zero or below, and a second later, the mech
        // is still alive.
        mech.TakeDamage(400);
        Assert.True(mech.health.currentHealth <= 0);
        a.World.RunSeconds(1f);
        Assert.True(mech.isAlive);
        // Set by hand so the next hit has a known result: 50 - 60 = -10, and this time the mech
        // dies.
        mech.health.currentHealth = 50;
        mech.ApplyDamage(new HitableData { damageAmount = 60f });
        Assert.False(mech.isAlive);
        Assert.Null(mech.target);
        Assert.Equal("death", mech.anim!.CurrentClip);
        mech.ApplyDamage(10);
        // Still -10, because a dead mech ignores further damage.
        Assert.Equal(-10, mech.health.currentHealth);
    }

    [Fact]
    public void A_mech_walks_to_the_hero_then_fires_volleys_and_a_rocket_mech_plays_its_rocket_clip()
    {
        using var a = ArenaWorld.Start();
        // The hero is passed in as the target, and at 30 m he is near enough for the mech to start
        // walking.
        var mech = MonsterBuilder.Mech(null, new Vector3(0f, 0f, 30f), PlayerManager.instance!.robot!.Transform);
        var start = mech.Transform.Position;
        a.World.RunSeconds(1f);
        Assert.Equal("walk", mech.anim!.CurrentClip);
        Assert.True(a.World.StepUntil(() => mech.isShooting, 12f) > 0, $"mech at {mech.Transform.Position} from {start}");
        Assert.Equal("shootCanon", mech.anim.CurrentClip);
        var hero = a.Hero.currentHealth;
        a.World.RunSeconds(3f);
        Assert.True(a.Hero.currentHealth < hero, "the volley's shells reach the hero");
        // Changing the weapon in the middle of shooting must change the clip within two frames.
        mech.shootType = MechEnemyAi.ShootType.rocket;
        a.World.RunFrames(2);
        Assert.Equal("shootRocket", mech.anim.CurrentClip);
    }

    [Fact]
    public void A_mech_beyond_its_detection_range_neither_walks_nor_shoots()
    {
        using var a = ArenaWorld.Start();
        var far = MonsterBuilder.Mech(null, new Vector3(0f, 0f, 55f), PlayerManager.instance!.robot!.Transform);
        a.World.RunSeconds(2f);
        Assert.False(far.isShooting);
        // The history covers every clip played so far, so a short walk that has already ended
        // would be caught too.
        Assert.DoesNotContain("walk", far.anim!.History);
        Assert.Equal(55f, far.Transform.Position.Z, 2);
    }
}
