/*
 * Checks the shop's status file from both ends: what item state a start reads out of it, and what
 * bytes the shop leaves on disk. The table-driven test writes one file variant, loads a bare scene
 * holding a shop, compares the items, then shuts the world down and inspects the folder. The
 * remaining tests examine the encoder's output directly or buy items through ShopWorld and look at
 * the file afterwards. World.Current is static, so a test has to end its world before the next one
 * starts.
 */
using Zarnik.Engine;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>The status file: what a start reads back from it, whatever state it is in, and its stream form.</summary>
[Collection("World")]
public sealed class ShopStatusFileTests
{
    // A catalogue of three items, the last owned from the first run.
    private static List<ShopItemsClass> Catalogue() =>
    [
        new() { itemCategory = ShopItemMainCategory.MELEE, items = [new() { id = "M0" }, new() { id = "M1" }] },
        new() { itemCategory = ShopItemMainCategory.PISTOL, items = [new() { id = "P0", isBoughtByDefault = true, totalVideosToWatch = 3 }] },
    ];

    private static unlockedStatus R(bool bought, bool equipped, int watched) => new() { isBought = bought, isEquipped = equipped, watchedVideoCount = watched };

    private static byte[] Stream(params unlockedStatus[] records) => ZKShopDataFile.Encode(records);

    private static byte[] Text(string json) => System.Text.Encoding.UTF8.GetBytes(json);

    /// <summary>
    /// Booleans are spelled out because C# would format them as True and False, which JSON does not
    /// accept.
    /// </summary>
    private static string Json(bool bought, bool equipped, int watched) =>
        $"{{\"isBought\":{(bought ? "true" : "false")},\"isEquipped\":{(equipped ? "true" : "false")},\"watchedVideoCount\":{watched}}}";

    /// <summary>
    /// The value picks the checks made after shutdown: Kept compares the file with its input,
    /// Rewritten decodes the new stream, and SetAside does that too and compares the .bad copy with
    /// the input.
    /// </summary>
    public enum Outcome
    {
        /// <summary>Read as it is and left byte for byte.</summary>
        Kept,
        /// <summary>Read, and rewritten as a stream of the catalogue's items.</summary>
        Rewritten,
        /// <summary>Kept aside as ".bad" with a warning; what was whole in it is kept, in a new stream.</summary>
        SetAside,
    }

