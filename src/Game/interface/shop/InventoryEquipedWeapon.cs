namespace ZKShop;

/// <summary>The weapon remembered for one weapon category (an item with an empty id while none is).</summary>
[Zarnik.Engine.DeepCopy]
public sealed class InventoryEquipedWeapon
{
    public ShopItemMainCategory weaponCategory = ShopItemMainCategory.NONE;
    public ShopItem weapon = new() { id = string.Empty };
}
