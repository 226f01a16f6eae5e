using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>
/// A headless "GamePlay" for the enemies and the police: hub, scene manager and coins, a ground slab with a
/// navigation grid, the effect pools, a hero capsule at the origin that records its hits (the player manager's robot
/// and police target) with a camera behind him looking along +Z, the wanted level with the real police car templates,
/// and quest kill counters.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public HudWorld Hud { get; private set; } = null!;
    public Transform Hero { get; private set; } = null!;
    public HeroHits HeroHits { get; private set; } = null!;
    public WantedLevelManager Wanted { get; private set; } = null!;
    public QuestDataSource Kills { get; private set; } = null!;
    public QuestDataSource Kills2 { get; private set; } = null!;
    public List<string> Messages { get; } = new();
    public List<HumanoidAi> Dead { get; } = new();

    public static EnemyWorld Load(bool wanted = true, CurrentMode mode = CurrentMode.OPENWORLD)
    {
        var t = new EnemyWorld();
        t.Hud = HudWorld.Load(mode, more: hud =>
        {
            hud.Hub.testing = false;
            EffectLibrary.Register(World.Require().Resources);
            ObjectPoolerHandler.objectPooler!.Init();
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
            var nav = new NavMeshData(-150f, -150f, 150f, 150f, 1f);
            nav.Paint(-150f, -150f, 150f, 150f, 0, 0f);
            World.Require().Navigation.Data = nav;
            var hero = new GameObject("Hero") { Tag = "Player", Layer = HeroBuilder.PlayerLayer };
            var capsule = hero.AddComponent<CapsuleCollider>();
            capsule.Height = 1.9f;
            capsule.Radius = 0.3f;
            capsule.Center = new Vector3(0f, 0.95f, 0f);
            t.HeroHits = hero.AddComponent<HeroHits>();
            t.Hero = hero.Transform;
            var camera = Camera.CreateMain();
            camera.Transform.Position = new Vector3(0f, 2f, -4f);
            var players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            players.currentPlayer = t.Hero;
            players.activePlayer = t.Hero;
            players.activeCopCarTarget = t.Hero;
            players.robot = hero;
            players.activeCamera = camera;
            t.Kills = Source("Kills", QuestConstantsZK.KilledGangstersCounter);
            t.Kills2 = Source("Kills2", QuestConstantsZK.KilledGangsters2Counter);
            HumanoidAi.OnAIDeadEvent += e => t.Dead.Add(e);
            World.Require().Quests.Messages.Sending += m => t.Messages.Add(m.Message + ":" + m.Parameter);
            if (!wanted) return;
            hud.Hub.rVideoSettings.canEnableWantedLevel = true;
            t.Wanted = PoliceBuilder.Build([], new GameObject("HUD").AddComponent<Canvas>().Transform, null);
        });
        LocalGameManager.currentVoilenceCount = 0;
        LocalGameManager.currentVoilenceCountExplosion = 0;
        t.Hud.Steps(1);
        // The player manager's own start points the view at its robot camera; the test's camera is the view.
        PlayerManager.instance!.activeCamera = Camera.Main;
        return t;
    }

    private static QuestDataSource Source(string name, string counter)
    {
        var s = new GameObject(name).AddComponent<QuestDataSource>();
        s.counterName = counter;
        return s;
    }

    /// <summary>A police spawn point at <paramref name="at"/> facing +Z.</summary>
    public ISmartWayPoint Point(Vector3 at)
    {
        var go = new GameObject("Point") { Layer = PoliceBuilder.SpawnPointLayer };
        go.Transform.Position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        return go.AddComponent<ISmartWayPoint>();
    }

    /// <summary>An enemy of that kind standing at <paramref name="at"/>, awake.</summary>
    public HumanoidAi Enemy(EnemyBuilder.Kind kind, Vector3 at, QuestDataSource? kills = null)
    {
        var ai = EnemyBuilder.Spawn(EnemyBuilder.Template(kind), at, Quaternion.Identity);
        ai.dataSource = kills;
        if (kills == Kills2) ai.m_AiType = HumanoidAIType.GANGSTER2;
        return ai;
    }

    /// <summary>Steps until the hero takes a hit (at most 10 s).</summary>
    public void StepUntilHit() => Hud.World.StepUntil(() => HeroHits.hits.Count > 0, 10f, HudWorld.Step);

    public int LiveCars => Wanted.spawnedCopVehicles.Count(c => c is not null && c);

    public void Run(float seconds) => Hud.Run(seconds);

    public void Dispose() => Hud.Dispose();
}
