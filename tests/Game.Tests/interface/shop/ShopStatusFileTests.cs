using System.Text.Json;
using Zarnik.Engine;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>The status file: what a start reads back from it, whatever state it is in.</summary>
[Collection("World")]
public sealed class ShopStatusFileTests
{
    // A catalogue of three items, the last owned from the first run.
    private static List<ShopItemsClass> Catalogue() =>
    [
        new() { itemCategory = ShopItemMainCategory.MELEE, items = [new() { id = "M0" }, new() { id = "M1" }] },
        new() { itemCategory = ShopItemMainCategory.PISTOL, items = [new() { id = "P0", isBoughtByDefault = true, totalVideosToWatch = 3 }] },
    ];

    private static string Record(bool bought, bool equipped, int watched) =>
        $"{{\"isBought\":{(bought ? "true" : "false")},\"isEquipped\":{(equipped ? "true" : "false")},\"watchedVideoCount\":{watched}}}";

    public static TheoryData<string, string?, string> Files => new()
    {
        // name, file text (null: no file), expected "bought/equipped/watched" of M0 M1 P0
        { "no file: only the owned-from-start item, with its videos", null, "ff0 ff0 tt3" },
        { "every record", $"[{Record(true, true, 1)},{Record(true, false, 2)},{Record(false, false, 0)}]", "tt1 tf2 ff0" },
        { "fewer records: the rest as on a first run", $"[{Record(true, false, 1)}]", "tf1 ff0 tt3" },
        { "more records: the extra ones ignored", $"[{Record(false, false, 1)},{Record(true, true, 0)},{Record(true, true, 0)},{Record(true, true, 9)}]", "ff1 tt0 tt0" },
        { "not JSON", "\u0000\u0001binary", "ff0 ff0 tt3" },
        { "an object, not an array", "{\"isBought\":true}", "ff0 ff0 tt3" },
        { "numbers, not records", "[1,2,3]", "ff0 ff0 tt3" },
        { "a null record", $"[{Record(true, true, 0)},null]", "ff0 ff0 tt3" },
        { "cut short", $"[{Record(true, true, 0)},{{\"isBought\":tr", "ff0 ff0 tt3" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_start_reads_the_file_record_by_record_and_a_bad_file_counts_as_none(string name, string? text, string expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarnik-shopfile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, StoredDataWipe.ShopDataFileName);
        if (text is not null) File.WriteAllText(path, text);
        var world = new World(new EngineOptions { DataFolder = folder });
        try
        {
            world.Scenes.Register("S", _ =>
            {
                var shop = new GameObject("Shop").AddComponent<ZarnikShop>();
                shop.shopItems = Catalogue();
                shop.dataFilePath = path;
            });
            world.LoadSceneNow("S");
            var items = ZarnikShop.Instance!.AllItems.Select(i => $"{(i.isBought ? 't' : 'f')}{(i.isEquipped ? 't' : 'f')}{i.watchedVideoCount}");
            Assert.True(string.Join(' ', items) == expected, name);
            var damaged = text is not null && expected == "ff0 ff0 tt3";
            Assert.Equal(damaged ? 1 : 0, world.Log.Entries.Count(e => e.Text.Contains("Shop status file")));
            // A bad file is left for the next save to replace; nothing else is lost.
            if (text is not null) Assert.Equal(text, File.ReadAllText(path));
        }
        finally
        {
            world.Shutdown();
            World.Current = null;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_purchase_is_on_disk_with_its_coins_at_once_and_a_restart_wears_the_later_item_of_a_slot()
    {
        string folder;
        using (var first = new ShopWorld(coins: 10000, keepFolder: true))
        {
            folder = first.Folder;
            var rifle = first.Choose(ShopItemMainCategory.RIFLE, 0);
            first.Click(ShopBuilder.BuyName);
            // No focus loss, no quit: the file and the stored coins already agree, as after a crash here.
            var records = JsonSerializer.Deserialize<List<unlockedStatus>>(File.ReadAllText(first.DataFile))!;
            Assert.Equal(24, records.Count);
            Assert.Equal((true, true, 0), (records[10].isBought, records[10].isEquipped, records[10].watchedVideoCount));
            Assert.Equal("R0", rifle.id);
            Assert.Matches("\"CurrentCoins\": ?2000", File.ReadAllText(Path.Combine(first.Folder, "prefs.json")));

            // Two masks worn at once (a reward purchase equips without unequipping): the slot keeps the later one.
            first.Shop.BuyAndEquipItemWithoutUIChange(first.Item(ShopItemMainCategory.MASK, "MSK2"), ShopItemMainCategory.MASK);
            first.Shop.BuyAndEquipItemWithoutUIChange(first.Item(ShopItemMainCategory.MASK, "MSK0"), ShopItemMainCategory.MASK);
            Assert.Equal("MSK0", MaskSlot(first.Shop));
        }

        using var second = new ShopWorld(folder);
        Assert.True(second.Item(ShopItemMainCategory.RIFLE, "R0") is { isBought: true, isEquipped: true });
        Assert.False(second.Item(ShopItemMainCategory.RIFLE, "R1").isBought);
        Assert.Equal("MSK2", MaskSlot(second.Shop));
    }

    private static string MaskSlot(ZarnikShop shop) => shop.equippedMasksAndSkinsList.Single(s => s.weaponCategory == ShopItemMainCategory.MASK).shopItem.id;

    [Fact]
    public void A_new_version_wipes_the_file_the_shop_writes()
    {
        using var w = new ShopWorld(coins: 10000);
        w.Choose(ShopItemMainCategory.MELEE, 0);
        w.Click(ShopBuilder.BuyName);
        Assert.True(File.Exists(ZKShopDataFile.file));
        StoredDataWipe.WipeAll();
        Assert.False(File.Exists(w.DataFile));
    }
}
