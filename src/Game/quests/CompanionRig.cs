/*
 * Turns the companion's movement into limb rotation. Start looks up the four limb joints by name
 * under body, and LateUpdate then measures her speed from the change in position since the last
 * frame and poses the joints through Set. A missing body or joint simply leaves that limb unposed.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Swings the companion's legs and arms from how fast she moves (a walk, a run), and her arms in small gestures
/// while she stands talking.</summary>
public sealed class CompanionRig : Component
{
    public Transform? body;
    private Transform? leftLeg, rightLeg, leftArm, rightArm;
    private Vector3 last;
    private float phase;

    protected override void Start()
    {
        leftLeg = body?.Find("LeftLeg");
        rightLeg = body?.Find("RightLeg");
        leftArm = body?.Find("LeftArm");
        rightArm = body?.Find("RightArm");
        last = Transform.Position;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        // A zero step would divide by zero below; last stays put, so the distance is counted next
        // frame.
        if (dt <= 0f) return;
        var speed = ((Transform.Position - last) with { Y = 0f }).Length() / dt;
        last = Transform.Position;
        phase += dt * (speed > 0.2f ? 2.2f + speed * 1.4f : 3f);
        // Full 50 degree stride from speed 4 up; speed 2 gives 25.
        var stride = Math.Clamp(speed / 4f, 0f, 1f) * 50f;
        var swing = MathF.Sin(phase) * stride;
        var talk = speed > 0.2f ? 0f : 8f + MathF.Sin(phase) * 6f;
        Set(leftLeg, swing, 0f);
        Set(rightLeg, -swing, 0f);
        Set(leftArm, -swing * 0.8f - talk, 6f);
        Set(rightArm, swing * 0.8f - talk * 0.5f, -6f);
    }

    private static void Set(Transform? joint, float pitch, float roll)
    {
        if (joint is not null) joint.LocalRotation = Rotations.Euler(pitch, 0f, roll);
    }
}
