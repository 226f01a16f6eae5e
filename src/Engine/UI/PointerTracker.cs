namespace Zarnik.Engine.UI;

/// <summary>One mouse button's press: who took it, who may be clicked, who drags.</summary>
internal sealed class PointerTracker
{
    public PointerTracker(MouseButton button)
    {
        Button = button;
        Data.Button = button;
    }

    public MouseButton Button { get; }

    public PointerEventData Data { get; } = new();

    public bool Pressed { get; set; }

    /// <summary>Click handler found at the press; a release over the same one clicks.</summary>
    public Component? Click { get; set; }

    /// <summary>Drag handler found at the press.</summary>
    public Component? Drag { get; set; }
}
