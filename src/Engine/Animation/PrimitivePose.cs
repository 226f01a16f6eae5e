/*
 * Turns a pose tag and a point in its cycle into a full set of joint angles, by formula instead of
 * stored clips. The overload that takes an AnimatorPose evaluates the current tag, and during a
 * cross-fade the next one too, then blends the two. The tag overload first brings cycle and
 * intensity into range, so the private pose methods can rely on a clean 0..1 time, and then
 * dispatches on the tag. Those methods build their angles from a few shared curves: a sine, an
 * ease, a strike profile and a fighting stance that the attacks override in part.
 */
namespace Zarnik.Engine;

/// <summary>
/// Hand-made curves that pose a figure of primitives from a pose tag (<see cref="PoseTags"/>) and a point of the
/// cycle, so play reads without clips. Pure and deterministic; angles follow <see cref="LimbAngles"/>.
/// </summary>
public static class PrimitivePose
{
    /// <summary>
    /// One full turn in radians, so a sine of Tau * t closes its loop as t runs from 0 to 1.
    /// </summary>
    private const float Tau = MathF.PI * 2f;

    /// <summary>The pose an animator layer shows, blended toward the next state during a cross-fade.</summary>
    public static LimbAngles Evaluate(AnimatorPose pose)
    {
        // The current pose is needed in both outcomes: alone, or as the start point of the blend.
        var a = Evaluate(pose.Tag, pose.Cycle, pose.Intensity);
        // Without a next tag or a positive weight there is nothing to blend, so the second
        // evaluation is skipped.
        if (pose.NextTag is null || pose.BlendWeight <= 0f) return a;
        // Lerp clamps the weight and blends each angle linearly, without wrapping. Halfway from
        // fly (BodyPitch 80) to dead (-90) the body is at -5, so it passes through upright.
        return LimbAngles.Lerp(a, Evaluate(pose.NextTag, pose.NextCycle, pose.NextIntensity), pose.BlendWeight);
    }

    /// <summary>
    /// Limb angles for <paramref name="tag"/> at <paramref name="cycle"/> (0..1, wrapped). <paramref name="intensity"/>
    /// (0..2) scales the swing of the walk, run and sprint cycles (for example by forward speed) and mildly the others.
    /// Unknown tags read as idle.
    /// </summary>
    public static LimbAngles Evaluate(string? tag, float cycle, float intensity = 1f)
    {
        // Keeps only the fraction: 2.25 gives 0.25 and -0.25 gives 0.75. A whole number such as 1
        // reads as the start again, so holding the end of a one-shot pose takes a cycle just below
        // 1. NaN and infinity become 0 and never reach the curves.
        var t = float.IsFinite(cycle) ? cycle - MathF.Floor(cycle) : 0f;
        // A non-finite intensity counts as the normal 1. Only Locomotion receives this value; the
        // other poses depend on t alone.
        var s = float.IsFinite(intensity) ? Math.Clamp(intensity, 0f, 2f) : 1f;
        // Tags match exactly, including case. Null falls through to idle like an unknown tag, so a
        // new tag needs an arm here before it shows anything else.
        return tag switch
        {
            PoseTags.Walk => Locomotion(t, s, swing: 25f, knee: 25f, elbow: 15f, lean: 3f, bounce: 0.01f),
            PoseTags.Run => Locomotion(t, s, swing: 45f, knee: 60f, elbow: 80f, lean: 10f, bounce: 0.025f),
            PoseTags.Sprint => Locomotion(t, s, swing: 65f, knee: 90f, elbow: 95f, lean: 20f, bounce: 0.035f),
            PoseTags.Jump => Jump(t),
            PoseTags.Fall => Fall(t),
            PoseTags.Land => Land(t),
            PoseTags.Glide => Glide(t),
            PoseTags.Fly => Fly(t),
            PoseTags.Hover => Hover(t),
            PoseTags.Climb => Climb(t),
            PoseTags.Swing => Swing(t),
            PoseTags.Punch => Punch(t),
            PoseTags.Kick => Kick(t),
            PoseTags.Slash => Slash(t),
            PoseTags.Shoot => Shoot(t),
            PoseTags.Aim => Aim(t),
            PoseTags.Throw => Throw(t),
            PoseTags.Special => Special(t),
            PoseTags.Hit => Hit(t),
            PoseTags.Drive => Drive(t),
            PoseTags.Ride => Ride(t),
            PoseTags.Dead => Dead(),
            PoseTags.Wave => Greeting(t),
            PoseTags.Shock => Shock(t),
            _ => Idle(t),
        };
    }

