/*
 * Drives wall climbing and gliding through shared public flags; startClimbing is set from outside
 * and only cleared here. Update reads the stick, steers a running glide, plans the automatic one
 * and, while climbing, probes the wall through the sensors and moves the hero. Collisions turn him
 * to the wall and the animator callback presses him against it. The Drop coroutine leads from a
 * wall or a fall into the glide; a grounded report ends it, and ResetAnimator tidies up after a
 * delay. FixedUpdate rewrites the motor's gravity each step from the same flags.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The older climb and glide controller, on the third-person motor: after a rope flight ends on a building the hero
/// moves on the wall with the stick, climbs over the top, jumps or drops off into a glide; falling from 100 m or
/// more he glides by himself. A hero tilted off level while climbing without a rope is put back where he last shot
/// at a building.
/// </summary>
public sealed class Climbing : Component, ICollisionStayHandler, IAnimatorMoveHandler
{
    public delegate void BoolEvent(bool value);

    [field: RunState]
    public static event BoolEvent? sprintDuringClimbingEvent;

    [field: RunState]
    public static event BoolEvent? glidingEvent;

    public GameObject? landingParticles;
    public ControlTouchPad? touchpad;
    public Component[] componentsToDisableDuringGliding = [];
    public RopeManager? ropeManager;
    public bool startClimbing;
    public bool climbingCamLocked;
    public Rigidbody? rb;
    public ThirdPersonInput? input;
    public ThirdPersonMotor? motor;
    public ThirdPersonCamera? tpCamera;
    public Animator? MainAnimator;
    public float climbSpeed = 2f;
    public float sprintSpeed = 5f;
    public float waitBeforeDroping = 1.5f;
    public float dropOffset = 2f;
    public float glidingRotationSpeed = 3f;
    public float forwardGlidingSpeed = 10f;
    /// <summary>
    /// Compared with the hero's world Y, not with his distance from whatever lies beneath him.
    /// </summary>
    public float glidingHeight = 100f;
    public float fakeGravityMultiplier = 2f;
    public float glidingGravity = 5f;
    public float defaultGravity;
    public float verticalInput;
    public float horizontalInput;
    public float waitBeforeResettingAnimator = 2f;
    public float climbDotParameter = 0.5f;
    public Vector3 WallNormal;
    public bool reverseTurn;
    public float ClimbingForwardSpeed = 3f;
    public bool tweening;
    public ClimbingSensors? climbingSensors;
    public bool hasWall;
    public GameObject? jumpButton;
    public GameObject? transformationButton;
    public GameObject? dropButton;
    public Vector3 movementVector;
    public bool isSprinting;
    public bool isGliding;
    public bool isGrounded;
    /// <summary>
    /// Set by the automatic glide as well as by the button. Together with isGliding it switches on
    /// glide gravity and steering, and it lets the next grounded report run the landing.
    /// </summary>
    public bool isDropButtonPressed;
    public bool componentsEnabled = true;
    /// <summary>
    /// Holds from the moment an automatic glide is planned until a grounded report, so it is tried
    /// once per stay in the air.
    /// </summary>
    public bool glideStarted;
    public bool canGlideAfterSprint = true;
    public bool canFaceWall = true;
    public bool flyingAnimationsPlayed;

    /// <summary>High enough above the ground to glide by himself (read each frame).</summary>
    public bool isGlidingHeight;

    /// <summary>Declared with the climb camera's lock; the lock itself is <see cref="climbingCamLocked"/>.</summary>
    public bool cameraLocked;

    /// <summary>The up the hero keeps while he faces a wall.</summary>
    public Vector3 upVector = Vector3.UnitY;

    public bool isClimbing => startClimbing;

    protected override void Awake()
    {
        ropeManager ??= GetComponent<RopeManager>();
        rb ??= GetComponent<Rigidbody>();
        input ??= GetComponent<ThirdPersonInput>();
        motor ??= GetComponent<ThirdPersonMotor>();
        MainAnimator ??= GetComponent<Animator>();
        // Overwrites any value set beforehand. FixedUpdate writes this back to the motor on every
        // step outside a glide, so a change made to motor.gravity elsewhere does not last.
        defaultGravity = motor?.gravity ?? 9.81f;
        // Bound to Awake and OnDestroy, unlike the grounded report, so rope news still arrives
        // while this component is disabled.
        RopeManager.robotAirborneEvent += OnAirborne;
    }

    protected override void OnDestroy() => RopeManager.robotAirborneEvent -= OnAirborne;

    /// <summary>True when a local pitch (in 0..360) leaves level by more than 1°, read as −180..180.</summary>
    public static bool IsTilted(float localPitch)
    {
        // Adding 540 before the second remainder also handles negative angles: 350 gives 890, then
        // 170, then -10, which is tilted; 359 gives -1, which still counts as level.
        var p = ((localPitch % 360f) + 540f) % 360f - 180f;
        return MathF.Abs(p) > 1f;
    }

    private bool RopeActive => ropeManager is { ropeIsActive: true };

    private bool MayGlide => Transform.Position.Y >= glidingHeight && !isGrounded && !startClimbing && !RopeActive;

    protected override void Update()
    {
        verticalInput = InputHandler.GetAxis("Vertical");
        horizontalInput = InputHandler.GetAxis("Horizontal");
        Steer();
        isGlidingHeight = Transform.Position.Y >= glidingHeight;
        if (MayGlide && !glideStarted)
        {
            Invoke(nameof(StartGliding), 0.2f);
            glideStarted = true;
        }
        if (!startClimbing) return;
        SensorStep();
        // Asked again because SensorStep calls the UI and event listeners, which could have ended
        // the climb.
        if (!startClimbing) return;
        canGlideAfterSprint = false;
        // The tilt gets three seconds to pass, since ResetRobot tests it again before acting.
        // IsInvoking keeps one reset pending instead of a new one each frame.
        if (IsTilted(Rotations.ToEuler(Transform.LocalRotation).X) && !RopeActive && !IsInvoking(nameof(ResetRobot))) Invoke(nameof(ResetRobot), 3f);
        // During the climb over the top the tween owns the position, and stick movement would pull
        // against it.
        if (tweening) return;
        if (isSprinting)
        {
            MainAnimator?.SetBool(ZKConstants.isSprinting, true);
            MainAnimator?.SetFloat(ZKConstants.ForwardClimbing, 0f);
            MainAnimator?.SetFloat(ZKConstants.StrafeDir, 0f);
            Transform.Translate(Vector3.UnitY * sprintSpeed * Time.DeltaTime);
        }
        else
        {
            MainAnimator?.SetBool(ZKConstants.isSprinting, false);
            MainAnimator?.SetFloat(ZKConstants.ForwardClimbing, verticalInput);
            MainAnimator?.SetFloat(ZKConstants.StrafeDir, horizontalInput);
            // The stick is not normalised here: (1, 0) moves at 2 units a second, (1, 1) at about
            // 2.83. Sprinting ignores the stick and only goes up.
            Transform.Translate(new Vector3(horizontalInput, verticalInput, 0f) * climbSpeed * Time.DeltaTime);
        }
    }

    protected override void FixedUpdate()
    {
        if (motor is null) return;
        // Pushing the stick forward in a glide makes him sink faster: 5 + 1 * 2 = 7, against 5
        // with the stick at rest and 3 with it pulled back.
        motor.gravity = isGliding && isDropButtonPressed && !isGrounded ? glidingGravity + verticalInput * fakeGravityMultiplier : defaultGravity;
    }

    private void SensorStep()
    {
        // Moving on the wall with the look pad left alone: the camera swings behind him (once until the pad is used).
        if (touchpad is { IsTouching: true }) climbingCamLocked = false;
        else if (!climbingCamLocked && (verticalInput != 0f || horizontalInput != 0f || isSprinting))
        {
            climbingCamLocked = true;
            Invoke(nameof(LockCamToPlayer), 0.5f);
        }
        UIManager.instance?.EnableClimbingSprint(startClimbing);
        if (isGliding)
        {
            glidingEvent?.Invoke(true);
            // Reaching a wall ends the glide without a landing, so the repeating camera lock
            // started by Drop has to be stopped here too.
            CancelInvoke(nameof(LockGliding));
            isGliding = false;
        }
        if (climbingSensors is null) return;
        // Runs once per frame, so the sensors' grace is counted in frames. Losing the wall does
        // not end the climb in this class; it only stops OnCollisionStay from turning him.
        climbingSensors.CheckWall(out hasWall, out var top);
        transformationButton?.SetActive(false);
        jumpButton?.SetActive(false);
        dropButton?.SetActive(true);
        // The top edge can be reported for several frames in a row; the tweening flag keeps each
        // of them from starting another tween.
        if (!top || tweening || climbingSensors.TopPoint is not { } point) return;
        tweening = true;
        // Aims the hero's root at the spot where his head sensor is now, moved about 0.67 forward
        // onto the roof. The sensor's local position is read in the hero's own space, so TopPoint
        // must be a direct child of this transform.
        var to = Transform.TransformPoint(point.LocalPosition + new Vector3(0f, 0f, 1f / 1.5f));
        var body = rb;
        // Transform and rigidbody are moved together so that physics does not work from the old
        // position.
        Tweens.To(() => Transform.Position, p => { Transform.Position = p; if (body is not null) body.Position = p; }, to, 0.2f).SetTarget(this).OnComplete(ClimbedOver);
    }

    private void ClimbedOver()
    {
        MainAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
        // Rope triggers left unconsumed from the flight would otherwise stay set and could start a
        // flying animation on the roof.
        MainAnimator?.ResetTrigger("RopeFlyingStart");
        MainAnimator?.ResetTrigger("ReshootRope");
        tweening = false;
        startClimbing = false;
        if (motor is not null) motor.gravity = defaultGravity;
        ResetActionsAndButtons();
        Invoke(nameof(DisableGravity), 1f);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (!startClimbing) return;
        WallNormal = Vector3.Zero;
        reverseTurn = false;
        for (var i = 0; i < collision.ContactCount; i++)
        {
            var n = collision.Contacts[i].Normal;
            // A contact more than about 37° (cosine 0.8) away from the wall direction summed so
            // far marks a corner. The floor filter comes after this test, so a floor contact
            // listed after a wall contact marks one as well.
            if (WallNormal.LengthSquared() > 0f && Vector3.Dot(n, Vector3.Normalize(WallNormal)) < 0.8f) reverseTurn = true;
            // Only steep surfaces count: below 0.5 the normal lies more than 60° from the
            // vertical. A floor normal gives 1 and is skipped, a plain wall gives 0 and is added.
            if (MathF.Abs(Vector3.Dot(n, Vector3.UnitY)) < climbDotParameter) WallNormal += n;
        }
        // The length test also protects Normalize, because opposite normals such as (1, 0, 0) and
        // (-1, 0, 0) cancel to zero. He looks against the normal, that is, into the wall.
        if (WallNormal.LengthSquared() > 0f && hasWall) Transform.Rotation = Rotations.LookRotation(-Vector3.Normalize(WallNormal), upVector);
    }

    public void OnAnimatorMove()
    {
        if (!startClimbing || rb is null || MainAnimator is null) return;
        var local = Transform.InverseTransformDirection(MainAnimator.Velocity);
        // Sideways and vertical speed come from the animation, while the forward part is replaced
        // by a steady push that keeps him touching the wall, which OnCollisionStay depends on. At
        // a corner the push is dropped.
        rb.Velocity = Transform.TransformDirection(new Vector3(local.X, local.Y, reverseTurn ? 0f : ClimbingForwardSpeed));
    }

    public void SetSprinting(bool sprint)
    {
        isSprinting = sprint;
        sprintDuringClimbingEvent?.Invoke(sprint);
    }

    public void DropButtonPressed() => StartCoroutine(Drop(true));

    public void JumpPressed()
    {
        if (motor is not null)
        {
            motor.useIK = false;
            CharacterMotorHooks.RotateInCameraDirection(motor, true);
        }
        JumpExitClimbing();
    }

    /// <summary>
    /// Does nothing unless a climb is running, so ResetRobot and the jump button can call it
    /// without checking first.
    /// </summary>
    public void JumpExitClimbing()
    {
        if (!startClimbing) return;
        isSprinting = false;
        if (MainAnimator is not null) MainAnimator.ApplyRootMotion = false;
        MainAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
        tweening = false;
        startClimbing = false;
        ResetActionsAndButtons();
    }

    /// <summary>
    /// A caller that ends a climb clears startClimbing first; otherwise the next SensorStep would
    /// switch the buttons back to their climbing state.
    /// </summary>
    public void ResetActionsAndButtons()
    {
        motor?.FinishCustomAction();
        if (input is not null) input.ignoreAllInputsExceptCamera = false;
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, true);
        transformationButton?.SetActive(true);
        jumpButton?.SetActive(true);
        dropButton?.SetActive(false);
    }

    /// <summary>
    /// Leaves the wall without the isClimbingEnd trigger and without touching root motion, unlike
    /// JumpExitClimbing.
    /// </summary>
    public void SwitchBuildingDuringClimbing()
    {
        if (!startClimbing) return;
        startClimbing = false;
        ResetActionsAndButtons();
    }

    /// <summary>Back to the last building shooting spot, when he is still tilted and no rope flies.</summary>
    public void ResetRobot()
    {
        // Three seconds may have passed since this was planned, so a hero who is level again or
        // back on the rope is left alone.
        if (!IsTilted(Rotations.ToEuler(Transform.LocalRotation).X) || RopeActive) return;
        JumpExitClimbing();
        if (ropeManager is null) return;
        Transform.Position = ropeManager.GetRopeShootingPos();
        var e = ropeManager.GetRopeShootingRot();
        Transform.LocalRotation = Rotations.Euler(e.X, e.Y, e.Z);
        if (rb is not null) rb.Position = Transform.Position;
    }

    public void StartGliding()
    {
        // The conditions are tested again because he may have landed, grabbed a wall or shot a
        // rope during the 0.2 s delay.
        if (!MayGlide) return;
        MainAnimator?.SetTrigger("Fall");
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, false);
        if (input is not null) input.ignoreAllInputsExceptCamera = false;
        motor?.StartCustomAction("Drop");
        StartCoroutine(Drop(false));
    }

    /// <summary>
    /// With offWall he leaves a wall: he turns by 180° and is moved away from it. Without it he is
    /// already falling, and only the animation and the glide follow. Both ways share the wait,
    /// during which isGliding is not yet set by this run, so glide gravity and steering come after
    /// it.
    /// </summary>
    private IEnumerator Drop(bool offWall)
    {
        if (offWall && !startClimbing) yield break;
        isDropButtonPressed = true;
        SetComponents(false);
        if (offWall) Tweens.RotateBy(Transform, Vector3.UnitY, 180f, 0.5f);
        MainAnimator?.SetTrigger(ZKConstants.isDropPressed);
        yield return new WaitForSeconds(waitBeforeDroping);
        if (offWall)
        {
            var z = Transform.Position.Z + dropOffset;
            Tweens.To(() => Transform.LocalPosition.Z, v => Transform.LocalPosition = Transform.LocalPosition with { Z = v }, z, 0.5f).SetTarget(this);
        }
        isGliding = true;
        glidingEvent?.Invoke(true);
        if (tpCamera is not null) ThirdPersonCameraHooks.GlidingLock(tpCamera);
        if (MainAnimator is not null) MainAnimator.ApplyRootMotion = false;
        motor?.ClearGrounded();
        tweening = false;
        startClimbing = false;
        transformationButton?.SetActive(true);
        jumpButton?.SetActive(true);
        dropButton?.SetActive(false);
        // The camera was locked once above; from one second on the lock is renewed ten times a
        // second until a landing or a new climb cancels it.
        InvokeRepeating(nameof(LockGliding), 1f, 0.1f);
    }

    private void Steer()
    {
        if (!(isGliding && isDropButtonPressed && !isGrounded) || startClimbing) return;
        MainAnimator?.SetFloat(ZKConstants.inputVertical, Math.Clamp(verticalInput, 0f, 0.35f));
        // Turning comes before the direction is worked out, so this frame's movement already
        // follows the new heading.
        Transform.Rotate(Vector3.UnitY, horizontalInput * glidingRotationSpeed * Time.DeltaTime, Space.World);
        var flat = new Vector3(horizontalInput, 0f, verticalInput);
        // Normalising makes speed independent of how far the stick is pushed: (0, 0.2) flies at
        // the full 10 units a second, while (1, 1) gives about 7.07 forward and 7.07 sideways. It
        // is applied only with the stick forward.
        movementVector = flat.LengthSquared() > 0f ? Transform.TransformDirection(Vector3.Normalize(flat) * forwardGlidingSpeed * Time.DeltaTime) : Vector3.Zero;
        if (verticalInput > 0f) Transform.Position += movementVector;
    }

    public void LockGliding()
    {
        if (tpCamera is not null) ThirdPersonCameraHooks.GlidingLock(tpCamera);
    }

    public void LockCamToPlayer()
    {
        if (tpCamera is not null) ThirdPersonCameraHooks.LockToPlayer(tpCamera);
    }

    protected override void OnEnable() => GroundCheckerScript.isPlayerGroundedEvent += GroundedReport;

    protected override void OnDisable() => GroundCheckerScript.isPlayerGroundedEvent -= GroundedReport;

    /// <summary>The grounded notifier's word on whether he stands on the ground.</summary>
    public void GroundedReport(bool grounded)
    {
        isGrounded = grounded;
        if (isDropButtonPressed && grounded)
        {
            MainAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
            // Components still switched off mean that Drop has run, so this is a real glide
            // landing with particles, a stop and a delayed reset.
            if (!componentsEnabled)
            {
                if (rb is not null) rb.Velocity = Vector3.Zero;
                landingParticles?.SetActive(true);
                isGliding = false;
                MainAnimator?.SetTrigger(ZKConstants.landAfterGlide);
                // Withdraws the trigger set just above, so that the landing animation is the one
                // left to play.
                MainAnimator?.ResetTrigger(ZKConstants.isClimbingEnd);
                Invoke(nameof(ResetAnimator), waitBeforeResettingAnimator);
                CancelInvoke(nameof(LockGliding));
                SetComponents(true);
            }
            isDropButtonPressed = false;
        }
        glidingEvent?.Invoke(isGliding);
        if (!grounded) return;
        glideStarted = false;
        isGliding = false;
        // Grounded reports may repeat; IsInvoking keeps them from piling up further calls during
        // the two seconds.
        if (!canGlideAfterSprint && !IsInvoking(nameof(EnableGlideAfterSprint))) Invoke(nameof(EnableGlideAfterSprint), 2f);
    }

    private void SetComponents(bool on)
    {
        // Repeated calls with the same state change nothing, so landing and ResetAnimator may both
        // ask for the components. Switching on enables every listed component, even one that was
        // off before the glide.
        if (componentsEnabled == on) return;
        foreach (var c in componentsToDisableDuringGliding)
            if (c) c.Enabled = on;
        componentsEnabled = on;
    }

    public void ResetAnimator()
    {
        // Unused triggers stay set in the animator, so they are cleared before "Reset"; a leftover
        // one could replay a landing or drop later.
        MainAnimator?.ResetTrigger(ZKConstants.landAfterGlide);
        MainAnimator?.ResetTrigger(ZKConstants.isClimbingEnd);
        MainAnimator?.ResetTrigger(ZKConstants.isDropPressed);
        MainAnimator?.SetTrigger("Reset");
        if (motor is not null) motor.useIK = true;
        ResetActionsAndButtons();
        SetComponents(true);
    }

    public void EnableGlideAfterSprint()
    {
        canGlideAfterSprint = true;
        canFaceWall = true;
    }

    public void DisableGravity()
    {
        if (rb is not null) rb.UseGravity = false;
    }

    private void OnAirborne(bool airborne)
    {
        if (airborne && !flyingAnimationsPlayed)
        {
            flyingAnimationsPlayed = true;
            // The first extra animation comes half a second after take-off, then one each second
            // until an airborne report of false cancels them.
            InvokeRepeating(nameof(PlayRandomFlyingAnim), 0.5f, 1f);
        }
        else if (!airborne)
        {
            flyingAnimationsPlayed = false;
            CancelInvoke(nameof(PlayRandomFlyingAnim));
        }
    }

    public void PlayRandomFlyingAnim()
    {
        MainAnimator?.SetTrigger(ZKConstants.playAdditionalFlyAnimations);
        flyingAnimationsPlayed = false;
    }
}
