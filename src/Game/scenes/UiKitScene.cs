/*
 * Builds a page of text style samples, the message panels, and a column of buttons that show them.
 * The Panels table drives both the panel loop and the button loop, so a panel and its button share
 * one name, and a click passes that name to the messaging system. Styles are created before the
 * samples that use them, and the panels before the buttons that ask for them.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__UiKit": a message panel for each placement under one master canvas ("Top Panel" slides in over
/// 0.5 s), a show button for each, and a sample line in each of the nine text styles. It adds no game rule.
/// </summary>
public static class UiKitScene
{
    public const string SceneName = "__UiKit";

    /// <summary>
    /// Each name must be unique, because showPanel is called with it, and should end in " Panel",
    /// which the button caption drops: "Top Left Panel" becomes "TOP LEFT". Finish is not used when
    /// a panel is built, only when it is shown.
    /// </summary>
    public static readonly (string Name, PlacementLocation Place, ShowAnimationType Finish)[] Panels =
    [
        ("Top Panel", PlacementLocation.Top, ShowAnimationType.none),
        ("Top Left Panel", PlacementLocation.TopLeft, ShowAnimationType.scale),
        ("Top Right Panel", PlacementLocation.TopRight, ShowAnimationType.position),
        ("Middle Left Panel", PlacementLocation.MiddleLeft, ShowAnimationType.none),
        ("Middle Right Panel", PlacementLocation.MiddleRight, ShowAnimationType.shake),
        ("Middle Panel", PlacementLocation.Middle, ShowAnimationType.scale),
        ("Bottom Panel", PlacementLocation.Bottom, ShowAnimationType.none),
        ("Bottom Left Panel", PlacementLocation.BottomLeft, ShowAnimationType.position),
        ("Bottom Right Panel", PlacementLocation.BottomRight, ShowAnimationType.none),
    ];

    public static void Build(Scene scene)
    {
        Camera.CreateMain(UiFactory.Ink, 60f, 0.3f, 100f);
        PersistentServices.CreateStyles();

        var styles = UiFactory.Canvas("Styles", 0);
        // Strips are 76 high and step by 82, which leaves a gap of 6: the first sits at 150, the
        // second at 232, and the ninth at 806.
        var y = 150f;
        foreach (var style in Enum.GetValues<TextStyles>())
        {
            // A light strip behind each sample, so the dark button caption style shows too.
            var strip = UiFactory.Rect(styles.Transform, style + " Strip", AnchorPreset.TopCenter, new Vector2(0f, y), new Vector2(700f, 76f));
            UiFactory.Image(strip, UiFactory.Muted with { A = 0.35f });
            var line = UiFactory.Fill(strip.Transform, style + " Sample");
            StyleApplier.Add(UiFactory.Label(line, style.ToString(), 32f, Color.White), style);
            y += 82f;
        }

        var system = MessagePanelBuilder.MasterCanvas();
        // Declared outside the loop, so the click handlers share one count and messages are
        // numbered across the buttons, not per panel.
        var shown = 0;
        foreach (var (name, place, finish) in Panels)
        {
            var panel = MessagePanelBuilder.Panel(system.Transform, name, VEYUIMessageType.panelMessage, place, place, new Vector2(460f, 200f), 0.5f,
                buttons: place == PlacementLocation.Middle);
            if (place == PlacementLocation.Middle)
            {
                // Grows in place rather than sliding.
                panel.initialScale = 0.5f;
                panel.startAlpha = 0f;
            }
        }

        var controls = UiFactory.Canvas("UiKit Controls", 20);
        var row = 0;
        foreach (var (name, place, finish) in Panels)
        {
            var label = "Show " + name;
            // The row advances once per button while building, not on a click. The first button is
            // at y 20, the second at 90 and the ninth at 580, with 10 between neighbours.
            var at = new Vector2(20f, 20f + 70f * row++);
            UiFactory.Button(controls.Transform, label, name.Replace(" Panel", string.Empty).ToUpperInvariant(), AnchorPreset.TopLeft, at, new Vector2(260f, 60f), () =>
            {
                // Taken inside the handler, so each press starts its own clock. The text callback
                // below subtracts it on each call, giving elapsed seconds with one decimal and a
                // point in any locale.
                var since = Time.GameTime;
                shown++;
                // With no messaging system the call is skipped quietly, though the count above has
                // already gone up. Middle is also the one panel built with buttons, and it passes
                // -1 where the others pass 3.
                VeyMessagingSystem.Instance?.showPanel(name, () => (Time.GameTime - since).ToString("0.0", CultureInfo.InvariantCulture),
                    name.ToUpperInvariant(), $"Message {shown}: up %= s", place == PlacementLocation.Middle ? -1 : 3, finish, null, 1);
            });
        }
    }
}
