/*
 * Loads the sniper map and four level files into records and refuses the whole set if a rule is
 * broken. Shipped calls Load once and keeps the result; Load reads each file through Read, then
 * runs Check, which goes through CheckLevel and CheckWaves. The checks add to one shared list of
 * problems instead of stopping at the first, so a single exception names them together. Pair and
 * Point guard the coordinate arrays before anything indexes them.
 */
using System.Globalization;
using Zarnik.Engine;

/// <summary>
/// The sniper map and the level records of the four sub-modes, read from <c>content/sniper/</c> next to the game and
/// checked as they load: every figure, prop and script a level names must be placeable and the kill target reachable.
/// </summary>
public sealed class SniperContent
{
    /// <summary>
    /// The order is the sub-mode number: Load puts file m into modes[m], and Check names its
    /// problems by the same index, so the two arrays must stay the same length and order.
    /// </summary>
    public static readonly string[] ModeFiles = ["downtown.json", "airport.json", "zombie.json", "special.json"];
    public const string MapFile = "map.json";

    /// <summary>
    /// Kinds are compared by exact, case-sensitive text, for level figures and wave figures alike;
    /// a kind missing here makes the load fail.
    /// </summary>
    public static readonly string[] FigureKinds =
        ["guard", "gunman", "soldier", "armoured", "civilian", "hostage", "captor", "courier", "walker", "zombie", "helicopter", "car"];

    public static readonly string[] PropKinds = ["barrel", "plane"];

    /// <summary>
    /// Stays null when Load throws, so the next use of Shipped reads the files again.
    /// </summary>
    private static SniperContent? shipped;

    public SniperMapRecord map = new();

