using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>
/// "GamePlay" as the executable starts it, headless at 30 frames per second, on a data folder of its own holding
/// <paramref name="coins"/> and, when given, a status file in which the listed catalogue positions are bought and worn.
/// </summary>
internal sealed class ShopPlayWorld : IDisposable
{
    public const float Frame = 1f / 30f;

    // Catalogue positions of the items the tests wear from the start.
    public const int P0 = 3, P2 = 5, MSK1 = 14, SK3 = 20;

    public ShopPlayWorld(int coins = 0, params int[] worn)
    {
        Folder = Path.Combine(Path.GetTempPath(), "zarnik-shop-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (worn.Length > 0)
        {
            var records = Enumerable.Range(0, 24).Select(i => new unlockedStatus { isBought = worn.Contains(i), isEquipped = worn.Contains(i) }).ToList();
            Assert.True(ZKShopDataFile.Write(Path.Combine(Folder, StoredDataWipe.ShopDataFileName), records));
        }
        World = new World(new EngineOptions { Headless = true, DataFolder = Folder });
        GameSetup.Install(World);
        World.Prefs.SetInt("userConsent", 1);
        World.Prefs.SetInt(ZKConstants.COINS_PREF, coins);
        World.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        Frames(2);
    }

    public string Folder { get; }

    public World World { get; }

    public ZarnikShop Shop => ZarnikShop.Instance!;

    public InGameInventory Inventory => Shop.shopInventory!;

    public MaskAndSkinUpdater Hero => PlayerManager.instance!.maskAndMatUpdater!;

    public MaskAndSkinUpdater Preview => Shop.shopUI.maskAndMatUpdater!;

    public CharacterInventory Weapons => PlayerManager.instance!.cInventory ?? PlayerManager.instance.robot!.GetComponent<CharacterInventory>()!;

    public int Coins => World.Prefs.GetInt(ZKConstants.COINS_PREF);

    public void Frames(int n = 1) => World.RunFrames(n, Frame);

    public void Click(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException("no active object " + name);
        Assert.True(go.GetComponent<Selectable>()!.ScriptClick(), name + " did not take the click");
        Frames();
    }

    /// <summary>Chooses an item on the open shop screen by its tab and its card.</summary>
    public void Choose(ShopItemMainCategory category, int index)
    {
        if (!GameObject.Find(ShopBuilder.TabName(category))!.GetComponent<Toggle>()!.IsOn) Click(ShopBuilder.TabName(category));
        Click(ShopBuilder.ItemName(category, index));
    }

    /// <summary>The mask ids shown on a robot's face.</summary>
    public static string[] MasksOn(MaskAndSkinUpdater robot) =>
        robot.faceProps.Where(p => p!.GameObject.ActiveSelf).Select(p => p!.shopID).ToArray();

    public void Dispose()
    {
        World.Shutdown();
        World.Current = null;
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
