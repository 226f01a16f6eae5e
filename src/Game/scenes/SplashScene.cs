using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Second scene of the build order: the splash.</summary>
public static class SplashScene
{
    public static void Build(Scene scene) =>
        PlaceholderScene.Build(scene, "ZARNIK", "Loading", ZKConstants.MAINMENU_SCENE_NAME);
}
