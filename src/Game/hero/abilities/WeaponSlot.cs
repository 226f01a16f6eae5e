using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace YVK;

/// <summary>A slot of the in-game weapon wheel: its shop category and the image it shows.</summary>
// Waits for the in-game weapon inventory panel, whose slots carry it.
public sealed class WeaponSlot : Component
{
    public ShopItemMainCategory slotCategory = ShopItemMainCategory.NONE;
    public Image? weaponImage;
}
