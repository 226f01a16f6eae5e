/*
 * Builds a scene with two mission kinds and one timed sub-mission, then starts the level through
 * LocalGameManager and lets the clock pass its limit. The same run is made with and without the
 * points collected, and both the failed flag and the trace line must agree with the expected
 * outcome.
 */
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The scene manager's mission start picks the kind that holds the level's sub-mission; a time-limited one fails
/// the level when its clock runs out, unless its points are in first.</summary>
[Collection("World")]
public sealed class LevelMissionKindTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_time_limited_level_fails_when_its_time_is_out_unless_the_points_are_in(bool pointsIn, bool failed)
    {
        var world = new World(new EngineOptions { Headless = true });
        world.Trace.Record = true;
        world.Trace.Enable(TraceTopics.Quest);
        LocalGameManager? lgm = null;
        MegaMissionManager? mega = null;
        SemiMission? semi = null;
        world.Scenes.Register("Kinds", _ =>
        {
            lgm = new GameObject("LocalGameManager").AddComponent<LocalGameManager>();
            mega = new GameObject("Missions").AddComponent<MegaMissionManager>();
            var enemies = new GameObject("Enemies").AddComponent<MissionManager>();
            enemies.missionName = MissionManager.MissionName.Enemies;
            // This kind comes first in the manager's list but holds only a null sub-mission, so
            // the start has to pass over it and settle on the reach kind.
            enemies.semiMission = [null];
            var reach = new GameObject("Reach").AddComponent<MissionManager>();
            reach.missionName = MissionManager.MissionName.MissionReach;
            semi = new GameObject("Roof").AddComponent<SemiMission>();
            semi.enemyTemplate = GameObject.CreateTemplate("Enemy");
            semi.totalEnemiesToSpawn = 2;
            // The goal equals the reward for both enemies, and the loop below gives each its own
            // spawn point, at x = 0 and x = 3.
            semi.totalPointToCollect = 2 * SemiMission.KillReward;
            for (var i = 0; i < 2; i++) semi.position.Add(GameObject.Create("Point " + i, new System.Numerics.Vector3(i * 3f, 0f, 0f)).Transform);
            semi.hasTimeLimit = true;
            semi.startTime = 3f;
            reach.semiMission = [semi];
            mega.missions = [enemies, reach];
        });
        try
        {
            world.LoadSceneNow("Kinds");
            world.RunSeconds(0.1f);
            lgm!.StartMission();
            Assert.Equal(MissionManager.MissionName.MissionReach, mega!.currentMission?.missionName);
            Assert.True(semi!.isActive);
            Assert.Equal(2, semi.temp.Count);
            // The whole goal is paid in at once, before the 3 s limit. The 3.5 s run that follows
            // then goes past the limit in both cases.
            if (pointsIn) lgm.CountMissionPoints(semi.totalPointToCollect);
            world.RunSeconds(3.5f);
            Assert.Equal(failed, lgm.isLevelFailed);
            Assert.Equal(failed, world.Trace.Lines.Any(l => l.Contains("mission time up")));
        }
        finally
        {
            // Runs even when an assertion throws, so a failed case does not leave its world alive
            // for the next test.
            world.Shutdown();
        }
    }
}
