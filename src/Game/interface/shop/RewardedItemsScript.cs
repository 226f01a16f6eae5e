using Zarnik.Engine;

namespace ZKShop;

/// <summary>The pictures of one category shown in the rewarded-video popup, one per item in item order.</summary>
public sealed class RewardedItemsScript : Component
{
    public List<GameObject?> itemsList = new();
    public GameObject? itemToEnable;
    public ShopItemMainCategory category = ShopItemMainCategory.NONE;
    public int totalItems;

    public void Initialize() => totalItems = itemsList.Count;

    public void EnableItemAtIndex(int index)
    {
        foreach (var item in itemsList) item?.SetActive(false);
        itemToEnable = index >= 0 && index < itemsList.Count ? itemsList[index] : null;
        itemToEnable?.SetActive(true);
    }
}
