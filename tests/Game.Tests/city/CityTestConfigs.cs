/*
 * Supplies configs and one generated layout to the city generator tests. The shared config and
 * layout are lazy, so the file is read and the city generated on first use and then reused by
 * later tests. Variant starts from a freshly parsed copy and changes fields by name, so its edits
 * never reach the shared instances.
 */
using YVK;

namespace Zarnik.Game.Tests.City;

/// <summary>The shipped config and a few variations, with their layouts generated once per test run.</summary>
internal static class CityTestConfigs
{
    private static readonly Lazy<CityConfig> shipped = new(() => CityConfig.Load(Path.Combine(AppContext.BaseDirectory, "content", CityConfig.FileName)));
    /// <summary>
    /// Built from its own parse of the file, not from ShippedShared, so a change to the shared
    /// config cannot alter this layout's input.
    /// </summary>
    private static readonly Lazy<CityLayout> shippedLayout = new(() => CityGenerator.Generate(Shipped()));

    /// <summary>A fresh copy of the shipped config (tests may change it).</summary>
    public static CityConfig Shipped() => CityConfig.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", CityConfig.FileName)));

    /// <summary>
    /// One instance for all callers, so a test that wants to change fields must take Shipped()
    /// instead.
    /// </summary>
    public static CityConfig ShippedShared => shipped.Value;

    public static CityLayout ShippedLayout => shippedLayout.Value;

    /// <summary>Named variations that stress other parts of the generator.</summary>
    public static CityConfig Variant(string name)
    {
        var c = Shipped();
        switch (name)
        {
            case "shipped":
                break;
            case "no airfield, wide avenues":
                c.airfield = null;
                c.avenueLines = new[] { 0, 4, 9 };
                c.avenueLanesPerDirection = 3;
                break;
            case "small grid, airfield in a corner":
                c.halfExtent = 300f;
                c.roadLinesPerAxis = 6;
                c.blockSize = 90f;
                c.downtownRadius = 90f;
                c.midriseRadius = 180f;
                c.avenueLines = new[] { 1, 4 };
                // Reaches from x 0 to 300 and z 100 to 300, so its far corner lies exactly at the
                // halfExtent of 300 set above.
                c.airfield = new CityAreaConfig { minX = 0f, minZ = 100f, maxX = 300f, maxZ = 300f };
                c.parks = new[] { new CityPointConfig { x = -200f, z = -200f } };
                break;
            case "two lanes everywhere, dense nodes":
                c.lanesPerDirection = 2;
                c.avenueLines = Array.Empty<int>();
                c.sidewalkNodeSpacing = 12f;
                c.sidewalkWidth = 5f;
                break;
            default:
                throw new ArgumentException(name);
        }
        return c;
    }

    /// <summary>
    /// Each entry must match a case label in Variant letter for letter, because an unknown name
    /// throws ArgumentException.
    /// </summary>
    public static readonly TheoryData<string> VariantNames = new()
    {
        "shipped",
        "no airfield, wide avenues",
        "small grid, airfield in a corner",
        "two lanes everywhere, dense nodes",
    };
}
