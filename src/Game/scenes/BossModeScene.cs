using Zarnik.Engine;

namespace Zarnik.Game;

public static class BossModeScene
{
    public static void Build(Scene scene)
    {
        GameplayPlaceholder.Build(scene, "BOSS MODE");
        ZKShop.ShopBuilder.Ensure();
    }
}
