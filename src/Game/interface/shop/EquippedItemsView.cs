using Zarnik.Engine;

namespace ZKShop;

/// <summary>A view of the worn items that shows nothing; kept for the scenes that carry it.</summary>
// Kept for the shop screen's scene data; it shows nothing by design.
public sealed class EquippedItemsView : Component
{
    public void PopulateView(List<ShopItem> itemsList) { }
}
