/*
 * Fires the hero's guns on a target range and checks the timing, hands, hits, flying rounds and
 * reloads that follow. A test loads the range, equips a weapon by id, holds or releases the fire
 * button and lets time run, then reads the shooter, the gun and the targets. The shooting event
 * carries true for a shot and false for an attempt on an empty magazine. That event is static and
 * outlives a world, so a handler added by a test is removed in a finally block.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class GunCombatTests
{
    [Fact]
    public void Held_fire_shoots_at_the_guns_rate_of_real_time_while_the_game_runs_at_half_speed()
    {
        var range = CombatWorlds.Load();
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.PistolId);
        range.Frames(3);
        var times = new List<float>();
        void OnShot(bool shot)
        {
            // Shots are stamped with the real-time clock, which the time scale does not slow;
            // empty attempts are left out.
            if (shot) times.Add(Time.RealtimeSinceStartup);
        }
        ShooterAbility.shootingEvent += OnShot;
        try
        {
            // At half speed 0.25 s of game time lasts 0.5 s of real time, so a gun that timed
            // itself by the game clock would miss the range checked below.
            Time.TimeScale = 0.5f;
            range.Hold("Fire1", true);
            range.Seconds(2.5f);
        }
        finally
        {
            ShooterAbility.shootingEvent -= OnShot;
        }
        // Pairs each shot with the next, so n shots give n - 1 gaps: shots at 1.00, 1.28 and 1.56
        // give 0.28 twice.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        // Needed because the check over all gaps would pass on an empty list. Eight shots span
        // seven gaps, about 2 s at the slowest rate allowed.
        Assert.True(times.Count >= 8, $"{times.Count} shots");
        // Each gap beats the 0.25 s rate and overshoots it by at most one physics step at half speed (0.04 s real).
        Assert.All(gaps, g => Assert.InRange(g, 0.25f, 0.25f + 0.041f));
    }

    [Theory]
    [InlineData(HeroCombatBuilder.RifleId)]
    [InlineData(HeroCombatBuilder.PistolId)]
    public void Raised_the_gun_is_held_in_both_hands_the_right_on_the_aim_and_the_left_on_its_grip_and_lowered_they_let_go(string gunId)
    {
        var range = CombatWorlds.Load();
        range.Inventory.EquipWeaponByID(gunId);
        range.Frames(3);
        var gun = (RangedWeapon)range.Inventory.currentWeapon!;
        var joints = range.Shooter.GetComponent<RobotRig>()!.Joints!;
        // Measured afresh at each call, since both the hand and the grip on the gun move between
        // the checks.
        float LeftGap() => Vector3.Distance(joints.LeftHand.Position, gun.leftHandIK!.Position);
        var idleGap = LeftGap();

        range.Hold("Fire1", true);
        range.Seconds(1f);
        Assert.True(LeftGap() < 0.03f, $"left hand {LeftGap():0.000} m from the grip (idle {idleGap:0.000})");
        Assert.True(Vector3.Distance(joints.RightHand.Position, range.Shooter.rh_Target!.Position) < 0.03f, "right hand off the aim");
        // The barrel points along the aim.
        var aim = Vector3.Normalize(range.Shooter.aimPos - gun.Transform.Position);
        // A dot product above 0.9 keeps the barrel within about 26 degrees of the line from the
        // gun to the aim point.
        Assert.True(Vector3.Dot(gun.Transform.Forward, aim) > 0.9f, $"gun forward {gun.Transform.Forward}, aim {aim}");

        range.Hold("Fire1", false);
        range.Seconds(1f);
        Assert.True(LeftGap() > 0.1f, "the left hand let go of the lowered gun");
    }

    [Fact]
    public void Every_ray_shot_hit_is_traced_once_with_its_target_damage_and_kind()
    {
        var range = CombatWorlds.Load();
        // Recording starts before the first shot, so that the number of lines can be compared with
        // the target's own hit count.
        var lines = CombatWorlds.RecordCombat(range.World);
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.PistolId);
        range.Hold("Fire1", true);
        range.Seconds(1.5f);
        var target = range.Target(10);
        // A least number of hits keeps the next comparison from passing with zero on both sides.
        Assert.True(target.bulletHits >= 4);
        Assert.Equal(target.bulletHits, lines.Count);
        Assert.All(lines, l => Assert.Matches(@"^t=\d+\.\d{3} combat hit Target 10m 25 bullet$", l));
        var gun = (RangedWeapon)range.Inventory.currentWeapon!;
        // The pistol starts with 12 rounds, so 5 shots must leave 7. At 0.25 s or more a shot, 1.5
        // s of fire cannot empty it and start a reload.
        Assert.Equal(12f - range.Shooter.shotsFired, gun.currentAmmo);
    }

    [Fact]
    public void A_pistol_shot_sends_a_trailed_round_to_the_hit_and_it_ends_there_its_trail_fading_after()
    {
        var range = CombatWorlds.Load();
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.PistolId);
        range.Frames(3);
        var gun = (RangedWeapon)range.Inventory.currentWeapon!;
        range.Hold("Fire1", true);
        BulletProjectile? round = null;
        // The search runs inside the stop condition, so time halts as soon as an active round
        // appears and the checks see it near the muzzle. Rounds that are not active are passed
        // over.
        range.World.RunUntil(() => (round = EngineObject.FindObjectsOfType<BulletProjectile>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy)) is not null, 2f);
        range.Hold("Fire1", false);
        Assert.NotNull(round);
        var trail = round!.trail!;
        Assert.True(trail.ActiveSelf);
        Assert.Same(round.Transform, trail.Transform.Parent);
        // Within a frame's flight (200 m/s) of the muzzle.
        Assert.True(Vector3.Distance(round.Transform.Position, gun.MuzzlePosition) < 8f);
        // It flies at 200 m/s to the shot's end, at most the gun's 200 m range away.
        Assert.True(Vector3.Distance(round.targetPosition, gun.MuzzlePosition) <= gun.range + 3f);
        // The longest flight, 200 m at 200 m/s, takes 1 s, so the round has ended by now. Its
        // trail must have left it as a child, or it would vanish together with the round.
        range.Seconds(1.2f);
        Assert.False(round.GameObject.ActiveSelf);
        Assert.NotSame(round.Transform, trail.Transform.Parent);
        Assert.True(trail.ActiveSelf);
        range.Seconds(3f);
        Assert.False(trail.ActiveSelf);
    }

    [Fact]
    public void An_empty_magazine_reloads_from_the_reserve_when_its_animation_ends()
    {
        var range = CombatWorlds.Load();
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.PistolId);
        range.Frames(3);
        var gun = (RangedWeapon)range.Inventory.currentWeapon!;
        // Emptied by hand, so the first press is already an attempt without ammunition.
        gun.currentAmmo = 0f;
        var empties = 0;
        void OnShot(bool shot)
        {
            if (!shot) empties++;
        }
        ShooterAbility.shootingEvent += OnShot;
        try
        {
            range.Hold("Fire1", true);
            range.Seconds(0.4f);
            Assert.True(range.Shooter.isReloading);
            Assert.True(empties > 1, "the empty attempt repeats while fire is held");
            // Fire is released while the reload still runs; a shot after it would take a round
            // from the full magazine checked at the end.
            range.Hold("Fire1", false);
            range.Seconds(1.5f);
        }
        finally
        {
            ShooterAbility.shootingEvent -= OnShot;
        }
        Assert.False(range.Shooter.isReloading);
        Assert.Equal((12f, 36f), (gun.currentAmmo, gun.totalAmmo));
    }
}
