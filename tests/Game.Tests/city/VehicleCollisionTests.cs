/*
 * Checks what a VehicleCollisionController does to pedestrians, damageable things, props and lamp
 * posts, and how a PlayerCarHealth runs down. Car builds a car without gravity at the origin, and
 * CarAndLamp adds the shipped city and picks a lamp post from it. The rule tests call KnockDown or
 * OnTriggerEnter directly, while the lamp tests give the car a speed and let physics steps bring
 * about the contact. Both helpers step the world before returning, and the test that receives the
 * HudWorld has to dispose it.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>What a driven car does to what it runs into, and the health of a mission's player car.</summary>
[Collection("World")]
public sealed class VehicleCollisionTests
{
    /// <summary>
    /// Records the throw instead of falling over. The direction stays null until EnableRagdoll is
    /// called, which is how a test tells that nobody was thrown.
    /// </summary>
    private sealed class Pedestrian : Component, IRagdollActivator
    {
        public Vector3? thrown;
        public float strength;

        public void EnableRagdoll(bool enable, Vector3 direction, float strength)
        {
            thrown = direction;
            this.strength = strength;
        }
    }

    /// <summary>
    /// Adds damage up rather than keeping the last hit, so an unwanted second hit shows as a
    /// doubled total.
    /// </summary>
    private sealed class Target : Component, IHitable
    {
        public float damage;

        public void ApplyDamage(HitableData hitableData) => damage += hitableData.damageAmount;

        public string GetHitFx() => string.Empty;

        public string GetElectricHitFX() => string.Empty;

        public string GetFireHitFX() => string.Empty;
    }

    /// <summary>A car and the shipped city, with the city's first lamp post.</summary>
    private static (HudWorld Hud, VehicleCollisionController Crash, CityBuilder City, CityPropObject Lamp) CarAndLamp()
    {
        var (hud, crash) = Car();
        var city = CityBuilder.Create(CityTestConfigs.ShippedLayout);
        // The city gets one step before its props are looked up.
        hud.Steps(1);
        // The pattern also passes over children without a CityPropObject, and First throws if the
        // layout has no street lamp.
        var lamp = city.propsRoot!.Children.Select(c => c.GameObject.GetComponent<CityPropObject>()).First(p => p is { prop.Kind: PropKind.StreetLamp })!;
        return (hud, crash, city, lamp);
    }

    private static (HudWorld Hud, VehicleCollisionController Crash) Car()
    {
        // Filled in by the callback while the world loads, so it is set by the time Load returns.
        VehicleCollisionController crash = null!;
        var hud = HudWorld.Load(more: _ =>
        {
            var car = new GameObject("Car");
            var body = car.AddComponent<Rigidbody>();
            // Without gravity the car stays at the height it is put at, with no road under it.
            body.UseGravity = false;
            car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
            crash = car.AddComponent<VehicleCollisionController>();
        });
        hud.Steps(1);
        return (hud, crash);
    }

    /// <summary>
    /// The rows sit on either side of the limit: exactly 10 does not throw, 10.1 does.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.1f, true)]
    public void A_pedestrian_is_thrown_away_from_the_car_only_above_ten_metres_a_second(float speed, bool thrown)
    {
        var (hud, crash) = Car();
        using var _ = hud;
        crash.m_RB!.Velocity = new Vector3(0f, 0f, speed);
        var pedestrian = new GameObject("Pedestrian").AddComponent<Pedestrian>();
        Assert.Equal(thrown, crash.KnockDown(pedestrian, new Vector3(0f, 0f, 2f)));
        Assert.Equal(thrown, pedestrian.thrown is not null);
        if (!thrown) return;
        // The vector passed in is (0, 0, 2) and the throw comes out as (0, 0, -1), so its length
        // does not scale the throw; the strength is the car's force.
        Assert.Equal(-Vector3.UnitZ, pedestrian.thrown!.Value);
        Assert.Equal(crash.force, pedestrian.strength);
    }

    [Fact]
    public void Running_into_something_that_takes_damage_hits_it_and_flings_it_but_leaves_traffic_cars_and_knocked_props_be()
    {
        var (hud, crash) = Car();
        using var _ = hud;
        // Placed straight along X from the car at the origin, so the whole sideways push shows in
        // the X velocity.
        var thing = GameObject.Create("Crate", new Vector3(3f, 0f, 0f));
        var target = thing.AddComponent<Target>();
        var box = thing.AddComponent<BoxCollider>();
        var body = thing.AddComponent<Rigidbody>();
        crash.OnTriggerEnter(box);
        Assert.Equal(VehicleCollisionController.HitDamage, target.damage);
        // Read without a step in between, so the fling must set the body's velocity at once.
        Assert.Equal(crash.force, body.Velocity.X, 3);

        var traffic = GameObject.Create("Taxi", new Vector3(-3f, 0f, 0f));
        var trafficTarget = traffic.AddComponent<Target>();
        // The car health is what spares this object: it has a Target like the crate, yet takes no
        // damage.
        traffic.AddComponent<TrafficCarHealth>();
        crash.OnTriggerEnter(traffic.AddComponent<BoxCollider>());
        Assert.Equal(0f, trafficTarget.damage);

        var pole = GameObject.Create("Pole", new Vector3(0f, 0f, 3f));
        pole.Tag = crash.treesAndPolesTag;
        var prop = pole.AddComponent<ResetPositionIfOutOfView>();
        var poleBody = pole.AddComponent<Rigidbody>();
        // Starts held in place, so that the check below shows the knock setting it loose.
        poleBody.IsKinematic = true;
        var poleBox = pole.AddComponent<BoxCollider>();
        crash.OnTriggerEnter(poleBox);
        Assert.True(prop.collided);
        Assert.False(poleBody.IsKinematic);
        hud.Steps(1);
        // A prop takes damage too, so after the push it is flung away from the car, and up.
        Assert.InRange(poleBody.Velocity.Z, 9f, 11f);
        Assert.True(poleBody.Velocity.Y > 0f);
        // The knock also leaves a call pending that will put the prop back.
        Assert.True(prop.IsInvoking("ResetObjectPos"));
        // Knocked once: a second touch does not push it again, but still flings it the same way.
        crash.OnTriggerEnter(poleBox);
        hud.Steps(1);
        Assert.InRange(poleBody.Velocity.Z, 9f, 11f);

        // Switched off (the car back in traffic), it does nothing.
        crash.Enabled = false;
        crash.OnTriggerEnter(box);
        // Still a single hit in total; if the disabled controller had acted, the target would hold
        // twice HitDamage.
        Assert.Equal(VehicleCollisionController.HitDamage, target.damage);
    }

    [Fact]
    public void A_knocked_lamp_sputters_where_its_bulb_was_and_the_sparks_are_gone_four_seconds_later()
    {
        var (hud, crash, _, lamp) = CarAndLamp();
        using var __ = hud;
        // Worked out before the crash, because the lamp's own position changes once it is knocked.
        var bulb = lamp.Transform.Position + new Vector3(0f, lamp.prop.Size, 0f);
        // The car is 4 long, so its front starts 0.5 short of the post's centre, which at 12 a
        // second it covers in about 0.04 s.
        crash.Transform.Position = lamp.Transform.Position + new Vector3(0f, 0.8f, -2.5f);
        crash.m_RB!.Velocity = new Vector3(0f, 0f, 12f);
        hud.Steps(6);
        Assert.True(lamp.GetComponent<KnockedStreetProp>()!.knocked);
        var sparks = GameObject.Find("Lamp Sparks")!;
        // Left in the air as the post falls away under it.
        hud.Steps(25);
        Assert.Null(sparks.Transform.Parent);
        Assert.True(Vector3.Distance(bulb, sparks.Transform.Position) < 0.5f);
        // Turns the bulb's offset with the fallen post. It must have left the old spot, or the
        // check above would also pass for sparks still following the lamp.
        Assert.True(Vector3.Distance(bulb, lamp.Transform.Position + Vector3.Transform(new Vector3(0f, lamp.prop.Size, 0f), lamp.Transform.Rotation)) > 0.5f);
        var spark = sparks.Transform.GetChild(0).GameObject;
        var dark = 0;
        for (var i = 0; i < 50; i++)
        {
            hud.Steps(1);
            if (!spark.ActiveSelf) dark++;
        }
        // Off a tenth of a second in every fifth.
        Assert.InRange(dark, 20, 30);
        hud.Steps(150);
        Assert.True(sparks.IsDestroyed);
    }

    [Fact]
    public void A_city_lamp_post_driven_into_falls_out_of_the_city_mesh_and_is_back_in_it_once_put_back()
    {
        var (hud, crash, city, lamp) = CarAndLamp();
        using var _ = hud;
        var look = lamp.GetComponent<KnockedStreetProp>()!;
        var renderer = city.cityRenderer!;
        // Taken while the lamp stands, as the reference for both later comparisons.
        var shapes = renderer.PropCommands(lamp.index);
        Assert.NotEmpty(shapes);
        // Standing, it is a static collider on its own layer, drawn by the city mesh.
        Assert.Null(lamp.GetComponent<Rigidbody>());
        Assert.Equal(StreetPropBodies.Layer, lamp.GameObject.Layer);
        Assert.Equal(2, lamp.GetComponents<BoxCollider>().Length);

        crash.Transform.Position = lamp.Transform.Position + new Vector3(0f, 0.8f, -2.5f);
        crash.m_RB!.Velocity = new Vector3(0f, 0f, 12f);
        hud.Steps(6);
        Assert.True(look.knocked);
        Assert.True(lamp.GetComponent<ResetPositionIfOutOfView>()!.collided);
        Assert.False(lamp.GetComponent<Rigidbody>()!.IsKinematic);
        // The slots are the lamp's places in the city mesh. While it is knocked none of them holds
        // an original shape, and the lamp draws the same number of meshes itself.
        var slots = renderer.Prepare()!.PropSlots[lamp.index];
        Assert.All(slots, s => Assert.DoesNotContain(s.Chunk.Commands[s.Index], shapes));
        var own = new DrawList();
        look.Draw(own);
        Assert.Equal(shapes.Length, own.Meshes.Count);

        // Back in its place (nobody near, nobody looking), the body goes and the city mesh draws it again.
        look.SetKnocked(false);
        // A destroyed component may still come back as an object that fails the truth test, so it
        // is turned into a plain null first.
        Assert.Null(lamp.GetComponent<Rigidbody>() is { } b && b ? b : null);
        // Reads the slots found earlier, without another Prepare: the original shapes must be back
        // in the same places and order.
        Assert.Equal(shapes, slots.Select(s => s.Chunk.Commands[s.Index]));
        var again = new DrawList();
        look.Draw(again);
        Assert.Empty(again.Meshes);
    }

    [Fact]
    public void The_player_car_fails_the_level_once_when_its_health_runs_out_and_fills_the_power_bar()
    {
        var (hud, _) = Car();
        using var __ = hud;
        var bar = new GameObject("Power Bar").AddComponent<Zarnik.Engine.UI.Image>();
        // Starts full, so the fall to about a third has to come from the car's health.
        bar.FillAmount = 1f;
        var panel = new GameObject("Permanent UI").AddComponent<PermenentUIPanelHandler>();
        panel.hud = new GameObject("HUD").AddComponent<HudPanelHandler>();
        panel.hud.powerPanelFiller = bar;
        var health = new GameObject("Mission Car").AddComponent<PlayerCarHealth>();
        health.totalHealth = 300f;
        // The bar is the car's while the hero drives it.
        new GameObject("Driver").AddComponent<DriveVehicleScript>().InvokeOutOfVehicleEvent(true, health.Transform);
        hud.Steps(1);
        health.ApplyDamage(200);
        Assert.Equal(100f, health.currentHealth);
        Assert.False(hud.Scene.isLevelFailed);
        hud.Run(3f);
        // The health is 100 of 300, or 0.333; the range reaches a little higher because the bar
        // comes down from 1.
        Assert.InRange(bar.FillAmount, 0.33f, 0.36f);

        health.ApplyDamage(200);
        Assert.True(hud.Scene.isLevelFailed);
        Assert.Equal(LevelFailReason.healthDown, hud.Scene.levelFail);
        // Dead, it takes no more damage and fails nothing again.
        hud.Scene.isLevelFailed = false;
        health.ApplyDamage(200);
        // 100 - 200 leaves -100, not clamped to zero, and the third hit would have made it -300
        // had it counted.
        Assert.Equal(-100f, health.currentHealth);
        Assert.False(hud.Scene.isLevelFailed);
    }
}
