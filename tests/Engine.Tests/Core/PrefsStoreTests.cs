/*
 * Checks PrefsStore against real files in a temporary folder. A test sets values, saves, and opens
 * a second store on the same path to see what actually reached the disk; messages from the stores
 * go to a shared log list. Much of the code deals with damage: a file that does not parse is set
 * aside, a single bad entry is skipped, and a path that cannot be read is not written. The rest
 * covers replacing the file through temporary files and one type per key.
 */
namespace Zarnik.Engine.Tests.Core;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test, so each one gets its own folder under
    /// a fresh GUID.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zarnik-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public PrefsStoreTests() => Directory.CreateDirectory(folder);

    private string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        // Deletes recursively, since tests leave subfolders, set-aside copies and directories
        // posing as files.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Each call builds a new store that reads the file afresh. The log list is shared by the
    /// stores of one test, so a later check also sees messages of earlier opens.
    /// </summary>
    private PrefsStore Open(string? path = null) => new(path ?? FilePath, log.Add);

    [Fact]
    public void Every_kind_of_value_survives_a_save_and_a_fresh_load()
    {
        var store = Open();
        store.SetInt("int", -42);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("float", 0.1f);
        // JSON has no number form for infinity or NaN, so these two need special handling to
        // survive the trip.
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("nan", float.NaN);
        store.SetString("text", "Zärnik \"quoted\"\nline 2 ✓");
        store.SetString("empty", "");
        // Setters change memory only; the file appears with Save.
        Assert.False(File.Exists(FilePath));
        store.Save();

        var again = Open();
        Assert.Equal(-42, again.GetInt("int"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(0.1f, again.GetFloat("float"));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("inf"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal("Zärnik \"quoted\"\nline 2 ✓", again.GetString("text"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal(7, again.Count);
        Assert.Empty(log);
    }

    [Fact]
    public void A_missing_file_reads_as_empty()
    {
        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.Equal(3, store.GetInt("x", 3));
        Assert.Equal("d", store.GetString("x", "d"));
    }

    /// <summary>
    /// Covers broken text as well as valid JSON whose root is not an object, such as [1,2]. The row
    /// that is cut off after "good":1 shows that nothing is salvaged from a file that does not
    /// parse: the count is still 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"ints\":{\"good\":1}")]
    [InlineData("not json at all")]
    [InlineData("\u0000\u0001\u00ff")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void A_file_that_does_not_parse_is_kept_aside_the_run_starts_empty_and_the_next_save_repairs_it(string contents)
    {
        File.WriteAllText(FilePath, contents);

        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.True(store.IsDamaged);
        Assert.Contains(log, l => l.Contains("prefs.json.bad"));
        // The copy set aside holds the unreadable text unchanged, so it can still be recovered by
        // hand.
        Assert.Equal(contents, File.ReadAllText(FilePath + ".bad"));

        store.SetInt("good", 9);
        store.Save();
        // Drops the message of the first open, so the last check speaks only for the reopened,
        // repaired file.
        log.Clear();
        var again = Open();
        Assert.Equal(9, again.GetInt("good"));
        Assert.False(again.IsDamaged);
        Assert.Empty(log);
    }

    [Fact]
    public void A_second_unreadable_file_is_kept_beside_the_first_never_over_it()
    {
        // Each Open must set the current file aside under a free name: first .bad, then .bad.2,
        // then .bad.3.
        File.WriteAllText(FilePath, "old {");
        Open();
        File.WriteAllText(FilePath, "new {");
        Open();
        File.WriteAllText(FilePath, "newest {");
        Open();

        Assert.Equal("old {", File.ReadAllText(FilePath + ".bad"));
        Assert.Equal("new {", File.ReadAllText(FilePath + ".bad.2"));
        Assert.Equal("newest {", File.ReadAllText(FilePath + ".bad.3"));
    }

    [Fact]
    public void Temp_files_of_writes_killed_part_way_are_removed_at_the_next_start_but_not_those_of_a_running_game()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        // The name of a temp file holds a process id and a number. This id stands for a process
        // that no longer runs, while the next name uses the id of the test process itself.
        var dead = Path.Combine(folder, "prefs.json.999999999-3.tmp");
        var running = Path.Combine(folder, $"prefs.json.{Environment.ProcessId}-1.tmp");
        // Ends in .tmp but lacks the process id, so it is not the store's to delete.
        var other = Path.Combine(folder, "notes.tmp");
        foreach (var f in new[] { dead, running, other }) File.WriteAllText(f, "half");

        // The result is the number of files removed, here only the dead one.
        Assert.Equal(1, StoredFile.RemoveStaleTemps(folder));
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(running));
        Assert.True(File.Exists(other));
    }

    /// <summary>
    /// The JSON is well formed, but one entry does not fit: a string or null for an int, a
    /// fraction, 2147483648 (one above int.MaxValue), a repeated key, or an array where the floats
    /// object belongs. Its neighbours must still load.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"CurrentCoins\":\"1234\",\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "CurrentCoins")]
    [InlineData("{\"ints\":{\"CurrentCoins\":12.5,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "CurrentCoins")]
    [InlineData("{\"ints\":{\"CurrentCoins\":2147483648,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "CurrentCoins")]
    [InlineData("{\"ints\":{\"CurrentCoins\":null,\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "CurrentCoins")]
    [InlineData("{\"ints\":{\"Level\":3,\"Level\":4},\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "Level")]
    [InlineData("{\"ints\":{\"Level\":3},\"floats\":{\"Volume\":\"abc\"},\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "Volume")]
    [InlineData("{\"ints\":{\"Level\":3},\"strings\":{\"CurrentVersion\":\"1.0.0\",\"Name\":5}}", "Name")]
    [InlineData("{\"ints\":{\"Level\":3},\"floats\":[1],\"strings\":{\"CurrentVersion\":\"1.0.0\"}}", "floats")]
    public void An_unreadable_entry_is_skipped_on_its_own_and_logged_with_its_key(string contents, string badKey)
    {
        File.WriteAllText(FilePath, contents);

        var store = Open();

        // In the row with Level given as 3 and then 4, this shows that the first value is kept.
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal("1.0.0", store.GetString("CurrentVersion"));
        Assert.True(store.IsDamaged);
        Assert.Contains(log, l => l.Contains('"' + badKey + '"'));
        // The file as a whole was readable, so no copy is set aside.
        Assert.False(File.Exists(FilePath + ".bad"));
        store.Save();
        // Saving after a partial load must keep the entries that were read.
        Assert.Equal(3, Open().GetInt("Level"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_overwritten()
    {
        // A directory at the file's path is a simple way to make something that exists but cannot
        // be read as a file.
        Directory.CreateDirectory(FilePath);

        var store = Open();
        store.SetInt("coins", 5);
        store.Save();

        Assert.True(store.IsDamaged);
        Assert.True(store.WritesBlocked);
        // One line for the open and the Save together: a blocked Save adds no message of its own.
        Assert.Single(log);
        Assert.True(Directory.Exists(FilePath));
        // Values set during the run still work in memory.
        Assert.Equal(5, store.GetInt("coins"));
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        // Neither sub nor dir exists yet, so Save has to create the folders.
        var store = Open(Path.Combine(folder, "sub", "dir", "prefs.json"));
        // The first content is far longer than the second, so remains of it would show if the file
        // were overwritten in place.
        store.SetString("a", new string('x', 10_000));
        store.Save();
        store.DeleteAll();
        store.SetInt("b", 1);
        store.Save();

        var again = Open(store.FilePath);
        Assert.False(again.HasKey("a"));
        Assert.Equal(1, again.GetInt("b"));
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(Path.GetDirectoryName(store.FilePath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Another_writers_temporary_file_does_not_stand_in_the_way_of_a_save()
    {
        // Occupies the plain .tmp name with a directory; a store that used that fixed name could
        // not write here.
        Directory.CreateDirectory(FilePath + ".tmp");
        var store = Open();
        store.SetInt("b", 2);
        store.Save();

        Assert.Empty(log);
        Assert.Equal(2, Open().GetInt("b"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_logs_one_line_and_leaves_nothing_behind()
    {
        var sub = Path.Combine(folder, "sub");
        // Opened while sub does not exist, which counts as a missing file and not as a damaged
        // one.
        var store = Open(Path.Combine(sub, "prefs.json"));
        // The folder becomes a file: neither the temp file nor the folder can be made.
        File.WriteAllText(sub, "in the way");

        store.SetInt("kept", 2);
        store.Save();

        Assert.Single(log);
        // Only the blocking file is left, so the failed save dropped no temp file elsewhere in the
        // folder.
        Assert.Equal(new[] { "sub" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_key_holds_one_type_at_a_time()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetFloat("k", 2.5f);
        // Setting the float removed the int under the same key, so the caller's default comes
        // back.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(2.5f, store.GetFloat("k"));

        store.SetString("k", "s");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("s", store.GetString("k"));
        Assert.Equal(1, store.Count);

        // Saved and reloaded to show that the older int and float did not linger in the file.
        store.Save();
        var again = Open();
        Assert.Equal("s", again.GetString("k"));
        Assert.Equal(-1, again.GetInt("k", -1));
        Assert.Equal(1, again.Count);

        again.DeleteKey("k");
        Assert.False(again.HasKey("k"));
    }

    [Fact]
    public void Without_a_file_the_store_lives_in_memory_only()
    {
        var store = new PrefsStore(null, log.Add);
        store.SetInt("a", 1);
        store.Save();

        Assert.Equal(1, store.GetInt("a"));
        // With a null path Save writes nothing, yet it still clears the dirty flag.
        Assert.False(store.IsDirty);
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Empty(log);
    }
}
