using YVK;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>Boss mode while the shop is up: play pauses, the HUD and the hero's camera go; closing brings them back
/// at time scale 1 and counts the coin display to the stored balance.</summary>
public sealed class UpdateBossModeObjectsOnShopEnabled : Component
{
    protected override void OnEnable() => ZarnikShop.shopEnabledEvent += ShopEnabled;

    protected override void OnDisable() => ZarnikShop.shopEnabledEvent -= ShopEnabled;

    public void ShopEnabled(bool enabled) => Apply(enabled);

    /// <summary>The reaction both play scenes share, in its order: time scale, gameplay canvases, then
    /// <paramref name="afterCanvases"/>, the hero's camera, <paramref name="afterCamera"/>, and on close the coin display.</summary>
    public static void Apply(bool enabled, Action<UIManager>? afterCanvases = null, Action? afterCamera = null)
    {
        Time.TimeScale = enabled ? 0f : 1f;
        var ui = UIManager.instance;
        if (ui is not null)
        {
            ui.RenderAllGameplayCanvases(!enabled);
            ui.HideForShop(enabled);
            afterCanvases?.Invoke(ui);
        }
        if (PlayerManager.instance?.robotCam is { } cam && cam) cam.Enabled = !enabled;
        afterCamera?.Invoke();
        if (!enabled && ui?.hudPanel is { } hud && hud) hud.refreshView(0, false);
    }
}
