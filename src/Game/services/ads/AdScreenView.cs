using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// Draws the ads service's full-screen ad over everything: a dark screen with the "AD" mark, an animated promo, the
/// countdown ("Reward in N" for a rewarded ad, "Close in N" otherwise), a progress line, and the close button
/// "Ad Close Button" once the ad allows closing. Closing a rewarded ad before its end forfeits the reward. The
/// service pauses the game while the ad is up; this view shows it and holds the game's sound, and works headless too.
/// </summary>
public sealed class AdScreenView : Component
{
    public const string CloseButtonName = "Ad Close Button";
    public const int SortingOrder = 30000;

    private static readonly Color PillColor = new(0f, 0f, 0f, 0.55f);
    private static readonly Color EarnedColor = new(0.16f, 0.7f, 0.32f, 0.95f);

    public GameObject? screen;
    public RectTransform? countdown;
    public Image? countdownBackground;
    public Text? countdownText;
    public GameObject? closeButton;
    public GameObject? closeHint;
    public Text? sourceText;
    public Image? progressFill;
    public List<AdPromo> promos = new();

    private AdOverlay? shown;
    private AdPromo? promo;
    private bool pausedAudio;

    /// <summary>The overlay on screen now, or none.</summary>
    public AdOverlay? Shown => shown;

    /// <summary>Builds the view on a canvas of its own under <paramref name="parent"/>.</summary>
    public static AdScreenView Create(Transform parent)
    {
        var canvas = UiFactory.Canvas("Ad Screen Canvas", SortingOrder, parent);
        var view = canvas.GameObject.AddComponent<AdScreenView>();
        var root = UiFactory.Fill(canvas.Transform, "Ad Screen");
        // The screen itself catches the pointer, so nothing behind an ad can be pressed.
        UiFactory.Image(root, new Color(0.015f, 0.02f, 0.04f));
        view.screen = root.GameObject;

        var stage = UiFactory.Fill(root.Transform, "Ad Promo");
        for (var i = 0; i < AdPromos.FullScreenCount; i++)
        {
            var p = AdPromos.FullScreen(i, stage.Transform);
            p.Root.SetActive(false);
            view.promos.Add(p);
        }

        var shade = UiFactory.Rect(root.Transform, "Ad Top Shade", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 130f));
        Deco(shade, new Color(0f, 0f, 0f, 0.35f));
        AdPromos.AdBadge(root.Transform, new Vector2(40f, 36f));
        var source = UiFactory.Rect(root.Transform, "Ad Source", AnchorPreset.TopLeft, new Vector2(146f, 36f), new Vector2(900f, 48f));
        view.sourceText = UiFactory.Label(source, "Sponsored", 28f, UiFactory.Muted, TextAnchor.MiddleLeft);

        var pill = UiFactory.Rect(root.Transform, "Ad Countdown", AnchorPreset.TopRight, new Vector2(-40f, 32f), new Vector2(330f, 72f));
        view.countdownBackground = UiFactory.Image(pill, PillColor, Sprite.Rounded(36f).WithOutline(UiFactory.Paper with { A = 0.35f }, 3f));
        view.countdownBackground.RaycastTarget = false;
        view.countdownText = UiFactory.Label(UiFactory.Fill(pill.Transform, "Ad Countdown Caption"), "", 34f, UiFactory.Paper);
        view.countdown = pill;

        var close = UiFactory.Rect(root.Transform, CloseButtonName, AnchorPreset.TopRight, new Vector2(-40f, 28f), new Vector2(80f, 80f));
        var closeImage = UiFactory.Image(close, new Color(0.1f, 0.12f, 0.18f, 0.9f), Sprite.Circle.WithOutline(UiFactory.Paper with { A = 0.85f }, 4f));
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.AddListener(() => AdsPlatform.Service.Overlay?.Close());
        UiFactory.Label(UiFactory.Fill(close.Transform, "Ad Close Caption"), "✕", 40f, UiFactory.Paper);
        view.closeButton = close.GameObject;

        var hint = UiFactory.Rect(root.Transform, "Ad Close Hint", AnchorPreset.TopRight, new Vector2(-40f, 118f), new Vector2(700f, 40f));
        UiFactory.Label(hint, "Close now and the reward is lost", 26f, UiFactory.Muted, TextAnchor.MiddleRight);
        view.closeHint = hint.GameObject;

        var track = UiFactory.Rect(root.Transform, "Ad Progress", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 10f));
        Deco(track, UiFactory.Paper with { A = 0.12f });
        var fill = Deco(UiFactory.Fill(track.Transform, "Ad Progress Fill"), AdPromos.Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.progressFill = fill;

        root.GameObject.SetActive(false);
        return view;
    }

    protected override void LateUpdate()
    {
        var overlay = AdsPlatform.Service.Overlay;
        if (overlay is not { IsOpen: true })
        {
            if (shown is not null) Hide();
            return;
        }
        if (!ReferenceEquals(overlay, shown)) Present(overlay);
        Refresh(overlay);
    }

    private void Present(AdOverlay overlay)
    {
        shown = overlay;
        promo?.Root.SetActive(false);
        promo = promos.Count == 0 ? null : promos[(overlay.Sequence - 1 + promos.Count) % promos.Count];
        promo?.Root.SetActive(true);
        if (sourceText) sourceText!.Value = overlay.AdSourceName.Length == 0 ? "Sponsored" : "Sponsored  ·  " + overlay.AdSourceName;
        if (screen) screen!.SetActive(true);
        // The game's sound holds while the ad plays, as it would under a video.
        if (!AudioListener.Pause)
        {
            AudioListener.Pause = true;
            pausedAudio = true;
        }
    }

    private void Hide()
    {
        shown = null;
        promo?.Root.SetActive(false);
        promo = null;
        if (screen) screen!.SetActive(false);
        if (pausedAudio) AudioListener.Pause = false;
        pausedAudio = false;
    }

    private void Refresh(AdOverlay overlay)
    {
        promo?.Animate(overlay.ElapsedSeconds);
        var canClose = overlay.CanClose;
        string? caption;
        var background = PillColor;
        if (overlay.IsRewarded)
        {
            caption = overlay.RewardEarned ? "✓  REWARD EARNED" : "Reward in " + overlay.SecondsUntilFinished;
            if (overlay.RewardEarned) background = EarnedColor;
        }
        else
        {
            caption = canClose ? null : "Close in " + overlay.SecondsUntilClosable;
        }
        if (countdown)
        {
            countdown!.GameObject.SetActive(caption is not null);
            // Room for the close button to its right once that shows.
            countdown.AnchoredPosition = new Vector2(canClose ? -140f : -40f, 32f);
            countdown.SizeDelta = new Vector2(overlay.RewardEarned ? 400f : 330f, 72f);
        }
        if (countdownText && caption is not null) countdownText!.Value = caption;
        if (countdownBackground) countdownBackground!.Color = background;
        if (closeButton) closeButton!.SetActive(canClose);
        if (closeHint) closeHint!.SetActive(overlay.IsRewarded && canClose && !overlay.RewardEarned);
        if (progressFill) progressFill!.FillAmount = overlay.Progress;
    }

    private static Image Deco(RectTransform rt, Color color)
    {
        var image = UiFactory.Image(rt, color);
        image.RaycastTarget = false;
        return image;
    }
}
