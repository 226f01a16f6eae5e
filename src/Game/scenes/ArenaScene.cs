using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The arena: a walled district with the hero and the older crowd.</summary>
public static class ArenaScene
{
    public static void Build(Scene scene) => ArenaDistrictBuilder.Build(scene);
}
