/*
 * Drives the shop screen, one ShopWorld per test, and checks what a purchase, an equip or a
 * rewarded video leaves behind: the coins, the isBought and isEquipped flags of the catalogue
 * items, and the texts and buttons shown. Tests that need an owned or worn item set its flags
 * first, then choose a card, click a button by its object name and read the state back. The video
 * test also has to wait between clicks, because a reward is counted some time after its click. The
 * price label is checked on ShopCatalogue directly, with no world.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>BUY, EQUIP, the tutorial's BUY, the price label and unlocking by rewarded videos, on the shipped catalogue.</summary>
[Collection("World")]
public sealed class ShopBuyingTests
{
    /// <summary>
    /// The columns are coins, owned, buys and coinsAfter. R0 costs 8000, so 10000 leaves 2000,
    /// while 7999 is a single coin short and pins the lower edge of what can be afforded.
    /// </summary>
    [Theory]
    [InlineData(10000, false, true, 2000)] // enough coins: bought, charged, the category's old weapon no longer worn
    [InlineData(7999, false, false, 7999)] // too few: nothing bought, nothing worn changes
    [InlineData(10000, true, false, 10000)] // owned already: nothing charged, nothing worn changes
    public void Buy_charges_and_rewears_only_when_a_purchase_goes_through(int coins, bool owned, bool buys, int coinsAfter)
    {
        using var w = new ShopWorld(coins: coins);
        var worn = w.Item(ShopItemMainCategory.RIFLE, "R2");
        // R2 is worn beforehand so that each row has something to lose: a purchase of R0 must take
        // it off, and a refused one must leave it on.
        worn.isBought = worn.isEquipped = true;
        var target = w.Item(ShopItemMainCategory.RIFLE, "R0");
        target.isBought = owned;
        w.Choose(ShopItemMainCategory.RIFLE, 0);
        Assert.Equal("8 K", w.Shop.shopUI.coinsText!.Value);
        if (owned) Assert.False(w.Shown(ShopBuilder.BuyName));
        else w.Click(ShopBuilder.BuyName);
        // An owned item shows no BUY button to click, so the handler is called directly. This
        // proves that the handler itself does not charge twice, rather than relying on the hidden
        // button.
        if (owned) w.Shop.ShopButtonClicked(ShopButtonType.BUY);

        Assert.Equal(coinsAfter, w.Coins);
        Assert.Equal(buys || owned, target.isBought);
        Assert.Equal(!buys, worn.isEquipped);
        // Both sides are compared as one condition: the purchase row needs the panel shown and its
        // text right, while the other rows pass as soon as either is missing.
        Assert.Equal(buys, w.Shown("Purchased") && w.Shop.shopUI.itemPurchasedText!.Value == "ASSAULT RIFLE PURCHASED!");
        // The shop's coin display shows the balance at once.
        Assert.Equal(coinsAfter.ToString(), w.Shop.shopUI.hudPanel!.coinText!.Value);
        if (buys)
        {
            // A bought card changes on the spot: BUY disappears and the card's bought mark takes
            // the marked colour, without choosing the card again.
            Assert.False(w.Shown(ShopBuilder.BuyName));
            Assert.Equal(ToggleItem.Marked, GameObject.Find(ShopBuilder.ItemName(ShopItemMainCategory.RIFLE, 0))!.GetComponent<ToggleItem>()!.isBoughtImage!.Color);
        }
    }

    [Fact]
    public void The_tutorial_buy_charges_nothing_for_an_owned_item_and_buys_the_first_rifle_otherwise()
    {
        using var w = new ShopWorld(coins: 20000);
        // The steps are raised in the tutorial's order, and no card is chosen by the test; the
        // steps alone must lead to R0. One purchase takes 20000 down to 12000.
        foreach (var step in new[] { ShopEventBtnType.OPEN, ShopEventBtnType.MAIN, ShopEventBtnType.SUBCATEGORY, ShopEventBtnType.BUY })
            w.Shop.EventBasedBtnClicked(step, 0f);
        Assert.True(w.Item(ShopItemMainCategory.RIFLE, "R0").isBought);
        Assert.Equal(12000, w.Coins);
        // The same BUY step again now finds R0 owned, so the balance must stay at 12000 instead of
        // falling to 4000.
        w.Shop.EventBasedBtnClicked(ShopEventBtnType.BUY, 0f);
        Assert.Equal(12000, w.Coins);
        w.Shop.EventBasedBtnClicked(ShopEventBtnType.CONTINUE, 0f);
        Assert.False(w.Shop.IsOpen);
    }

    [Fact]
    public void Equip_on_a_mask_takes_the_other_masks_off_and_on_a_weapon_keeps_the_others_worn()
    {
        using var w = new ShopWorld();
        // Ownership is written straight to the items, so EQUIP can be tested without coins or
        // purchases. MSK0 and P0 start out worn to give each category a rival to the item equipped
        // later.
        foreach (var id in new[] { "MSK0", "MSK1" }) w.Item(ShopItemMainCategory.MASK, id).isBought = true;
        w.Item(ShopItemMainCategory.MASK, "MSK0").isEquipped = true;
        foreach (var id in new[] { "P0", "P1" }) w.Item(ShopItemMainCategory.PISTOL, id).isBought = true;
        w.Item(ShopItemMainCategory.PISTOL, "P0").isEquipped = true;

        w.Choose(ShopItemMainCategory.MASK, 1);
        Assert.True(w.Shown(ShopBuilder.EquipName));
        w.Click(ShopBuilder.EquipName);
        Assert.False(w.Item(ShopItemMainCategory.MASK, "MSK0").isEquipped);
        Assert.True(w.Item(ShopItemMainCategory.MASK, "MSK1").isEquipped);
        // Single throws on none or on several matches, so this also checks that masks have exactly
        // one entry in the list, replaced rather than added to.
        Assert.Equal("MSK1", w.Shop.equippedMasksAndSkinsList.Single(s => s.weaponCategory == ShopItemMainCategory.MASK).shopItem.id);
        Assert.True(w.Shown(ShopBuilder.UnequipName));

        w.Choose(ShopItemMainCategory.PISTOL, 1);
        w.Click(ShopBuilder.EquipName);
        Assert.True(w.Item(ShopItemMainCategory.PISTOL, "P0").isEquipped);
        Assert.True(w.Item(ShopItemMainCategory.PISTOL, "P1").isEquipped);
        // A worn weapon offers no UNEQUIP, unlike the worn mask above; several weapons of a
        // category may be worn together.
        Assert.False(w.Shown(ShopBuilder.UnequipName));

        w.Choose(ShopItemMainCategory.MASK, 1);
        w.Click(ShopBuilder.UnequipName);
        Assert.False(w.Item(ShopItemMainCategory.MASK, "MSK1").isEquipped);
        // Taking the mask off keeps its category's entry and blanks the id. Removing the entry
        // would make Single throw here.
        Assert.Equal(string.Empty, w.Shop.equippedMasksAndSkinsList.Single(s => s.weaponCategory == ShopItemMainCategory.MASK).shopItem.id);
    }

    [Fact]
    public void Two_videos_unlock_a_mask_of_a_two_video_category()
    {
        using var w = new ShopWorld(manager: m => m.rVideoSettings.canUnlockShopItemByVideo = true);
        AdsManagerWrapper.Instance!.initialize(true);
        // A video has to be ready before the button is clicked; without one the click only logs
        // RW_N_A and counts nothing, as the next test shows.
        w.Until(BrenvikAdsHelperClass.IsRewardedAvailable);
        var mask = w.Choose(ShopItemMainCategory.MASK, 1);
        Assert.Equal(2, mask.totalVideosToWatch);
        Assert.Equal("0/2", w.Shop.shopUI.watchedVideoCountText!.Value);
        Assert.Equal("UNLOCK MASK", w.Shop.shopUI.itemCategoryUnlockByVideoText!.Value);

        w.Click(ShopBuilder.VideoName);
        // The reward does not come with the click, so the test waits for the count. After one of
        // two videos, 2 - 1 = 1 is left, the number in the prompt's text.
        w.Until(() => mask.watchedVideoCount == 1);
        Assert.Equal("WATCH <color=yellow>1</color> MORE AD TO UNLOCK THIS ITEM", w.Shop.shopUI.rewardedPopupText!.Value);
        Assert.True(w.Shown("Shop Popup Video Button"));
        Assert.False(mask.isBought);
        // The first video is used up, so the second click must wait until another is available.
        w.Until(BrenvikAdsHelperClass.IsRewardedAvailable);
        w.Click("Shop Popup Video Button");
        w.Until(() => mask.isBought);

        Assert.Equal(" CONGRATULATIONS! <color=yellow>MASK</color> HAS BEEN UNLOCKED!", w.Shop.shopUI.rewardedPopupText!.Value);
        Assert.Equal("MASK UNLOCKED!", w.Shop.shopUI.rewardedPopupHeadingText!.Value);
        Assert.False(w.Shown("Shop Popup Video Button"));
        Assert.False(w.Shown(ShopBuilder.VideoName));
        // IndexOf gives each event's first position, or -1 when it was not logged. Positions such
        // as 3, 5, 6, 9 pass; 3, 6, 5, 9 fail, because the sorted copy differs. Other events may
        // lie between them.
        var order = new[] { "MASKS_WV_CL", "PW_MASK_MSK1_1_2", "PW_MASK_MSK1_2_2", "CW_MASK_MSK1" }.Select(e => w.Events.ToList().IndexOf(e)).ToArray();
        Assert.All(order, i => Assert.True(i >= 0));
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Equal(0, w.Coins);
        // A further reward for the same item is ignored.
        w.Shop.BuyItemThroughVideo();
        Assert.Equal(2, mask.watchedVideoCount);
        w.Click("Shop Popup Close Button");
        Assert.Contains("S_RP_C", w.Events);
    }

    [Fact]
    public void Without_a_video_the_prompt_says_so_and_nothing_changes()
    {
        using var w = new ShopWorld(manager: m => m.rVideoSettings.canUnlockShopItemByVideo = true);
        var mask = w.Choose(ShopItemMainCategory.MASK, 0);
        // No ad manager is initialised in this test, so the click finds no video to play.
        w.Click(ShopBuilder.VideoName);
        w.Frames(3);
        Assert.Contains("RW_N_A", w.Events);
        Assert.Equal(0, mask.watchedVideoCount);
    }

    /// <summary>
    /// Hundreds are cut off and not rounded: 1500 gives 1 K, and 200 gives 0 K.
    /// </summary>
    [Theory]
    [InlineData(2000, "2 K")]
    [InlineData(8000, "8 K")]
    [InlineData(1500, "1 K")]
    [InlineData(200, "0 K")]
    public void The_price_label_counts_whole_thousands(int price, string label) => Assert.Equal(label, ShopCatalogue.PriceLabel(price));

    [Fact]
    public void The_prompt_knows_the_shop_closed_when_back_leaves_it_in_the_menu()
    {
        using var w = new ShopWorld();
        var panel = RewardPromptPanel.Instance!;
        w.Shop.OpenShop();
        Assert.True(panel.shopEnabled);
        w.Frames();
        w.Click(ShopBuilder.BackName);
        // The prompt keeps its own flag for whether the shop is open, so BACK has to clear it as
        // well as close the shop.
        Assert.False(panel.shopEnabled);
        Assert.False(w.Shop.IsOpen);
        Assert.Equal(PanelType.MainMenu, MainMenuUIHandler.instance!.currentPanel);
        Assert.DoesNotContain("SH_CL_MM", w.Events);
    }
}
