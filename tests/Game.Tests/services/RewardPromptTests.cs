/*
 * Drives RewardPromptPanel through a RewardFixture and checks the visible texts and buttons, the
 * time scale and the logged event names. Each test starts from Ready(), so analytics are up and a
 * rewarded ad is loaded before the panel is touched. The tests open prompts on the panel directly,
 * except the connection test, which goes through the gate and a real WATCH press.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class RewardPromptTests
{
    [Fact]
    public void Alerts_show_their_texts_and_log_their_codes()
    {
        using var fx = new RewardFixture().Ready();
        fx.Panel.ShowAdNotAvailableMessage();
        Assert.True(fx.Panel.adNotAvailablePanel!.ActiveSelf);
        Assert.Equal("AD NOT AVAILABLE!\n PLEASE TRY AGAIN LATER", fx.Panel.alertPromptText!.Value);
        fx.Panel.ShowInternetNotAvailableMessage();
        Assert.Equal("NETWORK NOT AVAILABLE!\n PLEASE CHECK YOUR CONNECTION\nAND TRY AGAIN LATER", fx.Panel.alertPromptText.Value);
        fx.Panel.DisableNotAvailablePanel();
        Assert.False(fx.Panel.adNotAvailablePanel.ActiveSelf);
        fx.Frames(2);
        // The suffix filter drops the events logged during startup. What remains must match the
        // order of the two alerts, and dismissing the alert must add no code.
        Assert.Equal(["RW_N_A", "NT_N_A"], fx.Events.Where(e => e.EndsWith("_N_A")));
    }

    [Fact]
    public void An_action_prompt_shows_only_its_buttons_and_pauses_and_a_feedback_popup_logs_PE()
    {
        using var fx = new RewardFixture().Ready();
        fx.Panel.EnablePrompt("UNLOCK", "WATCH AD", null, RewardPromptType.TUTORIAL, true, false);
        Assert.Equal("UNLOCK", fx.Panel.titleText!.Value);
        Assert.Equal("WATCH AD", fx.Panel.rewardText!.Value);
        Assert.False(fx.Panel.rewardImage!.GameObject.ActiveSelf);
        Assert.Equal([RewardPromptType.TUTORIAL], fx.Panel.rewardedButtonsList.Where(b => b.GameObject.ActiveSelf).Select(b => b.rewardtype));
        Assert.False(fx.Panel.closePanelOk_Button!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Opening a prompt also hands its type to the gate, which later decides from selectedType
        // what to raise.
        Assert.Equal(RewardPromptType.TUTORIAL, fx.Gate.selectedType);

        // Opened straight over the action prompt, so the TUTORIAL button and the hidden image left
        // by the first call have to be reset by this one.
        fx.Panel.EnablePrompt("DONE", "SKIPPED", Zarnik.Engine.UI.Sprite.Circle, RewardPromptType.NONE, false, false);
        Assert.True(fx.Panel.feedbackPanelEnabled);
        Assert.True(fx.Panel.rewardImage.GameObject.ActiveSelf);
        Assert.True(fx.Panel.closePanelOk_Button.ActiveSelf);
        Assert.DoesNotContain(fx.Panel.rewardedButtonsList, b => b.GameObject.ActiveSelf);
        fx.Panel.DisablePanel();
        // While the feedback popup is up, DisablePanel does not take the prompt down.
        Assert.True(fx.Panel.rewardUIParent!.ActiveSelf);
        fx.Frames(2);
        // The event name is the type's name followed by PE, so NONE gives NONEPE. Only the
        // feedback popup logs it, not the action prompt before it.
        Assert.Contains("NONEPE", fx.Events);
        Assert.DoesNotContain("TUTORIALPE", fx.Events);
    }

    [Fact]
    public void Closing_a_prompt_opened_over_a_paused_game_leaves_it_paused()
    {
        using var fx = new RewardFixture().Ready();
        Time.TimeScale = 0f; // a pause menu is up
        fx.Panel.EnablePrompt("UNLOCK", "WATCH AD", null, RewardPromptType.MODE, true, false);
        // Replaces the first prompt with no close in between, so the single close below ends both.
        fx.Panel.EnablePrompt("DONE", "OK", null, RewardPromptType.NONE, false, false);
        Assert.Equal(0f, Time.TimeScale);
        fx.Panel.RewardedPromptClosed();
        Assert.False(fx.Panel.rewardUIParent!.ActiveSelf);
        // Closing gives back the scale found before the prompt opened, 0 here, instead of forcing
        // 1.
        Assert.Equal(0f, Time.TimeScale);

        // The opposite case: opened at 1, the prompt pauses to 0 and its close returns to 1.
        Time.TimeScale = 1f;
        fx.Panel.EnablePrompt("UNLOCK", "WATCH AD", null, RewardPromptType.MODE, true, false);
        Assert.Equal(0f, Time.TimeScale);
        fx.Panel.RewardedPromptClosed();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_second_panel_arriving_with_a_scene_leaves_the_first_in_charge()
    {
        using var fx = new RewardFixture().Ready();
        var first = fx.Panel;
        fx.World.Scenes.Register("Next", _ => RewardPromptPanelBuilder.Create());
        fx.World.LoadSceneNow("Next");
        fx.Frames(2);
        Assert.Same(first, RewardPromptPanel.Instance);
    }

    [Fact]
    public void Without_a_connection_a_WATCH_press_shows_the_network_alert_and_keeps_the_prompt()
    {
        using var fx = new RewardFixture().Ready();
        // Goes offline only after Ready() has loaded an ad, so the alert can come only from the
        // missing connection and not from a missing ad.
        fx.Probe.Online = false;
        fx.Gate.EnableSkipTutorialPrompt();
        fx.Watch(RewardPromptType.TUTORIAL);
        fx.Frames(3);
        Assert.True(fx.Panel.adNotAvailablePanel!.ActiveSelf);
        Assert.Equal(RewardPromptPanel.InternetNotAvailableText, fx.Panel.alertPromptText!.Value);
        Assert.True(fx.Panel.rewardUIParent!.ActiveSelf);
        Assert.Null(fx.Ads.Overlay);
        Assert.Equal(0f, Time.TimeScale);
    }
}
