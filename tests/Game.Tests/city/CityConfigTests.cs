/*
 * Checks how the city configuration is loaded, parsed and validated, and how its errors read. Load
 * and Parse must turn a missing file or bad text into a CityConfigException that names the source,
 * while Validate returns a list of problems that is empty for the shipped file. CityGenerator must
 * reject a bad config too, since its fields can be changed after parsing.
 */
using YVK;

namespace Zarnik.Game.Tests.City;

public class CityConfigTests
{
    [Fact]
    public void ShippedFile_LoadsFromTheOutputFolder_AndIsValid()
    {
        var config = CityConfig.LoadDefault();

        Assert.Empty(config.Validate());
        Assert.Equal(500f, config.halfExtent);
        Assert.Equal(10, config.roadLinesPerAxis);
        Assert.NotNull(config.airfield);
        Assert.NotEmpty(config.parks);
        // Links between sidewalk nodes are as long as this spacing, so it must not exceed the
        // longest distance allowed between nodes.
        Assert.True(config.sidewalkNodeSpacing <= ZKConstants.NodesMaxDistance);
    }

    [Fact]
    public void MissingFile_NamesThePath()
    {
        // The fresh Guid makes the folder name unique, so the path can't exist by chance.
        var path = Path.Combine(Path.GetTempPath(), "no-such-dir-" + Guid.NewGuid(), "city.json");

        var e = Assert.Throws<CityConfigException>(() => CityConfig.Load(path));

        Assert.Contains(path, e.Message);
    }

    /// <summary>
    /// Cases run from broken syntax and an unknown key, through single values out of range, to
    /// values that clash with others, such as a halfExtent too small for the road grid. The text
    /// "null" is valid JSON but must still be refused.
    /// </summary>
    [Theory]
    [InlineData("{ \"laneWidth\": 3.5, ", "not valid")]
    [InlineData("{ \"lanWidth\": 3.5 }", "lanWidth")]
    [InlineData("{ \"laneWidth\": -1 }", "laneWidth must be 2.5..6 m (got -1)")]
    [InlineData("{ \"sidewalkNodeSpacing\": 80 }", "sidewalkNodeSpacing must be 1..50 m (got 80)")]
    [InlineData("{ \"lanesPerDirection\": 0 }", "lanesPerDirection must be 1..4")]
    [InlineData("{ \"avenueLines\": [12] }", "avenueLines: 12 is not a road line")]
    [InlineData("{ \"blockSize\": 30 }", "leaves less than 10 m")]
    [InlineData("{ \"halfExtent\": 440 }", "must fit inside halfExtent")]
    [InlineData("{ \"colors\": { \"asphalt\": \"tarmac\" } }", "colors.asphalt is not a colour")]
    [InlineData("{ \"downtown\": { \"minHeight\": 50, \"maxHeight\": 20 } }", "downtown: heights must satisfy")]
    [InlineData("{ \"midrise\": { \"windowStyles\": [\"Stripes\"] } }", "midrise.windowStyles: Stripes is not one of")]
    [InlineData("{ \"airfield\": { \"minX\": 0, \"minZ\": 0, \"maxX\": 900, \"maxZ\": 100 } }", "airfield must lie inside the city")]
    [InlineData("{ \"render\": { \"sunDirection\": [0, 1, 0] } }", "render.sunDirection")]
    [InlineData("null", "empty")]
    public void BadText_FailsWithAMessageNamingTheFileAndTheKey(string json, string expected)
    {
        var e = Assert.Throws<CityConfigException>(() => CityConfig.Parse(json, "bad-city.json"));

        Assert.Contains("bad-city.json", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void EveryProblemIsListed_NotOnlyTheFirst()
    {
        // Exactly three problems for three bad keys also shows that keys left out of the text are
        // not counted as problems.
        var e = Assert.Throws<CityConfigException>(() => CityConfig.Parse("{ \"laneWidth\": 1, \"kerbHeight\": 3, \"zebraWidth\": 0 }", "x.json"));

        Assert.Contains("3 problem(s)", e.Message);
    }

    [Fact]
    public void Generator_RefusesAnInvalidConfig()
    {
        var config = CityTestConfigs.Shipped();
        // 60 is above the upper limit of 50, and nothing has validated the object since the
        // change, so the generator has to do it.
        config.sidewalkNodeSpacing = 60f;

        var e = Assert.Throws<CityConfigException>(() => CityGenerator.Generate(config, 1));

        Assert.Contains("sidewalkNodeSpacing", e.Message);
    }
}
