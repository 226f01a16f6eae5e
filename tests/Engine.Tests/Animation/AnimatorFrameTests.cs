/*
 * Checks how the world's own frame loop drives animators, as opposed to a test stepping one by
 * hand. Each test opens a world, loads it empty, builds animators over the two-state controller
 * and runs whole frames, then compares state names, times or behaviour logs. A frame lasts 1/30 s
 * and both states have a length at which normalised time equals seconds, so expected times are
 * frame counts divided by 30.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Animation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// the other world tests that share it.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AnimatorFrameTests
{
    /// <summary>"Idle" (1 s loop) and "Jump", reached by the trigger "jump".</summary>
    private static AnimatorController Controller(LoggingBehaviour? log = null)
    {
        var c = new AnimatorController("Frame");
        c.AddTrigger("jump");
        c.AddFloat("Forward");
        var m = c.AddLayer("Base").StateMachine;
        var idle = m.AddState("Idle");
        idle.Loop = true;
        var jump = m.AddState("Jump");
        idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0, "jump");
        if (log is not null) idle.Behaviours.Add(log);
        return c;
    }

    private static Animator Make(string name, AnimatorController controller, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var go = new GameObject(name);
        var anim = go.AddComponent<Animator>();
        anim.Controller = controller;
        anim.UpdateMode = mode;
        return anim;
    }

    private static float Time(Animator a) => a.GetCurrentAnimatorStateInfo(0).NormalizedTime;

    [Fact]
    public void An_animator_steps_each_frame_after_Update_and_before_LateUpdate()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var anim = Make("Hero", Controller());
        var rec = t.Add(anim.GameObject);
        var seen = new List<string>();
        rec.OnUpdate = _ => seen.Add($"U {Time(anim):0.000} {anim.GetCurrentAnimatorStateInfo(0).Name}");
        rec.OnLateUpdate = _ => seen.Add($"L {Time(anim):0.000} {anim.GetCurrentAnimatorStateInfo(0).Name}");

        t.Frames(2);
        // The trigger is now set during Update, and LateUpdate of the same frame already reads
        // Jump at 0.033. The animator's step therefore lies between the two callbacks and gives
        // the entered state the whole frame.
        rec.OnUpdate = _ =>
        {
            anim.SetTrigger("jump");
            seen.Add("U set");
        };
        t.Frames(1);

        Assert.Equal(new[] { "U 0.000 Idle", "L 0.033 Idle", "U 0.033 Idle", "L 0.067 Idle", "U set", "L 0.033 Jump" }, seen);
        Assert.Contains(AnimatorSystem.Get(t.World)!.Animators, a => a == anim);
    }

    [Fact]
    public void Animate_physics_steps_in_each_physics_step_after_FixedUpdate()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var anim = Make("Hero", Controller(), AnimatorUpdateMode.AnimatePhysics);
        var rec = t.Add(anim.GameObject);
        var inFixed = new List<float>();
        // Reads the time before the animator takes its own step in this physics step, so the first
        // reading is 0 and the fifth 0.08, while the final time is 0.1.
        rec.OnFixed = _ => inFixed.Add(Time(anim));

        t.Frames(3);

        // 0.1 s of frames hold five 0.02 s physics steps.
        Assert.Equal(new[] { 0f, 0.02f, 0.04f, 0.06f, 0.08f }, inFixed.Select(x => MathF.Round(x, 4)));
        Assert.Equal(0.1f, Time(anim), 4);
    }

    [Fact]
    public void While_the_game_is_paused_only_unscaled_animators_play()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var scaled = Make("Scaled", Controller());
        var unscaled = Make("Unscaled", Controller(), AnimatorUpdateMode.UnscaledTime);
        var physics = Make("Physics", Controller(), AnimatorUpdateMode.AnimatePhysics);
        // With a zero scale, 15 frames still bring the unscaled animator to 0.5, while the normal
        // and the physics one stay at 0.
        t.World.Clock.TimeScale = 0f;

        t.Frames(15);

        Assert.Equal((0f, 0.5f, 0f), (Time(scaled), MathF.Round(Time(unscaled), 4), Time(physics)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_animator_holds_still_and_restarts_from_its_defaults_unless_told_to_keep_its_state(bool keep)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var log = new LoggingBehaviour { LogUpdates = false };
        var anim = Make("Hero", Controller(log));
        anim.KeepAnimatorStateOnDisable = keep;
        anim.SetFloat("Forward", 0.7f);
        t.Frames(6);

        // Six frames have brought Idle to 0.2; the six that follow while disabled must add
        // nothing.
        anim.Enabled = false;
        t.Frames(6);
        Assert.Equal(0.2f, Time(anim), 4);
        anim.Enabled = true;

        // The reset can be read as soon as Enabled is true again, before another frame runs, and
        // it covers parameters as well as the state's time.
        Assert.Equal(keep ? (0.2f, 0.7f) : (0f, 0f), (MathF.Round(Time(anim), 4), anim.GetFloat("Forward")));
        t.Frames(1);
        // Starting over enters the default state a second time, while a kept state resumes without
        // another Enter.
        Assert.Equal(keep ? new[] { "Idle.Enter" } : new[] { "Idle.Enter", "Idle.Enter" }, log.Log);
    }

    [Fact]
    public void A_copy_starts_fresh_with_its_own_behaviours()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var log = new LoggingBehaviour { LogUpdates = false };
        var anim = Make("Hero", Controller(log));
        anim.ApplyRootMotion = true;
        anim.SetTrigger("jump");
        t.Frames(3);

        // Taken while the source is 0.1 into Jump. The copy shares the controller and carries over
        // the ApplyRootMotion setting, but not the playback position, so it begins in Idle and the
        // two advance separately from here.
        var copy = EngineObject.Instantiate(anim.GameObject).GetComponent<Animator>()!;

        Assert.Same(anim.Controller, copy.Controller);
        Assert.True(copy.ApplyRootMotion);
        Assert.Equal(("Jump", "Idle"), (anim.GetCurrentAnimatorStateInfo(0).Name, copy.GetCurrentAnimatorStateInfo(0).Name));
        Assert.NotSame(anim.GetBehaviour<LoggingBehaviour>(), copy.GetBehaviour<LoggingBehaviour>());
        t.Frames(1);
        Assert.Equal(0.1f + 1f / 30f, Time(anim), 4);
        Assert.Equal(1f / 30f, Time(copy), 4);
    }

    [Fact]
    public void A_behaviour_that_disables_its_animator_stops_it_from_the_next_frame()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var stopper = new StopOnEnter();
        var c = Controller();
        // States are indexed in the order they were added, so 1 is Jump.
        c.Layers[0].StateMachine.States[1].Behaviours.Add(stopper);
        var anim = Make("Hero", c);
        anim.SetTrigger("jump");

        t.Frames(5);

        Assert.False(anim.Enabled);
        Assert.Equal("Jump", anim.GetCurrentAnimatorStateInfo(0).Name);
        // The step that enters Jump still runs to its end and adds 1/30 s; the other four frames
        // add nothing.
        Assert.Equal(1f / 30f, Time(anim), 4);
    }
}
