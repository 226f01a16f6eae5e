/*
 * Exercises the arena picker in a menu world: buying, odd price texts, the preview, the play
 * button and the layout read from a recorded choice. Purchases are checked on the global game
 * manager, which gives the coin balance and the selected level as a string such as 0-2. Some tests
 * click named buttons and others call the handler directly, after the Open helper has brought up
 * the panel.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class ArenaPickerTests
{
    /// <summary>
    /// The main menu is opened before the picker, and one frame runs before the handler is looked
    /// up.
    /// </summary>
    private static ArenaSelectionPanelHandler Open(MenuWorld w)
    {
        w.Open(PanelType.MainMenu);
        ArenaPanelBuilder.Open();
        w.Frames(1);
        return EngineObject.FindObjectOfType<ArenaSelectionPanelHandler>()!;
    }

    /// <summary>
    /// The price is 500 here: 400 coins do not cover it, so the balance and the choice 0-0 stay;
    /// 600 leaves 100 and 1100 leaves 600, and the arena clicked becomes the second number of the
    /// choice.
    /// </summary>
    [Theory]
    [InlineData(400, 2, 400, "0-0")]
    [InlineData(600, 2, 100, "0-2")]
    [InlineData(1100, 1, 600, "0-1")]
    public void Buying_spends_the_price_when_the_balance_covers_it_and_records_the_arena(int coins, int arena, int left, string choice)
    {
        using var w = new MenuWorld(before: () => Prefs.SetInt(ZKConstants.COINS_PREF, coins));
        var picker = Open(w);
        w.Click("Arena Thumb " + arena);
        w.Click("Arena Buy Button");
        Assert.Equal(left, GlobalGameManager.Instance!.getCurrentCoins());
        Assert.Equal(choice, GlobalGameManager.Instance.selectedLevel);
        // Nothing is remembered: buying again spends again while the balance allows.
        picker.buyButtonPressed();
        // From 1100 coins the first purchase leaves 600 and the second 100. From 600 the first
        // leaves 100, which no longer covers the price, so the second changes nothing.
        Assert.Equal(left >= 500 ? left - 500 : left, GlobalGameManager.Instance.getCurrentCoins());
        // The menu's display counts to the new balance.
        w.Seconds(2f);
        Assert.Equal(GlobalGameManager.Instance.getCurrentCoins().ToString(System.Globalization.CultureInfo.InvariantCulture), w.Holder.hud!.coinText!.Value);
    }

    /// <summary>
    /// The 600 coins would cover a price of 500, so the refusal comes from the text. A negative
    /// price must be refused too, since subtracting it would add coins.
    /// </summary>
    [Theory]
    [InlineData("five hundred")]
    [InlineData("")]
    [InlineData("-500")]
    public void A_price_that_is_not_a_whole_number_sells_nothing(string price)
    {
        using var w = new MenuWorld(before: () => Prefs.SetInt(ZKConstants.COINS_PREF, 600));
        var picker = Open(w);
        picker.priceText!.Value = price;
        picker.buyButtonPressed();
        Assert.Equal(600, GlobalGameManager.Instance!.getCurrentCoins());
        Assert.Equal("0-0", GlobalGameManager.Instance.selectedLevel);
    }

    [Fact]
    public void The_arena_button_opens_the_picker_on_arena_0_thumbnails_fill_the_preview_and_play_loads_the_arena_at_once()
    {
        using var w = new MenuWorld();
        w.Open(PanelType.MainMenu);
        w.Click("Arena Button");
        var picker = EngineObject.FindObjectOfType<ArenaSelectionPanelHandler>()!;
        Assert.True(picker.GameObject.ActiveInHierarchy);
        Assert.Equal(0, picker.bigThumbImage!.GetComponentInChildren<ArenaLayoutPicture>()!.layout);
        Assert.Equal(picker.allLevelImages[0]!.Color, picker.bigThumbImage.Color);
        w.Click("Arena Thumb 1");
        Assert.Equal(1, picker.currentlySelectedLevelIndex);
        Assert.Equal(1, picker.bigThumbImage.GetComponentInChildren<ArenaLayoutPicture>()!.layout);
        Assert.Equal(picker.allLevelImages[1]!.Color, picker.bigThumbImage.Color);
        Assert.Equal(30f, picker.bigThumbImage.Sprite!.CornerRadius);
        // Choosing a thumbnail changes only the preview; no scene is loaded until the play button
        // is clicked.
        Assert.Empty(w.Loads);
        w.Click("Arena Play Button");
        w.Frames(2);
        Assert.Equal([SceneCatalog.ArenaSceneName], w.Loads);
    }

    /// <summary>
    /// Both an arena number without a layout, such as 7, and a text of another form fall back to
    /// layout 0.
    /// </summary>
    [Theory]
    [InlineData("0-2", 2)]
    [InlineData("0-1", 1)]
    [InlineData("0-0", 0)]
    [InlineData("0-7", 0)]
    [InlineData("nonsense", 0)]
    public void The_recorded_choice_names_the_district_layout(string choice, int layout) =>
        Assert.Equal(layout, ArenaDistrictLayouts.FromChoice(choice));
}
