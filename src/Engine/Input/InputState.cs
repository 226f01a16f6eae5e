using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// One frame of input: device edges (down this frame, held, up this frame), named buttons and axes from the bindings,
/// and virtual buttons and axes that on-screen controls and scripts set. Built once per frame, before any update.
/// </summary>
public sealed class InputState
{
    private const float PadDeadZone = 0.15f;
    private readonly DeviceSnapshot previous = new();
    private readonly DeviceSnapshot current = new();
    private readonly Dictionary<string, bool> virtualButtons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> heldNow = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> heldBefore = new(StringComparer.Ordinal);

    public InputBindings Bindings { get; set; } = new();

    public Vector2 MousePosition => current.MousePosition;

    public Vector2 MouseDelta => current.MouseDelta;

    public float MouseWheel => current.MouseWheel;

    public bool PadConnected => current.PadConnected;

    /// <summary>How many fingers are on the screen this frame.</summary>
    public int TouchCount => current.Touches.Count;

    /// <summary>Where finger <paramref name="index"/> is this frame, in window pixels.</summary>
    public Vector2 GetTouch(int index) => current.Touches[index];

    /// <summary>Rebuilds this frame's state from the host's device snapshot.</summary>
    public void BeginFrame(DeviceSnapshot devices)
    {
        Copy(current, previous);
        Copy(devices, current);
        heldBefore.Clear();
        foreach (var (k, v) in heldNow) heldBefore[k] = v;
        heldNow.Clear();
        foreach (var name in Bindings.ButtonNameKeys) heldNow[name] = Bindings.IsHeld(name, current);
        foreach (var (name, held) in virtualButtons)
            if (held) heldNow[name] = true;
            else heldNow.TryAdd(name, false);
    }

    private static void Copy(DeviceSnapshot from, DeviceSnapshot to)
    {
        to.Clear();
        to.KeysHeld.UnionWith(from.KeysHeld);
        to.MouseHeld.UnionWith(from.MouseHeld);
        to.MousePosition = from.MousePosition;
        to.MouseDelta = from.MouseDelta;
        to.MouseWheel = from.MouseWheel;
        to.PadConnected = from.PadConnected;
        to.PadHeld.UnionWith(from.PadHeld);
        foreach (var (k, v) in from.PadAxes) to.PadAxes[k] = v;
        to.Touches.AddRange(from.Touches);
        to.WindowFocused = from.WindowFocused;
    }

    public bool GetKey(KeyCode key) => current.KeysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => current.KeysHeld.Contains(key) && !previous.KeysHeld.Contains(key);

    public bool GetKeyUp(KeyCode key) => !current.KeysHeld.Contains(key) && previous.KeysHeld.Contains(key);

    public bool AnyKeyDown => current.KeysHeld.Any(k => !previous.KeysHeld.Contains(k)) || current.MouseHeld.Any(m => !previous.MouseHeld.Contains(m));

    public bool GetMouseButton(MouseButton b) => current.MouseHeld.Contains(b);

    public bool GetMouseButtonDown(MouseButton b) => current.MouseHeld.Contains(b) && !previous.MouseHeld.Contains(b);

    public bool GetMouseButtonUp(MouseButton b) => !current.MouseHeld.Contains(b) && previous.MouseHeld.Contains(b);

    public bool GetPadButton(PadButton b) => current.PadHeld.Contains(b);

    public float GetPadAxis(PadAxis a)
    {
        var v = current.PadAxes.TryGetValue(a, out var x) ? x : 0f;
        return MathF.Abs(v) < PadDeadZone ? 0f : v;
    }

    public bool GetButton(string name) => heldNow.TryGetValue(name, out var h) && h;

    public bool GetButtonDown(string name) => GetButton(name) && !(heldBefore.TryGetValue(name, out var b) && b);

    public bool GetButtonUp(string name) => !GetButton(name) && heldBefore.TryGetValue(name, out var b) && b;

    /// <summary>A named axis in -1..1: a virtual value when one is set, else keys, gamepad and mouse added and clamped.</summary>
    public float GetAxis(string name)
    {
        if (virtualAxes.TryGetValue(name, out var v) && v != 0f) return v;
        if (!Bindings.Axes.TryGetValue(name, out var a)) return virtualAxes.GetValueOrDefault(name);
        var value = 0f;
        if (current.KeysHeld.Contains(a.Positive) || current.KeysHeld.Contains(a.AltPositive)) value += 1f;
        if (current.KeysHeld.Contains(a.Negative) || current.KeysHeld.Contains(a.AltNegative)) value -= 1f;
        if (a.Pad is { } pad && current.PadConnected) value += GetPadAxis(pad) * (a.InvertPad ? -1f : 1f);
        if (a.MouseAxis == 1) return value + current.MouseDelta.X * a.MouseScale;
        if (a.MouseAxis == 2) return value + current.MouseDelta.Y * a.MouseScale;
        return Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Holds or releases a named button from code (on-screen controls, scripts); takes effect next frame.</summary>
    public void SetVirtualButton(string name, bool held) => virtualButtons[name] = held;

    public bool IsVirtualButtonHeld(string name) => virtualButtons.TryGetValue(name, out var h) && h;

    /// <summary>Sets a named axis from code; 0 hands the axis back to the devices.</summary>
    public void SetVirtualAxis(string name, float value) => virtualAxes[name] = value;

    public float GetVirtualAxis(string name) => virtualAxes.GetValueOrDefault(name);

    public void ResetVirtual()
    {
        virtualButtons.Clear();
        virtualAxes.Clear();
    }
}
