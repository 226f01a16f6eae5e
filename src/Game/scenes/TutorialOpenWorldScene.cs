using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The open-world tutorial: the hero learns each control in the city, then goes on to the chosen mode.</summary>
public static class TutorialOpenWorldScene
{
    public static void Build(Scene scene) => TutorialSceneBuilder.Build(scene);
}
