/*
 * Checks what an animator does with the time it is given: advancing states, honouring Play and
 * CrossFade requests, raising events, producing root motion and calling behaviours, along with
 * parameter and bone lookup. Small builders supply the controllers: Idle and Run with different
 * lengths, one state with timed events, and a Walk state that moves its object. A test wraps a
 * controller in an AnimatorFixture, may set parameters or make a request, and steps. A request
 * shows only after a step has run, so some tests use a zero-length step to apply it without
 * spending time.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Animation;

[Collection(WorldCollection.Name)]
public sealed class AnimatorPlaybackTests
{
    /// <summary>
    /// Idle lasts 2 s and Run 1 s, so seconds and normalised time differ in Idle: 0.1 s moves Idle
    /// by 0.05 but Run by 0.1. Putting the same log on both states gives one ordered record of what
    /// leaves and what enters.
    /// </summary>
    private static AnimatorController Controller(out AnimatorState idle, out AnimatorState run, LoggingBehaviour? log = null)
    {
        var c = new AnimatorController("Test");
        c.AddFloat("Forward");
        var m = c.AddLayer("Base Layer").StateMachine;
        idle = m.AddState("Idle", 2f);
        idle.Loop = true;
        run = m.AddState("Run", 1f);
        run.Loop = true;
        if (log is not null)
        {
            idle.Behaviours.Add(log);
            run.Behaviours.Add(log);
        }
        return c;
    }

    [Fact]
    public void Normalised_time_counts_loops_past_one_and_keeps_growing_when_not_looping()
    {
        var c = Controller(out var idle, out var run);
        run.Loop = false;
        using var f = new AnimatorFixture(c);

        // 150 steps of 1/30 s make 5 s, which is 2.5 lengths of the 2 s Idle: two full loops plus
        // half of a third, hence a Cycle of 0.5.
        f.Step(1f / 30f, 150);
        var info = f.Info();
        Assert.Equal(2.5f, info.NormalizedTime, 3);
        Assert.True(info.Loop);
        Assert.Equal(2f, info.Length);
        Assert.Equal(0.5f, f.Animator.CurrentPose.Cycle, 3);

        f.Animator.Play("Run");
        // 1.5 s in the 1 s Run gives a normalised time of 1.5. Without looping the pose holds at
        // its end, so Cycle stays at 1 while the time keeps growing.
        f.Step(0.5f, 3);
        Assert.Equal(1.5f, f.Info().NormalizedTime, 4);
        Assert.Equal(1f, f.Animator.CurrentPose.Cycle);
    }

    [Fact]
    public void Speed_parameter_and_animator_speed_scale_playback()
    {
        var c = Controller(out _, out var run);
        c.AddFloat("RunSpeed", 1f);
        run.SpeedParameter = "RunSpeed";
        run.Speed = 2f;
        using var f = new AnimatorFixture(c);
        f.Animator.Play("Run");
        // Applies the Play request without spending time, so the next step measures only the new
        // speeds.
        f.Step(0f);

        f.Animator.SetFloat("RunSpeed", 0.5f);
        f.Animator.Speed = 3f;
        f.Step(0.1f);

        // The three factors multiply: 0.1 s × state speed 2 × parameter 0.5 × animator speed 3 =
        // 0.3. The state info reports the state's speed and the parameter's multiplier separately,
        // and the animator's own speed appears in neither.
        var info = f.Info();
        Assert.Equal(0.3f, info.NormalizedTime, 4);
        Assert.Equal(2f, info.Speed);
        Assert.Equal(0.5f, info.SpeedMultiplier);
    }

    [Fact]
    public void Play_takes_effect_at_the_next_step_and_restarts_only_with_a_time()
    {
        var log = new LoggingBehaviour { LogUpdates = false };
        var c = Controller(out _, out _, log);
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;
        f.Step(0.1f);

        anim.Play("Run");
        // The request is only pending here; the next step performs it and gives Run that whole
        // step, so six steps of 0.1 s reach 0.6.
        Assert.Equal("Idle", f.Current());
        f.Step(0.1f, 6);
        Assert.Equal("Run", f.Current());
        Assert.Equal(0.6f, f.Info().NormalizedTime, 4);

        // Playing the current state without a time changes nothing: it runs on to 0.7 and the log
        // gains no entry.
        anim.Play("Run");
        f.Step(0.1f);
        Assert.Equal(0.7f, f.Info().NormalizedTime, 4);

        // An explicit time restarts even the current state, which accounts for the Run.Exit and
        // Run.Enter pair in the middle of the log.
        anim.Play("Run", 0, 0f);
        f.Step(0.1f);
        Assert.Equal(0.1f, f.Info().NormalizedTime, 4);

        // The hash is taken from the full path, layer name first. Starting at 0.5, 0.2 s of the 2
        // s Idle adds 0.1 and gives 0.6.
        anim.Play(AnimationHash.Of("Base Layer.Idle"), 0, 0.5f);
        f.Step(0.2f);
        Assert.Equal("Idle", f.Current());
        Assert.Equal(0.6f, f.Info().NormalizedTime, 4);
        Assert.Equal(new[] { "Idle.Enter", "Idle.Exit", "Run.Enter", "Run.Exit", "Run.Enter", "Run.Exit", "Idle.Enter" }, log.Log);
    }

    [Fact]
    public void CrossFade_blends_to_the_state_and_an_interrupting_request_exits_everything_it_leaves()
    {
        var log = new LoggingBehaviour { LogUpdates = false };
        var c = Controller(out _, out _, log);
        var hit = c.Layers[0].StateMachine.AddState("Hit", 0.5f);
        hit.Behaviours.Add(log);
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;
        f.Step(0.1f);

        // 0.1 of Idle's 2 s: a 0.2 s fade.
        anim.CrossFade("Run", 0.1f);
        // 0.05 s of the 0.2 s fade is a progress of 0.25.
        f.Step(0.05f);
        Assert.True(anim.IsInTransition(0));
        Assert.Equal(0.25f, anim.GetTransitionProgress(0), 4);
        // Asking again for the state already being faded to does not restart the fade: two more
        // steps make 0.15 s of 0.2 s, or 0.75.
        anim.CrossFade("Run", 0.1f);
        f.Step(0.05f, 2);
        Assert.Equal(0.75f, anim.GetTransitionProgress(0), 4);

        // A zero duration cuts straight to Hit. Both Idle and Run had been entered and neither had
        // been left, so each gets its Exit, source first, before Hit is entered.
        anim.CrossFadeInFixedTime("Hit", 0f);
        f.Step(0.05f);
        Assert.False(anim.IsInTransition(0));
        Assert.Equal("Hit", f.Current());
        Assert.Equal(new[] { "Idle.Enter", "Run.Enter", "Idle.Exit", "Run.Exit", "Hit.Enter" }, log.Log);
    }

    [Fact]
    public void A_behaviour_sees_its_state_s_time_grow_each_step_after_the_enter()
    {
        var log = new LoggingBehaviour();
        var c = Controller(out _, out _, log);
        using var f = new AnimatorFixture(c);

        // The step that enters the state calls Enter but no Update, so three steps give two
        // updates. Each step is 0.25 of the 2 s Idle, which is why the first recorded time is 0.5
        // and not 0.25.
        f.Step(0.5f, 3);

        // The animator runs its own copy of the behaviour, so the update times are read from that
        // copy; its entries still arrive in the log held by the instance placed on the state.
        var mine = f.Animator.GetBehaviour<LoggingBehaviour>()!;
        Assert.NotSame(log, mine);
        Assert.Equal(new[] { 0.5f, 0.75f }, mine.UpdateTimes);
        Assert.Equal(new[] { "Idle.Enter", "Idle.Update", "Idle.Update" }, log.Log);
    }

    // ---------------------------------------------------------------- events

    private static AnimatorController Marks(bool loop)
    {
        var c = new AnimatorController("Events");
        var s = c.AddLayer("Base").StateMachine.AddState("S", 1f);
        s.Loop = loop;
        s.AddEvent("Mark", 0f).StringParameter = "zero";
        s.AddEvent("Mark", 0.5f).StringParameter = "half";
        s.AddEvent("Mark", 1f).StringParameter = "end";
        return c;
    }

    private static EventReceiver Receiver(AnimatorFixture f) => f.GameObject.GetComponent<EventReceiver>()!;

    [Fact]
    public void Events_fire_in_time_order_once_per_crossing_including_at_zero_and_across_each_loop()
    {
        using var f = new AnimatorFixture(Marks(loop: true), go => go.AddComponent<EventReceiver>());

        // Eight steps of 0.25 s end exactly on 2. At 1 and again at 2 the end mark comes before
        // the zero mark of the next round, and the crossing reached by the last step counts within
        // that step.
        f.Step(0.25f, 8);

        Assert.Equal(new[] { "zero", "half", "end", "zero", "half", "end", "zero" }, Receiver(f).Received);
    }

    [Fact]
    public void One_big_step_raises_every_crossing_it_covers_in_order()
    {
        using var f = new AnimatorFixture(Marks(loop: true), go => go.AddComponent<EventReceiver>());

        // The range from 0 to 2.6 holds two full rounds, then the zero mark at 2 and the half mark
        // at 2.5, all raised by a single update.
        f.Step(2.6f);

        Assert.Equal(new[] { "zero", "half", "end", "zero", "half", "end", "zero", "half" }, Receiver(f).Received);
    }

    /// <summary>
    /// Each row adds up to 3 s. Repeated additions of 0.01 or 1/30 in single precision need not
    /// land exactly on 3, yet the marks due there must still be counted once.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 300)]
    [InlineData(1f / 30f, 90)]
    [InlineData(0.3f, 10)]
    [InlineData(1f, 3)]
    [InlineData(3f, 1)]
    public void Event_counts_do_not_depend_on_the_step_size(float step, int steps)
    {
        using var f = new AnimatorFixture(Marks(loop: true), go => go.AddComponent<EventReceiver>());

        f.Step(step, steps);

        var got = Receiver(f).Received;
        // Zero marks fall at 0, 1, 2 and 3, half marks at 0.5, 1.5 and 2.5, and end marks at 1, 2
        // and 3.
        Assert.Equal((4, 3, 3), (got.Count(x => x == "zero"), got.Count(x => x == "half"), got.Count(x => x == "end")));
    }

    [Fact]
    public void A_state_that_does_not_loop_raises_its_events_once()
    {
        using var f = new AnimatorFixture(Marks(loop: false), go => go.AddComponent<EventReceiver>());

        // Runs for 3 s, three times the state's length. Normalised time grows past 1, but that
        // must not raise the marks again.
        f.Step(0.25f, 12);

        Assert.Equal(new[] { "zero", "half", "end" }, Receiver(f).Received);
    }

    [Fact]
    public void Events_reach_every_enabled_component_with_the_argument_its_method_takes()
    {
        var c = new AnimatorController("Events");
        var s = c.AddLayer("Base").StateMachine.AddState("S", 1f);
        s.AddEvent("Plain", 0.1f);
        s.AddEvent("WithInt", 0.2f).IntParameter = 7;
        s.AddEvent("WithFloat", 0.3f).FloatParameter = 2.5f;
        s.AddEvent("WithEvent", 0.4f);
        s.AddEvent("Nobody", 0.5f);
        EventReceiver? off = null;
        // Two enabled receivers show that an event goes to more than one component of the same
        // type; the third is disabled and must get nothing.
        using var f = new AnimatorFixture(c, go =>
        {
            go.AddComponent<EventReceiver>();
            go.AddComponent<EventReceiver>();
            off = go.AddComponent<EventReceiver>();
            off.Enabled = false;
        });

        f.Step(0.3f, 2);
        // Plays the whole state a second time so that the Nobody event, which no method takes,
        // comes up twice. The single warning expected below shows that it is reported once, not at
        // each crossing.
        f.Animator.Play("S", 0, 0f);
        f.Step(0f);
        f.Step(0.6f);

        var all = f.GameObject.GetComponents<EventReceiver>();
        var expected = new[] { "Plain", "WithInt:7", "WithFloat:2.5", "WithEvent:WithEvent@0.4", "Plain", "WithInt:7", "WithFloat:2.5", "WithEvent:WithEvent@0.4" };
        Assert.Equal(expected, all[0].Received);
        Assert.Equal(expected, all[1].Received);
        Assert.Empty(off!.Received);
        Assert.Equal(1, f.Warnings);
        Assert.Contains(f.World.World.Log.Entries, e => e.Text.Contains("'Nobody'", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_of_a_state_played_from_a_time_include_that_time_and_none_before()
    {
        using var f = new AnimatorFixture(Marks(loop: false), go => go.AddComponent<EventReceiver>());
        // Entering the default state raises the mark at 0 even in a step of no length; clearing
        // the list keeps it out of the result.
        f.Step(0f);
        Receiver(f).Received.Clear();

        // The start time itself is included, so the mark at 0.5 fires, while the one at 0 is
        // skipped and the one at 1 is not reached by 0.6.
        f.Animator.Play("S", 0, 0.5f);
        f.Step(0.1f);

        Assert.Equal(new[] { "half" }, Receiver(f).Received);
    }

    // ---------------------------------------------------------------- root motion

    private static AnimatorController Walker(out AnimatorState walk)
    {
        var c = new AnimatorController("Walker");
        c.AddFloat("Forward");
        c.AddBool("go");
        var m = c.AddLayer("Base").StateMachine;
        var idle = m.AddState("Idle");
        idle.Loop = true;
        walk = m.AddState("Walk");
        walk.Loop = true;
        walk.RootVelocity = new Vector3(0f, 0f, 4f);
        walk.RootAngularVelocity = 90f;
        // Scales both the movement and the turning. The parameter starts at 0, so a test has to
        // set Forward before Walk moves anything.
        walk.RootMotionParameter = "Forward";
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.If, 0, "go").Duration = 0.2f;
        return c;
    }

    [Fact]
    public void Root_motion_is_velocity_times_time_scaled_by_its_parameter_in_the_object_s_facing()
    {
        // The object is turned 90° about Y, so the state's forward velocity along Z has to come
        // out along world X.
        using var f = new AnimatorFixture(Walker(out _), go => go.Transform.Rotation = Rotations.Euler(0f, 90f, 0f));
        var anim = f.Animator;
        anim.ApplyRootMotion = true;
        anim.Play("Walk");
        // Enters Walk while Forward is still 0, so the measured step contains all of the motion.
        f.Step(0f);
        anim.SetFloat("Forward", 0.5f);

        f.Step(0.1f);

        // Facing +X: 4 m/s forward at half weight over 0.1 s.
        Assert.Equal(0.2f, anim.DeltaPosition.X, 4);
        Assert.Equal(0f, anim.DeltaPosition.Z, 4);
        Assert.Equal(2f, anim.Velocity.Length(), 4);
        // Turning follows the same sum as moving: 90° per second × 0.5 × 0.1 s = 4.5°, added to
        // the starting 90° for a yaw of 94.5°. The reported velocities are rates, 2 m/s and 45°
        // per second, and do not depend on the step's length.
        Assert.Equal(4.5f, Rotations.Angle(Quaternion.Identity, anim.DeltaRotation), 3);
        Assert.Equal(45f, anim.AngularVelocity.Y, 3);
        Assert.Equal(0.2f, f.GameObject.Transform.Position.X, 4);
        Assert.Equal(94.5f, f.GameObject.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Root_motion_blends_by_the_cross_fade_weight()
    {
        using var f = new AnimatorFixture(Walker(out _));
        var anim = f.Animator;
        anim.SetFloat("Forward", 1f);
        anim.SetBool("go", true);

        f.Step(0.05f);

        // After 0.05 s of the 0.2 s fade Walk weighs 0.25, and Idle adds no motion, so the delta
        // is 0.05.
        Assert.Equal(4f * 0.05f * 0.25f, anim.DeltaPosition.Z, 5);
    }

    [Fact]
    public void A_move_handler_takes_the_root_motion_instead_of_the_transform_and_IK_passes_follow()
    {
        using var f = new AnimatorFixture(Walker(out _), go => go.AddComponent<MotionHandler>());
        var handler = f.GameObject.GetComponent<MotionHandler>()!;
        handler.Order = new List<string>();
        var anim = f.Animator;
        anim.ApplyRootMotion = true;
        anim.SetFloat("Forward", 1f);
        anim.Play("Walk");

        f.Step(0.1f);

        // The handler receives the 0.4 m (4 m/s for 0.1 s) and the transform is left where it was:
        // moving the object becomes the handler's job, even with ApplyRootMotion on.
        Assert.Equal(Vector3.Zero, f.GameObject.Transform.Position);
        Assert.Equal(0.4f, handler.Moves.Single().Z, 4);
        // No layer of this controller asks for an IK pass, so only the move callback is recorded.
        Assert.Equal(new[] { "Move" }, handler.Order);

        var upper = new AnimatorController("WithIK");
        upper.AddFloat("Forward");
        upper.AddLayer("Base").StateMachine.AddState("Idle");
        var l1 = upper.AddLayer("Upper");
        // The pass is requested per layer, and the handler is told the layer's index: 1 for this
        // second layer, called after the move.
        l1.IKPass = true;
        l1.StateMachine.AddState("Aim");
        // Swapping the controller on a live animator takes effect for the next step; the object
        // and its handler stay the same.
        anim.Controller = upper;
        handler.Order.Clear();
        f.Step(0.1f);
        Assert.Equal(new[] { "Move", "IK1" }, handler.Order);
        Assert.Equal(0.75f, anim.GetIKPositionWeight(AvatarIKGoal.RightHand));
    }

    [Fact]
    public void Without_apply_root_motion_the_delta_is_reported_but_the_transform_stays()
    {
        using var f = new AnimatorFixture(Walker(out _));
        f.Animator.SetFloat("Forward", 1f);
        f.Animator.Play("Walk");

        f.Step(0.1f);

        // Moving the transform is optional, computing the motion is not: 4 m/s × 0.1 s is still
        // reported for code that wants to use it.
        Assert.Equal(0.4f, f.Animator.DeltaPosition.Z, 4);
        Assert.Equal(Vector3.Zero, f.GameObject.Transform.Position);
    }

    // ---------------------------------------------------------------- parameters

    [Fact]
    public void A_damped_float_approaches_its_target_smoothly_and_settles_on_it()
    {
        using var f = new AnimatorFixture(Walker(out _));
        var anim = f.Animator;
        var values = new List<float>();

        for (var i = 0; i < 60; i++)
        {
            // Damping advances inside the call itself, by the delta time passed in, so the loop
            // needs no animator step. Sixty calls cover 2 s against a damping time of 0.1 s.
            anim.SetFloat("Forward", 1f, 0.1f, 1f / 30f);
            values.Add(anim.GetFloat("Forward"));
        }

        Assert.InRange(values[2], 0.1f, 0.9f);
        // The value may neither fall back nor overshoot the target on its way.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First && p.Second <= 1f));
        Assert.Equal(1f, values[^1], 3);
        // A damping time of 0 sets the value at once.
        anim.SetFloat("Forward", 0.25f, 0f, 1f / 30f);
        Assert.Equal(0.25f, anim.GetFloat("Forward"));
    }

    [Fact]
    public void Names_and_hashes_reach_the_same_parameters_and_states()
    {
        var c = new AnimatorController("Hash");
        c.AddFloat("f");
        c.AddInt("i", 3);
        c.AddBool("b");
        c.AddTrigger("t");
        var m = c.AddLayer("Base Layer").StateMachine;
        m.AddState("Idle").Loop = true;
        var air = m.AddStateMachine("Air");
        air.AddState("Fall").Tag = "Airborne";
        // The target lies in a nested state machine, so the transition also shows that Any State
        // on the layer's root can reach into it.
        c.Layers[0].StateMachine.AddAnyStateTransition(air.States[0]).AddCondition(AnimatorConditionMode.If, 0, "t");
        using var f = new AnimatorFixture(c);
        var anim = f.Animator;

        Assert.Equal(AnimationHash.Of("f"), Animator.StringToHash("f"));
        Assert.Equal(3, anim.GetInteger(AnimationHash.Of("i")));
        anim.SetFloat(AnimationHash.Of("f"), 1.5f);
        anim.SetInteger("i", 9);
        anim.SetBool(AnimationHash.Of("b"), true);
        anim.SetTrigger(AnimationHash.Of("t"));
        Assert.Equal((1.5f, 9, true), (anim.GetFloat("f"), anim.GetInteger(AnimationHash.Of("i")), anim.GetBool("b")));

        f.Step(0.1f);
        var info = f.Info();
        // A state answers to its short name and to its full path, which joins the layer, each
        // nested machine and the state with dots.
        Assert.True(info.IsName("Fall") && info.IsName("Base Layer.Air.Fall") && !info.IsName("Idle"));
        Assert.Equal(AnimationHash.Of("Base Layer.Air.Fall"), info.FullPathHash);
        Assert.Equal(AnimationHash.Of("Fall"), info.ShortNameHash);
        Assert.True(info.IsTag("Airborne"));
        Assert.Equal(AnimationHash.Of("Airborne"), info.TagHash);
        Assert.True(anim.HasState(0, AnimationHash.Of("Base Layer.Idle")));
        // Looking things up by hash must not count as an unknown name.
        Assert.Equal(0, f.Warnings);
    }

    [Fact]
    public void Unknown_names_and_wrong_types_are_ignored_with_one_warning_each()
    {
        using var f = new AnimatorFixture(Walker(out _));
        var anim = f.Animator;

        // Three different mistakes, an unknown parameter, a bool written to a float and an unknown
        // state, are each repeated three times; the total of 3 warnings shows that repeats stay
        // silent.
        for (var i = 0; i < 3; i++)
        {
            anim.SetFloat("nope", 1f);
            anim.SetBool("Forward", true);
            anim.Play("Nowhere");
        }

        Assert.Equal(0f, anim.GetFloat("Forward"));
        Assert.False(anim.GetBool("nope"));
        // The ignored Play leaves no pending request behind, so the step stays in Idle.
        f.Step(0.1f);
        Assert.Equal("Idle", f.Current());
        Assert.Equal(3, f.Warnings);
    }

    [Fact]
    public void Rebind_and_a_new_controller_start_from_the_defaults()
    {
        using var f = new AnimatorFixture(Walker(out _));
        var anim = f.Animator;
        anim.SetFloat("Forward", 1f);
        anim.Play("Walk");
        f.Step(0.3f);

        anim.Rebind();
        // Read without a step in between: Rebind itself returns to the default state and parameter
        // values.
        Assert.Equal(("Idle", 0f, 0f), (f.Current(), f.Info().NormalizedTime, anim.GetFloat("Forward")));

        anim.Controller = Controller(out _, out _);
        // Both controllers have a state called Idle, so the length of 2 s is what tells the new
        // one apart.
        Assert.Equal(("Idle", 2f), (f.Current(), f.Info().Length));
        Assert.False(anim.HasParameter("go"));
    }

    [Fact]
    public void Bones_are_found_by_name_or_by_mapping()
    {
        // The skeleton is built before the animator is added, with Head two levels below Hips, so
        // finding it takes a search deeper than direct children.
        using var f = new AnimatorFixture(Walker(out _), go =>
        {
            var hips = new GameObject("Hips", go.Transform);
            new GameObject("Head", new GameObject("Spine", hips.Transform).Transform);
            new GameObject("R_Hand", hips.Transform);
        });
        var anim = f.Animator;

        Assert.Equal("Hips", anim.GetBoneTransform(HumanBodyBones.Hips)?.Name);
        Assert.Equal("Head", anim.GetBoneTransform(HumanBodyBones.Head)?.Name);
        // R_Hand is not recognised as the right hand by its name. The mapping then supplies it as
        // a path that starts below the animator's own object.
        Assert.Null(anim.GetBoneTransform(HumanBodyBones.RightHand));
        anim.MapBone(HumanBodyBones.RightHand, "Hips/R_Hand");
        Assert.Equal("R_Hand", anim.GetBoneTransform(HumanBodyBones.RightHand)?.Name);
    }
}
