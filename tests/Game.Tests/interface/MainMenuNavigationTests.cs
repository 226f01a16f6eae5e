/*
 * Drives the main menu headless and checks how its panels follow one another: the back chain, the
 * quit panel, the shop's exit, the link, sponsor and free coins buttons, and the stands and models
 * behind the panels. Tests act through MenuWorld, by opening a panel, clicking a named button or
 * feeding input, then read currentPanel, previousPanel and the active objects. Some panels are the
 * menu scene's own, held in allPanels, while the mode selection, level list and quit panel are
 * reached through the holder. Tests that need ads swap in a simulated service before the boot and
 * wait until it reports one ready.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class MainMenuNavigationTests
{
    [Fact]
    public void The_menu_starts_on_the_main_panel_with_quit_as_its_back_target()
    {
        using var w = new MenuWorld();
        Assert.Equal(PanelType.MainMenu, w.Menu.currentPanel);
        Assert.Equal(PanelType.Quit, w.Menu.previousPanel);
        Assert.True(w.Menu.allPanels[0]!.ActiveSelf);
        Assert.True(w.Menu.bottomButtonBar!.ActiveSelf);
        Assert.True(w.Holder.hud!.GameObject.ActiveInHierarchy);
        Assert.Equal(w.Menu.bgTints[0], w.Menu.BG!.Color);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("MM_LD", w.Events);
    }

    // Opening a panel, then going back: where back leads, the background there and what is up.
    [Theory]
    [InlineData(PanelType.LevelSelection, PanelType.ModeSelection, 2)]
    [InlineData(PanelType.ModeSelection, PanelType.BikeSelection, 1)]
    [InlineData(PanelType.BikeSelection, PanelType.CharacterSelection, 1)]
    [InlineData(PanelType.CharacterSelection, PanelType.MainMenu, 0)]
    [InlineData(PanelType.MainMenu, PanelType.Quit, 0)]
    [InlineData(PanelType.Quit, PanelType.Quit, 0)]
    public void Back_walks_the_chain_from_the_level_list_to_quit(PanelType from, PanelType expected, int background)
    {
        using var w = new MenuWorld();
        // Only the level list gets its predecessor opened first. The other rows open straight from
        // the main panel, so their back target depends on the panel and not on the path: the bike
        // selection leads back to the character selection even though that was never up.
        if (from == PanelType.LevelSelection) w.Open(PanelType.ModeSelection);
        w.Open(from);
        w.Menu.navigateBack();
        w.Frames(1);
        Assert.Equal(expected, w.Menu.currentPanel);
        Assert.Equal(w.Menu.bgTints[background], w.Menu.BG!.Color);
        var modeUp = w.Holder.modeSelection!.ActiveSelf;
        Assert.Equal(expected == PanelType.ModeSelection, modeUp);
        // Backing out of a level list leaves the mode selection alone on screen.
        Assert.False(w.Levels.GameObject.ActiveSelf);
        // These three sit in allPanels at the index equal to their enum value, so the one active
        // index must be (int)expected. Mode selection and quit belong to the holder and are
        // checked on their own.
        if (expected is PanelType.MainMenu or PanelType.CharacterSelection or PanelType.BikeSelection)
            Assert.Equal([(int)expected], Enumerable.Range(0, w.Menu.allPanels.Length).Where(i => w.Menu.allPanels[i] is { ActiveSelf: true }));
        Assert.Equal(expected == PanelType.Quit, w.Holder.quitPanel!.ActiveSelf);
    }

    // 3 is no panel: it leaves what is up alone. Past the last panel type every own panel goes down.
    [Theory]
    [InlineData(3, true)]
    [InlineData(9, false)]
    public void An_unknown_panel_value_hides_the_own_panels_only_past_the_last_type(int value, bool mainStaysUp)
    {
        using var w = new MenuWorld();
        w.Open((PanelType)value);
        Assert.Equal((PanelType)value, w.Menu.currentPanel);
        Assert.Equal(mainStaysUp, w.Menu.allPanels[0]!.ActiveSelf);
        // The cast lets any number through and currentPanel takes it as it is, but the back target
        // keeps the Quit it had on the main panel.
        Assert.Equal(PanelType.Quit, w.Menu.previousPanel);
    }

    [Fact]
    public void Coming_back_to_the_menu_swaps_the_mission_music_for_the_menu_music_and_leaves_the_city_ambience_playing()
    {
        using var w = new MenuWorld();
        var hub = SoundManager.Instance!;
        // Both sources loop so that neither runs out by itself; whatever has changed after the
        // reload is then the menu's doing.
        foreach (var s in new[] { hub.bgMission!, hub.bgAmbientCity! })
        {
            s.Clip = AudioClip.Create(s.GameObject.Name, new float[3000], 100);
            s.Loop = true;
            s.Play();
        }
        // Kept to compare by reference later: the ambience must still hold this very clip, not
        // merely be playing something.
        var city = hub.bgAmbientCity!.Clip;
        w.Frames(1);

        // The hub taken before this load is asked again after it, so the test also relies on the
        // sound manager outliving a scene change.
        w.World.LoadSceneNow(ZKConstants.MAINMENU_SCENE_NAME);
        w.Frames(2);
        Assert.Same(GlobalSoundManager.Instance!.mainMenuBGSound, hub.bgMission!.Clip);
        Assert.True(hub.bgAmbientCity.IsPlaying);
        Assert.Same(city, hub.bgAmbientCity.Clip);
    }

    [Fact]
    public void The_held_back_key_asks_to_quit_on_the_main_panel_only_and_NO_returns_to_it()
    {
        using var w = new MenuWorld();
        w.Open(PanelType.CharacterSelection);
        // The button stays down for three frames, so the key gets several chances to act on a
        // panel where it must not.
        w.World.Input.SetVirtualButton("Cancel", true);
        w.Frames(3);
        Assert.Equal(PanelType.CharacterSelection, w.Menu.currentPanel);
        Assert.False(w.Holder.quitPanel!.ActiveSelf);

        // Released and given a frame before the main panel opens, so that the next press starts
        // fresh and is not the old one still held.
        w.World.Input.SetVirtualButton("Cancel", false);
        w.Frames(1);
        w.Open(PanelType.MainMenu);
        w.World.Input.SetVirtualButton("Cancel", true);
        w.Frames(2);
        w.World.Input.SetVirtualButton("Cancel", false);
        w.Frames(1);
        Assert.Equal(PanelType.Quit, w.Menu.currentPanel);
        Assert.True(w.Holder.quitPanel!.ActiveSelf);

        w.Click("Quit No Button");
        Assert.False(w.Holder.quitPanel.ActiveSelf);
        Assert.Equal(PanelType.MainMenu, w.Menu.currentPanel);
        Assert.True(w.Menu.allPanels[0]!.ActiveSelf);
    }

    [Fact]
    public void The_menus_one_manager_owns_the_exit_panel_the_escape_key_opens_it_and_NO_and_YES_answer_through_it()
    {
        using var w = new MenuWorld();
        var manager = Assert.Single(EngineObject.FindObjectsOfType<MainMenuManager>());
        // Manager and holder share one quit panel object, so whichever of them opens or closes it,
        // the other sees the same state.
        Assert.Same(w.Holder.quitPanel, manager.exitPanel);
        // The key goes in as a device snapshot for a single frame, unlike the virtual Cancel
        // button of the test above; the extra frame afterwards has no key held.
        var escape = new DeviceSnapshot();
        escape.KeysHeld.Add(KeyCode.Escape);
        w.World.RunFrame(1f / 30f, escape);
        w.Frames(1);
        Assert.True(w.Holder.quitPanel!.ActiveSelf);
        Assert.Equal(PanelType.Quit, w.Menu.currentPanel);
        w.Click("Quit No Button");
        Assert.False(w.Holder.quitPanel.ActiveSelf);
        Assert.Equal(PanelType.MainMenu, w.Menu.currentPanel);
        // Called directly, without a click or a key, to show that the manager's own method raises
        // the shared panel too.
        manager.OnExit();
        Assert.True(w.Holder.quitPanel.ActiveSelf);
    }

    [Fact]
    public void The_way_in_passes_the_robot_and_the_bike_and_lights_each_plate()
    {
        using var w = new MenuWorld();
        Assert.False(w.Menu.robotPlate!.ActiveSelf);
        w.Click(MainMenuScene.PlayName);
        Assert.Equal(PanelType.CharacterSelection, w.Menu.currentPanel);
        Assert.True(w.Menu.robotPlate.ActiveSelf);
        Assert.False(w.Menu.bikePlate!.ActiveSelf);
        // Click runs no frame itself, so one is run here to let the newly opened panel start
        // before its button is pressed.
        w.Frames(1);
        w.Click(MainMenuScene.CharacterNextName);
        Assert.Equal(PanelType.BikeSelection, w.Menu.currentPanel);
        Assert.True(w.Menu.bikePlate.ActiveSelf);
        w.Frames(1);
        w.Click(MainMenuScene.BikeNextName);
        Assert.Equal(PanelType.ModeSelection, w.Menu.currentPanel);
        Assert.True(w.Holder.modeSelection!.ActiveInHierarchy);
        // The scene's own panels make way for the holder's.
        Assert.All(w.Menu.allPanels, p => Assert.False(p is { ActiveSelf: true }));
    }

    [Theory]
    [InlineData(PanelType.BikeSelection, PanelType.ModeSelection)]
    [InlineData(PanelType.CharacterSelection, PanelType.MainMenu)]
    [InlineData(PanelType.MainMenu, PanelType.MainMenu)]
    public void Leaving_the_shop_goes_back_to_the_modes_only_when_it_was_opened_from_them(PanelType backTarget, PanelType expected)
    {
        using var w = new MenuWorld();
        // Stands in for the place the shop was opened from. The bike selection is the mode
        // selection's back target, so finding it here means the player came from the modes; the
        // other two values both end on the main panel.
        w.Menu.previousPanel = backTarget;
        w.Menu.openModeSelection();
        Assert.Equal(expected, w.Menu.currentPanel);
    }

    [Fact]
    public void Free_coins_opens_gift_0_once_a_video_is_ready_and_rests_a_second_after_each_press()
    {
        // The service has to be replaced in this callback, which runs before the boot; passing it
        // also makes MenuWorld build the ads wrapper that is used below.
        using var w = new MenuWorld(services: world => world.Services.Ads = new SimulatedAdsService(world,
            new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1, autoClose = true }));
        AdsManagerWrapper.Instance!.initialize(true);
        // Waits at most 600 frames, 20 seconds of world time, and the assertion after the loop
        // tells a ready video from a wait that ran out.
        for (var i = 0; i < 600 && !BrenvikAdsHelperClass.IsRewardedAvailable(); i++) w.Frames();
        Assert.True(BrenvikAdsHelperClass.IsRewardedAvailable());
        var button = GameObject.Find(MainMenuScene.FreeCoinsName)!.GetComponent<Button>()!;
        w.Click(MainMenuScene.FreeCoinsName);
        Assert.False(button.Interactable);
        w.Seconds(0.5f);
        var gifts = GlobalGiftManager.Instance!;
        Assert.True(gifts.canvas!.ActiveSelf);
        Assert.Equal(0, gifts.currentGiftIndex);
        // Brings the total to 1.1 seconds since the press, just past the one second rest; the 0.5
        // seconds before it were enough for the gift canvas to come up.
        w.Seconds(0.6f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void The_sponsor_button_does_nothing_while_its_switch_is_off()
    {
        using var w = new MenuWorld();
        // Set after the menu is up, so the switch has to be read at the click and not only at
        // start.
        GlobalGameManager.Instance!.rVideoSettings.canShowFirstAd = false;
        w.Click("Sponsor Button");
        w.Frames(1);
        Assert.False(w.Menu.SponsorPanel!.ActiveSelf);
    }

    [Fact]
    public void The_link_buttons_open_their_configured_pages_and_a_bad_address_opens_nothing()
    {
        using var w = new MenuWorld();
        // The cast gives access to Opened, the list of addresses that were passed on, in order.
        var opener = (LocalUrlOpener)WebAddress.Opener(w.World);
        w.Click("Rate Us Button");
        w.Click("More Games Button");
        w.Click("Privacy Button");
        // Parses as an address but is no web one. The privacy button is pressed a second time with
        // it, and the list below still holds three entries, so that press opened nothing.
        w.Menu.links.privacyPolicy = "javascript:alert(1)";
        w.Click("Privacy Button");
        Assert.Equal([w.Menu.links.storePage, w.Menu.links.developerPage, "https://zarnik.example.com/privacy"],
            opener.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void The_sponsor_routine_covers_the_screen_and_shows_the_interstitial_after_a_quarter_second_of_game_time()
    {
        using var w = new MenuWorld(services: world => world.Services.Ads = new SimulatedAdsService(world,
            new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1, autoClose = true, interstitialSeconds = 0.5f }));
        // The cast is needed for Overlay, which is null as long as no ad is on screen.
        var ads = (SimulatedAdsService)w.World.Services.Ads;
        AdsManagerWrapper.Instance!.initialize(true);
        for (var i = 0; i < 600 && !BrenvikAdsHelperClass.IsMMAdAvailable(); i++) w.Frames();

        // Without the sponsor panel up there is nothing to follow.
        w.Menu.ShowMMAd();
        // Four times the quarter second wait, so a routine that had started would have shown its
        // ad by now.
        w.Seconds(1f);
        Assert.False(w.Menu.BlackPanel!.ActiveSelf);
        Assert.Null(ads.Overlay);

        w.Menu.ShowMMSponsor();
        Assert.True(w.Menu.SponsorPanel!.ActiveSelf);
        // The clock stops before the routine starts, so none of its quarter second can pass until
        // the scale goes back to 1.
        Time.TimeScale = 0f;
        w.Menu.ShowMMAd();
        Assert.True(w.Menu.BlackPanel.ActiveSelf);
        Assert.False(w.Menu.SponsorPanel.ActiveSelf);
        // The wait is game time: a stopped clock holds the ad back.
        w.Seconds(1f);
        Assert.Null(ads.Overlay);
        Time.TimeScale = 1f;
        var frames = w.World.RunUntil(() => ads.Overlay is not null, 2f);
        // A quarter second is 7.5 frames at 30 per second, so the ad is due on about the eighth,
        // at 0.27 seconds; the range leaves a frame or two either way.
        Assert.InRange(frames * MenuWorld.Frame, 0.2f, 0.3f);
        Assert.True(w.Menu.BlackPanel.ActiveSelf);
        // The result is not used: if the five seconds run out, the assertion below fails.
        w.World.RunUntil(() => !w.Menu.BlackPanel.ActiveSelf, 5f);
        Assert.False(w.Menu.BlackPanel.ActiveSelf);
    }

    // The robot's stand and model for each panel state, from a stand down and the model up.
    [Theory]
    [InlineData(0, PanelState.mainMenu, false, true)]
    [InlineData(1, PanelState.mainMenu, false, false)]
    [InlineData(-1, PanelState.mainMenu, false, false)]
    [InlineData(0, PanelState.stickman, true, true)]
    [InlineData(-1, PanelState.stickman, false, true)]
    [InlineData(0, PanelState.bike, true, true)]
    public void The_robot_stand_and_model_follow_the_panel_state(int index, PanelState state, bool plate, bool model)
    {
        using var w = new MenuWorld();
        // Stand and model start in opposite states, so a row that expects the stand up or the
        // model down proves a change. The other values may simply have been left alone, as with
        // index -1 under stickman, which touches neither.
        w.Menu.robotPlate!.SetActive(false);
        w.Menu.allCharachters[0]!.SetActive(true);
        w.Menu.setRobotActive(index, state);
        Assert.Equal(plate, w.Menu.robotPlate.ActiveSelf);
        // Only model 0 is looked at, so index 1 on the main menu reads false because another model
        // was chosen, and -1 because none was.
        Assert.Equal(model, w.Menu.allCharachters[0]!.ActiveSelf);
    }

    // The bike's stand and model for each panel state, from both up.
    [Theory]
    [InlineData(0, PanelState.bike, true, true)]
    [InlineData(1, PanelState.bike, true, false)]
    [InlineData(-1, PanelState.bike, false, false)]
    [InlineData(0, PanelState.stickman, false, true)]
    [InlineData(0, PanelState.mainMenu, true, true)]
    [InlineData(-1, PanelState.mainMenu, false, true)]
    public void The_bike_stand_and_model_follow_the_panel_state(int index, PanelState state, bool plate, bool model)
    {
        using var w = new MenuWorld();
        // With both up, only a false proves that something was switched off. Index -1 on the main
        // menu lowers the stand but leaves the bike model up, whereas the robot's model goes down
        // in the same case.
        w.Menu.bikePlate!.SetActive(true);
        w.Menu.allBikes[0]!.SetActive(true);
        w.Menu.setBikeActive(index, state);
        Assert.Equal(plate, w.Menu.bikePlate.ActiveSelf);
        Assert.Equal(model, w.Menu.allBikes[0]!.ActiveSelf);
    }

    [Fact]
    public void The_main_coin_display_steps_aside_in_the_sniper_scene_and_comes_back_after_it()
    {
        using var w = new MenuWorld();
        // Taken once and asked again after both loads, so it is the same display that hides and
        // returns, not a new one built by the next scene.
        var coins = w.Holder.hud!.GameObject;
        Assert.True(coins.ActiveSelf);
        w.World.LoadSceneNow(ZKConstants.SNIPER_MODE_SCENE_NAME);
        // No frame runs between load and check, so the switch has to happen within the load
        // itself.
        Assert.False(coins.ActiveSelf);
        w.World.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        Assert.True(coins.ActiveSelf);
    }
}
