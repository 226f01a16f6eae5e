/*
 * Puts one step completer at a time beside a TutorialController, feeds it virtual input or game
 * events, and checks whether and when the current step completes. Completers are created in the
 * build callback, before UpdateIndex shows the first step, so they are in place when it begins.
 * WithCallbacks does this for the tests around TutorialCallBacks, while the others build their own
 * small world. Many tests trigger a signal twice or too early, because a stray report would
 * complete a step the player has not done.
 */
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The step completers: the hero's signals, the sprint button, the target cars, the camera swipe and the
/// flight d-pad.</summary>
[Collection("World")]
public sealed class TutorialTriggerTests
{
    /// <summary>
    /// Gives a four-step tutorial with its first step showing. The optional build action sets
    /// fields such as the target cars before that step begins.
    /// </summary>
    private static TutorialWorld WithCallbacks(out TutorialCallBacks callbacks, Action<TutorialCallBacks>? build = null)
    {
        // A lambda cannot capture an out parameter, so the component passes through a local first.
        TutorialCallBacks made = null!;
        var t = new TutorialWorld(4, build: _ =>
        {
            made = new GameObject("Callbacks").AddComponent<TutorialCallBacks>();
            build?.Invoke(made);
        });
        callbacks = made;
        t.Controller.UpdateIndex();
        return t;
    }

    [Fact]
    public void Pressing_sprint_twice_reports_one_step_only()
    {
        using var t = WithCallbacks(out _);
        // Two full presses, each held and released for half a second; the ten seconds after them
        // give a second report time to show up if there were one.
        foreach (var held in new[] { true, false, true, false })
        {
            t.World.Input.SetVirtualButton("Sprint", held);
            t.Run(0.5f);
        }
        t.Run(10f);
        Assert.Equal(1, t.Controller.currentIndex);
        Assert.False(t.Controller.dataHolder[1].isComplete);
        Assert.Equal(1, t.Count("report 0"));
    }

    [Fact]
    public void The_torch_switched_on_off_and_on_starts_its_car_once_three_seconds_after_the_first()
    {
        GameObject car = null!;
        using var t = WithCallbacks(out _, c =>
        {
            car = new GameObject("Torch Car");
            car.SetActive(false);
            c.fireTorchCar = car.AddComponent<CarMoveTowardsPlayer>();
        });
        // The delay runs from this first signal: the car is still off at 2.9 s and on at 3.1 s.
        EventManager.DoFireFireTorchChanged(true);
        t.Run(2.9f);
        Assert.False(car.ActiveSelf);
        t.Run(0.2f);
        Assert.True(car.ActiveSelf);
        // Switched off by hand so that a second start would be visible; the 4 s wait below
        // outlasts the 3 s delay.
        car.SetActive(false);
        EventManager.DoFireFireTorchChanged(false);
        EventManager.DoFireFireTorchChanged(true);
        t.Run(4f);
        Assert.False(car.ActiveSelf);
    }

    [Fact]
    public void The_last_car_wrecked_ends_the_tutorial_half_a_second_later_whatever_the_step()
    {
        TrafficCarHealth last = null!;
        using var t = WithCallbacks(out _, c => c.carHealth = last = new GameObject("Last Car").AddComponent<TrafficCarHealth>());
        last.DestroyThisCar(null);
        t.Run(0.4f);
        Assert.False(t.Controller.completed);
        t.Run(0.2f);
        Assert.True(t.Controller.completed);
        // The index has not moved, so the end came from the wreck alone, and S3 is the last code
        // of the four steps.
        Assert.Equal(0, t.Controller.currentIndex);
        Assert.Single(t.Events, "S3");
    }

    [Fact]
    public void After_the_glide_step_a_jump_reports_nothing()
    {
        using var t = WithCallbacks(out var callbacks);
        EventManager.DoFireOnJumpStarted();
        t.Run(3.5f);
        // The first jump does move the tutorial on, which shows that the later silence comes from
        // StopJumpTrigger and not from a jump that never works.
        Assert.Equal(1, t.Controller.currentIndex);
        callbacks.StopJumpTrigger();
        EventManager.DoFireOnJumpStarted();
        t.Run(4f);
        Assert.Equal(1, t.Controller.currentIndex);
        Assert.False(t.Controller.dataHolder[1].isComplete);
    }

