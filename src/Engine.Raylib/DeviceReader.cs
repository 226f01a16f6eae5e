using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using KeyboardKey = Raylib_cs.KeyboardKey;

/// <summary>Reads keyboard, mouse, pad 0 and window state into one reused <see cref="DeviceSnapshot"/> per frame.</summary>
internal sealed class DeviceReader
{
    private const int Pad = 0;
    private readonly DeviceSnapshot _snapshot = new();
    private int _readings;
    private bool _closeLatched;
    private Vector2 _lastMouse;

    public DeviceSnapshot Read()
    {
        RaylibThread.AssertOwner();
        var s = _snapshot;
        s.Clear();

        foreach (var key in InputMap.Keys)
            if (Rl.IsKeyDown(InputMap.ToRaylib(key))) s.KeysHeld.Add(key);
        // A tap shorter than a frame is already released when polled; the press queue still has it,
        // so it counts as held for this one frame and the engine sees its down edge.
        for (int code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            var key = InputMap.FromRaylib((KeyboardKey)code);
            if (key != KeyCode.None) s.KeysHeld.Add(key);
        }

        foreach (var button in InputMap.MouseButtons)
            if (Rl.IsMouseButtonDown(InputMap.ToRaylib(button))) s.MouseHeld.Add(button);

        // Delta from our own last reading. The first reading comes before raylib's first event poll (0,0),
        // so the second would jump to wherever the pointer rests: both report no motion.
        var position = Rl.GetMousePosition();
        s.MousePosition = position;
        s.MouseDelta = _readings < 2 ? Vector2.Zero : position - _lastMouse;
        _lastMouse = position;
        s.MouseWheel = Rl.GetMouseWheelMove();
        for (var i = 0; i < Rl.GetTouchPointCount(); i++) s.Touches.Add(Rl.GetTouchPosition(i));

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
        _readings = Math.Min(_readings + 1, 2);
        return s;
    }

    private static float Axis(PadAxis axis) => Rl.GetGamepadAxisMovement(Pad, InputMap.ToRaylib(axis));
}
