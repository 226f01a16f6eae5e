/*
 * Exercises the sniper menu as a whole: moving between its screens, the limited rifle offer, the
 * loading texts, newly opened modes, coins, volume and music. Each test builds a SniperMenuWorld,
 * which opens the menu over the game's mode selection, and then sets w.Data or the preferences by
 * hand before calling the menu or clicking its buttons. Results are read from screen objects,
 * preferences and the recorded scene loads. Because the menu acts on delays, several tests have to
 * step frames or seconds before they look.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperMenuTests
{
    [Fact]
    public void The_first_airport_play_offers_the_rifle_once_and_the_next_play_loads_after_the_four_texts()
    {
        using var w = new SniperMenuWorld();
        w.Data.selectedMode = 1;
        w.Sniper.ShowLevelection();
        // The first start in mode 1 stops at the offer, with no loading, and stores a 1 so that
        // later starts go straight through.
        w.Sniper.StartGameMissionSelection();
        Assert.True(w.Sniper.limitedOffer!.ActiveSelf);
        Assert.False(w.Sniper.levelSelectionAirport!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MainMenu.GunUnlockPopup));
        Assert.False(w.Sniper.IsLoading);

        // Switching the panel off by hand leaves the offer untaken; the second start must then
        // load although the rifle is still not owned.
        w.Sniper.limitedOffer.SetActive(false);
        w.Sniper.ShowLevelection();
        w.Sniper.StartGameMissionSelection();
        Assert.True(w.Sniper.loadingScreen!.ActiveSelf);
        Assert.Equal(4, w.Sniper.stringToShow.Length);
        // At 3.1 s the fourth text is already showing but nothing has loaded; the load must fall
        // between there and 3.5 s.
        w.Seconds(3.1f);
        Assert.Empty(w.Menu.Loads);
        Assert.Equal(w.Sniper.stringToShow[3], w.Sniper.text!.Value);
        w.Seconds(0.4f);
        Assert.Equal([ZKConstants.SNIPER_MODE_SCENE_NAME], w.Menu.Loads);
    }

    [Fact]
    public void Taking_the_offer_owns_and_selects_the_second_rifle_and_plays_with_it()
    {
        using var w = new SniperMenuWorld();
        w.Data.selectedMode = 1;
        w.Sniper.StartGameMissionSelection();
        // Accepting gives gun index 1, the second rifle, selects it and goes on into loading
        // without another press of start.
        w.Click("Sniper Offer Try Button");
        w.Frames(2);
        Assert.False(w.Data.CheckGunLocked(1));
        Assert.Equal(1, w.Data.SelectedGun);
        Assert.True(w.Sniper.IsLoading);
    }

    [Fact]
    public void Back_walks_store_to_main_levels_to_modes_upgrade_to_store_settings_to_main_modes_to_store_and_close_returns()
    {
        using var w = new SniperMenuWorld();
        var s = w.Sniper;
        (GameObject? From, GameObject? To)[] roads =
        [
            (s.storeSelection, s.mainMenu), (s.levelSelectionZombie, s.modeSelection), (s.gunUpgrade, s.storeSelection),
            (s.settingScreen, s.mainMenu), (s.modeSelection, s.storeSelection), (s.coinsCounter, null), (s.mainMenu, null),
        ];
        // The reset call comes before each road, and then the starting screen is switched on by
        // hand, so a road does not depend on where the previous one ended.
        foreach (var (from, to) in roads)
        {
            Assert.Same(to, s.BackTarget(from));
            s.SwitchScreens();
            from!.SetActive(true);
            s.BackStack(from);
            // A null target means that Back has nowhere to go, so the screen must stay up;
            // otherwise it closes and its target opens.
            Assert.Equal(to is null, from.ActiveSelf);
            if (to is not null) Assert.True(to.ActiveSelf);
        }
        s.Close();
        Assert.False(s.GameObject.ActiveSelf);
        Assert.True(w.Menu.Holder.modeSelection!.ActiveSelf);
    }

    /// <summary>
    /// The columns are the current mode, the airport and downtown level counts, the mode expected
    /// to be chosen and its panel. Each row has one cause: playing mode 2 leads to 3, six airport
    /// levels lead to 2, and six downtown levels lead to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 3, "Sniper Congrats Special")]
    [InlineData(0, 6, 1, 2, "Sniper Congrats Zombie")]
    [InlineData(0, 1, 6, 1, "Sniper Congrats Airport")]
    public void A_mode_just_opened_is_congratulated_and_chosen(int mode, int airport, int downtown, int chosen, string panel)
    {
        using var w = new SniperMenuWorld();
        w.Data.selectedMode = mode;
        w.Data.newModeUnlocked = true;
        w.Data.dataContainer.totalLevelsUnlockedAirport = airport;
        w.Data.dataContainer.totalLevelsUnlocked = downtown;
        w.Data.UnlockMode(chosen);
        w.Sniper.ShowModeSelection();
        Assert.True(GameObject.Find(panel) is { ActiveSelf: true });
        Assert.Equal(chosen, w.Data.selectedMode);
        // Showing the screen uses up the flag, so the congratulation does not come back on the
        // next visit.
        Assert.False(w.Data.newModeUnlocked);
        var handler = w.Sniper.modeSelection!.GetComponent<ModeSelectionHandler>()!;
        Assert.True(handler.nextButton!.ActiveSelf);
        Assert.True(handler.allModes[chosen]!.GetComponent<ModeUIHandler>()!.selectedImage!.ActiveSelf);
        // Locked sub-modes show their lock and keep the way on shut.
        handler.OnClick(chosen == 3 ? 2 : 3);
        // The click went to mode 2 when 3 was just opened, and to mode 3 otherwise, so it lands on
        // a mode that the row has not unlocked.
        Assert.False(handler.nextButton.ActiveSelf);
        Assert.True(handler.allModes[chosen == 3 ? 2 : 3]!.GetComponent<ModeUIHandler>()!.lockImage!.ActiveSelf);
    }

    [Fact]
    public void A_fresh_menu_seeds_no_coins_as_0_and_full_volume_and_the_slider_stores_the_volume()
    {
        using var w = new SniperMenuWorld(before: () => { });
        // The fixture always writes a coin value, so the key has to be deleted and the menu opened
        // again to see the seeding.
        Prefs.DeleteKey(SniperConstants.coins);
        w.Sniper.Open(null);
        Assert.Equal(0, Prefs.GetInt(SniperConstants.coins));
        // Reading 0 would not by itself prove that anything was stored, so the presence of the key
        // is checked as well.
        Assert.True(Prefs.HasKey(SniperConstants.coins));
        Assert.Equal(1f, Prefs.GetFloat(MainMenu.SoundKey));
        Assert.Equal(1f, AudioListener.Volume);
        w.Sniper.SoundSliderValueChange(0.4f);
        Assert.Equal(0.4f, Prefs.GetFloat(MainMenu.SoundKey));
        Assert.Equal(0.4f, AudioListener.Volume);
        // The coin label is filled in while frames run, hence one frame before reading it.
        w.Frames(1);
        Assert.Equal("0", w.Sniper.coins[0]!.Value);
    }

    [Fact]
    public void Free_coins_pay_once_when_the_video_rewards_and_nothing_without_one()
    {
        // The first world has no ad service set up by the test, and it is disposed at the end of
        // this block before the second one is built.
        using (var none = new SniperMenuWorld(100))
        {
            none.Sniper.FreeCash();
            none.Seconds(3f);
            Assert.Equal(100, none.Coins);
        }

        // The video runs 1 s and closes itself 0.5 s later, so no click is needed and the 4 s wait
        // below leaves room to spare.
        var config = new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1, rewardedSeconds = 1f, rewardedCloseAfterSeconds = 0.5f, autoClose = true };
        using var w = new SniperMenuWorld(100, services: world => world.Services.Ads = new SimulatedAdsService(world, config));
        AdsManagerWrapper.Instance!.initialize(true);
        // The request would find no video before the ad has loaded, so the world is stepped until
        // one is ready; a negative result means that the 30 s ran out.
        Assert.True(w.Menu.World.StepUntil(BrenvikAdsHelperClass.IsRewardedAvailable, 30f, 1f / 30f) >= 0);
        w.Sniper.FreeCash();
        Assert.Equal(100, w.Coins);
        w.Seconds(4f);
        // One payment of 500 on top of 100 gives 600. A second payment would show as 1100.
        Assert.Equal(600, w.Coins);
    }

    [Fact]
    public void The_menu_plays_its_own_music_over_the_paused_game_music_and_closing_gives_it_back()
    {
        using var w = new SniperMenuWorld();
        var sound = SniperSoundManager.Instance!;
        Assert.Same(sound.mmSound, sound.gamePlayAudioSource!.Clip);
        Assert.True(sound.gamePlayAudioSource.IsPlaying);
        // The game's own music source is kept in a local because it must be the same source that
        // falls silent now and plays again after closing.
        var game = SoundManager.Instance!.bgMission!;
        Assert.False(game.IsPlaying);
        w.Click("Sniper Close Button");
        w.Frames(2);
        // Closing removes the menu's sound manager, which is why its instance is null two frames
        // later.
        Assert.Null(SniperSoundManager.Instance);
        Assert.True(game.IsPlaying);
    }
}
