using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The intro cutscene; it always continues to the main menu.</summary>
public static class IntroCutsceneScene
{
    public static void Build(Scene scene) =>
        PlaceholderScene.Build(scene, "INTRO", ZKConstants.INTRO_SCENE_NAME, ZKConstants.MAINMENU_SCENE_NAME);
}
