/*
 * Turns toggle clicks, purchases and the shop's worn flags into equip events. Init_Inventory hooks
 * the controls once; InitInv later copies the worn items into InventoryEquipedWeaponsList, the
 * record per category that slot clicks read back. The handlers share selectedCategory: it decides
 * which list an item toggle indexes and which slot gets a new picture. Requests leave through
 * static events, and the weapon in hand is reported back through EventManager.onEquipWeaponEvent
 * into currentEquippedWeapon, which supplies the icon.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>
/// The weapon choice during play, on the shop's object: one slot per weapon category and one for bare hands, each
/// category with the toggles of its bought items. A slot equips the weapon remembered for its category (or bare
/// hands) and closes; an item toggle changes the category's weapon and equips it. It never spends coins: it reads the
/// shop's items, marks what it equips as worn, and tells the hero's inventory through its two events.
/// </summary>
public sealed class InGameInventory : Component
{
    [field: RunState]
    public static event Action<string>? equipWeaponByIDEvent;
    [field: RunState]
    public static event Action? activateFistEvent;
    [field: RunState]
    public static event Action<Sprite?>? changeInventorySpriteEvent;

    public InventoryUI m_InventoryUI = new();
    public List<InventoryEquipedWeapon> InventoryEquipedWeaponsList = new();
    public ShopItemMainCategory selectedCategory = ShopItemMainCategory.MELEE;
    public ZarnikShop? m_Shop;
    public Weapon? currentEquippedWeapon;
    public bool inventoryInitialized;

    protected override void Awake() => Init_Inventory();

    protected override void OnEnable()
    {
        OpenInventoryButton.buttonClickedEvent += OpenInventory;
        ZarnikShop.itemBoughtEvent += EquipBoughtItem;
        ShopItemsClass.itemBoughtEvent += EquipBoughtItem;
        EventManager.onEquipWeaponEvent += WeaponEquipped;
        // Each enabling goes back to PISTOL and refreshes the item toggles for it.
        if (inventoryInitialized) MainToggleClicked(ShopItemMainCategory.PISTOL, true);
    }

    /// <summary>
    /// Mirrors OnEnable: a handler left on these static events would run twice per event after the
    /// next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        OpenInventoryButton.buttonClickedEvent -= OpenInventory;
        ZarnikShop.itemBoughtEvent -= EquipBoughtItem;
        ShopItemsClass.itemBoughtEvent -= EquipBoughtItem;
        EventManager.onEquipWeaponEvent -= WeaponEquipped;
    }

    public void Init_Inventory()
    {
        // A second pass would add every listener again, and one click would then equip twice.
        if (inventoryInitialized) return;
        m_Shop ??= GetComponent<ZarnikShop>();
        m_InventoryUI.closeInventoryButton?.OnClick.AddListener(DisableInventory);
        var mains = m_InventoryUI.mainToggleItemsList;
        for (var n = 0; n < mains.Count; n++)
        {
            if (mains[n] is not { } main || !main) continue;
            var category = main.category;
            main.Toggle?.OnValueChanged.AddListener(on => MainToggleClicked(category, on));
            for (var k = 0; k < main.subCategoryTogglesList.Count; k++)
            {
                // The loop has a single k for all its passes, so each listener needs its own copy;
                // with three toggles they would otherwise all send 3.
                var index = k;
                main.subCategoryTogglesList[k]?.OnValueChanged.AddListener(on => SubCategoryToggleClicked(index, on));
            }
        }
        foreach (var slot in m_InventoryUI.weaponSlotsList)
        {
            if (!slot) continue;
            var category = slot!.slotCategory;
            slot.GetComponent<Toggle>()?.OnValueChanged.AddListener(on => SlotClicked(category, on));
        }
        inventoryInitialized = true;
    }

    /// <summary>After the shop has read its items: the records and the slots follow the worn weapons.</summary>
    public void InitInv()
    {
        m_Shop ??= GetComponent<ZarnikShop>();
        UpdateEquippedItemsInInventory();
        UpdateMainToggleAndSlots();
    }

    public bool IsOpen => m_InventoryUI.inventoryUIObject is { ActiveInHierarchy: true };

    public void OpenInventory()
    {
        Time.TimeScale = 0f;
        if (m_Shop is { } shop)
        {
            // The shop's own screen shares the parent: only the inventory shows.
            shop.shopUI.shopContent?.SetActive(false);
            shop.shopUI.shopUIParent?.SetActive(true);
        }
        m_InventoryUI.inventoryUIObject?.SetActive(true);
    }

    public void DisableInventory()
    {
        // Time goes back to 1, not to the scale that held before the inventory opened.
        Time.TimeScale = 1f;
        m_InventoryUI.inventoryUIObject?.SetActive(false);
        m_Shop?.shopUI.shopUIParent?.SetActive(false);
    }

    public void MainToggleClicked(ShopItemMainCategory clickedMainCategory, bool isOn)
    {
        // An off event leaves the category alone and only refreshes the toggles of the one still
        // selected.
        if (isOn) selectedCategory = clickedMainCategory;
        if (m_Shop is not { } shop) return;
        var bought = shop.GetBoughtShopItemsIndexesByCategory(selectedCategory);
        if (bought.Count == 0) return;
        var mains = m_InventoryUI.mainToggleItemsList;
        for (var n = 0; n < mains.Count; n++)
        {
            if (mains[n] is not { } main || !main) continue;
            main.EnableSubToggles(false);
            // The list position is compared with the enum's number, so mainToggleItemsList must be
            // in the order of the enum's values.
            if (n != (int)selectedCategory) continue;
            main.EnableSubToggles(bought, true, IdIndex(GetEquippedInventoryItemByCategory(selectedCategory)?.weapon.id));
        }
    }

    // A weapon id carries its index in its category as its digits; none reads as no toggle.
    private static int IdIndex(string? id)
    {
        // Joins all the digits of the id: "P1" gives 1 and "P12" gives 12. A null id, one without
        // digits or a number too large for an int gives -1.
        var digits = new string((id ?? string.Empty).Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : -1;
    }

    public void SubCategoryToggleClicked(int toggleIndex, bool isOn)
    {
        // The toggle's position is used directly as the index into the category's items, so both
        // must keep the same order. The off event of the toggle being left is ignored.
        if (!isOn || m_Shop?.GetShopItemsByCategory(selectedCategory) is not { } items || toggleIndex < 0 || toggleIndex >= items.Count) return;
        var item = items[toggleIndex];
        item.isEquipped = true;
        UpdateEquippedWeaponByCategory(selectedCategory, item);
        equipWeaponByIDEvent?.Invoke(item.id);
        // Must follow the event: the picture comes from currentEquippedWeapon, which
        // WeaponEquipped may have replaced in the meantime.
        UpdateEquippedWeaponImage(true);
    }

    /// <summary>A slot was clicked. The slots share no toggle group, so a click on the slot already marked (which
    /// switches it off) chooses it as well: every click equips and closes.</summary>
    public void SlotClicked(ShopItemMainCategory category, bool isOn)
    {
        MarkSlot(category);
        if (category == ShopItemMainCategory.NONE) activateFistEvent?.Invoke();
        else
        {
            selectedCategory = category;
            // Without a record or with an empty id nothing is equipped, yet the inventory still
            // closes.
            if (GetEquippedInventoryItemByCategory(category)?.weapon is { id: { Length: > 0 } id }) equipWeaponByIDEvent?.Invoke(id);
        }
        UpdateEquippedWeaponImage(false);
        DisableInventory();
    }

    public void EquipBoughtItem(ShopItemMainCategory itemCategory, ShopItem boughtItem)
    {
        // Set before anything else because the picture update below finds its slot through it; an
        // exclusive category changes it too, but equips nothing.
        selectedCategory = itemCategory;
        if (ZarnikShop.IsExclusive(itemCategory)) return;
        if (itemCategory == ShopItemMainCategory.NONE) activateFistEvent?.Invoke();
        else
        {
            if (!boughtItem.isEquipped) boughtItem.isEquipped = true;
            equipWeaponByIDEvent?.Invoke(boughtItem.id);
        }
        UpdateMainToggleAndSlots();
        UpdateEquippedWeaponImage(true);
        UpdateEquippedWeaponByCategory(itemCategory, boughtItem);
    }

    public void WeaponEquipped(Weapon? equippedWeapon)
    {
        // Null is stored as well; the next UpdateEquippedWeaponImage then falls back to
        // handSprite.
        currentEquippedWeapon = equippedWeapon;
        if (equippedWeapon && equippedWeapon!.weaponImage is { } icon) UpdateWeaponImage(icon, false);
    }

    public void UpdateEquippedWeaponImage(bool changeSlotImage)
    {
        var icon = currentEquippedWeapon && currentEquippedWeapon!.weaponImage is { } own ? own : m_InventoryUI.handSprite;
        UpdateWeaponImage(icon, changeSlotImage);
    }

    public void UpdateWeaponImage(Sprite? newSprite, bool changeSlotImage)
    {
        if (changeSlotImage && m_InventoryUI.GetSlotByCategory(selectedCategory) is { } slot)
        {
            if (slot.weaponImage) slot.weaponImage!.Sprite = newSprite;
            MarkSlot(selectedCategory);
        }
        changeInventorySpriteEvent?.Invoke(newSprite);
    }

    /// <summary>
    /// The parameter hides the field of the same name: the slot follows the caller's category,
    /// while the field and the slot marks stay as they are.
    /// </summary>
    public void UpdateWeaponImage(Sprite? newSprite, ShopItemMainCategory selectedCategory)
    {
        if (m_InventoryUI.GetSlotByCategory(selectedCategory) is { } slot && slot.weaponImage) slot.weaponImage!.Sprite = newSprite;
        changeInventorySpriteEvent?.Invoke(newSprite);
    }

    /// <summary>Marks the slot of <paramref name="category"/> as the one in hand, quietly, and no other.</summary>
    private void MarkSlot(ShopItemMainCategory category)
    {
        // A notifying change would raise OnValueChanged and lead back into SlotClicked.
        foreach (var slot in m_InventoryUI.weaponSlotsList)
            if (slot && slot!.GetComponent<Toggle>() is { } toggle) toggle.SetIsOnWithoutNotify(slot.slotCategory == category);
    }

    public void EquipManually(string id) => equipWeaponByIDEvent?.Invoke(id);

    public void EquipCurrentWeaponManually(string weaponID, ShopItemMainCategory cat, Sprite? weaponSprite)
    {
        // Returns before the picture changes, so a missing id leaves both weapon and icon alone.
        if (string.IsNullOrEmpty(weaponID)) return;
        equipWeaponByIDEvent?.Invoke(weaponID);
        UpdateWeaponImage(weaponSprite, cat);
    }

    public InventoryEquipedWeapon? GetEquippedInventoryItemByCategory(ShopItemMainCategory category) =>
        InventoryEquipedWeaponsList.FirstOrDefault(r => r.weaponCategory == category);

    public void UpdateEquippedWeaponByCategory(ShopItemMainCategory itemCategory, ShopItem boughtItem)
    {
        // Only existing records are updated; a category without one is not added, and its slot
        // then finds no weapon.
        foreach (var record in InventoryEquipedWeaponsList)
            if (record.weaponCategory == itemCategory && !ReferenceEquals(record.weapon, boughtItem)) record.weapon = boughtItem;
    }

    public void UpdateEquippedItemsInInventory()
    {
        if (m_Shop is null) return;
        foreach (var entry in m_Shop.shopItems)
            foreach (var item in entry.items)
            {
                if (!item.isEquipped) continue;
                // Later items overwrite earlier ones: if the second and fourth items of a category
                // are both worn, the fourth stays in the record.
                foreach (var record in InventoryEquipedWeaponsList)
                    if (record.weaponCategory == entry.itemCategory) record.weapon = item;
            }
    }

    public void UpdateMainToggleAndSlots()
    {
        if (m_Shop is null) return;
        foreach (var main in m_InventoryUI.mainToggleItemsList)
        {
            // Toggles and slots are only switched on here, so a category that fails the check
            // keeps the state it had.
            if (!main || !m_Shop.MoreThanOneItemsBoughtInThisCategory(main!.category)) continue;
            main.GameObject.SetActive(true);
            m_InventoryUI.EnableSlotByCategory(main.category);
        }
    }
}
