using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Installs the game into a world: its scenes in build order, its named resources and its input bindings.</summary>
public static class GameSetup
{
    public static void Install(World world)
    {
        SceneCatalog.RegisterAll(world.Scenes);
        GameInput.Install(world.Input);
        // The control kit joins on-screen controls, keys, mouse and pad under the hero's button names.
        YVK.ControlKit.For(world);
        YVK.EffectLibrary.Register(world.Resources);
        // Long music loops take a moment to synthesise: make them in the background while the start-up screens run.
        if (!world.Options.Headless) _ = GameSounds.Shared.PrepareAsync(GameSounds.Loops);
    }
}
