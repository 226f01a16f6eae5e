/*
 * Pins down the order of work within one frame and the way host time becomes game time and fixed
 * physics steps. One test logs a system, a component and its deferred work into the same list and
 * compares the full sequence. The others count steps and deltas over many frames, at several time
 * scales and after a long hitch. Frames last 1/30 s and physics steps 0.02 s, so leftover time has
 * to carry from one frame to the next.
 */
using System.Collections;

namespace Zarnik.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class FrameClockTests
{
    private sealed class LoggingSystem : IEngineSystem
    {
        public required List<string> Log { get; init; }

        public void BeginFrame() => Log.Add("system.BeginFrame");

        public void FixedStep(float stepSeconds) => Log.Add("system.FixedStep");

        public void EndFrame() => Log.Add("system.EndFrame");
    }

    /// <summary>Schedules one of every kind of deferred work from Start, each writing into the log.</summary>
    private sealed class Scheduler : Recorder
    {
        /// <summary>
        /// Holds the tween's current value, read by its getter and written by its setter, which
        /// also logs each step.
        /// </summary>
        private float tweened;

        public void Ping() => Write("invoke");

        protected override void Start()
        {
            base.Start();
            StartCoroutine(EveryFrame());
            StartCoroutine(EveryPhysicsStep());
            // Scheduled in the first frame at about 0.033 s, it falls due at 0.053 s and so fires
            // in the second frame, which ends at 0.067 s.
            Invoke(nameof(Ping), 0.02f);
            World.Require().Tweens.To(() => tweened, v =>
            {
                tweened = v;
                Write("tween");
            }, 1f, 10f);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yields before writing, so the line appears when the routine is resumed and not
                // while Start is running.
                yield return null;
                Write("routine");
            }
        }

        private IEnumerator EveryPhysicsStep()
        {
            while (true)
            {
                yield return new WaitForFixedUpdate();
                Write("fixedRoutine");
            }
        }
    }

    [Fact]
    public void A_frame_runs_physics_steps_then_updates_routines_delayed_calls_tweens_late_updates_and_destruction_in_that_order()
    {
        using var t = new TestWorld();
        t.World.AddSystem(new LoggingSystem { Log = t.Log });
        t.LoadEmpty();
        var s = t.Recording<Scheduler>("S");
        s.LogFixed = true;
        // Lets Start run and schedule everything, so that the next frame logs only the repeating
        // work and the one delayed call.
        t.Frames(1);
        // Destroying from LateUpdate puts the teardown in this same frame, which shows that it
        // comes after the systems' EndFrame.
        s.OnLateUpdate = r => EngineObject.Destroy(r.GameObject);

        // The second 1/30 s frame holds two 0.02 s physics steps.
        var from = t.Log.Count;
        t.Frames(1);

        Assert.Equal(
            new[]
            {
                "system.BeginFrame",
                "S.Scheduler.FixedUpdate", "system.FixedStep", "S.Scheduler.fixedRoutine",
                "S.Scheduler.FixedUpdate", "system.FixedStep", "S.Scheduler.fixedRoutine",
                "S.Scheduler.Update", "S.Scheduler.routine", "S.Scheduler.invoke", "S.Scheduler.tween",
                "S.Scheduler.LateUpdate", "system.EndFrame",
                "S.Scheduler.OnDisable", "S.Scheduler.OnDestroy",
            },
            t.Since(from));
    }

    [Fact]
    public void Frames_of_a_thirtieth_of_a_second_hold_one_or_two_physics_steps_fifty_a_second()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var r = t.Recording("A");

        var perFrame = new List<int>();
        for (var i = 0; i < 300; i++)
        {
            var before = r.FixedSteps;
            t.Frames(1);
            perFrame.Add(r.FixedSteps - before);
        }

        // After n frames n/30 s have passed, which hold 5n/3 whole steps: 1, 3, 5, 6, 8, 10. The
        // differences are 1, 2, 2, 1, 2, 2.
        Assert.Equal(new[] { 1, 2, 2, 1, 2, 2 }, perFrame.Take(6));
        Assert.All(perFrame, n => Assert.InRange(n, 1, 2));
        Assert.Equal(50, perFrame.Take(30).Sum());
        // Ten seconds give exactly 500 steps, so rounding must not gain or lose one over a long
        // run.
        Assert.Equal(500, perFrame.Sum());
    }

    /// <summary>
    /// The scale changes how many steps fit in a second of host time, never their length: at 0.5
    /// there are 25 steps, still of 0.02 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void Time_scale_scales_game_time_and_physics_while_unscaled_time_follows_the_host(float scale, int stepsPerSecond)
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var r = t.Recording("A");
        var fixedDeltas = new List<float>();
        var fixedFlags = new List<bool>();
        var updateDeltas = new List<float>();
        r.OnFixed = _ =>
        {
            // Inside a physics step DeltaTime must be the step length, whereas Update below sees
            // the scaled frame time.
            fixedDeltas.Add(Time.DeltaTime);
            fixedFlags.Add(Time.InFixedTimeStep);
        };
        r.OnUpdate = _ => updateDeltas.Add(Time.DeltaTime);
        Time.TimeScale = scale;

        t.Frames(30);

        Assert.Equal(stepsPerSecond, r.FixedSteps);
        // At scale 0 no step runs and this list is empty, so the step count above is what checks
        // that case.
        Assert.All(fixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.All(fixedFlags, Assert.True);
        Assert.All(updateDeltas, d => Assert.Equal(scale / 30f, d, 1e-6f));
        Assert.False(Time.InFixedTimeStep);
        Assert.Equal(scale, Time.GameTime, 1e-4f);
        Assert.Equal(1f, Time.UnscaledTime, 1e-4f);
        Assert.Equal(TestWorld.Frame, Time.UnscaledDeltaTime);
        Assert.Equal(30, Time.FrameCount);
    }

    [Fact]
    public void A_long_hitch_is_cut_to_the_maximum_frame_time()
    {
        using var t = new TestWorld();
        t.LoadEmpty();
        var r = t.Recording("A");

        // Calls RunFrame directly to pass a 5 s frame instead of the usual 1/30 s.
        t.World.RunFrame(5f, new DeviceSnapshot());

        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 1e-6f);
        // The frame is cut to 1/3 s, which holds 16 whole steps of 0.02 s (0.32 s) and leaves a
        // remainder.
        Assert.Equal(16, r.FixedSteps);
    }
}
