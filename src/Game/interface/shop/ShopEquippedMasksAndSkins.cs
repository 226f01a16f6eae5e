using Zarnik.Engine;

namespace ZKShop;

/// <summary>The worn item of one exclusive category (mask, robot skin, bike skin); an empty id means none.</summary>
[DeepCopy]
public sealed class ShopEquippedMasksAndSkins
{
    public ShopItemMainCategory weaponCategory;
    public ShopItem shopItem = new() { id = string.Empty };
}