    // Any direction of swipe is a look: a left or downward swipe counts as much as a right or upward one.
    [Theory]
    [InlineData("Mouse X", 1f, true)]
    [InlineData("Mouse X", -1f, true)]
    [InlineData("Mouse Y", -1f, true)]
    [InlineData("Mouse Y", 0.1f, false)]
    public void A_camera_swipe_completes_the_step_its_time_after_it_even_once_the_player_stops(string axis, float value, bool completes)
    {
        CameraPanningTutorial pan = null!;
        using var t = new TutorialWorld(2, build: c =>
        {
            pan = new GameObject("Pan").AddComponent<CameraPanningTutorial>();
            pan.tutorialController = c;
            pan.timeAfterPanning = 1.5f;
        });
        t.Controller.UpdateIndex();
        t.World.Input.SetVirtualAxis(axis, value);
        t.Run(0.1f);
        // The axis is back at zero long before the 1.5 s are up, so the completion cannot depend
        // on continued swiping. About 1.3 s after the swipe began nothing is complete, and at 1.8
        // s it is, unless the value was as small as 0.1.
        t.World.Input.SetVirtualAxis(axis, 0f);
        t.Run(1.2f);
        Assert.False(t.Controller.dataHolder[0].isComplete);
        t.Run(0.5f);
        Assert.Equal(completes, t.Controller.dataHolder[0].isComplete);
    }

    [Fact]
    public void Firing_released_early_counts_again_from_zero()
    {
        using var t = new TutorialWorld(2, build: _ => new GameObject("Firing").AddComponent<FiringTutorial>().timeRequiredToQuitShooting = 2f);
        t.Controller.UpdateIndex();
        t.World.Input.SetVirtualButton(FiringTutorial.FireButton, true);
        t.Run(1.5f);
        t.World.Input.SetVirtualButton(FiringTutorial.FireButton, false);
        t.Run(0.1f);
        t.World.Input.SetVirtualButton(FiringTutorial.FireButton, true);
        t.Run(1.5f);
        // The two holds add up to 3 s, more than the 2 s needed, but the release restarted the
        // count, so only the latest 1.5 s apply. Another 1.7 s takes that hold to 3.2 s.
        Assert.False(t.Controller.dataHolder[0].isComplete);
        t.Run(1.7f);
        Assert.True(t.Controller.dataHolder[0].isComplete);
    }

    [Fact]
    public void The_flight_dpad_waits_for_up_first_and_reports_two_seconds_after_down_with_the_flight_over()
    {
        FlyPlayer fly = null!;
        FlyingAbility flight = null!;
        using var t = new TutorialWorld(2, build: _ =>
        {
            fly = new GameObject("Fly Player").AddComponent<FlyPlayer>();
            flight = new GameObject("Hero").AddComponent<FlyingAbility>();
            fly.flyingAbility = flight;
        });
        t.Controller.UpdateIndex();
        // Set by hand because no take-off is played here; the test later watches this flag being
        // cleared.
        flight.isFlying = true;
        fly.TransformtoFly();
        // A short push followed by 2.5 s of rest, so each direction is over and dealt with before
        // the next begins.
        void Push(string axis, float value)
        {
            t.World.Input.SetVirtualAxis(axis, value);
            t.Run(0.1f);
            t.World.Input.SetVirtualAxis(axis, 0f);
            t.Run(2.5f);
        }
        // Down comes last in the sequence, so pushing it first must leave the index at 0.
        Push("UpDown", -1f);
        Assert.Equal(0, fly.btnIndex);
        Push("UpDown", 1f);
        Push("RightLeft", -1f);
        Push("RightLeft", 1f);
        Assert.Equal(3, fly.btnIndex);
        // Written out instead of calling Push, whose 2.5 s rest would run past the moment to be
        // checked. At 1.9 s after the push the flight still goes on, and at 2.1 s it has ended and
        // the step is complete.
        t.World.Input.SetVirtualAxis("UpDown", -1f);
        t.Run(0.1f);
        t.World.Input.SetVirtualAxis("UpDown", 0f);
        t.Run(1.8f);
        Assert.True(flight.isFlying);
        Assert.False(t.Controller.dataHolder[0].isComplete);
        t.Run(0.2f);
        Assert.False(flight.isFlying);
        Assert.True(t.Controller.dataHolder[0].isComplete);
    }
}
