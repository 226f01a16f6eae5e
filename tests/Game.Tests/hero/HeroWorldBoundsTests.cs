/*
 * Pushes the hero, his flying car and a plane against or beyond the limits of the city and checks
 * that HeroWorldBounds holds them or puts them back. Vehicles are entered through virtual buttons,
 * positions are then set directly, and the collected log lines tell a gentle hold from a put-back.
 * The last test reloads the scene and uses weak references to prove that the first city can be
 * collected.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The hero kept inside the city of the whole "GamePlay" scene, and a reload that lets the old city go.</summary>
[Collection("World")]
public sealed class HeroWorldBoundsTests : IDisposable
{
    private readonly World world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
    private readonly List<string> log = new();

    public HeroWorldBoundsTests()
    {
        world.RunUntil(() => false, 1f);
        // The log is joined only after the first second, so lines written during start-up do not
        // count in the checks for a single line.
        world.Log.Logged += e => log.Add(e.Text);
    }

    public void Dispose() => world.Shutdown();

    private static PlayerManager Players => PlayerManager.instance!;

    private static HeroWorldBounds Bounds => EngineObject.FindObjectOfType<HeroWorldBounds>()!;

    private void Seconds(float s) => world.RunUntil(() => false, s);

    [Fact]
    public void The_flying_car_flown_at_the_edge_is_held_inside_the_sector_net()
    {
        world.Input.SetVirtualButton("ToFlyingCar", true);
        Seconds(0.1f);
        world.Input.SetVirtualButton("ToFlyingCar", false);
        Seconds(0.5f);
        Assert.Equal(PlayerManager.Player.flyingcar, Players.playerState);
        var car = Players.GetActivePlayerTransform()!;
        var grid = SectorManager.Instance;
        // The grid's position is taken as its centre, which makes this the distance from there to
        // the edge along z in either direction.
        float edge = grid.EndPoint().Z - grid.Transform.Position.Z;
        world.Input.SetVirtualAxis("Vertical", 1f);
        world.Input.SetVirtualButton("Sprint", true);
        var from = car.Position;
        Seconds(1f);
        // Forward follows the camera: whichever way that is along z, the car is put 60 m short of that edge.
        float heading = MathF.Sign(car.Position.Z - from.Z);
        Assert.NotEqual(0f, heading);
        var start = new Vector3(car.Position.X, 20f, grid.Transform.Position.Z + heading * (edge - 60f));
        // A car with a rigid body is moved through the body, so that physics does not carry on
        // from the old place.
        if (car.GameObject.GetComponent<Rigidbody>() is { } body) body.Position = start;
        else car.Position = start;
        Seconds(15f);
        var p = car.Position;
        // Multiplying by the heading lets one formula serve both edges. With an edge at 500 m, a
        // heading of -1 and the car 490 m towards negative z, it gives 500 - 490 = 10 m left.
        float inside = edge - heading * (p.Z - grid.Transform.Position.Z);
        Assert.InRange(inside, HeroWorldBounds.EdgeMargin - 0.01f, HeroWorldBounds.EdgeMargin + 5f);
        Assert.True(grid.GetSector(p) >= 0);
        Assert.DoesNotContain(log, l => l.Contains("Out of sector net"));
        // The car must be stopped by the margin alone; being thrown back by the rescue used for
        // lost heroes would count as a failure.
        Assert.Equal(0, Bounds.putBacks);
    }

    /// <summary>
    /// One case for each reason to put the hero back: too low, a position that is not a number, and
    /// too far out.
    /// </summary>
    [Theory]
    [InlineData(0f, -5000f, 0f, "below the ground")]
    [InlineData(float.NaN, 10f, 0f, "broken")]
    [InlineData(1e9f, 10f, 0f, "left the city")]
    public void A_hero_thrown_out_of_the_world_is_put_back_within_a_frame_with_one_line(float x, float y, float z, string reason)
    {
        var robot = Players.robot!.Transform;
        var before = robot.Position;
        robot.Position = new Vector3(x, y, z);
        world.Steps(1);
        var p = robot.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
        Assert.True(Vector3.Distance(p, before) < 2f, $"put back at {p}, was at {before}");
        // Exactly one line may match, so a rescue that repeats or reports itself twice fails.
        Assert.Single(log, l => l.Contains("put back") && l.Contains(reason));
        // A second fall at once goes to the hospital, not back to where the first one started.
        robot.Position = new Vector3(0f, -5000f, 0f);
        world.Steps(1);
        Assert.Equal(EngineObject.FindObjectOfType<PlayerSpawnScript>()!.playerHospitalPosition!.Transform.Position, robot.Position);
        // Three more seconds show that he stays in the world after the second rescue and does not
        // drop through the ground at the hospital.
        Seconds(3f);
        Assert.True(robot.Position.Y > -HeroWorldBounds.BelowGround);
    }

    [Fact]
    public void A_plane_in_flight_is_held_too()
    {
        ReflectionPaths.Call("PlaneDeveloperTools.WalkToNearestPlane", [], "test");
        Seconds(5f);
        world.Input.SetVirtualButton("GetInOut", true);
        Seconds(0.1f);
        world.Input.SetVirtualButton("GetInOut", false);
        Seconds(2f);
        var flight = FlyingController.instance!;
        Assert.True(flight.IsFlying);
        var plane = flight.currentPlane!.Transform;
        // The plane is thrown out only after IsFlying is confirmed, so the rescue is tested on a
        // vehicle in use rather than on a parked one.
        plane.Position = new Vector3(0f, 60f, 1e9f);
        world.Steps(1);
        var grid = SectorManager.Instance;
        Assert.True(grid.GetSector(plane.Position) >= 0, $"the plane is at {plane.Position}");
        Assert.Single(log, l => l.Contains("put back") && l.Contains("left the city"));
    }

    [Fact]
    public void Reloading_the_open_world_lets_the_old_city_go()
    {
        var old = OldCity();
        // Each reload replaces the city that the static instances point to, and the menu then ends
        // the last one. Whatever still reaches the first city after that is a leftover reference.
        for (int i = 0; i < 2; i++)
        {
            world.LoadScene(ZKConstants.GAMEPLAY_SCENE_NAME);
            Seconds(2f);
        }
        world.LoadScene(ZKConstants.MAINMENU_SCENE_NAME);
        Seconds(1f);
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(old, w => Assert.False(w.IsAlive, $"{w.Target} of the first city is still held"));
    }

    /// <summary>
    /// Kept out of line so that the strong references used to build the array live in a stack frame
    /// that is gone before the collection. Inlined, they could linger in the test method and keep
    /// the old city alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] OldCity() =>
    [
        new(SectorManager.Instance),
        new(PlayerManager.instance),
        new(EngineObject.FindObjectOfType<CityMapDrawing>()),
        new(EngineObject.FindObjectOfType<Tutorial_StartQuestFromMap>()),
        new(EngineObject.FindObjectOfType<CityRenderer>()),
        new(EngineObject.FindObjectOfType<KnockedStreetProp>()),
    ];
}
