/*
 * Loads the installed gameplay scene and checks the money pickups placed in it: how many there
 * are, how far the nearest lies from the player, and what touching it pays. The player is moved
 * onto that pickup instead of walking, then a few frames run so the touch can register. Shutdown
 * sits in a finally block, so a failed assertion does not leave the world running.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class MoneyPickupsSceneTests
{
    [Fact]
    public void The_open_world_has_money_near_the_start_and_the_hero_walking_into_it_collects_five_hundred()
    {
        var world = Zarnik.Game.Tests.Foundation.StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            var idle = new DeviceSnapshot();
            world.RunFrame(1f / 30f, idle);
            var pickups = world.AllObjects().Where(g => g.GetComponent<ZK_PickupItem>() is not null && !g.IsDestroyed).ToList();
            Assert.Equal(MoneyPickupsBuilder.PlacedCount, pickups.Count);
            var robot = GameObject.FindWithTag(ZKConstants.PLAYER_TAG)!;
            var nearest = pickups.OrderBy(p => Vector3.Distance(p.Transform.Position, robot.Transform.Position)).First();
            Assert.InRange(Vector3.Distance(nearest.Transform.Position, robot.Transform.Position), 8f, 60f);
            Assert.NotNull(world.AllObjects().Select(g => g.GetComponent<PickupsSpawnerScript>()).First(s => s is not null)!.moneyPickup);

            // The reward is measured against the stored count, which need not start at zero.
            var before = Prefs.GetInt(ZKConstants.COINS_PREF);
            robot.Transform.Position = nearest.Transform.Position + new Vector3(0f, 0.1f, 0f);
            for (var i = 0; i < 5; i++) world.RunFrame(1f / 30f, idle);
            Assert.True(nearest.IsDestroyed);
            Assert.Equal(before + ZK_PickupItem.MoneyReward, Prefs.GetInt(ZKConstants.COINS_PREF));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
