/*
 * Runs the older crowd code (AIContoller, CreateAI and DestroyableCivilian) in a small headless
 * world and checks how people are placed, killed, counted and taken away. A test builds a Crowd
 * fixture, lets simulated time pass through Seconds, then reads the manager's counters and the
 * civilians' active flags. Placement happens while time runs, so a test has to run some frames
 * before it asks for a placed civilian. The spawner and the civilians change counts held by the
 * manager, and for that reason several tests switch spawning off before they measure a departure.
 * The fixture owns the world and must be disposed, because the current world is a static
 * reference.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>The older crowd on a plain 200 m square of pedestrian ground: the manager on a player object, the
/// spawner in the middle, a few inactive civilians and a health pickup template.</summary>
[Collection("World")]
public sealed class OlderCrowdTests
{
    /// <summary>
    /// Builds the world and its scene in the constructor and tears both down in Dispose, so a test
    /// holds it with "using var". The null! properties are filled by the scene callback during
    /// LoadSceneNow and can be read as soon as the constructor returns.
    /// </summary>
    private sealed class Crowd : IDisposable
    {
        public Crowd(int civilians = 4, int maxHumans = 8, bool enemies = false, Action? before = null)
        {
            World = new World(new EngineOptions { Headless = true });
            World.Scenes.Register("Crowd", _ =>
            {
                // Runs ahead of every component in the scene, so a preference written here is
                // already in place when the spawner first reads it.
                before?.Invoke();
                var mesh = new NavMeshData(-100f, -100f, 100f, 100f, 1f);
                mesh.Paint(-100f, -100f, 100f, 100f, NavMesh.PedestrianArea, 0f);
                World.Navigation.Data = mesh;
                new GameObject("LocalGameManager").AddComponent<YVK.LocalGameManager>();
                Player = new GameObject("Player");
                Manager = Player.AddComponent<AIContoller>();
                Manager.maxHumans = maxHumans;
                Manager.showStatus = false;
                // The civilians are ordinary scene objects that wait switched off, and the spawner
                // switches them on rather than cloning them. The array length is therefore a
                // second limit beside maxHumans: with one civilian there is never more than one
                // person to place.
                Civilians = Enumerable.Range(0, civilians).Select(i =>
                {
                    var c = new GameObject("Civilian " + i);
                    c.Tag = "Human";
                    c.AddComponent<CapsuleCollider>();
                    c.AddComponent<Animator>().Controller = ArenaDistrictBuilder.CrowdController(false);
                    var d = c.AddComponent<DestroyableCivilian>();
                    d.human = true;
                    d.myRoot = c;
                    c.SetActive(false);
                    return c;
                }).ToArray();
                Manager.humansPrefabs = Civilians;
                var enemy = GameObject.CreateTemplate("Enemy");
                enemy.AddComponent<DestroyEnemy>().human = true;
                Manager.enemyPrefabs = [enemy];
                Spawner = new GameObject("CreateAI").AddComponent<CreateAI>();
                // The corners of the square lie about 141 m from its centre, so 150 m keeps the
                // whole ground within reach of a player who stays in the middle.
                Spawner.maxDistance = 150f;
                Spawner.createNPC = enemies;
                Spawner.healthPrefab = GameObject.CreateTemplate("Health");
            });
            World.LoadSceneNow("Crowd");
        }

        public World World { get; }

        public GameObject Player { get; private set; } = null!;

        public AIContoller Manager { get; private set; } = null!;

        public CreateAI Spawner { get; private set; } = null!;

        public GameObject[] Civilians { get; private set; } = [];

        /// <summary>
        /// Throws when nobody is active, so run some time first. Keep the result in a variable,
        /// since a later call may find nobody or somebody else.
        /// </summary>
        public DestroyableCivilian Placed => Civilians.First(c => c.ActiveSelf).GetComponent<DestroyableCivilian>()!;

        /// <summary>
        /// Drops are recognised by the name they take from the "Health" template. The template
        /// carries that name too and has to be left out, or the count would start at one.
        /// </summary>
        public int Pickups => World.AllObjects().Count(o => o.Name.StartsWith("Health", StringComparison.Ordinal) && !o.IsTemplate);

        /// <summary>
        /// Advances in fixed steps of a thirtieth of a second, which makes the timings repeatable
        /// and gives the readout its 30 frames per second.
        /// </summary>
        public void Seconds(float s) => World.RunSeconds(s, 1f / 30f);

        /// <summary>
        /// Clears the static reference after the shutdown, so that the next test does not start
        /// with this world as the current one.
        /// </summary>
        public void Dispose()
        {
            World.Shutdown();
            World.Current = null;
        }
    }

    /// <summary>
    /// Readings fall at 0.1, 2.1 and 8.1 s. At one placement every two seconds the last reading
    /// leaves time for all four civilians, so the count of three comes from maxHumans and not from
    /// a lack of people or time.
    /// </summary>
    [Fact]
    public void The_spawner_places_civilians_on_pedestrian_ground_every_two_seconds_up_to_the_limit()
    {
        using var c = new Crowd(civilians: 4, maxHumans: 3);
        c.Seconds(0.1f);
        Assert.Equal(1, c.Manager.currentHumans);
        c.Seconds(2f);
        Assert.Equal(2, c.Manager.currentHumans);
        c.Seconds(6f);
        Assert.Equal(3, c.Manager.currentHumans);
        Assert.Equal(3, c.Civilians.Count(o => o.ActiveSelf));
        foreach (var o in c.Civilians.Where(o => o.ActiveSelf))
            Assert.True(MathF.Abs(o.Transform.Position.X) <= 100f && MathF.Abs(o.Transform.Position.Z) <= 100f && o.Transform.Position.Y == 0f);
        // The last inactive entry is taken first.
        Assert.True(c.Civilians[3].ActiveSelf);
    }

    [Fact]
    public void A_civilian_pays_and_counts_once_however_often_it_is_hit_and_hides_ten_seconds_later()
    {
        using var c = new Crowd(civilians: 1);
        c.Seconds(0.1f);
        var civilian = c.Placed;
        // With spawning left on, the single civilian could be placed again once it is hidden, and
        // the final count of zero would not hold.
        c.Spawner.createHumans = false;
        for (var i = 0; i < 3; i++) civilian.ApplyDamage(1f, false, Vector3.Zero);
        civilian.OnHit(new YVK.Hit(500f));
        civilian.KillNPC();
        Assert.True(civilian.isKilled);
        Assert.Equal(1, c.Spawner.totalEnemiesKilled);
        // 9.5 s is just short of the ten-second delay and the next second passes it, which pins
        // the delay from both sides.
        c.Seconds(9.5f);
        Assert.True(civilian.GameObject.ActiveSelf);
        c.Seconds(1f);
        Assert.False(civilian.GameObject.ActiveSelf);
        Assert.Equal(0, c.Manager.currentHumans);
    }

    [Fact]
    public void A_shot_takes_health_first_and_kills_at_zero()
    {
        using var c = new Crowd(civilians: 1);
        c.Seconds(0.1f);
        var civilian = c.Placed;
        // 60 alone must not kill; the next 40 brings the damage to 100 and must.
        civilian.OnHit(new YVK.Hit(60f));
        Assert.False(civilian.isKilled);
        civilian.OnHit(new YVK.Hit(40f));
        Assert.True(civilian.isKilled);
        Assert.Equal("blood", civilian.GetHitFx());
    }

    [Fact]
    public void Every_third_kill_drops_a_health_pickup_above_the_body()
    {
        using var c = new Crowd(civilians: 1);
        var t = c.Player.Transform;
        // Civilian and enemy kills feed one shared tally: two kills give nothing and the third
        // gives the pickup. These calls only notify the spawner, so totalEnemiesKilled stays at
        // zero.
        c.Spawner.NpcKilled(t);
        c.Spawner.EnemyKilled(t);
        Assert.Equal(0, c.Pickups);
        c.Spawner.NpcKilled(t);
        Assert.Equal(1, c.Pickups);
        Assert.Equal(0, c.Spawner.totalEnemiesKilled);
    }

    [Fact]
    public void A_tornado_kill_counts_out_after_five_seconds_and_leaves_the_body()
    {
        using var c = new Crowd(civilians: 1);
        c.Seconds(0.1f);
        var civilian = c.Placed;
        c.Spawner.createHumans = false;
        civilian.TornadoKill();
        // A repeated kill must not take a second person off the count. The readings at 4.9 and 5.1
        // s bracket the five-second delay.
        civilian.TornadoKill();
        c.Seconds(4.9f);
        Assert.Equal(1, c.Manager.currentHumans);
        c.Seconds(0.2f);
        Assert.Equal(0, c.Manager.currentHumans);
        Assert.True(civilian.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Enemies_come_only_in_the_boss_choice_or_where_the_scene_asks(int selectedMode, bool placed)
    {
        // The fixture leaves createNPC false, so finding it true at the end shows that the stored
        // mode 1 switched it on.
        using var c = new Crowd(civilians: 0, before: () => Prefs.SetInt(CreateAI.SelectedModeKey, selectedMode));
        c.Seconds(10f);
        Assert.Equal(placed, c.Manager.currentEnemies >= 1);
        Assert.Equal(placed, c.Spawner.createNPC);
    }

    [Fact]
    public void The_readout_counts_vehicles_humans_and_frames_and_the_reload_key_is_the_developers_only()
    {
        using var c = new Crowd(civilians: 2);
        c.Manager.showStatus = true;
        c.Seconds(1f);
        var lines = c.Manager.StatusLines();
        Assert.Equal("Max Vehicles: 0/8", lines[0]);
        Assert.Equal("Max Humans: 1/8", lines[1]);
        Assert.Equal("FPS: 30.0", lines[2]);
        new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>();
        c.Seconds(0.1f);
        // The counter is not reset between passes, so the pass with testing off has to come first:
        // it must leave 0, and the second pass then brings the total to 1.
        var loads = 0;
        c.World.SceneLoaded += _ => loads++;
        foreach (var (testing, expected) in new[] { (false, 0), (true, 1) })
        {
            GlobalGameManager.Instance!.testing = testing;
            var r = new DeviceSnapshot();
            r.KeysHeld.Add(KeyCode.R);
            c.World.RunFrame(1f / 30f, r);
            // Two frames without keys release R, so the next pass sees a new press, and give a
            // requested load time to happen before the count is read.
            c.World.RunFrame(1f / 30f, new DeviceSnapshot());
            c.World.RunFrame(1f / 30f, new DeviceSnapshot());
            Assert.Equal(expected, loads);
        }
    }

    [Fact]
    public void Far_and_unseen_figures_leave_and_free_their_places()
    {
        using var c = new Crowd(civilians: 1, enemies: true);
        c.Seconds(0.1f);
        Assert.Equal((1, 1), (c.Manager.currentHumans, c.Manager.currentEnemies));
        // Both kinds of spawning stop before the player moves, otherwise the freed places could be
        // filled again before they are counted.
        c.Spawner.createHumans = false;
        c.Spawner.createNPC = false;
        c.Player.Transform.Position = new Vector3(5000f, 0f, 0f);
        c.Seconds(1f);
        Assert.Equal((0, 0), (c.Manager.currentHumans, c.Manager.currentEnemies));
    }
}
