/*
 * Drives the message panels through simulated time and checks their positions, states and texts. A
 * message is sent with showPanel, whose arguments after the name are the token function, heading,
 * content, turn-off seconds, shake, callback and priority. The panel then passes from idle through
 * animatingIn, showing and animatingOut back to idle. Each slide takes a little over half a second
 * at most, so waits of 0.6 seconds step past one, while waits of 0.1 seconds catch it under way.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Uikit;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. These tests need that because they share
/// static state such as Time.TimeScale and the VeyMessagingSystem instance.
/// </summary>
[Collection("World")]
public sealed class UikitMessagingTests
{
    /// <summary>
    /// Panels share one kind by default because the fallback search only considers panels of the
    /// same kind.
    /// </summary>
    private const VEYUIMessageType Kind = VEYUIMessageType.panelMessage;

    /// <summary>
    /// The canvas is 1920 by 1080 and the panel 200 by 100, with y growing upwards and positions
    /// measured at the panel's centre. Top therefore rests at 1080 + 50 = 1130 and shows at 1080 -
    /// 50 = 1030. Corners leave through the top or bottom edge, never sideways, so their x stays
    /// the same. Middle does not move, and none keeps the panel's own position, 300 by 200, for
    /// both places.
    /// </summary>
    [Theory]
    [InlineData(PlacementLocation.Top, 960f, 1130f, 960f, 1030f)]
    [InlineData(PlacementLocation.TopLeft, 100f, 1130f, 100f, 1030f)]
    [InlineData(PlacementLocation.TopRight, 1820f, 1130f, 1820f, 1030f)]
    [InlineData(PlacementLocation.MiddleLeft, -100f, 540f, 100f, 540f)]
    [InlineData(PlacementLocation.MiddleRight, 2020f, 540f, 1820f, 540f)]
    [InlineData(PlacementLocation.Middle, 960f, 540f, 960f, 540f)]
    [InlineData(PlacementLocation.Bottom, 960f, -50f, 960f, 50f)]
    [InlineData(PlacementLocation.BottomLeft, 100f, -50f, 100f, 50f)]
    [InlineData(PlacementLocation.BottomRight, 1820f, -50f, 1820f, 50f)]
    [InlineData(PlacementLocation.none, 300f, 200f, 300f, 200f)]
    public void Each_placement_rests_outside_its_edge_and_shows_inside(PlacementLocation place, float restX, float restY, float showX, float showY)
    {
        var (rest, show) = VEYUIAnimator.Places(place, place, new Vector2(1920f, 1080f), new Vector2(200f, 100f), new Vector2(300f, 200f));
        Assert.Equal(new Vector2(restX, restY), rest);
        Assert.Equal(new Vector2(showX, showY), show);
    }

    [Fact]
    public void A_top_panel_on_a_full_hd_canvas_rests_at_1130_and_shows_at_1030_plus_its_offset()
    {
        var w = new UikitWorld((canvas, _) =>
        {
            var p = MessagePanelBuilder.Panel(canvas, "Offset", Kind, PlacementLocation.Top, PlacementLocation.Top, new Vector2(400f, 100f), 0.5f);
            p.yOffset = -0.1f;
        }, ("Plain", Kind));
        var plain = w.World.FindAnyByName("Plain")!.GetComponent<VEYUIPanel>()!;
        var offset = w.World.FindAnyByName("Offset")!.GetComponent<VEYUIPanel>()!;
        // With a scale factor of 1, canvas units equal screen pixels, which the exact positions
        // below depend on.
        Assert.Equal(1f, w.System.GetComponent<Canvas>()!.ScaleFactor);
        Assert.Equal(new Vector2(960f, 1130f), plain.initialPosition);
        Assert.Equal(new Vector2(960f, 1030f), plain.finalPosition);
        // The offset is a fraction of the canvas height: -0.1 of 1080 is -108, so the panel shows
        // at 922. The tolerance absorbs the rounding of that product.
        Assert.Equal(1030f - 108f, offset.finalPosition.Y, 0.01f);

        // The slide ends on the showing place in whole pixels and goes back to rest, hidden.
        w.System.showPanel("Plain", null, "HI", null, -1, ShowAnimationType.none, null, 1);
        w.Seconds(0.6f);
        Assert.Equal(VEYMessageState.showing, plain.messageState);
        Assert.Equal(new Vector2(960f, 1030f), plain.ScreenPosition);
        plain.hidePanel(null);
        w.Seconds(0.6f);
        Assert.Equal(VEYMessageState.idle, plain.messageState);
        Assert.False(plain.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(960f, 1130f), plain.ScreenPosition);
    }

    /// <summary>
    /// A lower number is more urgent. Against a running message of priority 3, an equal 3 and a 0
    /// replace it, and a 5 is refused.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void A_busy_panel_takes_only_a_message_at_least_as_urgent(int priority, bool taken)
    {
        var w = new UikitWorld(null, ("A", Kind));
        w.System.showPanel("A", null, "FIRST", null, -1, ShowAnimationType.none, null, 3);
        w.Seconds(0.1f);
        w.System.showPanel("A", null, "SECOND", null, -1, ShowAnimationType.none, null, priority);
        w.Seconds(0.1f);
        Assert.Equal(taken ? "SECOND" : "FIRST", w["A"].headingText!.Value);
        // A refused message must leave the running priority untouched, or later messages would be
        // judged against the wrong number.
        Assert.Equal(taken ? priority : 3, w["A"].currentlyShowingMessagePriority);
    }

    [Fact]
    public void An_idle_panel_takes_any_priority_and_an_unknown_name_is_ignored()
    {
        var w = new UikitWorld(null, ("A", Kind));
        // A turn-off time of 0 ends the message at once, unlike -1, which sets no end; 0.7 seconds
        // is enough for the panel to be idle again.
        w.System.showPanel("A", null, "URGENT", null, 0, ShowAnimationType.none, null, 0);
        w.Seconds(0.7f);
        Assert.Equal(VEYMessageState.idle, w["A"].messageState);
        // Priority 9 would lose to the earlier 0 if that still counted, so priorities are compared
        // only while a panel is busy.
        w.System.showPanel("A", null, "LATER", null, -1, ShowAnimationType.none, null, 9);
        w.System.showEnemyKilledText("Nobody");
        w.Seconds(0.1f);
        Assert.Equal("LATER", w["A"].headingText!.Value);
    }

    [Fact]
    public void The_fallback_takes_the_first_free_panel_of_the_same_kind_else_reports_false()
    {
        var w = new UikitWorld(null, ("Busy", Kind), ("Other Kind", VEYUIMessageType.edgeMessage), ("Free 1", Kind), ("Free 2", Kind));
        var s = w.System;
        s.showPanel("Busy", null, "B", null, -1, ShowAnimationType.none, null, 0);
        // Busy is occupied by the line above. The search skips Other Kind, although it comes
        // earlier and is idle, and stops at Free 1; the same call repeated below then finds Free
        // 2.
        Assert.True(s.showPanelWithFallBack("Busy", null, "F", null, -1, ShowAnimationType.none, null, 0));
        Assert.Equal(VEYMessageState.animatingIn, w["Free 1"].messageState);
        Assert.Equal(VEYMessageState.idle, w["Free 2"].messageState);
        Assert.Equal(VEYMessageState.idle, w["Other Kind"].messageState);
        Assert.True(s.showPanelWithFallBack("Busy", null, "F", null, -1, ShowAnimationType.none, null, 0));
        Assert.Equal(VEYMessageState.animatingIn, w["Free 2"].messageState);
        // Every panel of the kind busy: the fallback never interrupts, whatever the priority.
        Assert.False(s.showPanelWithFallBack("Busy", null, "F", null, -1, ShowAnimationType.none, null, -5));
        Assert.Equal("B", w["Busy"].headingText!.Value);
        // An unknown name gives no kind to match, so the idle Other Kind panel is not used either.
        Assert.False(s.showPanelWithFallBack("Nobody", null, "F", null, -1, ShowAnimationType.none, null, 0));
    }

    [Fact]
    public void The_token_shows_the_live_value_in_the_frame_it_changes_and_is_dropped_after_hiding()
    {
        var w = new UikitWorld(null, ("A", Kind));
        var count = 3;
        var calls = 0;
        // The "%=" in the content is replaced by the function's result, which is asked for again
        // as frames pass, so a changed count shows after one step.
        w.System.showPanel("A", () => { calls++; return count.ToString(); }, "KILLS", "Kill %= people", -1, ShowAnimationType.none, null, 1);
        w.World.Steps(1);
        Assert.Equal("Kill 3 people", w["A"].contentText!.Value);
        count = 4;
        w.World.Steps(1);
        Assert.Equal("Kill 4 people", w["A"].contentText!.Value);
        w["A"].hidePanel(null);
        // One second lets the slide out finish before the calls are counted. An unchanged count
        // half a second later shows that the idle panel no longer asks.
        w.Seconds(1f);
        var before = calls;
        w.Seconds(0.5f);
        Assert.Equal(before, calls);
        Assert.Null(w["A"].replaceVarFunc);
    }

    [Fact]
    public void A_message_replaced_after_a_second_by_a_three_second_one_hides_three_seconds_after_the_replacement()
    {
        var w = new UikitWorld(null, ("A", Kind));
        w.System.showPanel("A", null, "ONE", null, 2, ShowAnimationType.none, null, 1);
        w.Seconds(1f);
        w.System.showPanel("A", null, "TWO", null, 3, ShowAnimationType.none, null, 1);
        // The first message's count would have ended at 2 seconds. The replacement at 1 second
        // restarts it with 3, so the panel still shows at 3.9 and is leaving at 4.1.
        w.Seconds(2.9f);
        Assert.Equal(VEYMessageState.showing, w["A"].messageState);
        w.Seconds(0.2f);
        Assert.Equal(VEYMessageState.animatingOut, w["A"].messageState);
    }

    [Fact]
    public void A_message_without_a_turn_off_time_leaves_the_running_count_alone()
    {
        var w = new UikitWorld(null, ("A", Kind));
        w.System.showPanel("A", null, "ONE", null, 2, ShowAnimationType.none, null, 1);
        w.Seconds(1f);
        // A turn-off time of -1 starts no count but does not cancel one either: the second message
        // leaves with the first one's 2 seconds, here seen at 2.1.
        w.System.showPanel("A", null, "TWO", null, -1, ShowAnimationType.none, null, 1);
        w.Seconds(1.1f);
        Assert.Equal(VEYMessageState.animatingOut, w["A"].messageState);
    }

    [Theory]
    [InlineData("OK", true)]
    [InlineData("Close", false)]
    public void Ok_and_close_tell_the_caller_and_both_hide_the_panel(string button, bool expected)
    {
        var w = new UikitWorld(null, ("A", Kind));
        var answers = new List<bool>();
        w.System.showPanel("A", null, "ASK", null, -1, ShowAnimationType.none, answers.Add, 1);
        w.Seconds(0.6f);
        Assert.True(w.World.FindAnyByName(button)!.GetComponent<Button>()!.ScriptClick());
        // The callback must run exactly once, with true for OK and false for Close.
        Assert.Equal([expected], answers);
        Assert.Equal(VEYMessageState.animatingOut, w["A"].messageState);
        w.Seconds(0.6f);
        Assert.Equal(VEYMessageState.idle, w["A"].messageState);
        // The callback is released with the message, so a later message on this panel cannot
        // answer the old caller.
        Assert.Null(w["A"].callBack);
    }

    [Fact]
    public void Buttons_are_found_by_lower_cased_name_and_texts_by_exact_name()
    {
        var w = new UikitWorld((canvas, _) =>
        {
            var rt = UiFactory.Rect(canvas, "Named", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(300f, 100f));
            UiFactory.Label(UiFactory.Fill(rt.Transform, "Heading"), string.Empty, 30f, Color.White);
            UiFactory.Button(rt.Transform, "OK", "OK", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(100f, 40f), () => { });
            rt.GameObject.AddComponent<VEYUIPanel>();
        });
        var panel = w.World.FindAnyByName("Named")!.GetComponent<VEYUIPanel>()!;
        // The button named "OK" is found because its name is lower-cased before comparing. The
        // label named "Heading" is not picked up, since text names must match in case.
        Assert.NotNull(panel.okButton);
        Assert.Null(panel.closeButton);
        Assert.Null(panel.headingText);
        // Without a heading text the panel still slides.
        panel.initMessageWithParameters(null, 0, "X", null, -1, ShowAnimationType.none, null);
        w.Seconds(1.1f);
        Assert.Equal(VEYMessageState.showing, panel.messageState);
    }

    [Fact]
    public void Slides_run_while_paused_but_the_turn_off_waits_for_game_time()
    {
        var w = new UikitWorld(null, ("A", Kind));
        Time.TimeScale = 0f;
        w.System.showEnemyKilledText("A");
        // Two seconds pass with game time stopped: the slide in completes, but the turn-off count
        // does not advance. It runs out only within the 1.1 seconds after the scale is restored.
        w.Seconds(2f);
        Assert.Equal(VEYMessageState.showing, w["A"].messageState);
        Assert.Equal(VeyMessagingSystem.EnemyKilledHeading, w["A"].headingText!.Value);
        Time.TimeScale = 1f;
        w.Seconds(1.1f);
        Assert.Equal(VEYMessageState.animatingOut, w["A"].messageState);
    }

    [Theory]
    [InlineData(ShowAnimationType.shake)]
    [InlineData(ShowAnimationType.scale)]
    [InlineData(ShowAnimationType.position)]
    public void A_finishing_shake_moves_the_panel_and_a_hide_cut_short_puts_it_back(ShowAnimationType shake)
    {
        var w = new UikitWorld(null, ("A", Kind));
        var t = w["A"].Transform;
        w.System.showPanel("A", null, "S", null, -1, shake, null, 1);
        // The slide in has just ended here, so the captured pose is the still one, and a later
        // difference comes from the shake rather than the slide.
        w.Seconds(0.55f);
        var (rotation, scale, at) = (t.LocalRotation, t.LocalScale, w["A"].ScreenPosition);
        w.Seconds(0.5f);
        // The three kinds move different properties, so a change in one of them is enough.
        Assert.True(t.LocalRotation != rotation || t.LocalScale != scale || w["A"].ScreenPosition != at, "the panel did not shake");
        w["A"].hidePanel(null);
        // Rotation is reset as soon as the hide begins, before a step has run. Scale and position
        // are checked only after the slide out.
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        w.Seconds(0.6f);
        Assert.Equal(new Vector3(1f, 1f, 1f), t.LocalScale);
        Assert.Equal(w["A"].initialPosition, w["A"].ScreenPosition);
    }

    [Fact]
    public void Each_state_change_is_traced_with_the_panel_name()
    {
        var w = new UikitWorld(null, ("Top Panel", Kind));
        // Recording has to be on before the message is sent, or the first state change is lost.
        w.World.Trace.Record = true;
        w.World.Trace.Output = TextWriter.Null;
        w.World.Trace.Enable(VEYUIAnimator.TraceTopic);
        w.System.showEnemyKilledText("Top Panel");
        w.Seconds(2f);
        // The state is the last word of a trace line. Taking it from the end keeps the space
        // inside the panel's name from shifting it.
        Assert.Equal(["animatingIn", "showing", "animatingOut", "idle"],
            w.World.Trace.Lines.Where(l => l.Contains(" ui panel Top Panel ")).Select(l => l.Split(' ')[^1]));
    }

    [Fact]
    public void Gameplay_carries_the_three_named_panels_and_leaving_it_keeps_working()
    {
        var world = StartupWorlds.Game(ZKConstants.GAMEPLAY_SCENE_NAME);
        world.Steps(2);
        var system = VeyMessagingSystem.Instance!;
        // The comparison covers order as well as names, so adding or reordering the gameplay
        // panels breaks it.
        Assert.Equal([MessagePanelBuilder.TopMessage, MessagePanelBuilder.EdgeMessage, MessagePanelBuilder.EnemyKilled], system.VEYUIPanelDictionary.Keys);
        system.showEnemyKilledText(MessagePanelBuilder.EnemyKilled);
        world.Steps(1);
        Assert.Equal(VEYMessageState.animatingIn, system.VEYUIPanelDictionary[MessagePanelBuilder.EnemyKilled].messageState);
    }
}
