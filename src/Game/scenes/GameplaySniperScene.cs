using Zarnik.Engine;

namespace Zarnik.Game;

public static class GameplaySniperScene
{
    public static void Build(Scene scene) => GameplayPlaceholder.Build(scene, "SNIPER");
}
