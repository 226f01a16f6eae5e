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
        var (content, strip) = List(root.Transform, "Level", "CAREER", levels);
        panel.levelUI = content.GameObject;
        panel.contentPanel = strip;
        panel.Levels = new LevelUIItem?[levels];
        for (var i = 0; i < levels; i++)
        {
            var index = i;
            panel.Levels[i] = Card(strip.Transform, "Level", ItemName(i), i, Missions[i % Missions.Length].ToUpperInvariant(),
                art => MenuArt.Mission(art, index), () => panel.LevelButtonPressed(index), () => MainMenuUIHandler.instance?.EnableCMLevelPrompt());
        }
        panel.PlayButton = PlayButton(root.Transform, PlayName, panel.Play);
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The list's heading, BACK and the scrolled strip the cards sit on (names start with <paramref name="prefix"/>).</summary>
    internal static (RectTransform Content, RectTransform Strip) List(Transform panel, string prefix, string heading, int levels)
    {
        var content = UiFactory.Fill(panel, prefix + " List");
        MenuArt.Heading(content.Transform, heading, new Vector2(0f, 150f));
        MenuArt.Secondary(content.Transform, prefix + " Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 150f), new Vector2(220f, 84f),
            () => MainMenuUIHandler.instance?.navigateBack());
        var far = Skyline(content.Transform, prefix + " Far", levels, 0.25f, new Color(0.03f, 0.04f, 0.08f, 0.35f));
        var near = Skyline(content.Transform, prefix, levels, 0.5f, new Color(0.03f, 0.04f, 0.08f, 0.6f));
        var viewport = UiFactory.Rect(content.Transform, prefix + " Viewport", AnchorPreset.MiddleCenter, new Vector2(0f, 10f), new Vector2(ViewportWidth, 500f));
        viewport.GameObject.AddComponent<RectMask>();
        // Catches drags on the gaps between the cards.
        UiFactory.Image(viewport, Color.Clear);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // Padded by half a viewport on each side, so every card can come to the middle: card i's centre sits at
        // half the viewport plus i spacings, and the list rests with card 1 in the middle.
        var strip = UiFactory.Rect(viewport.Transform, prefix + " Content", AnchorPreset.MiddleLeft, new Vector2(-LevelUIPanel.ItemSpacing, 0f),
            new Vector2(ViewportWidth + (levels - 1) * LevelUIPanel.ItemSpacing, 480f));
        strip.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = strip;
        // The arrows step the cards a level at a time and the two rows of towers behind them shorter ways. The towers
        // start each opening at their left end; the cards open where the list puts the level reached.
        var pair = content.GameObject.AddComponent<IncrementGivenScrollValueWithButtons>();
        pair.scrollBar = near;
        pair.mainScrollBar = far;
        var step = levels > 1 ? 1f / (levels - 1) : 1f;
        void Step(float by)
        {
            scroll.HorizontalNormalizedPosition += by;
            pair.IncrementHorScroll_Value(by);
        }
        Arrows(content.Transform, viewport, prefix, () => Step(-step), () => Step(step));
        return (content, strip);
    }

    public static string ArrowName(string prefix, bool right) => prefix + (right ? " Next Arrow" : " Previous Arrow");

    /// <summary>&lt; and &gt; beside a list's viewport, at its middle height.</summary>
    internal static void Arrows(Transform parent, RectTransform viewport, string prefix, Action previous, Action next)
    {
        var size = viewport.SizeDelta;
        var y = viewport.AnchoredPosition.Y + (0.5f - viewport.Pivot.Y) * size.Y;
        var anchor = viewport.Pivot.Y == 0f ? AnchorPreset.TopCenter : AnchorPreset.MiddleCenter;
        foreach (var right in new[] { false, true })
        {
            var x = (right ? 1f : -1f) * (size.X / 2f + 80f);
            var button = MenuArt.Secondary(parent, ArrowName(prefix, right), right ? ">" : "<", anchor, new Vector2(x, y), new Vector2(110f, 110f), right ? next : previous);
            if (anchor == AnchorPreset.TopCenter) button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y - 55f);
        }
    }

    /// <summary>A band of towers behind the cards, a scroll view of its own that the arrows move with the cards.</summary>
    private static ScrollRect Skyline(Transform parent, string prefix, int levels, float travel, Color color)
    {
        var band = UiFactory.Rect(parent, prefix + " Skyline", AnchorPreset.MiddleCenter, new Vector2(0f, 10f), new Vector2(ViewportWidth, 500f));
        band.GameObject.AddComponent<RectMask>();
        // Scenery behind the cards by design.
        band.GameObject.AddComponent<LayoutFree>();
        var scroll = band.GameObject.AddComponent<ScrollRect>();
        var width = ViewportWidth + (levels - 1) * LevelUIPanel.ItemSpacing * travel;
        var towers = UiFactory.Rect(band.Transform, prefix + " Skyline Towers", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(width, 500f));
        towers.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = towers;
        // A fixed, uneven row: each tower's width, gap and height from its place in the row.
        var i = 0;
        for (var x = 0f; x < width; i++)
        {
            var w = 60f + ((i + prefix.Length) * 17 % 5) * 10f;
            var height = (120f + ((i + prefix.Length) * 53 % 13) * 20f) * (0.6f + travel * 0.8f);
            var tower = UiFactory.Rect(towers.Transform, "Tower", AnchorPreset.BottomLeft, new Vector2(x, 0f), new Vector2(w, height));
            tower.Pivot = new Vector2(0f, 1f);
            UiFactory.Image(tower, color, Sprite.Rounded(6f)).RaycastTarget = false;
            x += w + 12f + (i * 29 % 4) * 10f;
        }
        return scroll;
    }

    internal static GameObject PlayButton(Transform panel, string name, Action play)
    {
        var button = MenuArt.Button(panel, name, "PLAY", AnchorPreset.BottomCenter, new Vector2(0f, -90f), new Vector2(420f, 130f), play, fontSize: 62f);
        var pulse = button.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        pulse.PulseScale = 1.06f;
        pulse.Duration = 0.5f;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>One level card: title, picture, name, outline, the grey lock and its video unlock button.</summary>
    internal static LevelUIItem Card(Transform parent, string prefix, string itemName, int index, string subtitle, Action<RectTransform> art, Action pick, Action unlock, float nameSize = 32f)
    {
        const float itemWidth = 400f;
        var size = new Vector2(itemWidth, 440f);
        var rt = UiFactory.Rect(parent, itemName, AnchorPreset.MiddleLeft, new Vector2(ViewportWidth / 2f + index * LevelUIPanel.ItemSpacing - itemWidth / 2f, 0f), size);
        rt.Pivot = new Vector2(0f, 0.5f);
        var image = UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = MenuArt.Hover;
        button.OnClick.AddListener(pick);
        var t = rt.Transform;
        // The face greys while the level is locked; the lock and its unlock button keep their colours.
        var face = UiFactory.Fill(t, prefix + " Face").Transform;
        var title = UiFactory.Rect(face, prefix + " Title", AnchorPreset.TopCenter, new Vector2(0f, 36f), new Vector2(size.X - 30f, 56f));
        UiFactory.Label(title, "LEVEL " + (index + 1), 46f, UiFactory.Paper).Wrap = false;
        var picture = UiFactory.Rect(face, prefix + " Picture", AnchorPreset.TopCenter, new Vector2(0f, 112f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(picture, MenuArt.Badge, Sprite.Rounded(30f));
        art(UiFactory.Fill(picture.Transform, prefix + " Picture Art", 30f));
        var name = UiFactory.Rect(face, prefix + " Name", AnchorPreset.TopCenter, new Vector2(0f, 334f), new Vector2(size.X - 30f, 44f));
        UiFactory.Label(name, subtitle, nameSize, UiFactory.Muted).Wrap = false;

        var item = rt.GameObject.AddComponent<LevelUIItem>();
        item.m_Button = button;
        item.outline = MenuArt.Outline(t, 28f);
        // Scene state of a level not yet reached: locked and grey.
        item.m_UIEffect = face.GameObject.AddComponent<GreyScaleEffect>();
        var cover = UiFactory.Fill(t, prefix + " Lock");
        StartupBackdrop.Deco(cover, MenuArt.Dim with { A = 0.55f }, Sprite.Rounded(28f));
        var badge = UiFactory.Rect(cover.Transform, "Padlock Badge", AnchorPreset.TopCenter, new Vector2(0f, 112f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(badge, new Color(0.05f, 0.06f, 0.1f, 0.92f), Sprite.Rounded(30f));
        MenuArt.Padlock(UiFactory.Rect(badge.Transform, "Padlock", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(96f, 114f)));
        item.lockObject = cover.GameObject;
        var thumb = rt.GameObject.AddComponent<UILevelSelectThumb>();
        thumb.selectedImage = item.outline;
        thumb.lockImage = cover.GameObject;
        var watch = MenuArt.Button(t, itemName + " Unlock Button", "UNLOCK", AnchorPreset.BottomCenter, new Vector2(0f, -24f), new Vector2(280f, 80f), unlock, fontSize: 34f);
        VideoButtonDressing.Lock(watch);
        var caption = UiFactory.CaptionRect(watch)!;
        caption.AnchoredPosition = new Vector2(26f, 0f);
        var playMark = UiFactory.Rect(watch.Transform, "Play Icon", AnchorPreset.MiddleLeft, new Vector2(44f, 0f), new Vector2(24f, 28f));
        playMark.GameObject.AddComponent<PlayIcon>().Color = UiFactory.Paper;
        item.WatchVideoButton = watch.GameObject;
        watch.GameObject.SetActive(false);
        return item;
    }
}
