/*
 * Checks how a pedestrian reacts to damage, from the first hit through fleeing or fighting to a
 * single death. Tests spawn a coward or a brave pedestrian in a PedestrianWorld and deal damage
 * through ApplyDamage, whose first non-fatal hit puts the pedestrian in its flee or attack state.
 * Many tests then cast currentState to that concrete class, so the hit has to come before the
 * cast. Some drive the state by direct calls, which isolates one decision, while others run frames
 * to see movement, payment or reports. Hits on the hero are collected in a list that tests clear
 * before measuring.
 */
using System.Numerics;
using YVK;
using YVK.Enemy;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>How a pedestrian answers hits: flee or fight for good, die once; the runner's evasion and the fighter's sub-states.</summary>
[Collection("World")]
public sealed class PedestrianControllerTests
{
    /// <summary>
    /// Sets nothing but the amount, leaving the fire and explosion flags false, so a fatal blow
    /// gives the plain death that hides the body at once.
    /// </summary>
    private static HitableData Blow(float damage) => new() { damageAmount = damage };

    /// <summary>
    /// Health starts at 100: three hits of 30 leave 10 and the fourth takes it below zero. The
    /// state must be the same object throughout, since a new or restarted one would lose the
    /// evasion timer.
    /// </summary>
    [Fact]
    public void A_coward_flees_at_the_first_hit_keeps_its_flee_state_and_dies_at_the_fourth()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, -10f));
        npc.ApplyDamage(Blow(30f));
        var flee = Assert.IsType<FleeNpcStateController>(npc.currentState);
        Assert.Equal(NPCStateControllerType.Flee, npc.currentControllerType);
        flee.evadeTimer = 3f; // a re-initialisation would clear it
        npc.ApplyDamage(Blow(30f));
        npc.ApplyDamage(Blow(30f));
        Assert.Same(flee, npc.currentState);
        Assert.Equal(3f, flee.evadeTimer);
        Assert.Equal(10f, npc.currentHealth, 3);
        Assert.True(npc.IsAlive());
        npc.ApplyDamage(Blow(30f));
        Assert.False(npc.IsAlive());
        Assert.False(((IAimLockable)npc).IsAliveForLock);
    }

    [Fact]
    public void A_brave_pedestrian_fights_back_at_the_first_hit_and_stays_fighting()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Brave, new Vector3(0f, 0f, -20f));
        npc.ApplyDamage(Blow(10f));
        var attack = Assert.IsType<AttackNPCState>(npc.currentState);
        // Two seconds of fighting may change the sub-state within the attack state, but the second
        // hit must still find the same AttackNPCState object.
        t.Run(2f);
        npc.ApplyDamage(Blow(10f));
        Assert.Same(attack, npc.currentState);
        Assert.Equal(NPCStateControllerType.Attack, npc.currentControllerType);
    }

    /// <summary>
    /// Pins the edge of death: damage equal to the full 100 kills, while 99.9 leaves a sliver of
    /// health and an active body.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(99.9f, true)]
    public void A_hit_of_the_whole_health_kills_at_once(float damage, bool survives)
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, -10f));
        npc.ApplyDamage(Blow(damage));
        Assert.Equal(survives, npc.IsAlive());
        Assert.Equal(survives, npc.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hundred_kills_in_one_frame_pay_and_report_each_one()
    {
        using var t = PedestrianWorld.Load();
        t.Hud.World.Trace.Record = true;
        t.Hud.World.Trace.Enable(TraceTopics.Event);
        // Lays the crowd out in rows of ten, 3 m apart, with integer division giving the row:
        // number 47 stands at x = 21, z = 22. Cowards and brave ones alternate, so both kinds are
        // covered.
        var crowd = Enumerable.Range(0, 100).Select(i => t.Spawn(i % 2 == 0 ? PedestrianWorld.Coward : PedestrianWorld.Brave, new Vector3(i % 10 * 3f, 0f, 10f + i / 10 * 3f))).ToList();
        // The pool must not hand out one pedestrian twice, or fewer than 100 would die and the
        // sums below would be wrong.
        Assert.Equal(100, crowd.Distinct().Count());
        int coins = t.Hud.Coins;
        foreach (var npc in crowd) npc.ApplyDamage(Blow(100f));
        Assert.All(crowd, n => Assert.False(n.GameObject.ActiveSelf));
        // Reports come five seconds after a kill, so the run goes slightly past that before the
        // trace is counted. The 33 events are the whole part of 100 / 3.
        t.Run(5.2f);
        Assert.Equal(coins + 100 * StateControllerNPC.KillCoins, t.Hud.Coins);
        Assert.Equal(100, t.Hud.World.Trace.Lines.Count(l => l.Contains("violence report CIVILIAN")));
        Assert.Equal(33, t.Hud.World.Trace.Lines.Count(l => l.Contains("playerCausedVoilenceEvent CIVILIAN")));
    }

    [Fact]
    public void Hits_after_death_are_ignored_while_the_burning_body_still_stands()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, new Vector3(0f, 0f, -10f));
        int coins = t.Hud.Coins;
        // Fire keeps the body active after death, which is what lets later hits reach it. The
        // following blow, explosion and rope kill each try another way of dying, yet one payment
        // and one violence report must remain.
        npc.ApplyDamage(new HitableData { damageAmount = 100f, hasFire = true });
        npc.ApplyDamage(Blow(100f));
        npc.ApplyDamage(new HitableData { damageAmount = 100f, isExplosion = true });
        npc.RopeKill();
        Assert.True(npc.GameObject.ActiveSelf);
        Assert.Equal(0f, npc.currentHealth);
        t.Run(6f);
        Assert.Equal(coins + StateControllerNPC.KillCoins, t.Hud.Coins);
        Assert.Equal(1, LocalGameManager.currentVoilenceCount);
    }

    [Fact]
    public void A_fleeing_pedestrian_runs_straight_away_from_the_hero()
    {
        using var t = PedestrianWorld.Load();
        // With the hero at z = 10 and the pedestrian at the origin, straight away means along
        // negative Z. The X range allows a little drift, and a dot product above 0.98 keeps the
        // facing within about 11 degrees of that line.
        t.Hero.Position = new Vector3(0f, 0f, 10f);
        var npc = t.Spawn(PedestrianWorld.Coward, Vector3.Zero);
        npc.ApplyDamage(Blow(10f));
        t.Run(3f);
        var p = npc.Transform.Position;
        Assert.True(p.Z < -5f, $"ran south to {p}");
        Assert.InRange(p.X, -1f, 1f);
        Assert.True(Vector3.Dot(npc.Transform.Forward, -Vector3.UnitZ) > 0.98f);
    }

    /// <summary>
    /// The last value is the X part added to the flight direction (0, 0, -1) before normalising. A
    /// blocked front alone gives (0.71, 0, -0.71), 45 degrees to the right; with the right blocked
    /// too, X turns negative. In the last row both sides are blocked but the front is free, and the
    /// direction stays unchanged.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1f)]
    [InlineData(true, true, false, -1f)]
    [InlineData(true, false, true, 1f)]
    [InlineData(false, true, true, 0f)]
    public void A_blocked_front_veers_right_unless_only_the_right_is_blocked(bool front, bool right, bool left, float sideways)
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, Vector3.Zero);
        npc.ApplyDamage(Blow(10f));
        var flee = (FleeNpcStateController)npc.currentState!;
        if (front) flee.UpdateSensorInfo(HumanoidSensorType.Front);
        if (right) flee.UpdateSensorInfo(HumanoidSensorType.Right);
        if (left) flee.UpdateSensorInfo(HumanoidSensorType.Left);
        var away = -Vector3.UnitZ;
        var v = flee.CalculateMoveVectorWothObstacleAvoidance(away, true, 5f);
        var expected = sideways == 0f ? away : Vector3.Normalize(away + new Vector3(sideways, 0f, 0f));
        Assert.True(Vector3.Distance(expected, v) < 1e-4f, $"{v} for {expected}");
    }

    [Fact]
    public void An_evasion_holds_five_seconds_and_a_new_wall_turns_again_from_the_held_way()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Coward, Vector3.Zero);
        npc.ApplyDamage(Blow(10f));
        var flee = (FleeNpcStateController)npc.currentState!;
        var away = -Vector3.UnitZ;
        flee.UpdateSensorInfo(HumanoidSensorType.Front);
        var held = flee.CalculateMoveVectorWothObstacleAvoidance(away, false, 5f);
        // Clearing the flag by hand leaves the evasion timer as the one thing that can keep the
        // sidestep going.
        flee.frontBlocked = false;
        // 4.9 s of frames later the sidestep still holds; after 5 s the way is straight away again.
        float dt = Time.DeltaTime;
        // No frame runs in this test, so evasion time passes through these calls alone, each worth
        // one DeltaTime. Calling the method a different number of times per frame would change how
        // long an evasion lasts.
        for (float s = 0f; s < 4.9f; s += dt) Assert.Equal(held, flee.CalculateMoveVectorWothObstacleAvoidance(away, true, 5f));
        flee.UpdateSensorInfo(HumanoidSensorType.Front);
        var again = flee.CalculateMoveVectorWothObstacleAvoidance(away, true, 5f);
        // The new turn builds on the held direction and not on the flight line: (0.71, 0, -0.71)
        // plus (1, 0, 0) normalises to about (0.92, 0, -0.38), which is 67.5 degrees off the
        // straight way.
        Assert.Equal(Vector3.Normalize(held + Vector3.UnitX), again);
        flee.frontBlocked = false;
        Vector3 last = again;
        // The second wall restarted the five seconds, so a full 5.1 s is needed before the plain
        // flight direction returns.
        for (float s = 0f; s < 5.1f; s += dt) last = flee.CalculateMoveVectorWothObstacleAvoidance(away, true, 5f);
        Assert.Equal(away, last);
    }

    /// <summary>
    /// Each row forces a sub-state, sets a distance and allows one update. Entering and leaving
    /// ranged attack use different limits: a follower at 31 m keeps following, while a shooter at
    /// 33 m keeps shooting and gives up by 36 m. That gap stops a fighter near the edge from
    /// switching back and forth.
    /// </summary>
    [Theory]
    [InlineData(AttackNPCState.AttackStateEnum.Follow, 20f, AttackNPCState.AttackStateEnum.AttackRanged)]
    [InlineData(AttackNPCState.AttackStateEnum.Follow, 31f, AttackNPCState.AttackStateEnum.Follow)]
    [InlineData(AttackNPCState.AttackStateEnum.Follow, 8f, AttackNPCState.AttackStateEnum.AttackMelee)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackRanged, 33f, AttackNPCState.AttackStateEnum.AttackRanged)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackRanged, 36f, AttackNPCState.AttackStateEnum.Follow)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackRanged, 10f, AttackNPCState.AttackStateEnum.AttackMelee)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackMelee, 12f, AttackNPCState.AttackStateEnum.Follow)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackMelee, 16f, AttackNPCState.AttackStateEnum.AttackRanged)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackMelee, 15f, AttackNPCState.AttackStateEnum.AttackMelee)]
    [InlineData(AttackNPCState.AttackStateEnum.AttackMelee, 4f, AttackNPCState.AttackStateEnum.AttackMelee)]
    public void The_fighter_picks_its_sub_state_by_distance(AttackNPCState.AttackStateEnum from, float distance, AttackNPCState.AttackStateEnum to)
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Brave, Vector3.Zero);
        npc.ApplyDamage(Blow(10f));
        var attack = (AttackNPCState)npc.currentState!;
        t.Hero.Position = new Vector3(0f, 0f, distance);
        // The hit may already have chosen a sub-state, so it is overwritten after the hero is
        // placed. DoUpdate is then called directly, which keeps the result to exactly one
        // decision.
        attack.currentState = from;
        attack.DoUpdate();
        Assert.Equal(to, attack.currentState);
        // Going from shooting to melee also has to swap the weapons: the melee one is shown and
        // the gun hidden.
        if (from == AttackNPCState.AttackStateEnum.AttackRanged && to == AttackNPCState.AttackStateEnum.AttackMelee)
        {
            Assert.True(npc.meeleWeapon!.ActiveSelf);
            Assert.False(npc.rangedWeapon!.GameObject.ActiveSelf);
        }
        // Only a melee fighter within reach strikes, only a shooter in range shoots.
        Assert.Equal(from == AttackNPCState.AttackStateEnum.AttackMelee && distance <= 5f || distance == 15f && from == AttackNPCState.AttackStateEnum.AttackMelee, attack.attackedMeele);
        // The flag depends on the sub-state before the update: a shooter at 33 m fires and stays,
        // while one at 36 m or at exactly 10 m changes sub-state without a shot.
        Assert.Equal(from == AttackNPCState.AttackStateEnum.AttackRanged && distance is > 10f and <= 35f, attack.attackedRanged);
    }

    [Theory]
    [InlineData(2.5f, 1)]
    [InlineData(3.8f, 0)]
    public void A_strike_hurts_the_hero_only_within_three_metres(float distance, int hits)
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Brave, Vector3.Zero);
        npc.ApplyDamage(Blow(10f));
        t.Hero.Position = new Vector3(0f, 0f, distance);
        t.Run(0.1f);
        // The frames just run let the fighter notice the hero and may already have landed a
        // strike, so the list is emptied before the one strike under test.
        t.HeroHits.hits.Clear();
        ((AttackNPCState)npc.currentState!).DoMelleAttack();
        // Repeating the damage zero times gives an empty list, so the same line covers the hit and
        // the miss.
        Assert.Equal(Enumerable.Repeat(AttackNPCState.MeleeDamage, hits), t.HeroHits.hits);
    }

    [Fact]
    public void Each_bullet_of_a_shot_hits_and_the_shooting_animation_fires_them()
    {
        using var t = PedestrianWorld.Load();
        var npc = t.Spawn(PedestrianWorld.Brave, Vector3.Zero);
        t.Hero.Position = new Vector3(0f, 0f, 20f);
        npc.ApplyDamage(Blow(10f));
        var attack = (AttackNPCState)npc.currentState!;
        npc.rangedWeapon!.bulletsPerShot = 3;
        // Establishes that the flash is off beforehand, otherwise finding it on later would not
        // prove that Fire started it.
        Assert.False(npc.rangedWeapon.muzzleFlash!.IsPlaying);
        attack.Fire();
        Assert.Equal(3, t.HeroHits.hits.Count);
        // The flash bursts from the barrel with the shot.
        Assert.True(npc.rangedWeapon.muzzleFlash.IsPlaying);
        // Back to one bullet, so that each recorded hit below stands for one shot fired by the
        // animation: three to six in three seconds.
        npc.rangedWeapon.bulletsPerShot = 1;
        t.HeroHits.hits.Clear();
        t.Run(3f);
        Assert.Equal(AttackNPCState.AttackStateEnum.AttackRanged, attack.currentState);
        Assert.InRange(t.HeroHits.hits.Count, 3, 6);
        Assert.All(t.HeroHits.hits, h => Assert.Equal(npc.rangedWeapon.damage, h));
    }
}
