using Zarnik.Engine;
using ZKShop;

namespace Zarnik.Game;

/// <summary>
/// The persistent services every scene carries: the first scene's objects register and survive loads; the copies a
/// later scene builds remove themselves when they are enabled. Holds the services' shipped configuration.
/// </summary>
public static class PersistentServices
{
    public static void Create()
    {
        var ggm = new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>();
        Configure(ggm);
        new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
        new GameObject("VeyAnalyticsManager").AddComponent<VeyAnalyticsManager>();
        // The hub first: the menu service's start-up music goes through it.
        SoundHubBuilder.CreateHub();
        SoundHubBuilder.CreateMenuService();
        RewardPromptPanelBuilder.Create();
        RewardsBuilder.BuildGiftPopup();
        CreateSniperProgress();
        CreateStyles();
        StoredFileNotice.Create();
    }

    /// <summary>The text style table the screens' headings and buttons take their look from.</summary>
    public static GameUIStyleManager CreateStyles()
    {
        var styles = new GameObject("GameUIStyleManager").AddComponent<GameUIStyleManager>();
        styles.styles = UIStylesFile.Load(UIStylesFile.DefaultPath);
        return styles;
    }

    /// <summary>The sniper progress owner with the shipped level counts of its four sub-modes.</summary>
    public static DataManager CreateSniperProgress()
    {
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        data.totalLevel = 11;
        data.totalLevelsAirport = 2;
        data.totalLevelsZombie = 1;
        data.totalLevelsSpecial = 1;
        return data;
    }

    /// <summary>The manager's shipped values: developer switch off, rewarded videos per shop category and per ability, use limits.</summary>
    public static void Configure(GlobalGameManager ggm)
    {
        ggm.testing = false;
        // A scene started on its own plays the open world; the menu sets the mode before every gameplay load.
        ggm.currentGameMode = CurrentMode.OPENWORLD;
        ggm.disableZombieMode = false;
        BossModeRemoteDefaults.Configure(ggm.remoteSettingsBossMode);
        var shop = ggm.rVideoSettings.shopItemRewardedSettingsList;
        shop.Clear();
        foreach (var (category, videos) in new[]
                 {
                     (ShopItemMainCategory.MELEE, 2), (ShopItemMainCategory.PISTOL, 2), (ShopItemMainCategory.SMG, 3),
                     (ShopItemMainCategory.SHOTGUN, 3), (ShopItemMainCategory.RIFLE, 3), (ShopItemMainCategory.MASK, 2),
                     (ShopItemMainCategory.SKIN, 2), (ShopItemMainCategory.VEHICLES, 3),
                 })
            shop.Add(new ShopCategoryRewardedSettings { categoryType = category, rewardedVideosToWatchCount = videos });

        // Every special ability the remote counts can tune has an entry, so its lock follows those counts; the three
        // that are free from the start carry a count of 0.
        var abilities = ggm.rVideoSettings.specialAbilitiesRewardedSettingsList;
        abilities.Clear();
        foreach (var ability in VideoLockedAbilities)
        {
            var free = ability is SpecialAbilityType.FIREBALL_ATTACK or SpecialAbilityType.MAGICCLOTH_ATTACK or SpecialAbilityType.SUPERKICK_ATTACK;
            abilities.Add(new AbilitiesRewardedSettings { abilityType = ability, rewardedVideosToWatchCount = free ? 0 : 1, canLockAbility = !free });
        }

        // The newer attacks show two uses at first and get two more from each video.
        var uses = ggm.rVideoSettings.newAbilitiesSettingsList.abilitiesSettingsList;
        uses.Clear();
        foreach (var ability in UseLimitedAbilities)
            uses.Add(new NewAbilitiesAttackSettings { abilityType = ability, canUseAttackHowManyTimes = 2, lockByDefault = false, abilityName = ability.ToString() });
    }

    public static readonly SpecialAbilityType[] VideoLockedAbilities =
    [
        SpecialAbilityType.BLUEBLAZE_ATTACK, SpecialAbilityType.GROUNDSMASH_ATTACK, SpecialAbilityType.TORNADO_ATTACK,
        SpecialAbilityType.RUN_ATTACK, SpecialAbilityType.SHARK_ATTACK, SpecialAbilityType.THUNDER_ATTACK,
        SpecialAbilityType.ATTRACTION_ATTACK, SpecialAbilityType.HAMMER_ATTACK, SpecialAbilityType.SWORD_ATTACK,
        SpecialAbilityType.FIRERAIN_ATTACK, SpecialAbilityType.FIREBALL_ATTACK, SpecialAbilityType.MAGICCLOTH_ATTACK,
        SpecialAbilityType.LAZER_ATTACK, SpecialAbilityType.SUPERKICK_ATTACK,
    ];

    public static readonly SpecialAbilityType[] UseLimitedAbilities =
    [
        SpecialAbilityType.BLUEBLAZE_ATTACK, SpecialAbilityType.FIRERAIN_ATTACK, SpecialAbilityType.HAMMER_ATTACK,
        SpecialAbilityType.SWORD_ATTACK, SpecialAbilityType.ATTRACTION_ATTACK, SpecialAbilityType.NEW_GROUND_SMASH,
        SpecialAbilityType.BIG_FIREBALL, SpecialAbilityType.ELECTRIC_WEB, SpecialAbilityType.BEAM_ATTACK, SpecialAbilityType.JUMP_SMASH,
    ];
}
