/*
 * Plays sniper levels that carry extra rules and checks what the player sees: a time limit, a
 * cutscene, a driving convoy, the auto-fire switch and the pause panel. Each test starts a level
 * by mode and index, presses buttons through Click, and runs the world to either side of the
 * expected moment. Waits are in seconds of play, so changing a level's delays or limit means
 * changing the numbers here.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The rules authored onto sniper levels: the time limit, the in-level cutscene and the auto-fire switch.</summary>
[Collection("World")]
public sealed class SniperLevelScriptsTests
{
    /// <summary>
    /// Finds the button by object name and clicks it from code, so no pointer position is involved;
    /// a missing name throws.
    /// </summary>
    private static void Click(SniperWorld s, string name) => s.Find(name)!.GetComponent<Button>()!.ScriptClick();

    [Fact]
    public void A_level_with_a_time_limit_counts_down_from_the_mission_start_on_screen_and_fails_once_as_time_is_up()
    {
        using var s = SniperWorld.Start(0, 1);
        var timer = EngineObject.FindObjectsOfType<TimeScript>(true).Single(t => t.GameObject.ActiveInHierarchy);
        var shown = s.Find("Level Timer Text")!.GetComponent<Text>()!;
        Assert.True(shown.GameObject.ActiveInHierarchy);
        // The objective card is up: the clock waits for its START MISSION.
        var start = EngineObject.FindObjectOfType<GamePlayObjectiveHandler>()!.startButton!;
        // Waits up to 300 frames for the card's button to appear, since clicking it earlier would
        // not be what a player can do.
        for (var i = 0; i < 300 && !start.ActiveInHierarchy; i++) s.World.RunFrames(1);
        s.World.RunSeconds(10f);
        // Ten seconds have passed with the card up and the limit is still the full 90.
        Assert.Equal(90f, timer.time);
        Click(s, "Objective Start Button");
        s.World.RunSeconds(25.5f);
        // 90 - 25.5 leaves 64.5 s, shown as 1 minute and 4 seconds; the seconds have no leading
        // zero.
        Assert.Equal("1:4", shown.Value);
        Assert.False(s.Manager.isCompleted);
        // Brings the total to 90.5 s, just past the limit.
        s.World.RunSeconds(65f);
        Assert.True(timer.timeUp);
        Assert.True(s.Manager.isCompleted);
        Assert.True(s.Screens.levelFail!.ActiveSelf);
        // Runs on after the failure to show that it is not reported a second time.
        s.World.RunSeconds(2f);
        Assert.Equal(1, s.Count("S_L1_F"));
    }

    [Fact]
    public void A_level_without_a_time_limit_shows_no_timer_and_never_fails_on_time()
    {
        using var s = SniperWorld.Start(0, 0);
        // The timer may be missing or merely inactive; the fallback to false accepts both.
        Assert.False(s.Find("Level Timer")?.ActiveInHierarchy ?? false);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<TimeScript>(), t => t.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hostage_levels_cutscene_takes_the_view_after_its_delay_gives_it_back_and_alerts_the_captors()
    {
        using var s = SniperWorld.Start(0, 5);
        // The search includes inactive scenes, so the name prefix picks the one that belongs to
        // this level.
        var scene = EngineObject.FindObjectsOfType<Level2CutScene>(true).Single(c => c.GameObject.Name.StartsWith("Downtown Level 5"));
        var captors = EngineObject.FindObjectsOfType<Mission2EnemyBehaviour>().ToArray();
        Assert.Equal(3, captors.Length);
        var controls = s.Screens.gamePlay!;
        s.World.RunSeconds(3.5f);
        Assert.False(scene.cam!.Enabled);
        Assert.True(controls.ActiveSelf);
        s.World.RunSeconds(1f);
        // 4 s into play: the cutscene camera over the captors, the controls gone, nobody alerted yet.
        Assert.True(scene.cam.Enabled);
        Assert.False(controls.ActiveSelf);
        Assert.DoesNotContain(captors, c => c.alert);
        // At 11.5 s the cutscene is over: the view and controls are back and its object has
        // switched itself off. The captors are alerted by its end, without a shot being fired.
        s.World.RunSeconds(7f);
        Assert.False(scene.cam.Enabled);
        Assert.True(controls.ActiveSelf);
        Assert.False(scene.GameObject.ActiveSelf);
        Assert.All(captors, c => Assert.True(c.alert));
    }

    [Fact]
    public void The_convoys_cars_drive_as_the_first_step_of_their_state_controllers_once_and_on_to_the_end()
    {
        using var s = SniperWorld.Start(0, 8);
        // One controller for each of the five cars; the first car stands for the rest below.
        var steps = EngineObject.FindObjectsOfType<SniperController.StateController>();
        Assert.Equal(5, steps.Length);
        var car = steps[0].follower!;
        s.World.RunSeconds(1f);
        Assert.True(car.IsFollowing);
        var before = car.Distance;
        s.World.RunSeconds(1f);
        // Run every frame, the step does not start the drive over.
        Assert.True(car.Distance > before + 4f);
        // A positive result means the drive ended within the 60 s limit.
        Assert.True(s.World.StepUntil(() => !car.IsFollowing, 60f) > 0);
        Assert.Contains(s.World.Log.Entries, e => e.Text == "All Task Complete");
        var end = car.Distance;
        s.World.RunSeconds(1f);
        // The car stays where it stopped, so finishing the steps does not start the drive again.
        Assert.Equal(end, car.Distance);
    }

    [Fact]
    public void The_special_operations_auto_fire_switch_turns_auto_fire_off_and_on()
    {
        using var s = SniperWorld.Start(3, 0);
        var data = DataManager.Instance!;
        var tick = EngineObject.FindObjectOfType<AutoFireUIHandler>()!.tickUI!;
        // Auto-fire is on at the start, so the first click turns it off and the second brings it
        // back; the tick must follow the stored setting both times.
        Assert.True(data.IsAutoFire());
        Assert.True(tick.ActiveSelf);
        Click(s, "Sniper Auto Fire Button");
        Assert.False(data.IsAutoFire());
        Assert.False(tick.ActiveSelf);
        Click(s, "Sniper Auto Fire Button");
        Assert.True(data.IsAutoFire());
        Assert.True(tick.ActiveSelf);
    }

    [Fact]
    public void The_pause_panel_takes_the_edge_markers_away_while_it_shows()
    {
        using var s = SniperWorld.Start(0, 2);
        var markers = s.Manager.offscreenGroup!;
        // Checks that the markers show before the pause, so the 0 below is the panel's doing. They
        // are hidden through the group's alpha, and resuming restores it to 1.
        Assert.Equal(1f, markers.Alpha);
        Click(s, "Sniper Pause Button");
        Assert.Equal(0f, markers.Alpha);
        Click(s, "Sniper Resume Button");
        Assert.Equal(1f, markers.Alpha);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    public void The_pause_panel_reminds_the_player_of_the_level_being_played(int mode, int level)
    {
        using var s = SniperWorld.Start(mode, level);
        var data = DataManager.Instance!.allStaticData!;
        // Each mode keeps its level texts in its own table; the mode picks the table and the level
        // is the index into it.
        var record = (mode switch { 0 => data.levelData, 1 => data.airportLevelData, 2 => data.zombieModeData, _ => data.specialModeData })[level];
        Click(s, "Sniper Pause Button");
        Assert.Equal(record.missionDescription, s.Find("Pause Objective")!.GetComponent<Text>()!.Value);
        Assert.Equal(record.targetDescription, s.Find("Pause Target")!.GetComponent<Text>()!.Value);
        // Guards the comparison above, which would also hold if both texts were empty.
        Assert.NotEqual(string.Empty, record.missionDescription);
    }

    [Fact]
    public void Only_the_special_operation_has_the_auto_fire_switch()
    {
        using var s = SniperWorld.Start(0, 2);
        // Find gives null, so the button is absent from this level and not just hidden.
        Assert.Null(s.Find("Sniper Auto Fire Button"));
    }
}
