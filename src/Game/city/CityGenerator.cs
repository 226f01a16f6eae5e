using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Generates the static city from a config and a seed: the same pair always gives the same layout. Each stage
/// draws from its own random stream, so changing one (say the props) leaves the others as they were.
/// </summary>
public static class CityGenerator
{
    /// <exception cref="CityConfigException">The config breaks a rule (see <see cref="CityConfig.Validate"/>).</exception>
    public static CityLayout Generate(CityConfig config, int seed)
    {
        ArgumentNullException.ThrowIfNull(config);
        var problems = config.Validate();
        if (problems.Count > 0) throw new CityConfigException("City config cannot be built: " + string.Join("; ", problems));

        var layout = new CityLayout(config, seed);
        var grid = new CityGrid(config);
        RoadNetworkBuilder.Build(layout, grid);
        BlockBuilder.Build(layout, grid);
        SidewalkBuilder.Build(layout, grid);
        LotBuilder.Build(layout, grid, Stream(seed, 1));
        PropPlacer.Build(layout, grid, Stream(seed, 2));
        SpawnPointBuilder.Build(layout);
        LivingCityBuilder.Build(layout);
        return layout;
    }

    public static CityLayout Generate(CityConfig config) => Generate(config, config.seed);

    private static RandomSource Stream(int seed, int stage) => new(unchecked(seed * 7919 + stage * 104729));
}
