using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The bone bodies of a figure: kinematic while an animation (or nothing) poses it, dynamic once it goes limp. Bones
/// without a body of their own ride on the nearest body above them and, while limp, relax from the pose they had
/// toward their rest pose, so limbs fold rather than freeze. <see cref="BlendBack"/> hands the bones back to the
/// animation over a time, from wherever the bodies left them.
/// </summary>
public sealed class Ragdoll : Component
{
    /// <summary>The bone bodies.</summary>
    public Rigidbody[] bodies = Array.Empty<Rigidbody>();

    /// <summary>Turned off while limp and back on when the blend back ends; unset, the one on this object.</summary>
    public Animator? animator;

    /// <summary>Bones without a body that fold toward their rest rotation while limp.</summary>
    public Transform[] looseBones = Array.Empty<Transform>();

    /// <summary>How fast loose bones fold toward rest, per second (0 keeps them as they were).</summary>
    public float looseRelaxRate = 3f;

    /// <summary>Spin about the figure's right axis given to each body as it goes limp, radians per second: a standing
    /// figure held up by nothing but its pose folds over instead of balancing on its feet (0 for none).</summary>
    public float buckle;

    private Quaternion[] looseRest = Array.Empty<Quaternion>();
    private Vector3[] blendFromPos = Array.Empty<Vector3>();
    private Quaternion[] blendFromRot = Array.Empty<Quaternion>();
    private Vector3[] restPos = Array.Empty<Vector3>();
    private Quaternion[] restRot = Array.Empty<Quaternion>();
    private float blendTime;
    private float blendLeft;

    public bool IsLimp { get; private set; }

    /// <summary>True while bones blend back to the animation.</summary>
    public bool IsBlendingBack => blendLeft > 0f;

    /// <summary>Raised once a blend back has ended.</summary>
    public event Action? BlendedBack;

    /// <summary>Raised when a hit reaction starts (the figure goes limp under the blow).</summary>
    public event Action? HitReactionStarted;

    /// <summary>Raised when the bones start blending back to the animation after a hit reaction.</summary>
    public event Action? TransitionStarted;

    /// <summary>How long a hit reaction stays limp before blending back, seconds (game time).</summary>
    public float hitReactionHold = 1.2f;

    /// <summary>How long a hit reaction's blend back takes, seconds.</summary>
    public float hitReactionBlend = 0.6f;

    private float reactionLeft;

    /// <summary>True from a hit reaction's start until its blend back begins.</summary>
    public bool IsReacting => reactionLeft > 0f;

    /// <summary>The index of <paramref name="body"/> among the bone bodies, or -1.</summary>
    public int IndexOf(Rigidbody? body) => body is null ? -1 : Array.IndexOf(bodies, body);

