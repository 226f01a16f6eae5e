using System.Numerics;
using YVK;
using YVK.Global;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>Records every hit the hero takes.</summary>
public sealed class HeroHits : Component, IHitable
{
    public readonly List<float> hits = new();

    public void ApplyDamage(HitableData hitableData) => hits.Add(hitableData.damageAmount);

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => "WebWrapNPC";

    public string GetFireHitFX() => "FireNPC";
}

/// <summary>
/// A headless "GamePlay" (hub, scene manager, coins) with a ground slab, the object pool, a hero at the origin (a
/// capsule that records its hits, the robot of the player manager) and pedestrians taken from the city's templates.
/// </summary>
internal sealed class PedestrianWorld : IDisposable
{
    public HudWorld Hud { get; private set; } = null!;
    public Transform Hero { get; private set; } = null!;
    public HeroHits HeroHits { get; private set; } = null!;
    public Dictionary<PedestrianBuilder.Kind, GameObject> Templates { get; private set; } = null!;

    public static PedestrianWorld Load()
    {
        var t = new PedestrianWorld();
        t.Hud = HudWorld.Load(more: _ =>
        {
            // The effect pools (flames, webs, skeletons, tracers), as the game installs them.
            EffectLibrary.Register(World.Require().Resources);
            ObjectPoolerHandler.objectPooler!.Init();
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            new GameObject("PoolManager").AddComponent<PoolManager>();
            var hero = new GameObject("Hero");
            hero.Tag = "Player";
            var capsule = hero.AddComponent<CapsuleCollider>();
            capsule.Height = 1.9f;
            capsule.Radius = 0.3f;
            capsule.Center = new Vector3(0f, 0.95f, 0f);
            t.HeroHits = hero.AddComponent<HeroHits>();
            t.Hero = hero.Transform;
            var manager = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            manager.currentPlayer = t.Hero;
            manager.activePlayer = t.Hero;
            manager.robot = hero;
            t.Templates = PedestrianBuilder.CreateTemplates();
        });
        LocalGameManager.currentVoilenceCount = 0;
        LocalGameManager.currentVoilenceCountExplosion = 0;
        t.Hud.Steps(1);
        return t;
    }

    /// <summary>A pedestrian of that kind from the pool, standing at <paramref name="at"/> facing +Z.</summary>
    public StateControllerNPC Spawn(PedestrianBuilder.Kind kind, Vector3 at) =>
        PoolManager.Instance.GetFromPool(Templates[kind], at, Quaternion.Identity).GetComponent<StateControllerNPC>()!;

    public static PedestrianBuilder.Kind Coward => PedestrianBuilder.Kind.Casual;
    public static PedestrianBuilder.Kind Brave => PedestrianBuilder.Kind.Worker;

    public void Run(float seconds) => Hud.Run(seconds);

    public void Dispose() => Hud.Dispose();
}
