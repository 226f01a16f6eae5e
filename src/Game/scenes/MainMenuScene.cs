using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The main menu: the logo, a slot for the coin balance at the top right, and one card per mode. Every card sets the
/// mode, shows the loading screen and leaves by its menu road once the bar is full.
/// </summary>
public static class MainMenuScene
{
    public const string CoinSlotName = "Coin Slot";

    private static readonly Color Card = new(0.1f, 0.13f, 0.21f, 0.96f);
    private static readonly Color CardEdge = new(0.62f, 0.68f, 0.78f, 0.28f);

    private sealed record Mode(string Name, string Caption, string Line, Action<RectTransform> Icon, Action Go);

    public static void Build(Scene scene)
    {
        PersistentServices.Create();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = UiFactory.Ink;

        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.Transform;
        StartupBackdrop.Build(root, "Backdrop", 300f);
        ZarnikLogo.Build(root, AnchorPreset.TopCenter, new Vector2(0f, 44f), 0.74f);
        // Filled with the coin display by the persistent HUD.
        UiFactory.Rect(root, CoinSlotName, AnchorPreset.TopRight, new Vector2(-40f, 40f), new Vector2(380f, 96f));
        // The banner belongs to gameplay; the menu shows none.
        BrenvikAdsHelperClass.HideSmartBanner();
        var holder = PermanentUIBuilder.Ensure();
        // Gameplay moves the coin display below its banner; the menu puts it back at the top right.
        if (holder.hud is { } coins && coins.GetComponent<RectTransform>() is { } coinRect)
        {
            coinRect.AnchorMin = coinRect.AnchorMax = coinRect.Pivot = new Vector2(1f, 0f);
            coinRect.AnchoredPosition = new Vector2(-40f, 40f);
        }

        var loading = LoadingScreenBuilder.Build();
        Mode[] modes =
        [
            new("Open World Button", "OPEN WORLD", "Roam the city freely", CityIcon,
                () => Road(loading, "OPEN WORLD", CurrentMode.OPENWORLD, m => m.LoadOWGameplay())),
            new("Career Button", "CAREER", "Story missions", CareerIcon,
                () => Road(loading, "CAREER", CurrentMode.CAREER, m => m.LoadOWGameplay())),
            new("Boss Mode Button", "BOSS MODE", "Face the giants", BossIcon,
                () => Road(loading, "BOSS MODE", CurrentMode.BOSS, m => m.LoadBossMode())),
            new("Sniper Button", "SNIPER", "One shot, one hit", SniperIcon,
                () => Road(loading, "SNIPER", CurrentMode.SNIPER, _ => SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME))),
            new("Arena Button", "ARENA", "Fight in the ring", ArenaIcon,
                () => LoadingScreenBuilder.Show(loading, () => SceneManager.LoadScene(SceneCatalog.ArenaSceneName), "ARENA")),
        ];

        const float cardWidth = 282f;
        const float gap = 24f;
        var rowWidth = modes.Length * cardWidth + (modes.Length - 1) * gap;
        var row = new GameObject("Mode Cards", root).AddComponent<RectTransform>();
        row.SetAnchor(new Vector2(0.5f, 0.64f), new Vector2(0.5f, 0.64f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(rowWidth, 360f));
        for (var i = 0; i < modes.Length; i++) ModeCard(row.Transform, modes[i], new Vector2(i * (cardWidth + gap), 0f), new Vector2(cardWidth, 360f), i == 0);

        var heading = UiFactory.Rect(row.Transform, "Heading", AnchorPreset.TopLeft, new Vector2(6f, -62f), new Vector2(600f, 44f));
        UiFactory.Label(heading, "CHOOSE A MODE", 30f, UiFactory.Paper, TextAnchor.MiddleLeft).Wrap = false;
        var headingRule = UiFactory.Rect(row.Transform, "Heading Rule", AnchorPreset.TopLeft, new Vector2(6f, -14f), new Vector2(70f, 4f));
        StartupBackdrop.Deco(headingRule, UiFactory.Accent);
        StartupScreens.VersionLabel(root);
    }

    /// <summary>Sets the mode, then leaves through <paramref name="load"/> when the loading bar is full.</summary>
    private static void Road(FakeLoadingScript loading, string destination, CurrentMode mode, Action<GlobalGameManager> load)
    {
        var manager = GlobalGameManager.Instance;
        if (manager is null) return;
        manager.currentGameMode = mode;
        LoadingScreenBuilder.Show(loading, () => load(manager), destination);
    }

