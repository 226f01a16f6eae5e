using Zarnik.Engine;

namespace Zarnik.Game;

public static class ArenaScene
{
    public static void Build(Scene scene) => GameplayPlaceholder.Build(scene, "ARENA");
}
