/*
 * Drives the ad wrapper inside a simulated world and checks when its ads load, when the static
 * facade begins to accept calls, and what happens on pause, repeated initialisation, scene reload
 * or with no wrapper at all. Apart from the test without a wrapper, the tests build an AdsFixture,
 * step its world by frames or seconds, then read the simulated service's request list and the
 * facade's answers. Steps must keep that order, because loads happen only while the world runs.
 * World.Current and Time.TimeScale are static, so the shared "World" collection keeps these tests
 * from running in parallel with others in it.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class AdsManagerWrapperTests
{
    [Fact]
    public void After_ready_the_interstitial_loads_then_the_rewarded_at_0_2_s_then_the_app_open_at_0_6_s_and_only_then_calls_are_accepted()
    {
        using var fx = new AdsFixture();
        Assert.False(BrenvikAdsHelperClass.IsRewardedAvailable());
        fx.Wrapper.initialize(true);
        fx.Until(() => fx.Ads.IsInitialized);
        // The delays count from the moment the service reports ready, not from the call to
        // initialize.
        var ready = fx.Now;
        Assert.Equal([AdFormat.Interstitial], fx.Ads.Requests.Select(r => r.Format));

        // 0.5 s lies past the rewarded load at 0.2 s and short of the app-open load at 0.6 s. The
        // 1e-6 keeps rounding in the clock from costing an extra frame.
        fx.Until(() => fx.Now >= ready + 0.5 - 1e-6);
        // The rewarded ad loaded at 0.2 s, but the gate opens with the app-open load at 0.6 s.
        Assert.NotNull(fx.Wrapper._rewarded!.AdView);
        Assert.False(BrenvikAdsHelperClass.IsRewardedAvailable());
        Assert.False(BrenvikAdsHelperClass.VideoAdAvailable());
        BrenvikAdsHelperClass.ShowRewardedVideo();
        Assert.Null(fx.Ads.Overlay);

        fx.Until(() => fx.Wrapper.InitSucceded);
        // Times are relative to the first request: a request in frame f, with the first in frame
        // f0, gets (f - f0) * Frame seconds, so the interstitial sits at 0.
        var at = fx.Ads.Requests.Select(r => (r.Format, seconds: (r.Frame - fx.Ads.Requests[0].Frame) * AdsFixture.Frame)).ToArray();
        Assert.Equal([AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen], at.Select(a => a.Format));
        // A delay can only end on a frame boundary, so the request may come up to one frame late;
        // 1e-4 absorbs float rounding.
        Assert.InRange(at[1].seconds, 0.2f - 1e-4f, 0.2f + AdsFixture.Frame + 1e-4f);
        Assert.InRange(at[2].seconds, 0.6f - 1e-4f, 0.6f + AdsFixture.Frame + 1e-4f);
        Assert.InRange(fx.Now - ready, 0.6 - 1e-4, 0.6 + AdsFixture.Frame + 1e-4);
        Assert.True(BrenvikAdsHelperClass.IsRewardedAvailable());
        Assert.True(BrenvikAdsHelperClass.IsMMAdAvailable());
    }

    [Fact]
    public void The_first_loads_do_not_stall_while_the_game_is_paused()
    {
        using var fx = new AdsFixture();
        // With scaled time at a standstill, three requests after one second prove that the delays
        // run on unscaled time.
        Time.TimeScale = 0f;
        fx.Wrapper.initialize(false);
        fx.Seconds(1f);

        Assert.True(fx.Wrapper.InitSucceded);
        Assert.Equal(3, fx.Ads.Requests.Count);
    }

    [Fact]
    public void A_second_initialize_runs_the_first_loads_again_once()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        fx.Wrapper.initialize(false);
        fx.Wrapper.initialize(true);
        fx.Seconds(1.5f);

        Assert.Equal(3, fx.Ads.InitializeCalls);
        // Both answers arrive in one frame: each restarts the interstitial, the later one alone goes on.
        Assert.Equal(3, fx.Loads(AdFormat.Interstitial).Length);
        Assert.Equal(2, fx.Loads(AdFormat.Rewarded).Length);
        Assert.Equal(2, fx.Loads(AdFormat.AppOpen).Length);
        Assert.True(fx.Wrapper.InitSucceded);
        Assert.True(BrenvikAdsHelperClass.IsMMAdAvailable());
    }

    [Fact]
    public void A_reloaded_consent_scene_keeps_the_first_wrapper_and_its_state()
    {
        using var fx = new AdsFixture();
        fx.Ready();
        var first = fx.Wrapper;
        var held = first._rewarded!.AdView;

        fx.World.LoadSceneNow("Ads");
        fx.Frames(2);

        Assert.Same(first, AdsManagerWrapper.Instance);
        Assert.True(first.InitSucceded);
        Assert.Same(held, first._rewarded.AdView);
        // Counting by name over the whole world catches a duplicate wrapper that Instance alone
        // would not reveal.
        Assert.Single(fx.World.AllObjects(), o => o.Name == "AdsManagerWrapper");
        Assert.NotNull(CustomAdsManager.instance);
    }

    [Fact]
    public void Without_a_wrapper_every_facade_call_does_nothing_and_nothing_is_available()
    {
        var world = new World(new EngineOptions());
        try
        {
            world.Scenes.Register("Bare", _ => new GameObject("nothing"));
            world.LoadSceneNow("Bare");
            var calls = 0;
            BrenvikAdsHelperClass.ShowRewardedVideo(() => calls++, () => calls++);
            BrenvikAdsHelperClass.ShowVideoAd();
            BrenvikAdsHelperClass.ShowAppOpenAd();
            BrenvikAdsHelperClass.ShowSmartBanner();
            BrenvikAdsHelperClass.HideAllBannerAds();
            CustomAdsManager.ShowGPEndAd();
            world.RunFrames(10);

            Assert.False(BrenvikAdsHelperClass.IsRewardedAvailable());
            Assert.False(BrenvikAdsHelperClass.IsMMAdAvailable());
            Assert.False(CustomAdsManager.isRewardedVideoLoaded());
            // This query answers true even with no wrapper, so true here does not mean that an ad
            // can be shown.
            Assert.True(CustomAdsManager.IsLevelCompleteAdAvailable());
            // Neither callback of ShowRewardedVideo runs, so a caller that waits for one of them
            // gets no answer when there is no wrapper.
            Assert.Equal(0, calls);
            Assert.Empty(((SimulatedAdsService)world.Services.Ads).Requests);
        }
        finally
        {
            // This world is built without the fixture, so the test must shut it down and clear the
            // static World.Current itself.
            world.Shutdown();
            World.Current = null;
        }
    }

    [Fact]
    public void A_banner_shown_before_ready_can_be_hidden_at_once_and_hiding_all_banners_leaves_the_top_one()
    {
        using var fx = new AdsFixture();
        // Ready has not been called yet: banners do not wait for the gate that holds back the
        // other ads.
        CustomAdsManager.ShowBannerAd();
        fx.Frames(3);
        var top = Assert.Single(fx.Ads.VisibleBanners);
        Assert.Equal(AdPosition.Top, top.Position);
        Assert.True(fx.World.FindAnyByName("Banner Background")!.ActiveSelf);

        fx.Wrapper.HideBanner();
        Assert.Empty(fx.Ads.VisibleBanners);
        Assert.False(fx.World.FindAnyByName("Banner Background")!.ActiveSelf);

        fx.Ready();
        CustomAdsManager.ShowBannerAd();
        BrenvikAdsHelperClass.ShowRectBanner();
        fx.Frames(3);
        Assert.Equal(2, fx.Ads.VisibleBanners.Count);
        BrenvikAdsHelperClass.HideAllBannerAds();
        Assert.Equal(AdPosition.Top, Assert.Single(fx.Ads.VisibleBanners).Position);
    }
}
