/*
 * Checks when a layer leaves its state, how a cross-fade progresses and in which order behaviours
 * hear of it. TwoStates supplies A and B with one shared log; a test adds its transitions and
 * parameters, wraps the controller in an AnimatorFixture and steps. The expected times rest on one
 * rule: a transition is decided at the start of a step, and the state it enters then receives that
 * step's time. A transition with no Duration set is complete within that step, while one with a
 * Duration blends until its time is used up.
 */
namespace Zarnik.Engine.Tests.Animation;

[Collection(WorldCollection.Name)]
public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Attribute arguments must be constants, so these short names for the enum values can stand in
    /// the rows of the condition test.
    /// </summary>
    private const AnimatorControllerParameterType FloatP = AnimatorControllerParameterType.Float;
    private const AnimatorControllerParameterType IntP = AnimatorControllerParameterType.Int;
    private const AnimatorControllerParameterType BoolP = AnimatorControllerParameterType.Bool;
    private const AnimatorControllerParameterType TriggerP = AnimatorControllerParameterType.Trigger;

    /// <summary>States A and B (1 s, looping) in "Base Layer", with the log behaviour on both.</summary>
    private static (AnimatorController c, AnimatorState a, AnimatorState b, LoggingBehaviour log) TwoStates()
    {
        var c = new AnimatorController("Test");
        var m = c.AddLayer("Base Layer").StateMachine;
        var a = m.AddState("A");
        var b = m.AddState("B");
        // Looping keeps time-based results going past 1; a test that needs a state to stop at its
        // end switches this off itself.
        a.Loop = b.Loop = true;
        // Updates are left out so that the log shows only Enter and Exit; the cross-fade test
        // turns them on.
        var log = new LoggingBehaviour { LogUpdates = false };
        a.Behaviours.Add(log);
        b.Behaviours.Add(log);
        return (c, a, b, log);
    }

    /// <summary>
    /// Each row gives a type, mode, threshold, value and the expected outcome. Greater and Less are
    /// strict, so a value equal to the threshold does not fire. Bools and triggers are passed as 0
    /// or 1.
    /// </summary>
    [Theory]
    [InlineData(BoolP, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(BoolP, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(BoolP, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(BoolP, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData(FloatP, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(FloatP, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(FloatP, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(FloatP, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(IntP, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(IntP, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(IntP, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(IntP, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(IntP, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(IntP, AnimatorConditionMode.Less, 2f, 2f, false)]
    [InlineData(TriggerP, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(TriggerP, AnimatorConditionMode.If, 0f, 0f, false)]
    public void A_transition_fires_exactly_when_its_condition_holds(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool fires)
    {
        var (c, a, b, _) = TwoStates();
        c.AddParameter("p", type);
        a.AddTransition(b).AddCondition(mode, threshold, "p");
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;
        switch (type)
        {
            case FloatP: anim.SetFloat("p", value); break;
            case IntP: anim.SetInteger("p", (int)value); break;
            case BoolP: anim.SetBool("p", value != 0f); break;
            // A trigger can only be set, not given a value, so the row with 0 leaves it untouched.
            default: if (value != 0f) anim.SetTrigger("p"); break;
        }

        f.Step(0.1f);

        Assert.Equal(fires ? "B" : "A", f.Current());
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var (c, a, b, _) = TwoStates();
        c.AddBool("grounded");
        c.AddFloat("speed");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "grounded").AddCondition(AnimatorConditionMode.Greater, 0.1f, "speed");
        using var f = new AnimatorFixture(c);

        f.Animator.SetBool("grounded", true);
        // Only grounded holds here, as speed still has its default of 0, which is not above 0.1.
        f.Step(0.1f);
        Assert.Equal("A", f.Current());
        f.Animator.SetFloat("speed", 1f);
        f.Step(0.1f);
        Assert.Equal("B", f.Current());
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_survives_a_cross_fade_that_cannot_use_it()
    {
        var (c, a, b, _) = TwoStates();
        c.AddTrigger("go");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go").Duration = 0.1f;
        b.AddTransition(a).AddCondition(AnimatorConditionMode.If, 0, "go");
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;

        anim.SetTrigger("go");
        f.Step(0.05f);
        Assert.True(anim.IsInTransition(0));
        // The trigger is used up when the transition starts, not when the fade is finished.
        Assert.False(anim.IsTriggerSet("go"));

        // Set again during the cross-fade: nothing interrupts it, so the trigger waits, then takes B back to A.
        anim.SetTrigger("go");
        // This step completes the 0.1 s fade, so B becomes current. B's own transition is not
        // considered in the same step, which is why the trigger is still set afterwards.
        f.Step(0.05f);
        Assert.Equal("B", f.Current());
        Assert.False(anim.IsInTransition(0));
        Assert.True(anim.IsTriggerSet("go"));
        f.Step(0.05f);
        Assert.Equal("A", f.Current());
        Assert.False(anim.IsTriggerSet("go"));
        // With the trigger used up, A has nothing to react to. A trigger left set would send it
        // back to B in these steps.
        f.Step(0.05f, 3);
        Assert.Equal("A", f.Current());
    }

    [Fact]
    public void ResetTrigger_clears_a_trigger_before_it_fires()
    {
        var (c, a, b, _) = TwoStates();
        c.AddTrigger("go");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        using var f = new AnimatorFixture(c);

        // Setting and resetting happen between two steps, and since conditions are read only
        // during a step, the transition does not see the trigger.
        f.Animator.SetTrigger("go");
        f.Animator.ResetTrigger("go");
        f.Step(0.1f);

        Assert.Equal("A", f.Current());
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_normalised_time_then_fires_on_the_next_step()
    {
        var (c, a, b, _) = TwoStates();
        a.Loop = false;
        var t = a.AddTransition(b);
        t.HasExitTime = true;
        t.ExitTime = 0.75f;
        using var f = new AnimatorFixture(c);

        // The eighth step goes from 0.7 to 0.8 and passes the exit time, but its check was made at
        // 0.7, so A is still current.
        f.Step(0.1f, 8);
        Assert.Equal("A", f.Current());
        Assert.Equal(0.8f, f.Info().NormalizedTime, 4);
        // Transitions are checked at the start of a step, against where the last step left the state.
        f.Step(0.1f);
        Assert.Equal("B", f.Current());
    }

    [Fact]
    public void On_a_loop_an_exit_time_below_one_counts_once_per_loop_at_that_point()
    {
        var (c, a, b, _) = TwoStates();
        c.AddBool("go");
        var t = a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        t.HasExitTime = true;
        t.ExitTime = 0.5f;
        using var f = new AnimatorFixture(c);

        // Ends at 0.7, beyond the exit point of the first loop, before the condition becomes true.
        f.Step(0.1f, 7);
        f.Animator.SetBool("go", true);
        // 0.5 has passed in this loop: the next chance is 1.5.
        f.Step(0.1f, 8);
        Assert.Equal("A", f.Current());
        // The step that arrives at 1.5 made its check at 1.4, so the transition needs one more
        // step.
        Assert.Equal(1.5f, f.Info().NormalizedTime, 4);
        f.Step(0.1f);
        Assert.Equal("B", f.Current());
    }

    [Fact]
    public void A_cross_fade_plays_both_states_reports_progress_and_enters_before_it_exits()
    {
        var (c, a, b, log) = TwoStates();
        log.LogUpdates = true;
        b.Pose = PoseTags.Run;
        c.AddBool("go");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go").Duration = 0.2f;
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;
        f.Step(0.1f);
        // Drops the Enter of A, so the log below covers the fade alone.
        log.Log.Clear();

        anim.SetBool("go", true);
        f.Step(0.05f);
        Assert.True(anim.IsInTransition(0));
        // During a fade the current state is still the source, and the target is available only as
        // the next state.
        Assert.Equal("A", f.Current());
        Assert.Equal("B", anim.GetNextAnimatorStateInfo(0).Name);
        // 0.05 s of 0.2 s is 0.25. Both states advance by the full step: A from 0.1 to 0.15 and B
        // from 0 to 0.05. The pose uses the same 0.25 as its blend weight.
        Assert.Equal(0.25f, anim.GetTransitionProgress(0), 4);
        Assert.Equal(0.15f, f.Info().NormalizedTime, 4);
        Assert.Equal(0.05f, anim.GetNextAnimatorStateInfo(0).NormalizedTime, 4);
        var pose = anim.CurrentPose;
        Assert.Equal((PoseTags.Idle, PoseTags.Run), (pose.Tag, pose.NextTag));
        Assert.Equal(0.25f, pose.BlendWeight, 4);

        f.Step(0.05f, 3);
        Assert.False(anim.IsInTransition(0));
        Assert.Equal("B", f.Current());
        // Once the fade is over B has moved to the current slot, and the next slot reads as not
        // valid.
        Assert.False(anim.GetNextAnimatorStateInfo(0).IsValid);
        // One row per step of the fade. B is entered at its start and gets its first update a step
        // later; in the fourth step the full 0.2 s is reached, so A gets its Exit in place of an
        // update.
        Assert.Equal(new[]
        {
            "B.Enter", "A.Update",
            "A.Update", "B.Update",
            "A.Update", "B.Update",
            "A.Exit", "B.Update",
        }, log.Log);
    }

    [Fact]
    public void A_normalised_duration_is_a_fraction_of_the_source_length()
    {
        var (c, a, b, _) = TwoStates();
        a.Length = 2f;
        c.AddBool("go");
        var t = a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        // The duration now counts in lengths of the source state: 0.25 of A's 2 s is 0.5 s, so one
        // step of 0.25 s is half the fade and the second completes it.
        t.HasFixedDuration = false;
        t.Duration = 0.25f;
        using var f = new AnimatorFixture(c);

        f.Animator.SetBool("go", true);
        f.Step(0.25f);
        Assert.Equal(0.5f, f.Animator.GetTransitionProgress(0), 4);
        f.Step(0.25f);
        Assert.Equal("B", f.Current());
    }

    [Fact]
    public void An_instant_transition_exits_the_old_state_before_entering_the_new_one()
    {
        var (c, a, b, log) = TwoStates();
        c.AddBool("go");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        using var f = new AnimatorFixture(c);
        f.Step(0.1f);

        f.Animator.SetBool("go", true);
        f.Step(0.1f);

        // This is the reverse of a timed fade, where the target is entered while the source is
        // still playing. Here the two never overlap, and B receives the whole step, giving 0.1.
        Assert.Equal(new[] { "A.Enter", "A.Exit", "B.Enter" }, log.Log);
        Assert.Equal(0.1f, f.Info().NormalizedTime, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_State_transitions_leave_every_state_and_restart_their_target_only_when_allowed(bool toSelf)
    {
        var (c, a, b, log) = TwoStates();
        c.AddTrigger("die");
        c.AddBool("go");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        var dead = c.Layers[0].StateMachine.AddState("Dead");
        dead.Behaviours.Add(log);
        var any = c.Layers[0].StateMachine.AddAnyStateTransition(dead).AddCondition(AnimatorConditionMode.If, 0, "die");
        any.CanTransitionToSelf = toSelf;
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;
        anim.SetBool("go", true);
        // Moves to B first. B has no transition of its own, so only the Any State transition can
        // lead on to Dead.
        f.Step(0.1f, 2);
        Assert.Equal("B", f.Current());

        anim.SetTrigger("die");
        f.Step(0.1f);
        Assert.Equal("Dead", f.Current());
        // Dead is now at 0.3: 0.1 from the step that entered it and 0.2 from these two.
        f.Step(0.1f, 2);
        log.Log.Clear();

        anim.SetTrigger("die");
        f.Step(0.1f);
        Assert.Equal("Dead", f.Current());
        // When allowed, the state is left and entered again, starts from 0 and uses up the
        // trigger.
        if (toSelf)
        {
            Assert.Equal(0.1f, f.Info().NormalizedTime, 4);
            Assert.Equal(new[] { "Dead.Exit", "Dead.Enter" }, log.Log);
            Assert.False(anim.IsTriggerSet("die"));
        }
        else
        {
            // When not allowed, Dead plays on from 0.3 to 0.4 without a log entry, and the trigger
            // stays set because no transition took it.
            Assert.Equal(0.4f, f.Info().NormalizedTime, 4);
            Assert.Empty(log.Log);
            Assert.True(anim.IsTriggerSet("die"));
        }
    }

    [Fact]
    public void Any_State_transitions_are_checked_before_the_state_s_own()
    {
        var (c, a, b, _) = TwoStates();
        c.AddBool("go");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        var other = c.Layers[0].StateMachine.AddState("Other");
        // Both transitions wait for the same bool and could fire in the same step, so the state
        // reached shows which one is looked at first, even though A's own was added earlier.
        c.Layers[0].StateMachine.AddAnyStateTransition(other).AddCondition(AnimatorConditionMode.If, 0, "go");
        using var f = new AnimatorFixture(c);

        f.Animator.SetBool("go", true);
        f.Step(0.1f);

        Assert.Equal("Other", f.Current());
    }

    [Fact]
    public void Only_one_transition_fires_per_step()
    {
        var (c, a, b, _) = TwoStates();
        c.AddBool("go");
        var third = c.Layers[0].StateMachine.AddState("C");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0, "go");
        b.AddTransition(third).AddCondition(AnimatorConditionMode.If, 0, "go");
        using var f = new AnimatorFixture(c);

        // A bool is not used up by a transition, so B's condition holds too as soon as B is
        // entered. Reaching C still takes a second step, which means a chain of ready transitions
        // advances by one state per step.
        f.Animator.SetBool("go", true);
        f.Step(0.1f);
        Assert.Equal("B", f.Current());
        f.Step(0.1f);
        Assert.Equal("C", f.Current());
    }
}
