/*
 * Shoots targets in the sniper scene with the player's own gun and checks what the hit leaves
 * behind: loose car parts, a falling helicopter, a shorter health bar. Each test starts a level
 * and finds its figures under that level's root object, so the level number and the root name must
 * agree. The two vehicle tests share ShootUntilDead, which waits for play to begin, aims and
 * fires. The health bar test fires a single shot at a barrel and reads the bar of an enemy
 * standing near it.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

/// <summary>Shot-down vehicles and the enemies' health bars in the sniper scene, from the rifle's shot.</summary>
[Collection("World")]
public sealed class SniperWrecksTests
{
    private static EnemyHealthManager[] Figures(SniperWorld s, string root) => s.Find(root)!.GetComponentsInChildren<EnemyHealthManager>();

    /// <summary>
    /// Kills the target with at most six shots and fails if it survives them. The offset is added
    /// to the target's position for both the sight check and the aim, so it can raise the aim above
    /// the object's origin.
    /// </summary>
    private static void ShootUntilDead(SniperWorld s, EnemyHealthManager target, Vector3 offset)
    {
        s.World.StepUntil(() => s.Manager.gameStarted, 15f);
        var look = s.Manager.Player!.GetComponent<FPSController>()!;
        // With the look controller off, the test alone turns the pivot.
        look.Enabled = false;
        var gun = s.Manager.Player!.GetComponent<GunHanddle>()!.CurrentGun!;
        var pivot = look.FPSmain!;
        // A convoy car drives into the street from behind the blocks: wait until the rifle can see it.
        bool InSight() => Physics.Raycast(new Ray(pivot.Position, Vector3.Normalize(target.Transform.Position + offset - pivot.Position)), out var hit, 500f)
            && hit.Collider!.GameObject.GetComponentInParent<EnemyHealthManager>() == target;
        // Asserted here so that a target that never comes into view fails at once, not as six
        // missed shots.
        Assert.True(s.World.StepUntil(InSight, 60f) >= 0);
        for (var i = 0; i < 6 && !target.IsDead; i++)
        {
            // Aimed afresh for each shot, since the target may have moved during the waits.
            pivot.Rotation = Rotations.LookRotation(Vector3.Normalize(target.Transform.Position + offset - pivot.Position));
            gun.Shoot();
            s.World.StepUntil(() => target.IsDead, 4f);
            // This pause also follows the killing shot, so callers see the wreck at least 1.5
            // seconds after the kill.
            s.World.RunSeconds(1.5f);
        }
        Assert.True(target.IsDead);
    }

    [Fact]
    public void A_convoy_car_shot_dead_breaks_into_black_parts_that_are_gone_eight_seconds_later()
    {
        using var s = SniperWorld.Start(0, 8);
        var car = Figures(s, "Downtown Level 8")[0];
        var effect = car.GetComponent<YVK.ExplosionEffectOnDrone>()!;
        // Copied before the shot, so the same parts can be checked once they are detached and
        // later destroyed.
        var parts = effect.parts.Select(p => p!).ToArray();
        Assert.Equal(6, parts.Length);
        Assert.All(parts, p => Assert.Same(car.Transform, p.Parent));

        ShootUntilDead(s, car, new Vector3(0f, 0.8f, 0f));
        Assert.Equal(1, s.Count("CAR_DES"));
        Assert.True(effect.explosionObj!.ActiveSelf);
        Assert.All(parts, p => Assert.Null(p.Parent));
        Assert.All(effect.renders, r => Assert.Equal(effect.blackMaterial, r!.Color));
        Assert.Equal(5000f, parts[0].GameObject.GetComponent<Rigidbody>()!.Mass);
        Assert.All(parts.Skip(1), p => Assert.Equal(200f, p.GameObject.GetComponent<Rigidbody>()!.Mass));
        // About 1.5 seconds have already passed since the kill, so one whole lifetime more carries
        // every part beyond its end.
        s.World.RunSeconds(YVK.ExplosionEffectOnDrone.PartLifetime);
        Assert.All(parts, p => Assert.True(p.GameObject.IsDestroyed));
    }

    [Fact]
    public void The_helicopter_shot_dead_burns_and_falls_a_moment_later()
    {
        using var s = SniperWorld.Start(0, 7);
        // Figures without an AttackPlayerScript fail the pattern and drop out. Single then throws
        // unless exactly one helicopter is left.
        var helicopter = Figures(s, "Downtown Level 7").Single(f => f.GetComponent<AttackPlayerScript>() is { isHelicopter: true });
        var drop = helicopter.GetComponent<YVK.DestroyHelicopterAfterDelay>()!;
        Assert.Same(helicopter.GameObject, drop.obj);
        Assert.False(drop.explosion!.ActiveSelf);

        ShootUntilDead(s, helicopter, Vector3.Zero);
        Assert.True(s.World.StepUntil(() => drop.explosion.ActiveSelf, 3f) > 0);
        Assert.Equal(100f, helicopter.GetComponent<Rigidbody>()!.Mass);
        var high = helicopter.Transform.Position.Y;
        s.World.RunSeconds(2f);
        Assert.True(helicopter.Transform.Position.Y < high - 5f);
    }

    [Fact]
    public void An_enemy_s_bar_drains_from_its_left_with_its_health_and_a_civilian_has_none()
    {
        using var s = SniperWorld.Start(0, 6);
        var barrel = s.Find("Downtown Level 6")!.GetComponentsInChildren<BarrelExplosionScript>()[0];
        // The enemy must stand at least one unit inside the blast radius, so that the explosion is
        // sure to reach it.
        var near = Figures(s, "Downtown Level 6").First(f => f.civilianType == CivilianType.ENEMEY && Vector3.Distance(f.Transform.Position, barrel.Transform.Position) < barrel.radius - 1f);
        var bar = near.GetComponent<HealthBarGamePlay>()!.healthBar!;
        s.World.RunFrames(2);
        Assert.Equal(FillOrigin.Right, bar.FillOrigin);
        Assert.Equal(1f, bar.FillAmount);

        var look = s.Manager.Player!.GetComponent<FPSController>()!;
        look.Enabled = false;
        look.FPSmain!.Rotation = Rotations.LookRotation(Vector3.Normalize(barrel.Transform.Position + new Vector3(0f, 0.45f, 0f) - look.FPSmain.Position));
        s.Manager.Player!.GetComponent<GunHanddle>()!.CurrentGun!.Shoot();
        s.World.RunFrames(2);
        // The blast takes 10 points. The health field must still hold the full amount here, since
        // it serves as both start and divisor: a value of 100 would give 90 / 100 = 0.9. The cast
        // prevents integer division, which would give 0.
        Assert.Equal((near.health - 10) / (float)near.health, bar.FillAmount, 3);
        Assert.All(EngineObject.FindObjectsOfType<EnemyHealthManager>().Where(f => f.civilianType != CivilianType.ENEMEY), f => Assert.Null(f.GetComponent<HealthBarGamePlay>()));
    }
}
