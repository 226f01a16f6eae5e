/*
 * Runs the installed game in its gameplay scene and checks the places where ads are offered or
 * announced: the in-play break, the pause card and the fail card. Each test starts its own world,
 * lets it run for a second, opens a card through a manager or the player's health, and then reads
 * texts, visibility and Time.TimeScale. RunUntil with a condition that is never true just lets
 * time pass. The world is shut down in a finally block, so a failed assert does not leave it
 * running for the next test.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public class AdPlacementsTests
{
    [Fact]
    public void The_in_play_ad_break_stops_the_game_counts_down_and_waits_for_the_tap_that_resumes_it()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            var manager = LocalGameManager.instance!;
            manager.EnableAdObject();
            world.RunUntil(() => false, 0.1f);
            Assert.Equal(0f, Time.TimeScale);
            var text = GameObject.Find("Showing Ad Text")!.GetComponent<Text>()!;
            Assert.Equal("SHOWING AD IN : 3", text.Value);
            // The countdown has to go on while TimeScale is 0, so it cannot run on scaled time.
            // About 1.6 seconds after the break began, one full second has been taken off the 3.
            world.RunUntil(() => false, 1.5f);
            Assert.Equal("SHOWING AD IN : 2", text.Value);
            Assert.Null(GameObject.Find(AdPlacementsBuilder.TapToContinueName));
            // Waits for the countdown to end. Play does not resume by itself after that; it takes
            // the tap.
            world.RunUntil(() => GameObject.Find(AdPlacementsBuilder.TapToContinueName) is not null, 6f);
            GameObject.Find(AdPlacementsBuilder.TapToContinueName)!.GetComponent<Button>()!.OnClick.Invoke();
            world.RunUntil(() => false, 0.1f);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(manager.addObject!.ActiveSelf);

            // A second break counts from the start again.
            manager.EnableAdObject();
            world.RunUntil(() => false, 0.1f);
            Assert.Equal("SHOWING AD IN : 3", GameObject.Find("Showing Ad Text")!.GetComponent<Text>()!.Value);
            // The tap object of the first break must be gone again, or the second break could be
            // ended before its countdown.
            Assert.Null(GameObject.Find(AdPlacementsBuilder.TapToContinueName));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_pause_card_offers_the_free_coins_video_and_says_so_when_no_video_is_there()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            LocalGameManager.instance!.OnPause();
            world.RunUntil(() => false, 0.2f);
            var button = GameObject.Find(AdPlacementsBuilder.FreeCoinsButtonName)!;
            Assert.NotNull(button.GetComponent<WatchDirectVideoButton>());
            button.GetComponent<Button>()!.OnClick.Invoke();
            world.RunUntil(() => RewardPromptPanel.Instance!.alertPromptText!.Value == RewardPromptPanel.AdNotAvailableText, 5f);
            // RunUntil also returns when its 5 seconds are up, so the text is checked again here.
            Assert.Equal(RewardPromptPanel.AdNotAvailableText, RewardPromptPanel.Instance!.alertPromptText!.Value);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void A_knock_out_greys_the_city_and_shows_the_ads_starting_notice_on_the_fail_card_each_time()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            // Kept for the whole test, because the same robot is knocked out a second time after
            // the hospital.
            var health = PlayerManager.instance!.robot!.GetComponent<Health>()!;
            health.HardDie();
            world.RunUntil(() => false, 0.1f);
            var list = new DrawList();
            world.FillDrawList(list);
            Assert.Equal([new ImageEffectCommand(Greyscale.ShaderName, Greyscale.ShownPower)], list.ImageEffects);
            var notice = GameObject.Find(AdPlacementsBuilder.RewardedInterName)!;
            Assert.NotNull(notice);
            Assert.Equal("Ads Starting in 5 sec", notice.GetComponent<RewardedInterPanel>()!.msg!.Value);
            // At about 2.1 seconds two full seconds have gone, so 5 has become 3. The notice must
            // then hide itself within 4 more seconds, while the fail card stays.
            world.RunUntil(() => false, 2f);
            Assert.Equal("Ads Starting in 3 sec", notice.GetComponent<RewardedInterPanel>()!.msg!.Value);
            world.RunUntil(() => !notice.ActiveSelf, 4f);
            Assert.False(notice.ActiveSelf);
            Assert.True(UIManager.instance!.levelFail!.ActiveSelf);

            // CONTINUE to the hospital and knocked out again: the notice counts from five once more.
            GameObject.Find("Fail Continue Button")!.GetComponent<Button>()!.OnClick.Invoke();
            world.RunUntil(() => !UIManager.instance.levelFail.ActiveSelf, 5f);
            Assert.False(UIManager.instance.levelFail.ActiveSelf);
            world.RunUntil(() => false, 0.5f);
            // The list from the first knock-out is filled again. The check below relies on
            // FillDrawList dropping the old entries, as the earlier greyscale command would fail
            // it.
            world.FillDrawList(list);
            Assert.DoesNotContain(list.ImageEffects, e => e.Shader == Greyscale.ShaderName);
            health.HardDie();
            world.RunUntil(() => false, 0.1f);
            Assert.True(UIManager.instance.levelFail.ActiveSelf);
            Assert.True(notice.ActiveInHierarchy);
            Assert.Equal("Ads Starting in 5 sec", notice.GetComponent<RewardedInterPanel>()!.msg!.Value);
            // The notice must close on the press itself: no frame runs before the next check.
            GameObject.Find(AdPlacementsBuilder.NoThanksName)!.GetComponent<Button>()!.OnClick.Invoke();
            Assert.False(notice.ActiveSelf);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_pause_card_stops_play_whichever_road_opens_it()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            Assert.Equal(1f, Time.TimeScale);
            // A lesson or a script can show the card straight through the panel switch, not the pause button.
            UIManager.instance!.UIHandler(UIState.pause);
            // No frame runs between the switch and this check, so opening the panel must stop time
            // by itself and not through a later update. The same holds for the resume below.
            Assert.Equal(0f, Time.TimeScale);
            LocalGameManager.instance!.OnResume();
            Assert.Equal(1f, Time.TimeScale);
        }
        finally { world.Shutdown(); }
    }
}
