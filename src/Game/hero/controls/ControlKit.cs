using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The world's on-screen control input: every widget, script and desktop source that stands in for a named button or
/// axis goes through here and comes out as the engine's virtual buttons and axes, so <see cref="Input"/> and
/// <see cref="InputHandler"/> read the same names whichever device made them.
/// </summary>
/// <remarks>
/// <para>Buttons: several holders may hold one name (the on-screen fire button and the mouse); it is up when the last
/// lets go. The engine computes button edges once per frame, before the pointer is routed, so a press released before
/// the edges saw it would be lost: such a press stays held until a frame's edges have seen it, which gives a quick click
/// (down and up within one frame) exactly one frame held.</para>
/// <para>Axes: each is the sum of the values its sources hold (the joystick) and of what was added this frame (look
/// drags, the mouse, pad triggers); look axes are not clamped, the others are clamped to -1..1. A value is written
/// only when it changes, so a script's own setting lasts until a source moves.</para>
/// <para>Desktop: while the right mouse button is held, mouse motion adds to the look axes; a left press that starts on
/// the touch pad or on no control at all holds <see cref="PointerFireButton"/>; the pad's triggers drive "UpDown"
/// (right up, left down) and its d-pad "RightLeft".</para>
/// </remarks>
public sealed class ControlKit : IEngineSystem
{
    public const string LookX = "Mouse X";
    public const string LookY = "Mouse Y";

    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisState> axes = new(StringComparer.Ordinal);
    private readonly List<ControlButton> buttonWidgets = new();
    private readonly List<ControlJoystick> joysticks = new();
    private readonly List<RaycastResult> hits = new();
    private readonly object mouseFire = new();
    private bool mouseFiring;
    private readonly List<string> scratch = new();

    private ControlKit(World world)
    {
        World = world;
        world.FrameStarting += OnFrameStarting;
    }

    public World World { get; }

    /// <summary>Look-axis units per window pixel of mouse motion with the right button held.</summary>
    public float MouseLookScale { get; set; } = 0.1f;

    /// <summary>The button a left press outside the on-screen controls holds; null turns pointer firing off.</summary>
    public string? PointerFireButton { get; set; } = "Fire1";

    /// <summary>The holder of presses and axis values made by code without a widget (<see cref="InputHandler"/>);
    /// a scene load lets go of them, so a walk set by a quest does not carry into the next scene.</summary>
    public object CodeHolder { get; } = new();

    /// <summary>On-screen buttons that are enabled now, in the order they were enabled.</summary>
    public IReadOnlyList<ControlButton> Buttons => buttonWidgets;

    /// <summary>The first enabled joystick, if any.</summary>
    public ControlJoystick? Joystick => joysticks.Count > 0 ? joysticks[0] : null;

