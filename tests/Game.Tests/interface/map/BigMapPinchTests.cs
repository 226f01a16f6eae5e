/*
 * Feeds pairs of touches into the running "GamePlay" scene and checks how far the big map's camera
 * size moves. The Fingers helper runs one 0.02 s frame with two touches placed evenly about x =
 * 640, so the steps form one gesture and their order matters. The world is shut down in a finally
 * block, since a failed assertion would otherwise leave it running.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface.Map;

/// <summary>Two fingers on the open big map of "GamePlay" zoom it.</summary>
[Collection("World")]
public sealed class BigMapPinchTests
{
    [Fact]
    public void Two_fingers_spreading_zoom_the_open_big_map_closing_unzoom_and_the_size_keeps_in_bounds()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            var map = EngineObject.FindObjectOfType<GameUI>()!;
            map.ShowBigMap(true);
            world.RunFrames(2);
            var big = map.mapUI.bigMapView!;
            big.OrthographicSize = -600f;
            void Fingers(float spread)
            {
                var s = new DeviceSnapshot();
                s.Touches.Add(new Vector2(640f - spread / 2f, 360f));
                s.Touches.Add(new Vector2(640f + spread / 2f, 360f));
                world.RunFrame(0.02f, s);
            }
            // The first frame of a pair only records its spread. After that 100 pixels wider adds
            // 10 to the size, and 50 narrower takes 5 away.
            Fingers(200f);
            Assert.Equal(-600f, big.OrthographicSize);
            Fingers(300f);
            Assert.Equal(-590f, big.OrthographicSize, 3);
            Fingers(250f);
            Assert.Equal(-595f, big.OrthographicSize, 3);
            // A finger lifted and put back: the new pair starts from its own spread.
            world.RunFrame(0.02f, new DeviceSnapshot());
            Fingers(900f);
            Assert.Equal(-595f, big.OrthographicSize, 3);
            // 8100 pixels wider would add 810 and pass zero, so the upper bound holds it.
            Fingers(9000f);
            Assert.Equal(MoveMap.DefaultZoomOutMax, big.OrthographicSize);
            // Closed, the map takes no pinch.
            map.ShowBigMap(false);
            big.OrthographicSize = -600f;
            Fingers(200f);
            Fingers(400f);
            Assert.Equal(-600f, big.OrthographicSize);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
