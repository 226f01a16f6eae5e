/*
 * Drives a pedestrian's flight from the hero as one state of its controller. InitState must run
 * first, since DoUpdate does nothing until IsInited is set. Each DoUpdate takes the direction away
 * from the hero, bends it by the sensor flags and any running evasion, and hands it to
 * MoveCharacter, which turns the body and feeds the animator. The flags are then cleared, so the
 * sensors have to report an obstacle again through UpdateSensorInfo for the next update to see it.
 */
using System.Numerics;
using YVK;
using YVK.Enemy;
using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// A frightened pedestrian running straight away from the hero for the rest of its life, crying out once; three
/// trigger sensors steer it round obstacles, and an evasive direction holds for a few seconds after each sidestep.
/// The run's root motion moves it; this turns the body and sets the blend values, like a third-person controller.
/// </summary>
public sealed class FleeNpcStateController : NPCState
{
    public Animator? anim;
    public AudioClip? clip;
    public List<Collider> sensorColliders = new();
    public StateControllerNPC? currentStateController;
    public Transform? target;
    public bool frontBlocked, rightBlocked, leftBlocked;
    public float evadeTimer;
    public Vector3 stashedMoveVector;
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_AnimSpeedMultiplier = 1f;
    public float m_RunCycleLegOffset = 0.2f;
    public float m_GravityMultiplier = 2f;
    public float m_GroundCheckDistance = 0.1f;
    public float m_OrigGroundCheckDistance;
    public float groundOffset = -0.14f;
    public float groundRadius = 0.28f;
    public int groundedLayerMask = ~0;
    public bool isGrounded = true;
    public bool testingGrounded;
    public Vector3 groundNormal = Vector3.UnitY;
    public float turnAmount;
    public float forward;

    public const float EvadeTime = 5f;
    private const float k_Half = 0.5f;
    private bool sensorsPaired;

    protected override void Awake() => m_OrigGroundCheckDistance = m_GroundCheckDistance;

    protected override void OnEnable()
    {
        if (sensorsPaired) return;
        // Pairing is done on the first enable only. Starting b at a + 1 visits each pair once:
        // three sensors give 0-1, 0-2 and 1-2.
        sensorsPaired = true;
        // The three sensors overlap one another by design.
        for (int a = 0; a < sensorColliders.Count; a++)
            for (int b = a + 1; b < sensorColliders.Count; b++)
                if (sensorColliders[a] && sensorColliders[b]) Physics.IgnoreCollision(sensorColliders[a], sensorColliders[b]);
    }

    public override void InitState(StateControllerNPC stateController)
    {
        currentStateController = stateController;
        // The state's own animator only supplies the controller here; the pedestrian's animator is
        // the one that plays it.
        if (stateController.anim is { } a && anim?.Controller is { } c) a.Controller = c;
        target = PlayerManager.instance?.currentPlayer;
        IsInited = true;
        // The cry is the pedestrian's own voice.
        if (stateController.NPCPhrases?.cry is { } own) clip = own;
        stateController.Talk(clip);
    }

    public override void DeInit()
    {
        IsInited = false;
        // Zeroing the timer is enough to drop an evasion: the stashed direction is read only while
        // the timer runs, and a blocked front writes both together.
        evadeTimer = 0f;
        ResetSensor();
    }

    public override void DoUpdate()
    {
        if (!IsInited || currentStateController is not { } npc) return;
        var away = target is not null ? npc.Transform.Position - target.Position : npc.Transform.Forward;
        // Height is dropped so that a hero above or below does not tilt the run. If nothing is
        // left, because the two stand on the same spot, the pedestrian keeps its present heading.
        away.Y = 0f;
        var v = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : npc.Transform.Forward;
        v = CalculateMoveVectorWothObstacleAvoidance(v, true, EvadeTime);
        MoveCharacter(v);
        ResetSensor();
    }

    public override void OnAnimatorMoveUpdate() { }

    public override void DoFixedUpdate() { }

    public void UpdateSensorInfo(HumanoidSensorType sensorType)
    {
        switch (sensorType)
        {
            case HumanoidSensorType.Front: frontBlocked = true; break;
            case HumanoidSensorType.Left: leftBlocked = true; break;
            case HumanoidSensorType.Right: rightBlocked = true; break;
        }
    }

    private void ResetSensor() => frontBlocked = rightBlocked = leftBlocked = false;

