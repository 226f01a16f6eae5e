/*
 * Follows one car from its delayed appearance to its wreck, with the hero standing still at the
 * origin. The time scale is first held at 0, to separate the real-time delay from the game-time
 * slide, and then set to 1 to measure the movement. Firing the health component's event at the end
 * must stop the car and remove its listener.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

/// <summary>The tutorial's car sent at the hero: its real-time delay, its slide and its single report.</summary>
[Collection("World")]
public sealed class CarSentAtHeroTests
{
    [Fact]
    public void The_delay_runs_in_real_time_the_car_slides_only_in_game_time_and_stops_for_good_once_wrecked()
    {
        CarMoveTowardsPlayer mover = null!;
        GameObject hero = null!;
        var world = TestWorlds.Load(_ =>
        {
            hero = new GameObject("Hero");
            var car = new GameObject("Torch Car");
            car.Transform.Position = new Vector3(0f, 0f, 40f);
            car.AddComponent<TrafficCarHealth>();
            mover = car.AddComponent<CarMoveTowardsPlayer>();
            mover.player = hero;
            car.SetActive(false);
        });
        try
        {
            Time.TimeScale = 0f;
            mover.SpawnCarAndMoveTowardsPlayer(3f);
            // 2.9 s is just short of the 3 s delay and the next 0.2 s passes it, all while the
            // game is paused.
            world.RunSeconds(2.9f);
            Assert.False(mover.GameObject.ActiveSelf);
            world.RunSeconds(0.2f);
            Assert.True(mover.GameObject.ActiveSelf);
            Assert.True(mover.moveCar);
            world.RunSeconds(1f);
            Assert.Equal(40f, mover.Transform.Position.Z, 3);

            Time.TimeScale = 1f;
            world.RunFrames(1);
            // Each frame closes the frame time's share of the way: fast at first, slower near the hero.
            Assert.Equal(4f + 36f * (1f - 1f / 30f), mover.Transform.Position.Z, 2);
            // The remaining way shrinks by 1/30 per frame towards z = 4: after 61 frames about 36
            // * 0.126 = 4.6 m are left, so z is near 8.6.
            world.RunSeconds(2f);
            var z = mover.Transform.Position.Z;
            Assert.InRange(z, 5f, 12f);

            var health = mover.GetComponent<TrafficCarHealth>()!;
            health.onDestroy.Invoke();
            Assert.False(mover.moveCar);
            // No listener may remain, so a second wreck event could not reach the mover again.
            Assert.Equal(0, health.onDestroy.ListenerCount);
            world.RunSeconds(1f);
            Assert.Equal(z, mover.Transform.Position.Z, 3);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
