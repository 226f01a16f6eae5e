/*
 * Follows the road from a play button to the gameplay scene, with and without an interstitial on
 * the way. Each test opens the mode selection and presses play, then watches the backdrop, the
 * sponsor panel, the loading screen and the scene names gathered in Loads. The loading screen
 * outlives scene changes, so a road must take its completion listener off again, or the next road
 * would fire it too.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class MenuRoadTests
{
    private static bool LoadingUp(MenuWorld w) => w.Holder.loadingScreen!.ActiveSelf;

    [Fact]
    public void Without_an_interstitial_the_road_shows_the_black_backdrop_and_the_loading_screen_at_once()
    {
        using var w = new MenuWorld(before: () => Prefs.SetInt(ZKConstants.TUTORIAL_SHOWN, 1));
        w.Open(PanelType.ModeSelection);
        w.Click(Zarnik.Game.ModeSelectionBuilder.PlayName);
        w.Frames(1);
        Assert.True(w.Menu.blackBG!.ActiveSelf);
        Assert.False(w.Menu.SponsorPanel!.ActiveSelf);
        Assert.True(LoadingUp(w));
        Assert.False(w.Holder.modeSelection!.ActiveSelf);
    }

    [Fact]
    public void With_an_interstitial_ready_the_sponsor_panel_shows_and_the_loading_screen_waits_four_and_a_half_real_seconds()
    {
        using var w = new MenuWorld(services: world => world.Services.Ads = new SimulatedAdsService(world,
            new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1, autoClose = true, interstitialSeconds = 1f }));
        AdsManagerWrapper.Instance!.initialize(true);
        for (var i = 0; i < 600 && !BrenvikAdsHelperClass.IsMMAdAvailable(); i++) w.Frames();
        Assert.True(BrenvikAdsHelperClass.IsMMAdAvailable());
        // The ad being ready is not enough by itself; this switch is turned on as well before play
        // is pressed.
        GlobalGameManager.Instance!.rVideoSettings.canShowSecondAd = true;

        w.Open(PanelType.ModeSelection);
        w.Click(Zarnik.Game.ModeSelectionBuilder.PlayName);
        w.Frames(1);
        Assert.True(w.Menu.SponsorPanel!.ActiveSelf);
        Assert.True(w.Menu.blackBG!.ActiveSelf);
        // The sponsor's ad comes up and holds game time at 0; the road's wait runs in real time all the same.
        var frames = w.World.RunUntil(() => LoadingUp(w), 6f);
        // The tolerance of 0.1 seconds is three frames at 30 per second. Had the loading screen
        // never come up, the six second cap would land outside the range and fail.
        Assert.InRange(frames * MenuWorld.Frame, MenuRoad.SponsorWait - 0.1f, MenuRoad.SponsorWait + 0.1f);
        Assert.Contains("MM_LD", w.Events);
    }

    [Fact]
    public void Each_road_leaves_no_listener_on_the_persistent_loading_screen_so_a_later_road_loads_only_its_own_scene()
    {
        using var w = new MenuWorld(before: () => Prefs.SetInt(ZKConstants.TUTORIAL_SHOWN, 1));
        var loading = w.Holder.LoadingScript!;
        // The count before the road is the yardstick, so listeners that belong there permanently
        // do not matter.
        var before = loading.onFakeLoadingComplete.ListenerCount;
        w.Open(PanelType.ModeSelection);
        w.Click(Zarnik.Game.ModeSelectionBuilder.PlayName);
        w.World.RunUntil(() => w.Loads.Count > 0, 4f);
        Assert.Equal([ZKConstants.GAMEPLAY_SCENE_NAME], w.Loads);
        Assert.Equal(before, loading.onFakeLoadingComplete.ListenerCount);
        Assert.False(LoadingUp(w));

        // Back to the menu and into career: one load, the career one, and nothing of the first road again.
        w.World.LoadSceneNow(ZKConstants.MAINMENU_SCENE_NAME);
        // The load just above was recorded as well, so the list is emptied to hold only what the
        // second road loads.
        w.Loads.Clear();
        w.Frames(2);
        GlobalGameManager.Instance!.totalCareerModeLevels = 5;
        w.Open(PanelType.ModeSelection);
        w.Click(Zarnik.Game.ModeSelectionBuilder.EntryNames[3]);
        w.Click(Zarnik.Game.ModeSelectionBuilder.PlayName);
        w.Frames(1);
        Assert.True(w.Holder.levelPanel!.levelUI!.ActiveSelf);
        w.Click(Zarnik.Game.LevelListBuilder.PlayName);
        Assert.False(w.Holder.levelPanel.levelUI.ActiveSelf);
        // Runs the full four seconds instead of stopping at the first load, so a second load from
        // a leftover listener would still land in the list.
        w.Seconds(4f);
        Assert.Equal([ZKConstants.GAMEPLAY_SCENE_NAME], w.Loads);
        Assert.Equal(CurrentMode.CAREER, GlobalGameManager.Instance.currentGameMode);
        Assert.Equal(before, loading.onFakeLoadingComplete.ListenerCount);
    }
}
