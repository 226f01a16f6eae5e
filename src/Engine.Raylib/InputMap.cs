/*
 * Translates the engine's key, mouse and gamepad codes to raylib's, and raylib keys back to engine
 * keys. The four lists are read from the enums once, when the type is first used, so a caller can
 * loop over the codes and pass each to the matching ToRaylib overload. The forward direction is
 * pure switches; the reverse key lookup is a dictionary built by running the key switch over Keys.
 * Nothing changes after that start-up, so no call order is needed.
 */
namespace Zarnik.Engine.Raylib;

using GamepadAxis = Raylib_cs.GamepadAxis;
using GamepadButton = Raylib_cs.GamepadButton;
using KeyboardKey = Raylib_cs.KeyboardKey;

/// <summary>Engine device codes to raylib's. Tables are total: every engine code has an entry.</summary>
public static class InputMap
{
    /// <summary>Every bindable key (all of <see cref="KeyCode"/> but <see cref="KeyCode.None"/>).</summary>
    public static IReadOnlyList<KeyCode> Keys { get; } = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so the order here follows the enum's numbers and not
    /// the order of the switch arms.
    /// </summary>
    public static IReadOnlyList<MouseButton> MouseButtons { get; } = Enum.GetValues<MouseButton>();

    public static IReadOnlyList<PadButton> PadButtons { get; } = Enum.GetValues<PadButton>();

    public static IReadOnlyList<PadAxis> PadAxes { get; } = Enum.GetValues<PadAxis>();

    /// <summary>
    /// The three range arms add an offset, so letters, digits and function keys must stay
    /// consecutive and in the same order in both enums: KeyCode.C is A + 2 and gives KeyboardKey.C.
    /// A code without an arm falls through to Null, as KeyCode.None does.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Enter => KeyboardKey.Enter,
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.Up => KeyboardKey.Up,
        KeyCode.Down => KeyboardKey.Down,
        KeyCode.Left => KeyboardKey.Left,
        KeyCode.Right => KeyboardKey.Right,
        KeyCode.Minus => KeyboardKey.Minus,
        KeyCode.Equals => KeyboardKey.Equal,
        KeyCode.Comma => KeyboardKey.Comma,
        KeyCode.Period => KeyboardKey.Period,
        KeyCode.Slash => KeyboardKey.Slash,
        KeyCode.Semicolon => KeyboardKey.Semicolon,
        KeyCode.Apostrophe => KeyboardKey.Apostrophe,
        KeyCode.LeftBracket => KeyboardKey.LeftBracket,
        KeyCode.RightBracket => KeyboardKey.RightBracket,
        KeyCode.Backslash => KeyboardKey.Backslash,
        KeyCode.Grave => KeyboardKey.Grave,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// Must stay below Keys, because static initialisers run in textual order and Keys would still
    /// be null above it. ToDictionary throws on a repeated key, so two engine keys mapping to one
    /// raylib key, or two left to fall through to Null, would make the whole type fail to
    /// initialise.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> FromRaylibKeys = Keys.ToDictionary(ToRaylib);

    /// <summary>The engine key for a raylib key, <see cref="KeyCode.None"/> for keys the engine does not bind.</summary>
    public static KeyCode FromRaylib(KeyboardKey key) => FromRaylibKeys.GetValueOrDefault(key, KeyCode.None);

    /// <summary>
    /// Left is the fallback arm, so a button added to the enum reads as Left until it gets an arm.
    /// </summary>
    public static Raylib_cs.MouseButton ToRaylib(MouseButton button) => button switch
    {
        MouseButton.Right => Raylib_cs.MouseButton.Right,
        MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    };

    /// <summary>Raylib names pad buttons by position: right face = action buttons, left face = d-pad.</summary>
    public static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.LeftBumper => GamepadButton.LeftTrigger1,
        PadButton.RightBumper => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        PadButton.RightStick => GamepadButton.RightThumb,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };

    /// <summary>
    /// RightTrigger has no arm of its own and is reached through the fallback, as any unlisted axis
    /// would be.
    /// </summary>
    public static GamepadAxis ToRaylib(PadAxis axis) => axis switch
    {
        PadAxis.LeftX => GamepadAxis.LeftX,
        PadAxis.LeftY => GamepadAxis.LeftY,
        PadAxis.RightX => GamepadAxis.RightX,
        PadAxis.RightY => GamepadAxis.RightY,
        PadAxis.LeftTrigger => GamepadAxis.LeftTrigger,
        _ => GamepadAxis.RightTrigger,
    };
}
