using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// The raw device state a host reads once per frame: keys held, mouse, gamepad, window focus.
/// The engine turns successive snapshots into down/held/up edges and named buttons.
/// </summary>
public sealed class DeviceSnapshot
{
    public HashSet<KeyCode> KeysHeld { get; } = new();
    public HashSet<MouseButton> MouseHeld { get; } = new();
    /// <summary>Pointer position in window pixels (top-left origin).</summary>
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float MouseWheel { get; set; }
    public bool PadConnected { get; set; }
    public HashSet<PadButton> PadHeld { get; } = new();
    public Dictionary<PadAxis, float> PadAxes { get; } = new();
    /// <summary>Fingers on the screen now, in window pixels, in the order the device numbers them.</summary>
    public List<Vector2> Touches { get; } = new();
    public bool WindowFocused { get; set; } = true;
    /// <summary>The window's close button was pressed (Esc alone never sets this).</summary>
    public bool CloseRequested { get; set; }

    public void Clear()
    {
        KeysHeld.Clear();
        MouseHeld.Clear();
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        PadHeld.Clear();
        PadAxes.Clear();
        Touches.Clear();
        CloseRequested = false;
    }
}
