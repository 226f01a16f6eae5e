using Zarnik.Engine;

namespace YVK;

/// <summary>The older controllers' part of the hero's animator: their triggers and flags, and the wall-climb state
/// the rope flight ends in.</summary>
public static class LegacyHeroStates
{
    public static readonly string[] Triggers =
        ["RopeDragStart", "ReshootRope", "switchBuilding", "ThrowRopeHere", "RopeFlyingStart", "RopeDrag", "WebTrigger", "Drop", "Fall", "Reset"];

    public static AnimatorController Add(AnimatorController c)
    {
        if (c.FindParameter("RopeDragStart") is not null) return c;
        foreach (var t in Triggers)
            if (c.FindParameter(t) is null) c.AddTrigger(t);
        if (c.FindParameter("RopeFlying") is null) c.AddBool("RopeFlying");
        var m = c.Layers[0].StateMachine;
        if (m.States.All(s => s.Name != "FreeClimb")) m.AddState("FreeClimb", 1f).Pose = PoseTags.Climb;
        return c;
    }
}
