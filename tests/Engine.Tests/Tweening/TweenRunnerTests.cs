/*
 * Exercises a TweenRunner directly, feeding it scaled and unscaled deltas by hand so that elapsed
 * time is known to the frame. Tests set up tweens on the fields of a Box, mostly through ToX, move
 * time on with Step or Update, then check values, callbacks and the count of active tweens. xUnit
 * creates a new instance for each test, so the runner starts empty each time.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    private const float Frame = 1f / 60f;

    private readonly TweenRunner runner = new();

    /// <summary>
    /// A class, not a struct, so the getter and setter lambdas work on the same instance, which
    /// also serves as the tween's target for Kill and IsTweening.
    /// </summary>
    private sealed class Box
    {
        public float X;
        public Vector2 V2;
        public Vector3 V3;
        /// <summary>
        /// The default Quaternion is all zeros, which is no rotation to start turning from.
        /// </summary>
        public Quaternion Q = Quaternion.Identity;
        public Color C = Color.Black;
        public bool Alive = true;
    }

    /// <summary>
    /// Without an unscaled delta both clocks advance alike; pass the two separately to imitate a
    /// changed time scale.
    /// </summary>
    private void Step(int frames, float scaled = Frame, float? unscaled = null)
    {
        for (var i = 0; i < frames; i++) runner.Update(scaled, unscaled ?? scaled);
    }

    private Tween ToX(Box box, float end, float duration) => runner.To(() => box.X, v => box.X = v, end, duration).SetTarget(box);

    [Fact]
    public void Every_value_kind_lands_exactly_on_its_end_after_uneven_steps()
    {
        var box = new Box { X = 0.1f, V2 = new(0.1f, 7f), V3 = new(1f, 2f, 3f) };
        var endQ = Quaternion.CreateFromYawPitchRoll(1.1f, 0.3f, -0.7f);
        var endC = new Color(0.3f, 0.7f, 0.11f, 0.5f);
        runner.To(() => box.X, v => box.X = v, 0.3f, 1.3f).SetEase(Ease.InOutElastic);
        runner.To(() => box.V2, v => box.V2 = v, new Vector2(-3.3f, 0.7f), 1.3f).SetEase(Ease.OutBack);
        runner.To(() => box.V3, v => box.V3 = v, new Vector3(0.1f, 0.2f, 0.7f), 1.3f).SetEase(Ease.InOutSine);
        runner.To(() => box.Q, v => box.Q = v, endQ, 1.3f).SetEase(Ease.OutBounce);
        runner.To(() => box.C, v => box.C = v, endC, 1.3f);

        // Five steps add up to 0.1184 s, so no update falls exactly on 1.3 s: the 54th reaches
        // 1.2901 s and the 55th overshoots to 1.3024 s.
        float[] pattern = [0.016f, 0.033f, 0.0071f, 0.05f, 0.0123f];
        for (var i = 0; runner.ActiveCount > 0; i++)
        {
            Assert.True(i < 1000, "tweens never finished");
            runner.Update(pattern[i % pattern.Length], 0f);
        }

        // Compared without tolerance: elastic, back and bounce curves would leave rounding errors
        // if the last write were computed from the ease instead of being the end value itself.
        Assert.Equal(0.3f, box.X);
        Assert.Equal(new Vector2(-3.3f, 0.7f), box.V2);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.7f), box.V3);
        Assert.Equal(endQ, box.Q);
        Assert.Equal(endC, box.C);
    }

    [Fact]
    public void Values_in_between_follow_the_ease()
    {
        var box = new Box();
        var tween = ToX(box, 10f, 1f).SetEase(Ease.Linear);
        var q = runner.To(() => box.Q, v => box.Q = v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f), 1f).SetEase(Ease.Linear);

        // 30 frames of 1/60 s make 0.5 s, half of both tweens.
        Step(30);

        Assert.Equal(5f, box.X, 1e-4f);
        Assert.Equal(0.5f, tween.Elapsed, 1e-4f);
        Assert.Equal(1f, tween.Duration);
        // Spherical: half the time is half the angle.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), box.Q)), 1e-4f);
        Assert.True(q.IsPlaying);
    }

    [Fact]
    public void Default_ease_is_OutQuad()
    {
        var box = new Box();
        ToX(box, 1f, 1f);
        Step(30);
        // OutQuad at half time is 1 - (1 - 0.5)² = 0.75; linear would give 0.5.
        Assert.Equal(0.75f, box.X, 1e-4f);
    }

    [Fact]
    public void Scaled_tweens_freeze_at_time_scale_zero_while_unscaled_ones_and_delayed_calls_go_on()
    {
        var scaled = new Box();
        var unscaled = new Box();
        var called = 0;
        ToX(scaled, 1f, 1f);
        ToX(unscaled, 1f, 1f).SetUpdate(true);
        runner.DelayedCall(0.5f, () => called++);
        var scaledCall = 0;
        runner.DelayedCall(0.5f, () => scaledCall++, ignoreTimeScale: false);

        // Two seconds pass on the unscaled clock and none on the scaled one, as in a paused game.
        Step(120, scaled: 0f, unscaled: Frame);

        Assert.Equal(0f, scaled.X);
        Assert.Equal(1f, unscaled.X);
        Assert.Equal(1, called);
        Assert.Equal(0, scaledCall);
        // Still waiting are the scaled tween and the call that was told not to ignore the time
        // scale.
        Assert.Equal(2, runner.ActiveCount);

        Step(60);
        Assert.Equal(1f, scaled.X);
        Assert.Equal(1, scaledCall);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        var box = new Box { X = 1f };
        var started = 0;
        var tween = ToX(box, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        Step(15);
        box.X = 5f; // changed during the delay: the tween must start from here
        // Frame 29 is the last one before the 0.5 s delay runs out, so nothing may have been
        // written, started or counted as elapsed yet.
        Step(14);
        Assert.Equal(5f, box.X);
        Assert.Equal(0, started);
        Assert.Equal(0f, tween.Elapsed);

        Step(31); // 0.5 s into the tween itself
        Assert.Equal(1, started);
        // Halfway from 5 to 10. Had the start been read when the tween was created, the value
        // would be 5.5, halfway from 1.
        Assert.Equal(7.5f, box.X, 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_target_or_id_stops_only_matching_tweens(bool complete)
    {
        var a = new Box();
        var b = new Box();
        var log = new List<string>();
        ToX(a, 10f, 1f).OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        // Has an id but no target, so Kill(a) must pass it by although it writes to the same box.
        runner.To(() => a.V3, v => a.V3 = v, Vector3.One, 1f).SetId("a-move");
        ToX(b, 10f, 1f);
        Step(10);
        var (xBefore, v3Before) = (a.X, a.V3);

        Assert.Equal(1, runner.Kill(a, complete));
        Assert.Equal(1, runner.Kill("a-move", complete));
        Assert.Equal(0, runner.Kill(a, complete));

        Assert.False(runner.IsTweening(a));
        Assert.True(runner.IsTweening(b));
        Assert.Equal(complete ? 10f : xBefore, a.X);
        Assert.Equal(complete ? Vector3.One : v3Before, a.V3);
        // A completing kill runs OnComplete before OnKill; a plain kill leaves OnComplete out.
        Assert.Equal(complete ? ["a complete", "a kill"] : ["a kill"], log);

        Step(10);
        Assert.Equal(complete ? 10f : xBefore, a.X); // killed tweens stay put
        Assert.Equal(1, runner.ActiveCount);
    }

    [Fact]
    public void Complete_jumps_to_the_end_before_the_tween_even_started()
    {
        var box = new Box { X = 2f };
        var tween = ToX(box, 3f, 1f).SetDelay(5f).SetRelative();

        // The start value has not been read yet, as the delay is still running, so completing must
        // read it first: 2 + 3 = 5.
        tween.Complete();

        Assert.Equal(5f, box.X);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_dead_target_kills_its_tween_silently_without_writing()
    {
        // The runner asks this about a tween's target; the cast relies on the targets in this test
        // being boxes.
        runner.IsTargetAlive = t => ((Box)t).Alive;
        var box = new Box();
        var writes = 0;
        // One counter for three callbacks: a target's death must run none of them, not even
        // OnKill.
        var callbacks = 0;
        var tween = runner.To(() => box.X, v => { box.X = v; writes++; }, 10f, 1f)
            .SetTarget(box).OnUpdate(() => callbacks++).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        var untargeted = ToX(new Box(), 1f, 1f).SetTarget(null);
        Step(5);
        var before = (writes, callbacks, box.X);

        box.Alive = false;
        Step(1);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(before, (writes, callbacks, box.X));
        Assert.True(untargeted.IsActive); // no target, nothing to ask about
        Assert.Equal(1, runner.ActiveCount);
    }

    [Fact]
    public void A_dead_target_is_not_written_by_a_forced_completion_either()
    {
        var alive = true;
        runner.IsTargetAlive = _ => alive;
        var box = new Box();
        var completed = false;
        ToX(box, 10f, 1f).OnComplete(() => completed = true);
        Step(5);
        var before = box.X;

        alive = false;
        // The tween counts as killed even though its end value and OnComplete are skipped.
        Assert.Equal(1, runner.Kill(box, complete: true));

        Assert.Equal(before, box.X);
        Assert.False(completed);
    }

    [Fact]
    public void Completion_writes_the_end_then_runs_update_step_complete_and_kill_in_order()
    {
        var log = new List<string>();
        var x = 0f;
        runner.To(() => x, v => { x = v; log.Add($"set {v}"); }, 4f, 0.05f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));

        Step(10);

        Assert.Equal("start", log[0]);
        // Looks at the last five entries, because how many updates fit into 0.05 s depends on
        // float rounding and does not matter here.
        Assert.Equal(["set 4", "update", "step", "complete", "kill"], log[^5..]);
        Assert.Single(log, "complete");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_zero_length_tween_writes_its_end_once_at_the_first_update(float duration)
    {
        var box = new Box { X = 3f };
        var writes = new List<float>();
        var completed = 0;
        // The setter only records, so the list shows how often the end is written. A negative
        // duration is treated as zero, as the Duration check below shows.
        var tween = runner.To(() => box.X, v => writes.Add(v), 7f, duration).OnComplete(() => completed++);

        // Even an update in which no time passes must finish the tween.
        runner.Update(0f, 0f);
        Step(3);

        Assert.Equal([7f], writes);
        Assert.Equal(1, completed);
        Assert.Equal(0f, tween.Duration);
    }

    /// <summary>
    /// For a tween from 0 to 10: Restart ends each loop on 10, Yoyo is back at 0 after an even
    /// number of loops, and Incremental adds 10 per loop, 3 × 10 = 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Finite_loops_end_on_the_right_value_whether_played_out_or_completed(LoopType type, int loops, float expected)
    {
        var played = new Box();
        var steps = 0;
        ToX(played, 10f, 0.5f).SetLoops(loops, type).OnStepComplete(() => steps++);
        var forced = new Box();
        ToX(forced, 10f, 0.5f).SetLoops(loops, type).SetId("forced");
        // Puts both tweens inside their first loop, so Complete has to work out the end of the
        // last loop from there.
        runner.Update(0.1f, 0.1f);
        runner.Complete("forced");

        // A loop of 0.5 s takes 30 frames; the 5 extra ones absorb rounding.
        Step(loops * 30 + 5);

        Assert.Equal(expected, played.X);
        Assert.Equal(loops, steps);
        Assert.Equal(expected, forced.X);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Yoyo_plays_the_way_back_as_a_mirror_of_the_way_out()
    {
        var box = new Box();
        ToX(box, 10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        Step(15);
        var out25 = box.X;
        Step(90); // 1.75 s: a quarter of the way back from the end, so the mirror of 0.25 s
        Assert.Equal(out25, box.X, 1e-3f);
        // InQuad at a quarter is 0.25² × 10 = 0.625. Easing the way back afresh from 10 would give
        // 10 - 5.625 = 4.375 at 1.75 s, so the check above tells the two apart.
        Assert.Equal(0.625f, out25, 1e-3f);
    }

    [Fact]
    public void Infinite_loops_keep_going_until_completed_at_the_end_of_the_current_loop()
    {
        var box = new Box();
        var tween = ToX(box, 10f, 0.25f).SetLoops(-1, LoopType.Incremental);

        Step(600);
        Assert.True(tween.IsActive);
        // 600 frames are 10 s, or 40 loops of 0.25 s adding 10 each: about 400, with one loop of
        // room for rounding.
        Assert.InRange(box.X, 390f, 410f);

        tween.Complete();
        // An endless tween has no final value, so completing it stops at the end of the loop it is
        // in, a multiple of 10.
        Assert.Equal(0f, box.X % 10f, 1e-2f);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_and_from_shape_the_start_and_end()
    {
        var rel = new Box { X = 2f };
        var from = new Box { X = 2f };
        var both = new Box { X = 2f };
        ToX(rel, 3f, 1f).SetRelative();
        ToX(from, 8f, 1f).From();
        ToX(both, 3f, 1f).SetRelative().From();

        // A zero step starts the tweens and writes their first values. Starting from 2, the
        // relative one runs 2 to 5, From runs 8 to 2, and both together run from 2 + 3 = 5 back to
        // 2.
        runner.Update(0f, 0f);
        Assert.Equal((2f, 8f, 5f), (rel.X, from.X, both.X));

        Step(70);
        Assert.Equal((5f, 2f, 2f), (rel.X, from.X, both.X));
    }

    [Fact]
    public void Pause_holds_and_restart_rewinds_to_the_captured_start()
    {
        var box = new Box { X = 1f };
        var tween = ToX(box, 3f, 1f).SetEase(Ease.Linear);
        Step(30);

        tween.Pause();
        Step(30);
        Assert.Equal(2f, box.X, 1e-3f);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // The paused frames must not count: 30 + 15 frames are 0.75 s, so 1 + 0.75 × 2 = 2.5.
        Step(15);
        Assert.Equal(2.5f, box.X, 1e-3f);

        tween.Restart();
        // Restart writes the start at once, without an update, and uses the 1 captured at first,
        // not the current 2.5.
        Assert.Equal(1f, box.X);
        Step(30);
        Assert.Equal(2f, box.X, 1e-3f);
    }

    [Fact]
    public void Tweens_started_in_a_callback_first_advance_on_the_next_update()
    {
        var box = new Box();
        Tween? second = null;
        ToX(box, 1f, 0.01f).OnComplete(() => second = runner.To(() => box.V2.X, v => box.V2.X = v, 1f, 1f).SetEase(Ease.Linear));

        runner.Update(0.02f, 0.02f);
        Assert.NotNull(second);
        Assert.Equal(1, runner.ActiveCount);
        // The second tween was created during this update, so it must not take any of the 0.02 s.
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal(0f, box.V2.X);

        runner.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, box.V2.X, 1e-4f);
    }

    [Fact]
    public void Tweens_killed_in_a_callback_never_write_again_even_later_in_the_same_update()
    {
        var victim = new Box();
        var victimWrites = 0;
        var killer = new Box();
        var killAllRan = false;
        Tween? selfKilled = null;
        // Added before the victim's tween and so updated first, which is why the victim must not
        // be written even once.
        ToX(killer, 1f, 1f).OnUpdate(() => runner.Kill(victim));
        runner.To(() => victim.X, v => { victim.X = v; victimWrites++; }, 1f, 1f).SetTarget(victim);
        // The lambda reads selfKilled only during an update, when the assignment has long been
        // made.
        selfKilled = ToX(new Box(), 1f, 1f).OnUpdate(() => selfKilled!.Kill());

        runner.Update(Frame, Frame);
        Assert.Equal(0, victimWrites);
        Assert.False(selfKilled.IsActive);
        Assert.Equal(1, runner.ActiveCount);

        // KillAll here ends the very call that is running, the killer's tween before it and the
        // new tween after it, all while the runner is going through them.
        runner.DelayedCall(0f, () => { runner.KillAll(); killAllRan = true; });
        ToX(new Box(), 1f, 1f);
        runner.Update(Frame, Frame);
        Assert.True(killAllRan);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_ends_its_tween_and_leaves_the_runner_usable()
    {
        var faulty = runner.DelayedCall(0f, () => runner.Update(Frame, Frame)); // re-entering Update is refused
        // The inner Update throws inside the callback and the exception leaves the outer one too.
        // The next update can work only if the runner no longer thinks it is running.
        Assert.Throws<InvalidOperationException>(() => runner.Update(Frame, Frame));
        Assert.False(faulty.IsActive);

        var box = new Box();
        ToX(box, 1f, 0f);
        runner.Update(Frame, Frame);
        Assert.Equal(1f, box.X);
    }
}
