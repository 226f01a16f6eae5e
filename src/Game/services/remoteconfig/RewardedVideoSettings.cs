using Zarnik.Engine;
using ZKShop;

/// <summary>
/// Tuning of the rewarded-video features, a few ad switches and the hero's stamina. Held by
/// <c>GlobalGameManager.rVideoSettings</c>; remote configuration replaces the whole record.
/// </summary>
[DeepCopy]
public sealed class RewardedVideoSettings
{
    public bool showIntroCutscene;
    public bool canShowAppOpenAd;
    public bool canSkipIntroCutscene;
    public int skipIntroCutsceneTime = 30;
    public bool canSkipTutorial;
    public int skipTutorialTime = 30;
    public bool canSkipGpCutscene;
    public int skipGpCutsceneTime = 20;
    public bool canUnlockShopItemByVideo;
    public bool canShowRewardedInterstitialForAbilities;
    public bool showRewardedInterstitialOnAbilities;
    public bool showInterstitialOnAbilitiesIfRewardedAdsNotAvailable;
    public List<ShopCategoryRewardedSettings> shopItemRewardedSettingsList = new();
    public float maxStamina = 100f;
    public float staminaReductionRate = 5f;
    public float staminaRefillRate = 0.5f;
    public int totalTriesBeforeShowingStaminaPopup = 6;
    public NewAbilitiesSettingList newAbilitiesSettingsList = new();
    /// <summary>The police come after a violent hero; a remote value of 0 keeps them away.</summary>
    public bool canEnableWantedLevel = true;
    public bool canShowFirstAd;
    public bool canShowSecondAd;
    public List<AbilitiesRewardedSettings> specialAbilitiesRewardedSettingsList = new();

    /// <summary>Videos needed for an item of <paramref name="cat"/>: the first matching entry's count, 0 when none.</summary>
    public int GetTotalVideosToWatchForGivenCategory(ShopItemMainCategory cat)
    {
        foreach (var s in shopItemRewardedSettingsList)
            if (s is not null && s.categoryType == cat) return s.rewardedVideosToWatchCount;
        return 0;
    }

    public int GetTotalVideosToWatchForGivenAbility(SpecialAbilityType cat) => GetSettingsForGivenAbility(cat)?.rewardedVideosToWatchCount ?? 0;

    public AbilitiesRewardedSettings? GetSettingsForGivenAbility(SpecialAbilityType cat)
    {
        foreach (var s in specialAbilitiesRewardedSettingsList)
            if (s is not null && s.abilityType == cat) return s;
        return null;
    }

    public NewAbilitiesAttackSettings? GetAttackSettingsForGivenAbility(SpecialAbilityType cat)
    {
        foreach (var s in newAbilitiesSettingsList.abilitiesSettingsList)
            if (s is not null && s.abilityType == cat) return s;
        return null;
    }
}
