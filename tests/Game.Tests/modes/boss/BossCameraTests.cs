/*
 * Starts the boss scene, jumps from the plane by invoking the UI button and lets the fight come
 * up, then turns the hero and the camera away from the boss and steps the world on. The check is
 * geometric: the boss's origin, its top and a point one unit above the hero's origin are carried
 * into camera space and held against the field of view.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The boss fight's camera keeps the hero and the whole boss in the picture.</summary>
[Collection("World")]
public sealed class BossCameraTests
{
    [Fact]
    public void With_the_hero_turned_away_the_camera_turns_until_the_whole_boss_stands_in_view_beyond_the_hero()
    {
        var world = TestWorlds.Load(BossModeScene.Build, sceneName: "BossMode ZK");
        world.Steps(30);
        GameObject.Find("Jump From Plane Button")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        world.Steps(30 * 10);
        var boss = EngineObject.FindObjectsOfType<BossEnemyHealth>().Single(b => b.GameObject.ActiveInHierarchy).Transform;
        var hero = PlayerManager.instance!.currentPlayer!;
        // The hero had turned his back on the boss, and the camera with him.
        var away = boss.Position - hero.Position;
        // Negating both parts gives the heading opposite to the boss: a boss straight along +Z
        // yields half a turn.
        var yaw = MathF.Atan2(-away.X, -away.Z) * 180f / MathF.PI;
        hero.Rotation = Rotations.Euler(0f, yaw, 0f);
        Camera.Main!.GetComponent<ZarnikCamera>()!.mouseX = yaw;
        world.Steps(30 * 3);

        var camera = Camera.Main!;
        var half = camera.FieldOfView * 0.5f;
        foreach (var point in new[] { boss.Position, boss.Position + new Vector3(0f, BossBuilder.Height, 0f), hero.Position + Vector3.UnitY })
        {
            // The inverse rotation puts the offset on the camera's own axes, with +Z ahead.
            var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
            Assert.True(local.Z > 0f, $"{point} is behind the camera");
            Assert.InRange(MathF.Atan2(local.Y, local.Z) * 180f / MathF.PI, -half, half);
            // The sideways limit is the vertical half angle times the aspect: 30 degrees at aspect
            // 1.5 allows 45 to either side.
            Assert.InRange(MathF.Atan2(local.X, local.Z) * 180f / MathF.PI, -half * camera.Aspect, half * camera.Aspect);
        }
        Assert.True(Vector3.Distance(camera.Transform.Position, boss.Position) > Vector3.Distance(camera.Transform.Position, hero.Position));
    }
}