    private static void ModeCard(Transform parent, Mode mode, Vector2 position, Vector2 size, bool featured)
    {
        var rt = UiFactory.Rect(parent, mode.Name, AnchorPreset.TopLeft, position, size);
        var edge = featured ? UiFactory.Accent : CardEdge;
        var image = UiFactory.Image(rt, Card, Sprite.Rounded(26f).WithOutline(edge, featured ? 4f : 2f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // Cards rest a little dim and light up under the pointer.
        button.Colors = new ColorBlock(new Color(0.86f, 0.86f, 0.86f), Color.White, new Color(0.7f, 0.7f, 0.7f), new Color(0.5f, 0.5f, 0.5f, 0.6f));
        button.OnClick.AddListener(mode.Go);
        var t = rt.Transform;

        var badge = UiFactory.Rect(t, "Icon Badge", AnchorPreset.TopCenter, new Vector2(0f, 42f), new Vector2(136f, 136f));
        StartupBackdrop.Deco(badge, featured ? UiFactory.Accent : new Color(0.16f, 0.21f, 0.32f), Sprite.Circle);
        var icon = UiFactory.Fill(badge.Transform, "Icon", 28f);
        mode.Icon(icon);

        var caption = UiFactory.Rect(t, "Caption", AnchorPreset.TopCenter, new Vector2(0f, 206f), new Vector2(size.X - 20f, 52f));
        UiFactory.Label(caption, mode.Caption, 37f, UiFactory.Paper).Wrap = false;
        var line = UiFactory.Rect(t, "Line", AnchorPreset.TopCenter, new Vector2(0f, 262f), new Vector2(size.X - 30f, 36f));
        UiFactory.Label(line, mode.Line, 24f, UiFactory.Muted).Wrap = false;
        var play = UiFactory.Rect(t, "Play Mark", AnchorPreset.BottomCenter, new Vector2(0f, -20f), new Vector2(size.X - 60f, 6f));
        StartupBackdrop.Deco(play, (featured ? UiFactory.Accent : UiFactory.Muted) with { A = featured ? 0.9f : 0.25f }, Sprite.Rounded(3f));
    }

    // ---- icons, drawn from shapes inside a square ----

    private static void Part(RectTransform icon, string name, Vector2 min, Vector2 max, Color color, Sprite? sprite = null)
    {
        var rt = new GameObject(name, icon.Transform).AddComponent<RectTransform>();
        rt.SetAnchor(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        StartupBackdrop.Deco(rt, color, sprite);
    }

    private static void CityIcon(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Part(icon, "Tower A", new(0.02f, 0.45f), new(0.3f, 1f), c);
        Part(icon, "Tower B", new(0.36f, 0.05f), new(0.64f, 1f), c);
        Part(icon, "Tower C", new(0.7f, 0.3f), new(0.98f, 1f), c);
        Part(icon, "Window", new(0.44f, 0.2f), new(0.56f, 0.32f), UiFactory.Accent);
        Part(icon, "Window 2", new(0.44f, 0.45f), new(0.56f, 0.57f), UiFactory.Accent);
    }

    private static void CareerIcon(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Part(icon, "Pole", new(0.18f, 0.02f), new(0.27f, 1f), c);
        Part(icon, "Flag", new(0.27f, 0.06f), new(0.9f, 0.5f), UiFactory.Accent);
        Part(icon, "Flag Notch", new(0.72f, 0.2f), new(0.9f, 0.36f), new Color(0.16f, 0.21f, 0.32f));
    }

    private static void BossIcon(RectTransform icon)
    {
        Part(icon, "Head", new(0.08f, 0.04f), new(0.92f, 0.84f), UiFactory.Paper, Sprite.Rounded(30f));
        Part(icon, "Eye L", new(0.22f, 0.34f), new(0.42f, 0.5f), UiFactory.Ink, Sprite.Rounded(4f));
        Part(icon, "Eye R", new(0.58f, 0.34f), new(0.78f, 0.5f), UiFactory.Ink, Sprite.Rounded(4f));
        Part(icon, "Jaw", new(0.3f, 0.64f), new(0.7f, 0.72f), UiFactory.Ink);
        Part(icon, "Horn L", new(0.02f, 0f), new(0.16f, 0.26f), UiFactory.Accent);
        Part(icon, "Horn R", new(0.84f, 0f), new(0.98f, 0.26f), UiFactory.Accent);
    }

    private static void SniperIcon(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Part(icon, "Ring", new(0.06f, 0.06f), new(0.94f, 0.94f), Color.Clear, Sprite.Circle.WithOutline(c, 6f));
        Part(icon, "Line H", new(0f, 0.47f), new(1f, 0.53f), c);
        Part(icon, "Line V", new(0.47f, 0f), new(0.53f, 1f), c);
        Part(icon, "Dot", new(0.42f, 0.42f), new(0.58f, 0.58f), UiFactory.Accent, Sprite.Circle);
    }

    private static void ArenaIcon(RectTransform icon)
    {
        var c = UiFactory.Paper;
        Part(icon, "Stands", new(0f, 0.16f), new(1f, 0.84f), Color.Clear, Sprite.Circle.WithOutline(c, 7f));
        Part(icon, "Ring", new(0.2f, 0.32f), new(0.8f, 0.68f), Color.Clear, Sprite.Circle.WithOutline(UiFactory.Accent, 5f));
        Part(icon, "Centre", new(0.42f, 0.44f), new(0.58f, 0.56f), c, Sprite.Circle);
    }
}
