/*
 * Extends an existing animator controller with the rope and wall-climbing states, wired by
 * parameters and exit times. Add runs once per controller, after the Idle, Fall and Land states
 * exist, since Find looks them up and every way out of the rope states ends in one of them. It
 * adds its own parameters first, then the states, then the transitions that test them. "forward",
 * "strafe" and "isGrounded" are read but not added here, so the controller must get them
 * elsewhere. To and Exit pass on to the helpers the fight's states use.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The rope's part of the hero's animator: the flight along the rope, the pull, the climb (hanging, climbing up and
/// down, shuffling sideways, each moving him by root motion that the rope ability turns into velocity), the climb
/// over the roof edge and the jump from the wall. Added to the base layer in code, next to the fight's states.
/// </summary>
public static class HeroRopeStates
{
    public const string Flying = "rope_Flying";
    public const string Drag = "rope_drag";
    public const string JumpFromWall = "JumpFromWall";
    public const string Hang = "Climb";
    public const string ClimbVertical = "Climb Vertical";
    public const string ClimbSide = "Climb Side";
    public const string ClimbOver = "Climb Over";
    public const string ClimbOverSprint = "Climb Over Sprint";

    /// <summary>Root motion of the climb at full stick, metres per second before the ability's 3.5 times.</summary>
    public const float ClimbSpeed = 0.85f;
    /// <summary>
    /// Slower than the climb: 0.6 × 3.5 gives 2.1 m/s sideways against 0.85 × 3.5, about 3 m/s, up
    /// or down.
    /// </summary>
    public const float ShuffleSpeed = 0.6f;

    public static AnimatorController Add(AnimatorController c)
    {
        // "isClimbing" doubles as the mark that this graph is built, so a second call returns
        // before adding the states twice.
        if (c.FindParameter("isClimbing") is not null) return c;
        c.AddBool("isClimbing");
        c.AddTrigger("ropeFlyCancel");
        c.AddTrigger("climbUpNormal");
        c.AddTrigger("climbUpSprint");
        // These two may already have been added to the controller, so each is checked on its own.
        if (c.FindParameter("canPlayAddition") is null) c.AddBool("canPlayAddition");
        if (c.FindParameter("ropeRandomAnimations") is null) c.AddInt("ropeRandomAnimations");

        var m = c.Layers[0].StateMachine;
        var idle = Find(m, "Idle");
        var fall = Find(m, "Fall");
        var land = Find(m, "Land");

        // No transition added here leads into the flight, the pull or the wall jump; only their
        // ways out are wired below.
        var flying = m.AddState(Flying, 1f);
        flying.Pose = PoseTags.Fly;
        flying.Loop = true;
        flying.AddBehaviour<FlyingRopeAnimation>();
        var drag = m.AddState(Drag, 1.3f);
        drag.Pose = PoseTags.Throw;
        var jumpOff = m.AddState(JumpFromWall, 0.5f);
        jumpOff.Pose = PoseTags.Jump;

        var hang = m.AddState(Hang, 2.4f);
        hang.Pose = PoseTags.Climb;
        hang.Loop = true;
        // Hanging still: the climb cycle barely moves, a slow shift of grip.
        hang.Speed = 0.15f;
        var vertical = m.AddState(ClimbVertical, 0.9f);
        vertical.Pose = PoseTags.Climb;
        vertical.Loop = true;
        vertical.RootVelocity = new Vector3(0f, ClimbSpeed, 0f);
        // One state serves both directions: "forward" drives the root motion, and the transitions
        // below enter it for either sign.
        vertical.RootMotionParameter = "forward";
        var side = m.AddState(ClimbSide, 0.9f);
        side.Pose = PoseTags.Climb;
        side.Loop = true;
        side.RootVelocity = new Vector3(ShuffleSpeed, 0f, 0f);
        side.RootMotionParameter = "strafe";
        var over = m.AddState(ClimbOver, 0.35f);
        over.Pose = PoseTags.Jump;
        var overSprint = m.AddState(ClimbOverSprint, 0.3f);
        overSprint.Pose = PoseTags.Jump;
        overSprint.Speed = 1.2f;

        To(flying, hang, 0.15f).AddCondition(AnimatorConditionMode.If, 0f, "isClimbing");
        To(flying, fall, 0.15f).AddCondition(AnimatorConditionMode.If, 0f, "ropeFlyCancel");
        Exit(drag, idle, 0.9f);
        Exit(jumpOff, fall, 0.9f);
        // Landing early cuts the jump short; otherwise it falls at 0.9 of its 0.5 s, after 0.45 s.
        To(jumpOff, land, 0.05f).AddCondition(AnimatorConditionMode.If, 0f, "isGrounded");

        foreach (var climbing in new[] { hang, vertical, side })
            To(climbing, fall, 0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, "isClimbing");
        // Conditions on one transition must all hold, so "above 0.1 or below -0.1" takes two
        // transitions.
        To(hang, vertical, 0.15f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "forward");
        To(hang, vertical, 0.15f).AddCondition(AnimatorConditionMode.Less, -0.1f, "forward");
        To(hang, side, 0.15f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "strafe");
        To(hang, side, 0.15f).AddCondition(AnimatorConditionMode.Less, -0.1f, "strafe");
        // Both conditions together mean the stick is centred: 0.05 returns to hanging, while -0.5
        // passes only the first and keeps climbing down.
        To(vertical, hang, 0.15f).AddCondition(AnimatorConditionMode.Less, 0.1f, "forward").AddCondition(AnimatorConditionMode.Greater, -0.1f, "forward");
        // Vertical input takes over from a shuffle directly; going from the climb to a shuffle
        // passes through hanging.
        To(side, vertical, 0.15f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "forward");
        To(side, vertical, 0.15f).AddCondition(AnimatorConditionMode.Less, -0.1f, "forward");
        To(side, hang, 0.15f).AddCondition(AnimatorConditionMode.Less, 0.1f, "strafe").AddCondition(AnimatorConditionMode.Greater, -0.1f, "strafe");

        foreach (var (state, trigger) in new[] { (over, "climbUpNormal"), (overSprint, "climbUpSprint") })
        {
            // Reachable from any state, so the climb over the edge needs no link from each
            // climbing state; barring self-transitions keeps a repeated trigger from restarting
            // it.
            var t = m.AddAnyStateTransition(state);
            t.Duration = 0.05f;
            t.CanTransitionToSelf = false;
            t.AddCondition(AnimatorConditionMode.If, 0f, trigger);
            Exit(state, land, 0.9f);
        }
        return c;
    }

    /// <summary>
    /// A missing state stops the build with its name instead of leaving a transition without a
    /// target.
    /// </summary>
    private static AnimatorState Find(AnimatorStateMachine m, string name) =>
        m.States.FirstOrDefault(s => s.Name == name) ?? throw new InvalidOperationException($"The hero's animator has no state '{name}'.");

    private static AnimatorStateTransition To(AnimatorState from, AnimatorState to, float duration) => HeroCombatStates.To(from, to, duration);

    private static void Exit(AnimatorState from, AnimatorState to, float at) => HeroCombatStates.Exit(from, to, at);
}
