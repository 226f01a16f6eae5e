/*
 * Exercises the sniper mode's stored progress through DataManager: guns and their upgrades,
 * sub-modes, level counts and coins. A test starts a SniperWorld, drives DataManager.Instance,
 * then checks its answers, Engine.Prefs or the file at s.SaveFile. A test that needs earlier data
 * writes it in the seed callback, so that it is in the folder when the start loads it.
 * SniperSaveFile.Text fails on a save that is still text, so reading content through it also
 * proves the stream format. Coins are kept in the prefs and not in the save record, which is why
 * the two are checked separately.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>
/// xUnit runs the tests of one collection one after another. They need that, because
/// DataManager.Instance and Engine.Prefs are static state that parallel worlds would overwrite.
/// </summary>
[Collection("World")]
public sealed class SniperSaveTests
{
    /// <summary>
    /// Compared as a sequence, so a member that is moved, renamed, added or dropped in the written
    /// record fails the tests.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "gunsModels", "modes", "selectedGun", "totalLevelsUnlocked", "totalLevelsUnlockedAirport",
        "totalLevelsUnlockedZombieMode", "totalLevelsUnlockedSpecialMode",
    ];

    private static string[] Members(string file) => SniperSaveFile.Members(file);

    /// <summary>
    /// Takes bare JSON pairs without the outer braces: "coins":700 becomes {"ints":{"coins":700}}.
    /// It replaces the whole prefs file.
    /// </summary>
    private static void Prefs(string folder, string ints) => File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"ints\":{" + ints + "}}");

    [Fact]
    public void A_fresh_install_seeds_the_sniper_keys_and_writes_the_initial_record_with_its_members_in_order()
    {
        using var s = SniperWorld.Start();
        var data = DataManager.Instance!;
        foreach (var key in new[] { "gun_0", "level_0", "AutoFire" }) Assert.Equal(1, Engine.Prefs.GetInt(key));
        // A value of 0 would not by itself show that the key was stored, so its presence is
        // asserted first.
        Assert.True(Engine.Prefs.HasKey("gunSelected_"));
        Assert.Equal(0, Engine.Prefs.GetInt("gunSelected_"));
        Assert.True(Engine.Prefs.HasKey("coins"));
        Assert.True(data.IsAutoFire());
        Assert.Equal(MemberOrder, Members(s.SaveFile));
        Assert.False(data.CheckGunLocked(0));
        Assert.True(data.CheckGunLocked(1));
        Assert.False(data.CheckModeLocked(0));
        Assert.True(data.CheckModeLocked(1));
        // A record without a mode list opens the first sub-mode when asked.
        data.dataContainer.modes = null!;
        Assert.False(data.CheckModeLocked(0));
        Assert.Equal(["mode_0"], data.dataContainer.modes);
        Assert.Equal((11, 2, 1, 1), (data.totalLevel, data.totalLevelsAirport, data.totalLevelsZombie, data.totalLevelsSpecial));
    }

    [Fact]
    public void Gun_upgrades_answer_minus_two_then_minus_one_then_the_level_and_only_owned_guns_reach_the_file()
    {
        using var s = SniperWorld.Start();
        var data = DataManager.Instance!;
        // The answer has three kinds: -2 for a gun that is not owned, -1 for an owned gun without
        // that upgrade, otherwise the stored level. Level 0 is a real level and must stay distinct
        // from both.
        Assert.Equal(-2, data.GetGunsUpdate(1, SniperConstants.scope));
        var before = File.ReadAllBytes(s.SaveFile);
        data.UpdateGunsDataModelUpdate(1, SniperConstants.scope, 0);
        Assert.Equal(before, File.ReadAllBytes(s.SaveFile));

        data.UnlockGunWithIndex(1);
        Assert.Equal(-1, data.GetGunsUpdate(1, SniperConstants.scope));
        data.UpdateGunsDataModelUpdate(1, SniperConstants.scope, 0);
        Assert.Equal(0, data.GetGunsUpdate(1, SniperConstants.scope));
        Assert.Contains("\"gun_1\":{\"update\":{\"scopeUpdate\":0}}", SniperSaveFile.Text(s.SaveFile));
    }

    [Fact]
    public void A_gun_unlocked_twice_is_one_entry_and_two_notifications_and_is_on_disk_before_the_first()
    {
        using var s = SniperWorld.Start();
        var data = DataManager.Instance!;
        var heard = new List<bool>();
        // The listener reads the file at the moment it is called, so a true entry means the gun
        // was already on disk by then, and the length of the list counts the notifications.
        data.UnlockedGunEvent.AddListener(() => heard.Add(SniperSaveFile.Text(s.SaveFile).Contains("\"gun_2\"")));
        data.UnlockGunWithIndex(2);
        s.World.RunFrames(2);
        data.UnlockGunWithIndex(2);
        s.World.RunFrames(2);
        Assert.Equal([true, true], heard);
        Assert.Equal(1, data.dataContainer.gunsModels!.Keys.Count(k => k == "gun_2"));
    }

    [Fact]
    public void Guns_modes_and_the_chosen_gun_come_back_on_the_next_run()
    {
        byte[] saved;
        // The first world is disposed before the second starts, so only the saved bytes link the
        // two runs.
        using (var first = SniperWorld.Start())
        {
            var data = DataManager.Instance!;
            data.UnlockGunWithIndex(3);
            data.UpdateGunsDataModelUpdate(3, SniperConstants.ammoUpdate, 2);
            // A mode change reaches the file with the next write.
            data.UnlockMode(1);
            // Comes after UnlockMode and before the file is read, so the write made here has to
            // carry the mode change as well as the gun.
            data.SelectedGun = 3;
            saved = File.ReadAllBytes(first.SaveFile);
        }
        using var next = SniperWorld.Start(seed: f => File.WriteAllBytes(Path.Combine(f, "com.zarnik.gamedataFile.txt"), saved));
        var again = DataManager.Instance!;
        Assert.Equal(3, again.SelectedGun);
        Assert.Equal(2, again.GetGunsUpdate(3, SniperConstants.ammoUpdate));
        Assert.False(again.CheckModeLocked(1));
    }

    /// <summary>
    /// The selected level counts from zero, so the eleventh is 10. Both conditions are needed: 11
    /// open with 9 selected is not last, and neither is 10 open with 10 selected.
    /// </summary>
    [Theory]
    [InlineData(11, 10, true)]
    [InlineData(11, 9, false)]
    [InlineData(10, 10, false)]
    [InlineData(1, 0, false)]
    public void The_last_level_is_the_eleventh_with_all_eleven_open(int airportTotal, int selected, bool last)
    {
        using var s = SniperWorld.Start();
        var data = DataManager.Instance!;
        data.dataContainer.totalLevelsUnlockedAirport = airportTotal;
        data.currentLevelSelected = selected;
        Assert.Equal(last, data.isLastLevel());
        // At index 10 there is no next level to step to, so the selection has to stay put whatever
        // the unlocked count is.
        data.currentLevelSelected = 10;
        data.NextLevelUnlock();
        Assert.Equal(10, data.currentLevelSelected);
    }

    [Theory]
    [InlineData("{\"gunsModels\":{\"gun_0\":")] // cut off mid-write
    [InlineData("{\"gunsModels\":{\"gun_0\":null},\"modes\":[\"mode_0\"]}")] // a gun entry the gun operations cannot use
    [InlineData("[1,2,3]")] // not a record at all
    [InlineData("\u0000\u0001binary")] // not a stream
    [InlineData("\u0000\u0001\u0000\u0000\u0000\u00ff\u00ff\u00ff\u00ff\u0001\u0000\u0000\u0000\u0000\u0000\u0000\u0000\u000c")] // a stream cut after its header
    public void A_damaged_save_is_kept_aside_replaced_by_the_initial_record_and_costs_no_coins(string damaged)
    {
        using var s = SniperWorld.Start(seed: folder =>
        {
            // Coins and the tutorial flag sit in the prefs, so replacing the damaged record must
            // leave both as seeded.
            Prefs(folder, "\"coins\":700,\"SNIPER_TUTORIAL_COMPLETE\":1");
            File.WriteAllText(Path.Combine(folder, "com.zarnik.gamedataFile.txt"), damaged);
        });
        Assert.Equal(damaged, File.ReadAllText(s.SaveFile + ".bad"));
        Assert.Equal(MemberOrder, Members(s.SaveFile));
        Assert.Contains("\"gun_0\"", SniperSaveFile.Text(s.SaveFile));
        Assert.Contains(s.Warnings, w => w.Contains("damaged"));
        Assert.Equal(700, Engine.Prefs.GetInt("coins"));
        Assert.Equal(1, Engine.Prefs.GetInt("SNIPER_TUTORIAL_COMPLETE"));
        Assert.False(DataManager.Instance!.CheckGunLocked(0));
    }

    [Fact]
    public void An_earlier_text_save_is_read_once_and_rewritten_as_a_stream_with_counts_out_of_range_brought_in()
    {
        const string text = "{\"gunsModels\":{\"gun_0\":{\"update\":{}},\"gun_4\":{\"update\":{\"scopeUpdate\":1}}},\"modes\":[\"mode_0\",\"mode_2\"],"
            + "\"selectedGun\":4,\"totalLevelsUnlocked\":-5,\"totalLevelsUnlockedAirport\":2,\"totalLevelsUnlockedZombieMode\":999,\"totalLevelsUnlockedSpecialMode\":1}";
        using var s = SniperWorld.Start(seed: folder => File.WriteAllText(Path.Combine(folder, "com.zarnik.gamedataFile.txt"), text));
        var data = DataManager.Instance!;
        Assert.Equal(4, data.SelectedGun);
        Assert.Equal(1, data.GetGunsUpdate(4, SniperConstants.scope));
        Assert.False(data.CheckModeLocked(2));
        // A count is brought to the nearest end of its range: -5 becomes 1 and 999 becomes the
        // zombie total, while 2 is already in range and stays.
        Assert.Equal((1, 2, data.totalLevelsZombie), (data.dataContainer.totalLevelsUnlocked, data.dataContainer.totalLevelsUnlockedAirport, data.dataContainer.totalLevelsUnlockedZombieMode));
        Assert.Contains(s.Warnings, w => w.Contains("totalLevelsUnlocked of -5"));
        Assert.Equal(MemberOrder, Members(s.SaveFile));
        Assert.Contains("\"gun_4\":{\"update\":{\"scopeUpdate\":1}}", SniperSaveFile.Text(s.SaveFile));
        // An old text save counts as valid input, so no copy is put aside as it is for a damaged
        // one.
        Assert.False(File.Exists(s.SaveFile + ".bad"));
    }

    /// <summary>
    /// The first sum is 2147483747, which would wrap to -2147483549 in an int and must stop at the
    /// maximum. The second is -2147483747 and must stop at the minimum. The third fits and is plain
    /// addition.
    /// </summary>
    [Theory]
    [InlineData(100, 2147483647, 2147483647)]
    [InlineData(-100, -2147483647, -2147483648)]
    [InlineData(100, 50, 150)]
    public void Sniper_coins_saturate_instead_of_wrapping(int stored, int added, int expected)
    {
        using var s = SniperWorld.Start();
        Engine.Prefs.SetInt("coins", stored);
        DataManager.Instance!.IncreaseCoins(added);
        Assert.Equal(expected, Engine.Prefs.GetInt("coins"));
    }

    [Fact]
    public void The_data_wipe_takes_the_sniper_save_too()
    {
        using var s = SniperWorld.Start();
        // Shows that the start wrote a save, without which its absence after the wipe would prove
        // nothing.
        Assert.True(File.Exists(s.SaveFile));
        StoredDataWipe.WipeAll();
        Assert.False(File.Exists(s.SaveFile));
    }
}
