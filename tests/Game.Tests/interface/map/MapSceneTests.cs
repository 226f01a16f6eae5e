/*
 * Runs the installed "GamePlay" scene and checks that minimap, route, robot and HUD work together
 * there. A debug target starts a route, the robot must face along it, and then the buttons open
 * and close the big map. The scene stays one world throughout, so the steps depend on their order.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Map;

[Collection("World")]
public sealed class MapSceneTests
{
    /// <summary>
    /// Single fails unless exactly one button has the name, and the assertion fails if that button
    /// refuses the click.
    /// </summary>
    private static void Click(string name) =>
        Assert.True(EngineObject.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name).ScriptClick());

    [Fact]
    public void In_the_city_the_minimap_opens_the_big_map_the_route_runs_along_the_streets_and_the_robot_turns_to_it()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            var map = GameUI.instance!;
            Assert.Same(UIManager.instance!.mapCanvasGroup!.GameObject, map.panels.miniMap!.Transform.Parent!.GameObject);
            // The main camera must not draw the map layers, or the map's lines and icons would
            // show in the street view.
            Assert.Equal(0, Camera.Main!.CullingMask & MapLayers.MapMask);

            mapPathCreator.SetDebugTarget(200f, -150f);
            // Just over the route's two-second beat, so one calculation has run.
            world.RunUntil(() => false, 2.1f);
            var route = mapPathCreator.instance!;
            var line = route.minimapLineRenderer!.GetPositions();
            Assert.True(line.Length >= 3);
            Assert.All(line, p => Assert.Equal(mapPathCreator.MapLineY, p.Y));
            Assert.Equal(new Vector2(200f, -150f), new Vector2(line[^1].X, line[^1].Z));
            var robot = PlayerManager.instance!.robot!.Transform;
            // The second point is the route's first turn. Heights are dropped, since the line lies
            // far below the robot.
            var toSecond = Vector3.Normalize((line[1] - robot.Position) with { Y = 0f });
            Assert.Equal(1f, Vector3.Dot(robot.Forward with { Y = 0f }, toSecond), 2);

            var coins = PermenentUIPanelHandler.Instance!.hud!.GetComponent<CanvasGroup>()!;
            Click(MapBuilder.MinimapButton);
            Assert.True(map.isBigMapEnabled);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(map.mapUI.bigMapView!.IsActiveAndEnabled);
            // The coin display would stand over the map's corner.
            Assert.Equal(0f, coins.Alpha);
            Click(MapBuilder.ExitBigMapButton);
            Assert.False(map.isBigMapEnabled);
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(1f, coins.Alpha);
            Assert.True(Physics.QueriesHitTriggers);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
