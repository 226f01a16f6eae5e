using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the career level list on the persistent holder: a horizontal scroll of level cards and PLAY.</summary>
public static class LevelListBuilder
{
    public const string PanelName = "Career Level Selection";
    public const string PlayName = "Level Play Button";
    public const float ViewportWidth = 1400f;

    private static readonly string[] Missions = ["First Call", "Night Patrol", "Harbour Run", "Tower Siege", "Final Stand"];

    public static string ItemName(int index) => "Level " + (index + 1) + " Item";

    public static LevelUIPanel Build(Transform parent, int levels)
    {
        var root = UiFactory.Fill(parent, PanelName);
        var panel = root.GameObject.AddComponent<LevelUIPanel>();
        var t = root.Transform;
        var content = UiFactory.Fill(t, "Level List");
        panel.levelUI = content.GameObject;
        MenuArt.Heading(content.Transform, "CAREER", new Vector2(0f, 150f));
        MenuArt.Secondary(content.Transform, "Level Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 150f), new Vector2(220f, 84f),
            () => MainMenuUIHandler.instance?.navigateBack());

        const float itemWidth = 400f;
        var viewport = UiFactory.Rect(content.Transform, "Level Viewport", AnchorPreset.MiddleCenter, new Vector2(0f, 10f), new Vector2(ViewportWidth, 500f));
        viewport.GameObject.AddComponent<RectMask>();
        // Catches drags on the gaps between the cards.
        UiFactory.Image(viewport, Color.Clear);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // Padded by half a viewport on each side, so every card can come to the middle: card i's centre sits at
        // half the viewport plus i spacings, and the list rests with card 1 in the middle.
        var strip = UiFactory.Rect(viewport.Transform, "Level Content", AnchorPreset.MiddleLeft, new Vector2(-LevelUIPanel.ItemSpacing, 0f),
            new Vector2(ViewportWidth + (levels - 1) * LevelUIPanel.ItemSpacing, 480f));
        strip.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = strip;
        panel.contentPanel = strip;
        panel.Levels = new LevelUIItem?[levels];
        for (var i = 0; i < levels; i++)
            panel.Levels[i] = Item(strip.Transform, panel, i, new Vector2(ViewportWidth / 2f + i * LevelUIPanel.ItemSpacing - itemWidth / 2f, 0f), new Vector2(itemWidth, 440f));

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

    private static LevelUIItem Item(Transform parent, LevelUIPanel panel, int index, Vector2 position, Vector2 size)
    {
        var rt = UiFactory.Rect(parent, ItemName(index), AnchorPreset.MiddleLeft, position, size);
        rt.Pivot = new Vector2(0f, 0.5f);
        var image = UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = MenuArt.Hover;
        button.OnClick.AddListener(() => panel.LevelButtonPressed(index));
        var t = rt.Transform;
        // The face greys while the level is locked; the lock and its unlock button keep their colours.
        var face = UiFactory.Fill(t, "Level Face").Transform;
        var title = UiFactory.Rect(face, "Level Title", AnchorPreset.TopCenter, new Vector2(0f, 36f), new Vector2(size.X - 30f, 56f));
        UiFactory.Label(title, "LEVEL " + (index + 1), 46f, UiFactory.Paper).Wrap = false;
        var picture = UiFactory.Rect(face, "Level Picture", AnchorPreset.TopCenter, new Vector2(0f, 112f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(picture, MenuArt.Badge, Sprite.Rounded(30f));
        MenuArt.Mission(UiFactory.Fill(picture.Transform, "Level Picture Art", 30f), index);
        var name = UiFactory.Rect(face, "Level Name", AnchorPreset.TopCenter, new Vector2(0f, 334f), new Vector2(size.X - 30f, 44f));
        UiFactory.Label(name, Missions[index % Missions.Length].ToUpperInvariant(), 32f, UiFactory.Muted).Wrap = false;

        var item = rt.GameObject.AddComponent<LevelUIItem>();
        item.m_Button = button;
        item.outline = MenuArt.Outline(t, 28f);
        // Scene state of a level not yet reached: locked and grey.
        var grey = face.GameObject.AddComponent<GreyScaleEffect>();
        item.m_UIEffect = grey;
        var cover = UiFactory.Fill(t, "Level Lock");
        StartupBackdrop.Deco(cover, MenuArt.Dim with { A = 0.55f }, Sprite.Rounded(28f));
        var badge = UiFactory.Rect(cover.Transform, "Padlock Badge", AnchorPreset.TopCenter, new Vector2(0f, 112f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(badge, new Color(0.05f, 0.06f, 0.1f, 0.92f), Sprite.Rounded(30f));
        var padlock = UiFactory.Rect(badge.Transform, "Padlock", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(96f, 114f));
        MenuArt.Padlock(padlock);
        item.lockObject = cover.GameObject;
        var watch = MenuArt.Button(t, ItemName(index) + " Unlock Button", "UNLOCK", AnchorPreset.BottomCenter, new Vector2(0f, -24f),
            new Vector2(280f, 80f), () => MainMenuUIHandler.instance?.EnableCMLevelPrompt(), fontSize: 34f);
        VideoButtonDressing.Lock(watch);
        var caption = watch.Transform.Find(ItemName(index) + " Unlock Button Caption")!.GameObject.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(26f, 0f);
        var playMark = UiFactory.Rect(watch.Transform, "Play Icon", AnchorPreset.MiddleLeft, new Vector2(44f, 0f), new Vector2(24f, 28f));
        playMark.GameObject.AddComponent<PlayIcon>().Color = UiFactory.Paper;
        item.WatchVideoButton = watch.GameObject;
        watch.GameObject.SetActive(false);
        return item;
    }
}
