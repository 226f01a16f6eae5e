using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>
/// A headless "GamePlay" with a road slab, the robot (controller and input, no abilities) carrying the get-in
/// sequence, the vehicle hub with its camera and stand-in control groups, and one traffic sedan at the origin facing
/// north. The robot starts in the car's handle trigger; every in and out event is recorded.
/// </summary>
internal sealed class DrivingWorld : IDisposable
{
    public HudWorld Hud { get; private set; } = null!;
    public GameObject Car { get; private set; } = null!;
    public GameObject Robot { get; private set; } = null!;
    public DriveVehicleScript Drive { get; private set; } = null!;
    public GetInOutVehicleManager Hub { get; private set; } = null!;
    public VehicleCamera VehicleCam { get; private set; } = null!;
    public List<(bool In, Transform? Car)> Events { get; } = new();
    public List<PlayerCarStatus> Statuses { get; } = new();

    public VehicleComponents Parts => Car.GetComponent<VehicleComponents>()!;
    public CarController Controller => Car.GetComponent<CarController>()!;

    public static DrivingWorld Load(Vector3? robotLocal = null, Func<GameObject>? carTemplate = null)
    {
        var d = new DrivingWorld();
        d.Hud = HudWorld.Load(more: hud =>
        {
            DriveVehicleScript.playerInVehicleEvent += (inside, car) => d.Events.Add((inside, car));
            var road = new GameObject("Road");
            road.Transform.Position = new Vector3(0f, -0.5f, 0f);
            road.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            var camera = Camera.CreateMain(null, 60f, 0.3f, 500f);
            var template = carTemplate?.Invoke() ?? TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Sedan, "Red", new Color(0.8f, 0.1f, 0.1f));
            d.Car = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            d.Car.SetActive(true);
            var v = d.Car.GetComponent<VehicleComponents>()!;
            var at = robotLocal is { } local ? d.Car.Transform.TransformPoint(local) : v.handleTrigger!.Position with { Y = 0f };
            var controller = HeroBuilder.CreateRobot(at, Rotations.Euler(0f, 90f, 0f), camera);
            d.Robot = controller.GameObject;
            d.Drive = d.Robot.AddComponent<DriveVehicleScript>();
            d.Drive.characterComponentsToUpdate.characterScriptsToUpdate = [controller, d.Robot.GetComponent<CharacterInput>()];
            d.Drive.characterComponentsToUpdate.characterCollider = d.Robot.GetComponent<CapsuleCollider>();
            d.Drive.characterComponentsToUpdate.characterRigidbody = d.Robot.GetComponent<Rigidbody>();

            var hubObject = new GameObject("Hub");
            d.Hub = hubObject.AddComponent<GetInOutVehicleManager>();
            d.VehicleCam = camera.GameObject.AddComponent<VehicleCamera>();
            d.VehicleCam.Enabled = false;
            d.Hub.vehicleCamera = d.VehicleCam;
            d.Hub.m_inOutVehicleUI = new InOutVehicleUI
            {
                getInVehicleBtn = Hidden("Get In"),
                getOutVehicleBtn = Hidden("Get Out"),
                vehicleControlsUI = Hidden("Vehicle Controls"),
                playerControlsUI = new GameObject("Robot Controls"),
            };
        });
        return d;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>Runs frames of one physics step each, noting every status change, until <paramref name="done"/> or the time is up.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        var steps = (int)(seconds / HudWorld.Step);
        for (var i = 0; i < steps; i++)
        {
            Hud.Steps(1);
            if (Statuses.Count == 0 || Statuses[^1] != Drive.playerCarStatus) Statuses.Add(Drive.playerCarStatus);
            if (done()) return true;
        }
        return false;
    }

    /// <summary>Asks to get in and runs until seated.</summary>
    public void GetIn()
    {
        Hub.GetInVehicle();
        Assert.True(RunUntil(() => Drive.playerCarStatus == PlayerCarStatus.Sit && Drive.trafficComponentsDisabled, 10f), "never seated");
    }

    public void Dispose() => Hud.Dispose();
}