    /// <summary>A blocked front turns the runner right, left only when the right alone is blocked; the new way holds for
    /// <paramref name="evadeTime"/> seconds unless another blocked front picks a new one.</summary>
    public Vector3 CalculateMoveVectorWothObstacleAvoidance(Vector3 v, bool resetEvade, float evadeTime)
    {
        if (evadeTimer > 0f)
        {
            // While the timer runs, the stashed direction replaces the one away from the hero, so
            // the runner does not swing straight back into the obstacle.
            if (stashedMoveVector == Vector3.Zero) stashedMoveVector = v;
            else v = stashedMoveVector;
            if (resetEvade)
            {
                evadeTimer -= Time.DeltaTime;
                if (evadeTimer <= 0f) stashedMoveVector = Vector3.Zero;
            }
        }
        if (frontBlocked)
        {
            var r = currentStateController ? Vector3.Normalize(currentStateController!.Transform.Right) : Vector3.UnitX;
            if (leftBlocked) v += r;
            else if (rightBlocked) v -= r;
            else v += r;
            // Adding a sideways unit vector to a unit heading at right angles gives a 45 degree
            // turn: (0, 0, 1) plus (1, 0, 0) becomes about (0.71, 0, 0.71). A front still blocked
            // on a later update turns the stashed heading further.
            if (v.LengthSquared() > 1e-8f) v = Vector3.Normalize(v);
            evadeTimer = evadeTime;
            stashedMoveVector = v;
        }
        return v;
    }

    public void MoveCharacter(Vector3 move)
    {
        if (currentStateController is not { } npc) return;
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        // From here on the move is in the body's own space, which the turn angle and the forward
        // amount below depend on.
        move = npc.Transform.InverseTransformDirection(move);
        CheckGroundStatus();
        move -= Vector3.Dot(move, groundNormal) * groundNormal;
        // The angle is in radians from straight ahead: equal X and Z give about 0.785, a straight
        // run gives 0.
        turnAmount = MathF.Atan2(move.X, move.Z);
        forward = move.Z;
        ApplyExtraTurnRotation();
        if (!testingGrounded) HandleAirborneMovement();
        UpdateAnimator(move);
    }

    private void CheckGroundStatus()
    {
        if (currentStateController is not { } npc) return;
        var p = npc.Transform.Position;
        // With groundOffset at -0.14 the sphere's centre sits 0.14 above the pedestrian's
        // position, and its 0.28 radius reaches 0.14 below it.
        testingGrounded = Physics.CheckSphere(new Vector3(p.X, p.Y - groundOffset, Transform.Position.Z), groundRadius, groundedLayerMask, QueryTriggerInteraction.Ignore);
        groundNormal = Vector3.UnitY;
        if (npc.anim is { } a) a.ApplyRootMotion = isGrounded;
    }

    private void ApplyExtraTurnRotation() => TurnBody(currentStateController, turnAmount, forward, m_StationaryTurnSpeed, m_MovingTurnSpeed);

    private void HandleAirborneMovement()
    {
        if (currentStateController?.rigidBody is not { } body) return;
        // Plain gravity is subtracted, so a multiplier of 1 adds no force and 2 adds one more
        // Physics.Gravity.
        body.AddForce(Physics.Gravity * m_GravityMultiplier - Physics.Gravity);
        m_GroundCheckDistance = body.Velocity.Y < 0f ? m_OrigGroundCheckDistance : 0.01f;
    }

    private void UpdateAnimator(Vector3 move)
    {
        if (currentStateController?.anim is not { } a) return;
        float dt = Time.DeltaTime;
        a.SetFloat("Forward", forward, 0.1f, dt);
        a.SetFloat("Turn", turnAmount, 0.1f, dt);
        a.SetBool("OnGround", isGrounded);
        if (!isGrounded) a.SetFloat("jump", currentStateController.rigidBody?.Velocity.Y ?? 0f);
        else
        {
            float c = a.GetCurrentAnimatorStateInfo(0).NormalizedTime + m_RunCycleLegOffset;
            // Keeps only the place within the current run cycle, which picks the leading leg. A
            // time of 3.4 plus the 0.2 offset gives 0.6, in the second half, so jumpLeg becomes
            // minus forward.
            c -= MathF.Floor(c);
            a.SetFloat("jumpLeg", (c < k_Half ? 1f : -1f) * forward);
        }
        a.Speed = isGrounded && move != Vector3.Zero ? m_AnimSpeedMultiplier : 1f;
    }
}
