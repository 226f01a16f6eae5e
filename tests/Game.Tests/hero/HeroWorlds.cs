using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>Worlds with the hero on a flat box floor (top at y = 0), a camera looking along +z and recording abilities.</summary>
internal static class HeroWorlds
{
    public static readonly DeviceSnapshot NoDevices = new();

    public sealed record Hero(World World, ZarnikController Controller, CharacterInput Input, Camera Camera, RecordingAbility[] Abilities)
    {
        public RecordingAbility Ability => Abilities[0];

        public Health Health => Controller.playerHealth!;
    }

    /// <summary>The robot at <paramref name="at"/> with one recording ability per label, in that dispatch order.</summary>
    public static Hero Robot(Vector3? at = null, params string[] labels)
    {
        ZarnikController? controller = null;
        Camera? camera = null;
        var abilities = new List<RecordingAbility>();
        var world = TestWorlds.Load(_ =>
        {
            Floor();
            camera = MakeCamera();
            controller = HeroBuilder.CreateRobot(at ?? Vector3.Zero, Quaternion.Identity, camera);
            var log = new List<string>();
            foreach (var label in labels.Length == 0 ? ["A"] : labels)
            {
                var a = controller.GameObject.AddComponent<RecordingAbility>();
                a.label = label;
                a.log = log;
                abilities.Add(a);
            }
            controller.allAbilities = abilities.ToArray<CharacterAbility>();
        });
        return new Hero(world, controller!, controller!.GetComponent<CharacterInput>()!, camera!, abilities.ToArray());
    }

    public static GameObject Floor(float size = 40f)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return floor;
    }

    public static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 3f, -6f);
        return go.AddComponent<Camera>();
    }

    /// <summary>One frame of <paramref name="seconds"/>; shorter than a physics step it runs no step.</summary>
    public static void Frame(this World world, float seconds) => world.RunFrame(seconds, NoDevices);
}
