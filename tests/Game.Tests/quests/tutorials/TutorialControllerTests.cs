/*
 * Runs TutorialController inside a small TutorialWorld with a chosen number of steps and checks
 * what it leaves behind: the step index, logged event codes, trace lines, the stored flag and the
 * loaded scene. UpdateIndex shows the first step and has to come before any report. From there
 * CurrentIndexCompleted moves on one step, while TutorialCompleted and TutorialCompletedNoDelay
 * end the tutorial from whichever step is current. Timed behaviour is checked by running to just
 * before a limit and then just past it.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>How a step is shown, reported, left, and how the tutorial ends in the chosen mode.</summary>
[Collection("World")]
public sealed class TutorialControllerTests
{
    [Fact]
    public void Two_reports_within_half_a_second_make_one_fade_one_code_and_one_advance()
    {
        using var t = new TutorialWorld();
        t.Controller.UpdateIndex();
        t.Controller.CurrentIndexCompleted();
        t.Run(0.3f);
        // Only 0.3 s after the first report, so it arrives during the same step change and must
        // not count for step 1.
        t.Controller.CurrentIndexCompleted();
        t.Run(3f);
        Assert.Equal(1, t.Controller.currentIndex);
        Assert.Equal(1, t.Count("report 0"));
        Assert.Equal(1, t.Count("show 1 H1"));
        Assert.Single(t.Events, "S0");
        Assert.False(t.Controller.img!.ActiveSelf);
    }

    [Fact]
    public void A_delayed_report_waits_the_step_delay_not_its_argument()
    {
        using var t = new TutorialWorld();
        t.Controller.UpdateIndex();
        // The argument is 4 s, yet the step completes between 1.9 and 2.1 s, which shows that the
        // step's own delay is the one used.
        t.Controller.CurrentIndexCompletedDelayed(4f);
        t.Run(1.9f);
        Assert.False(t.Controller.dataHolder[0].isComplete);
        t.Run(0.2f);
        Assert.True(t.Controller.dataHolder[0].isComplete);
    }

    [Fact]
    public void A_step_button_shows_after_a_second_and_answers_after_two_even_while_paused()
    {
        Button button = null!;
        using var t = new TutorialWorld(build: c =>
        {
            button = UiFactory.Button(new GameObject("Root").Transform, "Step Button", "GO", AnchorPreset.MiddleCenter, default, new(100f, 100f), () => { });
            // Hidden and listed among step 0's objects before UpdateIndex, so that the controller
            // is what brings it up.
            button.GameObject.SetActive(false);
            c.dataHolder[0].obj.Add(button.GameObject);
        });
        // With scaled time stopped, the button's two delays can only pass in unscaled time.
        Time.TimeScale = 0f;
        t.Controller.UpdateIndex();
        Assert.False(button.Interactable);
        t.Run(0.9f);
        Assert.False(button.GameObject.ActiveSelf);
        t.Run(0.2f);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.False(button.Interactable);
        t.Run(1f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_skip_at_step_three_logs_the_last_code_stores_the_flag_and_loads_at_once_without_the_ad()
    {
        using var t = new TutorialWorld(10);
        t.Controller.UpdateIndex();
        for (var i = 0; i < 3; i++)
        {
            t.Controller.CurrentIndexCompleted();
            // Long enough for the step change to finish; a report made too early would be
            // swallowed as a duplicate and the index would fall short of 3.
            t.Run(1.5f);
        }
        Assert.Equal(3, t.Controller.currentIndex);
        t.Controller.TutorialCompletedNoDelay();
        // The repeated call must leave one S9 and one end trace, as asserted below.
        t.Controller.TutorialCompletedNoDelay();
        t.Run(0.1f);
        Assert.Equal(["S0", "S1", "S2"], t.Events.Where(e => e.StartsWith('S')).Take(3));
        // With ten steps the last code is S9, and it is logged although steps 3 to 8 were never
        // played.
        Assert.Single(t.Events, "S9");
        Assert.Equal(1, t.Count("end skip"));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN));
        Assert.Equal(ZKConstants.GAMEPLAY_SCENE_NAME, t.Scene);
        Assert.DoesNotContain(t.World.Trace.Lines, l => l.Contains(" tutorial ad ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CurrentMode.OPENWORLD, "Tut_S_OW", "Tut_C_OW", "GamePlay")]
    [InlineData(CurrentMode.CAREER, "Tut_S_CM", "Tut_C_CM", "GamePlay")]
    [InlineData(CurrentMode.BOSS, "Tut_S_BM", "Tut_C_BM", "BossMode ZK")]
    public void The_codes_and_the_scene_follow_the_chosen_mode(CurrentMode mode, string startCode, string endCode, string scene)
    {
        using var t = new TutorialWorld(3, mode);
        t.Controller.UpdateIndex();
        t.Controller.TutorialCompleted();
        t.Run(3.1f);
        Assert.True(t.Controller.tutorialComplete!.ActiveSelf);
        // Without an interstitial the game starts 4 s after the complete panel.
        t.Run(3.8f);
        // 3.1 + 3.8 = 6.9 s after the end call the tutorial scene is still active; 0.4 s more
        // crosses the 4 s wait that follows the panel.
        Assert.Equal(ZKConstants.TUTORIAL_SCENE_NAME, t.Scene);
        t.Run(0.4f);
        Assert.Equal(scene, t.Scene);
        // The filter keeps the mode's codes and the step codes. Ending a three-step tutorial from
        // step 0 logs only S2 between the start and end codes.
        Assert.Equal([startCode, "S2", endCode], t.Events.Where(e => e.StartsWith("Tut_") || e.StartsWith('S')));
        Assert.Equal(1, t.Count("end normal"));
    }

    [Fact]
    public void The_last_step_report_ends_nothing_by_itself_and_a_second_end_changes_nothing()
    {
        using var t = new TutorialWorld(2);
        t.Controller.UpdateIndex();
        for (var i = 0; i < 2; i++)
        {
            t.Controller.CurrentIndexCompleted();
            t.Run(1.5f);
        }
        // The index now equals the step count, one past the last step, and still the tutorial is
        // not over until it is ended explicitly.
        Assert.Equal(2, t.Controller.currentIndex);
        Assert.False(t.Controller.completed);
        Assert.Equal(0, Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN));
        t.Controller.TutorialCompleted();
        t.Controller.TutorialCompleted();
        // One S1 comes from the last step's own report and one from the first end call; the second
        // end call adds none.
        Assert.Equal(2, t.Events.Count(e => e == "S1"));
    }

    [Fact]
    public void The_rewarded_skip_clears_the_end_ad_and_ends_the_tutorial_at_once()
    {
        WatchAdsToInvokeGivenEvent gate = null!;
        using var t = new TutorialWorld(5, build: c =>
        {
            gate = new GameObject("Skip Gate").AddComponent<WatchAdsToInvokeGivenEvent>();
            gate.promptType = RewardPromptType.TUTORIAL;
            // Wired the way a scene would wire it: the gate's reward event calls the controller's
            // immediate end.
            gate.eventOnRewardedWatched.AddPersistentListener(c.TutorialCompletedNoDelay);
        });
        t.Controller.UpdateIndex();
        gate.InvokeEvent(RewardPromptType.TUTORIAL);
        Assert.False(t.Controller.CanShowTutorialEndAd);
        Assert.True(t.Controller.completed);
        t.Run(0.1f);
        Assert.Equal(ZKConstants.GAMEPLAY_SCENE_NAME, t.Scene);
    }
}
