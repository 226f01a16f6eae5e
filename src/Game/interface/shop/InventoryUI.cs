using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>The in-game inventory's screen references: the panel, its close button, the weapon slots (bare hands
/// and one per weapon category), the category toggles with their item toggles, and the bare hands' icon.</summary>
[DeepCopy]
public sealed class InventoryUI
{
    public GameObject? inventoryUIObject;
    public Button? closeInventoryButton;
    public List<WeaponSlot?> weaponSlotsList = new();
    public List<MainToggleItem?> mainToggleItemsList = new();
    public Sprite? handSprite;

    public WeaponSlot? GetSlotByCategory(ShopItemMainCategory itemCategory) =>
        weaponSlotsList.FirstOrDefault(s => s && s!.slotCategory == itemCategory);

    public void EnableSlotByCategory(ShopItemMainCategory itemCategory)
    {
        foreach (var slot in weaponSlotsList)
        {
            if (!slot || slot!.slotCategory != itemCategory) continue;
            if (slot.GetComponent<Toggle>() is { } toggle) toggle.Interactable = true;
            if (slot.weaponImage) slot.weaponImage!.GameObject.SetActive(true);
        }
    }
}
