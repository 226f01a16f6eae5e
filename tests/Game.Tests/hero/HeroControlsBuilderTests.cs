/*
 * Builds the hero's on-screen controls in a headless world of a chosen window size and checks
 * their names, key bindings, layout and click order. Loading runs one frame before it returns, and
 * the tests then read screen rectangles, the draw list and raycast results from that world. Each
 * test shuts its world down in a finally block, so a failed check does not leave it running.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class HeroControlsBuilderTests
{
    /// <summary>Every button the hero reads, one-shot or held.</summary>
    private static readonly string[] HeroButtonNames =
    [
        "Jump", "Rope", "Fire1", "Sprint", "LazerEye", "SuperKick", "ChangeCloth", "FireTorch", "FireThrow", "Tornado",
        "FlyingInput", "ThunderAttack", "SharkAttack", "RunAttack", "TornadoAttack", "Ttornado", "NewGroundSmash",
        "BlueBlazeAttackInput", "FireRainAttackInput", "HammerMagicAttackInput", "SwordMagicAttackInput",
        "AttractionAttackInput", "HulkSmash", "ElectricWebAttack", "KamehamehaAttack", "JumpSmash", "BigFireBall",
    ];

    [Fact]
    public void Every_hero_button_is_on_screen_named_for_scripts_and_bound_to_a_key()
    {
        var hud = ControlWorlds.Load();
        try
        {
            // Both sides are sorted and compared whole, so a missing button fails and so does an
            // extra one. A button added to the controls must therefore be added to the list above.
            Assert.Equal(HeroButtonNames.Order(), hud.Controls.Buttons.Keys.Order());
            var bindings = hud.World.Input.Bindings;
            foreach (var name in HeroButtonNames)
            {
                // The object's name is the input name plus a suffix, and the lookup by name on the
                // next line depends on it.
                Assert.Equal(name + " Button", hud.Controls.Button(name).GameObject.Name);
                Assert.NotNull(GameObject.Find(name + " Button"));
                Assert.NotEmpty(bindings.KeysOf(name));
                Assert.NotNull(hud.Controls.Button(name).GetComponent<CommonOnScreenControl>());
            }
            foreach (var axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y", "UpDown", "RightLeft" })
                Assert.True(bindings.Axes.ContainsKey(axis), axis);
            // Esc is the back and pause key, never a hero action.
            Assert.DoesNotContain(bindings.ButtonNames, n => n is not ("Cancel" or "Pause") && bindings.KeysOf(n).Contains(KeyCode.Escape));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1024, 576)]
    [InlineData(2560, 1080)]
    public void The_controls_fit_on_screen_and_no_two_overlap(int width, int height)
    {
        var hud = ControlWorlds.Load(width, height);
        try
        {
            // The flying buttons are switched on first, so that they are laid out on screen
            // together with the others and must find room beside them.
            foreach (var f in hud.Controls.FlyingButtons) f.SetActive(true);
            // Gathers the buttons, the flying buttons and the joystick's base as named rectangles,
            // so that one pair of checks covers them all and a failure can name the control.
            var circles = hud.Controls.Buttons.Values.Select(b => (b.Name, Rect: Screen(b)))
                .Concat(hud.Controls.FlyingButtons.Select(f => (f.Name, Rect: Screen(f.GetComponent<RectTransform>()!))))
                .Append((Name: "joystick", Rect: Screen(hud.Controls.Joystick.Base!)))
                .ToList();
            var screen = new UIRect(0f, 0f, width, height);
            foreach (var (name, r) in circles)
                Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= screen.XMax && r.YMax <= screen.YMax, $"{name} {r} leaves the screen");
            // The inner loop starts after i, so each pair is compared once and no control with
            // itself.
            for (var i = 0; i < circles.Count; i++)
                for (var j = i + 1; j < circles.Count; j++)
                {
                    var (a, b) = (circles[i].Rect, circles[j].Rect);
                    // Controls are treated as circles whose diameter is their width. Widths of 100
                    // and 80 with centres 95 apart leave a gap of 95 - 90 = 5. Corners of the
                    // rectangles may overlap, but circles that just touch, with a gap of 0, fail.
                    var gap = Vector2.Distance(a.Center, b.Center) - (a.Width + b.Width) * 0.5f;
                    Assert.True(gap > 0f, $"{circles[i].Name} overlaps {circles[j].Name}");
                }
            // Labels stay big enough to read: at least 12 px of text as drawn at this size (on a small window a label
            // grows toward the game's text floor as far as its box holds it).
            var frame = new DrawList();
            // Font sizes are read from the draw list, so they are the sizes drawn in this window
            // and not those set on the labels.
            hud.World.FillDrawList(frame);
            var texts = frame.Overlay.Where(c => c.Kind == Draw2DKind.Text && !string.IsNullOrEmpty(c.Text)).ToList();
            // Without this, a frame that drew no text would pass the size check below.
            Assert.NotEmpty(texts);
            Assert.All(texts, c => Assert.True(c.FontSize >= 12f, $"\"{c.Text}\" is {c.FontSize:0.0} px"));
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    [Fact]
    public void The_look_pad_covers_the_right_half_invisibly_and_buttons_sit_above_it()
    {
        var hud = ControlWorlds.Load();
        try
        {
            var ui = UISystem.Get(hud.World)!;
            var pad = hud.Controls.TouchPad.GetComponent<RectTransform>()!.ScreenRect;
            // At the default 1280 by 720 the right half starts at x = 640 and is 640 wide over the
            // full height.
            Assert.Equal(new UIRect(640f, 0f, 640f, 720f), pad);
            Assert.Equal(0f, hud.Controls.TouchPad.GetComponent<Image>()!.Color.A);
            // The first raycast result is the topmost object. This point lies on the pad away from
            // the buttons, so the pad must receive it although its image is fully transparent.
            Assert.Same(hud.Controls.TouchPad.GameObject, ui.RaycastAll(new Vector2(760f, 420f))[0].GameObject);
            var jumpAt = ControlWorlds.Hud.CentreOf(hud.Controls.Button("Jump"));
            // At the button's centre the button must come first, or the pad would take its
            // presses.
            Assert.Same(hud.Controls.Button("Jump").GameObject, ui.RaycastAll(jumpAt)[0].GameObject);
        }
        finally
        {
            hud.World.Shutdown();
        }
    }

    /// <summary>
    /// Gives the control's rectangle in screen pixels; a component without a RectTransform would
    /// throw here.
    /// </summary>
    private static UIRect Screen(Component c) => c.GetComponent<RectTransform>()!.ScreenRect;
}
