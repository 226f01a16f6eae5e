using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>The hero's on-screen controls as <see cref="HeroControlsBuilder"/> laid them out, grouped the way the HUD
/// shows and hides them.</summary>
public sealed class HeroControls
{
    public HeroControls(RectTransform root, ControlJoystick joystick, ControlTouchPad touchPad, IReadOnlyDictionary<string, ControlButton> buttons,
        GameObject[] actionButtons, GameObject[] abilityButtons, GameObject[] flyingButtons)
    {
        Root = root;
        Joystick = joystick;
        TouchPad = touchPad;
        Buttons = buttons;
        ActionButtons = actionButtons;
        AbilityButtons = abilityButtons;
        FlyingButtons = flyingButtons;
    }

    /// <summary>The object holding every control ("Hero Controls").</summary>
    public RectTransform Root { get; }

    public ControlJoystick Joystick { get; }

    public ControlTouchPad TouchPad { get; }

    /// <summary>Every named button by its input name ("Jump", "SuperKick", ...).</summary>
    public IReadOnlyDictionary<string, ControlButton> Buttons { get; }

    /// <summary>Jump, fire, rope, sprint and fly, always at hand.</summary>
    public GameObject[] ActionButtons { get; }

    /// <summary>The ground abilities (the special attacks and the suit change), shown only on the ground.</summary>
    public GameObject[] AbilityButtons { get; }

    /// <summary>Rise and sink, shown only in flight (hidden at first).</summary>
    public GameObject[] FlyingButtons { get; }

    public GameObject RopeButton => Buttons["Rope"].GameObject;

    public ControlButton Button(string inputName) => Buttons[inputName];
}
