/*
 * Builds the whole widget tree of the in-game inventory once and hands back the component that
 * runs it. Build attaches that component to the shop's object, ties shop, screen and inventory to
 * each other, then lays out three rows: slots made by Slot, tabs and item cards made by Tab.
 * Everything made is recorded in the inventory's UI references, which is how later code reaches
 * it. The shop's screen must already exist, because the panel is hung under its parent object. No
 * bought or equipped state is read here: slots, tabs and cards start in a fixed closed state.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace ZKShop;

/// <summary>
/// Builds the in-game inventory on the shop's object and its panel under the shop's screen: six slots across the
/// top (bare hands, then one per weapon category, each with the icon of its weapon), the tabs of the categories that
/// have bought items, and the cards of a tab's bought items. Nothing shows until the inventory opens.
/// </summary>
public static class InGameInventoryBuilder
{
    public const string PanelName = "Inventory Panel";
    public const string CloseName = "Inventory Close Button";

    /// <summary>
    /// The order fixes the layout: slot and tab positions are counted from it. Bare hands are left
    /// out, so in the slot row each category stands one place further right than in the tab row:
    /// SMG is slot 3 but tab 2.
    /// </summary>
    public static readonly ShopItemMainCategory[] WeaponCategories =
        [ShopItemMainCategory.MELEE, ShopItemMainCategory.PISTOL, ShopItemMainCategory.SMG, ShopItemMainCategory.SHOTGUN, ShopItemMainCategory.RIFLE];

    /// <summary>
    /// NONE is spelled HANDS here, giving "Inventory Slot HANDS"; a weapon category keeps its enum
    /// name, as in "Inventory Slot PISTOL".
    /// </summary>
    public static string SlotName(ShopItemMainCategory c) => "Inventory Slot " + (c == ShopItemMainCategory.NONE ? "HANDS" : c.ToString());

    /// <summary>
    /// The prefix keeps these names apart from the shop's own tabs: "Inventory PISTOL Toggle" here,
    /// "PISTOL Toggle" in ShopBuilder.
    /// </summary>
    public static string TabName(ShopItemMainCategory c) => "Inventory " + c + " Toggle";

    /// <summary>
    /// k is the item's zero-based place in its category's catalogue entry.
    /// </summary>
    public static string ItemName(ShopItemMainCategory c, int k) => $"Inventory {c} Item {k} Toggle";

    private static readonly Color SlotFace = new(0.08f, 0.1f, 0.17f, 0.96f);

    public static InGameInventory Build(ZarnikShop shop, List<ShopItemsClass> catalogue)
    {
        var inventory = shop.GameObject.AddComponent<InGameInventory>();
        inventory.m_Shop = shop;
        shop.shopInventory = inventory;
        shop.shopUI.inGameInventory = inventory;
        // Gives each weapon category its own memory entry, whose weapon has an empty id until one
        // is set.
        foreach (var c in WeaponCategories) inventory.InventoryEquipedWeaponsList.Add(new InventoryEquipedWeapon { weaponCategory = c });

        var ui = inventory.m_InventoryUI;
        ui.handSprite = WeaponIcons.Hand;
        var panel = UiFactory.Fill(shop.shopUI.shopUIParent!.Transform, PanelName);
        // The dim covers the whole screen and takes pointer hits, so a click beside the card does
        // not reach what lies behind.
        UiFactory.Image(panel, MenuArt.Dim).RaycastTarget = true;
        ui.inventoryUIObject = panel.GameObject;
        shop.shopUI.inventoryPanel = panel.GameObject;
        var card = UiFactory.Rect(panel.Transform, "Inventory Card", AnchorPreset.MiddleCenter, new Vector2(0f, 40f), new Vector2(1420f, 820f));
        UiFactory.Image(card, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Accent, 4f));
        var t = card.Transform;
        var title = UiFactory.Rect(t, "Inventory Title", AnchorPreset.TopCenter, new Vector2(0f, 30f), new Vector2(800f, 80f));
        UiFactory.Label(title, "INVENTORY", 64f, UiFactory.Paper);
        // The callback given here does nothing; closing has to be attached through this reference.
        ui.closeInventoryButton = MenuArt.Secondary(t, CloseName, "CLOSE", AnchorPreset.TopRight, new Vector2(-30f, 30f), new Vector2(220f, 80f), () => { });
        Caption(t, "CARRY", 130f);

        // Six places of 215 units: each slot is 200 wide, which leaves 15 between neighbours.
        var slots = UiFactory.Rect(t, "Inventory Slots", AnchorPreset.TopCenter, new Vector2(0f, 180f), new Vector2(6 * 215f, 230f));
        slots.GameObject.AddComponent<EquippedItemsView>();
        // No toggle group: a click on the slot already marked must still choose it (the inventory marks one itself).
        var order = new List<ShopItemMainCategory> { ShopItemMainCategory.NONE };
        // Hands go in first, so slot 0 is the bare hands and slot i is WeaponCategories[i - 1].
        order.AddRange(WeaponCategories);
        for (var i = 0; i < order.Count; i++) ui.weaponSlotsList.Add(Slot(slots.Transform, order[i], i));

        Caption(t, "WEAPONS BOUGHT IN THE SHOP", 440f);
        var tabs = UiFactory.Rect(t, "Inventory Tabs", AnchorPreset.TopCenter, new Vector2(0f, 490f), new Vector2(5 * 250f, 70f));
        // This group holds the tabs only; each category's cards get a group of their own in Tab.
        var tabGroup = tabs.GameObject.AddComponent<ToggleGroup>();
        var cards = UiFactory.Rect(t, "Inventory Items", AnchorPreset.TopCenter, new Vector2(0f, 580f), new Vector2(5 * 250f, 200f));
        foreach (var c in WeaponCategories)
        {
            // A category with no catalogue entry gets an empty list, so its tab is still made and
            // the tab list keeps one entry per weapon category.
            var items = catalogue.FirstOrDefault(e => e.itemCategory == c)?.items ?? new();
            ui.mainToggleItemsList.Add(Tab(tabs.Transform, tabGroup, cards.Transform, c, items));
        }
        panel.GameObject.SetActive(false);
        return inventory;
    }

    /// <summary>
    /// y is measured downwards from the top of the card.
    /// </summary>
    private static void Caption(Transform t, string text, float y)
    {
        var rt = UiFactory.Rect(t, text + " Caption", AnchorPreset.TopLeft, new Vector2(60f, y), new Vector2(900f, 44f));
        UiFactory.Label(rt, text, 30f, UiFactory.Muted, TextAnchor.MiddleLeft);
    }

    private static WeaponSlot Slot(Transform parent, ShopItemMainCategory category, int i)
    {
        var rt = UiFactory.Rect(parent, SlotName(category), AnchorPreset.TopLeft, new Vector2(i * 215f, 0f), new Vector2(200f, 230f));
        var face = UiFactory.Image(rt, SlotFace, Sprite.Rounded(24f).WithOutline(MenuArt.CardEdge, 2f));
        var chosen = UiFactory.Image(UiFactory.Fill(rt.Transform, "Chosen"), Color.Clear, Sprite.Rounded(24f).WithOutline(UiFactory.Accent, 5f));
        // The ring covers the whole slot; without this it would take the pointer hits meant for
        // the face below it.
        chosen.RaycastTarget = false;
        var iconRect = UiFactory.Rect(rt.Transform, "Slot Icon", AnchorPreset.TopCenter, new Vector2(0f, 24f), new Vector2(130f, 130f));
        var icon = SpriteIconView.Add(iconRect, MenuArt.Badge);
        icon.RaycastTarget = false;
        var label = UiFactory.Rect(rt.Transform, "Slot Caption", AnchorPreset.BottomCenter, new Vector2(0f, -14f), new Vector2(190f, 44f));
        UiFactory.Label(label, category == ShopItemMainCategory.NONE ? "HANDS" : category.ToString(), 28f, UiFactory.Paper).Wrap = false;
        var toggle = ShopBuilder.CardToggle(rt.GameObject, face, chosen, null);
        toggle.SetIsOnWithoutNotify(false);
        var slot = rt.GameObject.AddComponent<WeaponSlot>();
        // InventoryUI finds and opens a slot by this category, so no two slots may share one.
        slot.slotCategory = category;
        slot.weaponImage = icon;
        // Bare hands are always there; a weapon slot opens once its category has a bought item.
        var hands = category == ShopItemMainCategory.NONE;
        toggle.Interactable = hands;
        // InventoryUI.EnableSlotByCategory is the counterpart for weapon slots: it makes the
        // toggle clickable and shows the icon.
        iconRect.GameObject.SetActive(hands);
        return slot;
    }

    private static MainToggleItem Tab(Transform tabs, ToggleGroup tabGroup, Transform cards, ShopItemMainCategory c, List<ShopItem> items)
    {
        // c must be one of WeaponCategories; any other value gives -1 and would put the tab at
        // -250, left of the row.
        var k = Array.IndexOf(WeaponCategories, c);
        var tab = UiFactory.Rect(tabs, TabName(c), AnchorPreset.TopLeft, new Vector2(k * 250f, 0f), new Vector2(235f, 70f));
        var face = UiFactory.Image(tab, MenuArt.Card, Sprite.Rounded(18f).WithOutline(MenuArt.CardEdge, 2f));
        var mark = UiFactory.Image(UiFactory.Fill(tab.Transform, "Chosen"), UiFactory.Accent, Sprite.Rounded(18f));
        var label = UiFactory.Label(UiFactory.Fill(tab.Transform, "Caption", 6f), c.ToString(), 30f, Color.White);
        ShopBuilder.CardToggle(tab.GameObject, face, mark, tabGroup).SetIsOnWithoutNotify(false);
        var main = tab.GameObject.AddComponent<MainToggleItem>();
        main.category = c;
        // MainToggleItem recolours this caption: black while the category is chosen, white
        // otherwise, which matches the white it starts with.
        main.weaponText = label;

        // Each category's group fills the same area, so the cards of different categories lie on
        // top of each other and only their active state tells them apart.
        var group = UiFactory.Rect(cards, c + " Inventory Items", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<ToggleGroup>();
        for (var j = 0; j < items.Count; j++)
        {
            var item = items[j];
            var cardRt = UiFactory.Rect(group.Transform, ItemName(c, j), AnchorPreset.TopLeft, new Vector2(j * 250f, 0f), new Vector2(235f, 200f));
            var cardFace = UiFactory.Image(cardRt, MenuArt.Card, Sprite.Rounded(22f).WithOutline(MenuArt.CardEdge, 2f));
            // As the toggle's graphic, this bar is what MainToggleItem.EnableSubToggles shows or
            // hides for a marked position.
            var bar = UiFactory.Image(UiFactory.Rect(cardRt.Transform, "Selected", AnchorPreset.BottomCenter, Vector2.Zero, new Vector2(180f, 8f)), ToggleItem.Marked, Sprite.Rounded(4f));
            ShopBuilder.Picture(UiFactory.Rect(cardRt.Transform, "Item Icon", AnchorPreset.TopCenter, new Vector2(0f, 16f), new Vector2(110f, 110f)), item);
            var name = UiFactory.Rect(cardRt.Transform, "Name", AnchorPreset.BottomCenter, new Vector2(0f, -18f), new Vector2(225f, 40f));
            UiFactory.Label(name, item.itemName, 24f, UiFactory.Paper).Wrap = false;
            var sub = ShopBuilder.CardToggle(cardRt.GameObject, cardFace, bar, group);
            sub.SetIsOnWithoutNotify(false);
            // Added in item order, so a position in this list is also the item's index in the
            // catalogue entry; the inventory addresses cards by that position.
            main.subCategoryTogglesList.Add(sub);
            cardRt.GameObject.SetActive(false);
        }
        tab.GameObject.SetActive(false);
        return main;
    }
}
