/*
 * Checks that on-screen controls, keys, mouse and gamepad all come out alike through InputHandler.
 * Each test loads a HUD from ControlWorlds, acts through code, pointer events or the simulated
 * devices, steps frames, and reads a button's held, down and up values or an axis. Button edges
 * are worked out once per frame, so whether an input comes before or after that point decides
 * which frame shows it; Run and Sequence exist to place inputs on the right side. Axes set by code
 * or by a fly button can be read at once, without a step. Every test shuts its world down in a
 * finally block, so a failed assertion does not leave it running.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Hero;

/// <summary>
/// InputHandler and Input are static, so these tests share state with others that run a world.
/// Being in one xUnit collection keeps them from running in parallel.
/// </summary>
[Collection("World")]
public sealed class ControlKitTests
{
    /// <summary>
    /// Three ways act on the button object directly; the mouse way goes through the simulated
    /// device and has to hit the button on screen.
    /// </summary>
    public enum ClickWay
    {
        ScriptClickBeforeEdges,
        PointerDownAndUpAfterEdges,
        PressManuallyFromCode,
        MouseHeldOneFrame,
    }

    [Theory]
    [InlineData(ClickWay.ScriptClickBeforeEdges)]
    [InlineData(ClickWay.PointerDownAndUpAfterEdges)]
    [InlineData(ClickWay.PressManuallyFromCode)]
    [InlineData(ClickWay.MouseHeldOneFrame)]
    public void A_quick_click_reads_as_exactly_one_frame_held(ClickWay way)
    {
        var hud = ControlWorlds.Load();
        try
        {
            var jump = hud.Controls.Button("Jump");
            var pressed = 0;
            // Counts presses apart from the frame samples, so a press that fired twice within one
            // frame would still be noticed.
            jump.OnPressed.AddListener(() => pressed++);
            var seen = new List<(bool Held, bool Down, bool Up)>();
            for (var frame = 0; frame < 8; frame++)
            {
                // Only the script way gets an action, and only in frame 2. It runs inside the
                // step, through Run, and the click must report that it was accepted.
                Action? atStart = way == ClickWay.ScriptClickBeforeEdges && frame == 2 ? () => Assert.True(jump.ScriptClick()) : null;
                if (way == ClickWay.MouseHeldOneFrame && frame == 2)
                {
                    // The pointer has to be over the button before the mouse goes down, or the
                    // press would land elsewhere.
                    hud.MoveMouse(ControlWorlds.Hud.CentreOf(jump));
                    hud.Devices.MouseHeld.Add(MouseButton.Left);
                }
                // Removed before frame 3 is stepped, so the mouse is down in frame 2 alone.
                if (way == ClickWay.MouseHeldOneFrame && frame == 3) hud.Devices.MouseHeld.Remove(MouseButton.Left);
                seen.Add(Run(hud, atStart));
                // What follows belongs to frame 2 only, after its step.
                if (frame != 2) continue;
                // After frame 2's edges, as a touch or a script handler in an update would.
                if (way == ClickWay.PointerDownAndUpAfterEdges)
                {
                    // Down and up come with no frame between them. The button must remember the
                    // press, or the next frame would find it already released and show nothing.
                    jump.OnPointerDown(new PointerEventData());
                    jump.OnPointerUp(new PointerEventData());
                }
                if (way == ClickWay.PressManuallyFromCode) jump.PressManually();
            }

            Assert.Equal(1, seen.Count(s => s.Down));
            Assert.Equal(1, seen.Count(s => s.Held));
            Assert.Equal(1, seen.Count(s => s.Up));
            // Down and held must fall on the same frame and up on the very next one. The counts
            // above would also accept them scattered.
            var downAt = seen.FindIndex(s => s.Down);
            Assert.True(seen[downAt].Held);
            Assert.True(seen[downAt + 1].Up);
            Assert.Equal(1, pressed);
            // The mouse press lands after the frame's edges, so every way but a script click shows one frame later.
            Assert.Equal(way == ClickWay.ScriptClickBeforeEdges ? 2 : 3, downAt);
            Assert.False(InputHandler.GetButton("Fire1"), "a click on a control does not fire");
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    /// <summary>One frame, with <paramref name="atFrameStart"/> run where scripts act: before the frame's edges.</summary>
    private static (bool, bool, bool) Run(ControlWorlds.Hud hud, Action? atFrameStart)
    {
        // Subscribed for one step only, or the action would repeat in later frames. Removal works
        // because both uses of the local function make equal delegates.
        void Start(World _) => atFrameStart?.Invoke();
        hud.World.FrameStarting += Start;
        hud.Step();
        hud.World.FrameStarting -= Start;
        return hud.Read("Jump");
    }

    [Fact]
    public void Code_presses_and_pointer_presses_of_one_button_each_count_until_both_let_go()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var jump = hud.Controls.Button("Jump");
            jump.OnPointerDown(new PointerEventData());
            Assert.True(jump.PressByCode());
            hud.Step();
            // The values are held, down and up, in that order. Two presses before one step still
            // give a single down frame.
            Assert.Equal((true, true, false), hud.Read("Jump"));
            // Takes back only the code's press. The pointer's remains, so the button stays held
            // until OnPointerUp.
            jump.ReleaseByCode();
            hud.Steps(3);
            Assert.True(InputHandler.GetButton("Jump"), "the finger still holds it");
            jump.OnPointerUp(new PointerEventData());
            hud.Step();
            Assert.Equal((false, false, true), hud.Read("Jump"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void A_button_that_is_not_interactable_refuses_code_and_pointer_presses()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var rope = hud.Controls.Button("Rope");
            var pressed = 0;
            rope.OnPressed.AddListener(() => pressed++);
            // Set after the listener is attached, so the zero count at the end means no press got
            // through by any route.
            rope.Interactable = false;

            Assert.False(rope.PressByCode());
            rope.PressManually();
            // The name leads to the disabled on-screen button and is refused there. It does not
            // fall back to a press without a widget, as an unknown name would.
            Assert.False(InputHandler.PressButton("Rope"));
            // A pointer press returns nothing, so its refusal only shows in the state after the
            // steps.
            rope.OnPointerDown(new PointerEventData());
            hud.Steps(2);

            Assert.False(InputHandler.GetButton("Rope"));
            Assert.Equal(0, pressed);
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void Pressing_by_name_goes_through_the_on_screen_button_and_works_without_one()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var pressed = 0;
            hud.Controls.Button("Jump").OnPressed.AddListener(() => pressed++);
            Assert.True(InputHandler.PressButton("Jump"));
            // No on-screen button has this name, yet the press is accepted and gives the same down
            // and up frames.
            Assert.True(InputHandler.PressButton("NoSuchWidget"));
            hud.Step();
            // The listener sits on the widget, so this count shows that the press by name went
            // through it.
            Assert.Equal(1, pressed);
            Assert.True(InputHandler.GetButtonDown("Jump"));
            Assert.True(InputHandler.GetButtonDown("NoSuchWidget"));
            hud.Step();
            Assert.True(InputHandler.GetButtonUp("NoSuchWidget"));

            // A hold by name (sprint) is released by name, whoever holds it.
            Assert.True(InputHandler.HoldButton("Sprint"));
            // Adds a second holder beside the code's hold. ReleaseButton must end both, where
            // ReleaseByCode on the button would leave the finger's.
            hud.Controls.Button("Sprint").OnPointerDown(new PointerEventData());
            hud.Steps(2);
            Assert.True(InputHandler.GetButton("Sprint"));
            InputHandler.ReleaseButton("Sprint");
            hud.Step();
            Assert.True(InputHandler.GetButtonUp("Sprint"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void A_scene_load_lets_go_of_what_code_held_and_of_the_joystick()
    {
        var hud = ControlWorlds.Load();
        try
        {
            InputHandler.HoldButton("Taunt");
            InputHandler.SetJoystickAxes(0f, 1f);
            hud.Step();
            // Both inputs are proved to be on before the load, or finding them off afterwards
            // would mean nothing.
            Assert.True(InputHandler.GetButton("Taunt"));
            Assert.Equal(1f, InputHandler.GetAxis("Vertical"));

            hud.World.LoadSceneNow("Hud");
            hud.Steps(2);
            Assert.False(InputHandler.GetButton("Taunt"));
            Assert.Equal(0f, InputHandler.GetAxis("Vertical"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void Taps_in_consecutive_frames_give_two_presses_with_an_up_frame_between()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var downs = 0;
            for (var i = 0; i < 6; i++)
            {
                // Presses come before frames 0 and 1, so the second arrives before the first has
                // had its up frame. It must be kept for later, not merged, to give two downs; six
                // frames leave room for both.
                if (i < 2) InputHandler.PressButton("Jump");
                hud.Step();
                if (InputHandler.GetButtonDown("Jump")) downs++;
            }
            Assert.Equal(2, downs);
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Theory]
    [InlineData("Jump", KeyCode.Space)]
    [InlineData("Rope", KeyCode.E)]
    [InlineData("FlyingInput", KeyCode.F)]
    [InlineData("SuperKick", KeyCode.Alpha1)]
    [InlineData("LazerEye", KeyCode.L)]
    [InlineData("Sprint", KeyCode.LeftShift)]
    public void A_key_and_its_on_screen_button_read_the_same_through_the_handler(string name, KeyCode key)
    {
        var hud = ControlWorlds.Load();
        try
        {
            // The key is added before frame 2 and removed before frame 5, so it is held in frames
            // 2, 3 and 4, which are the three held frames expected below.
            var byKey = Sequence(hud, name, start: () => hud.Devices.KeysHeld.Add(key), end: () => hud.Devices.KeysHeld.Remove(key), afterEdges: false);
            var button = hud.Controls.Button(name);
            // Pressed after frame 1 and let go after frame 4, the widget first shows in frame 2
            // and is up in frame 5, the same as the key.
            var byButton = Sequence(hud, name, start: () => button.PressByCode(), end: button.ReleaseByCode, afterEdges: true);

            // Compares all eight frames value by value, so a shift of a single frame fails.
            Assert.Equal(byKey, byButton);
            Assert.Equal(1, byKey.Count(s => s.Down));
            Assert.Equal(3, byKey.Count(s => s.Held));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    /// <summary>Eight frames; the input starts with frame 2 and ends with frame 5. A key is part of its frame's snapshot;
    /// a widget press comes after the previous frame's edges, as a finger's would.</summary>
    private static List<(bool Held, bool Down, bool Up)> Sequence(ControlWorlds.Hud hud, string name, Action start, Action end, bool afterEdges)
    {
        var seen = new List<(bool, bool, bool)>();
        for (var frame = 0; frame < 8; frame++)
        {
            if (!afterEdges && frame == 2) start();
            if (!afterEdges && frame == 5) end();
            hud.Step();
            seen.Add(hud.Read(name));
            // These run after the frame has been sampled, so their effect first appears in the
            // next one: 1 becomes 2 and 4 becomes 5.
            if (afterEdges && frame == 1) start();
            if (afterEdges && frame == 4) end();
        }
        return seen;
    }

    [Fact]
    public void Dragging_the_joystick_sets_both_axes_within_the_unit_circle_and_letting_go_snaps_home()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var stick = hud.Controls.Joystick;
            var baseHome = stick.Base!.AnchoredPosition;
            var centre = stick.Base.ScreenRect.Center;
            hud.MoveMouse(centre);
            hud.Devices.MouseHeld.Add(MouseButton.Left);
            hud.Step();
            // Screen y grows downwards, so this pulls right and up, far past the edge. Clamped to
            // the unit circle, a diagonal gives about 0.707 on each axis, not 1 and 1.
            hud.MoveMouse(centre + new Vector2(300f, -300f));
            hud.Step();

            var h = InputHandler.GetAxis("Horizontal");
            var v = InputHandler.GetAxis("Vertical");
            Assert.InRange(h, 0.69f, 0.72f);
            Assert.InRange(v, 0.69f, 0.72f);
            // The small excess over 1 allows for float rounding.
            Assert.True(h * h + v * v <= 1.0001f);
            Assert.Equal(h, stick.Horizontal);

            // Still the same drag: a short pull to the left gives a partial value, so the stick is
            // not merely on or off.
            hud.MoveMouse(centre + new Vector2(-20f, 0f));
            hud.Step();
            Assert.Equal(0f, InputHandler.GetAxis("Vertical"), 2);
            Assert.True(InputHandler.GetAxis("Horizontal") is < 0f and > -0.3f);

            hud.Devices.MouseHeld.Remove(MouseButton.Left);
            hud.Step();
            Assert.Equal(0f, InputHandler.GetAxis("Horizontal"));
            Assert.Equal(0f, InputHandler.GetAxis("Vertical"));
            // Letting go must bring back the picture as well as the axes: the stick to the middle
            // and the base to where it was.
            Assert.Equal(Vector2.Zero, stick.Stick!.AnchoredPosition);
            Assert.Equal(baseHome, stick.Base.AnchoredPosition);
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void A_press_in_the_zone_away_from_the_base_brings_the_base_there_until_release()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var stick = hud.Controls.Joystick;
            var home = stick.Base!.AnchoredPosition;
            // To the right of and above the base's centre, away from its resting place.
            var press = stick.Base.ScreenRect.Center + new Vector2(200f, -120f);
            hud.MoveMouse(press);
            hud.Devices.MouseHeld.Add(MouseButton.Left);
            hud.Step();
            Assert.True(Vector2.Distance(stick.Base.ScreenRect.Center, press) < 1f);
            // The base has moved under the pointer, so the press alone is no deflection; only a
            // drag from here would steer.
            Assert.Equal(0f, InputHandler.GetAxis("Horizontal"));

            hud.Devices.MouseHeld.Remove(MouseButton.Left);
            hud.Step();
            Assert.Equal(home, stick.Base.AnchoredPosition);
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void Code_sets_and_resets_the_joystick_axes_clamped()
    {
        var hud = ControlWorlds.Load();
        try
        {
            // The 3 is beyond the range and reads back as 1. No frame is stepped before reading,
            // so the values apply at once.
            InputHandler.SetJoystickAxes(0.5f, 3f);
            Assert.Equal(0.5f, Input.GetAxis("Horizontal"));
            Assert.Equal(1f, Input.GetAxis("Vertical"));
            // Changes one axis and must leave the 0.5 on the other alone.
            InputHandler.SetJoystickVertical(-0.25f);
            Assert.Equal((0.5f, -0.25f), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
            Assert.NotEqual(Vector2.Zero, hud.Controls.Joystick.Stick!.AnchoredPosition);

            InputHandler.ResetJoystick();
            Assert.Equal((0f, 0f), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
            Assert.Equal(Vector2.Zero, hud.Controls.Joystick.Stick!.AnchoredPosition);

            // Hiding the joystick lets go of what it held.
            hud.Controls.Joystick.SetAxes(1f, 0f);
            // No release is sent and no frame is stepped, so the hiding itself has to clear the
            // axis.
            hud.Controls.Joystick.GameObject.SetActive(false);
            Assert.Equal(0f, Input.GetAxis("Horizontal"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void A_look_drag_on_the_pad_moves_the_look_axes_for_that_frame_only_and_fires()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var pad = new Vector2(760f, 420f);
            hud.MoveMouse(pad);
            hud.Devices.MouseHeld.Add(MouseButton.Left);
            // This step only registers the press. The drag is measured from here by the next one.
            hud.Step();
            hud.MoveMouse(pad + new Vector2(40f, -20f));
            hud.Step();
            // 40 pixels to the right read as 4 and 20 pixels up as 2: a tenth per pixel, with the
            // screen's downward y turned round.
            Assert.Equal(4f, InputHandler.GetAxis("Mouse X"), 3);
            Assert.Equal(2f, InputHandler.GetAxis("Mouse Y"), 3);
            Assert.True(InputHandler.GetButton("Fire1"), "a left press on the pad fires");
            // The mouse stays down but does not move, so the look axes must fall back to zero
            // instead of keeping the last drag.
            hud.Step();
            Assert.Equal(0f, InputHandler.GetAxis("Mouse X"));
            Assert.Equal(0f, InputHandler.GetAxis("Mouse Y"));

            hud.Devices.MouseHeld.Remove(MouseButton.Left);
            hud.Steps(2);
            Assert.False(InputHandler.GetButton("Fire1"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void Mouse_motion_looks_only_while_the_right_button_is_held()
    {
        var hud = ControlWorlds.Load();
        try
        {
            hud.MoveMouse(new Vector2(200f, 200f));
            // Gives the mouse a known starting place, so the next move is a clean 30 by 10 pixels.
            hud.Step();
            hud.MoveMouse(new Vector2(230f, 210f));
            hud.Step();
            Assert.Equal(0f, InputHandler.GetAxis("Mouse X"));

            hud.Devices.MouseHeld.Add(MouseButton.Right);
            hud.MoveMouse(new Vector2(260f, 220f));
            hud.Step();
            // The same 30 by 10 pixels as before, now with the right button down: 3 across, and -1
            // because the mouse moved down the screen.
            Assert.Equal(3f, InputHandler.GetAxis("Mouse X"), 3);
            Assert.Equal(-1f, InputHandler.GetAxis("Mouse Y"), 3);
            Assert.False(InputHandler.GetButton("Fire1"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void Pad_triggers_rise_and_sink_and_the_fly_buttons_push_the_same_axis()
    {
        var hud = ControlWorlds.Load();
        try
        {
            hud.Devices.PadConnected = true;
            hud.Devices.PadAxes[PadAxis.RightTrigger] = 0.8f;
            hud.Step();
            Assert.Equal(0.8f, InputHandler.GetAxis("UpDown"), 3);
            // Cleared before the left trigger is pulled, so the two do not act on the shared axis
            // together.
            hud.Devices.PadAxes[PadAxis.RightTrigger] = 0f;
            hud.Devices.PadAxes[PadAxis.LeftTrigger] = 1f;
            hud.Step();
            Assert.Equal(-1f, InputHandler.GetAxis("UpDown"), 3);
            hud.Devices.PadAxes[PadAxis.LeftTrigger] = 0f;
            hud.Step();
            Assert.Equal(0f, InputHandler.GetAxis("UpDown"));

            var rise = hud.Controls.FlyingButtons[0].GetComponent<ControlAxisButton>()!;
            // Made active first, so that the later hiding is a real change.
            rise.GameObject.SetActive(true);
            rise.OnPointerDown(new PointerEventData());
            Assert.Equal(1f, InputHandler.GetAxis("UpDown"));
            // Hidden without OnPointerUp. The button must take back its own push, or the axis
            // would stay at 1 with nothing left to release it.
            rise.GameObject.SetActive(false);
            Assert.Equal(0f, InputHandler.GetAxis("UpDown"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }
}
