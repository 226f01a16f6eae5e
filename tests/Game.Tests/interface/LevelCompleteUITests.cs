/*
 * Checks what the level-complete and level-failed screens do once shown: when parts appear, what
 * they pay, which scene follows and how they treat the HUD and the time scale. Screen.Build wires
 * up an inactive panel, and activating it starts the sequence, so coins and level state must be
 * set before Show. Tests then step frames to just before and just after each expected moment.
 * Those in the gameplay scene use HudWorld, while the sniper and boss tests load their own world
 * under another scene name. Handlers put on static events are removed in a finally block, or they
 * would stay attached during later tests.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class LevelCompleteUITests
{
    /// <summary>A level screen with every part it reveals, hidden until <see cref="Show"/>.</summary>
    private sealed class Screen
    {
        public LevelCompleteUI Ui = null!;
        public GameObject Bg = null!;
        public GameObject Buttons = null!;
        public GameObject Mission = null!;
        public GameObject[] Stars = [];
        public Text Time = null!;
        public Text Title = null!;
        public Button Retry = null!;

        public static Screen Build(bool failedPanel = false)
        {
            var s = new Screen();
            var panel = new GameObject("Level Complete");
            // The panel is made inactive before the component is added, so that the component does
            // not start with its fields still empty. The background, mission text and stars keep
            // their own active flag on, which lets tests see the screen turn them off; the buttons
            // and Retry start off so that tests can see them turned on.
            panel.SetActive(false);
            s.Ui = panel.AddComponent<LevelCompleteUI>();
            s.Ui.isFailedPanel = failedPanel;
            s.Bg = new GameObject("BG", panel.Transform);
            s.Buttons = new GameObject("Buttons", panel.Transform);
            s.Buttons.SetActive(false);
            s.Mission = new GameObject("Mission", panel.Transform);
            s.Stars = [new GameObject("S1", panel.Transform), new GameObject("S2", panel.Transform), new GameObject("S3", panel.Transform)];
            s.Time = new GameObject("Time", panel.Transform).AddComponent<Text>();
            s.Title = new GameObject("Title BG", panel.Transform).AddComponent<Text>();
            s.Retry = new GameObject("Retry", panel.Transform).AddComponent<Button>();
            s.Retry.Interactable = false;
            s.Ui.levelCompleteBG = s.Bg;
            s.Ui.buttons = s.Buttons;
            s.Ui.missionCompleteText = s.Mission;
            s.Ui.stars = [.. s.Stars];
            s.Ui.time = s.Time;
            s.Ui.titleBG = s.Title;
            s.Ui.levelFailedButtons = [s.Retry];
            s.Ui.showingAdText = new GameObject("Ad Text", panel.Transform).AddComponent<Text>();
            return s;
        }

        public void Show() => Ui.GameObject.SetActive(true);
    }

    [Fact]
    public void In_the_open_world_with_no_ad_the_screen_continues_after_a_quarter_second_and_pays_nothing()
    {
        Screen screen = null!;
        using var hud = HudWorld.Load(more: h =>
        {
            // Replaces the plain panel that Load assigned, so that the manager's levelComplete
            // state opens this screen.
            screen = Screen.Build();
            h.Ui.levelComplete = screen.Ui.GameObject;
        });
        var closed = 0;
        void OnClosed() => closed++;
        LevelCompleteUI.unlockPanelClosed_SEvent += OnClosed;
        try
        {
            hud.Steps(1);
            // A non-zero amount is needed for the final check: with 0 coins, a wrong payout would
            // go unnoticed.
            screen.Ui.totalCoins = 300;
            hud.Ui.UIHandler(UIState.levelComplete);
            // 10 frames reach 0.2 s with the screen still open; the 5 frames further down reach
            // 0.3 s, past the quarter second, and it has closed itself.
            hud.Run(0.2f);
            Assert.True(screen.Ui.GameObject.ActiveSelf);
            Assert.True(screen.Bg.ActiveSelf);
            Assert.False(screen.Mission.ActiveSelf);
            hud.Run(0.1f);
            Assert.False(screen.Ui.GameObject.ActiveSelf);
            Assert.Equal(1, closed);
            // Five more seconds leave room for a late payout, since in other modes the coins
            // arrive well after the screen has moved on.
            hud.Run(5f);
            Assert.Equal(0, hud.Coins);
        }
        finally
        {
            LevelCompleteUI.unlockPanelClosed_SEvent -= OnClosed;
        }
    }

    [Fact]
    public void A_failed_timed_mission_is_priced_at_five_coins_a_whole_second_and_hides_the_hud_while_shown()
    {
        Screen screen = null!;
        using var hud = HudWorld.Load(more: h =>
        {
            screen = Screen.Build();
            // The screen fades the groups listed by the scene manager, so the group being checked
            // has to be in this list.
            h.Scene.canvasGroups = [h.Groups[0]];
        });
        hud.Steps(1);
        hud.Scene.isLevelFailed = true;
        hud.Scene.startingTime = 10f;
        // 71.9 - 10 = 61.9 s, cut to 61 whole seconds, times 5 coins is 305. Multiplying before
        // cutting would give 309 instead, so the fraction is there to pin the order.
        hud.Scene.endingTime = 71.9f;
        screen.Show();
        Assert.Equal("305", screen.Time.Value);
        Assert.Equal(LevelCompleteUI.FailedTitle, screen.Title.Value);
        Assert.Equal(305, screen.Ui.totalCoins);
        Assert.Equal(0f, hud.Groups[0].Alpha);

        // Hiding the panel is what restores the HUD; no button is involved.
        screen.Ui.GameObject.SetActive(false);
        Assert.Equal(1f, hud.Groups[0].Alpha);
    }

    [Fact]
    public void A_failure_with_no_end_time_recorded_pays_nothing_rather_than_a_negative_amount()
    {
        Screen screen = null!;
        using var hud = HudWorld.Load(more: _ => screen = Screen.Build());
        hud.Steps(1);
        hud.Scene.isLevelFailed = true;
        // Only the start is set. An end of 0 would give (0 - 42) * 5 = -210, so the amount has to
        // be held at 0.
        hud.Scene.startingTime = 42f;
        screen.Show();
        Assert.Equal(0, screen.Ui.totalCoins);
        Assert.Equal("0", screen.Time.Value);
    }

    [Fact]
    public void In_career_mode_the_stars_come_in_turn_the_background_goes_and_the_coins_follow_two_seconds_later()
    {
        Screen screen = null!;
        ReviewManagerScript review = null!;
        using var hud = HudWorld.Load(CurrentMode.CAREER, more: _ =>
        {
            screen = Screen.Build();
            review = new GameObject("Review").AddComponent<ReviewManagerScript>();
        });
        var flowed = 0;
        void OnFlow() => flowed++;
        ReviewManagerScript.continueGameFlowEvent += OnFlow;
        try
        {
            hud.Steps(1);
            review.completedQuestNumberOW = 2;
            screen.Ui.totalCoins = 250;
            screen.Show();
            // Run rounds to whole frames, so the checks fall at 0.3 s, 0.86 s, 1.62 s and 1.92 s
            // after showing, and the last at 2.92 s. The buttons are on by the first check; the
            // background and all the stars are off by the second.
            hud.Run(0.3f);
            Assert.True(screen.Buttons.ActiveSelf);
            Assert.True(screen.Bg.ActiveSelf);
            hud.Run(0.55f);
            Assert.False(screen.Bg.ActiveSelf);
            Assert.All(screen.Stars, s => Assert.False(s.ActiveSelf));
            // At 1.62 s the first star is in and the others are not, which shows that they come in
            // turn. The flow event has not fired yet; it does within the next 0.3 s, before the
            // third star is required.
            hud.Run(0.75f);
            Assert.Equal(0, flowed);
            Assert.Equal([true, false, false], screen.Stars.Select(s => s.ActiveSelf));
            hud.Run(0.3f);
            Assert.Equal(1, flowed);
            Assert.Equal(0, hud.Coins);
            // With no rate-us popup the flow goes on at once: the scene manager moves to the next career level, and
            // the coins still arrive through the hub.
            Assert.Equal(1, Prefs.GetInt("TotalUnlockedLevels"));
            // The coins land between 1.92 s and 2.92 s, after the flow event, so code reacting to
            // that event cannot count on the new balance.
            hud.Run(1f);
            Assert.Equal(250, hud.Coins);
        }
        finally
        {
            ReviewManagerScript.continueGameFlowEvent -= OnFlow;
        }
    }

    /// <summary>
    /// Level 10 is the last in both modes. Earlier levels lead back into the same scene, while
    /// level 10 switches to open-world mode, where the tutorial flag picks between the gameplay
    /// scene (1) and the tutorial scene (0).
    /// </summary>
    [Theory]
    // mode, level played, tutorial shown -> scene loaded, mode after, sniper level selected after (-1: no sniper progress owner)
    [InlineData(CurrentMode.BOSS, 9, 1, "BossMode ZK", CurrentMode.BOSS, -1)]
    [InlineData(CurrentMode.BOSS, 10, 1, "GamePlay", CurrentMode.OPENWORLD, -1)]
    [InlineData(CurrentMode.SNIPER, 3, 0, "GameplaySniper", CurrentMode.SNIPER, 4)]
    [InlineData(CurrentMode.SNIPER, 10, 0, "TutorialOpenWorld", CurrentMode.OPENWORLD, 10)]
    public void Sniper_and_boss_levels_lead_to_the_next_level_and_after_the_last_one_to_the_open_world(CurrentMode mode, int level, int tutorialShown, string expectedScene, CurrentMode modeAfter,
        int sniperLevelAfter)
    {
        Screen screen = null!;
        GlobalGameManager hub = null!;
        DataManager? data = null;
        // This callback runs again when the next level reloads the same scene, so `hub` and
        // `screen` then point at the newly built objects.
        var world = TestWorlds.Load(_ =>
        {
            hub = new GameObject("GGM").AddComponent<GlobalGameManager>();
            hub.currentGameMode = mode;
            // Both indices are set so that one builder serves the boss and the sniper rows.
            hub.selectedBossLevelIndex = level;
            hub.selectedLevelIndexS = level;
            // The next sniper level reloads this same scene: only the first load's owner is the one that persists.
            if (sniperLevelAfter >= 0 && data is null)
            {
                data = new GameObject("Data").AddComponent<DataManager>();
                data.currentLevelSelected = level;
            }
            // Emptied so that no boss level asks for a rating, which could hold up the move to the
            // next scene.
            hub.remoteSettingsBossMode.bossModeRemoteSettings.showRateUsAfterBossModeQuests.Clear();
            screen = Screen.Build();
        }, sceneName: mode == CurrentMode.BOSS ? ZKConstants.BOSS_MODE_SCENE_NAME : ZKConstants.SNIPER_MODE_SCENE_NAME);
        try
        {
            foreach (var name in new[] { ZKConstants.GAMEPLAY_SCENE_NAME, ZKConstants.TUTORIAL_SCENE_NAME, ZKConstants.BOSS_MODE_SCENE_NAME, ZKConstants.SNIPER_MODE_SCENE_NAME })
                if (world.Scenes.Get(name) is null) world.Scenes.Register(name, _ => { });
            Prefs.SetInt(ZKConstants.TUTORIAL_SHOWN, tutorialShown);
            screen.Ui.totalCoins = 120;
            world.Steps(1);
            screen.Show();
            // At 1.6 s nothing is paid yet; 20 more frames, to 2 s, are enough for the scene
            // change.
            world.Steps(80);
            Assert.Equal(0, Prefs.GetInt(ZKConstants.COINS_PREF));
            world.Steps(20);
            Assert.Equal(modeAfter, hub.currentGameMode);
            Assert.Equal(expectedScene, SceneManager.ActiveSceneName);
            // The scene name proves nothing when a level leads back to its own scene, as boss
            // level 9 does. A load time past 1.5 s shows that a second load took place.
            Assert.True(world.ActiveScene!.LoadTime > 1.5, "the next scene was loaded");
            // A won sniper level selects the next one for the coming load, never past the last.
            if (data is not null) Assert.Equal(sniperLevelAfter, data.currentLevelSelected);
            // The coins come a second after the way on, even though the screen went with its scene.
            world.Steps(60);
            // The 60 frames end 3.2 s after showing. The payout cannot hang on the screen object,
            // which has been unloaded by then.
            Assert.Equal(120, Prefs.GetInt(ZKConstants.COINS_PREF));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    // button, the scene it is pressed in -> the event logged (stored level 2 is the third)
    [InlineData("home", "GameplaySniper", "ZK_L_HB_3")]
    [InlineData("retry", "GameplaySniper", "ZK_L_RB_3")]
    [InlineData("restart boss", "BossMode ZK", "ZK_L_HB_3")]
    public void Home_and_retry_in_the_sniper_scene_and_the_boss_restart_lead_to_the_main_menu(string button, string sceneName, string expectedEvent)
    {
        Screen screen = null!;
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            new GameObject("GGM").AddComponent<GlobalGameManager>();
            screen = Screen.Build();
            screen.Ui.isSniperScene = sceneName == ZKConstants.SNIPER_MODE_SCENE_NAME;
        }, sceneName: sceneName);
        try
        {
            // The menu needs no content here, but it has to be registered for the buttons to lead
            // anywhere.
            world.Scenes.Register(ZKConstants.MAINMENU_SCENE_NAME, _ => { });
            Prefs.SetInt("CurrentLevel", 2);
            world.Steps(1);
            var analytics = (LocalAnalyticsService)world.Services.Analytics;
            // The boss restart takes the default arm. Its row expects the same event as the home
            // button, so the event name alone does not tell the two apart.
            Action press = button switch
            {
                "home" => screen.Ui.homeButtonPressed,
                "retry" => screen.Ui.retryPressed,
                _ => screen.Ui.RestartBossMode,
            };
            press();
            world.Steps(2);
            // Earlier events may be in the log, so just the newest is compared.
            Assert.Equal(expectedEvent, analytics.EventNames[^1]);
            Assert.Equal(ZKConstants.MAINMENU_SCENE_NAME, SceneManager.ActiveSceneName);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void The_failed_variant_of_a_boss_level_only_unlocks_its_buttons_and_pays_nothing()
    {
        Screen screen = null!;
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("GGM").AddComponent<GlobalGameManager>().currentGameMode = CurrentMode.BOSS;
            screen = Screen.Build(failedPanel: true);
        }, sceneName: ZKConstants.BOSS_MODE_SCENE_NAME);
        try
        {
            screen.Ui.totalCoins = 500;
            world.Steps(1);
            screen.Show();
            // The button is still locked after 36 frames (0.72 s) and unlocked after 40 (0.8 s).
            world.Steps(36);
            Assert.False(screen.Retry.Interactable);
            world.Steps(4);
            Assert.True(screen.Retry.Interactable);
            // The stars are still on as Build left them, so the star sequence, which begins by
            // hiding them, did not run.
            Assert.All(screen.Stars, s => Assert.True(s.ActiveSelf));
            // Four more seconds outlast the times at which a won boss level changes scene (by 2 s)
            // and pays (by 3.2 s), so neither is merely late.
            world.Steps(200);
            Assert.Equal(ZKConstants.BOSS_MODE_SCENE_NAME, SceneManager.ActiveSceneName);
            Assert.Equal(0, Prefs.GetInt(ZKConstants.COINS_PREF));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Doubling_pays_the_screens_coins_again_a_real_second_later_even_while_paused()
    {
        Screen screen = null!;
        using var hud = HudWorld.Load(more: _ => screen = Screen.Build());
        var offer = new GameObject("Double Offer");
        screen.Ui.doubleCoinsPanel = offer;
        screen.Ui.totalCoins = 400;
        hud.Steps(1);
        // With game time stopped, the delay has to count real time. It is unfinished at 0.9 s and
        // done at 1.1 s, when the coins arrive and the offer closes.
        Time.TimeScale = 0f;
        screen.Ui.DoubleTheCoins();
        hud.Run(0.9f);
        Assert.Equal(0, hud.Coins);
        Assert.True(offer.ActiveSelf);
        hud.Run(0.2f);
        Assert.Equal(400, hud.Coins);
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void Closing_the_failure_overlay_brings_time_back_and_tells_the_quest_code()
    {
        LevelFailedScreen failed = null!;
        using var hud = HudWorld.Load(more: h =>
        {
            var go = new GameObject("Fail Screen");
            // Inactive before the component is added, so that the slowdown starts with the
            // activation below and not during loading.
            go.SetActive(false);
            failed = go.AddComponent<LevelFailedScreen>();
            failed.levelFailedCam = new GameObject("Fail Cam").AddComponent<Camera>();
            failed.levelFailedCam.GameObject.SetActive(false);
        });
        var told = 0;
        void OnClosed() => told++;
        LevelFailedScreen.lfScreenDisabledEvent += OnClosed;
        try
        {
            hud.Steps(1);
            failed.GameObject.SetActive(true);
            Assert.Equal(0.2f, Time.TimeScale);
            Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
            Assert.True(failed.levelFailedCam!.GameObject.ActiveSelf);

            // One call has to undo everything that showing did: time scale, overlay and camera. It
            // must also raise the static event exactly once.
            failed.DisableScreen();
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(1, told);
            Assert.False(failed.GameObject.ActiveSelf);
            Assert.False(failed.levelFailedCam.GameObject.ActiveSelf);
        }
        finally
        {
            LevelFailedScreen.lfScreenDisabledEvent -= OnClosed;
        }
    }

    [Fact]
    public void Every_showing_of_the_failure_overlay_slows_play_and_the_hud_comes_back_however_it_goes()
    {
        GameObject overlay = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            overlay = new GameObject("Fail Screen");
            overlay.SetActive(false);
            // No camera is assigned, so the overlay must also open and close without one.
            overlay.AddComponent<LevelFailedScreen>();
        });
        hud.Steps(1);
        // Two rounds are needed because work done just on the first activation would pass a single
        // one.
        for (var death = 0; death < 2; death++)
        {
            overlay.SetActive(true);
            Assert.Equal(0.2f, Time.TimeScale);
            Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
            hud.Steps(5);
            // The hospital respawn puts time back and hides the overlay without its button.
            Time.TimeScale = 1f;
            overlay.SetActive(false);
            Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
            Assert.Equal(1f, Time.TimeScale);
        }
    }
}
