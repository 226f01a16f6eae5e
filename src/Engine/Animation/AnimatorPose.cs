namespace Zarnik.Engine;

/// <summary>
/// What a layer shows, for drawing: the current state's pose tag at a point of its cycle and, during a cross-fade,
/// the next state's tag with the blend weight (0 = all current). <see cref="Cycle"/> is 0..1: the fraction of the loop
/// for looping states, clamped for the others.
/// </summary>
public readonly record struct AnimatorPose(
    string Tag,
    float Cycle,
    float Intensity,
    string? NextTag,
    float NextCycle,
    float NextIntensity,
    float BlendWeight)
{
    public static readonly AnimatorPose Idle = new(PoseTags.Idle, 0f, 1f, null, 0f, 1f, 0f);
}
