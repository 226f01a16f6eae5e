using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Poses a pedestrian's jointed figure (<see cref="Zarnik.Game.PedestrianBuilder.BuildBody"/>) every frame from the
/// animator on the same object, through <see cref="PrimitivePose"/>, cross-fades included. On foot the hips move so
/// the lower ankle stays on the ground, and the walk and run states carry the body as far per cycle as the stride
/// reaches, so feet do not slide. Hands reach the animator's IK goals (a second hand on the gun). While the animator is
/// off (a ragdoll or a death pose held) the joints are left alone.
/// </summary>
public sealed class PedestrianRig : Component
{
    public Animator? animator;

    /// <summary>The figure's root (the "Body" child).</summary>
    public Transform? body;

    /// <summary>Feet stay level to this degree (1 fully) as the legs swing.</summary>
    public float footLevelling = 0.7f;

    private Transform? hips, spine, head, lUpperArm, lLowerArm, rUpperArm, rLowerArm, lUpperLeg, lLowerLeg, lFoot, rUpperLeg, rLowerLeg, rFoot;

    /// <summary>The angles applied last.</summary>
    public LimbAngles Angles { get; private set; }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        body ??= Transform.Find("Body");
        if (body is null) return;
        Transform? F(string n) => Zarnik.Game.PedestrianBuilder.FindBone(body, n);
        hips = F("Hips");
        spine = F("Spine");
        head = F("Head");
        lUpperArm = F("LeftUpperArm");
        lLowerArm = F("LeftLowerArm");
        rUpperArm = F("RightUpperArm");
        rLowerArm = F("RightLowerArm");
        lUpperLeg = F("LeftUpperLeg");
        lLowerLeg = F("LeftLowerLeg");
        lFoot = F("LeftFoot");
        rUpperLeg = F("RightUpperLeg");
        rLowerLeg = F("RightLowerLeg");
        rFoot = F("RightFoot");
    }


    protected override void LateUpdate()
    {
        if (animator is not { IsActiveAndEnabled: true, IsInitialized: true } a) return;
        var pose = a.CurrentPose;
        var planted = YVK.RobotRig.OnFoot(pose.Tag);
        if (pose.NextTag is not null) planted += (YVK.RobotRig.OnFoot(pose.NextTag) - planted) * Math.Clamp(pose.BlendWeight, 0f, 1f);
        Apply(PrimitivePose.Evaluate(pose), planted);
        ReachHand(a, AvatarIKGoal.LeftHand, lUpperArm, lLowerArm);
        ReachHand(a, AvatarIKGoal.RightHand, rUpperArm, rLowerArm);
    }

    /// <summary>Forearm length, elbow to the hand's centre.</summary>
    public const float ForearmLength = Zarnik.Game.PedestrianBuilder.ElbowHeight - 0.9f;

    /// <summary>Where the hand on <paramref name="lower"/> is now.</summary>
    public static Vector3 HandPoint(Transform lower) => lower.TransformPoint(new Vector3(0f, -ForearmLength, 0f));

    /// <summary>Turns the arm so the hand reaches the animator's goal for it (the engine's limb solver): the elbow
    /// stays in the plane it bends in now, and a straight arm bends back.</summary>
    private static void ReachHand(Animator a, AvatarIKGoal goal, Transform? upper, Transform? lower)
    {
        if (upper is null) return;
        TwoBoneIK.ReachGoal(a, goal, upper, lower, new Vector3(0f, -ForearmLength, 0f), -upper.Forward - upper.Up);
    }

    public void Apply(LimbAngles a, float planted)
    {
        Angles = a;
        if (hips is null || spine is null || head is null || body is null) return;
        hips.LocalPosition = new Vector3(0f, Zarnik.Game.PedestrianBuilder.HipHeight + V(a.BodyHeight) * Zarnik.Game.PedestrianBuilder.Height, 0f);
        hips.LocalRotation = Pitch(a.BodyPitch);
        spine.LocalRotation = Pitch(a.TorsoLean);
        head.LocalRotation = Pitch(a.HeadPitch);
        if (lUpperArm is not null) lUpperArm.LocalRotation = Limb(a.LeftUpperArm, -a.LeftArmSpread);
        if (rUpperArm is not null) rUpperArm.LocalRotation = Limb(a.RightUpperArm, a.RightArmSpread);
        if (lLowerArm is not null) lLowerArm.LocalRotation = Pitch(-a.LeftLowerArm);
        if (rLowerArm is not null) rLowerArm.LocalRotation = Pitch(-a.RightLowerArm);
        if (lUpperLeg is not null) lUpperLeg.LocalRotation = Limb(a.LeftUpperLeg, -a.LeftLegSpread);
        if (rUpperLeg is not null) rUpperLeg.LocalRotation = Limb(a.RightUpperLeg, a.RightLegSpread);
        if (lLowerLeg is not null) lLowerLeg.LocalRotation = Pitch(a.LeftLowerLeg);
        if (rLowerLeg is not null) rLowerLeg.LocalRotation = Pitch(a.RightLowerLeg);
        if (lFoot is not null) lFoot.LocalRotation = Pitch(footLevelling * (V(a.LeftUpperLeg) - V(a.LeftLowerLeg)));
        if (rFoot is not null) rFoot.LocalRotation = Pitch(footLevelling * (V(a.RightUpperLeg) - V(a.RightLowerLeg)));
        if (!(planted > 0f) || lFoot is null || rFoot is null) return;
        var lowest = MathF.Min(body.InverseTransformPoint(lFoot.Position).Y, body.InverseTransformPoint(rFoot.Position).Y);
        if (!float.IsFinite(lowest)) return;
        var p = hips.LocalPosition;
        p.Y += Math.Min(planted, 1f) * (Zarnik.Game.PedestrianBuilder.AnkleHeight - lowest);
        hips.LocalPosition = p;
    }

    private static float V(float v) => float.IsFinite(v) ? v : 0f;

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, V(degrees) * Mathf.Deg2Rad);

    private static Quaternion Limb(float forward, float sideways) =>
        Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, V(sideways) * Mathf.Deg2Rad), Pitch(-forward));
}
