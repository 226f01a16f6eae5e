/*
 * Tests the upgrade panel, where parts of an owned rifle are improved level by level for coins.
 * Open may swap in a short scope price list before the panel is shown; a purchase then takes
 * BuyWithCoins, which opens a dialogue, and OnYesClick, which pays and saves. Levels count from 0,
 * with -1 for a part never upgraded, and the last entry of a price list is not for sale.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperGunUpgradeTests
{
    private static List<UpgradeTemplate> Prices(params int[] prices) => prices.Select(p => new UpgradeTemplate { price = p }).ToList();

    /// <summary>
    /// The price list has to be replaced before the panel opens, so that the panel reads the test's
    /// prices; with null the rifle keeps its own.
    /// </summary>
    private static GunsUpgrade Open(SniperMenuWorld w, List<UpgradeTemplate>? scope = null)
    {
        if (scope is not null) w.Sniper.gunUpgrade!.GetComponent<GunsUpgrade>()!.guns[0]!.GetComponent<ShopGunEntity>()!.data.upgradedata.scope = scope;
        w.Sniper.ShowGunUpgrade();
        w.Frames(2);
        return w.Upgrade;
    }

    private static string Price(GunsUpgrade u) => u.buyWithCoins!.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void A_scope_list_of_four_sells_levels_0_1_2_in_turn_then_hides_and_the_file_keeps_the_level()
    {
        using var w = new SniperMenuWorld(10000);
        var u = Open(w, Prices(100, 200, 300, 400));
        foreach (var (level, price) in new[] { (0, 100), (1, 200), (2, 300) })
        {
            Assert.True(u.buyWithCoins!.ActiveSelf);
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Price(u));
            // Asks for confirmation only; the level is raised by the yes click that follows.
            u.BuyWithCoins();
            Assert.True(u.confirmDialouge!.ActiveSelf);
            u.OnYesClick();
            Assert.False(u.confirmDialouge.ActiveSelf);
            Assert.Equal(level, w.Data.GetGunsUpdate(0, SniperConstants.scope));
        }
        Assert.False(u.buyWithCoins!.ActiveSelf);
        // The three sales cost 100 + 200 + 300 = 600. The fourth price, 400, is never charged.
        Assert.Equal(10000 - 600, w.Coins);
        Assert.Contains("\"scopeUpdate\":2", w.Save, StringComparison.Ordinal);
        // Refocusing keeps the closing entry off sale.
        u.SetTargetMuzzle();
        u.SetTargetScope();
        Assert.False(u.buyWithCoins.ActiveSelf);
    }

    /// <summary>
    /// A list of one entry sells nothing and leaves the level at -1; a list of two sells one and
    /// leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Short_lists_offer_one_level_less_than_they_hold(int length, int offered)
    {
        using var w = new SniperMenuWorld(10000);
        // Builds the prices 100, 200 and so on, as many as the row asks for.
        var u = Open(w, Prices(Enumerable.Range(1, length).Select(i => i * 100).ToArray()));
        for (var i = 0; i < offered; i++)
        {
            Assert.True(u.buyWithCoins!.ActiveSelf);
            u.BuyWithCoins();
            u.OnYesClick();
        }
        Assert.False(u.buyWithCoins!.ActiveSelf);
        Assert.Equal(offered - 1, w.Data.GetGunsUpdate(0, SniperConstants.scope));
    }

    /// <summary>
    /// The balance must exceed the price here, unlike in the rifle store, where an equal balance
    /// buys. The player gets the offer for more coins instead of the confirmation, and nothing is
    /// spent.
    /// </summary>
    [Fact]
    public void A_balance_equal_to_the_price_is_too_few_here()
    {
        using var w = new SniperMenuWorld(100);
        var u = Open(w, Prices(100, 200, 300));
        u.BuyWithCoins();
        Assert.True(u.getItNow!.ActiveSelf);
        Assert.False(u.confirmDialouge!.ActiveSelf);
        Assert.Equal(-1, w.Data.GetGunsUpdate(0, SniperConstants.scope));
        Assert.Equal(100, w.Coins);
    }

    [Fact]
    public void Opening_focuses_the_scope_at_a_quarter_metre_and_a_magazine_purchase_replays_the_magazine_and_stays_on_it()
    {
        using var w = new SniperMenuWorld(10000);
        var u = Open(w);
        var entity = u.guns[0]!.GetComponent<ShopGunEntity>()!;
        Assert.Equal(SniperConstants.scope, u.currentShowing);
        Assert.Same(entity.scope, u.mouseOrbit!.target);
        Assert.Equal(0.25f, u.mouseOrbit.distance);
        Assert.Same(u.selectedSprite, u.scopeImage!.Sprite);
        Assert.True(entity.Bullet!.ActiveSelf);
        Assert.False(entity.gun!.canRotate);

        // The listener is added once the panel is already open, so the count holds only the times
        // the magazine is switched on again afterwards. One purchase must give exactly one replay.
        var replays = 0;
        var events = entity.magzineObject!.AddComponent<OnEnableDisableObject>();
        events.onEnable!.AddListener(() => replays++);
        u.SetTargetMagzine();
        u.BuyWithCoins();
        u.OnYesClick();
        Assert.Equal(1, replays);
        Assert.Same(entity.magzine, u.mouseOrbit.target);
        // The first purchase raises the magazine from -1 to level 0.
        Assert.Contains("\"magzineUpdate\":0", w.Save, StringComparison.Ordinal);

        // Going back must undo what opening set up: the orbit camera loses its target and the
        // bullet is hidden again.
        w.Sniper.BackStack(w.Sniper.gunUpgrade);
        Assert.Null(u.mouseOrbit.target);
        Assert.False(entity.Bullet.ActiveSelf);
        Assert.True(w.Sniper.storeSelection!.ActiveSelf);
    }

    [Fact]
    public void A_rifle_not_owned_offers_nothing()
    {
        using var w = new SniperMenuWorld(10000);
        var u = Open(w);
        // A name that matches no part gives -1, the same answer as for a part that cannot be sold.
        Assert.Equal(-1, u.GetPriceOfThis("nothing"));
        // Sets the choice directly in the data, since the store would not select a rifle that is
        // not owned. Returning to the menu and opening the panel again makes it read the new
        // choice.
        w.Data.dataContainer.selectedGun = 4;
        w.Sniper.ShowMainMenu();
        w.Sniper.ShowGunUpgrade();
        Assert.Equal(-1, u.GetPriceOfThis(SniperConstants.scope));
        Assert.False(u.buyWithCoins!.ActiveSelf);
    }
}
