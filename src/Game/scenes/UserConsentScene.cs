/*
 * Builds the consent screen in a strict order: device and data preparation, shared services, ads
 * wrapper, camera, then the interface, and the consent manager last. The question, its two answers
 * and the policy links sit inside one panel, while the backdrop and version label hang from the
 * canvas root. The buttons only forward clicks to the manager, which is handed the panel and the
 * background once it exists.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// First scene of the build order. Its first object prepares the device and the stored data (the version wipe
/// included) as it is created, before the consent manager or anything else writes a preference; then the consent
/// question over the city backdrop, which moves on to the splash by itself.
/// </summary>
public static class UserConsentScene
{
    /// <summary>
    /// Build places the policy line directly under these three points by counting them, so each
    /// point must fit on one line, and adding or removing one means changing the 3 in that sum.
    /// </summary>
    private const string Body =
        "<color=#FF8F1A>•</color>   Zarnik is free to play because it shows ads.\n" +
        "<color=#FF8F1A>•</color>   Personalised ads use data such as your device's ad ID.\n" +
        "<color=#FF8F1A>•</color>   You may agree or decline. If you decline, ads are not personalised.";

    // The last point stands on its own line so that its link is the line a click lands on.
    private const string PolicyLine =
        "<color=#FF8F1A>•</color>   Our <link=\"privacy policy\"><color=#FF8F1A>privacy policy</color></link> explains what is collected and why.";

    public static void Build(Scene scene)
    {
        // First object of the scene: it wakes first.
        var startup = new GameObject("Startup");
        startup.AddComponent<DeletePreviousData>();
        startup.AddComponent<ResetDataIfLatestVersionInstalled>();
        startup.AddComponent<TargetFrameRateSetter>();
        startup.AddComponent<NeverTimeoutScreen>();

        PersistentServices.Create();
        AdsWrapperBuilder.Create();
        Camera.CreateMain(UiFactory.Ink);

        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.Transform;
        var background = StartupBackdrop.Build(root, "Background");
        // The button handlers below capture this variable, not its present value. It stays null
        // until the end of Build, so no handler may run before then; the null! only quiets the
        // compiler.
        UserConsentManager manager = null!;

        var panel = UiFactory.Rect(root, "TermsPanel", AnchorPreset.MiddleCenter, new Vector2(0f, -10f), new Vector2(1240f, 716f));
        UiFactory.Image(panel, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Muted with { A = 0.22f }, 2f));
        var p = panel.Transform;

        ZarnikLogo.Emblem(p, new Vector2(0f, -62f), 124f);
        var title = UiFactory.Rect(p, "Title", AnchorPreset.TopCenter, new Vector2(0f, 82f), new Vector2(1100f, 84f));
        UiFactory.Label(title, "BEFORE YOU PLAY", 66f, UiFactory.Paper);
        var subtitle = UiFactory.Rect(p, "Subtitle", AnchorPreset.TopCenter, new Vector2(0f, 168f), new Vector2(1100f, 44f));
        UiFactory.Label(subtitle, "ADS AND YOUR DATA", 32f, UiFactory.Accent);
        var rule = UiFactory.Rect(p, "Rule", AnchorPreset.TopCenter, new Vector2(0f, 232f), new Vector2(1080f, 2f));
        StartupBackdrop.Deco(rule, UiFactory.Muted with { A = 0.25f });

        var body = UiFactory.Rect(p, "Body", AnchorPreset.TopCenter, new Vector2(0f, 262f), new Vector2(1060f, 250f));
        var text = UiFactory.Label(body, Body, 31f, new Color(0.84f, 0.88f, 0.95f), TextAnchor.UpperLeft);
        text.LineSpacing = 1.55f;
        // Starts where a fourth line of the body would: 262 + 3 lines * 31 size * 1.55 spacing =
        // 406.15. Changing the body's top, font size or line spacing means changing this too, or
        // the points drift apart.
        var policy = UiFactory.Rect(p, "Policy Line", AnchorPreset.TopCenter, new Vector2(0f, 262f + 3f * 31f * 1.55f), new Vector2(1060f, 48f));
        var policyText = UiFactory.Label(policy, PolicyLine, 31f, text.Color, TextAnchor.UpperLeft);
        // The label has to receive pointer hits for its link to be clicked.
        policyText.RaycastTarget = true;
        policy.GameObject.AddComponent<LinkedText>();
        // The name repeats the link id inside PolicyLine, so keep the two texts the same. The
        // address comes from the shipped menu content and is not written here.
        policy.GameObject.AddComponent<HrefManager>().hyperLinkDetails.Add(new HyperLinkDetails
        {
            hyperlinkName = "privacy policy", hyperlinkURL = MenuContent.Shipped.links.privacyPolicy,
        });

        // The two answers are 420 wide and centred at -230 and 230, which leaves a gap of 40
        // between them.
        UiFactory.Button(p, "Decline Button", "DECLINE", AnchorPreset.BottomCenter, new Vector2(-230f, -112f), new Vector2(420f, 104f),
            () => manager.OnClickNo(), new Color(0.2f, 0.25f, 0.36f));
        UiFactory.Button(p, "Agree Button", "AGREE", AnchorPreset.BottomCenter, new Vector2(230f, -112f), new Vector2(420f, 104f),
            () => manager.OnClickYes());

        var privacy = UiFactory.Rect(p, "Privacy Button", AnchorPreset.BottomCenter, new Vector2(0f, -24f), new Vector2(440f, 60f));
        // A fully clear image draws nothing but gives the button a 440 by 60 area to hit, larger
        // than its caption. This is a second way to the policy beside the link in the text.
        var hit = UiFactory.Image(privacy, Color.Clear);
        var link = privacy.GameObject.AddComponent<Button>();
        link.TargetGraphic = hit;
        link.OnClick.AddListener(() => manager.OpenPolcyLink());
        var linkText = UiFactory.Fill(privacy.Transform, "Privacy Caption");
        UiFactory.Label(linkText, "PRIVACY POLICY", 30f, UiFactory.Accent);
        var underline = UiFactory.Rect(privacy.Transform, "Underline", AnchorPreset.BottomCenter, new Vector2(0f, -8f), new Vector2(250f, 3f));
        StartupBackdrop.Deco(underline, UiFactory.Accent with { A = 0.7f });

        // Parented to the canvas root, not the panel, so it does not depend on the panel being
        // shown.
        StartupScreens.VersionLabel(root);

        new GameObject("RemoteConfigDataFetcher").AddComponent<VeyTechnologyLibrary.Utilities.RemoteConfiguration.RemoteConfigDataFetcher>();

        // This assignment is what makes the captured variable usable by the three handlers. The
        // panel and background are set after AddComponent returns, so code the manager runs while
        // being added cannot rely on them.
        manager = new GameObject("UserConsentManager").AddComponent<UserConsentManager>();
        manager.TermsPanel = panel.GameObject;
        manager.Background = background.GameObject;
    }
}
