/*
 * Exercises the simulated ad network from reading its configuration through loading, showing and
 * closing ads to logging revenue. Most tests get a service from a helper that sets short delays
 * and installs it in the world, then call load, run frames until the callback arrives, show the ad
 * and work with the service's Overlay. Load and show results are scripted per unit, and the fill
 * rate decides for units without a load script. A full-screen ad holds the world's time scale at 0
 * while it is up, so the tests also follow what happens to that scale.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Services;

[Collection(WorldCollection.Name)]
public sealed class SimulatedAdsServiceTests
{
    /// <summary>
    /// Loads the scene first, then applies the test's changes on top of the short delays, so a test
    /// can override those as well. Installing the service in World.Services matters because loads
    /// are answered from the world's frames.
    /// </summary>
    private static SimulatedAdsService Service(TestWorld t, Action<AdsConfig>? configure = null)
    {
        t.LoadEmpty();
        var config = new AdsConfig { initDelayFrames = 1, loadDelayFrames = 2 };
        configure?.Invoke(config);
        var ads = new SimulatedAdsService(t.World, config);
        t.World.Services.Ads = ads;
        return ads;
    }

    /// <summary>
    /// Five frames outlast the load delay of 2 set by the helper above. IsType fails on null, so a
    /// load that gave no ad stops the test here and not at a later Show.
    /// </summary>
    private static SimulatedFullScreenAd LoadRewarded(TestWorld t, SimulatedAdsService ads, string unit = "r")
    {
        IRewardedAd? loaded = null;
        ads.LoadRewarded(unit, new AdRequest(), (ad, _) => loaded = ad);
        t.Frames(5);
        return Assert.IsType<SimulatedFullScreenAd>(loaded);
    }

    [Fact]
    public void The_ads_member_of_services_json_is_read_and_everything_else_is_ignored()
    {
        using var t = new TestWorld(withDataFolder: true);
        // Written before the scene loads and before Services.Ads is first read. The comma after
        // the ads object is not strict JSON, and futureSetting and remoteConfig mean nothing to
        // the ad settings; the reader has to get past all three.
        File.WriteAllText(Path.Combine(t.Folder!, "services.json"), """
            {
              "remoteConfig": { "values": { "x": 1 } },
              "ads": {
                "fillRate": 0.25, "rewardedSeconds": 2.5, "autoClose": false, "futureSetting": [1, 2],
                "units": { "u1": { "load": ["nofill", "ok"], "network": "Zarnik House Ads" } },
                "networks": [ { "name": "Zarnik House Ads", "id": "house", "paidMicros": 1234 } ]
              },
            }
            """);
        t.LoadEmpty();
        var ads = Assert.IsType<SimulatedAdsService>(t.World.Services.Ads);

        Assert.Equal(0.25, ads.Config.fillRate);
        Assert.Equal(2.5f, ads.Config.rewardedSeconds);
        Assert.False(ads.AutoClose);
        Assert.Equal(["nofill", "ok"], ads.Config.Unit("u1")!.load!);
        Assert.Equal(1234, Assert.Single(ads.Config.networks).paidMicros);
        // Not given in the file, so this is the default and shows that a partial ads object leaves
        // other settings alone.
        Assert.Equal(5f, ads.Config.interstitialSeconds);
    }

    /// <summary>
    /// Text that does not parse, or an ads member that is not an object, gives one warning. A
    /// missing ads member is normal and silent. Out-of-range values are silently corrected: a fill
    /// rate of 7 ends up within 0 to 1, a delay of -4 becomes at least 1 frame, and an empty
    /// network list is filled.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("""{ "ads": 3 }""", true)]
    [InlineData("""{ "remoteConfig": {} }""", false)]
    [InlineData("""{ "ads": { "fillRate": 7, "loadDelayFrames": -4, "networks": [] } }""", false)]
    public void A_damaged_or_odd_file_gives_a_working_network(string text, bool warns)
    {
        var warnings = new List<string>();
        var config = AdsConfig.Parse(text, warnings.Add);

        Assert.Equal(warns, warnings.Count == 1);
        Assert.InRange(config.fillRate, 0d, 1d);
        Assert.True(config.loadDelayFrames >= 1);
        Assert.NotEmpty(config.networks);
    }

    [Fact]
    public void Loads_follow_the_unit_script_answer_later_inside_a_frame_and_record_the_request()
    {
        using var t = new TestWorld();
        // Entries are used up in order, one per load, and the last one repeats: the fourth load
        // finds no fourth entry and gets "ok" again. In the answers "nofill" shows up as code 3
        // and "error" as code 0.
        var ads = Service(t, c => c.units["u"] = new AdUnitConfig { load = ["nofill", "error", "ok"] });
        var answers = new List<(string outcome, bool inFrame)>();
        void Load(bool npa) => ads.LoadInterstitial("u", new AdRequest { NonPersonalized = npa }, (ad, error) =>
            answers.Add((ad is not null ? "ad" : error!.Code.ToString(), t.World.Clock.InFrame)));

        Load(true);
        // One frame is short of the two-frame load delay, so nothing may have been answered yet.
        t.Frames(1);
        Assert.Empty(answers);
        t.Frames(1);
        Load(false);
        Load(false);
        Load(false);
        t.Frames(3);

        Assert.Equal(["3", "0", "ad", "ad"], answers.Select(a => a.outcome));
        Assert.All(answers, a => Assert.True(a.inFrame));
        // Requests are recorded in call order whatever their outcome, so the two failed loads are
        // in the list too.
        Assert.Equal([true, false, false, false], ads.Requests.Select(r => r.Request.NonPersonalized));
    }

    [Fact]
    public void A_load_scripted_never_stays_unanswered_and_the_fill_rate_decides_unscripted_units()
    {
        using var t = new TestWorld();
        // With a fill rate of 0 an unscripted unit gets a no-fill error. The "hang" unit gets no
        // answer at all, so its script goes before the fill rate.
        var ads = Service(t, c =>
        {
            c.units["hang"] = new AdUnitConfig { load = ["never"] };
            c.fillRate = 0;
        });
        var answered = 0;
        AdError? error = null;
        ads.LoadRewarded("hang", new AdRequest(), (_, _) => answered++);
        ads.LoadRewarded("other", new AdRequest(), (_, e) => error = e);
        t.Frames(100);

        Assert.Equal(0, answered);
        Assert.Equal(AdError.NoFillCode, error!.Code);
    }

    [Fact]
    public void A_rewarded_ad_holds_the_pause_pays_rewards_at_the_end_and_gives_the_scale_back_on_close()
    {
        using var t = new TestWorld();
        // Closing is allowed from 0.5 seconds and the reward is due at 1 second. With autoClose
        // off the overlay stays up until the test closes it.
        var ads = Service(t, c =>
        {
            c.rewardedSeconds = 1f;
            c.rewardedCloseAfterSeconds = 0.5f;
            c.autoClose = false;
        });
        var ad = LoadRewarded(t, ads);
        var events = new List<string>();
        ad.Paid += v => events.Add("paid " + v.ValueMicros);
        ad.Closed += () => events.Add("closed");
        t.World.Clock.TimeScale = 0.5f;

        ad.Show(r => events.Add("reward " + r.Type));
        var overlay = ads.Overlay!;
        Assert.True(overlay.IsRewarded);
        Assert.False(ad.CanShowAd());
        t.Frames(3);
        Assert.Equal(0f, t.World.Clock.TimeScale);
        // Refused, because the ad has not yet run for rewardedCloseAfterSeconds.
        Assert.False(overlay.Close());
        // Game code asking for a scale while the ad is up gets it only afterwards.
        t.World.Clock.TimeScale = 2f;
        t.Frames(1);
        Assert.Equal(0f, t.World.Clock.TimeScale);
        // The world's scale is 0 here, yet the ad passes its 1 second, so the overlay runs on
        // unscaled time.
        t.Seconds(1.2f);
        Assert.True(overlay.RewardEarned);
        Assert.True(overlay.IsOpen);

        Assert.True(overlay.Close());
        Assert.Null(ads.Overlay);
        Assert.False(overlay.ClosedEarly);
        // The scale was 0.5 before the ad and 2 was asked for during it. The latest request wins
        // over the value from before the show.
        Assert.Equal(2f, t.World.Clock.TimeScale);
        Assert.Equal(["paid 18500", "reward coins", "closed"], events);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_no_reward()
    {
        using var t = new TestWorld();
        var ads = Service(t, c =>
        {
            // Closing at 1.2 seconds falls between the earliest close at 1 and the reward at 3.
            c.rewardedSeconds = 3f;
            c.rewardedCloseAfterSeconds = 1f;
        });
        var ad = LoadRewarded(t, ads);
        var rewards = 0;
        ad.Show(_ => rewards++);
        var overlay = ads.Overlay!;
        t.Seconds(1.2f);

        Assert.True(overlay.Close());
        // Brings the total to 5.2 seconds, past the reward time, so a reward still counting down
        // after the close would be caught.
        t.Seconds(4f);
        Assert.Equal(0, rewards);
        Assert.True(overlay.ClosedEarly);
        Assert.Equal(1f, t.World.Clock.TimeScale);
    }

    /// <summary>
    /// When autoClose is null the Headless option decides; an explicit true or false overrides it
    /// in both directions.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void Full_screen_ads_close_by_themselves_headless_unless_told_otherwise(bool headless, bool? autoClose, bool closes)
    {
        var world = new World(new EngineOptions { Headless = headless });
        try
        {
            world.Scenes.Register("S", _ => { });
            world.LoadSceneNow("S");
            var ads = new SimulatedAdsService(world, new AdsConfig { interstitialSeconds = 0.5f, autoClose = autoClose, loadDelayFrames = 1 });
            world.Services.Ads = ads;
            IFullScreenAd? loaded = null;
            ads.LoadInterstitial("i", new AdRequest(), (ad, _) => loaded = ad);
            world.RunFrames(2);
            var closed = false;
            loaded!.Closed += () => closed = true;
            loaded.Show();
            // Twice the ad's length of 0.5 seconds, so an ad that is going to close by itself has
            // done so.
            world.RunSeconds(1f);

            Assert.Equal(closes, closed);
            Assert.Equal(closes, ads.Overlay is null);
        }
        finally
        {
            world.Shutdown();
            World.Current = null;
        }
    }

    [Fact]
    public void A_second_show_a_show_failure_and_a_busy_screen_fail_without_an_overlay()
    {
        using var t = new TestWorld();
        // Only the show is scripted to fail; the unit still loads normally and yields an ad.
        var ads = Service(t, c => c.units["bad"] = new AdUnitConfig { show = ["fail"] });
        var first = LoadRewarded(t, ads);
        var second = LoadRewarded(t, ads);
        var broken = LoadRewarded(t, ads, "bad");
        var failures = new List<string>();
        second.FailedToShow += e => failures.Add("second " + e.Code);
        broken.FailedToShow += e => failures.Add("broken " + e.Code);

        first.Show();
        second.Show();
        t.Frames(2);
        Assert.Equal("r", ads.Overlay!.AdUnitId);
        // Gives the first ad time to close by itself. If it were still up, the broken ad would
        // meet a busy screen and report code 1 like the second one, and not its scripted code 2.
        t.Seconds(10f);
        broken.Show();
        t.Frames(2);

        Assert.Null(ads.Overlay);
        Assert.Equal(["second 1", "broken 2"], failures);
    }

    [Fact]
    public void Banners_show_once_loaded_until_hidden_or_destroyed_and_pay_per_load()
    {
        using var t = new TestWorld();
        var ads = Service(t);
        var view = ads.CreateBanner("b", AdSize.SmartBanner, AdPosition.Top);
        var paid = 0;
        view.Paid += _ => paid++;
        view.Load(new AdRequest());
        // Load only starts the request. The banner appears once the load is answered, without a
        // call to Show.
        Assert.Empty(ads.VisibleBanners);
        t.Frames(3);
        Assert.Same(view, Assert.Single(ads.VisibleBanners));

        view.Hide();
        Assert.Empty(ads.VisibleBanners);
        view.Show();
        Assert.Single(ads.VisibleBanners);

        var late = ads.CreateBanner("b", AdSize.Banner, AdPosition.Bottom);
        // Adds 100 so that a load finishing after Destroy would stand out in the total.
        late.Loaded += () => paid += 100;
        late.Load(new AdRequest());
        late.Destroy();
        t.Frames(5);
        // One payment for one load: hiding and showing the banner again adds nothing, and the
        // destroyed banner neither loaded nor paid.
        Assert.Equal(1, paid);
        Assert.Same(view, Assert.Single(ads.VisibleBanners));
    }

    [Fact]
    public void Revenue_reports_are_appended_one_json_line_each()
    {
        using var t = new TestWorld(withDataFolder: true);
        t.LoadEmpty();
        var revenue = Assert.IsType<LocalAdRevenueService>(t.World.Services.AdRevenue);
        // The quote inside the ad_unit value has to be escaped on writing and come back unchanged
        // on reading.
        var report = new AdRevenueReport("net", "med", 0.0185, "USD", new Dictionary<string, string> { ["country"] = "US", ["ad_unit"] = "a\"b" });

        revenue.LogAdRevenue(report);
        // A second report shows that the file is appended to and not overwritten, with each report
        // on its own line.
        revenue.LogAdRevenue(report with { Amount = 2 });

        var lines = File.ReadAllLines(Path.Combine(t.Folder!, "ad-revenue.log"));
        Assert.Equal(2, lines.Length);
        var back = LocalAdRevenueService.FromLine(lines[0])!;
        Assert.Equal(("net", "med", 0.0185, "USD"), (back.MonetizationNetwork, back.MediationNetwork, back.Amount, back.Currency));
        Assert.Equal(report.Parameters, back.Parameters);
    }
}
