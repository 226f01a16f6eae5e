using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The small third-person motor the older controllers stand on: it walks its body on the engine's physics with its
/// own gravity value, keeps a grounded flag from a short ray down, runs named custom actions (an animator trigger of
/// the same name, the movement paused meanwhile), and carries an IK switch and a gliding flag.
/// </summary>
public sealed class ThirdPersonMotor : Component
{
    public Rigidbody? rb;
    public Animator? animator;
    public Transform? cameraTransform;
    public float gravity = 9.81f;
    public float moveSpeed = 4f;
    /// <summary>Scales <see cref="moveSpeed"/>: the input sets it while the player runs.</summary>
    public float speedMultiplier = 1f;
    public float groundCheckDistance = 0.3f;
    public int groundLayers = Physics.DefaultRaycastLayers;
    public bool isGrounded;
    public bool useIK = true;
    public bool isGliding;

    /// <summary>The running custom action, or empty.</summary>
    public string customAction = string.Empty;

    /// <summary>The last movement handed over (camera-relative, 0..1 long).</summary>
    public Vector3 move;

    public bool InCustomAction => customAction.Length > 0;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        animator ??= GetComponent<Animator>();
        if (rb is not null) rb.UseGravity = false;
    }

    protected override void FixedUpdate()
    {
        if (rb is null || rb.IsKinematic) return;
        isGrounded = Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, -Vector3.UnitY, groundCheckDistance + 0.1f, groundLayers, QueryTriggerInteraction.Ignore);
        var v = rb.Velocity;
        if (!InCustomAction && isGrounded)
        {
            v.X = move.X * moveSpeed * speedMultiplier;
            v.Z = move.Z * moveSpeed * speedMultiplier;
        }
        if (!isGrounded) v.Y -= gravity * Time.FixedDeltaTime;
        rb.Velocity = v;
    }

    /// <summary>Hands the motor a camera-relative movement.</summary>
    public void Move(Vector3 movement) => move = movement.LengthSquared() > 1f ? Vector3.Normalize(movement) : movement;

    public void StartCustomAction(string name)
    {
        customAction = name;
        animator?.SetTrigger(name);
    }

    public void FinishCustomAction() => customAction = string.Empty;

    /// <summary>Clears the grounded flag until the next physics step looks again.</summary>
    public void ClearGrounded() => isGrounded = false;
}
