using Zarnik.Engine.UI;
using ZKShop;

/// <summary>One entry of the special-reward offers: a shop item by category and id, with its picture.</summary>
public sealed class SpecialRewards
{
    public ShopItemMainCategory rewardType = ShopItemMainCategory.NONE;
    public string objID = "P1";
    public Sprite? itemSprite;
}
