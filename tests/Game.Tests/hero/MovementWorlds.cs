using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The robot with his real movement abilities on a flat floor, with the hero camera on the main camera.</summary>
internal static class MovementWorlds
{
    public sealed record Mover(World World, ZarnikController Controller, HeroMovement Movement, ZarnikCamera Camera)
    {
        public Rigidbody Body => Controller.mRidibody!;
    }

    public static Mover Robot(Vector3? at = null, string scene = "S", float floorSize = 200f, Action? extra = null, CameraValues? values = null)
    {
        ZarnikController? controller = null;
        HeroMovement? movement = null;
        ZarnikCamera? cam = null;
        var world = TestWorlds.Load(_ =>
        {
            HeroWorlds.Floor(floorSize);
            var camera = HeroWorlds.MakeCamera();
            cam = camera.GameObject.AddComponent<ZarnikCamera>();
            cam.cameraValues = values ?? CameraValues.Hero();
            cam.offSetPlayerPivot = 1f;
            controller = HeroBuilder.CreateRobot(at ?? Vector3.Zero, Quaternion.Identity, camera);
            movement = HeroBuilder.AddMovement(controller);
            extra?.Invoke();
        }, sceneName: scene);
        return new Mover(world, controller!, movement!, cam!);
    }

    /// <summary>Frames of <paramref name="seconds"/> each (30 a second draws with 50 Hz physics).</summary>
    public static void Frames(this World world, int count, float seconds = 1f / 30f)
    {
        for (var i = 0; i < count; i++) world.RunFrame(seconds, HeroWorlds.NoDevices);
    }
}
