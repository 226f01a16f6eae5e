/*
 * Opens the menu's boss list and checks that the panel, the detail card and the stored preferences
 * agree. OnList seeds the unlock state and reaches the list through the mode selection; Panel,
 * Picked and Card then read the live result. Level indices are zero-based in the preferences and
 * the panel, while the card counts from one. Presses go straight to the panel's handler, and the
 * world runs on before their effects are read.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The menu's boss level list: what it unlocks and selects, its card, and picks of locked levels.</summary>
[Collection("World")]
public sealed class BossLevelListTests
{
    /// <summary>
    /// A negative value writes no preference and so leaves the state of a fresh install. Otherwise
    /// the highest unlocked index is also stored as the current one, so 2 opens the list with LEVEL
    /// 3 selected.
    /// </summary>
    private static MenuWorld OnList(int unlocked = -1)
    {
        var w = new MenuWorld(before: () =>
        {
            if (unlocked < 0) return;
            Prefs.SetInt("TotalUnlockedLevelsB", unlocked);
            Prefs.SetInt("CurrentLevelB", unlocked);
        });
        w.Open(PanelType.ModeSelection);
        w.Open(PanelType.BossSelection);
        return w;
    }

    private static BossLevelUIPanel Panel(MenuWorld w) => w.Holder.bossPanel!.GetComponent<BossLevelUIPanel>()!;

    /// <summary>
    /// Reads the selection from the outlines on screen: the lowest index whose outline is active,
    /// or -1 when none is.
    /// </summary>
    private static int Picked(BossLevelUIPanel panel) => Array.FindIndex(panel.Levels, i => i!.outline!.ActiveSelf);

    private static (string, string, string) Card(BossLevelUIPanel panel) =>
        (panel.bossDetails!.levelNumberText!.Value, panel.bossDetails.killBossText!.Value, panel.bossDetails.coinsRewardText!.Value);

    [Fact]
    public void A_fresh_install_selects_level_one_locks_level_two_and_shows_the_first_boss()
    {
        using var w = OnList();
        var panel = Panel(w);
        Assert.Equal(11, panel.Levels.Length);
        Assert.False(panel.Levels[0]!.lockObj!.ActiveSelf);
        Assert.True(panel.Levels[0]!.m_Button!.Interactable);
        Assert.True(panel.Levels[1]!.lockObj!.ActiveSelf);
        Assert.Equal(0, Picked(panel));
        Assert.Equal(("LEVEL 1", "KILL Doll", "10000"), Card(panel));
        Assert.True(panel.bossDetails!.allBossModels[0]!.ActiveSelf);
        Assert.Equal(1, panel.bossDetails.allBossModels.Count(m => m!.ActiveSelf));
        Assert.Equal(0, Prefs.GetInt("CurrentLevelB"));
        Assert.Equal(0, GlobalGameManager.Instance!.selectedBossLevelIndex);
        Assert.True(panel.PlayButton!.ActiveSelf);
        Assert.Contains("BM_LS_OP", w.Events);
        // The two spacings cancel, so the strip is expected at x = 0, to three decimals.
        Assert.Equal(-BossLevelUIPanel.ItemSpacing + BossLevelUIPanel.ItemSpacing, panel.contentPanel!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Picking_an_unlocked_level_selects_it_and_a_locked_one_only_clicks()
    {
        using var w = OnList(unlocked: 2);
        var panel = Panel(w);
        Assert.Equal(2, Picked(panel));
        var audio = AudioSystem.Get(w.World)!.Recorder;
        // The recorder may already hold sounds from opening the panels, so the count before the
        // press is the baseline.
        var sounds = audio.Commands.Count;
        panel.LevelButtonPressed(4);
        w.Frames(1);
        Assert.True(audio.Commands.Count > sounds, "the button sound plays");
        Assert.Equal(2, Picked(panel));
        Assert.Equal(2, Prefs.GetInt("CurrentLevelB"));
        Assert.Equal("LEVEL 3", Card(panel).Item1);

        panel.LevelButtonPressed(0);
        // The scales are compared after this wait, to three decimals, so the change of size must
        // be over within 0.6 s.
        w.Seconds(0.6f);
        Assert.Equal(0, Picked(panel));
        Assert.Equal(("LEVEL 1", "KILL Doll", "10000"), Card(panel));
        Assert.Equal(BossLevelUIItem.SelectedScale, panel.Levels[0]!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, panel.Levels[2]!.Transform.LocalScale.X, 3);
        Assert.Equal(0, Prefs.GetInt("CurrentLevelB"));
        Assert.Equal(0, GlobalGameManager.Instance!.selectedBossLevelIndex);
    }

    [Fact]
    public void With_every_level_open_the_last_is_selected_and_reopening_keeps_the_strip_in_place()
    {
        using var w = OnList(unlocked: 10);
        var panel = Panel(w);
        Assert.All(panel.Levels, l => Assert.False(l!.lockObj!.ActiveSelf));
        Assert.Equal(10, Picked(panel));
        Assert.Equal(("LEVEL 11", "KILL Titan & Reaper", "15000"), Card(panel));
        // Noted before the panel is left, so a shift added by the second opening would show in the
        // comparison.
        var x = panel.contentPanel!.AnchoredPosition.X;
        w.Open(PanelType.ModeSelection);
        w.Open(PanelType.BossSelection);
        Assert.Equal(x, panel.contentPanel.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_level_without_data_shows_its_number_and_empty_texts()
    {
        using var w = OnList();
        var details = Panel(w).bossDetails!;
        // Index 14 lies past the eleven levels of the list; the number still comes out as index +
        // 1.
        details.UpdateBossDetails(14);
        Assert.Equal(("LEVEL 15", string.Empty, string.Empty), (details.levelNumberText!.Value, details.killBossText!.Value, details.coinsRewardText!.Value));
        Assert.All(details.allBossModels, m => Assert.False(m!.ActiveSelf));
    }
}
