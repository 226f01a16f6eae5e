/*
 * Follows a reward from a WATCH press, or from a direct call on the gate, to the static events of
 * WatchAdsToUnlockSniperMode. On the full path the fixture clicks a prompt button, the simulated
 * ad plays and closes, and the gate raises rewardedVideoWatchedEvent with the selected type;
 * closing the prompt after an unrewarded video raises rewardedVideoSkipped instead. Tests that
 * call a reward callback directly first set selectedType or open a prompt that sets it. Because
 * the events are static, handlers outlive a fixture, so each test removes its own in finally.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class RewardedGateTests
{
    /// <summary>
    /// Subscribes a recorder and returns its live list, which grows with each raise. The delegate
    /// is handed out because unsubscribing needs that same instance; a fresh lambda passed to -=
    /// would remove nothing.
    /// </summary>
    private static List<RewardPromptType> Record(out RewardedVideoWatched handler)
    {
        var raised = new List<RewardPromptType>();
        handler = t => raised.Add(t);
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += handler;
        return raised;
    }

    [Fact]
    public void Each_mode_video_reopens_the_prompt_then_raises_its_type_with_the_mode_codes()
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            fx.Gate.EnableModePrompt();
            // With nothing stored under MODE_WV_COUNT, all 3 videos of the total are still owed.
            Assert.Equal("WATCH 3 MORE ADS TO UNLOCK THIS MODE", fx.Panel.rewardText!.Value);
            for (var video = 1; video <= 3; video++)
            {
                fx.Watch(RewardPromptType.MODE);
                fx.AdPlaysOut();
                // The gate counts nothing itself: the mode selection listens and stores the count.
                Assert.Equal(video, raised.Count);
                // The reopened prompt also supplies the WATCH button that the next round presses.
                Assert.True(fx.Panel.IsPromptOpen);
                Assert.Equal("UNLOCK MODE", fx.Panel.titleText!.Value);
                // The ad just shown is used up, so the next press has to wait until another has
                // loaded.
                fx.Until(BrenvikAdsHelperClass.IsRewardedAvailable);
            }
            Assert.Equal(0, Prefs.GetInt("MODE_WV_COUNT"));
            Assert.All(raised, t => Assert.Equal(RewardPromptType.MODE, t));
            fx.Frames(2);
            // Per-video codes are the type's name plus a suffix, MODE + RS and MODE + RWS, once
            // for each of the three videos.
            Assert.Equal(3, fx.Events.Count(e => e == "MODERS"));
            Assert.Equal(3, fx.Events.Count(e => e == "MODERWS"));
            Assert.Equal(3, fx.Events.Count(e => e == "MODE_WVA_CL"));
            Assert.Contains("SM_WV_CL", fx.Events);

            // Once the stored count reaches the total the prompt is not reopened over the panel's own message.
            Prefs.SetInt("MODE_WV_COUNT", 3);
            fx.Gate.EnableMPrompt();
            // Stands in for the listener's own message. Reopening the prompt would overwrite it,
            // so finding COUNTED afterwards shows that the prompt was left alone, while the fourth
            // video still raises its type.
            fx.Panel.UpdateRewardText("COUNTED");
            fx.Watch(RewardPromptType.MODE);
            fx.AdPlaysOut();
            Assert.Equal(4, raised.Count);
            Assert.Equal("COUNTED", fx.Panel.rewardText.Value);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }

    [Fact]
    public void Career_mode_videos_carry_their_own_type_and_codes()
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            fx.Gate.EnableModePromptCM();
            fx.Watch(RewardPromptType.CMMODE);
            fx.AdPlaysOut();
            Assert.Equal([RewardPromptType.CMMODE], raised);
            fx.Frames(2);
            Assert.Contains("CM_WV_CL", fx.Events);
            // The prefix is the full type name, CMMODE + RWS, whereas the click code above uses
            // the shorter CM.
            Assert.Contains("CMMODERWS", fx.Events);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }

    [Theory]
    [InlineData(RewardPromptType.SHOPITEM)]
    [InlineData(RewardPromptType.BOSS_LEVEL)]
    public void Shop_and_boss_videos_raise_nothing_from_the_reward_callback(RewardPromptType type)
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            // Sets the type without opening a prompt or playing an ad, so only the callback's own
            // choice by type is tested.
            fx.Gate.selectedType = type;
            fx.Gate.RewardedVideoWatchedSuccessfully();
            Assert.Empty(raised);
            Assert.False(fx.Panel.notificationUI!.ActiveSelf);
            // The video still counts as watched, although nothing was raised or announced.
            Assert.True(fx.Gate.videoWatchedSuccessfully);

            // A manual grant announces whatever type is selected; no listener acts on these two.
            fx.Gate.GiveRewardManually();
            Assert.Equal([type], raised);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }

    [Fact]
    public void A_video_closed_early_raises_nothing_and_the_close_reports_a_skip()
    {
        // With autoClose off the ad stays up until its close button is clicked, which lets the
        // test leave before the reward is earned.
        using var fx = new RewardFixture(configure: c => c.autoClose = false).Ready();
        var raised = Record(out var handler);
        var skipped = new List<RewardPromptType>();
        RewardedVideoWatched onSkip = t => skipped.Add(t);
        WatchAdsToUnlockSniperMode.rewardedVideoSkipped += onSkip;
        try
        {
            // A notification reward earlier in the run must not silence the later skip.
            fx.Gate.selectedType = RewardPromptType.TUTORIAL;
            fx.Gate.RewardedVideoWatchedSuccessfully();
            Assert.Equal([RewardPromptType.TUTORIAL], raised);
            Assert.Equal("CONGRATULATIONS! TUTORIAL SKIPPED SUCCESSFULLY", fx.Panel.notificationUIText!.Value);

            fx.Gate.EnableGPCutscenePrompt();
            fx.Watch(RewardPromptType.GP_CUTSCENE);
            fx.Until(() => fx.Ads.Overlay is not null);
            // 0.8 s falls between the fixture's two limits: past 0.5 s, when the ad may be closed,
            // but short of the 1 s needed for the reward.
            fx.Seconds(0.8f);
            Assert.True(fx.Ads.Overlay!.CanClose);
            Assert.True(RewardFixture.Named("Ad Close Button").GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
            fx.Frames(3);
            // Closing the ad early adds nothing to the list; the only entry is the tutorial reward
            // from before.
            Assert.Equal([RewardPromptType.TUTORIAL], raised);
            Assert.True(RewardFixture.Named("Reward Prompt Close Button").GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
            // The skip is reported when the prompt closes, not when the ad does, and carries the
            // type of that prompt.
            Assert.Equal([RewardPromptType.GP_CUTSCENE], skipped);
            Assert.False(fx.Panel.rewardUIParent!.ActiveSelf);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
            WatchAdsToUnlockSniperMode.rewardedVideoSkipped -= onSkip;
        }
    }

    [Theory]
    [InlineData(RewardPromptType.GP_CUTSCENE, true)]
    [InlineData(RewardPromptType.MODE, false)]
    public void A_free_skip_button_grants_only_the_skip_types(RewardPromptType type, bool grants)
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            fx.Gate.RewardButtonClicked(type, giveRewardWithoutVideo: true);
            fx.Frames(2);
            // GP_CUTSCENE is granted on the spot with no ad, while MODE, which must be earned by
            // videos, yields an empty list.
            Assert.Equal(grants ? [type] : [], raised);
            Assert.Null(fx.Ads.Overlay);
            if (grants) Assert.Equal(0f, Time.TimeScale);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }
    /// <summary>
    /// Each row holds the type, its notification text, the time scale afterwards and whether the
    /// prompt stays open. The prompt itself pauses to 0, so 1 means the reward resumed play. The
    /// last two columns vary independently: CMLEVEL resumes with the prompt still open, while
    /// PLAYER_STAMINA closes it and stays paused.
    /// </summary>
    [Theory]
    [InlineData(RewardPromptType.CMLEVEL, "CONGRATULATIONS! LEVEL UNLOCKED SUCCESSFULLY", 1f, true)]
    [InlineData(RewardPromptType.SNIPERLEVEL, "CONGRATULATIONS! SNIPER LEVEL UNLOCKED SUCCESSFULLY", 1f, true)]
    [InlineData(RewardPromptType.INTROCUTSCENE, "CONGRATULATIONS! MAIN CUTSCENE SKIPPED SUCCESSFULLY!", 0f, true)]
    [InlineData(RewardPromptType.TUTORIAL, "CONGRATULATIONS! TUTORIAL SKIPPED SUCCESSFULLY", 0f, true)]
    [InlineData(RewardPromptType.GP_CUTSCENE, "CONGRATULATIONS! QUEST CUTSCENE SKIPPED SUCCESSFULLY!", 0f, true)]
    [InlineData(RewardPromptType.PLAYER_ABILITY, "CONGRATULATIONS! TORNADO_ATTACK UNLOCKED SUCCESSFULLY!", 1f, false)]
    [InlineData(RewardPromptType.PLAYER_STAMINA, "CONGRATULATIONS! STAMINA RESTORED SUCCESSFULLY", 0f, false)]
    public void A_notification_reward_raises_its_type_once_before_its_text_appears(RewardPromptType type, string text, float timeScale, bool promptStays)
    {
        using var fx = new RewardFixture().Ready();
        var textsAtRaise = new List<string>();
        var raised = new List<RewardPromptType>();
        RewardedVideoWatched handler = t =>
        {
            raised.Add(t);
            // Captures the text as it stands during the raise, which is what proves that listeners
            // run before the notification is written.
            textsAtRaise.Add(fx.Panel.notificationUIText!.Value);
        };
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += handler;
        try
        {
            fx.Panel.EnablePrompt("T", "X", null, type, true, true);
            // The ability's enum name is built into the PLAYER_ABILITY text; the other rows ignore
            // it.
            fx.Panel.unlockedAbility = SpecialAbilityType.TORNADO_ATTACK;
            fx.Gate.RewardedVideoWatchedSuccessfully();
            Assert.Equal([type], raised);
            Assert.NotEqual(text, textsAtRaise[0]);
            Assert.Equal(text, fx.Panel.notificationUIText!.Value);
            Assert.True(fx.Panel.notificationUI!.ActiveSelf);
            Assert.Equal(timeScale, Time.TimeScale);
            Assert.Equal(promptStays, fx.Panel.IsPromptOpen);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }

    [Fact]
    public void The_feedback_callback_raises_a_mode_video_at_once_and_owes_a_skip_until_the_popup_closes()
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            fx.Gate.selectedType = RewardPromptType.MODE;
            fx.Gate.RewardedInterstitialWatchedSuccessfully();
            Assert.Equal([RewardPromptType.MODE], raised);
            // MODE was raised inside the callback, so nothing is left to raise when a panel
            // closes.
            Assert.False(fx.Gate.invokeEventAfterPanelClosed);
            Assert.False(fx.Gate.videoWatchedSuccessfully);

            fx.Gate.selectedType = RewardPromptType.TUTORIAL;
            fx.Gate.RewardedInterstitialWatchedSuccessfully();
            Assert.Equal("TUTORIAL SKIPPED", fx.Panel.titleText!.Value);
            Assert.True(fx.Panel.feedbackPanelEnabled);
            Assert.Equal(0f, Time.TimeScale);
            // Still only the MODE entry: the tutorial reward is held back while its popup is open,
            // and the OK click below releases it.
            Assert.Single(raised);
            Assert.True(RewardFixture.Named("Reward Prompt OK Button").GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
            Assert.Equal([RewardPromptType.MODE, RewardPromptType.TUTORIAL], raised);
            // The watched flag is cleared once the held reward has been raised, so it does not
            // carry over to the next prompt.
            Assert.False(fx.Gate.videoWatchedSuccessfully);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }
    [Fact]
    public void A_prompt_without_an_ad_check_pressed_while_no_ad_is_ready_resumes_play_after_half_a_second_under_the_prompt()
    {
        // A fill rate of 0 means no rewarded ad ever becomes ready. Ready() would therefore fail
        // its wait, so the test repeats only the analytics and ads start-up from it.
        using var fx = new RewardFixture(configure: c => c.fillRate = 0);
        AdsManagerWrapper.Instance!.initialize(true);
        fx.Until(() => FbAnalytics.Instance!.analyticsInitialized && AdsManagerWrapper.Instance!.InitSucceded);
        var raised = Record(out var handler);
        try
        {
            fx.Panel.EnablePrompt("STAMINA", "WATCH AD", null, RewardPromptType.PLAYER_STAMINA, true, true);
            fx.Watch(RewardPromptType.PLAYER_STAMINA);
            fx.Frames(2);
            // Two frames are about 0.07 s, well inside the half-second delay, so the game is still
            // paused. The further 0.6 s takes it past the delay.
            Assert.Equal(0f, Time.TimeScale);
            fx.Seconds(0.6f);
            Assert.Equal(1f, Time.TimeScale);
            Assert.Null(fx.Ads.Overlay);
            // Play has resumed although the prompt is still on screen, and with no ad shown there
            // is no reward to raise.
            Assert.True(fx.Panel.IsPromptOpen);
            Assert.Empty(raised);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }
}
