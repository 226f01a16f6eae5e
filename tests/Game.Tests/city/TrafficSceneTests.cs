/*
 * Runs the complete gameplay scene headless and checks how many traffic cars are out, where they
 * are and what becomes of them. Each test builds its world with Gameplay, runs it for some seconds
 * so that the player manager and spawner can do their work, then reads the cars through the
 * manager's active spawner. The world is shut down in a finally block, so a failed assertion does
 * not leave it running for the next test.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

/// <summary>The traffic of the whole gameplay scene, as the executable sets it up.</summary>
[Collection("World")]
public sealed class TrafficSceneTests
{
    /// <summary>
    /// The memory size stands for the device and is what decides the spawner. The game is installed
    /// before its scene is loaded, and the caller owns the returned world and must shut it down.
    /// </summary>
    private static World Gameplay(int memoryMb)
    {
        var world = new World(new EngineOptions { Headless = true, SystemMemoryMb = memoryMb });
        GameSetup.Install(world);
        world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        return world;
    }

    /// <summary>
    /// The truth test comes first, so ActiveInHierarchy is not asked of a missing car. ToList fixes
    /// the result, so later checks in a test look at the same cars even if the spawner's list
    /// changes.
    /// </summary>
    private static List<GameObject> CarsOut(TrafficSpawner s) => s.Cars.Where(c => c && c.ActiveInHierarchy).ToList();

    [Theory]
    [InlineData(8192, "TrafficSpawner", 20)]
    [InlineData(2048, "TrafficSpawnerLowEnd", 10)]
    public void The_player_manager_runs_the_spawner_the_device_calls_for_and_it_fills_the_streets(int memoryMb, string spawnerName, int cars)
    {
        var world = Gameplay(memoryMb);
        try
        {
            world.RunSeconds(30f, StartupWorlds.Frame);
            var manager = PlayerManager.instance!;
            Assert.Equal(spawnerName, manager.activeSpawner!.GameObject.Name);
            var spawner = manager.activeSpawner.GameObject.GetComponent<TrafficSpawner>()!;
            Assert.True(spawner.GameObject.ActiveSelf);
            // Looks for a live spawner besides the active one; finding none means two spawners
            // cannot fill the streets together.
            var other = world.AllObjects().Where(g => !g.IsDestroyed).Select(g => g.GetComponent<TrafficSpawner>()).Where(s => s is not null && !ReferenceEquals(s, spawner));
            Assert.Empty(other);
            var out_ = CarsOut(spawner);
            Assert.Equal(cars, out_.Count);
            Assert.All(out_, c => Assert.Same(GameObject.Find(TrafficSpawner.ContainerName)!.Transform, c.Transform.Parent));
            // A car has to sit within a hundredth of a unit of its nearest point on the network,
            // so one that drifts off its lane fails.
            Assert.All(out_, c => Assert.True(spawner.network!.Nearest(c.Transform.Position, out var off, out _) is not null && off < 0.01f));
            var moving = out_.Count(c => c.GetComponent<TrafficVehicle>()!.Speed > 1f);
            // Whole-number division asks for 6 moving cars of 20, or 3 of 10, which leaves room
            // for cars that are waiting.
            Assert.True(moving >= cars / 3, $"{moving} of {cars} moving");
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Cars_left_far_behind_are_reused_round_the_hero_where_he_went()
    {
        var world = Gameplay(8192);
        try
        {
            world.RunSeconds(10f, StartupWorlds.Frame);
            var manager = PlayerManager.instance!;
            var spawner = manager.activeSpawner!.GameObject.GetComponent<TrafficSpawner>()!;
            // Counted before the hero moves, to measure afterwards how many cars the move added.
            var made = spawner.Cars.Count;
            var hero = manager.robot!.Transform;
            // Moves him 400 toward the other side of X = 0 rather than further out: from X = 150
            // he goes to -250, from -100 to 300.
            var target = hero.Position.X > 0f ? hero.Position - new Vector3(400f, 0f, 0f) : hero.Position + new Vector3(400f, 0f, 0f);
            for (var i = 0; i < 20 * 30; i++)
            {
                // Set again before each of the 600 frames, so that nothing in the simulation can
                // carry him away from the target.
                hero.Position = target;
                world.RunFrame(StartupWorlds.Frame, new DeviceSnapshot());
            }
            // Cars drive on past the reuse distance; in view they are taken back by half as far again.
            var near = CarsOut(spawner).Count(c => Vector3.Distance(c.Transform.Position, target) < spawner.reuseDistance * 1.5f);
            Assert.Equal(spawner.maxCars, near);
            // Allows one car per template above the limit; building a new set of cars at the new
            // place would go over it.
            Assert.True(spawner.Cars.Count <= spawner.maxCars + spawner.templates.Count, "reuses rather than piling up new cars");
            Assert.True(spawner.Cars.Count < made + spawner.maxCars);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void The_spawner_switched_off_takes_its_traffic_off_the_streets()
    {
        var world = Gameplay(8192);
        try
        {
            world.RunSeconds(5f, StartupWorlds.Frame);
            var manager = PlayerManager.instance!;
            var spawner = manager.activeSpawner!.GameObject.GetComponent<TrafficSpawner>()!;
            // Without this, the empty check at the end would also pass for a spawner that had put
            // no cars out.
            Assert.NotEmpty(CarsOut(spawner));
            manager.EnableActiveSpawner(false);
            world.RunSeconds(1f, StartupWorlds.Frame);
            // CarsOut counts active cars only, so it does not matter whether the spawner destroys
            // them or switches them off.
            Assert.Empty(CarsOut(spawner));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
