/*
 * Builds the bike's animator controller in code: parameters first, then the states, then the
 * transitions that link them. States held by a bool come from Looping and are wired in pairs by
 * When, while Attack makes one-shot states that any state can enter. BikeStuntAnimation supplies
 * the parameter names and the methods the key frames call, and BikeStuntPose compares the current
 * state with the names here to pick a pose.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>The bike's stunt animator: riding, turning and the wheelie follow their bools; each attack is a trigger into
/// a state whose key frames switch its damage collider on and off; "ResetEveryThing" drops back to standing.</summary>
public static class BikeStuntStates
{
    /// <summary>
    /// Idle and Ride have no case of their own in BikeStuntPose, so both ease the body back to
    /// upright.
    /// </summary>
    public const string Idle = "Idle";
    public const string Ride = "Ride";
    public const string TurnBack = "Turn Back";
    public const string TurnLeft = "Turn Left";
    public const string TurnRight = "Turn Right";
    public const string Wheelie = "Wheelie";
    public const string RiderAttack = "Rider Attack";
    public const string BackWheelAttack = "Back Wheel Attack";
    public const string Drift = "Drift";

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Hover Bike Stunts");
        foreach (var b in new[] { BikeStuntAnimation.EngineStartParam, BikeStuntAnimation.TurnBikeBackParam, BikeStuntAnimation.TurnLeftParam,
                     BikeStuntAnimation.TurnRightParam, BikeStuntAnimation.WheelUpParam })
            c.AddBool(b);
        foreach (var t in new[] { BikeStuntAnimation.TrickWheelTrigger, BikeStuntAnimation.BackWheelTrigger, BikeStuntAnimation.DriftTrigger, BikeStuntAnimation.ResetTrigger })
            c.AddTrigger(t);
        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = Looping(m, Idle);
        m.DefaultState = idle;
        var ride = Looping(m, Ride);
        var left = Looping(m, TurnLeft);
        var right = Looping(m, TurnRight);
        var wheelie = Looping(m, Wheelie);
        // Not looped: the pose turns the body by 180 degrees times the clamped normalized time, so
        // halfway (0.5) aims at 90, and the end holds 180 until the bool clears.
        var back = m.AddState(TurnBack, 1.2f);

        When(idle, ride, BikeStuntAnimation.EngineStartParam, true);
        When(ride, idle, BikeStuntAnimation.EngineStartParam, false);
        // Turns hang off Ride alone, so going from left to right passes through Ride, and a
        // stopped engine reaches Idle only after the turn's bool clears.
        When(ride, left, BikeStuntAnimation.TurnLeftParam, true);
        When(left, ride, BikeStuntAnimation.TurnLeftParam, false);
        When(ride, right, BikeStuntAnimation.TurnRightParam, true);
        When(right, ride, BikeStuntAnimation.TurnRightParam, false);
        When(idle, back, BikeStuntAnimation.TurnBikeBackParam, true);
        When(back, idle, BikeStuntAnimation.TurnBikeBackParam, false);
        foreach (var from in new[] { idle, ride, left, right }) When(from, wheelie, BikeStuntAnimation.WheelUpParam, true);
        // Lands in Idle even with the engine on; the engine bool, still true, then leads on to
        // Ride.
        When(wheelie, idle, BikeStuntAnimation.WheelUpParam, false);

        var rider = Attack(m, idle, RiderAttack, BikeStuntAnimation.TrickWheelTrigger, 1.6f);
        // Events name their methods through nameof, so a rename in BikeStuntAnimation carries over
        // here.
        rider.AddEvent(nameof(BikeStuntAnimation.ActivateRiderAttackCollider), 0.25f);
        rider.AddEvent(nameof(BikeStuntAnimation.DeactivateRiderAttackCollider), 0.95f);
        var wheel = Attack(m, idle, BackWheelAttack, BikeStuntAnimation.BackWheelTrigger, 1.6f);
        wheel.AddEvent(nameof(BikeStuntAnimation.ActivateBackWheelParticles), 0.1f);
        wheel.AddEvent(nameof(BikeStuntAnimation.ActivateBackWheelAttackCollider), 0.35f);
        wheel.AddEvent(nameof(BikeStuntAnimation.DeactivateBackWheelAttackCollider), 0.95f);
        // The drift's clean-up is the bike's own delayed call; the state only shows the slide.
        Attack(m, idle, Drift, BikeStuntAnimation.DriftTrigger, BikeStuntAnimation.DriftDuration);
        // Works from attacks too, but clears no bools: one still set moves the bike out of Idle
        // again.
        m.AddAnyStateTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, BikeStuntAnimation.ResetTrigger);
        return c;
    }

    private static AnimatorState Looping(AnimatorStateMachine m, string name)
    {
        var s = m.AddState(name, 1f);
        s.Loop = true;
        return s;
    }

    private static void When(AnimatorState from, AnimatorState to, string parameter, bool value) =>
        from.AddTransition(to).AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter).Duration = 0.1f;

    private static AnimatorState Attack(AnimatorStateMachine m, AnimatorState idle, string name, string trigger, float length)
    {
        var s = m.AddState(name, length);
        m.AddAnyStateTransition(s).AddCondition(AnimatorConditionMode.If, 0f, trigger);
        var done = s.AddTransition(idle);
        // No condition here: exit time 1 ends the attack after one full play.
        done.HasExitTime = true;
        done.ExitTime = 1f;
        return s;
    }
}
