/*
 * Maps button names to lists of keys, pad buttons and mouse buttons, and axis names to one
 * AxisBinding apiece. The game fills the table through chained calls, each returning this same
 * object. InputState then calls IsHeld for every known button in BeginFrame and reads Axes when an
 * axis is asked for.
 */
namespace Zarnik.Engine;

/// <summary>Which device inputs drive each named button and axis. The game supplies the table.</summary>
public sealed class InputBindings
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Jump" and "jump" are two buttons.
    /// </summary>
    private readonly Dictionary<string, ButtonSources> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisBinding> axes = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, AxisBinding> Axes => axes;

    public IEnumerable<string> ButtonNames => buttons.Keys;

    // Walked every frame by the input state: the keys' own enumerator allocates nothing.
    internal Dictionary<string, ButtonSources>.KeyCollection ButtonNameKeys => buttons.Keys;

    /// <summary>Buttons only the screen (or code) drives: known by name, with no device behind them.</summary>
    public InputBindings Declare(params string[] names)
    {
        // Called just for its side effect: it creates an empty entry, so the name is listed and
        // IsHeld gives false for it.
        foreach (var name in names) Sources(name);
        return this;
    }

    public bool IsButton(string name) => buttons.ContainsKey(name);

    public bool IsAxis(string name) => axes.ContainsKey(name);

    public InputBindings Button(string name, params KeyCode[] keys)
    {
        // Appends, so a second call for the same name adds keys and keeps the earlier ones.
        Sources(name).Keys.AddRange(keys);
        return this;
    }

    public InputBindings ButtonPad(string name, params PadButton[] pads)
    {
        Sources(name).Pads.AddRange(pads);
        return this;
    }

    public InputBindings ButtonMouse(string name, params MouseButton[] mouse)
    {
        Sources(name).Mouse.AddRange(mouse);
        return this;
    }

    public InputBindings Axis(string name, AxisBinding binding)
    {
        // Replaces any earlier binding of this name, whereas the button methods accumulate.
        axes[name] = binding;
        return this;
    }

    internal bool IsHeld(string name, DeviceSnapshot d)
    {
        if (!buttons.TryGetValue(name, out var s)) return false;
        foreach (var k in s.Keys) if (d.KeysHeld.Contains(k)) return true;
        foreach (var m in s.Mouse) if (d.MouseHeld.Contains(m)) return true;
        // Pad buttons count only while a pad is connected, even if PadHeld still has entries.
        if (d.PadConnected) foreach (var p in s.Pads) if (d.PadHeld.Contains(p)) return true;
        return false;
    }

    /// <summary>
    /// For a known name this is the live list, so later Button calls show up in it.
    /// </summary>
    public IReadOnlyList<KeyCode> KeysOf(string name) => buttons.TryGetValue(name, out var s) ? s.Keys : Array.Empty<KeyCode>();

    private ButtonSources Sources(string name)
    {
        if (!buttons.TryGetValue(name, out var s)) buttons[name] = s = new ButtonSources();
        return s;
    }

    internal sealed class ButtonSources
    {
        public List<KeyCode> Keys { get; } = new();
        public List<PadButton> Pads { get; } = new();
        public List<MouseButton> Mouse { get; } = new();
    }
}
