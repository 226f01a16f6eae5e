using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>
/// The main menu with its shop, headless at 30 frames per second, on a data folder of its own (kept across a
/// restart when <c>keepFolder</c> is set: a new <see cref="ShopWorld"/> on the same folder is the next run), with simulated ads whose rewarded
/// videos play for a second and close by themselves.
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public const float Frame = 1f / 30f;

    private readonly bool keepFolder;

    public ShopWorld(string? folder = null, Action<GlobalGameManager>? manager = null, int coins = 0, bool keepFolder = false)
    {
        this.keepFolder = keepFolder;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "zarnik-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        World = new World(new EngineOptions { DataFolder = Folder });
        SceneCatalog.RegisterAll(World.Scenes);
        World.StubGameplayScenes();
        Ads = new SimulatedAdsService(World, new AdsConfig { initDelayFrames = 1, loadDelayFrames = 1, rewardedSeconds = 1f, rewardedCloseAfterSeconds = 0.5f, autoClose = true });
        World.Services.Ads = Ads;
        World.Prefs.SetInt("userConsent", 1);
        World.Scenes.RegisterExtra("__Boot", _ =>
        {
            PersistentServices.Create();
            AdsWrapperBuilder.Create();
        });
        World.LoadSceneNow("__Boot");
        for (var i = 0; i < 300 && !(FbAnalytics.Instance?.analyticsInitialized ?? false); i++) Frames();
        manager?.Invoke(GlobalGameManager.Instance!);
        if (coins != 0) World.Prefs.SetInt(ZKConstants.COINS_PREF, coins);
        World.LoadSceneNow(ZKConstants.MAINMENU_SCENE_NAME);
        Frames(2);
    }

    public string Folder { get; }

    public World World { get; }

    public SimulatedAdsService Ads { get; }

    public ZarnikShop Shop => ZarnikShop.Instance!;

    public string DataFile => Path.Combine(Folder, StoredDataWipe.ShopDataFileName);

    public IReadOnlyList<string> Events => ((LocalAnalyticsService)World.Services.Analytics).EventNames;

    public int Coins => World.Prefs.GetInt(ZKConstants.COINS_PREF);

    public void Frames(int n = 1) => World.RunFrames(n, Frame);

    public void Until(Func<bool> done)
    {
        for (var i = 0; i < 1800 && !done(); i++) Frames();
        Assert.True(done(), "condition not reached within a minute of frames");
    }

    public ShopItem Item(ShopItemMainCategory category, string id) => Shop.GetItemByIDOfGivenCategory(category, id)!;

    /// <summary>Opens the shop and chooses the item by clicking its category tab and its card.</summary>
    public ShopItem Choose(ShopItemMainCategory category, int index)
    {
        if (!Shop.IsOpen) Shop.OpenShop();
        Frames();
        if (!GameObject.Find(ShopBuilder.TabName(category))!.GetComponent<Toggle>()!.IsOn) Click(ShopBuilder.TabName(category));
        Click(ShopBuilder.ItemName(category, index));
        Frames();
        return Shop.selectedItem!;
    }

    public void Click(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException("no active object " + name);
        Assert.True(go.GetComponent<Selectable>()!.ScriptClick(), name + " did not take the click");
    }

    public bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Ends this run as a player quitting would (the quit writes the data folder), then removes the folder
    /// unless it is kept for the next run.</summary>
    public void Dispose()
    {
        World.Shutdown();
        World.Current = null;
        if (!keepFolder && Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
