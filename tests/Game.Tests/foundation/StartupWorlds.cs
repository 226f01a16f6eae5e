using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>Worlds that run the game's own scenes, at the game's 30 frames per second.</summary>
internal static class StartupWorlds
{
    public const float Frame = 1f / 30f;

    /// <summary>A world with every scene of the game registered; <paramref name="before"/> runs before the first scene loads (to seed stored data).</summary>
    public static World Game(string firstScene, EngineOptions? options = null, Action? before = null)
    {
        var world = new World(options ?? new EngineOptions());
        SceneCatalog.RegisterAll(world.Scenes);
        before?.Invoke();
        world.LoadSceneNow(firstScene);
        return world;
    }

    /// <summary>A headless world set up as the executable sets it up (scenes, input bindings, control kit, effects),
    /// with <paramref name="firstScene"/> loaded.</summary>
    public static World Installed(string firstScene, int memoryMb = 8192)
    {
        var world = new World(new EngineOptions { Headless = true, SystemMemoryMb = memoryMb });
        GameSetup.Install(world);
        world.LoadSceneNow(firstScene);
        return world;
    }

    /// <summary>As <see cref="Installed"/> for a player past the weapon-equip quest: the form buttons are offered.</summary>
    public static World InstalledAfterWeaponQuest(string firstScene)
    {
        var world = new World(new EngineOptions { Headless = true, SystemMemoryMb = 8192 });
        GameSetup.Install(world);
        HelperFunctionsZK.SetWeaponEquipQuestComplete();
        world.LoadSceneNow(firstScene);
        return world;
    }

    /// <summary>Replaces the gameplay scenes with empty ones, so a test of a road does not depend on what they hold.</summary>
    public static void StubGameplayScenes(this World world)
    {
        foreach (var name in new[] { ZKConstants.TUTORIAL_SCENE_NAME, ZKConstants.GAMEPLAY_SCENE_NAME, ZKConstants.SNIPER_MODE_SCENE_NAME,
                     ZKConstants.BOSS_MODE_SCENE_NAME, SceneCatalog.ArenaSceneName })
            world.Scenes.Replace(name, _ => { });
    }

    /// <summary>Runs frames until <paramref name="until"/> holds or <paramref name="seconds"/> of frames have run; returns the frames run.</summary>
    public static int RunUntil(this World world, Func<bool> until, float seconds) => world.StepUntil(until, seconds, Frame);

    public static T Find<T>() where T : class => EngineObject.FindObjectOfType<T>(true) ?? throw new InvalidOperationException(typeof(T).Name + " not found");
}
