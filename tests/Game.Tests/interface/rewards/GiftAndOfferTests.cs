/*
 * Runs the gift popup and the special reward offer as a player meets them, on a scene built by
 * RewardsFixture. A gift test opens the popup, waits 1.1 s for the claim button, drains the
 * countdown with ClaimTimer and then lets the video play or shows that none came. The offer tests
 * store an index first, switch the panel on and read its texts, timer and shop item. Prefs,
 * Time.TimeScale and the scene are static state, so the class belongs to the "World" collection,
 * whose tests xUnit does not run in parallel.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Rewards;

[Collection("World")]
public sealed class GiftAndOfferTests
{
    /// <summary>
    /// Reads the timer once a frame and keeps a text only when it differs from the last one kept,
    /// so many frames of "3s" become one entry. The loop ends when startTimer drops, or after 200
    /// frames so that a stuck countdown cannot hang the test.
    /// </summary>
    private static List<string> ClaimTimer(RewardsFixture r)
    {
        var seen = new List<string>();
        RewardsFixture.Click("Gift Claim Button");
        for (var i = 0; i < 200 && r.Gifts.startTimer; i++)
        {
            var t = r.Gifts.timerText!.Value;
            if (seen.LastOrDefault() != t) seen.Add(t);
            r.Fx.Frames(1);
        }
        return seen;
    }

    [Fact]
    public void Gift_0_grows_counts_down_in_real_time_over_a_paused_game_and_its_video_pays_100()
    {
        using var r = new RewardsFixture();
        var results = new List<bool>();
        var before = RewardsFixture.Coins;
        // With game time stopped, the reveal wait and the countdown can finish only if they run on
        // real time.
        Time.TimeScale = 0f;
        r.Gifts.initGiftSystemAndGiveGift(0, false, results.Add);
        Assert.False(r.Gifts.giftClaimButton!.ActiveSelf);
        r.Fx.Seconds(1.1f);
        Assert.True(r.Gifts.giftClaimButton.ActiveSelf);
        Assert.False(r.Gifts.giftImage!.GameObject.ActiveSelf);

        // The placeholder "-" may be sampled before the first number is written, so leading ones
        // are dropped. The count does reach "0s".
        Assert.Equal(["3s", "2s", "1s", "0s"], ClaimTimer(r).SkipWhile(t => t == "-"));
        Assert.Equal("-", r.Gifts.timerText!.Value);
        Assert.False(r.Gifts.canvas!.ActiveSelf);
        // The callback has already reported true here, before the video has played out; the coins
        // are read after it.
        Assert.Equal([true], results);
        r.Fx.AdPlaysOut();
        Assert.Equal(before + 100, RewardsFixture.Coins);
        Assert.Equal("CONGRATULATIONS! YOU HAVE GOT 100 COINS", r.Fx.Panel.notificationUIText!.Value);
        Assert.True(r.Fx.Panel.notificationUI!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_gift_reports_false_and_plays_no_video()
    {
        using var r = new RewardsFixture();
        var results = new List<bool>();
        r.Gifts.initGiftSystemAndGiveGift(0, false, results.Add);
        r.Fx.Seconds(1.1f);
        RewardsFixture.Click("Gift Close Button");
        Assert.Equal([false], results);
        // Two more seconds give a video that was wrongly queued time to show itself. The cleared
        // returnAction means that this gift has no callback left to report to a second time.
        r.Fx.Seconds(2f);
        Assert.Null(r.Fx.Ads.Overlay);
        Assert.Null(r.Gifts.returnAction);
    }

    [Fact]
    public void A_claimed_gift_without_a_video_reports_false_with_the_no_ad_message()
    {
        using var r = new RewardsFixture(ready: false);
        var results = new List<bool>();
        var before = RewardsFixture.Coins;
        r.Gifts.initGiftSystemAndGiveGift(0, false, results.Add);
        r.Fx.Seconds(1.1f);
        // The countdown still runs with no video ready; the false result and the alert are read
        // once it is over.
        ClaimTimer(r);
        Assert.Equal([false], results);
        Assert.Equal(RewardPromptPanel.AdNotAvailableText, r.Fx.Panel.alertPromptText!.Value);
        Assert.Equal(before, RewardsFixture.Coins);
    }

    [Fact]
    public void The_level_screens_2X_COINS_opens_gift_1_whose_video_doubles_the_screens_coins()
    {
        using var r = new RewardsFixture();
        // The screen's own reveal stays out of the way: only its offer is under test.
        var holder = new GameObject("Level Complete");
        holder.SetActive(false);
        var screen = holder.AddComponent<LevelCompleteUI>();
        // 150 differs from the 100 that gift 0 pays, so the final sum tells the screen's doubling
        // from the popup's own payout.
        screen.totalCoins = 150;
        var before = RewardsFixture.Coins;
        screen.DoubleCoinsViedoClick();
        Assert.True(r.Gifts.canvas!.ActiveSelf);
        Assert.Equal(1, r.Gifts.currentGiftIndex);
        r.Fx.Seconds(1.1f);
        ClaimTimer(r);
        r.Fx.AdPlaysOut();
        r.Fx.Seconds(1.2f);
        // The popup itself pays nothing for gift 1: the screen's doubling does.
        Assert.Equal(before + 150, RewardsFixture.Coins);
        Assert.DoesNotContain("100 COINS", r.Fx.Panel.notificationUIText!.Value);
    }

    [Fact]
    public void The_offer_shows_the_stored_entry_counts_30_game_seconds_and_then_offers_only_the_closes()
    {
        // The index is stored in the fixture's callback, which runs before the shop and spinner
        // are built, so the panel finds it when it is switched on.
        using var r = new RewardsFixture(_ => Prefs.SetInt(SpecialRewardPanel.RewardIndexPref, 1));
        r.Ui.specialRewardPanel!.SetActive(true);
        var offer = r.Offer;
        var mask = ZarnikShop.Instance!.GetItemByIDOfGivenCategory(ShopItemMainCategory.MASK, "MSK2")!;
        Assert.Same(mask, offer.currentShopItem);
        Assert.Equal("<color=yellow>" + mask.itemName + " AVAILABLE!</color>", offer.textUpdater!.itemUnlockedText!.Value);
        Assert.Equal("<color=yellow> DESCRIPTION </color> \n" + mask.description, offer.textUpdater.descriptionText!.Value);
        // The label is one step behind the clock: "30 S" shows just after 1 s, and "1 S" just
        // after 30 s. The three waits add up to 1.02, 29.92 and 30.07 s, so the last two sit on
        // either side of the moment the watch button goes.
        r.Fx.Seconds(1.02f);
        Assert.Equal("OFFER ENDS IN 30 S", offer.offerEndsTimer!.Value);
        r.Fx.Seconds(28.9f);
        Assert.True(offer.watchAdToUnlock!.GameObject.ActiveSelf);
        r.Fx.Seconds(0.15f);
        Assert.Equal("OFFER ENDS IN 1 S", offer.offerEndsTimer.Value);
        Assert.False(offer.watchAdToUnlock.GameObject.ActiveSelf);
        Assert.False(offer.offerEndsUI!.ActiveSelf);
        Assert.All(offer.closePanelButtons, b => Assert.True(b!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The rows fit a list of five offers that wraps: 4 steps on to 0, while 6 counts as 1, offers
    /// MSK2 and stores 2.
    /// </summary>
    [Theory]
    // Stored offer, the item it offers, the offer stored after the unlock.
    [InlineData(0, "R1", 1)]
    [InlineData(4, "S1", 0)]
    [InlineData(6, "MSK2", 2)]
    public void Unlocking_the_offer_buys_and_wears_its_item_and_stores_the_next(int stored, string id, int next)
    {
        using var r = new RewardsFixture(_ => Prefs.SetInt(SpecialRewardPanel.RewardIndexPref, stored));
        r.Ui.specialRewardPanel!.SetActive(true);
        r.Fx.Frames(2);
        Assert.Equal(id, r.Offer.currentShopItem!.id);
        RewardsFixture.Click("Special Watch Button");
        r.Fx.AdPlaysOut();
        Assert.True(r.Offer.currentShopItem.isBought);
        Assert.True(r.Offer.currentShopItem.isEquipped);
        Assert.Equal(next, Prefs.GetInt(SpecialRewardPanel.RewardIndexPref));
        Assert.Contains("SR_GVN", r.Fx.Events);
        Assert.False(r.Offer.watchAdToUnlock!.GameObject.ActiveSelf);
        Assert.Equal("Shop", r.Offer.pictureState);
    }

    [Fact]
    public void The_menus_GIFT_opens_gift_0_when_connected()
    {
        using var r = new RewardsFixture();
        var menu = new GameObject("Menu").AddComponent<MainMenuUIHandler>();
        menu.doubleOrNothingButtonPressed();
        // Polls for the popup, since it need not open in the same frame as the press.
        r.Fx.Until(() => r.Gifts.canvas!.ActiveSelf);
        Assert.Equal(0, r.Gifts.currentGiftIndex);
    }

    [Fact]
    public void The_double_coins_button_rests_a_real_second_and_opens_gift_0()
    {
        using var r = new RewardsFixture();
        var go = new GameObject("Double", r.Gifts.canvas!.Transform.Parent);
        go.AddComponent<RectTransform>();
        go.AddComponent<Button>();
        var button = go.AddComponent<DoubleCoinsButton>();
        r.Fx.Frames(1);
        // Game time is stopped again, so only real time can wake the button. It still rests at 0.5
        // s and is back by 1.1 s, while the popup is already open at the first check.
        Time.TimeScale = 0f;
        button.OnClick();
        Assert.False(button.m_Btn!.Interactable);
        r.Fx.Seconds(0.5f);
        Assert.True(r.Gifts.canvas.ActiveSelf);
        Assert.False(button.m_Btn.Interactable);
        r.Fx.Seconds(0.6f);
        Assert.True(button.m_Btn.Interactable);
    }
}
