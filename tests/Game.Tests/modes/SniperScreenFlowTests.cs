/*
 * Exercises what the player meets around a sniper level: cutscene, objective, pause, rating,
 * revive, and the complete and fail screens. SniperWorld.Start takes a mode and a zero-based
 * level; a test then calls the handlers behind the buttons and runs world time so that delayed
 * steps can happen. Results are read from panel visibility, Time.TimeScale, the prefs, logged
 * event counts and the names of loaded scenes. Managers are reached through static instances,
 * which are read again after s.Play moves to another level. The ad rule and the earnings sum are
 * static methods and are tested without a world.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>
/// Time.TimeScale, Camera.Main and the manager instances are shared statics, so these tests must
/// not run beside others that start a world.
/// </summary>
[Collection("World")]
public sealed class SniperScreenFlowTests
{
    /// <summary>
    /// Levels count from zero, so 4 and 9 are the fifth and tenth. Modes 0 and 1 show the ad only
    /// there, so level 3 gives none, while modes 2 and 3 show it at any level tried here.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(0, 4, true)]
    [InlineData(0, 9, true)]
    [InlineData(1, 3, false)]
    [InlineData(1, 4, true)]
    [InlineData(2, 3, true)]
    [InlineData(3, 0, true)]
    public void A_win_is_followed_by_an_interstitial_after_every_fifth_story_level_and_always_elsewhere(int mode, int level, bool ad) =>
        Assert.Equal(ad, GamePlayUIHandler.InterstitialAfter(mode, level));

    [Fact]
    public void The_rate_panel_shows_after_levels_four_and_nine_once_and_a_fail_logs_its_level()
    {
        using var s = SniperWorld.Start(0, 3);
        var panel = new GameObject("Rate Panel");
        panel.AddComponent<RateUsPanelGamePlay>();
        // The panel starts hidden, so it can become active only through RateUS.
        panel.SetActive(false);
        s.Screens.rateUS = panel;
        s.Screens.RateUS();
        Assert.False(panel.ActiveSelf);
        foreach (var level in new[] { 4, 9 })
        {
            // The stored key keeps the panel from showing again. Without deleting it, the showing
            // at level 4 would also block the one at level 9, and the second RateUS call in each
            // round relies on it.
            Prefs.DeleteKey(RateUsPanelGamePlay.ShownKey);
            DataManager.Instance!.currentLevelSelected = level;
            s.Screens.RateUS();
            Assert.True(panel.ActiveSelf);
            panel.SetActive(false);
            s.Screens.RateUS();
            Assert.False(panel.ActiveSelf);
        }

        DataManager.Instance!.currentLevelSelected = 3;
        s.Manager.LevelFail();
        // The number in the event name is the zero-based level, here 3.
        Assert.Equal(1, s.Count("S_L3_F"));
        Assert.True(s.Screens.levelFail!.ActiveSelf);
    }

    [Fact]
    public void Pause_over_an_open_scope_brings_back_the_heartbeat_and_the_wind_not_the_music()
    {
        using var s = SniperWorld.Start(0, 0);
        var sound = SniperSoundManager.Instance!;
        // No scope is opened here. Stopping the music and starting the heartbeat recreates the
        // sound state of an open scope, and PauseGame then sets isScopeOpen so that ResumeGame
        // knows which sounds to bring back.
        sound.gamePlayAudioSource!.Stop();
        sound.heartBeat!.Play();
        s.Screens.PauseGame();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.Screens.isScopeOpen);
        Assert.False(sound.heartBeat.IsPlaying);
        // The pause puts its own clip on the gameplay source, so the resume has to silence that
        // source as well as restart the heartbeat and the ambient sound.
        Assert.Same(sound.mmSound, sound.gamePlayAudioSource.Clip);
        s.Screens.ResumeGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.Screens.isScopeOpen);
        Assert.True(sound.heartBeat.IsPlaying);
        Assert.True(sound.ambientSource!.IsPlaying);
        Assert.False(sound.gamePlayAudioSource.IsPlaying);
        Assert.False(s.Screens.pauseMenu!.ActiveSelf);
    }

    [Fact]
    public void A_start_cutscene_holds_the_level_until_its_end_and_a_level_without_one_starts_at_once()
    {
        // The folder is built from the two numbers just as they are passed, with no shift to
        // one-based levels.
        Assert.Equal("Timeline/1/3/", CutSceneManager.FolderFor(1, 3));
        using var s = SniperWorld.Start(0, 3);
        var cuts = CutSceneManager.Instance!;
        Assert.Single(cuts.playableAssets);
        Assert.False(s.Manager.gameStarted);
        Assert.True(cuts.cam!.Enabled);
        Assert.Same(cuts.cam, Camera.Main);
        // Long enough to pass the cutscene's end, after which the level starts and the cutscene
        // camera gives up its place as the main one.
        s.World.RunSeconds(6.2f);
        Assert.True(s.Manager.gameStarted);
        Assert.False(cuts.cam.Enabled);
        Assert.NotSame(cuts.cam, Camera.Main);

        s.Play(0, 0);
        // False means that nothing was played, so the caller has no ending to wait for and the
        // level must already be running.
        Assert.False(CutSceneManager.Instance!.PlayCutSceneForLevel(0));
        Assert.True(s.Manager.gameStarted);
        s.Play(2, 0);
        Assert.Empty(CutSceneManager.Instance!.playableAssets);
    }

    [Fact]
    public void The_side_objective_types_twenty_letters_in_one_and_a_fifth_real_seconds_while_the_game_stands()
    {
        using var s = SniperWorld.Start(0, 9);
        var objective = GamePlayObjectiveHandler.Instance!;
        Assert.True(objective.leftSidePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("HOLD TWO ROOFS", objective.leftMissionName!.Value);
        // Stops the typing that the level itself began. Otherwise two coroutines would write to
        // the same text and the timing below would mean nothing.
        objective.StopAllCoroutines();
        objective._levelData = new LevelsData { gameplayHeading = "H", missionDescription = "ABCDEFGHIJKLMNOPQRST" };
        objective.ShowObjective(true);
        // Twenty letters in 1.2 s is 0.06 s a letter. At 1.15 s the text is unfinished and the
        // button hidden; at 1.25 s both are done. The time scale is 0 throughout, so typing that
        // waited on scaled time would never finish.
        s.World.RunSeconds(1.15f);
        Assert.False(objective.leftPanelStartButton!.ActiveSelf);
        s.World.RunSeconds(0.1f);
        Assert.True(objective.leftPanelStartButton!.ActiveSelf);
        Assert.Equal("ABCDEFGHIJKLMNOPQRST", objective.leftObjectiveDeatail!.Value);
        Assert.Equal(0f, Time.TimeScale);
        // The level counts as started while time still stands; StartGame is what sets the time
        // scale back to 1.
        Assert.True(s.Manager.gameStarted);
        objective.StartGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(objective.leftSidePanel.ActiveSelf);
        Assert.True(s.Screens.gpPanel!.ActiveSelf);
    }

    [Fact]
    public void The_centre_objective_starts_the_mission_and_a_level_without_texts_shows_none()
    {
        using var s = SniperWorld.Start(0, 1);
        var objective = GamePlayObjectiveHandler.Instance!;
        Assert.True(objective.parent!.ActiveSelf);
        Assert.Equal("CLEAR THE ROOFTOPS", objective.missionName!.Value);
        // The leading space is part of the expected text.
        Assert.Equal(" THREE GUARDS ON PATROL", objective.targetInGamePlay!.Value);
        objective.StartMission();
        Assert.False(objective.parent.ActiveSelf);
        Assert.True(s.Manager.gameStarted);

        // No texts for the level: no panel, play goes on.
        s.Play(0, 0);
        Assert.False(GamePlayObjectiveHandler.Instance!.parent!.ActiveSelf);
        Assert.False(GamePlayObjectiveHandler.Instance!.leftSidePanel!.ActiveSelf);
    }

    [Fact]
    public void The_complete_screen_pays_once_offers_the_double_and_a_claim_pays_once()
    {
        using var s = SniperWorld.Start(0, 6);
        // A known balance makes the sums traceable: 1000 + 450 earned = 1450, then + 900 for the
        // claimed double = 2350.
        Prefs.SetInt(SniperConstants.coins, 1000);
        s.Manager.totalHeadShotsTaken = 2;
        var screen = s.Screens.levelComplete!;
        var reward = screen.GetComponent<LevelCompletePanelHandler>()!;
        screen.SetActive(true);
        // 100 for the mission, 2 head shots at 100 and 3 other kills at 50 make 450. The double
        // offered below is twice that, 900.
        Assert.Equal(["100", "200", "150", "450"], new[] { reward.missions, reward.headShot, reward.boyshot, reward.total }.Select(t => t!.Value));
        Assert.Equal(1450, Prefs.GetInt(SniperConstants.coins));
        Assert.Equal("900", reward.coinsText!.Value);
        screen.SetActive(false);
        // Activating the screen a second time must not pay again, so the balance stays at 1450.
        screen.SetActive(true);
        Assert.Equal(1450, Prefs.GetInt(SniperConstants.coins));

        // No video ready: the player is told so and nothing is paid.
        reward.WatchVideosToCoins();
        Assert.True(reward.rewardeNotAvailable!.ActiveSelf);
        Assert.False(reward.rewardedPanel!.ActiveSelf);

        // Stands in for a watched video: it opens the offer, but the coins are added only by
        // ClaimReward. The second claim must find nothing left to pay.
        reward.GiveReward();
        Assert.Equal("900", reward.doubleCoins!.Value);
        reward.ClaimReward();
        reward.ClaimReward();
        Assert.Equal(2350, Prefs.GetInt(SniperConstants.coins));
        Assert.False(reward.rewardedPanel.ActiveSelf);
    }

    /// <summary>
    /// The mission is worth 100, a head shot 100 and another kill 50. Head shots are part of the
    /// kill count, so 12 kills with 3 head shots give 300 + 9 x 50 + 100 = 850.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 200, 150, 450)]
    [InlineData(12, 3, 300, 450, 850)]
    [InlineData(1, 0, 0, 50, 150)]
    public void Earnings_are_the_mission_head_shots_and_other_kills(int kills, int heads, int head, int others, int total) =>
        Assert.Equal((head, others, total), LevelCompletePanelHandler.Earnings(kills, heads));

    [Fact]
    public void Without_a_video_the_fail_panel_shows_the_plain_view_and_skip_stays_on_the_level()
    {
        using var s = SniperWorld.Start(0, 2);
        s.Manager.LevelFail();
        var fail = s.Screens.levelFail!.GetComponent<LevelFailPanelHandler>()!;
        Assert.True(fail.failed!.ActiveSelf);
        Assert.False(fail.stuck!.ActiveSelf);
        fail.SkipLevelButton();
        // Leaves time for a delayed level change, so an unchanged level shows that the skip was
        // really refused.
        s.World.RunSeconds(1f);
        Assert.Equal(2, DataManager.Instance!.currentLevelSelected);
    }

    // The fail screen's own countdown: three real seconds of "Showing Ad After", an interstitial only on an odd
    // stored "CurrentLevel", the buttons 4.5 s after the screen came up, and no second countdown of the screen's own.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void The_fail_screen_counts_down_shows_an_ad_on_odd_levels_and_its_buttons_after_four_and_a_half_seconds(int currentLevel, int ads)
    {
        using var s = SniperWorld.Start(0, 2);
        // The interstitial is counted from its trace line, so recording and the topic must both be
        // on before the level fails.
        s.World.Trace.Record = true;
        s.World.Trace.Enable(SniperTrace.Topic);
        Prefs.SetInt("CurrentLevel", currentLevel);
        var texts = new List<string>();
        s.Manager.LevelFail();
        var countdown = s.Screens.levelFail!.GetComponent<LevelComplete>()!;
        // 43 steps of 0.1 s reach 4.3 s, and the buttons must be hidden at each step. The 0.3 s
        // after the loop passes the 4.5 s mark.
        for (var i = 0; i < 43; i++)
        {
            s.World.RunSeconds(0.1f);
            // Notes a text only while the ad label is visible and only when it differs from the
            // last one, so each second of the countdown leaves one entry.
            if (countdown.Ad!.ActiveInHierarchy && (texts.Count == 0 || texts[^1] != countdown.AdText!.Value)) texts.Add(countdown.AdText!.Value);
            Assert.False(countdown.Buttons!.ActiveSelf);
        }
        Assert.Equal(["Showing Ad After: 3", "Showing Ad After: 2", "Showing Ad After: 1"], texts);
        s.World.RunSeconds(0.3f);
        Assert.True(countdown.Buttons!.ActiveSelf);
        Assert.Equal(ads, s.World.Trace.Lines.Count(l => l.EndsWith(" sniper end screen interstitial", StringComparison.Ordinal)));
        // The screen's other ad label must not start with the countdown prefix, which would mean
        // that a second countdown had written to it.
        Assert.False(s.Find("Showing Ad Text")!.GetComponent<Zarnik.Engine.UI.Text>()!.Value.StartsWith(LevelCompleteUI.AdCountdownPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_review_step_and_the_screen_continue_load_the_next_level_once()
    {
        using var s = SniperWorld.Start(0, 0);
        var loads = new List<string>();
        // Collects the name of each loaded scene, so a doubled load shows as a second entry. The
        // 1.5 s run below gives a late one time to arrive.
        s.World.SceneLoaded += sc => loads.Add(sc.Name);
        var screen = s.Screens.levelComplete!;
        screen.SetActive(true);
        var ui = screen.GetComponent<LevelCompleteUI>()!;
        ui.rememberedLevel = 0;
        ui.continuePressedSniper();
        s.World.RunSeconds(1.5f);
        Assert.Equal([ZKConstants.SNIPER_MODE_SCENE_NAME], loads);
        // The selection moves from 0 to 1. Two advances, one from the review step and one from the
        // continue, would leave it at 2.
        Assert.Equal(1, DataManager.Instance!.currentLevelSelected);
    }

    [Fact]
    public void A_secret_mode_win_goes_back_to_the_city_and_leaves_sniper_progress_alone()
    {
        using var s = SniperWorld.Start(LevelCompleteUI.SecretModeSubMode, 0);
        var loads = new List<string>();
        s.World.SceneLoaded += sc => loads.Add(sc.Name);
        // Read before the complete screen is activated, so a change made by the screen as well as
        // one made by the continue would be noticed.
        var unlocked = Prefs.GetInt("TotalUnlockedLevelsS");
        var screen = s.Screens.levelComplete!;
        screen.SetActive(true);
        var ui = screen.GetComponent<LevelCompleteUI>()!;
        ui.continuePressedSniper();
        // A second press before the scene has changed must not start another load.
        ui.continuePressedSniper();
        s.World.RunSeconds(1.5f);
        Assert.Equal([ZKConstants.GAMEPLAY_SCENE_NAME], loads);
        Assert.Equal(unlocked, Prefs.GetInt("TotalUnlockedLevelsS"));
    }

    [Fact]
    public void After_the_last_level_the_continue_leads_to_the_open_world_tutorial()
    {
        // Level 10 is the eleventh and last, so the continue has no sniper level to go to. It has
        // to leave the mode, which the game mode check at the end confirms.
        using var s = SniperWorld.Start(0, 10);
        var loads = new List<string>();
        s.World.SceneLoaded += sc => loads.Add(sc.Name);
        var rate = s.Screens.levelComplete!.GetComponent<ShowRateusInSniperMode>()!;
        s.Screens.levelComplete.SetActive(true);
        s.Screens.levelComplete.GetComponent<LevelCompleteUI>()!.rememberedLevel = 10;
        rate.ChangeCurrentSelectedLevel();
        s.World.RunSeconds(1.5f);
        Assert.Equal([ZKConstants.TUTORIAL_SCENE_NAME], loads);
        Assert.Equal(CurrentMode.OPENWORLD, GlobalGameManager.Instance!.currentGameMode);
    }
    [Fact]
    public void Health_run_out_opens_the_revive_over_a_frozen_game_and_declining_it_fails_the_level()
    {
        using var s = SniperWorld.Start(0, 2);
        var health = s.Manager.Player!.GetComponent<PlayerHealthManager>()!;
        health.DieHard();
        Assert.True(s.Screens.rewardedVideo!.ActiveSelf);
        Assert.Equal(PlayerHealthManager.LowHealthText, s.Screens.rewardedDetail!.Value);
        // The time scale is 0 while the offer is open and returns to 1 only when the panel is
        // closed.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, s.Count("S_RS_HD"));
        // No video ready: the panel stays and nothing is granted.
        s.Screens.WatchVideo();
        Assert.True(s.Screens.rewardedVideo.ActiveSelf);
        Assert.Equal(0f, health.m_Health);
        // Closing the panel counts as declining: time runs again, the refusal is logged, and the
        // level fails under its own zero-based number, 2.
        s.Screens.CloseRewardedVideoPanel();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, s.Count("HD_WV_CD"));
        Assert.Equal(1, s.Count("S_L2_F"));
        Assert.True(s.Screens.levelFail!.ActiveSelf);
    }
}
