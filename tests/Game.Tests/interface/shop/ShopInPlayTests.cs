/*
 * Plays the game scene through ShopPlayWorld and checks that the shop and the inventory agree with
 * the hero, the HUD and the paused city. A test names the catalogue positions worn from the start,
 * opens a screen from its HUD button, acts on it and goes back with BACK or by picking a slot or
 * card. What matters is the state on both sides of that trip: what is only tried on must vanish,
 * while what is bought, equipped or taken off must last.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>The shop opened from the HUD in play: the scene behind it, masks and skins on the hero, the weapons.</summary>
[Collection("World")]
public sealed class ShopInPlayTests
{
    /// <summary>
    /// A record compares by value, so one Assert.Equal covers all eight readings, and a failure
    /// prints both scenes in full.
    /// </summary>
    private sealed record Scene(float TimeScale, bool CanvasesShown, bool MinimapShown, bool QuestShown, bool RobotCamera, bool City, bool CoinBar, int Coins);

    /// <summary>
    /// Reads the scene as it is now. The canvas groups count as shown only when every one of them
    /// has full alpha and blocks raycasts, so a single group left dimmed or unclickable makes the
    /// scene differ.
    /// </summary>
    private static Scene Look(ShopPlayWorld w)
    {
        var ui = UIManager.instance!;
        return new Scene(
            Time.TimeScale,
            ui.gpCanvasGroups.All(g => g!.Alpha == 1f && g.BlocksRaycasts),
            ui.mapCanvasGroup!.Alpha == 1f,
            ui.questPackageCanvas!.Alpha == 1f,
            PlayerManager.instance!.robotCam!.Enabled,
            LocalGameManager.instance!.environment!.ActiveSelf,
            PermenentUIPanelHandler.Instance!.hud!.GameObject.ActiveSelf,
            ui.hudPanel!.coinsTo);
    }

    [Fact]
    public void Shop_on_the_hud_pauses_the_city_behind_it_and_back_brings_everything_back()
    {
        using var w = new ShopPlayWorld(coins: 5000);
        Assert.Equal(new Scene(1f, true, true, true, true, true, true, 5000), Look(w));

        w.Click(GameplayShopBuilder.ShopButtonName);
        Assert.True(w.Shop.IsOpen);
        // Everything behind the shop is off, but the HUD's coin target still reads 5000, since
        // nothing has been spent yet.
        Assert.Equal(new Scene(0f, false, false, false, false, false, false, 5000), Look(w));
        Assert.False(w.Shop.shopUI.continueButton!.GameObject.ActiveSelf);

        // Spending in the shop reaches the HUD's display once play resumes.
        w.Choose(ShopItemMainCategory.MASK, 0);
        w.Click(ShopBuilder.BuyName);
        w.Click(ShopBuilder.BackName);
        Assert.False(w.Shop.IsOpen);
        // The mask costs 2000, so 5000 - 2000 = 3000 has to arrive at the HUD, while the other
        // seven readings return to what they were before opening.
        Assert.Equal(new Scene(1f, true, true, true, true, true, true, 3000), Look(w));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_studio_clears_the_haze_while_the_shop_shows_and_back_leaves_the_fog_as_it_found_it(bool fog)
    {
        using var w = new ShopPlayWorld(coins: 0);
        // Off as a low-end device keeps it, or on as the city has it.
        RenderSettings.Fog = fog;
        w.Click(GameplayShopBuilder.ShopButtonName);
        // Fog must be off in both rows while the shop shows. The row that starts with it off
        // catches a shop that simply switches fog on when closing.
        Assert.False(RenderSettings.Fog);
        w.Click(ShopBuilder.BackName);
        Assert.Equal(fog, RenderSettings.Fog);
    }

    [Fact]
    public void A_worn_skin_is_on_the_hero_at_start_a_tried_one_shows_at_once_and_closing_puts_the_worn_one_back()
    {
        using var w = new ShopPlayWorld(coins: 0, ShopPlayWorld.SK3);
        // The list position matches the skin's number: SK3 is worn and uses entry 3, and the card
        // with index 1 tries on entry 1.
        var (gold, goldFace) = RobotSkins.RobotSkinTextures[3];
        var (cobalt, _) = RobotSkins.RobotSkinTextures[1];
        // The hero's chest plates draw with the shared body material.
        var chest = PlayerManager.instance!.robot!.GetComponentsInChildren<ShapeRenderer>()
            .First(r => r.Material == RobotSkins.BodyMaterial && r.Texel == RobotSkins.BodyMetal);
        Assert.Equal(3, w.Hero.equippedSkinID);
        Assert.Same(gold, RobotSkins.BodyMaterial.GetTexture(RobotSkins.MainTex));
        Assert.Same(goldFace, RobotSkins.FaceMaterial.GetTexture(RobotSkins.EmissionMap));
        // Comparing the drawn colour, and not just the texture, shows that the plate really
        // samples the worn skin at its own texel.
        Assert.Equal(gold.Sample(RobotSkins.BodyMetal), chest.DrawnColor);

        w.Click(GameplayShopBuilder.ShopButtonName);
        // With 0 coins and no skin 1 owned, choosing the card is only a try-on. The hero's
        // material changes at once, yet equippedSkinID stays 3, and that is what BACK restores.
        w.Choose(ShopItemMainCategory.SKIN, 1);
        Assert.Equal(cobalt.Sample(RobotSkins.BodyMetal), chest.DrawnColor);
        w.Click(ShopBuilder.BackName);
        Assert.Equal(gold.Sample(RobotSkins.BodyMetal), chest.DrawnColor);
        Assert.Equal(3, w.Hero.equippedSkinID);

        // UNEQUIP on the worn skin puts the default on at once and keeps it after closing.
        w.Click(GameplayShopBuilder.ShopButtonName);
        w.Choose(ShopItemMainCategory.SKIN, 3);
        w.Click(ShopBuilder.UnequipName);
        Assert.Same(RobotSkins.DefaultBody, RobotSkins.BodyMaterial.GetTexture(RobotSkins.MainTex));
        w.Click(ShopBuilder.BackName);
        Assert.Same(RobotSkins.DefaultBody, RobotSkins.BodyMaterial.GetTexture(RobotSkins.MainTex));
        // The value -1 stands for no skin worn, since 0 is a valid position in the list.
        Assert.Equal(-1, w.Hero.equippedSkinID);
    }

    [Fact]
    public void A_mask_not_bought_shows_on_the_preview_only_and_an_unequipped_mask_is_gone_after_closing()
    {
        using var w = new ShopPlayWorld(coins: 0, ShopPlayWorld.MSK1);
        // The mask named in the status file must already be on the hero's face when play starts,
        // before any shop screen is opened.
        Assert.Equal(["MSK1"], ShopPlayWorld.MasksOn(w.Hero));

        w.Click(GameplayShopBuilder.ShopButtonName);
        w.Choose(ShopItemMainCategory.MASK, 2);
        // Unlike a skin, which is drawn through a material shared by both robots, a mask is a
        // separate object on each face, so trying one on can stay with the preview.
        Assert.Equal(["MSK2"], ShopPlayWorld.MasksOn(w.Preview));
        Assert.DoesNotContain("MSK2", ShopPlayWorld.MasksOn(w.Hero));

        w.Choose(ShopItemMainCategory.MASK, 1);
        // MSK1 has to be chosen first, because UNEQUIP acts on the selected item and MSK2 was
        // never worn.
        w.Click(ShopBuilder.UnequipName);
        w.Click(ShopBuilder.BackName);
        // Neither robot puts back the mask the saved state no longer has.
        Assert.Empty(ShopPlayWorld.MasksOn(w.Hero));
        Assert.Empty(ShopPlayWorld.MasksOn(w.Preview));
        // Besides the visible props, the remembered ids must be blank on both robots; a leftover
        // id could bring the mask back later.
        Assert.Equal(string.Empty, w.Hero.equippedMaskID);
        Assert.Equal(string.Empty, w.Preview.equippedMaskID);
        Assert.False(w.Shop.GetItemByIDOfGivenCategory(ShopItemMainCategory.MASK, "MSK1")!.isEquipped);
    }

    [Fact]
    public void A_rifle_bought_in_play_is_in_the_heros_hand_its_slot_and_the_hud()
    {
        // The coins equal the price exactly, so this also shows that a balance of 8000 is enough
        // for an item of 8000.
        using var w = new ShopPlayWorld(coins: 8000);
        w.Click(GameplayShopBuilder.ShopButtonName);
        w.Choose(ShopItemMainCategory.RIFLE, 0);
        w.Click(ShopBuilder.BuyName);
        w.Click(ShopBuilder.BackName);

        var rifle = w.Shop.GetItemByIDOfGivenCategory(ShopItemMainCategory.RIFLE, "R0")!;
        var icon = WeaponIcons.Of(rifle);
        Assert.Equal("R0", w.Weapons.currentWeapon!.weaponIdShop);
        // Assert.Same asks for the very same object: the inventory must refer to the shop's item
        // and not to a copy whose flags could drift apart.
        Assert.Same(rifle, w.Inventory.GetEquippedInventoryItemByCategory(ShopItemMainCategory.RIFLE)!.weapon);
        Assert.Same(icon, UIManager.instance!.weaponImage!.Sprite);
        var slot = w.Inventory.m_InventoryUI.GetSlotByCategory(ShopItemMainCategory.RIFLE)!;
        Assert.True(slot.GetComponent<Toggle>()!.Interactable);
        Assert.Same(icon, slot.weaponImage!.Sprite);
        Assert.True(slot.weaponImage.GameObject.ActiveSelf);
        // No pistol was bought, so its slot must stay locked while the rifle's slot opens.
        Assert.False(w.Inventory.m_InventoryUI.GetSlotByCategory(ShopItemMainCategory.PISTOL)!.GetComponent<Toggle>()!.Interactable);
    }

    [Fact]
    public void Bare_hands_put_the_weapon_away_and_close_the_inventory_even_from_the_slot_already_marked()
    {
        using var w = new ShopPlayWorld(coins: 0, ShopPlayWorld.P0);
        var fists = 0;
        InGameInventory.activateFistEvent += () => fists++;
        Assert.Equal("P0", w.Weapons.currentWeapon!.weaponIdShop);

        // The second round is the point of the loop: the first one leaves the bare-hands slot
        // marked, and a click on a slot already marked must still raise the event, resume play and
        // close the inventory. The fists counter therefore has to equal the round number.
        for (var round = 1; round <= 2; round++)
        {
            w.Click(GameplayShopBuilder.InventoryButtonName);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(w.Inventory.IsOpen);
            // The inventory opens by itself; the shop's own content must not appear with it.
            Assert.False(w.Shop.shopUI.shopContent!.ActiveSelf);
            w.Click(InGameInventoryBuilder.SlotName(ShopItemMainCategory.NONE));
            Assert.Equal(round, fists);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(w.Inventory.IsOpen);
            Assert.Null(w.Weapons.currentWeapon);
            Assert.Same(WeaponIcons.Hand, UIManager.instance!.weaponImage!.Sprite);
        }

        // The pistol slot takes the remembered pistol back into the hand.
        w.Click(GameplayShopBuilder.InventoryButtonName);
        // Bare hands empty the hand but do not forget the category's weapon, so P0 returns without
        // a card being picked.
        w.Click(InGameInventoryBuilder.SlotName(ShopItemMainCategory.PISTOL));
        Assert.Equal("P0", w.Weapons.currentWeapon!.weaponIdShop);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Of_two_worn_pistols_the_later_is_remembered_and_in_hand_at_start_and_a_card_changes_the_weapon()
    {
        // Both pistols are marked worn in the status file. P2 comes after P0 in the catalogue, and
        // the later one wins both the slot's memory and the hand.
        using var w = new ShopPlayWorld(coins: 0, ShopPlayWorld.P0, ShopPlayWorld.P2);
        Assert.Equal("P2", w.Inventory.GetEquippedInventoryItemByCategory(ShopItemMainCategory.PISTOL)!.weapon.id);
        Assert.Equal("P2", w.Weapons.currentWeapon!.weaponIdShop);

        w.Click(GameplayShopBuilder.InventoryButtonName);
        // Opening selects the pistols: both bought cards show, the remembered one marked.
        Assert.True(GameObject.Find(InGameInventoryBuilder.ItemName(ShopItemMainCategory.PISTOL, 0)) is { ActiveInHierarchy: true });
        // P1 was never bought, so it must have no active card between the two that show.
        Assert.Null(GameObject.Find(InGameInventoryBuilder.ItemName(ShopItemMainCategory.PISTOL, 1)));
        Assert.True(GameObject.Find(InGameInventoryBuilder.ItemName(ShopItemMainCategory.PISTOL, 2))!.GetComponent<Toggle>()!.IsOn);

        w.Click(InGameInventoryBuilder.ItemName(ShopItemMainCategory.PISTOL, 0));
        Assert.Equal("P0", w.Weapons.currentWeapon!.weaponIdShop);
        // Picking a card has to change the weapon in hand, the one remembered for the category and
        // the HUD picture together.
        Assert.Equal("P0", w.Inventory.GetEquippedInventoryItemByCategory(ShopItemMainCategory.PISTOL)!.weapon.id);
        Assert.Same(WeaponIcons.Of(w.Shop.GetItemByIDOfGivenCategory(ShopItemMainCategory.PISTOL, "P0")!), UIManager.instance!.weaponImage!.Sprite);
    }
}
