using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>Builds the sniper level list on the persistent holder: a horizontal scroll of level cards named after the
/// sniper levels, BACK, and PLAY.</summary>
public static class SniperLevelListBuilder
{
    public const string PanelName = "Sniper Level Selection";
    public const string PlayName = "Sniper Level Play Button";
    public const float ViewportWidth = 1400f;
    public const float ItemWidth = 400f;

    public static string ItemName(int index) => "Sniper Level " + (index + 1) + " Item";

    public static SniperLevelUIPanel Build(Transform parent, int levels)
    {
        var root = UiFactory.Fill(parent, PanelName);
        var panel = root.GameObject.AddComponent<SniperLevelUIPanel>();
        var t = root.Transform;
        var content = UiFactory.Fill(t, "Sniper Level List");
        panel.levelUI = content.GameObject;
        MenuArt.Heading(content.Transform, "SNIPER", new Vector2(0f, 150f));
        MenuArt.Secondary(content.Transform, "Sniper Level Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 150f), new Vector2(220f, 84f),
            () => MainMenuUIHandler.instance?.navigateBack());

        var viewport = UiFactory.Rect(content.Transform, "Sniper Level Viewport", AnchorPreset.MiddleCenter, new Vector2(0f, 10f), new Vector2(ViewportWidth, 500f));
        viewport.GameObject.AddComponent<RectMask>();
        UiFactory.Image(viewport, Color.Clear);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // Padded by half a viewport each side so every card can come to the middle; at rest card 1 is there.
        var strip = UiFactory.Rect(viewport.Transform, "Sniper Level Content", AnchorPreset.MiddleLeft, new Vector2(-SniperLevelUIPanel.ItemSpacing, 0f),
            new Vector2(ViewportWidth + (levels - 1) * SniperLevelUIPanel.ItemSpacing, 480f));
        strip.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = strip;
        panel.contentPanel = strip;
        var names = LevelNames();
        panel.Levels = new LevelUIItem?[levels];
        for (var i = 0; i < levels; i++)
            panel.Levels[i] = Item(strip.Transform, panel, i, i < names.Length ? names[i] : string.Empty,
                new Vector2(ViewportWidth / 2f + i * SniperLevelUIPanel.ItemSpacing - ItemWidth / 2f, 0f), new Vector2(ItemWidth, 440f));

        var play = MenuArt.Button(t, PlayName, "PLAY", AnchorPreset.BottomCenter, new Vector2(0f, -90f), new Vector2(420f, 130f), panel.Play, fontSize: 62f);
        var pulse = play.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        pulse.PulseScale = 1.06f;
        pulse.Duration = 0.5f;
        panel.PlayButton = play.GameObject;
        play.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return panel;
    }

    // The downtown levels' names; broken content leaves the cards with their numbers only.
    private static string[] LevelNames()
    {
        try
        {
            return SniperContent.Shipped.modes[0].Select(l => l.name).ToArray();
        }
        catch (SniperContentException)
        {
            return [];
        }
    }

    private static LevelUIItem Item(Transform parent, SniperLevelUIPanel panel, int index, string levelName, Vector2 position, Vector2 size)
    {
        var rt = UiFactory.Rect(parent, ItemName(index), AnchorPreset.MiddleLeft, position, size);
        rt.Pivot = new Vector2(0f, 0.5f);
        var image = UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = MenuArt.Hover;
        button.OnClick.AddListener(() => panel.LevelButtonPressed(index));
        var t = rt.Transform;
        var face = UiFactory.Fill(t, "Sniper Level Face").Transform;
        var title = UiFactory.Rect(face, "Sniper Level Title", AnchorPreset.TopCenter, new Vector2(0f, 36f), new Vector2(size.X - 30f, 56f));
        UiFactory.Label(title, "LEVEL " + (index + 1), 46f, UiFactory.Paper).Wrap = false;
        var picture = UiFactory.Rect(face, "Sniper Level Picture", AnchorPreset.TopCenter, new Vector2(0f, 112f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(picture, MenuArt.Badge, Sprite.Rounded(30f));
        MenuArt.Sniper(UiFactory.Fill(picture.Transform, "Sniper Level Picture Art", 30f));
        var name = UiFactory.Rect(face, "Sniper Level Name", AnchorPreset.TopCenter, new Vector2(0f, 334f), new Vector2(size.X - 30f, 44f));
        UiFactory.Label(name, levelName, 30f, UiFactory.Muted).Wrap = false;

        var item = rt.GameObject.AddComponent<LevelUIItem>();
        item.m_Button = button;
        item.outline = MenuArt.Outline(t, 28f);
        // A level not yet reached is locked and grey until the list opens it.
        item.m_UIEffect = face.GameObject.AddComponent<GreyScaleEffect>();
        var cover = UiFactory.Fill(t, "Sniper Level Lock");
        StartupBackdrop.Deco(cover, MenuArt.Dim with { A = 0.55f }, Sprite.Rounded(28f));
        var badge = UiFactory.Rect(cover.Transform, "Padlock Badge", AnchorPreset.TopCenter, new Vector2(0f, 112f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(badge, new Color(0.05f, 0.06f, 0.1f, 0.92f), Sprite.Rounded(30f));
        MenuArt.Padlock(UiFactory.Rect(badge.Transform, "Padlock", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(96f, 114f)));
        item.lockObject = cover.GameObject;
        var watch = MenuArt.Button(t, ItemName(index) + " Unlock Button", "UNLOCK", AnchorPreset.BottomCenter, new Vector2(0f, -24f),
            new Vector2(280f, 80f), () => MainMenuUIHandler.instance?.EnableSniperLevelPrompt(), fontSize: 34f);
        VideoButtonDressing.Lock(watch);
        var caption = watch.Transform.Find(ItemName(index) + " Unlock Button Caption")!.GameObject.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(26f, 0f);
        UiFactory.Rect(watch.Transform, "Play Icon", AnchorPreset.MiddleLeft, new Vector2(44f, 0f), new Vector2(24f, 28f)).GameObject.AddComponent<PlayIcon>().Color = UiFactory.Paper;
        item.WatchVideoButton = watch.GameObject;
        watch.GameObject.SetActive(false);
        // Locked until the list opens it.
        cover.GameObject.SetActive(true);
        return item;
    }
}
