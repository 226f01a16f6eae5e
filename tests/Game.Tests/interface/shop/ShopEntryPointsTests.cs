/*
 * Covers three things around the shop: leaving it for the main panel, the tutorial's step buttons,
 * and the turning preview. The first and last tests use the full ShopWorld, while the middle two
 * load a bare world holding just the component under test and shut it down themselves.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>The menu's road out of the shop, the tutorial buttons and the preview's turntable.</summary>
[Collection("World")]
public sealed class ShopEntryPointsTests
{
    [Fact]
    public void Back_in_the_menu_leads_to_the_main_panel_without_the_close_event()
    {
        using var w = new ShopWorld();
        var menu = MainMenuUIHandler.instance!;
        menu.openPanel(PanelType.ModeSelection);
        w.Frames();
        w.Click(ModeSelectionBuilder.ShopName);
        w.Frames();
        Assert.Contains("SH_OP_MM", w.Events);
        // The time scale is moved off 1 on purpose, so the check for 1 at the end proves that BACK
        // restores it.
        Time.TimeScale = 0.5f;
        w.Click(ShopBuilder.BackName);
        w.Frames();
        Assert.False(w.Shop.IsOpen);
        Assert.Equal(PanelType.MainMenu, menu.currentPanel);
        Assert.DoesNotContain("SH_CL_MM", w.Events);
        Assert.True(menu.mainCanvas!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The test never sets the delay, so 3 is the component's own value; with the flag off, the
    /// event must carry 0 instead.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void A_tutorial_button_raises_its_step_with_its_delay_only_when_it_waits(bool useDelay, float expected)
    {
        var heard = new List<(ShopEventBtnType, float)>();
        var world = TestWorlds.Load(_ =>
        {
            EventBasedShopButton.btnClickedEvent += (t, d) => heard.Add((t, d));
            var go = new GameObject("Step");
            go.AddComponent<Button>();
            var step = go.AddComponent<EventBasedShopButton>();
            step.btnType = ShopEventBtnType.MAIN;
            step.useDelayForNextStep = useDelay;
        });
        world.Steps(1);
        Assert.True(GameObject.Find("Step")!.GetComponent<Button>()!.ScriptClick());
        Assert.Equal([(ShopEventBtnType.MAIN, expected)], heard);
        world.Shutdown();
    }

    [Fact]
    public void The_turntable_starts_at_its_angle_turns_by_itself_while_paused_when_asked_and_stops_when_disabled()
    {
        CharacterRotator rotator = null!;
        var world = TestWorlds.Load(_ => rotator = new GameObject("Preview").AddComponent<CharacterRotator>());
        Assert.Equal(135f, rotator.Transform.LocalEulerAngles.Y, 2);
        Time.TimeScale = 0f;
        // Fifty paused frames with the flag off must leave the angle at its start of 135 degrees.
        world.Steps(50);
        Assert.Equal(135f, rotator.Transform.LocalEulerAngles.Y, 2);

        // With nothing dragged, each frame starts a 10-degree turn over a second of real time; turns add up.
        rotator.rotateIfNoSwipeDetected = true;
        // Two frames start two turns of 10 degrees each. The flag then goes off so that no more
        // start, and the 60 steps let both finish: 135 + 20 = 155.
        world.Steps(2);
        rotator.rotateIfNoSwipeDetected = false;
        world.Steps(60);
        Assert.Equal(155f, rotator.Transform.LocalEulerAngles.Y, 1);
        rotator.rotateIfNoSwipeDetected = true;
        world.Steps(1);
        // One more step leaves a turn under way, so disabling the object has a live tween to stop.
        rotator.GameObject.SetActive(false);
        Assert.False(Tweens.IsTweening(rotator.Transform));
        world.Shutdown();
    }

    [Fact]
    public void The_bike_turns_by_itself_on_the_turntable_and_another_category_faces_the_robot_to_the_camera_again()
    {
        using var w = new ShopWorld();
        var rotator = w.Shop.shopUI.playerRotator!;
        var bike = w.Shop.shopUI.bike!.Transform;
        w.Choose(ShopItemMainCategory.VEHICLES, 0);
        Assert.True(rotator.rotateIfNoSwipeDetected);
        Time.TimeScale = 0f;
        var before = bike.EulerAngles.Y;
        w.Frames(20);
        // The bike must have moved although the time scale is 0, which shows that its turning runs
        // on real time.
        Assert.NotEqual(before, bike.EulerAngles.Y, 1);

        w.Choose(ShopItemMainCategory.SKIN, 0);
        Assert.False(rotator.rotateIfNoSwipeDetected);
        // The robot shares the turntable with the bike, so choosing a skin must undo the turn the
        // bike built up and return to 135 degrees.
        Assert.Equal(135f, w.Shop.shopUI.player!.Transform.EulerAngles.Y, 1);
    }
}
