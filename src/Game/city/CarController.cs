using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A drivable car on four <see cref="WheelCollider"/>s (0 and 1 in front, steering): motor, brakes, reverse and
/// handbrake from an <see cref="ICarInput"/>, wheel models placed on the wheels, brake and reverse lights. It also
/// switches a traffic car between traffic and being driven: in traffic the traffic components move the frozen
/// body and the controller is off; handed over, the body is free on its wheels.
/// </summary>
public sealed class CarController : Component
{
    public const float DrivenMass = 800f;
    public const float TrafficMass = 2500f;

    public WheelCollider?[] m_WheelColliders = new WheelCollider?[4];
    public GameObject?[] m_WheelMeshes = new GameObject?[4];
    public Rigidbody? m_Rigidbody;

    /// <summary>Newton metres over all four wheels.</summary>
    public float m_FullTorqueOverAllWheels = 2600f;

    public float m_ReverseTorque = 900f;
    public float m_MaximumSteerAngle = 30f;
    public float m_BrakeTorque = 6000f;
    public float m_MaxHandbrakeTorque = 12000f;

    /// <summary>Metres per second.</summary>
    public float m_Topspeed = 30f;

    /// <summary>Who drives; nothing moves the car without one.</summary>
    public ICarInput? input;

    public AudioSource? doorOpen;
    public AudioSource? doorClose;
    public GameObject?[] brakeLights = [];
    public GameObject?[] reverseLights = [];
    public bool enableComponentsOnceDisabled;
    public bool copVehicle;
    public bool driveOnlyVehicle;
    public DespawnTrafficCarIfOutOfRange? despawnScript;
    public int enabledCount;
    public List<Component?> carComponentsToDisableDuringDrive = new();
    public List<Component?> componentsToEnable = new();
    public List<Transform?> wheelCollidersToDisableDuringDrive = new();

    public float CurrentSteerAngle { get; private set; }

    /// <summary>Speed along the car's heading, m/s (negative reversing).</summary>
    public float ForwardSpeed => m_Rigidbody is { } rb ? Vector3.Dot(rb.Velocity, Transform.Forward) : 0f;

    public float CurrentSpeed => m_Rigidbody?.Velocity.Length() ?? 0f;

    public float AccelInput { get; private set; }

    public float BrakeInput { get; private set; }

    protected override void Awake() => m_Rigidbody ??= GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (input is { } source) Move(source.Steering, source.Throttle, source.Footbrake, source.Handbrake);
    }

    protected override void Update()
    {
        for (var i = 0; i < 4; i++)
        {
            if (m_WheelColliders[i] is not { } wheel || m_WheelMeshes[i] is not { } mesh) continue;
            wheel.GetWorldPose(out var p, out var q);
            mesh.Transform.SetPositionAndRotation(p, q);
        }
    }

    protected override void OnDisable()
    {
        foreach (var wheel in m_WheelColliders)
        {
            if (wheel is null) continue;
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 0f;
        }
        SetLights(brakeLights, false);
        SetLights(reverseLights, false);
    }

    /// <summary>One physics step of driving: steering -1..1, throttle 0..1, footbrake 0..1 (reverses from a stop), handbrake 0..1.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        steering = Math.Clamp(steering, -1f, 1f);
        accel = Math.Clamp(accel, 0f, 1f);
        footbrake = Math.Clamp(footbrake, 0f, 1f);
        handbrake = Math.Clamp(handbrake, 0f, 1f);
        CurrentSteerAngle = steering * m_MaximumSteerAngle;
        for (var i = 0; i < 2; i++)
            if (m_WheelColliders[i] is { } front) front.SteerAngle = CurrentSteerAngle;

        var forward = ForwardSpeed;
        var reversing = footbrake > 0f && forward < 0.5f;
        var braking = footbrake > 0f && !reversing;
        var motor = accel * (m_FullTorqueOverAllWheels / 4f);
        if (reversing) motor = -footbrake * (m_ReverseTorque / 4f);
        if (CurrentSpeed > m_Topspeed && motor * forward > 0f) motor = 0f;
        var brake = braking ? footbrake * m_BrakeTorque : 0f;
        for (var i = 0; i < 4; i++)
        {
            if (m_WheelColliders[i] is not { } wheel) continue;
            wheel.MotorTorque = motor;
            wheel.BrakeTorque = i >= 2 && handbrake > 0f ? MathF.Max(brake, handbrake * m_MaxHandbrakeTorque) : brake;
        }
        AccelInput = accel;
        BrakeInput = footbrake;
        SetLights(brakeLights, braking || handbrake > 0f);
        SetLights(reverseLights, reversing);
    }

    private static void SetLights(GameObject?[] lights, bool on)
    {
        foreach (var light in lights)
            if (light is not null && light.ActiveSelf != on) light.SetActive(on);
    }

    /// <summary>True hands the car to the hero, false gives it back to traffic.</summary>
    public void DisableTraffic(bool disableTraffic)
    {
        if (enabledCount == 1 && copVehicle)
        {
            foreach (var c in componentsToEnable) SetEnabled(c, disableTraffic);
            return;
        }
        DisableTrafficComponents(disableTraffic, false);
        if (!enableComponentsOnceDisabled && enabledCount == 0) enabledCount = 1;
    }

    public void DisableTrafficComponents(bool disableTraffic, bool enableTrafficRelatedComponents)
    {
        var value = disableTraffic;
        if (despawnScript is not null) despawnScript.Enabled = !value;
        if (m_Rigidbody is { } rb)
        {
            rb.Mass = value ? DrivenMass : TrafficMass;
            rb.IsKinematic = false;
            rb.Constraints = value ? RigidbodyConstraints.None : RigidbodyConstraints.FreezeAll;
        }
        foreach (var c in carComponentsToDisableDuringDrive) SetEnabled(c, value && enableTrafficRelatedComponents);
        foreach (var c in componentsToEnable) SetEnabled(c, value);
        if (!driveOnlyVehicle)
            foreach (var mesh in m_WheelMeshes) mesh?.SetActive(value);
        foreach (var wheel in wheelCollidersToDisableDuringDrive)
            wheel?.GameObject.SetActive(!value);
        if (!value) Enabled = false;
        foreach (var wheel in m_WheelColliders)
            if (wheel is not null && wheel) wheel.Enabled = value;
    }

    /// <summary>Switches the traffic components back on (the argument is not used).</summary>
    public void EnableTrafficComponentsOnly(bool enable)
    {
        foreach (var c in carComponentsToDisableDuringDrive) SetEnabled(c, true);
    }

    /// <summary>Wheel models from other wheels: entry i is the first child of wheel collider i.</summary>
    public void SetWheelMeshes(IReadOnlyList<WheelCollider?> newWheels)
    {
        m_WheelMeshes = new GameObject?[4];
        for (var i = 0; i < Math.Min(4, newWheels.Count); i++)
            if (newWheels[i] is { } w && w.Transform.ChildCount > 0) m_WheelMeshes[i] = w.Transform.GetChild(0).GameObject;
    }

    private static void SetEnabled(Component? c, bool on)
    {
        if (c is not null && c) c.Enabled = on;
    }
}
