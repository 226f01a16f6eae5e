/*
 * Assembles the in-game HUD in one pass through Build and leaves references to the pieces in the
 * UIManager, the PlayerManager and the LocalGameManager. Build first makes the canvas groups, then
 * the controls of each form, then the panels and popups; each step writes fields on the UIManager
 * that later steps read, so the order of calls matters. The pieces at the end (WrapInNode,
 * Highlight, AxisButton, Modal, Choice) make the repeated shapes. Offsets grow to the right and
 * downwards, so a control raised from the bottom edge has a negative y. Panels, vehicle HUDs and
 * highlights are built complete and then switched off, so showing one later needs no further
 * building.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the HUD of "GamePlay" around the hero's controls: the gameplay canvas groups (robot controls, form buttons,
/// vehicle controls, top bar, status), the controls of the bike, car and flying car, the form buttons with their
/// highlights, and the HUD manager's own canvas with the state panels, notices, popups and the level screens. Sizes
/// are canvas units of the 1920x1080 reference.
/// </summary>
public static class GameplayHudBuilder
{
    /// <summary>The level complete screen's title, which the menu service's voice reads.</summary>
    public const string LevelCompleteTitle = "LEVEL COMPLETE";

    /// <summary>
    /// Laid over the full canvas behind a modal card and the level complete card; at 0.72 alpha the
    /// game still shows through.
    /// </summary>
    internal static readonly Color Dim = new(0.01f, 0.02f, 0.05f, 0.72f);
    internal static readonly Color Card = new(0.07f, 0.09f, 0.15f, 0.96f);
    internal static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color Glow = new(1f, 0.9f, 0.4f, 0.55f);
    /// <summary>
    /// The same tint as Card but more see-through, for controls that lie over the play field.
    /// AxisButton sets its alpha back to 1 where an icon needs a solid backing colour.
    /// </summary>
    private static readonly Color Face = new(0.07f, 0.09f, 0.15f, 0.72f);
    private static readonly Color Ring = new(1f, 0.56f, 0.1f, 0.85f);
    private static readonly Color Form = new(0.3f, 0.75f, 1f);
    /// <summary>
    /// Fill for the secondary buttons such as HOME, RETRY and NO. It is a separate colour from
    /// UiFactory.Muted, which this class uses for quiet text.
    /// </summary>
    internal static readonly Color Muted = new(0.3f, 0.34f, 0.42f);

    /// <summary>The groups and objects the scene wires beyond the manager.</summary>
    public sealed record Parts(UIManager Manager, RectTransform TopBar, RectTransform Status, CanvasGroup[] LevelGroups)
    {
        /// <summary>The form buttons' and the vehicles' canvases, where other controls join them.</summary>
        public required RectTransform FormButtons { get; init; }
        public required RectTransform Vehicles { get; init; }

        /// <summary>The cards of the pause and the level-fail panels.</summary>
        public required Transform PauseCard { get; init; }
        public required Transform FailCard { get; init; }
    }

    /// <summary>
    /// Runs once per scene on a hud transform and controls that already exist. The player data list
    /// must be filled beforehand, because AddStuff walks it during this call and entries added
    /// later get no HUD objects. A null camera is accepted here and passed on to the markers and
    /// popups.
    /// </summary>
    public static Parts Build(Transform hud, HeroControls controls, PlayerManager players, LocalGameManager manager, Camera? camera)
    {
        // Siblings made later lie over earlier ones, so the order of these groups is also their
        // stacking order. EnemyMarkers is the exception: it is made last and then moves itself to
        // the front of the list, beneath the rest.
        var robotCanvas = Group(hud, "Robot Canvas");
        controls.Root.Transform.SetParent(robotCanvas.Transform, false);
        var formCanvas = Group(hud, "Form Buttons Canvas");
        var vehicleCanvas = Group(hud, "Vehicle Canvas");
        var topBar = Group(hud, "Top Bar Canvas");
        var status = Group(hud, "Status Canvas");
        var markers = EnemyMarkers(hud, players, camera);

        // Sorting order 20 puts the manager's panels above the cutscene canvas, which uses 16.
        var uiObject = UiFactory.Canvas("UIManager", sortingOrder: 20);
        uiObject.GameObject.AddComponent<RectTransform>();
        uiObject.GameObject.AddComponent<CanvasGroup>();
        var ui = uiObject.GameObject.AddComponent<UIManager>();
        uiObject.GameObject.AddComponent<UpdateUIDuringFlyingAndClimbing>();
        uiObject.GameObject.AddComponent<HeroScreenRegion>();
        // Five groups go to the UI manager, while the level manager below gets three of them,
        // without the top bar and the status. A new group has to be placed in the right list, or
        // in both.
        ui.gpCanvasGroups = [robotCanvas.GetComponent<CanvasGroup>(), formCanvas.GetComponent<CanvasGroup>(), vehicleCanvas.GetComponent<CanvasGroup>(),
            topBar.GetComponent<CanvasGroup>(), status.GetComponent<CanvasGroup>()];
        ui.robotCanvas = robotCanvas.GameObject;
        ui.offscreenIndicatorCanvasGroup = markers;

        // Must come before the AddStuff calls: it sets robotFireButton, which the robot's list
        // takes with a null-forgiving mark.
        RobotControls(ui, controls);
        var robotForms = RobotFormButtons(ui, formCanvas.Transform, players);
        var bike = BikeHud(ui, vehicleCanvas.Transform, players);
        var car = CarHud(ui, vehicleCanvas.Transform, players);
        var flying = FlyingCarHud(ui, vehicleCanvas.Transform, players);
        // The fire button is listed on its own because it lives in the robot canvas, outside the
        // form buttons' root. The vehicles need one entry each, since their controls and form
        // button share a root.
        AddStuff(players, PlayerManager.Player.robot, [.. robotForms, ui.robotFireButton!]);
        AddStuff(players, PlayerManager.Player.bike, bike);
        AddStuff(players, PlayerManager.Player.car, car);
        AddStuff(players, PlayerManager.Player.flyingcar, flying);

        TopBarButtons(ui, topBar.Transform, manager);
        // Has to run before Popups, which puts its layer inside the gpuiInUIManager object created
        // here.
        var (pauseCard, failCard) = Panels(ui, uiObject.Transform, manager);
        Popups(ui, uiObject.Transform, camera);

        // Both fields point at the same object, so hiding one hides the other. The handler's
        // instance is read once, now; if there is none yet, both stay null and so does the coin
        // counter's hud below.
        ui.hudPanel = ui.coinPnl = PermenentUIPanelHandler.Instance?.hud;
        uiObject.GameObject.AddComponent<UpdateCoinCouterBasedOnCutscene>().hud = ui.hudPanel;
        uiObject.GameObject.AddComponent<HudAwayDuringCutscene>().ui = ui;
        manager.canvasGroups = [robotCanvas.GetComponent<CanvasGroup>(), formCanvas.GetComponent<CanvasGroup>(), vehicleCanvas.GetComponent<CanvasGroup>()];
        manager.m_PlayerBike = players.bike;
        // The manager's array allows null entries, so they are filtered out before the groups are
        // handed to the scene as a non-null array.
        var levelGroups = manager.canvasGroups.Where(g => g is not null).Select(g => g!).ToArray();
        return new Parts(ui, topBar, status, levelGroups)
        {
            FormButtons = formCanvas, Vehicles = vehicleCanvas, PauseCard = pauseCard, FailCard = failCard,
        };
    }

    // ---------------------------------------------------------------- forms

    private static void RobotControls(UIManager ui, HeroControls controls)
    {
        ui.robotUI = controls.Root.GameObject;
        // Looked up by input name while the button is still under the controls' root; only
        // afterwards is it moved to the root's parent.
        var fire = controls.Button("Fire1");
        // The fire button sits beside the robot controls, not inside them: a quest hides the controls to make the
        // fire button stand out, and in flight the controls stay while the fire button goes.
        fire.Transform.SetParent(controls.Root.Transform.Parent, false);
        ui.robotFireButton = fire.GameObject;
        // The fire button's first child is the pointing hint a quest shows when it wants a shot.
        var hint = Highlight(fire.Transform, 1.25f, "Fire Hint");
        // Highlight adds its object as the last child, behind the button's own icon and caption in
        // the child list, so it is moved to the front to keep the first-child rule.
        hint.Transform.SetAsFirstSibling();
        // Stores the wrapping node, not the button itself. Hiding or scaling this transform
        // therefore takes the highlight along, and the rope quest list below relies on the same
        // node.
        ui.robotThrowRopeButton = WrapInNode(controls.Button("Rope")).Transform;
        ui.robotFlyingUI = controls.Button("FlyingInput").GameObject;
        ui.sprintRObot = controls.Button("Sprint").GameObject;
        ui.sprintButton = controls.Button("Sprint");
        // A second button on the same Sprint input, set at the sprint button's own position and
        // hidden at first. The two overlap exactly in place, so show one and hide the other when
        // switching between them.
        var climb = HeroControlsBuilder.Action(controls.Root.Transform, "Sprint", "CLIMB", ControlIconKind.Sprint, ((RectTransform)ui.sprintRObot.GetComponent<RectTransform>()!).AnchoredPosition, 134f, primary: false);
        climb.GameObject.Name = "Climb Sprint Button";
        climb.GameObject.SetActive(false);
        ui.sprintClimb = climb.GameObject;
        ui.robotJoyStick = controls.Joystick;
        // Reads robotThrowRopeButton, so the rope button must already be wrapped; otherwise the
        // list would miss the node.
        ui.robotControlObjectsToUpdateDuringRopeQuest = [controls.Button("Jump").GameObject, ui.robotThrowRopeButton.GameObject];
    }

    private static List<GameObject> RobotFormButtons(UIManager ui, Transform parent, PlayerManager players)
    {
        // One root holds the robot's form buttons, and just that root is returned, so switching it
        // covers the buttons under it while each keeps its own active state.
        var root = UiFactory.Fill(parent, "Robot Form Buttons");
        var toBike = FormButton(root.Transform, "ToBike", "BIKE", ControlIconKind.Bike, AnchorPreset.MiddleLeft, new Vector2(96f, -240f), players.TTBike);
        var toFlying = FormButton(root.Transform, "ToFlyingCar", "FLY CAR", ControlIconKind.FlyingCar, AnchorPreset.MiddleLeft, new Vector2(96f, -120f), players.TTFCar);
        ui.transformRobotToBikeBtn = toBike;
        ui.transformRobotToFlyingBtn = toFlying;

        // Offered near a vehicle: the get-in button pulses inside its mask.
        // Left of the beam and jump-slam column, clear of FIRE.
        var getIn = FormButton(root.Transform, "GetInOut", "GET IN", ControlIconKind.Door, AnchorPreset.BottomRight, new Vector2(-720f, -150f), players.TTCar);
        // Hidden separately from the root: showing the robot's form buttons does not by itself
        // bring up GET IN, which also needs its own node switched on.
        getIn.SetActive(false);
        ui.getInOutCarBtnRobot = getIn;
        var mask = UiFactory.Rect(root.Transform, "Get In Mask", AnchorPreset.BottomRight, new Vector2(-720f, -150f), new Vector2(190f, 190f));
        UiFactory.Image(mask, Color.Clear, Sprite.Circle.WithOutline(Glow, 6f)).RaycastTarget = false;
        // A glow round the get-in button, over its neighbours by design.
        mask.GameObject.AddComponent<LayoutFree>();
        // A separate object from the button, so getInOutCarBtnRobot and carButtonMaskRobot have to
        // be switched one by one. Its image takes no raycasts, which lets a tap through to the
        // button under it.
        mask.GameObject.SetActive(false);
        ui.carButtonMaskRobot = mask.GameObject;
        return [root.GameObject];
    }

    private static List<GameObject> BikeHud(UIManager ui, Transform parent, PlayerManager players)
    {
        var root = UiFactory.Fill(parent, "Bike HUD");
        var controls = DrivingControls(root.Transform, "Bike Controls", "LEAN");
        // The driving controls have their own object inside the HUD root, so a caller can hide
        // them and leave the ROBOT button on screen.
        ui.bikeControls = controls;
        // Takes the place that BIKE has in the robot's form buttons, so the way back sits under
        // the same thumb position.
        ui.transformBikeToRobotBtn = FormButton(root.Transform, "ToRobot", "ROBOT", ControlIconKind.Robot, AnchorPreset.MiddleLeft, new Vector2(96f, -240f), players.TTRobot);
        root.GameObject.SetActive(false);
        return [root.GameObject];
    }

    private static List<GameObject> CarHud(UIManager ui, Transform parent, PlayerManager players)
    {
        var root = UiFactory.Fill(parent, "Car HUD");
        ui.carControls = DrivingControls(root.Transform, "Car Controls", "STEER");
        // Uses the same input name as the robot's GET IN but runs TTRobot where that one runs
        // TTCar, so one key serves both directions. The car HUD starts switched off, as the
        // robot's root is the one left on.
        ui.getInOutCarBtn = FormButton(root.Transform, "GetInOut", "GET OUT", ControlIconKind.Door, AnchorPreset.MiddleLeft, new Vector2(96f, -240f), players.TTRobot);
        root.GameObject.SetActive(false);
        return [root.GameObject];
    }

    private static List<GameObject> FlyingCarHud(UIManager ui, Transform parent, PlayerManager players)
    {
        var root = UiFactory.Fill(parent, "Flying Car HUD");
        var controls = DrivingControls(root.Transform, "Flying Car Controls", "STEER");
        // Rise and sink drive one axis, UpDown, with +1 and -1. They are children of the driving
        // controls, so hiding flyingModeUI hides them too. Centred at x -690 and 130 wide they end
        // at -625, clear of the brake, whose left edge is at -440 - 80 = -520.
        AxisButton(controls.Transform, "Flying Rise Button", "RISE", "R", ControlIconKind.Up, "UpDown", 1f, new Vector2(-690f, -330f), 130f);
        AxisButton(controls.Transform, "Flying Sink Button", "SINK", "Q", ControlIconKind.Down, "UpDown", -1f, new Vector2(-690f, -170f), 130f);
        ui.flyingModeUI = controls;
        var toRobot = FormButton(root.Transform, "ToRobot", "ROBOT", ControlIconKind.Robot, AnchorPreset.MiddleLeft, new Vector2(96f, -240f), players.TTRobot);
        ui.transformToRobotFlyingBtn = toRobot;
        root.GameObject.SetActive(false);
        return [root.GameObject];
    }

    /// <summary>Steering arrows bottom-left, throttle and brake bottom-right: the keys W, A, S, D drive the same axes.</summary>
    private static GameObject DrivingControls(Transform parent, string name, string steerCaption)
    {
        // The name is used as a prefix, so the bike, car and flying car get distinct object names
        // although they drive the same two axes. The steering arrows, 170 wide and centred at 170
        // and 390, leave a gap of 50 between them.
        var root = UiFactory.Fill(parent, name);
        AxisButton(root.Transform, name + " Left", steerCaption, "A", ControlIconKind.ArrowLeft, "Horizontal", -1f, new Vector2(170f, -180f), 170f, AnchorPreset.BottomLeft);
        AxisButton(root.Transform, name + " Right", steerCaption, "D", ControlIconKind.ArrowRight, "Horizontal", 1f, new Vector2(390f, -180f), 170f, AnchorPreset.BottomLeft);
        AxisButton(root.Transform, name + " Gas", "GAS", "W", ControlIconKind.ArrowUp, "Vertical", 1f, new Vector2(-200f, -200f), 210f);
        AxisButton(root.Transform, name + " Brake", "BRAKE", "S", ControlIconKind.ArrowDown, "Vertical", -1f, new Vector2(-440f, -150f), 160f);
        return root.GameObject;
    }

    /// <summary>
    /// Appends to the lists and does not check for repeats, so building twice on the same
    /// PlayerManager would list objects twice. If several entries have the same type, each gets the
    /// objects; if none has it, a vehicle's objects are listed nowhere.
    /// </summary>
    private static void AddStuff(PlayerManager players, PlayerManager.Player form, List<GameObject> stuff)
    {
        foreach (var data in players.playerDataList)
            if (data.playerType == form) data.playerStuff.AddRange(stuff);
        // The robot's objects are also kept in a list of their own, which is filled even when the
        // data list holds no robot entry.
        if (form == PlayerManager.Player.robot) players.robotStuff.AddRange(stuff);
    }

    // ---------------------------------------------------------------- top bar

    private static void TopBarButtons(UIManager ui, Transform topBar, LocalGameManager manager)
    {
        var pause = HeroControlsBuilder.Special(topBar, "Pause", "PAUSE", ControlIconKind.Pause, UiFactory.Accent, AnchorPreset.TopLeft, new Vector2(330f, GamePlayScene.BelowBanner + 44f));
        pause.GameObject.AddComponent<HudButtonAction>().Configure("Pause", () =>
        {
            // Reads ui.pause at the moment of the press, not now: the pause panel does not exist
            // until Panels has run. A null or hidden panel counts as not paused, so the same
            // button or key pauses and resumes.
            if (ui.pause is { ActiveSelf: true }) manager.OnResume();
            else manager.OnPause();
        });
    }

    // ---------------------------------------------------------------- panels

    private static (Transform PauseCard, Transform FailCard) Panels(UIManager ui, Transform canvas, LocalGameManager manager)
    {
        // The card comes back through an out parameter because the caller passes it on in Parts,
        // so that the scene can add to it.
        ui.pause = PausePanel(canvas, manager, out var pauseCard);
        ui.levelComplete = LevelCompletePanel(canvas, manager);
        ui.levelFail = LevelFailPanel(canvas, out var failCard);
        ui.rewardedVideo = Choice(canvas, "Rewarded Video Panel", "BONUS COINS", "WATCH A SHORT VIDEO FOR A BONUS", "WATCH", () =>
        {
            // The first callback moves on to the level complete state; no second callback is
            // given. The NO THANKS branch reaches the same state, after telling the manager that
            // the offer was closed.
            BrenvikAdsHelperClass.ShowRewardedVideo(() => ui.UIHandler(UIState.levelComplete), null);
        }, "NO THANKS", () =>
        {
            manager.RewardedVideoPanelClose();
            ui.UIHandler(UIState.levelComplete);
        }, yes => VideoButtonDressing.Lock(yes));
        ui.rateUsPanel = Choice(canvas, "Rate Us Panel", "ENJOYING THE GAME?", "TELL US WITH A RATING", "RATE", manager.OnRateUS, "LATER", manager.OnLater);
        // The null label and action select Choice's single-button form, so this notice has an OK
        // button and no way to refuse.
        ui.VideoNotAvailable = Choice(canvas, "Video Not Available", "NO VIDEO", "NO VIDEO IS AVAILABLE RIGHT NOW", "OK", ui.OnRewardedVideoClose, null, null);

        var wave = UiFactory.Rect(canvas, "Wave Complete", AnchorPreset.TopCenter, new Vector2(0f, 330f), new Vector2(760f, 120f));
        UiFactory.Image(wave, Card, Sprite.Rounded(28f).WithOutline(Gold, 4f));
        UiFactory.Label(UiFactory.Fill(wave.Transform, "Wave Caption"), "WAVE COMPLETE!", 58f, Gold);
        var next = wave.GameObject.AddComponent<NextWaveUI>();
        wave.GameObject.AddComponent<WaveBannerAnimator>().banner = next;
        wave.GameObject.SetActive(false);
        ui.waveCompleteUI = wave.GameObject;

        var prompt = UiFactory.Rect(canvas, "Prompt Popup", AnchorPreset.MiddleCenter, new Vector2(0f, -120f), new Vector2(900f, 300f));
        UiFactory.Image(prompt, Card, Sprite.Rounded(30f).WithOutline(UiFactory.Accent, 4f));
        // For a rectangle stretched across its parent, the x size is added to the parent's width:
        // -60 on the 900 wide popup gives 840, a margin of 30 on each side. The other stretched
        // texts here use the same scheme.
        ui.promptPopupText = UiFactory.Label(UiFactory.Rect(prompt.Transform, "Prompt Text", AnchorPreset.StretchTop, new Vector2(0f, 30f), new Vector2(-60f, 150f)), string.Empty, 40f, UiFactory.Paper);
        // Hides the same object that is stored below as promptPopupParent; the text is left as it
        // was, so whoever shows the popup must set it first.
        UiFactory.Button(prompt.Transform, "Prompt OK Button", "OK", AnchorPreset.BottomCenter, new Vector2(0f, -30f), new Vector2(240f, 84f), () => prompt.GameObject.SetActive(false));
        prompt.GameObject.SetActive(false);
        ui.promptPopupParent = prompt.GameObject;

        var info = UiFactory.Rect(canvas, "Info Panel", AnchorPreset.BottomCenter, new Vector2(0f, -300f), new Vector2(980f, 150f));
        var infoPanel = info.GameObject.AddComponent<GenericInfoPanel>();
        var dialogue = UiFactory.Fill(info.Transform, "Dialogue");
        UiFactory.Image(dialogue, new Color(0.03f, 0.04f, 0.08f, 0.85f), Sprite.Rounded(24f).WithOutline(UiFactory.Accent.WithAlpha(0.7f), 3f));
        infoPanel.dlg_Text = UiFactory.Label(UiFactory.Fill(dialogue.Transform, "Dialogue Text", 24f), string.Empty, 36f, UiFactory.Paper);
        // Only the inner box is hidden. The outer object with GenericInfoPanel stays active, so
        // the component keeps running and can switch its box on.
        dialogue.GameObject.SetActive(false);
        infoPanel.dialogueParent = dialogue.GameObject;
        ui.infoPanel = infoPanel;

        // A shared layer for the mission button and, later, the popups. Hiding gpuiInUIManager
        // takes both away at once.
        var inManager = UiFactory.Fill(canvas, "Gameplay HUD In Manager");
        var mission = UiFactory.Button(inManager.Transform, "Play Mission Button", "PLAY MISSION", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner + 110f), new Vector2(300f, 84f), () => { }, new Color(0.2f, 0.62f, 0.32f));
        // The factory call needs an action, so an empty one is passed and then removed; the button
        // starts with no listeners and PlayMissionUI receives it clean of them.
        mission.OnClick.RemoveAllListeners();
        mission.GameObject.AddComponent<PlayMissionUI>().playMissionButton = mission;
        mission.GameObject.SetActive(false);
        ui.availableMissionUI = mission.GameObject;
        ui.gpuiInUIManager = inManager.GameObject;

        // Made last of the canvas's children, so the black covers the panels, notices and popups
        // beneath it. Anything added to this canvas afterwards would lie over the fade unless it
        // is reordered.
        var fade = UiFactory.Fill(canvas, "Fade Image");
        UiFactory.Image(fade, Color.Black).RaycastTarget = false;
        // Add this after the image, since Awake looks for one on the same object. Switching the
        // object on starts the fade; with the default times it hides itself after 2.5 + 1 = 3.5
        // seconds.
        fade.GameObject.AddComponent<FadeImageFlash>();
        fade.GameObject.SetActive(false);
        ui.fadeImage = fade.GameObject;
        // Borrowed from the level manager, not created here; it stays null when the manager has no
        // loading screen.
        ui.loadingScreen = manager.loadingScreen?.GameObject;
        return (pauseCard, failCard);
    }

    private static GameObject PausePanel(Transform canvas, LocalGameManager manager, out Transform pauseCard)
    {
        var (panel, card) = Modal(canvas, "Pause Panel", new Vector2(760f, 600f), UiFactory.Accent);
        pauseCard = card.Transform;
        Title(card, "PAUSED", 84f, UiFactory.Paper, 50f);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Pause Hint", AnchorPreset.StretchTop, new Vector2(0f, 150f), new Vector2(-60f, 40f)), "PRESS P OR ESC TO RESUME", 28f, UiFactory.Muted);
        // The buttons are 84 high and 96 apart, leaving gaps of 12. The last ends at 402 + 84 =
        // 486, and the auto-aim switch runs from 500 to 572 on the 600 high card, so another row
        // needs a taller card.
        UiFactory.Button(card.Transform, "Resume Button", "RESUME", AnchorPreset.TopCenter, new Vector2(0f, 210f), new Vector2(440f, 84f), manager.OnResume, new Color(0.2f, 0.62f, 0.32f));
        UiFactory.Button(card.Transform, "Restart Button", "RESTART", AnchorPreset.TopCenter, new Vector2(0f, 306f), new Vector2(440f, 84f), manager.Reset);
        UiFactory.Button(card.Transform, "Pause Menu Button", "MAIN MENU", AnchorPreset.TopCenter, new Vector2(0f, 402f), new Vector2(440f, 84f), manager.OnBack, Muted);
        AutoAimSwitch(card.Transform, new Vector2(0f, 500f));
        // With its default flags, showing the panel raises the event that hides the HUD with the
        // minimap, quest canvas and indicators, and hiding it raises the event that brings them
        // back.
        panel.AddComponent<DisableGPUIOnEnable>();
        panel.SetActive(false);
        return panel;
    }

    // The auto-aim setting: one switch that names its state.
    private static void AutoAimSwitch(Transform card, Vector2 at)
    {
        var rt = UiFactory.Rect(card, "Auto Aim Toggle", AnchorPreset.TopCenter, at, new Vector2(440f, 72f));
        var image = UiFactory.Image(rt, UiFactory.Panel, Sprite.Rounded(18f).WithOutline(UiFactory.Accent, 3f));
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        var aim = rt.GameObject.AddComponent<AutoAimToggle>();
        aim.aimToggle = toggle;
        aim.caption = UiFactory.Label(UiFactory.Fill(rt.Transform, "Auto Aim Toggle Caption", 8f), "AUTO AIM: ON", 30f, UiFactory.Paper);
    }

    private static GameObject LevelCompletePanel(Transform canvas, LocalGameManager manager)
    {
        // Built without Modal, so the card's place is set by hand. At 780 high and 50 below the
        // middle it spans 200 to 980 of the 1080 units, where Modal's rule would have pushed it
        // down by 120.
        var panel = UiFactory.Fill(canvas, "Level Complete Panel");
        var screen = panel.GameObject.AddComponent<LevelCompleteUI>();
        // The screen counts its own award: the HUD's counter and its sound stop under it.
        panel.GameObject.AddComponent<StopCoinCounterOnEnable>();
        UiFactory.Image(panel, Dim);
        // Below the top banner: the card starts clear of the strip the banner ad takes.
        var bg = UiFactory.Rect(panel.Transform, "Level Complete BG", AnchorPreset.MiddleCenter, new Vector2(0f, 50f), new Vector2(1000f, 780f));
        UiFactory.Image(bg, Card, Sprite.Rounded(36f).WithOutline(Gold, 5f));
        screen.levelCompleteBG = bg.GameObject;
        // titleBG is the heading's text itself. The field called titleText gets the smaller line
        // beneath it, which starts hidden.
        screen.titleBG = Title(bg, LevelCompleteTitle, 76f, Gold, 40f);
        var title = UiFactory.Rect(bg.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 130f), new Vector2(-60f, 40f));
        screen.titleText = UiFactory.Label(title, "GREAT JOB, HERO!", 34f, UiFactory.Paper);
        title.GameObject.SetActive(false);

        var stars = new List<GameObject?>();
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger, yet the three share a centre line: 180 + 75 and 195 + 60
            // are both 255. Keep that sum equal when changing a size or a top.
            var size = i == 1 ? 150f : 120f;
            var star = UiFactory.Rect(bg.Transform, "Star " + (i + 1), AnchorPreset.TopCenter, new Vector2((i - 1) * 170f, i == 1 ? 180f : 195f), new Vector2(size, size));
            star.GameObject.AddComponent<StarGraphic>().Color = Gold;
            stars.Add(star.GameObject);
        }
        screen.stars = [.. stars];
        var mission = UiFactory.Rect(bg.Transform, "Mission Complete Text", AnchorPreset.StretchTop, new Vector2(0f, 345f), new Vector2(-60f, 50f));
        UiFactory.Label(mission, "MISSION COMPLETE", 44f, UiFactory.Accent);
        screen.missionCompleteText = mission.GameObject;

        // The height fits four rows exactly: the last starts at 3 x 38 = 114 and is 36 high, which
        // ends at 150. A fifth row would run into the ad text that starts at 590.
        var rows = UiFactory.Rect(bg.Transform, "Results", AnchorPreset.TopCenter, new Vector2(0f, 420f), new Vector2(640f, 150f));
        screen.time = Row(rows.Transform, "TIME BONUS", 0);
        screen.level = Row(rows.Transform, "LEVEL BONUS", 1);
        screen.rewarde = Row(rows.Transform, "REWARD", 2);
        screen.totalCoins_C = Row(rows.Transform, "COINS", 3);
        // Gives the screen a real Text to write its total to without showing it: the rectangle is
        // one unit, the font size is 1 and the colour is clear.
        screen.total = UiFactory.Label(UiFactory.Rect(rows.Transform, "Total", AnchorPreset.TopRight, new Vector2(0f, -60f), new Vector2(1f, 1f)), "0", 1f, Color.Clear);

        var adText = UiFactory.Rect(bg.Transform, "Showing Ad Text", AnchorPreset.TopCenter, new Vector2(0f, 590f), new Vector2(700f, 40f));
        screen.showingAdText = UiFactory.Label(adText, string.Empty, 30f, UiFactory.Muted);
        adText.GameObject.SetActive(false);

        // This outer holder is 1000 - 80 = 920 wide, and the buttons fill it exactly: 190, 190,
        // 260 and 220 plus three gaps of 20.
        var buttons = UiFactory.Rect(bg.Transform, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, -30f), new Vector2(-80f, 90f));
        // The row rises into its place each time the buttons come up after the reveal.
        var row = UiFactory.Rect(buttons.Transform, "Buttons Row", AnchorPreset.StretchAll, new Vector2(0f, 60f), Vector2.Zero);
        row.GameObject.AddComponent<ResetRectTransformLocalPositionOnEnable>();
        // From here on the name means the inner row, so the buttons below become its children and
        // move with it.
        buttons = row;
        UiFactory.Button(buttons.Transform, "Home Button", "HOME", AnchorPreset.MiddleLeft, new Vector2(0f, 0f), new Vector2(190f, 90f), screen.homeButtonPressed, Muted);
        UiFactory.Button(buttons.Transform, "Retry Button", "RETRY", AnchorPreset.MiddleLeft, new Vector2(210f, 0f), new Vector2(190f, 90f), screen.retryPressed, Muted);
        var doubleCoins = UiFactory.Button(buttons.Transform, "Double Coins Button", "2X COINS", AnchorPreset.MiddleLeft, new Vector2(420f, 0f), new Vector2(260f, 90f), screen.DoubleCoinsViedoClick, new Color(0.85f, 0.6f, 0.05f));
        // Kept apart so the offer can be hidden alone. The buttons have fixed x positions, so
        // hiding it leaves its space empty and the others stay put.
        screen.doubleCoinsPanel = doubleCoins.GameObject;
        var next = UiFactory.Button(buttons.Transform, "Next Button", "CONTINUE", AnchorPreset.MiddleLeft, new Vector2(700f, 0f), new Vector2(220f, 90f), screen.continuePressed, new Color(0.2f, 0.62f, 0.32f));
        // Its own tap event too; nothing listens to it in this game.
        next.GameObject.AddComponent<TapToContinueClicked>();
        screen.nextButton = next.GameObject;
        // Goes back up to the outer holder, since the variable now means the row. Switching the
        // holder on also enables the row inside it, which is what triggers its reset component.
        screen.buttons = buttons.Transform.Parent!.GameObject;
        screen.buttons.SetActive(false);

        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject LevelFailPanel(Transform canvas, out Transform failCard)
    {
        // A 560 high card has its top at 260 when centred, so Modal moves it 10 down to clear the
        // coin bar.
        var (panel, card) = Modal(canvas, "Level Fail Panel", new Vector2(900f, 560f), new Color(0.95f, 0.3f, 0.25f));
        failCard = card.Transform;
        // Must exist before the texts and the CONTINUE button, which are wired to its fields and
        // to its DisableScreen method.
        var screen = panel.AddComponent<LevelFailedScreen>();
        screen.titleText = Title(card, "KNOCKED OUT", 84f, new Color(1f, 0.42f, 0.35f), 50f);
        screen.hintText = UiFactory.Label(UiFactory.Rect(card.Transform, "Fail Hint", AnchorPreset.StretchTop, new Vector2(0f, 170f), new Vector2(-60f, 90f)), "THE HOSPITAL WILL PATCH YOU UP", 34f, UiFactory.Paper);
        // A tip for the next try, drawn once for the scene.
        var tip = card.GameObject.AddComponent<TipsScript>();
        // Copies the shipped loading tips with a prefix into a new array, so the menu's own list
        // is left unchanged.
        tip.tips = MenuContent.Shipped.loadingTips.Select(t => "TIP: " + t).ToArray();
        // Starts empty for TipsScript to fill. It ends at 275 + 110 = 385, above CONTINUE, whose
        // top is at 560 - 40 - 96 = 424, so a long tip has about 39 units to spare.
        tip.tipsText = UiFactory.Label(UiFactory.Rect(card.Transform, "Fail Tip", AnchorPreset.StretchTop, new Vector2(0f, 275f), new Vector2(-80f, 110f)), string.Empty, 28f, UiFactory.Muted);
        UiFactory.Button(card.Transform, "Fail Continue Button", "CONTINUE", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(400f, 96f), screen.DisableScreen);
        panel.SetActive(false);
        return panel;
    }

    // ---------------------------------------------------------------- popups

    private static void Popups(UIManager ui, Transform canvas, Camera? camera)
    {
        // Relies on Panels having set gpuiInUIManager; called earlier, this line would fail on
        // null.
        var parent = UiFactory.Fill(ui.gpuiInUIManager!.Transform, "Popups");
        var controller = parent.GameObject.AddComponent<TextPopupController>();
        // The template is not put under the canvas; the controller gets it together with the
        // parent object that popups belong to.
        var template = GameObject.CreateTemplate("Text Popup");
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(420f, 70f);
        UiFactory.Label(rt, string.Empty, 56f, Gold);
        template.AddComponent<TextPopup>().textColor = Gold;
        controller.textTemplate = template;
        controller.parentObject = parent.Transform;
        controller.mainCam = camera;
    }

    /// <summary>The off-screen markers of mission enemies, under every control: on a compass strip across the top,
    /// between the coin panel and the minimap and above the hero's head, each with its distance from whichever form
    /// the hero is in.</summary>
    private static CanvasGroup EnemyMarkers(Transform hud, PlayerManager players, Camera? camera)
    {
        var layer = UiFactory.Fill(hud, "Offscreen Indicator Canvas");
        // Created after the control groups but moved to the front of the list, which keeps the
        // markers beneath them.
        layer.Transform.SetAsFirstSibling();
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        // Markers are only for looking at: without this the strip could take taps meant for what
        // lies behind it.
        group.BlocksRaycasts = false;
        var strip = UiFactory.Rect(layer.Transform, "Enemy Markers", AnchorPreset.TopCenter, new Vector2(MarkerStripOffset, 44f), new Vector2(MarkerStripWidth, 56f));
        var indicator = strip.GameObject.AddComponent<OffscreenIndicator>();
        indicator.Camera = camera;
        indicator.Compass = true;
        indicator.Margin = 30f;
        indicator.MarkerSize = 40f;
        indicator.KindColors = [new Color(0.95f, 0.25f, 0.2f), new Color(1f, 0.55f, 0.1f)];
        // Looked up again on each call, so distances follow the hero through a change of form. The
        // result is null when there is no active player or its object is gone.
        indicator.DistanceOrigin = () => players.GetActivePlayerTransform() is { } t && t.GameObject ? t.Position : null;
        return group;
    }

    /// <summary>
    /// On the 1920 wide reference the strip is centred at 960 + 210 = 1170 and spans 830 to 1510.
    /// Change the two together to keep it between the coin panel and the minimap.
    /// </summary>
    private const float MarkerStripOffset = 210f, MarkerStripWidth = 680f;

    // ---------------------------------------------------------------- pieces

    private static RectTransform Group(Transform parent, string name)
    {
        // Fills the parent and carries a CanvasGroup, so the whole set can be faded or blocked as
        // one. Build fetches that component again when it fills the managers' lists.
        var rt = UiFactory.Fill(parent, name);
        rt.GameObject.AddComponent<CanvasGroup>();
        return rt;
    }

    /// <summary>A round form button with a glowing highlight as its first child; its key runs the same action.</summary>
    private static GameObject FormButton(Transform parent, string inputName, string label, ControlIconKind icon, AnchorPreset anchor, Vector2 centre, Action action)
    {
        // Returns the node around the button, not the button. Hiding the result therefore also
        // hides the highlight and the component that runs the action.
        var b = HeroControlsBuilder.Special(parent, inputName, label, icon, Form, anchor, centre);
        var node = WrapInNode(b);
        node.AddComponent<HudButtonAction>().Configure(inputName, action);
        // Names the node after the input. The bike and flying car HUDs both end up with a "ToRobot
        // Node", so reach these through the UIManager's fields and not by name.
        node.Name = inputName + " Node";
        return node;
    }

    /// <summary>Puts a button inside a node of the same place and size whose first child is a hidden highlight, so a
    /// pulse can scale the node while the button scales itself when pressed.</summary>
    private static GameObject WrapInNode(ControlButton button)
    {
        // The button's placement is copied to the node before the button itself is re-anchored.
        // The size copy assumes a button that is not stretched, since only then is SizeDelta its
        // actual size.
        var brt = button.GetComponent<RectTransform>()!;
        var node = new GameObject(button.GameObject.Name + " Node", button.Transform.Parent);
        var nrt = node.AddComponent<RectTransform>();
        nrt.AnchorMin = brt.AnchorMin;
        nrt.AnchorMax = brt.AnchorMax;
        nrt.Pivot = brt.Pivot;
        nrt.AnchoredPosition = brt.AnchoredPosition;
        nrt.SizeDelta = brt.SizeDelta;
        // Needs the node's size to be set already, because Highlight measures its parent. It also
        // comes before the button is moved in, which makes the highlight the first child.
        Highlight(node.Transform, 1.3f, "Highlight");
        button.Transform.SetParent(node.Transform, false);
        // Centres the button in its node. The node now carries the old offset, and if the button
        // kept it too it would be shifted twice.
        brt.SetAnchor(AnchorPreset.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, brt.SizeDelta);
        return node;
    }

    private static GameObject Highlight(Transform parent, float scale, string name)
    {
        var rt = UiFactory.Rect(parent, name, AnchorPreset.MiddleCenter, Vector2.Zero, Vector2.Zero);
        // Scales the parent's size at this moment and does not follow later changes. A parent of
        // 100 with scale 1.3 gets a highlight of 130, a rim of 15 on each side.
        var size = parent.GameObject.GetComponent<RectTransform>()!.SizeDelta * scale;
        rt.SizeDelta = size;
        // Larger than the button it belongs to, so it must not take raycasts, or the rim would
        // catch taps meant for neighbours.
        UiFactory.Image(rt, Glow with { A = 0.25f }, Sprite.Circle.WithOutline(Gold, 7f)).RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    private static void AxisButton(Transform parent, string name, string caption, string key, ControlIconKind icon, string axis, float value, Vector2 centre, float size,
        AnchorPreset anchor = AnchorPreset.BottomRight)
    {
        var rt = HeroControlsBuilder.Place(parent, name, anchor, centre, new Vector2(size, size));
        UiFactory.Image(rt, Face, Sprite.Circle.WithOutline(Ring, 6f));
        // The parts are placed as fractions of the button's size, so one layout serves buttons
        // from 130 to 210. For GAS at 210 the icon is 88.2 wide and sits 16.8 above the centre,
        // with the caption 63 below it.
        HeroControlsBuilder.Icon(rt.Transform, name + " Icon", icon, new Vector2(0f, -size * 0.08f), size * 0.42f, UiFactory.Paper, Face with { A = 1f });
        var cap = HeroControlsBuilder.Place(rt.Transform, name + " Caption", AnchorPreset.MiddleCenter, new Vector2(0f, size * 0.3f), new Vector2(size, size * 0.16f));
        UiFactory.Label(cap, caption, 22f, UiFactory.Paper);
        // The key's hint sits up and to the right of the centre, with a fixed size of its own. It
        // is only a label: the key given here binds nothing.
        var badge = HeroControlsBuilder.Place(rt.Transform, name + " Key", AnchorPreset.MiddleCenter, new Vector2(size * 0.36f, -size * 0.36f), new Vector2(32f, 30f));
        UiFactory.Image(badge, new Color(0.02f, 0.03f, 0.06f, 0.85f), Sprite.Rounded(8f).WithOutline(new Color(1f, 1f, 1f, 0.35f), 2f)).RaycastTarget = false;
        UiFactory.Label(badge, key, 20f, new Color(1f, 0.85f, 0.55f));
        rt.GameObject.AddComponent<CommonOnScreenControl>();
        var b = rt.GameObject.AddComponent<ControlAxisButton>();
        // Opposite buttons share an axis name and differ in the sign of the value, such as GAS at
        // +1 and BRAKE at -1 on Vertical.
        b.AxisName = axis;
        b.Value = value;
    }

    /// <summary>Canvas units from the top under which the coin panel's health bar ends.</summary>
    private const float ClearOfCoinBar = 270f;

    /// <summary>
    /// Returns the panel still switched on, so the caller fills the card, adds its components and
    /// then hides the panel itself.
    /// </summary>
    internal static (GameObject Panel, RectTransform Card) Modal(Transform canvas, string name, Vector2 size, Color edge)
    {
        var panel = UiFactory.Fill(canvas, name);
        UiFactory.Image(panel, Dim);
        // The coin and health bars stay on top of every panel: a card starts below them where the screen allows.
        var down = MathF.Max(0f, MathF.Min(ClearOfCoinBar - (540f - size.Y * 0.5f), 1070f - (540f + size.Y * 0.5f)));
        // The pause card, 600 high, would start at 240 and is moved 30 down to 270. A 440 high
        // card already starts at 320 and stays centred. A 900 high one would need 180 but gets 80,
        // so that its bottom stops at 1070.
        var card = UiFactory.Rect(panel.Transform, name + " Card", AnchorPreset.MiddleCenter, new Vector2(0f, down), size);
        UiFactory.Image(card, Card, Sprite.Rounded(36f).WithOutline(edge, 5f));
        return (panel.GameObject, card);
    }

    private static Text Title(RectTransform card, string text, float size, Color color, float top)
    {
        // The height is 1.2 times the font size: an 84 heading is 100.8 high, so from a top of 50
        // it ends just where the pause panel's hint begins at 150.
        var rt = UiFactory.Rect(card.Transform, "Heading", AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-60f, size * 1.2f));
        return UiFactory.Label(rt, text, size, color);
    }

    private static Text Row(Transform parent, string caption, int index)
    {
        // The index counts from zero and each step is 38 for a row of 36, so rows stand 2 apart.
        var rt = UiFactory.Rect(parent, caption + " Row", AnchorPreset.StretchTop, new Vector2(0f, index * 38f), new Vector2(0f, 36f));
        UiFactory.Label(UiFactory.Rect(rt.Transform, "Caption", AnchorPreset.StretchLeft, Vector2.Zero, new Vector2(400f, 0f)), caption, 30f, UiFactory.Muted, TextAnchor.MiddleLeft);
        // Returns the value's text, not the caption's, for the screen to write its count into; it
        // shows 0 until then.
        return UiFactory.Label(UiFactory.Rect(rt.Transform, "Value", AnchorPreset.StretchRight, Vector2.Zero, new Vector2(220f, 0f)), "0", 30f, Gold, TextAnchor.MiddleRight);
    }

    private static GameObject Choice(Transform canvas, string name, string heading, string body, string yes, Action yesAction, string? no, Action? noAction,
        Action<Button>? dressYes = null)
    {
        // At 440 high the card needs no shift from Modal and stays in the middle of the screen.
        var (panel, card) = Modal(canvas, name, new Vector2(860f, 440f), UiFactory.Accent);
        Title(card, heading, 64f, UiFactory.Paper, 44f);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Body", AnchorPreset.StretchTop, new Vector2(0f, 150f), new Vector2(-60f, 80f)), body, 32f, UiFactory.Muted);
        // Either one missing is enough for the single-button form, so a label without an action
        // never gives a dead button. In this form dressYes is not called.
        if (no is null || noAction is null)
            UiFactory.Button(card.Transform, name + " OK Button", yes, AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(320f, 92f), yesAction);
        else
        {
            // The buttons are 320 wide and centred 190 to each side, which leaves 60 between them.
            // Neither closes the panel by itself, so the actions passed in have to do that.
            var yesButton = UiFactory.Button(card.Transform, name + " Yes Button", yes, AnchorPreset.BottomCenter, new Vector2(-190f, -40f), new Vector2(320f, 92f), yesAction, new Color(0.2f, 0.62f, 0.32f));
            dressYes?.Invoke(yesButton);
            UiFactory.Button(card.Transform, name + " No Button", no, AnchorPreset.BottomCenter, new Vector2(190f, -40f), new Vector2(320f, 92f), noAction, Muted);
        }
        // The rest of the HUD steps aside while the question is up and returns when the panel is
        // hidden, so close it by switching the panel off.
        panel.AddComponent<DisableGPUIOnEnable>();
        panel.SetActive(false);
        return panel;
    }
}
