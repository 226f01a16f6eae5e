using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Zarnik.Engine.Raylib;

/// <summary>Reads keyboard, mouse, pad 0 and window state into one reused <see cref="DeviceSnapshot"/> per frame.</summary>
internal sealed class DeviceReader
{
    private const int Pad = 0;
    private readonly DeviceSnapshot _snapshot = new();
    private bool _first = true;
    private bool _closeLatched;

    public DeviceSnapshot Read()
    {
        RaylibThread.AssertOwner();
        var s = _snapshot;
        s.Clear();

        foreach (var key in InputMap.Keys)
            if (Rl.IsKeyDown(InputMap.ToRaylib(key))) s.KeysHeld.Add(key);

        foreach (var button in Enum.GetValues<MouseButton>())
            if (Rl.IsMouseButtonDown(InputMap.ToRaylib(button))) s.MouseHeld.Add(button);

        s.MousePosition = Rl.GetMousePosition();
        // Raylib's previous position starts at 0,0, so the first delta would be a jump across the window.
        s.MouseDelta = _first ? Vector2.Zero : Rl.GetMouseDelta();
        s.MouseWheel = Rl.GetMouseWheelMove();

        s.PadConnected = Rl.IsGamepadAvailable(Pad);
        if (s.PadConnected)
        {
            foreach (var button in InputMap.PadButtons)
                if (Rl.IsGamepadButtonDown(Pad, InputMap.ToRaylib(button))) s.PadHeld.Add(button);

            var left = PadAxisFilter.Stick(Axis(PadAxis.LeftX), Axis(PadAxis.LeftY));
            var right = PadAxisFilter.Stick(Axis(PadAxis.RightX), Axis(PadAxis.RightY));
            s.PadAxes[PadAxis.LeftX] = left.X;
            s.PadAxes[PadAxis.LeftY] = left.Y;
            s.PadAxes[PadAxis.RightX] = right.X;
            s.PadAxes[PadAxis.RightY] = right.Y;
            s.PadAxes[PadAxis.LeftTrigger] = PadAxisFilter.Trigger(Axis(PadAxis.LeftTrigger));
            s.PadAxes[PadAxis.RightTrigger] = PadAxisFilter.Trigger(Axis(PadAxis.RightTrigger));
        }

        s.WindowFocused = Rl.IsWindowFocused();
        // Raylib reports the close button for one frame only; the request stands until the host stops.
        _closeLatched |= Rl.WindowShouldClose();
        s.CloseRequested = _closeLatched;
        _first = false;
        return s;
    }

    private static float Axis(PadAxis axis) => Rl.GetGamepadAxisMovement(Pad, InputMap.ToRaylib(axis));
}
