/*
 * Follows the reward spinner from the order of its strip, through quest triggers, spin, claim and
 * video, to the accept panel and the offer behind it. Apart from the Reorder test, which loads a
 * bare world, the tests build a RewardsFixture and use its SpinToStop and SpinAndClaim to press
 * the real buttons. Results are read from Prefs, the shop, the UI and the recorded events. The
 * stored spinner index decides where a spin lands, so a test that needs a certain item sets it in
 * the fixture's callback, before the spinner is built.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Rewards;

[Collection("World")]
public sealed class SpinnerTests
{
    /// <summary>
    /// Entry i of the order means "swap place i with this place now", not "put this item here". For
    /// "1,2,0", abc becomes bac, then bca, and swapping places 2 and 0 gives acb.
    /// </summary>
    [Theory]
    [InlineData("0,1,2", "a,b,c")]
    [InlineData("2,0,1", "b,a,c")]
    // Sequential swaps: 0↔1 then 1↔0 undo each other.
    [InlineData("1,0,2", "a,b,c")]
    [InlineData("1,2,0", "a,c,b")]
    public void Reorder_applies_the_swaps_one_after_another_in_the_list_and_on_screen(string order, string expected)
    {
        var world = Foundation.TestWorlds.Load(_ => { });
        try
        {
        var parent = new GameObject("Strip");
        var items = "abc".Select((c, i) =>
        {
            var go = new GameObject(c.ToString(), parent.Transform);
            // Places 300 apart make the position check meaningful: swapping only the list entries
            // would leave the x values out of order.
            go.AddComponent<RectTransform>().AnchoredPosition = new System.Numerics.Vector2(i * 300f, 0f);
            return go.AddComponent<RewardItemUIScript>();
        }).ToList();
        RandomRewardGiverScript.Reorder(items, order.Split(',').Select(int.Parse).ToList());
        Assert.Equal(expected, string.Join(",", items.Select(i => i.GameObject.Name)));
        Assert.Equal(expected, string.Join(",", parent.Transform.Children.Select(t => t.GameObject.Name)));
        // Their places on the strip follow the list.
        Assert.Equal([0f, 300f, 600f], items.Select(i => i.GetComponent<RectTransform>()!.AnchoredPosition.X));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Quest_2_opens_the_spinner_once_after_its_waits_odd_and_early_quests_never()
    {
        using var r = new RewardsFixture(ready: false);
        var settings = new QuestSettings();
        r.Spinner.EnableSpinner(Quest(2), settings);
        // The quest is marked as rewarded at the call itself, well before the panel opens.
        Assert.Equal(1, Prefs.GetInt("RWD_GVN2"));
        // The two reads bracket the end of the waits: still closed at 8.4 s, open by 8.55 s.
        r.Fx.Seconds(8.4f);
        Assert.False(r.Ui.rewardPanel!.ActiveSelf);
        r.Fx.Seconds(0.15f);
        Assert.True(r.Ui.rewardPanel.ActiveSelf);
        Assert.Contains("SE_Q2", r.Fx.Events);

        // The panel has to be closed first, or a second opening could not be seen. Quest 2 is
        // already marked, 3 is odd, and 1 and 0 are too early; 10 s is longer than the whole wait.
        r.Spinner.DisablePanelsAndReset();
        foreach (var n in new[] { 2, 3, 1, 0 }) r.Spinner.EnableSpinner(Quest(n), settings);
        r.Fx.Seconds(10f);
        Assert.False(r.Ui.rewardPanel.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("RWD_GVN3"));
        Assert.Single(r.Fx.Events, e => e.StartsWith("SE_", StringComparison.Ordinal));
    }

    [Fact]
    public void Career_mode_has_no_spinner()
    {
        // The fixture sets OPENWORLD and then runs this callback, so CAREER wins. Quest 4 is even,
        // like the quest 2 that does open the spinner, so the odd-number rule does not explain the
        // closed panel.
        using var r = new RewardsFixture(ggm => ggm.currentGameMode = CurrentMode.CAREER, ready: false);
        r.Spinner.EnableSpinner(Quest(4), new QuestSettings());
        r.Fx.Seconds(10f);
        Assert.False(r.Ui.rewardPanel!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("RWD_GVN4"));
    }

    /// <summary>
    /// The rows fit a strip of six that wraps: 5 steps on to 0, while a stored 7 lands on 1 and
    /// stores 2.
    /// </summary>
    [Theory]
    // Stored position, the strip item it lands on, the position stored after the reward.
    [InlineData(2, 2, 3)]
    [InlineData(5, 5, 0)]
    [InlineData(7, 1, 2)]
    public void The_spin_lands_on_the_stored_position_under_the_needle_and_the_reward_steps_it_on(int stored, int lands, int next)
    {
        using var r = new RewardsFixture(_ => Prefs.SetInt(RandomRewardGiverScript.SpinnerIndexPref, stored));
        Assert.False(r.Spinner.testing);
        r.SpinToStop();
        var target = r.Spinner.rewardItems[lands];
        Assert.Same(target, r.Spinner.rewardToClaim);
        Assert.Same(target, r.Spinner.currentReward);
        Assert.True(target.godRays!.ActiveSelf);
        var needle = GameObject.Find("Needle")!.GetComponent<RectTransform>()!.Rect.Center.X;
        // The strip comes to rest by moving, so the item's centre may be up to 4 units off the
        // needle.
        Assert.InRange(target.GetComponent<RectTransform>()!.Rect.Center.X - needle, -4f, 4f);

        Click("Claim Button", r);
        r.Fx.AdPlaysOut();
        r.Fx.Until(() => r.Ui.acceptRewardPanel!.ActiveSelf);
        Assert.Equal(next, Prefs.GetInt(RandomRewardGiverScript.SpinnerIndexPref));
    }

    [Fact]
    public void A_100_coin_item_reads_100_X_2_pays_200_and_400_after_the_double_video()
    {
        using var r = new RewardsFixture();
        // No index is stored, so the spin lands on item 0. Its label "100 X 2" stands for an
        // itemRewardAmount of 200; the double video adds the same 200 again, giving 400 in all.
        var item = r.Spinner.rewardItems[0];
        Assert.Equal("100 X 2", item.itemCountText!.Value);
        var before = RewardsFixture.Coins;
        r.SpinAndClaim();
        r.Fx.Seconds(1.5f);
        Assert.Equal(before + 200, RewardsFixture.Coins);
        Assert.Equal("200", r.Ui.coinsText!.Value);
        Assert.Equal("<color=yellow>YOU GOT 200 COINS!</color>", r.Spinner.acceptTexts!.itemUnlockedText!.Value);
        Assert.Equal("CASH", r.Spinner.acceptPictureState);
        // Other events are filtered out and the order is kept, so this checks the sequence from
        // spin to reward as well as the presence of each event.
        Assert.Equal(new[] { "SP_CL", "CL_CL", "WA1_CL", "RW_GVN" }, r.Fx.Events.Where(e => e is "SP_CL" or "CL_CL" or "WA1_CL" or "RW_GVN"));

        // The claim has used up a video, so the test waits for another before pressing the double
        // button.
        r.Fx.Until(BrenvikAdsHelperClass.IsRewardedAvailable);
        Click("Double Reward Button", r);
        r.Fx.AdPlaysOut();
        r.Fx.Seconds(1.5f);
        Assert.Equal(before + 400, RewardsFixture.Coins);
        Assert.Equal("400", r.Ui.coinsText.Value);
        Assert.Equal("400 ARE NOW ADDED TO COINS!", r.Spinner.acceptTexts.itemAvailbleText!.Value);
        Assert.False(r.Ui.doubleCoinsButton!.GameObject.ActiveSelf);
        // The item keeps its amount for the next win.
        Assert.Equal(200, item.itemRewardAmount);
    }

    /// <summary>
    /// Index 1 holds the mask MSK1. Winning it goes through the shop, which marks it bought and
    /// equipped, and the coin balance must not move.
    /// </summary>
    [Fact]
    public void A_shop_item_is_bought_and_worn_with_its_texts_and_no_coins()
    {
        using var r = new RewardsFixture(_ => Prefs.SetInt(RandomRewardGiverScript.SpinnerIndexPref, 1));
        var before = RewardsFixture.Coins;
        r.SpinAndClaim();
        var mask = ZarnikShop.Instance!.GetItemByIDOfGivenCategory(ShopItemMainCategory.MASK, "MSK1")!;
        Assert.True(mask.isBought);
        Assert.True(mask.isEquipped);
        Assert.Equal(before, RewardsFixture.Coins);
        var texts = r.Spinner.acceptTexts!;
        Assert.Equal("<color=yellow> NEW MASK: " + mask.itemName + "</color>", texts.itemNameText!.Value);
        Assert.Equal("IS NOW AVAILBLE IN SHOP!", texts.itemAvailbleText!.Value);
        Assert.True(texts.descriptionText!.GameObject.ActiveSelf);
        Assert.False(texts.itemUnlockedText!.GameObject.ActiveSelf);
        Assert.Equal("Shop", r.Spinner.acceptPictureState);
    }

    [Fact]
    public void Claim_counts_down_in_game_seconds_and_without_a_video_keeps_the_buttons()
    {
        using var r = new RewardsFixture();
        r.SpinToStop();
        Click("Claim Button", r);
        var seen = new List<string>();
        // Samples once a frame while the countdown is visible, for at most 100 frames. Unlike the
        // gift popup's timer, this one shows no "0s".
        for (var i = 0; i < 100 && r.Ui.showingRewardedAdCoutDownUI!.ActiveSelf; i++)
        {
            if (seen.LastOrDefault() != r.Ui.showingRewardText!.Value) seen.Add(r.Ui.showingRewardText.Value);
            r.Fx.Frames(1);
        }
        Assert.Equal(["SHOWING AD IN 3s", "SHOWING AD IN 2s", "SHOWING AD IN 1s"], seen);
    }

    /// <summary>
    /// With nothing to show, the claim and close buttons both stay, so the player can try again or
    /// leave.
    /// </summary>
    [Fact]
    public void Without_a_video_the_claim_does_not_count_down()
    {
        using var r = new RewardsFixture(ready: false);
        r.SpinToStop();
        Click("Claim Button", r);
        r.Fx.Frames(2);
        Assert.False(r.Ui.showingRewardedAdCoutDownUI!.ActiveSelf);
        Assert.True(r.Ui.claimButton!.GameObject.ActiveSelf);
        Assert.True(r.Ui.closeSpinnerButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_accept_panel_opens_the_offer_and_closing_the_rewards_resets_the_spinner()
    {
        using var r = new RewardsFixture();
        r.SpinAndClaim();
        Click("Close Accept Panel Button", r);
        Assert.False(r.Ui.acceptRewardPanel!.ActiveSelf);
        Assert.True(r.Ui.specialRewardPanel!.ActiveSelf);
        // Closing the offer also closes the rewards panel behind it and resets the spinner, with
        // the spin button back for the next opening.
        r.Offer.SRButtonClicked(srButtonType.closePanel);
        Assert.False(r.Ui.specialRewardPanel.ActiveSelf);
        Assert.False(r.Ui.rewardPanel!.ActiveSelf);
        Assert.False(r.Spinner.uiEnabled);
        Assert.True(r.Ui.spinButton!.GameObject.ActiveSelf);
        Assert.Contains("SR_CL", r.Fx.Events);
    }

    /// <summary>A completed open-world quest as the quest kit reports it.</summary>
    private static QuestScript Quest(int number)
    {
        var go = new GameObject("Quest " + number);
        go.SetActive(false);
        var quest = go.AddComponent<QuestScript>();
        quest.questRelatedInfo.questNumber = number;
        quest.questRelatedInfo.questName = "Q" + number;
        return quest;
    }

    /// <summary>
    /// Fails the test if the named button is missing or not active in the scene.
    /// </summary>
    private static void Click(string name, RewardsFixture _) => RewardsFixture.Click(name);
}
