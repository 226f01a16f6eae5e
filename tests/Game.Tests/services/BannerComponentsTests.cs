/*
 * Checks the components that show or hide banners as panels open and close, the countdown that
 * runs before an ad, and the pixel size of the rectangle's background. The panel tests follow one
 * path: Panel builds an inactive object with the component, the test switches it on or off and
 * runs some frames, then reads the visible banners from the simulated service. Activation must
 * come after configuration, because the components act on their flags when they are enabled or
 * disabled.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class BannerComponentsTests
{
    private static GameObject Panel<T>(AdsFixture fx, Action<T>? configure = null) where T : Component, new()
    {
        GameObject panel = null!;
        fx.World.Batch(() =>
        {
            panel = new GameObject("Panel");
            // Switched off before the component is added, so configure can set its fields before
            // the caller activates the panel.
            panel.SetActive(false);
            var component = panel.AddComponent<T>();
            configure?.Invoke(component);
        });
        return panel;
    }

    /// <summary>
    /// Goes by position alone, so a visible rectangle banner does not count as the top one.
    /// </summary>
    private static bool TopBannerUp(AdsFixture fx) => fx.Ads.VisibleBanners.Any(b => b.Position == AdPosition.Top);

    [Fact]
    public void A_panel_with_EnableDisableBanner_hides_the_top_banner_while_open_and_asks_for_it_when_closed()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        CustomAdsManager.ShowBannerAd();
        fx.Frames(2);
        var panel = Panel<EnableDisableBanner>(fx, c => c.hideShowBanner = true);

        panel.SetActive(true);
        fx.Frames(2);
        Assert.False(TopBannerUp(fx));
        panel.SetActive(false);
        fx.Frames(2);
        Assert.True(TopBannerUp(fx));
    }

    [Fact]
    public void ShowRect_with_both_flags_hides_the_rectangle_on_opening_and_closing_and_brings_the_top_banner_back()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        BrenvikAdsHelperClass.ShowRectBanner();
        fx.Frames(2);
        var panel = Panel<ShowRect>(fx, c =>
        {
            c.hideSmartBannerOnEnable = true;
            c.hideRectOnDisable = true;
            c.showBannerOnDisable = true;
        });

        panel.SetActive(true);
        // Checked before any frame runs: hiding takes effect at once, while the tests give showing
        // two frames.
        Assert.Empty(fx.Ads.VisibleBanners);
        // Shown again by hand while the panel is open; otherwise closing would have no rectangle
        // to hide and hideRectOnDisable would go untested.
        BrenvikAdsHelperClass.ShowRectBanner();
        fx.Frames(2);
        panel.SetActive(false);
        fx.Frames(2);

        Assert.Equal(AdPosition.Top, Assert.Single(fx.Ads.VisibleBanners).Position);
    }

    [Fact]
    public void ShowBannerAdOnEnable_brings_the_banner_and_its_background_a_real_second_after_start()
    {
        using var fx = new AdsFixture();
        var background = fx.World.FindAnyByName("Banner Background")!;
        Time.TimeScale = 0f;
        var panel = Panel<ShowBannerAdOnEnable>(fx);
        panel.SetActive(true);
        // The two steps straddle the one-second mark: 0.9 s is too early, 0.9 + 0.3 = 1.2 s is
        // past it. The time scale of 0 proves that real time is counted.
        fx.Seconds(0.9f);
        Assert.False(background.ActiveSelf);
        fx.Seconds(0.3f);
        Assert.True(background.ActiveSelf);
        fx.Frames(2);
        Assert.True(TopBannerUp(fx));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_countdown_shows_its_texts_and_reaches_tap_to_start_after_4_3_s_ad_or_not(bool adReady, bool withTapToStart)
    {
        using var fx = new AdsFixture(c => c.interstitialSeconds = 0.5f);
        // Without Ready there is no ad to show, and the countdown must still end the same way;
        // only the revenue reports differ, 1 against 0.
        if (adReady) fx.Ready();
        Text text = null!;
        GameObject tap = null!;
        var raised = 0;
        ShowingAdDelayedEvents listener = () => raised++;
        ShowingAdDelayed.onShowingAdEvent += listener;
        try
        {
            var panel = Panel<ShowingAdDelayed>(fx, c =>
            {
                text = new GameObject("Countdown Text").AddComponent<Text>();
                c.text = text;
                if (!withTapToStart) return;
                tap = new GameObject("Tap To Start");
                tap.SetActive(false);
                c.tapToStart = tap;
            });
            var seen = new List<(double at, string text)>();
            var start = fx.Now;
            panel.SetActive(true);
            Assert.Equal(0f, Time.TimeScale);
            for (var i = 0; i < 160; i++)
            {
                // Stores a text only when it changes, so exactly four entries also prove that no
                // text comes back later.
                if (seen.Count == 0 || seen[^1].text != text.Value) seen.Add((fx.Now - start, text.Value));
                fx.Frames(1);
            }

            Assert.Equal(1, raised);
            Assert.Equal(["SHOWING AD IN : 3", "SHOWING AD IN : 2", "SHOWING AD IN : 1", "SHOWING AD"], seen.Select(s => s.text));
            // Rounding to tenths hides the lag of a frame: 1.03 * 10 = 10.3 rounds to 10 and gives
            // 1.0.
            Assert.Equal([0.0, 1.0, 2.0, 3.0], seen.Select(s => Math.Round(s.at * 10) / 10));
            Assert.False(panel.ActiveSelf);
            Assert.Equal(adReady ? 1 : 0, fx.Revenue.Reports.Count);
            Assert.Equal(1, panel.GetComponent<ShowingAdDelayed>()!.adCount);
            if (withTapToStart)
            {
                Assert.True(tap.ActiveSelf);
                // The tap object is now up and the game stays paused, so resuming is left to a
                // later step.
                Assert.Equal(0f, Time.TimeScale);
            }
            else
            {
                // Nothing could resume the game: the countdown does it itself.
                Assert.Equal(1f, Time.TimeScale);
            }
        }
        finally
        {
            ShowingAdDelayed.onShowingAdEvent -= listener;
        }
    }

    /// <summary>
    /// A medium rectangle is 300 by 250 units, and a unit is dpi / 160 pixels. At 160 dpi that
    /// gives 300 + 10 and 250 + 10; at 320 dpi 600 + 10 and 500 + 10, so the margin does not scale.
    /// </summary>
    [Theory]
    [InlineData(160f, 310f, 260f)]
    [InlineData(320f, 610f, 510f)]
    public void The_rectangle_background_is_the_medium_rectangle_in_pixels_plus_a_10_pixel_margin(float dpi, float width, float height) =>
        Assert.Equal(new Vector2(width, height), RectBannerBGSize.BackgroundSize(AdSize.MediumRectangle, dpi));
}
