using Zarnik.Engine;
using ZKShop;

/// <summary>Rewarded videos needed to unlock a shop item of one category.</summary>
[DeepCopy]
public sealed class ShopCategoryRewardedSettings
{
    public ShopItemMainCategory categoryType;
    public int rewardedVideosToWatchCount;
}
