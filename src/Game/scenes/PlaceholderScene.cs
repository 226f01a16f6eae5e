/*
 * Puts a title and subtitle on a banded backdrop under a fresh main camera, and returns the canvas
 * so a caller can add its own buttons. When a next scene is named, a separate object with
 * `LeadToScene` receives that name and the delay.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// A scene that shows its name on the game's backdrop, with optional buttons, and that can lead on by itself after a
/// delay so the scene chain never stops.
/// </summary>
public static class PlaceholderScene
{
    public static Canvas Build(Scene scene, string title, string subtitle, string? leadsTo = null, float after = 2f)
    {
        PersistentServices.Create();
        Camera.CreateMain(UiFactory.Ink);

        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.Transform;
        var backdrop = UiFactory.Fill(root, "Backdrop");
        UiFactory.Image(backdrop, UiFactory.Ink);
        // With a stretching preset, a width of 0 adds nothing to the parent's, so the band spans
        // the screen; it is 260 high and sits 40 above the middle.
        var band = UiFactory.Rect(root, "Band", AnchorPreset.StretchMiddle, new Vector2(0f, -40f), new Vector2(0f, 260f));
        UiFactory.Image(band, UiFactory.Panel);
        var stripe = UiFactory.Rect(band.Transform, "Stripe", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 6f));
        UiFactory.Image(stripe, UiFactory.Accent);
        var titleRect = UiFactory.Rect(band.Transform, "Title", AnchorPreset.MiddleCenter, new Vector2(0f, -30f), new Vector2(1600f, 120f));
        UiFactory.Label(titleRect, title, 96f, UiFactory.Paper);
        var subRect = UiFactory.Rect(band.Transform, "Subtitle", AnchorPreset.MiddleCenter, new Vector2(0f, 70f), new Vector2(1600f, 60f));
        UiFactory.Label(subRect, subtitle, 36f, UiFactory.Muted);

        // With null no lead object is made and `after` has no effect.
        if (leadsTo is not null)
        {
            var lead = new GameObject("Scene Lead");
            var l = lead.AddComponent<LeadToScene>();
            l.sceneName = leadsTo;
            l.delay = after;
        }
        return canvas;
    }
}
