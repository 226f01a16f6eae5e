using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The open-world tutorial; it continues to the open world.</summary>
public static class TutorialOpenWorldScene
{
    public static void Build(Scene scene) =>
        PlaceholderScene.Build(scene, "TUTORIAL", ZKConstants.TUTORIAL_SCENE_NAME, ZKConstants.GAMEPLAY_SCENE_NAME);
}
