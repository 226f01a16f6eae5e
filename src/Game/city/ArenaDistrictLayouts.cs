namespace Zarnik.Game;

/// <summary>
/// The arena's three walled districts, each a small city of the generator's pieces: a downtown ring of towers, a
/// midtown grid round a park, and an old town of low houses. The arena bought picks one.
/// </summary>
public static class ArenaDistrictLayouts
{
    public const int Count = 3;

    public static readonly string[] Names = ["DOWNTOWN RING", "MIDTOWN GRID", "OLD TOWN"];

    public static int RoadLines(int layout) => Clamp(layout) == 1 ? 4 : 3;

    /// <summary>True for the park block of the plan, by column and row between the road lines.</summary>
    public static bool IsPark(int layout, int x, int y) => Clamp(layout) switch
    {
        1 => x == 1 && y == 1,
        2 => x == 1 && y == 0,
        _ => false,
    };

    /// <summary>The arena that a recorded choice "section-arena" names; the first for anything else.</summary>
    public static int FromChoice(string? choice)
    {
        var dash = choice?.LastIndexOf('-') ?? -1;
        return dash >= 0 && int.TryParse(choice![(dash + 1)..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var k) && k is >= 0 and < Count ? k : 0;
    }

    /// <summary>The shipped city's look and spacing on layout <paramref name="layout"/>'s compact plan.</summary>
    public static CityConfig Config(int layout, CityConfig shipped)
    {
        var c = shipped;
        c.airfield = null;
        c.props.coneGroups = 2;
        switch (Clamp(layout))
        {
            case 1:
                (c.seed, c.roadLinesPerAxis, c.blockSize, c.halfExtent) = (23, 4, 80f, 160f);
                c.avenueLines = [];
                (c.downtownRadius, c.midriseRadius) = (0f, 400f);
                c.parks = [new CityPointConfig { x = 0f, z = 0f }];
                break;
            case 2:
                (c.seed, c.roadLinesPerAxis, c.blockSize, c.halfExtent) = (37, 3, 100f, 150f);
                c.avenueLines = [];
                (c.downtownRadius, c.midriseRadius) = (0f, 0f);
                c.parks = [new CityPointConfig { x = 50f, z = 50f }];
                break;
            default:
                (c.seed, c.roadLinesPerAxis, c.blockSize, c.halfExtent) = (11, 3, 100f, 150f);
                c.avenueLines = [1];
                (c.downtownRadius, c.midriseRadius) = (400f, 400f);
                c.parks = [];
                break;
        }
        return c;
    }

    private static int Clamp(int layout) => layout is >= 0 and < Count ? layout : 0;
}
