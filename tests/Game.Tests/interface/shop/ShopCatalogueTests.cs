/*
 * Checks the shipped shop catalogue as loaded, then checks that the parser refuses it once a rule
 * is broken. The second test edits the shipped text in memory and leaves the file alone.
 */
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

public sealed class ShopCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_holds_every_category_in_order_with_its_prices()
    {
        var c = ShopCatalogue.LoadShipped();
        // The entry at position k must hold the category whose enum value is k, so c[6] below can
        // be read as a fixed category.
        Assert.Equal(Enumerable.Range(0, 8).Select(k => (ShopItemMainCategory)k), c.Select(e => e.itemCategory));
        Assert.Equal([2000, 3000, 5000, 6000, 8000, 2000, 4000, 5000], c.Select(e => e.pricePerItemForThisCategory));
        Assert.Equal(24, c.Sum(e => e.items.Count));
        Assert.All(c.SelectMany(e => e.items), i => Assert.True(i is { isBought: false, isBoughtByDefault: false, totalVideosToWatch: >= 2 and <= 3 }));
        Assert.Equal(["SK0", "SK1", "SK2", "SK3"], c[6].items.Select(i => i.id));
    }

    [Theory]
    [InlineData("\"price\": 8000", "\"price\": 8500", "whole thousand")]
    [InlineData("\"category\": \"PISTOL\"", "\"category\": \"SMG\"", "needs PISTOL")]
    [InlineData("\"id\": \"SK2\"", "\"id\": \"SK9\"", "character 3")]
    [InlineData("\"id\": \"P1\"", "\"id\": \"P0\"", "used twice")]
    [InlineData("\"picture\": \"Bike\"", "\"picture\": \"Tractor\"", "unknown picture")]
    public void A_catalogue_that_breaks_a_rule_is_refused_naming_it(string from, string to, string message)
    {
        var text = File.ReadAllText(ShopCatalogue.DefaultPath);
        var i = text.IndexOf(from, StringComparison.Ordinal);
        // Without this check, a catalogue that no longer holds the searched text would make the
        // edit below meaningless.
        Assert.True(i >= 0, from);
        // Only the first match is replaced, so each row carries a single fault.
        var broken = text[..i] + to + text[(i + from.Length)..];
        var e = Assert.Throws<InvalidDataException>(() => ShopCatalogue.Parse(broken));
        Assert.Contains(message, e.Message);
    }
}
