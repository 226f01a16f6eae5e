/*
 * Checks how remote values travel from the configuration service through the fetcher into
 * GlobalGameManager and its rVideoSettings, and into the Prefs mirrors from which a run without a
 * network starts. Start builds a configured manager with the fetcher beside it and sets the
 * service's answer. The tests then mostly run three seconds, in which the fetcher seeds the
 * mirrors on a first run, reads them back when offline, or fetches, applies and mirrors when
 * online. Failed fetches, absent keys, unreadable values and whole JSON records each have their
 * test; the last two cover a digit helper and the range attributes of the record types.
 */
using VeyTechnologyLibrary.Utilities.RemoteConfiguration;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;
using ZKShop;

namespace Zarnik.Game.Tests.Services;

[Collection("World")]
public sealed class RemoteConfigDataFetcherTests : IDisposable
{
    private World? world;
    /// <summary>
    /// This and fetcher are assigned while Start loads the scene, so tests may touch them only
    /// after that call.
    /// </summary>
    private GlobalGameManager ggm = null!;
    private RemoteConfigDataFetcher fetcher = null!;

    public void Dispose() => world?.Shutdown();

    // A manager configured as shipped, with three ability locks, and the fetcher beside it.
    private void Start(bool online, IReadOnlyDictionary<string, object>? remote = null,
        LocalFetchOutcome outcome = LocalFetchOutcome.Success, Action<GlobalGameManager>? configure = null)
    {
        // The order in this callback matters: Configure sets the shipped values, the ability list
        // is replaced, the test's own changes come on top, and the fetcher is added last so that
        // it meets a finished manager.
        world = TestWorlds.Load(_ =>
        {
            ggm = new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>();
            PersistentServices.Configure(ggm);
            ggm.rVideoSettings.specialAbilitiesRewardedSettingsList.Clear();
            // No seed, offline value or remote value used for these abilities is 7, so finding 7
            // after a run means that the entry was left alone.
            foreach (var ability in new[] { SpecialAbilityType.TORNADO_ATTACK, SpecialAbilityType.FIREBALL_ATTACK, SpecialAbilityType.BEAM_ATTACK })
                ggm.rVideoSettings.specialAbilitiesRewardedSettingsList.Add(new AbilitiesRewardedSettings { abilityType = ability, rewardedVideosToWatchCount = 7 });
            configure?.Invoke(ggm);
            fetcher = new GameObject("RemoteConfigDataFetcher").AddComponent<RemoteConfigDataFetcher>();
        }, new EngineOptions { Offline = !online });
        // Setting the service up after the load is early enough, because no frame has run yet and
        // the fetcher acts only after about two seconds.
        Service.FetchOutcome = outcome;
        if (remote is not null) Service.SetRemoteValues(remote);
    }

    private LocalRemoteConfigService Service => (LocalRemoteConfigService)world!.Services.RemoteConfig;

    private string[] Logged => world!.Log.Entries.Select(e => e.Text).ToArray();

    /// <summary>
    /// Read through the manager each time, because applying values puts a new settings record in
    /// its place; a reference kept from before would show old data.
    /// </summary>
    private RewardedVideoSettings Rvs => ggm.rVideoSettings;

    private int Shop(ShopItemMainCategory c) => Rvs.GetTotalVideosToWatchForGivenCategory(c);

    private AbilitiesRewardedSettings Ability(SpecialAbilityType a) => Rvs.GetSettingsForGivenAbility(a)!;

