using Zarnik.Engine;

namespace ZKShop;

/// <summary>A view of the worn items that shows nothing; kept for the scenes that carry it.</summary>
public sealed class EquippedItemsView : Component
{
    public void PopulateView(List<ShopItem> itemsList) { }
}
