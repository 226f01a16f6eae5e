/*
 * Checks what the hero's shots do to their surroundings: pooled explosions, rockets, tracers and
 * launcher bullets. Dummy receivers record the damage they are dealt, so most tests place some,
 * set off or fire the projectile, and count the records. The launcher rocket is instead fired
 * through real weapon input on the combat range. Projectiles end by switching their object off, so
 * ActiveSelf tells whether one is still in flight.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class ProjectileTests
{
    /// <summary>
    /// Keeps each hit instead of losing health, so tests can check both the number of hits and
    /// their data.
    /// </summary>
    private sealed class Dummy : Component, IHitable
    {
        public readonly List<HitableData> records = new();

        public void ApplyDamage(HitableData hitableData) => records.Add(hitableData);

        public string GetHitFx() => "default";

        public string GetElectricHitFX() => string.Empty;

        public string GetFireHitFX() => string.Empty;
    }

    /// <summary>
    /// The collider is what blasts and bullets find; the Dummy on the same object takes the damage.
    /// </summary>
    private static Dummy Receiver(string name, Vector3 at, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        return go.AddComponent<Dummy>();
    }

    [Fact]
    public void A_pooled_explosion_reused_elsewhere_damages_from_its_new_place()
    {
        Dummy? a = null, b = null;
        GameObject? blast = null;
        TestWorlds.Load(_ =>
        {
            a = Receiver("A", new Vector3(0f, 0f, 0f));
            b = Receiver("B", new Vector3(100f, 0f, 0f));
            blast = new GameObject("Blast");
            var e = blast.AddComponent<ExplosionEffectScript>();
            e.explosionRadius = 5f;
            // Switched off within the load, so the bursts come from the two activations below.
            // Single would fail on an extra one.
            blast.SetActive(false);
        });
        blast!.SetActive(true);
        blast.SetActive(false);
        // Moved while off, as a pool does. The receivers are 100 apart and the radius is 5, so a
        // blast at a stale position would hit A twice and B never.
        blast.Transform.Position = new Vector3(100f, 0f, 0f);
        blast.SetActive(true);
        Assert.Single(a!.records);
        Assert.Equal(Vector3.Zero, a.records[0].explosionPoint);
        Assert.Single(b!.records);
        Assert.Equal(new Vector3(100f, 0f, 0f), b.records[0].explosionPoint);
        Assert.True(b.records[0].isExplosion);
    }

    [Fact]
    public void A_rocket_that_touches_the_hero_first_never_bursts()
    {
        Dummy? near = null;
        RpgProjectile? rocket = null;
        Collider? hero = null;
        TestWorlds.Load(_ =>
        {
            near = Receiver("Near", new Vector3(2f, 0f, 0f));
            hero = new GameObject("Robot") { Tag = "Player" }.AddComponent<CapsuleCollider>();
            rocket = new GameObject("Rocket").AddComponent<RpgProjectile>();
        });
        // The contacts are passed in directly to fix their order: hero first, then a target that
        // could be damaged. After the hero, the second contact must neither hurt anything nor
        // switch the rocket off.
        rocket!.OnTriggerEnter(hero!);
        rocket.OnTriggerEnter(near!.GetComponent<Collider>()!);
        Assert.Empty(near.records);
        Assert.True(rocket.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_launcher_rocket_flies_to_the_target_and_bursts_in_fire_around_it()
    {
        var range = CombatWorlds.Load();
        var lines = CombatWorlds.RecordCombat(range.World);
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.LauncherId);
        range.Frames(3);
        // The button is held for 0.3 s to fire, and the 1.5 s after it give the rocket time to
        // reach the target at 10 m.
        range.Hold("Fire1", true);
        range.Seconds(0.3f);
        range.Hold("Fire1", false);
        range.Seconds(1.5f);
        Assert.Contains(lines, l => l.EndsWith(" combat hit Target 10m 100 explosion", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("Target 20m", StringComparison.Ordinal));
        // All is also true for an empty list; the hit line asserted above is what proves that
        // there are records.
        Assert.True(range.Target(10).records.All(r => r.hasFire));
    }

    [Fact]
    public void A_tracer_streaks_along_its_shot_and_goes_out_after_two_seconds()
    {
        BulletLine? line = null;
        var world = TestWorlds.Load(_ =>
        {
            line = new GameObject("Tracer").AddComponent<BulletLine>();
            line.direction = Vector3.UnitZ;
            line.pos[1] = new Vector3(0f, 0f, 10f);
        });
        // 30 frames are 1 s, in which the tail covers about 150 m. It runs on past the end point
        // set at 10 m.
        world.Frames(30);
        Assert.InRange(line!.pos[0].Z, 149f, 151f);
        Assert.True(line.GameObject.ActiveSelf);
        // One frame more than a full second, to get just past the limit of 2 s.
        world.Frames(31);
        Assert.False(line.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Stands for a destroyed vehicle: its health reports itself as disabled, and the bullet must
    /// then deal no damage.
    /// </summary>
    private sealed class Wreck : Component, IVehicleHealth
    {
        public bool IsHealthEnabled => false;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_launcher_bullet_hurts_what_it_strikes_unless_it_is_a_wreck_and_always_ends(bool wreck, int hits)
    {
        Dummy? car = null;
        ProjectileLauncher? launcher = null;
        var world = TestWorlds.Load(_ =>
        {
            car = Receiver("Car", new Vector3(0f, 0f, 8f));
            if (wreck) car.GameObject.AddComponent<Wreck>();
            var bullet = GameObject.CreateTemplate("Bullet");
            var body = bullet.AddComponent<Rigidbody>();
            // Without gravity the bullet keeps its height on the way to the car at 8 m. At 40 m/s
            // that takes about 0.2 s, well within the 20 frames run below.
            body.UseGravity = false;
            bullet.AddComponent<SphereCollider>().Radius = 0.1f;
            bullet.AddComponent<HandleBulletCollisionCustom>();
            launcher = new GameObject("Launcher").AddComponent<ProjectileLauncher>();
            launcher.weapons.Add(new LauncherWeapon { projectile = bullet, speed = 40f });
        });
        var shot = launcher!.LaunchWeapon(0)!;
        // A second launch straight after the first gives null, as does index 7 with only one
        // weapon in the list. Neither may throw.
        Assert.Null(launcher.LaunchWeapon(0));
        Assert.Null(launcher.LaunchWeapon(7));
        world.Frames(20);
        Assert.Equal(hits, car!.records.Count);
        // Holds in both rows: the bullet ends on contact whether or not it dealt damage.
        Assert.False(shot.ActiveSelf);
    }
}
