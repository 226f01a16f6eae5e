/*
 * Maps remote configuration keys to the game settings they tune, with one RemoteConfigKey for
 * each. The fetcher builds the table on first use and keeps it, and the private helpers turn each
 * row of Build into a key with its mirror name, seed, offline text, limits and apply step. No
 * value is read or stored here: the fetcher walks the list to hand over defaults, seed mirrors,
 * read texts and apply them. An apply step receives the manager, the settings record being built,
 * the checked value as an object, and its text.
 */
using ZKShop;

namespace VeyTechnologyLibrary.Utilities.RemoteConfiguration;

/// <summary>
/// The remote keys in the order they are read, seeded, mirrored and applied. Keys before
/// <see cref="SettingsSwapIndex"/> that target the rewarded-video settings write into the new record being built;
/// the new record replaces the manager's just before the key at that index, and later keys write into it in place.
/// </summary>
internal sealed class RemoteConfigKeys
{
    private const string One = "1";
    private const string Zero = "0";

    /// <summary>
    /// Each suffix completes "totalVideosToWatchCount", which is both the remote key and the mirror
    /// name, so renaming one also loses the value stored under the old name. AbilityKeys shares
    /// that prefix, so a suffix must be unique across both tables, or one remote value would drive
    /// two settings.
    /// </summary>
    private static readonly (string suffix, ShopItemMainCategory category)[] ShopKeys =
    [
        ("Melee", ShopItemMainCategory.MELEE), ("Pistol", ShopItemMainCategory.PISTOL), ("SMG", ShopItemMainCategory.SMG),
        ("Shotgun", ShopItemMainCategory.SHOTGUN), ("Rifle", ShopItemMainCategory.RIFLE), ("Mask", ShopItemMainCategory.MASK),
        ("Skin", ShopItemMainCategory.SKIN), ("Vehicles", ShopItemMainCategory.VEHICLES),
    ];

    /// <summary>
    /// Suffixes follow the remote key names and not the enum names: "HulkSmash" tunes
    /// GROUNDSMASH_ATTACK, for example.
    /// </summary>
    private static readonly (string suffix, SpecialAbilityType ability)[] AbilityKeys =
    [
        ("BlazBlueAttack", SpecialAbilityType.BLUEBLAZE_ATTACK), ("HulkSmash", SpecialAbilityType.GROUNDSMASH_ATTACK),
        ("TornadoAttack", SpecialAbilityType.TORNADO_ATTACK), ("RunAttack", SpecialAbilityType.RUN_ATTACK),
        ("SharkAttack", SpecialAbilityType.SHARK_ATTACK), ("ThunderAttack", SpecialAbilityType.THUNDER_ATTACK),
        ("AttractionAttack", SpecialAbilityType.ATTRACTION_ATTACK), ("HammerAttack", SpecialAbilityType.HAMMER_ATTACK),
        ("SwordAttack", SpecialAbilityType.SWORD_ATTACK), ("FireRainAttack", SpecialAbilityType.FIRERAIN_ATTACK),
        ("FireballAttack", SpecialAbilityType.FIREBALL_ATTACK), ("MagicClothAttack", SpecialAbilityType.MAGICCLOTH_ATTACK),
        ("MagicLazerAttack", SpecialAbilityType.LAZER_ATTACK), ("MagicSuperKickAttack", SpecialAbilityType.SUPERKICK_ATTACK),
    ];

    // These abilities start unlocked on a first run.
    private static readonly HashSet<SpecialAbilityType> OpenAtFirstRun =
        [SpecialAbilityType.FIREBALL_ATTACK, SpecialAbilityType.MAGICCLOTH_ATTACK, SpecialAbilityType.SUPERKICK_ATTACK];

    private readonly List<RemoteConfigKey> keys = new();

    private RemoteConfigKeys()
    {
    }

    public IReadOnlyList<RemoteConfigKey> Keys => keys;

    /// <summary>
    /// Position of the first key applied after the new settings record is in place. With 8 shop and
    /// 14 ability rows it comes to 49, the index of "showQuestCutscenes". The swap happens at that
    /// position even when that key has no value.
    /// </summary>
    public int SettingsSwapIndex { get; private set; }

