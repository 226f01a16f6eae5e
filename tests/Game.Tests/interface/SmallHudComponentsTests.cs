/*
 * Checks four small HUD parts: the blinking warning, the health bar, the wave banner and the fade
 * pattern of a single blink. Each test wires its component to plain objects while HudWorld loads,
 * then steps frames and samples alpha, fill or active state. Timing is judged from these samples,
 * so the number of steps is part of what is tested.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class SmallHudComponentsTests
{
    [Fact]
    public void A_shown_warning_blinks_two_seconds_in_and_then_every_ten_seconds()
    {
        Text text = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            var warning = new GameObject("Warning");
            text = new GameObject("Warning Text", warning.Transform).AddComponent<Text>();
            text.Color = text.Color with { A = 0f };
            text.GameObject.SetActive(false);
            warning.AddComponent<WarningUIScript>().warningText = text;
        });
        var blinks = new List<float>();
        var wasActive = false;
        // The run must last beyond the third blink at 22 s and end before a fourth at 32 s, or the
        // count of three would not hold.
        for (var i = 0; i < 1250; i++)
        {
            hud.Steps(1);
            if (text.GameObject.ActiveSelf && !wasActive) blinks.Add(Time.GameTime);
            // Recorded before the text is put away, so the following step sees it inactive and a
            // later activation counts as a new blink.
            wasActive = text.GameObject.ActiveSelf;
            // Put away after each blink, so the next one shows as a fresh start.
            if (text.GameObject.ActiveSelf && text.Color.A == 0f && !Tweens.IsTweening(text)) text.GameObject.SetActive(false);
        }
        Assert.Equal(3, blinks.Count);
        Assert.Equal(2f, blinks[0], 0.05f);
        Assert.Equal(12f, blinks[1], 0.05f);
        Assert.Equal(22f, blinks[2], 0.05f);
    }

    [Fact]
    public void A_blink_fades_in_three_times_then_out()
    {
        Text text = null!;
        WarningUIScript warning = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            text = new GameObject("Warning Text").AddComponent<Text>();
            text.Color = text.Color with { A = 0f };
            warning = new GameObject("Warning").AddComponent<WarningUIScript>();
            warning.warningText = text;
            // Disabled so that its own schedule adds no blink to the one started by hand.
            warning.Enabled = false;
        });
        hud.Steps(1);
        warning.EnableWarningText();
        var alphas = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            hud.Steps(1);
            alphas.Add(text.Color.A);
        }
        // Each fade in starts again from the alpha it began with: three climbs to 1 (two jumps back to 0 between
        // them), then one gradual fall to 0.
        var restarts = alphas.Zip(alphas.Skip(1)).Count(p => p.Second < p.First - 0.5f);
        Assert.Equal(2, restarts);
        // Sample 59 lies at the end of the third climb, sample 69 partway through the fade out,
        // and the last one after it.
        Assert.Equal(1f, alphas[59], 0.06f);
        Assert.InRange(alphas[69], 0.1f, 0.9f);
        Assert.Equal(0f, alphas[^1], 0.01f);
    }

    [Fact]
    public void A_health_bar_shows_the_share_of_health_left()
    {
        Image bar = null!;
        Health health = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            var owner = new GameObject("Enemy");
            health = owner.AddComponent<Health>();
            health.maxHealth = 100f;
            bar = new GameObject("Bar").AddComponent<Image>();
            owner.AddComponent<HealthUIUpdater>().healthUI = bar;
        });
        hud.Steps(1);
        // Set after the first step, then given one more frame for the bar to follow: 25 / 100 =
        // 0.25.
        health.currentHealth = 25f;
        hud.Steps(1);
        Assert.Equal(0.25f, bar.FillAmount, 0.001f);
    }

    [Fact]
    public void The_wave_banner_shows_then_hides_itself_and_asks_for_the_next_wave()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            var banner = new GameObject("Wave Complete");
            // Inactive before the animator is added, so the show time starts with
            // EnableWaveCompleteUI.
            banner.SetActive(false);
            banner.AddComponent<WaveBannerAnimator>().banner = banner.AddComponent<NextWaveUI>();
            h.Ui.waveCompleteUI = banner;
        });
        var messages = QuestTraceLines.Sent(hud.World);
        {
            hud.Steps(1);
            hud.Ui.EnableWaveCompleteUI();
            // The checks fall 0.1 s before and 0.1 s after ShowTime, and the message may appear
            // only with the hiding.
            hud.Run(WaveBannerAnimator.ShowTime - 0.1f);
            Assert.True(hud.Ui.waveCompleteUI!.ActiveSelf);
            Assert.Empty(messages);
            hud.Run(0.2f);
            Assert.False(hud.Ui.waveCompleteUI.ActiveSelf);
            Assert.Equal(["Spawn:Wave"], messages);
        }
    }
}
