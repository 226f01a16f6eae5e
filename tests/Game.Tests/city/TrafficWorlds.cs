using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>
/// A headless "GamePlay" (hub, scene manager, coins) with a road slab, a player manager whose player and camera stand
/// at the origin looking north, and one traffic car copied from a sedan template, standing 20 m north.
/// </summary>
internal sealed class TrafficWorld : IDisposable
{
    public HudWorld Hud { get; private set; } = null!;
    public GameObject Car { get; private set; } = null!;
    public Transform Player { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    public CarController Controller => Car.GetComponent<CarController>()!;
    public TrafficVehicle Traffic => Car.GetComponent<TrafficVehicle>()!;
    public TrafficCarHealth Health => Car.GetComponent<TrafficCarHealth>()!;
    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;
    public DestroyableTrafficCar Wreck => Health.destroyableCar!;

    public static TrafficWorld Load(bool gangVan = false, string? sceneName = null)
    {
        var t = new TrafficWorld();
        t.Hud = HudWorld.Load(more: hud =>
        {
            var road = new GameObject("Road");
            road.Transform.Position = new Vector3(0f, -0.5f, 0f);
            road.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            var camera = Camera.CreateMain(null, 60f, 0.3f, 500f);
            t.Camera = camera;
            t.Player = new GameObject("Hero").Transform;
            var manager = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            manager.currentPlayer = t.Player;
            manager.activePlayer = t.Player;
            manager.activeCamera = camera;
            var template = gangVan
                ? TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Van, "Black", new Color(0.1f, 0.1f, 0.1f), gangVan: true)
                : TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Sedan, "Red", new Color(0.8f, 0.1f, 0.1f));
            t.Car = EngineObject.Instantiate(template, new Vector3(0f, 0f, 20f), Quaternion.Identity);
        }, sceneNameOverride: sceneName);
        return t;
    }

    /// <summary>Looks away from the car (south) or at it (north).</summary>
    public void Look(bool atCar) => Camera.Transform.SetPositionAndRotation(new Vector3(0f, 1.6f, 0f), Rotations.Euler(0f, atCar ? 0f : 180f, 0f));

    public void Run(float seconds) => Hud.Run(seconds);

    public void Dispose() => Hud.Dispose();
}