    /// <summary>The table, with the key names the fetcher carries.</summary>
    public static RemoteConfigKeys Build(RemoteConfigDataFetcher f)
    {
        // Key names are copied from the fetcher's fields here, so changing a field after the table
        // is built has no effect on it.
        var t = new RemoteConfigKeys();
        // The record is parsed only to check the text: the apply step ignores it and passes the
        // raw JSON on to SetJsonData.
        t.Json<JsonGameData>(f.jsonData, "jsonData", g => g.GetJsonData(), (g, _, _, text) => g.SetJsonData(text), serviceDefault: "");
        t.Flag(f.locationsFarServerVal, ZKConstants.LOCATIONS_FAR, g => Bit(g.areLocationsFar), false, (g, _, v) => g.areLocationsFar = v, serviceDefault: "");
        t.Flag(f.dontGetBackInCarServerVal, ZKConstants.GETBACK_IN_CAR, g => Bit(g.dontGetBackInCar), false, (g, _, v) => g.dontGetBackInCar = v, serviceDefault: "");
        t.Flag(f.changeRewardsUIServerVal, ZKConstants.CHANGE_REWARDS_UI, _ => Zero, false, (g, _, v) => g.changeRewardsUI = v);
        // Every entry must lie between 0 and 2, and one bad entry refuses the whole list: "2,0,1"
        // is applied, while "0,3,1" leaves the current order in place.
        t.Add(new RemoteConfigKey(f.rewardsOrderServerVal, RemoteValueKind.IntegerList, ZKConstants.REWARDS_ORDER, "0,1,2",
            (g, _, v, _) =>
            {
                var order = (List<int>)v;
                f.rewardsOrderList.Clear();
                f.rewardsOrderList.AddRange(order);
                // The manager gets its own list, because the fetcher's list is cleared on the next
                // apply and a shared one would be emptied with it.
                g.rewardsOrder = new List<int>(order);
            }) { ServiceDefault = "0,1,2", Seed = _ => "0,1,2", Maximum = 2 });
        // Limits refuse and do not clamp: a multiplier of 150 is dropped with a warning and the
        // current one stays.
        t.Integer(f.rewardsMultiplierServerVal, ZKConstants.REWARDS_MULTIPLIER, "2", "2", (g, _, v) => g.rewardsMultiplier = v, serviceDefault: "2", max: 100);
        t.Text(f.watchVideoButtonColorServerVal, ZKConstants.WATCH_VIDEO_BTN_CLR, "orange", (g, v) => g.watchVideoButtonColor = v);
        t.Text(f.spinnerHeadingTextServerVal, ZKConstants.SPINNER_HEADING_TXT, "TRY YOUR LUCK", (g, v) => g.spinnerHeadingText = v);
        // The null seed leaves the mirror unwritten on the first run, so an offline start reads
        // false until a fetch has stored a value.
        t.Flag(f.showOnRoadPathLineServerVal, ZKConstants.SHOW_ON_ROAD_PATH, null, false, (g, _, v) => g.showOnRoadPathLine = v);
        // An integer used as a switch: 0 is off, 1 is on and 2 is refused. Its mirror is stored as
        // text, unlike that of a Flag.
        t.Integer(f.showAdOnTutorialComplete, "showAdTut", g => g.canShowAd ? One : Zero, "0", (g, _, v) => g.canShowAd = v != 0, serviceDefault: "0", max: 1);
        // A fetched value for these three is applied but not mirrored, so an offline run uses
        // whatever the mirror already holds, or else the number given here.
        t.ReadOnlyInteger(f.videosToWatchCountServerValue, ZKConstants.VIDEO_TO_W_COUNT, "3", (g, v) => g.videosToWatchCount = v, 100);
        t.ReadOnlyInteger(f.maxBulletsCountServerValue, ZKConstants.MAX_BULLETS_COUNT, "6", (g, v) => g.maxBulletsCount = v, 10000);
        t.ReadOnlyInteger(f.extraBulletsToGiveServerValue, ZKConstants.EXTRA_BULLETS_COUNT, "6", (g, v) => g.extraBulletsToGive = v, 10000);
        t.Flag(f.lockCareerModeServerVal, ZKConstants.LOCK_CAREER_MODE, _ => Zero, false, (g, _, v) => g.lockCareerMode = v);
        t.Flag("lockSniperMode", ZKConstants.LOCK_SNIPER_MODE, _ => One, false, (g, _, v) => g.lockSniperMode = v);
        t.Flag("canShowAppOpenAd", ZKConstants.SHOW_APP_OPEN_AD, _ => One, false, (_, s, v) => s.canShowAppOpenAd = v);
        t.Flag("canSkipIntroCutscene", ZKConstants.SKIP_INTRO_CS, _ => Zero, false, (_, s, v) => s.canSkipIntroCutscene = v);
        t.Flag("canSkipTutorial", ZKConstants.SKIP_TUT, _ => Zero, false, (_, s, v) => s.canSkipTutorial = v);
        t.Flag("canSkipGPCutscene", ZKConstants.SKIP_GP_CS, _ => Zero, false, (_, s, v) => s.canSkipGpCutscene = v);
        t.Flag("canUnlockShopItemByVideo", ZKConstants.UNLOCK_SH_ITEMS_VIDEO, _ => Zero, false, (_, s, v) => s.canUnlockShopItemByVideo = v);
        t.Integer("skipIntroCutsceneTime", "skipIntroCutsceneTime", _ => "30", "30", (_, s, v) => s.skipIntroCutsceneTime = v, max: 600);
        t.Integer("skipTutorialTime", "skipTutorialTime", _ => "30", "30", (_, s, v) => s.skipTutorialTime = v, max: 600);
        // Seed and offline text differ: a seeded mirror gives 20 offline, and 10 is used only when
        // the mirror is missing.
        t.Integer("skipGpCutsceneTime", "skipGpCutsceneTime", _ => "20", "10", (_, s, v) => s.skipGpCutsceneTime = v, max: 600);
        foreach (var (suffix, category) in ShopKeys)
        {
            var key = "totalVideosToWatchCount" + suffix;
            var seed = category == ShopItemMainCategory.MELEE ? "3" : "2";
            t.Integer(key, key, _ => seed, "3", (_, s, v) =>
            {
                // The new record takes over the current record's list, so these writes reach the
                // entries the manager already uses, even before the swap.
                foreach (var entry in s.shopItemRewardedSettingsList)
                    if (entry.categoryType == category) entry.rewardedVideosToWatchCount = v;
            }, max: 100);
        }
        foreach (var (suffix, ability) in AbilityKeys)
        {
            var key = "totalVideosToWatchCount" + suffix;
            // A seed of "0" makes an offline first run clear canLockAbility for that ability,
            // while "1" asks for one video.
            var seed = OpenAtFirstRun.Contains(ability) ? Zero : One;
            t.Integer(key, key, _ => seed, "3", (_, s, v) =>
            {
                // InitializeAbilityValues parses its text with the invariant culture, so the
                // number is written the same way.
                var count = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
                foreach (var entry in s.specialAbilitiesRewardedSettingsList)
                    if (entry.abilityType == ability) entry.InitializeAbilityValues(count);
            }, max: 100);
        }
        t.Number("staminaReductionRate", "4", "5", (s, v) => s.staminaReductionRate = v, max: 1000);
        t.Number("staminaRefillRate", "0.5", "0.5", (s, v) => s.staminaRefillRate = v, max: 1000);
        // aboveZero refuses 0 itself, so 0.5 is accepted and "0" keeps the current maximum.
        t.Number("maxStamina", "100", "100", (s, v) => s.maxStamina = v, aboveZero: true, max: 100000);
        t.Integer("totalTriesBeforeShowingStaminaPopup", "totalTriesBeforeShowingStaminaPopup", _ => "6", "6",
            (_, s, v) => s.totalTriesBeforeShowingStaminaPopup = v, max: 1000);

        // Must stay between the last key meant for the unswapped record and the first one after
        // it. A row added above moves the index along by itself.
        t.SettingsSwapIndex = t.keys.Count;
        t.Json<QuestCutsceneRemoteSettings>("showQuestCutscenes", "gpCutsceneJSON", g => g.GetQuestCutsceneJson(),
            (g, _, v, _) => g.cutsceneRemoteSettings = (QuestCutsceneRemoteSettings)v);
        // Built directly because Int64 has no helper. This kind mirrors as an integer, so the seed
        // and offline text must parse as int. 86400 is accepted and 86401 refused.
        t.Add(new RemoteConfigKey("callAgainTimerAfterDecline", RemoteValueKind.Int64, "callAgainTimer", "60",
            (g, _, v, _) => g.callAgainTimerAfterDecline = (int)v) { Seed = _ => "60", Maximum = 86400 });
        t.Json<RateUsPopupSettings>("rateUsSettings", "rateUsDataJSON", g => g.GetRateUsDataJson(),
            (g, _, v, _) => g.rateUsSettings = (RateUsPopupSettings)v);
        t.Flag("showRewardedButtonToSkipMainCutscene", "showRewardedButtonToSkipMainCutscene", _ => One, false, (g, _, v) => g.showRewardedButtonToSkipMainCutscene = v);
        t.Flag("showRewardedButtonToSkipTutorial", "showRewardedButtonToSkipTutorial", _ => One, false, (g, _, v) => g.showRewardedButtonToSkipTutorial = v);
        t.Flag("showRewardedButtonToSkipGPCutscene", "showRewardedButtonToSkipGPCutscene", _ => One, false, (g, _, v) => g.showRewardedButtonToSkipGPCutscene = v);
        // By now s is the record the manager holds, so this replaces its list at once.
        t.Json<NewAbilitiesSettingList>("newAbilitiesSettings", "newAbilitiesSettingsJson", g => g.GetNewAbilitiesSettingsJson(),
            (_, s, v, _) => s.newAbilitiesSettingsList = (NewAbilitiesSettingList)v);
        t.Flag("showIntroCutscene", "showIntroCutscene", _ => One, false, (_, s, v) => s.showIntroCutscene = v);
        // The one flag whose offline value is true, so a missing mirror still leaves the wanted
        // level enabled.
        t.Flag("canEnableWantedLevel", "canEnableWantedLevel", _ => One, true, (_, s, v) => s.canEnableWantedLevel = v, serviceDefault: "1");
        t.Flag("canShowFirstAd", "canShowFirstAd", _ => Zero, false, (_, s, v) => s.canShowFirstAd = v);
        t.Flag("canShowSecondAd", "canShowSecondAd", _ => Zero, false, (_, s, v) => s.canShowSecondAd = v);
        t.Json<BossModeRemoteSettingsContainer>("bossModeRemoteSettings", "bossModeRemoteSettings", g => g.GetBossModeJsonData(),
            (g, _, v, _) => g.remoteSettingsBossMode = (BossModeRemoteSettingsContainer)v);
        t.Flag("canEnableDialogueInQuests", "canEnableDialogueInQuests", _ => One, false, (g, _, v) => g.canEnableDialogueInQuests = v);
        return t;
    }

