/*
 * Checks when stored preferences and the shop file are wiped at startup, by DeletePreviousData on
 * a version change and by ResetDataIfLatestVersionInstalled once per flag. A test usually seeds a
 * temporary folder through EarlierRun, then calls Start, which opens a second world on the same
 * folder with the components under test. Their work is done while the scene loads, so the tests
 * assert without running a frame. Prefs is static and follows the current world, so one world must
 * be shut down before the next is built.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public sealed class VersionWipeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("wipe").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string PrefsFile => Path.Combine(dir, "prefs.json");

    private string ShopFile => Path.Combine(dir, StoredDataWipe.ShopDataFileName);

    /// <summary>Leaves stored data from an earlier run: coins, the given stored version (if any) and a shop status file.</summary>
    private void EarlierRun(string? version, Action? more = null)
    {
        // This world exists only so that the static Prefs calls below write into the test's
        // folder.
        var w = new World(new EngineOptions { DataFolder = dir });
        Prefs.SetInt("CurrentCoins", 500);
        if (version is not null) Prefs.SetString(DeletePreviousData.VersionKey, version);
        more?.Invoke();
        Prefs.Save();
        w.Shutdown();
        // Only the presence of this file is checked later, so its content does not matter.
        File.WriteAllText(ShopFile, "{}");
    }

    /// <summary>
    /// The components are added during the scene build, so their startup has run by the time this
    /// returns.
    /// </summary>
    private World Start(string appVersion, Action<GameObject> add) =>
        TestWorlds.Load(_ => add(new GameObject("Startup")), new EngineOptions { DataFolder = dir, AppVersion = appVersion });

    [Theory]
    [InlineData(null, true, true)] // first run
    [InlineData("1.1", false, false)] // same version
    [InlineData("1.0", true, false)] // upgrade
    [InlineData("1.2", true, false)] // downgrade
    public void Any_change_of_version_wipes_everything_once_and_only_the_first_run_flushes(string? stored, bool wipes, bool flushes)
    {
        EarlierRun(stored);
        var world = Start("1.1", go => go.AddComponent<DeletePreviousData>());
        try
        {
            Assert.Equal(wipes ? 0 : 500, Prefs.GetInt("CurrentCoins"));
            Assert.Equal(wipes, !File.Exists(ShopFile));
            Assert.Equal("1.1", Prefs.GetString(DeletePreviousData.VersionKey));
            // Read while the world is still running, to tell a wipe in memory from one already
            // written out. After the upgrade from 1.0 the coins read 0 in memory, yet the file
            // must not show the wiped state; after a first run it must hold 1.1 and no coins.
            var onDisk = File.ReadAllText(PrefsFile);
            Assert.Equal(flushes, onDisk.Contains("\"1.1\"") && !onDisk.Contains("CurrentCoins"));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void A_first_run_on_an_empty_store_keeps_it_empty_but_for_the_version_and_needs_no_shop_file()
    {
        var world = Start("1.1", go => go.AddComponent<DeletePreviousData>());
        try
        {
            Assert.Equal(1, world.Prefs.Count);
            Assert.Contains("CurrentVersion", File.ReadAllText(PrefsFile));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    // app version, latest version, test build, cleared before -> clears
    [InlineData("62", "62", false, false, true)]
    [InlineData("62", "62", false, true, false)]
    [InlineData("1.1", "62", false, false, false)]
    [InlineData("1.1", "62", true, false, true)]
    [InlineData("1.1", "62", true, true, false)]
    public void The_one_time_wipe_runs_for_the_chosen_version_or_a_test_build_guarded_by_its_flag(
        string app, string latest, bool testBuild, bool clearedBefore, bool clears)
    {
        // The stored version equals the app version and DeletePreviousData is not added, so any
        // clearing seen here comes from the one-time reset.
        EarlierRun(app, () =>
        {
            if (clearedBefore) Prefs.SetInt(ResetDataIfLatestVersionInstalled.ClearedKey, 1);
        });
        var world = Start(app, go =>
        {
            // The fields are filled in after AddComponent returns but still within the scene
            // build, so the component must not act on them any earlier.
            var reset = go.AddComponent<ResetDataIfLatestVersionInstalled>();
            reset.latestVersion = latest;
            reset.isTestBuild = testBuild;
        });
        try
        {
            Assert.Equal(clears ? 0 : 500, Prefs.GetInt("CurrentCoins"));
            Assert.Equal(clears, !File.Exists(ShopFile));
            // The flag reads 1 whether this run set it or an earlier one did. The count below is 2
            // after a clear (version and flag), 3 when an earlier flag blocked it (coins, version
            // and flag), and 2 when nothing applied (coins and version).
            Assert.Equal(clears || clearedBefore ? 1 : 0, Prefs.GetInt(ResetDataIfLatestVersionInstalled.ClearedKey));
            // A clear keeps the stored version stamp (and the guard), nothing else.
            Assert.Equal(clears ? 2 : clearedBefore ? 3 : 2, world.Prefs.Count);
            Assert.Equal(app, Prefs.GetString(DeletePreviousData.VersionKey));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void A_version_change_erases_the_one_time_flag_so_that_version_clears_again()
    {
        EarlierRun("61", () => Prefs.SetInt(ResetDataIfLatestVersionInstalled.ClearedKey, 1));
        var world = Start("62", go =>
        {
            // The order matters: the version wipe has to erase the old flag before the reset looks
            // at it. The other way round, the reset would see the flag and skip, and the flag
            // would then be erased and read 0.
            go.AddComponent<DeletePreviousData>();
            go.AddComponent<ResetDataIfLatestVersionInstalled>();
        });
        try
        {
            // The flag was 1 before the start as well, so the zero coins are what show that a wipe
            // took place.
            Assert.Equal(1, Prefs.GetInt(ResetDataIfLatestVersionInstalled.ClearedKey));
            Assert.Equal(0, Prefs.GetInt("CurrentCoins"));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void A_build_whose_version_is_the_one_time_version_clears_once_and_then_keeps_progress()
    {
        World Run()
        {
            // The reset component keeps its default field values here, so they must already make
            // version 62 clear.
            return Start("62", go =>
            {
                go.AddComponent<DeletePreviousData>();
                go.AddComponent<ResetDataIfLatestVersionInstalled>();
            });
        }

        EarlierRun("61");
        var first = Run();
        Assert.Equal(0, Prefs.GetInt("CurrentCoins"));
        // No Prefs.Save follows, so the coins reach the next run only if they have been stored by
        // the time the first world is shut down.
        Prefs.SetInt("CurrentCoins", 77);
        first.Shutdown();

        // The second pass shows that a run which kept the progress also left the version and the
        // flag in place for the one after it.
        for (var i = 0; i < 2; i++)
        {
            var next = Run();
            try
            {
                Assert.Equal(77, Prefs.GetInt("CurrentCoins"));
            }
            finally
            {
                next.Shutdown();
            }
        }
    }

    [Fact]
    public void A_first_run_whose_data_folder_does_not_exist_yet_wipes_without_failing()
    {
        // Lies inside the test's folder, so Dispose removes whatever gets created there.
        var missing = Path.Combine(dir, "not-made-yet");
        var world = TestWorlds.Load(_ => new GameObject("Startup").AddComponent<DeletePreviousData>(), new EngineOptions { DataFolder = missing, AppVersion = "1.1" });
        try
        {
            Assert.Equal("1.1", Prefs.GetString(DeletePreviousData.VersionKey));
            Assert.True(File.Exists(Path.Combine(missing, "prefs.json")));
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// The first six rows are well-formed JSON with one bad entry, such as a number in quotes, a
    /// fraction, 2147483648 (one above the largest int), a null or a repeated key; the other keys
    /// must survive. The last three cannot be used as a whole, so Level falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"CurrentCoins\":\"1234\",\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.1\"}}", true)]
    [InlineData("{\"ints\":{\"CurrentCoins\":12.5,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.1\"}}", true)]
    [InlineData("{\"ints\":{\"CurrentCoins\":2147483648,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.1\"}}", true)]
    [InlineData("{\"ints\":{\"CurrentCoins\":null,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.1\"}}", true)]
    [InlineData("{\"ints\":{\"Level\":3,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.1\"}}", true)]
    [InlineData("{\"ints\":{\"Level\":3},\"strings\":{\"CurrentVersion\":11}}", true)]
    [InlineData("{\"ints\":{\"Level\":3}", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Damaged_stored_preferences_are_never_taken_for_a_first_run(string? prefsFile, bool keepsOtherKeys)
    {
        if (prefsFile is null) Directory.CreateDirectory(PrefsFile); // a file that cannot be read at all
        else File.WriteAllText(PrefsFile, prefsFile);
        // Serves as the witness: a wipe would delete it, so its survival shows that neither
        // component took the damage for a first run.
        File.WriteAllText(ShopFile, "{}");

        var world = Start("1.1", go =>
        {
            go.AddComponent<DeletePreviousData>();
            // A test build with no flag stored would normally clear, so this makes the reset
            // component hold back as well.
            go.AddComponent<ResetDataIfLatestVersionInstalled>().isTestBuild = true;
        });
        try
        {
            Assert.True(File.Exists(ShopFile));
            Assert.Equal(keepsOtherKeys ? 3 : 0, Prefs.GetInt("Level"));
            Assert.Equal("1.1", Prefs.GetString(DeletePreviousData.VersionKey));
            Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("prefs.json"));
        }
        finally
        {
            world.Shutdown();
        }
        // Checked after shutdown, once the final save has had its chance. The unreadable path is
        // still a directory, unparsable text is kept word for word in a .bad copy, and otherwise
        // the file has been rewritten: the space in "Level": 3 is not in the input.
        if (prefsFile is null) Assert.True(Directory.Exists(PrefsFile));
        else if (!keepsOtherKeys) Assert.Equal(prefsFile, File.ReadAllText(PrefsFile + ".bad"));
        else Assert.Contains("\"Level\": 3", File.ReadAllText(PrefsFile));
    }
}
