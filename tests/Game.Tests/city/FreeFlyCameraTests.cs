/*
 * Flies a camera with simulated keys and mouse and checks where it ends up and which way it faces.
 * A test gets its world from Load, which puts the camera at height 10 with zero yaw and pitch,
 * then lets Hold feed device input for a number of frames of 1/30 s, so 30 frames make one second.
 * Shutdown sits in a finally block, so a failed assertion still ends the world before the next
 * test loads one.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class FreeFlyCameraTests
{
    private static World Load(out FreeFlyCamera fly)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and fly is
        // set from it after loading.
        FreeFlyCamera made = null!;
        var world = TestWorlds.Load(_ =>
        {
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            go.AddComponent<Camera>();
            made = go.AddComponent<FreeFlyCamera>();
        });
        fly = made;
        fly.SetPose(new Vector3(0f, 10f, 0f), 0f, 0f);
        return world;
    }

    private static void Hold(World world, int frames, Action<DeviceSnapshot> set)
    {
        var devices = new DeviceSnapshot();
        set(devices);
        // Every frame gets the same snapshot, so a MouseDelta of 50 counts again in each frame
        // instead of once.
        for (int i = 0; i < frames; i++) world.RunFrame(1f / 30f, devices);
    }

    [Theory]
    [InlineData(KeyCode.W, 0f, 0f, 18f)]
    [InlineData(KeyCode.S, 0f, 0f, -18f)]
    [InlineData(KeyCode.D, 18f, 0f, 0f)]
    [InlineData(KeyCode.A, -18f, 0f, 0f)]
    [InlineData(KeyCode.Q, 0f, 18f, 0f)]
    [InlineData(KeyCode.E, 0f, -9.4f, 0f)] // stops at the lowest eye height
    public void Keys_FlyOneSecondAtTheSetSpeed(KeyCode key, float dx, float dy, float dz)
    {
        var world = Load(out var fly);
        try
        {
            Hold(world, 30, d => d.KeysHeld.Add(key));

            var p = fly.Transform.Position;
            Assert.Equal(dx, p.X, 2);
            // For E this expects 10 - 9.4 = 0.6, while a full second at 18 would have ended at -8.
            Assert.Equal(10f + dy, p.Y, 2);
            Assert.Equal(dz, p.Z, 2);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Shift_FliesFaster_AndTimeScaleZeroDoesNotStopIt()
    {
        var world = Load(out var fly);
        try
        {
            Time.TimeScale = 0f;
            Hold(world, 30, d =>
            {
                d.KeysHeld.Add(KeyCode.W);
                d.KeysHeld.Add(KeyCode.LeftShift);
            });

            // Five times the normal 18 for one second is 90, reached although scaled time stands
            // still.
            Assert.Equal(18f * 5f, fly.Transform.Position.Z, 1);
        }
        finally
        {
            // The time scale is static and would otherwise stay at zero for later tests.
            Time.TimeScale = 1f;
            world.Shutdown();
        }
    }

    [Fact]
    public void DraggingWithAButtonHeld_Turns_AndMovingTheMouseAloneDoesNot()
    {
        var world = Load(out var fly);
        try
        {
            Hold(world, 10, d => d.MouseDelta = new Vector2(50f, 0f));
            Assert.Equal(0f, fly.yaw);

            Hold(world, 9, d =>
            {
                d.MouseHeld.Add(MouseButton.Right);
                d.MouseDelta = new Vector2(50f, 20f);
            });

            // Nine frames of 50 are 450 units for 90 degrees, so 0.2 degrees a unit; the pitch
            // follows as 9 * 20 * 0.2 = 36.
            Assert.Equal(90f, fly.yaw, 1);
            Assert.Equal(36f, fly.pitch, 1);
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(fly.Transform.Forward with { Y = 0f }), Vector3.UnitX), 3);
            Assert.True(fly.Transform.Forward.Y < 0f, "dragging down looks down");

            Hold(world, 30, d =>
            {
                d.MouseHeld.Add(MouseButton.Left);
                d.MouseDelta = new Vector2(0f, 100f);
            });
            // 30 * 100 * 0.2 would add 600 degrees, so this shows the pitch stopping at 89.
            Assert.Equal(89f, fly.pitch);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
