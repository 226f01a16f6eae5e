using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The robot with his movement and his rope on a flat floor at the origin facing +z, the hero camera behind him,
/// and whatever the test stands in front of him.</summary>
internal static class RopeWorlds
{
    public sealed record Roper(World World, ZarnikController Controller, RopeClimbingAbility Rope)
    {
        public Rigidbody Body => Controller.mRidibody!;

        public Vector3 Position => Controller.Transform.Position;

        public void Frames(int count) => World.Frames(count);

        public void Seconds(float seconds) => World.Frames((int)MathF.Round(seconds * 30f));

        /// <summary>One press of a button: down for a frame, then up.</summary>
        public void Tap(string button)
        {
            World.Input.SetVirtualButton(button, true);
            World.Frames(1);
            World.Input.SetVirtualButton(button, false);
        }

        /// <summary>Frames until <paramref name="done"/> holds; false when <paramref name="seconds"/> ran out first.</summary>
        public bool Until(Func<bool> done, float seconds)
        {
            for (var i = 0; i < seconds * 30f; i++)
            {
                if (done()) return true;
                World.Frames(1);
            }
            return done();
        }
    }

    /// <summary><paramref name="dress"/> runs inside the scene build, after the hero exists (subscribe to static events there).</summary>
    public static Roper Load(Action<ZarnikController>? dress = null, Vector3? at = null)
    {
        ZarnikController? controller = null;
        var world = TestWorlds.Load(_ =>
        {
            HeroWorlds.Floor(400f);
            var camera = HeroWorlds.MakeCamera();
            var cam = camera.GameObject.AddComponent<ZarnikCamera>();
            cam.cameraValues = CameraValues.Hero();
            cam.offSetPlayerPivot = 1f;
            controller = HeroBuilder.CreateRobot(at ?? Vector3.Zero, Quaternion.Identity, camera);
            HeroBuilder.AddMovement(controller);
            HeroRopeBuilder.Add(controller);
            dress?.Invoke(controller);
        });
        var roper = new Roper(world, controller!, controller!.GetComponent<RopeClimbingAbility>()!);
        roper.Frames(10);
        return roper;
    }

    /// <summary>A building box standing on the floor whose near wall faces the hero at <paramref name="wallZ"/>.</summary>
    public static GameObject Building(float wallZ, float height, float depth = 20f, float width = 40f, string tag = RopeClimbingAbility.BuildingsTag)
    {
        var go = new GameObject("Building") { Tag = tag };
        go.Transform.Position = new Vector3(0f, height * 0.5f, wallZ + depth * 0.5f);
        go.AddComponent<BoxCollider>().Size = new Vector3(width, height, depth);
        return go;
    }

    /// <summary>A body at <paramref name="position"/> (a car-sized box by default) tagged <paramref name="tag"/>.</summary>
    public static GameObject Body(string name, string tag, Vector3 position, Vector3? size = null, RigidbodyConstraints constraints = RigidbodyConstraints.FreezeAll)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? new Vector3(4f, 3f, 2f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 800f;
        body.Constraints = constraints;
        return go;
    }
}
