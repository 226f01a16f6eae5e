/*
 * Checks Toggle alone and in a ToggleGroup by clicking through UIFixture, whose ClickAt moves,
 * presses and releases over three frames. The group test records both toggles' events in one list,
 * so it proves their order as well as their number.
 */
using Zarnik.Engine.UI;
using static Zarnik.Engine.Tests.UI.UIFixture;

namespace Zarnik.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class ToggleTests
{
    [Fact]
    public void In_a_group_a_click_turns_the_old_toggle_off_before_the_new_one_on_and_never_leaves_none_on()
    {
        using var f = new UIFixture();
        Toggle a = null!, b = null!;
        Image markA = null!;
        f.Build(() =>
        {
            var canvas = NewCanvas();
            var group = canvas.GameObject.AddComponent<ToggleGroup>();
            a = NewImage("A", canvas, 0, 0, 100, 100).GameObject.AddComponent<Toggle>();
            b = NewImage("B", canvas, 200, 0, 100, 100).GameObject.AddComponent<Toggle>();
            markA = NewImage("Mark A", a, 0, 0, 20, 20);
            a.Graphic = markA;
            a.Group = b.Group = group;
        });
        // The listeners are attached after Build, so only changes from here on are recorded.
        var heard = new List<string>();
        a.OnValueChanged.AddListener(on => heard.Add("A " + on));
        b.OnValueChanged.AddListener(on => heard.Add("B " + on));

        // The point lies inside A but outside its 20 unit mark, so it is the toggle's own image
        // that takes the click.
        f.ClickAt(50, 50);
        Assert.True(a.IsOn && markA.GameObject.ActiveSelf);
        f.ClickAt(250, 50);
        Assert.Equal(["A True", "A False", "B True"], heard);
        Assert.False(markA.GameObject.ActiveSelf);

        f.ClickAt(250, 50); // the one that is on stays on
        Assert.True(b.IsOn);
        Assert.Equal(3, heard.Count);

        // The silent setter must still show the mark, while the count of events stays at 3.
        a.SetIsOnWithoutNotify(true);
        Assert.True(a.IsOn && markA.GameObject.ActiveSelf);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Alone_a_click_flips_it()
    {
        using var f = new UIFixture();
        Toggle t = null!;
        f.Build(() => t = NewImage("T", NewCanvas(), 0, 0, 100, 100).GameObject.AddComponent<Toggle>());
        f.ClickAt(50, 50);
        f.ClickAt(50, 50);
        Assert.False(t.IsOn);
        // A click made from code reports that it was accepted, and flips the toggle just as the
        // pointer does.
        Assert.True(t.ScriptClick());
        Assert.True(t.IsOn);
    }
}
