/*
 * Builds the whole boss-mode HUD in code and connects it to the panel handler. Build creates the
 * canvas, then calls one helper for each block: boss bars, ammunition counter, popups and the
 * modal panels. The helpers return the objects that others need: panels and their buttons are
 * stored in the handler's fields, and the rest goes back to the caller in Parts. Blocks that must
 * not show at the start are left inactive, so whoever holds the reference has to activate them.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The boss scene's HUD: the gameplay group (the hero's controls, shown at the jump; the boss bars and the ammunition
/// counter, shown at the landing), the jump button, the reward popups, and the revive, restore-ammunition, complete
/// and failed panels wired to the panel handler.
/// </summary>
public static class BossHudBuilder
{
    public const string JumpButtonName = "Jump From Plane Button";
    public const string ReviveWatchName = "Boss Revive Watch Button";
    public const string ReviveDeclineName = "Boss Revive Decline Button";
    public const string AmmoWatchName = "Boss Ammo Watch Button";
    public const string AmmoDeclineName = "Boss Ammo Decline Button";

    private static readonly Color Gold = GameplayHudBuilder.Gold;
    private static readonly Color Muted = GameplayHudBuilder.Muted;
    private static readonly Color Red = new(0.95f, 0.3f, 0.25f);
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f);

    /// <summary>
    /// Carries what the caller has to show, hide or update later. Status is the parent of the bars,
    /// the counter and the menu button, so activating it affects all three.
    /// </summary>
    public sealed record Parts(Canvas Canvas, HeroControls Controls, CanvasGroup Gameplay, GameObject BossBars, Text AmmoText, Button JumpButton, GameObject Status);

    public static Parts Build(BossModeGPUIHandler panels, Camera camera)
    {
        var canvas = UiFactory.Canvas("HUD", sortingOrder: 10);
        var root = canvas.Transform;
        var gameplay = UiFactory.Fill(root, "Boss Gameplay");
        var group = gameplay.GameObject.AddComponent<CanvasGroup>();
        var controls = HeroControlsBuilder.Build(gameplay.Transform);
        // Hidden separately from the status block, because the two are shown at different moments.
        controls.Root.GameObject.SetActive(false);

        var status = UiFactory.Fill(gameplay.Transform, "Boss Status");
        // An inactive parent hides its children whatever their own state, so the blocks added
        // below stay out of sight.
        status.GameObject.SetActive(false);
        var bars = BossBars(status.Transform);
        var ammo = AmmoCounter(status.Transform);
        // The panel handler is called only when the button is clicked, so its fields may still be
        // empty while this line runs.
        UiFactory.Button(status.Transform, "Boss Menu Button", "MENU", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner), new Vector2(220f, 84f),
            () => panels.ButtonClicked(BossModeUIButtonNames.HOME), Muted);

        // The click action is empty here; the button is returned in Parts so that the caller can
        // attach the jump.
        var jump = MenuArt.Button(root, JumpButtonName, "JUMP", AnchorPreset.BottomCenter, new Vector2(0f, -120f), new Vector2(420f, 140f), () => { }, fontSize: 66f);
        var pulse = jump.GameObject.AddComponent<UITweenAnimation>();
        pulse.Kind = UITweenAnimationKind.Pulse;
        pulse.PulseScale = 1.08f;
        pulse.Duration = 0.5f;
        // Sits just above the jump button: that one spans 120 to 260 units from the bottom edge,
        // and the hint begins at 280.
        var hint = UiFactory.Rect(root, "Jump Hint", AnchorPreset.BottomCenter, new Vector2(0f, -280f), new Vector2(900f, 60f));
        UiFactory.Label(hint, "JUMP WHEN READY: THE BOSS WAITS BELOW", 36f, UiFactory.Paper);
        // The hint is given the jump button to watch, so the two are tied together without the
        // caller handling the hint.
        hint.GameObject.AddComponent<HideWithObject>().watched = jump.GameObject;

        Popups(gameplay.Transform, camera);

        var modal = UiFactory.Fill(root, "Boss Panels");
        (panels.reviveHealthDownPanel, panels.restoreHealthButton, panels.closeRestoreHealthPromptButton) =
            Offer(modal.Transform, "Boss Revive Panel", "REVIVE", "WATCH A VIDEO TO STAND UP AGAIN WITH FULL HEALTH", ReviveWatchName, ReviveDeclineName);
        (panels.restoreAmmoPanel, panels.restoreAmmoButton, panels.closeRestoreAmmoPromptButton) =
            Offer(modal.Transform, "Boss Ammo Panel", "OUT OF AMMO", "WATCH A VIDEO TO REFILL YOUR GUNS", AmmoWatchName, AmmoDeclineName);
        // The helpers return their buttons by position and all have the same type, so a swapped
        // order would compile and wire the wrong action.
        var (complete, home) = CompletePanel(modal.Transform);
        panels.levelComplete = complete;
        var (failed, failHome, restart) = FailedPanel(modal.Transform);
        panels.levelFailed = failed;
        // Both panels have a way home, so the two buttons share one array in the handler.
        panels.homeButtons = [home, failHome];
        panels.restartLevelButtons = [restart];
        panels.loadingScreen = LoadingScreenBuilder.Build().GameObject;
        return new Parts(canvas, controls, group, bars, ammo, jump, status.GameObject);
    }

    /// <summary>
    /// Makes the column and one inactive template bar. BossHealthUI copies the template for each
    /// boss and moves each copy by its spacing: 0, 74, 148. With bars 60 units high that leaves 14
    /// between them.
    /// </summary>
    private static GameObject BossBars(Transform parent)
    {
        // In the left column under MENU and the ammunition counter, clear of the special-attack grid however wide it
        // grows and above the hero's head.
        var column = UiFactory.Rect(parent, "Boss Health Bars", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner + 210f), new Vector2(520f, 160f));
        var ui = column.GameObject.AddComponent<BossHealthUI>();
        ui.parent = column.Transform;
        var template = UiFactory.Rect(column.Transform, "Boss Health Bar", AnchorPreset.TopCenter, Vector2.Zero, new Vector2(520f, 60f));
        UiFactory.Image(template, new Color(0.06f, 0.05f, 0.08f, 0.9f), Sprite.Rounded(16f).WithOutline(new Color(0.95f, 0.3f, 0.2f, 0.9f), 3f));
        var fill = UiFactory.Image(UiFactory.Fill(template.Transform, "Fill", 6f), new Color(0.85f, 0.14f, 0.12f));
        // The image must be of the filled type for FillAmount to cut it, since BossHealthUIItem
        // shows health only by changing that value. A boss at 250 of 1000 shows a quarter of the
        // bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        var name = UiFactory.Label(UiFactory.Fill(template.Transform, "Boss Name", 6f), string.Empty, 36f, UiFactory.Paper);
        var item = template.GameObject.AddComponent<BossHealthUIItem>();
        item.img = fill;
        item.textName = name;
        // The template itself stays hidden; CreateUIItem activates each copy after writing its
        // name and health.
        template.GameObject.SetActive(false);
        ui.itemTemplate = template.GameObject;
        return column.GameObject;
    }

    private static Text AmmoCounter(Transform parent)
    {
        // Under the menu button: the special-attack buttons fill the top right.
        var frame = UiFactory.Rect(parent, "Ammo Counter", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner + 110f), new Vector2(300f, 84f));
        UiFactory.Image(frame, new Color(0.05f, 0.07f, 0.12f, 0.8f), Sprite.Rounded(22f).WithOutline(Gold.WithAlpha(0.8f), 3f));
        var caption = UiFactory.Rect(frame.Transform, "Ammo Caption", AnchorPreset.StretchLeft, new Vector2(20f, 0f), new Vector2(120f, 0f));
        UiFactory.Label(caption, "AMMO", 30f, UiFactory.Muted, TextAnchor.MiddleLeft);
        var text = UiFactory.Label(UiFactory.Rect(frame.Transform, "Ammo Count", AnchorPreset.StretchRight, new Vector2(-20f, 0f), new Vector2(150f, 0f)), "30/30", 42f, Gold, TextAnchor.MiddleRight);
        // The frame has its own switch besides the status block. Only the text is returned, so
        // showing the counter means activating the text's parent frame.
        frame.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Popups get their own full-size layer under the gameplay group, so they share that group's
    /// settings. The controller is given the template, this layer as the parent and the camera.
    /// </summary>
    private static void Popups(Transform parent, Camera camera)
    {
        var layer = UiFactory.Fill(parent, "Popups");
        var controller = layer.GameObject.AddComponent<TextPopupController>();
        var template = GameObject.CreateTemplate("Text Popup");
        // The template starts without a rectangle, and the label needs one to be built on, so this
        // comes first.
        var rt = template.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(520f, 90f);
        UiFactory.Label(rt, string.Empty, 76f, Gold);
        template.AddComponent<TextPopup>().textColor = Gold;
        controller.textTemplate = template;
        controller.parentObject = layer.Transform;
        controller.mainCam = camera;
    }

    /// <summary>
    /// Places one line of text at a distance from the card's top. The box is 1.25 times the font
    /// size, so a heading of size 72 placed at 40 is 90 high and ends at 130, above a next line at
    /// 150. The negative width makes it 60 narrower than the card.
    /// </summary>
    private static Text Line(RectTransform card, string name, string text, float size, Color color, float top) =>
        UiFactory.Label(UiFactory.Rect(card.Transform, name, AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-60f, size * 1.25f)), text, size, color);

    /// <summary>
    /// Shared by the revive and ammunition offers. Returns the panel, the accepting button and the
    /// declining button in that order. Both get empty click actions because Build hands them to the
    /// panel handler.
    /// </summary>
    private static (GameObject, Button, Button) Offer(Transform root, string name, string heading, string detail, string watchName, string declineName)
    {
        var (panel, card) = GameplayHudBuilder.Modal(root, name, new Vector2(1040f, 480f), UiFactory.Accent);
        Line(card, "Heading", heading, 72f, UiFactory.Paper, 40f);
        Line(card, "Detail", detail, 30f, UiFactory.Muted, 150f);
        var watch = UiFactory.Button(card.Transform, watchName, "WATCH VIDEO", AnchorPreset.BottomLeft, new Vector2(50f, -40f), new Vector2(360f, 96f), () => { }, Green);
        VideoButtonDressing.LockAndFill(watch);
        var decline = UiFactory.Button(card.Transform, declineName, "NO THANKS", AnchorPreset.BottomRight, new Vector2(-50f, -40f), new Vector2(300f, 96f), () => { }, Muted);
        // A way home from the paused panel, in the row of the answers so the heading keeps the top to itself.
        var leave = panel.AddComponent<RewardedPanelHandler>();
        // The offset of 20 centres the button nearer the gap between its neighbours. On a card
        // 1040 wide the watch button ends at 410, this one covers 450 to 630, and the decline
        // button begins at 690.
        leave.homeButton = UiFactory.Button(card.Transform, name + " Home Button", "HOME", AnchorPreset.BottomCenter, new Vector2(20f, -40f), new Vector2(180f, 96f), leave.OnHomeButtonPressed, Muted).GameObject;
        panel.SetActive(false);
        return (panel, watch, decline);
    }

    /// <summary>
    /// Builds the victory panel and gives LevelCompleteUI the pieces it works with. The title,
    /// advert line and button row start inactive inside the panel, so activating the panel alone
    /// does not show them.
    /// </summary>
    private static (GameObject, Button) CompletePanel(Transform root)
    {
        var (panel, card) = GameplayHudBuilder.Modal(root, "Boss Level Complete", new Vector2(960f, 640f), Gold);
        var screen = panel.AddComponent<LevelCompleteUI>();
        screen.titleBG = Line(card, "Heading", "LEVEL COMPLETE", 76f, Gold, 40f);
        screen.titleText = Line(card, "Title", "THE BOSS IS DOWN", 34f, UiFactory.Paper, 140f);
        screen.titleText.GameObject.SetActive(false);
        var stars = new List<GameObject?>();
        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and starts higher so that all three share a centre line:
            // 200 + 75 and 215 + 60 are both 275. The side stars stand 170 units to the left and
            // right.
            var size = i == 1 ? 150f : 120f;
            var star = UiFactory.Rect(card.Transform, "Star " + (i + 1), AnchorPreset.TopCenter, new Vector2((i - 1) * 170f, i == 1 ? 200f : 215f), new Vector2(size, size));
            star.GameObject.AddComponent<StarGraphic>().Color = Gold;
            stars.Add(star.GameObject);
        }
        screen.stars = [.. stars];
        screen.missionCompleteText = Line(card, "Mission Complete Text", "REWARD COLLECTED", 44f, UiFactory.Accent, 370f).GameObject;
        var ad = Line(card, "Showing Ad Text", string.Empty, 30f, UiFactory.Muted, 440f);
        screen.showingAdText = ad;
        ad.GameObject.SetActive(false);
        var buttons = UiFactory.Rect(card.Transform, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, -30f), new Vector2(-80f, 90f));
        screen.buttons = buttons.GameObject;
        buttons.GameObject.SetActive(false);
        panel.SetActive(false);
        var home = UiFactory.Button(buttons.Transform, "Boss Complete Home Button", "HOME", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(220f, 90f), () => { }, Muted);
        // Continue is wired straight to the screen's own method, unlike the home button, which is
        // returned for the panel handler.
        screen.nextButton = UiFactory.Button(buttons.Transform, "Boss Next Button", "CONTINUE", AnchorPreset.MiddleRight, Vector2.Zero, new Vector2(260f, 90f), screen.continuePressedBoss, Green).GameObject;
        return (panel, home);
    }

    /// <summary>
    /// Returns the panel, then home, then retry. The button row is 120 narrower than the 900 card,
    /// so 780 wide, which leaves 260 units between two buttons of 260.
    /// </summary>
    private static (GameObject, Button, Button) FailedPanel(Transform root)
    {
        var (panel, card) = GameplayHudBuilder.Modal(root, "Boss Level Failed", new Vector2(900f, 460f), Red);
        Line(card, "Heading", "LEVEL FAILED", 80f, Red, 50f);
        Line(card, "Title", "THE BOSS WON THIS TIME", 34f, UiFactory.Paper, 170f);
        var buttons = UiFactory.Rect(card.Transform, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, -36f), new Vector2(-120f, 90f));
        var home = UiFactory.Button(buttons.Transform, "Boss Fail Home Button", "HOME", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(260f, 90f), () => { }, Muted);
        var retry = UiFactory.Button(buttons.Transform, "Boss Retry Button", "RETRY", AnchorPreset.MiddleRight, Vector2.Zero, new Vector2(260f, 90f), () => { }, Green);
        // Hidden only after its content is built; the handler keeps the reference to show it when
        // the level is lost.
        panel.SetActive(false);
        return (panel, home, retry);
    }
}
