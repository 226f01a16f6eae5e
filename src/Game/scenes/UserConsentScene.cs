using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>First scene of the build order.</summary>
public static class UserConsentScene
{
    public static void Build(Scene scene) =>
        PlaceholderScene.Build(scene, "ZARNIK", "Starting...", SceneCatalog.SplashSceneName);
}
