/*
 * Checks where the follow camera settles behind the hero, in the open and with an obstacle at his
 * back. Both tests build the robot world with the same preset and run 90 frames before reading the
 * camera.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class ZarnikCameraTests
{
    private static readonly CameraValues Straight = new() { normalZ = 4f, normalX = 0f, normalY = 0.6f };

    /// <summary>
    /// Here z is the face towards the hero, not the centre. For z = -2 the centre lies at -2.25 and
    /// the box, 0.5 thick, reaches from -2.5 to -2.
    /// </summary>
    private static void Wall(float z, float fromX, float toX)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3((fromX + toX) * 0.5f, 3f, z - 0.25f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(toX - fromX, 6f, 0.5f);
    }

    [Fact]
    public void In_the_open_the_camera_settles_behind_the_hero_at_the_preset_distance()
    {
        var m = MovementWorlds.Robot(values: Straight);
        m.World.Frames(90);

        Assert.Equal(4f, m.Camera.distance, 0.05f);
        var pivot = m.Controller.Transform.Position + new Vector3(0f, 1.6f, 0f);
        Assert.Equal(pivot.Z - 4f, m.Camera.Transform.Position.Z, 0.1f);
        Assert.Equal(pivot.Y, m.Camera.Transform.Position.Y, 0.1f);
    }

    // The second row is a post that only the left corner rays meet: any ray's hit counts, so the camera still
    // comes in rather than sitting inside it.
    [Theory]
    [InlineData(-20f, 20f)]
    [InlineData(-20f, -0.05f)]
    public void A_wall_behind_the_hero_pulls_the_camera_in_front_of_it(float fromX, float toX)
    {
        var m = MovementWorlds.Robot(values: Straight, extra: () => Wall(-2f, fromX, toX));
        m.World.Frames(90);

        // The distance must drop from the preset 4 to less than the 2 units at which the wall's
        // face stands, and the camera must keep more than 0.1 in front of that face.
        Assert.InRange(m.Camera.distance, 1.6f, 1.95f);
        Assert.True(m.Camera.Transform.Position.Z > -2f + 0.1f, $"camera at {m.Camera.Transform.Position}");
    }
}