    /// <summary>The kit of <paramref name="world"/>, added to it on first use.</summary>
    public static ControlKit For(World world)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is ControlKit kit) return kit;
        var made = new ControlKit(world);
        world.AddSystem(made);
        return made;
    }

    /// <summary>The kit of the running world.</summary>
    public static ControlKit Current => For(World.Require());

    /// <summary>The enabled on-screen button for <paramref name="name"/>, if any.</summary>
    public ControlButton? FindButton(string name)
    {
        foreach (var b in buttonWidgets)
            if (b.ButtonName == name && b.IsActiveAndEnabled) return b;
        return null;
    }

    internal void Register(ControlButton button)
    {
        if (!buttonWidgets.Contains(button)) buttonWidgets.Add(button);
    }

    internal void Unregister(ControlButton button) => buttonWidgets.Remove(button);

    internal void Register(ControlJoystick joystick)
    {
        if (!joysticks.Contains(joystick)) joysticks.Add(joystick);
    }

    internal void Unregister(ControlJoystick joystick) => joysticks.Remove(joystick);

    // ---------------------------------------------------------------- buttons

    /// <summary>Holds <paramref name="name"/> on behalf of <paramref name="holder"/> until <see cref="Release"/>.</summary>
    public void Hold(string name, object holder)
    {
        var b = Button(name);
        if (b.Holders.Count == 0 && !b.Latched) b.Seen = false;
        b.Holders.Add(holder);
        Flush(name, b);
    }

    /// <summary>Lets go of <paramref name="name"/> for <paramref name="holder"/>; a press the edges have not seen yet stays
    /// held until they have.</summary>
    public void Release(string name, object holder)
    {
        if (!buttons.TryGetValue(name, out var b) || !b.Holders.Remove(holder)) return;
        if (b.Holders.Count == 0 && !b.Seen && !World.Input.GetButton(name)) b.Latched = true;
        Flush(name, b);
    }

    /// <summary>A press and release: <paramref name="name"/> reads held for exactly the next frame whose edges see it.</summary>
    public void Tap(string name)
    {
        var b = Button(name);
        // Just let go and the edges still see it held: press again only after a frame has seen it up, or the two
        // presses would merge into one.
        if (!b.Down && !b.Written && b.Seen && World.Input.GetButton(name))
        {
            b.Deferred = true;
            return;
        }
        if (b.Holders.Count == 0 && !b.Latched) b.Seen = false;
        b.Latched = true;
        Flush(name, b);
    }

    /// <summary>Whether some holder or an unseen press keeps <paramref name="name"/> down in the kit.</summary>
    public bool IsHeld(string name) => buttons.TryGetValue(name, out var b) && b.Down;

    /// <summary>Whether <paramref name="holder"/> is one of those holding <paramref name="name"/>.</summary>
    public bool IsHeldBy(string name, object holder) => buttons.TryGetValue(name, out var b) && b.Holders.Contains(holder);

    private ButtonState Button(string name)
    {
        if (!buttons.TryGetValue(name, out var b)) buttons[name] = b = new ButtonState();
        return b;
    }

    private void Flush(string name, ButtonState b)
    {
        var down = b.Down;
        if (down == b.Written) return;
        World.Input.SetVirtualButton(name, down);
        b.Written = down;
    }

    // ---------------------------------------------------------------- axes

    /// <summary>Sets what <paramref name="source"/> adds to <paramref name="name"/> until it sets another value (0 removes it).</summary>
    public void SetAxis(string name, object source, float value)
    {
        var a = Axis(name);
        if (value == 0f || !float.IsFinite(value)) a.Sources.Remove(source);
        else a.Sources[source] = value;
        Flush(name, a);
    }

    /// <summary>What <paramref name="source"/> adds to <paramref name="name"/> now.</summary>
    public float AxisOf(string name, object source) => axes.TryGetValue(name, out var a) ? a.Sources.GetValueOrDefault(source) : 0f;

    /// <summary>Adds <paramref name="value"/> to <paramref name="name"/> for this frame only (look drags and the like).</summary>
    public void AddFrameAxis(string name, float value)
    {
        if (value == 0f || !float.IsFinite(value)) return;
        var a = Axis(name);
        a.Frame += value;
        Flush(name, a);
    }

    /// <summary>The value the kit gives <paramref name="name"/> now.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var a) ? a.Value(IsLook(name)) : 0f;

    private AxisState Axis(string name)
    {
        if (!axes.TryGetValue(name, out var a)) axes[name] = a = new AxisState();
        return a;
    }

    private static bool IsLook(string name) => name is LookX or LookY;

    private void Flush(string name, AxisState a)
    {
        var v = a.Value(IsLook(name));
        if (v == a.Written) return;
        World.Input.SetVirtualAxis(name, v);
        a.Written = v;
    }

    // ---------------------------------------------------------------- frame

    private void OnFrameStarting(World world)
    {
        foreach (var (name, a) in axes)
        {
            if (a.Frame == 0f) continue;
            a.Frame = 0f;
            Flush(name, a);
        }
    }

    /// <summary>After this frame's edges: unseen presses are seen now, then the desktop sources are read.</summary>
    void IEngineSystem.BeginFrame()
    {
        var input = World.Input;
        foreach (var (name, b) in buttons)
        {
            if (b.Deferred)
            {
                // One frame's grace: still held (by a key, say) means the tap merged with that hold and is dropped.
                b.Deferred = false;
                if (!input.GetButton(name)) Tap(name);
                continue;
            }
            if (!b.Down || !input.GetButton(name)) continue;
            b.Seen = true;
            if (!b.Latched) continue;
            b.Latched = false;
            Flush(name, b);
        }
        PointerFire(input);
        if (input.GetMouseButton(MouseButton.Right))
        {
            AddFrameAxis(LookX, input.MouseDelta.X * MouseLookScale);
            AddFrameAxis(LookY, -input.MouseDelta.Y * MouseLookScale);
        }
        if (input.PadConnected)
        {
            AddFrameAxis("UpDown", input.GetPadAxis(PadAxis.RightTrigger) - input.GetPadAxis(PadAxis.LeftTrigger));
            AddFrameAxis("RightLeft", (input.GetPadButton(PadButton.DpadRight) ? 1f : 0f) - (input.GetPadButton(PadButton.DpadLeft) ? 1f : 0f));
        }
    }

    void IEngineSystem.SceneUnloading(Scene scene)
    {
        scratch.Clear();
        foreach (var (name, b) in buttons)
            if (b.Holders.Contains(CodeHolder)) scratch.Add(name);
        foreach (var name in scratch) Release(name, CodeHolder);
        scratch.Clear();
        foreach (var (name, a) in axes)
            if (a.Sources.ContainsKey(CodeHolder)) scratch.Add(name);
        foreach (var name in scratch) SetAxis(name, CodeHolder, 0f);
    }

    private void PointerFire(InputState input)
    {
        if (mouseFiring && (!input.GetMouseButton(MouseButton.Left) || PointerFireButton is null))
        {
            mouseFiring = false;
            foreach (var (name, b) in buttons)
                if (b.Holders.Contains(mouseFire)) Release(name, mouseFire);
        }
        if (PointerFireButton is null || mouseFiring || !input.GetMouseButtonDown(MouseButton.Left) || !PointerIsFree(input.MousePosition)) return;
        mouseFiring = true;
        Hold(PointerFireButton, mouseFire);
    }

    /// <summary>True when the pointer is over the touch pad or over no UI at all: a press there fires.</summary>
    private bool PointerIsFree(Vector2 position)
    {
        if (UISystem.Get(World) is not { } ui) return true;
        ui.RaycastAll(position, hits);
        if (hits.Count == 0) return true;
        return hits[0].GameObject.GetComponentInParent<ControlTouchPad>() is not null;
    }

    private sealed class ButtonState
    {
        public HashSet<object> Holders { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>Released (or tapped) before a frame's edges saw it: kept down until they do.</summary>
        public bool Latched { get; set; }

        /// <summary>A frame's edges have seen the current press.</summary>
        public bool Seen { get; set; }

        public bool Written { get; set; }

        /// <summary>A tap waiting for the edges to see the previous press end.</summary>
        public bool Deferred { get; set; }

        public bool Down => Holders.Count > 0 || Latched;
    }

    private sealed class AxisState
    {
        public Dictionary<object, float> Sources { get; } = new(ReferenceEqualityComparer.Instance);

        public float Frame { get; set; }

        public float Written { get; set; }

        public float Value(bool look)
        {
            var v = Frame;
            foreach (var s in Sources.Values) v += s;
            return look ? v : Math.Clamp(v, -1f, 1f);
        }
    }
}
