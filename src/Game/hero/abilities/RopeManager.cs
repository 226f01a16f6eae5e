/*
 * Runs the hero's rope as a small state machine stepped from Update. RopeButtonClicked raises
 * ropeIsActive in the Default state; Shoot then retries each frame until it hits a collider with a
 * known tag, stores the hit in target and moves to FlyStarting or DragStarting. After a delay
 * counted from startTime, TakeOff and Fly carry the body toward target.Point, or Drag pulls the
 * hooked object. A flight ends through OnCollisionEnter on a building or the probe ray in
 * FixedUpdate. Each ending restores Default and drops ropeIsActive.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The older rope controller, on the third-person motor: a press shoots the rope through the camera's centre
/// (again every frame until it hooks something); on a building the hero flies to the hit point and holds on for
/// <see cref="Climbing"/>; a car, a police car, an enemy or a pedestrian is hooked and, half a second later, pulled:
/// a car pays 10 and is thrown away, an enemy dies, a pedestrian dies and pays 20. The rope button shows while the
/// centre ray finds something.
/// </summary>
public sealed class RopeManager : Component, ICollisionEnterHandler
{
    /// <summary>
    /// Default has two meanings, told apart by ropeIsActive: with the flag up the rope is looking
    /// for something to hook, with it down the rope is idle.
    /// </summary>
    public enum RopeShootState
    {
        FlyStarting = 0,
        DragStarting = 1,
        Flying = 2,
        Default = 3,
    }

    public delegate void RobotAirborne(bool airborne);

    [field: RunState]
    public static bool isFlying { get; set; }

    /// <summary>
    /// Fires true on every flying frame and false once when a flight ends, so handlers must
    /// tolerate repeats.
    /// </summary>
    [field: RunState]
    public static event RobotAirborne? robotAirborneEvent;

    public float ForceToPull = 1000f;
    public int ropeRayLayer = Physics.DefaultRaycastLayers;
    public Camera? cam;
    public Rope? rope;
    public float ropeForce = 1250f;
    public float ropeStartForce = 1720f;
    public float ropeExpandTime = 0.3f;
    public float ropeStaraighteningTime = 0.1f;
    public Rigidbody? rbody;
    public Animator? MainAnimator;
    public Climbing? climbing;
    public ThirdPersonInput? TP_Input;
    public ThirdPersonMotor? motor;
    /// <summary>
    /// What Shoot hooked. Its Point is moved 1 m below the real hit, and a building collision
    /// overwrites Point and Normal with the actual contact.
    /// </summary>
    public RaycastHit target;
    public Vector3 movingTargetOffset;
    public float startTime;
    public float flyStartDelay = 0.4f;
    public float dragDelay = 0.5f;
    public bool ropeIsActive;
    /// <summary>
    /// The lasting switch for the button: Update rewrites the button's visibility each frame, so a
    /// SetActive call elsewhere holds only until then.
    /// </summary>
    public bool enableRopeButton = true;
    public float waitBeforeEnablingRopeButtonAgain = 1f;
    public GameObject? button;
    public GameObject? transformationButton;
    public Vector3 buildingRopeShootingPosition;
    public Vector3 buildingRopeShootEulerAngles;
    public float maxDistance = 150f;
    public Transform? cancelFlyingRayCastPoint;
    public float rayLength = 5f;
    public int ropeCancelLayer = Physics.AllLayers;
    public RaycastHit hit;
    public RopeShootState ropeState = RopeShootState.Default;

    /// <summary>Orders ray hits nearest first; nothing here sorts with it yet.</summary>
    public RayHitComparer comparer = null!;

    /// <summary>Picks the side a pulled body is thrown from; the world's seeded source by default.</summary>
    public Func<bool>? coinFlip;

    protected override void Awake()
    {
        comparer = new RayHitComparer();
        TP_Input ??= GetComponent<ThirdPersonInput>();
        motor ??= GetComponent<ThirdPersonMotor>();
        MainAnimator ??= GetComponent<Animator>();
        climbing ??= GetComponent<Climbing>();
        rbody ??= GetComponent<Rigidbody>();
    }

    /// <summary>The older controllers' force curve: −0.01·d² + d − 1.</summary>
    public static float ForceScale(float distance) => RopeDrag.ForceScale(distance);

    /// <summary>
    /// Zero without a body or within 0.1 mm of the target, so callers test the length before
    /// turning him.
    /// </summary>
    public Vector3 targetDirection => rbody is null ? Vector3.Zero : SafeNormal(target.Point - rbody.Position);

    public float targetDistance => rbody is null ? 0f : Vector3.Distance(target.Point, rbody.Position);

    public bool Jump() => false;

    public bool GetIfRopeActive() => ropeIsActive;

    public Vector3 GetRopeShootingPos() => buildingRopeShootingPosition;

    public Vector3 GetRopeShootingRot() => buildingRopeShootEulerAngles;

    protected override void Update()
    {
        if (ropeIsActive)
            switch (ropeState)
            {
                case RopeShootState.FlyStarting: TakeOff(); break;
                case RopeShootState.DragStarting: Drag(); break;
                case RopeShootState.Flying: Fly(); break;
                case RopeShootState.Default: Shoot(); break;
            }
        if (button is null) return;
        var show = CentreRay() is { } ray && Physics.Raycast(ray, out var h, maxDistance, ropeRayLayer) && !h.Collider!.CompareTag("DisableRope") && enableRopeButton;
        button.SetActive(show);
    }

    protected override void FixedUpdate()
    {
        if (ropeState != RopeShootState.Flying || cancelFlyingRayCastPoint is not { } probe) return;
        // Anything but a building within rayLength ahead aborts the flight; a building is left for
        // OnCollisionEnter, which turns the contact into a climb.
        if (Physics.Raycast(probe.Position, Transform.Forward, out hit, rayLength, ropeCancelLayer, QueryTriggerInteraction.Ignore) && !hit.Collider!.CompareTag("Buildings"))
            CancelFlying();
    }

    public void RopeButtonClicked()
    {
        var trigger = "ReshootRope";
        if (climbing is { isClimbing: true })
        {
            climbing.SwitchBuildingDuringClimbing();
            trigger = "switchBuilding";
        }
        ropeIsActive = true;
        // Back to Default even from a flight or drag under way, because BeginFly and BeginDrag
        // refuse to start from another state.
        ropeState = RopeShootState.Default;
        enableRopeButton = false;
        MainAnimator?.SetTrigger(trigger);
        Invoke(nameof(EnableRope), waitBeforeEnablingRopeButtonAgain);
    }

    public void EnableRope() => enableRopeButton = true;

    public void RopeFlyReshoot()
    {
        ropeState = RopeShootState.Default;
        Shoot();
    }

    public void ShootTartget() => Shoot();

    public void ActivateFist(bool show)
    {
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, show);
    }

    public void HideShowButtons(bool show)
    {
        button?.SetActive(show);
        transformationButton?.SetActive(show);
    }

    private Ray? CentreRay() => (cam ?? Camera.Main)?.ViewportPointToRay(new Vector2(0.5f, 0.5f));

    private void Shoot()
    {
        if (CentreRay() is not { } ray) return;
        if (rbody is not null)
        {
            // Only the horizontal part of the view turns him, which keeps him upright; looking
            // straight up or down leaves nothing to normalise.
            var flat = ray.Direction with { Y = 0f };
            if (flat.LengthSquared() > 1e-6f) rbody.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
        }
        if (!Physics.Raycast(ray, out var h, maxDistance, ropeRayLayer)) return;
        var collider = h.Collider!;
        switch (collider.Tag)
        {
            case "Buildings":
                buildingRopeShootingPosition = Transform.Position;
                buildingRopeShootEulerAngles = Rotations.ToEuler(Transform.LocalRotation);
                target = h;
                // The rope is shot at the true hit, but the flight steers 1 m lower: a hit at
                // height 20 gives a target at 19.
                target.Point -= Vector3.UnitY;
                rope?.ShootTarget(h.Point, ropeExpandTime, ropeStaraighteningTime);
                BeginFly();
                break;
            case "TrafficCar" or "Police":
                target = h;
                // Frozen axes would hold the car back when Push sets its velocity after the delay.
                if (collider.AttachedRigidbody is { } body) body.Constraints = RigidbodyConstraints.None;
                target.Point -= Vector3.UnitY;
                // The 1 m drop above and the 2 m lift here put the rope 1 m over the hit: for a
                // car at height 0 hit at 1.2, the offset is 0.2 + 2 = 2.2.
                movingTargetOffset = target.Point - collider.Transform.Position + new Vector3(0f, 2f, 0f);
                rope?.ShootMovingTarget(collider.Transform, movingTargetOffset, ropeExpandTime, ropeStaraighteningTime);
                BeginDrag();
                break;
            case "Enemy" or "NPC":
                target = h;
                target.Point -= Vector3.UnitY;
                movingTargetOffset = target.Point - collider.Transform.Position + new Vector3(0f, 1f, 0f);
                rope?.ShootMovingTarget(collider.Transform, movingTargetOffset, ropeExpandTime, ropeStaraighteningTime);
                BeginDrag();
                break;
        }
    }

    /// <summary>
    /// Starts the flight once. A shot made through ShootTartget in another state still refreshes
    /// target, but the guard keeps it from restarting the clock and the animation.
    /// </summary>
    private void BeginFly()
    {
        if (ropeState != RopeShootState.Default) return;
        button?.SetActive(false);
        transformationButton?.SetActive(false);
        ropeState = RopeShootState.FlyStarting;
        ActivateFist(false);
        if (motor is not null) motor.gravity = 0f;
        startTime = Time.GameTime;
        rope?.GetComponent<AudioSource>()?.Play();
        if (TP_Input is not null) TP_Input.ignoreAllInputsExceptCamera = true;
        motor?.StartCustomAction("RopeFlyingStart");
        MainAnimator?.SetBool("RopeFlying", true);
    }

    private void BeginDrag()
    {
        if (ropeState != RopeShootState.Default) return;
        button?.SetActive(false);
        startTime = Time.GameTime;
        ropeState = RopeShootState.DragStarting;
        if (TP_Input is not null) TP_Input.ignoreAllInputsExceptCamera = true;
        rope?.GetComponent<AudioSource>()?.Play();
        motor?.StartCustomAction("RopeDrag");
    }

    private void TakeOff()
    {
        // Waits out flyStartDelay, then launches from rest so earlier motion does not bend the
        // path. An impulse is divided by mass: 1720 on a mass of 86 gives 20 m/s, until Fly takes
        // over on the next Update.
        if (!(Time.GameTime - startTime > flyStartDelay) || rbody is null) return;
        rbody.Velocity = Vector3.Zero;
        isFlying = true;
        var d = targetDirection;
        if (d.LengthSquared() > 0f) rbody.Transform.Rotation = Rotations.LookRotation(d);
        rbody.AddForce(d * ropeStartForce, ForceMode.Impulse);
        ropeState = RopeShootState.Flying;
    }

    /// <summary>
    /// Replaces the velocity every frame, so a bump cannot push him off course for long. There is
    /// no arrival test here; the collision handler or the probe ray ends the flight.
    /// </summary>
    private void Fly()
    {
        robotAirborneEvent?.Invoke(true);
        if (rbody is null) return;
        var d = targetDirection;
        if (d.LengthSquared() > 0f) rbody.Transform.Rotation = Rotations.LookRotation(d);
        rbody.Velocity = d * ropeForce * Time.DeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Contacts[0] is read next, hence the count test. Any building counts, not only the one
        // aimed at.
        if (ropeState != RopeShootState.Flying || !collision.Collider.CompareTag("Buildings") || collision.ContactCount == 0) return;
        var contact = collision.Contacts[0];
        target.Point = contact.Point;
        target.Normal = contact.Normal;
        FinishFlying();
    }

    /// <summary>
    /// Hands him over to the climb. The input lock and motor action from BeginFly are left in place
    /// here, whereas CancelFlying releases both.
    /// </summary>
    private void FinishFlying()
    {
        robotAirborneEvent?.Invoke(false);
        if (rbody is not null) rbody.Velocity = Vector3.Zero;
        ropeState = RopeShootState.Default;
        MainAnimator?.SetBool("RopeFlying", false);
        if (climbing is not null) climbing.startClimbing = true;
        MainAnimator?.Play("FreeClimb");
        isFlying = false;
        ropeIsActive = false;
        var n = target.Normal;
        // Half a metre out from the wall and facing it: contact (10, 20, 5) with normal (-1, 0, 0)
        // puts him at (9.5, 20, 5) looking along +x.
        Transform.Position = target.Point + 0.5f * n;
        if (n.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(-n);
        rope?.Disable();
    }

    /// <summary>
    /// Ends the flight with his velocity kept. Fly had tilted him toward the target, so the heading
    /// is flattened to stand him upright.
    /// </summary>
    private void CancelFlying()
    {
        robotAirborneEvent?.Invoke(false);
        var flat = Transform.Forward with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
        isFlying = false;
        MainAnimator?.SetBool("RopeFlying", false);
        ActivateFist(true);
        ropeState = RopeShootState.Default;
        ropeIsActive = false;
        rope?.Disable();
        motor?.FinishCustomAction();
        if (TP_Input is not null) TP_Input.ignoreAllInputsExceptCamera = false;
        transformationButton?.SetActive(true);
    }

    private void Drag()
    {
        if (!(Time.GameTime - startTime > dragDelay)) return;
        rope?.Decrease();
        // The cycle is closed before the effects, so the pull runs once even if the hooked object
        // is gone.
        ropeIsActive = false;
        ropeState = RopeShootState.Default;
        var collider = target.Collider;
        // The rigidbody's owner comes before the collider's object, so a hit on a child collider
        // acts on the whole body; the switch below reads that owner's tag.
        var hooked = collider?.AttachedRigidbody?.GameObject ?? collider?.GameObject;
        if (hooked is not null && hooked)
            switch (hooked.Tag)
            {
                case "TrafficCar":
                    LocalGameManager.instance?.AddPoints(10, hooked.Transform.Position);
                    Push(hooked.GetComponent<Rigidbody>());
                    break;
                case "Enemy":
                    // The enemy's own rope death waits on its AI; its receiver takes the blow meanwhile.
                    if (hooked.GetComponent<IHitable>() is { } enemy) CombatHits.Deliver(enemy, new HitableData { damageAmount = 10000f }, CombatHits.Rope);
                    Push(hooked.GetComponent<Rigidbody>());
                    break;
                case "NPC":
                    if (hooked.GetComponent<StateControllerNPC>() is { } civilian)
                    {
                        civilian.RopeKill();
                        LocalGameManager.instance?.AddPoints(20, hooked.Transform.Position);
                        Push(civilian.GetComponent<Rigidbody>());
                    }
                    break;
            }
        if (TP_Input is null) return;
        TP_Input.ignoreAllInputsExceptCamera = false;
        motor?.FinishCustomAction();
    }

    /// <summary>Throws <paramref name="body"/> away from the hero at <see cref="ForceToPull"/>, from a point 3 m to one side
    /// of him on the world x axis.</summary>
    public void Push(Rigidbody? body)
    {
        if (body is null) return;
        // Physics ignores a velocity set on a kinematic body, so it is made dynamic first.
        if (body.IsKinematic) body.IsKinematic = false;
        var s = (coinFlip?.Invoke() ?? GameRandom.Range(0, 2) == 0) ? 3f : -3f;
        var from = Transform.Position + new Vector3(s, 0f, 0f);
        // With the hero at the origin, the body at (0, 0, 4) and s = 3, the direction is (-3, 0,
        // 4) / 5 and the velocity (-600, 0, 800) at the default 1000.
        body.Velocity = SafeNormal(body.Position - from) * ForceToPull;
    }

    /// <summary>
    /// Normalising a zero vector yields NaN, which would spread into velocities and rotations.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
}