    /// <summary>
    /// P0 is the telltale item: its first-run state is tt3, so tt3 means the catalogue supplied it
    /// and ff0 means a record did. Cutting four bytes spoils only the third record, giving tt1 tf2
    /// from the file and tt3 from the catalogue. Damaged text files are all or nothing: the whole
    /// first record is dropped as well, so M0 falls back to ff0.
    /// </summary>
    public static TheoryData<string, byte[]?, string, Outcome> Files => new()
    {
        // name, file (null: none), expected "bought/equipped/watched" of M0 M1 P0, what happens to the file
        { "no file: only the owned-from-start item, with its videos", null, "ff0 ff0 tt3", Outcome.Kept },
        { "every record", Stream(R(true, true, 1), R(true, false, 2), R(false, false, 0)), "tt1 tf2 ff0", Outcome.Kept },
        { "fewer records: the rest as on a first run", Stream(R(true, false, 1)), "tf1 ff0 tt3", Outcome.Rewritten },
        { "more records: the extra ones ignored", Stream(R(false, false, 1), R(true, true, 0), R(true, true, 0), R(true, true, 9)), "ff1 tt0 tt0", Outcome.Rewritten },
        { "an earlier text file", Text($"[{Json(true, true, 1)},{Json(true, false, 2)},{Json(false, false, 0)}]"), "tt1 tf2 ff0", Outcome.Rewritten },
        { "cut inside the third record: the first two kept", Stream(R(true, true, 1), R(true, false, 2), R(false, false, 0))[..^4], "tt1 tf2 tt3", Outcome.SetAside },
        { "cut inside the slots: nothing whole", Stream(R(true, true, 1), R(true, false, 2), R(false, false, 0))[..200], "ff0 ff0 tt3", Outcome.SetAside },
        { "not a stream", [0x00, 0x01, 0x62, 0x69, 0x6e], "ff0 ff0 tt3", Outcome.SetAside },
        { "a text file with a null record", Text($"[{Json(true, true, 0)},null]"), "ff0 ff0 tt3", Outcome.SetAside },
        { "a text file cut short", Text($"[{Json(true, true, 0)},{{\"isBought\":tr"), "ff0 ff0 tt3", Outcome.SetAside },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_start_reads_the_file_record_by_record_and_keeps_a_damaged_one_aside(string name, byte[]? bytes, string expected, Outcome outcome)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarnik-shopfile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, StoredDataWipe.ShopDataFileName);
        if (bytes is not null) File.WriteAllBytes(path, bytes);
        var world = new World(new EngineOptions { DataFolder = folder });
        try
        {
            // The catalogue and path are assigned after AddComponent returns, so the shop must not
            // read its file while it is being added.
            world.Scenes.Register("S", _ =>
            {
                var shop = new GameObject("Shop").AddComponent<ZarnikShop>();
                shop.shopItems = Catalogue();
                shop.dataFilePath = path;
            });
            world.LoadSceneNow("S");
            // The query is lazy and runs inside the Join below, while the world is still up.
            // Bought, not equipped, two videos watched becomes "tf2".
            var items = ZarnikShop.Instance!.AllItems.Select(i => $"{(i.isBought ? 't' : 'f')}{(i.isEquipped ? 't' : 'f')}{i.watchedVideoCount}");
            Assert.True(string.Join(' ', items) == expected, name);
            // A run that changes nothing in the shop leaves a whole file as it was.
            world.Shutdown();
            // The warning must appear exactly once for a damaged file and not at all otherwise.
            Assert.Equal(outcome == Outcome.SetAside ? 1 : 0, world.Log.Entries.Count(e => e.Text.Contains("Shop status file is damaged")));
            Assert.Equal(outcome == Outcome.SetAside, File.Exists(path + ".bad"));
            if (outcome == Outcome.SetAside) Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
            if (outcome == Outcome.Kept && bytes is not null) Assert.Equal(bytes, File.ReadAllBytes(path));
            if (outcome != Outcome.Kept)
            {
                // What was read goes back whole, as a stream.
                Assert.True(ZKShopDataFile.TryDecode(File.ReadAllBytes(path), out var written, out _));
                Assert.Equal(expected, string.Join(' ', written.Select(r => $"{(r.isBought ? 't' : 'f')}{(r.isEquipped ? 't' : 'f')}{r.watchedVideoCount}")));
            }
            // This is tied to the row's name, so renaming the "fewer" row breaks it. The other
            // rows check that the message is absent.
            Assert.Equal(name.StartsWith("fewer", StringComparison.Ordinal), world.Log.Contains("holds 1 records for 3 items"));
        }
        finally
        {
            // On success this is a second shutdown, so Shutdown has to bear being called twice; it
            // matters when an assertion failed before the first. The folder goes last because a
            // quit writes to it.
            world.Shutdown();
            World.Current = null;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_stream_has_the_lists_layout_and_reads_back_with_a_decoder_that_creates_no_types()
    {
        // Bought on even numbers, equipped on multiples of three, watched equal to the index:
        // record 9, checked below, must read false, true, 9.
        var records = Enumerable.Range(0, 24).Select(i => R(i % 2 == 0, i % 3 == 0, i)).ToArray();
        var bytes = ZKShopDataFile.Encode(records);
        using var stream = new MemoryStream(bytes);
        var root = (System.Formats.Nrbf.ClassRecord)System.Formats.Nrbf.NrbfDecoder.Decode(stream);
        Assert.Equal(["_items", "_size", "_version"], root.MemberNames);
        Assert.Equal(24, root.GetInt32("_size"));
        Assert.Equal(24, root.GetInt32("_version"));
        var slots = ((System.Formats.Nrbf.SZArrayRecord<System.Formats.Nrbf.SerializationRecord>)root.GetArrayRecord("_items")!).GetArray(allowNulls: true);
        // Capacity grows by doubling from 4 (4, 8, 16, 32), so 24 records sit in 32 slots and the
        // last eight are null.
        Assert.Equal(32, slots.Length);
        Assert.All(slots[24..], Assert.Null);
        var record = (System.Formats.Nrbf.ClassRecord)slots[9]!;
        Assert.Equal(ZKShopDataFile.RecordClass, record.TypeName.FullName);
        Assert.Equal(["isBought", "isEquipped", "watchedVideoCount"], record.MemberNames);
        Assert.Equal((false, true, 9), (record.GetBoolean("isBought"), record.GetBoolean("isEquipped"), record.GetInt32("watchedVideoCount")));
        Assert.Equal([0, 4, 4, 8, 8, 16], new[] { 0, 1, 4, 5, 8, 9 }.Select(NrbfWriter.ListCapacity));
    }

    [Fact]
    public void A_purchase_is_on_disk_with_its_coins_at_once_and_a_restart_wears_the_later_item_of_a_slot()
    {
        string folder;
        // The folder must outlive this run, since the second world below starts from the same
        // files.
        using (var first = new ShopWorld(coins: 10000, keepFolder: true))
        {
            folder = first.Folder;
            var rifle = first.Choose(ShopItemMainCategory.RIFLE, 0);
            first.Click(ShopBuilder.BuyName);
            // No focus loss, no quit: the file and the stored coins already agree, as after a crash here.
            Assert.True(ZKShopDataFile.TryDecode(File.ReadAllBytes(first.DataFile), out var records, out _));
            Assert.Equal(24, records.Count);
            // Records follow the flattened catalogue order, where index 10 is the first rifle, R0.
            // The price is 8000, which leaves 2000 of the 10000 coins.
            Assert.Equal((true, true, 0), (records[10].isBought, records[10].isEquipped, records[10].watchedVideoCount));
            Assert.Equal("R0", rifle.id);
            Assert.Matches("\"CurrentCoins\": ?2000", File.ReadAllText(Path.Combine(first.Folder, "prefs.json")));

            // Two masks worn at once (a reward purchase equips without unequipping): the slot keeps the later one.
            first.Shop.BuyAndEquipItemWithoutUIChange(first.Item(ShopItemMainCategory.MASK, "MSK2"), ShopItemMainCategory.MASK);
            first.Shop.BuyAndEquipItemWithoutUIChange(first.Item(ShopItemMainCategory.MASK, "MSK0"), ShopItemMainCategory.MASK);
            Assert.Equal("MSK0", MaskSlot(first.Shop));
        }

        // Coins stay at the default 0, which makes ShopWorld leave the stored amount alone.
        // Without keepFolder, this run deletes the folder when disposed.
        using var second = new ShopWorld(folder);
        Assert.True(second.Item(ShopItemMainCategory.RIFLE, "R0") is { isBought: true, isEquipped: true });
        Assert.False(second.Item(ShopItemMainCategory.RIFLE, "R1").isBought);
        // MSK0 was bought last, yet MSK2 is worn now: a record holds no purchase time, so among
        // equipped items of one category the position in the list decides.
        Assert.Equal("MSK2", MaskSlot(second.Shop));
    }

    /// <summary>
    /// Single throws unless exactly one mask slot exists, so this also guards against a second slot
    /// for the same category.
    /// </summary>
    private static string MaskSlot(ZarnikShop shop) => shop.equippedMasksAndSkinsList.Single(s => s.weaponCategory == ShopItemMainCategory.MASK).shopItem.id;

    [Fact]
    public void A_new_version_wipes_the_file_the_shop_writes()
    {
        using var w = new ShopWorld(coins: 10000);
        w.Choose(ShopItemMainCategory.MELEE, 0);
        w.Click(ShopBuilder.BuyName);
        // Without this check the last assertion would also pass if the purchase had never written
        // a file.
        Assert.True(File.Exists(ZKShopDataFile.file));
        StoredDataWipe.WipeAll();
        Assert.False(File.Exists(w.DataFile));
    }
}
