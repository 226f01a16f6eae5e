/*
 * Assembles the arena picker once, hidden, and wires it to an ArenaSelectionPanelHandler that does
 * the choosing and buying. Build fills the handler's image arrays, price label and buttons as it
 * creates each piece, so the handler can work from those references alone. Open later finds that
 * hidden panel, shows it and has the handler reset the preview.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds the arena picker on the main menu's canvas: three thumbnails, the large preview, the price, BUY,
/// PLAY and CLOSE. The main panel's ARENA button opens it.</summary>
public static class ArenaPanelBuilder
{
    public const string PanelName = "Arena Panel";
    public const int Price = 500;

    /// <summary>
    /// Builds the whole panel under the given parent and returns its handler; the panel is left
    /// inactive, so nothing shows until Open runs.
    /// </summary>
    public static ArenaSelectionPanelHandler Build(Transform parent)
    {
        var panel = UiFactory.Fill(parent, PanelName);
        // The dimmed backdrop fills the parent and takes pointer hits, so clicks beside the card
        // do not reach the menu behind it.
        UiFactory.Image(panel, MenuArt.Dim).RaycastTarget = true;
        var handler = panel.GameObject.AddComponent<ArenaSelectionPanelHandler>();
        // Below the menu's coin display at the top right.
        var card = UiFactory.Rect(panel.Transform, "Arena Card", AnchorPreset.MiddleCenter, new Vector2(0f, 90f), new Vector2(1500f, 780f));
        UiFactory.Image(card, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Accent, 3f));
        var t = card.Transform;
        MenuArt.Heading(t, "ARENA", new Vector2(0f, 30f));
        // Closing only deactivates the panel; the handler and its selection stay for the next
        // opening.
        MenuArt.Secondary(t, "Arena Close Button", "CLOSE", AnchorPreset.TopLeft, new Vector2(40f, 40f), new Vector2(220f, 84f), () => panel.GameObject.SetActive(false));

        var big = UiFactory.Rect(t, "Arena Preview", AnchorPreset.TopLeft, new Vector2(60f, 180f), new Vector2(560f, 560f));
        // The handler copies a thumbnail's sprite and colour into this image but keeps the corner
        // radius and outline set here.
        handler.bigThumbImage = UiFactory.Image(big, MenuArt.Card, Sprite.Rounded(30f).WithOutline(UiFactory.Accent, 5f));
        // The plan must sit beneath the preview image, because the handler looks for it among that
        // image's children and copies the chosen thumbnail's layout to it.
        UiFactory.Fill(big.Transform, "Arena Preview Plan", 40f).GameObject.AddComponent<ArenaLayoutPicture>();

        handler.allLevelImages = new Image?[ArenaDistrictLayouts.Count];
        handler.allLockedImages = new Image?[ArenaDistrictLayouts.Count];
        // One background per arena, read by index below, so this needs at least
        // ArenaDistrictLayouts.Count entries.
        Color[] tints = [new(0.2f, 0.26f, 0.4f), new(0.2f, 0.34f, 0.26f), new(0.38f, 0.28f, 0.22f)];
        for (var i = 0; i < ArenaDistrictLayouts.Count; i++)
        {
            // The click handler captures this copy; capturing i itself would make each thumbnail
            // report the loop's final value.
            var index = i;
            // Thumbnails are 230 wide at a pitch of 260, leaving gaps of 30: they start at 680,
            // 940 and 1200, and the third ends at 1430, level with the price box and PLAY button.
            var rt = UiFactory.Rect(t, "Arena Thumb " + i, AnchorPreset.TopLeft, new Vector2(680f + i * 260f, 180f), new Vector2(230f, 230f));
            var image = UiFactory.Image(rt, tints[i], Sprite.Rounded(20f));
            var button = rt.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Colors = MenuArt.Hover;
            button.OnClick.AddListener(() => handler.arenaBtnClicked(index));
            UiFactory.Fill(rt.Transform, "Plan", 24f).GameObject.AddComponent<ArenaLayoutPicture>().layout = i;
            var name = UiFactory.Rect(rt.Transform, "Name", AnchorPreset.BottomCenter, new Vector2(0f, 44f), new Vector2(250f, 36f));
            UiFactory.Label(name, ArenaDistrictLayouts.Names[i], 24f, UiFactory.Paper).Wrap = false;
            // Lock badges are scene data the picker leaves as set: none is shown.
            var badge = UiFactory.Rect(rt.Transform, "Lock Badge", AnchorPreset.TopRight, new Vector2(-10f, 10f), new Vector2(44f, 52f));
            handler.allLockedImages[i] = UiFactory.Image(badge, Color.Clear);
            MenuArt.Padlock(badge);
            badge.GameObject.SetActive(false);
            // Stored at the arena's own index, since the handler uses the clicked index to pick
            // the image to preview.
            handler.allLevelImages[i] = image;
        }

        // The balance beside the price, kept in step with every coin change.
        var balance = UiFactory.Rect(t, "Arena Balance", AnchorPreset.TopRight, new Vector2(-40f, 40f), new Vector2(340f, 84f));
        StartupBackdrop.Deco(balance, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var purse = UiFactory.Rect(balance.Transform, "Coin Icon", AnchorPreset.MiddleLeft, new Vector2(16f, 0f), new Vector2(56f, 56f));
        StartupBackdrop.Deco(purse, new Color(1f, 0.78f, 0.18f), Sprite.Circle.WithOutline(new Color(0.85f, 0.55f, 0.05f), 5f));
        UiFactory.Label(UiFactory.Fill(purse.Transform, "Coin Mark"), "Z", 32f, new Color(0.7f, 0.42f, 0.02f));
        var mirror = balance.GameObject.AddComponent<UpdateAllHudsOnCoinsUpdated>();
        mirror.coinsTextList = [UiFactory.Label(UiFactory.Rect(balance.Transform, "Arena Balance Text", AnchorPreset.StretchAll, new Vector2(40f, 0f), new Vector2(-110f, 0f)),
            "0", 44f, UiFactory.Paper, TextAnchor.MiddleRight)];

        var priceBox = UiFactory.Rect(t, "Arena Price", AnchorPreset.TopLeft, new Vector2(680f, 480f), new Vector2(750f, 100f));
        StartupBackdrop.Deco(priceBox, MenuArt.Card, Sprite.Rounded(28f).WithOutline(MenuArt.CardEdge, 2f));
        var coin = UiFactory.Rect(priceBox.Transform, "Coin Icon", AnchorPreset.MiddleLeft, new Vector2(30f, 0f), new Vector2(64f, 64f));
        StartupBackdrop.Deco(coin, new Color(1f, 0.78f, 0.18f), Sprite.Circle.WithOutline(new Color(0.85f, 0.55f, 0.05f), 5f));
        UiFactory.Label(UiFactory.Fill(coin.Transform, "Coin Mark"), "Z", 38f, new Color(0.7f, 0.42f, 0.02f));
        // The handler parses this label's text to learn what to charge, so it must stay a plain
        // whole number; the invariant culture here matches the one it parses with.
        handler.priceText = UiFactory.Label(UiFactory.Rect(priceBox.Transform, "Arena Price Text", AnchorPreset.StretchAll, new Vector2(60f, 0f), new Vector2(-180f, 0f)),
            Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 56f, UiFactory.Paper, TextAnchor.MiddleLeft);

        handler.buyButton = MenuArt.Button(t, "Arena Buy Button", "BUY", AnchorPreset.TopLeft, new Vector2(680f, 630f), new Vector2(360f, 120f), handler.buyButtonPressed, new Color(0.25f, 0.45f, 0.95f), 54f).GameObject;
        handler.playButton = MenuArt.Button(t, "Arena Play Button", "PLAY", AnchorPreset.TopLeft, new Vector2(1070f, 630f), new Vector2(360f, 120f), handler.playButtonPressed, new Color(0.2f, 0.62f, 0.32f), 54f).GameObject;
        panel.GameObject.SetActive(false);
        return handler;
    }

    /// <summary>Shows the picker of the running menu on arena 0.</summary>
    public static void Open()
    {
        // The search includes inactive objects, because the picker is normally hidden when this is
        // called. A scene without one is left as it is.
        if (EngineObject.FindObjectOfType<ArenaSelectionPanelHandler>(true) is not { } picker) return;
        picker.GameObject.SetActive(true);
        picker.panelEnabled();
        World.Current?.Trace.Write(TraceTopics.Scene, "menu panel Arena");
    }
}
