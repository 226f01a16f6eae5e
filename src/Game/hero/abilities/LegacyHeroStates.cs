using Zarnik.Engine;

namespace YVK;

/// <summary>The older controllers' part of the hero's animator: their triggers and flags, and the wall-climb state
/// the rope flight ends in.</summary>
public static class LegacyHeroStates
{
    public static readonly string[] Triggers =
        ["RopeDragStart", "ReshootRope", "switchBuilding", "ThrowRopeHere", "RopeFlyingStart", "RopeDrag", "WebTrigger", "Drop", "Fall", "Reset", "isClimbingEnd"];

    public static AnimatorController Add(AnimatorController c)
    {
        if (c.FindParameter("RopeDragStart") is not null) return c;
        foreach (var t in Triggers)
            if (c.FindParameter(t) is null) c.AddTrigger(t);
        if (c.FindParameter("RopeFlying") is null) c.AddBool("RopeFlying");
        // The wall climb's own: the sprint up the wall and the stick on it.
        if (c.FindParameter("isSprinting") is null) c.AddBool("isSprinting");
        foreach (var f in new[] { "ForwardClimbing", "StrafeDir" })
            if (c.FindParameter(f) is null) c.AddFloat(f);
        var m = c.Layers[0].StateMachine;
        if (m.States.All(s => s.Name != "FreeClimb")) m.AddState("FreeClimb", 1f).Pose = PoseTags.Climb;
        // The web throw: from anywhere on its trigger, the hand lets the web go a third of the way in.
        if (m.States.All(s => s.Name != "WebThrow"))
        {
            var web = m.AddState("WebThrow", 0.8f);
            web.Pose = PoseTags.Throw;
            web.AddEvent(nameof(WebThrow.ThrowRopeHere), 0.3f);
            var enter = m.AddAnyStateTransition(web);
            enter.AddCondition(AnimatorConditionMode.If, 0f, "ThrowRopeHere");
            enter.Duration = 0.05f;
            var back = web.AddTransition(m.States.First(s => s.Name == "Idle"));
            back.HasExitTime = true;
            back.ExitTime = 0.95f;
            back.Duration = 0.1f;
        }
        return c;
    }
}
