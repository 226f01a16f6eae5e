using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// Builds the persistent UI holder once: its own canvas with the coin display at the top right, the mode selection,
/// the career and boss level lists, the quit panel and the loading screen. Later menu loads find the holder and build nothing.
/// </summary>
public static class PermanentUIBuilder
{
    public static PermenentUIPanelHandler Ensure()
    {
        if (PermenentUIPanelHandler.Instance is { } existing && existing) return existing;
        var canvas = UiFactory.Canvas("PermanentUI", sortingOrder: 50);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var holder = canvas.GameObject.AddComponent<PermenentUIPanelHandler>();

        // The panels first, so the coin display draws over them.
        holder.modeSelection = ModeSelectionBuilder.Build(canvas.Transform).GameObject;
        holder.levelPanel = LevelListBuilder.Build(canvas.Transform, GlobalGameManager.Instance?.totalCareerModeLevels ?? 5);
        holder.sniperlevelPanel = SniperLevelListBuilder.Build(canvas.Transform, GlobalGameManager.Instance?.totalSniperModeLevels ?? 11).GameObject;
        holder.quitPanel = QuitPanelBuilder.Build(canvas.Transform);
        holder.bossPanel = BossLevelListBuilder.Build(canvas.Transform, GlobalGameManager.Instance?.totalBossModeLevels ?? 11).GameObject;

        var panel = UiFactory.Rect(canvas.Transform, "Coin Panel", AnchorPreset.TopRight, new Vector2(-40f, 40f), new Vector2(380f, 96f));
        UiFactory.Image(panel, new Color(0.06f, 0.08f, 0.14f, 0.88f), Sprite.Rounded(48f).WithOutline(UiFactory.Accent.WithAlpha(0.7f), 3f));
        var coin = UiFactory.Rect(panel.Transform, "Coin Icon", AnchorPreset.MiddleLeft, new Vector2(20f, 0f), new Vector2(64f, 64f));
        UiFactory.Image(coin, new Color(1f, 0.78f, 0.18f), Sprite.Circle.WithOutline(new Color(0.85f, 0.55f, 0.05f), 5f));
        var mark = UiFactory.Fill(coin.Transform, "Coin Mark");
        UiFactory.Label(mark, "Z", 38f, new Color(0.7f, 0.42f, 0.02f));
        var amount = UiFactory.Rect(panel.Transform, "Coin Text", AnchorPreset.StretchAll, new Vector2(50f, 0f), new Vector2(-140f, 0f));
        var text = UiFactory.Label(amount, "0", 52f, UiFactory.Paper, TextAnchor.MiddleRight);
        // The number swells a little while it counts; the display switches it on and off.
        var swell = amount.GameObject.AddComponent<UITweenAnimation>();
        swell.Kind = UITweenAnimationKind.Pulse;
        swell.PulseScale = 1.08f;
        swell.Duration = 0.18f;
        swell.Enabled = false;
        // A group, so a play scene can hide the display without switching it off.
        panel.GameObject.AddComponent<CanvasGroup>();
        var hud = panel.GameObject.AddComponent<HudPanelHandler>();
        hud.coinText = text;
        holder.hud = hud;
        holder.PlayerPower = BuildPowerBar(panel.Transform, hud);
        // The sniper menu over the coin display: its own balance takes that corner.
        SniperMenuBuilder.Build(canvas.Transform).GameObject.AddComponent<SniperCoinCorner>().covered = panel.GameObject;

        var loading = LoadingScreenBuilder.Build(canvas.Transform).GameObject;
        // A new tip every time the screen comes up.
        var tips = loading.AddComponent<LoadingTips>();
        tips.tips = new LoadingTipsData { tips = MenuContent.Shipped.loadingTips.Select(t => "<color=#FF8F1A>TIP</color>   " + t).ToArray() };
        tips.loadingText = StartupScreens.Tip(loading.Transform, string.Empty);
        holder.loadingScreen = loading;
        // Once every panel stands: the sniper menu's way in.
        SniperMenuBuilder.AddGunStoreButton(holder);
        return holder;
    }

    /// <summary>The hero's health bar just under the coin display, hidden until a gameplay scene shows it.</summary>
    private static GameObject BuildPowerBar(Transform coinPanel, HudPanelHandler hud)
    {
        var bar = UiFactory.Rect(coinPanel, "Player Power", AnchorPreset.BottomLeft, new Vector2(0f, 10f), new Vector2(380f, 30f));
        // Hung by its top edge, 10 units under the panel.
        bar.Pivot = Vector2.Zero;
        UiFactory.Image(bar, new Color(0.06f, 0.08f, 0.14f, 0.88f), Sprite.Rounded(14f).WithOutline(UiFactory.Accent.WithAlpha(0.7f), 2f));
        var fillRect = UiFactory.Fill(bar.Transform, "Power Panel Filler", 5f);
        var fill = UiFactory.Image(fillRect, new Color(0.9f, 0.2f, 0.22f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        hud.powerPanelFiller = fill;
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }
}
