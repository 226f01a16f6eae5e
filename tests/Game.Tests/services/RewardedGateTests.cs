using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class RewardedGateTests
{
    private static List<RewardPromptType> Record(out RewardedVideoWatched handler)
    {
        var raised = new List<RewardPromptType>();
        handler = t => raised.Add(t);
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += handler;
        return raised;
    }

    [Fact]
    public void Three_mode_videos_unlock_the_sniper_mode_and_a_fourth_changes_nothing()
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            fx.Gate.EnableModePrompt();
            Assert.Equal("WATCH 3 MORE ADS TO UNLOCK THIS MODE", fx.Panel.rewardText!.Value);
            for (var video = 1; video <= 3; video++)
            {
                fx.Watch(RewardPromptType.MODE);
                fx.AdPlaysOut();
                Assert.Equal(video, Prefs.GetInt("MODE_WV_COUNT"));
                if (video == 1) Assert.Equal("WATCH 2 MORE ADS TO UNLOCK THIS MODE", fx.Panel.rewardText.Value);
                if (video == 2) Assert.Equal("WATCH 1 MORE AD TO UNLOCK THIS MODE", fx.Panel.rewardText.Value);
                fx.Until(BrenvikAdsHelperClass.IsRewardedAvailable);
            }
            Assert.False(GlobalGameManager.Instance!.lockSniperMode);
            Assert.Equal("SNIPER MODE UNLOCKED", fx.Panel.titleText!.Value);
            Assert.True(fx.Panel.feedbackPanelEnabled);
            Assert.Equal([RewardPromptType.MODE, RewardPromptType.MODE, RewardPromptType.MODE], raised);

            // A fourth video (the prompt reopened by hand) counts nothing more.
            fx.Gate.EnableMPrompt();
            fx.Watch(RewardPromptType.MODE);
            fx.AdPlaysOut();
            Assert.Equal(3, Prefs.GetInt("MODE_WV_COUNT"));
            Assert.Equal(4, raised.Count);
            fx.Frames(2);
            var mode = fx.Events.Where(e => e.StartsWith("MODE")).ToArray();
            Assert.Equal(4, mode.Count(e => e == "MODERS"));
            Assert.Equal(4, mode.Count(e => e == "MODERWS"));
            Assert.Equal(4, mode.Count(e => e == "MODE_WVA_CL"));
            Assert.Contains("SM_WV_CL", fx.Events);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }

    [Fact]
    public void Career_mode_videos_count_under_their_own_key()
    {
        using var fx = new RewardFixture().Ready();
        fx.Gate.EnableModePromptCM();
        fx.Watch(RewardPromptType.CMMODE);
        fx.AdPlaysOut();
        Assert.Equal(1, Prefs.GetInt("CM_MODE_WV_COUNT"));
        Assert.Equal(0, Prefs.GetInt("MODE_WV_COUNT"));
        fx.Frames(2);
        Assert.Contains("CM_WV_CL", fx.Events);
        Assert.Contains("CMMODERWS", fx.Events);
    }

    [Theory]
    [InlineData(RewardPromptType.SHOPITEM)]
    [InlineData(RewardPromptType.BOSS_LEVEL)]
    public void Shop_and_boss_videos_raise_nothing_through_the_gate(RewardPromptType type)
    {
        using var fx = new RewardFixture().Ready();
        var raised = Record(out var handler);
        try
        {
            fx.Gate.selectedType = type;
            fx.Gate.RewardedVideoWatchedSuccessfully();
            fx.Gate.GiveRewardManually();
            Assert.Empty(raised);
            Assert.True(fx.Gate.videoWatchedSuccessfully);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }

    [Fact]
    public void A_video_closed_early_raises_nothing_and_the_close_reports_a_skip()
    {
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
            fx.Seconds(0.8f);
            Assert.True(fx.Ads.Overlay!.CanClose);
            Assert.True(RewardFixture.Named("Ad Close Button").GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
            fx.Frames(3);
            Assert.Equal([RewardPromptType.TUTORIAL], raised);
            Assert.True(RewardFixture.Named("Reward Prompt Close Button").GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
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
            Assert.Equal(grants ? [type] : [], raised);
            Assert.Null(fx.Ads.Overlay);
            if (grants) Assert.Equal(0f, Time.TimeScale);
        }
        finally
        {
            WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= handler;
        }
    }
}
