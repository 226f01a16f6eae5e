/*
 * Checks the hero's rigid body against real colliders. One test drops the robot on the flat box
 * floor of HeroWorlds and watches him rest; the other stands him at the gameplay spawn among the
 * city's colliders and probes a building with a ray. Each test loads its own world.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.City;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class HeroPhysicsTests
{
    [Fact]
    public void The_robot_dropped_on_a_box_floor_settles_on_it_and_stays_upright()
    {
        var hero = HeroWorlds.Robot(new Vector3(1f, 0.6f, -2f));
        // A step is 0.02 s, so two seconds pass for the 0.6 m drop to end before the resting place
        // is recorded.
        hero.World.Steps(100);
        var body = hero.Controller.mRidibody!;
        var settled = body.Position;
        // Ten more seconds of standing must not let him creep into the floor.
        hero.World.Steps(500);

        Assert.InRange(body.Position.Y, -0.02f, 0.01f);
        Assert.Equal(settled.Y, body.Position.Y, 0.005f);
        Assert.Equal(1f, body.Position.X, 0.01f);
        Assert.Equal(-2f, body.Position.Z, 0.01f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.Equal(Vector3.UnitY, hero.Controller.Transform.Up);
    }

    [Fact]
    public void In_the_city_the_hero_stands_on_the_sidewalk_at_the_gameplay_spawn_and_buildings_are_solid()
    {
        var layout = CityTestConfigs.ShippedLayout;
        var spawn = GamePlayScene.HeroSpawn(layout);
        ZarnikController? hero = null;
        var world = TestWorlds.Load(_ =>
        {
            CityColliders.Create(layout);
            hero = HeroBuilder.CreateRobot(spawn.Position + new Vector3(0f, 0.3f, 0f), Rotations.Euler(0f, spawn.Yaw, 0f), null);
        });
        world.Steps(150);

        Assert.Equal(layout.SidewalkTop, hero!.Transform.Position.Y, 0.02f);
        var lot = layout.Buildings[layout.Buildings.Count / 2];
        // The ray starts 50 m above the roof and reaches 100 m, so a missing roof would let it run
        // on and report a lower point or nothing.
        Assert.True(Physics.Raycast(lot.Center with { Y = lot.RoofY + 50f }, -Vector3.UnitY, out var hit, 100f));
        Assert.Equal(lot.RoofY, hit.Point.Y, 0.01f);
        Assert.True(hit.Collider!.CompareTag(CityBuilder.BuildingsTag));
    }
}