    /// <summary>
    /// A blow on one bone: the figure goes limp, <paramref name="part"/> takes <paramref name="impulse"/>, and after
    /// <see cref="hitReactionHold"/> the bones blend back over <see cref="hitReactionBlend"/>. A part that is not one of
    /// the bone bodies does nothing.
    /// </summary>
    public bool StartHitReaction(Rigidbody part, Vector3 impulse)
    {
        if (IndexOf(part) < 0) return false;
        GoLimp();
        part.AddForce(impulse, ForceMode.Impulse);
        reactionLeft = Math.Max(hitReactionHold, 1e-4f);
        HitReactionStarted?.Invoke();
        return true;
    }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        RecordRest();
    }

    /// <summary>Takes the bones' current local poses as their rest pose.</summary>
    public void RecordRest()
    {
        restPos = new Vector3[bodies.Length];
        restRot = new Quaternion[bodies.Length];
        for (var i = 0; i < bodies.Length; i++)
        {
            if (!bodies[i]) continue;
            restPos[i] = bodies[i].Transform.LocalPosition;
            restRot[i] = bodies[i].Transform.LocalRotation;
        }
        looseRest = new Quaternion[looseBones.Length];
        for (var i = 0; i < looseBones.Length; i++) looseRest[i] = looseBones[i] is { } b ? b.LocalRotation : Quaternion.Identity;
    }

    /// <summary>Turns the animation off and lets every bone body move on its own.</summary>
    public void GoLimp()
    {
        blendLeft = 0f;
        reactionLeft = 0f;
        if (animator) animator!.Enabled = false;
        SetBodiesKinematic(false);
        if (buckle != 0f)
            foreach (var b in bodies)
                if (b) b.AngularVelocity += Transform.Right * buckle;
        IsLimp = true;
    }

    public void SetBodiesKinematic(bool kinematic)
    {
        foreach (var b in bodies)
            if (b) b.IsKinematic = kinematic;
    }

    /// <summary>Every bone body moves at <paramref name="velocity"/>.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        foreach (var b in bodies)
            if (b) b.Velocity = velocity;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        foreach (var b in bodies)
            if (b) b.AddForce(force, mode);
    }

    /// <summary>Stops every body, makes it kinematic again and puts the bones at their rest pose at once.</summary>
    public void Recover()
    {
        blendLeft = 0f;
        foreach (var b in bodies)
        {
            if (!b) continue;
            b.Velocity = Vector3.Zero;
            b.AngularVelocity = Vector3.Zero;
            b.ResetInertiaTensor();
            b.ResetCenterOfMass();
            b.IsKinematic = true;
        }
        for (var i = 0; i < bodies.Length && i < restPos.Length; i++)
            if (bodies[i]) bodies[i].Transform.SetLocalPositionAndRotation(restPos[i], restRot[i]);
        for (var i = 0; i < looseBones.Length && i < looseRest.Length; i++)
            if (looseBones[i] is { } b) b.LocalRotation = looseRest[i];
        if (animator) animator!.Enabled = true;
        IsLimp = false;
    }

    /// <summary>Makes the bodies kinematic and moves the bones from where they lie to their rest pose over
    /// <paramref name="seconds"/> (game time); then the animation takes over again.</summary>
    public void BlendBack(float seconds)
    {
        if (!(seconds > 0f))
        {
            Recover();
            BlendedBack?.Invoke();
            return;
        }
        SetBodiesKinematic(true);
        blendFromPos = new Vector3[bodies.Length];
        blendFromRot = new Quaternion[bodies.Length];
        for (var i = 0; i < bodies.Length; i++)
        {
            if (!bodies[i]) continue;
            bodies[i].Velocity = Vector3.Zero;
            bodies[i].AngularVelocity = Vector3.Zero;
            blendFromPos[i] = bodies[i].Transform.LocalPosition;
            blendFromRot[i] = bodies[i].Transform.LocalRotation;
        }
        blendTime = blendLeft = seconds;
        IsLimp = false;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (reactionLeft > 0f)
        {
            reactionLeft -= dt;
            if (reactionLeft <= 0f)
            {
                reactionLeft = 0f;
                TransitionStarted?.Invoke();
                BlendBack(hitReactionBlend);
            }
        }
        if (IsLimp && looseRelaxRate > 0f)
        {
            var k = 1f - MathF.Exp(-looseRelaxRate * dt);
            for (var i = 0; i < looseBones.Length && i < looseRest.Length; i++)
                if (looseBones[i] is { } b) b.LocalRotation = Quaternion.Slerp(b.LocalRotation, looseRest[i], k);
        }
        if (blendLeft <= 0f) return;
        blendLeft -= dt;
        var t = blendLeft <= 0f ? 1f : 1f - blendLeft / blendTime;
        for (var i = 0; i < bodies.Length && i < restPos.Length && i < blendFromPos.Length; i++)
            if (bodies[i])
                bodies[i].Transform.SetLocalPositionAndRotation(Vector3.Lerp(blendFromPos[i], restPos[i], t), Quaternion.Slerp(blendFromRot[i], restRot[i], t));
        if (blendLeft > 0f) return;
        Recover();
        BlendedBack?.Invoke();
    }
}
