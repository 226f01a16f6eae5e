/*
 * Covers the game manager's rules for level progress, coins, remote settings, scene choice and
 * saving. Start puts the manager in a new world, with extra objects when a case needs them. Most
 * cases then set preferences, call the manager, and read back both the preferences and its fields,
 * because progress is held in both places. Timed payments and scene loads need the world to be
 * stepped before their result shows. The settings records are plain data, so some of their cases
 * run without a world.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class GlobalGameManagerTests
{
    /// <summary>
    /// Returns a manager already in a loaded scene. The extra objects are added in the same load,
    /// after the manager, so they are present from the first frame.
    /// </summary>
    private static (World world, GlobalGameManager ggm) Start(Action<Scene>? more = null)
    {
        GlobalGameManager ggm = null!;
        var world = TestWorlds.Load(scene =>
        {
            ggm = new GameObject("GGM").AddComponent<GlobalGameManager>();
            more?.Invoke(scene);
        });
        return (world, ggm);
    }

    /// <summary>
    /// Completing the newest level (2 of 2) unlocks 3, selects 3 and adds one to the current level.
    /// Replaying level 1 only moves the selection to 2. At 4 nothing moves, as that is the cap. A
    /// rewarded completion unlocks a level even when the selected one, 0, is behind the unlocked 2.
    /// </summary>
    [Theory]
    // unlocked, selected, rewarded -> stored unlocked, stored current delta, selected after
    [InlineData(2, 2, false, 3, 1, 3)]
    [InlineData(2, 1, false, 2, 0, 2)]
    [InlineData(4, 4, false, 4, 0, 4)]
    [InlineData(2, 0, true, 3, 1, 1)]
    [InlineData(0, 0, false, 1, 1, 1)]
    public void Career_level_complete_follows_the_progress_rules(int unlocked, int selected, bool rewarded, int expectUnlocked, int currentDelta, int expectSelected)
    {
        var (world, ggm) = Start();
        try
        {
            Prefs.SetInt("TotalUnlockedLevels", unlocked);
            // Starting at 7, away from the other numbers, shows that this counter goes up by a
            // step and is not copied from the unlocked or selected level.
            Prefs.SetInt("CurrentLevel", 7);
            ggm.selectedLevelIndex = selected;
            ggm.LevelComplete(rewarded);
            Assert.Equal(expectUnlocked, Prefs.GetInt("TotalUnlockedLevels"));
            Assert.Equal(7 + currentDelta, Prefs.GetInt("CurrentLevel"));
            Assert.Equal(expectSelected, ggm.selectedLevelIndex);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Sniper progress has its own keys and index, and finishing its level 9 also writes to the
    /// data manager, which the game manager finds without being handed it.
    /// </summary>
    [Fact]
    public void Sniper_level_nine_done_selects_ten_and_opens_the_airport_levels()
    {
        DataManager data = null!;
        var (world, ggm) = Start(_ => data = new GameObject("Data").AddComponent<DataManager>());
        try
        {
            Prefs.SetInt("TotalUnlockedLevelsS", 9);
            ggm.selectedLevelIndexS = 9;
            ggm.LevelCompleteSniper();
            Assert.Equal(10, ggm.selectedLevelIndexS);
            Assert.Equal(10, Prefs.GetInt("TotalUnlockedLevelsS"));
            // Nothing was stored under this key, so the count went from 0 to 1.
            Assert.Equal(1, Prefs.GetInt("CurrentLevelS"));
            Assert.Equal(11, data.dataContainer.totalLevelsUnlockedAirport);

            // Completing level 10 (the last of 11) moves nothing further.
            ggm.LevelCompleteSniper();
            // Index 10 equals the unlocked count, which would normally unlock another level; the
            // cap is what holds both at 10.
            Assert.Equal(10, ggm.selectedLevelIndexS);
            Assert.Equal(10, Prefs.GetInt("TotalUnlockedLevelsS"));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    [InlineData(CurrentMode.BOSS, 10, true)]
    [InlineData(CurrentMode.BOSS, 9, false)]
    [InlineData(CurrentMode.OPENWORLD, 10, false)]
    [InlineData(CurrentMode.CAREER, 10, false)]
    [InlineData(CurrentMode.SNIPER, 10, false)]
    public void Only_the_last_boss_level_is_a_last_level(CurrentMode mode, int bossLevel, bool expected)
    {
        var (world, ggm) = Start();
        try
        {
            ggm.selectedBossLevelIndex = bossLevel;
            // Index 4 is the last career level, yet isLastLevel must still answer false for
            // CAREER; isLastLevelSelected reads this index alone and is true in every row.
            ggm.selectedLevelIndex = 4;
            Assert.Equal(expected, ggm.isLastLevel(mode));
            Assert.True(ggm.isLastLevelSelected());
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void AddToCoins_tells_the_display_before_it_writes_and_does_not_clamp()
    {
        HudPanelHandler hud = null!;
        var (world, ggm) = Start(_ =>
        {
            var holder = new GameObject("Holder");
            // Linking the display to the panel handler is what lets the manager reach it; no
            // reference is passed to the manager.
            var h = holder.AddComponent<PermenentUIPanelHandler>();
            hud = holder.AddComponent<HudPanelHandler>();
            h.hud = hud;
        });
        try
        {
            Prefs.SetInt(ZKConstants.COINS_PREF, 150);
            var seen = -1;
            // Ignores the target it is given and reads the stored balance instead, so the value
            // shows whether the write had already happened.
            void Listener(int target) => seen = Prefs.GetInt(ZKConstants.COINS_PREF);
            HudPanelHandler.coinsRefreshedEvent += Listener;
            ggm.addToCoins(-200, false);
            // The event is static, so a listener left on it would hear coin changes in later
            // tests.
            HudPanelHandler.coinsRefreshedEvent -= Listener;
            Assert.Equal(150, seen);
            Assert.Equal(150, hud.currentCoins);
            // 150 - 200 = -50: a balance may go below zero, and the display gets the old value as
            // its start and the new one as its end.
            Assert.Equal(-50, hud.coinsTo);
            Assert.Equal(-50, Prefs.GetInt(ZKConstants.COINS_PREF));
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// The sum is held at the int limits and does not wrap: int.MaxValue + 1 stays at int.MaxValue
    /// instead of turning negative. The last row has large inputs whose sum, 0, fits and must come
    /// out exact.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(2_000_000_000, -2_000_000_000, 0)]
    public void Coins_hold_at_the_int_range_in_the_balance_and_the_display(int balance, int addition, int expected)
    {
        HudPanelHandler hud = null!;
        var (world, ggm) = Start(_ =>
        {
            var holder = new GameObject("Holder");
            holder.AddComponent<PermenentUIPanelHandler>().hud = hud = holder.AddComponent<HudPanelHandler>();
        });
        try
        {
            Prefs.SetInt(ZKConstants.COINS_PREF, balance);
            ggm.addToCoins(addition, false);
            Assert.Equal((expected, expected), (Prefs.GetInt(ZKConstants.COINS_PREF), hud.coinsTo));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Each_popup_pays_its_own_amount_after_four_game_seconds()
    {
        var (world, ggm) = Start();
        try
        {
            // This popup is due at 4 s and the next, added at 1 s, at 5 s. The checks fall at 3.9
            // s (0), 4.1 s (100) and 5.1 s (120), so each popup keeps its own timer and amount.
            ggm.AddPoints(100, Vector3.Zero);
            world.RunSeconds(1f);
            ggm.AddPoints(20, Vector3.Zero);
            world.RunSeconds(2.9f);
            Assert.Equal(0, ggm.getCurrentCoins());
            world.RunSeconds(0.2f);
            Assert.Equal(100, ggm.getCurrentCoins());
            world.RunSeconds(1f);
            Assert.Equal(120, ggm.getCurrentCoins());
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Popup_payments_wait_while_the_game_is_paused()
    {
        var (world, ggm) = Start();
        try
        {
            ggm.AddPoints(50, Vector3.Zero);
            Time.TimeScale = 0f;
            // Ten seconds is far beyond the four-second delay, so a payment timed on unscaled time
            // would already have arrived.
            world.RunSeconds(10f);
            Assert.Equal(0, ggm.getCurrentCoins());
            Time.TimeScale = 1f;
            world.RunSeconds(4.1f);
            Assert.Equal(50, ggm.getCurrentCoins());
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Coin_display_reaches_the_exact_balance_within_its_duration_at_time_scale_zero()
    {
        HudPanelHandler hud = null!;
        Text text = null!;
        var (world, ggm) = Start(_ =>
        {
            var holder = new GameObject("Holder");
            var h = holder.AddComponent<PermenentUIPanelHandler>();
            hud = holder.AddComponent<HudPanelHandler>();
            text = holder.AddComponent<Text>();
            hud.coinText = text;
            h.hud = hud;
        });
        try
        {
            // Game time is stopped, so the count can advance only on unscaled time.
            Time.TimeScale = 0f;
            ggm.addToCoins(1000, true);
            world.RunFrames(5);
            var mid = int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture);
            // After five frames the number must have left 0 without being near 1000, which shows
            // that it counts up and does not jump.
            Assert.InRange(mid, 1, 994);
            world.RunSeconds(1.5f);
            Assert.Equal("1000", text.Value);
            // The flag drops once the target is reached, so the display stops updating itself.
            Assert.False(hud.canLerpScore);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Game_record_reads_missing_members_as_defaults_and_ignores_unknown_ones()
    {
        // Only zombieLevelTime is a known member here; the unknown number and the unknown nested
        // object must both be skipped without failing the read.
        var r = JsonGameData.FromJson("{\"zombieLevelTime\": 120.5, \"notAField\": 3, \"nested\": {\"x\": 1}}")!;
        Assert.Equal(120.5f, r.zombieLevelTime);
        Assert.Equal(200, r.waitBeforeShowingAdInSeconds);
        Assert.Equal(1.3f, r.freeMoveMultiplier);
        Assert.Equal(720f, r.timeBeforeUnlockingSecretMode);
        // Malformed and empty text answer null rather than throwing, so callers have to check the
        // result.
        Assert.Null(JsonGameData.FromJson("not json"));
        Assert.Null(JsonGameData.FromJson(""));

        var round = JsonGameData.FromJson(new JsonGameData { sprintMultiplier = 4f, canCancelTheCall = true }.ToJson())!;
        Assert.Equal(4f, round.sprintMultiplier);
        Assert.True(round.canCancelTheCall);
    }

    [Fact]
    public void Unreadable_game_record_keeps_the_current_one()
    {
        var (world, ggm) = Start();
        try
        {
            var before = ggm.m_JsonData;
            ggm.SetJsonData("{ broken");
            // Compares identity, not values: a failed read must leave the very same record in
            // place.
            Assert.Same(before, ggm.m_JsonData);
            ggm.SetJsonData("{\"waitBeforeNextQuest\": 30}");
            Assert.Equal(30, ggm.m_JsonData.waitBeforeNextQuest);
            Assert.Equal(10, ggm.m_JsonData.waitBeforeFirstQuestCall);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Boss_record_text_form_round_trips_and_lookups_answer_their_fallbacks()
    {
        // Ability type 12 is listed twice, with damage 75 and then 5, so the lookup below shows
        // which entry wins.
        var text = "{\"bossModeRemoteSettings\":{\"playerHealthInBossMode\":900,\"showRateUsAfterBossModeQuests\":[true,false]," +
                   "\"newAbilitiesSettingsListBossMode\":{\"abilitiesSettingsList\":[{\"abilityType\":12,\"abilityDamage\":75},{\"abilityType\":12,\"abilityDamage\":5}]}}}";
        Assert.True(JsonRecords.TryRead<BossModeRemoteSettingsContainer>(text, out var c, out _));
        var s = c!.bossModeRemoteSettings;
        Assert.Equal(900f, s.playerHealthInBossMode);
        // Missing from the text, so the record's default stands.
        Assert.Equal(1000f, s.enemyHealthInBossMode);
        // The first entry with the type wins, giving 75; the tornado has no entry and falls back
        // to 50.
        Assert.Equal(75f, s.GetDamageOfGivenCategory(SpecialAbilityType.LAZER_ATTACK));
        Assert.Equal(50f, s.GetDamageOfGivenCategory(SpecialAbilityType.TORNADO_ATTACK));
        Assert.Equal(2, s.GetAttackSettingsForGivenAbility(SpecialAbilityType.LAZER_ATTACK)!.initialTries);
        Assert.True(s.CanShowRateUsPopupBossMode(0));
        // The list has two entries, so index 5 is out of range and answers false instead of
        // throwing.
        Assert.False(s.CanShowRateUsPopupBossMode(5));
        // Writes the record out and reads it again, so a member lost by the writer would come back
        // as its default and not as 900.
        Assert.True(JsonRecords.TryRead<BossModeRemoteSettingsContainer>(JsonRecords.Write(c), out var again, out _));
        Assert.Equal(900f, again!.bossModeRemoteSettings.playerHealthInBossMode);
    }

    [Fact]
    public void Rewarded_video_settings_start_with_their_defaults_and_take_the_first_matching_entry()
    {
        var r = new RewardedVideoSettings();
        Assert.Equal((30, 30, 20), (r.skipIntroCutsceneTime, r.skipTutorialTime, r.skipGpCutsceneTime));
        Assert.Equal((100f, 5f, 0.5f, 6), (r.maxStamina, r.staminaReductionRate, r.staminaRefillRate, r.totalTriesBeforeShowingStaminaPopup));
        r.shopItemRewardedSettingsList.Add(new ShopCategoryRewardedSettings { categoryType = ZKShop.ShopItemMainCategory.MASK, rewardedVideosToWatchCount = 3 });
        r.shopItemRewardedSettingsList.Add(new ShopCategoryRewardedSettings { categoryType = ZKShop.ShopItemMainCategory.MASK, rewardedVideosToWatchCount = 9 });
        Assert.Equal(3, r.GetTotalVideosToWatchForGivenCategory(ZKShop.ShopItemMainCategory.MASK));
        // A category with no entry needs zero videos.
        Assert.Equal(0, r.GetTotalVideosToWatchForGivenCategory(ZKShop.ShopItemMainCategory.SKIN));
        var ability = new AbilitiesRewardedSettings { abilityType = SpecialAbilityType.BEAM_ATTACK };
        // The text "0" both unlocks the ability and sets its video count to zero.
        ability.InitializeAbilityValues("0");
        Assert.False(ability.canLockAbility);
        Assert.Equal(0, ability.rewardedVideosToWatchCount);
    }

    [Fact]
    public void Menu_roads_choose_their_scene_from_the_tutorial_flag_and_the_intro_switch()
    {
        var (world, ggm) = Start();
        // The manager loads scenes by name, so each possible target is registered, with an empty
        // body because only the active scene's name is checked.
        foreach (var name in new[] { "GamePlay", "TutorialOpenWorld", "BossMode ZK", "IntroCutscene", "MainMenu" })
            world.Scenes.Register(name, _ => { });
        try
        {
            string Loaded(Action road)
            {
                road();
                // A load does not finish inside the call; these frames let it complete before the
                // name is read.
                world.RunFrames(6);
                return world.ActiveScene!.Name;
            }
            Assert.Equal("TutorialOpenWorld", Loaded(ggm.LoadOWGameplay));
            // Order matters from here: the flag stays set for the rest of the test, so the
            // tutorial road had to be tried first.
            Prefs.SetInt(ZKConstants.TUTORIAL_SHOWN, 1);
            Assert.Equal("GamePlay", Loaded(ggm.LoadOWGameplay));
            Assert.Equal("BossMode ZK", Loaded(ggm.LoadBossMode));
            Assert.Equal("MainMenu", Loaded(ggm.LoadMM));
            ggm.rVideoSettings.showIntroCutscene = true;
            Assert.Equal("IntroCutscene", Loaded(ggm.LoadMM));
            // An engine object converts to false once destroyed, so this fails if one of the scene
            // changes took the manager with it.
            Assert.True(ggm, "the manager persists across the loads");
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Losing_focus_and_quitting_flush_the_stored_preferences()
    {
        var dir = Directory.CreateTempSubdirectory("ggm").FullName;
        try
        {
            var (world, ggm) = Start(null);
            world.Shutdown();
            GlobalGameManager g2 = null!;
            // The temporary data folder gives this world its own prefs.json, which the test can
            // read from disk.
            var w2 = TestWorlds.Load(_ => g2 = new GameObject("GGM").AddComponent<GlobalGameManager>(), new EngineOptions { DataFolder = dir });
            Prefs.SetInt("CurrentCoins", 42);
            Application.SimulateFocus(false);
            // Read while the world is still running, so the file can only have been written by the
            // loss of focus.
            Assert.Contains("\"CurrentCoins\": 42", File.ReadAllText(Path.Combine(dir, "prefs.json")));
            // A different value tells the write at shutdown apart from the earlier one.
            Prefs.SetInt("CurrentCoins", 43);
            w2.Shutdown();
            Assert.Contains("\"CurrentCoins\": 43", File.ReadAllText(Path.Combine(dir, "prefs.json")));
            // The flag is static, so it must be false again after shutdown or the next world's
            // manager would start as if quitting.
            Assert.False(GlobalGameManager.Quitting);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Connectivity_routine_reports_the_probe_answer()
    {
        var (world, ggm) = Start();
        try
        {
            // Starts as null, and the assertion fails on null too, so it proves both that the
            // callback ran and that the answer was true.
            bool? answer = null;
            ggm.StartCoroutine(ggm.IsConnectedToInternet(ok => answer = ok));
            world.RunFrames(3);
            Assert.True(answer);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
