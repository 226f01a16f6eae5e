using YVK;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// The gameplay scene while the shop is up: play pauses, the HUD, the quest panels, the minimap, the hero's camera, the city and
/// the scene's listed objects go; closing brings them all back at time scale 1 and counts the coin display to the
/// stored balance.
/// </summary>
public sealed class UpdateGameplayEventOnShopEnabled : Component
{
    protected override void OnEnable() => ZarnikShop.shopEnabledEvent += ShopEnabled;

    protected override void OnDisable() => ZarnikShop.shopEnabledEvent -= ShopEnabled;

    public void ShopEnabled(bool enabled) => UpdateBossModeObjectsOnShopEnabled.Apply(enabled,
        ui =>
        {
            ui.RenderQuestCanvas(!enabled);
            ui.RenderQMCanvas(!enabled);
            // The minimap has its own group beside the gameplay ones; it would draw over the shop.
            if (ui.mapCanvasGroup is { } map && map) UIManager.ApplyGroup(map, !enabled);
        },
        () =>
        {
            if (LocalGameManager.instance is not { } manager) return;
            manager.environment?.SetActive(!enabled);
            manager.ToggleObjectsOnShopOpen(!enabled);
        });
}
