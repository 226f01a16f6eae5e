/*
 * Checks that the route driver passes the player and quest positions on to its path creator, and
 * that calculation begins only on an explicit request. Driver and creator share one object, and
 * the test calls the driver's handlers directly in place of game events.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Quests;

[Collection("World")]
public sealed class QuestRouteTests
{
    [Fact]
    public void The_route_runs_from_the_player_to_the_quest_and_starts_only_when_asked()
    {
        DrawPathBasedOnPlayerAndQuestLocation driver = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            var go = new GameObject("QuestRoute");
            driver = go.AddComponent<DrawPathBasedOnPlayerAndQuestLocation>();
            driver.m_PathCreator = go.AddComponent<mapPathCreator>();
        });
        hud.Steps(1);
        var route = driver.m_PathCreator!;
        var hero = GameObject.Create("Hero", Vector3.Zero).Transform;
        var quest = GameObject.Create("QuestLocation", new Vector3(0f, 0f, 60f)).Transform;
        driver.UpdateCurrentPlayer(null, hero);
        driver.UpdateCurrentQuest(quest);
        // A null quest is ignored, so the route keeps its last end point.
        driver.UpdateCurrentQuest(null);
        Assert.Same(quest, route.EndTransform);
        Assert.Same(hero, route.StartTransform);

        // With the first flag false both times, the second alone decides whether calculation
        // starts.
        driver.CacheCutsceneEnabledStatus(false, false);
        Assert.False(route.startCalculation);
        driver.CacheCutsceneEnabledStatus(false, true);
        Assert.True(route.startCalculation);
        // Resetting stops the calculation and also empties the drawn minimap line.
        route.ResetPath();
        Assert.False(route.startCalculation);
        Assert.Equal(0, route.minimapLineRenderer!.PositionCount);
    }
}
