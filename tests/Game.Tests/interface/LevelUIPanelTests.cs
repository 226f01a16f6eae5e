/*
 * Runs the career level list inside a headless main menu and checks which entries are locked,
 * which one offers a video, which one is outlined and where the strip rests. OnList stores the
 * progress, boots the menu and reaches the list through the mode selection; Locked, Watch and
 * Picked then read the state back from the items' own objects. Level numbers are zero-based
 * indexes here, so stored progress of 0 means that only the first entry is open. Every test builds
 * and disposes its own MenuWorld.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Interface;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the world, the
/// clock and the managers are reached through statics.
/// </summary>
[Collection("World")]
public sealed class LevelUIPanelTests
{
    private static bool Locked(LevelUIItem item) => item.lockObject!.ActiveSelf;

    private static bool Watch(LevelUIItem item) => item.WatchVideoButton!.ActiveSelf;

    /// <summary>
    /// Gives the index of the first outlined entry, or -1 when none is outlined; a second outline
    /// further on would not show here.
    /// </summary>
    private static int Picked(LevelUIPanel panel) => Array.FindIndex(panel.Levels, i => i!.outline!.ActiveSelf);

    private static MenuWorld OnList(int unlocked = 0)
    {
        // The callback runs before MenuWorld loads any scene, so the managers and the list start
        // from these values instead of seeing them change later.
        var w = new MenuWorld(before: () =>
        {
            Prefs.SetInt("TotalUnlockedLevels", unlocked);
            Prefs.SetInt("CurrentLevel", unlocked);
        });
        w.Open(PanelType.ModeSelection);
        w.Open(PanelType.LevelSelection);
        return w;
    }

    [Fact]
    public void A_fresh_install_offers_level_one_and_locks_level_two_behind_a_video()
    {
        using var w = OnList();
        var panel = w.Levels;
        var home = -LevelUIPanel.ItemSpacing;
        Assert.False(Locked(panel.Levels[0]!));
        Assert.False(panel.Levels[0]!.m_UIEffect!.Enabled);
        Assert.True(Locked(panel.Levels[1]!));
        Assert.True(Watch(panel.Levels[1]!));
        Assert.True(panel.Levels[1]!.m_UIEffect!.Enabled);
        Assert.Equal(0, Picked(panel));
        Assert.Equal(0, Prefs.GetInt("CurrentLevel"));
        Assert.True(panel.PlayButton!.ActiveSelf);
        // The two terms cancel to 0: with index 0 picked the strip rests at X 0.
        Assert.Equal(home + LevelUIPanel.ItemSpacing, panel.contentPanel!.AnchoredPosition.X, 3);
        w.Frames(2);
        Assert.Contains("CM_LS_OP", w.Events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_rewarded_level_video_unlocks_the_next_level_picks_it_and_locks_the_one_after(int unlocked)
    {
        using var w = OnList(unlocked);
        var panel = w.Levels;
        Assert.Equal(unlocked, Picked(panel));
        Assert.True(Locked(panel.Levels[unlocked + 1]!));

        // What the gate does once the level video is watched: the notice, then the event.
        RewardPromptPanel.Instance!.EnableNotificationPopup("CONGRATULATIONS! LEVEL UNLOCKED SUCCESSFULLY", RewardPromptType.CMLEVEL);
        w.Frames(1);
        var now = unlocked + 1;
        Assert.Equal(now, Prefs.GetInt("TotalUnlockedLevels"));
        Assert.Equal(now, Prefs.GetInt("CurrentLevel"));
        // With unlocked at 1, now is 2: entries 0 to 2 are open, 3 and 4 locked, and only entry 3
        // offers the video.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i > now), panel.Levels.Select(i => Locked(i!)));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == now + 1), panel.Levels.Select(i => Watch(i!)));
        Assert.Equal(now, Picked(panel));
        Assert.Equal(now, GlobalGameManager.Instance!.selectedLevelIndex);
        Assert.False(panel.Levels[now]!.m_UIEffect!.Enabled);
    }

    [Theory]
    [InlineData(RewardPromptType.MODE)]
    [InlineData(RewardPromptType.SNIPERLEVEL)]
    public void Videos_for_anything_else_leave_the_list_alone(RewardPromptType type)
    {
        using var w = OnList();
        w.Levels.UnlockCurrentLevelIfLocked(type);
        Assert.Equal(0, Prefs.GetInt("TotalUnlockedLevels"));
        Assert.True(Locked(w.Levels.Levels[1]!));
    }

    [Fact]
    public void With_every_level_open_nothing_is_locked_and_any_level_can_be_picked_but_none_past_them()
    {
        // Index 4 is the last of the five levels, so no entry is left to lock.
        using var w = OnList(4);
        var panel = w.Levels;
        Assert.All(panel.Levels, i => Assert.False(Locked(i!)));
        Assert.All(panel.Levels, i => Assert.False(Watch(i!)));
        w.Click(Zarnik.Game.LevelListBuilder.ItemName(2));
        Assert.Equal(2, Prefs.GetInt("CurrentLevel"));
        Assert.Equal(2, GlobalGameManager.Instance!.selectedLevelIndex);
        // Index 5 is one past the end: the press must leave both the outline and the stored level
        // at 2.
        panel.LevelButtonPressed(5);
        Assert.Equal(2, Picked(panel));
        Assert.Equal(2, Prefs.GetInt("CurrentLevel"));
    }

    [Fact]
    public void Opening_the_list_again_leaves_it_where_it_was_placed()
    {
        using var w = OnList(2);
        var x = w.Levels.contentPanel!.AnchoredPosition.X;
        Assert.Equal(-2f * LevelUIPanel.ItemSpacing, x, 3);
        // Two round trips, so that an offset added at each opening would show up as drift.
        w.Menu.navigateBack();
        w.Open(PanelType.LevelSelection);
        w.Menu.navigateBack();
        w.Open(PanelType.LevelSelection);
        Assert.Equal(x, w.Levels.contentPanel.AnchoredPosition.X, 3);
    }
}
