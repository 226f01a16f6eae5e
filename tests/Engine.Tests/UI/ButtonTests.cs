/*
 * Tests buttons on a UI built anew in each test, driven by a simulated pointer or by ScriptClick.
 * Click listeners count what got through, and the colours come from the draw commands the fixture
 * returns. Coordinates are chosen so that A covers x 0 to 100 and B covers 200 to 300, with empty
 * space between them.
 */
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class ButtonTests
{
    private sealed class TwoButtons
    {
        public Button A = null!;
        public Button B = null!;
        public int ClicksA;
        public int ClicksB;
    }

    /// <summary>
    /// Builds the canvas inside f.Build and adds the listeners afterwards, so the counters in the
    /// returned object belong to one test. The label covers the whole of A, so a pointer over A
    /// hits the text first.
    /// </summary>
    private static TwoButtons Setup(UIFixture f)
    {
        var s = new TwoButtons();
        f.Build(() =>
        {
            var canvas = NewCanvas();
            s.A = NewButton("A", canvas, 0, 0, 100, 100);
            s.B = NewButton("B", canvas, 200, 0, 100, 100);
            NewText("Label", s.A, 0, 0, 100, 100, "OK");
        });
        s.A.OnClick.AddListener(() => s.ClicksA++);
        s.B.OnClick.AddListener(() => s.ClicksB++);
        return s;
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_over_the_same_button()
    {
        using var f = new UIFixture();
        var s = Setup(f);

        f.ClickAt(50, 50); // on the label: the button above it takes the click
        Assert.Equal(1, s.ClicksA);

        // Pressed on A and released on B: neither may click, so A keeps its one click from before.
        f.PointerAt(50, 50);
        f.Press();
        f.PointerAt(250, 50);
        f.Release();
        Assert.Equal((1, 0), (s.ClicksA, s.ClicksB));

        // x = 150 lies in the gap, so the press belongs to no button and the release over B does
        // nothing.
        f.PointerAt(150, 50);
        f.Press();
        f.PointerAt(250, 50);
        f.Release();
        Assert.Equal(0, s.ClicksB);

        // Leaving and coming back before the release still clicks.
        f.PointerAt(250, 50);
        f.Press();
        f.PointerAt(150, 50);
        f.PointerAt(260, 60);
        f.Release();
        Assert.Equal(1, s.ClicksB);

        f.ClickAt(250, 50);
        // The pointer is still over B, but the right button must not click. The 2 comes from the
        // return to B above and from ClickAt.
        f.Press(MouseButton.Right);
        f.Release(MouseButton.Right);
        Assert.Equal(2, s.ClicksB);
    }

    [Fact]
    public void No_click_when_not_interactable_or_when_a_group_disables_or_lets_the_pointer_through()
    {
        using var f = new UIFixture();
        var s = Setup(f);
        var group = s.A.GameObject.AddComponent<CanvasGroup>();

        // Each of the three clicks has just one obstacle, as the previous one is lifted before the
        // next is set.
        s.A.Interactable = false;
        f.ClickAt(50, 50);
        s.A.Interactable = true;
        group.Interactable = false;
        f.ClickAt(50, 50);
        group.Interactable = true;
        group.BlocksRaycasts = false;
        f.ClickAt(50, 50);
        Assert.Equal(0, s.ClicksA);

        // With the last obstacle gone the same click works, which shows that the zero was not
        // caused by a pointer that missed.
        group.BlocksRaycasts = true;
        f.ClickAt(50, 50);
        Assert.Equal(1, s.ClicksA);
    }

    /// <summary>
    /// The ways a button can be made unusable, one per test case; None is the control case and has
    /// no branch in the switch.
    /// </summary>
    public enum Hidden
    {
        None,
        ObjectInactive,
        ParentInactive,
        ComponentDisabled,
        NotInteractable,
        GroupNotInteractable,
        GroupNotBlocking,
        CanvasDisabled,
    }

    [Theory]
    [InlineData(Hidden.None, true)]
    [InlineData(Hidden.ObjectInactive, false)]
    [InlineData(Hidden.ParentInactive, false)]
    [InlineData(Hidden.ComponentDisabled, false)]
    [InlineData(Hidden.NotInteractable, false)]
    [InlineData(Hidden.GroupNotInteractable, false)]
    [InlineData(Hidden.GroupNotBlocking, false)]
    [InlineData(Hidden.CanvasDisabled, false)]
    public void ScriptClick_clicks_only_a_usable_button(Hidden how, bool clicks)
    {
        using var f = new UIFixture();
        Canvas canvas = null!;
        RectTransform panel = null!;
        Button button = null!;
        f.Build(() =>
        {
            canvas = NewCanvas();
            panel = NewRect("Panel", canvas, 0, 0, 500, 500);
            button = NewButton("Go", panel, 0, 0, 100, 100);
        });
        var count = 0;
        button.OnClick.AddListener(() => count++);
        switch (how)
        {
            case Hidden.ObjectInactive: button.GameObject.SetActive(false); break;
            case Hidden.ParentInactive: panel.GameObject.SetActive(false); break;
            case Hidden.ComponentDisabled: button.Enabled = false; break;
            case Hidden.NotInteractable: button.Interactable = false; break;
            // The group sits on the panel, not on the button, so the button has to look at its
            // ancestors.
            case Hidden.GroupNotInteractable: panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Hidden.GroupNotBlocking: panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Hidden.CanvasDisabled: canvas.Enabled = false; break;
        }

        // The return value and the listener must agree: false also means that no listener ran.
        Assert.Equal(clicks, button.ScriptClick());
        Assert.Equal(clicks ? 1 : 0, count);
    }

    [Fact]
    public void Tints_multiply_into_the_drawn_colour_by_state_and_leave_the_graphic_colour_alone()
    {
        using var f = new UIFixture();
        var s = Setup(f);
        var image = (Image)s.B.TargetGraphic!;
        image.Color = new Color(1f, 0.5f, 0.5f);
        // The order is normal, highlighted, pressed, disabled, as the checks below show.
        s.B.Colors = new ColorBlock(Color.White, new Color(0.5f, 0.5f, 0.5f), new Color(0.25f, 0.25f, 0.25f), new Color(1f, 1f, 1f, 0.5f));
        // Draws anew on each call, so it sees the current state. B's image is the one rectangle at
        // x = 200, since A's starts at 0.
        Color Drawn() => f.Draw().Single(c => c.Kind == Draw2DKind.Rect && c.X == 200f).Color;

        Assert.Equal(new Color(1f, 0.5f, 0.5f), Drawn());
        f.PointerAt(250, 50);
        Assert.Equal(SelectionState.Highlighted, s.B.CurrentState);
        // Image colour times tint, per channel: 1 × 0.5, 0.5 × 0.5, 0.5 × 0.5. Pressed works alike
        // with 0.25.
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), Drawn());
        f.Press();
        Assert.Equal(new Color(0.25f, 0.125f, 0.125f), Drawn());
        f.Release();
        f.PointerAt(500, 500);
        Assert.Equal(SelectionState.Normal, s.B.CurrentState);
        s.B.Interactable = false;
        // The disabled tint is white with alpha 0.5, so only the alpha changes.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), Drawn());
        Assert.Equal(new Color(1f, 0.5f, 0.5f), image.Color);
    }

    [Fact]
    public void TargetGraphic_is_found_on_the_object_even_when_the_image_is_added_after_the_button()
    {
        using var f = new UIFixture();
        Canvas canvas = null!;
        f.Build(() => canvas = NewCanvas());
        var rt = NewRect("Late", canvas, 0, 0, 100, 100);
        // At this point there is no image yet, so a search made once when the button is added
        // would find nothing.
        var button = rt.GameObject.AddComponent<Button>();
        var image = rt.GameObject.AddComponent<Image>();
        button.Interactable = false;

        Assert.Same(image, button.TargetGraphic);
        // The drawn colour equals the bare tint because a new image is white, which leaves the
        // product unchanged.
        Assert.Equal(ColorBlock.Default.Disabled, f.Draw().Single().Color);
    }

    [Fact]
    public void A_cloned_button_gets_its_own_click_listeners()
    {
        using var f = new UIFixture();
        var s = Setup(f);
        var copy = EngineObject.Instantiate(s.A, s.A.Transform.Parent);
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);

        Assert.Equal(1, s.A.OnClick.ListenerCount);
        // The copy takes over A's listener and adds its own, while A's list must not grow.
        Assert.Equal(2, copy.OnClick.ListenerCount);
        Assert.True(copy.ScriptClick());
        // The copied listener still refers to the same s, so clicking the copy also raises
        // ClicksA.
        Assert.Equal((1, 1), (s.ClicksA, copyClicks));
    }
}
