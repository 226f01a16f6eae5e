using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The game's key, mouse and gamepad bindings for its named buttons and axes.</summary>
public static class GameInput
{
    public static void Install(InputState input)
    {
        input.Bindings = new InputBindings()
            .Axis("Horizontal", new AxisBinding { Negative = KeyCode.A, Positive = KeyCode.D, AltNegative = KeyCode.Left, AltPositive = KeyCode.Right, Pad = PadAxis.LeftX })
            .Axis("Vertical", new AxisBinding { Negative = KeyCode.S, Positive = KeyCode.W, AltNegative = KeyCode.Down, AltPositive = KeyCode.Up, Pad = PadAxis.LeftY })
            .Axis("Mouse X", new AxisBinding { MouseAxis = 1, Pad = PadAxis.RightX })
            .Axis("Mouse Y", new AxisBinding { MouseAxis = 2, Pad = PadAxis.RightY })
            .Button("Submit", KeyCode.Enter).ButtonPad("Submit", PadButton.South)
            .Button("Cancel", KeyCode.Escape).ButtonPad("Cancel", PadButton.East, PadButton.Start);
    }
}
