/*
 * Tests the interstitial, rewarded and banner slots on the simulated network of AdsFixture. A test
 * scripts how ad units answer their loads, usually calls Ready to initialise and let the first
 * loads finish, then shows or queries ads and steps frames. Results are read from the load
 * requests, the overlay, the visible banners and the revenue reports. An answer comes one frame
 * after its request, so the short frame counts leave room for one answer per unit tried.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class AdFormatsTests
{
    private const string High = "zarnik/interstitial/high";
    private const string Medium = "zarnik/interstitial/medium";
    private const string All = "zarnik/interstitial/all";
    private const string RewardedHigh = "zarnik/rewarded/high";

    /// <summary>
    /// Sets how a unit answers, replacing any earlier config for it. Answers are used in order, one
    /// per load, and a single answer serves later loads too. Units without a script load normally.
    /// </summary>
    private static void Script(AdsConfig c, string unit, params string[] load) => c.units[unit] = new AdUnitConfig { load = [.. load] };

    [Fact]
    public void Failing_units_fall_through_to_the_third_and_after_a_close_the_next_load_starts_at_the_first()
    {
        using var fx = new AdsFixture(c =>
        {
            Script(c, High, "nofill");
            Script(c, Medium, "error");
            c.interstitialSeconds = 0.5f;
        });
        fx.Ready();
        var inter = fx.Wrapper._inter!;
        Assert.Equal([High, Medium, All], fx.Loads(AdFormat.Interstitial));
        // AdCount is the index of the unit being used, so the third unit gives 2. AdLoading stays
        // true while a loaded ad is held, not just while a request is open.
        Assert.Equal(2, inter.AdCount);
        Assert.True(inter.AdLoading);
        Assert.Equal(All, inter.AdView!.AdUnitId);

        var closed = 0;
        inter.ShowAd(() => closed++);
        Assert.NotNull(fx.Ads.Overlay);
        // The overlay goes away in one frame and the close action runs in the next, so the counter
        // is still 0 right after this.
        fx.Until(() => fx.Ads.Overlay is null);
        Assert.Equal(0, closed);
        fx.Frames(1);
        Assert.Equal(1, closed);
        // Index 3 is the first request after the opening pass of three: the reload goes back to
        // the first unit, although the third was the one that had worked.
        Assert.Equal(High, fx.Loads(AdFormat.Interstitial)[3]);
        fx.Frames(4);
        Assert.Equal([High, Medium, All, High, Medium, All], fx.Loads(AdFormat.Interstitial));
        Assert.True(BrenvikAdsHelperClass.IsMMAdAvailable());
    }

    [Fact]
    public void With_every_unit_failing_nothing_is_available_and_each_query_starts_one_pass()
    {
        using var fx = new AdsFixture(c =>
        {
            foreach (var unit in new[] { High, Medium, All }) Script(c, unit, "nofill");
        });
        fx.Ready();
        var inter = fx.Wrapper._inter!;
        Assert.Equal(3, fx.Loads(AdFormat.Interstitial).Length);
        Assert.False(inter.AdLoading);
        Assert.Equal(0, inter.AdCount);

        // The two queries come in the same frame and together add one pass of three loads, taking
        // the total from 3 to 6 and not to 9.
        Assert.False(BrenvikAdsHelperClass.IsMMAdAvailable());
        Assert.False(BrenvikAdsHelperClass.IsSSAdAvailable());
        fx.Frames(10);
        Assert.Equal(6, fx.Loads(AdFormat.Interstitial).Length);
        // Time alone must not start another pass; with nothing asking, the total stays at 6.
        fx.Frames(10);
        Assert.Equal(6, fx.Loads(AdFormat.Interstitial).Length);
        BrenvikAdsHelperClass.ShowVideoAd();
        Assert.Null(fx.Ads.Overlay);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_runs_the_close_action_then_the_reward_in_the_next_frame()
    {
        using var fx = new AdsFixture(c => c.rewardedSeconds = 1f);
        fx.Ready();
        var log = new List<string>();
        var frame = () => fx.World.Clock.FrameCount;

        BrenvikAdsHelperClass.ShowRewardedVideo(() => log.Add("reward " + frame()), () => log.Add("close " + frame()));
        Assert.True(fx.Ads.Overlay!.IsRewarded);
        fx.Until(() => log.Count > 0);
        // Read between frames, the clock already shows the next frame's number, so one is taken
        // off to name the frame in which the close action ran. If that was frame 40, the reward
        // must log 41.
        var closedIn = frame() - 1;
        Assert.Equal(["close " + closedIn], log);
        // The game's speed is already restored before the reward action runs.
        Assert.Equal(1f, Time.TimeScale);

        fx.Frames(1);
        Assert.Equal(["close " + closedIn, "reward " + (closedIn + 1)], log);
        // Extra frames, to catch either action running a second time.
        fx.Frames(5);
        Assert.Equal(2, log.Count);
        // The close reloads the rewarded slot from its first unit.
        Assert.Equal(RewardedHigh, fx.Loads(AdFormat.Rewarded)[^1]);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_runs_only_the_close_action()
    {
        using var fx = new AdsFixture(c =>
        {
            // The ad lasts 4 seconds and may be closed after 1. The button is therefore hidden at
            // 0.5 seconds and pressed at about 1.5, well before the reward is earned.
            c.rewardedSeconds = 4f;
            c.rewardedCloseAfterSeconds = 1f;
            c.autoClose = false;
        });
        fx.Ready();
        var log = new List<string>();
        BrenvikAdsHelperClass.ShowRewardedVideo(() => log.Add("reward"), () => log.Add("close"));
        fx.Seconds(0.5f);
        var close = fx.World.FindAnyByName(AdScreenView.CloseButtonName)!;
        Assert.False(close.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        fx.Seconds(1f);
        Assert.True(close.ActiveSelf);
        Assert.True(close.GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
        // Goes past the ad's full 4 seconds, so a reward that was still on its way after the close
        // would show up in the log.
        fx.Seconds(5f);

        Assert.Equal(["close"], log);
        Assert.False(fx.Wrapper._rewarded!.isRewarded);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(fx.World.FindAnyByName("Ad Screen")!.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_ready_neither_rewarded_action_runs()
    {
        using var fx = new AdsFixture(c =>
        {
            Script(c, RewardedHigh, "nofill");
            Script(c, "zarnik/rewarded/all", "nofill");
        });
        fx.Ready();
        // Both actions add to the same counter, so a 0 rules out the one as well as the other.
        var calls = 0;
        BrenvikAdsHelperClass.ShowRewardedVideo(() => calls++, () => calls++);
        fx.Seconds(12f);

        Assert.Equal(0, calls);
        Assert.Null(fx.Ads.Overlay);
    }

    [Fact]
    public void Each_paid_impression_sends_one_revenue_report_in_usd_with_the_serving_network()
    {
        using var fx = new AdsFixture(c =>
        {
            c.interstitialSeconds = 0.5f;
            // The network name is set on the third unit and the first two give no fill, so the
            // report must name the network that served the ad, not the one first asked.
            c.units[All] = new AdUnitConfig { network = "Zarnik House Ads" };
            Script(c, High, "nofill");
            Script(c, Medium, "nofill");
        }, withDataFolder: true);
        fx.Ready();
        BrenvikAdsHelperClass.ShowMMAd();
        fx.Seconds(1f);

        var report = Assert.Single(fx.Revenue.Reports);
        Assert.Equal("USD", report.Currency);
        Assert.Equal(0.0042, report.Amount, 9);
        Assert.Equal(fx.Ads.MonetizationNetwork, report.MonetizationNetwork);
        Assert.Equal(new Dictionary<string, string>
        {
            ["country"] = "US", ["ad_unit"] = "zarnik-house-07", ["ad_type"] = "Zarnik House Ads", ["placement"] = "place",
            ["ecpm_payload"] = "encrypt", ["custom"] = "foo", ["custom_2"] = "bar", ["af_quantity"] = "1",
        }, report.Parameters);
        // The data folder receives one line per report, and reading the line back must give the
        // same parameters.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(fx.Folder!, LocalAdRevenueService.LogFileName)));
        Assert.Equal(report.Parameters, LocalAdRevenueService.FromLine(line)!.Parameters);

        // A banner impression is paid as well, so it adds a second report to the interstitial's.
        CustomAdsManager.ShowBannerAd();
        fx.Frames(3);
        Assert.Equal(2, fx.Revenue.Reports.Count);
    }

    /// <summary>
    /// Only a stored 1 allows personalised ads. A missing value is treated like a refusal, so a
    /// player who was never asked gets non-personalised ones.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(null, true)]
    public void Every_request_honours_the_stored_consent(int? consent, bool nonPersonalised)
    {
        using var fx = new AdsFixture(consent: consent);
        fx.Ready();
        CustomAdsManager.ShowBannerAd();
        fx.Frames(2);

        // The exact count keeps the check below from passing on an empty or short list.
        Assert.Equal(4, fx.Ads.Requests.Count);
        Assert.All(fx.Ads.Requests, r => Assert.Equal(nonPersonalised, r.Request.NonPersonalized));
        Assert.Equal(!nonPersonalised, fx.Wrapper._banner!.Consent);
    }

    [Fact]
    public void A_load_the_network_never_answers_is_given_up_on_the_next_request_after_the_timeout()
    {
        // The first load gets no answer at all and the second succeeds, so an ad can only come
        // from a new request to the same unit.
        using var fx = new AdsFixture(c => Script(c, RewardedHigh, "never", "ok"));
        fx.Ready();
        var rewarded = fx.Wrapper._rewarded!;
        rewarded.loadTimeoutSeconds = 3f;
        // While the load is open and within its 3 seconds, a query returns false and sends no
        // second request.
        Assert.False(BrenvikAdsHelperClass.IsRewardedAvailable());
        fx.Seconds(1f);
        Assert.False(BrenvikAdsHelperClass.IsRewardedAvailable());
        Assert.Single(fx.Loads(AdFormat.Rewarded));
        Assert.True(rewarded.AdLoading);

        // Together with the second above, this passes the 3 second limit. The next query gives up
        // the lost load and asks the first unit again, but still returns false because the answer
        // takes a frame.
        fx.Seconds(2.5f);
        Assert.True(rewarded.LoadLost);
        Assert.False(BrenvikAdsHelperClass.IsRewardedAvailable());
        Assert.Equal([RewardedHigh, RewardedHigh], fx.Loads(AdFormat.Rewarded));
        fx.Frames(2);
        Assert.True(BrenvikAdsHelperClass.IsRewardedAvailable());
    }

    [Fact]
    public void A_held_ad_the_network_no_longer_shows_is_replaced_rather_than_kept()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        var inter = fx.Wrapper._inter!;
        var stale = Assert.IsType<SimulatedFullScreenAd>(inter.AdView);
        stale.Expire();

        // This one query does three things: it reports no ad, destroys the expired one and starts
        // the load that supplies a new one two frames later.
        Assert.False(BrenvikAdsHelperClass.IsMMAdAvailable());
        Assert.True(stale.IsDestroyed);
        fx.Frames(2);
        Assert.True(BrenvikAdsHelperClass.IsMMAdAvailable());
        Assert.NotSame(stale, inter.AdView);
    }

    [Fact]
    public void A_banner_on_screen_ignores_a_second_show_and_after_a_hide_loads_a_new_view_with_the_new_size()
    {
        using var fx = new AdsFixture();
        var banner = fx.Wrapper._banner!;
        banner.ShowAd(AdPosition.Top, AdSize.SmartBanner);
        fx.Frames(2);
        var first = banner.AdView!;
        Assert.True(first.IsVisible);

        // The position and size of this call are dropped along with it, so the banner stays at the
        // top. A banner has to be hidden before it can be moved or resized.
        banner.ShowAd(AdPosition.Bottom, AdSize.Banner);
        Assert.Same(first, banner.AdView);
        Assert.Equal(AdPosition.Top, banner.BannerPos);

        banner.HideAd();
        Assert.True(first.IsDestroyed);
        banner.ShowAd(AdPosition.Bottom, AdSize.Banner);
        fx.Frames(2);
        var second = Assert.Single(fx.Ads.VisibleBanners);
        Assert.Equal((AdPosition.Bottom, AdSize.Banner), (second.Position, second.Size));
    }

    [Fact]
    public void A_banner_hidden_while_loading_never_shows_and_a_failing_list_gives_up_after_its_last_unit()
    {
        using var fx = new AdsFixture(c =>
        {
            // The first show gets an ad, the second does not and falls through to the last unit.
            Script(c, "zarnik/banner/top-high", "ok", "nofill");
            Script(c, "zarnik/banner/top-all", "nofill");
        });
        var banner = fx.Wrapper._banner!;
        banner.ShowAd(AdPosition.Top, AdSize.SmartBanner);
        // Comes before the network's answer, so the ad arrives for a banner that is no longer
        // wanted and must not appear.
        banner.HideAd();
        fx.Frames(5);
        Assert.Empty(fx.Ads.VisibleBanners);

        banner.ShowAd(AdPosition.Top, AdSize.SmartBanner);
        fx.Frames(5);
        Assert.Empty(fx.Ads.VisibleBanners);
        Assert.False(banner.AdLoading);
        // Back at the first unit, so a later show starts the list from the top.
        Assert.Equal(0, banner.AdCount);
        // One request comes from the hidden show and two from the failing one. The list is not
        // tried again by itself.
        Assert.Equal(["zarnik/banner/top-high", "zarnik/banner/top-high", "zarnik/banner/top-all"], fx.Loads(AdFormat.Banner));
    }
}
