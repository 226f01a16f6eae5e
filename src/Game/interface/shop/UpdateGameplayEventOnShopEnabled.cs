using YVK;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// The gameplay scene while the shop is up: play pauses, the HUD, the quest panels, the hero's camera, the city and
/// the scene's listed objects go; closing brings them all back at time scale 1 and counts the coin display to the
/// stored balance.
/// </summary>
public sealed class UpdateGameplayEventOnShopEnabled : Component
{
    protected override void OnEnable() => ZarnikShop.shopEnabledEvent += ShopEnabled;

    protected override void OnDisable() => ZarnikShop.shopEnabledEvent -= ShopEnabled;

    public void ShopEnabled(bool enabled)
    {
        Time.TimeScale = enabled ? 0f : 1f;
        var ui = UIManager.instance;
        ui?.RenderAllGameplayCanvases(!enabled);
        ui?.RenderQuestCanvas(!enabled);
        ui?.RenderQMCanvas(!enabled);
        if (PlayerManager.instance?.robotCam is { } cam && cam) cam.Enabled = !enabled;
        if (LocalGameManager.instance is { } manager)
        {
            manager.environment?.SetActive(!enabled);
            manager.ToggleObjectsOnShopOpen(!enabled);
        }
        if (!enabled && ui?.hudPanel is { } hud && hud) hud.refreshView(0, false);
    }
}
