/*
 * Builds the main menu's objects in one pass and hands them to `MainMenuUIHandler`, which does the
 * switching afterwards. The stage and the persistent holder come first, because the canvas panels
 * need the robot, the bike and the holder's quit panel. `MainPanel` and `ChoicePanel` return what
 * they built for the handler's `allPanels` array, and their buttons call back into that same
 * handler. The listed panels, the bottom bar and the three overlay layers are left inactive, with
 * references to them stored on the handler.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The main menu: the robot and the bike on a stage behind the panels, the main panel (logo, PLAY, the bottom bar of
/// links), the character and bike panels, and, on the persistent holder, the coin display, the mode selection and the
/// career list. <see cref="MainMenuUIHandler"/> switches between them; the roads to play leave from the holder's panels.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// These become the names of scene objects, so code that looks one up by name should use the
    /// constant and not a copy of its text.
    /// </summary>
    public const string MainPanelName = "Main Panel";
    public const string PlayName = "Main Play Button";
    public const string GiftName = "Main Gift Button";
    public const string DanceName = "Character Dance Button";
    public const string CharacterNextName = "Character Next Button";
    public const string BikeNextName = "Bike Next Button";
    public const string FreeCoinsName = "Main Free Coins Button";

    public static void Build(Scene scene)
    {
        PersistentServices.Create();
        var stage = MenuBackdrop.Build();
        // Needed before the canvas: its `hud` is moved just below and its `quitPanel` goes to
        // `MainMenuManager`.
        var holder = PermanentUIBuilder.Ensure();
        ZKShop.ShopBuilder.Ensure();
        // The top strip belongs to the banner the menu shows: the coin display sits at the top right below it.
        if (holder.hud is { } coins && coins.GetComponent<RectTransform>() is { } coinRect)
        {
            // Y runs downwards here, so (1, 0) is the top right corner; with the pivot there too,
            // the offset below is measured from the display's own corner.
            coinRect.AnchorMin = coinRect.AnchorMax = coinRect.Pivot = new Vector2(1f, 0f);
            coinRect.AnchoredPosition = new Vector2(-40f, GamePlayScene.BelowBanner);
        }

        var canvas = UiFactory.Canvas("Canvas");
        var handlerObject = new GameObject("MainMenuUIHandler");
        // The button callbacks capture this handler while its fields are still being filled; they
        // run on a click, by which time `allPanels` is set.
        var menu = handlerObject.AddComponent<MainMenuUIHandler>();
        menu.mainCanvas = canvas.GameObject;
        handlerObject.AddComponent<ZKShop.HandleMainMenuEventsOnShopOpened>().mainCanvas = canvas.GameObject;
        var menuManager = handlerObject.AddComponent<MainMenuManager>();
        menuManager.exitPanel = holder.quitPanel;
        menuManager.links = MenuContent.Shipped.links;
        menu.links = MenuContent.Shipped.links;
        var root = canvas.Transform;

        var bg = UiFactory.Fill(root, "Background");
        menu.BG = StartupBackdrop.Deco(bg, Color.Clear);
        // Three entries to match the three tints below: the sprite is the same at each index, so
        // only the tint changes the look.
        menu.bgSprites = [Sprite.Solid, Sprite.Solid, Sprite.Solid];
        // Clear over the stage on the main panel, a light veil while choosing, dark behind the mode and level cards.
        menu.bgTints = [Color.Clear, new Color(0.04f, 0.05f, 0.1f, 0.22f), new Color(0.04f, 0.05f, 0.1f, 0.84f)];

        // One robot and one bike, so the index passed to `setRobotActive` and `setBikeActive` in
        // the callbacks is 0. Adding a second means extending these arrays and those fixed
        // indices.
        menu.allCharachters = [stage.Robot];
        menu.allCharachtersUI = [null];
        menu.allBikes = [stage.Bike];
        menu.robotPlate = stage.RobotPlate;
        menu.bikePlate = stage.BikePlate;

        var main = MainPanel(root, menu);
        // NEXT changes the panel and then the stage, and BACK does the same in reverse. BACK puts
        // the robot in the `mainMenu` state, whereas BACK on the bike panel uses `stickman`, the
        // state PLAY sets on the way in.
        var character = ChoicePanel(root, "Character Panel", "CHOOSE YOUR ROBOT", "GUARDIAN  ·  ARMOURED FLYER", CharacterNextName, TextAnchor.MiddleLeft, () =>
        {
            menu.openPanel(PanelType.BikeSelection);
            menu.setBikeActive(0, PanelState.bike);
        }, () =>
        {
            menu.navigateBack();
            menu.setRobotActive(0, PanelState.mainMenu);
        }, out menu.robotButtonAnim);
        Dancer(character.Transform, stage.Robot);
        var bike = ChoicePanel(root, "Bike Panel", "CHOOSE YOUR BIKE", "STREET RAZOR  ·  CITY BIKE", BikeNextName, TextAnchor.MiddleRight, () =>
        {
            menu.openPanel(PanelType.ModeSelection);
        }, () =>
        {
            menu.navigateBack();
            menu.setRobotActive(0, PanelState.stickman);
        }, out menu.carButtonAnim);
        // Holds only a `RectTransform` and draws nothing; it fills the last slot below, while the
        // quit panel itself is the holder's, given to `MainMenuManager` as `exitPanel`.
        var quitBackdrop = new GameObject("Quit Backdrop", root);
        quitBackdrop.AddComponent<RectTransform>();
        // Position matters: main is 0, character 1, bike 2 and the quit backdrop 6. The nulls at 3
        // to 5 keep that last place, so code that walks the array has to skip them, as the loop
        // below does.
        menu.allPanels = [main.GameObject, character, bike, null, null, null, quitBackdrop];
        menu.mainMenuPanel = main;
        foreach (var p in menu.allPanels) p?.SetActive(false);

        ArenaPanelBuilder.Build(root);
        // Takes the bike panel's transform, so it has to follow `ChoicePanel`; its callback leads
        // to the mode selection, just as NEXT on that panel does.
        UnlockPopupBuilder.Build(root, bike.Transform, stage.Bike, "STREET RAZOR", () => menu.openPanel(PanelType.ModeSelection));
        Overlay(menu);
    }

    private static MainMenuPanelHandler MainPanel(Transform root, MainMenuUIHandler menu)
    {
        var panel = UiFactory.Fill(root, MainPanelName);
        var handler = panel.GameObject.AddComponent<MainMenuPanelHandler>();
        var t = panel.Transform;
        // At the left edge, so the tag line's right rule ends short of the robot's head on the stage.
        ZarnikLogo.Build(t, AnchorPreset.TopLeft, new Vector2(0f, 150f), 0.5f);

        var play = MenuArt.Button(t, PlayName, "PLAY", AnchorPreset.BottomRight, new Vector2(-80f, -190f), new Vector2(440f, 150f), () =>
        {
            // The numbers given to `buttonPressed`, 2 here and 0, 4 and 5 in the bar, are codes
            // the handler interprets, so change them only together with it.
            menu.buttonPressed(2);
            menu.setRobotActive(0, PanelState.stickman);
        }, fontSize: 72f);
        var pulse = play.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        pulse.PulseScale = 1.05f;
        pulse.Duration = 0.6f;
        MenuArt.Button(t, GiftName, "GIFT", AnchorPreset.BottomRight, new Vector2(-80f, -370f), new Vector2(300f, 110f), menu.doubleOrNothingButtonPressed, fontSize: 52f);
        // Under the coin display: 100 coins by video, checked for a connection and a ready video first.
        var free = MenuArt.Secondary(t, FreeCoinsName, "FREE COINS", AnchorPreset.TopRight, new Vector2(-40f, GamePlayScene.BelowBanner + 120f), new Vector2(300f, 84f), () => { });
        // The helper takes a click action, so an empty one is passed and then cleared with any
        // other listener, before `DoubleCoinsButton` joins the object.
        free.OnClick.RemoveAllListeners();
        free.GameObject.AddComponent<DoubleCoinsButton>();

        var bar = UiFactory.Rect(t, "Bottom Button Bar", AnchorPreset.BottomLeft, new Vector2(40f, -40f), new Vector2(1500f, 96f));
        // The pivot is the bar's bottom left corner, so the offset leaves 40 units to the left of
        // it and 40 below.
        bar.Pivot = new Vector2(0f, 1f);
        (string Name, string Caption, Action Go)[] buttons =
        [
            ("Sponsor Button", "SPONSOR", () => menu.buttonPressed(0)),
            ("Rate Us Button", "RATE US", () => menu.buttonPressed(4)),
            ("More Games Button", "MORE GAMES", () => menu.buttonPressed(5)),
            ("Privacy Button", "PRIVACY", menu.OpenPolcyLink),
            ("Arena Button", "ARENA", ArenaPanelBuilder.Open),
            ("Quit Button", "QUIT", () => menu.openPanel(PanelType.Quit)),
        ];
        // Each button starts 254 units after the one before (236 + 18), so the fourth is at 762. A
        // seventh would start at 1524, past the bar's width of 1500.
        const float width = 236f;
        const float gap = 18f;
        for (var i = 0; i < buttons.Length; i++)
            MenuArt.Secondary(bar.Transform, buttons[i].Name, buttons[i].Caption, AnchorPreset.TopLeft, new Vector2(i * (width + gap), 0f), new Vector2(width, 84f), buttons[i].Go);
        menu.bottomButtonBar = bar.GameObject;
        bar.GameObject.SetActive(false);
        StartupScreens.VersionLabel(t);
        return handler;
    }

    /// <summary>DANCE on the character panel: the menu robot plays its six dances in turn.</summary>
    private static void Dancer(Transform panel, GameObject robot)
    {
        // Without an `Animator` the robot gets no dancer and the panel no DANCE button; the rest
        // of the menu is built as usual.
        if (robot.GetComponent<Animator>() is not { } animator) return;
        animator.Controller = UnlockPanelRobotAnimations.DanceController();
        var dancer = robot.AddComponent<UnlockPanelRobotAnimations>();
        dancer.robotAnimator = animator;
        robot.AddComponent<AudioSource>().PlayOnAwake = false;
        dancer.animAudioClips = [GameSounds.Shared.Get(GameSounds.Swish), GameSounds.Shared.Get(GameSounds.Punch)];
        // The click action is empty because the button itself is handed to the dancer as
        // `playButton`.
        dancer.playButton = MenuArt.Secondary(panel, DanceName, "DANCE", AnchorPreset.BottomLeft, new Vector2(80f, -80f), new Vector2(260f, 100f), () => { });
    }

    /// <summary>
    /// Shared by the robot and bike panels. The pulse on NEXT comes back through `nextPulse`, which
    /// `Build` points straight at a handler field. `side` moves no element's resting place: it only
    /// picks the direction of the caption's slide.
    /// </summary>
    private static GameObject ChoicePanel(Transform root, string name, string heading, string line, string nextName, TextAnchor side,
        Action next, Action back, out UITweenAnimation nextPulse)
    {
        var panel = UiFactory.Fill(root, name);
        var t = panel.Transform;
        MenuArt.Heading(t, heading, new Vector2(0f, 150f));
        var caption = UiFactory.Rect(t, "Choice Line", AnchorPreset.BottomCenter, new Vector2(0f, -220f), new Vector2(900f, 50f));
        // The radius of 25 is half the strip's height of 50, which makes its ends fully round.
        StartupBackdrop.Deco(caption, MenuArt.Dim with { A = 0.6f }, Sprite.Rounded(25f));
        UiFactory.Label(caption, line, 32f, UiFactory.Paper).Wrap = false;
        // The name is derived from the panel's, for example "Bike Panel Back Button", so renaming
        // a panel renames its BACK button as well.
        MenuArt.Secondary(t, name + " Back Button", "BACK", AnchorPreset.TopLeft, new Vector2(60f, 150f), new Vector2(220f, 84f), back);
        var nextButton = MenuArt.Button(t, nextName, "NEXT", AnchorPreset.BottomRight, new Vector2(-80f, -80f), new Vector2(360f, 120f), next, fontSize: 56f);
        nextPulse = nextButton.GameObject.AddComponent<UITweenAnimation>();
        nextPulse.Kind = UITweenAnimationKind.Pulse;
        nextPulse.PulseScale = 1.06f;
        nextPulse.Duration = 0.5f;
        var slide = caption.GameObject.AddComponent<UITweenAnimation>();
        slide.Kind = UITweenAnimationKind.SlideIn;
        // `MiddleLeft` gives an offset of -300, and any other value gives +300.
        slide.Offset = new Vector2(side == TextAnchor.MiddleLeft ? -300f : 300f, 0f);
        return panel.GameObject;
    }

    // Above the holder's panels, under the loading screen: the roads' black backdrop, the sponsor panel and its cover.
    private static void Overlay(MainMenuUIHandler menu)
    {
        var overlay = UiFactory.Canvas("Menu Overlay", sortingOrder: 60).Transform;
        var black = UiFactory.Fill(overlay, "Black Backdrop");
        // As a raycast target the full-screen image takes the pointer, so buttons beneath it can't
        // be pressed while it shows; the sponsor panel and the cover do the same.
        UiFactory.Image(black, Color.Black).RaycastTarget = true;
        menu.blackBG = black.GameObject;
        black.GameObject.SetActive(false);

        var sponsor = UiFactory.Fill(overlay, "Sponsor Panel");
        UiFactory.Image(sponsor, MenuArt.Dim).RaycastTarget = true;
        var box = UiFactory.Rect(sponsor.Transform, "Sponsor Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(900f, 360f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Accent, 3f));
        var title = UiFactory.Rect(box.Transform, "Sponsor Title", AnchorPreset.TopCenter, new Vector2(0f, 70f), new Vector2(820f, 70f));
        UiFactory.Label(title, "A WORD FROM OUR SPONSOR", 50f, UiFactory.Accent).Wrap = false;
        var count = UiFactory.Rect(box.Transform, "Sponsor Countdown", AnchorPreset.TopCenter, new Vector2(0f, 190f), new Vector2(820f, 60f));
        // The countdown sits on the panel that is switched on and off, not on the label, and is
        // given the label to write to.
        var countdown = sponsor.GameObject.AddComponent<SponsorPanelCountdown>();
        countdown.countdownText = UiFactory.Label(count, string.Empty, 38f, UiFactory.Paper);
        menu.SponsorPanel = sponsor.GameObject;
        sponsor.GameObject.SetActive(false);

        var cover = UiFactory.Fill(overlay, "Ad Cover");
        UiFactory.Image(cover, Color.Black).RaycastTarget = true;
        menu.BlackPanel = cover.GameObject;
        cover.GameObject.SetActive(false);
    }
}
