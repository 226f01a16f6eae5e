/*
 * Drives GameUI and MoveMap over the small scene that MapWorld builds, and checks what opening and
 * closing the big map does to time, HUD, cameras and buttons. Tests load a world, run a step or
 * more so that components start, then call ShowBigMap and read the state it leaves. Opening sets
 * the time scale to 0, so the zoom has to work on unscaled time. The time scale, the trigger query
 * switch, the events and the player icon are static, which is why the class sits in the "World"
 * collection, whose tests do not run in parallel with one another.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface.Map;

[Collection("World")]
public sealed class BigMapTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Opening_pauses_hides_the_hud_and_swaps_the_panels_and_closing_puts_everything_back(bool keepRobot, bool triggersBefore)
    {
        using var w = MapWorld.Load();
        w.Steps(2);
        var ui = w.Hud.Ui;
        ui.keepRobotCanvasDisableAfterDialogueContinue = keepRobot;
        // Opening forces trigger queries on and closing restores the earlier value, so both
        // starting values are tried. With only true, a close that never restored it would pass.
        Physics.QueriesHitTriggers = triggersBefore;
        var events = new List<bool>();
        GameUI.bigMapEnabledEvent += events.Add;

        w.Map.ShowBigMap(true);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(w.Map.openSize, w.Big.OrthographicSize);
        // The camera jumps to the home transform that MapWorld places 100 above the origin.
        Assert.Equal(new Vector3(0f, 100f, 0f), w.Big.Transform.Position);
        Assert.True(w.Map.panels.bigMap!.ActiveSelf);
        Assert.False(w.Map.panels.miniMap!.ActiveSelf);
        Assert.True(w.Move.Enabled);
        // The first group is the one the keepRobot flag spares: it stays at alpha 1 when the flag
        // is set, while the others fade and stop taking raycasts either way.
        Assert.Equal(keepRobot ? 1f : 0f, w.Hud.Groups[0].Alpha);
        Assert.All(w.Hud.Groups.Skip(1), g => Assert.Equal((0f, false), (g.Alpha, g.BlocksRaycasts)));
        Assert.False(ui.storeButton!.ActiveSelf);
        Assert.True(Physics.QueriesHitTriggers);
        // Child 0 is the outline from MapWorld's icon template, switched on for the big map.
        Assert.True(GameUI.instPlayerIcon!.Transform.GetChild(0).GameObject.ActiveSelf);
        // The quest-map tutorial is not done: the quest side stays hidden and the exit button shows.
        Assert.True(w.Map.exitBigMapButton!.ActiveSelf);
        Assert.False(w.Map.mapUI.allIcons!.ActiveSelf);

        w.Map.ShowBigMap(false);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(w.Map.panels.bigMap.ActiveSelf);
        Assert.True(w.Map.panels.miniMap.ActiveSelf);
        Assert.False(w.Move.Enabled);
        Assert.All(w.Hud.Groups, g => Assert.Equal((1f, true), (g.Alpha, g.BlocksRaycasts)));
        Assert.True(ui.storeButton.ActiveSelf);
        Assert.Equal(triggersBefore, Physics.QueriesHitTriggers);
        Assert.False(w.Map.exitBigMapButton.ActiveSelf);
        // One event per change, carrying the new state.
        Assert.Equal([true, false], events);
    }

    [Fact]
    public void With_the_quest_map_tutorial_done_the_quest_side_follows_the_map_and_the_icons_show()
    {
        using var w = MapWorld.Load(m => m.Map.mapQuestManager = new GameObject("Quest Side"));
        w.Steps(1);
        // Set after the first frame, so the map has to read the flag when it opens and not at
        // start.
        Prefs.SetInt("IsQuestMapTutorialComplete", 1);
        // Hidden first, so that finding the icons active proves that opening showed them.
        w.Map.mapUI.allIcons!.SetActive(false);
        w.Map.ShowBigMap(true);
        Assert.True(w.Map.mapQuestManager!.ActiveSelf);
        Assert.True(w.Map.mapUI.allIcons.ActiveSelf);
        Assert.False(w.Map.exitBigMapButton!.ActiveSelf);
        w.Map.ShowBigMap(false);
        Assert.False(w.Map.mapQuestManager.ActiveSelf);
    }

    [Fact]
    public void A_mask_hidden_by_the_map_comes_back_on_close_and_only_then()
    {
        using var w = MapWorld.Load(m => m.Map.tutorialCanvasGroup = new GameObject("Mask").AddComponent<CanvasGroup>());
        var mask = new GameObject("Rope Mask");
        // Switched off before the component is added, so the mask does not report itself until
        // SetActive(true) further down.
        mask.SetActive(false);
        mask.AddComponent<EnableDisableObjectIfMapOpened>();
        w.Steps(1);
        var group = w.Map.tutorialCanvasGroup!;
        // With the mask still off, a round trip must leave the group at alpha 1.
        w.Map.ShowBigMap(true);
        w.Map.ShowBigMap(false);
        Assert.Equal(1f, group.Alpha);

        mask.SetActive(true);
        Assert.True(w.Map.ropeMissionMaskObjectEnabled);
        Assert.True(w.Hud.Ui.maskEnabled);
        w.Map.ShowBigMap(true);
        Assert.Equal(0f, group.Alpha);
        w.Map.ShowBigMap(false);
        Assert.Equal(1f, group.Alpha);
        // The remembered state is cleared on close, so it cannot leak into the next opening.
        Assert.False(w.Map.maskPreviouslyEnabled);
    }

    /// <summary>
    /// The increment is added to the opening size and the sum is held between -1000 and -200. From
    /// -1100, +300 gives -800, +1000 gives -100 and stops at -200, and -5000 stops at -1000.
    /// </summary>
    [Theory]
    [InlineData(1000f, -200f)]
    [InlineData(-5000f, -1000f)]
    [InlineData(300f, -800f)]
    public void Zoom_clamps_to_the_range_and_reports_the_step(float increment, float expected)
    {
        using var w = MapWorld.Load();
        w.Steps(1);
        var heard = new List<(float, float)>();
        MoveMap.zoomingInOutEvent += (size, delta) => heard.Add((size, delta));
        w.Map.ShowBigMap(true);
        w.Move.zoom(increment);
        Assert.Equal(expected, w.Big.OrthographicSize);
        // Listeners get the clamped size together with the increment as it was asked for: (-200,
        // 1000), although the size moved by only 900.
        Assert.Equal([(expected, increment)], heard);
    }

    [Fact]
    public void The_wheel_zooms_on_unscaled_time_while_the_game_is_paused()
    {
        using var w = MapWorld.Load();
        w.Steps(1);
        w.Map.ShowBigMap(true);
        // The first step from the opening size lands inside the range at once; the next moves by one notch's pinch.
        w.Hud.World.RunFrame(0.02f, new DeviceSnapshot { MouseWheel = 1f });
        Assert.Equal(MoveMap.DefaultZoomOutMin, w.Big.OrthographicSize);
        w.Hud.World.RunFrame(0.02f, new DeviceSnapshot { MouseWheel = 1f });
        // The time scale is still 0 here, so a step based on scaled time would have been zero.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(MoveMap.DefaultZoomOutMin + MoveMap.WheelPinchPixels * 10f * 0.02f, w.Big.OrthographicSize, 3);
    }

    [Fact]
    public void A_drag_keeps_the_grabbed_point_under_the_pointer_clamps_the_ground_position_and_never_the_height()
    {
        using var w = MapWorld.Load();
        w.Steps(1);
        w.Map.ShowBigMap(true);
        var devices = new DeviceSnapshot { MousePosition = new Vector2(900f, 500f) };
        w.Hud.World.RunFrame(0.02f, devices);
        var data = new PointerEventData();
        SetPosition(data, new Vector2(900f, 500f));
        w.Move.OnPointerDown(data);
        // The ground point under the press. A drag moves the camera until this point lies under
        // the new pointer position.
        var grabbed = w.Move.touchStart;
        SetPosition(data, new Vector2(1000f, 560f));
        w.Move.OnDrag(data);
        var under = w.Big.ScreenPointToRay(new Vector2(1000f, 560f)).Origin;
        Assert.Equal(grabbed.X, under.X, 2);
        Assert.Equal(grabbed.Z, under.Z, 2);
        Assert.Equal(100f, w.Big.Transform.Position.Y);

        // A pull far beyond the map must stop at the ±500 range that MapWorld gives the mover.
        SetPosition(data, new Vector2(-200000f, 500f));
        w.Move.OnDrag(data);
        Assert.InRange(w.Big.Transform.LocalPosition.X, -500f, 500f);
        Assert.Equal(100f, w.Big.Transform.Position.Y);
    }

    /// <summary>
    /// Goes through reflection, so it does not depend on the setter being public.
    /// </summary>
    private static void SetPosition(PointerEventData data, Vector2 p) =>
        typeof(PointerEventData).GetProperty("Position")!.SetValue(data, p);

    [Fact]
    public void The_minimap_follows_the_player_heading_up_and_stops_while_the_big_map_is_open()
    {
        using var w = MapWorld.Load();
        w.Steps(1);
        w.Map.camera!.Rotation = Rotations.Euler(0f, 30f, 0f);
        w.Player.Transform.Rotation = Rotations.Euler(0f, 60f, 0f);
        w.Steps(1);
        var mini = w.Map.mapUI.miniMapView!.Transform;
        Assert.Equal(new Vector3(30f, 100f, -40f), mini.Position);
        // The view's yaw of 30 plus a half turn gives 210. The icon below takes the player's own
        // yaw of 60 instead.
        Assert.Equal(210f, mini.EulerAngles.Y, 2);
        Assert.Equal(90f, mini.EulerAngles.X, 2);
        var icon = GameUI.instPlayerIcon!.Transform;
        // The icon lies 5 above the map plane at -100, whatever the player's height.
        Assert.Equal(new Vector3(30f, -95f, -40f), icon.Position);
        Assert.Equal(60f, icon.EulerAngles.Y, 2);

        w.Map.ShowBigMap(true);
        w.Player.Transform.Position = new Vector3(0f, 0f, 300f);
        // The player has moved, but the minimap camera must stay where it was when the big map
        // opened.
        w.Steps(2);
        Assert.Equal(new Vector3(30f, 100f, -40f), mini.Position);
    }

    [Fact]
    public void A_locking_object_locks_the_map_and_shop_buttons_while_shown_and_unlocks_them_when_asked()
    {
        GameObject locker = null!;
        using var w = MapWorld.Load(m =>
        {
            m.Map.openMinimapButton = new GameObject("Map Button").AddComponent<Button>();
            m.Map.openShopbutton = new GameObject("Shop Button").AddComponent<Button>();
            locker = new GameObject("Walk To Car");
            // Inactive before the component is added, so nothing is locked until the object is
            // shown. The flag makes hiding it unlock the buttons again.
            locker.SetActive(false);
            locker.AddComponent<EnableDisableMiniMapInteractability>().enableMapInteractabilityOnDisable = true;
        });
        w.Steps(1);
        locker.SetActive(true);
        Assert.False(w.Map.openMinimapButton!.Interactable);
        Assert.False(w.Map.openShopbutton!.Interactable);
        locker.SetActive(false);
        Assert.True(w.Map.openMinimapButton.Interactable);
        Assert.True(w.Map.openShopbutton.Interactable);
    }

    [Fact]
    public void In_dummy_mode_the_map_keeps_its_camera_and_leaves_the_scene_side_alone()
    {
        GameObject dummy = null!;
        using var w = MapWorld.Load(m =>
        {
            dummy = GameObject.Create("Dummy", new Vector3(5f, 0f, 7f));
            m.Map.useDummyPlayerAndCamera = true;
            m.Map.dummyPlayer = dummy.Transform;
            m.Map.dummyCamera = dummy.Transform;
        });
        var events = 0;
        GameUI.bigMapEnabledEvent += _ => events++;
        w.Steps(2);
        // The icon follows the dummy at (5, 7) and not the player at (30, -40).
        Assert.Equal(new Vector3(5f, -95f, 7f), GameUI.instPlayerIcon!.Transform.Position);
        var mini = w.Map.mapUI.miniMapView!.Transform.Position;
        w.Big.OrthographicSize = -300f;
        w.Map.ShowBigMap(true);
        // The opening size is not applied in this mode, no event is raised and the store button
        // stays, yet the game still pauses.
        Assert.Equal(-300f, w.Big.OrthographicSize);
        Assert.Equal(0, events);
        Assert.True(w.Hud.Ui.storeButton!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        w.Map.ShowBigMap(false);
        Assert.Equal(mini, w.Map.mapUI.miniMapView.Transform.Position);
    }
}