    private static string Bit(bool b) => b ? One : Zero;

    private void Add(RemoteConfigKey key) => keys.Add(key);

    /// <summary>
    /// The value travels as an object, so the compiler cannot check that a cast in apply matches T;
    /// a mismatch throws InvalidCastException when the value is applied.
    /// </summary>
    private void Json<T>(string key, string mirror, Func<GlobalGameManager, string> seed,
        Action<GlobalGameManager, RewardedVideoSettings, object, string> apply, string? serviceDefault = null) where T : class =>
        Add(new RemoteConfigKey(key, RemoteValueKind.Json, mirror, "", apply)
        {
            ReadRecord = RemoteConfigKey.RecordOf<T>(), Seed = seed, ServiceDefault = serviceDefault,
        });

    private void Flag(string key, string mirror, Func<GlobalGameManager, string>? seed, bool offline,
        Action<GlobalGameManager, RewardedVideoSettings, bool> apply, string? serviceDefault = null) =>
        Add(new RemoteConfigKey(key, RemoteValueKind.Flag, mirror, Bit(offline), (g, s, v, _) => apply(g, s, (bool)v))
        {
            Seed = seed, ServiceDefault = serviceDefault,
        });

    private void Integer(string key, string mirror, Func<GlobalGameManager, string>? seed, string offline,
        Action<GlobalGameManager, RewardedVideoSettings, int> apply, string? serviceDefault = null, double max = double.MaxValue) =>
        Add(new RemoteConfigKey(key, RemoteValueKind.Integer, mirror, offline, (g, s, v, _) => apply(g, s, (int)v))
        {
            Seed = seed, ServiceDefault = serviceDefault, Maximum = max,
        });

