/*
 * Forwards each call to the InputState of the world that World.Require returns, looked up anew on
 * every access, so callers hold no reference and nothing is cached here. Device and button answers
 * change when InputState.BeginFrame takes the next snapshot.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Static view of the current frame's input. Pointer positions are window pixels from the top-left.</summary>
public static class Input
{
    private static InputState State => World.Require().Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>
    /// Numbers follow MouseButton: 0 left, 1 right, 2 middle. The cast does not check the range.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton((MouseButton)button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp((MouseButton)button);

    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static float MouseWheel => State.MouseWheel;

    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// The index must be 0 to TouchCount - 1, since it goes straight to a list.
    /// </summary>
    public static Vector2 GetTouch(int index) => State.GetTouch(index);

    public static bool GetButton(string name) => State.GetButton(name);

    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    public static float GetAxis(string name) => State.GetAxis(name);

    public static void SetVirtualButton(string name, bool held) => State.SetVirtualButton(name, held);

    /// <summary>
    /// Unlike a virtual button, this shows in GetAxis at once, without waiting for BeginFrame.
    /// </summary>
    public static void SetVirtualAxis(string name, float value) => State.SetVirtualAxis(name, value);
}
