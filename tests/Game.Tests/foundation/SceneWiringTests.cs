/*
 * Exercises single wiring components, tweens and easing curves in small worlds with an empty or
 * hand-built scene. Tests change a component or its object, advance time with world.Steps, and
 * compare a log, a position or a flag with the expected result. Step counts are worked out from 50
 * fixed steps a second, often with a few extra so that a check does not fall on the very frame of
 * a deadline. The second class covers animator flags, paused bodies and the sniper game's own show
 * and hide events.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class SceneWiringTests
{
    /// <summary>
    /// Turns seconds into the frame counts that world.Steps takes; a different fixed step would
    /// shift the timings below.
    /// </summary>
    private const int StepsPerSecond = 50;

    [Fact]
    public void EnableDisableEvents_HidingOnlyTheComponentRaisesNothing()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var log = new List<string>();
            var go = new GameObject("wired");
            // Hidden before the component is added, so the first enable comes only after both
            // listeners are attached.
            go.SetActive(false);
            var wiring = go.AddComponent<OnEnableDisableObject>();
            wiring.onEnable!.AddListener(() => log.Add("on"));
            wiring.onDisable!.AddListener(() => log.Add("off"));
            go.SetActive(true);
            Assert.Equal(["on"], log);

            // Switching off just the component must not log "off"; that takes hiding the object.
            wiring.Enabled = false;
            Assert.Equal(["on"], log);

            // Switching the component back on does raise "on" again, which gives the second entry,
            // and hiding the object then adds the single "off".
            wiring.Enabled = true;
            go.SetActive(false);
            Assert.Equal(["on", "on", "off"], log);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void DelayedEnableEvents_HidingBeforeTheDelayCancelsThem()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var log = new List<string>();
            var go = new GameObject("wired");
            go.SetActive(false);
            var wiring = go.AddComponent<OnEnableDisableObjectDelay>();
            wiring.delay = 2;
            wiring.onEnable!.AddListener(() => log.Add("on"));
            wiring.onDisable!.AddListener(() => log.Add("off"));

            go.SetActive(true);
            // One second of the two second delay passes before hiding. The three seconds after it
            // would let a pending "on" fire if hiding had not cancelled it.
            world.Steps(StepsPerSecond);
            go.SetActive(false);
            world.Steps(3 * StepsPerSecond);
            Assert.Equal(["off"], log);

            go.SetActive(true);
            // 102 steps are 2.04 seconds, just past the delay.
            world.Steps(2 * StepsPerSecond + 2);
            Assert.Equal(["off", "on"], log);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void DeactiveDelay_ReShownBeforeItsTime_RestartsTheFullLifeTime_AndAChangedTimeLastsOneShowing()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var go = new GameObject("flash");
            var delay = go.AddComponent<DeactiveDelay>();
            // Two of the default three seconds are used up before the object is hidden and shown
            // again.
            world.Steps(2 * StepsPerSecond);
            go.SetActive(false);
            go.SetActive(true);
            // 2.5 seconds into the second showing, 4.5 since the first. Still being visible proves
            // that the count began anew and that the first schedule no longer applies.
            world.Steps(2 * StepsPerSecond + StepsPerSecond / 2);
            Assert.True(go.ActiveSelf);
            // 27 more steps bring the second showing to 3.04 seconds, just past its life time.
            world.Steps(StepsPerSecond / 2 + 2);
            Assert.False(go.ActiveSelf);

            delay.LifeTime = 1f;
            go.SetActive(true); // already scheduled with the default time: the change applies next showing
            go.SetActive(false);
            // Hiding puts LifeTime back to its default of 3, so the 1 set above does not outlast
            // this showing.
            Assert.Equal(3f, delay.LifeTime);
        }
        finally { world.Shutdown(); }
    }

    [Theory]
    [InlineData(49f, true)]
    [InlineData(50f, false)]
    public void TurnOnInVicinity_ShowsTheChildOnlyCloserThanFifty(float distance, bool shown)
    {
        GameObject child = null!;
        Transform hero = null!;
        var world = TestWorlds.Load(_ =>
        {
            var switcher = new GameObject("props").AddComponent<TurnOnInVicinity>();
            child = new GameObject("heavy", switcher.Transform);
            hero = new GameObject("hero").Transform;
            // The hero starts 200 away, so the child has to be hidden by the first step.
            hero.Position = new Vector3(0f, 0f, 200f);
            switcher.toFollow.Add(hero);
        });
        try
        {
            world.Steps(1);
            Assert.False(child.ActiveSelf);

            // The switcher stands at the origin, so the hero's Z is the distance: 49 shows the
            // child, while exactly 50 does not.
            hero.Position = new Vector3(0f, 0f, distance);
            world.Steps(2 * StepsPerSecond + 2);
            Assert.Equal(shown, child.ActiveSelf);

            // Now 151 or 150 away, out of range in both cases, so a child that was shown must be
            // hidden again.
            hero.Position = new Vector3(0f, 0f, 200f - distance);
            world.Steps(2 * StepsPerSecond);
            Assert.False(child.ActiveSelf);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Movement_WalksTenPerSecond_AndWalksBackAfterTheEighthStop()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var mover = new GameObject("crab").AddComponent<Movement>();
            mover.Move();
            world.Steps(StepsPerSecond);
            Assert.Equal(10f, mover.Transform.Position.Z, 2);

            // Seven stops leave the direction at 1; the eighth flips it to -1 and sets the stop
            // count back to 0.
            for (var i = 0; i < 7; i++) mover.StopMove();
            Assert.Equal(1, mover.direction);
            mover.StopMove();
            Assert.Equal((-1, 0), (mover.direction, mover.stomps));

            // The same second of walking, now in the other direction, cancels the first 10 units
            // and ends at 0.
            mover.Move();
            world.Steps(StepsPerSecond);
            Assert.Equal(0f, mover.Transform.Position.Z, 2);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void ValueTween_EndsWithTheEndValue_ThenCompletes()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var host = new GameObject("host").AddComponent<Movement>();
            var log = new List<string>();
            var values = new List<float>();
            // Half a second is 25 steps: after 24 the tween must still be running, and after 29 it
            // must be over.
            host.Tween(2f, 4f, 0.5f, v => { values.Add(v); log.Add("value"); }, () => log.Add("done"));

            world.Steps(24);
            Assert.DoesNotContain("done", log);
            world.Steps(5);
            // The last value is logged before "done", so a completion callback can rely on the end
            // value having been applied.
            Assert.Equal("done", log[^1]);
            Assert.Equal(4f, values[^1]);
            Assert.Equal(2f, values[0]);
            // Equal to its own sorted copy, so the values never fall on the way from 2 to 4.
            Assert.Equal(values.OrderBy(v => v), values);
            Assert.Single(log, "done");
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void ValueTween_ClampsOvershootingCurves_AndAMissingActionEndsAtOnce()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var host = new GameObject("host").AddComponent<Movement>();
            var values = new List<float>();
            // BackIn dips below zero early on, which would send values under the start if they
            // were not clamped.
            host.Tween(0f, 1f, 0.5f, values.Add, Easing.Type.BackIn);
            // With null for its value action, the tween is expected to finish without calling its
            // completion callback.
            var silent = host.Tween(0f, 1f, 0.5f, null, () => Assert.Fail("completed without an action"));
            world.Steps(30);
            Assert.All(values, v => Assert.InRange(v, 0f, 1f));
            // The first value is zero on any curve, so only a later zero shows the clamp at work.
            Assert.Contains(0f, values.Skip(1)); // the pull-back is cut at the start
            Assert.True(silent.IsDone);
        }
        finally { world.Shutdown(); }
    }

    /// <summary>
    /// Built from the enum itself, so a newly added type is tested at once and fails if it has no
    /// curve.
    /// </summary>
    public static TheoryData<Easing.Type> EasingTypes() => new(Enum.GetValues<Easing.Type>());

    [Theory]
    [MemberData(nameof(EasingTypes))]
    public void EveryEasingCurve_StartsAtZeroAndEndsAtOne(Easing.Type type)
    {
        var f = Easing.interpolation[type];
        // Compared without tolerance: a curve must hit both ends exactly, or a tween would start
        // or finish slightly off.
        Assert.Equal(0f, f(0f));
        Assert.Equal(1f, f(1f));
    }

    [Fact]
    public void EasingTypes_AreNumberedInOrder_AndBackPullsBackByTheStandardOvershoot()
    {
        // The count and these four numbers pin the enum's order; inserting a type in the middle
        // shifts the ones after it.
        Assert.Equal(28, Enum.GetValues<Easing.Type>().Length);
        Assert.Equal(0, (int)Easing.Type.Linear);
        Assert.Equal(22, (int)Easing.Type.BackIn);
        Assert.Equal(27, (int)Easing.Type.BounceInOut);
        const double s = 1.70158;
        // Back-in is t²((s + 1)t - s). At t = 0.5 that is 0.25 x (1.35079 - 1.70158), about
        // -0.0877, so the curve itself is not clamped.
        Assert.Equal(0.25 * ((s + 1) * 0.5 - s), Easing.interpolation[Easing.Type.BackIn](0.5f), 5);
    }
}

/// <summary>
/// Component tests that call the behaviour directly or flip one property, with no frames stepped in
/// between.
/// </summary>
[Collection("World")]
public class SceneWiringRowTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnimatorBools_SetOnEntry_AndClearedOnExitOnlyWhenAsked(bool resetOnExit, bool afterExit)
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var controller = new AnimatorController("wave");
            controller.AddBool("isWaving");
            controller.AddLayer("Base").StateMachine.AddState("Idle");
            var animator = new GameObject("robot").AddComponent<Animator>();
            animator.Controller = controller;
            // Enter and exit are called by hand, so the controller needs the parameter but no
            // transitions. With resetOnExit the flag is false after leaving; without it the flag
            // stays true.
            var behaviour = new HandleAnimatorBool { allBools = [new HandleBoolen { parameter = "isWaving", status = true, resetOnExit = resetOnExit }] };
            behaviour.OnStateEnter(animator, default, 0);
            Assert.True(animator.GetBool("isWaving"));
            behaviour.OnStateExit(animator, default, 0);
            Assert.Equal(afterExit, animator.GetBool("isWaving"));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void PausedBody_IsHeldKinematic_AndGoesOnWithItsSavedVelocity()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var go = new GameObject("crate");
            var body = go.AddComponent<Rigidbody>();
            var pauser = go.AddComponent<PauseUnPauseRigidbody>();
            body.Velocity = new Vector3(3f, 0f, 1f);
            pauser.PauseRB(true);
            Assert.True(body.IsKinematic);
            // Zeroed while paused, so the velocity read after resuming can only come from what the
            // pauser saved.
            body.Velocity = Vector3.Zero;
            pauser.PauseRB(false);
            Assert.False(body.IsKinematic);
            Assert.Equal(new Vector3(3f, 0f, 1f), body.Velocity);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void SniperShowHideEvents_FireOnTheComponentAlone()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var go = new GameObject("wired");
            var wiring = go.AddComponent<SniperGame.OnEnableDisableObject>();
            var offs = 0;
            wiring.onDisable!.AddListener(() => offs++);
            // The object stays active, yet onDisable fires once; the OnEnableDisableObject tested
            // in the class above stays silent in this case.
            wiring.Enabled = false;
            Assert.Equal(1, offs);
        }
        finally { world.Shutdown(); }
    }
}
