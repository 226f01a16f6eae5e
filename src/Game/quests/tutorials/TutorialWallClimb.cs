using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// What the tutorial's two climbing controllers share: pressing the hero against the wall and facing it from the
/// contacts, moving him on it with the stick, and lifting him over the top edge when the wall sensor sees the top.
/// </summary>
public abstract class TutorialWallClimb : Component, ICollisionStayHandler, IAnimatorMoveHandler
{
    /// <summary>How long the lift over the top edge takes, and how far past the sensor's top point it ends.</summary>
    public const float LiftTime = 0.2f;
    public const float LiftForward = 1f / 1.5f;

    public bool startClimbing;
    public Rigidbody? rb;
    public Animator? MainAnimator;
    public ClimbingSensors? climbingSensors;
    public float climbSpeed;
    public float climbDotParameter = 0.5f;
    public float ClimbingForwardSpeed = 3f;
    public bool hasWall;
    public Vector3 WallNormal;
    public bool reverseTurn;
    public bool tweening;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        MainAnimator ??= GetComponent<Animator>();
    }

    /// <summary>
    /// The wall's normal from a contact's normals (the sum of the wall-like ones) and whether two of them disagree
    /// (the running sum against the next normal below 0.8), which stops the press into the wall at a corner.
    /// </summary>
    public static (Vector3 WallNormal, bool ReverseTurn) FaceWall(IEnumerable<Vector3> normals, float climbDot)
    {
        var wall = Vector3.Zero;
        var reverse = false;
        foreach (var n in normals)
        {
            if (wall != Vector3.Zero && Vector3.Dot(wall, n) < 0.8f) reverse = true;
            if (MathF.Abs(Vector3.Dot(n, Vector3.UnitY)) < climbDot) wall += n;
        }
        return (wall, reverse);
    }

    /// <summary>The sensor's answer and, at the top, the lift over the edge. True while the lift runs.</summary>
    protected void SensorStep()
    {
        if (climbingSensors is null) return;
        climbingSensors.CheckWall(out hasWall, out var top);
        if (!top || tweening || climbingSensors.TopPoint is not { } point) return;
        tweening = true;
        var to = Transform.TransformPoint(point.LocalPosition + new Vector3(0f, 0f, LiftForward));
        var body = rb;
        Tweens.To(() => Transform.Position, p =>
        {
            Transform.Position = p;
            if (body is null) return;
            body.Position = p;
            body.Velocity = Vector3.Zero;
        }, to, LiftTime).SetEase(Ease.Linear).SetTarget(this).OnComplete(OverTheTop);
    }

    private void OverTheTop()
    {
        MainAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
        tweening = false;
        startClimbing = false;
        ClimbedOver();
    }

    /// <summary>What follows the lift over the top edge.</summary>
    protected virtual void ClimbedOver() { }

    /// <summary>The stick's move on the wall, in the hero's own space.</summary>
    protected void StickMove(float horizontal, float vertical)
    {
        MainAnimator?.SetFloat(ZKConstants.ForwardClimbing, vertical);
        MainAnimator?.SetFloat(ZKConstants.StrafeDir, horizontal);
        if (!tweening) Transform.Translate(new Vector3(climbSpeed * Time.DeltaTime * horizontal, climbSpeed * Time.DeltaTime * vertical, 0f));
    }

    public void OnCollisionStay(Collision collision)
    {
        if (!startClimbing) return;
        var normals = new Vector3[collision.ContactCount];
        for (var i = 0; i < normals.Length; i++) normals[i] = collision.Contacts[i].Normal;
        (WallNormal, reverseTurn) = FaceWall(normals, climbDotParameter);
        if (WallNormal == Vector3.Zero || !hasWall) return;
        WallNormal = Vector3.Normalize(WallNormal);
        Transform.Rotation = Rotations.LookRotation(-WallNormal, Vector3.UnitY);
    }

    public void OnAnimatorMove()
    {
        // The lift over the edge owns the movement: no press then.
        if (!startClimbing || tweening || rb is null || MainAnimator is null) return;
        rb.Velocity = PressVelocity(Transform, MainAnimator.Velocity, reverseTurn, ClimbingForwardSpeed);
    }

    /// <summary>The animation's velocity with its forward part replaced by the press into the wall (none at a corner).</summary>
    public static Vector3 PressVelocity(Transform t, Vector3 animationVelocity, bool reverseTurn, float forwardSpeed)
    {
        var local = t.InverseTransformDirection(animationVelocity);
        return t.TransformDirection(new Vector3(local.X, local.Y, reverseTurn ? 0f : forwardSpeed));
    }
}
