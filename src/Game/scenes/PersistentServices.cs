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
    }

    /// <summary>The manager's shipped values: developer switch off, rewarded videos per shop category.</summary>
    public static void Configure(GlobalGameManager ggm)
    {
        ggm.testing = false;
        // A scene started on its own plays the open world; the menu sets the mode before every gameplay load.
        ggm.currentGameMode = CurrentMode.OPENWORLD;
        ggm.disableZombieMode = false;
        var shop = ggm.rVideoSettings.shopItemRewardedSettingsList;
        shop.Clear();
        foreach (var (category, videos) in new[]
                 {
                     (ShopItemMainCategory.MELEE, 2), (ShopItemMainCategory.PISTOL, 2), (ShopItemMainCategory.SMG, 3),
                     (ShopItemMainCategory.SHOTGUN, 3), (ShopItemMainCategory.RIFLE, 3), (ShopItemMainCategory.MASK, 2),
                     (ShopItemMainCategory.SKIN, 2), (ShopItemMainCategory.VEHICLES, 3),
                 })
            shop.Add(new ShopCategoryRewardedSettings { categoryType = category, rewardedVideosToWatchCount = videos });
    }
}
