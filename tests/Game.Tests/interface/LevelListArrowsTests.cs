/*
 * Opens the menu, clicks through to a level list and checks how far each arrow press moves it.
 * Positions are compared with where the list opened, because the step matters and not the absolute
 * layout. The boss list glides over several frames, while the career list is measured right after
 * the click.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

/// <summary>The menu's level lists step a level at a time with their arrows.</summary>
[Collection("World")]
public sealed class LevelListArrowsTests
{
    /// <summary>
    /// The unlocked count is stored through the MenuWorld callback, ahead of opening the panels,
    /// because the list places itself by it. The caller owns the returned world and must dispose
    /// it.
    /// </summary>
    private static MenuWorld ListOf(string entry, int unlocked = 0)
    {
        var w = new MenuWorld(() => Prefs.SetInt("TotalUnlockedLevels", unlocked));
        w.Open(PanelType.ModeSelection);
        w.Click(entry);
        w.Click(ModeSelectionBuilder.PlayName);
        w.Frames(2);
        return w;
    }

    [Fact]
    public void The_boss_list_arrows_glide_its_bar_and_buttons_one_level_on_and_back()
    {
        using var w = ListOf("Boss Entry");
        var strip = GameObject.Find("Boss Level Content")!.GetComponent<RectTransform>()!;
        var bar = GameObject.Find("Boss Level Scrollbar")!.GetComponent<Scrollbar>()!;
        var home = strip.AnchoredPosition.X;
        Assert.Equal(0f, bar.Value, 3);

        w.Click(LevelListBuilder.ArrowName("Boss Level", right: true));
        w.Seconds(0.1f);
        // After 0.1 s the strip must be at least one unit from both ends of its path, so an
        // instant jump or a glide that never started would fail. Moving on one level shifts the
        // content left, hence the minus.
        Assert.InRange(strip.AnchoredPosition.X, home - BossLevelUIPanel.ItemSpacing + 1f, home - 1f);
        w.Seconds(0.2f);
        Assert.Equal(home - BossLevelUIPanel.ItemSpacing, strip.AnchoredPosition.X, 1);
        Assert.Equal(0.1f, bar.Value, 3);

        w.Click(LevelListBuilder.ArrowName("Boss Level", right: false));
        w.Seconds(0.3f);
        Assert.Equal(home, strip.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_career_list_arrows_move_the_cards_a_level_and_the_towers_behind_them_shorter_ways()
    {
        // With 2 unlocked the list opens on index 2 of 0 to 4, and 2 / 4 gives the 0.5 checked
        // below. That leaves room to move either way.
        using var w = ListOf("Career Entry", unlocked: 2);
        var cards = GameObject.Find("Level Viewport")!.GetComponent<ScrollRect>()!;
        var near = GameObject.Find("Level Skyline")!.GetComponent<ScrollRect>()!;
        var far = GameObject.Find("Level Far Skyline")!.GetComponent<ScrollRect>()!;
        // The cards open where the list puts the level reached (the third of five in the middle); the towers at
        // their start.
        Assert.Equal(0.5f, cards.HorizontalNormalizedPosition, 3);
        Assert.Equal(0f, near.HorizontalNormalizedPosition, 3);
        Assert.Equal(0f, far.HorizontalNormalizedPosition, 3);
        var at = cards.Content!.AnchoredPosition.X;
        var (nearAt, farAt) = (near.Content!.AnchoredPosition.X, far.Content!.AnchoredPosition.X);

        w.Click(LevelListBuilder.ArrowName("Level", right: true));
        Assert.Equal(at - LevelUIPanel.ItemSpacing, cards.Content.AnchoredPosition.X, 1);
        var nearStep = nearAt - near.Content.AnchoredPosition.X;
        var farStep = farAt - far.Content.AnchoredPosition.X;
        // Orders the three layers: the far towers move least, the near ones more and the cards a
        // full step, with at least one unit between each. This gives the skyline its depth.
        Assert.InRange(farStep, 1f, nearStep - 1f);
        Assert.InRange(nearStep, farStep + 1f, LevelUIPanel.ItemSpacing - 1f);

        // The previous arrow stops at the first level.
        for (var i = 0; i < 4; i++) w.Click(LevelListBuilder.ArrowName("Level", right: false));
        // The list stood at index 3 after the press to the right, so three presses reach the first
        // level and the fourth checks that it goes no further.
        Assert.Equal(0f, cards.HorizontalNormalizedPosition, 3);
        Assert.Equal(0f, far.HorizontalNormalizedPosition, 3);
    }
}
