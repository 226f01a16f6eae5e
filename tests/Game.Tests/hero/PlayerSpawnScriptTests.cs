/*
 * Follows one robot through its spawn at home, its death and its return at the hospital. The spawn
 * script gets the robot and two marker objects, and its static respawn event is counted to show
 * that the return happens once and not before the delay is over.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class PlayerSpawnScriptTests
{
    [Fact]
    public void After_a_death_the_robot_comes_back_at_the_hospital_alive_and_healed()
    {
        ZarnikController? hero = null;
        GameObject? hospital = null;
        var respawns = 0;
        // A named local function, so the same listener can be removed again in the finally block.
        void OnRespawn() => respawns++;
        try
        {
            var world = TestWorlds.Load(_ =>
            {
                PlayerSpawnScript.playerRespawnedAfterDeathEvent += OnRespawn;
                HeroWorlds.Floor(100f);
                var home = GameObject.Create("Home", new Vector3(3f, 0f, 3f));
                hospital = GameObject.Create("Hospital", new Vector3(-20f, 0.2f, 15f));
                hero = HeroBuilder.CreateRobot(Vector3.Zero, Quaternion.Identity, null);
                var spawn = new GameObject("PlayerSpawn").AddComponent<PlayerSpawnScript>();
                spawn.robot = hero.GameObject;
                spawn.playerHomePosition = home;
                spawn.playerHospitalPosition = hospital;
            });
            world.Steps(5);
            // The robot was created at the origin, so X = 3 shows that the start moved him home.
            Assert.Equal(3f, hero!.Transform.Position.X, 0.01f);

            hero.playerHealth!.HardDie();
            // Stops five steps (0.1 s) short of the delay to prove he is still dead; the ten steps
            // after it pass the delay by about as much.
            world.Steps((int)(PlayerSpawnScript.RespawnDelay / 0.02f) - 5);
            Assert.True(hero.isDead);
            Assert.Equal(0, respawns);

            world.Steps(10);
            Assert.Equal(1, respawns);
            Assert.False(hero.isDead);
            Assert.False(hero.died);
            Assert.Equal(hero.playerHealth.maxHealth, hero.playerHealth.currentHealth);
            Assert.Equal(-20f, hero.Transform.Position.X, 0.01f);
            Assert.Equal(15f, hero.Transform.Position.Z, 0.01f);
        }
        finally
        {
            PlayerSpawnScript.playerRespawnedAfterDeathEvent -= OnRespawn;
        }
    }
}
