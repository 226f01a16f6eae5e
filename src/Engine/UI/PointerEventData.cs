using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// The pointer as one event sees it. The UI system reuses one instance per mouse button (and one for hovering), so
/// copy what you need to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started, window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>The canvas the event belongs to: the one hit, or the one pressed on while a press lasts.</summary>
    public Canvas? Canvas { get; internal set; }

    public Vector2 CanvasPosition => Canvas is { } c ? Position / c.ScaleFactor : Position;

    public Vector2 CanvasDelta => Canvas is { } c ? Delta / c.ScaleFactor : Delta;

    public Vector2 CanvasPressPosition => Canvas is { } c ? PressPosition / c.ScaleFactor : PressPosition;

    /// <summary>The topmost graphic under the pointer this frame, if any.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The object under the pointer that hovering reached (the top hit).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down handler, else its click handler); null when none or cancelled by a drag.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that handles dragging for the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once a drag elsewhere took over the press: releasing then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }
}
