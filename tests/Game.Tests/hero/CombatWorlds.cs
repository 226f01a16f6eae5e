using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The practice range as the game builds it: the full hero with his fighting kit, three recording targets.</summary>
internal static class CombatWorlds
{
    public sealed record Range(World World, RangeRecorder Recorder)
    {
        public CharacterInventory Inventory => Recorder.inventory!;
        public ShooterAbility Shooter => Recorder.shooter!;
        public GameObject Robot => Recorder.shooter!.GameObject;
        public ZarnikController Controller => Robot.GetComponent<ZarnikController>()!;
        public RangeTarget Target(int metres) => Recorder.targets.First(t => t.GameObject.Name == $"Target {metres}m");

        public void Frames(int count) => World.Frames(count);

        public void Seconds(float seconds) => World.Frames((int)MathF.Round(seconds * 30f));

        public void Hold(string button, bool held) => World.Input.SetVirtualButton(button, held);

        /// <summary>Stands the hero <paramref name="gap"/> metres short of the 10 m target's face.</summary>
        public void StandBeforeTarget10(float gap = 0.6f)
        {
            var body = Controller.mRidibody!;
            body.Position = new Vector3(0f, 0f, 9.85f - gap - 0.35f);
            Robot.Transform.Position = body.Position;
        }
    }

    public static Range Load()
    {
        // With the effect pools, as the game installs them: tracers, impacts and rockets come from there.
        var world = new World(new EngineOptions());
        EffectLibrary.Register(world.Resources);
        world.Scenes.Register(RangeScene.SceneName, RangeScene.Build);
        world.LoadSceneNow(RangeScene.SceneName);
        world.Frames(2);
        return new Range(world, RangeRecorder.Instance!);
    }

    /// <summary>Keeps the "combat" trace lines of <paramref name="world"/>.</summary>
    public static List<string> RecordCombat(World world)
    {
        world.Trace.Output = TextWriter.Null;
        world.Trace.Record = true;
        world.Trace.Enable(CombatHits.TraceTopic);
        return world.Trace.Lines;
    }
}
