using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The rope button's ability. A press shoots the rope along the aim ray; what it hooks decides the rest: a building
/// pulls the hero in a straight flight to the hit point, where he sticks to the wall and climbs it; a traffic car is
/// yanked toward him; an enemy is killed or flung; a pedestrian is killed. The climbing half (sensors, pinning,
/// climbing over the top, falling or jumping off) runs while <see cref="isClimbing"/> is set. At the end of every
/// physics step it writes the controller's <c>isClimbing</c> and <c>isRopeActive</c>, on which the other abilities
/// gate themselves.
/// </summary>
public sealed class RopeClimbingAbility : CharacterAbility, ICollisionStayHandler
{
    public enum RopeShootState
    {
        FlyStarting = 0,
        DragStarting = 1,
        Flying = 2,
        Default = 3,
    }

    public const string BuildingsTag = "Buildings";
    public const string TrafficCarTag = "TrafficCar";
    public const string PoliceTag = "Police";
    public const string EnemyTag = "Enemy";
    public const string NpcTag = "NPC";

    /// <summary>The trace topic of the rope: shots, flights, climbs and drags.</summary>
    public const string TraceTopic = "rope";

    /// <summary>The monster behaviours a rope flings instead of pulling; they belong to the boss fights and are
    /// found by name, so the rope needs nothing of their classes.</summary>
    public static readonly string[] MonsterBehaviours = ["EnemyBehaviorSK", "EnemyDragonBehaviour"];

    /// <summary>Raised when the fly stage begins.</summary>
    [field: RunState]
    public static event Action? ropeFlyingStart;

    /// <summary>Raised when a flight ends on a wall and climbing starts.</summary>
    [field: RunState]
    public static event Action? climbOnBuildingStartedEvent;

    /// <summary>Raised after each stage step with the stage it reached.</summary>
    [field: RunState]
    public static event Action<RopeShootState>? getRopeStateEvent;

    /// <summary>Raised every climbing step below the top with whether sprint is held.</summary>
    [field: RunState]
    public static event Action<bool>? sprintDuringClimbingEvent;

    public float ropeCheckDistance = 250f;
    public Rope? actualRope;
    public bool ropeIsActive;
    public RaycastHit target;
    public Vector3 movingTargetOffset = new(0f, 0.5f, 0f);
    public float ropeExpandTime = 0.25f;
    public float ropeStaraighteningTime = 0.15f;
    public float startTime;
    public float forceToPull = 20f;
    public float dragDelay = 1.2f;
    public float flyStartDelay = 0.4f;
    public int ropeLayerMask = AimLockController.ShotLayers;
    public RopeShootState ropeState = RopeShootState.Default;
    public float ropeStartForce = 300f;
    public float ropeForce = 500f;
    public float climbDotParameter = 0.5f;
    public bool isClimbing;
    public float extraDelayForReshoot = 0.8f;
    public float shootDelay;
    public bool hasWall;
    public bool climbToTop;
    public float climbingDelay;
    public Rigidbody? rbody;
    public Collider? coll;
    public bool ropeInput;
    public bool jumpInput;
    public bool sprintInput;
    public float horizontal;
    public float vertical;
    public Vector3 zeroVector = Vector3.Zero;
    public float bossPullForce = 500f;
    public float bossUpwardModifier = 100f;
    public int[] randomValues = [-1, 1];

    // Climbing.
    public float waitBeforeDropping = 0.25f;
    public ClimbingSensors? climbingSensor;
    public float manualPositionOffset;
    public bool setManualPosition = true;
    public Vector3 wallNormal;

    /// <summary>How far from the wall the hero's axis hangs: his capsule's radius, so he rests against it.</summary>
    public float wallGap = HeroBuilder.CapsuleRadius;

    /// <summary>The current shot left a wall: a shot that hooks nothing usable gives him back his weight.</summary>
    private bool shotFromWall;

