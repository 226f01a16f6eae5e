/*
 * Puts gangsters, leaders and officers into an EnemyWorld with a hero and follows them from
 * choosing an action to being removed after death. Some tests call a decision or a death directly,
 * others let time run and watch walking, shooting and collisions. Many effects of a death are
 * delayed, so tests often stop just before and just after the moment they expect. EnemyWorld
 * collects what the enemies cause, such as hits on the hero, quest messages and announced deaths,
 * while kill counters and the violence event are static.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.City;

/// <summary>Humanoid enemies: how they choose to walk, shoot or stand, their damage and death, what they pay and report.</summary>
[Collection("World")]
public sealed class HumanoidEnemyTests
{
    /// <summary>
    /// Within the stopping distance the enemy shoots even unseen; between 4 and 10 it must see the
    /// hero, or it walks closer. Beyond 20 it stands, seen or not, unless it has been hit, which
    /// makes it shoot from any distance tried here.
    /// </summary>
    public static TheoryData<float, bool, bool, string> Choices => new()
    {
        // distance (attack 10, detect 20, stopping 4), hero seen, hit before -> state
        { 15f, true, false, "walk" },
        { 15f, false, false, "walk" },
        { 8f, false, false, "walk" },
        { 8f, true, false, "shoot" },
        { 3f, false, false, "shoot" },
        { 3f, true, false, "shoot" },
        { 25f, false, false, "idle" },
        { 25f, true, false, "idle" },
        { 25f, false, true, "shoot" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_enemy_walks_shoots_or_stands_by_distance_sight_and_hits(float d, bool seen, bool hit, string state)
    {
        using var t = EnemyWorld.Load(wanted: false);
        var ai = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(0f, 0f, d));
        // The enemy runs for a moment first, and the fields are set only afterwards. No frame
        // passes between setting them and Decide, so its own senses cannot change the inputs of
        // the case.
        t.Run(0.1f);
        ai.detect = seen;
        ai.hitted = hit;
        ai.Decide(d);
        Assert.Equal(state, ai.animatorStae);
        // Shooting and standing both hold the agent still; only walking lets it move.
        Assert.Equal(state != "walk", ai.agent!.isStopped);
    }

    [Fact]
    public void A_gangster_who_sees_the_hero_walks_up_and_shoots_him_at_most_once_a_second()
    {
        using var t = EnemyWorld.Load(wanted: false);
        // 18 lies inside the detection range of 20 but outside the attack range of 10, so he has
        // to walk before he can shoot.
        var ai = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(0f, 0f, 18f));
        t.Run(3f);
        Assert.True(ai.detect);
        Assert.True(Vector3.Distance(ai.Transform.Position, t.Hero.Position) < 14f);
        // The count starts right after a hit. With a second between shots, the fourth falls on the
        // edge of the 4 s window, so 3 or 4 are accepted.
        t.StepUntilHit();
        t.HeroHits.hits.Clear();
        t.Run(4f);
        Assert.InRange(t.HeroHits.hits.Count, 3, 4);
        Assert.All(t.HeroHits.hits, h => Assert.Equal(1f, h));
    }

    [Fact]
    public void A_hit_sends_the_gangsters_round_from_his_muzzle_at_the_hero_and_it_is_gone_within_a_second()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var ai = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(0f, 0f, 8f));
        t.StepUntilHit();
        // Single also proves that one hit leaves just one round in the world.
        var round = Assert.Single(EngineObject.FindObjectsOfType<CustomBulletScript>());
        Assert.Same(t.Hero, round.target);
        Assert.True(Vector3.Distance(round.Transform.Position, ai.muzzleFlash[0]!.Position) < 3f);
        t.Run(0.9f);
        // A destroyed round may still be listed, so only those not marked destroyed count as left
        // over.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<CustomBulletScript>(), b => !b.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_leader_bleeds_only_at_his_lethal_hit_a_gangster_at_every_hit_and_neither_dies_early()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var leader = t.Enemy(EnemyBuilder.Kind.Leader, new Vector3(-3f, 0f, 30f));
        var gangster = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(3f, 0f, 30f));
        // Both enemies share one template, and Blood() counts its living copies by their name, so
        // one number covers the two of them.
        var blood = GameObject.CreateTemplate("Blood");
        leader.bloodParticle = gangster.bloodParticle = blood;
        t.Run(0.1f);
        int Blood() => t.Hud.World.AllObjects().Count(g => g.Name == "Blood(Clone)" && !g.IsDestroyed);
        var before = Blood();
        // 60 leaves the leader alive and draws no blood, while the same hit on the gangster, 100
        // down to 40, adds one copy. The leader's second hit is his whole health, more than he has
        // left, and adds the other.
        leader.ApplyDamage(new HitableData { damageAmount = 60f });
        Assert.Equal(before, Blood());
        Assert.True(leader.IsAlive());
        gangster.ApplyDamage(new HitableData { damageAmount = 60f });
        Assert.Equal(before + 1, Blood());
        Assert.True(gangster.IsAlive());
        Assert.False(gangster.isDead);
        leader.ApplyDamage(new HitableData { damageAmount = EnemyBuilder.LeaderHealth });
        Assert.Equal(before + 2, Blood());
        Assert.True(leader.isDead);
        Assert.True(leader.animMechanim!.GetBool("dead"));
    }

    [Theory]
    [InlineData(EnemyBuilder.Kind.Gangster, 100)]
    [InlineData(EnemyBuilder.Kind.Leader, EnemyBuilder.LeaderHealth)]
    [InlineData(EnemyBuilder.Kind.Officer, 100)]
    public void The_health_bar_over_an_enemy_follows_its_health_and_goes_with_the_pointer_at_death(EnemyBuilder.Kind kind, int health)
    {
        using var t = EnemyWorld.Load(wanted: false);
        var enemy = t.Enemy(kind, new Vector3(0f, 0f, 30f));
        t.Run(0.1f);
        // The bar's view must hold the very slider the enemy writes its health to, or it would
        // follow something else.
        var view = enemy.bar!.GetComponent<EnemyHealthBar>()!;
        Assert.Same(enemy.healthSlider, view.slider);
        Assert.Equal(health, enemy.healthSlider!.MaxValue);
        enemy.ApplyDamage(new HitableData { damageAmount = 40f });
        t.Run(0.1f);
        Assert.Equal(health - 40, enemy.healthSlider.Value);
        Assert.True(enemy.bar.ActiveInHierarchy);
        // The full health is more than the 40 damage has left, so this hit is lethal for all three
        // kinds.
        enemy.ApplyDamage(new HitableData { damageAmount = health });
        t.Run(0.1f);
        Assert.False(enemy.bar.ActiveSelf);
        // An enemy without a pointer passes too; one that has a pointer must have it switched off.
        Assert.True(enemy.arrow is null || !enemy.arrow.ActiveSelf);
    }

    [Fact]
    public void A_car_driven_into_a_gangster_throws_him_as_a_ragdoll_and_he_dies_but_a_slow_one_only_bumps_him()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var gangster = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(0f, 0f, 30f));
        var car = new GameObject("Car");
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.4f, 4f);
        var crash = car.AddComponent<VehicleCollisionController>();
        t.Run(0.1f);
        var ragdoll = gangster.GetComponent<RagdollActivator>()!;

        // The car is 4 m long, so its nose starts at 28.5. At 8 m/s it covers up to 2.4 m in 0.3
        // s, enough to reach the gangster at 30.
        car.Transform.Position = new Vector3(0f, 0.8f, 26.5f);
        body.Velocity = new Vector3(0f, 0f, 8f);
        t.Run(0.3f);
        Assert.True(ragdoll.ragdollDisabled);
        Assert.True(gangster.IsAlive());

        car.Transform.Position = new Vector3(0f, 0.8f, 25.5f);
        // From a nose at 27.5, 14 m/s gives up to 4.2 m in the same time, so only the speed of
        // impact separates the two cases.
        body.Velocity = new Vector3(0f, 0f, 14f);
        // The first bump may have set the car spinning, which would spoil a straight second run.
        body.AngularVelocity = Vector3.Zero;
        t.Run(0.3f);
        Assert.False(ragdoll.ragdollDisabled);
        Assert.False(gangster.IsAlive());
        // The walking figure is hidden and its capsule switched off, because a separate ragdoll
        // copy takes its place and must not collide with it.
        Assert.False(ragdoll.figure!.ActiveSelf);
        Assert.False(gangster.GetComponent<CapsuleCollider>()!.Enabled);
        var limp = t.Hud.World.AllObjects().Single(g => g.Name.StartsWith("Ragdoll Worker(Clone)") && !g.IsDestroyed);
        // The copy has to carry the push on along the car's direction, not just drop where he
        // stood.
        Assert.True(limp.GetComponentInChildren<Rigidbody>()!.Velocity.Z > 5f);
        // Dressed like him, and gone with him.
        Assert.Contains(limp.GetComponentsInChildren<ShapeRenderer>(), r => r.Color == EnemyBuilder.GangJacket);
        t.Run(Enemy.RemoveAfter + 0.5f);
        Assert.True(limp.IsDestroyed);
        _ = crash;
    }

    /// <summary>
    /// A gangster with a data source raises that source's counter and sends no message; without one
    /// he sends the same message as a leader. A leader sends the message even when he has a source,
    /// and raises no counter.
    /// </summary>
    public static TheoryData<EnemyBuilder.Kind, string, int, int, string?> Reports => new()
    {
        // kind, data source -> first counter, second counter, message
        { EnemyBuilder.Kind.Gangster, "kills", 1, 0, null },
        { EnemyBuilder.Kind.Gangster, "kills2", 0, 1, null },
        { EnemyBuilder.Kind.Gangster, "none", 0, 0, "Killed:Leader" },
        { EnemyBuilder.Kind.Leader, "kills", 0, 0, "Killed:Leader" },
        { EnemyBuilder.Kind.Leader, "none", 0, 0, "Killed:Leader" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_gang_members_kill_reaches_the_quests_two_seconds_later(EnemyBuilder.Kind kind, string source, int first, int second, string? message)
    {
        using var t = EnemyWorld.Load(wanted: false);
        // The table names the source as text because the counters live in the world, which does
        // not exist yet when the table is built.
        var ai = t.Enemy(kind, new Vector3(0f, 0f, 40f), source switch { "kills" => t.Kills, "kills2" => t.Kills2, _ => null });
        t.Run(0.1f);
        ai.DieManually();
        // 1.9 s and then 0.2 s more bracket the two-second delay: nothing may arrive by the first
        // stop, everything by the second.
        t.Run(1.9f);
        Assert.Equal(0, QuestConstantsZK.KILLED_GANGSTERS_COUNT + QuestConstantsZK.KILLED_GANGSTERS2_COUNT);
        Assert.Empty(t.Messages);
        t.Run(0.2f);
        Assert.Equal(first, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
        Assert.Equal(second, QuestConstantsZK.KILLED_GANGSTERS2_COUNT);
        Assert.Equal(message is null ? [] : new[] { message }, t.Messages);
        Assert.True(ai.messageSentToQuests);
    }

    [Fact]
    public void A_second_death_call_counts_pays_and_announces_the_kill_once()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var ai = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(0f, 0f, 40f), t.Kills);
        t.Run(0.1f);
        var coins = t.Hud.Coins;
        ai.DieManually();
        t.Run(1f);
        // These three calls reach death by different ways, one second in, while the first report
        // is still waiting. The 5 s below leave time for a wrongly repeated report to show up.
        ai.DieManually();
        ai.OnRopeDeath();
        ai.ApplyDamage(new HitableData { damageAmount = 50f });
        t.Run(5f);
        Assert.Equal(1, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
        Assert.Single(t.Dead);
        Assert.Equal(coins + Enemy.KillCoins, t.Hud.Coins);
        Assert.Equal(1, t.Hud.Scene.totalEnemiesKilled);
    }

    [Fact]
    public void An_officer_pays_like_the_others_but_reports_only_violence_against_the_police_five_seconds_later()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var officer = t.Enemy(EnemyBuilder.Kind.Officer, new Vector3(0f, 0f, 40f));
        var gangster = t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(5f, 0f, 40f), t.Kills);
        var destroyed = new List<Transform>();
        officer.EnemyDistroyed += destroyed.Add;
        gangster.EnemyDistroyed += destroyed.Add;
        var raised = new List<VictimType>();
        LocalGameManager.playerCausedVoilenceEvent += raised.Add;
        // With the limit at 1, the death of one officer is enough to raise the event.
        t.Hud.Scene.maxCountBeforeInvokingVoilence = 1;
        t.Run(0.1f);
        var coins = t.Hud.Coins;
        officer.DieManually();
        gangster.DieManually();
        // The report waits 5 s of real time: a pause does not hold it back.
        Time.TimeScale = 0f;
        t.Run(4.9f);
        Assert.Empty(raised);
        t.Run(0.2f);
        Assert.Equal([VictimType.COP], raised);
        Time.TimeScale = 1f;
        t.Run(5f);
        // Only the gangster appears in the removal events and the announced deaths, yet the coins
        // rise for both of them.
        Assert.Equal([gangster.Transform], destroyed);
        Assert.Equal([gangster], t.Dead);
        Assert.Equal(coins + 2 * Enemy.KillCoins, t.Hud.Coins);
        Assert.Equal(1, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
        Assert.Empty(t.Messages);
        // The event is static, so a handler left on it would keep collecting in later tests.
        LocalGameManager.playerCausedVoilenceEvent -= raised.Add;
    }

    [Fact]
    public void Dead_gang_members_drop_money_and_leave_the_mission_list_before_their_own_removal()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var pickup = GameObject.CreateTemplate("Money");
        var spawner = new GameObject("Pickups").AddComponent<PickupsSpawnerScript>();
        spawner.moneyPickup = pickup;
        var container = new GameObject("Container").AddComponent<EnemyContainer>();
        var enemies = Enumerable.Range(0, 8).Select(i => t.Enemy(EnemyBuilder.Kind.Gangster, new Vector3(i * 3f, 0f, 60f))).ToList();
        container.AddToSpawnedEnemiesList(enemies[0].GameObject);
        // Registered twice on purpose: the list must still hold a single entry once he has died.
        container.AddToSpawnedEnemiesList(enemies[0].GameObject);
        t.Run(0.1f);
        // Drops are random. Eight deaths give six on average, so the check allows anything from 3
        // to 8.
        foreach (var e in enemies) e.DieManually();
        // Three drops in four, on average; never one for an officer.
        Assert.InRange(spawner.Transform.ChildCount, 3, 8);
        Assert.Single(container.spawnedEnemies);
        t.Run(4.1f);
        // A destroyed object reads as false. The member of the mission list is gone after 4.1 s,
        // while the one outside it lasts longer but is gone by 5.1 s.
        Assert.False(enemies[0].GameObject);
        Assert.True(enemies[1].GameObject);
        t.Run(1f);
        Assert.False(enemies[1].GameObject);
    }

    [Fact]
    public void A_quests_gang_is_marked_with_distances_off_screen_and_a_fallen_members_marker_goes()
    {
        using var t = EnemyWorld.Load(wanted: false);
        var layer = new GameObject("Markers", new GameObject("Marker Canvas").AddComponent<Canvas>().Transform).AddComponent<RectTransform>();
        // Anchors from zero to one stretch the marker layer over the whole canvas.
        layer.AnchorMin = Vector2.Zero;
        layer.AnchorMax = Vector2.One;
        var indicator = layer.GameObject.AddComponent<OffscreenIndicator>();
        indicator.Camera = Camera.Main;
        // Distances are measured from the hero, not from the camera that decides what is off
        // screen.
        indicator.DistanceOrigin = () => t.Hero.Position;
        // The rooftop quest, behind the view.
        var template = QuestChainBuilder.TemplateOf(3, new QuestChainBuilder.Sources(t.Kills, t.Kills2));
        var quest = EngineObject.Instantiate(template, new Vector3(0f, 0f, -80f), Quaternion.Identity);
        t.Run(0.1f);

        var gang = quest.GetComponentsInChildren<HumanoidAi>();
        var markers = quest.GetComponent<EnemyTargetContainerScript>()!.targets;
        Assert.Equal(gang.Length, markers.Count);
        // The quest script must list the same marker objects in the same order as the container.
        Assert.Equal(markers.Select(m => m!.GameObject), quest.GetComponent<QuestScript>()!.enemyTargetIndicators);
        Assert.All(markers, m => Assert.Matches("^[0-9]+ m$", indicator.DistanceLabel(m!.Transform)!));

        gang[0].ApplyDamage(new HitableData { damageAmount = 1000f });
        t.Run(0.1f);
        // The argument true includes inactive objects, since the fallen member's marker may
        // already be switched off.
        var fallen = gang[0].GetComponentInChildren<OffscreenIndicatorTarget>(true)!;
        Assert.False(indicator.Contains(fallen.Transform));
        Assert.All(markers.Where(m => m != fallen), m => Assert.True(indicator.Contains(m!.Transform)));
    }
}