    [Fact]
    public void First_run_offline_seeds_every_mirror_once_and_applies_the_seeds()
    {
        Start(online: false, configure: g =>
        {
            // The seed for jsonData is taken from the manager's own data, so this 111 must come
            // back unchanged. The switch below belongs to no key and must end up false.
            g.m_JsonData.zombieLevelTime = 111f;
            g.rVideoSettings.canShowRewardedInterstitialForAbilities = true;
        });
        // Both lists are kept by reference, so the end of the test can show that they were carried
        // over and not copied.
        var shopList = Rvs.shopItemRewardedSettingsList;
        var abilityList = Rvs.specialAbilitiesRewardedSettingsList;
        var seededJson = ggm.GetJsonData();

        // Nothing is stored during the first 1.9 s; by 2.9 s the seeding has run. Other code
        // therefore cannot count on the mirrors right after start on a first run.
        world!.RunSeconds(1.9f);
        Assert.False(Prefs.HasKey("PrefSetted"));
        world.RunSeconds(1f);

        // The mirrors hold the seeds: flags as ints, the rest as text; keys without a seed stay unwritten.
        Assert.Equal(1, Prefs.GetInt("PrefSetted"));
        Assert.Equal(seededJson, Prefs.GetString("jsonData"));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.LOCK_SNIPER_MODE));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.SHOW_APP_OPEN_AD));
        Assert.Equal(0, Prefs.GetInt(ZKConstants.LOCATIONS_FAR));
        Assert.Equal("0,1,2", Prefs.GetString(ZKConstants.REWARDS_ORDER));
        // Numbers and this switch are stored as text, while the flags above are ints. Reading a
        // mirror with the getter of the other type would miss the value.
        Assert.Equal("0", Prefs.GetString("showAdTut"));
        Assert.Equal("20", Prefs.GetString("skipGpCutsceneTime"));
        Assert.Equal("3", Prefs.GetString("totalVideosToWatchCountMelee"));
        Assert.Equal("2", Prefs.GetString("totalVideosToWatchCountVehicles"));
        Assert.Equal("0", Prefs.GetString("totalVideosToWatchCountFireballAttack"));
        Assert.Equal("1", Prefs.GetString("totalVideosToWatchCountTornadoAttack"));
        Assert.Equal("4", Prefs.GetString("staminaReductionRate"));
        Assert.Equal(60, Prefs.GetInt("callAgainTimer"));
        Assert.Equal(ggm.GetQuestCutsceneJson(), Prefs.GetString("gpCutsceneJSON"));
        Assert.Equal(1, Prefs.GetInt("canEnableDialogueInQuests"));
        Assert.False(Prefs.HasKey(ZKConstants.SHOW_ON_ROAD_PATH));
        Assert.False(Prefs.HasKey(ZKConstants.VIDEO_TO_W_COUNT));
        Assert.False(Prefs.HasKey(ZKConstants.EXTRA_BULLETS_COUNT));

        // ... and the offline read applied them.
        Assert.True(ggm.lockSniperMode);
        Assert.False(ggm.lockCareerMode);
        Assert.True(Rvs.canShowAppOpenAd);
        Assert.True(Rvs.showIntroCutscene);
        Assert.Equal((30, 30, 20), (Rvs.skipIntroCutsceneTime, Rvs.skipTutorialTime, Rvs.skipGpCutsceneTime));
        Assert.Equal(3, Shop(ShopItemMainCategory.MELEE));
        // MELEE is seeded with 3 videos and the other categories with 2; NONE is left out because
        // it is no real category.
        Assert.All(Enum.GetValues<ShopItemMainCategory>().Where(c => c is not ShopItemMainCategory.MELEE and not ShopItemMainCategory.NONE),
            c => Assert.Equal(2, Shop(c)));
        // The lock follows the count: 1 video to watch locks the ability, and 0 below leaves it
        // open.
        Assert.Equal((1, true), (Ability(SpecialAbilityType.TORNADO_ATTACK).rewardedVideosToWatchCount, Ability(SpecialAbilityType.TORNADO_ATTACK).canLockAbility));
        Assert.Equal((0, false), (Ability(SpecialAbilityType.FIREBALL_ATTACK).rewardedVideosToWatchCount, Ability(SpecialAbilityType.FIREBALL_ATTACK).canLockAbility));
        Assert.Equal(7, Ability(SpecialAbilityType.BEAM_ATTACK).rewardedVideosToWatchCount);
        Assert.Equal((4f, 0.5f, 100f, 6), (Rvs.staminaReductionRate, Rvs.staminaRefillRate, Rvs.maxStamina, Rvs.totalTriesBeforeShowingStaminaPopup));
        Assert.Equal(60, ggm.callAgainTimerAfterDecline);
        // videosToWatchCount has no mirror at this point, as asserted above, so its 3 is the
        // offline value and not a seed.
        Assert.Equal((3, 6, 6), (ggm.videosToWatchCount, ggm.maxBulletsCount, ggm.extraBulletsToGive));
        Assert.Equal([0, 1, 2], ggm.rewardsOrder);
        Assert.Equal(111f, ggm.m_JsonData.zombieLevelTime);

        // A new settings record that took over the scene's lists; the switches the table does not name are reset.
        Assert.Same(shopList, Rvs.shopItemRewardedSettingsList);
        Assert.Same(abilityList, Rvs.specialAbilitiesRewardedSettingsList);
        Assert.False(Rvs.canShowRewardedInterstitialForAbilities);

        Assert.Contains("RemoteConfig configured and ready!", Logged);
        // Offline the service is still configured, but no fetch is even attempted.
        Assert.DoesNotContain("Fetching data...", Logged);
        Assert.Equal(0, Service.FetchCount);
    }

    [Fact]
    public void A_later_offline_run_applies_the_mirrors_and_the_offline_values_where_a_mirror_is_missing()
    {
        Start(online: false, configure: g =>
        {
            // This marker makes it a later run, so seeding is skipped and only the mirrors written
            // here exist. Their values differ from both the seeds and the offline values, which
            // shows where each result came from.
            Prefs.SetInt("PrefSetted", 1);
            Prefs.SetString(ZKConstants.REWARDS_ORDER, "1,2,0");
            Prefs.SetString("skipIntroCutsceneTime", "12");
            Prefs.SetInt(ZKConstants.LOCK_CAREER_MODE, 1);
            Prefs.SetString(ZKConstants.VIDEO_TO_W_COUNT, "9");
        });

        world!.RunSeconds(3);

        Assert.Equal([1, 2, 0], ggm.rewardsOrder);
        Assert.Equal([1, 2, 0], fetcher.rewardsOrderList);
        Assert.Equal(12, Rvs.skipIntroCutsceneTime);
        Assert.True(ggm.lockCareerMode);
        Assert.Equal(9, ggm.videosToWatchCount);
        // No seeding on a later run: missing mirrors read their offline values.
        Assert.False(Prefs.HasKey(ZKConstants.LOCK_SNIPER_MODE));
        Assert.False(ggm.lockSniperMode);
        // Seeds and offline values are two separate sets. This flag is seeded true but reads false
        // when its mirror is missing; the next two are seeded 20 and 4 but read 10 and 5.
        Assert.False(Rvs.canShowAppOpenAd);
        Assert.Equal(10, Rvs.skipGpCutsceneTime);
        Assert.Equal(5f, Rvs.staminaReductionRate);
        Assert.Equal(3, Shop(ShopItemMainCategory.PISTOL));
        Assert.Equal(3, Ability(SpecialAbilityType.TORNADO_ATTACK).rewardedVideosToWatchCount);
        Assert.False(ggm.showRewardedButtonToSkipTutorial);
        Assert.False(ggm.canEnableDialogueInQuests);
        Assert.Equal("TRY YOUR LUCK", ggm.spinnerHeadingText);
    }

    [Fact]
    public void An_online_run_fetches_once_applies_the_values_mirrors_them_and_raises_the_event()
    {
        // The values come as text, bool, int and long on purpose: a flag may arrive as "true" and
        // a number as 15, "5" or 90L, and all must be read.
        Start(online: true, new Dictionary<string, object>
        {
            ["rewardsOrder"] = "2,0,1",
            ["lockSniperMode"] = false,
            ["showOnRoadPathLine"] = "true",
            ["skipGpCutsceneTime"] = 15,
            ["totalVideosToWatchCountTornadoAttack"] = "0",
            ["totalVideosToWatchCountShotgun"] = "5",
            ["maxStamina"] = "80.5",
            ["callAgainTimerAfterDecline"] = 90L,
            ["videosToWatchCount"] = "5",
            ["spinnerHeadingText"] = "SPIN!",
            ["showAdTut"] = "1",
            ["canEnableWantedLevel"] = true,
        });
        var raised = 0;
        RemoteConfigDataFetched count = () => raised++;
        // The event is static, so the finally block takes the listener off even when the run
        // throws.
        RemoteConfigDataFetcher.RemoteConfigDataFetchedEvent += count;
        try
        {
            world!.RunSeconds(3);
        }
        finally
        {
            RemoteConfigDataFetcher.RemoteConfigDataFetchedEvent -= count;
        }

        Assert.Equal(1, raised);
        Assert.Equal(1, Service.FetchCount);
        Assert.Equal(new RemoteConfigSettings(0, 0), Service.Settings);
        Assert.Equal([2, 0, 1], ggm.rewardsOrder);
        Assert.False(ggm.lockSniperMode);
        Assert.True(ggm.showOnRoadPathLine);
        // Fed by the key showAdTut, whose text "1" is read as true.
        Assert.True(ggm.canShowAd);
        Assert.Equal(15, Rvs.skipGpCutsceneTime);
        Assert.Equal((0, false), (Ability(SpecialAbilityType.TORNADO_ATTACK).rewardedVideosToWatchCount, Ability(SpecialAbilityType.TORNADO_ATTACK).canLockAbility));
        Assert.Equal(5, Shop(ShopItemMainCategory.SHOTGUN));
        Assert.Equal(80.5f, Rvs.maxStamina);
        Assert.True(Rvs.canEnableWantedLevel);
        Assert.Equal(90, ggm.callAgainTimerAfterDecline);
        Assert.Equal(5, ggm.videosToWatchCount);
        Assert.Equal("SPIN!", ggm.spinnerHeadingText);

        Assert.Equal("2,0,1", Prefs.GetString(ZKConstants.REWARDS_ORDER));
        Assert.Equal(0, Prefs.GetInt(ZKConstants.LOCK_SNIPER_MODE));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.SHOW_ON_ROAD_PATH));
        // The mirror's name differs from the remote key, which is callAgainTimerAfterDecline;
        // looking up the remote name in Prefs would miss it.
        Assert.Equal(90, Prefs.GetInt("callAgainTimer"));
        Assert.Equal("80.5", Prefs.GetString("maxStamina"));
        // The value 5 was applied above but is not written back. A mirror under this key is read
        // if present, as the later offline run shows with 9.
        Assert.False(Prefs.HasKey(ZKConstants.VIDEO_TO_W_COUNT));

        var markers = new[] { "RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready (last fetch time " };
        var positions = markers.Select(m => Array.FindIndex(Logged, l => l.StartsWith(m, StringComparison.Ordinal))).ToArray();
        // FindIndex gives -1 for a missing line, and that has to be ruled out first, or -1 could
        // still pass the order check below.
        Assert.All(positions, p => Assert.True(p >= 0));
        Assert.Equal(positions.Order(), positions);

        // The next run without a network starts from this fetch; the read-only mirrors keep their offline values.
        ggm.rewardsOrder = new List<int>();
        ggm.videosToWatchCount = 1;
        // The two fields were overwritten just before, so the values found afterwards can only
        // come from this read. The count falls back from the fetched 5 to the offline 3.
        fetcher.SetDataFromPrefs();
        Assert.Equal([2, 0, 1], ggm.rewardsOrder);
        Assert.Equal(3, ggm.videosToWatchCount);
        Assert.Equal(80.5f, Rvs.maxStamina);
    }

    /// <summary>
    /// A pending fetch first logs the success line and then says that it is still pending, so that
    /// first line alone does not mean that values were applied.
    /// </summary>
    [Theory]
    [InlineData(LocalFetchOutcome.Throttled, "Fetch encountered an error.", "Fetch throttled until ")]
    [InlineData(LocalFetchOutcome.Failure, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(LocalFetchOutcome.Pending, "Fetch completed successfully!", "Latest Fetch call still pending.")]
    [InlineData(LocalFetchOutcome.Canceled, "Fetch canceled.", null)]
    public void A_fetch_that_does_not_succeed_applies_and_mirrors_nothing(LocalFetchOutcome outcome, string first, string? second)
    {
        Start(online: true, new Dictionary<string, object> { ["rewardsOrder"] = "2,0,1", ["showIntroCutscene"] = true }, outcome);
        var settings = Rvs;

        world!.RunSeconds(3);

        Assert.Empty(ggm.rewardsOrder);
        Assert.Equal("SPIN TO CLAIM REWARD", ggm.spinnerHeadingText);
        // The same record is still in place, so a failed fetch does not run the apply step at all.
        // The heading above is likewise the manager's own and not the service default "TRY YOUR
        // LUCK".
        Assert.Same(settings, Rvs);
        Assert.False(Rvs.showIntroCutscene);
        // Seeding takes place on an online first run too, before the fetch, so the mirror holds
        // the seed and not the remote "2,0,1".
        Assert.Equal("0,1,2", Prefs.GetString(ZKConstants.REWARDS_ORDER));
        Assert.Contains(first, Logged);
        if (second is not null) Assert.Contains(Logged, l => l.StartsWith(second, StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, l => l.StartsWith("Remote data loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_the_configuration_lacks_keeps_its_field_and_its_mirror()
    {
        // One key is sent. The fields below are given values unlike their seeds, such as 90
        // against 100, 45 against 30 and 75 against 60, so a field that was kept can be told from
        // one that was filled from a mirror.
        Start(online: true, new Dictionary<string, object> { ["rewardsMultiplier"] = "4" }, configure: g =>
        {
            g.rVideoSettings.maxStamina = 90f;
            g.rVideoSettings.skipTutorialTime = 45;
            g.rVideoSettings.canShowAppOpenAd = true;
            g.callAgainTimerAfterDecline = 75;
            g.canEnableDialogueInQuests = true;
            g.areLocationsFar = true;
        });

        world!.RunSeconds(3);

        Assert.Equal(4, ggm.rewardsMultiplier);
        // Keys with a service default take it.
        Assert.Equal([0, 1, 2], ggm.rewardsOrder);
        Assert.Equal("TRY YOUR LUCK", ggm.spinnerHeadingText);
        // Keys without one, or with an empty default, keep what the manager had.
        Assert.True(ggm.lockSniperMode);
        Assert.True(ggm.areLocationsFar);
        Assert.True(ggm.canEnableDialogueInQuests);
        Assert.Equal(75, ggm.callAgainTimerAfterDecline);
        Assert.Equal((90f, 45, true), (Rvs.maxStamina, Rvs.skipTutorialTime, Rvs.canShowAppOpenAd));
        Assert.Equal(2, Shop(ShopItemMainCategory.MELEE));
        Assert.Equal(7, Ability(SpecialAbilityType.TORNADO_ATTACK).rewardedVideosToWatchCount);
        Assert.Equal(1, Prefs.GetInt(ZKConstants.LOCK_SNIPER_MODE));
        Assert.Equal("4", Prefs.GetString(ZKConstants.REWARDS_MULTIPLIER));
        // The field keeps 75 while the mirror keeps its seed of 60: an absent key does not copy
        // the field into the mirror, and a later offline run would apply 60.
        Assert.Equal(60, Prefs.GetInt("callAgainTimer"));
    }

    [Fact]
    public void A_value_that_does_not_read_keeps_its_field_and_mirror_and_is_logged_while_the_rest_applies()
    {
        // Each bad entry fails in its own way: words for a number, one bad item in a list, zero,
        // NaN, a huge, negative or fractional number, broken JSON, and an array where an object
        // belongs. The last two entries are good and show that a failure stays with its key.
        Start(online: true, new Dictionary<string, object>
        {
            ["rewardsMultiplier"] = "lots",
            ["rewardsOrder"] = "2,x,1",
            ["lockSniperMode"] = "maybe",
            ["maxStamina"] = "0",
            ["staminaRefillRate"] = "NaN",
            ["staminaReductionRate"] = "1e30",
            ["skipTutorialTime"] = "-5",
            ["totalVideosToWatchCountTornadoAttack"] = "1.5",
            ["callAgainTimerAfterDecline"] = "soon",
            ["jsonData"] = "{ broken",
            ["newAbilitiesSettings"] = "[1, 2]",
            ["skipGpCutsceneTime"] = "15",
            ["canShowSecondAd"] = "true",
        }, configure: g => g.m_JsonData.zombieLevelTime = 111f);
        var abilities = Rvs.newAbilitiesSettingsList;

        world!.RunSeconds(3);

        Assert.Equal(15, Rvs.skipGpCutsceneTime);
        Assert.True(Rvs.canShowSecondAd);
        Assert.Equal(2, ggm.rewardsMultiplier);
        // One unreadable item rejects the whole list; 2 and 1 are not applied on their own.
        Assert.Empty(ggm.rewardsOrder);
        Assert.True(ggm.lockSniperMode);
        Assert.Equal((100f, 0.5f, 30), (Rvs.maxStamina, Rvs.staminaRefillRate, Rvs.skipTutorialTime));
        Assert.Equal(7, Ability(SpecialAbilityType.TORNADO_ATTACK).rewardedVideosToWatchCount);
        Assert.Equal(60, ggm.callAgainTimerAfterDecline);
        Assert.Equal(111f, ggm.m_JsonData.zombieLevelTime);
        Assert.Same(abilities, Rvs.newAbilitiesSettingsList);

        string[] bad = ["rewardsMultiplier", "rewardsOrder", "lockSniperMode", "maxStamina", "staminaRefillRate", "staminaReductionRate", "skipTutorialTime",
            "totalVideosToWatchCountTornadoAttack", "callAgainTimerAfterDecline", "jsonData", "newAbilitiesSettings"];
        var warnings = world.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToArray();
        // The quotes around the key keep a name from matching inside a longer one. With one
        // warning for each of the eleven keys and a total of eleven, the good keys must have
        // stayed silent.
        Assert.All(bad, key => Assert.Single(warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal)));
        Assert.Equal(bad.Length, warnings.Length);

        // Bad values never reach the mirrors: they keep the seeds.
        Assert.Equal("2", Prefs.GetString(ZKConstants.REWARDS_MULTIPLIER));
        Assert.Equal(1, Prefs.GetInt(ZKConstants.LOCK_SNIPER_MODE));
        Assert.Equal("100", Prefs.GetString("maxStamina"));
        Assert.Equal("4", Prefs.GetString("staminaReductionRate"));
        Assert.Equal("15", Prefs.GetString("skipGpCutsceneTime"));
    }

    /// <summary>
    /// The columns are the remote key, its mirror in Prefs and the text sent. Two mirrors have
    /// names of their own: newAbilitiesSettingsJson and rateUsDataJSON. Each text is well-formed
    /// JSON with one member that is null, not finite or out of range, and that one member must
    /// reject the whole record.
    /// </summary>
    [Theory]
    [InlineData("bossModeRemoteSettings", "bossModeRemoteSettings", """{ "bossModeRemoteSettings": null }""")]
    [InlineData("bossModeRemoteSettings", "bossModeRemoteSettings", """{ "bossModeRemoteSettings": { "newAbilitiesSettingsListBossMode": { "abilitiesSettingsList": [null] } } }""")]
    [InlineData("newAbilitiesSettings", "newAbilitiesSettingsJson", """{ "abilitiesSettingsList": null }""")]
    [InlineData("newAbilitiesSettings", "newAbilitiesSettingsJson", """{ "abilitiesSettingsList": [null] }""")]
    [InlineData("rateUsSettings", "rateUsDataJSON", """{ "showRateUsAfterSniperModeQuests": null }""")]
    [InlineData("jsonData", "jsonData", """{ "sprintMultiplier": "NaN" }""")]
    [InlineData("jsonData", "jsonData", """{ "freeMoveMultiplier": "-Infinity" }""")]
    [InlineData("jsonData", "jsonData", """{ "sprintMultiplier": 1e30 }""")]
    [InlineData("jsonData", "jsonData", """{ "zombieLevelTime": -2147483648 }""")]
    [InlineData("bossModeRemoteSettings", "bossModeRemoteSettings", """{ "bossModeRemoteSettings": { "enemyHealthInBossMode": -2147483648 } }""")]
    [InlineData("bossModeRemoteSettings", "bossModeRemoteSettings", """{ "bossModeRemoteSettings": { "playerAmmoToGiveInBossMode": -2147483648 } }""")]
    [InlineData("newAbilitiesSettings", "newAbilitiesSettingsJson", """{ "abilitiesSettingsList": [{ "canUseAttackHowManyTimes": -2147483648 }] }""")]
    [InlineData("newAbilitiesSettings", "newAbilitiesSettingsJson", """{ "abilitiesSettingsList": [{ "abilityType": 999 }] }""")]
    [InlineData("rateUsSettings", "rateUsDataJSON", """{ "minimumStarIndexToShowGoogleRatePopup": -2147483648 }""")]
    public void A_record_with_a_null_non_finite_or_out_of_range_member_is_not_applied_nor_mirrored_and_gameplay_still_starts(string key, string mirror, string text)
    {
        Start(online: true, new Dictionary<string, object> { [key] = text });
        // All four records are compared, not only the one under test, so a bad value for one key
        // may not disturb the others either.
        var before = (ggm.remoteSettingsBossMode, Rvs.newAbilitiesSettingsList, ggm.rateUsSettings, ggm.m_JsonData);

        world!.RunSeconds(3);

        Assert.Equal(before, (ggm.remoteSettingsBossMode, Rvs.newAbilitiesSettingsList, ggm.rateUsSettings, ggm.m_JsonData));
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains($"\"{key}\"") && e.Text.Contains("not applied"));
        // First-run seeding has filled this mirror, so it holds good text. The same tokens are
        // searched in each case, which means that a seed containing one of them, such as 999,
        // would fail here.
        var stored = Prefs.GetString(mirror);
        Assert.DoesNotContain("null", stored);
        Assert.DoesNotContain("NaN", stored);
        Assert.DoesNotContain("Infinity", stored);
        Assert.DoesNotContain("1e30", stored);
        Assert.DoesNotContain("2147483648", stored);
        Assert.DoesNotContain("999", stored);

        // Offline, a later run applies the mirror: the gameplay scene comes up whole.
        var mirrors = new Dictionary<string, string>();
        // Read out before the world is shut down, then written into the second world, which
        // thereby starts from what the first one left behind.
        foreach (var k in new[] { "bossModeRemoteSettings", "newAbilitiesSettingsJson", "rateUsDataJSON", "jsonData" }) mirrors[k] = Prefs.GetString(k);
        world.Shutdown();
        world = StartupWorlds.Game(ZKConstants.CONSENT_SCENE_NAME, new EngineOptions { Offline = true }, before: () =>
        {
            foreach (var (k, v) in mirrors) Prefs.SetString(k, v);
            Prefs.SetString(mirror, text); // and a hole that reached the mirror in an older build
            // Marks the run as a later one. Without it the first-run seeding would replace the bad
            // mirror with a good seed and the case would test nothing.
            Prefs.SetInt(RemoteConfigDataFetcher.PrefSettedKey, 1);
            Prefs.SetString(DeletePreviousData.VersionKey, new EngineOptions().AppVersion);
        });
        // Waits for the warning itself, for at most 15 s, and a result that is not above 0 fails.
        // This has to come before gameplay loads, so that the bad mirror has already been met and
        // refused.
        Assert.True(world.RunUntil(() => world.Log.Contains($"\"{key}\" value"), 15f) > 0);
        Assert.Contains(world.Log.Entries, e => e.Text.Contains($"\"{key}\"") && e.Text.Contains("not applied"));
        world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        world.RunSeconds(3);
        // Counts errors in engine callbacks, so a record with a hole that reached gameplay code
        // and made a callback throw would show up here.
        Assert.Equal(0, world.CallbackErrors);
    }

    [Fact]
    public void Json_keys_replace_their_records_whether_given_as_objects_or_as_text()
    {
        // jsonData is sent as a parsed element and the other records as text. Clone cuts the
        // element loose from the document, whose disposal would otherwise make it unreadable.
        using var doc = System.Text.Json.JsonDocument.Parse("""{ "zombieLevelTime": 120 }""");
        Start(online: true, new Dictionary<string, object>
        {
            ["jsonData"] = doc.RootElement.Clone(),
            ["newAbilitiesSettings"] = """{ "abilitiesSettingsList": [ { "abilityType": 2, "canUseAttackHowManyTimes": 4, "lockByDefault": false } ] }""",
            ["rateUsSettings"] = """{ "showRateUsPopup": false, "showRateUsAfterSniperModeQuests": [true, false] }""",
            ["showQuestCutscenes"] = """{ "canShowCutsceneForThisQuest": [false, true] }""",
            ["bossModeRemoteSettings"] = "",
        }, configure: g => g.m_JsonData.bossArrivalTime = 99f);
        var boss = ggm.remoteSettingsBossMode;

        world!.RunSeconds(3);

        Assert.Equal(120f, ggm.m_JsonData.zombieLevelTime);
        // The manager had 99 and the JSON does not name this member, yet it reads 30: the record
        // is replaced whole, and absent members take the default instead of the earlier value.
        Assert.Equal(30f, ggm.m_JsonData.bossArrivalTime);
        var tornado = Assert.Single(Rvs.newAbilitiesSettingsList.abilitiesSettingsList);
        // The 2 in the JSON is read as the enum's number, so renumbering SpecialAbilityType would
        // change what stored and remote records mean.
        Assert.Equal((SpecialAbilityType.TORNADO_ATTACK, 4, false), (tornado.abilityType, tornado.canUseAttackHowManyTimes, tornado.lockByDefault));
        Assert.Same(tornado, Rvs.GetAttackSettingsForGivenAbility(SpecialAbilityType.TORNADO_ATTACK));
        Assert.False(ggm.rateUsSettings.showRateUsPopup);
        // Sniper uses the number as the index, so 0 reads the first flag, true. Cutscenes in the
        // next line count quests from one, so 2 reads index 1 of [false, true].
        Assert.True(ggm.rateUsSettings.CanShowRateUsPopup(CurrentMode.SNIPER, 0));
        Assert.True(ggm.CanThisQuestShowCutscene(2));
        Assert.Same(boss, ggm.remoteSettingsBossMode);
        // The mirror keeps the text as it was sent, not the filled-in record, so members that were
        // absent stay absent.
        Assert.Equal("""{ "zombieLevelTime": 120 }""", Prefs.GetString("jsonData"));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_fetch_still_applies_when_the_scene_moved_on_before_it_answered()
    {
        Start(online: true, new Dictionary<string, object> { ["rewardsOrder"] = "2,0,1" });
        // The answer is held back by 30 frames, so that the scene can change between the start of
        // the fetch, shown by the log line below, and its result.
        Service.DelayFrames = 30;
        world!.Scenes.Register("Next", _ => { });
        world.RunSeconds(2.2f);
        Assert.Contains("Fetching data...", Logged);

        world.LoadSceneNow("Next");
        world.RunSeconds(2);

        // An engine object converts to false once it is destroyed. The fetch must therefore finish
        // without its component and reach the manager through Instance, which outlives the scene
        // change.
        Assert.False(fetcher);
        Assert.Equal([2, 0, 1], GlobalGameManager.Instance!.rewardsOrder);
    }

    /// <summary>
    /// Zero gives an empty list and not a single 0, so callers must cope with no digits. The zero
    /// inside 1203 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(7, new[] { 7 })]
    [InlineData(1203, new[] { 1, 2, 0, 3 })]
    public void Digits_come_most_significant_first(int n, int[] digits) => Assert.Equal(digits, RemoteConfigDataFetcher.GetDigits(n));

    /// <summary>
    /// A record type is checked only if it is listed here or reached through a public field of one
    /// that is, so a new remote record has to be added.
    /// </summary>
    public static TheoryData<Type> RemoteRecords => new()
    {
        typeof(JsonGameData), typeof(QuestCutsceneRemoteSettings), typeof(RateUsPopupSettings), typeof(NewAbilitiesSettingList),
        typeof(BossModeRemoteSettingsContainer),
    };

    [Theory]
    [MemberData(nameof(RemoteRecords))]
    public void Every_number_of_every_remote_record_has_a_range_that_holds_its_default(Type root)
    {
        // Problems are collected and asserted once at the end, so one failing run names all the
        // fields concerned.
        var missing = new List<string>();
        // Goes through the public instance fields and descends into class-typed ones and into
        // lists of classes, for which it creates a fresh item because a default list may be empty.
        // Path grows on the way, giving names such as "JsonGameData.zombieLevelTime". The depth
        // limit ends the walk on types that contain themselves; with the root at 0, levels 0 to 4
        // are checked.
        void Walk(Type type, object instance, string path, int depth)
        {
            foreach (var f in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
            {
                var value = f.GetValue(instance);
                var t = f.FieldType;
                // These four types must carry a range. Enums, bools, strings and lists of plain
                // values match no branch and are passed over.
                if (t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long))
                {
                    // The value comes from a newly created instance, so a default outside its own
                    // range is caught here, before a record that merely omits the member could be
                    // refused for it.
                    if (f.GetCustomAttributes(typeof(InRangeAttribute), false).FirstOrDefault() is not InRangeAttribute range) missing.Add(path + f.Name + " has no range");
                    else if (!range.Holds(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture))) missing.Add(path + f.Name + " default outside its range");
                }
                else if (depth < 4 && t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && t.GetGenericArguments()[0] is { IsClass: true } item && item != typeof(string))
                    Walk(item, Activator.CreateInstance(item)!, path + f.Name + "[].", depth + 1);
                else if (depth < 4 && t.IsClass && t != typeof(string) && !t.IsGenericType && value is not null)
                    Walk(t, value, path + f.Name + ".", depth + 1);
            }
        }
        Walk(root, Activator.CreateInstance(root)!, root.Name + ".", 0);
        Assert.Empty(missing);
    }
}
