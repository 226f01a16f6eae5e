using System.Globalization;
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Keeps traffic around the player: up to <see cref="maxCars"/> cars under "TrafficCarsContainer", placed on free
/// lane spots between <see cref="minSpawnDistance"/> and <see cref="maxSpawnDistance"/> (off screen once the first
/// fill is done), and cars left behind beyond <see cref="reuseDistance"/> and out of view (or half as far again in view) switched off and reused,
/// wrecked ones too once their wreck is cleared. The scene carries a default and a low-end spawner; the player
/// manager switches on the one the device calls for. Traced under "traffic" every 10 s.
/// </summary>
public sealed class TrafficSpawner : Component
{
    public const string TraceTopic = "traffic";
    public const string ContainerName = "TrafficCarsContainer";

    public TrafficNetwork? network;
    public Transform? container;
    public List<GameObject> templates = new();
    public int maxCars = 20;
    public float minSpawnDistance = 40f;
    public float maxSpawnDistance = 170f;
    public float reuseDistance = 210f;

    /// <summary>The first fill may place cars in view, this near.</summary>
    public float firstFillMinDistance = 12f;

    /// <summary>Free road a new car needs ahead of and behind it, metres.</summary>
    public float clearance = 14f;

    /// <summary>Cars farther than this from the player drive without colliders: nothing there can touch them.</summary>
    public float collideDistance = 90f;

    public float checkInterval = 0.25f;
    public int spawnsPerCheck = 3;
    public float traceInterval = 10f;

    private readonly List<GameObject> cars = new();
    private readonly List<TrafficLane> nearby = new();
    private Vector3 nearbyFrom = new(float.NaN);
    private bool firstFillDone;
    private int spawned;
    private int reused;
    private int recycled;

    /// <summary>Every car this spawner made, active or not.</summary>
    public IReadOnlyList<GameObject> Cars => cars;

    /// <summary>Cars out in traffic now.</summary>
    public int ActiveCount => cars.Count(InTraffic);

    protected override void OnEnable()
    {
        firstFillDone = false;
        InvokeRepeating(nameof(Tick), 0f, checkInterval);
        if (World.Current?.Trace.IsOn(TraceTopic) == true) InvokeRepeating(nameof(TraceTraffic), traceInterval, traceInterval);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        // A spawner switched off takes its traffic off the streets; a car the hero drives is not in traffic.
        foreach (var car in cars)
            if (car && InTraffic(car)) Park(car);
    }

    private Vector3 Centre => PlayerManager.instance?.GetActivePlayerTransform()?.Position ?? Transform.Position;

    /// <summary>One round: far cars come off the street, then up to <see cref="spawnsPerCheck"/> cars go on.</summary>
    public void Tick()
    {
        if (network is null || templates.Count == 0) return;
        var centre = Centre;
        foreach (var car in cars)
        {
            if (!car || !InTraffic(car)) continue;
            // In view it may stay until it is too small to tell apart.
            var d = Flat(car.Transform.Position - centre);
            if (d > reuseDistance && (d > reuseDistance * 1.5f || !HelperFunctionsZK.ObjectOnScreen(car.Transform.Position)))
            {
                Park(car);
                recycled++;
                continue;
            }
            SetSolid(car, d <= collideDistance);
        }
        RefreshNearby(centre);
        var active = ActiveCount;
        for (var n = 0; n < spawnsPerCheck && active < maxCars; n++)
        {
            if (!SpawnOne(centre)) break;
            active++;
        }
        if (active >= maxCars) firstFillDone = true;
    }

    private bool SpawnOne(Vector3 centre)
    {
        if (!FindSpot(centre, out var lane, out var at)) return false;
        var car = TakeCar(out var isReuse);
        if (car is null) return false;
        var vehicle = car.GetComponent<TrafficVehicle>()!;
        car.SetActive(true);
        vehicle.Place(lane, at, lane.SpeedLimit * 0.7f);
        SetSolid(car, Flat(car.Transform.Position - centre) <= collideDistance);
        if (isReuse) reused++;
        else spawned++;
        return true;
    }

    /// <summary>A stored car of a random model (a new one while the budget allows), or null.</summary>
    private GameObject? TakeCar(out bool isReuse)
    {
        var template = templates[GameRandom.Range(0, templates.Count)];
        GameObject? any = null;
        foreach (var car in cars)
        {
            if (!car || car.ActiveSelf || !Reusable(car)) continue;
            if (car.Name == template.Name)
            {
                isReuse = true;
                return car;
            }
            any ??= car;
        }
        if (cars.Count < maxCars + templates.Count)
        {
            var made = EngineObject.Instantiate(template, container ?? Transform);
            made.Name = template.Name;
            cars.Add(made);
            isReuse = false;
            return made;
        }
        isReuse = any is not null;
        return any;
    }

