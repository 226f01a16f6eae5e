/*
 * Shoots the hero's rope along the camera's centre ray and runs what follows as a small state
 * machine stepped by Update. A building hit goes through FlyStarting to Flying and ends in Finish,
 * which hands over to the climb, or in Cancel, which gives control back. A car or pedestrian hit
 * goes to DragStarting, and after a delay Drag pulls the body in. The raycast hit kept in target,
 * the shared startTime and the ropeIsActive flag tie the steps together; Update forces the state
 * back to Default whenever that flag is off.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The tutorial hero's free rope: aimed through the camera's centre, it flies him to a building (where
/// <see cref="TutorialClimbing"/> takes over) or hooks a car or a pedestrian and pulls it to him.
/// </summary>
public sealed class TutorialRope : Component, ICollisionEnterHandler
{
    /// <summary>
    /// True only for the flight itself: set when the start delay has run out, cleared by Finish and
    /// Cancel.
    /// </summary>
    [field: RunState]
    public static bool isFlying { get; set; }

    public float maxRopeXZDistance = 100f;
    public float ropeStartForce = 1720f;
    public float ropeForce = 1250f;
    public float ropeExpandTime = 0.3f;
    public float ropeStaraighteningTime = 0.1f;
    public float flyStartDelay = 0.4f;
    public float dragDelay = 0.5f;
    public float dragVerticalSpeedComponent = 5f;
    public Camera? cam;
    public Rope? rope;
    public Rigidbody? rbody;
    public Animator? MainAnimator;
    public TutorialClimbing? climbing;
    public ThirdPersonInput? input;
    public ThirdPersonMotor? motor;
    /// <summary>
    /// Leaves out the player's layer, so a ray from a camera behind the hero does not stop on the
    /// hero.
    /// </summary>
    public int rayLayers = ~(1 << HeroBuilder.PlayerLayer);
    public RaycastHit target;
    public RopeManager.RopeShootState ropeState = RopeManager.RopeShootState.Default;
    public bool ropeIsActive;
    public float startTime;
    public float ropeFlyTime;
    /// <summary>
    /// World-space offset from the hooked object's position to the lowered hit point, taken at the
    /// shot, so rope and pull can follow an object that moves during the delay.
    /// </summary>
    public Vector3 movingTargetOffset;

    protected override void Awake()
    {
        rbody ??= GetComponent<Rigidbody>();
        MainAnimator ??= GetComponent<Animator>();
        climbing ??= GetComponent<TutorialClimbing>();
        input ??= GetComponent<ThirdPersonInput>();
        motor ??= GetComponent<ThirdPersonMotor>();
    }

    /// <summary>How far along a ray of direction <paramref name="direction"/> the rope reaches: its horizontal reach is fixed.</summary>
    public static float Reach(Vector3 direction, float maxXZ) => maxXZ / MathF.Cos(MathF.Asin(Math.Clamp(Vector3.Dot(Vector3.Normalize(direction), Vector3.UnitY), -1f, 1f)));

    /// <summary>The speed change of a pulled body: up by the vertical part, toward the hero by the distance curve.</summary>
    public static Vector3 PushChange(Vector3 from, Vector3 targetPoint, float directionFactor, float upFactor, float vertical)
    {
        var d = Vector3.Distance(from, targetPoint);
        var dir = d > 1e-6f ? (targetPoint - from) / d : Vector3.Zero;
        // The strength curve peaks halfway: 8 at distance 10, 24 at 50, and back to 8 at 90. Below
        // about 1.01 and above about 98.99 it turns negative, which reverses the horizontal pull.
        var s = d - 0.01f * d * d - 1f;
        return Vector3.UnitY * vertical * upFactor - dir * s * directionFactor;
    }

    protected override void Update()
    {
        if (!ropeIsActive) ropeState = RopeManager.RopeShootState.Default;
        var down = InputHandler.GetButtonDown("Rope");
        // A miss leaves the flag on with the state still Default, so the next press simply shoots
        // again; presses during a flight or drag start nothing.
        if (down) ropeIsActive = true;
        if (!ropeIsActive) return;
        switch (ropeState)
        {
            case RopeManager.RopeShootState.FlyStarting: FlyStart(); break;
            case RopeManager.RopeShootState.DragStarting: Drag(); break;
            case RopeManager.RopeShootState.Flying: Fly(); break;
            case RopeManager.RopeShootState.Default:
                if (down) Shoot();
                break;
        }
    }

    /// <summary>
    /// Update resets the state while ropeIsActive is false, so a caller from outside needs that
    /// flag on for the shot to carry through.
    /// </summary>
    public void ShootTartget() => Shoot();

    private void Shoot()
    {
        if (motor is not null) ThirdPersonInputHooks.UpdateRotation(motor);
        if ((cam ?? Camera.Main) is not { } c) return;
        var ray = c.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        var flat = ray.Direction with { Y = 0f };
        if (rbody is not null && flat.LengthSquared() > 1e-6f) rbody.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        // Reach lengthens the ray as it tilts, keeping the horizontal range: a unit direction with
        // Y 0.6 has cosine 0.8, so 100 becomes 125.
        if (!Physics.Raycast(ray, out var hit, Reach(ray.Direction, maxRopeXZDistance), rayLayers, QueryTriggerInteraction.Ignore)) return;
        // A car or pedestrian may be struck on a child collider, so its tag is read from the
        // object holding the rigidbody; the building tag is read from the collider itself.
        var hooked = hit.Collider!.AttachedRigidbody?.GameObject ?? hit.Collider.GameObject;
        TutorialTrace.FreeRope(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"shot {hooked.Name} {hit.Collider.Tag} at ({hit.Point.X:0.0}, {hit.Point.Y:0.0}, {hit.Point.Z:0.0})"));
        if (hit.Collider.CompareTag("Buildings"))
        {
            target = hit;
            // The hero aims one unit below the struck point, while the rope is drawn to the point
            // itself.
            target.Point -= Vector3.UnitY;
            rope?.ShootTarget(hit.Point, ropeExpandTime, ropeStaraighteningTime);
            BeginFly();
        }
        else if (hooked.CompareTag("TrafficCar") || hooked.CompareTag("NPC"))
        {
            target = hit;
            target.Point -= Vector3.UnitY;
            movingTargetOffset = target.Point - hooked.Transform.Position;
            rope?.ShootMovingTarget(hooked.Transform, movingTargetOffset, ropeExpandTime, ropeStaraighteningTime);
            BeginDrag();
        }
    }

    private void BeginFly()
    {
        // Leaves a flight or drag already under way with its own state and start time.
        if (ropeState != RopeManager.RopeShootState.Default) return;
        ropeState = RopeManager.RopeShootState.FlyStarting;
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, false);
        if (rbody is not null) rbody.UseGravity = false;
        startTime = Time.GameTime;
        rope?.GetComponent<AudioSource>()?.Play();
        TakeInputs(false);
        motor?.StartCustomAction("RopeFlyingStart");
        MainAnimator?.SetBool("RopeFlying", true);
    }

    private void BeginDrag()
    {
        if (ropeState != RopeManager.RopeShootState.Default) return;
        startTime = Time.GameTime;
        ropeState = RopeManager.RopeShootState.DragStarting;
        TakeInputs(false);
        rope?.GetComponent<AudioSource>()?.Play();
        motor?.StartCustomAction("RopeDrag");
    }

    private void TakeInputs(bool accept)
    {
        // While inputs are taken the camera still answers; turning with the camera is switched off
        // in both cases.
        if (input is not null) input.ignoreAllInputsExceptCamera = !accept;
        if (motor is not null) CharacterMotorHooks.RotateInCameraDirection(motor, false);
    }

    private Vector3 ToTarget => rbody is null ? Vector3.Zero : target.Point - rbody.Position;

    private void FlyStart()
    {
        ropeFlyTime = 0f;
        // Holds the hero until the rope has had flyStartDelay to extend; the flight clock stays at
        // zero meanwhile.
        if (Time.GameTime - startTime < flyStartDelay || rbody is null) return;
        rbody.Velocity = Vector3.Zero;
        isFlying = true;
        var d = ToTarget.LengthSquared() > 1e-6f ? Vector3.Normalize(ToTarget) : Vector3.Zero;
        if (d != Vector3.Zero) rbody.Transform.Rotation = Rotations.LookRotation(d);
        rbody.AddForce(d * ropeStartForce, ForceMode.Impulse);
        ropeState = RopeManager.RopeShootState.Flying;
    }

    private void Fly()
    {
        if (rbody is null) return;
        ropeFlyTime += Time.FixedDeltaTime;
        var to = ToTarget;
        var d = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.Zero;
        if (d != Vector3.Zero) rbody.Transform.Rotation = Rotations.LookRotation(d);
        // Speed is set afresh on each call, replacing the starting impulse: 1250 at a frame time
        // of 0.02 s gives 25 units per second.
        var v = d * ropeForce * Time.DeltaTime;
        // Past 1 the flight clock becomes a multiplier, so a long flight speeds up smoothly from a
        // factor of 1.
        if (ropeFlyTime > 1f) v *= ropeFlyTime;
        rbody.Velocity = v;
        // Arrival is declared within ten frames' travel: at 25 units per second and 0.02 s, closer
        // than 5 units.
        if (to.Length() < v.Length() * Time.DeltaTime * 10f) Finish();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (ropeState != RopeManager.RopeShootState.Flying || collision.ContactCount == 0) return;
        // The real contact replaces the aimed point, so Finish sets the hero against the surface
        // he actually met.
        target.Point = collision.Contacts[0].Point;
        target.Normal = collision.Contacts[0].Normal;
        if (collision.Collider.CompareTag("Buildings")) Finish();
        else Cancel();
    }

    private void Finish()
    {
        // Gravity stays off and inputs stay restricted as BeginFly left them, because the climb
        // takes over from here; only Cancel restores them.
        if (rbody is not null) rbody.Velocity = Vector3.Zero;
        ropeState = RopeManager.RopeShootState.Default;
        MainAnimator?.SetBool("RopeFlying", false);
        if (climbing is not null) climbing.startClimbing = true;
        MainAnimator?.Play("FreeClimb");
        isFlying = false;
        ropeIsActive = false;
        var n = target.Normal;
        // Half a unit out along the surface normal, then turned to face into the wall.
        Transform.Position = target.Point + n * 0.5f;
        if (rbody is not null) rbody.Position = Transform.Position;
        if (n.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(-n, Vector3.UnitY);
        rope?.Disable();
        TutorialTrace.FreeRope("climb");
    }

    private void Cancel()
    {
        // Flight tilts the hero toward his target, so the forward direction is flattened to stand
        // him upright again.
        var flat = (rbody?.Transform ?? Transform).Forward with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        isFlying = false;
        MainAnimator?.SetBool("RopeFlying", false);
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, true);
        if (rbody is not null) rbody.UseGravity = true;
        ropeState = RopeManager.RopeShootState.Default;
        ropeIsActive = false;
        rope?.Disable();
        TakeInputs(true);
        motor?.FinishCustomAction();
    }

    private void Drag()
    {
        if (Time.GameTime - startTime < dragDelay) return;
        rope?.Decrease();
        ropeIsActive = false;
        ropeState = RopeManager.RopeShootState.Default;
        // The hooked object may be gone after the delay; the pull is then skipped, but inputs and
        // the custom action are still released below.
        var hooked = target.Collider?.AttachedRigidbody?.GameObject ?? target.Collider?.GameObject;
        if (hooked is not null && hooked)
        {
            if (hooked.CompareTag("TrafficCar"))
            {
                LocalGameManager.instance?.AddPoints(10, hooked.Transform.Position);
                Push(hooked.GetComponent<Rigidbody>(), 1.5f, 1f);
            }
            else if (hooked.CompareTag("NPC") && hooked.GetComponent<DestroyableCivilian>() is { } civilian)
            {
                civilian.RopeKill();
                LocalGameManager.instance?.AddPoints(20, hooked.Transform.Position);
                Push(hooked.GetComponent<Rigidbody>(), 1.5f, 5f);
            }
        }
        var n = target.Normal with { Y = 0f };
        if (n.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(-Vector3.Normalize(n), Vector3.UnitY);
        TakeInputs(true);
        motor?.FinishCustomAction();
    }

    private void Push(Rigidbody? body, float directionFactor, float upFactor)
    {
        if (body is null || rbody is null) return;
        // A kinematic body ignores forces, so it is made dynamic first; clearing its velocity then
        // makes the result independent of its earlier speed.
        if (body.IsKinematic) body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        // VelocityChange ignores mass, so heavy and light bodies get the same pull. Applied at the
        // hooked point rather than the centre, it can also spin the body.
        body.AddForceAtPosition(PushChange(rbody.Position, target.Point, directionFactor, upFactor, dragVerticalSpeedComponent), body.Position + movingTargetOffset, ForceMode.VelocityChange);
    }
}
