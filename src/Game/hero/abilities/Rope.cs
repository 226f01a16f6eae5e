using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The line the hero shoots from his hand: given a target it draws a thin spiral that unrolls, straightens into a
/// line, then either holds a straight two-point line to the target until its owner ends it, or (a miss) retracts.
/// It only draws; its owner hooks, pulls and flies. The line is in the rope object's own space, whose z axis is
/// turned onto the target every frame.
/// </summary>
public sealed class Rope : Component
{
    /// <summary>The material float the rope's look reads: 0 at the shot, 1 fully out, back to 0 as it retracts.</summary>
    public const string ProgressProperty = "_Progress";

    public Vector3 zeroVector = Vector3.Zero;

    /// <summary>The hand point; the rope object follows it in every active state.</summary>
    public Transform? HookPlaceholder;

    public State state = State.disabled;
    public float increasingTime = 0.5f;
    public float straighteningTime = 0.5f;
    public float dragDecreasingTime = 0.1f;
    public float startTime;
    public bool failShoot;
    public Vector3 staticTarget;
    public Transform? movingTarget;
    public Vector3 offset;
    public Material? mat;
    public TubeRenderer? lr;
    public RopePointsMaker maker = null!;
    public float t;

    public Vector3 target => movingTarget is not null && movingTarget.GameObject ? movingTarget.Position + offset : staticTarget;

    public bool RopeEnabled => lr is { Enabled: true };

    protected override void Awake()
    {
        state = State.disabled;
        lr = GetComponent<TubeRenderer>();
        maker = new RopePointsMaker(2f * MathF.PI / 10f, 0.225f, 30f, 0.1f);
        mat = lr?.SharedMaterial;
        if (lr is not null) lr.Enabled = false;
    }

    public void SetRopeExpandProgress(float n) => mat?.SetFloat(ProgressProperty, n);

    public void ShootTarget(Vector3 targetPoint, float incTime, float strTime)
    {
        FollowHand();
        LookAt(targetPoint);
        movingTarget = null;
        var d = Vector3.Distance(Transform.Position, targetPoint);
        if (d <= 1f) return;
        failShoot = false;
        staticTarget = targetPoint;
        increasingTime = incTime;
        straighteningTime = strTime;
        StartLine(d);
    }

    public void ShootMovingTarget(Transform targetTransform, Vector3 targetOffset, float incTime, float strTime)
    {
        FollowHand();
        LookAt(targetTransform.Position);
        movingTarget = targetTransform;
        offset = targetOffset;
        failShoot = false;
        increasingTime = incTime;
        straighteningTime = strTime;
        StartLine(Vector3.Distance(Transform.Position, targetTransform.Position + targetOffset));
    }

    public void ShootFail(Vector3 direction, float maxDistance, float incTime, float strTime)
    {
        FollowHand();
        failShoot = true;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(direction);
        // The target keeps its offset from the hand, so the miss unrolls along the aim wherever the hero goes.
        movingTarget = Transform;
        offset = direction * maxDistance;
        increasingTime = incTime;
        straighteningTime = strTime;
        StartLine(Vector3.Distance(Transform.Position, target));
    }

    public void Disable()
    {
        state = State.disabled;
        if (lr is not null) lr.Enabled = false;
    }

    public void Decrease()
    {
        startTime = Time.GameTime;
        state = State.dragDecreasing;
    }

    public void ResetBeforeShooting()
    {
        dragDecreasingTime = 0f;
        startTime = 0f;
        staticTarget = zeroVector;
        offset = zeroVector;
        t = 0f;
    }

    private void StartLine(float d)
    {
        var points = maker.CreateCurve(d);
        startTime = Time.GameTime;
        if (lr is not null)
        {
            lr.SetPositions(points);
            lr.Enabled = true;
        }
        SetRopeExpandProgress(0f);
        state = State.increasing;
    }

    protected override void Update()
    {
        if (state == State.disabled) return;
        FollowHand();
        LookAt(target);
        var now = Time.GameTime;
        switch (state)
        {
            case State.increasing:
                t = Mathf.Clamp01(increasingTime > 0f ? (now - startTime) / increasingTime : 1f);
                SetRopeExpandProgress(t);
                if (t >= 1f) state = State.straightening;
                break;
            case State.straightening:
                t = Mathf.Clamp01(straighteningTime > 0f ? (now - startTime - increasingTime) / straighteningTime : 1f);
                lr?.SetPositions(maker.straighteningPoints(t));
                if (t >= 1f)
                {
                    state = failShoot ? State.dragDecreasing : State.decreasing;
                    // A miss retracts over its own time from here; timed from the shot it would vanish at once.
                    if (failShoot) startTime = now;
                    if (lr is not null)
                    {
                        lr.PositionCount = 2;
                        lr.SetPosition(0, Vector3.Zero);
                    }
                }
                break;
            case State.decreasing:
                lr?.SetPosition(1, Transform.InverseTransformPoint(target));
                break;
            case State.dragDecreasing:
                t = Mathf.Clamp01(dragDecreasingTime > 0f ? (now - startTime) / dragDecreasingTime : 1f);
                SetRopeExpandProgress(1f - t);
                if (t >= 1f) Disable();
                break;
        }
    }

    private void FollowHand()
    {
        if (HookPlaceholder is not null && HookPlaceholder.GameObject) Transform.Position = HookPlaceholder.Position;
    }

    private void LookAt(Vector3 point)
    {
        var d = point - Transform.Position;
        if (d.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(d);
    }
}
