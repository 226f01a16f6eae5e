/*
 * Builds a vehicle by hand in a traffic world, calls Explode directly and then runs the clock past
 * each deadline to check what has changed. One test follows loose parts from blackening to their
 * removal, the other a helicopter body that gets its rigidbody late. Both work on engine statics
 * such as Time.TimeScale, so the class belongs to the World collection.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>Vehicles that break apart or drop when scene data calls them.</summary>
[Collection("World")]
public sealed class BreakApartTests
{
    [Fact]
    public void A_vehicle_breaks_into_black_parts_with_bodies_that_are_gone_after_eight_seconds()
    {
        using var t = TrafficWorld.Load();
        var drone = new GameObject("Drone");
        drone.Transform.Position = new Vector3(0f, 5f, 30f);
        drone.AddComponent<Rigidbody>();
        var fx = drone.AddComponent<ExplosionEffectOnDrone>();
        fx.useForceGivenInInspector = true;
        fx.explosionObj = new GameObject("Blast", drone.Transform);
        fx.explosionObj.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var part = new GameObject("Part " + i, drone.Transform);
            part.Transform.LocalPosition = new Vector3(i - 1f, 0f, 0f);
            fx.parts.Add(part.Transform);
            fx.renders.Add(ShapeRenderer.Add(part, PrimitiveShape.Cube, new Color(1f, 0f, 0f), new Vector3(0.8f)));
        }
        fx.Explode();
        Assert.True(fx.explosionObj.ActiveSelf);
        Assert.All(fx.renders, r => Assert.Equal(fx.blackMaterial, r!.Color));
        Assert.All(fx.parts, p => Assert.Null(p!.Parent));
        // Part 0 is the odd one out: it weighs 5000 against 200 for the others and gets no
        // BoxCollider, so the order in which parts are added matters.
        Assert.Equal(new[] { 5000f, 200f, 200f }, fx.parts.Select(p => p!.GameObject.GetComponent<Rigidbody>()!.Mass));
        Assert.Null(fx.parts[0]!.GameObject.GetComponent<BoxCollider>());
        t.Run(1f);
        Assert.True(fx.parts[2]!.Position.Y < 5f, "the parts fall");
        // 1 s + 7.2 s = 8.2 s, just past the eight-second lifetime.
        t.Run(7.2f);
        Assert.All(fx.parts, p => Assert.True(p!.GameObject.IsDestroyed));
    }

    [Fact]
    public void A_helicopter_drops_a_second_and_a_half_of_real_time_after_it_is_hit_even_when_paused()
    {
        using var t = TrafficWorld.Load();
        var heli = new GameObject("Helicopter");
        var drop = heli.AddComponent<DestroyHelicopterAfterDelay>();
        drop.obj = new GameObject("Body", heli.Transform);
        drop.explosion = new GameObject("Blast", heli.Transform);
        drop.explosion.SetActive(false);
        drop.Explode();
        Time.TimeScale = 0f;
        // With the time scale at 0 only real time counts. At 1.4 s there is still no rigidbody;
        // 0.2 s more makes 1.6 s, past the 1.5 s delay.
        t.Run(1.4f);
        Assert.Null(drop.obj.GetComponent<Rigidbody>());
        t.Run(0.2f);
        Time.TimeScale = 1f;
        Assert.Equal(100f, drop.obj.GetComponent<Rigidbody>()!.Mass);
        Assert.True(drop.explosion.ActiveSelf);
    }
}
