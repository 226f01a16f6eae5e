using Zarnik.Engine;

namespace ZKShop;

/// <summary>One catalogue entry: a category, its items in display order and the one price of each of them.</summary>
[DeepCopy]
public sealed class ShopItemsClass
{
    /// <summary>Declared for the in-game inventory; the shop announces purchases through <see cref="ZarnikShop.itemBoughtEvent"/>.</summary>
#pragma warning disable CS0067 // declared for listeners; nothing raises it
    [field: RunState]
    public static event Action<ShopItemMainCategory, ShopItem>? itemBoughtEvent;
#pragma warning restore CS0067

    public ShopItemMainCategory itemCategory = ShopItemMainCategory.MELEE;
    public List<ShopItem> items = new();
    public int pricePerItemForThisCategory = 200;
}
