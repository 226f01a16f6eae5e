using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace ZKShop;

/// <summary>
/// The shop's side of "GamePlay": SHOP and the inventory button (with the icon of the weapon in hand) on the HUD's
/// top bar, the scene's reaction to the shop (pause, HUD, camera and city away), the city as the scene manager's
/// environment, and the coin display the HUD manager counts on.
/// </summary>
public static class GameplayShopBuilder
{
    public const string ShopButtonName = "Shop Button";
    public const string InventoryButtonName = "Inventory Button";

    public static void Build(UIManager ui, Transform topBar, LocalGameManager manager, GameObject? city, PermenentUIPanelHandler? permanent)
    {
        // The holder's instance is published when it wakes, after the scene is built: take the display from it directly.
        if (permanent?.hud is { } coins && coins)
        {
            if (!ui.hudPanel) ui.hudPanel = coins;
            if (!ui.coinPnl) ui.coinPnl = coins;
        }
        manager.environment = city;
        // The menu's coin bar and the hero's power bar sit on the persistent canvas, above the HUD: they go with it
        // while the shop (which has its own coin display) is up.
        if (permanent?.hud is { } bar && bar) manager.objectsToToggleOffWhenShopOpened.Add(bar.GameObject);
        if (permanent?.PlayerPower is { } power && power) manager.objectsToToggleOffWhenShopOpened.Add(power);
        manager.GameObject.AddComponent<UpdateGameplayEventOnShopEnabled>();

        var shop = UiFactory.Button(topBar, ShopButtonName, "SHOP", AnchorPreset.TopLeft, new Vector2(1170f, GamePlayScene.BelowBanner), new Vector2(200f, 84f), () => { }, new Color(0.2f, 0.62f, 0.32f));
        shop.GameObject.AddComponent<OpenShopButton>();
        ui.storeButton = shop.GameObject;

        var inventory = UiFactory.Rect(topBar, InventoryButtonName, AnchorPreset.TopLeft, new Vector2(1390f, GamePlayScene.BelowBanner - 8f), new Vector2(100f, 100f));
        var face = UiFactory.Image(inventory, new Color(0.07f, 0.09f, 0.15f, 0.85f), Sprite.Circle.WithOutline(UiFactory.Accent, 5f));
        var button = inventory.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        inventory.GameObject.AddComponent<OpenInventoryButton>();
        var iconRect = UiFactory.Fill(inventory.Transform, "Weapon Icon", 8f);
        var icon = SpriteIconView.Add(iconRect, new Color(0.07f, 0.09f, 0.15f, 0f));
        icon.RaycastTarget = false;
        iconRect.GameObject.AddComponent<InGameInventoryImage>().weaponImage = icon;
        ui.inventoryButton = inventory.GameObject;
        ui.weaponImage = icon;
    }
}