    private bool FindSpot(Vector3 centre, out TrafficLane lane, out float at)
    {
        lane = null!;
        at = 0f;
        if (nearby.Count == 0) return false;
        // The first fill stays nearer, so the streets round the hero are busy from the start.
        var min = firstFillDone ? minSpawnDistance : firstFillMinDistance;
        var max = firstFillDone ? maxSpawnDistance : maxSpawnDistance * 0.6f;
        for (var attempt = 0; attempt < 24; attempt++)
        {
            var candidate = nearby[GameRandom.Range(0, nearby.Count)];
            if (candidate.Length < 2f * clearance) continue;
            var s = GameRandom.Range(clearance, candidate.Length - clearance);
            var p = candidate.PointAt(s);
            var d = Flat(p - centre);
            if (d < min || d > max) continue;
            if (firstFillDone && HelperFunctionsZK.ObjectOnScreen(p + Vector3.UnitY)) continue;
            if (!Free(candidate, s)) continue;
            lane = candidate;
            at = s;
            return true;
        }
        return false;
    }

    private bool Free(TrafficLane lane, float s)
    {
        foreach (var v in lane.Vehicles)
            if (MathF.Abs(v.Distance - s) < clearance) return false;
        return true;
    }

    /// <summary>Street lanes that reach into the spawn ring, looked up again once the centre moved 20 m.</summary>
    private void RefreshNearby(Vector3 centre)
    {
        if (!float.IsNaN(nearbyFrom.X) && Flat(centre - nearbyFrom) < 20f) return;
        nearbyFrom = centre;
        nearby.Clear();
        foreach (var lane in network!.Lanes)
        {
            if (lane.ThroughJunction) continue;
            var mid = lane.PointAt(lane.Length * 0.5f);
            if (Flat(mid - centre) <= maxSpawnDistance + lane.Length * 0.5f) nearby.Add(lane);
        }
    }

    /// <summary>Switches the car's body collider and push trigger (the wheels stay as the traffic state left them).</summary>
    private static void SetSolid(GameObject car, bool solid)
    {
        if (car.GetComponent<BoxCollider>() is { } box && box.Enabled != solid) box.Enabled = solid;
        if (car.GetComponentInChildren<PreventVehicleFromBeingPushedAway>()?.GetComponent<BoxCollider>() is { } guard && guard.Enabled != solid) guard.Enabled = solid;
    }

    private static void Park(GameObject car)
    {
        car.GetComponent<TrafficVehicle>()?.Leave();
        car.SetActive(false);
    }

    /// <summary>Out on the street and driven by its traffic driver.</summary>
    private static bool InTraffic(GameObject car) => car && car.ActiveSelf && car.GetComponent<TrafficVehicle>() is { Enabled: true };

    /// <summary>Parked, in its traffic state, with no wreck of it left lying about.</summary>
    private static bool Reusable(GameObject car) =>
        car.GetComponent<TrafficVehicle>() is { Enabled: true } && car.GetComponent<TrafficCarHealth>()?.destroyableCar is not { IsOut: true };

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>How the traffic is doing: active cars, cars moving faster than 1 m/s, their mean speed, cars more than 2 m off every lane, and the spawns, reuses and recycles since the last line.</summary>
    public string Status()
    {
        var active = 0;
        var moving = 0;
        var total = 0f;
        var offRoad = 0;
        foreach (var car in cars)
        {
            if (!car || !car.ActiveInHierarchy) continue;
            var v = car.GetComponent<TrafficVehicle>();
            if (v is null || !v.Enabled) continue;
            active++;
            total += v.Speed;
            if (v.Speed > 1f) moving++;
            if (network?.Nearest(car.Transform.Position, out var off, out _) is null || off > 2f) offRoad++;
        }
        var mean = active > 0 ? total / active : 0f;
        return string.Create(CultureInfo.InvariantCulture, $"cars={active} moving={moving} meanSpeed={mean:0.00} offRoad={offRoad} spawned={spawned} reused={reused} recycled={recycled}");
    }

    private void TraceTraffic()
    {
        World.Current?.Trace.Write(TraceTopic, Status());
        spawned = 0;
        reused = 0;
        recycled = 0;
    }
}