    // ---------------------------------------------------------------- curves

    private static float Ease(float x)
    {
        // The clamp lets callers pass values outside 0..1, such as t / 0.6 past the end of a move,
        // and get a held 0 or 1. The curve is flat at both ends, so phases join without a jolt:
        // 0.25 gives about 0.16 and 0.5 gives 0.5.
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>A strike: a short wind-up below 0, a fast extension to 1, a hold, then a slow return to 0.</summary>
    private static float Strike(float t)
    {
        // Each phase starts at the value the previous one ended on; change a level here and its
        // neighbour must follow. The wind-up ends at -0.25.
        if (t < 0.15f) return -0.25f * Ease(t / 0.15f);
        // Climbs 1.25 from -0.25 to 1 within a fifth of the cycle; at t = 0.25 it is at 0.375.
        if (t < 0.35f) return -0.25f + 1.25f * Ease((t - 0.15f) / 0.2f);
        if (t < 0.6f) return 1f;
        // Is back at 0 when t reaches 1, which is also the value at t = 0, so a repeated strike
        // does not jump.
        return 1f - Ease((t - 0.6f) / 0.4f);
    }

    /// <summary>
    /// A sine from -1 to 1 that starts at 0. Whole numbers of cycles keep the loop seamless. The
    /// wave pose tag is served by Greeting, not by this helper.
    /// </summary>
    private static float Wave(float t, float cycles = 1f) => MathF.Sin(Tau * cycles * t);

    // ---------------------------------------------------------------- poses

    private static LimbAngles Idle(float t)
    {
        // One breath per cycle moves elbows, arm spread, torso, head and hips together. The head
        // tips back as the torso leans, which offsets part of the lean.
        var breath = Wave(t);
        return new LimbAngles
        {
            LeftUpperArm = 3f, RightUpperArm = 3f,
            LeftLowerArm = 10f + 3f * breath, RightLowerArm = 10f + 3f * breath,
            LeftArmSpread = 6f + 1.5f * breath, RightArmSpread = 6f + 1.5f * breath,
            LeftLowerLeg = 3f, RightLowerLeg = 3f,
            LeftLegSpread = 3f, RightLegSpread = 3f,
            TorsoLean = 1.5f + 1.5f * breath,
            HeadPitch = -1f * breath,
            BodyHeight = 0.004f * breath,
        };
    }

    /// <summary>
    /// Shared gait for walk, run and sprint, which differ only in the amplitudes passed in. At s =
    /// 0 the swing, bounce and added knee bend vanish and a near-straight stand remains.
    /// </summary>
    private static LimbAngles Locomotion(float t, float s, float swing, float knee, float elbow, float lean, float bounce)
    {
        var p = Tau * t;
        // The limit matters for fast sprints: 65 * 2 would swing the leg to 130, but it stops at
        // 100.
        var leg = Math.Clamp(swing * s * MathF.Sin(p), -100f, 100f);
        // Taken from the clamped leg angle, so arms stay within 80 degrees. Each arm gets the
        // opposite sign to the leg on its side, giving the crossed swing of a gait.
        var arm = 0.8f * leg;
        // A knee folds most while its leg swings forward.
        var leftKnee = MathF.Min(150f, 5f + knee * s * MathF.Max(0f, MathF.Cos(p)));
        // The negated cosine puts the right knee half a cycle after the left. For a run at s = 1
        // the left knee is at 65 and the right at 5 when t = 0. The cap stops a sprint at s = 2
        // from folding to 185.
        var rightKnee = MathF.Min(150f, 5f + knee * s * MathF.Max(0f, -MathF.Cos(p)));
        // Elbows go from 10 to their full bend as s goes from 0 to 1 and bend no further above
        // that. The hips rise twice per cycle, when the legs pass each other, and are lowest at
        // full stride.
        return new LimbAngles
        {
            LeftUpperLeg = leg, RightUpperLeg = -leg,
            LeftLowerLeg = leftKnee, RightLowerLeg = rightKnee,
            LeftUpperArm = -arm, RightUpperArm = arm,
            LeftLowerArm = 10f + (elbow - 10f) * Math.Min(s, 1f), RightLowerArm = 10f + (elbow - 10f) * Math.Min(s, 1f),
            LeftArmSpread = 6f, RightArmSpread = 6f,
            TorsoLean = 2f + lean * s,
            HeadPitch = -0.5f * lean * s,
            BodyHeight = bounce * s * (MathF.Abs(MathF.Cos(p)) - 0.5f),
        };
    }

    private static LimbAngles Jump(float t)
    {
        // Half a sine: 0 at both ends and 1 at mid-cycle, so the left thigh goes from 30 to 80 and
        // back.
        var tuck = MathF.Sin(MathF.PI * t);
        return new LimbAngles
        {
            LeftUpperArm = 120f + 30f * tuck, RightUpperArm = 120f + 30f * tuck,
            LeftLowerArm = 20f, RightLowerArm = 20f,
            LeftArmSpread = 20f, RightArmSpread = 20f,
            LeftUpperLeg = 30f + 50f * tuck, RightUpperLeg = 15f + 40f * tuck,
            LeftLowerLeg = 40f + 60f * tuck, RightLowerLeg = 30f + 50f * tuck,
            TorsoLean = 8f * tuck,
            HeadPitch = -10f,
        };
    }

    private static LimbAngles Fall(float t)
    {
        // Two swings per cycle, applied with opposite signs to left and right so the limbs paddle
        // instead of moving as one.
        var flail = Wave(t, 2f);
        return new LimbAngles
        {
            LeftUpperArm = 110f + 15f * flail, RightUpperArm = 110f - 15f * flail,
            LeftLowerArm = 25f, RightLowerArm = 25f,
            LeftArmSpread = 55f, RightArmSpread = 55f,
            LeftUpperLeg = 20f + 12f * flail, RightUpperLeg = 20f - 12f * flail,
            LeftLowerLeg = 35f, RightLowerLeg = 35f,
            LeftLegSpread = 8f, RightLegSpread = 8f,
            TorsoLean = -8f,
            HeadPitch = 15f,
        };
    }

    private static LimbAngles Land(float t)
    {
        // Starts at the full crouch and eases out: at t = 0.5 the knees are at 53 and the hips 0.1
        // down. A looping state would snap back into the crouch at each wrap.
        var crouch = 1f - Ease(t);
        return new LimbAngles
        {
            LeftUpperArm = 35f * crouch, RightUpperArm = 35f * crouch,
            LeftLowerArm = 15f + 25f * crouch, RightLowerArm = 15f + 25f * crouch,
            LeftArmSpread = 10f + 25f * crouch, RightArmSpread = 10f + 25f * crouch,
            LeftUpperLeg = 70f * crouch, RightUpperLeg = 70f * crouch,
            LeftLowerLeg = 3f + 100f * crouch, RightLowerLeg = 3f + 100f * crouch,
            TorsoLean = 25f * crouch,
            HeadPitch = -15f * crouch,
            BodyHeight = -0.2f * crouch,
        };
    }

    private static LimbAngles Glide(float t)
    {
        // One arm rises as the other drops, between 84 and 92 degrees, which looks like banking.
        // The head is pitched back against the tipped body so the figure looks ahead.
        var sway = Wave(t);
        return new LimbAngles
        {
            LeftArmSpread = 88f + 4f * sway, RightArmSpread = 88f - 4f * sway,
            LeftUpperArm = -5f, RightUpperArm = -5f,
            LeftLowerArm = 5f, RightLowerArm = 5f,
            LeftUpperLeg = -12f, RightUpperLeg = -8f,
            LeftLowerLeg = 15f, RightLowerLeg = 10f,
            LeftLegSpread = 10f, RightLegSpread = 10f,
            BodyPitch = 55f,
            HeadPitch = -45f,
        };
    }

    private static LimbAngles Fly(float t)
    {
        // BodyPitch lays the figure almost flat, so an arm raised to 175 along the body points
        // forward.
        var drift = Wave(t);
        return new LimbAngles
        {
            // One fist ahead along the line of flight, the other arm back at the side.
            RightUpperArm = 175f, RightLowerArm = 0f, RightArmSpread = 5f,
            LeftUpperArm = -10f, LeftLowerArm = 20f, LeftArmSpread = 10f,
            LeftUpperLeg = -5f + 3f * drift, RightUpperLeg = 5f - 3f * drift,
            LeftLowerLeg = 5f, RightLowerLeg = 25f,
            BodyPitch = 80f,
            HeadPitch = -65f,
        };
    }

    private static LimbAngles Hover(float t)
    {
        // Hips, arms and knees share one sine, so the whole figure floats in a single rhythm.
        var bob = Wave(t);
        return new LimbAngles
        {
            LeftUpperArm = 10f, RightUpperArm = 10f,
            LeftLowerArm = 20f, RightLowerArm = 20f,
            LeftArmSpread = 25f + 5f * bob, RightArmSpread = 25f + 5f * bob,
            LeftUpperLeg = 10f, RightUpperLeg = 20f,
            LeftLowerLeg = 20f + 5f * bob, RightLowerLeg = 35f + 5f * bob,
            TorsoLean = 3f,
            BodyHeight = 0.02f * bob,
        };
    }

    private static LimbAngles Climb(float t)
    {
        // Limbs work in diagonal pairs. At t = 0.25 the left arm is stretched up at 175 while the
        // right leg is drawn up to 70; half a cycle later the sides swap.
        var reach = Wave(t);
        return new LimbAngles
        {
            LeftUpperArm = 150f + 25f * reach, RightUpperArm = 150f - 25f * reach,
            LeftLowerArm = 30f - 20f * reach, RightLowerArm = 30f + 20f * reach,
            LeftArmSpread = 15f, RightArmSpread = 15f,
            LeftUpperLeg = 40f - 30f * reach, RightUpperLeg = 40f + 30f * reach,
            LeftLowerLeg = 70f - 30f * reach, RightLowerLeg = 70f + 30f * reach,
            LeftLegSpread = 12f, RightLegSpread = 12f,
            TorsoLean = 8f,
            HeadPitch = -25f,
        };
    }

    private static LimbAngles Swing(float t)
    {
        // The right arm stays fixed overhead as if holding a line, while body, legs and left arm
        // swing through one arc.
        var arc = Wave(t);
        return new LimbAngles
        {
            RightUpperArm = 172f, RightLowerArm = 5f,
            LeftUpperArm = 100f + 20f * arc, LeftLowerArm = 40f, LeftArmSpread = 30f,
            LeftUpperLeg = 25f + 20f * arc, RightUpperLeg = 15f + 20f * arc,
            LeftLowerLeg = 30f, RightLowerLeg = 45f,
            BodyPitch = 15f * arc,
            HeadPitch = -10f,
        };
    }

    /// <summary>
    /// Sets the shared stance and leaves other fields as passed. Callers apply their own values
    /// after it, so theirs win where both set a field, as with the right leg in Kick.
    /// </summary>
    private static LimbAngles Guard(LimbAngles pose) => pose with
    {
        LeftUpperArm = 55f, LeftLowerArm = 115f, LeftArmSpread = 10f,
        LeftUpperLeg = 18f, RightUpperLeg = -12f,
        LeftLowerLeg = 15f, RightLowerLeg = 20f,
        LeftLegSpread = 8f, RightLegSpread = 8f,
    };

    private static LimbAngles Punch(float t)
    {
        // The wind-up (e = -0.25) draws the upper arm back to about 46 and folds the elbow to 125;
        // full extension gives 90 and 0, an arm straight ahead. The clamp leaves the extra fold to
        // the second term alone.
        var e = Strike(t);
        return Guard(default) with
        {
            RightUpperArm = 55f + 35f * e, RightLowerArm = 115f * (1f - Math.Clamp(e, 0f, 1f)) + 40f * Math.Max(0f, -e),
            RightArmSpread = 10f - 5f * e,
            TorsoLean = 4f + 10f * e,
        };
    }

    private static LimbAngles Kick(float t)
    {
        var e = Strike(t);
        // Drops the negative wind-up, so only the thigh draws back (to about -39) while knee, lean
        // and arm wait for the kick. At full strike the thigh is at 95 and the knee nearly
        // straight at 5.
        var up = Math.Clamp(e, 0f, 1f);
        return Guard(default) with
        {
            RightUpperArm = 50f, RightLowerArm = 110f, RightArmSpread = 15f,
            LeftArmSpread = 15f + 15f * up,
            RightUpperLeg = -12f + 107f * e,
            RightLowerLeg = 90f * (1f - up) + 5f,
            LeftLowerLeg = 15f + 10f * up,
            TorsoLean = -15f * up,
        };
    }

    private static LimbAngles Slash(float t)
    {
        // The cut is over at 60% of the cycle and then holds its end pose, with the arm down from
        // 160 to 20.
        var e = Ease(t / 0.6f);
        // The minimum stops the lean at half a sine, back near 0 when the cut ends; without it the
        // torso would tip backwards afterwards.
        return Guard(default) with
        {
            RightUpperArm = 160f - 140f * e, RightLowerArm = 30f - 20f * e, RightArmSpread = 25f - 15f * e,
            TorsoLean = 15f * MathF.Sin(MathF.PI * Math.Min(t / 0.6f, 1f)),
        };
    }

    private static LimbAngles Shoot(float t)
    {
        // Aim arm straight ahead; a short kick of recoil at the start of each cycle.
        var recoil = MathF.Exp(-t * 14f);
        // Recoil is 1 at t = 0 and about 0.25 at t = 0.1, so the arm kicks up to 98 and settles to
        // 90 early in the cycle.
        return new LimbAngles
        {
            RightUpperArm = 90f + 8f * recoil, RightLowerArm = 2f + 6f * recoil,
            LeftUpperArm = 75f, LeftLowerArm = 35f, LeftArmSpread = -10f,
            LeftUpperLeg = 12f, RightUpperLeg = -8f,
            LeftLowerLeg = 10f, RightLowerLeg = 12f,
            LeftLegSpread = 6f, RightLegSpread = 6f,
            TorsoLean = 3f - 3f * recoil,
            HeadPitch = 2f,
        };
    }

    private static LimbAngles Aim(float t)
    {
        // Both arms reach in to the chest's middle; the gun sways with the breath.
        var sway = MathF.Sin(t * MathF.Tau) * 2f;
        // Negative spreads bring the arms inward across the body. Both upper arms get the same
        // sway, so the hands keep their places relative to each other.
        return new LimbAngles
        {
            RightUpperArm = 64f + sway, RightLowerArm = 6f, RightArmSpread = -34f,
            LeftUpperArm = 60f + sway, LeftLowerArm = 35f, LeftArmSpread = -28f,
            LeftUpperLeg = 8f, RightUpperLeg = -6f,
            LeftLowerLeg = 8f, RightLowerLeg = 10f,
            LeftLegSpread = 7f, RightLegSpread = 7f,
            TorsoLean = 2f,
            HeadPitch = 4f,
        };
    }

    private static LimbAngles Throw(float t)
    {
        var e = Strike(t);
        // The extra term acts only in the wind-up and pulls the arm much further back: at e =
        // -0.25 it reaches -77.5, against -37.5 without it. The release swings it to 150 as the
        // elbow opens from 70 to 10.
        return Guard(default) with
        {
            RightUpperArm = 150f * e + (e < 0f ? 160f * e : 0f), RightLowerArm = 60f * (1f - Math.Clamp(e, 0f, 1f)) + 10f,
            RightArmSpread = 20f,
            TorsoLean = -10f + 25f * e,
        };
    }

    private static LimbAngles Special(float t)
    {
        // Gather the power with both arms drawn back, then thrust both forward.
        var e = Strike(t);
        // The second arm term fades out as e nears 1. Arms rest at -30 for e = 0, draw back to -45
        // at the wind-up and reach 90 at the thrust, when the elbows are straight.
        return new LimbAngles
        {
            LeftUpperArm = 90f * e - 30f * (1f - Math.Abs(e)), RightUpperArm = 90f * e - 30f * (1f - Math.Abs(e)),
            LeftLowerArm = 90f * (1f - Math.Clamp(e, 0f, 1f)), RightLowerArm = 90f * (1f - Math.Clamp(e, 0f, 1f)),
            LeftArmSpread = 30f - 15f * e, RightArmSpread = 30f - 15f * e,
            LeftUpperLeg = 25f, RightUpperLeg = -15f,
            LeftLowerLeg = 35f, RightLowerLeg = 20f,
            LeftLegSpread = 15f, RightLegSpread = 15f,
            TorsoLean = -10f + 25f * e,
            HeadPitch = -5f,
            BodyHeight = -0.05f * Math.Clamp(e, 0f, 1f),
        };
    }

    private static LimbAngles Hit(float t)
    {
        // The jolt is strongest on the first frame, with no lead-in, and fades to a near-neutral
        // stand by the end.
        var k = 1f - Ease(t);
        return new LimbAngles
        {
            LeftUpperArm = 30f * k, RightUpperArm = 40f * k,
            LeftLowerArm = 20f + 30f * k, RightLowerArm = 20f + 30f * k,
            LeftArmSpread = 10f + 35f * k, RightArmSpread = 10f + 35f * k,
            LeftUpperLeg = 15f * k, RightUpperLeg = -10f * k,
            LeftLowerLeg = 5f + 15f * k, RightLowerLeg = 5f + 10f * k,
            TorsoLean = -22f * k,
            HeadPitch = -18f * k,
        };
    }

    private static LimbAngles Drive(float t)
    {
        // The arms move in opposite directions by up to 4 degrees, like hands on a turning wheel.
        // The thighs near 90 and the lowered hips make the seated shape.
        var steer = 4f * Wave(t);
        return new LimbAngles
        {
            LeftUpperArm = 60f + steer, RightUpperArm = 60f - steer,
            LeftLowerArm = 40f, RightLowerArm = 40f,
            LeftArmSpread = 12f, RightArmSpread = 12f,
            LeftUpperLeg = 90f, RightUpperLeg = 85f,
            LeftLowerLeg = 90f, RightLowerLeg = 80f,
            LeftLegSpread = 6f, RightLegSpread = 6f,
            TorsoLean = -8f,
            BodyHeight = -0.2f,
        };
    }

    private static LimbAngles Ride(float t)
    {
        // The same opposed arm movement as in Drive, but smaller, with the torso leaning forward
        // and the head raised to look ahead.
        var sway = 3f * Wave(t);
        return new LimbAngles
        {
            LeftUpperArm = 52f + sway, RightUpperArm = 52f - sway,
            LeftLowerArm = 25f, RightLowerArm = 25f,
            LeftArmSpread = 20f, RightArmSpread = 20f,
            LeftUpperLeg = 70f, RightUpperLeg = 70f,
            LeftLowerLeg = 95f, RightLowerLeg = 95f,
            LeftLegSpread = 20f, RightLegSpread = 20f,
            TorsoLean = 24f,
            HeadPitch = -18f,
            BodyHeight = -0.2f,
        };
    }

    /// <summary>
    /// Takes no time argument, so the figure lies still on its back; the uneven left and right
    /// values keep it from looking posed.
    /// </summary>
    private static LimbAngles Dead() => new()
    {
        LeftArmSpread = 60f, RightArmSpread = 45f,
        LeftLowerArm = 15f, RightLowerArm = 30f,
        LeftLegSpread = 12f, RightLegSpread = 8f,
        LeftLowerLeg = 10f, RightLowerLeg = 20f,
        HeadPitch = -10f,
        BodyPitch = -90f,
        BodyHeight = -0.4f,
    };

    /// <summary>A greeting: the right hand raised beside the head, waving three times, then lowered.</summary>
    private static LimbAngles Greeting(float t)
    {
        // A product of a rise (t 0 to 0.2) and a fall (0.8 to 1). One factor is 1 whenever the
        // other changes, so the arm is held fully up in between.
        var up = Ease(t / 0.2f) * (1f - Ease((t - 0.8f) / 0.2f));
        // With the arm up, the spread moves between 18 and 54 degrees.
        var wave = MathF.Sin(Tau * 3f * t);
        // Built on Idle so the rest of the body keeps breathing. The right arm's base values match
        // idle's at rest, so the greeting starts and ends without a jump.
        return Idle(t) with
        {
            RightUpperArm = 3f + 140f * up, RightLowerArm = 10f + 40f * up,
            RightArmSpread = 6f + (30f + 18f * wave) * up,
            HeadPitch = -4f * up,
        };
    }

    /// <summary>Shaking on the spot with the arms thrown out, sinking to the knees toward the end.</summary>
    private static LimbAngles Shock(float t)
    {
        // Nine shakes per cycle, a whole number, so the shaking itself has no seam.
        var jerk = MathF.Sin(Tau * 9f * t);
        // Stays 0 for the first half, then eases to 1. At t = 0.75 it is 0.5: knees at 63 and hips
        // 0.14 down. Thighs, knees and hip height share it and must be tuned together to keep the
        // feet near the ground.
        var sink = Ease((t - 0.5f) / 0.5f);
        return new LimbAngles
        {
            LeftUpperArm = 40f + 20f * jerk, RightUpperArm = 45f - 20f * jerk,
            LeftLowerArm = 50f + 25f * jerk, RightLowerArm = 50f - 25f * jerk,
            LeftArmSpread = 45f, RightArmSpread = 45f,
            LeftUpperLeg = 70f * sink, RightUpperLeg = 70f * sink,
            LeftLowerLeg = 8f + 110f * sink, RightLowerLeg = 8f + 110f * sink,
            LeftLegSpread = 6f, RightLegSpread = 6f,
            TorsoLean = -15f + 10f * jerk + 40f * sink,
            HeadPitch = -25f + 15f * jerk,
            BodyHeight = -0.28f * sink,
        };
    }
}
