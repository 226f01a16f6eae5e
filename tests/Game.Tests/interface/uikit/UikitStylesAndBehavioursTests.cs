/*
 * Covers the text style table and a set of small interface behaviours: locked video buttons,
 * scrollers, pulses, links and delayed hiding. Most tests build a tiny scene in the callback given
 * to TestWorlds.Load, which fills the captured locals, then click or step the world and look at
 * the result. Durations are turned into step counts through the clock's FixedDeltaTime. Several
 * tests stop game time to tell behaviours that follow it from those that do not, and set the scale
 * back to 1 because it is static.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Uikit;

/// <summary>
/// The shared collection keeps these classes from running at the same time, since both change the
/// static time scale and the current world.
/// </summary>
[Collection("World")]
public sealed class UikitStylesAndBehavioursTests
{
    [Fact]
    public void A_style_beyond_a_short_table_is_logged_and_the_text_keeps_its_look()
    {
        Text text = null!;
        var world = TestWorlds.Load(_ =>
        {
            var styles = new GameObject("Styles").AddComponent<GameUIStyleManager>();
            // Only six of the nine styles remain, which puts ButtonStyleA past the end of the
            // table.
            styles.styles = UIStylesFile.BuiltIn()[..6];
            text = new GameObject("Caption").AddComponent<Text>();
            // The look is set before the applier is added, so a style applied by mistake would
            // show as a change of font or size.
            text.Font = "House";
            text.FontSize = 20f;
            StyleApplier.Add(text, TextStyles.ButtonStyleA);
        });
        Assert.True(world.Log.Contains("1988 : Style With Enum ButtonStyleANot Found , Array out of bounds"));
        Assert.Equal("House", text.Font);
        Assert.Equal(20f, text.FontSize);
    }

    [Fact]
    public void A_style_with_shadow_and_outline_adds_each_once_however_often_the_text_is_enabled()
    {
        Text text = null!;
        TestWorlds.Load(_ =>
        {
            var styles = new GameObject("Styles").AddComponent<GameUIStyleManager>();
            styles.styles = UIStylesFile.BuiltIn();
            // Slot 2 is the one HeadingStyleC reads; the style must be replaced before the applier
            // is added to the text.
            styles.styles[2] = new Style { font = "Display", fontSize = 40, fontColor = Color.Red, ifShadow = true, shadowColor = Color.Blue, ifOutline = true, outlineColor = Color.Green };
            text = new GameObject("Title").AddComponent<Text>();
            StyleApplier.Add(text, TextStyles.HeadingStyleC);
        });
        for (var i = 0; i < 3; i++)
        {
            text.GameObject.SetActive(false);
            // Whitening the text while it is off means that red at the end can only come from the
            // style being applied again on enabling.
            text.Color = Color.White;
            text.GameObject.SetActive(true);
        }
        var effects = text.GameObject.GetComponents<TextShadow>();
        // TextOutline is itself a TextShadow, so the two effects are one of each. The exact type
        // test below picks out the plain shadow from the pair.
        Assert.Equal(2, effects.Length);
        Assert.Equal(Color.Blue, Assert.Single(effects, e => e.GetType() == typeof(TextShadow)).EffectColor);
        Assert.Equal(Color.Green, Assert.Single(effects.OfType<TextOutline>()).EffectColor);
        Assert.Equal(("Display", 40f, Color.Red), (text.Font, text.FontSize, text.Color));
    }

    [Fact]
    public void The_shipped_style_file_holds_all_nine_styles_and_a_bad_file_falls_back_whole()
    {
        var shipped = UIStylesFile.Load(UIStylesFile.DefaultPath);
        Assert.Equal(9, shipped.Length);
        Assert.All(shipped, s => Assert.InRange(s.fontSize, 6, 300));

        var dir = Directory.CreateTempSubdirectory("i35-styles").FullName;
        var bad = Path.Combine(dir, "ui-styles.json");
        // The loader reports faults to the current world's log, so an empty world has to exist
        // first.
        TestWorlds.Load(_ => { });
        // Each pair is a file's content and a fragment of the message it must log. The log is
        // shared by the four cases, so a new case needs a fragment that earlier ones do not
        // produce.
        foreach (var (content, fault) in new[]
                 {
                     ("{\"styles\":[{\"name\":\"HeadingStyleA\",\"fontSize\":40}]}", "missing"),
                     ("{\"styles\":[{\"name\":\"Fancy\",\"fontSize\":40}]}", "unknown style"),
                     ("{\"styles\":[{\"name\":\"HeadingStyleA\",\"fontSize\":40,\"fontColor\":\"pinkish\"}]}", "colour"),
                     ("not json", "not read"),
                 })
        {
            File.WriteAllText(bad, content);
            var table = UIStylesFile.Load(bad);
            // Sizes are compared over the whole table, because one bad entry must discard the file
            // rather than mix its entries with the built-in ones.
            Assert.Equal(UIStylesFile.BuiltIn().Select(s => s.fontSize), table.Select(s => s.fontSize));
            Assert.True(World.Require().Log.Contains(fault), fault);
        }
        Assert.Equal(9, UIStylesFile.Load(Path.Combine(dir, "absent.json")).Length);
    }

    [Fact]
    public void A_video_button_pressed_twice_a_second_apart_at_time_scale_zero_fires_once_then_frees_after_two_seconds()
    {
        Button button = null!;
        var clicks = 0;
        var world = TestWorlds.Load(_ =>
        {
            button = UiFactory.Button(UiFactory.Canvas("C").Transform, "Video", "WATCH", AnchorPreset.MiddleCenter, default, new(200f, 80f), () => clicks++);
            VideoButtonDressing.Lock(button);
        });
        // One second in steps; the waits count steps because game time is stopped and would never
        // reach a deadline.
        var second = (int)MathF.Round(1f / world.Clock.FixedDeltaTime);
        Time.TimeScale = 0f;
        button.ScriptClick();
        world.Steps(second);
        button.ScriptClick();
        Assert.Equal(1, clicks);
        // This ends two steps past two seconds from the first press. The button is free by then,
        // so the ignored press at one second did not restart the lock.
        world.Steps(second + 2);
        Assert.True(button.Interactable);
        button.ScriptClick();
        Assert.Equal(2, clicks);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// From exactly 0.5 the scroller stays put. Below it, 0.49 heads for 1, and above it, 0.8 heads
    /// for 0, the end farther away in both cases. The last row shows that stopped game time does
    /// not hold it back.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f, 1f)]
    [InlineData(0.49f, true, 1f, 1f)]
    [InlineData(0.8f, true, 0f, 1f)]
    [InlineData(0.8f, true, 0f, 0f)] // game time stopped, as on the big map that carries one
    public void The_auto_scroller_rests_at_the_middle_and_otherwise_heads_for_the_far_end(float start, bool moves, float goal, float timeScale)
    {
        ScrollRect scroll = null!;
        var world = TestWorlds.Load(_ =>
        {
            var canvas = UiFactory.Canvas("C");
            var view = UiFactory.Rect(canvas.Transform, "View", AnchorPreset.MiddleCenter, default, new(300f, 300f));
            scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.Vertical = true;
            scroll.Horizontal = false;
            scroll.Viewport = view;
            // Content of 3000 in a view of 300 leaves 2700 to scroll; without an overflow there
            // would be no travel to measure.
            scroll.Content = UiFactory.Rect(view.Transform, "Content", AnchorPreset.TopCenter, default, new(300f, 3000f));
            view.GameObject.AddComponent<AutoScroller>();
        });
        // One step lets the components start before the position is set.
        world.Steps(1);
        Time.TimeScale = timeScale;
        scroll.VerticalNormalizedPosition = start;
        var first = scroll.VerticalNormalizedPosition;
        world.Steps(60);
        Time.TimeScale = 1f;
        var after = scroll.VerticalNormalizedPosition;
        if (!moves)
        {
            Assert.Equal(first, after, 4);
            return;
        }
        // Only the direction is checked: after 60 steps the position must be nearer the goal, not
        // at it.
        Assert.True(MathF.Abs(goal - after) < MathF.Abs(goal - first), $"from {first} to {after}, not toward {goal}");
    }

    [Fact]
    public void The_pulse_swells_and_returns_and_the_fill_sweeps_from_empty_again_and_again()
    {
        Pulsator pulse = null!;
        Image fill = null!;
        var world = TestWorlds.Load(_ =>
        {
            pulse = new GameObject("Spin").AddComponent<Pulsator>();
            var rt = UiFactory.Rect(UiFactory.Canvas("C").Transform, "Fill", AnchorPreset.MiddleCenter, default, new(100f, 40f));
            fill = UiFactory.Image(rt, Color.White);
            fill.Type = ImageType.Filled;
            rt.GameObject.AddComponent<ButtonFillTweener>();
        });
        var steps = (int)MathF.Round(1f / world.Clock.FixedDeltaTime);
        world.Steps(steps);
        // A full pulse takes two seconds: the scale peaks at 1.2 after one and is back at 1 after
        // the next.
        Assert.Equal(1.2f, pulse.Transform.LocalScale.X, 2);
        world.Steps(steps);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 2);
        var fills = new List<float>();
        for (var i = 0; i < 4 * steps; i++)
        {
            world.Steps(1);
            fills.Add(fill.FillAmount);
        }
        Assert.True(fills.Max() > 0.95f);
        // A fall of more than 0.5 between neighbouring steps marks a jump back to empty. A fill
        // that ran smoothly back down would not produce one.
        Assert.Contains(fills.Zip(fills.Skip(1)), p => p.Second < p.First - 0.5f);
        pulse.stopPulsing();
        var held = pulse.Transform.LocalScale;
        world.Steps(10);
        Assert.Equal(held, pulse.Transform.LocalScale);
    }

    /// <summary>
    /// Three outcomes: a web address in the table opens, a name missing from the table opens
    /// nothing, and a listed file: address is refused.
    /// </summary>
    [Theory]
    [InlineData("privacy policy", "https://zarnik.example.com/privacy")]
    [InlineData("terms", null)]
    [InlineData("unsafe", null)]
    public void A_clicked_link_is_logged_and_opens_only_a_safe_address_of_its_table(string name, string? opened)
    {
        LinkedText link = null!;
        var world = TestWorlds.Load(_ =>
        {
            var text = new GameObject("Policy").AddComponent<Text>();
            text.Value = $"Read our <link=\"{name}\">page</link>.";
            link = text.GameObject.AddComponent<LinkedText>();
            var href = text.GameObject.AddComponent<HrefManager>();
            href.hyperLinkDetails.Add(new HyperLinkDetails { hyperlinkName = "privacy policy", hyperlinkURL = "https://zarnik.example.com/privacy" });
            href.hyperLinkDetails.Add(new HyperLinkDetails { hyperlinkName = "unsafe", hyperlinkURL = "file:///etc/passwd" });
        });
        var opener = (LocalUrlOpener)WebAddress.Opener(world);
        // The click counts as taken and is logged even when nothing opens.
        Assert.True(link.ScriptClick());
        Assert.True(world.Log.Contains("Click on the " + name));
        Assert.Equal(opened is null ? [] : [opened], opener.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void Repeated_clicks_keep_one_watch_that_hides_the_object_only_in_career_mode()
    {
        Button button = null!;
        GameObject target = null!;
        GlobalGameManager ggm = null!;
        var world = TestWorlds.Load(_ =>
        {
            ggm = new GameObject("GlobalGameManager").AddComponent<GlobalGameManager>();
            ggm.currentGameMode = CurrentMode.OPENWORLD;
            target = new GameObject("Popup");
            button = UiFactory.Button(UiFactory.Canvas("C").Transform, "Go", "GO", AnchorPreset.MiddleCenter, default, new(100f, 40f), () => { });
            button.GameObject.AddComponent<DisableObjectIfEnabledAfterClick>().objectToDisable = target;
        });
        for (var i = 0; i < 3; i++) button.ScriptClick();
        // In open world mode the watch keeps running without hiding the target, so switching to
        // career later still takes effect.
        world.Steps(20);
        Assert.True(target.ActiveSelf);
        ggm.currentGameMode = CurrentMode.CAREER;
        world.Steps(10);
        Assert.False(target.ActiveSelf);
        // Three clicks leave one scheduled call, and it is still scheduled after the target has
        // been hidden.
        Assert.Equal(1, world.Invoker.Count);
    }

    [Fact]
    public void The_scroll_bar_steps_on_game_time_and_a_list_returns_to_its_start_when_shown_again()
    {
        Scrollbar bar = null!;
        ScrollBarScript steps = null!;
        var world = TestWorlds.Load(_ =>
        {
            var rt = UiFactory.Rect(UiFactory.Canvas("C").Transform, "Bar", AnchorPreset.MiddleCenter, default, new(20f, 300f));
            bar = rt.GameObject.AddComponent<Scrollbar>();
            bar.HandleRect = UiFactory.Rect(rt.Transform, "Handle", AnchorPreset.StretchAll, default, default);
            steps = rt.GameObject.AddComponent<ScrollBarScript>();
            rt.GameObject.AddComponent<SetScrollbarValueToOneOnEnable>();
        });
        // The bar already stands at 1 after loading, set by SetScrollbarValueToOneOnEnable.
        Assert.Equal(1f, bar.Value);
        world.Steps(1);
        bar.Value = 0.2f;
        Time.TimeScale = 0f;
        // The increment is spread over game time: nothing moves in 30 stopped steps, and 0.2 + 0.3
        // = 0.5 is reached within a quarter of a second once time runs.
        steps.IncrementScrollValue(0.3f);
        world.Steps(30);
        Assert.Equal(0.2f, bar.Value, 3);
        Time.TimeScale = 1f;
        world.Steps((int)MathF.Round(0.25f / world.Clock.FixedDeltaTime));
        Assert.Equal(0.5f, bar.Value, 3);
        // The handle covers a fifth of the bar and leaves 0.8 free. At value 0.5 half of that,
        // 0.4, lies above it, so its top anchor is at 0.6.
        Assert.Equal(0.5f * 0.8f, 1f - bar.HandleRect!.AnchorMax.Y, 3);
        bar.GameObject.SetActive(false);
        // The value is back at 1 while the bar is still hidden, so the list does not show its old
        // position when it reappears.
        Assert.Equal(1f, bar.Value);
    }
}
