using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// A hold button that pushes a virtual axis: while a left press is on it, <see cref="AxisName"/> gets <see cref="Value"/>
/// added (the flight HUD's rise and sink buttons on "UpDown").
/// </summary>
public sealed class ControlAxisButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.9f;

    private ControlKit? kit;

    public string AxisName { get; set; } = "UpDown";

    public float Value { get; set; } = 1f;

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        Set(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        Set(false);
    }

    protected override void OnDisable()
    {
        if (IsHeld) Set(false);
    }

    /// <summary>Lets go: the axis loses this button's push.</summary>
    public void ResetInput()
    {
        if (IsHeld) Set(false);
    }

    private void Set(bool held)
    {
        IsHeld = held;
        kit ??= ControlKit.For(World.Require());
        kit.SetAxis(AxisName, this, held ? Value : 0f);
        var s = held ? PressedScale : 1f;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
