/*
 * Works through the shop screen in the menu: which card is selected, what the preview camera and
 * the stat bars show, and how the screen opens from and returns to the mode selection. Choose
 * picks a tab and a card and returns the item, after which the tests read the shop's UI objects
 * directly. Several checks run with the time scale at 0, because the shop must keep moving while
 * play is paused.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>Choosing on the screen, the preview's views and the menu around the shop.</summary>
[Collection("World")]
public sealed class ShopScreenTests
{
    [Fact]
    public void A_category_always_opens_on_its_first_item_and_every_card_still_answers_a_click()
    {
        using var w = new ShopWorld();
        Assert.Equal("P2", w.Choose(ShopItemMainCategory.PISTOL, 2).id);
        w.Click(ShopBuilder.TabName(ShopItemMainCategory.SMG));
        // P2 was selected before the tab was left, so coming back to P0 proves that a category
        // does not remember its last card.
        w.Click(ShopBuilder.TabName(ShopItemMainCategory.PISTOL));
        Assert.Equal("P0", w.Shop.selectedItem!.id);
        Assert.Equal("PISTOL", w.Shop.shopUI.mainCategoryText!.Value);
        Assert.False(w.Shown(ShopBuilder.ItemName(ShopItemMainCategory.SMG, 0)));
        // The card shown before is clickable again, though its toggle was the last one on.
        w.Click(ShopBuilder.ItemName(ShopItemMainCategory.PISTOL, 2));
        Assert.Equal("P2", w.Shop.selectedItem!.id);
        Assert.Equal(ToggleItem.Marked, GameObject.Find(ShopBuilder.ItemName(ShopItemMainCategory.PISTOL, 2))!.GetComponent<ToggleItem>()!.selectedImage!.Color);
        // The card no longer selected must lose its mark, or two cards would look chosen at once.
        Assert.Equal(Color.White, GameObject.Find(ShopBuilder.ItemName(ShopItemMainCategory.PISTOL, 0))!.GetComponent<ToggleItem>()!.selectedImage!.Color);
    }

    [Fact]
    public void The_preview_moves_to_the_face_and_fills_the_stat_bars_while_play_is_paused()
    {
        using var w = new ShopWorld();
        var ui = w.Shop.shopUI;
        var weapons = ui.player!.GetComponent<ShopPreviewWeapons>()!;
        w.Choose(ShopItemMainCategory.RIFLE, 1);
        Assert.Equal("R1", weapons.Shown);
        // Time stops before the mask is chosen, so the camera can only reach the face within ten
        // frames if its move ignores the time scale.
        Time.TimeScale = 0f;
        w.Choose(ShopItemMainCategory.MASK, 0);
        w.Frames(10);
        Assert.True(Vector3.Distance(ui.cameraTransform!.Position, ui.camFacePosition!.Position) < 0.01f);
        // A mask is no weapon, so the rifle shown before has to be put away.
        Assert.Equal(string.Empty, weapons.Shown);
        Assert.Equal(w.Item(ShopItemMainCategory.MASK, "MSK0").upgradesList[0].upgradeValue, ui.upgradesUI.allUpgradeUIItems[0]!.upgradeImageFill!.FillAmount, 3);
        // The mask fills just the first stat bar, and the unused one has to be hidden, not left
        // with the rifle's value.
        Assert.False(ui.upgradesUI.allUpgradeUIItems[1]!.GameObject.ActiveSelf);
        Assert.Same(ui.cameraTransform.GameObject.GetComponent<Camera>(), Camera.Main);

        w.Choose(ShopItemMainCategory.VEHICLES, 0);
        Assert.True(ui.bike!.ActiveSelf);
        Assert.False(ui.player.ActiveSelf);
        // The continue button waits out its delay in real time, though play is paused.
        w.Frames(50);
        w.Click(ShopBuilder.ContinueName);
        // While the shop shows, its preview camera is the main one; closing must hand that role to
        // another camera.
        Assert.NotSame(ui.cameraTransform.GameObject.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void Every_weapon_item_shows_a_model_of_its_own_in_the_preview_hand()
    {
        using var w = new ShopWorld();
        var weapons = w.Shop.shopUI.player!.GetComponent<ShopPreviewWeapons>()!;
        var shapes = new Dictionary<string, string>();
        // Exclusive categories are skipped because they put no gun or blade in the hand; the other
        // categories give 13 items in all.
        foreach (var entry in w.Shop.shopItems.Where(e => !ZarnikShop.IsExclusive(e.itemCategory)))
            for (var j = 0; j < entry.items.Count; j++)
            {
                var item = w.Choose(entry.itemCategory, j);
                Assert.Equal(item.id, weapons.Shown);
                var model = weapons.GameObject.GetComponentsInChildren<ShapeRenderer>()
                    .Where(r => r.GameObject.ActiveInHierarchy && r.GameObject.Name == "Preview Weapon Model").ToList();
                Assert.NotEmpty(model);
                // A model's signature joins the shape and size of each part. Colour is left out,
                // so two items that differ in colour alone would count as the same and fail the
                // check below.
                shapes[item.id] = string.Join(";", model.Select(r => $"{r.Shape} {r.Size.X:0.000} {r.Size.Y:0.000} {r.Size.Z:0.000}"));
            }
        Assert.Equal(13, shapes.Count);
        // No two items look alike: the bat is no blade and the revolver no sidearm in another colour.
        Assert.Equal(shapes.Count, shapes.Values.Distinct().Count());
    }

    [Fact]
    public void Shop_on_the_mode_selection_opens_it_and_continue_leads_back_to_the_modes()
    {
        using var w = new ShopWorld();
        var menu = MainMenuUIHandler.instance!;
        menu.openPanel(PanelType.ModeSelection);
        w.Frames();
        w.Click(ModeSelectionBuilder.ShopName);
        w.Frames();
        Assert.True(w.Shop.IsOpen);
        Assert.Contains("SH_OP_MM", w.Events);
        Assert.False(menu.mainCanvas!.ActiveSelf);
        Assert.False(PermenentUIPanelHandler.Instance!.modeSelection!.ActiveSelf);
        // CONTINUE comes after the remote record's delay (1.5 s), not with the shop.
        Assert.False(w.Shown(ShopBuilder.ContinueName));
        // The two waits bracket the delay: CONTINUE must still be hidden after 40 frames and be
        // there 8 frames later.
        w.Frames(40);
        Assert.False(w.Shown(ShopBuilder.ContinueName));
        w.Frames(8);
        Assert.True(w.Shown(ShopBuilder.ContinueName));

        w.Click(ShopBuilder.ContinueName);
        // CONTINUE logs the close event and returns to the mode selection, whereas BACK goes to
        // the main panel without that event.
        Assert.Contains("SH_CL_MM", w.Events);
        Assert.Equal(PanelType.ModeSelection, menu.currentPanel);
        Assert.True(PermenentUIPanelHandler.Instance.modeSelection.ActiveSelf);
        Assert.True(menu.mainCanvas.ActiveSelf);
        Assert.False(RewardPromptPanel.Instance!.shopEnabled);
    }
}
