/*
 * Create puts the panel and its gate on one object, hangs a canvas under it and lets the Build
 * methods fill that canvas. Each of them writes what it made into the panel's public fields, which
 * are the panel's only link to its UI. The prompt, alert, notification and timers all start
 * hidden, and the panel's own methods later fill in their texts and show them. Presses go back to
 * the gate or the panel, so both must exist before anything is built.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the persistent rewarded prompt: the panel with its gate, WATCH buttons, alert, notification and skip timers.</summary>
public static class RewardPromptPanelBuilder
{
    /// <summary>Above the HUD and menus, under the banners and full-screen ads.</summary>
    public const int SortingOrder = 20000;

    /// <summary>The prompt types that offer a video through a WATCH button.</summary>
    public static readonly RewardPromptType[] WatchTypes =
    [
        RewardPromptType.MODE, RewardPromptType.CMLEVEL, RewardPromptType.SNIPERLEVEL, RewardPromptType.CMMODE,
        RewardPromptType.INTROCUTSCENE, RewardPromptType.TUTORIAL, RewardPromptType.GP_CUTSCENE,
        RewardPromptType.PLAYER_ABILITY, RewardPromptType.PLAYER_STAMINA,
    ];

    private static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    private static readonly Color Rim = new(0.32f, 0.4f, 0.58f);

    /// <summary>
    /// Can be called from any scene: the first call builds, and later calls return the living panel
    /// with its state. Once that panel is destroyed, Instance is null again and the next call
    /// builds a new one.
    /// </summary>
    public static RewardPromptPanel Create()
    {
        // One panel for the whole run: a later scene must not build a second gate and second buttons beside it.
        if (RewardPromptPanel.Instance is { } existing && existing) return existing;
        var go = new GameObject("RewardPromptPanel");
        var panel = go.AddComponent<RewardPromptPanel>();
        var gate = go.AddComponent<WatchAdsToUnlockSniperMode>();
        // The panel passes the selected reward type and its video requests on through this field.
        // Those calls check for null, so without this link they would silently do nothing.
        panel.watchAdsToUnlockScript = gate;
        gate.sniperModeSprite = Sprite.Rounded(24f);
        gate.ModeSpriteCM = Sprite.Rounded(24f);
        gate.CMLevelSprite = Sprite.Rounded(24f);
        gate.SniperLevelSprite = Sprite.Circle;
        gate.tutorialSprite = Sprite.Rounded(24f);
        gate.cutsceneSprite = Sprite.Rounded(24f);
        panel.staminaSprite = Sprite.Circle;

        // The canvas is a child of the panel's object, so it outlives scene changes along with it.
        var canvas = UiFactory.Canvas("Reward Prompt Canvas", SortingOrder, go.Transform).Transform;
        BuildPrompt(canvas, panel, gate);
        BuildAlert(canvas, panel);
        BuildNotification(canvas, panel);
        panel.cutsceneTimerObject = BuildTimer(canvas, "Intro Skip Timer", RewardPromptType.INTROCUTSCENE, gate.EnableCutscenePrompt, InBottomBar);
        panel.tutorialTimerObject = BuildTimer(canvas, "Tutorial Skip Timer", RewardPromptType.TUTORIAL, gate.EnableSkipTutorialPrompt, UnderMinimap);
        panel.gpCutsceneTimerObject = BuildTimer(canvas, "Quest Cutscene Skip Timer", RewardPromptType.GP_CUTSCENE, panel.EnableGP_CSPrompt, InBottomBar);
        // The lookup cannot come back null, because BuildTimer adds the timer component to the
        // object it returns. The panel and the timer now hold the same button, and either
        // reference hides it.
        panel.skipCSBtn = panel.cutsceneTimerObject.GetComponent<RewardedVideoTimer>()!.skipButton;
        // In the intro's bottom letterbox, clear of the subtitles and of the banner strip at the top.
        var free = UiFactory.Button(canvas, "Intro Free Skip Button", "SKIP", AnchorPreset.BottomRight, InBottomBar.Position, new Vector2(260f, 84f),
            () => IntroCutsceneScript.Instance?.LoadTutorialWithoutRewarded());
        free.GameObject.SetActive(false);
        panel.skipCSFreeBtn = free.GameObject;
        panel.skipTutBtn = panel.tutorialTimerObject.GetComponent<RewardedVideoTimer>()!.skipButton;
        return panel;
    }

    /// <summary>
    /// One box serves all reward types. EnablePrompt writes the title, text and picture at each
    /// opening, then shows either the WATCH button of the matching type or the OK button, so the
    /// values given here are only placeholders until the first prompt.
    /// </summary>
    private static void BuildPrompt(Transform canvas, RewardPromptPanel panel, WatchAdsToUnlockSniperMode gate)
    {
        var root = UiFactory.Fill(canvas, "Reward Prompt");
        // The dimmer takes the clicks meant for the paused game behind it.
        UiFactory.Image(root, Dim).RaycastTarget = true;
        // IsPromptOpen reads the active state of this object. EnablePrompt relies on it to
        // remember the time scale only on the first opening, so nothing else should serve as the
        // root.
        panel.rewardUIParent = root.GameObject;

        var box = UiFactory.Rect(root.Transform, "Reward Prompt Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(920f, 600f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(Rim, 3f));

        var title = UiFactory.Rect(box.Transform, "Reward Prompt Title", AnchorPreset.TopCenter, new Vector2(0f, 62f), new Vector2(820f, 80f));
        panel.titleText = UiFactory.Label(title, "UNLOCK", 56f, UiFactory.Accent);

        var picture = UiFactory.Rect(box.Transform, "Reward Prompt Picture", AnchorPreset.MiddleCenter, new Vector2(0f, -50f), new Vector2(150f, 150f));
        // EnablePrompt hides this picture's object when it gets no sprite. The pictogram is its
        // child and disappears with it.
        panel.rewardImage = UiFactory.Image(picture, UiFactory.AccentDark, Sprite.Rounded(24f));
        var pictogram = UiFactory.Rect(picture.Transform, "Reward Prompt Pictogram", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(104f, 104f));
        var pictogramIcon = pictogram.GameObject.AddComponent<YVK.ControlIcon>();
        pictogramIcon.Color = UiFactory.Paper;
        pictogramIcon.Backdrop = UiFactory.AccentDark;
        var pictureScript = picture.GameObject.AddComponent<RewardPromptPicture>();
        pictureScript.icon = pictogramIcon;
        pictureScript.gate = gate;
        pictureScript.panel = panel;

        var text = UiFactory.Rect(box.Transform, "Reward Prompt Text", AnchorPreset.MiddleCenter, new Vector2(0f, 95f), new Vector2(820f, 110f));
        panel.rewardText = UiFactory.Label(text, string.Empty, 36f, UiFactory.Paper);

        foreach (var type in WatchTypes)
        {
            // The buttons for all types lie on the same spot, which works because EnablePrompt
            // activates only those whose type matches the prompt. The press given here is empty;
            // the RewardedButton added below carries the type.
            var button = UiFactory.Button(box.Transform, "WATCH " + type + " Button", "WATCH", AnchorPreset.BottomCenter,
                new Vector2(150f, -48f), new Vector2(340f, 100f), static () => { });
            VideoButtonDressing.Lock(button);
            // Room on the left of the caption for the play mark.
            var caption = UiFactory.CaptionRect(button)!;
            caption.AnchoredPosition = new Vector2(34f, 0f);
            var iconBack = UiFactory.Rect(button.Transform, "Play Icon Back", AnchorPreset.MiddleLeft, new Vector2(58f, 0f), new Vector2(64f, 64f));
            UiFactory.Image(iconBack, UiFactory.Paper, Sprite.Circle).RaycastTarget = false;
            var icon = UiFactory.Rect(iconBack.Transform, "Play Icon", AnchorPreset.MiddleCenter, new Vector2(4f, 0f), new Vector2(26f, 30f));
            icon.GameObject.AddComponent<PlayIcon>().Color = UiFactory.AccentDark;
            var rewarded = button.GameObject.AddComponent<RewardedButton>();
            rewarded.rewardtype = type;
            // EnablePrompt goes through this list to show and hide the buttons. One left out would
            // stay hidden for good, since each is switched off right after it is built.
            panel.rewardedButtonsList.Add(rewarded);
            button.GameObject.SetActive(false);
        }

        UiFactory.Button(box.Transform, "Reward Prompt Close Button", "CLOSE", AnchorPreset.BottomCenter, new Vector2(-210f, -48f),
            new Vector2(260f, 100f), () =>
            {
                // The gate hears of the refusal while the prompt is still open; only then does the
                // panel hide it and give back the earlier time scale.
                gate.RewardedSkippedOrClosed();
                panel.RewardedPromptClosed();
            }, UiFactory.Muted * new Color(0.55f, 0.55f, 0.6f));

        var ok = UiFactory.Button(box.Transform, "Reward Prompt OK Button", "OK", AnchorPreset.BottomCenter, new Vector2(0f, -48f),
            new Vector2(300f, 100f), () =>
            {
                panel.feedbackPanelEnabled = false;
                panel.RewardedPromptClosed();
                // Comes after closing, so the reward is given with the prompt hidden and, unless
                // the shop is open, the time scale restored. In the reverse order, a prompt opened
                // by the reward would be closed again at once.
                gate.GiveRewardOnPanelClosed();
            });
        // Shown only for prompts without an action, so it never appears together with a WATCH
        // button.
        panel.closePanelOk_Button = ok.GameObject;
        ok.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
    }

    /// <summary>
    /// The alert has its own root beside the prompt, so it can appear with or without an open
    /// prompt. Its text starts empty because both messages share it and write it before showing the
    /// panel. OK only hides the alert: an open prompt and the time scale stay as they were.
    /// </summary>
    private static void BuildAlert(Transform canvas, RewardPromptPanel panel)
    {
        var root = UiFactory.Fill(canvas, "Ad Not Available Panel");
        UiFactory.Image(root, Dim).RaycastTarget = true;
        var box = UiFactory.Rect(root.Transform, "Alert Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(820f, 420f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(32f).WithOutline(UiFactory.AccentDark, 3f));
        var text = UiFactory.Rect(box.Transform, "Alert Text", AnchorPreset.MiddleCenter, new Vector2(0f, -50f), new Vector2(740f, 200f));
        panel.alertPromptText = UiFactory.Label(text, string.Empty, 38f, UiFactory.Paper);
        UiFactory.Button(box.Transform, "Alert OK Button", "OK", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(260f, 96f),
            panel.DisableNotAvailablePanel);
        panel.adNotAvailablePanel = root.GameObject;
        root.GameObject.SetActive(false);
    }

    private static void BuildNotification(Transform canvas, RewardPromptPanel panel)
    {
        var root = UiFactory.Rect(canvas, "Reward Notification", AnchorPreset.TopCenter, new Vector2(0f, 190f), new Vector2(1100f, 110f));
        UiFactory.Image(root, UiFactory.Panel, Sprite.Rounded(28f).WithOutline(UiFactory.Accent, 3f));
        var text = UiFactory.Fill(root.Transform, "Reward Notification Text", 14f);
        panel.notificationUIText = UiFactory.Label(text, string.Empty, 36f, UiFactory.Accent);
        // The notification has no button, so this component is what takes it down, after 3 seconds
        // by default. The wait starts when the object is activated; a new text set while it is
        // still visible does not extend it.
        root.GameObject.AddComponent<RewardNotificationAutoHide>();
        panel.notificationUI = root.GameObject;
        root.GameObject.SetActive(false);
    }

    /// <summary>A cutscene's offer sits in its bottom bar, under the subtitle line; the tutorial's under the minimap, off the controls.</summary>
    private static readonly (AnchorPreset Anchor, Vector2 Position) InBottomBar = (AnchorPreset.BottomRight, new Vector2(-40f, -12f));
    /// <summary>
    /// The height builds on GamePlayScene.BelowBanner, so a change there moves the tutorial's
    /// countdown and skip button too.
    /// </summary>
    private static readonly (AnchorPreset Anchor, Vector2 Position) UnderMinimap = (AnchorPreset.TopRight, new Vector2(-40f, GamePlayScene.BelowBanner + 326f));

    /// <summary>
    /// Builds a hidden countdown and its skip button at the same anchor and position, and returns
    /// the countdown's root. Hiding that root does not hide the button, which hangs on the canvas;
    /// HideIntroSkip and HideTutorialSkip therefore switch off both. onSkip is the gate's or the
    /// panel's prompt method, so a press opens an offer and does not skip by itself.
    /// </summary>
    private static GameObject BuildTimer(Transform canvas, string name, RewardPromptType type, Action onSkip, (AnchorPreset Anchor, Vector2 Position) at)
    {
        var root = UiFactory.Rect(canvas, name, at.Anchor, at.Position, new Vector2(460f, 96f));
        var timerUi = UiFactory.Fill(root.Transform, name + " Countdown");
        UiFactory.Image(timerUi, UiFactory.Panel, Sprite.Rounded(24f));
        var text = UiFactory.Fill(timerUi.Transform, name + " Text", 10f);
        var label = UiFactory.Label(text, string.Empty, 32f, UiFactory.Paper);
        // The skip button sits beside the timer, not inside it: a seen intro shows it without ever showing the countdown.
        var skip = UiFactory.Button(canvas, name + " Skip Button", "SKIP", at.Anchor, at.Position, new Vector2(300f, 96f), onSkip);
        skip.GameObject.SetActive(false);
        timerUi.GameObject.SetActive(false);
        var timer = root.GameObject.AddComponent<RewardedVideoTimer>();
        timer.rewardType = type;
        timer.timerUI = timerUi.GameObject;
        timer.timerText = label;
        timer.skipButton = skip.GameObject;
        // The panel's methods for showing a timer only activate the root and call nothing on the
        // timer, so the countdown has to start from that activation.
        timer.startTimerInEnable = true;
        // Hidden only after the timer has all its references, so they are in place when the panel
        // first shows it.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
