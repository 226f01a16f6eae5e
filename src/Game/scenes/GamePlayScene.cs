using Zarnik.Engine;

namespace Zarnik.Game;

public static class GamePlayScene
{
    public static void Build(Scene scene) => GameplayPlaceholder.Build(scene, "OPEN WORLD");
}
