using YVK;
using Zarnik.Engine;

/// <summary>The tutorial's climb, drop and glide flags and triggers on the hero's animator, beside the older controllers' own.</summary>
public static class TutorialHeroStates
{
    public static readonly string[] Bools = ["Climbing", "IsFalling", "isSprinting"];
    public static readonly string[] Floats = ["ForwardClimbing", "StrafeDir", "InputVertical"];
    public static readonly string[] Triggers = ["isClimbingEnd", "LandAfterGlide", "PlayAdditional"];

    /// <summary>Adds what is missing and has <paramref name="animator"/> play the controller again with them.</summary>
    public static void Add(Animator animator)
    {
        if (animator.Controller is not { } c) return;
        LegacyHeroStates.Add(c);
        foreach (var b in Bools) if (c.FindParameter(b) is null) c.AddBool(b);
        foreach (var f in Floats) if (c.FindParameter(f) is null) c.AddFloat(f);
        foreach (var t in Triggers) if (c.FindParameter(t) is null) c.AddTrigger(t);
        animator.Controller = null;
        animator.Controller = c;
    }
}
