/*
 * Drives rewarded videos and the scene hooks around them through a RewardFixture, which is given a
 * scene name and callbacks that place test objects. Each test adds its objects in the extra
 * callback, calls Ready, then acts through button clicks, the Gate or the Panel. Results are read
 * back as coins in Prefs, as the active state of UI objects, or as names that listeners append to
 * a list. Prefs and Time are reached statically, so values a scene depends on are set before the
 * code that reads them runs.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because Prefs and
/// Time.TimeScale are static entry points.
/// </summary>
[Collection("World")]
public sealed class RewardedSceneHooksTests
{
    [Fact]
    public void The_coin_button_pays_100_per_completed_video_and_nothing_for_one_closed_early()
    {
        Button button = null!;
        // With autoClose off, the test picks the moment of closing by clicking the ad's own close
        // button.
        using var fx = new RewardFixture(configure: c => c.autoClose = false, extra: _ =>
        {
            button = new GameObject("Coins Button").AddComponent<Button>();
            button.GameObject.AddComponent<WatchDirectVideoButton>();
        }).Ready();
        // Payouts are compared with this starting balance, so the test does not depend on how many
        // coins a fresh fixture holds.
        var before = Prefs.GetInt("CurrentCoins");

        Assert.True(button.ScriptClick());
        fx.Until(() => fx.Ads.Overlay is not null);
        // Closing after 0.7 s counts as early and pays nothing, while 1.2 s in the second round
        // counts as completed.
        fx.Seconds(0.7f);
        Assert.True(RewardFixture.Named("Ad Close Button").GetComponent<Button>()!.ScriptClick());
        fx.Frames(3);
        Assert.Equal(before, Prefs.GetInt("CurrentCoins"));

        // Another rewarded video has to be available before the second click, otherwise that click
        // could not lead to a payout.
        fx.Until(BrenvikAdsHelperClass.IsRewardedAvailable);
        Assert.True(button.ScriptClick());
        fx.Until(() => fx.Ads.Overlay is not null);
        fx.Seconds(1.2f);
        Assert.True(RewardFixture.Named("Ad Close Button").GetComponent<Button>()!.ScriptClick());
        fx.Frames(3);
        Assert.Equal(before + 100, Prefs.GetInt("CurrentCoins"));
        Assert.Equal("CONGRATULATIONS! YOU HAVE GOT 100 COINS", fx.Panel.notificationUIText!.Value);
    }

    [Fact]
    public void Every_hook_in_gameplay_runs_its_actions_for_a_quest_cutscene_skip_whatever_its_own_type()
    {
        var ran = new List<string>();
        using var fx = new RewardFixture(sceneName: "GamePlay", extra: _ =>
        {
            // The foreach variable is new in each pass, so each listener records its own hook's
            // type.
            foreach (var type in new[] { RewardPromptType.GP_CUTSCENE, RewardPromptType.TUTORIAL })
            {
                var hook = new GameObject("hook " + type).AddComponent<WatchAdsToInvokeGivenEvent>();
                hook.promptType = type;
                hook.eventOnRewardedWatched.AddListener(() => ran.Add(type.ToString()));
            }
        }).Ready();
        // The reward is granted without a video. A GP_CUTSCENE reward reaches the TUTORIAL hook
        // too, and the list shows them running in creation order.
        fx.Gate.RewardButtonClicked(RewardPromptType.GP_CUTSCENE, giveRewardWithoutVideo: true);
        Assert.Equal(["GP_CUTSCENE", "TUTORIAL"], ran);

        // A tutorial skip outside the tutorial scene runs nothing.
        fx.Gate.RewardButtonClicked(RewardPromptType.TUTORIAL, giveRewardWithoutVideo: true);
        // The count stays at the two entries from the cutscene skip, so neither hook ran again.
        Assert.Equal(2, ran.Count);
    }
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_first_intro_starts_the_countdown_and_a_seen_one_shows_the_plain_skip_after_five_real_seconds(int introShown)
    {
        using var fx = new RewardFixture(sceneName: "IntroCutscene", extra: ggm =>
        {
            ggm.rVideoSettings.canSkipIntroCutscene = true;
            // Stored before the hook is created, so the hook finds the right value whenever it
            // first reads it.
            Prefs.SetInt("INTRO_CS_SHOWN_", introShown);
            new GameObject("intro hook").AddComponent<WatchAdsToInvokeGivenEvent>();
        }).Ready();
        var timer = fx.Panel.cutsceneTimerObject!;
        var skip = timer.GetComponent<RewardedVideoTimer>()!.skipButton!;
        // With 0 stored the countdown object is active at once; with 1 it stays off. The rewarded
        // skip button is hidden in both cases.
        Assert.Equal(introShown == 0, timer.ActiveSelf);
        Assert.False(skip.ActiveInHierarchy);
        if (introShown == 0) return;

        // A seen intro skips for free: the plain SKIP, not the timer's rewarded one.
        var free = fx.Panel.skipCSFreeBtn!;
        Time.TimeScale = 0f; // the delay runs in real time
        // 4 s is short of the five-second delay, and the further 1.5 s brings the total to 5.5 s,
        // past it. Scaled time would stand still here and the button would never appear.
        fx.Seconds(4f);
        Assert.False(free.ActiveInHierarchy);
        fx.Seconds(1.5f);
        Assert.True(free.ActiveInHierarchy);
        Assert.False(skip.ActiveInHierarchy);
        Assert.False(timer.ActiveSelf);
    }

    [Fact]
    public void A_hook_relays_the_prompt_opening_and_closing_and_a_skip_only_until_it_was_rewarded()
    {
        var ran = new List<string>();
        using var fx = new RewardFixture(sceneName: "TutorialOpenWorld", extra: _ =>
        {
            var hook = new GameObject("tutorial hook").AddComponent<WatchAdsToInvokeGivenEvent>();
            hook.promptType = RewardPromptType.TUTORIAL;
            hook.eventOnPopupEnabled.AddListener(() => ran.Add("enabled"));
            hook.eventOnPopupDisabled.AddListener(() => ran.Add("disabled"));
            hook.eventOnRewardedWatched.AddListener(() => ran.Add("rewarded"));
        }).Ready();
        fx.Gate.EnableSkipTutorialPrompt();
        fx.Panel.RewardedPromptClosed();
        fx.Gate.RewardedSkippedOrClosed();
        // Opening gives "enabled", then closing the prompt and skipping the video each give one
        // "disabled".
        Assert.Equal(["enabled", "disabled", "disabled"], ran);

        ran.Clear();
        fx.Gate.RewardButtonClicked(RewardPromptType.TUTORIAL, giveRewardWithoutVideo: true);
        // Cleared by hand so that the following call looks like an unwatched video; the hook must
        // still stay silent because it has already been rewarded.
        fx.Gate.videoWatchedSuccessfully = false;
        fx.Gate.RewardedSkippedOrClosed();
        // The notification closes the popup, then the reward runs; a later skip is not relayed.
        Assert.Equal(["disabled", "rewarded"], ran);
    }
}
