/*
 * Build assembles the boss level screen under one root object and hands back its BossLevelUIPanel,
 * still switched off. The root is made inactive before the panel component goes on, because the
 * panel's Awake, Start and OnEnable read fields that are filled in further down. Item makes the
 * strip's buttons and Card the details box, where Figure draws the silhouettes. The same level
 * count sizes the strip, the scroll step, the button array and the figure array, so one index
 * addresses a level in each.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the boss level list on the persistent holder: the strip of eleven level buttons, the card with the
/// selected boss's figure, and PLAY.</summary>
public static class BossLevelListBuilder
{
    public const string PanelName = "Boss Level Selection";
    public const string PlayName = "Boss Play Button";
    public const float ViewportWidth = 1500f;
    public const float ItemWidth = 300f;

    /// <summary>
    /// Takes the zero-based index and shows the one-based level: index 0 gives "Boss Level 1 Item".
    /// </summary>
    public static string ItemName(int index) => "Boss Level " + (index + 1) + " Item";

    public static BossLevelUIPanel Build(Transform parent, int levels)
    {
        var data = BossLevelsStaticData.Shipped;
        var root = UiFactory.Fill(parent, PanelName);
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<BossLevelUIPanel>();
        var t = root.Transform;
        var content = UiFactory.Fill(t, "Boss Level List");
        panel.levelUI = content.GameObject;
        MenuArt.Heading(content.Transform, "BOSS MODE", new Vector2(0f, 150f));
        MenuArt.Secondary(content.Transform, "Boss Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 150f), new Vector2(220f, 84f),
            () => MainMenuUIHandler.instance?.navigateBack());

        var viewport = UiFactory.Rect(content.Transform, "Boss Level Viewport", AnchorPreset.TopCenter, new Vector2(0f, 256f), new Vector2(ViewportWidth, 220f));
        viewport.GameObject.AddComponent<RectMask>();
        UiFactory.Image(viewport, Color.Clear);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        // Padded by half a viewport on each side, so any button can stand in the middle; level 1 rests there.
        var strip = UiFactory.Rect(viewport.Transform, "Boss Level Content", AnchorPreset.MiddleLeft, new Vector2(-BossLevelUIPanel.ItemSpacing, 0f),
            new Vector2(ViewportWidth + (levels - 1) * BossLevelUIPanel.ItemSpacing, 200f));
        // With the pivot on the left edge, the strip's x is where its left end lies, and button i
        // comes to the middle of the viewport when that x is -i * ItemSpacing.
        strip.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = strip;
        panel.contentPanel = strip;
        // A bar under the buttons shows where the list stands; the arrows glide it a level at a time.
        var track = UiFactory.Rect(content.Transform, "Boss Level Scrollbar", AnchorPreset.TopCenter, new Vector2(0f, 482f), new Vector2(ViewportWidth, 12f));
        UiFactory.Image(track, MenuArt.Card, Sprite.Rounded(8f).WithOutline(MenuArt.CardEdge, 1f));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.Vertical = false;
        var handle = UiFactory.Rect(track.Transform, "Boss Level Scrollbar Handle", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        UiFactory.Image(handle, UiFactory.Accent, Sprite.Rounded(8f)).RaycastTarget = false;
        bar.HandleRect = handle;
        scroll.HorizontalScrollbar = bar;
        var stepper = track.GameObject.AddComponent<ScrollBarScript>();
        // The scroll value runs from 0 to 1 over the gaps between levels: 11 levels have 10 gaps,
        // so an arrow moves it by 0.1. A single level has no gap, and the fixed 1 avoids dividing
        // by zero.
        var step = levels > 1 ? 1f / (levels - 1) : 1f;
        LevelListBuilder.Arrows(content.Transform, viewport, "Boss Level", () => stepper.IncrementScrollValue(-step), () => stepper.IncrementScrollValue(step));
        // Filled by level index, which the panel relies on when it wires the clicks. Positions are
        // left edges: button 0 spans 600 to 900 on the strip, its centre at 750, half of the 1500
        // viewport.
        panel.Levels = new BossLevelUIItem?[levels];
        for (var i = 0; i < levels; i++)
            panel.Levels[i] = Item(strip.Transform, i, new Vector2(ViewportWidth / 2f + i * BossLevelUIPanel.ItemSpacing - ItemWidth / 2f, 0f));

        panel.bossDetails = Card(content.Transform, data, levels);
        // PLAY hangs on the root and not on the list content, because panel.Play switches the
        // content off as levelUI.
        var play = MenuArt.Button(t, PlayName, "PLAY", AnchorPreset.BottomCenter, new Vector2(0f, -56f), new Vector2(420f, 130f), panel.Play, fontSize: 62f);
        var pulse = play.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        pulse.PulseScale = 1.06f;
        pulse.Duration = 0.5f;
        panel.PlayButton = play.GameObject;
        // Hidden until LevelButtonPressed accepts a level and shows it.
        play.GameObject.SetActive(false);
        return panel;
    }

    private static BossLevelUIItem Item(Transform parent, int index, Vector2 position)
    {
        var rt = UiFactory.Rect(parent, ItemName(index), AnchorPreset.MiddleLeft, position, new Vector2(ItemWidth, 180f));
        rt.Pivot = new Vector2(0f, 0.5f);
        var image = UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = MenuArt.Hover;
        // Locked until the progress reaches it; the list unlocks the reached levels when it opens.
        button.Interactable = false;
        var title = UiFactory.Rect(rt.Transform, "Boss Level Title", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        UiFactory.Label(title, "LEVEL " + (index + 1), 48f, UiFactory.Paper).Wrap = false;
        var item = rt.GameObject.AddComponent<BossLevelUIItem>();
        item.m_Button = button;
        item.outline = MenuArt.Outline(rt.Transform, 28f);
        item.outline.SetActive(false);
        var cover = UiFactory.Fill(rt.Transform, "Boss Level Lock");
        StartupBackdrop.Deco(cover, MenuArt.Dim with { A = 0.7f }, Sprite.Rounded(28f));
        var padlock = UiFactory.Rect(cover.Transform, "Padlock", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(70f, 84f));
        MenuArt.Padlock(padlock);
        // The padlock is a child of the cover, so EnableLock shows or hides both through this one
        // object.
        item.lockObj = cover.GameObject;
        return item;
    }

    private static BossDetailsUIScript Card(Transform parent, BossLevelsStaticData data, int levels)
    {
        var card = UiFactory.Rect(parent, "Boss Details", AnchorPreset.TopCenter, new Vector2(0f, 500f), new Vector2(1100f, 380f));
        UiFactory.Image(card, MenuArt.Card, Sprite.Rounded(32f).WithOutline(UiFactory.Accent.WithAlpha(0.7f), 3f));
        var details = card.GameObject.AddComponent<BossDetailsUIScript>();
        details.bossModeStaticData = data;
        var text = card.Transform;
        details.levelNumberText = UiFactory.Label(UiFactory.Rect(text, "Boss Level Number", AnchorPreset.TopLeft, new Vector2(420f, 40f), new Vector2(640f, 70f)), string.Empty, 58f, UiFactory.Accent, TextAnchor.MiddleLeft);
        details.killBossText = UiFactory.Label(UiFactory.Rect(text, "Kill Boss Text", AnchorPreset.TopLeft, new Vector2(420f, 130f), new Vector2(640f, 70f)), string.Empty, 50f, UiFactory.Paper, TextAnchor.MiddleLeft);
        var reward = UiFactory.Rect(text, "Boss Reward", AnchorPreset.TopLeft, new Vector2(420f, 230f), new Vector2(640f, 80f));
        var coin = UiFactory.Rect(reward.Transform, "Coin Icon", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(64f, 64f));
        UiFactory.Image(coin, new Color(1f, 0.78f, 0.18f), Sprite.Circle.WithOutline(new Color(0.85f, 0.55f, 0.05f), 5f));
        details.coinsRewardText = UiFactory.Label(UiFactory.Rect(reward.Transform, "Coins Reward Text", AnchorPreset.StretchAll, new Vector2(90f, 0f), new Vector2(-90f, 0f)), string.Empty, 52f, new Color(1f, 0.82f, 0.3f), TextAnchor.MiddleLeft);

        var stage = UiFactory.Rect(text, "Boss Model Stage", AnchorPreset.TopLeft, new Vector2(40f, 30f), new Vector2(340f, 320f));
        // One figure drawn in parts: its limbs meet its body by design.
        stage.GameObject.AddComponent<LayoutFree>();
        StartupBackdrop.Deco(stage, MenuArt.Badge, Sprite.Rounded(26f));
        // Sized by the level count and not by the data, so each level has a figure even when the
        // data list is shorter.
        details.allBossModels = new GameObject?[levels];
        for (var i = 0; i < levels; i++)
        {
            // A level without an entry, or with a null name, falls back to "Doll". The separator
            // includes its spaces: "Brute & Magma" gives two names, while "Brute&Magma" stays one
            // name, which BossLook.Of does not find and draws as the Doll.
            var names = (data.GetDataOfGivenIndex(i)?.bossName ?? "Doll").Split(" & ");
            var model = UiFactory.Fill(stage.Transform, "Boss Model " + (i + 1), 16f);
            for (var k = 0; k < names.Length; k++)
            {
                // Two bosses stand side by side, the second a little behind.
                var slot = names.Length == 1 ? (0.5f, 1f) : (k == 0 ? 0.29f : 0.71f, 0.6f);
                // A lone boss stands at the centre in full size; of a pair, both shrink to 0.6 and
                // stand at 0.29 and 0.71 of the stage's width.
                Figure(model, BossLook.Of(names[k]), slot.Item1, slot.Item2);
            }
            model.GameObject.SetActive(false);
            details.allBossModels[i] = model.GameObject;
        }
        return details;
    }

    /// <summary>A giant's silhouette on the card: legs, body, arms, head, eyes and horns, centred at <paramref name="x"/>.</summary>
    private static void Figure(RectTransform stage, BossLook look, float x, float scale)
    {
        // Half the figure's nominal width as a share of the stage. Bulk widens the figure without
        // making it taller: a lone Doll gets 0.3, a lone Brute 0.375.
        var w = 0.3f * scale * look.Bulk;
        // Takes a box in figure units, x from 0 to 1 across the nominal width and y from 0 at the
        // feet to 1 at the top, and turns it into anchors with y running downwards. For a lone
        // Doll the body's x of 0.12 to 0.88 becomes 0.272 to 0.728. At scale 0.6 the head's top,
        // 0.92, lands at 0.448, while the feet stay at 1.
        void Piece(string name, float x0, float y0, float x1, float y1, Color c, float radius = 8f)
        {
            var rt = new GameObject(name, stage.Transform).AddComponent<RectTransform>();
            // Anchors measured from the bottom of the stage; pieces scale about the feet.
            rt.SetAnchor(new Vector2(x + (x0 - 0.5f) * w * 2f, 1f - y1 * scale), new Vector2(x + (x1 - 0.5f) * w * 2f, 1f - y0 * scale), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            StartupBackdrop.Deco(rt, c, Sprite.Rounded(radius));
        }
        // Order matters where pieces overlap: the belt comes after the body and the eyes after the
        // head, so that they are drawn on top.
        Piece("Leg L", 0.2f, 0.0f, 0.42f, 0.36f, look.Armour);
        Piece("Leg R", 0.58f, 0.0f, 0.8f, 0.36f, look.Armour);
        Piece("Body", 0.12f, 0.32f, 0.88f, 0.7f, look.Skin, 18f);
        Piece("Belt", 0.12f, 0.34f, 0.88f, 0.4f, look.Armour, 2f);
        Piece("Arm L", -0.12f, 0.3f, 0.12f, 0.68f, look.Skin, 12f);
        Piece("Arm R", 0.88f, 0.3f, 1.12f, 0.68f, look.Skin, 12f);
        Piece("Head", 0.28f, 0.7f, 0.72f, 0.92f, look.Skin, 20f);
        Piece("Eye L", 0.36f, 0.8f, 0.46f, 0.85f, look.Glow, 3f);
        Piece("Eye R", 0.54f, 0.8f, 0.64f, 0.85f, look.Glow, 3f);
        if (!look.Horns) return;
        Piece("Horn L", 0.26f, 0.9f, 0.34f, 1f, look.Glow, 3f);
        Piece("Horn R", 0.66f, 0.9f, 0.74f, 1f, look.Glow, 3f);
    }
}
