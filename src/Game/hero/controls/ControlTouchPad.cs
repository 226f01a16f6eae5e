using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The look pad: an invisible area (normally the right half of the screen) that turns a left-button drag into the look
/// axes for the frames it moves. Right drags are left to the mouse look of <see cref="ControlKit"/>, so one gesture is
/// not counted twice.
/// </summary>
public sealed class ControlTouchPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private ControlKit? kit;

    public string XAxisName { get; set; } = ControlKit.LookX;

    public string YAxisName { get; set; } = ControlKit.LookY;

    /// <summary>Look-axis units per window pixel dragged; up and right positive.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    /// <summary>A finger (the left button) is on the pad.</summary>
    public bool IsTouching { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) IsTouching = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        kit ??= ControlKit.For(World.Require());
        kit.AddFrameAxis(XAxisName, eventData.Delta.X * Sensitivity);
        kit.AddFrameAxis(YAxisName, -eventData.Delta.Y * Sensitivity);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) IsTouching = false;
    }

    protected override void OnDisable() => IsTouching = false;
}
