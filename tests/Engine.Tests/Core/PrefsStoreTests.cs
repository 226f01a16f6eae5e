namespace Zarnik.Engine.Tests.Core;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zarnik-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public PrefsStoreTests() => Directory.CreateDirectory(folder);

    private string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    private PrefsStore Open(string? path = null) => new(path ?? FilePath, log.Add);

    [Fact]
    public void Every_kind_of_value_survives_a_save_and_a_fresh_load()
    {
        var store = Open();
        store.SetInt("int", -42);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("float", 0.1f);
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("nan", float.NaN);
        store.SetString("text", "Zärnik \"quoted\"\nline 2 ✓");
        store.SetString("empty", "");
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

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"ints\":{\"good\":1}")]
    [InlineData("not json at all")]
    [InlineData("\u0000\u0001\u00ff")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"ints\":{\"good\":1,\"bad\":\"x\"}}")]
    [InlineData("{\"ints\":{\"good\":1,\"bad\":1.5}}")]
    [InlineData("{\"ints\":{\"good\":1,\"bad\":null}}")]
    [InlineData("{\"ints\":{\"good\":1,\"good\":2}}")]
    [InlineData("{\"floats\":{\"bad\":\"abc\"}}")]
    [InlineData("{\"strings\":{\"bad\":5}}")]
    public void A_corrupt_file_reads_as_empty_with_one_log_line_and_the_next_save_repairs_it(string contents)
    {
        File.WriteAllText(FilePath, contents);

        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.Single(log);

        store.SetInt("good", 9);
        store.Save();
        log.Clear();
        Assert.Equal(9, Open().GetInt("good"));
        Assert.Empty(log);
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var store = Open(Path.Combine(folder, "sub", "dir", "prefs.json"));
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
    public void A_save_that_cannot_be_written_keeps_the_previous_file_intact_and_logs_one_line()
    {
        var store = Open();
        store.SetInt("kept", 1);
        store.Save();
        var before = File.ReadAllText(FilePath);
        // Block the temporary file the save writes first.
        Directory.CreateDirectory(FilePath + ".tmp");

        store.SetInt("kept", 2);
        store.Save();

        Assert.Single(log);
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(1, Open().GetInt("kept"));
    }

    [Fact]
    public void A_key_holds_one_type_at_a_time()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetFloat("k", 2.5f);
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(2.5f, store.GetFloat("k"));

        store.SetString("k", "s");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("s", store.GetString("k"));
        Assert.Equal(1, store.Count);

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
        Assert.False(store.IsDirty);
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Empty(log);
    }
}
