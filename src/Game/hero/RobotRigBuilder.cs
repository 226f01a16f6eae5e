/*
 * Turns a bare transform into a jointed figure and returns its pivots. Build works from the hips
 * outward, because Joint needs the parent's transform, and calls one method per body region to
 * hang plates on the joints. A plate belongs to one joint and moves with it, so the choice of
 * joint decides what swings with what. The length constants are shared: RobotRig uses HipHeight
 * and AnkleHeight to keep the feet on the ground and LowerArmLength to reach hand goals, so joint
 * positions must keep coming from them.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Builds the hero robot's body from unit primitives under a root: a chain of joint objects (hips, spine, head,
/// shoulders, arms, legs, feet) each carrying its plates as shape renderers. At rest the figure stands 1.9 m tall with
/// its feet on the root's origin, facing +Z; limbs hang straight from their joints along -Y.
/// </summary>
public static class RobotRigBuilder
{
    /// <summary>Ankle pivot above the sole.</summary>
    public const float AnkleHeight = 0.1f;
    /// <summary>
    /// Knee to ankle. Leg places the foot joint with it and HipHeight adds it in, so a change here
    /// raises the hips by the same amount and the soles stay at 0.
    /// </summary>
    public const float ShinLength = 0.45f;
    public const float ThighLength = 0.44f;
    /// <summary>Hip joints sit this far below the hips pivot.</summary>
    public const float HipDrop = 0.04f;
    /// <summary>Height of the hips pivot when standing.</summary>
    public const float HipHeight = AnkleHeight + ShinLength + ThighLength + HipDrop;
    /// <summary>
    /// Distance from the middle to one hip, so the legs stand 0.24 apart; ShoulderWidth is measured
    /// the same way.
    /// </summary>
    public const float HipWidth = 0.12f;
    /// <summary>
    /// From the hips pivot up to the spine pivot: 1.03 + 0.07 puts the spine at 1.1 when standing.
    /// ShoulderRise and NeckRise are both measured from there.
    /// </summary>
    public const float SpineRise = 0.07f;
    public const float ShoulderRise = 0.4f;
    public const float ShoulderWidth = 0.31f;
    /// <summary>
    /// Puts the head pivot at 1.1 + 0.49 = 1.59. The head's crest ends 0.31 above it, which gives
    /// the 1.9 m that RobotRig.FigureHeight holds as a separate constant, so a change of
    /// proportions here has to be carried over there.
    /// </summary>
    public const float NeckRise = 0.49f;
    public const float UpperArmLength = 0.29f;
    /// <summary>
    /// Elbow to wrist. RobotRig also uses it as the arm's tip when it solves hand goals, so the
    /// hand joint must sit exactly this far down the lower arm.
    /// </summary>
    public const float LowerArmLength = 0.27f;

    /// <summary>
    /// Fills every pivot of the returned object. It does not look for an existing body, so a second
    /// call on the same root would add another one; RobotRig.EnsureBuilt guards against that by
    /// keeping the first result.
    /// </summary>
    public static RobotRigJoints Build(Transform root)
    {
        var j = new RobotRigJoints();
        j.Hips = Joint(root, "Hips", new Vector3(0f, HipHeight, 0f));
        Pelvis(j.Hips);
        j.Spine = Joint(j.Hips, "Spine", new Vector3(0f, SpineRise, 0f));
        Torso(j.Spine);
        j.Head = Joint(j.Spine, "Head", new Vector3(0f, NeckRise, 0f));
        HeadParts(j.Head);
        // The eye pivots carry no plates. At z 0.15 they lie inside the visor, which spans 0.125
        // to 0.155, and as children of the head they follow its pitch.
        j.LeftEye = Joint(j.Head, "LeftEye", new Vector3(-0.055f, 0.175f, 0.15f));
        j.RightEye = Joint(j.Head, "RightEye", new Vector3(0.055f, 0.175f, 0.15f));

        j.LeftShoulder = Joint(j.Spine, "LeftShoulder", new Vector3(-ShoulderWidth, ShoulderRise, 0f));
        j.RightShoulder = Joint(j.Spine, "RightShoulder", new Vector3(ShoulderWidth, ShoulderRise, 0f));
        Arm(j.LeftShoulder, "Left", -1f, out j.LeftUpperArm, out j.LeftLowerArm, out j.LeftHand);
        Arm(j.RightShoulder, "Right", 1f, out j.RightUpperArm, out j.RightLowerArm, out j.RightHand);

        Leg(j.Hips, "Left", -1f, out j.LeftUpperLeg, out j.LeftLowerLeg, out j.LeftFoot);
        Leg(j.Hips, "Right", 1f, out j.RightUpperLeg, out j.RightLowerLeg, out j.RightFoot);
        return j;
    }

    /// <summary>
    /// The rotation is left untouched, so a new joint starts aligned with its parent; the rest pose
    /// relies on this for limbs that hang straight down.
    /// </summary>
    private static Transform Joint(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    private static void Plate(Transform joint, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset, Quaternion? rotation = null, bool unlit = false)
    {
        var r = ShapeRenderer.Add(joint.GameObject, shape, color, size, offset);
        if (rotation is { } q) r.LocalRotation = q;
        r.Unlit = unlit;
    }

    /// <summary>
    /// A cylinder's length runs along Y. This turn lays it along Z, so a flat disc shows its round
    /// face to the front; FacingSide lays it along X for the discs on the sides of the head.
    /// </summary>
    private static readonly Quaternion FacingForward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion FacingSide = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    private static void Pelvis(Transform hips)
    {
        Plate(hips, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.33f, 0.16f, 0.22f), new Vector3(0f, -0.04f, 0f));
        Plate(hips, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.35f, 0.06f, 0.24f), new Vector3(0f, 0.04f, 0f));
        Plate(hips, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.1f, 0.07f, 0.03f), new Vector3(0f, 0.03f, 0.125f));
        // These balls cover the hip joints but belong to the hips, so they stay still while the
        // legs swing beneath them.
        foreach (var side in new[] { -1f, 1f })
            Plate(hips, PrimitiveShape.Sphere, RobotRigPalette.Joint, new Vector3(0.14f), new Vector3(side * HipWidth, -HipDrop - 0.02f, 0f));
    }

    private static void Torso(Transform spine)
    {
        var m = RobotRigPalette.Metal;
        var d = RobotRigPalette.Joint;
        Plate(spine, PrimitiveShape.Cube, d, new Vector3(0.25f, 0.18f, 0.17f), new Vector3(0f, 0.06f, 0f));
        Plate(spine, PrimitiveShape.Cube, RobotRigPalette.MetalLight, new Vector3(0.17f, 0.045f, 0.03f), new Vector3(0f, 0.03f, 0.085f));
        Plate(spine, PrimitiveShape.Cube, RobotRigPalette.MetalLight, new Vector3(0.17f, 0.045f, 0.03f), new Vector3(0f, 0.09f, 0.085f));
        Plate(spine, PrimitiveShape.Cube, m, new Vector3(0.4f, 0.08f, 0.25f), new Vector3(0f, 0.14f, 0f));
        // The chest block's front is at z 0.145. The trim at 0.146 is 0.03 deep, so half of it is
        // sunk in and about 0.016 stands out; a deeper chest would swallow it.
        Plate(spine, PrimitiveShape.Cube, m, new Vector3(0.5f, 0.28f, 0.29f), new Vector3(0f, 0.3f, 0f));
        Plate(spine, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.36f, 0.08f, 0.03f), new Vector3(0f, 0.37f, 0.146f));
        Plate(spine, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.05f, 0.2f, 0.03f), new Vector3(-0.21f, 0.28f, 0.146f));
        Plate(spine, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.05f, 0.2f, 0.03f), new Vector3(0.21f, 0.28f, 0.146f));
        Plate(spine, PrimitiveShape.Cylinder, d, new Vector3(0.13f, 0.02f, 0.13f), new Vector3(0f, 0.25f, 0.147f), FacingForward);
        Plate(spine, PrimitiveShape.Cylinder, RobotRigPalette.Visor, new Vector3(0.085f, 0.03f, 0.085f), new Vector3(0f, 0.25f, 0.15f), FacingForward, unlit: true);
        Plate(spine, PrimitiveShape.Cube, d, new Vector3(0.24f, 0.06f, 0.2f), new Vector3(0f, 0.46f, 0f));
        // Back: a pack with two jets that glow where flight pushes.
        Plate(spine, PrimitiveShape.Cube, d, new Vector3(0.34f, 0.28f, 0.12f), new Vector3(0f, 0.3f, -0.19f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The jets hang below the pack, each with an unlit disc near its lower end so that it
            // keeps its full colour in shade.
            Plate(spine, PrimitiveShape.Cylinder, m, new Vector3(0.09f, 0.12f, 0.09f), new Vector3(side * 0.1f, 0.13f, -0.21f));
            Plate(spine, PrimitiveShape.Cylinder, RobotRigPalette.Visor, new Vector3(0.062f, 0.02f, 0.062f), new Vector3(side * 0.1f, 0.066f, -0.21f), unlit: true);
        }
    }

    private static void HeadParts(Transform head)
    {
        Plate(head, PrimitiveShape.Cylinder, RobotRigPalette.Joint, new Vector3(0.11f, 0.08f, 0.11f), new Vector3(0f, 0.03f, 0f));
        // The shell's front is at z 0.135 and its sides at x 0.125 either way. RobotMasks places
        // its parts by these figures, so resizing the head means moving the masks too.
        Plate(head, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.25f, 0.25f, 0.27f), new Vector3(0f, 0.155f, 0f));
        Plate(head, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.2f, 0.08f, 0.03f), new Vector3(0f, 0.08f, 0.134f));
        // A dark frame for the visor: it is 0.02 wider and 0.025 taller, and its front at 0.146
        // lies behind the visor's 0.155, so a thin border shows all round.
        Plate(head, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.245f, 0.085f, 0.02f), new Vector3(0f, 0.175f, 0.136f));
        Plate(head, PrimitiveShape.Cube, RobotRigPalette.Visor, new Vector3(0.225f, 0.06f, 0.03f), new Vector3(0f, 0.175f, 0.14f), unlit: true);
        Plate(head, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.27f, 0.035f, 0.05f), new Vector3(0f, 0.225f, 0.12f));
        Plate(head, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.05f, 0.04f, 0.22f), new Vector3(0f, 0.29f, -0.01f));
        foreach (var side in new[] { -1f, 1f })
            Plate(head, PrimitiveShape.Cylinder, RobotRigPalette.Accent, new Vector3(0.11f, 0.04f, 0.11f), new Vector3(side * 0.135f, 0.155f, 0f), FacingSide);
    }

    /// <summary>
    /// The sign is -1 for left and 1 for right and mirrors the sideways offsets. The side text is
    /// joined to the part name, as in "LeftUpperArm", which matches the RobotRigJoints field that
    /// receives the pivot.
    /// </summary>
    private static void Arm(Transform shoulder, string side, float sign, out Transform upper, out Transform lower, out Transform hand)
    {
        // A rounded pauldron: metal shell, orange cap and an outer guard that drops over the upper arm.
        Plate(shoulder, PrimitiveShape.Sphere, RobotRigPalette.Metal, new Vector3(0.2f, 0.18f, 0.21f), new Vector3(0f, 0.02f, 0f));
        Plate(shoulder, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.17f, 0.05f, 0.2f), new Vector3(sign * 0.02f, 0.095f, 0f));
        Plate(shoulder, PrimitiveShape.Cube, RobotRigPalette.MetalLight, new Vector3(0.035f, 0.13f, 0.19f), new Vector3(sign * 0.105f, 0.03f, 0f));
        // Same place as the shoulder but a joint of its own: RobotRig.Apply turns the upper arm
        // and not the shoulder, so the pauldron stays put while the arm swings.
        upper = Joint(shoulder, side + "UpperArm", Vector3.Zero);
        Plate(upper, PrimitiveShape.Cylinder, RobotRigPalette.Joint, new Vector3(0.1f, 0.26f, 0.1f), new Vector3(0f, -0.14f, 0f));
        Plate(upper, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.13f, 0.13f, 0.14f), new Vector3(0f, -0.13f, 0f));
        lower = Joint(upper, side + "LowerArm", new Vector3(0f, -UpperArmLength, 0f));
        // Centred on the elbow pivot, so it looks the same at any bend and fills the gap that
        // opens between the two arm blocks. The knee uses the same trick.
        Plate(lower, PrimitiveShape.Sphere, RobotRigPalette.Joint, new Vector3(0.115f), Vector3.Zero);
        Plate(lower, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.14f, 0.22f, 0.145f), new Vector3(0f, -0.13f, 0f));
        Plate(lower, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.15f, 0.04f, 0.155f), new Vector3(0f, -0.215f, 0f));
        hand = Joint(lower, side + "Hand", new Vector3(0f, -LowerArmLength, 0f));
        Plate(hand, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.1f, 0.11f, 0.12f), new Vector3(0f, -0.05f, 0.01f));
        Plate(hand, PrimitiveShape.Cube, RobotRigPalette.MetalLight, new Vector3(0.105f, 0.04f, 0.04f), new Vector3(0f, -0.075f, 0.06f));
    }

    private static void Leg(Transform hips, string side, float sign, out Transform upper, out Transform lower, out Transform foot)
    {
        // The hips pivot is at 1.03, so this joint stands at 0.99, the knee at 0.55 and the ankle
        // at 0.1.
        upper = Joint(hips, side + "UpperLeg", new Vector3(sign * HipWidth, -HipDrop, 0f));
        Plate(upper, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.17f, 0.34f, 0.2f), new Vector3(0f, -0.2f, 0f));
        Plate(upper, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.04f, 0.24f, 0.16f), new Vector3(sign * 0.09f, -0.2f, 0f));
        lower = Joint(upper, side + "LowerLeg", new Vector3(0f, -ThighLength, 0f));
        Plate(lower, PrimitiveShape.Sphere, RobotRigPalette.Joint, new Vector3(0.14f), Vector3.Zero);
        // The kneecap hangs on the shin, so it follows the lower leg when the knee folds back.
        Plate(lower, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.12f, 0.1f, 0.05f), new Vector3(0f, -0.01f, 0.095f));
        Plate(lower, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.15f, 0.34f, 0.18f), new Vector3(0f, -0.22f, 0f));
        Plate(lower, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.1f, 0.16f, 0.05f), new Vector3(0f, -0.2f, -0.105f));
        foot = Joint(lower, side + "Foot", new Vector3(0f, -ShinLength, 0f));
        // Reaches 0.1 below the ankle, exactly AnkleHeight, so the sole rests at 0. Its centre is
        // moved forward to leave 0.195 of toe and 0.095 of heel.
        Plate(foot, PrimitiveShape.Cube, RobotRigPalette.Joint, new Vector3(0.16f, 0.1f, 0.29f), new Vector3(0f, -0.05f, 0.05f));
        Plate(foot, PrimitiveShape.Cube, RobotRigPalette.Metal, new Vector3(0.14f, 0.05f, 0.15f), new Vector3(0f, 0.005f, 0.07f));
        Plate(foot, PrimitiveShape.Cube, RobotRigPalette.Accent, new Vector3(0.165f, 0.05f, 0.07f), new Vector3(0f, -0.07f, 0.17f));
    }
}
