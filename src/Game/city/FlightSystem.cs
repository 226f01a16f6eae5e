/*
 * Turns stick, slider and brake input into the rotation and velocity of a rigidbody. Enabling the
 * component starts the flight: it tags the plane, subscribes to the input events and announces
 * itself, and disabling unsubscribes and announces the end. Update gathers input into roll, pitch,
 * yaw, Speed and MoveSpeed, and FixedUpdate spends them on the body, so these fields link the two
 * clocks. With AutoPilot set the stick no longer steers; the body turns towards PositionTarget if
 * FollowTarget is also set.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A plane's flight model, disabled while the plane stands parked. Each frame the joystick turns it (roll and pitch
/// ease towards the stick, yaw adds up) and the throttle slider pushes its speed towards <see cref="SpeedMax"/>; each
/// physics step the body turns to the built-up attitude and its velocity eases towards its nose times the speed, which
/// decays towards <see cref="Speed"/>. Holding the brake skips the push, so the speed falls away.
/// </summary>
public sealed class FlightSystem : Component
{
    public delegate void OnFlightEnabled(bool enabled);

    [field: RunState]
    public static event OnFlightEnabled? OnFlightEnabledEvent;

    /// <summary>The flight camera's offset for this plane: sideways, up and behind.</summary>
    public Vector3 Offset = new(1f, 0.7f, 14f);
    public GameObject? wings;
    public List<GameObject?> objectsToEnable = new();

    /// <summary>Where the robot stands to board.</summary>
    public Transform? getInPlanePosition;

    /// <summary>The pilot's seat.</summary>
    public Transform? sitPoint;

    public string verticalAxisName = "Vertical";
    public string horizontalAxisName = "Horizontal";
    public float Speed = 50f;
    public float SpeedMax = 60f;
    public float RotationSpeed = 50f;
    public float SpeedPitch = 2f;
    public float SpeedRoll = 3f;
    public float SpeedYaw = 1f;
    public float DampingTarget = 10f;
    public float MoveSpeed = 10f;
    public float settingSpeed;
    public float Mess = 30f;
    public bool DirectVelocity = true;
    public float DampingVelocity = 5f;
    public Vector2 LimitAxisControl = new(2f, 1f);
    public bool AutoPilot;
    public bool SimpleControl;
    public bool FollowTarget;
    public bool FixedX;
    public bool FixedY;
    public bool FixedZ;
    public Vector3 PositionTarget;

    /// <summary>
    /// The attitude aimed for; the body itself follows it by Slerp in FixedUpdate.
    /// </summary>
    public Quaternion mainRot = Quaternion.Identity;
    /// <summary>
    /// A smoothed copy that trails PositionTarget, which is the point to set from outside.
    /// </summary>
    public Vector3 positionTarget;
    public float roll;
    public float pitch;
    public float yaw;
    public Vector2 axis;
    public float flyingSliderValue;
    public bool brakesDown;

    private AudioSource? audioSource;
    private Rigidbody? body;
    private float traceClock;

    public Rigidbody? Body => body;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        body = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        // Starts from the parked attitude; otherwise the first physics steps would swing the plane
        // towards the identity rotation.
        mainRot = Transform.Rotation;
        if (body is not null) body.Mass = Mess;
    }

    protected override void OnEnable()
    {
        // Not undone in OnDisable: FlyingController saves the parked tag before enabling this
        // component and restores it on landing.
        GameObject.Tag = ZKConstants.PLAYER_TAG;
        if (audioSource is not null)
        {
            audioSource.Enabled = true;
            if (audioSource.Clip is not null && !audioSource.IsPlaying) audioSource.Play();
        }
        PlaneVelocitySlider.sliderValueChangedEvent += GetVelocityInput;
        ShootingButtonScript.brakeButtonClickedEvent += HandleBrakes;
        // FlyingController answers this by aiming the camera at its currentPlane, so that must be
        // set before the plane is enabled.
        OnFlightEnabledEvent?.Invoke(true);
        foreach (var o in objectsToEnable) o?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (audioSource is not null) audioSource.Enabled = false;
        PlaneVelocitySlider.sliderValueChangedEvent -= GetVelocityInput;
        ShootingButtonScript.brakeButtonClickedEvent -= HandleBrakes;
        OnFlightEnabledEvent?.Invoke(false);
    }

    public void GetVelocityInput(float value) => flyingSliderValue = value;

    public void HandleBrakes(bool down) => brakesDown = down;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var horizontal = InputHandler.GetAxis(horizontalAxisName);
        var vertical = InputHandler.GetAxis(verticalAxisName);
        axis = new Vector2(horizontal, -vertical);
        // Cleared every frame, so a true set elsewhere lasts only until the next Update, after
        // which the velocity is eased.
        DirectVelocity = false;
        yaw += horizontal * dt * SpeedYaw;
        // The push closes part of the gap to SpeedMax: with the slider at 1 and a 0.02 s frame it
        // is a fifth, so 10 rises to 20 on the way to 60.
        if (!brakesDown && flyingSliderValue >= 0f) MoveSpeed = Mathf.Lerp(MoveSpeed, SpeedMax, flyingSliderValue * 10f * dt);
        AxisControl(axis, dt);
        // Overwrites any Speed from scene data: settingSpeed while the vertical axis is in use,
        // otherwise 0. FixedUpdate both adds it to MoveSpeed and lets MoveSpeed sink towards it.
        Speed = vertical != 0f ? settingSpeed : 0f;
        TraceSpeed(dt);
    }

    private void AxisControl(Vector2 input, float dt)
    {
        var limitX = LimitAxisControl.X;
        var limitY = SimpleControl ? limitX : LimitAxisControl.Y;
        // The factor is dt alone, so the response is slow: a stick at 1 aims for 3, and a 0.02 s
        // frame moves roll from 0 to 0.06.
        roll = Mathf.Lerp(roll, Math.Clamp(input.X, -limitX, limitX) * SpeedRoll, dt);
        pitch = Mathf.Lerp(pitch, Math.Clamp(input.Y, -limitY, limitY) * SpeedPitch, dt);
    }

    protected override void FixedUpdate()
    {
        if (body is null) return;
        var dt = Time.FixedDeltaTime;
        if (!AutoPilot)
        {
            // Pitch, yaw and roll are turns added on every physics step, not total angles.
            // Multiplying on the right applies them about the plane's own axes, and normalising
            // stops rounding errors from building up.
            mainRot = Quaternion.Normalize(mainRot * Rotations.Euler(pitch, yaw, -roll));
            if (SimpleControl)
            {
                var e = Rotations.ToEuler(mainRot);
                var level = Rotations.Euler(FixedX ? 1f : e.X, FixedY ? 1f : e.Y, FixedZ ? 1f : e.Z);
                mainRot = Quaternion.Slerp(mainRot, level, Mathf.Clamp01(2f * dt));
            }
            // At the default RotationSpeed of 50 and a 0.02 s step the factor is 1, so the body
            // reaches mainRot at once; lower values make it lag.
            body.MoveRotation(Quaternion.Slerp(body.Rotation, mainRot, Mathf.Clamp01(dt * RotationSpeed)));
        }
        else if (FollowTarget)
        {
            positionTarget = Vector3.Lerp(positionTarget, PositionTarget, Mathf.Clamp01(dt * DampingTarget));
            var to = positionTarget - Transform.Position;
            // At the target there is no direction to normalise, so the attitude is left alone.
            if (to.LengthSquared() > 1e-6f)
            {
                mainRot = Rotations.LookRotation(Vector3.Normalize(to));
                var d = Transform.InverseTransformDirection(Vector3.Normalize(to));
                var turned = Quaternion.Slerp(body.Rotation, mainRot, Mathf.Clamp01(dt * RotationSpeed * 0.01f));
                // Banks into the turn: a target to the right with d.X at 0.5 adds a roll of -5,
                // the same sign that a positive roll gets in manual flight.
                body.MoveRotation(turned * Rotations.Euler(-2f * d.Y, 0f, -10f * d.X));
            }
        }

        var wanted = Transform.Forward * (Speed + MoveSpeed);
        body.Velocity = DirectVelocity ? wanted : Vector3.Lerp(body.Velocity, wanted, Mathf.Clamp01(dt * DampingVelocity));
        // Both fades run after the velocity is set and in either mode; a 0.02 s step takes 2% off
        // yaw and off the gap between MoveSpeed and Speed.
        yaw = Mathf.Lerp(yaw, 0f, dt);
        MoveSpeed = Mathf.Lerp(MoveSpeed, Speed, dt);
    }

    /// <summary>Once a second in flight, the plane's speed for the vehicle trace.</summary>
    private void TraceSpeed(float dt)
    {
        traceClock += dt;
        if (traceClock < 1f) return;
        // Subtracting keeps the remainder, so 1.01 leaves 0.01 and the lines do not drift later.
        traceClock -= 1f;
        var speed = body?.Velocity.Length() ?? 0f;
        World.Current?.Trace.Write(DriveVehicleScript.TraceTopic, "plane speed " + speed.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
    }

    public void TurnControl(float turn) => yaw += Time.DeltaTime * turn * SpeedYaw;

    /// <summary>
    /// Gives the push of a slider at 1, without checking the brake.
    /// </summary>
    public void SpeedUp() => MoveSpeed = Mathf.Lerp(MoveSpeed, SpeedMax, Time.DeltaTime * 10f);

    /// <summary>Opens or closes the wings (scene events call it): opening waits half a second first.</summary>
    public void OpenWings(bool open)
    {
        if (wings is null) return;
        StartCoroutine(Wings(open));
    }

    private System.Collections.IEnumerator Wings(bool open)
    {
        if (open) yield return new WaitForSeconds(0.5f);
        // Checked again because the field may have changed during the wait.
        if (wings is null) yield break;
        wings.SetActive(true);
        if (wings.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(open ? "OpenWings" : "CloseWings");
        }
    }
}