    /// <summary>Level records by sub-mode: 0 downtown, 1 airport, 2 zombie, 3 special.</summary>
    public SniperLevelRecord[][] modes = [[], [], [], []];

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "sniper");

    /// <summary>The shipped content, read once.</summary>
    public static SniperContent Shipped => shipped ??= Load(DefaultFolder);

    /// <summary>
    /// A file that can't be read or parsed throws at once, while broken rules are gathered over the
    /// map and all modes and thrown together.
    /// </summary>
    public static SniperContent Load(string folder)
    {
        var content = new SniperContent { map = Read<SniperMapRecord>(Path.Combine(folder, MapFile)) };
        // A file without a level list becomes an empty array, which Check then reports as having
        // no level.
        for (var m = 0; m < ModeFiles.Length; m++) content.modes[m] = Read<SniperLevelFile>(Path.Combine(folder, ModeFiles[m])).levels ?? [];
        var problems = content.Check();
        if (problems.Count > 0) throw new SniperContentException("Sniper content in " + folder + ": " + string.Join("; ", problems));
        return content;
    }

    /// <summary>
    /// Turns read and parse failures into SniperContentException with the path in the message;
    /// other exception types from the file read pass through unchanged.
    /// </summary>
    private static T Read<T>(string path) where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SniperContentException($"{path} cannot be read ({e.Message})");
        }
        if (!JsonRecords.TryRead<T>(text, out var record, out var error))
            throw new SniperContentException($"{path} is not valid ({error})");
        return record!;
    }

    public static readonly string[] Behaviours = ["none", SniperEnemyBuilder.Attack, SniperEnemyBuilder.Flee, SniperEnemyBuilder.Captor];

    /// <summary>Every rule a record breaks, named by sub-mode, level and figure.</summary>
    public List<string> Check()
    {
        var problems = new List<string>();
        // A missing list is reported here and then treated as empty, so the level checks below
        // still run.
        if (map.buildings is null) problems.Add("the map has no building list");
        foreach (var bld in map.buildings ?? [])
        {
            // The Pair tests come before size[0] and size[1] are read, so a short or missing array
            // is reported instead of throwing.
            if (bld is null || !Pair(bld.center) || !Pair(bld.size) || !float.IsFinite(bld.height) || bld.height <= 0f || bld.size[0] <= 0f || bld.size[1] <= 0f)
                problems.Add($"building \"{bld?.name}\" needs a centre, a positive size and height");
            else if (!Color.TryParse(bld.color, out _)) problems.Add($"building \"{bld.name}\" has no colour");
        }
        for (var m = 0; m < modes.Length; m++)
        {
            var levels = modes[m];
            if (levels.Length == 0) problems.Add($"{ModeFiles[m]} has no level");
            for (var l = 0; l < levels.Length; l++)
            {
                var at = $"{ModeFiles[m]} level {l.ToString(CultureInfo.InvariantCulture)}";
                if (levels[l] is { } level) CheckLevel(level, at, problems);
                else problems.Add(at + " is null");
            }
        }
        return problems;
    }

    private static void CheckLevel(SniperLevelRecord level, string at, List<string> problems)
    {
        // Every figure number in a level (aimAt, targets, a script's enemies) is an index into
        // this array: with 3 figures only 0 to 2 pass.
        var figures = level.figures ?? [];
        if (level.player is null || !Point(level.player.position)) problems.Add(at + ": the player needs a position");
        if (level.look is null) problems.Add(at + ": no look limits");
        else if (level.look.minX > level.look.maxX || level.look.minY > level.look.maxY) problems.Add(at + ": look limits are the wrong way round");
        if (!float.IsFinite(level.waitBeforeCompletingLevel) || level.waitBeforeCompletingLevel < 0f) problems.Add(at + ": the completion wait must be 0 or more");
        if (level.objectiveHeading is null) problems.Add(at + ": no objective heading");
        foreach (var i in level.player?.aimAt ?? [])
            if (i < 0 || i >= figures.Length) problems.Add($"{at}: the start view aims at figure {i}, which it does not have");
        if (level.playerPositionOnLevel2 is { } pose && !Point(pose.position)) problems.Add(at + ": the second pose needs a position");
        // Counts the figures that can fill the kill target: those of type ENEMEY that are not
        // dummy zombies.
        var counted = 0;
        for (var f = 0; f < figures.Length; f++)
        {
            var fig = figures[f];
            var where = $"{at} figure {f}";
            if (fig is null)
            {
                problems.Add(where + " is null");
                // The lines below read the figure's fields, so a null one is left after its
                // report; it still keeps its index.
                continue;
            }
            if (Array.IndexOf(FigureKinds, fig.kind) < 0) problems.Add($"{where}: unknown kind \"{fig.kind}\"");
            // TryParse also accepts a number as text, even one no member has, so IsDefined is
            // needed to turn that down. Letter case must match.
            if (!Enum.TryParse<CivilianType>(fig.type, false, out var type) || !Enum.IsDefined(type)) problems.Add($"{where}: unknown type \"{fig.type}\"");
            else if (type == CivilianType.ENEMEY && !fig.isDummyZombie) counted++;
            if (fig.health <= 0) problems.Add(where + ": health must be above 0");
            if (!Point(fig.position)) problems.Add(where + ": needs a position");
            if (fig.path is { } path)
            {
                if (path.Length < 2 || path.Any(p => !Point(p))) problems.Add(where + ": a path needs two or more points");
                if (!float.IsFinite(fig.speed) || fig.speed <= 0f) problems.Add(where + ": a path needs a speed above 0");
            }
            if (fig.color is { } c && !Color.TryParse(c, out _)) problems.Add($"{where}: colour \"{c}\" is not a colour");
            if (fig.behaviour is { } b && Array.IndexOf(Behaviours, b) < 0) problems.Add($"{where}: unknown behaviour \"{b}\"");
            foreach (var (name, points) in new[] { ("escape", fig.escape), ("alert path", fig.alertPath) })
                if (points is not null && (points.Length < 2 || points.Any(p => !Point(p)))) problems.Add($"{where}: an {name} needs two or more points");
            // Asks BehaviourOf, not the behaviour field, so the rule follows the behaviour the
            // builder settles on for the figure.
            if (SniperEnemyBuilder.BehaviourOf(fig) == SniperEnemyBuilder.Flee && fig.escape is null) problems.Add(where + ": a figure that flees needs an escape path");
            // A figure may not target itself. Without a target list the expression is null, not
            // true, and nothing is reported.
            if (fig.targets?.Any(i => i < 0 || i >= figures.Length || i == f) == true) problems.Add(where + ": a captor's target must be another figure of the level");
            if (!float.IsFinite(fig.timeToKill) || fig.timeToKill < 0f || !float.IsFinite(fig.runAfterReactionTime) || fig.runAfterReactionTime < 0f)
                problems.Add(where + ": its timings must be 0 or more");
        }
        // With waves the placed figures are not compared with the target; CheckWaves takes over.
        // Without them, a target of 5 with 4 counted enemies is reported, while 4 with 4 passes.
        if (level.totalEnemiesToDestroy <= 0) problems.Add(at + ": the kill target must be above 0");
        else if (level.waves is { } waves) CheckWaves(waves, at, problems);
        else if (level.totalEnemiesToDestroy > counted) problems.Add($"{at}: the kill target {level.totalEnemiesToDestroy} is more than its {counted} counted enemies");
        if (!float.IsFinite(level.timeLimit) || level.timeLimit < 0f) problems.Add(at + ": the time limit must be 0 or more");
        if (level.cutscene is { } cut)
        {
            // Equal values fail too: a delay of 2 needs a duration above 2.
            if (cut.delay < 0 || !float.IsFinite(cut.duration) || cut.duration <= cut.delay) problems.Add(at + ": the cutscene must end after it begins");
            if (cut.keys is not { Length: >= 2 } || cut.keys.Any(k => k is null || !Point(k.at) || !Point(k.lookAt))) problems.Add(at + ": the cutscene's camera needs two or more keys");
            // Null figures were reported above but are still in the array, so they are skipped
            // before BehaviourOf reads them.
            if (cut.alertCaptors && !figures.Any(f => f is not null && SniperEnemyBuilder.BehaviourOf(f) == SniperEnemyBuilder.Captor)) problems.Add(at + ": the cutscene alerts captors the level does not have");
        }
        foreach (var prop in level.props ?? [])
            if (prop is null || Array.IndexOf(PropKinds, prop.kind) < 0 || !Point(prop.position)) problems.Add($"{at}: a prop needs a known kind and a position");
        foreach (var h in level.handlers ?? [])
        {
            // The order matters: the path test indexes figures with the script's numbers, which
            // the branch before it has already found to be in range.
            if (h is null) problems.Add(at + ": a script is null");
            else if (h.enemies is null || h.enemies.Any(i => i < 0 || i >= figures.Length)) problems.Add(at + ": a script names a figure the level does not have");
            else if (h.failOnPathEnd && h.enemies.Any(i => figures[i]?.path is null)) problems.Add(at + ": a script fails the level at a path end, but a figure of it has no path");
        }
    }

    /// <summary>
    /// Missing lists are reported first and then joined as empty ones, so the remaining wave rules
    /// are still checked.
    /// </summary>
    private static void CheckWaves(SniperWavesRecord w, string at, List<string> problems)
    {
        if (w.walkers is not { Length: > 0 } || w.bosses is not { Length: > 0 }) problems.Add(at + ": the waves need walkers and a boss");
        foreach (var f in (w.walkers ?? []).Concat(w.bosses ?? []))
            if (f is null || Array.IndexOf(FigureKinds, f.kind) < 0 || f.health <= 0) problems.Add(at + ": a wave figure needs a known kind and health above 0");
        if (w.paths is not { Length: > 0 } || w.bossPaths is not { Length: > 0 }) problems.Add(at + ": the waves need zombie and boss paths");
        foreach (var path in (w.paths ?? []).Concat(w.bossPaths ?? []))
            if (path is not { Length: >= 2 } || path.Any(p => !Point(p))) problems.Add(at + ": a wave path needs two or more points");
        // Written as "not above 0" so that NaN fails as well; a plain "<= 0" test would let it
        // through.
        if (!Point(w.fenceFrom) || !Point(w.fenceTo) || !(w.fenceHealth > 0f)) problems.Add(at + ": the fence needs two ends and health above 0");
    }

    /// <summary>
    /// False for null, a wrong length, NaN or infinity, so callers may index both values once it
    /// holds.
    /// </summary>
    private static bool Pair(float[]? v) => v is { Length: 2 } && v.All(float.IsFinite);

    /// <summary>
    /// The same rule for three values, used for positions, path points and look-at points.
    /// </summary>
    private static bool Point(float[]? v) => v is { Length: 3 } && v.All(float.IsFinite);
}
