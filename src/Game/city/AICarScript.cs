using Zarnik.Engine;

/// <summary>
/// A police car's pursuit: when its chase car comes within the stopping distance of the hero it stops, hands back to
/// the plain car, drops an officer and gets its physics back 3 s later; a car that falls 150 m behind tells the wanted
/// level the hero got away.
/// </summary>
public sealed class AICarScript : Component
{
    public delegate void PlayerOutOfRange();

    [field: RunState]
    public static event PlayerOutOfRange? playerOutOfRangeEvent;

    public const float OfficerAfter = 2f;
    public const float CarAfter = 3f;

    public GameObject? copPrefab;
    public Transform? copInstantiatePoint;
    public float stoppingDistance = 5f;
    public float coolDownDistance = 150f;
    public bool coolDownEventCalled;
    public bool chaseSuccessfull;
    public ISMART? m_ISmartCar;
    public GameObject? spawnedCop;
    public GameObject? mapIcon;

    private bool despawning;

    protected override void Awake() => m_ISmartCar ??= GetComponent<ISMART>();

    protected override void Start() => InvokeRepeating(nameof(CheckOutOfRange), 1f, 0.5f);

    protected override void Update()
    {
        if (m_ISmartCar is not { } smart || !smart || chaseSuccessfull || !smart.initialized) return;
        if (smart.policeAddons.EnemyRange > stoppingDistance && !BlockedByStoppedCar(smart)) return;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        foreach (var w in smart.m_Wheels)
            if (w is not null) w.MotorTorque = 0f;
        GameObject.Tag = YVK.TrafficCarBuilder.Tag;
        smart.policeAddons.StopChaseSound();
        smart.Enabled = false;
        if (mapIcon is not null && mapIcon) mapIcon.SetActive(false);
        if (copPrefab is null || copInstantiatePoint is null) return;
        spawnedCop = Instantiate(copPrefab, copInstantiatePoint.Position, copInstantiatePoint.Rotation);
        spawnedCop.SetActive(true);
        spawnedCop.GetComponent<Cop>()?.SetCopCar(GameObject);
        chaseSuccessfull = true;
        World.Current?.Trace.Write(WantedLevelManager.TraceTopic, "police drop " + GameObject.Name);
        Invoke(nameof(EnableCarPhysics), 3f);
    }

    /// <summary>A car of a later wave drives straight at the hero and would wait for ever behind the car that stopped
    /// before it (or a traffic car standing in its way): held up by a standing car within chase range, it has
    /// arrived.</summary>
    public static bool BlockedByStoppedCar(ISMART smart)
    {
        if (!smart.RayC || smart.LastBlockerObject is not { } hit || smart.policeAddons.EnemyRange > smart.policeAddons.ChaseRange) return false;
        if (smart.GetComponent<Rigidbody>() is { } own && own.Velocity.Length() > StandingSpeed) return false;
        var other = hit.GetComponentInParent<Rigidbody>();
        if (other is null || ReferenceEquals(other.GameObject, smart.GameObject)) return false;
        var isCar = other.GameObject.GetComponent<ISMART>() is not null || other.GameObject.GetComponent<TrafficVehicle>() is not null
            || other.GameObject.GetComponent<YVK.CarController>() is not null;
        return isCar && (other.IsKinematic || other.Velocity.Length() <= StandingSpeed);
    }

    /// <summary>Below this (m/s) a car counts as standing.</summary>
    public const float StandingSpeed = 0.5f;

    public void EnableCarPhysics()
    {
        if (m_ISmartCar is not null && m_ISmartCar && GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    public void CheckOutOfRange()
    {
        if (m_ISmartCar is not { } smart || !smart || coolDownEventCalled || chaseSuccessfull) return;
        if (smart.policeAddons.EnemyRange < coolDownDistance) return;
        playerOutOfRangeEvent?.Invoke();
        coolDownEventCalled = true;
    }

    /// <summary>Sends the car away: its officer goes in 2 s, the car in 3 s.</summary>
    public void Despawn()
    {
        if (despawning) return;
        despawning = true;
        if (spawnedCop is not null && spawnedCop) Destroy(spawnedCop, OfficerAfter);
        Destroy(GameObject, CarAfter);
        World.Current?.Trace.Write(WantedLevelManager.TraceTopic, "police despawn " + GameObject.Name);
    }
}
