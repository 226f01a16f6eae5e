/*
 * Creates the panel's objects and wires them into one ModeSelectionUI, which holds the behaviour.
 * Build makes the four cards first, then hangs a Lock cover on the sniper and career cards, and
 * hands cards, covers, buttons and count labels to that component's fields. An entry's position in
 * the row is its identity: the same index picks its name, its text and picture, its slot in modes
 * and the mode it starts. The finished panel is returned inactive.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the mode-selection panel on the persistent holder: four entry cards, the two locks and PLAY.</summary>
public static class ModeSelectionBuilder
{
    public const string PanelName = "Mode Selection";
    public const string PlayName = "Mode Play Button";
    public const string ShopName = "Mode Shop Button";

    /// <summary>Entry object names, in entry order.</summary>
    public static readonly string[] EntryNames = ["Open World Entry", "Boss Entry", "Sniper Entry", "Career Entry"];

    /// <summary>
    /// What differs from card to card; Picture draws its art into the rectangle it is handed.
    /// </summary>
    private sealed record Entry(string Caption, string Line, Action<RectTransform> Picture);

    /// <summary>
    /// Adds a new panel under parent on each call and returns its component, with the panel hidden.
    /// </summary>
    public static ModeSelectionUI Build(Transform parent)
    {
        var root = UiFactory.Fill(parent, PanelName);
        var ui = root.GameObject.AddComponent<ModeSelectionUI>();
        var t = root.Transform;
        MenuArt.Heading(t, "SELECT MODE", new Vector2(0f, 150f));
        MenuArt.Secondary(t, "Mode Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 150f), new Vector2(220f, 84f),
            () => MainMenuUIHandler.instance?.navigateBack());

        // Must keep the order of EntryNames and ModeSelectionUI.EntryModes, since a click passes
        // on only the index.
        Entry[] entries =
        [
            new("OPEN WORLD", "Roam the city freely", MenuArt.City),
            new("BOSS MODE", "Face the giants", MenuArt.Boss),
            new("SNIPER", "One shot, one hit", MenuArt.Sniper),
            new("CAREER", "Story missions", MenuArt.Career),
        ];
        const float width = 360f;
        const float gap = 40f;
        // Four cards and three gaps: 4 * 360 + 3 * 40 = 1560.
        var row = 4 * width + 3 * gap;
        for (var i = 0; i < entries.Length; i++)
        {
            // A copy for the click handler. The loop has one i for all its rounds, so handlers
            // that captured it would each pass 4 once the loop is over.
            var index = i;
            // Centres the row on the panel: the card centres fall at -600, -200, 200 and 600.
            var x = -row / 2f + width / 2f + i * (width + gap);
            ui.modes[i] = Card(t, EntryNames[i], entries[i], new Vector2(x, 20f), new Vector2(width, 470f), () => ui.OnModeButtonClick(index));
        }

        // Sniper and career: a cover with a padlock, the progress label and the button that offers the next video.
        var sniperLock = Lock(ui.modes[2]!.Transform, "Sniper Lock", "SNIPER", () => MainMenuUIHandler.instance?.EnableModePrompt(), out ui.watchedVideoCountText);
        // One cover under two names: ModeSelectionUI shows it through sniperModeLock and hides it
        // through lockedUI, so both must point to the same object.
        ui.sniperModeLock = ui.lockedUI = sniperLock;
        ui.sniperModeBtn = ui.modes[2]!.GetComponent<Button>();
        // Entry 3 is career. Its cover hangs on the card itself, so the cards have to exist first.
        ui.careerModeLock = Lock(ui.modes[3]!.Transform, "Career Lock", "CAREER", () => MainMenuUIHandler.instance?.EnableModePromptCM(), out ui.watchedVideoCountTextCM);
        ui.careerModeBtn = ui.modes[3]!.GetComponent<Button>();

        // Starts whichever entry is selected at the moment of the click, as StartGame reads
        // selectedMode then.
        var play = MenuArt.Button(t, PlayName, "PLAY", AnchorPreset.BottomCenter, new Vector2(0f, -90f), new Vector2(420f, 130f), ui.StartGame, fontSize: 62f);
        var pulse = play.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        pulse.PulseScale = 1.06f;
        pulse.Duration = 0.5f;
        // The shop answers this button's event; a run with no shop leaves it doing nothing.
        var shop = MenuArt.Button(t, ShopName, "SHOP", AnchorPreset.BottomLeft, new Vector2(60f, -90f), new Vector2(300f, 110f), () => { }, new Color(0.25f, 0.45f, 0.95f), 50f);
        shop.GameObject.AddComponent<ZKShop.OpenShopButton>();
        root.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Builds one entry: the whole card is the button, with picture, caption, line and selection
    /// outline as its children.
    /// </summary>
    private static GameObject Card(Transform parent, string name, Entry entry, Vector2 centre, Vector2 size, Action onClick)
    {
        var rt = UiFactory.Rect(parent, name, AnchorPreset.MiddleCenter, centre, size);
        var image = UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var button = rt.GameObject.AddComponent<Button>();
        // The hover tint is applied to this graphic, the card's background.
        button.TargetGraphic = image;
        button.Colors = MenuArt.Hover;
        button.OnClick.AddListener(onClick);
        var slide = rt.GameObject.AddComponent<UITweenAnimation>();
        slide.Kind = UITweenAnimationKind.SlideIn;
        slide.Offset = new Vector2(0f, 80f);
        var t = rt.Transform;
        var badge = UiFactory.Rect(t, "Picture", AnchorPreset.TopCenter, new Vector2(0f, 50f), new Vector2(180f, 180f));
        StartupBackdrop.Deco(badge, MenuArt.Badge, Sprite.Circle);
        // A margin of 40 in the 180 badge leaves the art a square of 100, clear of the disc's
        // edge.
        entry.Picture(UiFactory.Fill(badge.Transform, "Picture Art", 40f));
        var caption = UiFactory.Rect(t, "Caption", AnchorPreset.TopCenter, new Vector2(0f, 270f), new Vector2(size.X - 24f, 56f));
        UiFactory.Label(caption, entry.Caption, 44f, UiFactory.Paper).Wrap = false;
        var line = UiFactory.Rect(t, "Line", AnchorPreset.TopCenter, new Vector2(0f, 332f), new Vector2(size.X - 30f, 40f));
        UiFactory.Label(line, entry.Line, 27f, UiFactory.Muted).Wrap = false;
        // The card's ModeUIObject holds the outline, and ModeSelectionUI finds it there to mark
        // the picked entry.
        rt.GameObject.AddComponent<ModeUIObject>().outlineObj = MenuArt.Outline(t, 28f);
        return rt.GameObject;
    }

    /// <summary>
    /// Lays a cover over the card with its own unlock button and returns it hidden. The count label
    /// goes out to the caller, so the component can rewrite it as videos are watched.
    /// </summary>
    private static GameObject Lock(Transform card, string name, string mode, Action onClick, out Text? label)
    {
        // Covers the card whole: the padlock, the mode's name and how many videos are watched of those needed.
        var cover = UiFactory.Fill(card, name);
        UiFactory.Image(cover, new Color(0.05f, 0.06f, 0.1f), Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var badge = UiFactory.Rect(cover.Transform, "Padlock Badge", AnchorPreset.TopCenter, new Vector2(0f, 50f), new Vector2(180f, 180f));
        StartupBackdrop.Deco(badge, MenuArt.Badge with { A = 0.7f }, Sprite.Circle);
        var icon = UiFactory.Rect(badge.Transform, "Padlock", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(92f, 110f));
        MenuArt.Padlock(icon);
        var caption = UiFactory.Rect(cover.Transform, "Lock Caption", AnchorPreset.TopCenter, new Vector2(0f, 262f), new Vector2(320f, 50f));
        UiFactory.Label(caption, mode, 42f, UiFactory.Muted).Wrap = false;
        var count = UiFactory.Rect(cover.Transform, "Videos Watched", AnchorPreset.TopCenter, new Vector2(0f, 316f), new Vector2(320f, 36f));
        // ModeSelectionUI writes the saved count and the configured total here when it starts.
        label = UiFactory.Label(count, "0/3", 30f, UiFactory.Accent);
        label.Wrap = false;
        var unlock = MenuArt.Button(cover.Transform, name + " Unlock Button", "UNLOCK", AnchorPreset.BottomCenter, new Vector2(0f, -30f),
            new Vector2(280f, 86f), onClick, fontSize: 36f);
        VideoButtonDressing.Lock(unlock);
        var caption2 = UiFactory.CaptionRect(unlock)!;
        // Moves the caption 26 to the right to make room for the play icon at the button's left.
        caption2.AnchoredPosition = new Vector2(26f, 0f);
        var play = UiFactory.Rect(unlock.Transform, "Play Icon", AnchorPreset.MiddleLeft, new Vector2(44f, 0f), new Vector2(26f, 30f));
        play.GameObject.AddComponent<PlayIcon>().Color = UiFactory.Paper;
        // Stays hidden unless ModeSelectionUI.Start finds the mode locked.
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
