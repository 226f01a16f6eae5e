using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>Builds the master canvas with its messaging system and the sliding message panels under it.</summary>
public static class MessagePanelBuilder
{
    public const string TopMessage = "Top Message";
    public const string EdgeMessage = "Edge Message";
    public const string EnemyKilled = "Enemy Killed";

    /// <summary>A screen-space canvas over the HUD carrying the messaging system; panels go under it.</summary>
    public static VeyMessagingSystem MasterCanvas(string name = "Master Canvas", int sortingOrder = 40)
    {
        var canvas = UiFactory.Canvas(name, sortingOrder);
        return canvas.GameObject.AddComponent<VeyMessagingSystem>();
    }

    /// <summary>The gameplay scene's three panels: a heading across the top, a card from the right edge and the kill notice in the middle.</summary>
    public static VeyMessagingSystem Gameplay()
    {
        var system = MasterCanvas();
        var root = system.Transform;
        Panel(root, TopMessage, VEYUIMessageType.panelMessage, PlacementLocation.Top, PlacementLocation.Top, new Vector2(900f, 150f), 0.5f);
        Panel(root, EdgeMessage, VEYUIMessageType.edgeMessage, PlacementLocation.MiddleRight, PlacementLocation.MiddleRight, new Vector2(520f, 220f), 0.5f);
        // A single line: the heading takes the whole card.
        var killed = Panel(root, EnemyKilled, VEYUIMessageType.onScreenMessage, PlacementLocation.Middle, PlacementLocation.Middle, new Vector2(560f, 110f), 0.25f,
            headingOnly: true);
        // The notice grows in place instead of sliding, and stands above the crosshair.
        killed.initialScale = 0.6f;
        killed.startAlpha = 0f;
        killed.yOffset = 0.18f;
        return system;
    }

    /// <summary>A panel with a "heading" and a "content" text, and an "OK" and a "Close" button when asked.</summary>
    public static VEYUIPanel Panel(Transform canvas, string name, VEYUIMessageType type, PlacementLocation initial, PlacementLocation final,
        Vector2 size, float duration, bool buttons = false, bool headingOnly = false)
    {
        var rt = UiFactory.Rect(canvas, name, AnchorPreset.MiddleCenter, Vector2.Zero, size);
        UiFactory.Image(rt, UiFactory.Panel, Sprite.Rounded(18f));
        var headingHeight = size.Y * (buttons ? 0.3f : 0.5f);
        var heading = UiFactory.Rect(rt.Transform, "heading", AnchorPreset.StretchTop, new Vector2(0f, 10f), new Vector2(-40f, headingHeight));
        UiFactory.Label(heading, string.Empty, 46f, UiFactory.Accent);
        if (headingOnly) heading.Stretch(20f, 0f, 20f, 0f);
        var content = UiFactory.Rect(rt.Transform, "content", AnchorPreset.StretchTop, new Vector2(0f, 14f + headingHeight), new Vector2(-40f, size.Y * (buttons ? 0.25f : 0.38f)));
        UiFactory.Label(content, string.Empty, 30f, UiFactory.Paper);
        if (buttons)
        {
            UiFactory.Button(rt.Transform, "OK", "OK", AnchorPreset.BottomCenter, new Vector2(-110f, -20f), new Vector2(190f, 70f), () => { });
            UiFactory.Button(rt.Transform, "Close", "CLOSE", AnchorPreset.BottomCenter, new Vector2(110f, -20f), new Vector2(190f, 70f), () => { }, UiFactory.Muted);
        }
        var panel = rt.GameObject.AddComponent<VEYUIPanel>();
        panel.messageType = type;
        panel.initialPlacement = initial;
        panel.finalPlacement = final;
        panel.transitionDuration = duration;
        return panel;
    }
}
