using Zarnik.Engine;

namespace ZKShop;

/// <summary>Marks an object of the inventory's scene data; it does nothing.</summary>
public sealed class EquipWeaponBasedOnShopInventory : Component
{
}
