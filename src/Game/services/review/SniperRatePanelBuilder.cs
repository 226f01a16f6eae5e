/*
 * Builds the sniper scene's rate panel as a hidden modal and hands it to the gameplay UI handler
 * through its rateUS field. Both buttons call RateUsPanelGamePlay, which hides the panel either
 * way and, unlike RateUsScript, neither restores the time scale nor raises an event to continue
 * the game.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>The sniper scene's own rate panel: RATE NOW opens the store page, LATER closes it.</summary>
public static class SniperRatePanelBuilder
{
    public const string PanelName = "Sniper Rate Us Panel";

    public static GameObject Build(Transform canvas, GamePlayUIHandler handler)
    {
        var (panel, card) = GameplayHudBuilder.Modal(canvas, PanelName, new Vector2(860f, 440f), UiFactory.Accent);
        // Sits on the panel, not the card, because RateUs and Later deactivate the component's own
        // object.
        var rate = panel.AddComponent<RateUsPanelGamePlay>();
        UiFactory.Label(UiFactory.Rect(card.Transform, "Heading", AnchorPreset.StretchTop, new Vector2(0f, 44f), new Vector2(-60f, 76f)), "ENJOYING THE HUNT?", 60f, UiFactory.Paper);
        UiFactory.Label(UiFactory.Rect(card.Transform, "Body", AnchorPreset.StretchTop, new Vector2(0f, 150f), new Vector2(-60f, 80f)), "RATE US ON THE STORE", 32f, UiFactory.Muted);
        UiFactory.Button(card.Transform, PanelName + " Rate Button", "RATE NOW", AnchorPreset.BottomCenter, new Vector2(-190f, -40f), new Vector2(320f, 92f), rate.RateUs, new Color(0.2f, 0.62f, 0.32f));
        UiFactory.Button(card.Transform, PanelName + " Later Button", "LATER", AnchorPreset.BottomCenter, new Vector2(190f, -40f), new Vector2(320f, 92f), rate.Later, UiFactory.Muted);
        panel.SetActive(false);
        handler.rateUS = panel;
        return panel;
    }
}