    private readonly List<ContactPoint> contactScratch = new();

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        rbody = controller.mRidibody;
        coll = controller.GetComponent<Collider>();
        anim ??= controller.mAnimator;
    }

    /// <summary>The unit vector from the hero to the target point.</summary>
    public Vector3 targetDirection
    {
        get
        {
            var d = target.Point - Transform.Position;
            return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Transform.Forward;
        }
    }

    /// <summary>Distance from the hero's body to the target point.</summary>
    public float TargetDistance => Vector3.Distance(rbody?.Position ?? Transform.Position, target.Point);

    // ---------------------------------------------------------------- physics step

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        var input = pc.actualInput;
        ropeInput = input.ropeInput;
        jumpInput = input.jumpInput;
        horizontal = input.horizontal;
        vertical = input.vertical;
        sprintInput = input.sprintInput;

        if (climbingSensor is not null) climbingSensor.CheckWall(out hasWall, out climbToTop);
        else hasWall = climbToTop = false;

        if (isClimbing) ClimbingStep();

        if (ropeIsActive)
        {
            switch (ropeState)
            {
                case RopeShootState.FlyStarting: TakeOff(); break;
                case RopeShootState.DragStarting: Drag(); break;
                case RopeShootState.Flying: Flight(); break;
                case RopeShootState.Default: ShootRope(); break;
            }
            getRopeStateEvent?.Invoke(ropeState);
        }

        pc.isClimbing = isClimbing;
        pc.isRopeActive = ropeIsActive;

        // The press acts after the flags are written: its first stage runs in the next step.
        if (ropeInput) RopeButtonClick();
    }

    public void RopeButtonClick()
    {
        if (playerController is not { } pc || pc.isDead) return;
        if (pc.isClimbing)
        {
            // Fired from a wall: push off, turn round, and cast once he is clear of it.
            isClimbing = false;
            shootDelay += extraDelayForReshoot;
            rbody?.AddForce(-5f * ropeStartForce * Transform.Forward, ForceMode.Force);
            Tweener.Instance?.RotateTo(Transform, Rotations.LookRotation(-Transform.Forward), 0.3f, null);
            anim?.CrossFade("JumpFromWall", 0.02f);
            shotFromWall = true;
        }
        else
        {
            shootDelay = 0f;
            shotFromWall = false;
        }
        climbingDelay = 1f;
        ropeIsActive = true;
        ropeState = RopeShootState.Default;
    }

    // ---------------------------------------------------------------- stages

    public void ShootRope()
    {
        if (playerController is not { } pc) return;
        shootDelay -= pc.delta;
        if (shootDelay > 0f) return;

        if (AimRay() is not { } ray || !Physics.Raycast(ray, out var hit, ropeCheckDistance, ropeLayerMask, QueryTriggerInteraction.Ignore))
        {
            ropeIsActive = false;
            if (rbody is not null) rbody.UseGravity = true;
            return;
        }
        target = hit;
        var collider = hit.Collider!;
        var go = collider.GameObject;
        Trace($"shot {go.Name} {go.Tag} at {F(hit.Point)}");
        if (go.GetComponents<Component>().OfType<IRopeDragable>().Any())
        {
            actualRope?.ShootMovingTarget(collider.Transform, movingTargetOffset, ropeExpandTime, ropeStaraighteningTime);
            LookAtTargetPoint();
            ShowHideWeapon(false);
            BeginDrag();
            return;
        }
        if (go.CompareTag(BuildingsTag))
        {
            actualRope?.ShootMovingTarget(collider.Transform, movingTargetOffset, ropeExpandTime, ropeStaraighteningTime);
            LookAtTargetPoint();
            ShowHideWeapon(false);
            var hitPoint = hit.Point;
            LowerTarget();
            actualRope?.ShootTarget(hitPoint, ropeExpandTime, ropeStaraighteningTime);
            BeginFly();
            return;
        }
        var car = go.CompareTag(TrafficCarTag) || go.CompareTag(PoliceTag);
        if (car || go.CompareTag(EnemyTag) || go.CompareTag(NpcTag))
        {
            if (car && hit.Rigidbody is { } body) body.Constraints = RigidbodyConstraints.None;
            ShowHideWeapon(false);
            var hitPoint = hit.Point;
            LowerTarget();
            movingTargetOffset = hitPoint - collider.Transform.Position;
            actualRope?.ShootMovingTarget(collider.Transform, movingTargetOffset, ropeExpandTime, ropeStaraighteningTime);
            BeginDrag();
            return;
        }
        ropeIsActive = false;
        // Gravity is the shot's to keep, except that a shot fired from a wall must not leave him hanging in the air.
        if (shotFromWall && rbody is not null) rbody.UseGravity = true;
    }

    private void LowerTarget()
    {
        var t = target;
        t.Point -= Vector3.UnitY;
        target = t;
    }

    /// <summary>The aim ray the rope is cast along: through the (locked) crosshair.</summary>
    public Ray? AimRay()
    {
        if (AimLockController.instance is { } aim) return aim.GetRayFromPlayerCamera();
        if (playerController?.cam is { } cam) return cam.ScreenPointToRay(AimLockController.ScreenCentre);
        return null;
    }

    private void BeginFly()
    {
        if (ropeState != RopeShootState.Default) return;
        ropeState = RopeShootState.FlyStarting;
        if (rbody is not null) rbody.UseGravity = false;
        startTime = Time.GameTime;
        PlayRopeSound();
        if (anim is { } a)
        {
            // A cancel left over from a flight the hero died in must not end this one.
            a.ResetTrigger("ropeFlyCancel");
            a.CrossFade("rope_Flying", 0.02f);
        }
        ropeFlyingStart?.Invoke();
        Trace("fly");
    }

    private void BeginDrag()
    {
        if (ropeState != RopeShootState.Default) return;
        startTime = Time.GameTime;
        ropeState = RopeShootState.DragStarting;
        anim?.CrossFade("rope_drag", 0.02f);
        PlayRopeSound();
    }

    private void PlayRopeSound()
    {
        if (actualRope?.GetComponent<AudioSource>() is { } source) source.Play();
    }

    private void TakeOff()
    {
        if (Time.GameTime - startTime <= flyStartDelay || rbody is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.Rotation = Rotations.LookRotation(targetDirection);
        body.AddForce(ropeStartForce * targetDirection, ForceMode.Impulse);
        ropeState = RopeShootState.Flying;
    }

    private void Flight()
    {
        if (rbody is not { } body) return;
        var direction = targetDirection;
        Transform.Rotation = Rotations.LookRotation(direction);
        body.AddForce(ropeForce * direction, ForceMode.Force);
        if (hasWall) CancelRopeFly();
        else if (TargetDistance < body.Velocity.Length() * Time.FixedDeltaTime * 10f) ArriveOrCancel();
        if (playerController is { isClimbing: true })
        {
            ropeState = RopeShootState.Default;
            ropeIsActive = false;
            actualRope?.Disable();
        }
    }

    /// <summary>A wall takes him; a roof or ledge (a surface too flat to climb) lets him drop onto it instead of
    /// being set down inside the building.</summary>
    private void ArriveOrCancel()
    {
        if (Climbable(target.Normal)) RopeFlyFinish();
        else CancelRopeFly();
    }

    private bool Climbable(Vector3 normal) => MathF.Abs(Vector3.Dot(normal, Vector3.UnitY)) < climbDotParameter;

    public void RopeFlyFinish()
    {
        ropeState = RopeShootState.Default;
        ropeIsActive = false;
        if (rbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        actualRope?.Disable();
        Place(WallStandPoint(), FacingWall(target.Normal));
        if (isClimbing) return;
        climbOnBuildingStartedEvent?.Invoke();
        isClimbing = true;
        Trace($"climb start at {F(Transform.Position)}");
    }

    /// <summary>Where he hangs: the target point, out from the wall by <see cref="wallGap"/> so his body rests on it.</summary>
    private Vector3 WallStandPoint()
    {
        var n = new Vector3(target.Normal.X, 0f, target.Normal.Z);
        return n.LengthSquared() > 1e-8f ? target.Point + Vector3.Normalize(n) * wallGap : target.Point;
    }

    private static Quaternion FacingWall(Vector3 normal) =>
        normal.LengthSquared() > 1e-8f ? Rotations.LookRotation(-normal, Vector3.UnitY) : Quaternion.Identity;

    private void Place(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (rbody is { } body)
        {
            body.Position = position;
            body.Rotation = rotation;
        }
    }

    public void CancelRopeFly()
    {
        var f = Transform.Forward;
        f.Y = 0f;
        if (f.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(f, Vector3.UnitY);
        anim?.SetTrigger("ropeFlyCancel");
        if (rbody is not null) rbody.UseGravity = true;
        Trace($"cancel at {F(Transform.Position)}");
        ropeState = RopeShootState.Default;
        ropeIsActive = false;
        actualRope?.Disable();
        ShowHideWeapon(true);
    }

    private void Drag()
    {
        if (Time.GameTime - startTime <= dragDelay) return;
        actualRope?.Decrease();
        ropeState = RopeShootState.Default;
        ropeIsActive = false;
        if (target.Transform is { } hooked && hooked.GameObject is { } go && go)
        {
            Trace($"drag {go.Name} {go.Tag}");
            if (go.CompareTag(TrafficCarTag)) PullCar(go);
            else if (go.CompareTag(EnemyTag)) HitEnemy(go);
            else if (go.CompareTag(NpcTag) && go.GetComponent<StateControllerNPC>() is not null)
            {
                // The pedestrian's own rope kill pays its coins; paying here as well would pay them twice.
                go.SendMessage("RopeKill");
                actualRope?.Disable();
            }
            else if (go.GetComponent<DestroyableCivilian>() is { } older)
            {
                // An older scene civilian is killed by the pull the same way.
                older.RopeKill();
                actualRope?.Disable();
            }
        }
        ShowHideWeapon(true);
    }

    private void PullCar(GameObject car)
    {
        // A car in traffic is placed on its lane every step: it leaves the traffic, as when the hero takes it.
        if (car.GetComponent<CarController>() is { } controller && car.GetComponent<TrafficVehicle>() is { Enabled: true })
            controller.DisableTrafficComponents(true, false);
        if (car.GetComponent<Rigidbody>() is { } body) Push(body);
        car.GetComponent<TutorialRopePullTarget>()?.OnRopePulled();
    }

    private void HitEnemy(GameObject enemy)
    {
        if (enemy.Components.Any(c => c.GetType().Name == "HumanoidAi")) enemy.SendMessage("OnRopeDeath");
        var monster = enemy.Components.Where(c => MonsterBehaviours.Contains(c.GetType().Name)).ToArray();
        if (monster.Length == 0)
        {
            if (enemy.GetComponent<Rigidbody>() is { } body) Push(body);
            return;
        }
        Fling(enemy, monster);
    }

    /// <summary>A monster is thrown along a random diagonal, hurt, and gets its behaviours back 5 s later in real time.</summary>
    private void Fling(GameObject enemy, Component[] behaviours)
    {
        var animator = enemy.GetComponent<Animator>();
        if (animator is not null) animator.Enabled = false;
        foreach (var b in behaviours) b.Enabled = false;
        if (enemy.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            var v = Vector3.Normalize(new Vector3(Pick(), Pick(), Pick()));
            body.AddForce(v * bossPullForce, ForceMode.VelocityChange);
            body.AddRelativeTorque(v * bossUpwardModifier, ForceMode.VelocityChange);
        }
        if (enemy.GetComponents<Component>().OfType<IHitable>().FirstOrDefault() is { } hitable)
            CombatHits.Deliver(hitable, new HitableData { damageAmount = GameRandom.Range(20, 30) }, CombatHits.Rope);
        Tweens.DelayedCall(5f, () =>
        {
            if (!enemy) return;
            if (animator is not null && animator) animator.Enabled = true;
            foreach (var b in behaviours)
                if (b) b.Enabled = true;
        });
    }

    private int Pick() => randomValues.Length == 0 ? 1 : randomValues[GameRandom.Range(0, randomValues.Length)];

    /// <summary>Yanks the body toward a point 3 m to one side of the hero along the world x axis.</summary>
    public void Push(Rigidbody body)
    {
        if (body.IsKinematic) body.IsKinematic = false;
        var side = GameRandom.Range(0, 2) == 0 ? 3f : -3f;
        var to = Transform.Position + new Vector3(side, 0f, 0f) - body.Position;
        if (to.LengthSquared() < 1e-8f) return;
        body.Velocity = Vector3.Normalize(to) * forceToPull;
    }

    public void LookAtTargetPoint()
    {
        var d = targetDirection;
        d.Y = 0f;
        if (d.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(d, Vector3.UnitY);
    }

    public static void ShowHideWeapon(bool show) => EventManager.DoFireShowHideWeapon(show);

    private static void Trace(string text)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(TraceTopic)) trace.Write(TraceTopic, text);
    }

    private static string F(Vector3 v) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");

    // ---------------------------------------------------------------- climbing

    private void ClimbingStep()
    {
        if (!climbToTop)
        {
            if (sprintInput) vertical += 0.5f;
            sprintDuringClimbingEvent?.Invoke(sprintInput);
            var from = Transform.Position + new Vector3(0f, 1.5f, 0f);
            if (Physics.SphereCast(from, 0.6f, Transform.Forward, out var wall, 5f, ropeLayerMask, QueryTriggerInteraction.Ignore))
            {
                if (climbingDelay > 0f)
                {
                    var pin = WallStandPoint();
                    if (setManualPosition) pin.Y += manualPositionOffset;
                    Place(pin, Transform.Rotation);
                }
                if (wall.Normal.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(-wall.Normal, Vector3.UnitY);
            }
            if (!hasWall && climbingDelay < 0f)
            {
                isClimbing = false;
                Trace($"fall off at {F(Transform.Position)}");
                LeaveWall();
                ShowHideWeapon(true);
            }
            if (jumpInput && isClimbing)
            {
                rbody?.AddForce(-ropeStartForce * Transform.Forward, ForceMode.Force);
                anim?.CrossFade("JumpFromWall", 0.02f);
                StartCoroutine(DropRoutine());
                Trace($"jump off at {F(Transform.Position)}");
            }
            return;
        }
        if (climbingDelay > 0f) return;
        ClimbOver();
    }

    /// <summary>Gravity on, the jump-from-wall animation and a push away from the wall.</summary>
    private void LeaveWall()
    {
        if (rbody is not null) rbody.UseGravity = true;
        anim?.CrossFade("JumpFromWall", 0.02f);
        rbody?.AddForce(-ropeStartForce * Transform.Forward, ForceMode.Force);
    }

    private void ClimbOver()
    {
        isClimbing = false;
        var top = climbingSensor?.TopPoint is { } tp ? Transform.InverseTransformPoint(tp.Position) : new Vector3(0f, 2f, 0f);
        var over = OnTheRoof(top);
        Trace($"climb over to {F(over)}");
        anim?.SetTrigger(sprintInput ? "climbUpSprint" : "climbUpNormal");
        if (rbody is { } body)
        {
            body.UseGravity = true;
            body.Velocity = Vector3.Zero;
        }
        if (Tweener.Instance is { } tweener) tweener.MoveTo(Transform, over, 0.2f, () => ShowHideWeapon(true));
        else
        {
            Place(over, Transform.Rotation);
            ShowHideWeapon(true);
        }
    }

    /// <summary>
    /// The point 10 m in from the top sensor, in his own frame. On a roof less than 10 m deep that point is beyond the
    /// building, so he is set down as far in as the roof reaches instead of being thrown off its far side.
    /// </summary>
    private Vector3 OnTheRoof(Vector3 topLocal)
    {
        const float reach = 10f;
        var origin = Transform.TransformPoint(topLocal);
        for (var ahead = reach; ahead > 1f; ahead -= 1f)
        {
            var p = Transform.TransformPoint(topLocal + new Vector3(0f, 0f, ahead));
            if (RoofBelow(p, origin.Y)) return p;
        }
        return Transform.TransformPoint(topLocal + new Vector3(0f, 0f, reach));
    }

    private bool RoofBelow(Vector3 p, float height) =>
        Physics.Raycast(p + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out var roof, 3.5f, ropeLayerMask, QueryTriggerInteraction.Ignore)
        && roof.Normal.Y > 0.7f && roof.Point.Y > height - 3f;

    private IEnumerator DropRoutine()
    {
        Tweener.Instance?.RotateTo(Transform, Rotations.LookRotation(-Transform.Forward), 0.3f, null);
        yield return new WaitForSeconds(waitBeforeDropping);
        if (rbody is not null) rbody.UseGravity = true;
        PlayerManager.instance?.LockCameraToPlayer();
        isClimbing = false;
        ShowHideWeapon(true);
    }

    /// <summary>Root motion moves the climbing hero once the pin after landing has run out.</summary>
    public override void OnAnimatorMoveStep()
    {
        if (!isAbilityActive || !isClimbing || playerController is not { } pc) return;
        climbingDelay -= Time.DeltaTime;
        if (climbingDelay < 0f && pc.delta > 0f && rbody is { } body && anim is { } a)
            body.Velocity = a.DeltaPosition * 3.5f / pc.delta;
    }

    public void SetNewManualPosition(bool setPos, float newPosOffset)
    {
        setManualPosition = setPos;
        manualPositionOffset = newPosOffset;
    }

    /// <summary>Turns the climbing hero square to the wall he touches.</summary>
    public void OnCollisionStay(Collision collision)
    {
        if (!isAbilityActive || !isClimbing) return;
        wallNormal = Vector3.Zero;
        collision.GetContacts(contactScratch);
        foreach (var c in contactScratch)
            if (Climbable(c.Normal)) wallNormal += c.Normal;
        if (wallNormal.LengthSquared() < 1e-10f || !hasWall) return;
        wallNormal = Vector3.Normalize(wallNormal);
        Transform.Rotation = Rotations.LookRotation(-wallNormal, Vector3.UnitY);
    }

    // ---------------------------------------------------------------- animator, collisions, death

    public override void UpdateAnimator()
    {
        if (!isAbilityActive || anim is not { } a || playerController is not { } pc) return;
        a.SetBool("isClimbing", isClimbing);
        if (!isClimbing) return;
        a.SetFloat("forward", vertical, 0.1f, pc.delta);
        a.SetFloat("strafe", horizontal, 0.1f, pc.delta);
    }

    /// <summary>A building met on the way ends the flight there: a wall takes him, a ledge or roof lets him drop.
    /// Cars, people and props in the way do not (touching them too long cancels the flight instead).</summary>
    public override void OnCollisonEnterSteps(Collision collision)
    {
        if (ropeState != RopeShootState.Flying || !ropeIsActive) return;
        var other = collision.GameObject;
        if ((ropeLayerMask & (1 << other.Layer)) == 0 || !other.CompareTag(BuildingsTag) || collision.ContactCount == 0) return;
        var contact = collision.GetContact(0);
        var t = target;
        t.Point = contact.Point;
        t.Normal = contact.Normal;
        target = t;
        ArriveOrCancel();
    }

    public override void OnDead()
    {
        if (ropeIsActive)
        {
            ropeState = RopeShootState.Default;
            ropeIsActive = false;
            anim?.SetTrigger("ropeFlyCancel");
            // A hero killed on the rope falls with his weight back, and the line goes with him.
            if (rbody is not null) rbody.UseGravity = true;
            actualRope?.Decrease();
            return;
        }
        if (!isClimbing) return;
        isClimbing = false;
        LeaveWall();
    }
}
