/*
 * Turns the shop's JSON text into a list of categories with their items, or throws
 * InvalidDataException at the first broken rule. LoadShipped passes the default path to Load,
 * which reads the text and hands it to Parse; Parse checks each category and calls Item for each
 * of its records. The private record classes only carry the raw JSON, and new shop objects are
 * built from them. One set of ids travels through the whole parse, and no result is cached, so a
 * caller may change its list without affecting later loads.
 */
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace ZKShop;

/// <summary>
/// The shop's catalogue, read from <c>content/shop.json</c>: one entry per category in category order, each with its
/// price and items. Checked at load: a file that breaks a rule the shop relies on is refused with the rule named.
/// </summary>
public static class ShopCatalogue
{
    public const string FileName = "shop.json";

    public const int MaxUpgradeRows = 3;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The shipped catalogue, a fresh copy on every call.</summary>
    public static List<ShopItemsClass> LoadShipped() => Load(DefaultPath);

    /// <summary>
    /// Read failures are rethrown as InvalidDataException with the cause kept inside, so a missing
    /// file and a broken rule reach the caller as the same type.
    /// </summary>
    public static List<ShopItemsClass> Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"shop catalogue not read: {e.Message}", e);
        }
        return Parse(text);
    }

    public static List<ShopItemsClass> Parse(string text)
    {
        if (!JsonRecords.TryRead<CatalogueFile>(text, out var file, out var error) || file is null)
            throw new InvalidDataException("shop catalogue is not valid JSON: " + error);
        var entries = new List<ShopItemsClass>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // The required count comes from the enum, so adding a category there makes the catalogue
        // fail to load until the JSON has a matching entry.
        var sellable = Enum.GetValues<ShopItemMainCategory>().Where(c => c != ShopItemMainCategory.NONE).ToArray();
        if (file.categories.Count != sellable.Length)
            throw new InvalidDataException($"shop catalogue has {file.categories.Count} categories, needs {sellable.Length}");
        for (var k = 0; k < file.categories.Count; k++)
        {
            var c = file.categories[k] ?? throw new InvalidDataException($"category {k} is empty");
            // Prices and the screen's toggles are found by position: entry k must be category k.
            if (!Enum.TryParse<ShopItemMainCategory>(c.category, false, out var category) || (int)category != k)
                throw new InvalidDataException($"category {k} is '{c.category}', needs {(ShopItemMainCategory)k}");
            // The price label shows whole thousands.
            if (c.price <= 0 || c.price % 1000 != 0) throw new InvalidDataException($"{category}: price {c.price} is not a positive whole thousand");
            if (c.items.Count == 0) throw new InvalidDataException($"{category}: no items");
            var entry = new ShopItemsClass { itemCategory = category, pricePerItemForThisCategory = c.price };
            for (var j = 0; j < c.items.Count; j++)
                entry.items.Add(Item(category, j, c.items[j] ?? throw new InvalidDataException($"{category} item {j} is empty"), ids));
            entries.Add(entry);
        }
        return entries;
    }

    private static ShopItem Item(ShopItemMainCategory category, int position, ItemRecord r, HashSet<string> ids)
    {
        var where = $"{category} item {position}";
        if (string.IsNullOrEmpty(r.id)) throw new InvalidDataException(where + ": no id");
        // The set is shared by all categories, so an id must be unique across the catalogue, not
        // just within its category. Comparison is ordinal, so ids differing only in case count as
        // different.
        if (!ids.Add(r.id)) throw new InvalidDataException(where + $": id '{r.id}' is used twice");
        // Skins are found by the digit at a fixed place of their id, which must be their position.
        var digitAt = category switch { ShopItemMainCategory.SKIN => 2, ShopItemMainCategory.VEHICLES => 1, _ => -1 };
        if (digitAt >= 0 && (r.id.Length <= digitAt || r.id[digitAt] - '0' != position))
            throw new InvalidDataException(where + $": id '{r.id}' must carry {position} as character {digitAt + 1}");
        if (string.IsNullOrWhiteSpace(r.name)) throw new InvalidDataException(where + ": no name");
        if (r.stats.Count is 0 or > MaxUpgradeRows) throw new InvalidDataException(where + $": {r.stats.Count} stat bars, needs 1 to {MaxUpgradeRows}");
        if (r.videos < 1) throw new InvalidDataException(where + ": needs at least one video");
        if (!Enum.TryParse<ControlIconKind>(r.picture, false, out var picture) || picture == ControlIconKind.None)
            throw new InvalidDataException(where + $": unknown picture '{r.picture}'");
        if (!Color.TryParse(r.color, out var color)) throw new InvalidDataException(where + $": unknown colour '{r.color}'");
        var item = new ShopItem
        {
            id = r.id,
            itemName = r.name,
            description = r.description,
            isBoughtByDefault = r.boughtByDefault,
            picture = picture,
            pictureColor = color,
            totalVideosToWatch = r.videos,
        };
        foreach (var s in r.stats)
        {
            // Negating the range pattern also refuses NaN, which would slip past a test written as
            // below 0 or above 1.
            if (s is null || string.IsNullOrWhiteSpace(s.name) || !(s.value is >= 0f and <= 1f))
                throw new InvalidDataException(where + ": a stat bar needs a name and a value from 0 to 1");
            item.upgradesList.Add(new ItemUpgrades { upgradeName = s.name, upgradeValue = s.value });
        }
        return item;
    }

    /// <summary>"8 K" for 8000: the price in thousands, the remainder dropped.</summary>
    public static string PriceLabel(int price) => (price / 1000).ToString(CultureInfo.InvariantCulture) + " K";

    private sealed class CatalogueFile
    {
        public List<CategoryRecord?> categories = new();
    }

    /// <summary>
    /// The initial price of 0 and the empty item list both fail Parse's checks, so neither can
    /// stand in for real data.
    /// </summary>
    private sealed class CategoryRecord
    {
        public string category = string.Empty;
        public int price = 0;
        public List<ItemRecord?> items = new();
    }

    /// <summary>
    /// Untouched initial values for id, name, picture and stats are refused by Item, whereas videos
    /// starts at 1, which passes its check, and description is not checked at all.
    /// </summary>
    private sealed class ItemRecord
    {
        public string id = string.Empty;
        public string name = string.Empty;
        public string description = string.Empty;
        public bool boughtByDefault = false;
        public string picture = string.Empty;
        public string color = "#FFFFFF";
        public int videos = 1;
        public List<StatRecord?> stats = new();
    }

    private sealed class StatRecord
    {
        public string name = string.Empty;
        public float value = 0f;
    }
}
