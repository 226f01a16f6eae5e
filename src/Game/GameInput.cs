using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The game's key, mouse and gamepad bindings for its named buttons and axes: the same names the on-screen controls
/// drive, so the hero reads keyboard, pad and touch alike. Mouse look (right button held), left-click fire and the pad's
/// trigger and d-pad axes need more than a binding and come from <c>YVK.ControlKit</c>. Escape stays free for back and
/// pause.
/// </summary>
public static class GameInput
{
    public static void Install(InputState input) => input.Bindings = Create();

    public static InputBindings Create()
    {
        var b = new InputBindings()
            .Axis("Horizontal", new AxisBinding { Negative = KeyCode.A, Positive = KeyCode.D, AltNegative = KeyCode.Left, AltPositive = KeyCode.Right, Pad = PadAxis.LeftX })
            .Axis("Vertical", new AxisBinding { Negative = KeyCode.S, Positive = KeyCode.W, AltNegative = KeyCode.Down, AltPositive = KeyCode.Up, Pad = PadAxis.LeftY })
            // Look: the right stick here; mouse motion only while the right button is held (ControlKit).
            .Axis("Mouse X", new AxisBinding { Pad = PadAxis.RightX })
            .Axis("Mouse Y", new AxisBinding { Pad = PadAxis.RightY })
            // Flight: R rises, Q sinks; Z and X strafe.
            .Axis("UpDown", new AxisBinding { Negative = KeyCode.Q, Positive = KeyCode.R })
            .Axis("RightLeft", new AxisBinding { Negative = KeyCode.Z, Positive = KeyCode.X })
            .Button("Jump", KeyCode.Space).ButtonPad("Jump", PadButton.South)
            .Button("Sprint", KeyCode.LeftShift).ButtonPad("Sprint", PadButton.LeftBumper)
            .Button("Fire1", KeyCode.LeftControl).ButtonPad("Fire1", PadButton.West)
            .Button("Rope", KeyCode.E).ButtonPad("Rope", PadButton.East)
            .Button("FlyingInput", KeyCode.F).ButtonPad("FlyingInput", PadButton.North)
            .ButtonPad("LazerEye", PadButton.RightBumper)
            .ButtonPad("SuperKick", PadButton.RightStick)
            .ButtonPad("ChangeCloth", PadButton.Select)
            .ButtonPad("BigFireBall", PadButton.LeftStick)
            // The HUD's own buttons: pause, and the form changes of the hero.
            .Button("Pause", KeyCode.P, KeyCode.Escape).ButtonPad("Pause", PadButton.Start)
            .Button("ToBike", KeyCode.N)
            .Button("ToFlyingCar", KeyCode.M)
            .Button("ToRobot", KeyCode.U)
            .Button("GetInOut", KeyCode.I)
            // In a car: the camera views, and the radio's previous and next song.
            .Button("VehicleCamera", KeyCode.O)
            .Button("VehicleGun", KeyCode.LeftControl)
            // In a plane the rocket (the guns are fire, the brake is jump); on the bike its stunts.
            .Button("PlaneRocket", KeyCode.Y)
            .Button("BikeWheelie", KeyCode.F1)
            .Button("BikeRiderAttack", KeyCode.F2)
            .Button("BikeBackWheel", KeyCode.F3)
            .Button("BikeDrift", KeyCode.F4)
            .Button("RadioPrevious", KeyCode.Comma)
            .Button("RadioNext", KeyCode.Period)
            // The weapons: Tab steps forward through fist and each weapon, the key left of 1 steps back.
            .Button("NextWeapon", KeyCode.Tab)
            .Button("PreviousWeapon", KeyCode.Grave)
            .Button("Submit", KeyCode.Enter).ButtonPad("Submit", PadButton.South)
            .Button("Cancel", KeyCode.Escape).ButtonPad("Cancel", PadButton.East, PadButton.Start);
        // The hero's attack and ability keys come from the hero's own button table.
        foreach (var button in YVK.HeroButtons.OneShots)
        {
            if (button.Key is { } key) b.Button(button.Name, key);
            else b.Declare(button.Name);
        }
        foreach (var (name, key) in YVK.HeroButtons.HeldKeys) b.Button(name, key);
        foreach (var (name, key, pad) in YVK.HeroButtons.AttackEntryKeys)
        {
            b.Button(name, key);
            if (pad is { } p) b.ButtonPad(name, p);
        }
        return b;
    }

    /// <summary>The short key caption shown on the on-screen button for <paramref name="name"/>, or null when no key drives it.</summary>
    public static string? KeyHint(InputBindings bindings, string name)
    {
        var keys = bindings.KeysOf(name);
        if (keys.Count == 0) return name == "Fire1" ? "LMB" : null;
        // The on-screen fire button answers to the mouse first; the key is the fallback.
        if (name == "Fire1") return "LMB";
        return keys[0] switch
        {
            >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(keys[0] - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            KeyCode.Space => "SPACE",
            KeyCode.LeftShift => "SHIFT",
            KeyCode.LeftControl => "CTRL",
            KeyCode.Comma => ",",
            KeyCode.Period => ".",
            KeyCode.Minus => "-",
            KeyCode.Equals => "=",
            KeyCode.RightBracket => "]",
            var k => k.ToString().ToUpperInvariant(),
        };
    }
}
