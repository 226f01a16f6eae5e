/*
 * Reads the city's settings from JSON, checks them, and answers the grid questions that follow
 * from them. LoadDefault goes through Load, which reads the file, to Parse, which deserializes,
 * runs Validate and throws CityConfigException if anything is wrong, so a config returned from
 * there has passed the checks. Keys missing from the JSON keep the initial values below. The
 * fields stay writable, so a later change is unchecked until Validate runs again, as
 * CityGenerator.Generate does before it builds.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Everything the city generator builds from, read from <c>content/city.json</c>. Road lines run on a square grid
/// centred on the origin, <see cref="blockSize"/> apart; a road's width follows from its lanes.
/// </summary>
public sealed class CityConfig
{
    public const string FileName = "city.json";

    /// <summary>
    /// Used when Generate is called with the config alone; the overload that takes a seed ignores
    /// this value.
    /// </summary>
    public int seed = 1701;

    /// <summary>The city fills -halfExtent..halfExtent on x and z.</summary>
    public float halfExtent = 500f;

    /// <summary>Road centre lines per axis.</summary>
    public int roadLinesPerAxis = 10;

    /// <summary>Distance between neighbouring road centre lines.</summary>
    public float blockSize = 100f;

    /// <summary>
    /// Roads have no width setting of their own: with 3.5 m lanes a one-lane-each-way street is 7 m
    /// wide and a two-lane avenue 14 m.
    /// </summary>
    public float laneWidth = 3.5f;
    public int lanesPerDirection = 1;
    public int avenueLanesPerDirection = 2;

    /// <summary>Indices (0-based, on both axes) of road lines built as avenues.</summary>
    public int[] avenueLines = { 2, 7 };

    public float sidewalkWidth = 4f;
    public float kerbHeight = 0.18f;

    /// <summary>Length of a zebra crossing along the road.</summary>
    public float zebraWidth = 3f;

    /// <summary>Longest link of the sidewalk graph.</summary>
    public float sidewalkNodeSpacing = 25f;

    /// <summary>Walking lanes of each sidewalk node, and the distance of the first lane from the link line.</summary>
    public int sidewalkLaneCount = 2;
    /// <summary>
    /// With the defaults, 1 m plus 0.3 m for each of 2 lanes gives 1.6 m, within the 2 m that is
    /// half the sidewalk; Validate enforces this.
    /// </summary>
    public float sidewalkLineWidth = 1f;

    public float laneWaypointSpacing = 10f;
    public float spawnPointSpacing = 5f;

    /// <summary>Blocks whose centre is nearer the origin than this are downtown; then the mid-rise ring; the rest low-rise.</summary>
    public float downtownRadius = 170f;
    public float midriseRadius = 330f;

    /// <summary>
    /// The three districts start out with identical defaults, so they differ only through what the
    /// JSON sets.
    /// </summary>
    public CityDistrictConfig downtown = new();
    public CityDistrictConfig midrise = new();
    public CityDistrictConfig lowrise = new();

    /// <summary>Each point turns the block holding it into a park.</summary>
    public CityPointConfig[] parks = Array.Empty<CityPointConfig>();

    /// <summary>Blocks whose centre lies inside become the airfield; roads between two of them are left out. Null: none.</summary>
    public CityAreaConfig? airfield;

    public CityPropConfig props = new();
    public CityRenderConfig render = new();
    public CityColorConfig colors = new();

    /// <summary>
    /// Copies the shared options and adds the refusal of unknown keys, so a misspelt key raises an
    /// error instead of silently leaving the default in place.
    /// </summary>
    private static readonly JsonSerializerOptions StrictOptions = new(JsonRecords.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The shipped config beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static CityConfig LoadDefault() => Load(DefaultPath);

    /// <exception cref="CityConfigException">Missing, unreadable or invalid file; the message names the file and every problem.</exception>
    public static CityConfig Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Missing files and folders end up here too, because their exceptions derive from
            // IOException. Other exception types pass through unwrapped.
            throw new CityConfigException($"City config {path} could not be read: {e.Message}", e);
        }
        return Parse(text, path);
    }

    /// <summary>Reads and validates config text; <paramref name="source"/> names it in error messages.</summary>
    public static CityConfig Parse(string text, string source = FileName)
    {
        CityConfig? config;
        try
        {
            // JsonException covers malformed or empty text, values of the wrong type and keys that
            // match no member.
            config = JsonSerializer.Deserialize<CityConfig>(text, StrictOptions);
        }
        catch (JsonException e)
        {
            throw new CityConfigException($"City config {source} is not valid: {e.Message}", e);
        }
        // The JSON literal null deserializes without an exception, so it needs its own test before
        // Validate is called on the result.
        if (config is null) throw new CityConfigException($"City config {source} is empty (null).");
        var problems = config.Validate();
        if (problems.Count > 0)
            throw new CityConfigException($"City config {source} has {problems.Count} problem(s): " + string.Join("; ", problems));
        return config;
    }

    /// <summary>Every rule the values break, as "key: what is wrong"; empty when the config can be built.</summary>
    public List<string> Validate()
    {
        // Problems are collected rather than thrown one by one, so a single run shows everything
        // to correct.
        var p = new List<string>();
        // The message is built by the caller even when the check passes, so it must not
        // dereference a value that may be null.
        void Check(bool ok, string message)
        {
            if (!ok) p.Add(message);
        }
        // Invariant culture keeps the decimal point the JSON uses: 3.5 is never shown as 3,5.
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

        // The conditions state what is allowed, so NaN, for which such comparisons are false, is
        // reported as well.
        Check(halfExtent > 0f, $"halfExtent must be > 0 (got {F(halfExtent)})");
        Check(roadLinesPerAxis >= 2, $"roadLinesPerAxis must be at least 2 (got {roadLinesPerAxis})");
        Check(blockSize > 0f, $"blockSize must be > 0 (got {F(blockSize)})");
        Check(laneWidth >= 2.5f && laneWidth <= 6f, $"laneWidth must be 2.5..6 m (got {F(laneWidth)})");
        Check(lanesPerDirection is >= 1 and <= 4, $"lanesPerDirection must be 1..4 (got {lanesPerDirection})");
        Check(avenueLanesPerDirection is >= 1 and <= 4, $"avenueLanesPerDirection must be 1..4 (got {avenueLanesPerDirection})");
        Check(avenueLines is not null, "avenueLines must be a list (may be empty)");
        // A null list was reported just above and is treated as empty here so the loop cannot
        // fail. Repeated indices pass, since LanesOfLine only asks whether the line is listed.
        foreach (var a in avenueLines ?? Array.Empty<int>())
            Check(a >= 0 && a < roadLinesPerAxis, $"avenueLines: {a} is not a road line (0..{roadLinesPerAxis - 1})");
        Check(sidewalkWidth >= 2f, $"sidewalkWidth must be at least 2 m (got {F(sidewalkWidth)})");
        Check(kerbHeight > 0.05f && kerbHeight <= 0.5f, $"kerbHeight must be 0.05..0.5 m (got {F(kerbHeight)})");
        Check(zebraWidth > 0f && zebraWidth <= sidewalkWidth, $"zebraWidth must be > 0 and no wider than the sidewalk (got {F(zebraWidth)})");
        Check(sidewalkNodeSpacing > 1f && sidewalkNodeSpacing <= ZKConstants.NodesMaxDistance,
            $"sidewalkNodeSpacing must be 1..{F(ZKConstants.NodesMaxDistance)} m (got {F(sidewalkNodeSpacing)})");
        Check(sidewalkLaneCount is >= 1 and <= 3, $"sidewalkLaneCount must be 1..3 (got {sidewalkLaneCount})");
        Check(sidewalkLineWidth > 0f && sidewalkLineWidth + 0.3f * sidewalkLaneCount <= sidewalkWidth * 0.5f,
            $"sidewalkLineWidth must be > 0 and its lanes must fit on half the sidewalk (got {F(sidewalkLineWidth)})");
        Check(laneWaypointSpacing > 0.5f && laneWaypointSpacing <= 50f, $"laneWaypointSpacing must be 0.5..50 m (got {F(laneWaypointSpacing)})");
        Check(spawnPointSpacing > 0.5f && spawnPointSpacing <= 10f, $"spawnPointSpacing must be 0.5..10 m (got {F(spawnPointSpacing)})");
        Check(downtownRadius >= 0f && midriseRadius >= downtownRadius, "downtownRadius and midriseRadius must satisfy 0 <= downtownRadius <= midriseRadius");

        // These checks combine several values, so they run only once each value is in range by
        // itself; otherwise one bad number would bring a string of misleading follow-up messages.
        if (p.Count == 0)
        {
            // Geometry of the grid: the outermost road with its sidewalks inside the extent, and room for lots between roads.
            float widest = RoadHalfWidth(Math.Max(lanesPerDirection, avenueLanesPerDirection)) + sidewalkWidth;
            // With the defaults the widest road takes 2 * 3.5 + 4 = 11 m on each side of its line,
            // and the outermost line is at 450 m, so 461 m must fit within 500 m.
            float outer = OuterLine + widest;
            Check(outer <= halfExtent, $"the outermost road (line at {F(OuterLine)} m, {F(widest)} m half-width with sidewalk) must fit inside halfExtent {F(halfExtent)}");
            // Measured between the middles of the two sidewalks: 2 * 11 - 4 = 18 m with the
            // defaults, which is 7 m of carriageway and 2 m of sidewalk on each side.
            Check(2f * widest - sidewalkWidth <= ZKConstants.NodesMaxDistance,
                $"a zebra across the widest road ({F(2f * widest - sidewalkWidth)} m between sidewalk lines) must not exceed {F(ZKConstants.NodesMaxDistance)} m");
            // Assumes the widest road on both sides of a block, wherever the avenues lie: 100 - 22
            // leaves 78 m with the defaults.
            Check(blockSize - 2f * widest >= 10f, $"blockSize {F(blockSize)} leaves less than 10 m between the roads' sidewalks");
        }

        // Districts do not depend on the grid, so they are checked even when problems were already
        // found.
        ValidateDistrict(p, "downtown", downtown);
        ValidateDistrict(p, "midrise", midrise);
        ValidateDistrict(p, "lowrise", lowrise);

        if (parks is null) p.Add("parks must be a list (may be empty)");
        else
            for (int i = 0; i < parks.Length; i++)
                Check(parks[i] is { } pt && MathF.Abs(pt.x) < halfExtent && MathF.Abs(pt.z) < halfExtent, $"parks[{i}] must be a point inside the city");
        // Null means no airfield and is valid, so it adds no problem.
        if (airfield is { } af)
        {
            Check(af.minX < af.maxX && af.minZ < af.maxZ, "airfield: min must be below max on x and z");
            // The larger absolute value of the two ends is compared, so both edges are covered:
            // -600..100 counts as 600 and fails against 500. An edge exactly on the city limit
            // passes, while a park point there does not.
            Check(MathF.Max(MathF.Abs(af.minX), MathF.Abs(af.maxX)) <= halfExtent && MathF.Max(MathF.Abs(af.minZ), MathF.Abs(af.maxZ)) <= halfExtent,
                "airfield must lie inside the city");
        }

        if (props is null) p.Add("props must be an object");
        else
        {
            Check(props.lampSpacing >= 5f, $"props.lampSpacing must be at least 5 m (got {F(props.lampSpacing)})");
            Check(props.treeSpacing >= 4f, $"props.treeSpacing must be at least 4 m (got {F(props.treeSpacing)})");
            Check(props.benchSpacing >= 4f, $"props.benchSpacing must be at least 4 m (got {F(props.benchSpacing)})");
            // Each value is paired with its key so the message can name the one that is out of
            // range.
            foreach (var (name, v) in new[] { ("treeChanceDowntown", props.treeChanceDowntown), ("treeChanceMidrise", props.treeChanceMidrise), ("treeChanceLowrise", props.treeChanceLowrise) })
                Check(v is >= 0f and <= 1f, $"props.{name} must be 0..1 (got {F(v)})");
            Check(props.parkTreeDensity is >= 0f and <= 5f, $"props.parkTreeDensity must be 0..5 (got {F(props.parkTreeDensity)})");
            Check(props.coneGroups >= 0, $"props.coneGroups must be >= 0 (got {props.coneGroups})");
        }

        if (render is null) p.Add("render must be an object");
        else
        {
            Check(render.detailDistance > 0f && render.windowDistance > 0f && render.fineDistance > 0f, "render.detailDistance, render.windowDistance and render.fineDistance must be > 0");
            Check(render.fogDensity is >= 0f and < 0.1f, $"render.fogDensity must be 0..0.1 (got {F(render.fogDensity)})");
            // The pattern rejects null or a wrong length first, so s[1] is read only from a
            // three-element array. A negative y means the light points downwards.
            Check(render.sunDirection is { Length: 3 } s && s[1] < 0f, "render.sunDirection must be three numbers [x, y, z] with y < 0");
        }

        // Going over the public fields by reflection keeps this check in step with CityColorConfig
        // when colours are added.
        if (colors is null) p.Add("colors must be an object");
        else
            foreach (var field in typeof(CityColorConfig).GetFields())
                if (field.GetValue(colors) is not string c || !Color.TryParse(c, out _))
                    p.Add($"colors.{field.Name} is not a colour \"#RRGGBB\" (got {field.GetValue(colors) ?? "null"})");
        return p;
    }

    /// <summary>
    /// Adds its findings to the caller's list, each starting with the district's key so that equal
    /// rules in different districts can be told apart.
    /// </summary>
    private static void ValidateDistrict(List<string> p, string name, CityDistrictConfig? d)
    {
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        if (d is null)
        {
            p.Add($"{name} must be an object");
            // Everything below reads from the district, so nothing more can be checked without
            // one.
            return;
        }
        // The whole allowed range is negated, rather than testing for bad values, so NaN is
        // reported too.
        if (!(d.minHeight >= 3f && d.maxHeight >= d.minHeight && d.maxHeight <= 400f))
            p.Add($"{name}: heights must satisfy 3 <= minHeight <= maxHeight <= 400 (got {F(d.minHeight)}..{F(d.maxHeight)})");
        if (!(d.floorHeight >= 2.5f && d.floorHeight <= 6f)) p.Add($"{name}.floorHeight must be 2.5..6 m (got {F(d.floorHeight)})");
        if (!(d.minLot >= 6f && d.maxLot >= d.minLot)) p.Add($"{name}: lots must satisfy 6 <= minLot <= maxLot (got {F(d.minLot)}..{F(d.maxLot)})");
        // The setback is taken off both sides. With a 14 m smallest lot, a setback of 1.5 passes
        // (3 < 10) and leaves 11 m of building; 5 fails, because 10 is not below 10.
        if (!(d.lotGap >= 0f && d.setback >= 0f && d.setback * 2f < d.minLot - 4f))
            p.Add($"{name}: lotGap and setback must be >= 0 and leave at least 4 m of building on the smallest lot");
        foreach (var (key, v) in new[] { ("courtyardChance", d.courtyardChance), ("tierChance", d.tierChance), ("gableChance", d.gableChance), ("litWindowShare", d.litWindowShare) })
            if (v is < 0f or > 1f) p.Add($"{name}.{key} must be 0..1 (got {F(v)})");
        // The pattern catches both null and an empty list, so the loop in the else branch has
        // entries to go through.
        if (d.facadeColors is not { Length: > 0 }) p.Add($"{name}.facadeColors must list at least one colour");
        else
            foreach (var c in d.facadeColors)
                if (c is null || !Color.TryParse(c, out _)) p.Add($"{name}.facadeColors: {c ?? "null"} is not a colour \"#RRGGBB\"");
        // Names are matched with case, so "Punched" is accepted and "punched" is reported along
        // with the valid names.
        if (d.windowStyles is not { Length: > 0 }) p.Add($"{name}.windowStyles must list at least one style");
        else
            foreach (var s in d.windowStyles)
                if (!Enum.TryParse<WindowStyle>(s, false, out _)) p.Add($"{name}.windowStyles: {s ?? "null"} is not one of {string.Join(", ", Enum.GetNames<WindowStyle>())}");
    }

    /// <summary>Centre of the outermost road line from the origin.</summary>
    public float OuterLine => (roadLinesPerAxis - 1) * 0.5f * blockSize;

    /// <summary>Half the carriageway of a road with <paramref name="lanesEachWay"/> lanes each way.</summary>
    public float RoadHalfWidth(int lanesEachWay) => lanesEachWay * laneWidth;

    /// <summary>
    /// A line not listed in avenueLines, including an index outside the grid, gets the ordinary
    /// lane count.
    /// </summary>
    public int LanesOfLine(int line) => avenueLines.Contains(line) ? avenueLanesPerDirection : lanesPerDirection;

    public float LinePosition(int line) => (line - (roadLinesPerAxis - 1) * 0.5f) * blockSize;

    /// <summary>
    /// Park and Airfield have no settings of their own and fall through to the low-rise ones
    /// instead of throwing.
    /// </summary>
    public CityDistrictConfig District(CityDistrict district) => district switch
    {
        CityDistrict.Downtown => downtown,
        CityDistrict.Midrise => midrise,
        _ => lowrise,
    };
}
