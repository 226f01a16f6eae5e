/*
 * Checks how ReflectionPaths resolves text paths such as "Prefs.GetInt(missing, 7)" and what it
 * refuses. Read evaluates a probe and answers text, while Call invokes a method with string
 * arguments. Refusals arrive as ScriptException, and the tests match parts of the message to tell
 * at which step a path was turned down. Tests that involve files also check the disk afterwards.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Hosting;

[Collection(WorldCollection.Name)]
public sealed class ReflectionPathsTests
{
    [Fact]
    public void A_probe_with_arguments_prints_what_the_call_answers()
    {
        using var t = new TestWorld();
        Prefs.SetInt("MODE_WV_COUNT", 3);
        // Arguments are written without quotes, and the int result comes back as text.
        Assert.Equal("3", ReflectionPaths.Read("Prefs.GetInt(MODE_WV_COUNT)"));
        // The key was not set here, so the second argument, the default, is the answer.
        Assert.Equal("7", ReflectionPaths.Read("Prefs.GetInt(missing, 7)"));
        Assert.Equal("1", ReflectionPaths.Read("Time.TimeScale"));
    }

    [Fact]
    public void A_call_with_the_wrong_argument_count_names_the_method()
    {
        using var t = new TestWorld();
        var e = Assert.Throws<ScriptException>(() => ReflectionPaths.Read("Prefs.GetInt(a,b,c)"));
        Assert.Contains("GetInt", e.Message);
    }

    /// <summary>
    /// Both full and short names must fail at the type lookup, before anything is invoked. If the
    /// first row did run, it would end the test process.
    /// </summary>
    [Theory]
    [InlineData("System.Environment.Exit(7)")]
    [InlineData("System.IO.File.Exists(x)")]
    [InlineData("Environment.ProcessorCount")]
    [InlineData("Math.PI")]
    public void Probes_reach_the_games_own_types_only(string path)
    {
        using var t = new TestWorld();
        Assert.Contains("no type found", Assert.Throws<ScriptException>(() => ReflectionPaths.Read(path)).Message);
    }

    [Fact]
    public void A_script_call_cannot_reach_a_system_method()
    {
        using var t = new TestWorld();
        // GetTempFileName creates the file, so its existence after the call shows that the delete
        // did not run.
        var file = Path.GetTempFileName();
        try
        {
            var e = Assert.Throws<ScriptException>(() => ReflectionPaths.Call("System.IO.File.Delete", new[] { file }, "script line 1"));
            Assert.Contains("no type found", e.Message);
            Assert.True(File.Exists(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_probe_only_reads_it_neither_writes_nor_deletes_nor_reaches_private_or_runtime_members()
    {
        using var t = new TestWorld();
        var dir = Directory.CreateTempSubdirectory("zarnik-probe-").FullName;
        try
        {
            var written = Path.Combine(dir, "written.txt");
            var kept = Path.Combine(dir, "kept.txt");
            File.WriteAllText(kept, "x");
            // WriteAllText is found but refused as "not a read", a different refusal from the one
            // for TryDelete below.
            Assert.Contains("not a read", Assert.Throws<ScriptException>(() => ReflectionPaths.Read($"AtomicFile.WriteAllText({written},hi)")).Message);
            // A private method is not bound at all.
            Assert.Contains("no public method", Assert.Throws<ScriptException>(() => ReflectionPaths.Read($"AtomicFile.TryDelete({kept})")).Message);
            Assert.False(File.Exists(written));
            Assert.True(File.Exists(kept));
            // GetType is refused both on a plain value and on an object, so a path cannot go on
            // from there to runtime types.
            Assert.Throws<ScriptException>(() => ReflectionPaths.Read("Time.TimeScale.GetType.Assembly"));
            Assert.Throws<ScriptException>(() => ReflectionPaths.Read("World.Current.GetType"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
