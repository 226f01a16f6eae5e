using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// The ad pieces that ride on the open world's screens: the top banner asked for when the HUD comes up, the banners
/// following the pause, level-end and loading screens, the in-play ad break (its "SHOWING AD IN" count, then TAP TO
/// CONTINUE), the free-coins video button of the pause card and the guard that keeps "no video" away from the
/// level-complete screen.
/// </summary>
public static class AdPlacementsBuilder
{
    public const string AdBreakName = "In-Play Ad";
    public const string TapToContinueName = "Tap To Continue Button";
    public const string FreeCoinsButtonName = "Free Coins Video Button";

    public const string RectBannerBackdropName = "Rect Banner Backdrop";

    /// <summary>A frame behind the rectangle banner in the bottom-right corner, on a canvas of its own measured in
    /// pixels, so it fits the banner at any screen density. It draws under the HUD manager's canvas: on a narrow
    /// screen the pause card keeps its edge over it.</summary>
    public static RectBannerBGSize RectBannerBackdrop(GameObject panel)
    {
        var canvas = UiFactory.Canvas("Rect Banner Canvas", sortingOrder: 19, panel.Transform);
        var bg = UiFactory.Rect(canvas.Transform, RectBannerBackdropName, AnchorPreset.BottomRight, Vector2.Zero, new Vector2(310f, 260f));
        UiFactory.Image(bg, new Color(0.05f, 0.07f, 0.12f, 0.92f), Sprite.Rounded(8f).WithOutline(UiFactory.Accent.WithAlpha(0.6f), 2f)).RaycastTarget = false;
        var size = canvas.GameObject.AddComponent<RectBannerBGSize>();
        size.rectBannerBG = bg.GameObject;
        size.canvas = canvas;
        return size;
    }

    public static void Gameplay(UIManager ui, Transform hud, LocalGameManager manager, GameObject? loadingScreen, Transform? pauseCard, Transform? failCard)
    {
        hud.GameObject.AddComponent<ShowBannerAdOnEnable>();
        if (ui.pause is { } pause)
        {
            // The pause card shows the rectangle banner's place: the top banner gives way while it is up.
            pause.AddComponent<EnableDisableRectBanner>();
            RectBannerBackdrop(pause);
            if (pauseCard is not null) FreeCoinsButton(pauseCard);
        }
        foreach (var panel in new[] { ui.levelComplete, ui.levelFail })
        {
            if (panel is null) continue;
            var rect = panel.AddComponent<ShowRect>();
            rect.hideSmartBannerOnEnable = true;
            rect.hideRectOnDisable = true;
            rect.showBannerOnDisable = true;
        }
        if (ui.levelComplete is { } complete && ui.VideoNotAvailable is { } noVideo)
            complete.AddComponent<DisableRewardNotAvailableIfVideoWatchedSuccessfully>().rewardNotAvailablePanel = noVideo;
        if (ui.rewardedVideo is { } offer) offer.AddComponent<EnableDisableBannerTopBar>();
        if (loadingScreen) loadingScreen!.AddComponent<EnableDisableBanner>().hideShowBanner = true;
        manager.addObject = AdBreak(hud, manager);
        if (ui.levelFail is { } fail && failCard is not null)
            RewardedInter(fail, failCard);
    }

    public const string RewardedInterName = "Rewarded Inter Panel";
    public const string NoThanksName = "No Thanks Button";

    /// <summary>The fail card's five-second notice that ads are starting, with its NO THANKS; the card grows at its foot
    /// to hold it, so it sits between the hint and CONTINUE. Each time the fail screen opens the notice comes back.</summary>
    private static void RewardedInter(GameObject fail, Transform card)
    {
        if (card.GameObject.GetComponent<RectTransform>() is { } rt)
        {
            rt.SizeDelta += new Vector2(0f, 90f);
            rt.AnchoredPosition += new Vector2(0f, 45f);
        }
        var strip = UiFactory.Rect(card, RewardedInterName, AnchorPreset.TopCenter, new Vector2(0f, 290f), new Vector2(820f, 76f));
        UiFactory.Image(strip, new Color(0.05f, 0.06f, 0.1f, 0.85f), Sprite.Rounded(18f));
        var panel = strip.GameObject.AddComponent<RewardedInterPanel>();
        panel.msg = UiFactory.Label(UiFactory.Rect(strip.Transform, "Ads Starting Text", AnchorPreset.MiddleLeft, new Vector2(24f, 0f), new Vector2(520f, 60f)),
            string.Empty, 32f, UiFactory.Accent, TextAnchor.MiddleLeft);
        var no = UiFactory.Button(strip.Transform, NoThanksName, "NO THANKS", AnchorPreset.MiddleRight, new Vector2(-10f, 0f), new Vector2(230f, 60f), () => { },
            new Color(0.45f, 0.45f, 0.5f));
        no.OnClick.RemoveAllListeners();
        no.OnClick.AddPersistentListener(panel.Nothanks);
        fail.AddComponent<OnEnableDisableObject>().onEnable!.AddPersistentListener(() => strip.GameObject.SetActive(true));
    }

    /// <summary>The free-coins video button at the foot of the pause card, which grows to hold it.</summary>
    private static void FreeCoinsButton(Transform card)
    {
        // It grows downwards, so its top stays clear of the coin and health bars.
        if (card.GameObject.GetComponent<RectTransform>() is { } rt)
        {
            rt.SizeDelta += new Vector2(0f, 100f);
            rt.AnchoredPosition += new Vector2(0f, 50f);
        }
        var button = UiFactory.Button(card, FreeCoinsButtonName, "FREE 100 COINS", AnchorPreset.TopCenter, new Vector2(0f, 596f), new Vector2(440f, 84f), () => { },
            new Color(0.85f, 0.55f, 0.1f));
        button.OnClick.RemoveAllListeners();
        button.GameObject.AddComponent<WatchDirectVideoButton>();
        VideoButtonDressing.Lock(button);
    }

    /// <summary>The in-play ad break: the game stops under a dark screen that counts down to the ad, then waits for a tap.</summary>
    private static GameObject AdBreak(Transform hud, LocalGameManager manager)
    {
        var panel = UiFactory.Fill(hud, AdBreakName);
        UiFactory.Image(panel, new Color(0.02f, 0.03f, 0.06f, 0.94f));
        var countdown = UiFactory.Fill(panel.Transform, "Showing Ad Countdown");
        var text = UiFactory.Label(UiFactory.Rect(countdown.Transform, "Showing Ad Text", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1100f, 120f)),
            string.Empty, 72f, UiFactory.Accent);
        var tap = UiFactory.Fill(panel.Transform, "Tap To Continue");
        UiFactory.Button(tap.Transform, TapToContinueName, "TAP TO CONTINUE", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(620f, 120f), () =>
        {
            panel.GameObject.SetActive(false);
            manager.ResumeGameAfterAd();
        });
        tap.GameObject.SetActive(false);
        var delayed = countdown.GameObject.AddComponent<ShowingAdDelayed>();
        delayed.text = text;
        delayed.tapToStart = tap.GameObject;
        // Each break counts from the start: the count comes back and the tap waits hidden again.
        panel.GameObject.AddComponent<AdBreakReset>().Configure(countdown.GameObject, tap.GameObject);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Puts the ad break back to its count each time it opens.</summary>
    public sealed class AdBreakReset : Component
    {
        private GameObject? countdown;
        private GameObject? tap;

        public void Configure(GameObject count, GameObject tapToStart) => (countdown, tap) = (count, tapToStart);

        protected override void OnEnable()
        {
            tap?.SetActive(false);
            countdown?.SetActive(true);
        }
    }
}
