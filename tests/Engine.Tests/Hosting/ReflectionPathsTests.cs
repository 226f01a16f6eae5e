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
        Assert.Equal("3", ReflectionPaths.Read("Prefs.GetInt(MODE_WV_COUNT)"));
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
}
