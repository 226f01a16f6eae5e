/*
 * Builds the sniper scene's whole interface in code under one canvas and leaves the references to
 * it in the manager, screen handler and health objects passed in. Build runs once from top to
 * bottom: the marker layer, the gameplay panel, the damage film, then the complete, fail and
 * revive panels. The private panel methods each return a switched-off panel whose buttons are
 * already bound to the handler or to components added to that panel. Vertical offsets count
 * downwards, so a negative one on a bottom anchor lifts the element into its parent.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The sniper scene's screens: the gameplay panel (kill counter, level name, health bar, menu button, a centre mark),
/// the edge-of-screen markers layer, and the complete, fail and revive panels, all wired to the level manager and the
/// screen handler.
/// </summary>
public static class SniperHudBuilder
{
    private static readonly Color Gold = GameplayHudBuilder.Gold;
    private static readonly Color Muted = GameplayHudBuilder.Muted;
    private static readonly Color Red = new(0.95f, 0.3f, 0.25f);
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f);

    /// <summary>The HUD's canvas and its landed centre mark, the plain crosshair, whose dot every shot's ray goes through.</summary>
    public sealed record Parts(Canvas Canvas, GameObject Crosshair, RectTransform Dot);

    /// <summary>
    /// Writes straight into the three objects passed in, so they must exist before the call, and
    /// code that reads their interface fields must run after it. Only the canvas, the crosshair
    /// object and its dot are returned; the rest is reached through those fields.
    /// </summary>
    public static Parts Build(GameManager manager, GamePlayUIHandler handler, PlayerHealthManager health, Camera camera, string levelName)
    {
        var canvas = UiFactory.Canvas("Sniper HUD", sortingOrder: 10);
        var root = canvas.Transform;

        var markers = UiFactory.Fill(root, "Offscreen Markers");
        manager.offscreenGroup = markers.GameObject.AddComponent<CanvasGroup>();
        // The layer fills the screen, so it must let presses through or it could take them from
        // the buttons.
        manager.offscreenGroup.BlocksRaycasts = false;
        var indicator = markers.GameObject.AddComponent<OffscreenIndicator>();
        indicator.Camera = camera;
        indicator.KindColors = [new Color(0.95f, 0.25f, 0.2f), new Color(1f, 0.75f, 0.2f)];
        manager.indicator = indicator;
        manager.mainCamForOffscreenIndicator = camera;
        // The manager and the handler hold the same CanvasGroup, so a change made through either
        // one shows for both.
        handler.offScreenArrowsCanvas = manager.offscreenGroup;

        var gp = UiFactory.Fill(root, "Gameplay Panel");
        handler.gpPanel = gp.GameObject;
        // The counter spans 130 to 226 from the top and the level name starts at 234, which leaves
        // 8 units between them. Move one and the other has to follow.
        var counter = UiFactory.Rect(gp.Transform, "Kill Counter", AnchorPreset.TopCenter, new Vector2(0f, 130f), new Vector2(560f, 96f));
        UiFactory.Image(counter, new Color(0.05f, 0.07f, 0.12f, 0.78f), Sprite.Rounded(22f).WithOutline(new Color(1f, 0.56f, 0.1f, 0.8f), 3f));
        // The two labels share a 560-wide box: the heading covers 24 to 384 and the count, 150
        // wide and 24 in from the right, covers 386 to 536. Only 2 units separate them, so a wider
        // heading runs into the count.
        manager.objectiveHeading = UiFactory.Label(UiFactory.Rect(counter.Transform, "Objective Heading", AnchorPreset.StretchLeft, new Vector2(24f, 0f), new Vector2(360f, 0f)), "ENEMIES KILLED:", 34f, UiFactory.Paper, TextAnchor.MiddleLeft);
        manager.enemiesCount = UiFactory.Label(UiFactory.Rect(counter.Transform, "Enemies Count", AnchorPreset.StretchRight, new Vector2(-24f, 0f), new Vector2(150f, 0f)), "0/0", 44f, Gold, TextAnchor.MiddleRight);
        // On a dark strip of its own: over the bright streets far below a bare caption is lost.
        var name = UiFactory.Rect(gp.Transform, "Level Name", AnchorPreset.TopCenter, new Vector2(0f, 234f), new Vector2(420f, 46f));
        UiFactory.Image(name, new Color(0.05f, 0.07f, 0.12f, 0.7f), Sprite.Rounded(18f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Fill(name.Transform, "Caption"), levelName, 28f, UiFactory.Paper);
        SniperClick(UiFactory.Button(gp.Transform, "Sniper Pause Button", "PAUSE", AnchorPreset.TopLeft, new Vector2(40f, 130f), new Vector2(220f, 84f), handler.PauseGame, Muted));

        // Under the game's coin display, which holds the top right corner here too.
        var barFrame = UiFactory.Rect(gp.Transform, "Health Bar", AnchorPreset.TopRight, new Vector2(-40f, SniperRigBuilder.TopRightColumn), new Vector2(360f, 34f));
        UiFactory.Image(barFrame, UiFactory.Panel);
        var fill = UiFactory.Image(UiFactory.Fill(barFrame.Transform, "Fill", 5f), new Color(0.35f, 0.85f, 0.45f));
        // A filled image shows health by its fill amount and keeps its rectangle, so the 5-unit
        // inset inside the frame stays even at every health value.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        health.healthBar = fill;
        // Hangs from the canvas root, not the gameplay panel, so it tints the full screen and
        // doesn't depend on that panel being on. It starts switched off, and the health manager
        // gets the object to switch.
        var crack = UiFactory.Fill(root, "Damage Crack");
        UiFactory.Image(crack, new Color(0.9f, 0.1f, 0.05f, 0.28f)).RaycastTarget = false;
        crack.GameObject.SetActive(false);
        health.crackImage = crack.GameObject;

        // Child of the gameplay panel, so the crosshair goes whenever that panel is hidden.
        var mark = UiFactory.Rect(gp.Transform, "Crosshair", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(46f, 46f));
        mark.GameObject.AddComponent<Crosshair>();
        var ring = new GameObject("Ring", mark.Transform).AddComponent<RectTransform>();
        // Anchors at the parent's corners with no extra size make the ring follow the mark's 46 by
        // 46 rectangle.
        ring.AnchorMin = Vector2.Zero;
        ring.AnchorMax = Vector2.One;
        ring.SizeDelta = Vector2.Zero;
        UiFactory.Image(ring, new Color(1f, 1f, 1f, 0.3f), Sprite.Circle).RaycastTarget = false;
        // At 0.01 alpha this disc is all but invisible: it is here for its rectangle, which is
        // returned as the aiming point. The red 8 by 8 centre drawn next has the same anchor and
        // no offset, so what the player sees matches it; move both together.
        var dot = UiFactory.Rect(mark.Transform, "Dot", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(34f, 34f));
        UiFactory.Image(dot, new Color(0.05f, 0.05f, 0.05f, 0.01f), Sprite.Circle).RaycastTarget = false;
        var centre = UiFactory.Rect(mark.Transform, "Centre", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(8f, 8f));
        UiFactory.Image(centre, Red, Sprite.Circle).RaycastTarget = false;

        handler.levelComplete = CompletePanel(root, handler);
        handler.levelFail = FailPanel(root);
        (handler.rewardedVideo, handler.rewardedDetail) = RevivePanel(root, handler);
        // The end and revive panels cover play: the edge markers go while they show.
        foreach (var panel in new[] { handler.levelComplete, handler.levelFail, handler.rewardedVideo }) panel.AddComponent<EnableDisableOffScreenCanvas>();
        return new Parts(canvas, mark.GameObject, dot);
    }

    /// <summary>
    /// Yields two objects with different uses: the panel is what gets switched on and off and
    /// carries the screen components, while the card is the parent for the visible content.
    /// </summary>
    private static (GameObject Panel, RectTransform Card) Modal(Transform canvas, string name, Vector2 size, Color edge) =>
        GameplayHudBuilder.Modal(canvas, name, size, edge);

    /// <summary>
    /// The box is 1.25 times the text size high and 60 narrower than the card, with top measured
    /// down from the card's upper edge. The complete heading, size 76 at 40, is 95 high and ends at
    /// 135, exactly where the title below it starts.
    /// </summary>
    internal static Text Line(RectTransform card, string name, string text, float size, Color color, float top) =>
        UiFactory.Label(UiFactory.Rect(card.Transform, name, AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-60f, size * 1.25f)), text, size, color);

    /// <summary>
    /// Two components share this panel: LevelCompleteUI holds the heading, stars and button row,
    /// and LevelCompletePanelHandler holds the reward figures and the doubling offer. Both must be
    /// added before the buttons, whose callbacks are methods of these very instances.
    /// </summary>
    private static GameObject CompletePanel(Transform root, GamePlayUIHandler handler)
    {
        var (panel, card) = Modal(root, "Sniper Level Complete", new Vector2(1100f, 900f), Gold);
        var screen = panel.AddComponent<LevelCompleteUI>();
        screen.isSniperScene = true;
        // No background to drop for the ad: the card with its stars stays until the next level loads.
        screen.titleBG = Line(card, "Heading", "LEVEL COMPLETE", 76f, Gold, 40f);
        screen.titleText = Line(card, "Title", "TARGETS DOWN", 34f, UiFactory.Paper, 135f);
        screen.titleText.GameObject.SetActive(false);
        var stars = new List<GameObject?>();
        for (var i = 0; i < 3; i++)
        {
            // The larger middle star starts 15 higher so that all three share one centre line: 185
            // + 75 and 200 + 60 both give 260. Sideways they stand at -170, 0 and 170, and the
            // list keeps them left to right.
            var size = i == 1 ? 150f : 120f;
            var star = UiFactory.Rect(card.Transform, "Star " + (i + 1), AnchorPreset.TopCenter, new Vector2((i - 1) * 170f, i == 1 ? 185f : 200f), new Vector2(size, size));
            star.GameObject.AddComponent<StarGraphic>().Color = Gold;
            stars.Add(star.GameObject);
        }
        screen.stars = [.. stars];
        screen.missionCompleteText = Line(card, "Mission Complete Text", "MISSION COMPLETE", 44f, UiFactory.Accent, 345f).GameObject;
        var reward = panel.AddComponent<LevelCompletePanelHandler>();
        // The small rows are 49.4 high (38 × 1.3) and step by 52, so they don't touch. The total
        // runs from 584 to about 646, just clear of the ad line at 650.
        reward.missions = RewardRow(card, "MISSION", 420f, 38f, UiFactory.Paper);
        reward.headShot = RewardRow(card, "HEAD SHOTS", 472f, 38f, UiFactory.Paper);
        reward.boyshot = RewardRow(card, "KILLS", 524f, 38f, UiFactory.Paper);
        reward.total = RewardRow(card, "TOTAL", 584f, 48f, Gold);
        var ad = Line(card, "Showing Ad Text", string.Empty, 30f, UiFactory.Muted, 650f);
        screen.showingAdText = ad;
        ad.GameObject.SetActive(false);
        // Takes the same place as the ad text, 650 from the top, so the two would overlap if shown
        // together; both start hidden.
        var notice = Line(card, "Reward Not Available", "AD NOT AVAILABLE", 30f, Red, 650f);
        notice.GameObject.AddComponent<DeactiveDelay>().LifeTime = 2f;
        notice.GameObject.SetActive(false);
        reward.rewardeNotAvailable = notice.GameObject;
        var buttons = UiFactory.Rect(card.Transform, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, -30f), new Vector2(-80f, 100f));
        // Leaving for the menu after a win is where the interstitial rule of the sniper levels applies.
        var home = UiFactory.Button(buttons.Transform, "Sniper Home Button", "HOME", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(220f, 90f), handler.ShowCompleteAd, Muted);
        // One press has to do two things, so this is added beside the ShowCompleteAd callback
        // given when the button was created.
        home.OnClick.AddListener(screen.homeButtonPressed);
        SniperClick(home);
        // Sits 110 above HOME in the same column; with both 90 high, 20 units stay free between
        // them.
        SniperClick(UiFactory.Button(buttons.Transform, "Sniper Replay Button", "REPLAY", AnchorPreset.MiddleLeft, new Vector2(0f, -110f), new Vector2(220f, 90f), handler.RestartLevelComplete, new Color(0.25f, 0.45f, 0.95f)));
        var doubling = UiFactory.Button(buttons.Transform, "Sniper Double Reward Button", "DOUBLE IT", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(340f, 96f), reward.WatchVideosToCoins, UiFactory.Accent);
        SniperClick(doubling);
        VideoButtonDressing.LockAndFill(doubling);
        // Centred 74 above the doubling button's middle, so its lower edge at 54 clears the
        // button's top at 48.
        reward.coinsText = UiFactory.Label(UiFactory.Rect(buttons.Transform, "Double Coins Offer", AnchorPreset.MiddleCenter, new Vector2(0f, -74f), new Vector2(340f, 40f)), "0", 32f, Gold);
        screen.nextButton = SniperClick(UiFactory.Button(buttons.Transform, "Sniper Next Button", "CONTINUE", AnchorPreset.MiddleRight, Vector2.Zero, new Vector2(260f, 90f), screen.continuePressedSniper, Green)).GameObject;
        screen.buttons = buttons.GameObject;
        buttons.GameObject.SetActive(false);
        panel.AddComponent<ShowRateusInSniperMode>();
        // Parented to the complete panel, so it can only be seen while that one is on. The amount
        // label is stored through the out argument, which needs doubleCoins to stay a field: C#
        // does not accept a property there.
        reward.rewardedPanel = DoubledRewardPanel(panel.Transform, reward, out reward.doubleCoins);
        panel.SetActive(false);
        return panel;
    }

    // "CAPTION ........ value" on one line of the reward card.
    private static Text RewardRow(RectTransform card, string caption, float top, float size, Color color)
    {
        // Caption and value both fill the same row and are kept apart only by left and right
        // alignment, so a long pair can collide. The row is 360 narrower than the card, which is
        // 740 on the 1100-wide one. Only the value label is returned, and only it takes the given
        // colour.
        var row = UiFactory.Rect(card.Transform, caption + " Row", AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-360f, size * 1.3f));
        UiFactory.Label(UiFactory.Fill(row.Transform, "Caption"), caption, size, UiFactory.Muted, TextAnchor.MiddleLeft);
        return UiFactory.Label(UiFactory.Fill(row.Transform, "Value"), "0", size, color, TextAnchor.MiddleRight);
    }

    private static GameObject DoubledRewardPanel(Transform parent, LevelCompletePanelHandler reward, out Text? amount)
    {
        var (panel, card) = Modal(parent, "Sniper Double Reward Panel", new Vector2(760f, 460f), Gold);
        Line(card, "Heading", "DOUBLE REWARD", 64f, Gold, 40f);
        Line(card, "Detail", "SNIPER COINS", 30f, UiFactory.Muted, 130f);
        amount = Line(card, "Double Coins", "0", 90f, UiFactory.Paper, 180f);
        // Light turns behind the doubled coins while they wait to be claimed; it comes back upright for the next win.
        var rays = RewardRays.Behind(card, 156f, 160f, Gold.WithAlpha(0.35f));
        var shown = panel.AddComponent<OnEnableDisableObject>();
        // The argument says whether to stop turning, so false on showing starts the rays and true
        // on hiding ends them.
        shown.onEnable!.AddPersistentListener(() => rays.DisableRotation(false));
        shown.onDisable!.AddPersistentListener(() => rays.DisableRotation(true));
        UiFactory.Button(card.Transform, "Sniper Claim Reward Button", "CLAIM", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(320f, 96f), reward.ClaimReward, Green);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// One card carries two views below a common heading: the failed view with its ad text and
    /// buttons, and the skip offer. Both are left on here and handed to LevelFailPanelHandler,
    /// which needs both references to swap between them.
    /// </summary>
    private static GameObject FailPanel(Transform root)
    {
        var (panel, card) = Modal(root, "Sniper Level Failed", new Vector2(900f, 500f), Red);
        var screen = panel.AddComponent<LevelCompleteUI>();
        screen.isSniperScene = true;
        screen.isFailedPanel = true;
        // The background here is the entire card, both views included, so hiding it hides
        // everything the player could press.
        screen.levelCompleteBG = card.GameObject;
        screen.titleBG = Line(card, "Heading", "LEVEL FAILED", 80f, Red, 50f);
        var failed = UiFactory.Fill(card.Transform, "Failed View");
        // The failed view fills the card, so offsets measured from it equal offsets from the card:
        // 170 lies below the heading, which ends at 150.
        screen.titleText = Line(failed, "Title", "THE MISSION IS LOST", 34f, UiFactory.Paper, 170f);
        screen.titleText.GameObject.SetActive(false);
        var ad = Line(failed, "Showing Ad Text", string.Empty, 30f, UiFactory.Muted, 240f);
        ad.GameObject.SetActive(false);
        var buttons = UiFactory.Rect(failed.Transform, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, -36f), new Vector2(-120f, 90f));
        UiFactory.Button(buttons.Transform, "Sniper Fail Home Button", "HOME", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(260f, 90f), screen.homeButtonPressed, Muted);
        UiFactory.Button(buttons.Transform, "Sniper Retry Button", "RETRY", AnchorPreset.MiddleRight, Vector2.Zero, new Vector2(260f, 90f), screen.retryPressed, Green);
        buttons.GameObject.SetActive(false);
        // The fail screen's ad countdown, its interstitial and its buttons after them.
        var countdown = panel.AddComponent<LevelComplete>();
        countdown.Buttons = buttons.GameObject;
        // The same label is stored twice, as an object to switch on and off and as the text to
        // write into.
        countdown.Ad = ad.GameObject;
        countdown.AdText = ad;

        // The offer shown first when a video is ready: skip the level for it.
        var fail = panel.AddComponent<LevelFailPanelHandler>();
        var stuck = UiFactory.Fill(card.Transform, "Skip Offer");
        Line(stuck, "Skip Heading", "STUCK ON THIS LEVEL?", 40f, UiFactory.Paper, 165f);
        Line(stuck, "Skip Detail", "WATCH A VIDEO TO SKIP IT", 30f, UiFactory.Muted, 225f);
        VideoButtonDressing.LockAndFill(UiFactory.Button(stuck.Transform, "Sniper Skip Level Button", "SKIP LEVEL", AnchorPreset.BottomLeft, new Vector2(60f, -36f), new Vector2(360f, 96f), fail.SkipLevelButton, Green));
        UiFactory.Button(stuck.Transform, "Sniper Skip Decline Button", "NO THANKS", AnchorPreset.BottomRight, new Vector2(-60f, -36f), new Vector2(300f, 96f), fail.EnableFailedPanel, Muted);
        fail.stuck = stuck.GameObject;
        fail.failed = failed.GameObject;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the panel with its message label and leaves it to Build to store them in the
    /// handler. The label starts empty, so a message has to be set for the panel to say why it
    /// appeared.
    /// </summary>
    private static (GameObject, Text) RevivePanel(Transform root, GamePlayUIHandler handler)
    {
        var (panel, card) = Modal(root, "Sniper Revive Panel", new Vector2(900f, 480f), UiFactory.Accent);
        Line(card, "Heading", "REVIVE", 72f, UiFactory.Paper, 40f);
        // Room for the two lines the longer messages (the fence, the zombie time) wrap to.
        var detail = UiFactory.Label(UiFactory.Rect(card.Transform, "Detail", AnchorPreset.StretchTop, new Vector2(0f, 150f), new Vector2(-60f, 90f)), string.Empty, 30f, UiFactory.Muted);
        VideoButtonDressing.LockAndFill(UiFactory.Button(card.Transform, "Sniper Revive Watch Button", "WATCH VIDEO", AnchorPreset.BottomLeft, new Vector2(60f, -40f), new Vector2(360f, 96f), handler.WatchVideo, Green));
        UiFactory.Button(card.Transform, "Sniper Revive Decline Button", "NO THANKS", AnchorPreset.BottomRight, new Vector2(-60f, -40f), new Vector2(300f, 96f), handler.CloseRewardedVideoPanel, Muted);
        panel.SetActive(false);
        return (panel, detail);
    }

    // The sniper scene's buttons click through its own sound holder, not the game's shared click.
    private static Button SniperClick(Button button)
    {
        // Clears the button's own sound so that a press doesn't play it on top of the one from
        // ButtonSoundHandler. Other button types have no such field and just get the handler. The
        // same button comes back, which lets calls wrap its creation.
        if (button is VeyButtonExt ext) ext.btnSound = null;
        button.GameObject.AddComponent<ButtonSoundHandler>();
        return button;
    }
}
