using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>The HUD image of the weapon in hand: it follows the inventory's icon changes.</summary>
public sealed class InGameInventoryImage : Component
{
    public Image? weaponImage;

    protected override void OnEnable() => InGameInventory.changeInventorySpriteEvent += ChangeImage;

    protected override void OnDisable() => InGameInventory.changeInventorySpriteEvent -= ChangeImage;

    public void ChangeImage(Sprite? newSprite)
    {
        if (weaponImage) weaponImage!.Sprite = newSprite;
    }
}
