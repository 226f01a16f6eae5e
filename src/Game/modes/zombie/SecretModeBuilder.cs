using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the secret mode into "GamePlay": the persistent countdown with its overlays (the loading and taking-you
/// screens and the short notice), the HUD's two timer widgets (the open-world one, and the one shown during a quest
/// cutscene) with their play buttons, and the offer panel with its "Secret Mode Button".
/// </summary>
public static class SecretModeBuilder
{
    public const string ButtonName = "Secret Mode Button";
    public const string PanelName = "Secret Mode Panel";

    /// <summary>The secret mode's own colour and the dark backing of its read-outs, shared by the zombie level's HUD.</summary>
    internal static readonly Color Toxic = new(0.45f, 0.9f, 0.3f);
    internal static readonly Color Backing = new(0.05f, 0.07f, 0.12f, 0.82f);

    public static TimeManager Build(Transform hud, UIManager? uiManager)
    {
        var countdown = Countdown();

        var holder = UiFactory.Fill(hud, "Secret Mode");
        holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = true;
        var offer = holder.GameObject.AddComponent<StartSecretModeOnTimerComplete>();
        // Left, right of the form buttons and above the stick: clear of the objective panel and the hero.
        var openWorld = TimerWidget(holder.Transform, "Secret Mode Timer", AnchorPreset.TopLeft, new Vector2(180f, 520f), offer);
        var career = TimerWidget(holder.Transform, "Secret Mode Timer Cutscene", AnchorPreset.TopCenter, new Vector2(0f, 150f), offer);
        career.DisableInteractability(true);
        // Its own canvas, over the minimap and the HUD's panels.
        offer.takingToSecretModePanel = Panel(UiFactory.Canvas("Secret Mode Offer", sortingOrder: 30).Transform, offer);
        if (uiManager is not null)
        {
            uiManager.secretModeCanvasGroup = holder.GameObject.GetComponent<CanvasGroup>();
            uiManager.secretmodeTimerOpenWorld = openWorld;
            uiManager.secretmodeTimerCareerMode = career;
        }
        return countdown;
    }

    /// <summary>The countdown's own canvas: it persists with the countdown, so its overlays cover a scene change.</summary>
    public static TimeManager Countdown()
    {
        var canvas = UiFactory.Canvas("TimeManager", sortingOrder: 120);
        var root = canvas.Transform;
        var manager = canvas.GameObject.AddComponent<TimeManager>();
        manager.loading = Overlay(root, "Secret Mode Loading", "LOADING SECRET MODE ...");
        manager.takingToSecretModeDialogue = Overlay(root, "Taking To Secret Mode", "TAKING YOU TO THE SECRET MODE ...");
        var (notice, card) = GameplayHudBuilder.Modal(root, "Secret Mode Notice", new Vector2(900f, 360f), Toxic);
        SniperHudBuilder.Line(card, "Heading", SecretModeTimer.AvailableText, 52f, Toxic, 50f);
        SniperHudBuilder.Line(card, "Body", "FINISH YOUR MISSION TO PLAY IT", 34f, UiFactory.Paper, 160f);
        notice.AddComponent<SecretModeAfterQuestPanel>();
        notice.SetActive(false);
        manager.secretModeAfterQuestDialogue = notice;
        return manager;
    }

    private static GameObject Overlay(Transform root, string name, string text)
    {
        var panel = UiFactory.Fill(root, name);
        UiFactory.Image(panel, new Color(0.03f, 0.05f, 0.04f, 0.97f));
        UiFactory.Label(UiFactory.Rect(panel.Transform, "Text", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1400f, 90f)), text, 56f, Toxic);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static SecretModeTimerInteractability TimerWidget(Transform parent, string name, AnchorPreset anchor, Vector2 at, StartSecretModeOnTimerComplete offer)
    {
        var widget = UiFactory.Rect(parent, name, anchor, at, new Vector2(340f, 64f));
        UiFactory.Image(widget, Backing, Sprite.Rounded(20f).WithOutline(new Color(Toxic.R, Toxic.G, Toxic.B, 0.8f), 3f)).RaycastTarget = false;
        var group = widget.GameObject.AddComponent<CanvasGroup>();
        var text = UiFactory.Label(UiFactory.Rect(widget.Transform, "Time Text", AnchorPreset.StretchLeft, new Vector2(16f, 0f), new Vector2(316f, 0f)), SecretModeTimer.CountingPrefix + "--:--", 23f, Toxic, TextAnchor.MiddleLeft);
        // Under the read-out, so the longer "now available" line keeps the width.
        var play = UiFactory.Button(widget.Transform, name + " Play", "PLAY", AnchorPreset.BottomLeft, new Vector2(0f, 70f), new Vector2(170f, 60f), offer.LoadSeretMode, new Color(0.2f, 0.62f, 0.32f));
        play.GameObject.SetActive(false);
        var timer = text.GameObject.AddComponent<SecretModeTimer>();
        timer.timeText = text;
        timer.parentUIObject = widget.GameObject;
        timer.playButtons = [play];
        timer.onBtnsEnabledEvent.AddListener(timer.EnableDialogue);
        var interactability = widget.GameObject.AddComponent<SecretModeTimerInteractability>();
        interactability.playButtons = [play];
        interactability.m_CanvasGroup = group;
        return interactability;
    }

    private static GameObject Panel(Transform hud, StartSecretModeOnTimerComplete offer)
    {
        var (panel, card) = GameplayHudBuilder.Modal(hud, PanelName, new Vector2(1000f, 560f), Toxic);
        SniperHudBuilder.Line(card, "Heading", "SECRET MODE UNLOCKED", 70f, Toxic, 40f);
        SniperHudBuilder.Line(card, "Body", "ZOMBIES ARE AT THE CAR PARK FENCE.", 36f, UiFactory.Paper, 150f);
        SniperHudBuilder.Line(card, "Body 2", "HOLD IT WITH YOUR SNIPER RIFLE!", 36f, UiFactory.Paper, 200f);
        UiFactory.Button(card.Transform, ButtonName, "PLAY SECRET MODE", AnchorPreset.BottomLeft, new Vector2(60f, -40f), new Vector2(480f, 100f), offer.LoadSeretMode, new Color(0.2f, 0.62f, 0.32f));
        UiFactory.Button(card.Transform, "Secret Mode Later Button", "LATER", AnchorPreset.BottomRight, new Vector2(-60f, -40f), new Vector2(300f, 100f), () => panel.SetActive(false), UiFactory.Muted);
        // Something is wrong in the city: the offer flickers red and black behind its card while it waits.
        SceneWiringBuilder.PanelGlitch(panel);
        var sting = panel.AddComponent<PlayNarratorClipOnEnable>();
        sting.clipToPlay = GameSounds.Shared.Get(GameSounds.MissionStart);
        sting.isMusicClip = true;
        panel.SetActive(false);
        return panel;
    }
}
