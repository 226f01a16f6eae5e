/*
 * Checks the main menu's list of sniper levels: which cards are locked, which one offers a video,
 * which is picked, where the strip stands and what a choice writes. OnList seeds the preferences,
 * builds the menu and walks through mode selection to the list; the small helpers then read a
 * card's state. The saved progress is the zero-based index of the last open level, while
 * AirportTotal is a count and so stands one higher: a stored 4 gives 5. Choices end up both in the
 * preferences and in the shared data manager, and the tests check the two sides.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperLevelUIPanelTests
{
    private static bool Locked(LevelUIItem item) => item.lockObject!.ActiveSelf;

    private static bool Watch(LevelUIItem item) => item.WatchVideoButton!.ActiveSelf;

    /// <summary>
    /// Gives the index of the first outlined card, or -1 when no card is outlined.
    /// </summary>
    private static int Picked(SniperLevelUIPanel panel) => Array.FindIndex(panel.Levels, i => i!.outline!.ActiveSelf);

    private static SniperLevelUIPanel Panel(MenuWorld w) => w.Holder.sniperlevelPanel!.GetComponent<SniperLevelUIPanel>()!;

    private static int AirportTotal => DataManager.Instance!.dataContainer.totalLevelsUnlockedAirport;

    // The list's rest place as built: card 1 in the middle.
    private const float Home = -SniperLevelUIPanel.ItemSpacing;

    /// <summary>
    /// Opens the list with levels 0 to unlocked open and the last of them current. The caller owns
    /// the returned world and must dispose it.
    /// </summary>
    private static MenuWorld OnList(int unlocked = 0)
    {
        // The preferences are written in the before callback because the menu reads its progress
        // from them; values set later would come too late for the list as it first opens.
        var w = new MenuWorld(before: () =>
        {
            Prefs.SetInt("TotalUnlockedLevelsS", unlocked);
            Prefs.SetInt("CurrentLevelS", unlocked);
            Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1);
        });
        w.Open(PanelType.ModeSelection);
        w.Open(PanelType.SniperLevelSelection);
        return w;
    }

    [Fact]
    public void The_sniper_entry_opens_the_list_and_a_fresh_install_offers_level_one_with_level_two_behind_a_video()
    {
        // The mode flag alone is set here, with no level progress, so the list has to supply its
        // own starting values.
        using var w = new MenuWorld(before: () => Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1));
        w.Open(PanelType.ModeSelection);
        w.Click(ModeSelectionBuilder.EntryNames[2]);
        w.Frames(1);
        w.Click("Mode Play Button");
        w.Frames(2);
        Assert.Equal(PanelType.SniperLevelSelection, w.Menu.currentPanel);
        // Play on the sniper entry leads to the list, so no scene may have been loaded yet.
        Assert.Empty(w.Loads);
        var panel = Panel(w);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.False(Locked(panel.Levels[0]!));
        Assert.True(Locked(panel.Levels[1]!));
        Assert.True(Watch(panel.Levels[1]!));
        Assert.Equal(0, Picked(panel));
        Assert.Equal(0, Prefs.GetInt("CurrentLevelS"));
        Assert.Equal(1, AirportTotal);
        Assert.Equal(0, GlobalGameManager.Instance!.selectedLevelIndexS);
        // Home is minus one card spacing, so the expected x is 0: one card to the right of the
        // rest place, which brings card 0 to the middle.
        Assert.Equal(Home + SniperLevelUIPanel.ItemSpacing, panel.contentPanel!.AnchoredPosition.X, 3);
        Assert.Single(w.Events, e => e == "SM_LS_OP");
        Assert.Equal(11, panel.Levels.Length);
    }

    [Fact]
    public void Four_levels_reached_shift_the_list_once_a_video_opens_the_fifth_and_a_pick_keeps_the_hub_index()
    {
        using var w = OnList(4);
        var panel = Panel(w);
        Assert.Equal(Home - 1392.72f, panel.contentPanel!.AnchoredPosition.X, 2);
        // Opened again, the list stands where it stood: the shift is from the rest place, not added on.
        w.Open(PanelType.ModeSelection);
        w.Open(PanelType.SniperLevelSelection);
        Assert.Equal(Home - 1392.72f, panel.contentPanel!.AnchoredPosition.X, 2);
        Assert.Equal(5, AirportTotal);

        // A pick of an open card changes the stored level and the shared selection, but the hub
        // index stays at 4, the level reached.
        panel.LevelButtonPressed(2);
        Assert.Equal(2, Prefs.GetInt("CurrentLevelS"));
        Assert.Equal(2, DataManager.Instance!.currentLevelSelected);
        Assert.Equal(4, GlobalGameManager.Instance!.selectedLevelIndexS);
        // Card 7 is locked because levels 0 to 4 are open, so the press is ignored and the outline
        // stays on card 2.
        panel.LevelButtonPressed(7);
        Assert.Equal(2, Picked(panel));

        w.Open(PanelType.SniperLevelSelection);
        // The popup with the SNIPERLEVEL type is what unlocks: progress goes from 4 to 5, cards 6
        // to 10 stay locked, the video offer moves to card 6 and the new level becomes the picked
        // one.
        RewardPromptPanel.Instance!.EnableNotificationPopup("CONGRATULATIONS! LEVEL UNLOCKED SUCCESSFULLY", RewardPromptType.SNIPERLEVEL);
        w.Frames(1);
        Assert.Equal(5, Prefs.GetInt("TotalUnlockedLevelsS"));
        Assert.Equal(Enumerable.Range(0, 11).Select(i => i > 5), panel.Levels.Select(i => Locked(i!)));
        Assert.True(Watch(panel.Levels[6]!));
        Assert.Equal(6, AirportTotal);
        Assert.Equal(5, Picked(panel));
    }

    /// <summary>
    /// Index 10 is the last of the 11 cards, so neither reward type has a card left to open and the
    /// stored progress must not run past it.
    /// </summary>
    [Theory]
    [InlineData(RewardPromptType.SNIPERLEVEL)]
    [InlineData(RewardPromptType.CMLEVEL)]
    public void With_every_level_open_nothing_is_locked_and_a_video_changes_nothing(RewardPromptType type)
    {
        using var w = OnList(10);
        var panel = Panel(w);
        Assert.DoesNotContain(panel.Levels, i => Locked(i!));
        Assert.Equal(11, AirportTotal);
        panel.UnlockCurrentLevelIfLocked(type);
        Assert.Equal(10, Prefs.GetInt("TotalUnlockedLevelsS"));
        Assert.Equal(10, panel.CurrentLevel);
    }

    [Fact]
    public void Play_goes_down_the_road_to_the_story_levels_even_after_the_secret_mode()
    {
        using var w = OnList(2);
        // Mode 2 stands for a choice left behind by another mode. Play has to set it back to 0, or
        // the story scene would start with the wrong content.
        DataManager.Instance!.selectedMode = 2;
        Panel(w).LevelButtonPressed(1);
        w.Click(SniperLevelListBuilder.PlayName);
        // The load comes some time after the click, so the world runs 1.5 s before the list of
        // loads is read; exactly one entry is expected.
        w.Seconds(1.5f);
        Assert.Equal([ZKConstants.SNIPER_MODE_SCENE_NAME], w.Loads);
        Assert.Equal(0, DataManager.Instance!.selectedMode);
        Assert.Equal(1, DataManager.Instance!.currentLevelSelected);
        Assert.True(GlobalGameManager.Instance!.canShowAdOnGpStart);
    }
}
