using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>Builds a fresh headless world with one registered scene and loads it.</summary>
internal static class TestWorlds
{
    public static World Load(Action<Scene> build, EngineOptions? options = null, string sceneName = "S")
    {
        var world = new World(options ?? new EngineOptions());
        world.Scenes.Register(sceneName, build);
        world.LoadSceneNow(sceneName);
        return world;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Steps(this World world, int steps)
    {
        var devices = new DeviceSnapshot();
        for (var i = 0; i < steps; i++) world.RunFrame(world.Clock.FixedDeltaTime, devices);
    }
}
