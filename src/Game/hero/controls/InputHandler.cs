using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// What the hero reads his controls through. Buttons and axes are the engine's named input: the on-screen widgets and
/// scripts (through <see cref="ControlKit"/>) and the key, mouse and pad bindings of <c>GameInput</c> under the same
/// names, so "Jump" is the on-screen button and the space bar alike. Also the kit's code operations: press a button,
/// hold or release it, set or reset the joystick.
/// </summary>
public static class InputHandler
{
    /// <summary>True while the named button is held.</summary>
    public static bool GetButton(string name)
    {
        Kit();
        return Input.GetButton(name);
    }

    /// <summary>True in the frame the named button went down.</summary>
    public static bool GetButtonDown(string name)
    {
        Kit();
        return Input.GetButtonDown(name);
    }

    /// <summary>True in the frame the named button went up.</summary>
    public static bool GetButtonUp(string name)
    {
        Kit();
        return Input.GetButtonUp(name);
    }

    /// <summary>The named axis: movement axes in -1..1; "Mouse X"/"Mouse Y" are look deltas, up and right positive.</summary>
    public static float GetAxis(string name)
    {
        Kit();
        return Input.GetAxis(name);
    }

    public static bool GetMouseButton(int button) => Input.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => Input.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => Input.GetMouseButtonUp(button);

    /// <summary>The pointer in window pixels, top-left origin.</summary>
    public static Vector2 GetMousePosition() => Input.MousePosition;

    // ---------------------------------------------------------------- the kit's code operations

    /// <summary>The enabled on-screen button named <paramref name="name"/> (its input name), if any.</summary>
    public static ControlButton? FindButton(string name) => Kit().FindButton(name);

    /// <summary>The on-screen joystick, if one is enabled.</summary>
    public static ControlJoystick? Joystick => Kit().Joystick;

    /// <summary>
    /// Presses <paramref name="name"/> for one frame: through its on-screen button when there is one (which must be
    /// interactable, and raises its pressed list), else directly. False when the button refused.
    /// </summary>
    public static bool PressButton(string name)
    {
        var kit = Kit();
        if (kit.FindButton(name) is { } button)
        {
            if (!button.IsInteractable()) return false;
            button.PressManually();
            return true;
        }
        kit.Tap(name);
        return true;
    }

    /// <summary>Holds <paramref name="name"/> from code until <see cref="ReleaseButton"/>.</summary>
    public static bool HoldButton(string name)
    {
        var kit = Kit();
        if (kit.FindButton(name) is { } button) return button.PressByCode();
        kit.Hold(name, kit.CodeHolder);
        return true;
    }

    /// <summary>Ends every hold of <paramref name="name"/> made by code or by a finger on its on-screen button.</summary>
    public static void ReleaseButton(string name)
    {
        var kit = Kit();
        foreach (var b in kit.Buttons.ToArray())
            if (b.ButtonName == name) b.ReleaseAll();
        kit.Release(name, kit.CodeHolder);
    }

    /// <summary>The joystick's axes back to 0 and its stick home; without a joystick, the movement axes set by code.</summary>
    public static void ResetJoystick()
    {
        var kit = Kit();
        if (kit.Joystick is { } stick) stick.ResetJoystick();
        kit.SetAxis("Horizontal", kit.CodeHolder, 0f);
        kit.SetAxis("Vertical", kit.CodeHolder, 0f);
    }

    /// <summary>Sets the movement axes as the joystick would (each clamped to -1..1).</summary>
    public static void SetJoystickAxes(float horizontal, float vertical)
    {
        var kit = Kit();
        if (kit.Joystick is { } stick)
        {
            stick.SetAxes(horizontal, vertical);
            return;
        }
        kit.SetAxis("Horizontal", kit.CodeHolder, Math.Clamp(horizontal, -1f, 1f));
        kit.SetAxis("Vertical", kit.CodeHolder, Math.Clamp(vertical, -1f, 1f));
    }

    /// <summary>Only the vertical movement axis (a companion walks the hero forward).</summary>
    public static void SetJoystickVertical(float value)
    {
        var kit = Kit();
        if (kit.Joystick is { } stick) stick.SetVerticalInput(value);
        else kit.SetAxis("Vertical", kit.CodeHolder, Math.Clamp(value, -1f, 1f));
    }

    /// <summary>Only the horizontal movement axis.</summary>
    public static void SetJoystickHorizontal(float value)
    {
        var kit = Kit();
        if (kit.Joystick is { } stick) stick.SetHorizontalInput(value);
        else kit.SetAxis("Horizontal", kit.CodeHolder, Math.Clamp(value, -1f, 1f));
    }

    private static ControlKit Kit() => ControlKit.Current;
}
