/*
 * Plays sniper levels in a stepped world and checks kills, failure, completion, armour, walkers,
 * player health and the level clock. Most tests call SniperWorld.Start(mode, level), act on the
 * manager or on figures, step time with RunSeconds or RunFrames, and then read the manager, the
 * screens and the logged event counts. Play(mode, level) changes the level inside the same world,
 * so state can be compared across levels. The clock tests stand apart: one calls the formatter
 * directly, the other builds a small world of its own and shuts it down itself.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>
/// These tests read process-wide state such as Time and the Instance fields; xUnit runs classes
/// that share a collection one after another, so two worlds do not overlap.
/// </summary>
[Collection("World")]
public sealed class SniperLevelTests
{
    /// <summary>
    /// Each row gives the sub-mode, the level, the root that must be active and the number of
    /// enemies to kill. Rows 3 and 6 expect the same root and the same 6 enemies, which pins the
    /// fallback for numbers above 3.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "Downtown Level 4", 4)]
    [InlineData(1, 1, "Airport Level 1", 4)]
    [InlineData(2, 0, "Zombie Level 0", 10)]
    [InlineData(3, 0, "Special Level 0", 6)]
    [InlineData(6, 0, "Special Level 0", 6)] // any higher sub-mode plays the special records
    public void Each_sub_mode_plays_its_own_record_and_content(int mode, int level, string root, int target)
    {
        using var s = SniperWorld.Start(mode, level);
        Assert.Equal(target, s.Manager.totalEnemies);
        Assert.Equal("0/" + target, s.Manager.enemiesCount!.Value);
        Assert.Equal("ENEMIES KILLED:", s.Manager.objectiveHeading!.Value);
        Assert.True(s.Find(root)!.ActiveSelf);
        Assert.True(s.Manager.gameStarted);
        Assert.Equal(CurrentMode.SNIPER, GlobalGameManager.Instance!.currentGameMode);
        Assert.NotNull(DataManager.Instance!.allStaticData);
        // The player stands where the record puts him.
        Assert.Equal(s.Manager.currentLevelData!.playerStartPostion!.Position, s.Manager.Player!.Transform.Position);
    }

    [Fact]
    public void An_airport_level_keeps_only_its_own_root_on_the_airfield_and_downtown_leaves_the_airport_alone()
    {
        // Null here means the other airport root is gone from the world, while the downtown part
        // below expects roots that exist but are switched off. Find therefore has to return
        // inactive objects too.
        using var s = SniperWorld.Start(1, 1);
        Assert.Null(s.Find("Airport Level 0"));
        var kept = s.Find("Airport Level 1")!;
        Assert.True(kept.ActiveSelf);
        Assert.True(kept.Transform.Position.X > 150f);

        s.Play(0, 2);
        Assert.False(s.Find("Airport Level 0")!.ActiveSelf);
        Assert.False(s.Find("Airport Level 1")!.ActiveSelf);
        Assert.False(s.Find("Downtown Level 1")!.ActiveSelf);
    }

    [Fact]
    public void The_last_kill_completes_once_the_screen_handler_hears_two_seconds_later_and_the_screen_shows_after_one_and_a_half_more()
    {
        // This level has a target of 3, so the loop makes exactly the winning number of kills.
        using var s = SniperWorld.Start(0, 1);
        var gp = s.Screens.gpPanel!;
        for (var i = 0; i < 3; i++) s.Manager.OnEliminatenemies();
        s.Manager.OnEliminatenemies(); // past the target
        Assert.Equal(3, s.Manager.totalKilled);
        Assert.Equal(1, s.Count("SL_1_C"));
        Assert.Equal(1, s.Count("S_L_1_C"));
        // Four calls leave the total at 3, and the event carrying that total is counted twice, for
        // the third and the fourth call. The two completion events above must still be counted
        // once.
        Assert.Equal(2, s.Count("SM_EK_3"));
        Assert.Equal("3/3", s.Manager.enemiesCount!.Value);

        // The waits bracket the two delays: 1.9 s is just short of 2 s and 2.1 s is past it, then
        // 3.4 s is just short of 3.5 s and 3.7 s is past it.
        s.World.RunSeconds(1.9f);
        Assert.True(gp.ActiveSelf);
        s.World.RunSeconds(0.2f);
        Assert.False(gp.ActiveSelf);
        Assert.Equal(1, s.Screens.levelNoForAds);
        s.World.RunSeconds(1.3f);
        Assert.False(s.Screens.levelComplete!.ActiveSelf);
        s.World.RunSeconds(0.3f);
        Assert.True(s.Screens.levelComplete!.ActiveSelf);
    }

    [Fact]
    public void A_level_past_the_records_plays_the_last_one_and_says_so()
    {
        // Level 14 lies beyond the last downtown record, number 10, so that record is played and
        // the warning must name both numbers.
        using var s = SniperWorld.Start(0, 14);
        Assert.Equal(10, s.Manager.PlayedLevelNo);
        Assert.Equal(8, s.Manager.totalEnemies);
        Assert.True(s.Find("Downtown Level 10")!.ActiveSelf);
        Assert.Contains(s.Warnings, w => w.Contains("level 14") && w.Contains("level 10"));
    }

    /// <summary>
    /// Makes a bare figure with a health manager and no rig, path or marker, so a test sees the
    /// effect of type and health alone. Tests that apply damage step the world first, after health
    /// has been set here.
    /// </summary>
    private static EnemyHealthManager Figure(CivilianType type, int health = 100)
    {
        var go = new GameObject("Test Figure");
        var h = go.AddComponent<EnemyHealthManager>();
        h.civilianType = type;
        h.health = health;
        return h;
    }

    /// <summary>
    /// The columns are the type, the kills counted and whether the level fails. Helper and CAR die
    /// without either effect, and Other survives the full 100 damage, as the last assertion checks.
    /// </summary>
    [Theory]
    [InlineData(CivilianType.ENEMEY, 1, false)]
    [InlineData(CivilianType.LOCAL, 0, true)]
    [InlineData(CivilianType.Helper, 0, false)]
    [InlineData(CivilianType.CAR, 0, false)]
    [InlineData(CivilianType.Other, 0, false)]
    public void A_figure_s_death_counts_fails_or_says_nothing_by_its_type(CivilianType type, int kills, bool fails)
    {
        using var s = SniperWorld.Start(0, 2);
        var figure = Figure(type);
        s.World.RunFrames(1);
        figure.ApplyDamage(100, false);
        s.World.RunFrames(1);
        Assert.Equal(kills, s.Manager.totalKilled);
        Assert.Equal(fails, s.Screens.levelFail!.ActiveSelf);
        Assert.Equal(fails ? 1 : 0, s.Count("S_L2_F"));
        Assert.Equal(type != CivilianType.Other, figure.IsDead);
    }

    [Fact]
    public void Armour_of_150_takes_two_shots_the_first_stops_the_walk_and_a_head_shot_on_the_second_counts()
    {
        using var s = SniperWorld.Start(0, 4);
        // The level's own armoured figure proves that 150 health comes from the level content; the
        // shots below go at a separate figure made by the test.
        var armoured = s.Find("Downtown Level 4 Armoured 1")!.GetComponent<EnemyHealthManager>()!;
        Assert.Equal(150, armoured.m_Health);
        var walker = Figure(CivilianType.ENEMEY, 150);
        var path = new GameObject("Test Path").AddComponent<SplinePath>();
        path.SetPoints([Vector3.Zero, new Vector3(50f, 0f, 0f)]);
        var follower = walker.GameObject.AddComponent<SplineFollower>();
        follower.Path = path;
        // The follower starts by itself, so the world has to run some frames before IsMoving can
        // be true.
        follower.PlayOnStart = true;
        s.World.RunFrames(2);
        Assert.True(follower.IsMoving);

        // 150 - 100 leaves 50, so the figure lives; the walk stops, but the head shot is not
        // counted because it did not kill.
        walker.ApplyDamage(100, true);
        Assert.False(walker.IsDead);
        Assert.False(follower.IsMoving);
        Assert.Equal(0, s.Manager.totalHeadShotsTaken);
        // The second hit takes the remaining 50 and counts as one head shot and one kill. The
        // third must leave both counters at 1.
        walker.ApplyDamage(100, true);
        walker.ApplyDamage(100, true); // already dead
        Assert.True(walker.IsDead);
        Assert.Equal(1, s.Manager.totalHeadShotsTaken);
        Assert.Equal(1, s.Manager.totalKilled);
    }

    [Fact]
    public void A_shot_figure_falls_and_drops_its_marker()
    {
        using var s = SniperWorld.Start(0, 0);
        var guard = s.Find("Downtown Level 0 Guard 1")!;
        Assert.True(s.Manager.indicator!.Contains(guard.Transform));
        guard.GetComponent<EnemyHealthManager>()!.ApplyDamage(100, false);
        // The fall takes time, so the rig's IsDown is read after 1.5 s. This level has a target of
        // one, so the single death also completes it.
        s.World.RunSeconds(1.5f);
        Assert.False(s.Manager.indicator.Contains(guard.Transform));
        Assert.True(guard.GetComponent<SniperFigureRig>()!.IsDown);
        Assert.True(s.Manager.isCompleted);
    }

    [Fact]
    public void A_walker_that_reaches_its_street_s_end_fails_the_level_and_a_lost_civilian_after_a_win_changes_nothing()
    {
        using var s = SniperWorld.Start(0, 10);
        var walker = s.Find("Downtown Level 10 Walker 3")!.GetComponent<SplineFollower>()!;
        Assert.True(walker.IsMoving);
        // The high speed brings the walker to the end of its path inside the 2 s run instead of
        // waiting out its normal walk.
        walker.Speed = 200f;
        s.World.RunSeconds(2f);
        Assert.True(s.Screens.levelFail!.ActiveSelf);
        Assert.Equal(1, s.Count("S_L10_F"));

        // A new level clears the failure. One kill wins it, and then a LOCAL figure dies, which
        // would fail a level still running; completion has to win.
        s.Play(0, 0);
        s.Manager.OnEliminatenemies();
        Figure(CivilianType.LOCAL).Death(false);
        // Four seconds cover the 2 s wait and the further 1.5 s before the complete screen shows.
        s.World.RunSeconds(4f);
        Assert.False(s.Screens.levelFail!.ActiveSelf);
        Assert.True(s.Screens.levelComplete!.ActiveSelf);
    }

    [Fact]
    public void A_script_shows_its_hidden_enemies_one_after_another_within_its_delay()
    {
        using var s = SniperWorld.Start(0, 3);
        var enemies = Enumerable.Range(0, 3).Select(i =>
        {
            var go = new GameObject("Late " + i);
            go.SetActive(false);
            return go;
        }).ToArray();
        var script = new GameObject("Test Script");
        // The object is switched off while the handler is filled in, so activating it below starts
        // the script with its enemies and delay already set.
        script.SetActive(false);
        var handler = script.AddComponent<LevelHandlerGamePlay>();
        handler.enemies = [.. enemies];
        handler.enableOneAfterOther = true;
        handler.delay = 1f;
        script.SetActive(true);
        // The first enemy appears during activation itself, before a single frame has run, while
        // the third is still hidden.
        Assert.True(enemies[0].ActiveSelf);
        Assert.False(enemies[2].ActiveSelf);
        // With a delay of 1 s the three enemies must be out by 2.2 s; the test does not fix the
        // moment at which the second appears.
        s.World.RunSeconds(2.2f);
        Assert.All(enemies, e => Assert.True(e.ActiveSelf));
    }

    [Fact]
    public void Hits_on_the_player_redraw_the_bar_only_when_the_crack_is_hidden_and_zero_offers_the_revive_once()
    {
        using var s = SniperWorld.Start(0, 7);
        var health = s.Manager.Player!.GetComponent<PlayerHealthManager>()!;
        var bar = health.healthBar!;
        // 30 damage from full health leaves 70, so the bar reads 0.7.
        health.TakeDamage(30f);
        Assert.True(health.crackImage!.ActiveSelf);
        Assert.Equal(0.7f, bar.FillAmount, 3);
        s.World.RunSeconds(0.1f);
        // This hit lands while the crack image is still showing, so the bar keeps its old 0.7
        // although the damage is taken.
        health.TakeDamage(30f);
        Assert.Equal(0.7f, bar.FillAmount, 3);
        s.World.RunSeconds(0.15f);
        Assert.False(health.crackImage.ActiveSelf);

        // 30 + 30 + 40 makes 100, so reaching zero here proves that the hit the bar did not show
        // was still subtracted.
        health.TakeDamage(40f);
        Assert.Equal(0f, health.m_Health);
        Assert.True(s.Screens.rewardedVideo!.ActiveSelf);
        Assert.Equal(PlayerHealthManager.LowHealthText, s.Screens.rewardedDetail!.Value);
        Assert.Equal(0f, Time.TimeScale);
        // A hit at zero health must not offer the revive again, so the event count stays at 1.
        health.TakeDamage(10f);
        Assert.Equal(1, s.Count("S_RS_HD"));

        // Closing the offer without a revive lets time run again and fails the level.
        s.Screens.CloseRewardedVideoPanel();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(s.Screens.levelFail!.ActiveSelf);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.99 gives 0:59, and 65.4 is one minute and 5 whole
    /// seconds, written 1:5. A format that pads seconds would break these rows.
    /// </summary>
    [Theory]
    [InlineData(125f, "2:5")]
    [InlineData(65.4f, "1:5")]
    [InlineData(59.99f, "0:59")]
    public void The_level_clock_shows_whole_minutes_and_seconds_without_leading_zeros(float seconds, string shown) =>
        Assert.Equal(shown, TimeScript.Format(seconds));

    [Fact]
    public void The_level_clock_runs_out_once_and_fails_the_gameplay_level_for_time()
    {
        // The loading callback assigns both variables, so they are declared outside it and used
        // once Load has returned.
        LocalGameManager manager = null!;
        TimeScript clock = null!;
        var world = Foundation.TestWorlds.Load(_ =>
        {
            manager = new GameObject("LocalGameManager").AddComponent<LocalGameManager>();
            clock = new GameObject("Clock").AddComponent<TimeScript>();
            clock.timerText = new GameObject("Timer").AddComponent<Engine.UI.Text>();
            // After 1 s the clock stands near 60.5, shown as 1:0. Another 60.7 s makes 61.7 in
            // total, just past the 61.5 it began with.
            clock.time = 61.5f;
        });
        try
        {
            world.RunSeconds(1f);
            Assert.Equal("1:0", clock.timerText!.Value);
            Assert.False(manager.isLevelFailed);
            world.RunSeconds(60.7f);
            Assert.True(clock.timeUp);
            Assert.True(manager.isLevelFailed);
            Assert.Equal(LevelFailReason.timeUp, manager.levelFail);
            // Clearing the flag by hand exposes a second time-out: if the clock failed the level
            // again, the flag would be true after the next second.
            manager.isLevelFailed = false;
            world.RunSeconds(1f);
            Assert.False(manager.isLevelFailed);
            Assert.Same(clock, TimeScript.instance);
        }
        finally
        {
            // This world is not wrapped in a using, so it must be shut down even when an assertion
            // throws, or its static instances would reach the next test.
            world.Shutdown();
        }
    }
}
