/*
 * Assembles the whole sniper menu in code and wires it to a MainMenu component, which the buttons
 * call to change screens. Build makes the guns and the preview stage first, because the main,
 * store and upgrade screens take them, then the screens, and last the panels that must lie over
 * them. The screen methods create objects, hand references to their handler components and return
 * the screen or handler for Build to store on the menu. Sub-modes are numbered 0 to 3 throughout,
 * and that number indexes the names, the level texts, the mode cards and the mission screens.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the sniper menu once on the persistent holder: its main screen, the mode selection with its congratulation
/// panels, a mission screen per sub-mode, the gun store and upgrade screens over the preview stage, settings, the coin
/// counter, the gun offer and the loading screen. <see cref="AddGunStoreButton"/> puts its way in on a panel.
/// </summary>
public static class SniperMenuBuilder
{
    public const string RootName = "Sniper Menu";
    public const string GunStoreButtonName = "Gun Store Button";

    /// <summary>
    /// The index is the sub-mode number: 0 is DOWNTOWN and 3 is SPECIAL. Mode cards, mission
    /// headings and level texts read it in loops that run to a fixed 4, so the array needs four
    /// entries, and a further mode means changing those loops as well.
    /// </summary>
    public static readonly string[] ModeNames = ["DOWNTOWN", "AIRPORT", "ZOMBIE", "SPECIAL"];

    public static readonly string[] LoadingStrings = ["LOADING RIFLE...", "CHECKING SCOPE...", "FINDING TARGETS...", "READY"];

    private static readonly Color Gold = new(1f, 0.78f, 0.18f);
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f);
    /// <summary>
    /// This sprite and Selected are shared by the store strip and the upgrade screen, whose
    /// components swap them to mark the choice. The corner radius is the same in both, so a swap
    /// changes the outline from 2 to 5 and leaves the shape alone.
    /// </summary>
    private static readonly Sprite Normal = Sprite.Rounded(18f).WithOutline(MenuArt.CardEdge, 2f);
    private static readonly Sprite Selected = Sprite.Rounded(18f).WithOutline(UiFactory.Accent, 5f);

    /// <summary>The menu on <paramref name="parent"/> (the holder's canvas), hidden; once per run.</summary>
    public static MainMenu Build(Transform parent)
    {
        var guns = SniperGunCatalogue.Create();
        // The stage has to exist before the screens: the store and upgrade screens take its guns
        // and camera, and the main screen hooks its CLOSE button to the stage's display.
        var stage = SniperGunStageBuilder.Build(guns);
        var root = UiFactory.Fill(parent, RootName);
        var menu = root.GameObject.AddComponent<MainMenu>();
        menu.stringToShow = LoadingStrings;
        menu.links = MenuContent.Shipped.links;
        var t = root.Transform;
        var levels = LevelTexts();

        menu.mainMenu = MainScreen(t, menu, stage);
        var modes = ModeScreen(t, menu);
        menu.modeSelection = modes.GameObject;
        var screens = new GameObject[4];
        // One mission screen per sub-mode, built from that mode's row of level texts. The screens
        // array is kept as well as the four menu fields, so that the hiding loop further down can
        // walk it.
        for (var m = 0; m < 4; m++) screens[m] = MissionScreen(t, menu, m, levels[m]);
        (menu.levelSelection, menu.levelSelectionAirport, menu.levelSelectionZombie, menu.levelSelectionSpecialMode) = (screens[0], screens[1], screens[2], screens[3]);
        menu.storeSelection = StoreScreen(t, menu, stage);
        menu.gunUpgrade = UpgradeScreen(t, menu, stage);
        menu.settingScreen = SettingsScreen(t, menu);
        menu.coinsCounter = CoinScreen(t, menu, out var bigCounter);

        // Collects both texts that show the coin balance, the corner box made here and the large
        // counter from the coin screen, so the menu has them together in one array. A new coin
        // display has to be added to this list too.
        var coins = new List<Text?>();
        // The coin box hangs on the menu root and not on a screen, so it stays up while screens
        // change. Being created after the screens, it is drawn over them, and it starts below the
        // banner area.
        var bank = UiFactory.Rect(t, "Sniper Coins", AnchorPreset.TopRight, new Vector2(-40f, GamePlayScene.BelowBanner), new Vector2(380f, 96f));
        UiFactory.Image(bank, new Color(0.06f, 0.08f, 0.14f, 0.9f), Sprite.Rounded(45f).WithOutline(Gold with { A = 0.8f }, 3f));
        Coin(bank.Transform, new Vector2(20f, 0f), 58f);
        coins.Add(UiFactory.Label(UiFactory.Rect(bank.Transform, "Sniper Coins Text", AnchorPreset.StretchAll, new Vector2(40f, 0f), new Vector2(-120f, 0f)), "0", 48f, UiFactory.Paper, TextAnchor.MiddleRight));
        coins.Add(bigCounter);
        menu.coins = coins.ToArray();

        // From here on the order is the stacking order: offer, welcome panel and loading screen
        // are later siblings than the screens and the coin box, so they cover them. The loading
        // screen comes last because it has to hide everything else in the menu.
        menu.limitedOffer = OfferPanel(t, menu);
        WelcomePanel(t);
        LoadingScreen(t, menu);
        // Hides the screens that do not hide themselves. The offer and the loading screen already
        // did so while being built, and the welcome panel is left out on purpose, since it has set
        // its own state from whether the gift was given.
        foreach (var s in new[] { menu.mainMenu, menu.modeSelection, menu.storeSelection, menu.gunUpgrade, menu.settingScreen, menu.coinsCounter }) s?.SetActive(false);
        foreach (var s in screens) s.SetActive(false);
        root.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>The GUN STORE button on <paramref name="panel"/>: it opens the sniper menu over
    /// <paramref name="returnPanel"/>, which the menu's CLOSE shows again.</summary>
    public static Button AddGunStoreButton(Transform panel, GameObject returnPanel, AnchorPreset anchor, Vector2 position)
    {
        // The menu is looked up when the button is pressed, not when it is made, so the button may
        // be placed before Build has run. If no menu is found, the press does nothing.
        var button = MenuArt.Button(panel, GunStoreButtonName, "GUN STORE", anchor, position, new Vector2(300f, 90f),
            () => MainMenu.Find()?.Open(returnPanel), new Color(0.25f, 0.45f, 0.95f), 40f);
        return button;
    }

    /// <summary>The way in on the holder's sniper level panel; without one, on the sniper entry of the mode selection.</summary>
    public static void AddGunStoreButton(PermenentUIPanelHandler holder)
    {
        // The level panel plays both parts here: it carries the button and it is the panel shown
        // again on CLOSE.
        if (holder.sniperlevelPanel is { } levels) AddGunStoreButton(levels.Transform, levels, AnchorPreset.BottomRight, new Vector2(-80f, -110f));
        else AddGunStoreButtonToSniperEntry(holder.modeSelection);
    }

    /// <summary>The way in on the sniper entry of the mode selection, under the entry's lock cover, so a locked sniper
    /// mode keeps its store shut.</summary>
    public static void AddGunStoreButtonToSniperEntry(GameObject? modeSelection)
    {
        // Entry 2 is the sniper entry. With no panel, no ModeSelectionUI on it, fewer than three
        // entries or an empty third one, the method leaves without adding a button.
        if (modeSelection?.GetComponent<ModeSelectionUI>() is not { } modes || modes.modes.Length < 3 || modes.modes[2] is not { } entry) return;
        var button = AddGunStoreButton(entry.Transform, modeSelection, AnchorPreset.BottomCenter, new Vector2(0f, -20f));
        // Shrinks the shared 300 by 90 button to 280 by 76 for the narrower entry.
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(280f, 76f);
        // A new button is the last sibling and would be drawn over the lock cover. Taking the
        // cover's index pushes the cover one place later: with the cover at 3 and the button at 5,
        // the button becomes 3 and the cover 4. This relies on both having the same parent.
        if (modes.sniperModeLock is { } cover) button.Transform.SetSiblingIndex(cover.Transform.GetSiblingIndex());
    }

    /// <summary>The store data on the progress owner: the guns' data and the level buttons' looks, with the gun pictures
    /// as resources.</summary>
    public static void EnsureStaticData(DataManager data)
    {
        // Fills in what is missing and keeps what is there, so repeated calls do not replace data
        // already set. Broken shipped content is logged and replaced by an empty container, after
        // which the steps below still supply the guns and the button looks.
        if (data.allStaticData is null)
        {
            try
            {
                data.allStaticData = SniperLevelBuilder.StaticData(SniperContent.Shipped);
            }
            catch (SniperContentException e)
            {
                Debug.LogError(e.Message);
                data.allStaticData = new GameStaticDataContainer();
            }
        }
        var s = data.allStaticData;
        if (s.gunData.Length == 0) s.gunData = SniperGunCatalogue.Create();
        // The three looks share the radius of 22 and differ in their outline, 2, 3 and 6 wide, so
        // a level button keeps its shape when its state changes.
        s.lockedSprite ??= Sprite.Rounded(22f).WithOutline(MenuArt.CardEdge, 2f);
        s.unlockedSprite ??= Sprite.Rounded(22f).WithOutline(UiFactory.Paper with { A = 0.7f }, 3f);
        s.levelSelected ??= Sprite.Rounded(22f).WithOutline(UiFactory.Accent, 6f);
        // The pictures are registered with the current world. Without one the method stops here,
        // with guns and looks already set, and a later call can still register the pictures.
        if (World.Current is not { } world) return;
        for (var i = 0; i < SniperGunCatalogue.Count; i++)
        {
            var path = MissionSelectionUIHandler.GunRenderPath(i);
            // Declared inside the loop so that each factory below keeps its own gun's colour. The
            // loop runs to Count, so Looks must have at least that many entries.
            var edge = SniperGunCatalogue.Looks[i].Body;
            // The check makes a second call harmless to paths already registered. What is
            // registered is a factory for a rounded frame in the gun's body colour, not a finished
            // sprite.
            if (!world.Resources.Contains(path)) world.Resources.Register(path, () => Sprite.Rounded(24f).WithOutline(edge, 6f));
        }
    }

    // ------------------------------------------------------------------------------------------- screens

    private static RectTransform Screen(Transform parent, string name, string heading, bool backdrop = true)
    {
        var screen = UiFactory.Fill(parent, name);
        // The backdrop is a raycast target so that presses between the buttons stop here and do
        // not reach what lies behind. The store and upgrade screens go without it, because it
        // would cover the gun preview.
        if (backdrop) UiFactory.Image(screen, new Color(0.04f, 0.05f, 0.1f, 0.96f)).RaycastTarget = true;
        if (heading.Length > 0) MenuArt.Heading(screen.Transform, heading, new Vector2(0f, 60f));
        return screen;
    }

    /// <summary>
    /// The button's name starts with the screen's name, for example "Sniper Store Screen Back
    /// Button", which keeps the back buttons of different screens apart when they are looked up by
    /// name.
    /// </summary>
    private static void Back(Transform screen, Action go) =>
        MenuArt.Secondary(screen, screen.Name + " Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 60f), new Vector2(220f, 84f), go);

    private static GameObject MainScreen(Transform parent, MainMenu menu, SniperGunStageBuilder.Stage stage)
    {
        var screen = Screen(parent, "Sniper Main Screen", "SNIPER");
        var t = screen.Transform;
        var badge = UiFactory.Rect(t, "Sniper Badge", AnchorPreset.MiddleCenter, new Vector2(0f, -170f), new Vector2(220f, 220f));
        StartupBackdrop.Deco(badge, MenuArt.Badge, Sprite.Circle);
        MenuArt.Sniper(UiFactory.Fill(badge.Transform, "Sniper Badge Art", 45f));
        (string Name, string Caption, Action Go, Color? Tint)[] buttons =
        [
            ("Sniper Store Button", "STORE", menu.ShowStoreSelection, null),
            ("Sniper Missions Button", "MISSIONS", menu.ShowModeSelection, Green),
            ("Sniper Coins Button", "COINS", menu.ShowCoinsCounter, new Color(0.85f, 0.6f, 0.1f)),
            ("Sniper Settings Button", "SETTINGS", menu.ShowSetttingScreen, MenuArt.Card),
        ];
        // Subtracting 1.5 centres four buttons: x is -570, -190, 190 and 570, and a width of 340
        // leaves gaps of 40. Another button needs a new middle value, half of the count less one.
        for (var i = 0; i < buttons.Length; i++)
            MenuArt.Button(t, buttons[i].Name, buttons[i].Caption, AnchorPreset.MiddleCenter, new Vector2((i - 1.5f) * 380f, 120f), new Vector2(340f, 120f), buttons[i].Go, buttons[i].Tint, 46f);
        var close = MenuArt.Secondary(t, "Sniper Close Button", "CLOSE", AnchorPreset.TopLeft, new Vector2(60f, 60f), new Vector2(220f, 84f), menu.Close);
        // CLOSE gets a second listener that puts away the gun on display, so no preview gun stays
        // active behind the closed menu. If the stage root has no display component, CLOSE just
        // closes the menu.
        if (stage.Root.GetComponent<GunsChildManager>() is { } display) close.OnClick.AddListener(display.DeactiveActiveChild);
        return screen.GameObject;
    }

    private static ModeSelectionHandler ModeScreen(Transform parent, MainMenu menu)
    {
        var screen = Screen(parent, "Sniper Mode Screen", "CHOOSE OPERATION");
        var t = screen.Transform;
        var handler = screen.GameObject.AddComponent<ModeSelectionHandler>();
        // The field is read inside the lambda, at the press. While this method runs,
        // menu.modeSelection is not yet set, because Build assigns it from the returned handler,
        // so passing its value now would hand over null.
        Back(t, () => menu.BackStack(menu.modeSelection));
        handler.allModes = new GameObject?[4];
        for (var m = 0; m < 4; m++)
        {
            // The click listener needs its own copy. A for loop has one variable for all its
            // rounds, so with m itself every card would report 4, the value after the loop.
            var mode = m;
            // The four cards are centred like the main buttons: x is -600, -200, 200 and 600, with
            // gaps of 40 between widths of 360.
            var card = UiFactory.Rect(t, "Sniper Mode " + m, AnchorPreset.MiddleCenter, new Vector2((m - 1.5f) * 400f, -10f), new Vector2(360f, 420f));
            var image = UiFactory.Image(card, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
            var button = card.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Colors = MenuArt.Hover;
            button.OnClick.AddListener(() => handler.OnClick(mode));
            var pic = UiFactory.Rect(card.Transform, "Picture", AnchorPreset.TopCenter, new Vector2(0f, 50f), new Vector2(170f, 170f));
            StartupBackdrop.Deco(pic, MenuArt.Badge, Sprite.Circle);
            // Picks the drawing method by sub-mode. The last arm catches 3, and would also catch
            // any number added later, so a new mode without an arm of its own shows the sniper
            // picture.
            Action<RectTransform> art = m switch { 0 => MenuArt.City, 1 => MenuArt.Career, 2 => MenuArt.Boss, _ => MenuArt.Sniper };
            art(UiFactory.Fill(pic.Transform, "Picture Art", 40f));
            UiFactory.Label(UiFactory.Rect(card.Transform, "Caption", AnchorPreset.TopCenter, new Vector2(0f, 260f), new Vector2(340f, 60f)), ModeNames[m], 44f, UiFactory.Paper).Wrap = false;
            var ui = card.GameObject.AddComponent<ModeUIHandler>();
            ui.modeNumber = m;
            ui.selectedImage = MenuArt.Outline(card.Transform, 28f);
            // The cover comes after the picture and the caption so that it dims them from above.
            // It starts visible, and the card's ModeUIHandler receives it as lockImage, so a card
            // looks locked until the cover is hidden.
            var cover = UiFactory.Fill(card.Transform, "Lock Cover");
            StartupBackdrop.Deco(cover, new Color(0.03f, 0.04f, 0.08f, 0.78f), Sprite.Rounded(28f));
            var padlock = UiFactory.Rect(cover.Transform, "Padlock", AnchorPreset.MiddleCenter, new Vector2(0f, -20f), new Vector2(84f, 100f));
            MenuArt.Padlock(padlock);
            UiFactory.Label(UiFactory.Rect(cover.Transform, "Lock Caption", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(320f, 44f)), "LOCKED", 34f, UiFactory.Muted);
            ui.lockImage = cover.GameObject;
            handler.allModes[m] = card.GameObject;
        }
        handler.nextButton = MenuArt.Button(t, "Sniper Mode Next Button", "NEXT", AnchorPreset.BottomCenter, new Vector2(0f, -70f), new Vector2(380f, 120f), menu.ShowLevelection, fontSize: 56f).GameObject;
        // Sub-modes 1 to 3 have a congratulation panel each; mode 0 has none. The panels are made
        // after the cards and the NEXT button and so lie over them.
        handler.congrats = Congrats(t, "Sniper Congrats Airport", "AIRPORT OPERATION OPENED");
        handler.congratsZombie = Congrats(t, "Sniper Congrats Zombie", "ZOMBIE OPERATION OPENED");
        handler.congratsSpecial = Congrats(t, "Sniper Congrats Special", "SPECIAL OPERATION OPENED");
        return handler;
    }

    /// <summary>
    /// Makes one panel and returns it hidden; the mode handler keeps the reference, and showing it
    /// is up to that side. OK merely hides the panel again, so it can be shown more than once.
    /// </summary>
    private static GameObject Congrats(Transform parent, string name, string line)
    {
        var (panel, card) = GameplayHudBuilder.Modal(parent, name, new Vector2(900f, 420f), Gold);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 50f), new Vector2(-60f, 90f)), "CONGRATULATIONS!", 72f, Gold);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Line", AnchorPreset.StretchTop, new Vector2(0f, 170f), new Vector2(-60f, 50f)), line, 38f, UiFactory.Paper);
        UiFactory.Button(card.Transform, name + " OK Button", "OK", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(300f, 96f), () => panel.SetActive(false), Green);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The length of levels decides how many buttons the strip gets. An empty array, which is what
    /// broken content leads to, still gives a complete screen with a heading, cards and PLAY, but
    /// with no level buttons.
    /// </summary>
    private static GameObject MissionScreen(Transform parent, MainMenu menu, int mode, LevelsData[] levels)
    {
        var screen = Screen(parent, "Sniper Levels " + mode, ModeNames[mode] + " MISSIONS");
        var t = screen.Transform;
        var handler = screen.GameObject.AddComponent<MissionSelectionUIHandler>();
        // The screen is asked for at the press, since the menu's four level fields are set after
        // all four screens are built. The mode parameter belongs to this one call, so it needs no
        // copy as a loop variable would.
        Back(t, () => menu.BackStack(menu.LevelScreen(mode)));
        // Its buttons start under the sniper coin box.
        var window = UiFactory.Rect(t, "Level Strip Window", AnchorPreset.TopCenter, new Vector2(0f, GamePlayScene.BelowBanner + 110f), new Vector2(1800f, 250f));
        // The mask cuts off what lies outside the window. The strip is just 250 wide and its
        // buttons run far beyond it, so scrolling means moving the strip under the fixed window.
        window.GameObject.AddComponent<RectMask>();
        var strip = UiFactory.Rect(window.Transform, "Level Strip", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(250f, 250f));
        handler.rect = strip;
        handler.buttonUIHanadler = new LevelButtonUIHandler?[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            // Button i sits at minus i steps from the strip's middle, so moving the strip to i
            // times StripStep brings that button to the middle of the window. Spacing and
            // scrolling must use the same constant, or the chosen level drifts off centre.
            var rt = UiFactory.Rect(strip.Transform, $"Sniper Level {mode}-{i} Button", AnchorPreset.MiddleCenter, new Vector2(i * -MissionSelectionUIHandler.StripStep, 0f), new Vector2(210f, 210f));
            var image = UiFactory.Image(rt, MenuArt.Card, Sprite.Rounded(22f));
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Colors = MenuArt.Hover;
            var b = rt.GameObject.AddComponent<LevelButtonUIHandler>();
            b.levelImage = image;
            b.levelData = levels[i];
            var mark = UiFactory.Rect(rt.Transform, "Crosshair", AnchorPreset.MiddleCenter, new Vector2(0f, -10f), new Vector2(120f, 120f));
            var ring = StartupBackdrop.Deco(mark, UiFactory.Paper with { A = 0.35f }, Sprite.Circle.WithOutline(UiFactory.Paper, 4f));
            ring.Color = UiFactory.Paper with { A = 0.2f };
            // The pulse grows the crosshair by 15 percent and takes the level number with it,
            // because the number is a child of the mark. AutoPlay is off so that the crosshairs
            // stay still until one is started.
            var pulse = mark.GameObject.AddComponent<UITweenAnimation>();
            pulse.Kind = UITweenAnimationKind.Pulse;
            pulse.PulseScale = 1.15f;
            pulse.Duration = 0.5f;
            pulse.AutoPlay = false;
            b.crossHair = pulse;
            // The shown number counts from 1 while the object's name counts from 0: "Sniper Level
            // 0-0 Button" shows 1.
            b.levelName = UiFactory.Label(UiFactory.Fill(mark.Transform, "Number"), (i + 1).ToString(CultureInfo.InvariantCulture), 64f, UiFactory.Paper);
            b.levelStatus = UiFactory.Label(UiFactory.Rect(rt.Transform, "Status", AnchorPreset.BottomCenter, new Vector2(0f, -14f), new Vector2(200f, 36f)), "LOCKED", 26f, UiFactory.Muted);
            var first = UiFactory.Rect(rt.Transform, "Chosen Mark", AnchorPreset.TopCenter, new Vector2(0f, -16f), new Vector2(60f, 12f));
            StartupBackdrop.Deco(first, UiFactory.Accent, Sprite.Rounded(6f));
            first.GameObject.SetActive(false);
            b.firstChild = first.GameObject;
            handler.buttonUIHanadler[i] = b;
        }

        var info = UiFactory.Rect(t, "Mission Card", AnchorPreset.BottomLeft, new Vector2(80f, -60f), new Vector2(1040f, 520f));
        UiFactory.Image(info, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        // Adds one text row at a given distance from the card's top, 1.4 times as high as its font
        // size. The level name at 40 with size 54 ends at about 116, clear of the heading at 130;
        // a larger font means moving the rows below it.
        Text Line(string name, float top, float size, Color color) =>
            UiFactory.Label(UiFactory.Rect(info.Transform, name, AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-80f, size * 1.4f)), string.Empty, size, color, TextAnchor.MiddleLeft);
        handler.levelName = Line("Level Name", 40f, 54f, UiFactory.Paper);
        handler.levelHeading = Line("Level Heading", 130f, 36f, UiFactory.Accent);
        handler.levelDescription = Line("Level Description", 200f, 32f, UiFactory.Muted);
        handler.targetDescription = Line("Target Description", 270f, 32f, UiFactory.Paper);

        var gunCard = UiFactory.Rect(t, "Mission Gun", AnchorPreset.BottomRight, new Vector2(-80f, -220f), new Vector2(620f, 360f));
        UiFactory.Image(gunCard, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        UiFactory.Label(UiFactory.Rect(gunCard.Transform, "Gun Caption", AnchorPreset.StretchTop, new Vector2(0f, 20f), new Vector2(-40f, 40f)), "YOUR RIFLE", 30f, UiFactory.Muted);
        var pic = UiFactory.Rect(gunCard.Transform, "Gun Picture", AnchorPreset.MiddleCenter, new Vector2(0f, 10f), new Vector2(540f, 170f));
        // This image is the dark plate of the picture. The rifle pieces are its children and so
        // are drawn on top of it.
        handler.gunImage = UiFactory.Image(pic, new Color(0.07f, 0.09f, 0.15f), Sprite.Rounded(24f));
        handler.gunImage.RaycastTarget = false;
        RifleArt(pic);
        handler.selectedGunName = UiFactory.Label(UiFactory.Rect(gunCard.Transform, "Gun Name", AnchorPreset.StretchBottom, new Vector2(0f, -20f), new Vector2(-40f, 56f)), string.Empty, 44f, UiFactory.Paper);

        handler.playButton = MenuArt.Button(t, "Sniper Level Play Button " + mode, "PLAY", AnchorPreset.BottomRight, new Vector2(-80f, -70f), new Vector2(620f, 130f), menu.StartGameMissionSelection, Green, 60f).GameObject;
        return screen.GameObject;
    }

    /// <summary>A rifle's side view in flat pieces, for the mission screen's gun picture.</summary>
    private static void RifleArt(RectTransform pic)
    {
        // Corners are given as fractions of the picture, with no offsets, so the same rifle fits
        // the 540 by 170 mission picture and the 440 by 130 offer picture. Vertical fractions grow
        // downwards: the scope at 0.24 to 0.36 lies above the body at 0.42 to 0.6.
        void Piece(string name, Vector2 min, Vector2 max, Color color)
        {
            var rt = new GameObject(name, pic.Transform).AddComponent<RectTransform>();
            rt.SetAnchor(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            StartupBackdrop.Deco(rt, color, Sprite.Rounded(4f));
        }
        var metal = new Color(0.55f, 0.6f, 0.68f);
        Piece("Stock", new(0.06f, 0.45f), new(0.3f, 0.7f), new Color(0.52f, 0.36f, 0.2f));
        Piece("Body", new(0.28f, 0.42f), new(0.62f, 0.6f), metal);
        Piece("Barrel", new(0.6f, 0.47f), new(0.95f, 0.53f), metal);
        Piece("Scope", new(0.34f, 0.24f), new(0.58f, 0.36f), new Color(0.3f, 0.34f, 0.4f));
        Piece("Grip", new(0.36f, 0.58f), new(0.42f, 0.78f), new Color(0.3f, 0.34f, 0.4f));
    }

    /// <summary>
    /// The result follows the order of names, and both the store and the upgrade screen hand the
    /// bars out by index, 0 for damage up to 5 for range. A change in the order or number of names
    /// has to be made in both of those assignments.
    /// </summary>
    private static Image[] Bars(Transform panel, float top)
    {
        string[] names = ["DAMAGE", "ZOOM", "STABILITY", "MAGAZINE", "RELOAD", "RANGE"];
        var bars = new Image[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows are 74 apart. From a top of 110 the sixth starts at 480 and its bar ends at
            // 542, inside the stat panel's height of 600; a seventh row would not fit.
            var y = top + i * 74f;
            UiFactory.Label(UiFactory.Rect(panel, names[i] + " Label", AnchorPreset.TopLeft, new Vector2(40f, y), new Vector2(220f, 40f)), names[i], 28f, UiFactory.Muted, TextAnchor.MiddleLeft).Wrap = false;
            var frame = UiFactory.Rect(panel, names[i] + " Bar", AnchorPreset.TopLeft, new Vector2(40f, y + 40f), new Vector2(560f, 22f));
            UiFactory.Image(frame, new Color(0.03f, 0.04f, 0.08f), Sprite.Rounded(11f));
            var fill = UiFactory.Image(UiFactory.Fill(frame.Transform, "Fill", 3f), UiFactory.Accent, Sprite.Rounded(8f));
            // A filled image shows a stat through FillAmount, from 0 to 1, without resizing the
            // rectangle. It starts at 0, so the bars are empty until a gun's values are set.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            bars[i] = fill;
        }
        return bars;
    }

    /// <summary>
    /// Builds the panel that the store and the upgrade screen both use. The gun's name text is
    /// returned and the six bars come out through the parameter, so that either screen can give
    /// them to its own component.
    /// </summary>
    private static Text StatPanel(Transform screen, string name, out Image[] bars)
    {
        // Under the sniper coin box that holds the top right corner.
        var panel = UiFactory.Rect(screen, name, AnchorPreset.TopRight, new Vector2(-40f, GamePlayScene.BelowBanner + 120f), new Vector2(640f, 600f));
        UiFactory.Image(panel, new Color(0.06f, 0.08f, 0.14f, 0.9f), Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var title = UiFactory.Label(UiFactory.Rect(panel.Transform, "Gun Name", AnchorPreset.StretchTop, new Vector2(0f, 20f), new Vector2(-60f, 70f)), "GUN", 60f, UiFactory.Paper, TextAnchor.MiddleLeft);
        StyleApplier.Add(title, ScreenTextStyles.ScreenHeading);
        bars = Bars(panel.Transform, 110f);
        return title;
    }

    /// <summary>The welcome gift, over the sniper menu the first time it opens until the player claims it.</summary>
    private static void WelcomePanel(Transform parent)
    {
        var (panel, card) = GameplayHudBuilder.Modal(parent, WelcomeUser.PanelName, new Vector2(1000f, 560f), Gold);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 40f), new Vector2(-60f, 80f)), "WELCOME", 70f, Gold);
        var welcome = panel.AddComponent<WelcomeUser>();
        welcome.textMeshUGUI = UiFactory.Label(UiFactory.Rect(card.Transform, "Welcome Text", AnchorPreset.StretchTop, new Vector2(0f, 140f), new Vector2(-100f, 100f)), string.Empty, 36f, UiFactory.Paper);
        var row = UiFactory.Rect(card.Transform, "Welcome Coins", AnchorPreset.TopCenter, new Vector2(0f, 270f), new Vector2(400f, 100f));
        // Makes three hidden coins and passes their slots to the WelcomeUser component. The slots
        // start at 30, 160 and 290, so the last one ends at 390 in a row 400 wide.
        welcome.coins = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var slot = UiFactory.Rect(row.Transform, $"Welcome Coin {i + 1}", AnchorPreset.MiddleLeft, new Vector2(30f + i * 130f, 0f), new Vector2(100f, 100f));
            Coin(slot.Transform, Vector2.Zero, 90f);
            slot.GameObject.SetActive(false);
            return (GameObject?)slot.GameObject;
        })];
        // The 2000 is caption text alone; the payment is made by GetReward. If the gift changes,
        // both have to change.
        var claim = UiFactory.Button(card.Transform, WelcomeUser.ClaimButtonName, "CLAIM 2000", AnchorPreset.BottomLeft, new Vector2(80f, -40f), new Vector2(400f, 100f), welcome.GetReward, Green);
        welcome.rewardButton = claim;
        UiFactory.Button(card.Transform, WelcomeUser.CloseButtonName, "CLOSE", AnchorPreset.BottomRight, new Vector2(-80f, -40f), new Vector2(300f, 100f), () => panel.SetActive(false), GameplayHudBuilder.Muted);
        // Whether the gift was given is read once, while building. When it was not, the panel is
        // left active inside the hidden menu, so it appears as soon as the menu is first shown.
        panel.SetActive(!WelcomeUser.Given);
    }

    /// <summary>
    /// Rim and letter scale with the size: 60 gives a rim of 4.8 and a letter of 36. The coin is
    /// anchored to the parent's left edge, vertically centred, so the x of at is the distance from
    /// that edge.
    /// </summary>
    private static void Coin(Transform parent, Vector2 at, float size)
    {
        var coin = UiFactory.Rect(parent, "Coin Icon", AnchorPreset.MiddleLeft, at, new Vector2(size, size));
        StartupBackdrop.Deco(coin, Gold, Sprite.Circle.WithOutline(new Color(0.85f, 0.55f, 0.05f), size * 0.08f));
        UiFactory.Label(UiFactory.Fill(coin.Transform, "Coin Mark"), "S", size * 0.6f, new Color(0.7f, 0.42f, 0.02f));
    }

    /// <summary>A button whose only text is a price, with a coin before it.</summary>
    private static GameObject PriceButton(Transform parent, string name, AnchorPreset anchor, Vector2 at, Action go)
    {
        var button = MenuArt.Button(parent, name, "0", anchor, at, new Vector2(380f, 120f), go, Green, 54f);
        // The coin takes 30 to 90 from the button's left edge, so the caption moves 34 to the
        // right to stay clear of it. If the button has no caption rectangle, the shift is skipped.
        if (UiFactory.CaptionRect(button) is { } caption) caption.AnchoredPosition = new Vector2(34f, 0f);
        Coin(button.Transform, new Vector2(30f, 0f), 60f);
        return button.GameObject;
    }

    private static GameObject StoreScreen(Transform parent, MainMenu menu, SniperGunStageBuilder.Stage stage)
    {
        var screen = Screen(parent, "Sniper Store Screen", "GUN STORE", backdrop: false);
        var t = screen.Transform;
        var store = screen.GameObject.AddComponent<StoreSelection>();
        ShowsStage(screen.GameObject, stage);
        Back(t, () => menu.BackStack(menu.storeSelection));
        store.gunName = StatPanel(t, "Store Stats", out var bars);
        (store.damage, store.maxZoom, store.stability, store.magzieSize, store.reload, store.range) = (bars[0], bars[1], bars[2], bars[3], bars[4], bars[5]);
        // These are the same gun objects that the upgrade screen gets, so both screens work on one
        // set of preview guns and not on copies.
        store.guns = stage.Guns;
        store.selected = Selected;
        store.normal = Normal;

        // The window spans 160 to 1000 from the left. The arrow buttons made below take 40 to 140
        // and 1020 to 1120, which leaves 20 on either side; a wider window would run under them.
        var window = UiFactory.Rect(t, "Gun Strip Window", AnchorPreset.BottomLeft, new Vector2(160f, -40f), new Vector2(840f, 150f));
        window.GameObject.AddComponent<RectMask>();
        var strip = UiFactory.Rect(window.Transform, "Gun Strip", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(306f, 150f));
        store.scrollView = strip;
        store.allButtons = new Image?[stage.Guns.Length];
        for (var i = 0; i < stage.Guns.Length; i++)
        {
            // A copy for the click listener, for the same reason as on the mode cards: the loop
            // variable itself would end up as the number of guns, one past the last index.
            var index = i;
            var rt = UiFactory.Rect(strip.Transform, "Store Gun " + i + " Button", AnchorPreset.MiddleCenter, new Vector2(i * -StoreSelection.StripStep, 0f), new Vector2(280f, 130f));
            var image = UiFactory.Image(rt, MenuArt.Card, Normal);
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Colors = MenuArt.Hover;
            button.OnClick.AddListener(() => store.OnGunSelectionButtonClick(index));
            // The name is read from the stage gun, so each gun must already carry a ShopGunEntity
            // with its data; without one, building the menu fails here.
            UiFactory.Label(UiFactory.Rect(rt.Transform, "Name", AnchorPreset.StretchAll, Vector2.Zero, new Vector2(-20f, 0f)), stage.Guns[i].GetComponent<ShopGunEntity>()!.data.GunName, 34f, UiFactory.Paper).Wrap = false;
            var badge = UiFactory.Rect(rt.Transform, "Lock Badge", AnchorPreset.TopRight, new Vector2(-12f, 12f), new Vector2(40f, 48f));
            MenuArt.Padlock(badge);
            rt.GameObject.AddComponent<GunSelectionButtonHandler>().lockImage = badge.GameObject;
            store.allButtons[i] = image;
        }
        MenuArt.Secondary(t, "Sniper Store Back Gun", "<", AnchorPreset.BottomLeft, new Vector2(40f, -75f), new Vector2(100f, 100f), store.BackButton);
        MenuArt.Secondary(t, "Sniper Store Next Gun", ">", AnchorPreset.BottomLeft, new Vector2(1020f, -75f), new Vector2(100f, 100f), store.NextButton);

        // Measured from the right edge, BUY covers 170 to 550, CONTINUE 110 to 410 and UPGRADE 430
        // to 730. BUY overlaps both others, so it cannot be shown together with them; the store
        // component receives all three objects to switch between them.
        store.buyWithCoins = PriceButton(t, "Sniper Store Buy Button", AnchorPreset.BottomRight, new Vector2(-170f, -60f), store.PurchaseWithCoins);
        store.updateButton = MenuArt.Button(t, "Sniper Store Upgrade Button", "UPGRADE", AnchorPreset.BottomRight, new Vector2(-430f, -60f), new Vector2(300f, 120f), menu.ShowGunUpgrade, new Color(0.25f, 0.45f, 0.95f), 46f).GameObject;
        store.nextButton = MenuArt.Button(t, "Sniper Store Continue Button", "CONTINUE", AnchorPreset.BottomRight, new Vector2(-110f, -60f), new Vector2(300f, 120f), menu.ShowModeSelection, Green, 46f).GameObject;
        return screen.GameObject;
    }

    // The preview camera takes the view while the screen is up.
    private static void ShowsStage(GameObject screen, SniperGunStageBuilder.Stage stage)
    {
        // The camera follows the screen's own enable and disable events, so whoever shows or hides
        // the screen need not know about it. Store and upgrade share one camera: going from one to
        // the other, the old screen must be hidden before the new one is shown, or the late
        // disable turns the camera off.
        var events = screen.AddComponent<OnEnableDisableObject>();
        var cam = stage.Camera.GameObject;
        events.onEnable!.AddListener(() => cam.SetActive(true));
        events.onDisable!.AddListener(() => cam.SetActive(false));
    }

    private static GameObject UpgradeScreen(Transform parent, MainMenu menu, SniperGunStageBuilder.Stage stage)
    {
        var screen = Screen(parent, "Sniper Upgrade Screen", "UPGRADE", backdrop: false);
        var t = screen.Transform;
        var upgrade = screen.GameObject.AddComponent<GunsUpgrade>();
        ShowsStage(screen.GameObject, stage);
        Back(t, () => menu.BackStack(menu.gunUpgrade));
        upgrade.gunName = StatPanel(t, "Upgrade Stats", out var bars);
        (upgrade.damage, upgrade.maxZoom, upgrade.stability, upgrade.magzieSize, upgrade.reload, upgrade.range) = (bars[0], bars[1], bars[2], bars[3], bars[4], bars[5]);
        upgrade.guns = stage.Guns;
        upgrade.mouseOrbit = stage.Orbit;
        upgrade.selectedSprite = Selected;
        upgrade.normalSprite = Normal;
        (string Name, string Caption, Action Go)[] tabs =
        [
            ("Sniper Upgrade Scope Tab", "SCOPE", upgrade.SetTargetScope),
            ("Sniper Upgrade Ammo Tab", "AMMO", upgrade.ShowAmmo),
            ("Sniper Upgrade Muzzle Tab", "MUZZLE", upgrade.SetTargetMuzzle),
            ("Sniper Upgrade Magazine Tab", "MAGAZINE", upgrade.SetTargetMagzine),
        ];
        // Keeps the tab images in the order of tabs: scope, ammo, muzzle, magazine. The assignment
        // after the loop goes by index, so a tab inserted in the middle would hand the wrong image
        // to the fields behind it.
        var images = new Image[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs are 270 wide and 290 apart, starting at 60, so the fourth ends at 1200 from the
            // left edge.
            var b = MenuArt.Button(t, tabs[i].Name, tabs[i].Caption, AnchorPreset.BottomLeft, new Vector2(60f + i * 290f, -60f), new Vector2(270f, 100f), tabs[i].Go, MenuArt.Card, 36f);
            images[i] = b.GetComponent<Image>()!;
        }
        (upgrade.scopeImage, upgrade.ammoImage, upgrade.muzzleImage, upgrade.magzineImage) = (images[0], images[1], images[2], images[3]);
        upgrade.buyWithCoins = PriceButton(t, "Sniper Upgrade Buy Button", AnchorPreset.BottomRight, new Vector2(-60f, -60f), upgrade.BuyWithCoins);

        // YES and NO call the upgrade component and do not hide the panel here, unlike the buttons
        // of the few-coins panel below. The component gets the panel through confirmDialouge.
        var (confirm, card) = GameplayHudBuilder.Modal(t, "Sniper Upgrade Confirm", new Vector2(860f, 400f), UiFactory.Accent);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 60f), new Vector2(-60f, 80f)), "BUY THIS UPGRADE?", 60f, UiFactory.Paper);
        UiFactory.Button(card.Transform, "Sniper Upgrade Yes Button", "YES", AnchorPreset.BottomLeft, new Vector2(80f, -50f), new Vector2(300f, 100f), upgrade.OnYesClick, Green);
        UiFactory.Button(card.Transform, "Sniper Upgrade No Button", "NO", AnchorPreset.BottomRight, new Vector2(-80f, -50f), new Vector2(300f, 100f), upgrade.OnNoClick, GameplayHudBuilder.Muted);
        confirm.SetActive(false);
        upgrade.confirmDialouge = confirm;
        var (few, fewCard) = GameplayHudBuilder.Modal(t, "Sniper Upgrade Few Coins", new Vector2(860f, 400f), new Color(0.95f, 0.3f, 0.25f));
        UiFactory.Label(UiFactory.Rect(fewCard.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 50f), new Vector2(-60f, 80f)), "NOT ENOUGH COINS", 60f, UiFactory.Paper);
        UiFactory.Label(UiFactory.Rect(fewCard.Transform, "Line", AnchorPreset.StretchTop, new Vector2(0f, 150f), new Vector2(-60f, 50f)), "WIN MISSIONS OR GET FREE COINS", 32f, UiFactory.Muted);
        UiFactory.Button(fewCard.Transform, "Sniper Few Coins Get Button", "GET COINS", AnchorPreset.BottomLeft, new Vector2(80f, -50f), new Vector2(320f, 100f), () =>
        {
            // Hidden before leaving, because the panel belongs to the upgrade screen and keeps its
            // own active state: left on, it would still be up when the player comes back to that
            // screen.
            few.SetActive(false);
            menu.ShowCoinsCounter();
        }, Green);
        UiFactory.Button(fewCard.Transform, "Sniper Few Coins OK Button", "OK", AnchorPreset.BottomRight, new Vector2(-80f, -50f), new Vector2(300f, 100f), () => few.SetActive(false), GameplayHudBuilder.Muted);
        few.SetActive(false);
        upgrade.getItNow = few;
        return screen.GameObject;
    }

    private static GameObject SettingsScreen(Transform parent, MainMenu menu)
    {
        var screen = Screen(parent, "Sniper Settings Screen", "SETTINGS");
        var t = screen.Transform;
        Back(t, () => menu.BackStack(menu.settingScreen));
        UiFactory.Label(UiFactory.Rect(t, "Volume Label", AnchorPreset.MiddleCenter, new Vector2(0f, -160f), new Vector2(600f, 60f)), "VOLUME", 44f, UiFactory.Paper);
        var bar = UiFactory.Rect(t, "Sniper Volume Slider", AnchorPreset.MiddleCenter, new Vector2(0f, -80f), new Vector2(900f, 50f));
        UiFactory.Image(bar, new Color(0.03f, 0.04f, 0.07f, 0.9f), Sprite.Rounded(20f).WithOutline(UiFactory.Muted with { A = 0.4f }, 2f));
        var slider = bar.GameObject.AddComponent<Slider>();
        var area = UiFactory.Fill(bar.Transform, "Fill Area", 6f);
        var fill = UiFactory.Fill(area.Transform, "Fill");
        // Neither the fill nor the handle takes presses, so the pointer meets the bar's own image,
        // on the object that carries the Slider.
        UiFactory.Image(fill, UiFactory.Accent, Sprite.Rounded(14f)).RaycastTarget = false;
        var handle = new GameObject("Handle", area.Transform).AddComponent<RectTransform>();
        handle.SetAnchor(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        UiFactory.Image(handle, UiFactory.Paper, Sprite.Circle).RaycastTarget = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Sets full volume silently, and the listener is added after it, so building the screen
        // does not report a volume of 1 to the menu as if the player had moved the slider.
        slider.SetValueWithoutNotify(1f);
        slider.OnValueChanged.AddListener(menu.SoundSliderValueChange);
        menu.soundSliderValue = slider;
        (string Name, string Caption, Action Go)[] links =
        [
            ("Sniper Rate Button", "RATE US", menu.RateUS),
            ("Sniper More Games Button", "MORE GAMES", menu.MoreAppsLinks),
            ("Sniper Privacy Button", "PRIVACY", menu.PrivacrPolicyLink),
        ];
        // Three links centred on the middle one: x is -320, 0 and 320, with gaps of 30 between
        // widths of 290.
        for (var i = 0; i < links.Length; i++)
            MenuArt.Secondary(t, links[i].Name, links[i].Caption, AnchorPreset.MiddleCenter, new Vector2((i - 1) * 320f, 120f), new Vector2(290f, 90f), links[i].Go);
        return screen.GameObject;
    }

    /// <summary>
    /// The counter text goes out to Build, which puts it in the menu's coin array next to the
    /// corner box.
    /// </summary>
    private static GameObject CoinScreen(Transform parent, MainMenu menu, out Text counter)
    {
        var screen = Screen(parent, "Sniper Coin Screen", "SNIPER COINS");
        var t = screen.Transform;
        // This screen does not use the shared Back helper: its button goes straight to the main
        // screen. It can be reached from there and from the few-coins panel of the upgrade screen,
        // and BACK leads to the main screen in both cases.
        MenuArt.Secondary(t, "Sniper Coin Screen Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 60f), new Vector2(220f, 84f), menu.ShowMainMenu);
        var card = UiFactory.Rect(t, "Coin Counter Card", AnchorPreset.MiddleCenter, new Vector2(0f, -60f), new Vector2(700f, 240f));
        UiFactory.Image(card, MenuArt.Card, Sprite.Rounded(40f).WithOutline(Gold with { A = 0.8f }, 4f));
        Coin(card.Transform, new Vector2(50f, 0f), 140f);
        counter = UiFactory.Label(UiFactory.Rect(card.Transform, "Coin Counter Text", AnchorPreset.StretchAll, new Vector2(90f, 0f), new Vector2(-260f, 0f)), "0", 110f, UiFactory.Paper, TextAnchor.MiddleRight);
        // As with the welcome gift, the 500 is just caption text; the amount is up to FreeCash,
        // and the two must be kept in step.
        var free = MenuArt.Button(t, "Sniper Free Cash Button", "FREE 500", AnchorPreset.MiddleCenter, new Vector2(0f, 200f), new Vector2(460f, 120f), menu.FreeCash, Green, 50f);
        VideoButtonDressing.LockAndFill(free);
        return screen.GameObject;
    }

    /// <summary>
    /// The offer hangs on the menu root, not on a mission screen, so it can be shown over whichever
    /// screen is up. It is returned hidden, and its two buttons leave both the answer and the
    /// closing to the menu.
    /// </summary>
    private static GameObject OfferPanel(Transform parent, MainMenu menu)
    {
        var (panel, card) = GameplayHudBuilder.Modal(parent, "Sniper Gun Offer", new Vector2(1000f, 520f), Gold);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 40f), new Vector2(-60f, 80f)), "LIMITED OFFER", 70f, Gold);
        // The rifle's name is fixed text, so it has to match the gun that TryNewGun hands out.
        UiFactory.Label(UiFactory.Rect(card.Transform, "Line", AnchorPreset.StretchTop, new Vector2(0f, 140f), new Vector2(-60f, 50f)), "TRY THE FALCON RIFLE ON THIS MISSION, FREE", 34f, UiFactory.Paper);
        var pic = UiFactory.Rect(card.Transform, "Offer Picture", AnchorPreset.TopCenter, new Vector2(0f, 210f), new Vector2(440f, 130f));
        StartupBackdrop.Deco(pic, new Color(0.07f, 0.09f, 0.15f), Sprite.Rounded(20f));
        RifleArt(pic);
        UiFactory.Button(card.Transform, "Sniper Offer Try Button", "TRY IT", AnchorPreset.BottomLeft, new Vector2(80f, -40f), new Vector2(360f, 100f), menu.TryNewGun, Green);
        UiFactory.Button(card.Transform, "Sniper Offer No Button", "NO THANKS", AnchorPreset.BottomRight, new Vector2(-80f, -40f), new Vector2(360f, 100f), menu.OfferNoThanksButtonClick, GameplayHudBuilder.Muted);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Writes its parts straight onto the menu instead of returning the screen: the text line, the
    /// bar, the percent label and the screen itself. The menu drives the loading display through
    /// these fields, so all four must be set before the first load.
    /// </summary>
    private static void LoadingScreen(Transform parent, MainMenu menu)
    {
        var screen = UiFactory.Fill(parent, "Sniper Loading Screen");
        // Catches presses as well as covering the view, so that the buttons underneath cannot be
        // pressed while a scene is loading.
        UiFactory.Image(screen, new Color(0.02f, 0.03f, 0.06f)).RaycastTarget = true;
        var badge = UiFactory.Rect(screen.Transform, "Loading Badge", AnchorPreset.MiddleCenter, new Vector2(0f, -140f), new Vector2(200f, 200f));
        StartupBackdrop.Deco(badge, MenuArt.Badge, Sprite.Circle);
        MenuArt.Sniper(UiFactory.Fill(badge.Transform, "Loading Badge Art", 40f));
        menu.text = UiFactory.Label(UiFactory.Rect(screen.Transform, "Loading Text", AnchorPreset.MiddleCenter, new Vector2(0f, 40f), new Vector2(1200f, 70f)), string.Empty, 48f, UiFactory.Paper);
        var frame = UiFactory.Rect(screen.Transform, "Loading Bar", AnchorPreset.MiddleCenter, new Vector2(0f, 140f), new Vector2(900f, 30f));
        UiFactory.Image(frame, new Color(0.08f, 0.1f, 0.16f), Sprite.Rounded(14f));
        menu.img = UiFactory.Image(UiFactory.Fill(frame.Transform, "Fill", 4f), UiFactory.Accent, Sprite.Rounded(10f));
        menu.img.Type = ImageType.Filled;
        menu.img.FillMethod = FillMethod.Horizontal;
        menu.img.FillAmount = 0f;
        menu.val = UiFactory.Label(UiFactory.Rect(screen.Transform, "Loading Percent", AnchorPreset.MiddleCenter, new Vector2(0f, 200f), new Vector2(300f, 50f)), "0", 36f, UiFactory.Muted);
        menu.loadingScreen = screen.GameObject;
        screen.GameObject.SetActive(false);
    }

    /// <summary>Each sub-mode's level texts from the shipped sniper content (none for broken content).</summary>
    private static LevelsData[][] LevelTexts()
    {
        SniperContent content;
        try
        {
            content = SniperContent.Shipped;
        }
        catch (SniperContentException e)
        {
            // Broken content is logged and the menu is still built. The replacement must also hold
            // an entry for each of the four modes, because the loop below reads modes 0 to 3
            // without checking the length.
            Debug.LogError(e.Message);
            content = new SniperContent();
        }
        var result = new LevelsData[4][];
        for (var m = 0; m < 4; m++)
        {
            var levels = content.modes[m];
            // The texts follow from the mode, the position and the target count: the third level
            // of mode 1 with 5 targets gives "MISSION 3", "AIRPORT OPERATION" and "TARGETS: 5".
            // Order is kept, so the index in this array is the level's index in the content.
            result[m] = levels.Select((l, i) => new LevelsData
            {
                levelName = l.name,
                missionHeading = "MISSION " + (i + 1).ToString(CultureInfo.InvariantCulture),
                missionDescription = ModeNames[m] + " OPERATION",
                targetDescription = "TARGETS: " + l.totalEnemiesToDestroy.ToString(CultureInfo.InvariantCulture),
            }).ToArray();
        }
        return result;
    }
}
