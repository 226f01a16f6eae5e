using YVK;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>Boss mode while the shop is up: play pauses, the HUD and the hero's camera go; closing brings them back
/// at time scale 1 and counts the coin display to the stored balance.</summary>
public sealed class UpdateBossModeObjectsOnShopEnabled : Component
{
    protected override void OnEnable() => ZarnikShop.shopEnabledEvent += ShopEnabled;

    protected override void OnDisable() => ZarnikShop.shopEnabledEvent -= ShopEnabled;

    public void ShopEnabled(bool enabled)
    {
        Time.TimeScale = enabled ? 0f : 1f;
        var ui = UIManager.instance;
        ui?.RenderAllGameplayCanvases(!enabled);
        if (PlayerManager.instance?.robotCam is { } cam && cam) cam.Enabled = !enabled;
        if (!enabled && ui?.hudPanel is { } hud && hud) hud.refreshView(0, false);
    }
}
