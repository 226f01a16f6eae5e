/*
 * Checks the mode selection panel: which modes are open, how a choice is stored and outlined, and
 * how watched videos unlock the sniper and career modes. State lives in three places that must
 * agree: the stored counts and flags in Prefs, the current mode in GlobalGameManager, and the
 * buttons, locks and labels of the panel. Tests seed Prefs or the manager through MenuWorld's
 * callbacks before the menu loads, then act by click, through the video gate or by calling the
 * panel's counter directly.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class ModeSelectionTests
{
    /// <summary>
    /// Reads the outline object itself and not selectedMode, because the two can differ, as the
    /// stored sniper unlock test shows.
    /// </summary>
    private static bool Outlined(ModeSelectionUI ui, int entry) => ui.modes[entry]!.GetComponent<ModeUIObject>()!.outlineObj!.ActiveSelf;

    [Fact]
    public void First_run_opens_on_the_open_world_with_career_open_and_sniper_locked_at_none_of_three()
    {
        using var w = new MenuWorld();
        w.Open(PanelType.ModeSelection);
        var ui = w.Modes;
        Assert.Equal(0, ui.selectedMode);
        Assert.Equal(CurrentMode.OPENWORLD, GlobalGameManager.Instance!.currentGameMode);
        Assert.True(Outlined(ui, 0));
        Assert.False(ui.sniperModeBtn!.Interactable);
        Assert.True(ui.sniperModeLock!.ActiveSelf);
        Assert.Equal("0/3", ui.watchedVideoCountText!.Value);
        Assert.True(ui.careerModeBtn!.Interactable);
        Assert.False(ui.careerModeLock!.ActiveSelf);
        w.Frames(2);
        Assert.Contains("ZK_MS_LD", w.Events);
    }

    [Theory]
    [InlineData(0, CurrentMode.OPENWORLD)]
    [InlineData(1, CurrentMode.BOSS)]
    [InlineData(2, CurrentMode.SNIPER)]
    [InlineData(3, CurrentMode.CAREER)]
    public void Choosing_an_entry_sets_its_mode_at_once_stores_it_and_moves_the_outline(int entry, CurrentMode mode)
    {
        // On a first run the sniper button is not interactable, and Click fails the test when a
        // press is not taken, so the mode is stored as unlocked beforehand.
        using var w = new MenuWorld(before: () => Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1));
        w.Open(PanelType.ModeSelection);
        // Puts a different mode in place first, for instance 3 wraps to 0, so the check after the
        // click cannot pass on a value that was already there.
        GlobalGameManager.Instance!.currentGameMode = (CurrentMode)(((int)mode + 1) % 4);
        w.Click(Zarnik.Game.ModeSelectionBuilder.EntryNames[entry]);
        Assert.Equal(mode, GlobalGameManager.Instance.currentGameMode);
        Assert.Equal(entry, Prefs.GetInt(ModeSelectionUI.SelectedModeKey));
        // Comparing the whole list shows that the old outline went out as well as that the new one
        // came on.
        Assert.Equal([entry], Enumerable.Range(0, 4).Where(i => Outlined(w.Modes, i)));

        // The stored entry comes back with the panel, in a later run as in this one.
        w.Open(PanelType.BikeSelection);
        w.Open(PanelType.ModeSelection);
        Assert.Equal(entry, w.Modes.selectedMode);
        Assert.True(Outlined(w.Modes, entry));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_mode_videos_through_the_gate_unlock_the_mode_once_and_a_fourth_changes_nothing(bool career)
    {
        // Career is open by default, so it is locked here, after the manager exists but before the
        // menu scene reads the setting.
        using var w = new MenuWorld(manager: m => m.lockCareerMode = true);
        w.Open(PanelType.ModeSelection);
        var ui = w.Modes;
        // One body serves both modes: the tuple picks the keys, event prefix, entry and notice
        // that belong together, so a new row needs all eight values to match.
        var (type, countKey, unlockedKey, prefix, name, entry, mode, notice) = career
            ? (RewardPromptType.CMMODE, ZKConstants.CM_MODE_WV_COUNT, ZKConstants.CAREER_MODE_UNLOCKED, "CM", "CAREER", 3, CurrentMode.CAREER, "CMMODEPE")
            : (RewardPromptType.MODE, ZKConstants.MODE_WV_COUNT, ZKConstants.SNIPER_MODE_UNLOCKED, "SM", "SNIPER", 2, CurrentMode.SNIPER, "SNIPERLEVELPE");
        var label = career ? ui.watchedVideoCountTextCM! : ui.watchedVideoCountText!;
        var button = career ? ui.careerModeBtn! : ui.sniperModeBtn!;
        Assert.False(button.Interactable);
        var gate = RewardPromptPanel.Instance!.watchAdsToUnlockScript!;
        for (var video = 1; video <= 4; video++)
        {
            // What the gate does once the ad service reports the reward.
            gate.selectedType = type;
            gate.RewardedVideoWatchedSuccessfully();
            w.Frames(2);
            // The fourth video is one too many: Math.Min(4, 3) keeps the expected count and label
            // at 3.
            var counted = Math.Min(video, 3);
            // Counted once: the mode selection counts while it is up, the gate's own counter stands aside.
            Assert.Equal(counted, Prefs.GetInt(countKey));
            Assert.Equal(counted + "/3", label.Value);
        }
        // The exact list in order also proves that the fourth video logged no progress event.
        Assert.Equal([prefix + "_PW_1_3", prefix + "_PW_2_3", prefix + "_PW_3_3"], w.Events.Where(e => e.StartsWith(prefix + "_PW_")));
        // Passes only if the event occurs exactly once, so an unlock repeated by the fourth video
        // would fail here.
        Assert.Single(w.Events, prefix + "_CW_UNLOCKED");
        // One unlock notice, the panel's; none from a second counter.
        Assert.Single(w.Events, notice);
        Assert.DoesNotContain("NONEPE", w.Events);
        Assert.Equal(1, Prefs.GetInt(unlockedKey));
        Assert.Equal(name + " MODE UNLOCKED", RewardPromptPanel.Instance.titleText!.Value);
        Assert.Equal("CONGRATULATIONS! MODE UNLOCKED SUCCESSFULLY", RewardPromptPanel.Instance.rewardText!.Value);
        Assert.Equal(entry, ui.selectedMode);
        Assert.Equal(mode, GlobalGameManager.Instance!.currentGameMode);
        Assert.True(button.Interactable);
        // The sniper lock is checked through lockedUI here, whereas the career one has its own
        // careerModeLock.
        Assert.False((career ? ui.careerModeLock : ui.lockedUI)!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0, "0/3")]
    [InlineData(true, 1, "1/3")]
    public void A_career_video_counts_only_while_the_career_mode_is_locked(bool locked, int stored, string label)
    {
        using var w = new MenuWorld(manager: m => m.lockCareerMode = locked);
        w.Open(PanelType.ModeSelection);
        Assert.Equal(!locked, w.Modes.careerModeBtn!.Interactable);
        // Calls the panel's counter directly, without the gate, so only the panel's own rule on
        // the lock decides whether the video counts.
        w.Modes.UpdateWatchedVideosCount(RewardPromptType.CMMODE);
        w.Frames(2);
        Assert.Equal(stored, Prefs.GetInt(ZKConstants.CM_MODE_WV_COUNT));
        Assert.Equal(label, w.Modes.watchedVideoCountTextCM!.Value);
        // The event must be there when career is locked and absent when it is open, so one line
        // covers both rows.
        Assert.Equal(locked, w.Events.Contains("CM_PW_1_3"));
        // One of three videos has been counted, so the prompt must ask for 2 more.
        if (locked) Assert.Equal("WATCH 2 MORE ADS TO UNLOCK THIS MODE", RewardPromptPanel.Instance!.rewardText!.Value);
    }

    // Both modes already unlocked by their videos: a late sniper video still restarts the clock, a career one not.
    [Theory]
    [InlineData(RewardPromptType.MODE, 1f)]
    [InlineData(RewardPromptType.CMMODE, 0f)]
    public void A_video_past_the_total_changes_nothing_but_the_sniper_one_restarts_the_clock(RewardPromptType type, float timeScale)
    {
        using var w = new MenuWorld(before: () =>
        {
            // Both counts start at the total of three, so the next video of either kind is already
            // past it.
            Prefs.SetInt(ZKConstants.MODE_WV_COUNT, 3);
            Prefs.SetInt(ZKConstants.CM_MODE_WV_COUNT, 3);
        }, manager: m => m.lockCareerMode = true);
        w.Open(PanelType.ModeSelection);
        // Stopped on purpose so that a restart is visible: the sniper video must bring the scale
        // to 1, the career one must leave it at 0.
        Time.TimeScale = 0f;
        w.Modes.UpdateWatchedVideosCount(type);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(3, Prefs.GetInt(ZKConstants.MODE_WV_COUNT));
        Assert.Equal(3, Prefs.GetInt(ZKConstants.CM_MODE_WV_COUNT));
        Assert.DoesNotContain(w.Events, e => e.Contains("_PW_") || e.Contains("_CW_"));
        // TimeScale is static and the career row leaves it at 0, so the running value is put back.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_stored_sniper_unlock_reopens_the_lock_at_first_start_and_takes_the_selection_without_moving_the_outline()
    {
        using var w = new MenuWorld(before: () =>
        {
            // The two values disagree on purpose: the stored selection is entry 1, while the
            // unlocked sniper mode is entry 2.
            Prefs.SetInt(ZKConstants.SNIPER_MODE_UNLOCKED, 1);
            Prefs.SetInt(ModeSelectionUI.SelectedModeKey, 1);
        });
        w.Open(PanelType.ModeSelection);
        var ui = w.Modes;
        Assert.True(ui.sniperModeBtn!.Interactable);
        Assert.False(ui.sniperModeLock!.ActiveSelf);
        Assert.Equal(2, ui.selectedMode);
        Assert.Equal(CurrentMode.SNIPER, GlobalGameManager.Instance!.currentGameMode);
        // The unlock wins selectedMode and the current mode, but the outline stays on the stored
        // entry 1 and the key is not rewritten.
        Assert.True(Outlined(ui, 1));
        Assert.Equal(1, Prefs.GetInt(ModeSelectionUI.SelectedModeKey));
    }

    [Fact]
    public void Play_on_career_hides_the_modes_for_the_level_list_and_back_brings_them_again()
    {
        using var w = new MenuWorld();
        w.Open(PanelType.ModeSelection);
        // Needs no preparation, because career is open on a first run.
        w.Click(Zarnik.Game.ModeSelectionBuilder.EntryNames[3]);
        w.Click(Zarnik.Game.ModeSelectionBuilder.PlayName);
        Assert.False(w.Holder.modeSelection!.ActiveSelf);
        Assert.Equal(PanelType.LevelSelection, w.Menu.currentPanel);
        Assert.True(w.Levels.GameObject.ActiveSelf);
        // Gives the level list a frame to start before its back button is pressed.
        w.Frames(1);
        w.Click("Level Back Button");
        Assert.True(w.Holder.modeSelection.ActiveSelf);
        Assert.False(w.Levels.GameObject.ActiveSelf);
        Assert.Equal(PanelType.ModeSelection, w.Menu.currentPanel);
    }
}
