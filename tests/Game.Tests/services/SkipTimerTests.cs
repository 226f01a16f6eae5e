/*
 * Checks the timing and choice of skip buttons and the countdown panel shown ahead of ads. The
 * quest cutscene timer runs on game time and stops at a time scale of 0, whereas the ads panel
 * counts on in real time. Tests therefore set Time.TimeScale themselves and step the fixture by
 * frames or seconds, with steps placed just before and just after each deadline.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class SkipTimerTests
{
    [Fact]
    public void The_quest_cutscene_timer_counts_remote_seconds_of_game_time_and_halts_while_paused()
    {
        using var fx = new RewardFixture(ggm => ggm.rVideoSettings.skipGpCutsceneTime = 20);
        fx.Frames(2);
        var timer = fx.Panel.gpCutsceneTimerObject!.GetComponent<RewardedVideoTimer>()!;
        fx.Panel.EnableGPCSTimer(true);
        fx.Frames(1);
        Assert.Equal("TAP TO SKIP IN <color=yellow>20 SECONDS </color>", timer.timerText!.Value);
        Assert.True(timer.timerUI!.ActiveSelf);
        // After 10.1 of 20 seconds 9.9 remain, and the text still reads 10 rather than 9.
        fx.Seconds(10.1f);
        Assert.Equal(RewardedVideoTimer.CountdownText(10), timer.timerText.Value);

        Time.TimeScale = 0f;
        // 30 s is far more than the time left, so a timer that ignored the pause would have
        // finished and shown its button.
        fx.Seconds(30f);
        Assert.Equal(RewardedVideoTimer.CountdownText(10), timer.timerText.Value);
        Assert.False(timer.skipButton!.ActiveSelf);

        Time.TimeScale = 1f;
        // Game time is now 10.1 + 9.7 = 19.8 s, just short of 20; the next 0.5 s makes 20.3 and
        // swaps the countdown for the skip button.
        fx.Seconds(9.7f);
        Assert.False(timer.skipButton.ActiveSelf);
        fx.Seconds(0.5f);
        Assert.True(timer.skipButton.ActiveSelf);
        Assert.False(timer.timerUI.ActiveSelf);
        fx.Panel.EnableeGPCutsceneBtn(false);
        Assert.False(timer.skipButton.ActiveSelf);
    }

    [Fact]
    public void A_timer_of_another_type_keeps_its_own_time()
    {
        RewardedVideoTimer timer = null!;
        using var fx = new RewardFixture(ggm => timer = new GameObject("t").AddComponent<RewardedVideoTimer>());
        // The type is set before the two frames run, and the timer's 30 seconds must survive them.
        timer.rewardType = RewardPromptType.NONE;
        fx.Frames(2);
        Assert.Equal(30, timer.timeInSeconds);
    }

    /// <summary>
    /// Only the intro depends on the stored flag: 0 gives the rewarded button and 1 the plain one.
    /// TUTORIAL stays rewarded even with 1 stored, and NONE gets the plain button.
    /// </summary>
    [Theory]
    [InlineData(RewardPromptType.INTROCUTSCENE, 0, true)]
    [InlineData(RewardPromptType.INTROCUTSCENE, 1, false)]
    [InlineData(RewardPromptType.TUTORIAL, 1, true)]
    [InlineData(RewardPromptType.NONE, 0, false)]
    public void The_rewarded_skip_button_is_chosen_by_the_remote_switch_and_a_seen_intro_skips_for_free(RewardPromptType type, int introShown, bool rewarded)
    {
        GameObject rw = null!, plain = null!;
        using var fx = new RewardFixture(ggm =>
        {
            Prefs.SetInt("INTRO_CS_SHOWN_", introShown);
            rw = new GameObject("rw");
            plain = new GameObject("plain");
            // The component's fields are filled only after AddComponent returns, so its choice has
            // to be made later than that, yet before the fixture's constructor is done.
            var chooser = new GameObject("chooser").AddComponent<EnableSkipButtonsBasedOnRemoteSettings>();
            chooser.type = type;
            chooser.rwBtn = rw;
            chooser.normalBtn = plain;
        });
        Assert.Equal(rewarded, rw.ActiveSelf);
        Assert.Equal(!rewarded, plain.ActiveSelf);
    }

    [Fact]
    public void The_ads_starting_panel_counts_five_to_one_in_real_time_and_closes_and_no_thanks_shows_one_interstitial()
    {
        RewardedInterPanel panel = null!;
        using var fx = new RewardFixture(ggm =>
        {
            var go = new GameObject("Rewarded Inter Panel");
            panel = go.AddComponent<RewardedInterPanel>();
            var canvas = UiFactory.Canvas("c", 0, go.Transform);
            panel.msg = UiFactory.Label(UiFactory.Fill(canvas.Transform, "msg"), string.Empty, 30f, UiFactory.Paper);
            // Kept inactive so that the countdown starts only when the test activates the panel.
            go.SetActive(false);
        }).Ready();
        Time.TimeScale = 0f;
        var seen = new List<string>();
        panel.GameObject.SetActive(true);
        // The 200-frame cap ends the loop even if the panel never closes.
        for (var f = 0; f < 200 && panel.GameObject.ActiveSelf; f++)
        {
            // Stores a text only when it differs from the last one, so many frames of the same
            // second leave one entry. The count test comes first because seen[^1] throws on an
            // empty list.
            if (seen.Count == 0 || seen[^1] != panel.msg!.Value) seen.Add(panel.msg!.Value);
            fx.Frames();
        }
        // Splitting "Ads Starting in 5 sec" at spaces puts the number at index 3.
        Assert.Equal([5, 4, 3, 2, 1], seen.Select(s => int.Parse(s.Split(' ')[3])));
        Assert.Equal("Ads Starting in 5 sec", seen[0]);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Null(fx.Ads.Overlay);
        // The counter is back at 5 after closing, ready for the second opening below.
        Assert.Equal(5, panel.i);

        panel.GameObject.SetActive(true);
        // Declining partway through, at 1.5 s, must also reset the counter, and an interstitial is
        // up within two frames.
        fx.Seconds(1.5f);
        panel.Nothanks();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(5, panel.i);
        fx.Frames(2);
        Assert.Equal(AdFormat.Interstitial, fx.Ads.Overlay!.Format);
    }
}