    /// <summary>
    /// Wraps a fixed seed for the overload above. A bare null seed would fit both overloads and not
    /// compile, so it needs a cast.
    /// </summary>
    private void Integer(string key, string mirror, string seed, string offline,
        Action<GlobalGameManager, RewardedVideoSettings, int> apply, string? serviceDefault = null, double max = double.MaxValue) =>
        Integer(key, mirror, _ => seed, offline, apply, serviceDefault, max);

    /// <summary>
    /// Has neither seed nor service default, so a configuration without the key leaves the
    /// manager's value alone.
    /// </summary>
    private void ReadOnlyInteger(string key, string mirror, string offline, Action<GlobalGameManager, int> apply, double max) =>
        Add(new RemoteConfigKey(key, RemoteValueKind.Integer, mirror, offline, (g, _, v, _) => apply(g, (int)v)) { MirrorReadOnly = true, Maximum = max });

    /// <summary>
    /// One value serves as seed, service default and offline text. TryRead accepts text of this
    /// kind unchecked.
    /// </summary>
    private void Text(string key, string mirror, string value, Action<GlobalGameManager, string> apply) =>
        Add(new RemoteConfigKey(key, RemoteValueKind.Text, mirror, value, (g, _, v, _) => apply(g, (string)v))
        {
            Seed = _ => value, ServiceDefault = value,
        });

    /// <summary>
    /// TryRead boxes numbers as float, and unboxing needs that exact type: a cast to double here
    /// would throw.
    /// </summary>
    private void Number(string key, string seed, string offline, Action<RewardedVideoSettings, float> apply, double max, bool aboveZero = false) =>
        Add(new RemoteConfigKey(key, RemoteValueKind.Number, key, offline, (_, s, v, _) => apply(s, (float)v))
        {
            Seed = _ => seed, MinimumExclusive = aboveZero, Maximum = max,
        });
}
