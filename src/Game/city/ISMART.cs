/*
 * Turns a target's position into steering, motor torque and brake torque on the wheels. Start
 * gathers the body, the tyre models and the car type's settings; without a Rigidbody, Update
 * returns at once. FixedUpdate works out the steering angle, gear and police settings; Update
 * writes them to the wheels and then lets the side rays overrule the steering. Each feeds the
 * other: Update supplies Speed, MotorRPM and Brake for the gear choice, FixedUpdate the torque,
 * maxSpeed and rayMod. The order of m_Wheels matters: indices 0 and 1 are steered, 2 and 3 are the
 * rear-driven pair.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Drives a police car on its wheel colliders straight at a target, without a path: every physics step it steers at
/// the target (offset when several cars chase), every frame it drives and brakes the wheels, brakes for what its
/// forward ray sees and, close to the target, swerves by four side rays. Gears shift for the engine sound. Within
/// <see cref="PoliceAddons.ChaseRange"/> of the target the light bar and siren run and the car pushes harder.
/// </summary>
public sealed class ISMART : Component
{
    public enum CType
    {
        NormalCar = 0,
        SportCar = 1,
        Truck = 2,
        Police = 3,
        Custom = 4,
    }

    public enum WDriveType
    {
        RearWheelDrive = 0,
        FrontWheelDrive = 1,
        Wheeled8x8 = 2,
        AllWheelDrive = 3,
    }

    public enum Rays
    {
        No = 0,
        Yes = 1,
    }

    [Serializable]
    [DeepCopy]
    public sealed class PoliceAddons
    {
        public int ChaseRange = 25;
        public GameObject? PoliceLights;
        public string EnemyTag = "Enemy";
        public GameObject? Target;
        public float EnemyRange;
        public bool Chase;
        public GameObject? Target2;
        public List<GameObject?> Enemys = new();
        public List<GameObject?> Enemys2 = new();

        /// <summary>
        /// Silences the siren only; Chase and the light bar keep their state, and a bar without an
        /// AudioSource is left alone.
        /// </summary>
        public void StopChaseSound()
        {
            if (PoliceLights?.GetComponent<AudioSource>() is { } siren) siren.Stop();
        }
    }

    public delegate void WheelsInitialized(WheelCollider?[] wheels);

    /// <summary>
    /// Raised from Start once the tyre models are placed, but before the car type's settings are
    /// applied and initialized is set. Handlers receive the car's own m_Wheels array, which may
    /// hold nulls.
    /// </summary>
    [field: RunState]
    public static event WheelsInitialized? onWheelsInitializedEvent;

    public const string TyreResource = "FamilyCarTyre";

    /// <summary>
    /// In metres per second, like maxSpeed: 20 is 72 km/h. On a police car FixedUpdate copies it
    /// over maxSpeed, so a limit written to maxSpeed there does not last.
    /// </summary>
    public float customMaxSpeed = 20f;
    public CType CarType = CType.Police;
    public WDriveType driveType = WDriveType.FrontWheelDrive;
    public Rays rayMod = Rays.No;
    public int HitLayer = Physics.AllLayers;
    public bool DynamicRay;
    public bool Restart;
    /// <summary>
    /// Counted in wheel passes, not seconds: a blocked frame adds one to stack per non-null wheel,
    /// so four wheels reach 1000 after 250 blocked frames.
    /// </summary>
    public int StackTime = 1000;
    public float torque = 350f;
    public float maxSpeed = 50f;
    public float maxAngle = 45f;
    public float brakeTorque = 7500f;
    public float SmoothSteerAngle = 0.3f;
    public float RaySize = 10f;
    public float RayAngle = 35f;
    public GameObject? BrakeLights;
    public WheelCollider?[] m_Wheels = [];
    public GameObject? wheelShape;
    public AudioClip? EngineAudio;
    public bool audioS;
    /// <summary>
    /// Indexed by currentGear. It must hold at least one ratio, because with none the index clamp
    /// gets a maximum of -1, below its minimum of 0, and Math.Clamp throws.
    /// </summary>
    public float[] gears = [10f, 9f, 6f, 4.5f, 3f, 2.5f];
    public bool NeutralGear = true;
    public bool automaticGear = true;
    public float shiftDownRPM = 1500f;
    public float shiftUpRPM = 2500f;
    public bool FindWaypoint;
    public bool RotateNextWaypoint;
    public WayRoad? Waypoints;
    public Transform? NextTargetWay;
    public bool Parking;
    public PoliceAddons policeAddons = new();

    /// <summary>Height above the car's origin the rays start from, clear of the road.</summary>
    public float rayHeight = 0.7f;

    /// <summary>How far ahead of the car's origin the rays start: at its nose, so its own body is never in the way.</summary>
    public float rayForward;

    // ---- runtime ----
    public int stack;
    /// <summary>
    /// The torque that Update copies back into torque after parking or reversing has changed it.
    /// Set both together, or a new torque is lost on the next wheel pass.
    /// </summary>
    public float tmptorque;
    public int currentGear;
    public float accel;
    public float Speed;
    public float angle;
    public float engineRpm;
    public float MotorRPM;
    public bool Brake;
    public bool Slow;
    public bool RayC, RayLF, RayLN, RayRN, RayRF;
    public bool initialized;

    /// <summary>What the forward ray saw last, if anything.</summary>
    public GameObject? LastBlockerObject { get; private set; }

    /// <summary>Its name (for the developer probe).</summary>
    public string? LastBlocker => LastBlockerObject?.Name;

    private Rigidbody? body;
    private AudioSource? engineSource;
    /// <summary>Seconds the last shift takes, for the engine sound.</summary>
    public float shiftTime;
    /// <summary>
    /// Earliest level time at which the next shift may happen. Both directions share it, so after
    /// an up-shift a down-shift also waits the full second.
    /// </summary>
    private float shiftDelay;

    /// <summary>The engine's power curve: linear from 5000 at 0 rpm to 0 at 8000.</summary>
    public static float Power(float rpm) => Math.Clamp(5000f * (1f - rpm / 8000f), 0f, 5000f);

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        if (EngineAudio is not null)
        {
            // An existing source is reused only when audioS is set; otherwise, or if there is
            // none, a new one is added and kept disabled until its clip and loop are set.
            engineSource = audioS ? GetComponent<AudioSource>() : null;
            if (engineSource is null)
            {
                engineSource = GameObject.AddComponent<AudioSource>();
                engineSource.Enabled = false;
            }
            engineSource.Clip = EngineAudio;
            engineSource.Loop = true;
            engineSource.Volume = 0f;
            engineSource.Enabled = true;
            engineSource.SpatialBlend = 1f;
        }
        if (Waypoints is null && FindWaypoint) Waypoints = FindObjectOfType<WayRoad>();
        foreach (var w in m_Wheels)
        {
            if (w is null) continue;
            wheelShape ??= Resources.Load<GameObject>(TyreResource);
            if (wheelShape is null) continue;
            var model = Instantiate(wheelShape, w.Transform.Position, w.Transform.Rotation, w.Transform);
            model.SetActive(true);
        }
        onWheelsInitializedEvent?.Invoke(m_Wheels);
        // Overwrites the driveType set on the component for every type but Custom. SportCar and
        // Truck keep their own rayMod, while the police value lasts only until FixedUpdate picks
        // one by range.
        switch (CarType)
        {
            case CType.Police:
                driveType = WDriveType.FrontWheelDrive;
                rayMod = Rays.No;
                policeAddons.PoliceLights?.SetActive(false);
                break;
            case CType.NormalCar:
                driveType = WDriveType.FrontWheelDrive;
                rayMod = Rays.No;
                break;
            case CType.SportCar:
                driveType = WDriveType.RearWheelDrive;
                break;
            case CType.Truck:
                driveType = WDriveType.AllWheelDrive;
                break;
        }
        tmptorque = torque;
        initialized = true;
    }

    protected override void FixedUpdate()
    {
        if (policeAddons.Target is { } target && target)
        {
            policeAddons.EnemyRange = Vector3.Distance(Transform.Position, target.Transform.Position);
            var k = WantedLevelManager.instance?.GetSpawnOffset() ?? 0f;
            // The spawn offset is added along world x and z, then the point is brought to the
            // car's height so that a target above or below does not skew the sideways reading.
            var aim = target.Transform.Position + new Vector3(k, 0f, k);
            aim.Y = Transform.Position.Y;
            // The sideways distance in the car's own space is used directly as degrees: a target
            // 12 units to the right steers 12 degrees, and one 60 units to the right is held to
            // maxAngle, 45.
            angle = Math.Clamp(Transform.InverseTransformPoint(aim).X, -maxAngle, maxAngle);
        }
        accel = Speed * gears[Math.Clamp(currentGear, 0, gears.Length - 1)];
        if (engineSource is not null)
        {
            engineSource.Volume = Math.Clamp(MotorRPM / 2500f, 0.1f, 2f);
            engineSource.Pitch = MotorRPM == 0f ? 0.5f : Math.Clamp(MotorRPM / 2500f, 0.5f, 1f);
        }
        if (automaticGear)
        {
            // Power lowers the shift point as torque rises: at 350 it is 2500 + 4781.25 = 7281.25,
            // at 1000 it is 2500 + 4375 = 6875. Down-shifts stop at gear 1.
            if (MotorRPM > shiftUpRPM + Power(torque) && accel > 0f && Speed > 10f && !Brake && !Slow) ShiftUp();
            else if (MotorRPM < shiftDownRPM && currentGear > 1) ShiftDown();
        }
        if (CarType != CType.Police) return;
        // At exactly ChaseRange neither branch runs and the last settings stay. A parked car out
        // of range also keeps them, while coming into range ends Parking. Without a target
        // EnemyRange keeps its last value, at first 0, which counts as in range.
        if (policeAddons.EnemyRange > policeAddons.ChaseRange && !Parking)
        {
            policeAddons.Chase = false;
            brakeTorque = 5000f;
            torque = tmptorque = 350f;
            maxSpeed = customMaxSpeed;
            rayMod = Rays.No;
            if (policeAddons.PoliceLights is { ActiveSelf: true } bar) bar.SetActive(false);
        }
        else if (policeAddons.EnemyRange < policeAddons.ChaseRange)
        {
            policeAddons.Chase = true;
            brakeTorque = 10000f;
            rayMod = Rays.Yes;
            torque = tmptorque = 1000f;
            maxSpeed = customMaxSpeed;
            Parking = false;
            if (policeAddons.PoliceLights is { ActiveSelf: false } bar) bar.SetActive(true);
        }
    }

    protected override void Update() => UpdateFunctionLogic();

    private float Now => Time.TimeSinceLevelLoad;

    /// <summary>
    /// With automatic gears this only raises the index. By hand, gear 0 has two states told apart
    /// by NeutralGear: from neutral it goes to gear 1, otherwise to neutral first.
    /// </summary>
    public void ShiftUp()
    {
        if (Now < shiftDelay || currentGear >= gears.Length - 1) return;
        if (automaticGear || currentGear > 0) currentGear++;
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else NeutralGear = true;
        shiftDelay = Now + 1f;
        shiftTime = 1.5f;
    }

    /// <summary>
    /// By hand it retraces ShiftUp: gear 1 drops to neutral at gear 0, and a further call clears
    /// NeutralGear while the index stays 0.
    /// </summary>
    public void ShiftDown()
    {
        if (Now < shiftDelay || (currentGear <= 0 && !NeutralGear)) return;
        if (automaticGear) currentGear--;
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear == 1 && !NeutralGear)
        {
            currentGear = 0;
            NeutralGear = true;
        }
        else if (currentGear > 1) currentGear--;
        shiftTime = 2f;
        shiftDelay = Now + 0.1f;
    }

    private void UpdateFunctionLogic()
    {
        if (body is null) return;
        if (m_Wheels.Length > 0) m_Wheels[0]?.ConfigureVehicleSubsteps(5f, 5, 1);
        body.Drag = body.Velocity.Length() / 200f;
        if (body.Velocity.Length() > maxSpeed) body.Velocity = Vector3.Normalize(body.Velocity) * maxSpeed;
        // Speed still holds the previous frame's km/h here, since it is refreshed on the next
        // line; at 72 the push against the forward direction is 1440.
        if (!body.IsKinematic) body.AddForce(Transform.Forward * (-20f * Speed));
        Speed = body.Velocity.Length() * 3.6f;

        var origin = Transform.Position + Transform.Up * rayHeight + Transform.Forward * rayForward;
        // The fixed form reaches 5 m at rest and 10 m at 50 km/h with RaySize 10. The dynamic form
        // shrinks to zero at rest, so the length test below must come before the division.
        var forwardDir = DynamicRay ? Transform.Forward * (Speed * 0.5f) : Transform.Forward * (RaySize * (0.5f + Speed * 0.01f));
        var forwardLength = forwardDir.Length();
        RaycastHit ahead = default;
        var forwardHit = forwardLength > 1e-4f && Physics.Raycast(origin, forwardDir / forwardLength, out ahead, forwardLength, HitLayer, QueryTriggerInteraction.Ignore);
        LastBlockerObject = forwardHit ? ahead.Collider?.GameObject : null;
        // A second ray on the light's layer alone, so a traffic light counts even behind the first
        // thing hit. The layer index is checked first because a missing layer cannot be turned
        // into a mask.
        var trafficLightHit = forwardHit && LayerMask.NameToLayer("TrafficLight") is var lightLayer && lightLayer >= 0
            && Physics.Raycast(origin, forwardDir / forwardLength, forwardLength, 1 << lightLayer, QueryTriggerInteraction.Ignore);

        // Uses the engineRpm left by the previous frame's wheel loop: wheel 0 at 200 rpm gives
        // 628, and in gear 0 a MotorRPM of 6280.
        MotorRPM = engineRpm * gears[Math.Clamp(currentGear, 0, gears.Length - 1)];
        if (m_Wheels.Length == 0) return;
        var brakeLightsOn = false;
        for (var i = 0; i < m_Wheels.Length; i++)
        {
            if (m_Wheels[i] is not { } w) continue;
            var front = w.Transform.LocalPosition.Z > 0f;
            if (front)
            {
                var steered = driveType == WDriveType.Wheeled8x8 ? m_Wheels.Length : Math.Min(2, m_Wheels.Length);
                for (var s = 0; s < steered; s++)
                    if (m_Wheels[s] is { } sw) sw.SteerAngle = angle;
                engineRpm = (m_Wheels[0]?.Rpm ?? 0f) * 3.14f;
            }
            // Brake still holds the result of the previous pass or frame here, so the first pass
            // after the road clears brakes its wheel once more before driving resumes.
            if (!Parking && !Brake) DriveWheels();
            if (Slow)
            {
                for (var s = 0; s < Math.Min(2, m_Wheels.Length); s++)
                    if (m_Wheels[s] is { } sw) sw.BrakeTorque = 250f;
            }
            else w.BrakeTorque = 0f;
            if (Parking)
            {
                torque = 0f;
                w.SteerAngle = 0f;
                Brake = true;
                brakeLightsOn = true;
                w.BrakeTorque = brakeTorque;
            }
            else
            {
                torque = tmptorque;
                if (Brake)
                {
                    brakeLightsOn = true;
                    w.BrakeTorque = brakeTorque;
                }
            }
            if (forwardHit)
            {
                w.BrakeTorque = brakeTorque;
                Brake = true;
                stack++;
                RayC = true;
                // Held at a light for StackTime passes, the car backs off with its brakes released
                // until stack reaches StackTime + 500, then starts counting again. Other obstacles
                // just keep it braked.
                if (trafficLightHit && stack >= StackTime)
                {
                    torque = -1500f;
                    w.BrakeTorque = 0f;
                    Brake = false;
                    DriveWheels();
                    if (stack >= StackTime + 500)
                    {
                        stack = 0;
                        torque = tmptorque;
                    }
                }
            }
            else
            {
                // The forward ray owns Brake: with a clear road each pass resets it, so setting it
                // from outside does not hold the car. Parking does. stack is not reset here and
                // carries over to the next obstacle.
                Brake = false;
                RayC = false;
            }
            if (Restart && stack > StackTime) stack = 0;
        }
        // Every wheel's pass would place the same models and cast the same side rays, the last pass deciding: once is enough.
        if (wheelShape is not null)
            foreach (var any in m_Wheels)
            {
                if (any is null || any.Transform.ChildCount == 0) continue;
                any.GetWorldPose(out var p, out var q);
                // Child 0 is taken to be the tyre model Start hung on the wheel; the half turn
                // about up is added to the collider's pose.
                any.Transform.GetChild(0).SetPositionAndRotation(p, q * Rotations.Euler(0f, 180f, 0f));
            }
        // Must follow the wheel loop, which writes the target angle; run earlier, the swerve would
        // be overwritten in the same frame.
        if (rayMod == Rays.Yes) SideRays(origin);
        if (BrakeLights is not null && BrakeLights.ActiveSelf != brakeLightsOn) BrakeLights.SetActive(brakeLightsOn);
    }

    /// <summary>
    /// Writes torque to the driven wheels only. Wheeled8x8 falls into the default and drives the
    /// first four, though it steers all its wheels.
    /// </summary>
    private void DriveWheels()
    {
        var (from, to) = driveType switch
        {
            WDriveType.RearWheelDrive => (2, 4),
            WDriveType.FrontWheelDrive => (0, 2),
            _ => (0, 4),
        };
        for (var i = from; i < to && i < m_Wheels.Length; i++)
            if (m_Wheels[i] is { } w) w.MotorTorque = torque;
    }

    private void SideRays(Vector3 origin)
    {
        var steered = driveType == WDriveType.Wheeled8x8 ? m_Wheels.Length : Math.Min(2, m_Wheels.Length);
        bool Ray(float degrees, float steer)
        {
            var dir = Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(Transform.Up, degrees * Mathf.Deg2Rad));
            if (!Physics.Raycast(origin, dir, RaySize, HitLayer, QueryTriggerInteraction.Ignore)) return false;
            for (var s = 0; s < steered; s++)
                if (m_Wheels[s] is { } sw) sw.SteerAngle = steer;
            return true;
        }
        // All four rays are cast and the last hit wins, so the order is a priority: a left hit,
        // steering right, beats a right one. With the defaults the swerves are 2.1 degrees at 17.5
        // and 3.6 at 35.
        RayRN = Ray(RayAngle / 2f, -7f * SmoothSteerAngle);
        RayRF = Ray(RayAngle, -12f * SmoothSteerAngle);
        RayLN = Ray(-RayAngle / 2f, 7f * SmoothSteerAngle);
        RayLF = Ray(-RayAngle, 12f * SmoothSteerAngle);
    }
}
