/*
 * Checks that LineScript copies a nav agent's path into a line renderer on the map layer. The
 * agent walks a painted square with nothing in the way, gets a destination, and after a few frames
 * the line must hold the same corners as its path. Dropping the path must empty the line on the
 * next frame.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Map;

[Collection("World")]
public sealed class LineScriptTests
{
    [Fact]
    public void The_path_line_on_the_map_layer_follows_the_agents_path_and_empties_when_the_path_is_dropped()
    {
        EnemyBehaviorSK monster = null!;
        NavMeshAgent agent = null!;
        var world = TestWorlds.Load(_ =>
        {
            var nav = new NavMeshData(-100f, -100f, 100f, 100f, 1f);
            nav.Paint(-100f, -100f, 100f, 100f, 0, 0f);
            // Set inside the load callback, before the monster and the agent are created on it.
            World.Require().Navigation.Data = nav;
            monster = MonsterBuilder.Monster(null, Vector3.Zero);
            // The monster's own brain steers its agent, so the line is followed on a bare agent.
            var walker = GameObject.Create("Walker", Vector3.Zero);
            agent = walker.AddComponent<NavMeshAgent>();
            LineScript.On(walker);
        });
        try
        {
            // The monster only shows that its builder attaches a line on the right layer.
            Assert.Equal(MapLayers.Map, monster.GetComponentInChildren<LineScript>()!.GameObject.Layer);
            var line = agent.GetComponentInChildren<LineScript>()!;
            world.RunFrames(1, 1f / 60f);
            agent.SetDestination(new Vector3(40f, 0f, 30f));
            // Frames must pass between SetDestination and the check, because the line is refreshed
            // as the world runs.
            world.RunFrames(2, 1f / 60f);
            var lr = line.m_LineRenderer!;
            Assert.Equal(MapLayers.Map, line.GameObject.Layer);
            Assert.Equal((LineScript.Width, LineScript.Width, Color.Yellow), (lr.StartWidth, lr.EndWidth, lr.StartColor));
            Assert.True(lr.PositionCount >= 2);
            Assert.Equal(agent.Path.Corners, lr.GetPositions());

            agent.ResetPath();
            world.RunFrames(1, 1f / 60f);
            Assert.Equal(0, lr.PositionCount);
        }
        finally { world.Shutdown(); }
    }
}
