using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The hero's body: a robot of primitives (built on first wake by <see cref="RobotRigBuilder"/>, 1.9 m tall, feet on
/// the object's origin, facing +Z), posed every frame from the <see cref="Animator"/> on the same object through
/// <see cref="PrimitivePose"/>: limbs turn about shoulders, elbows, hips and knees, the torso leans, and the whole body
/// pitches about the hips for flying and lying. Without a playing animator it stands and breathes.
/// </summary>
public sealed class RobotRig : Component
{
    /// <summary>Standing height, metres; <see cref="LimbAngles.BodyHeight"/> is measured in it.</summary>
    public const float FigureHeight = 1.9f;

    /// <summary>The animator to follow; unset, the one on this object.</summary>
    public Animator? animator;

    /// <summary>One breath of the idle stance without an animator, seconds.</summary>
    public float breathSeconds = 3.2f;

    /// <summary>Feet stay level to this degree (1 fully) as the legs swing.</summary>
    public float footLevelling = 0.7f;

    /// <summary>Drawn with the run's shared robot materials (<see cref="RobotSkins"/>), so the shop's skins show on
    /// it; set on the hero's own robots before they wake.</summary>
    public bool wearsSkins;

    private RobotRigJoints? joints;

    /// <summary>The body's pivots; null until the rig has woken.</summary>
    public RobotRigJoints? Joints => joints;

    /// <summary>The angles applied last.</summary>
    public LimbAngles Angles { get; private set; }

    protected override void Awake()
    {
        EnsureBuilt();
        var (angles, planted) = Target();
        Apply(angles, planted);
    }

    /// <summary>Builds the body now if it is not built yet (builders that fit parts to its joints call it).</summary>
    public RobotRigJoints EnsureBuilt()
    {
        if (joints is null)
        {
            joints = RobotRigBuilder.Build(Transform);
            if (GetComponent<ContactShadow>() is null) ContactShadow.Add(GameObject, 0.5f, 0.45f);
            if (wearsSkins) RobotSkins.Bind(joints, Transform);
        }
        return joints;
    }

    protected override void LateUpdate()
    {
        // A body that has gone limp, or is being blended back from it, is its ragdoll's to place.
        if (GetComponent<Ragdoll>() is { IsLimp: true } or { IsBlendingBack: true }) return;
        var (angles, planted) = Target();
        Apply(angles, planted);
        SmoothBetweenSteps();
        ReachHandGoals();
    }

