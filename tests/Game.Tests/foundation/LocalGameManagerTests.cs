/*
 * Exercises LocalGameManager together with GlobalGameManager: violence reports that add up to an
 * event, the scene start, delayed coin payments and the end of a career level. Most tests get
 * their world from Start, which creates both managers and clears the static violence counters; the
 * scene-start test builds its own because it also needs analytics and an objective panel.
 * Time-based results are checked by running the world to just before and just after the expected
 * moment. Listeners on the static event are removed before the world shuts down.
 */
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class LocalGameManagerTests
{
    /// <summary>
    /// Returns both managers with the game mode already set when LocalGameManager is added, so its
    /// start-up code sees the right mode. The null! values are replaced inside the Load callback.
    /// </summary>
    private static (World world, LocalGameManager lgm, GlobalGameManager ggm) Start(CurrentMode mode = CurrentMode.OPENWORLD)
    {
        LocalGameManager lgm = null!;
        GlobalGameManager ggm = null!;
        var world = TestWorlds.Load(_ =>
        {
            ggm = new GameObject("GGM").AddComponent<GlobalGameManager>();
            ggm.currentGameMode = mode;
            lgm = new GameObject("LGM").AddComponent<LocalGameManager>();
        });
        // These counters are static and outlive a world, so reports left over from an earlier test
        // would bring the next event forward if they were not cleared.
        LocalGameManager.currentVoilenceCount = 0;
        LocalGameManager.currentVoilenceCountExplosion = 0;
        return (world, lgm, ggm);
    }

    [Fact]
    public void Three_ordinary_reports_raise_once_with_the_third_victim_and_a_null_record_counts_as_ordinary()
    {
        var (world, lgm, _) = Start();
        var raised = new List<VictimType>();
        void Listener(VictimType v) => raised.Add(v);
        LocalGameManager.playerCausedVoilenceEvent += Listener;
        try
        {
            // Counts run 1, 2, 3: the third report raises the event with its own victim, CIVILIAN,
            // and resets the count. The fourth report then only brings it to 1, so no second event
            // follows.
            lgm.InvokeplayerVoilenceEvent(VictimType.TRAFFICCAR, new HitableData());
            lgm.InvokeplayerVoilenceEvent(VictimType.COP, null);
            lgm.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, new HitableData { isRangedWeapon = true });
            Assert.Equal(new[] { VictimType.CIVILIAN }, raised);
            lgm.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null);
            Assert.Single(raised);
            Assert.Equal(1, LocalGameManager.currentVoilenceCount);
        }
        finally
        {
            // The event is static, so a listener left attached would go on receiving reports from
            // later tests.
            LocalGameManager.playerCausedVoilenceEvent -= Listener;
            world.Shutdown();
        }
    }

    [Fact]
    public void Twelve_explosions_raise_once_and_the_two_counts_stay_apart()
    {
        var (world, lgm, _) = Start();
        var raised = new List<VictimType>();
        void Listener(VictimType v) => raised.Add(v);
        LocalGameManager.playerCausedVoilenceEvent += Listener;
        try
        {
            // Eleven explosions and two ordinary reports are each one short of their limits of 12
            // and 3. A shared counter would have reached 13 and raised the event here.
            for (var i = 0; i < 11; i++) lgm.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, new HitableData { isExplosion = true });
            lgm.InvokeplayerVoilenceEvent(VictimType.COP, null);
            lgm.InvokeplayerVoilenceEvent(VictimType.COP, null);
            Assert.Empty(raised);
            Assert.Equal(11, LocalGameManager.currentVoilenceCountExplosion);
            lgm.InvokeplayerVoilenceEvent(VictimType.TRAFFICCAR, new HitableData { isExplosion = true });
            Assert.Equal(new[] { VictimType.TRAFFICCAR }, raised);
            Assert.Equal(0, LocalGameManager.currentVoilenceCountExplosion);
            Assert.Equal(2, LocalGameManager.currentVoilenceCount);
        }
        finally
        {
            LocalGameManager.playerCausedVoilenceEvent -= Listener;
            world.Shutdown();
        }
    }

    [Fact]
    public void The_count_restarts_even_when_nobody_listens()
    {
        var (world, lgm, _) = Start();
        try
        {
            // No listener is attached, so this covers raising an event whose delegate is null; the
            // reset must not depend on anyone handling it.
            for (var i = 0; i < 3; i++) lgm.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null);
            Assert.Equal(0, LocalGameManager.currentVoilenceCount);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    [InlineData(CurrentMode.OPENWORLD, "ZK_OW_ST")]
    [InlineData(CurrentMode.CAREER, "ZK_CM_ST")]
    public void Scene_start_logs_the_mode_and_shows_the_objective_two_seconds_later(CurrentMode mode, string code)
    {
        ObjectiveManager objective = null!;
        LocalGameManager lgm = null!;
        var world = TestWorlds.Load(_ =>
        {
            new GameObject("GGM").AddComponent<GlobalGameManager>().currentGameMode = mode;
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            var panel = new GameObject("Objective Panel");
            objective = panel.AddComponent<ObjectiveManager>();
            objective.panel = panel;
            lgm = new GameObject("LGM").AddComponent<LocalGameManager>();
        });
        try
        {
            // Set before the first frame so that the later value of 1 can only come from the scene
            // start.
            Time.TimeScale = 0.5f;
            world.RunFrames(1);
            Assert.Equal(1f, Time.TimeScale);
            // The two runs end at about 1.9 s and 2.1 s, on either side of the two-second delay
            // for the objective.
            world.RunSeconds(1.9f);
            Assert.False(world.Log.Contains("MISSION OBJECTIVE"));
            world.RunSeconds(0.2f);
            var analytics = (LocalAnalyticsService)world.Services.Analytics;
            Assert.Contains(code, analytics.EventNames);
            Assert.True(objective.panel!.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Popup_payments_are_their_own_and_a_plain_add_pays_after_one_second()
    {
        var (world, lgm, ggm) = Start();
        try
        {
            // The first sum is added at 0 s and the second at 1 s. At about 4.05 s only the 100
            // has arrived, and at about 5.05 s the 20 has too, so a popup sum keeps its own timer
            // and amount.
            lgm.AddPoints(100, System.Numerics.Vector3.Zero);
            world.RunSeconds(1f);
            lgm.AddPoints(20, System.Numerics.Vector3.Zero);
            // Adds nothing itself, but it runs while both popup sums are waiting; if it paid out a
            // shared total, the 20 could show up too early in the first check.
            lgm.AddPoints(0);
            world.RunSeconds(3.05f);
            Assert.Equal(100, ggm.getCurrentCoins());
            world.RunSeconds(1f);
            Assert.Equal(120, ggm.getCurrentCoins());
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Rewarded_panel_close_lowers_the_target_not_below_zero()
    {
        var (world, lgm, _) = Start();
        try
        {
            lgm.totalPointToCollect = 300;
            lgm.RewardedVideoPanelClose();
            Assert.Equal(0, lgm.totalPointToCollect);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Scene "S" is not registered in this test, unlike the other two, so it is the scene
    /// TestWorlds.Load started with and expecting it means the level scene is loaded again.
    /// </summary>
    [Theory]
    // disableZombie, last level, zombie played, secret after career -> scene loaded (or null), level completed
    [InlineData(true, true, false, false, "GameplaySniper", true)]
    [InlineData(true, false, false, false, "S", true)]
    [InlineData(false, true, false, false, "GameplaySniper", false)]
    [InlineData(false, true, true, false, "S", true)]
    [InlineData(false, false, false, false, "S", true)]
    [InlineData(false, true, true, true, "MainMenu", false)]
    public void Career_level_end_follows_its_table(bool disableZombie, bool last, bool played, bool secretAfterCareer, string expectedScene, bool completed)
    {
        var (world, lgm, ggm) = Start(CurrentMode.CAREER);
        world.Scenes.Register("GameplaySniper", _ => { });
        world.Scenes.Register("MainMenu", _ => { });
        try
        {
            ggm.disableZombieMode = disableZombie;
            ggm.selectedLevelIndex = last ? 4 : 1;
            // The unlocked count starts equal to the selected level, so completing level 1 has to
            // raise it to 2.
            Prefs.SetInt("TotalUnlockedLevels", ggm.selectedLevelIndex);
            Prefs.SetInt(ZKConstants.zombieModePlayed, played ? 1 : 0);
            ggm.m_JsonData.loadSecretModeAfterCareerMode = secretAfterCareer;
            var loads = new List<string>();
            // Subscribed after Start, so the list holds only loads caused by the level end and not
            // the first scene.
            world.SceneLoaded += s => loads.Add(s.Name);
            lgm.StartMissionDelay();
            world.RunFrames(3);
            Assert.Equal(new[] { expectedScene }, loads);
            var unlocked = Prefs.GetInt("TotalUnlockedLevels");
            // Compares two booleans: the count must be 2 exactly when a level other than the last
            // was completed. Rows for the last level start at 4 and must not end at 2.
            Assert.Equal(completed && !last, unlocked == 2);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
