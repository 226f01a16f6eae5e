namespace Zarnik.Engine;

/// <summary>
/// Joint angles in degrees for a figure built of primitives. Upper limbs pitch about the body's right axis from hanging
/// straight down: positive swings the limb forward (90 points it ahead, 180 straight up). Lower limbs bend from
/// straight: elbows fold forward, knees fold back, both positive. Spreads raise a limb sideways away from the body.
/// Torso lean and head pitch are forward (down) positive. <see cref="BodyPitch"/> tips the whole figure forward about
/// its hips (90 lies face down, -90 on its back) and <see cref="BodyHeight"/> moves the hips up or down in figure
/// heights.
/// </summary>
public readonly record struct LimbAngles
{
    public float LeftUpperArm { get; init; }
    public float LeftLowerArm { get; init; }
    public float LeftArmSpread { get; init; }
    public float RightUpperArm { get; init; }
    public float RightLowerArm { get; init; }
    public float RightArmSpread { get; init; }
    public float LeftUpperLeg { get; init; }
    public float LeftLowerLeg { get; init; }
    public float LeftLegSpread { get; init; }
    public float RightUpperLeg { get; init; }
    public float RightLowerLeg { get; init; }
    public float RightLegSpread { get; init; }
    public float TorsoLean { get; init; }
    public float HeadPitch { get; init; }
    public float BodyPitch { get; init; }
    public float BodyHeight { get; init; }

    /// <summary>Every value, in declaration order (for tests and tools).</summary>
    public float[] ToArray() =>
    [
        LeftUpperArm, LeftLowerArm, LeftArmSpread, RightUpperArm, RightLowerArm, RightArmSpread,
        LeftUpperLeg, LeftLowerLeg, LeftLegSpread, RightUpperLeg, RightLowerLeg, RightLegSpread,
        TorsoLean, HeadPitch, BodyPitch, BodyHeight,
    ];

    public static LimbAngles Lerp(LimbAngles a, LimbAngles b, float t)
    {
        t = float.IsFinite(t) ? Math.Clamp(t, 0f, 1f) : 0f;
        float L(float x, float y) => x + (y - x) * t;
        return new LimbAngles
        {
            LeftUpperArm = L(a.LeftUpperArm, b.LeftUpperArm),
            LeftLowerArm = L(a.LeftLowerArm, b.LeftLowerArm),
            LeftArmSpread = L(a.LeftArmSpread, b.LeftArmSpread),
            RightUpperArm = L(a.RightUpperArm, b.RightUpperArm),
            RightLowerArm = L(a.RightLowerArm, b.RightLowerArm),
            RightArmSpread = L(a.RightArmSpread, b.RightArmSpread),
            LeftUpperLeg = L(a.LeftUpperLeg, b.LeftUpperLeg),
            LeftLowerLeg = L(a.LeftLowerLeg, b.LeftLowerLeg),
            LeftLegSpread = L(a.LeftLegSpread, b.LeftLegSpread),
            RightUpperLeg = L(a.RightUpperLeg, b.RightUpperLeg),
            RightLowerLeg = L(a.RightLowerLeg, b.RightLowerLeg),
            RightLegSpread = L(a.RightLegSpread, b.RightLegSpread),
            TorsoLean = L(a.TorsoLean, b.TorsoLean),
            HeadPitch = L(a.HeadPitch, b.HeadPitch),
            BodyPitch = L(a.BodyPitch, b.BodyPitch),
            BodyHeight = L(a.BodyHeight, b.BodyHeight),
        };
    }
}
