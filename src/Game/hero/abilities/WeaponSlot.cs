using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace YVK;

/// <summary>A slot of the in-game weapon wheel: its shop category and the image it shows.</summary>
public sealed class WeaponSlot : Component
{
    public ShopItemMainCategory slotCategory = ShopItemMainCategory.NONE;
    public Image? weaponImage;
}