    /// <summary>A hand goal's frame points its forward where the fingers (and a held gun) point: the hand's -Y.</summary>
    public static readonly Quaternion HandInGoal = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>The hands go to the goals the animator's IK pass set this frame (a gun's grip, the aim): the right
    /// first, since a gun in it carries the left hand's grip along.</summary>
    private void ReachHandGoals()
    {
        if (joints is not { } j || animator is not { IsActiveAndEnabled: true, IsInitialized: true } a) return;
        var tip = new Vector3(0f, -RobotRigBuilder.LowerArmLength, 0f);
        TwoBoneIK.ReachGoal(a, AvatarIKGoal.RightHand, j.RightUpperArm, j.RightLowerArm, tip, -j.RightUpperArm.Forward - j.RightUpperArm.Right, j.RightHand, HandInGoal);
        TwoBoneIK.ReachGoal(a, AvatarIKGoal.LeftHand, j.LeftUpperArm, j.LeftLowerArm, tip, -j.LeftUpperArm.Forward + j.LeftUpperArm.Right, j.LeftHand, HandInGoal);
    }

    /// <summary>Draws the body between its last two physics poses: with 50 Hz physics under 30 fps frames the raw
    /// pose advances one or two steps a frame and the figure would judder against the camera.</summary>
    private void SmoothBetweenSteps()
    {
        if (joints is not { } j || World.Current is not { } w) return;
        if (GetComponent<Rigidbody>() is not { Interpolation: RigidbodyInterpolation.Interpolate, IsKinematic: false } body) return;
        var offset = body.InterpolatedPosition(w.FixedStepAlpha) - Transform.Position;
        if (!float.IsFinite(offset.X + offset.Y + offset.Z) || offset.LengthSquared() > 4f) return;
        j.Hips.LocalPosition += Vector3.Transform(offset, Quaternion.Inverse(Transform.Rotation));
    }

    /// <summary>What the body should show now: the animator's pose, or the breathing idle.</summary>
    public LimbAngles CurrentTarget() => Target().Angles;

    /// <summary>The pose and how far its lower foot is kept on the ground (1 for poses on foot, 0 in the air).</summary>
    private (LimbAngles Angles, float Planted) Target()
    {
        if (!animator) animator = GetComponent<Animator>();
        if (animator is { IsActiveAndEnabled: true, IsInitialized: true } a)
        {
            var pose = a.CurrentPose;
            var planted = OnFoot(pose.Tag);
            if (pose.NextTag is not null) planted += (OnFoot(pose.NextTag) - planted) * Math.Clamp(pose.BlendWeight, 0f, 1f);
            return (PrimitivePose.Evaluate(pose), planted);
        }
        var t = World.Current is null ? 0f : Time.GameTime / MathF.Max(0.1f, breathSeconds);
        return (PrimitivePose.Evaluate(PoseTags.Idle, t), 1f);
    }

    /// <summary>Poses played standing on the ground: the rig keeps the lower foot on the sole line for them.</summary>
    public static float OnFoot(string? tag) => tag switch
    {
        PoseTags.Jump or PoseTags.Fall or PoseTags.Glide or PoseTags.Fly or PoseTags.Hover or PoseTags.Climb or PoseTags.Swing
            or PoseTags.Drive or PoseTags.Ride or PoseTags.Dead => 0f,
        _ => 1f,
    };

    /// <summary>Poses the joints; values that are not finite count as 0. With <paramref name="planted"/> above 0 the hips
    /// move (by that fraction) so that the lower ankle sits at its standing height: the pose curves swing the legs
    /// freely, and a striding robot would otherwise float.</summary>
    public void Apply(LimbAngles a, float planted = 0f)
    {
        Angles = a;
        if (joints is not { } j) return;
        j.Hips.LocalPosition = new Vector3(0f, RobotRigBuilder.HipHeight + F(a.BodyHeight) * FigureHeight, 0f);
        j.Hips.LocalRotation = Pitch(a.BodyPitch);
        j.Spine.LocalRotation = Pitch(a.TorsoLean);
        j.Head.LocalRotation = Pitch(a.HeadPitch);

        j.LeftUpperArm.LocalRotation = Limb(a.LeftUpperArm, -a.LeftArmSpread);
        j.RightUpperArm.LocalRotation = Limb(a.RightUpperArm, a.RightArmSpread);
        // Elbows fold forward, knees back.
        j.LeftLowerArm.LocalRotation = Pitch(-a.LeftLowerArm);
        j.RightLowerArm.LocalRotation = Pitch(-a.RightLowerArm);

        j.LeftUpperLeg.LocalRotation = Limb(a.LeftUpperLeg, -a.LeftLegSpread);
        j.RightUpperLeg.LocalRotation = Limb(a.RightUpperLeg, a.RightLegSpread);
        j.LeftLowerLeg.LocalRotation = Pitch(a.LeftLowerLeg);
        j.RightLowerLeg.LocalRotation = Pitch(a.RightLowerLeg);
        j.LeftFoot.LocalRotation = Pitch(footLevelling * (F(a.LeftUpperLeg) - F(a.LeftLowerLeg)));
        j.RightFoot.LocalRotation = Pitch(footLevelling * (F(a.RightUpperLeg) - F(a.RightLowerLeg)));
        if (!(planted > 0f)) return;
        var lowest = MathF.Min(Transform.InverseTransformPoint(j.LeftFoot.Position).Y, Transform.InverseTransformPoint(j.RightFoot.Position).Y);
        if (!float.IsFinite(lowest)) return;
        var hips = j.Hips.LocalPosition;
        hips.Y += Math.Min(planted, 1f) * (RobotRigBuilder.AnkleHeight - lowest);
        j.Hips.LocalPosition = hips;
    }

    private static float F(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>Turn about the body's right axis: positive tips the top forward (and a hanging limb backward).</summary>
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, F(degrees) * Mathf.Deg2Rad);

    /// <summary>A hanging limb raised sideways (positive toward +X), then swung forward by <paramref name="forward"/>.</summary>
    private static Quaternion Limb(float forward, float sideways)
    {
        var spread = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, F(sideways) * Mathf.Deg2Rad);
        return Quaternion.Concatenate(spread, Pitch(-forward));
    }
}
